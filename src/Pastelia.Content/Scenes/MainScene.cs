/*
 * Builds the whole object tree of the main scene in one pass and wires its presses; it runs no
 * per-frame code of its own. Build creates the coin controller, then the girls on their cards,
 * then one wardrobe panel per side, since each later step needs objects from the earlier ones.
 * Selecting a side or a tab is done only with set-active actions on objects that already exist.
 * The pictures of the panels and marks come from UiPictures, which draws each on first use and
 * keeps it. Names and creation order matter, because MainShell later finds parts of this tree by
 * name and takes thumbnails in order.
 */
using System.Reflection;
using Pastelia.Content.Art;
using Pastelia.Content.Scenes.Economy;
using Pastelia.Game.Economy;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Scenes;

/// <summary>
/// The main scene "MAIN": three girls on their portrait cards and a wardrobe panel per side,
/// each item thumbnail a button bound by name to that side's change operation.
/// </summary>
public static class MainScene
{
    /// <summary>One character side: its girl, her class and her card.</summary>
    public sealed record Side(int Number, string GirlName, Type CharacterType, string Label, RectF Card);

    /// <summary>
    /// Number must equal the position in this array: Build fills frames and panels by Number, but
    /// fills cards in array order and then reads them by Number. Number 0 is also the side shown at
    /// the start, and the labels become parts of object names such as "Wardrobecentre".
    /// </summary>
    public static readonly Side[] Sides =
    [
        new(0, "Girl", typeof(Character), "centre", MainLayout.CentreCard),
        new(1, "Girlleft", typeof(Character2), "left", MainLayout.LeftCard),
        new(2, "Girlright", typeof(Character3), "right", MainLayout.RightCard),
    ];

    /// <summary>A wardrobe tab: the category it shows and the family of change operations its items call.</summary>
    public sealed record Tab(string Category, string Family);

    /// <summary>Every category that has change operations, in category order; back hair has a tab of its own.
    /// The back layers of shirts and caps change with them and have none.</summary>
    public static readonly Tab[] Tabs = Categories.Names
        .Where(c => c is not "shirtback" and not "capback")
        .Select(c => new Tab(c, c == "hair_back" ? "ChangeHair_body" : "Change" + char.ToUpperInvariant(c[0]) + c[1..]))
        .ToArray();

    /// <summary>How many item buttons each side's wardrobe has: one per change operation.</summary>
    public static readonly int ThumbnailsPerSide = Tabs.Sum(t => Operations(t).Count());

    /// <summary>The items of a tab that have an operation, with the operation's name.</summary>
    public static IEnumerable<(int Item, string Operation)> Operations(Tab tab)
    {
        // Items without a matching method are skipped but the numbering is kept, so the yielded
        // items can have gaps and their count can be below ItemCount.
        for (int n = 0; n < Categories.ItemCount(tab.Category); n++)
        {
            // The item number is joined to the family, so item 3 of back hair looks for
            // "ChangeHair_body3". Only Character is searched, yet BuildPage binds the same name on
            // each side's own type, so Character2 and Character3 need the same public,
            // parameterless methods.
            string name = tab.Family + n;
            if (typeof(Character).GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null)
                yield return (n, name);
        }
    }

    public static void Build(SceneBuilder s, SpriteBank bank)
    {
        // The total must agree with what is later reported through Made: BuildGirl reports each
        // category's items and BuildPage its thumbnails, once per side, and the slot screens add
        // their own count. Objects made elsewhere in this method are not in the sum.
        s.Expect(Sides.Length * (Categories.ItemCounts.Sum() + ThumbnailsPerSide) + SlotScreens.ObjectCount);
        var root = s.Root("Canvas", new RectF(0, 0, 1280, 720));
        root.AddComponent(new Image { Picture = UiPictures.Backdrop, RaycastTarget = false });
        var topBar = root.CreateChild("TopBar", MainLayout.TopBar);
        topBar.AddComponent(new Image { Picture = UiPictures.TopBar });
        // The controller has to exist before the panels, because BuildPage hands it to the veil of
        // each thumbnail that is for sale.
        var host = root.CreateChild("Economy");
        var economy = new EconomyParts(host, EconomyScene.AddController(s, host));
        EconomyScene.AddTopBar(s, topBar, economy.Host, economy.Controller);

        // Frames are created before the cards so that the cards draw over them, leaving a 6-unit
        // rim in sight.
        var frames = new SceneObject[Sides.Length];
        var panels = new SceneObject[Sides.Length];
        foreach (var side in Sides)
        {
            frames[side.Number] = root.CreateChild($"Selected{side.Label}", Grow(side.Card, 6));
            frames[side.Number].AddComponent(new Image { Picture = UiPictures.SelectedFrame, RaycastTarget = false });
            frames[side.Number].SetActive(side.Number == 0);
        }
        // ToArray builds the cards here, once. A lazy query would build new girls on each pass,
        // and the panels must bind to the very girls that stand on the cards.
        var cards = Sides.Select(side => BuildCard(s, root, side, bank)).ToArray();
        var wardrobe = root.CreateChild("Wardrobe", MainLayout.Wardrobe);
        wardrobe.AddComponent(new Image { Picture = UiPictures.WardrobePanel });
        foreach (var side in Sides)
        {
            panels[side.Number] = BuildPanel(s, wardrobe, side, cards[side.Number], bank, economy);
            panels[side.Number].SetActive(side.Number == 0);
        }
        // The slot screens take the finished panels, so this follows the loop above. Being created
        // later than the cards and wardrobe, what is added to the root from here on draws over
        // them.
        SlotScreens.Build(s, root, panels, bank);
        BuildFarm(s, root, topBar, economy);
        // MainShell looks up "TopBar", "Wardrobe" and "Wardrobecentre" by name and reads the
        // thumbnails already on its pages, so it must come after them.
        MainShell.Add(s, root);

        // A press on a girl's card selects her side: her frame and her wardrobe show, the others hide.
        foreach (var side in Sides)
        {
            // Each card gets an action for every side, not just its own, so the result does not
            // depend on which side was selected before. A press on the left card turns frame and
            // panel 1 on and those of 0 and 2 off.
            var button = cards[side.Number].GetComponent<Button>()!;
            foreach (var other in Sides)
            {
                s.OnClickSetActive(button, frames[other.Number], other == side);
                s.OnClickSetActive(button, panels[other.Number], other == side);
            }
        }
    }

    /// <summary>The coin controller and the object that carries it and the coin buttons.</summary>
    private sealed record EconomyParts(SceneObject Host, DataController Controller);

    /// <summary>The farm screen over the dressing room, opened from the top bar and closed on itself.</summary>
    private static void BuildFarm(SceneBuilder s, SceneObject root, SceneObject topBar, EconomyParts economy)
    {
        var screen = root.CreateChild("Farm");
        EconomyScene.AddFarmScreen(s, screen, economy.Controller, economy.Host);
        var open = TextButton(topBar, "FarmButton", new RectF(MainLayout.ButtonRow.X, MainLayout.ButtonRow.Y, 120, MainLayout.ButtonRow.Height), "Farm");
        s.OnClickSetActive(open, screen, true);
        // Close stands where the Farm button was, in the top bar above the screen.
        var close = TextButton(screen, "CloseFarm",
            new RectF(MainLayout.ButtonRow.X, MainLayout.ButtonRow.Y - EconomyScene.FarmScreenRect.Y, 120, MainLayout.ButtonRow.Height), "Close");
        // Close is a child of the screen, so it disappears along with it. A child is placed
        // relative to its parent, which is why FarmScreenRect.Y is taken off its y while the Farm
        // button's y is used as it is.
        s.OnClickSetActive(close, screen, false);
    }

    private static Button TextButton(SceneObject parent, string name, RectF rect, string text)
    {
        var o = parent.CreateChild(name, rect);
        o.AddComponent(new Image { Picture = UiPictures.Tab });
        o.CreateChild("Text", new RectF(0, 0, rect.Width, rect.Height))
            .AddComponent(new TextLabel { Text = text, FontSize = 22, Bold = true, Color = UiPictures.Ink });
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// The size grows by twice the amount because both edges move: the centre card (220, 76, 340,
    /// 510) grown by 6 gives (214, 70, 352, 522).
    /// </summary>
    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>
    /// The card's button gets its actions later, in Build, once all frames and panels exist. The
    /// girl must keep side.GirlName as her object name, since BuildPanel finds her by it.
    /// </summary>
    private static SceneObject BuildCard(SceneBuilder s, SceneObject root, Side side, SpriteBank bank)
    {
        var card = root.CreateChild($"Card{side.Label}", side.Card);
        card.AddComponent(new Image { Picture = UiPictures.Card });
        card.AddComponent<Button>();
        float pad = MainLayout.CardPadding;
        var girlRect = new RectF(pad, pad, side.Card.Width - 2 * pad, side.Card.Height - 2 * pad);
        BuildGirl(s, card, side.GirlName, side.CharacterType, girlRect, bank);
        return card;
    }

    /// <summary>A girl: her character component and her 31 category children, back to front,
    /// each holding its items in item order. She is drawn from one cached texture.</summary>
    public static SceneObject BuildGirl(SceneBuilder s, SceneObject parent, string name, Type characterType, RectF rect, SpriteBank bank)
    {
        var girl = parent.CreateChild(name, rect);
        girl.CacheAsTexture = true;
        // One scale, taken from the width, serves both axes, so the art keeps its shape; the
        // height of the rect does not affect the items' size.
        float scale = rect.Width / Rig.Width;
        foreach (var category in Layering.BackToFront)
        {
            var group = girl.CreateChild(category, new RectF(0, 0, rect.Width, rect.Height));
            int count = bank.ItemCount(category);
            for (int i = 0; i < count; i++)
            {
                var picture = bank.Get(category, i);
                // An item without a picture still gets its child, with an empty rect and no image,
                // so that child i remains item i and later items do not shift.
                var place = picture?.Placement ?? default;
                var item = group.CreateChild($"{category}{i}",
                    new RectF(place.X * scale, place.Y * scale, place.Width * scale, place.Height * scale));
                if (picture is not null) item.AddComponent(new Image { Picture = picture });
                // Every item starts hidden; nothing in this builder chooses what the girl wears.
                item.Hide();
            }
            s.Made(count);
        }
        // The component is added once all the category children are in place. It is created by
        // reflection, so the type must derive from Component and have a public parameterless
        // constructor.
        girl.AddComponent((Component)Activator.CreateInstance(characterType)!);
        return girl;
    }

    private static SceneObject BuildPanel(SceneBuilder s, SceneObject wardrobe, Side side, SceneObject card, SpriteBank bank, EconomyParts economy)
    {
        var girl = card.FindChild(side.GirlName)!;
        // The "Wardrobe" and "Page" name prefixes are relied on by MainShell, which searches the
        // centre panel for its pages; renaming either breaks that search.
        var panel = wardrobe.CreateChild($"Wardrobe{side.Label}", new RectF(0, 0, MainLayout.Wardrobe.Width, MainLayout.Wardrobe.Height));
        var title = panel.CreateChild("Title", new RectF(16, 8, 460, 32));
        title.AddComponent(new TextLabel { Text = $"{char.ToUpperInvariant(side.Label[0])}{side.Label[1..]} girl", FontSize = 22, Bold = true, Color = UiPictures.Ink, Align = TextAlign.Left });

        float tabsTop = 46;
        // Rounds up, so 20 tabs take 2 rows and 21 take 3. With 3 rows the pages start at 46 + 3 *
        // 46 + 6 = 190 and, being 438 high, end at 628 of the panel's 640; a fourth row would push
        // them to 674, past its edge.
        int tabRows = (Tabs.Length + MainLayout.TabColumns - 1) / MainLayout.TabColumns;
        float pagesTop = tabsTop + tabRows * (MainLayout.TabSize + MainLayout.TabGap) + 6;
        var pages = new SceneObject[Tabs.Length];
        var marks = new SceneObject[Tabs.Length];
        var tabButtons = new Button[Tabs.Length];
        var hints = panel.AddComponent<WardrobeHints>();
        hints.Girl = girl;
        for (int t = 0; t < Tabs.Length; t++)
        {
            var tab = Tabs[t];
            // Column and row come from the remainder and quotient by 10: tab 0 stands at (16, 46),
            // tab 9 at (430, 46) and tab 10 starts the next row at (16, 92).
            float x = 16 + (t % MainLayout.TabColumns) * (MainLayout.TabSize + MainLayout.TabGap);
            float y = tabsTop + (t / MainLayout.TabColumns) * (MainLayout.TabSize + MainLayout.TabGap);
            var tabObject = panel.CreateChild($"Tab{tab.Category}", new RectF(x, y, MainLayout.TabSize, MainLayout.TabSize));
            tabObject.AddComponent(new Image { Picture = UiPictures.WardrobeTab });
            tabButtons[t] = tabObject.AddComponent<Button>();
            marks[t] = tabObject.CreateChild("Chosen", new RectF(0, 0, MainLayout.TabSize, MainLayout.TabSize));
            // The mark covers the whole tab, so it is kept out of hit tests to let presses reach
            // the button beneath it.
            marks[t].AddComponent(new Image { Picture = UiPictures.TabChosen, RaycastTarget = false });
            marks[t].SetActive(t == 0);
            AddIcon(tabObject, TabIcons.Of(tab.Category), MainLayout.TabSize, 4);
            // Each tab's category is looked up in TabNames, so a new category with change
            // operations needs a name there as well.
            hints.Tabs.Add((tabButtons[t], WardrobeHints.TabNames[tab.Category]));

            pages[t] = BuildPage(s, panel, side, tab, girl, bank, pagesTop, economy, hints);
            pages[t].SetActive(t == 0);
        }
        // Created after the tabs and pages so that it draws over them.
        hints.Tooltip = panel.CreateChild("TabName");
        hints.Tooltip.AddComponent(new Image { Picture = UiPictures.Tooltip, RaycastTarget = false });
        hints.TooltipText = hints.Tooltip.CreateChild("Text").AddComponent(new TextLabel { FontSize = 18, Bold = true, Color = UiPictures.Ink });
        hints.Tooltip.Hide();
        // A separate loop is needed because each tab's actions refer to all pages and marks, which
        // exist only once the loop above has ended. Each press sets every page and mark, so
        // exactly one of each stays on whatever was open before.
        for (int t = 0; t < Tabs.Length; t++)
            for (int u = 0; u < Tabs.Length; u++)
            {
                s.OnClickSetActive(tabButtons[t], pages[u], u == t);
                s.OnClickSetActive(tabButtons[t], marks[u], u == t);
            }
        return panel;
    }

    private static SceneObject BuildPage(SceneBuilder s, SceneObject panel, Side side, Tab tab, SceneObject girl, SpriteBank bank, float top,
        EconomyParts economy, WardrobeHints hints)
    {
        var ops = Operations(tab).ToList();
        // A cell is 78 + 8 = 86 units. Five columns without the last gap take 422 of the page's
        // 476, which leaves a left margin of 27.
        float cell = MainLayout.ThumbSize + MainLayout.ThumbGap;
        float width = MainLayout.Wardrobe.Width - 16;
        var page = panel.CreateChild($"Page{tab.Category}", new RectF(8, top, width, MainLayout.ThumbRowsShown * cell + MainLayout.ThumbGap));
        // Rounds up to whole rows: 12 items make 3 rows and a content height of 3 * 86 + 8 = 266.
        // The wheel moves by one cell, so scrolling goes row by row.
        int rows = (ops.Count + MainLayout.ThumbColumns - 1) / MainLayout.ThumbColumns;
        page.AddComponent(new ScrollView { ContentHeight = rows * cell + MainLayout.ThumbGap, WheelStep = cell });
        page.AddComponent(new Image { Picture = UiPictures.PageBack });
        // The grid stands in the middle of the page, clear of its border.
        float left = (width - (MainLayout.ThumbColumns * cell - MainLayout.ThumbGap)) / 2;
        // Keyed by item number rather than grid position, because the two part ways once an item
        // without an operation is skipped.
        var thumbs = new Dictionary<int, SceneObject>();
        Picture[]? face = FaceCategories.Contains(tab.Category)
            ? [.. FaceContext.Where(c => c != tab.Category).Select(c => bank.Get(c, 0)).OfType<Picture>()]
            : null;
        for (int k = 0; k < ops.Count; k++)
        {
            // k only places the thumbnail; item picks its picture and shop entry. If item 2 has no
            // operation, item 3 takes the third cell.
            var (item, operation) = ops[k];
            float x = left + (k % MainLayout.ThumbColumns) * cell;
            float y = MainLayout.ThumbGap + (k / MainLayout.ThumbColumns) * cell;
            // Creation order is grid order, and MainShell takes the first 75 buttons in that
            // order.
            var thumb = page.CreateChild($"{operation}", new RectF(x, y, MainLayout.ThumbSize, MainLayout.ThumbSize));
            thumb.AddComponent(new Image { Picture = UiPictures.Thumb });
            var button = thumb.AddComponent<Button>();
            s.OnClick(button, girl, side.CharacterType, operation);
            var picture = bank.Get(tab.Category, item);
            // face is null outside FaceCategories. Inside them it holds item 0 of each context
            // category except the tab's own, so an eye is not shown on top of the default eyes;
            // context pictures the bank lacks are dropped.
            if (face is not null && picture is not null) AddFaceIcon(thumb, picture, face, MainLayout.ThumbSize, 6);
            else AddIcon(thumb, picture, MainLayout.ThumbSize, 6, enlarge: false);
            // Added after the icon so that it lies over it. The side number goes along because the
            // same item has a thumbnail in each side's wardrobe.
            if (ShopItemAt(tab.Category, item) is { } forSale)
                EconomyScene.AddShopVeil(s, economy.Controller, economy.Host, forSale.Name, side.Number, thumb);
            thumbs[item] = thumb;
        }
        // The ring comes last to draw over the thumbnails, and has no button, so MainShell passes
        // over it. One ring serves the page; it goes to the hints together with the thumbnails it
        // can mark.
        var ring = page.CreateChild("Worn");
        ring.AddComponent(new Image { Picture = UiPictures.Worn, RaycastTarget = false });
        ring.Hide();
        hints.Pages.Add(new WardrobeHints.Page(page, tab.Category, thumbs, ring));
        s.Made(ops.Count);
        return page;
    }

    /// <summary>Small things of the face, shown on a faint face at no more than their own size.</summary>
    private static readonly HashSet<string> FaceCategories = ["co", "ball", "tatoo", "tatooo", "mouse", "brow", "eye"];

    /// <summary>The faint face under them: the default girl's skin, eyes, brows and mouth.</summary>
    private static readonly string[] FaceContext = ["body", "eye", "brow", "mouse"];

    /// <summary>
    /// Lets BuildPage find a sale by what the thumbnail shows: "hair35" is held under ("hair_main",
    /// 35). Two shop items for the same wardrobe item would make ToDictionary throw while the class
    /// initialises.
    /// </summary>
    private static readonly Dictionary<(string, int), ShopItem> ShopItemsByItem =
        EconomyScene.ShopItems.ToDictionary(i => (i.Category, i.Index));

    /// <summary>The shop item that a wardrobe item is sold as, or null.</summary>
    private static ShopItem? ShopItemAt(string category, int item) => ShopItemsByItem.GetValueOrDefault((category, item));

    /// <summary>An item's picture fitted into a square cell, keeping its shape (never larger than it is, unless
    /// <paramref name="enlarge"/>); an empty item shows the "none" mark.</summary>
    private static void AddIcon(SceneObject cell, Picture? picture, float size, float margin, bool enlarge = true)
    {
        var pic = picture ?? UiPictures.None;
        float room = size - 2 * margin;
        // The tighter side decides, so the whole picture fits. In a 78 cell with margin 6 the room
        // is 66, and a 132 x 66 picture is halved to 66 x 33 and centred at (6, 22.5).
        float scale = Math.Min(room / pic.Width, room / pic.Height);
        // The limit spares the "none" mark, which still fills the room. With it, a 20 x 10 item
        // stays 20 x 10 in a thumbnail; a tab icon of that size grows to 34 x 17.
        if (!enlarge && picture is not null) scale = Math.Min(1, scale);
        float w = pic.Width * scale, h = pic.Height * scale;
        cell.CreateChild("Icon", new RectF((size - w) / 2, (size - h) / 2, w, h))
            .AddComponent(new Image { Picture = pic, RaycastTarget = false });
    }

    /// <summary>A face item where it sits on a faint face: a square of the girl rig around the item, drawn at
    /// no more than 1:1 (a small item is seen with some of the face around it).</summary>
    private static void AddFaceIcon(SceneObject cell, Picture item, Picture[] face, float size, float margin)
    {
        const float leastWindow = 110;
        float room = size - 2 * margin;
        var at = item.Placement;
        // The window is at least as large as the room, so the scale cannot pass 1, and exceeds the
        // item's longer side by 8 or more, so the item stays inside. A 30 x 20 item in a 78 cell
        // gets a 110 window and a scale of 66 / 110 = 0.6.
        float side = Math.Max(Math.Max(room, leastWindow), Math.Max(at.Width, at.Height) + 8);
        var window = new RectF(at.X + at.Width / 2 - side / 2, at.Y + at.Height / 2 - side / 2, side, side);
        float scale = room / side;
        // Maps rig coordinates to the cell, with the window's corner landing on the margin. For an
        // item 30 wide at x 100 the window starts at 60, so it is drawn from 6 + 40 * 0.6 = 30 to
        // 48, centred in the 78 cell.
        RectF Shown(RectF rig) => new(margin + (rig.X - window.X) * scale, margin + (rig.Y - window.Y) * scale, rig.Width * scale, rig.Height * scale);

        foreach (var part in face)
        {
            // Only the part inside the window is drawn, or the body would spill far beyond the
            // cell. Source names that same part within the picture, so the placement's origin is
            // subtracted from it.
            var seen = window.Intersect(part.Placement);
            if (seen.Width <= 0 || seen.Height <= 0) continue;
            cell.CreateChild("Face", Shown(seen)).AddComponent(new Image
            {
                Picture = part, RaycastTarget = false, Color = new Color4(1, 1, 1, 0.3f),
                Source = seen.Offset(-part.Placement.X, -part.Placement.Y),
            });
        }
        // Drawn last and at full strength, over the faint face.
        cell.CreateChild("Icon", Shown(at)).AddComponent(new Image { Picture = item, RaycastTarget = false });
    }
}

/// <summary>The main scene's own pictures: panels, cards, tabs, frames.</summary>
public static class UiPictures
{
    public static readonly Color4 Ink = Color4.FromHex(0x7A5C8E);
    private static readonly SKColor Outline = new(0xD6, 0xB4, 0xD8);

    /// <summary>
    /// Drawn at a quarter of the 1280 x 720 canvas in each direction, with the same proportions.
    /// </summary>
    public static Picture Backdrop => Lazy(ref _backdrop, () => PictureMaker.Draw("ui/backdrop", 320, 180, c =>
    {
        using var p = new SKPaint();
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(320, 180),
            [new SKColor(0xFD, 0xEE, 0xF4), new SKColor(0xEE, 0xE8, 0xFA), new SKColor(0xE8, 0xF6, 0xF4)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 320, 180, p);
        var r = new ArtRandom(7);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) };
        for (int i = 0; i < 40; i++) c.DrawCircle(r.Range(0, 320), r.Range(0, 180), r.Range(0.6f, 2.2f), dot);
    }));

    public static Picture TopBar => Lazy(ref _topBar, () => PictureMaker.Panel("ui/topbar", 640, 32, new SKColor(0xFF, 0xF4, 0xF8), Outline, 0, 0));
    public static Picture Card => Lazy(ref _card, () => PictureMaker.Panel("ui/card", 200, 300, Pastel.Cream, Outline, 18));
    /// <summary>
    /// The size is that of a 200 x 300 side card grown by 6 on each edge, as Build places it.
    /// </summary>
    public static Picture SelectedFrame => Lazy(ref _frame, () => PictureMaker.Panel("ui/frame", 212, 312, new SKColor(0xF7, 0xA8, 0xC8), new SKColor(0xE8, 0x86, 0xB0), 22));
    public static Picture WardrobePanel => Lazy(ref _panel, () => PictureMaker.Panel("ui/panel", 246, 320, new SKColor(0xFF, 0xFA, 0xFC), Outline, 16));
    public static Picture PageBack => Lazy(ref _page, () => PictureMaker.Panel("ui/page", 120, 120, new SKColor(0xF9, 0xF1, 0xF8), Outline, 12, 2));
    public static Picture Tab => Lazy(ref _tab, () => PictureMaker.Panel("ui/tab", 44, 44, Pastel.Lavender, Pastel.Deep(Pastel.Lavender), 10, 2));
    public static Picture WardrobeTab => Lazy(ref _wardrobeTab, () => PictureMaker.Panel("ui/wardrobe-tab", 44, 44, new SKColor(0xFF, 0xFB, 0xF6), Outline, 10, 2));
    /// <summary>
    /// Only an outline is drawn, so the tab stays visible through it. The stroke is centred on the
    /// rect, which is inset by 2 to keep its 3-unit width inside the picture.
    /// </summary>
    public static Picture TabChosen => Lazy(ref _tabChosen, () => PictureMaker.Draw("ui/tabchosen", 44, 44, c =>
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0xE8, 0x6F, 0xA6) };
        c.DrawRoundRect(new SKRect(2, 2, 42, 42), 10, 10, p);
    }));
    public static Picture Thumb => Lazy(ref _thumb, () => PictureMaker.Panel("ui/thumb", 92, 92, Pastel.Cream, Outline, 14, 2));
    /// <summary>
    /// The badge is drawn over the ring's corner and the tick over the badge, so the order of these
    /// calls matters.
    /// </summary>
    public static Picture Worn => Lazy(ref _worn, () => PictureMaker.Draw("ui/worn", 90, 90, c =>
    {
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0xEC, 0x7F, 0xB0) };
        c.DrawRoundRect(new SKRect(3, 3, 87, 87), 16, 16, ring);
        using var badge = new SKPaint { IsAntialias = true, Color = new SKColor(0xEC, 0x7F, 0xB0) };
        c.DrawCircle(78, 12, 10, badge);
        using var tick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = SKColors.White, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var path = new SKPath();
        path.MoveTo(73, 12); path.LineTo(77, 16); path.LineTo(84, 8);
        c.DrawPath(path, tick);
    }, 2));
    public static Picture Tooltip => Lazy(ref _tooltip, () => PictureMaker.Panel("ui/tooltip", 60, 30, new SKColor(0xFF, 0xF4, 0xFA), Outline, 12, 2));
    public static Picture None => Lazy(ref _none, () => PictureMaker.Draw("ui/none", 64, 64, c =>
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(0xD8, 0xC4, 0xDC), StrokeCap = SKStrokeCap.Round };
        c.DrawCircle(32, 32, 22, p);
        c.DrawLine(17, 47, 47, 17, p);
    }));

    /// <summary>
    /// One slot per picture, passed by reference so that Lazy can fill it; a new picture needs a
    /// slot of its own or it would return another's image.
    /// </summary>
    private static Picture? _backdrop, _topBar, _card, _frame, _panel, _page, _tab, _tabChosen, _thumb, _none, _worn, _tooltip, _wardrobeTab;
    private static readonly object Gate = new();

    private static Picture Lazy(ref Picture? field, Func<Picture> make)
    {
        // A finished picture is returned without locking. Otherwise the slot is checked again
        // under the lock, so threads that arrive together draw it once and share the result. If
        // make throws, the slot stays null and the next call tries again.
        if (field is not null) return field;
        lock (Gate) return field ??= make();
    }
}
