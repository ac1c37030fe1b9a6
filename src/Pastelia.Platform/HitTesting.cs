namespace Pastelia.Platform;

/// <summary>What lies under a point: the top-most graphic that catches the pointer, and what handles it.</summary>
public readonly record struct Hit(SceneObject Object, Selectable? Selectable, ScrollView? ScrollView);

/// <summary>
/// The one hit test, shared by the window and headless tests. Objects are tested in draw order
/// (parents before children, siblings in order, later roots on top); the last one hit is the top.
/// A graphic catches the pointer where its rectangle (inside every clipping scroll view) holds the
/// point and, for an image with an alpha hit threshold, where the picture is opaque enough.
/// The click goes to the nearest interactable button or field on it or above it.
/// </summary>
public static class HitTesting
{
    private static readonly RectF Everywhere = new(-1e9f, -1e9f, 2e9f, 2e9f);

    public static Hit? Hit(Engine engine, float x, float y)
    {
        SceneObject? top = null;
        foreach (var root in engine.Roots) Visit(root, 0, 0, Everywhere, x, y, ref top);
        if (top is null) return null;
        Selectable? selectable = null;
        ScrollView? view = null;
        for (var o = top; o is not null; o = o.Parent)
        {
            if (selectable is null && o.GetComponent<Selectable>() is { Interactable: true } s) selectable = s;
            if (view is null && o != top && o.GetComponent<ScrollView>() is { } v) view = v;
            if (view is null && o == top && o.GetComponent<ScrollView>() is { } own) view = own;
        }
        return new Hit(top, selectable, view);
    }

    /// <summary>Where an object lies on the canvas, with the clip of the scroll views above it.</summary>
    public static (RectF Rect, RectF Clip) Place(SceneObject o)
    {
        var chain = new List<SceneObject>();
        for (var p = o; p is not null; p = p.Parent) chain.Add(p);
        float ox = 0, oy = 0;
        var clip = Everywhere;
        RectF rect = default;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            rect = chain[i].Rect.Offset(ox, oy);
            if (i == 0) break;
            ox = rect.X; oy = rect.Y;
            if (chain[i].GetComponent<ScrollView>() is { } sv) { oy -= sv.Offset; clip = clip.Intersect(rect); }
        }
        return (rect, clip);
    }

    private static void Visit(SceneObject o, float ox, float oy, RectF clip, float x, float y, ref SceneObject? top)
    {
        if (!o.ActiveSelf) return;
        var rect = o.Rect.Offset(ox, oy);
        if (clip.Contains(x, y) && rect.Contains(x, y) && Catches(o, x - rect.X, y - rect.Y, rect)) top = o;
        if (o.Children.Count == 0) return;
        float cy = rect.Y;
        if (o.GetComponent<ScrollView>() is { } sv)
        {
            clip = clip.Intersect(rect);
            if (!clip.Contains(x, y)) return;
            cy -= sv.Offset;
        }
        foreach (var child in o.Children) Visit(child, rect.X, cy, clip, x, y, ref top);
    }

    private static bool Catches(SceneObject o, float lx, float ly, RectF rect)
    {
        bool hasGraphic = false;
        foreach (var c in o.Components)
        {
            if (c is Graphic g)
            {
                hasGraphic = true;
                if (g.RaycastTarget && g.Hits(lx, ly, rect)) return true;
            }
        }
        return !hasGraphic && o.GetComponent<Selectable>() is not null;
    }
}
