using Pastelia.Content.Art.Economy;
using Pastelia.Game.Economy;
using Pastelia.Platform;

namespace Pastelia.Content.Scenes.Economy;

/// <summary>The objects a farm screen made, for the scene that holds it.</summary>
public sealed record FarmScreenParts(SceneObject Screen, IReadOnlyList<SceneObject> Plots, IReadOnlyList<SceneObject> Sheets, SceneObject Offer);

/// <summary>The balance display and the coin to tap.</summary>
public sealed record TopBarParts(SceneObject Coin, SceneObject Balance, TextLabel Label);

/// <summary>The for-sale objects on one wardrobe thumbnail: the lock veil and the buy button on it.</summary>
public sealed record ShopVeilParts(SceneObject Veil, SceneObject BuyButton);

/// <summary>
/// Builds the coin, shop and farm parts of a scene. Every object the coin controller shows or
/// hides is bound to its field by name, so a missing field fails the build. The coin controller
/// and the coin buttons' component (<see cref="moneycode"/>) live on one host object: pass that
/// host as <c>coinButtons</c> to the other builders.
/// </summary>
public static class EconomyScene
{
    /// <summary>The 64 shop items in table order, each with the wardrobe item it unlocks.</summary>
    public static IReadOnlyList<ShopItem> ShopItems { get; } = [.. ShopTable.Names.Select(ShopItemNames.Describe)];

    public static ShopItem FindShopItem(string name) =>
        ShopItems.FirstOrDefault(i => i.Name == name) ?? throw new ArgumentException($"\"{name}\" is not a shop item", nameof(name));

    public static readonly RectF FarmScreenRect = new(0, 64, 1280, 656);

    private static readonly Color4 Ink = Color4.FromHex(0x6B5A7A);
    private static readonly Color4 Untinted = Color4.White;

    /// <summary>Puts the coin controller and the coin buttons (<see cref="moneycode"/>) on <paramref name="host"/>,
    /// which must be shown when the scene starts (the controller restores everything at its creation).</summary>
    public static DataController AddController(SceneBuilder s, SceneObject host)
    {
        ArgumentNullException.ThrowIfNull(s);
        var controller = host.AddComponent<DataController>();
        host.AddComponent<moneycode>();
        return controller;
    }

    /// <summary>The coin to tap and the balance, in the middle-left of the 1280 x 64 top bar (x 336 to 632).</summary>
    public static TopBarParts AddTopBar(SceneBuilder s, SceneObject bar, SceneObject coinButtons, DataController? controller = null)
    {
        var coin = bar.CreateChild("coin", new RectF(336, 8, EconomyArt.CoinSize, EconomyArt.CoinSize));
        coin.AddComponent(new Image { Picture = EconomyArt.Coin() });
        s.OnClick<moneycode>(PlainButton(coin), coinButtons, nameof(moneycode.OnClick));

        var balance = bar.CreateChild("balance", new RectF(392, 10, EconomyArt.PillWidth, EconomyArt.PillHeight));
        balance.AddComponent(new Image { Picture = EconomyArt.BalancePill(), RaycastTarget = false });
        var text = balance.CreateChild("moneydisplayer", new RectF(16, 0, EconomyArt.PillWidth - 32, EconomyArt.PillHeight));
        var label = text.AddComponent(new TextLabel { Text = "0", FontSize = 26, Bold = true, Color = Ink });
        var display = text.AddComponent<uimanager>();
        s.SetField(display, "moneydisplayer", label);
        if (controller is not null) s.SetField(display, "dataController", controller);
        return new TopBarParts(coin, balance, label);
    }

    /// <summary>
    /// Covers a wardrobe thumbnail (a button that wears the item) of <paramref name="side"/> 0 (centre), 1 (left)
    /// or 2 (right) with the item's for-sale objects: a lock veil that catches the pointer, so the item cannot be worn,
    /// and on it a price tag that buys the item. Both start hidden; the coin controller shows them while the item is
    /// not owned and a purchase hides them. The veil is <c>&lt;item&gt;main</c>, the price tag <c>&lt;item&gt;shop</c>
    /// (with the side's suffix "", "1" or "2").
    /// </summary>
    public static ShopVeilParts AddShopVeil(SceneBuilder s, DataController dc, SceneObject coinButtons, string item, int side, SceneObject thumbnail)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(side);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(side, 2);
        var shopItem = FindShopItem(item);
        string suffix = side == 0 ? "" : side.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float w = thumbnail.Rect.Width > 0 ? thumbnail.Rect.Width : EconomyArt.VeilSize;
        float h = thumbnail.Rect.Height > 0 ? thumbnail.Rect.Height : EconomyArt.VeilSize;

        var veil = thumbnail.CreateChild(item + "main" + suffix, new RectF(0, 0, w, h));
        veil.AddComponent(new Image { Picture = EconomyArt.LockVeil() });
        // A button with nothing bound: the press stops here instead of reaching the thumbnail's own button.
        PlainButton(veil);
        veil.Hide();

        float tagWidth = Math.Min(EconomyArt.TagWidth, w - 4);
        var buy = veil.CreateChild(item + "shop" + suffix, new RectF((w - tagWidth) / 2, h - EconomyArt.TagHeight - 3, tagWidth, EconomyArt.TagHeight));
        buy.AddComponent(new Image { Picture = EconomyArt.PriceTag() });
        PriceLabel(buy, shopItem.Price, tagWidth);
        s.OnClick<moneycode>(buy.AddComponent<Button>(), coinButtons, shopItem.Button);
        buy.Hide();

        s.SetField(dc, item + "main" + suffix, veil);
        s.SetField(dc, item + "shop" + suffix, buy);
        return new ShopVeilParts(veil, buy);
    }

    /// <summary>
    /// The farm: nine plots, each with a short-crop and a long-crop farm. Plots 1 to 4 are open; plots 5 to 9 lie
    /// on the five farm sheets, which show once bought, and until then the sheets' offer stands in their place.
    /// The screen takes the 1280 x 656 below the top bar and starts hidden; its show and close buttons are the scene's.
    /// </summary>
    public static FarmScreenParts AddFarmScreen(SceneBuilder s, SceneObject screen, DataController dc, SceneObject coinButtons)
    {
        screen.Rect = FarmScreenRect;
        // Opaque and catching the pointer: nothing of the scene behind shows or takes a press.
        screen.AddComponent(new Image { Picture = EconomyArt.FarmBackdrop() });
        screen.AddComponent<farmsystem>();
        screen.Hide();

        var plots = new List<SceneObject>();
        const float openTop = 12, sheetTop = 334, openGap = 24, sheetGap = 12;
        float openLeft = (FarmScreenRect.Width - (4 * EconomyArt.PlotWidth + 3 * openGap)) / 2;
        for (int p = 1; p <= 4; p++)
        {
            var rect = new RectF(openLeft + (p - 1) * (EconomyArt.PlotWidth + openGap), openTop, EconomyArt.PlotWidth, EconomyArt.PlotHeight);
            plots.Add(AddPlot(s, screen, rect, p, dc, coinButtons));
        }

        var sheets = new List<SceneObject>();
        float sheetLeft = (FarmScreenRect.Width - (FarmTable.SheetCount * EconomyArt.SheetWidth + (FarmTable.SheetCount - 1) * sheetGap)) / 2;
        for (int n = 1; n <= FarmTable.SheetCount; n++)
        {
            string name = $"farmsheet{n}_0";
            var sheet = screen.CreateChild(name, new RectF(sheetLeft + (n - 1) * (EconomyArt.SheetWidth + sheetGap), sheetTop, EconomyArt.SheetWidth, EconomyArt.SheetHeight));
            sheet.AddComponent(new Image { Picture = EconomyArt.FarmSheet() });
            var plotRect = new RectF((EconomyArt.SheetWidth - EconomyArt.PlotWidth) / 2f, 24, EconomyArt.PlotWidth, EconomyArt.PlotHeight);
            plots.Add(AddPlot(s, sheet, plotRect, 4 + n, dc, coinButtons));
            sheet.Hide();
            s.SetField(dc, name, sheet);
            sheets.Add(sheet);
        }

        var offer = screen.CreateChild(FarmTable.SheetOfferKey + "_0", new RectF(sheetLeft, sheetTop, EconomyArt.OfferWidth, EconomyArt.OfferHeight));
        offer.AddComponent(new Image { Picture = EconomyArt.SheetOffer() });
        var title = offer.CreateChild("title", new RectF(0, 176, EconomyArt.OfferWidth, 40));
        title.AddComponent(new TextLabel { Text = "Five more plots", FontSize = 28, Bold = true, Color = Ink });
        var buy = offer.CreateChild("buysheets", new RectF((EconomyArt.OfferWidth - 140) / 2f, 226, 140, 40));
        buy.AddComponent(new Image { Picture = EconomyArt.PriceTag() });
        PriceLabel(buy, ShopTable.FarmSheetPrice, 140);
        s.OnClick<moneycode>(buy.AddComponent<Button>(), coinButtons, nameof(moneycode.farmsheet1Click));
        offer.Hide();
        s.SetField(dc, FarmTable.SheetOfferKey + "_0", offer);

        return new FarmScreenParts(screen, plots, sheets, offer);
    }

    // One plot: the soil bed, the four looks of each of its two farms and their sow and harvest buttons.
    private static SceneObject AddPlot(SceneBuilder s, SceneObject parent, RectF rect, int plot, DataController dc, SceneObject coinButtons)
    {
        var bed = parent.CreateChild($"plot{plot}", rect);
        bed.AddComponent(new Image { Picture = EconomyArt.Plot(), RaycastTarget = false });
        var (shortFarm, longFarm) = FarmTable.OfPlot(plot);
        bool odd = plot % 2 == 1;
        var look = bed.AddComponent<PlotLook>();
        AddFarm(s, bed, shortFarm, odd ? CropArt.Strawberry : CropArt.Carrot, packetLeft: 8, dc, coinButtons, look);
        AddFarm(s, bed, longFarm, odd ? CropArt.Pumpkin : CropArt.Sunflower, packetLeft: EconomyArt.PlotWidth - 8 - EconomyArt.PacketWidth, dc, coinButtons, look);
        return bed;
    }

    private static void AddFarm(SceneBuilder s, SceneObject bed, Farm farm, CropArt crop, float packetLeft, DataController dc, SceneObject coinButtons, PlotLook plotLook)
    {
        int n = farm.Number;
        // Idle: the seed packet that sows this farm.
        var idle = bed.CreateChild($"farm{n}_0", new RectF(packetLeft, 190, EconomyArt.PacketWidth, EconomyArt.PacketHeight));
        plotLook.Packets.Add(idle.AddComponent(new Image { Picture = EconomyArt.SeedPacket(crop) }));
        s.OnClick<moneycode>(PlainButton(idle), coinButtons, $"farmfarm{n}Click");
        var tag = idle.CreateChild("price", new RectF(6, EconomyArt.PacketHeight - EconomyArt.TagHeight, EconomyArt.TagWidth, EconomyArt.TagHeight));
        plotLook.Packets.Add(tag.AddComponent(new Image { Picture = EconomyArt.PriceTag(), RaycastTarget = false }));
        PriceLabel(tag, farm.Crop.Price, EconomyArt.TagWidth);
        s.SetField(dc, $"farm{n}_0", idle);

        var cropRect = new RectF((EconomyArt.PlotWidth - EconomyArt.CropWidth) / 2f, 20, EconomyArt.CropWidth, EconomyArt.CropHeight);
        for (int stage = 1; stage <= 3; stage++)
        {
            var look = bed.CreateChild($"farm{n}_{stage}", cropRect);
            look.AddComponent(new Image { Picture = EconomyArt.Crop(crop, stage), RaycastTarget = stage == 3 });
            look.Hide();
            plotLook.Crops.Add(look);
            s.SetField(dc, $"farm{n}_{stage}", look);
            if (stage < 3) continue;

            // Ripe: the crop itself is the harvest button: the crop's reward, the farm's reset, then the idle look again.
            var harvest = PlainButton(look);
            s.OnClick<moneycode>(harvest, coinButtons, farm.IsShort ? nameof(moneycode.farm1Click) : nameof(moneycode.farm2Click));
            s.OnClick<DataController>(harvest, dc.Object, farm.StepName(farm.Crop.Ripe));
            s.OnClickSetActive(harvest, look, false);
            s.OnClickSetActive(harvest, idle, true);
            var badge = look.CreateChild("harvest", new RectF(EconomyArt.CropWidth - EconomyArt.BadgeSize - 4, 4, EconomyArt.BadgeSize, EconomyArt.BadgeSize));
            badge.AddComponent(new Image { Picture = EconomyArt.HarvestBadge(), RaycastTarget = false });
        }
    }

    private static Button PlainButton(SceneObject o) =>
        o.AddComponent(new Button { HoverTint = Untinted, PressedTint = Color4.FromHex(0xF0E8F8) });

    private static void PriceLabel(SceneObject tag, int price, float width)
    {
        var text = tag.CreateChild("amount", new RectF(EconomyArt.TagHeight - 2, 0, width - EconomyArt.TagHeight, tag.Rect.Height));
        text.AddComponent(new TextLabel
        {
            Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            FontSize = Math.Min(20, tag.Rect.Height - 6), Bold = true, Color = Ink,
        });
    }
}
