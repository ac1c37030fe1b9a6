using Pastelia.Platform;

namespace Pastelia.Content.Scenes;

/// <summary>
/// The wardrobe panel's hints: a ring on the thumbnail of the item the girl wears on the open
/// page, and the friendly name of the tab under the pointer. It reads only what the girl shows,
/// and does work only when her look, the open page or the hovered tab changed.
/// </summary>
internal sealed class WardrobeHints : Component
{
    /// <summary>One page: the girl's category child it dresses, its thumbnails by item, its ring.</summary>
    public sealed record Page(SceneObject Object, string Category, Dictionary<int, SceneObject> Thumbs, SceneObject Ring);

    public SceneObject Girl { get; set; } = null!;
    public List<Page> Pages { get; } = [];
    public List<(Button Tab, string Name)> Tabs { get; } = [];
    public SceneObject Tooltip { get; set; } = null!;
    public TextLabel TooltipText { get; set; } = null!;

    private long _stamp = -1;
    private Page? _open;
    private Button? _hovered;

    private void OnFrame()
    {
        MarkWorn();
        NameHoveredTab();
    }

    private void MarkWorn()
    {
        Page? open = null;
        foreach (var page in Pages)
            if (page.Object.ActiveSelf) { open = page; break; }
        if (open is null || (open == _open && Girl.ChangeStamp == _stamp)) return;
        _open = open;
        _stamp = Girl.ChangeStamp;
        int worn = Worn(Girl.FindChild(open.Category));
        if (worn >= 0 && open.Thumbs.TryGetValue(worn, out var thumb))
        {
            var r = thumb.Rect;
            open.Ring.Rect = new RectF(r.X - 3, r.Y - 3, r.Width + 6, r.Height + 6);
            open.Ring.Show();
        }
        else open.Ring.Hide();
    }

    /// <summary>The shown item of a category child, or -1.</summary>
    private static int Worn(SceneObject? category)
    {
        if (category is null) return -1;
        var items = category.Children;
        for (int i = 0; i < items.Count; i++)
            if (items[i].ActiveSelf) return i;
        return -1;
    }

    private void NameHoveredTab()
    {
        Button? hovered = null;
        string name = "";
        foreach (var (tab, tabName) in Tabs)
            if (tab.Hovered) { hovered = tab; name = tabName; break; }
        if (hovered == _hovered) return;
        _hovered = hovered;
        if (hovered is null) { Tooltip.Hide(); return; }
        var r = hovered.Object.Rect;
        float width = 24 + 11 * name.Length;
        float x = Math.Clamp(r.X + r.Width / 2 - width / 2, 4, MainLayout.Wardrobe.Width - width - 4);
        Tooltip.Rect = new RectF(x, r.Bottom + 2, width, 30);
        TooltipText.Object.Rect = new RectF(0, 0, width, 30);
        TooltipText.Text = name;
        Tooltip.Show();
    }

    /// <summary>What a player calls each tab's things.</summary>
    public static readonly IReadOnlyDictionary<string, string> TabNames = new Dictionary<string, string>
    {
        ["body"] = "Body", ["hair_main"] = "Hair", ["hair_back"] = "Back hair", ["background"] = "Background",
        ["backgroundso"] = "Scenery", ["mouse"] = "Mouth", ["wing"] = "Wings", ["brow"] = "Brows", ["eye"] = "Eyes",
        ["shirt"] = "Tops & dresses", ["panch"] = "Skirts & trousers", ["sox"] = "Socks", ["shose"] = "Shoes",
        ["tail"] = "Tail", ["r_pin"] = "Ribbon", ["h_pin"] = "Hair pin", ["cap"] = "Hat", ["tatoo"] = "Left sticker",
        ["tatooo"] = "Right sticker", ["hairty"] = "Hair tie", ["ball"] = "Blush", ["under"] = "Underwear",
        ["hand"] = "Held item", ["ani"] = "Pet", ["po"] = "Bag", ["bong"] = "Wand", ["sun"] = "Glasses",
        ["ear"] = "Ears", ["co"] = "Nose",
    };
}
