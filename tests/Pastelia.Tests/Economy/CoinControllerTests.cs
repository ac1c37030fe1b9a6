/*
 * Tests the coin balance: taps, timed income, purchases, limits, and what happens when controllers
 * are replaced, doubled or absent. EconomyWorld.Start seeds the store from "key=value" pairs
 * parted by semicolons and builds a scene; the tests then press buttons or run frames. Most
 * results are checked twice, in the controller's own balance and in the store, because a new
 * controller starts from the stored values.
 */
using Pastelia.Game.Economy;
using Pastelia.Platform;

namespace Pastelia.Tests.Economy;

/// <summary>
/// DataController.instance is static, so tests that replace it must not overlap; xUnit runs the
/// classes of one collection one after another.
/// </summary>
[Collection(EconomyCollection.Name)]
public class CoinControllerTests
{
    [Fact]
    public void AFirstRunStartsAtNoCoinsAndATapRewardOfOneAndOneTapStoresFive()
    {
        using var w = EconomyWorld.Start();
        Assert.Same(w.Controller, DataController.instance);
        Assert.Equal(0, w.Money);
        Assert.Equal(1, w.Controller.getmoneyclick());
        // Creation leaves the defaults unwritten: the reward of 1 is a fallback, and even after
        // the tap only the balance has been stored.
        Assert.False(w.Store.HasKey("money"));

        w.Engine.Input.Click(360, 32);   // the coin in the top bar
        w.Frame();

        Assert.Equal(5, w.Money);
        Assert.Equal(5, w.Stored("money"));
        Assert.False(w.Store.HasKey("moneyclick"));
    }

    [Theory]
    // stored tap reward ("" = never written), the coin button, what it adds
    [InlineData("", "OnClick", 5)]
    [InlineData("", "farm1Click", 150)]
    [InlineData("", "farm2Click", 500)]
    [InlineData("moneyclick=0", "OnClick", 4)]
    [InlineData("moneyclick=0", "farm1Click", 149)]
    [InlineData("moneyclick=0", "farm2Click", 499)]
    [InlineData("moneyclick=3", "OnClick", 7)]
    [InlineData("moneyclick=3", "farm1Click", 152)]
    [InlineData("moneyclick=3", "farm2Click", 502)]
    [InlineData("moneyclick=-10", "OnClick", -6)]
    public void EachCoinButtonPaysTheTapRewardAndItsOwnConstant(string tapReward, string button, int added)
    {
        using var w = EconomyWorld.Start("money=1000;" + tapReward);
        // The methods are found by name, so renaming one still compiles and fails here at run
        // time.
        typeof(moneycode).GetMethod(button)!.Invoke(w.Coins, null);
        Assert.Equal(1000 + added, w.Money);
        Assert.Equal(1000 + added, w.Stored("money"));
    }

    [Fact]
    public void ATapRewardSetToZeroStaysZeroAtTheNextCreation()
    {
        using var w = EconomyWorld.Start("money=10");
        w.Controller.setmoneyclick(0);
        Assert.Equal(0, w.Stored("moneyclick"));
        w.Engine.SceneLoader.Load(EconomyWorld.Main);
        w.Frame();
        // A stored 0 must be told apart from a missing key, which would give 1. The next tap
        // therefore adds 0 + 4 and makes 14.
        Assert.Equal(0, w.Controller.getmoneyclick());
        w.Coins.OnClick();
        Assert.Equal(14, w.Money);
    }

    /// <summary>
    /// The addmoney operation adds its argument plus 4, so from MaxValue - 5 an argument of 1 lands
    /// exactly on the top, and from MaxValue - 6 one below it. Subtracting MinValue from -1 also
    /// fits exactly, while from 0 it is one too many and saturates.
    /// </summary>
    [Theory]
    // start balance, operation, argument, balance after (saturated where a wrap would have crossed a bound)
    [InlineData(3, "submoney", 10, -7)]
    [InlineData(-5, "submoney", -20, 15)]
    [InlineData(777, "setmoney", 250, 250)]
    [InlineData(int.MaxValue, "addmoney", 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, "addmoney", 1, int.MaxValue)]
    [InlineData(int.MaxValue - 6, "addmoney", 1, int.MaxValue - 1)]
    [InlineData(int.MaxValue - 100, "addmoneyfarm1", 1, int.MaxValue)]
    [InlineData(int.MaxValue - 400, "addmoneyfarm2", 1, int.MaxValue)]
    [InlineData(-10, "addmoney", int.MinValue, int.MinValue)]
    [InlineData(int.MinValue, "submoney", 1, int.MinValue)]
    [InlineData(0, "submoney", int.MinValue, int.MaxValue)]
    [InlineData(-1, "submoney", int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue, "submoney", -1, int.MaxValue)]
    public void BalanceOperationsSaturateInsteadOfWrapping(int start, string operation, int argument, int expected)
    {
        using var w = EconomyWorld.Start($"money={start}");
        typeof(DataController).GetMethod(operation)!.Invoke(w.Controller, [argument]);
        Assert.Equal(expected, w.Money);
        Assert.Equal(expected, w.Stored("money"));
    }

    [Theory]
    // a charge: price - 1 + tap reward, saturated
    [InlineData(int.MaxValue, int.MinValue, int.MaxValue)]     // would wrap to a debt
    [InlineData(100, int.MaxValue, 1 - int.MaxValue)]          // a huge tap reward leaves a deep debt, no wrap needed
    [InlineData(int.MaxValue, 1, int.MaxValue - 100)]
    public void APurchaseChargeSaturatesToo(int balance, int tapReward, int expected)
    {
        // The item costs 100. With a reward of MaxValue the charge is 2147483746, beyond an int,
        // yet the balance 100 - 2147483746 = -2147483646 fits; clamping the charge before
        // subtracting would give a different result.
        using var w = EconomyWorld.Start($"money={balance};moneyclick={tapReward}");
        w.Press("body21shop");
        Assert.Equal(expected, w.Money);
        Assert.Equal(expected, w.Stored("money"));
    }

    [Fact]
    public void TheTimedIncomeCannotPassTheTopEither()
    {
        using var w = EconomyWorld.Start($"money={int.MaxValue - 3}");
        // Two payments fall due by 30 s: the first reaches the top from 3 below it, the second has
        // to stay there.
        w.RunUntil(30);
        Assert.Equal(int.MaxValue, w.Money);
        Assert.Equal(int.MaxValue, w.Stored("money"));
    }

    [Theory]
    // game seconds since the first frame, coins paid by then (5 per payment, whatever the tap reward)
    [InlineData(14.5, 0)]
    [InlineData(15, 5)]
    [InlineData(29.5, 5)]
    [InlineData(30, 10)]
    [InlineData(150, 50)]
    public void TheTimedIncomePaysFiveEveryFifteenSecondsFromTheFirstFrame(double seconds, int paid)
    {
        using var w = EconomyWorld.Start("money=100;moneyclick=3");
        w.RunUntil(seconds);
        Assert.Equal(100 + paid, w.Money);
        Assert.Equal(100 + paid, w.Stored("money"));
        // The next payment is armed as soon as one is made: at 14.5 s it is due at 15, and at
        // exactly 30 s already at 45.
        Assert.Equal([$"moneyplus@{(Math.Floor(seconds / 15) + 1) * 15}"], w.Armed());
    }

    [Fact]
    public void AfterASceneChangeTheNewControllerStartsFromTheStoreAndPaysFifteenSecondsAfterItsFirstFrame()
    {
        using var w = EconomyWorld.Start("money=100");
        w.RunUntil(15);
        Assert.Equal(105, w.Money);
        w.RunUntil(25);
        var first = w.Controller;

        w.Engine.SceneLoader.Load(EconomyWorld.Main);
        w.Frame(0);                       // the change, the creation and the first frame, at 25 s
        Assert.NotSame(first, w.Controller);
        Assert.Same(w.Controller, DataController.instance);
        Assert.Equal(105, w.Money);

        w.RunUntil(39.5);                 // the old controller's payment due at 30 s lapsed with it
        // The store is read here because a late payment by the old controller would go into its
        // own balance and show up in the store, not in the new controller.
        Assert.Equal(105, w.Stored("money"));
        w.RunUntil(40);
        Assert.Equal(110, w.Money);
        Assert.Equal(110, w.Stored("money"));
    }

    [Fact]
    public void ASecondControllerInTheSameSceneBecomesTheInstanceAndTheFirstGoesOnPayingItself()
    {
        DataController second = null!;
        using var w = EconomyWorld.Start("money=100", (s, _) => second = s.Root("Second").AddComponent<DataController>(),
            scene: EconomyWorld.Main);
        // The second has no objects bound: its creation stops at the shop step, after the instance and the balance.
        Assert.Same(second, DataController.instance);
        Assert.Equal(100, second.getmoney());

        // The button pays whichever controller is the instance, here the second, while w.Money
        // still reads the first.
        w.Coins.OnClick();
        Assert.Equal(105, second.getmoney());
        Assert.Equal(100, w.Money);

        w.RunUntil(15);
        Assert.Equal(105, w.Money);       // the first paid its own income into its own balance
        // 100 + 5 from the tap + 5 of its own income: the second's timer runs although its
        // creation stopped early.
        Assert.Equal(110, second.getmoney());
    }

    [Fact]
    public void ASceneWithoutAControllerEmptiesTheInstanceSoCoinButtonsAndTheDisplayDoNothing()
    {
        using var w = EconomyWorld.Start("money=100");
        w.Frame();
        var ended = w.Controller;
        w.Engine.SceneLoader.Load(EconomyWorld.Shell);
        w.Frame();
        Assert.Null(DataController.instance);

        var coin = w.Engine.Find("coin")!;
        // Pressing through the button sends the call through the engine, which logs the exception
        // under the binding's description, so the test goes on. The display fails in its frame
        // step and keeps its text "0".
        coin.GetComponent<Button>()!.Press();
        w.Frames(3);

        Assert.Equal(100, w.Stored("money"));
        Assert.Equal(100, ended.getmoney());
        Assert.Equal("0", w.Engine.Find("moneydisplayer")!.GetComponent<TextLabel>()!.Text);
        Assert.Contains(w.World.Log.Lines, l => l.StartsWith("NullReferenceException in moneycode.OnClick", StringComparison.Ordinal));
        Assert.Contains(w.World.Log.Lines, l => l.StartsWith("NullReferenceException in uimanager.OnFrame on \"moneydisplayer\"", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoControllerEverCreatedEveryCoinButtonDoesNothing()
    {
        using var w = EconomyWorld.Start("money=100", scene: EconomyWorld.Shell);
        w.Frame();
        var coins = w.Engine.Find("Coins")!.GetComponent<moneycode>()!;
        // DeclaredOnly leaves out inherited methods, so a new button method is covered without a
        // change here. It must take no parameters, or Invoke fails with another exception.
        // Reflection wraps the method's own error, hence the look at InnerException.
        foreach (var op in typeof(moneycode).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly))
            Assert.IsType<NullReferenceException>(Assert.ThrowsAny<System.Reflection.TargetInvocationException>(() => op.Invoke(coins, null)).InnerException);
        w.Frame();
        Assert.Equal(100, w.Stored("money"));
        Assert.Equal(1, w.Store.GetInt("moneyclick", 1));
        Assert.Equal("0", w.Engine.Find("moneydisplayer")!.GetComponent<TextLabel>()!.Text);
    }
}
