/*
 * Checks the fixed parts of the economy scene: the table that ties shop item names to wardrobe
 * items, the layout of the farm screen, and the pictures drawn for them. The shop tests read
 * EconomyScene's table directly, and the farm tests start an EconomyWorld and find stage objects
 * by names of the form farm<N>_<stage>. FarmTable.OfPlot supplies the short and the long farm of a
 * plot, so these tests do not repeat that numbering. Tests that need a running engine build and
 * dispose their own world, while the picture tests call EconomyArt and PictureMaker without one.
 */
using Pastelia.Content.Art;
using Pastelia.Content.Art.Economy;
using Pastelia.Content.Scenes.Economy;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Tests.Economy;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so these tests never overlap with
/// the other economy tests that name it.
/// </summary>
[Collection(EconomyCollection.Name)]
public class ScenePartsTests
{
    /// <summary>
    /// The handler name cannot be derived from the item name by one rule: body21 has a capital in
    /// Body21OnClick, and the eye and wing handlers end in nClick without the O. The category can
    /// differ too, as hair35 belongs to hair_main.
    /// </summary>
    [Theory]
    [InlineData("body21", 100, "body", 21, "Body21OnClick")]
    [InlineData("hair35", 500, "hair_main", 35, "hair35OnClick")]
    [InlineData("hair55", 2000, "hair_main", 55, "hair55OnClick")]
    [InlineData("hairty1", 1500, "hairty", 1, "hairty1OnClick")]
    [InlineData("shirt40", 500, "shirt", 40, "shirt40OnClick")]
    [InlineData("shirt54", 1250, "shirt", 54, "shirt54OnClick")]
    [InlineData("shose20", 750, "shose", 20, "shose20OnClick")]
    [InlineData("panch9", 300, "panch", 9, "panch9OnClick")]
    [InlineData("cap13", 1500, "cap", 13, "cap13OnClick")]
    [InlineData("h_pin7", 300, "h_pin", 7, "h_pin7OnClick")]
    [InlineData("eye42", 300, "eye", 42, "eye42nClick")]
    [InlineData("eye57", 1000, "eye", 57, "eye57nClick")]
    [InlineData("wing9", 500, "wing", 9, "wing9nClick")]
    public void EachShopItemStandsForAWardrobeItem(string name, int price, string category, int index, string button)
    {
        Assert.Equal(new ShopItem(name, price, category, index, button), EconomyScene.FindShopItem(name));
    }

    [Fact]
    public void EveryShopItemIsAnItemOfTheWardrobe()
    {
        // Assert.All passes on an empty list, so the count has to be pinned first.
        Assert.Equal(64, EconomyScene.ShopItems.Count);
        Assert.All(EconomyScene.ShopItems, i =>
        {
            Assert.Contains(i.Category, Categories.Names);
            // Index 0 is not accepted, and the last valid index is one below the count: a category
            // of 10 items allows 1 to 9.
            Assert.InRange(i.Index, 1, Categories.ItemCount(i.Category) - 1);
        });
        // Two shop names that pointed at the same wardrobe item would leave fewer than 64 distinct
        // pairs.
        Assert.Equal(64, EconomyScene.ShopItems.Select(i => (i.Category, i.Index)).Distinct().Count());
    }

    [Fact]
    public void AVeilForSomethingTheShopDoesNotSellFailsTheBuild()
    {
        // Add only registers the build delegate, which runs when the scene starts. That is why the
        // exception is expected from Start and not from here.
        var scenes = new SceneCatalog().Add("BAD", s =>
        {
            var host = s.Root("Economy");
            var dc = EconomyScene.AddController(s, host);
            EconomyScene.AddShopVeil(s, dc, host, "hair40", 0, s.Root("thumb", new RectF(0, 0, 96, 96)));
        });
        using var world = new TestWorld(scenes);
        Assert.Throws<ArgumentException>(() => world.Engine.SceneLoader.Start("BAD"));
    }

    [Fact]
    public void TheFarmScreenLaysOutNinePlotsEachWithItsTwoFarms()
    {
        using var w = EconomyWorld.Start();
        var farm = w.Parts.Farm;
        // The screen begins 64 units down and ends at 64 + 656 = 720, which leaves the top strip
        // of the window uncovered.
        Assert.Equal(new RectF(0, 64, 1280, 656), farm.Screen.Rect);
        Assert.False(farm.Screen.ActiveSelf);
        Assert.Equal(9, farm.Plots.Count);
        for (int p = 1; p <= 9; p++)
        {
            var plot = farm.Plots[p - 1];
            // Place gives the rectangle in window coordinates, so a plot nested in a sheet is held
            // to the same bounds as one directly on the screen.
            var (rect, _) = HitTesting.Place(plot);
            Assert.True(rect.X >= 0 && rect.Right <= 1280 && rect.Y >= 64 && rect.Bottom <= 720, $"plot {p} at {rect}");
            // Plots 1 to 4 hang directly on the screen, and plots 5 to 9 each have their own
            // sheet: plot 5 is on Sheets[0], plot 9 on Sheets[4].
            Assert.Equal(p >= 5 ? farm.Sheets[p - 5] : farm.Screen, plot.Parent);
            var (shortFarm, longFarm) = Pastelia.Game.Economy.FarmTable.OfPlot(p);
            Assert.All(new[] { shortFarm, longFarm }, f =>
                Assert.All(Enumerable.Range(0, 4), s => Assert.Same(plot, w.Object($"farm{f.Number}_{s}").Parent)));
        }
    }

    [Fact]
    public void APlotsSeedPacketsLookUnavailableWhileACropIsOnItAndTheFarmHidesWhatIsBehind()
    {
        using var w = EconomyWorld.Start("money=1000");
        w.Parts.Farm.Screen.Show();
        w.Frame();
        Image Packet(int farm) => w.Object($"farm{farm}_0").GetComponent<Image>()!;
        var (shortFarm, longFarm) = Pastelia.Game.Economy.FarmTable.OfPlot(1);
        Assert.Equal(Color4.White, Packet(longFarm.Number).Color);

        w.Press($"farm{shortFarm.Number}_0");   // sows the short crop; its growth step shows the sprout
        w.Frames(2);
        Assert.True(Packet(longFarm.Number).Color.A < 1);
        // The dimmed packet still takes presses. Refusing to sow on an occupied plot is left to
        // the sowing operation, not to the button.
        Assert.True(w.Object($"farm{longFarm.Number}_0").GetComponent<Button>()!.Interactable);
        var (_, other) = Pastelia.Game.Economy.FarmTable.OfPlot(2);
        Assert.Equal(Color4.White, Packet(other.Number).Color);

        // the screen's own picture is opaque and catches every press that no plot takes
        var backdrop = w.Parts.Farm.Screen.GetComponent<Image>()!;
        // Pixels holds four bytes each with alpha last, so the indexes 3, 7, 11 and so on are the
        // alpha values.
        Assert.All(backdrop.Picture!.Pixels.Where((_, i) => i % 4 == 3), a => Assert.Equal(255, a));
        Assert.Same(w.Parts.Farm.Screen, HitTesting.Hit(w.Engine, 4, 700)!.Value.Object);
    }

    [Fact]
    public void PicturesAreSharedAndHoldStraightAlpha()
    {
        // Same compares references: repeated calls must hand out one cached picture, not equal
        // copies.
        Assert.Same(EconomyArt.Coin(), EconomyArt.Coin());
        Assert.Same(EconomyArt.Crop(CropArt.Pumpkin, 3), EconomyArt.Crop(CropArt.Pumpkin, 3));
        var coin = EconomyArt.Coin();
        Assert.Equal((96, 96), (coin.Width, coin.Height));
        Assert.Equal(0, coin.AlphaAt(0, 0));        // a round coin leaves its corners clear
        Assert.Equal(1, coin.AlphaAt(48, 20));

        // A half-transparent pixel keeps its colour rather than a premultiplied, darkened one.
        using var bitmap = new SKBitmap(new SKImageInfo(2, 1, SKColorType.Bgra8888, SKAlphaType.Premul));
        byte[] premultiplied = [0, 20, 128, 128, 0, 0, 0, 0];   // blue, green, red, alpha: (255, 40, 0) at half alpha
        System.Runtime.InteropServices.Marshal.Copy(premultiplied, 0, bitmap.GetPixels(), premultiplied.Length);
        var picture = PictureMaker.FromBitmap("probe", bitmap);
        // The output order is red, green, blue, alpha, unlike the bitmap's. Dividing by alpha
        // gives red 128 * 255 / 128 = 255 and green 20 * 255 / 128 = about 40, and the ranges
        // leave room for rounding.
        Assert.InRange(picture.Pixels[0], 250, 255);
        Assert.InRange(picture.Pixels[1], 36, 44);
        Assert.Equal(0, picture.Pixels[2]);
        Assert.Equal(128, picture.Pixels[3]);
        Assert.Equal(0, picture.Pixels[7]);
    }

    [Fact]
    public void EveryPictureHasItsOwnKeyAndSomethingDrawn()
    {
        Picture[] all =
        [
            EconomyArt.Coin(), EconomyArt.BalancePill(), EconomyArt.LockVeil(), EconomyArt.PriceTag(), EconomyArt.Plot(),
            EconomyArt.FarmSheet(), EconomyArt.SheetOffer(), EconomyArt.HarvestBadge(),
            .. Enum.GetValues<CropArt>().SelectMany(c => new[] { EconomyArt.SeedPacket(c), EconomyArt.Crop(c, 1), EconomyArt.Crop(c, 2), EconomyArt.Crop(c, 3) }),
        ];
        Assert.Equal(all.Length, all.Select(p => p.Key).Distinct().Count());
        // More than a twentieth of the pixels must be nearly opaque: a 96 x 96 picture needs over
        // 9216 / 20 = 460 of them.
        Assert.All(all, p => Assert.True(p.Pixels.Where((_, i) => i % 4 == 3).Count(a => a > 200) > p.Width * p.Height / 20, p.Key));
    }
}
