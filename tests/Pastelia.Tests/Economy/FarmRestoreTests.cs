/*
 * Checks how the controller takes up the farms' stored states when the scene is created. A busy
 * farm comes back in two stages: creation hides its stage objects and arms a growth step at time
 * 0, and the next frame runs that step, which shows the crop, writes the state and, unless the
 * crop is ripe, arms the following step. Tests that follow a crop therefore run a zero-length
 * frame first and then let game time pass.
 */
namespace Pastelia.Tests.Economy;

[Collection(EconomyCollection.Name)]
public class FarmRestoreTests
{
    /// <summary>
    /// Step k leaves state k+1, so a stored state n replays step n-1: 11 on farm 3 replays step 10
    /// and stays 11. State 1 has no earlier step, so it replays step 1 and comes out as 2, just
    /// like a stored 2.
    /// </summary>
    [Theory]
    // farm, stored state ("" = never written), looks right after the creation, armed then,
    // looks and state once the armed step has run, the next step armed then (due in seconds from the start)
    [InlineData(1, "", "1000", "", "1000", 0, "")]
    [InlineData(1, "1", "0000", "farmfarm1_1@0", "0100", 2, "farmfarm1_2@33")]
    [InlineData(1, "2", "0000", "farmfarm1_1@0", "0100", 2, "farmfarm1_2@33")]
    [InlineData(2, "10", "0000", "farmfarm2_9@0", "0100", 10, "farmfarm2_10@33")]
    [InlineData(3, "11", "0000", "farmfarm3_10@0", "0010", 11, "farmfarm3_11@33")]
    [InlineData(4, "20", "0000", "farmfarm4_19@0", "0001", 20, "")]
    [InlineData(5, "19", "0000", "farmfarm5_18@0", "0100", 19, "farmfarm5_19@31")]
    [InlineData(5, "39", "0000", "farmfarm5_38@0", "0010", 39, "farmfarm5_39@31")]
    [InlineData(14, "40", "0000", "farmfarm14_39@0", "0001", 40, "")]
    [InlineData(1, "30", "1000", "", "1000", 30, "")]      // out of range for a short crop: left as the scene holds it
    [InlineData(1, "21", "1000", "", "1000", 21, "")]
    [InlineData(5, "41", "1000", "", "1000", 41, "")]
    [InlineData(7, "-1", "1000", "", "1000", -1, "")]
    public void EachFarmResumesAtTheStartOfItsStoredStage(int farm, string stored, string looksAtCreation, string armedAtCreation,
        string looks, int state, string next)
    {
        string seed = stored.Length == 0 ? "" : $"farm{farm}={stored}";
        using var w = EconomyWorld.Start("money=42;" + seed);
        Assert.Equal(stored.Length == 0 ? 0 : int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture), w.Int($"farm{farm}"));
        Assert.Equal(looksAtCreation, w.Looks(farm));
        Assert.Equal(armedAtCreation.Length == 0 ? [] : [armedAtCreation], w.Armed());

        // Zero seconds run the call due at 0 without moving the clock, so the next step's due time
        // reads as its bare interval, 33 or 31.
        w.Frame(0);

        Assert.Equal(looks, w.Looks(farm));
        Assert.Equal(state, w.Stored($"farm{farm}"));
        Assert.Equal(state, w.Int($"farm{farm}"));
        Assert.Equal(next.Length == 0 ? ["moneyplus@15"] : ["moneyplus@15", next], w.Armed());
        Assert.Equal(42, w.Money);
    }

    /// <summary>
    /// The time is the steps left after the replayed one times the interval: farm 3 at 11 still has
    /// steps 11 to 19, 9 x 33 = 297; farm 6 at 2 has steps 2 to 39, 38 x 31 = 1178.
    /// </summary>
    [Theory]
    // farm, stored state, seconds after the restore at which it is ripe
    [InlineData(3, 11, 297)]
    [InlineData(1, 1, 594)]
    [InlineData(1, 2, 594)]
    [InlineData(5, 39, 31)]
    [InlineData(6, 2, 1178)]
    [InlineData(4, 20, 0)]
    public void ARestoredCropLosesTheTimeSpentInItsStage(int farm, int stored, double ripeAfter)
    {
        using var w = EconomyWorld.Start($"farm{farm}={stored}");
        w.Frame(0);
        int k = farm is >= 5 and <= 8 or >= 14 ? 40 : 20;
        if (ripeAfter > 0)
        {
            // Looking half a second early as well pins the moment of ripening, not just that it
            // happens.
            w.RunUntil(ripeAfter - 0.5);
            Assert.NotEqual(k, w.Stored($"farm{farm}"));
            w.RunUntil(ripeAfter);
        }
        Assert.Equal(k, w.Stored($"farm{farm}"));
        Assert.Equal("0001", w.Looks(farm));
    }

    [Fact]
    public void AFirstRunShowsEveryFarmIdleAndArmsNothing()
    {
        using var w = EconomyWorld.Start();
        Assert.All(Enumerable.Range(1, 18), n =>
        {
            Assert.Equal("1000", w.Looks(n));
            Assert.Equal(0, w.Int($"farm{n}"));
        });
        Assert.Empty(w.Armed());
    }

    [Fact]
    public void AHarvestedFarmIsShownIdleByTheNextRestoreWhateverItShowedBefore()
    {
        using var w = EconomyWorld.Start("farm8=0", (s, p) => s.Later(() => { p.Controller.farm8_0!.Hide(); p.Controller.farm8_3!.Show(); }));
        Assert.Equal("1000", w.Looks(8));
    }

    [Fact]
    public void BothFarmsOfOnePlotRestoredBusyGrowOnSideBySideAndRefuseASowing()
    {
        using var w = EconomyWorld.Start("money=1000;farm2=5;farm6=25");
        w.Frame(0);
        w.Coins.farmfarm2Click();
        w.Coins.farmfarm6Click();
        Assert.Equal(1000, w.Money);
        Assert.Equal(0, w.Refusals);
        // The short crop steps every 33 seconds and the long one every 31, so at 30.5 neither has
        // moved and by 33 both have advanced once.
        w.RunUntil(30.5);
        Assert.Equal(5, w.Stored("farm2"));
        Assert.Equal(25, w.Stored("farm6"));
        w.RunUntil(33);
        Assert.Equal(26, w.Stored("farm6"));
        Assert.Equal(6, w.Stored("farm2"));
    }

    [Fact]
    public void TheRestoreWritesNothing()
    {
        using var w = EconomyWorld.Start("money=7;farm1=3;farm5=0;farm9=40;farmsheet1=1");
        // No frame runs before this check, because the replayed steps would write their states.
        Assert.Equal(["farm1", "farm5", "farm9", "farmsheet1", "money"], StoredKeys(w));
        Assert.Equal(3, w.Stored("farm1"));
        Assert.Equal(40, w.Stored("farm9"));
        Assert.Equal(7, w.Money);
    }

    private static string[] StoredKeys(EconomyWorld w)
    {
        string[] candidates = ["money", "moneyclick", "farmsheet1", "farmsheet1shop1", .. Enumerable.Range(1, 18).Select(n => $"farm{n}")];
        return [.. candidates.Where(w.Store.HasKey).Order(StringComparer.Ordinal)];
    }
}
