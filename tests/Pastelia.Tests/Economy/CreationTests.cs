using Pastelia.Game.Economy;

namespace Pastelia.Tests.Economy;

[Collection(EconomyCollection.Name)]
public class CreationTests
{
    // Every step leaves a mark when it runs: farm1 and farm18 are read by the farm restore, farmsheet1 by the
    // first sheet step (3 touches no object) and farmsheet1shop1 by the last step (4 touches no object).
    private const string Marks = "money=-3;moneyclick=2;farm1=5;farm18=7;farmsheet1=3;farmsheet1shop1=4;";

    [Theory]
    // the one field the scene leaves unbound, the store, the creation step at which creation stops (0: it completes):
    // 3 the shop flags, 4 the farm restore, 5 and 6 the sheet steps, 7 the sheets' buy object
    [InlineData("", "", 0)]
    [InlineData("body21shop", "", 3)]
    [InlineData("wing12main2", "", 3)]
    [InlineData("body21shop", "body21shopon1=1", 0)]      // an owned item's objects are never touched
    [InlineData("farm3_2", "farm3=11", 4)]
    [InlineData("farm3_2", "farm3=0", 4)]
    [InlineData("farm3_2", "farm3=30", 0)]                // out of range: no stage object is touched
    [InlineData("farm18_3", "", 4)]
    [InlineData("farmsheet2_0", "", 5)]
    [InlineData("farmsheet2_0", "farmsheet2=1", 6)]
    [InlineData("farmsheet2_0", "farmsheet2=2", 0)]
    [InlineData("farmsheet1shop1_0", "farmsheet1shop1=0", 7)]
    [InlineData("farmsheet1shop1_0", "farmsheet1shop1=1", 0)]
    public void CreationRunsItsStepsInOrderUntilAnUnboundObjectIsTouched(string unbound, string seed, int stopsAt)
    {
        using var w = EconomyWorld.Start(Marks + seed, unbound.Length == 0 ? null : (s, p) => s.SetField(p.Controller, unbound, null));
        bool Reached(int step) => stopsAt == 0 || stopsAt >= step;

        // The instance, the balance and the tap reward are always set: those steps touch no scene object.
        Assert.Same(w.Controller, DataController.instance);
        Assert.Equal(-3, w.Money);
        Assert.Equal(2, w.Controller.getmoneyclick());
        Assert.Equal(stopsAt != 0, w.World.Log.Lines.Any(l => l.StartsWith("NullReferenceException in DataController.OnCreate on \"Economy\"", StringComparison.Ordinal)));

        Assert.Equal(Reached(4) ? 5 : 0, w.Int("farm1"));
        Assert.Equal(Reached(5), w.Armed().Contains("farmfarm18_6@0"));
        Assert.Equal(Reached(5) ? 3 : 0, w.Int("farmsheet1"));
        Assert.Equal(Reached(7), w.Int("farmsheet1shop1") == w.Stored("farmsheet1shop1"));
    }

    [Fact]
    public void CreationShowsForSaleObjectsBeforeItRestoresTheFarms()
    {
        // farm1_0 unbound: the shop step has shown every item's objects before the restore stops.
        using var w = EconomyWorld.Start("farm2=4", (s, p) => s.SetField(p.Controller, "farm1_0", null));
        Assert.True(w.Shown("wing12main2"));
        Assert.Equal(0, w.Int("farm2"));
        Assert.False(w.Shown("farmsheet1shop1_0"));
    }

    [Fact]
    public void ANewEngineEmptiesTheRunStaticsOfItsOwnThreadOnly()
    {
        using var w = EconomyWorld.Start();
        Assert.Same(w.Controller, DataController.instance);
        DataController? seenElsewhere = w.Controller;
        var other = new Thread(() =>
        {
            using var t = new TestWorld();
            seenElsewhere = DataController.instance;
        });
        other.Start();
        other.Join();
        Assert.Null(seenElsewhere);
        Assert.Same(w.Controller, DataController.instance);
        using var next = new TestWorld();
        Assert.Null(DataController.instance);
    }
}
