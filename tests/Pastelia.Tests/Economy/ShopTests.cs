/*
 * Exercises buying in the running economy scene: single items, the veil over a thumbnail, and the
 * farm sheets that are sold as one bundle. A test seeds the store with "key=value" pairs, starts a
 * world, presses a button or calls a handler, then compares three views of the result: the
 * controller's fields, the stored values and which objects are shown. The start-up tests skip the
 * purchase and check how stored flags decide what the scene shows.
 */
using Pastelia.Platform;

namespace Pastelia.Tests.Economy;

[Collection(EconomyCollection.Name)]
public class ShopTests
{
    /// <summary>
    /// An item has six for-sale objects, named by appending these suffixes to the item name; a
    /// purchase has to hide them together.
    /// </summary>
    private static readonly string[] Suffixes = ["shop", "main", "shop1", "main1", "shop2", "main2"];

    private static bool[] ForSale(EconomyWorld w, string item) => [.. Suffixes.Select(s => w.Shown(item + s))];

    /// <summary>
    /// The int.MinValue row catches a price check done by subtraction: int.MinValue - 300 wraps
    /// round to a large positive number and would let the purchase through.
    /// </summary>
    [Theory]
    // item, price, balance, stored tap reward ("" = the default 1), balance after, or null when refused
    [InlineData("hair35", 500, 500, "", 0)]
    [InlineData("hair35", 500, 499, "", null)]
    [InlineData("body21", 100, 100, "moneyclick=3", -2)]
    [InlineData("body21", 100, 100, "moneyclick=0", 1)]
    [InlineData("shirt55", 2500, 2500, "", 0)]
    [InlineData("shirt55", 2500, 9999, "", 7499)]
    [InlineData("eye57", 1000, 999, "", null)]
    [InlineData("wing12", 500, -1, "", null)]
    [InlineData("h_pin7", 300, int.MinValue, "", null)]
    public void APurchaseGoesThroughFromItsPriceAndTakesThePriceMinusOnePlusTheTapReward(string item, int price, int balance, string tapReward, int? after)
    {
        // An empty tap reward leaves moneyclick out of the seed, so the controller falls back to
        // its default of 1.
        using var w = EconomyWorld.Start($"money={balance};{tapReward}");
        Assert.All(ForSale(w, item), Assert.True);

        w.Press(item + "shop");

        if (after is { } left)
        {
            Assert.Equal(0, w.Refusals);
            Assert.Equal(left, w.Money);
            // The balance is compared both in memory and in the store, so a purchase that forgot
            // to save would fail here.
            Assert.Equal(left, w.Stored("money"));
            Assert.Equal(1, w.Int(item + "shopon"));
            // The names differ by a digit: the controller's field ends in "shopon", the stored key
            // in "shopon1".
            Assert.Equal(1, w.Stored(item + "shopon1"));
            Assert.All(ForSale(w, item), Assert.False);
            // The charge is price - 1 + tap reward. For body21 at 100 with a reward of 3 that is
            // 102, leaving -2; with a reward of 0 it is 99, leaving 1. At the default reward of 1
            // it equals the price.
            Assert.Equal(balance - left, price - 1 + w.Controller.getmoneyclick());
        }
        else
        {
            Assert.Equal(1, w.Refusals);
            Assert.Equal(balance, w.Money);
            Assert.Equal(balance, w.Stored("money"));
            Assert.Equal(0, w.Int(item + "shopon"));
            // A refusal must leave the key absent, not write it as 0.
            Assert.False(w.Store.HasKey(item + "shopon1"));
            Assert.All(ForSale(w, item), Assert.True);
        }
    }

    [Fact]
    public void BuyingTwiceChargesTwiceAndEndsAsAfterTheFirst()
    {
        using var w = EconomyWorld.Start("money=2000");
        // Calling the handler directly bypasses the button, which is hidden after the first
        // purchase. The handler does not look at the owned flag, so 2000 drops by 1000 twice.
        w.Coins.hair37OnClick();
        w.Coins.hair37OnClick();
        Assert.Equal(0, w.Money);
        Assert.Equal(0, w.Refusals);
        Assert.Equal(1, w.Int("hair37shopon"));
        Assert.Equal(1, w.Stored("hair37shopon1"));
        Assert.All(ForSale(w, "hair37"), Assert.False);
    }

    [Fact]
    public void TheVeilKeepsTheItemFromBeingWornAndItsPriceTagBuysIt()
    {
        using var w = EconomyWorld.Start("money=1000");
        var thumb = w.Parts.Thumbnails[("shirt40", 1)];
        var (rect, _) = HitTesting.Place(thumb);

        // The same x is used for all three clicks; only the height picks the veil or the price
        // tag. A frame follows each click so that the input is handled before the state is read.
        w.Engine.Input.Click(rect.X + 48, rect.Y + 30);       // on the lock veil
        w.Frame();
        Assert.Equal(0, thumb.GetComponent<WearProbe>()!.Worn);
        Assert.Equal(1000, w.Money);

        w.Engine.Input.Click(rect.X + 48, rect.Bottom - 12);  // on the price tag
        w.Frame();
        Assert.Equal(500, w.Money);
        Assert.False(w.Shown("shirt40main1"));

        w.Engine.Input.Click(rect.X + 48, rect.Y + 30);       // bought: the press reaches the thumbnail
        w.Frame();
        Assert.Equal(1, thumb.GetComponent<WearProbe>()!.Worn);
    }

    [Theory]
    // the stored owned flag of body21 ("" = never written); whether start-up shows its six for-sale objects
    [InlineData("", true)]
    [InlineData("body21shopon1=0", true)]
    [InlineData("body21shopon1=1", false)]
    [InlineData("body21shopon1=2", false)]
    [InlineData("body21shopon1=-1", false)]
    public void StartUpShowsTheForSaleObjectsOfItemsNotOwnedAndTouchesNoOthers(string seed, bool shown)
    {
        // Takes the number after the equals sign as the expected flag; an unwritten key is
        // expected to read as 0.
        int flag = seed.Length == 0 ? 0 : int.Parse(seed[(seed.IndexOf('=') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        using var w = EconomyWorld.Start(seed);
        Assert.Equal(flag, w.Int("body21shopon"));
        // Only a flag of 0 puts the item up for sale; 2 and -1 count as owned just as 1 does.
        Assert.All(ForSale(w, "body21"), s => Assert.Equal(shown, s));
        // A neighbouring item without a stored flag stays for sale, which shows that the flag is
        // read per item.
        Assert.All(ForSale(w, "body22"), Assert.True);
    }

    [Fact]
    public void AnOwnedItemsObjectsStayAsTheSceneHoldsThem()
    {
        // A scene that (wrongly) holds one for-sale object shown: start-up never hides anything.
        using var w = EconomyWorld.Start("cap12shopon1=1", (s, p) => s.Later(() => p.Controller.cap12main1!.Show()));
        Assert.True(w.Shown("cap12main1"));
        Assert.False(w.Shown("cap12main"));
    }

    /// <summary>
    /// The charge follows the same rule as for single items: 15000 - 1 + 3 = 15002 leaves -2, and
    /// 20000 - 14999 leaves 5001.
    /// </summary>
    [Theory]
    // balance, stored tap reward, balance after or null when refused
    [InlineData(15000, "", 0)]
    [InlineData(15000, "moneyclick=3", -2)]
    [InlineData(20000, "moneyclick=0", 5001)]
    [InlineData(14999, "", null)]
    [InlineData(-15000, "", null)]
    public void TheFarmSheetsSellTogetherForFifteenThousand(int balance, string tapReward, int? after)
    {
        using var w = EconomyWorld.Start($"money={balance};{tapReward}");
        w.Parts.Farm.Screen.Show();
        Assert.True(w.Shown("farmsheet1shop1_0"));

        w.Engine.Find("buysheets")!.GetComponent<Button>()!.Press();

        // One purchase sets six flags: the five sheets and farmsheet1shop1, which marks the offer
        // itself as taken.
        string[] keys = ["farmsheet1", "farmsheet2", "farmsheet3", "farmsheet4", "farmsheet5", "farmsheet1shop1"];
        bool bought = after is not null;
        Assert.Equal(bought ? 0 : 1, w.Refusals);
        Assert.Equal(after ?? balance, w.Money);
        Assert.All(keys, k => Assert.Equal(bought ? 1 : 0, w.Stored(k)));
        Assert.All(keys, k => Assert.Equal(bought ? 1 : 0, w.Int(k)));
        Assert.All(Enumerable.Range(1, 5), n => Assert.Equal(bought, w.Shown($"farmsheet{n}_0")));
        Assert.Equal(!bought, w.Shown("farmsheet1shop1_0"));
    }

    /// <summary>
    /// Three outcomes: 0 hides, 1 shows, and another value leaves the object alone. The row (0,
    /// true) proves the hiding, (1, false) the showing, and the pair for 2 that the held state
    /// survives.
    /// </summary>
    [Theory]
    // stored value of farmsheet3 and of farmsheet1shop1, whether the scene holds them shown, what start-up leaves
    [InlineData(0, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(-1, true, true)]
    public void AtStartUpASheetHidesForZeroShowsForOneAndIsLeftAsHeldOtherwise(int stored, bool held, bool shown)
    {
        using var w = EconomyWorld.Start($"farmsheet3={stored}", (s, p) => s.Later(() => p.Controller.farmsheet3_0!.SetActive(held)));
        Assert.Equal(stored, w.Int("farmsheet3"));
        Assert.Equal(shown, w.Shown("farmsheet3_0"));
        Assert.False(w.Shown("farmsheet2_0"));
    }

    /// <summary>
    /// Unlike a sheet, the offer has just one active case: 0 shows it. A stored 1 does not hide it,
    /// as the row (1, true, true) demonstrates.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, false)]
    public void AtStartUpTheSheetOfferShowsWhileNotBoughtAndIsOtherwiseLeftAsHeld(int stored, bool held, bool shown)
    {
        using var w = EconomyWorld.Start($"farmsheet1shop1={stored}", (s, p) => s.Later(() => p.Controller.farmsheet1shop1_0!.SetActive(held)));
        Assert.Equal(stored, w.Int("farmsheet1shop1"));
        Assert.Equal(shown, w.Shown("farmsheet1shop1_0"));
    }

    [Fact]
    public void BoughtSheetsShowAgainAtTheNextStartAndTheOfferStaysHidden()
    {
        using var w = EconomyWorld.Start("money=15000");
        w.Coins.farmsheet1Click();
        // Loading the main scene again runs start-up afresh on the same store, so the sheets can
        // reappear only through their saved flags.
        w.Engine.SceneLoader.Load(EconomyWorld.Main);
        w.Frame();
        Assert.All(Enumerable.Range(1, 5), n => Assert.True(w.Shown($"farmsheet{n}_0")));
        Assert.False(w.Shown("farmsheet1shop1_0"));
    }
}
