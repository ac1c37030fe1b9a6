namespace Pastelia.Tests.Economy;

[Collection(EconomyCollection.Name)]
public class FarmTests
{
    public enum Outcome { Sown, Short, Taken }

    [Theory]
    // farm sown, balance, store before (tap reward, the plot's farms), outcome, balance after
    [InlineData(1, 100, "", Outcome.Sown, 0)]
    [InlineData(1, 99, "", Outcome.Short, 99)]
    [InlineData(1, 100, "moneyclick=3", Outcome.Sown, -2)]
    [InlineData(1, 100, "moneyclick=0", Outcome.Sown, 1)]
    [InlineData(1, -1, "", Outcome.Short, -1)]
    [InlineData(5, 300, "", Outcome.Sown, 0)]
    [InlineData(5, 299, "", Outcome.Short, 299)]
    [InlineData(1, 50, "farm5=10", Outcome.Short, 50)]        // coins are tested before the plot
    [InlineData(1, 500, "farm5=10", Outcome.Taken, 500)]
    [InlineData(1, 1000, "farm1=20", Outcome.Taken, 1000)]    // a ripe crop keeps its plot
    [InlineData(5, 1000, "farm1=20", Outcome.Taken, 1000)]
    [InlineData(1, 1000, "farm1=30", Outcome.Taken, 1000)]    // a stored value out of range keeps it too
    [InlineData(2, 100, "farm1=20;farm5=3", Outcome.Sown, 0)] // other plots do not matter
    public void SowingNeedsThePriceAndAFreePlot(int farm, int balance, string seed, Outcome outcome, int after)
    {
        using var w = EconomyWorld.Start($"money={balance};{seed}");
        w.Parts.Farm.Screen.Show();
        int before = w.Int($"farm{farm}");

        // Through the sow button's operation: a farm whose stored state hid its seed packet is sown the same way.
        typeof(Pastelia.Game.Economy.moneycode).GetMethod($"farmfarm{farm}Click")!.Invoke(w.Coins, null);

        Assert.Equal(outcome == Outcome.Short ? 1 : 0, w.Refusals);
        Assert.Equal(after, w.Money);
        if (outcome == Outcome.Sown)
        {
            Assert.Equal(1, w.Int($"farm{farm}"));
            Assert.Equal(1, w.Stored($"farm{farm}"));
            Assert.Equal(after, w.Stored("money"));
            Assert.Equal("1000", w.Looks(farm));            // step 1 has not run inside the sowing
            w.Frame(0);
            Assert.Equal(2, w.Stored($"farm{farm}"));
            Assert.Equal("0100", w.Looks(farm));
        }
        else
        {
            Assert.Equal(before, w.Int($"farm{farm}"));
            Assert.Equal(balance, w.Stored("money"));
        }
    }

    [Fact]
    public void ASecondSowingOnTheSamePlotIsRefusedWithoutAMessageOrACharge()
    {
        using var w = EconomyWorld.Start("money=1000");
        w.Coins.farmfarm1Click();
        w.Coins.farmfarm1Click();
        w.Coins.farmfarm5Click();
        Assert.Equal(900, w.Money);
        Assert.Equal(0, w.Refusals);
        Assert.Equal(0, w.Int("farm5"));
    }

    [Theory]
    // farm, seconds from the sowing at which farm<N>_1, farm<N>_2 and farm<N>_3 first show, ripe state
    [InlineData(1, 0, 297, 594, 20)]
    [InlineData(13, 0, 297, 594, 20)]
    [InlineData(5, 0, 558, 1178, 40)]
    [InlineData(18, 0, 558, 1178, 40)]
    public void ACropGrowsByItsScheduleAndStaysRipe(int farm, double sprout, double second, double ripe, int k)
    {
        using var w = EconomyWorld.Start("money=1000;farmsheet1=1;farmsheet2=1;farmsheet3=1;farmsheet4=1;farmsheet5=1");
        w.RunUntil(10);
        w.Parts.Farm.Screen.Show();
        w.Press($"farm{farm}_0");
        double sown = w.Now;
        var firstSeen = new double?[4];
        var states = new List<int> { w.Stored($"farm{farm}") };
        for (w.Frame(0); w.Now <= sown + ripe + 100; w.Frame(0.5))
        {
            for (int s = 1; s < 4; s++)
                if (firstSeen[s] is null && w.Shown($"farm{farm}_{s}")) firstSeen[s] = w.Now - sown;
            int state = w.Stored($"farm{farm}");
            if (states[^1] != state) states.Add(state);
        }
        Assert.Equal([null, sprout, second, ripe], firstSeen);
        Assert.Equal(Enumerable.Range(1, k), states);
        Assert.Equal("0001", w.Looks(farm));
        Assert.DoesNotContain(w.Armed(), a => a.StartsWith("farmfarm", StringComparison.Ordinal));
    }

    [Theory]
    // a step run by itself: stored state before, operation, state after, looks after, what it arms
    [InlineData("farm9=0", "farmfarm9_5", 6, "0100", "farmfarm9_6@33")]        // a growth step on an idle farm
    [InlineData("farm3=0", "farmfarm3_10", 11, "1010", "farmfarm3_11@33")]     // hides _1 (hidden already), shows _2
    [InlineData("farm3=0", "farmfarm3_19", 20, "1001", "")]                     // the last step arms nothing
    [InlineData("farm5=0", "farmfarm5_19", 20, "1010", "farmfarm5_20@31")]
    [InlineData("farm5=0", "farmfarm5_20", 21, "1010", "farmfarm5_21@31")]     // on a long crop, step 20 is a growth step
    [InlineData("farm5=0", "farmfarm5_39", 40, "1001", "")]
    [InlineData("farm5=40", "farmfarm5_40", 0, "0001", "")]                     // the reset touches no stage object
    [InlineData("farm2=12", "farmfarm2_20", 0, "0010", "farmfarm2_12@33")]       // and cancels no armed step
    public void EachStepSetsItsOwnStateWhateverTheFarmHeld(string seed, string operation, int state, string looks, string armed)
    {
        using var w = EconomyWorld.Start(seed);
        w.Frame(0);                       // the restore's step runs
        w.Run(operation);
        string farm = operation[8..operation.IndexOf('_')];
        Assert.Equal(state, w.Int("farm" + farm));
        Assert.Equal(state, w.Stored("farm" + farm));
        Assert.Equal(looks, w.Looks(int.Parse(farm, System.Globalization.CultureInfo.InvariantCulture)));
        var expected = new List<string> { "moneyplus@15" };
        if (armed.Length > 0) expected.Add(armed);
        Assert.Equal(expected.Order(StringComparer.Ordinal), w.Armed().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AResetBeforeRipenessDoesNotStopTheCrop()
    {
        using var w = EconomyWorld.Start("farm2=12");
        w.Frame(0);                       // step 11 re-runs: state 12, step 12 armed for 33 s
        w.Run("farmfarm2_20");
        Assert.Equal(0, w.Stored("farm2"));
        w.RunUntil(32.5);
        Assert.Equal(0, w.Stored("farm2"));
        w.RunUntil(33);
        Assert.Equal(13, w.Stored("farm2"));
        w.RunUntil(33 * 8);
        Assert.Equal(20, w.Stored("farm2"));
        Assert.Equal("0001", w.Looks(2));
    }

    [Theory]
    // ripe farm, the sheets it needs, coins paid at the default tap reward
    [InlineData(1, "", 150)]
    [InlineData(5, "", 500)]
    [InlineData(9, "farmsheet1=1", 150)]     // plot 5, on the first farm sheet
    [InlineData(14, "farmsheet1=1", 500)]
    public void TheHarvestPaysTheCropsRewardResetsTheFarmAndShowsItIdle(int farm, string sheets, int paid)
    {
        int ripe = farm is >= 5 and <= 8 or >= 14 ? 40 : 20;
        using var w = EconomyWorld.Start($"money=10;farm{farm}={ripe};{sheets}");
        w.Frame(0);
        w.Parts.Farm.Screen.Show();
        Assert.Equal("0001", w.Looks(farm));

        w.Press($"farm{farm}_3");

        Assert.Equal(10 + paid, w.Money);
        Assert.Equal(10 + paid, w.Stored("money"));
        Assert.Equal(0, w.Stored($"farm{farm}"));
        Assert.Equal("1000", w.Looks(farm));
        w.Coins.GetType().GetMethod($"farmfarm{farm}Click")!.Invoke(w.Coins, null);
        Assert.Equal(1, w.Int($"farm{farm}"));               // the plot is free again
    }
}
