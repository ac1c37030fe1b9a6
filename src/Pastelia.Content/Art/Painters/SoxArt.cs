/*
 * Paints one of 17 pairs of socks, stockings, tights or leg warmers from a table of settings. Draw
 * looks up the row and either sends it to DrawTights, which joins hips and legs into one garment,
 * or calls Sock once for each leg. Sock cuts the leg outline to length, fills it, then adds heel
 * shading, cuff and mark in that order, so later parts cover the edges of earlier ones. The table
 * is the only shared data and is not changed by drawing.
 */
using SkiaSharp;
using static Pastelia.Content.Art.Painters.Tailor;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Socks, stockings and tights: each is the body's own leg grown a little, cut at its top, with a
/// cuff and a pattern. Skirts, trousers and shoes are drawn over them.
/// </summary>
[CategoryArt("sox")]
public static class SoxArt
{
    /// <summary>
    /// Must equal the number of rows in Pairs: Draw checks the index against this value and not
    /// against the array's length.
    /// </summary>
    public const int Count = 17;

    private enum Top { Plain, Rib, Frill, Lace, Bow, Band, Slouch }

    private enum Mark { None, Heart, Star, Cat, Strawberry }

    /// <summary>
    /// One table row. From and To are canvas heights, and a To of 0 means the sock runs down over
    /// the foot. A Trim left at default makes Cuff use the sock's own colour.
    /// </summary>
    private readonly record struct Pair(float From, SKColor Color, Top Top = Top.Plain, Fabric Fabric = Fabric.Plain,
        SKColor Ink = default, SKColor Trim = default, Mark Mark = Mark.None, float To = 0);

    /// <summary>
    /// Heights of the sock's top, where a smaller value is a longer sock. Tights is not a height
    /// but a marker that Draw compares with From, so no ordinary sock may start at 0.
    /// </summary>
    private const float AnkleSock = 708, KneeSock = 650, ThighHigh = 624, Tights = 0;

    private static readonly SKColor Snow = new(0xFF, 0xFD, 0xFB), Rose = Pastel.Hsv(348, 0.32f, 0.98f),
        Berry = Pastel.Hsv(340, 0.42f, 0.92f);

    /// <summary>
    /// A row's position is its public index, so reordering changes what callers get. Row 13 is also
    /// singled out by number in Sock and has to stay there.
    /// </summary>
    private static readonly Pair[] Pairs =
    [
        /* 0 */ new(AnkleSock, Snow, Top.Lace),
        /* 1 */ new(AnkleSock + 4, Pastel.Pink, Top.Rib, Mark: Mark.Heart),
        /* 2 */ new(KneeSock, Snow, Top.Bow, Trim: Pastel.Pink),
        /* 3 */ new(KneeSock, Snow, Top.Rib, Fabric.Stripes, Rose),
        /* 4 */ new(ThighHigh, Snow, Top.Band, Fabric.Stripes, Pastel.Lavender, Pastel.Lavender),
        /* 5 */ new(Tights, Pastel.Pink),
        /* 6 */ new(Tights, Snow, Fabric: Fabric.Hearts, Ink: Pastel.Pink),
        /* 7 */ new(KneeSock, Pastel.Sky, Top.Rib, Fabric.Stars, Snow),
        /* 8 */ new(664, Pastel.Mint, Top.Slouch, To: 732),
        /* 9 */ new(AnkleSock, Pastel.Butter, Top.Frill, Trim: Snow),
        /* 10 */ new(ThighHigh, Snow, Top.Bow, Trim: Pastel.Sky),
        /* 11 */ new(Tights, Pastel.Lavender, Fabric: Fabric.Dots, Ink: Snow),
        /* 12 */ new(ThighHigh + 10, Pastel.Cream, Top.Rib, Mark: Mark.Cat),
        /* 13 */ new(KneeSock, Snow, Top.Rib, Fabric.Stripes, Pastel.Peach, Mark: Mark.None),
        /* 14 */ new(Tights, Pastel.Cream, Fabric: Fabric.Diamonds, Ink: Pastel.Light(Pastel.Peach, 0.2f)),
        /* 15 */ new(KneeSock + 6, Pastel.Peach, Top.Rib, Fabric.Diamonds, Pastel.Sky),
        /* 16 */ new(688, Pastel.Mint, Top.Frill, Trim: Snow, Mark: Mark.Strawberry),
    ];

    public static void Draw(SKCanvas canvas, int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        var pair = Pairs[index];
        int save = canvas.Save();
        // The exact float comparison works because the marker is a constant copied unchanged into
        // the row.
        if (pair.From == Tights) DrawTights(canvas, pair);
        else
            foreach (float side in (float[])[-1, 1]) Sock(canvas, pair, side, index);
        canvas.RestoreToCount(save);
    }

    private static void Sock(SKCanvas canvas, Pair pair, float side, int index)
    {
        using var leg = Leg(side, 1.6f);
        float bottom = pair.To > 0 ? pair.To : Rig.Height;
        using var sock = Band(leg, pair.From, bottom);
        // Row 13 passes no stripe colour to Cloth, because Rainbow paints its own bands over the
        // fill.
        var ink = pair.Fabric == Fabric.Stripes && index == 13 ? default : pair.Ink;
        Cloth(canvas, sock, pair.Color, pair.Fabric, ink);
        if (index == 13) Rainbow(canvas, sock);
        // Only a sock that covers the foot gets heel and toe shading; the leg warmers end at 732
        // and skip it.
        if (pair.To == 0) Heel(canvas, sock, pair.Color, side);
        // The cuff follows the fabric so that it covers the cut edge at the top.
        Cuff(canvas, pair, side);
        MarkOn(canvas, pair.Mark, side, pair.From);
    }

    private static void Heel(SKCanvas canvas, SKPath sock, SKColor color, float side)
    {
        // A soft shade on the heel and toe, where the sock wraps round.
        float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
        using var shade = new SKPath();
        // Side turns the offsets round: 14 behind the leg centre for the heel, 42 ahead for the
        // toe. Shadow is given the sock as well as the circles.
        shade.AddCircle(cx - side * 14, Rig.SoleY - 4, 9);
        shade.AddCircle(cx + side * 42, Rig.SoleY - 5, 8);
        Shadow(canvas, sock, shade, Pastel.Shade(color).WithAlpha(160), 4);
    }

    private static void Rainbow(SKCanvas canvas, SKPath sock)
    {
        SKColor[] bands = [Pastel.Hsv(350, 0.3f, 1), Pastel.Hsv(32, 0.32f, 1), Pastel.Hsv(54, 0.32f, 1), Pastel.Hsv(140, 0.26f, 0.93f), Pastel.Hsv(205, 0.3f, 1), Pastel.Hsv(268, 0.25f, 0.96f)];
        canvas.Save();
        canvas.ClipPath(sock, antialias: true);
        var b = sock.Bounds;
        int i = 0;
        // Bands start 10 below the top, where the ribbed cuff ends, and are 9 high. The index
        // wraps after six colours, so the sequence repeats every 54 units. Each band is a
        // full-width rectangle that the clip trims to the leg.
        for (float y = b.Top + 10; y < b.Bottom; y += 9, i++)
        {
            using var stripe = new SKPath();
            stripe.AddRect(new SKRect(b.Left, y, b.Right, y + 9));
            Ink.Flat(canvas, stripe, bands[i % bands.Length]);
        }
        canvas.Restore();
        // Stroked after the restore, so the clip does not halve the line, and after the bands,
        // which would otherwise cover its inner part.
        Ink.Stroke(canvas, sock, Pastel.Deep(Pastel.Lavender));
    }

    /// <summary>
    /// Gives the left and right edges of one leg at height y. The outer reach belongs to the left
    /// edge on the left leg and to the right edge on the right leg, hence the swap.
    /// </summary>
    private static (float Left, float Right) Across(float side, float y, float grow)
    {
        float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
        float outer = LegOuter(y) + grow, inner = LegInner(y) + grow;
        return side < 0 ? (cx - outer, cx + inner) : (cx - inner, cx + outer);
    }

    private static void Cuff(SKCanvas canvas, Pair pair, float side)
    {
        float y = pair.From;
        // Measured 4 below the top, near the middle of the cuff. The growth of 2.6 against the
        // sock's 1.6 makes the cuff stand out one unit on each side.
        var (l, r) = Across(side, y + 4, 2.6f);
        var trim = pair.Trim == default ? pair.Color : pair.Trim;
        switch (pair.Top)
        {
            case Top.Rib:
            {
                using var rib = new SKPath();
                rib.AddRoundRect(new SKRect(l, y - 2, r, y + 10), 4, 4);
                Cloth(canvas, rib, pair.Color, Fabric.Ribs, Pastel.Deep(pair.Color));
                break;
            }
            case Top.Band:
            {
                using var band = new SKPath();
                band.AddRoundRect(new SKRect(l, y - 2, r, y + 10), 4, 4);
                Ink.Shape(canvas, band, trim, 2.2f);
                break;
            }
            case Top.Frill:
                Frill(canvas, Hem(l - 3, y + 6, r + 3, y + 6, 1, 5), 7, 6, trim);
                break;
            case Top.Lace:
                Lace(canvas, Hem(l - 2, y + 5, r + 2, y + 5, 1, 5), 5, 5, trim == default ? Snow : trim);
                break;
            case Top.Bow:
            {
                using var band = new SKPath();
                band.AddRoundRect(new SKRect(l, y - 2, r, y + 8), 4, 4);
                Ink.Shape(canvas, band, trim, 2.2f);
                float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
                // The bow is shifted 10 units toward the outside of the leg, so the two bows of a
                // pair mirror each other.
                Bow(canvas, cx + side * 10, y + 3, 10, trim);
                break;
            }
            case Top.Slouch:
            {
                // Leg warmers: a ribbed top and soft folds bunched down the calf.
                using var rib = new SKPath();
                rib.AddRoundRect(new SKRect(l - 1, y - 2, r + 1, y + 10), 4, 4);
                Cloth(canvas, rib, pair.Color, Fabric.Ribs, Pastel.Deep(pair.Color));
                using var folds = new SKPath();
                // Folds are spaced 13 apart and stop short of the bottom rib. For the row from 664
                // to 732 they fall at 686, 699, 712 and 725.
                for (float fy = y + 22; fy < pair.To - 6; fy += 13)
                {
                    var (a, b) = Across(side, fy, 2);
                    folds.MoveTo(a + 2, fy);
                    // The 2 units taken off each end cancel the growth of 2, so folds end on the
                    // bare leg line, inside the fabric. A control point 6 lower makes the middle
                    // sag by 3.
                    folds.QuadTo((a + b) / 2, fy + 6, b - 2, fy);
                }
                Lines(canvas, folds, Pastel.Deep(pair.Color), 1.8f, 150);
                var (bl, br) = Across(side, pair.To - 4, 3);
                using var bottom = new SKPath();
                // The lower rib runs from 8 above To to 2 below it, hiding the cut end of the
                // tube.
                bottom.AddRoundRect(new SKRect(bl, pair.To - 8, br, pair.To + 2), 4, 4);
                Cloth(canvas, bottom, pair.Color, Fabric.Ribs, Pastel.Deep(pair.Color));
                break;
            }
        }
    }

    private static void MarkOn(SKCanvas canvas, Mark mark, float side, float top)
    {
        if (mark == Mark.None) return;
        float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
        // Default place for a mark: 6 units to the outside and 26 below the top. A heart on a sock
        // starting at 712 is drawn at 734, after its own lift of 4.
        float x = cx + side * 6, y = top + 26;
        switch (mark)
        {
            case Mark.Heart:
                using (var h = Heart(x, y - 4, 5)) Ink.Shape(canvas, h, Rose, 1.6f);
                break;
            case Mark.Star:
                using (var st = Star(x, y, 6, 2.6f)) Ink.Shape(canvas, st, Pastel.Butter, 1.6f);
                break;
            case Mark.Cat:
            {
                // A cat face on each knee.
                y = Rig.KneeY - 6;
                using var face = new SKPath();
                face.AddOval(new SKRect(cx - 11, y - 8, cx + 11, y + 9));
                face.MoveTo(cx - 10, y - 2); face.LineTo(cx - 9, y - 15); face.LineTo(cx - 2, y - 8); face.Close();
                face.MoveTo(cx + 10, y - 2); face.LineTo(cx + 9, y - 15); face.LineTo(cx + 2, y - 8); face.Close();
                using var merged = new SKPath();
                // The ears overlap the head, and the union merges them so that no outline runs
                // across the face.
                face.Op(face, SKPathOp.Union, merged);
                Ink.Shape(canvas, merged, Pastel.Lavender, 1.8f);
                using var eyes = new SKPath();
                eyes.AddCircle(cx - 4.5f, y, 1.6f);
                eyes.AddCircle(cx + 4.5f, y, 1.6f);
                Ink.Flat(canvas, eyes, Pastel.Deep(Pastel.Deep(Pastel.Lavender)));
                using var nose = Ink.Oval(cx, y + 3.5f, 1.6f, 1.2f);
                Ink.Flat(canvas, nose, Berry);
                break;
            }
            case Mark.Strawberry:
            {
                // Placed 18 below the top and not 26; for the sock starting at 688 that is 706.
                y = top + 18;
                using var berry = new SKPath();
                berry.MoveTo(x, y + 8);
                berry.CubicTo(x - 9, y + 2, x - 7, y - 6, x, y - 4);
                berry.CubicTo(x + 7, y - 6, x + 9, y + 2, x, y + 8);
                berry.Close();
                Ink.Shape(canvas, berry, Pastel.Hsv(352, 0.45f, 0.98f), 1.6f);
                using var leaf = Star(x, y - 5, 4, 1.6f, 5);
                Ink.Flat(canvas, leaf, Pastel.Hsv(140, 0.4f, 0.8f));
                break;
            }
        }
    }

    private static void DrawTights(SKCanvas canvas, Pair pair)
    {
        using var hips = Hips(1.2f, Rig.WaistY - 2);
        using var left = Leg(-1, 1.4f);
        using var right = Leg(1, 1.4f);
        using var legs = Op(left, right, SKPathOp.Union);
        // The joined legs are cut 12 above HipY, so that they overlap the hips before the final
        // union. One shape then carries fill, pattern and outline without a seam at the hip.
        using var legsCut = Band(legs, Rig.HipY - 12, Rig.Height);
        using var tights = Op(hips, legsCut, SKPathOp.Union);
        Cloth(canvas, tights, pair.Color, pair.Fabric, pair.Ink, 0.8f);
        using var shade = new SKPath();
        foreach (float side in (float[])[-1, 1])
        {
            float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
            shade.AddCircle(cx - side * 14, Rig.SoleY - 4, 9);
            // A strip 10 wide along the outer half of each leg, from 600 to 720, shades the sides
            // and gives the legs roundness.
            shade.AddRect(new SKRect(cx + side * 12 - 5, 600, cx + side * 12 + 5, 720));
        }
        Shadow(canvas, tights, shade, Pastel.Shade(pair.Color).WithAlpha(110), 6);
        using var part = new SKPath();
        part.MoveTo(Tailor.Mid, 606);
        part.LineTo(Tailor.Mid, 624);
        Lines(canvas, part, Pastel.Deep(pair.Color), 1.8f, 120);
        using var knees = new SKPath();
        foreach (float side in (float[])[-1, 1])
        {
            float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
            knees.MoveTo(cx - 7, Rig.KneeY + 1);
            knees.QuadTo(cx, Rig.KneeY + 4, cx + 7, Rig.KneeY + 1);
        }
        Lines(canvas, knees, Pastel.Deep(pair.Color), 1.4f, 80);
        // Painted last, so the waistband lies over the top edge of the fabric.
        using var band = Waistband(Rig.WaistY - 4, 8);
        Ink.Shape(canvas, band, pair.Color, 2);
    }
}
