using Pastelia.Content.Art;
using Pastelia.Game.Screens;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Scenes;

/// <summary>
/// The outfit slots of "MAIN": on each wardrobe panel the side's save-current, load-current and
/// slots buttons; per side a slot screen over the panel with the refresh button and a scrolled grid
/// of 50 slot cells (preview girl, number, name field, save and load); on the centre screen the
/// quick save dialog. The screens' components sit on "SlotScreens", which is always shown.
/// </summary>
public static class SlotScreens
{
    /// <summary>One side's slot screen: its component, the prefix of its slot operations and of its name fields.</summary>
    public sealed record SlotSide(MainScene.Side Side, Type Screen, string Prefix, string SaveCurrent, string LoadCurrent, string Refresh)
    {
        /// <summary>Preview girl n (1 to 50) of this side.</summary>
        public string Preview(int n) => Side.Number == 0 ? Side.GirlName + n : $"{Side.GirlName}({n})";

        public string SaveSlot(int k) => $"GotoNextScene{Prefix}{k:D2}";

        public string LoadSlot(int k) => $"GotoNextSceneload{Prefix}{k:D2}";

        /// <summary>The name field of slot name n in this side's group, and its edit operation.</summary>
        public string NameField(int n) => $"inputname{Prefix}{n}";

        public string NameEdit(int n) => $"codyname0{Prefix}{n}";

        /// <summary>The slot-cell field of cell n (1 to 50) of this side: slot01 to slot050, then slot1 to slot100.</summary>
        public string CellField(int n) => Side.Number == 0 ? $"slot0{n}" : $"slot{(Side.Number - 1) * 50 + n}";
    }

    public static readonly SlotSide[] Sides =
    [
        new(MainScene.Sides[0], typeof(SceneManager), "", "GotoNextScene", "GotoNextSceneload", "GotoNextScenetop"),
        new(MainScene.Sides[1], typeof(SceneManager2), "0", "GotoNextScene0", "GotoNextSceneload0", "GotoNextScenetop0"),
        new(MainScene.Sides[2], typeof(SceneManager3), "00", "GotoNextScene00", "GotoNextSceneload000", "GotoNextScenetop00"),
    ];

    public const int NameLimit = 20;
    public const int Columns = 3;
    public const float CellWidth = 148, CellHeight = 234, Gap = 8, HeaderHeight = 44, GridTop = 50;
    public static readonly RectF PreviewRect = new(26, 8, 96, 144);

    /// <summary>How many objects the slot screens count towards a background load: 150 whole preview girls and their cells.</summary>
    public static readonly int ObjectCount = 150 * (Game.Wardrobe.Categories.ItemCounts.Sum() + 1);

    public static void Build(SceneBuilder s, SceneObject root, IReadOnlyList<SceneObject> panels, SpriteBank bank)
    {
        var host = root.CreateChild("SlotScreens");
        foreach (var side in Sides) host.AddComponent((Component)Activator.CreateInstance(side.Screen)!);
        host.AddComponent<SceneManager_save>();
        var cells = host.AddComponent<sceneManager4>();
        var names = host.AddComponent<name>();
        foreach (var side in Sides) BuildSide(s, host, panels[side.Side.Number], side, cells, names, bank);
    }

    private static void BuildSide(SceneBuilder s, SceneObject host, SceneObject panel, SlotSide side, sceneManager4 cells, name names, SpriteBank bank)
    {
        // On the wardrobe panel, beside the title: keep the outfit, put the kept one back, open the slots.
        // The slot screen lies under this row, so the three stay in reach while it is open.
        var panelSize = panel.Rect;
        var save = Button(panel, "SaveOutfit", new RectF(panelSize.Width - 296, 6, 108, 34), "Save outfit", SlotPictures.Save);
        s.OnClick(save, host, side.Screen, side.SaveCurrent);
        var load = Button(panel, "LoadOutfit", new RectF(panelSize.Width - 184, 6, 108, 34), "Load saved", SlotPictures.Load);
        s.OnClick(load, host, side.Screen, side.LoadCurrent);
        var open = Button(panel, "OpenSlots", new RectF(panelSize.Width - 72, 6, 60, 34), "Slots", UiPictures.Tab);

        var screen = panel.CreateChild($"Slots{side.Side.Label}", new RectF(0, HeaderHeight, panelSize.Width, panelSize.Height - HeaderHeight));
        var size = screen.Rect;
        screen.AddComponent(new Image { Picture = SlotPictures.Screen });
        screen.Hide();
        s.OnClickSetActive(open, screen, true);
        s.OnClick(open, host, typeof(sceneManager4), "sloton");

        var refresh = Button(screen, "Refresh", new RectF(16, 8, 150, 34), "Refresh previews", SlotPictures.Load);
        s.OnClick(refresh, host, side.Screen, side.Refresh);
        var quick = side.Side.Number == 0 ? Button(screen, "QuickSave", new RectF(174, 8, 120, 34), "Quick save", SlotPictures.Save) : null;
        var back = Button(screen, "Back", new RectF(size.Width - 128, 8, 116, 34), "Wardrobe", UiPictures.Tab);
        s.OnClickSetActive(back, screen, false);

        var grid = screen.CreateChild("Grid", new RectF(8, GridTop, size.Width - 16, size.Height - GridTop - 8));
        int rows = (50 + Columns - 1) / Columns;
        grid.AddComponent(new ScrollView { ContentHeight = rows * (CellHeight + Gap) + Gap });
        grid.AddComponent(new Image { Picture = UiPictures.PageBack });
        float left = (grid.Rect.Width - Columns * CellWidth - (Columns - 1) * Gap) / 2;
        for (int k = 0; k < 50; k++)
        {
            var cell = grid.CreateChild($"Slot{k + 1}", new RectF(left + k % Columns * (CellWidth + Gap), Gap + k / Columns * (CellHeight + Gap), CellWidth, CellHeight));
            BuildCell(s, host, cell, side, k, names, bank);
            cell.Hide();
            s.SetField(cells, side.CellField(k + 1), cell);
        }
        s.Made(50); // the cells; the girls count their own items
        // Over the grid, so it is drawn and hit above the cells.
        if (quick is not null) s.OnClickSetActive(quick, BuildSaveScreen(s, host, screen), true);
    }

    /// <summary>Slot k's cell: her preview girl k+1, the number the player counts, the slot's name, save and load.</summary>
    private static void BuildCell(SceneBuilder s, SceneObject host, SceneObject cell, SlotSide side, int k, name names, SpriteBank bank)
    {
        cell.AddComponent(new Image { Picture = SlotPictures.Cell });
        MainScene.BuildGirl(s, cell, side.Preview(k + 1), side.Side.CharacterType, PreviewRect, bank);
        var number = cell.CreateChild("Number", new RectF(6, 6, 30, 26));
        number.AddComponent(new Image { Picture = SlotPictures.Badge, RaycastTarget = false });
        number.CreateChild("Text", new RectF(0, 0, 30, 26))
            .AddComponent(new TextLabel { Text = (k + 1).ToString(), FontSize = 15, Bold = true, Color = UiPictures.Ink });

        var nameObject = cell.CreateChild("Name", new RectF(8, 158, CellWidth - 16, 30));
        nameObject.AddComponent(new Image { Picture = SlotPictures.Field });
        var field = nameObject.AddComponent(new InputField
        {
            CharacterLimit = NameLimit, FontSize = 15, Placeholder = "name this slot", TextColor = UiPictures.Ink,
        });
        s.SetField(names, side.NameField(k + 1), field);
        s.OnEndEdit(field, host, typeof(name), side.NameEdit(k + 1));

        float w = (CellWidth - 24) / 2;
        var save = Button(cell, "Save", new RectF(8, 194, w, 32), "Save", SlotPictures.Save, 15);
        s.OnClick(save, host, side.Screen, side.SaveSlot(k));
        var load = Button(cell, "Load", new RectF(16 + w, 194, w, 32), "Load", SlotPictures.Load, 15);
        s.OnClick(load, host, side.Screen, side.LoadSlot(k));
    }

    /// <summary>The quick save dialog over the centre slot screen: slot 1 or slot 2, each with or without starting the room again.</summary>
    private static SceneObject BuildSaveScreen(SceneBuilder s, SceneObject host, SceneObject screen)
    {
        var size = screen.Rect;
        var veil = screen.CreateChild("SaveScreen", new RectF(0, 0, size.Width, size.Height));
        veil.AddComponent(new Image { Color = new Color4(0.55f, 0.42f, 0.6f, 0.35f) });
        veil.Hide();
        var box = veil.CreateChild("Box", new RectF(36, 80, size.Width - 72, 380));
        box.AddComponent(new Image { Picture = SlotPictures.Screen });
        Label(box, "Title", new RectF(20, 12, box.Rect.Width - 40, 30), "Quick save of the centre girl", 20, TextAlign.Left);
        (string Operation, string Text)[] buttons =
        [
            ("GotoNextScene3", "Save into slot 1"),
            ("GotoNextScene4", "Save into slot 1 and reload"),
            ("GotoNextScene5", "Save into slot 2"),
            ("GotoNextScene6", "Save into slot 2 and reload"),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = Button(box, buttons[i].Operation, new RectF(20, 52 + i * 52, box.Rect.Width - 40, 42), buttons[i].Text,
                i % 2 == 0 ? SlotPictures.Save : SlotPictures.Load, 17);
            s.OnClick(b, host, typeof(SceneManager_save), buttons[i].Operation);
        }
        Label(box, "Note", new RectF(20, 260, box.Rect.Width - 40, 60),
            "Reload starts the room again: every girl comes back\nin the outfit kept with Save outfit. Refresh shows the slot.", 13, TextAlign.Left);
        var close = Button(box, "Close", new RectF(box.Rect.Width - 120, 326, 100, 38), "Close", UiPictures.Tab);
        s.OnClickSetActive(close, veil, false);
        return veil;
    }

    private static Button Button(SceneObject parent, string name, RectF rect, string text, Picture picture, float fontSize = 16)
    {
        var o = parent.CreateChild(name, rect);
        o.AddComponent(new Image { Picture = picture });
        o.CreateChild("Text", new RectF(0, 0, rect.Width, rect.Height))
            .AddComponent(new TextLabel { Text = text, FontSize = fontSize, Bold = true, Color = UiPictures.Ink });
        return o.AddComponent<Button>();
    }

    private static void Label(SceneObject parent, string name, RectF rect, string text, float size, TextAlign align) =>
        parent.CreateChild(name, rect).AddComponent(new TextLabel { Text = text, FontSize = size, Bold = size >= 18, Color = UiPictures.Ink, Align = align });
}

/// <summary>The slot screens' pictures, in the main scene's pastel look.</summary>
public static class SlotPictures
{
    private static readonly SKColor Outline = new(0xD6, 0xB4, 0xD8);

    public static Picture Screen => Lazy(ref _screen, () => PictureMaker.Panel("ui/slots", 246, 320, new SKColor(0xFF, 0xF7, 0xFB), Outline, 16));
    public static Picture Cell => Lazy(ref _cell, () => PictureMaker.Panel("ui/slotcell", 74, 117, Pastel.Cream, Outline, 12, 2));
    public static Picture Save => Lazy(ref _save, () => PictureMaker.Panel("ui/slotsave", 60, 32, Pastel.Pink, Pastel.Deep(Pastel.Pink), 10, 2));
    public static Picture Load => Lazy(ref _load, () => PictureMaker.Panel("ui/slotload", 60, 32, Pastel.Mint, Pastel.Deep(Pastel.Mint), 10, 2));
    public static Picture Field => Lazy(ref _field, () => PictureMaker.Panel("ui/slotname", 66, 30, SKColors.White, Outline, 8, 2));
    public static Picture Badge => Lazy(ref _badge, () => PictureMaker.Panel("ui/slotbadge", 30, 26, Pastel.Butter, Pastel.Deep(Pastel.Butter), 9, 1.5f));

    private static Picture? _screen, _cell, _save, _load, _field, _badge;
    private static readonly object Gate = new();

    private static Picture Lazy(ref Picture? field, Func<Picture> make)
    {
        if (field is not null) return field;
        lock (Gate) return field ??= make();
    }
}
