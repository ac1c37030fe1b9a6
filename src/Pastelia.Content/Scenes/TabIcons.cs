/*
 * Draws a small picture for a category name the first time it is asked for and returns that same
 * picture on later calls. Of is the entry point: under one lock it looks in the cache and, on a
 * miss, passes Paint to PictureMaker.Draw as the drawing callback. Paint picks the shapes by
 * category, building them in a single reused path, while Star and Heart only append a contour to
 * the path they are given. The cache is the only state that outlasts a call, since paints and
 * paths are created and disposed within each drawing.
 */
using Pastelia.Content.Art;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Scenes;

/// <summary>
/// The wardrobe tabs' icons: one bold little drawing per category in the panel's ink with a
/// pastel fill, so each tab reads at a glance whatever its items look like.
/// </summary>
public static class TabIcons
{
    /// <summary>
    /// The coordinates in Paint are literals chosen for a 40 by 40 square and do not read this
    /// constant, so a different size means reworking the paths too.
    /// </summary>
    private const int Size = 40;
    private static readonly SKColor Line = new(0x8C, 0x6A, 0xA8);
    /// <summary>
    /// Touched only while Gate is held. Entries are never removed, and a name without its own case
    /// in Paint still gets an entry under that name.
    /// </summary>
    private static readonly Dictionary<string, Picture> Made = [];
    private static readonly Lock Gate = new();

    public static Picture Of(string category)
    {
        // The lock spans the drawing as well as the lookup, so two threads asking for one category
        // cannot both draw it; requests for other categories wait meanwhile. The entry is stored
        // only after Draw returns, so a drawing that throws leaves nothing behind and the next
        // call tries again.
        lock (Gate)
        {
            if (!Made.TryGetValue(category, out var picture))
                Made[category] = picture = PictureMaker.Draw("ui/tab-" + category, Size, Size, c => Paint(c, category), 2);
            return picture;
        }
    }

    private static void Paint(SKCanvas c, string category)
    {
        // This paint is shared by every outline in one call. A case that changes StrokeWidth must
        // do so before drawing, and the new width stays for its later shapes: in "hand" the circle
        // is outlined at 3 as well. The next icon starts again at 2.4.
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, Color = Line, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // Fills first and inks second, because the line straddles the edge and a later fill would
        // cover its inner half. Shapes drawn later cover earlier ones, so each case works from
        // back to front.
        void Draw(SKPath path, SKColor fill)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = fill };
            c.DrawPath(path, paint);
            c.DrawPath(path, ink);
        }
        void Stroke(SKPath path) => c.DrawPath(path, ink);
        // One path serves all shapes of an icon. Without Reset between them, the earlier contour
        // would be painted again in the next shape's colour.
        using var p = new SKPath();
        switch (category)
        {
            case "body":
                p.AddCircle(20, 11, 6);
                Draw(p, Pastel.Peach);
                p.Reset();
                p.MoveTo(13, 34); p.LineTo(14, 22); p.QuadTo(20, 17, 26, 22); p.LineTo(27, 34); p.Close();
                Draw(p, Pastel.Peach);
                break;
            case "hair_main":
                // The face goes down first so that the zigzag fringe overlaps it; "hair_back" uses
                // the opposite order to put the head in front of the hair.
                p.AddCircle(20, 23, 10); Draw(p, Pastel.Peach);
                p.Reset();
                p.MoveTo(8, 26); p.CubicTo(5, 4, 35, 4, 32, 26); p.LineTo(28, 20); p.LineTo(24, 24); p.LineTo(20, 18);
                p.LineTo(16, 24); p.LineTo(12, 20); p.Close();
                Draw(p, new SKColor(0xE8, 0xA8, 0x88));
                break;
            case "hair_back":
                p.MoveTo(9, 12); p.CubicTo(8, 2, 32, 2, 31, 12); p.LineTo(34, 35); p.LineTo(6, 35); p.Close();
                Draw(p, new SKColor(0xE8, 0xA8, 0x88));
                p.Reset(); p.AddCircle(20, 15, 7.5f);
                Draw(p, Pastel.Peach);
                break;
            case "background":
                p.AddRoundRect(new SKRect(7, 9, 33, 31), 3, 3);
                Draw(p, Pastel.Sky);
                // An open line, so it goes to Stroke; Draw would also fill the area between the
                // line and its implied closing edge.
                p.Reset(); p.MoveTo(8, 29); p.LineTo(16, 19); p.LineTo(22, 25); p.LineTo(26, 21); p.LineTo(32, 28);
                Stroke(p);
                break;
            case "backgroundso":
                Star(p, 16, 16, 8); Draw(p, Pastel.Butter);
                p.Reset(); Star(p, 28, 27, 5); Draw(p, Pastel.Pink);
                break;
            case "mouse":
                p.MoveTo(9, 18); p.QuadTo(20, 13, 31, 18); p.QuadTo(20, 32, 9, 18); p.Close();
                Draw(p, new SKColor(0xF4, 0x9A, 0xB4));
                break;
            case "wing":
                p.MoveTo(20, 24); p.CubicTo(10, 6, 2, 14, 6, 22); p.CubicTo(8, 28, 16, 28, 20, 24);
                p.CubicTo(30, 6, 38, 14, 34, 22); p.CubicTo(32, 28, 24, 28, 20, 24);
                Draw(p, Pastel.Sky);
                break;
            case "brow":
                p.MoveTo(6, 20); p.QuadTo(11, 14, 17, 18); p.MoveTo(23, 18); p.QuadTo(29, 14, 34, 20);
                ink.StrokeWidth = 3.4f; Stroke(p);
                break;
            case "eye":
                p.MoveTo(6, 20); p.QuadTo(20, 6, 34, 20); p.QuadTo(20, 32, 6, 20); p.Close();
                Draw(p, SKColors.White);
                p.Reset(); p.AddCircle(20, 20, 6); Draw(p, new SKColor(0x9A, 0xC8, 0xF0));
                break;
            case "shirt":
                p.MoveTo(13, 8); p.LineTo(6, 14); p.LineTo(10, 19); p.LineTo(13, 17); p.LineTo(13, 33); p.LineTo(27, 33);
                p.LineTo(27, 17); p.LineTo(30, 19); p.LineTo(34, 14); p.LineTo(27, 8); p.QuadTo(20, 13, 13, 8); p.Close();
                Draw(p, Pastel.Pink);
                break;
            case "panch":
                p.MoveTo(13, 9); p.LineTo(27, 9); p.LineTo(33, 31); p.QuadTo(20, 35, 7, 31); p.Close();
                Draw(p, Pastel.Lavender);
                break;
            case "sox":
                p.MoveTo(15, 6); p.LineTo(23, 6); p.LineTo(23, 26); p.QuadTo(30, 26, 31, 31); p.QuadTo(31, 35, 24, 35);
                p.LineTo(18, 35); p.QuadTo(15, 35, 15, 31); p.Close();
                Draw(p, SKColors.White);
                break;
            case "shose":
                p.MoveTo(8, 22); p.LineTo(18, 22); p.QuadTo(22, 27, 32, 27); p.QuadTo(35, 30, 33, 32); p.LineTo(8, 32); p.Close();
                Draw(p, new SKColor(0xF4, 0x9A, 0xB4));
                break;
            case "tail":
                p.MoveTo(10, 32); p.CubicTo(4, 18, 20, 12, 22, 20); p.CubicTo(24, 26, 32, 20, 30, 8);
                ink.StrokeWidth = 5; Stroke(p);
                break;
            case "r_pin":
            case "hairty":
                // Both categories share this bow and differ only in fill. The two triangles meet
                // at (20, 20), where the butter-coloured knot then covers the joint.
                p.MoveTo(20, 20); p.LineTo(8, 12); p.LineTo(8, 28); p.Close();
                p.MoveTo(20, 20); p.LineTo(32, 12); p.LineTo(32, 28); p.Close();
                Draw(p, category == "r_pin" ? Pastel.Pink : Pastel.Mint);
                p.Reset(); p.AddCircle(20, 20, 3.5f); Draw(p, Pastel.Butter);
                break;
            case "h_pin":
                p.AddRoundRect(new SKRect(5, 16, 35, 24), 4, 4); Draw(p, Pastel.Butter);
                p.Reset(); Heart(p, 20, 20, 6); Draw(p, new SKColor(0xF4, 0x9A, 0xB4));
                break;
            case "cap":
                p.MoveTo(9, 26); p.CubicTo(9, 8, 31, 8, 31, 26); p.Close();
                Draw(p, Pastel.Pink);
                // Drawn after the crown, whose bottom edge at y = 26 falls inside this brim (25 to
                // 30) and is hidden by it.
                p.Reset(); p.AddRoundRect(new SKRect(4, 25, 36, 30), 2.5f, 2.5f); Draw(p, Pastel.Pink);
                break;
            case "tatoo":
                Heart(p, 20, 21, 11); Draw(p, new SKColor(0xF4, 0x9A, 0xB4));
                break;
            case "tatooo":
                p.AddCircle(20, 20, 11); Draw(p, Pastel.Butter);
                // The crescent is made by painting over the disc, not by erasing. This second
                // circle is opaque, has no outline and reaches beyond the disc at the upper right,
                // so its colour has to suit whatever lies behind the icon.
                p.Reset(); p.AddCircle(25, 16, 9);
                using (var cut = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFB, 0xF6) }) c.DrawPath(p, cut);
                break;
            case "ball":
                p.AddOval(new SKRect(5, 17, 17, 25)); p.AddOval(new SKRect(23, 17, 35, 25));
                Draw(p, new SKColor(0xF7, 0xA8, 0xC0));
                break;
            case "under":
                // The outer contour is left unclosed: the fill closes it implicitly, but the ink
                // leaves the top open between (13, 8) and (27, 8).
                p.MoveTo(13, 8); p.LineTo(13, 14); p.QuadTo(11, 24, 12, 33); p.LineTo(28, 33); p.QuadTo(29, 24, 27, 14); p.LineTo(27, 8);
                p.MoveTo(13, 14); p.QuadTo(20, 18, 27, 14);
                Draw(p, SKColors.White);
                break;
            case "hand":
                p.MoveTo(20, 20); p.LineTo(20, 36);
                ink.StrokeWidth = 3; Stroke(p);
                p.Reset(); p.AddCircle(20, 13, 8.5f); Draw(p, Pastel.Pink);
                break;
            case "ani":
                p.MoveTo(9, 18); p.LineTo(10, 7); p.LineTo(16, 12); p.LineTo(24, 12); p.LineTo(30, 7); p.LineTo(31, 18);
                p.CubicTo(33, 34, 7, 34, 9, 18); p.Close();
                Draw(p, Pastel.Peach);
                break;
            case "po":
                p.AddRoundRect(new SKRect(8, 17, 32, 34), 5, 5); Draw(p, Pastel.Mint);
                // The handle's ends lie one unit below the bag's top edge at y = 17, so no gap
                // shows between them.
                p.Reset(); p.MoveTo(13, 18); p.QuadTo(20, 2, 27, 18); Stroke(p);
                break;
            case "bong":
                p.MoveTo(10, 34); p.LineTo(24, 16);
                ink.StrokeWidth = 3; Stroke(p);
                p.Reset(); Star(p, 26, 13, 9); Draw(p, Pastel.Butter);
                break;
            case "sun":
                // The bridge spans exactly the space between the lenses: 12 + 6.5 = 18.5 and 28 -
                // 6.5 = 21.5. It encloses no area, so only the ink shows it.
                p.AddCircle(12, 20, 6.5f); p.AddCircle(28, 20, 6.5f); p.MoveTo(18.5f, 20); p.LineTo(21.5f, 20);
                Draw(p, Pastel.Sky);
                break;
            case "ear":
                p.MoveTo(7, 30); p.LineTo(11, 8); p.LineTo(19, 24); p.Close();
                p.MoveTo(33, 30); p.LineTo(29, 8); p.LineTo(21, 24); p.Close();
                Draw(p, Pastel.Peach);
                break;
            case "co":
                p.AddCircle(20, 20, 13); Draw(p, Pastel.Peach);
                p.Reset(); p.MoveTo(20, 16); p.QuadTo(17, 22, 21, 23);
                Stroke(p);
                break;
            default:
                // A category with no case gets a plain disc instead of an exception.
                p.AddCircle(20, 20, 10); Draw(p, Pastel.Lavender);
                break;
        }
    }

    private static void Star(SKPath p, float x, float y, float r)
    {
        // Ten points, 36 degrees apart, alternate between radius r and 0.45 r. The start at -90
        // degrees points up because y grows downwards: Star(p, 16, 16, 8) begins at (16, 8), and
        // its next, inner point is near (18.1, 13.1).
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, d = i % 2 == 0 ? r : r * 0.45f;
            if (i == 0) p.MoveTo(x + d * MathF.Cos(a), y + d * MathF.Sin(a));
            else p.LineTo(x + d * MathF.Cos(a), y + d * MathF.Sin(a));
        }
        p.Close();
    }

    private static void Heart(SKPath p, float x, float y, float r)
    {
        // Runs from the bottom tip up the left side to the notch, then mirrors back. Here r is a
        // scale, not the half-width: with y = 21 and r = 11 the tip is at y = 29.8 and the notch
        // at 17.15, and the heart is about 17 units wide.
        p.MoveTo(x, y + r * 0.8f);
        p.CubicTo(x - r * 1.4f, y - r * 0.1f, x - r * 0.6f, y - r * 1.1f, x, y - r * 0.35f);
        p.CubicTo(x + r * 0.6f, y - r * 1.1f, x + r * 1.4f, y - r * 0.1f, x, y + r * 0.8f);
        p.Close();
    }
}
