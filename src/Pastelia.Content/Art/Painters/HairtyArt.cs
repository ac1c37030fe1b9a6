/*
 * Paints one hair tie, picked by number, straight onto a Skia canvas. Control enters at
 * HairtyArt.Draw, whose switch either paints a single tie or hands a lambda to Pair, which runs it
 * once for each side of the head. The lambdas use private helpers for particular ties and the
 * ornaments in Trim, which also supplies colours and ready-made outlines. No state changes between
 * calls except on the canvas, and helpers that move, scale or clip it put it back before
 * returning. Painting order matters throughout, since later shapes cover the joins and ends of
 * earlier ones. Trim methods that return an SKPath leave the caller to dispose it.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Hair ties over the front hair: bows, scrunchies, bobbles and ribbons, mostly in pairs where twin
/// tails are gathered at the sides of the head, some single at the side. Item 0 is bare; 1 is the shop's.
/// </summary>
[CategoryArt("hairty")]
public static class HairtyArt
{
    /// <summary>
    /// One more than the highest index Draw accepts, so valid items are 0 to 18. The switch names 0
    /// to 17 and its default branch paints 18; if Count grows without a new case, the added index
    /// paints the same tie as 18.
    /// </summary>
    public const int Count = 19;

    // Where twin tails are gathered, left and right.
    private const float TieY = 158, TieL = 104, TieR = 408;

    /// <summary>
    /// Paints in fixed coordinates and sets up no scaling of its own, so the caller's canvas must
    /// already match them. The two gathering points mirror each other about x = 256, halfway
    /// between 104 and 408.
    /// </summary>
    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a very large number, so one comparison rejects both
        // ends: -1 becomes 4294967295, which is not below 19.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            case 0: return;
            case 1: ShopBow(canvas); break;
            // Multiplying an angle or x offset by s mirrors it: s * 12 tilts the left bow by 12
            // degrees and the right one by -12, while a term such as x + s * 6 moves both ties
            // towards the middle, to 110 and 402.
            case 2: Pair(canvas, (x, s) => Trim.Bow(canvas, x, TieY, 27, Trim.Rose, s * 12, tails: 0.7f)); break;
            case 3: Pair(canvas, (x, s) => Trim.Scrunchie(canvas, x, TieY, 24, Pastel.Mint, s * 10)); break;
            // Ties painted without Pair miss its 1.3 enlargement, so their sizes are given larger
            // here: 50, against 24 to 27 for the main bows of paired items.
            case 4: Trim.Bow(canvas, 130, 106, 50, Pastel.Lavender, 24, tails: 1f); break;
            case 5: Pair(canvas, (x, s) => Pompoms(canvas, x, s, Pastel.Sky)); break;
            case 6: Pair(canvas, (x, s) => Trim.Bow(canvas, x, TieY, 24, Trim.Lemon, s * 8, tails: 2.6f)); break;
            case 7: Pair(canvas, (x, s) => Bobbles(canvas, x, s, Trim.Rose, Pastel.Cream)); break;
            case 8: Trim.Scrunchie(canvas, TieR - 4, 150, 28, Pastel.Peach, -14, dots: true); break;
            // The star is built inside the lambda, so each side gets a new path. That matters
            // because Charm disposes the path it receives.
            case 9: Pair(canvas, (x, s) => Charm(canvas, x, s, Trim.Star(x + s * 6, TieY - 4, 20, rot: s * 12), Trim.Lemon)); break;
            case 10: Pair(canvas, (x, s) => Charm(canvas, x, s, Trim.Heart(x + s * 6, TieY - 2, 19), Trim.Cherry)); break;
            case 11: Pair(canvas, (x, s) => { Band(canvas, x, s, Pastel.Mint); Trim.Flower(canvas, x + s * 4, TieY - 4, 21, 5, Pastel.Cream, Trim.Lemon); }); break;
            case 12: Pair(canvas, (x, s) => Cherries(canvas, x, s)); break;
            case 13: Pair(canvas, (x, s) => Knot(canvas, x, s, Trim.Sky2, dots: true)); break;
            case 14: Pair(canvas, (x, s) => Bells(canvas, x, s)); break;
            case 15: Pair(canvas, (x, s) => { Trim.Scrunchie(canvas, x, TieY, 26, Pastel.Cream, s * 8, lace: true); Trim.Bow(canvas, x + s * 6, TieY - 16, 15, Pastel.Pink, s * 10); }); break;
            case 16: Trim.Bow(canvas, 392, 112, 48, Trim.Cherry, -18, tails: 1.3f, dots: true); break;
            case 17: Pair(canvas, (x, s) => Trim.Bow(canvas, x, TieY, 25, Pastel.Sky, s * 14, tails: 1.2f, stripes: true)); break;
            default: Pair(canvas, (x, s) => { Trim.Scrunchie(canvas, x, TieY, 27, Pastel.Lavender, s * 6, fluffy: true); Trim.Bead(canvas, x + s * 2, TieY - 2, 7, Trim.Lemon); }); break;
        }
    }

    /// <summary>Draws a tie on both sides: <c>side</c> +1 on the left, -1 on the right (mirrored lean).</summary>
    private static void Pair(SKCanvas canvas, Action<float, float> draw)
    {
        // The callback runs twice, left side first, so it must not keep or dispose anything the
        // second run needs.
        foreach (var (x, side) in ((float, float)[])[(TieL, 1), (TieR, -1)])
        {
            // Drawn at a third over size: the ties read at thumbnail size.
            canvas.Save();
            // Scaling about (x, TieY) keeps the gathering point still while everything around it
            // grows: an offset of 10 becomes 13. Without the Save and Restore around it, the right
            // tie would be scaled on top of the left one's scale, 1.69 times in all.
            canvas.Scale(1.3f, 1.3f, x, TieY);
            draw(x, side);
            canvas.Restore();
        }
    }

    /// <summary>The shop's bow: satin gradient loops, a jewel in the knot, a string of pearls and sparkles.</summary>
    private static void ShopBow(SKCanvas canvas)
    {
        // Only the bow, gem, pearls and sparkles hang off this point, so moving it moves the whole
        // ornament.
        const float x = 380, y = 100;
        // Pearls looped under the bow.
        for (int i = 0; i < 7; i++)
        {
            // Runs from 0 to 1 over the seven pearls. The sine lifts nothing at the ends and is
            // largest halfway, so the string starts at (336, 128), sags to (380, 144) at i = 3 and
            // rises to (424, 128).
            float t = i / 6f;
            Trim.Bead(canvas, x - 44 + t * 88, y + 28 + 16 * MathF.Sin(t * MathF.PI), 5.5f, Pastel.Cream);
        }
        // Painted after the pearls so that it covers them where they overlap, and before the gem,
        // which has to sit on its knot.
        Trim.Bow(canvas, x, y, 50, Trim.Rose, -14, tails: 1.4f, gradient: Pastel.Lavender);
        using var gem = Trim.Star(x, y, 13, points: 4, inner: 0.55f);
        Trim.Gem(canvas, gem, Trim.Sky2);
        Ink.Sparkles(canvas, (x - 40, y - 28, 10), (x + 48, y + 6, 8), (x + 18, y - 38, 6), (x - 60, y + 30, 6));
    }

    /// <summary>
    /// The plain holder that other ornaments are painted over: 16 wide and 28 high, turned 18
    /// degrees about the gathering point, in opposite directions on the two sides. Call it before
    /// the ornament, or it will cover it.
    /// </summary>
    private static void Band(SKCanvas canvas, float x, float side, SKColor color)
    {
        using var band = new SKPath();
        band.AddRoundRect(new SKRect(x - 8, TieY - 14, x + 8, TieY + 14), 6, 6);
        band.Transform(SKMatrix.CreateRotationDegrees(side * 18, x, TieY));
        Ink.Shape(canvas, band, color, 2.4f);
    }

    /// <summary>
    /// The larger ball sits higher and towards the middle of the head; the smaller, paler one sits
    /// lower and outwards, painted last so it lies in front.
    /// </summary>
    private static void Pompoms(SKCanvas canvas, float x, float side, SKColor color)
    {
        Band(canvas, x, side, Pastel.Deep(color));
        Trim.Fluff(canvas, x + side * 10, TieY - 12, 16, color);
        Trim.Fluff(canvas, x - side * 6, TieY + 14, 14, Pastel.Light(color, 0.4f));
    }

    private static void Bobbles(SKCanvas canvas, float x, float side, SKColor a, SKColor b)
    {
        using var cord = new SKPath();
        cord.MoveTo(x - 12, TieY - 12);
        // A quadratic curve only goes halfway to its control point, so the cord dips to TieY - 4
        // in the middle, not to TieY + 4.
        cord.QuadTo(x, TieY + 4, x + 12, TieY - 12);
        Ink.Stroke(canvas, cord, Pastel.Deep(a), 4);
        // The beads come after the cord to hide its two ends. Colour a is on the left and b on the
        // right for both ties.
        Trim.Bead(canvas, x - 14, TieY - 14, 11, a);
        Trim.Bead(canvas, x + 14, TieY - 14, 11, b);
    }

    /// <summary>
    /// Takes ownership of the charm path and disposes it, so a caller must pass a new one each
    /// time. The band is painted first, in a deeper shade of the same colour, and the gloss is
    /// placed from the charm's bounds, so it suits any outline.
    /// </summary>
    private static void Charm(SKCanvas canvas, float x, float side, SKPath charm, SKColor color)
    {
        using (charm)
        {
            Band(canvas, x, side, Pastel.Deep(color));
            Ink.Shape(canvas, charm, color, 2.6f);
            var b = charm.Bounds;
            Ink.Gloss(canvas, b.MidX - b.Width * 0.15f, b.MidY - b.Height * 0.15f, b.Width * 0.16f, b.Height * 0.1f, 150);
        }
    }

    private static void Cherries(SKCanvas canvas, float x, float side)
    {
        using var stems = new SKPath();
        stems.MoveTo(x - 12, TieY + 12);
        // Both stems end at the same point, 22 above the gathering point and 4 towards the middle,
        // where the leaf is painted over the join. Their lower ends fall inside the cherries,
        // which are painted last and hide them.
        stems.QuadTo(x - 6, TieY - 10, x + side * 4, TieY - 22);
        stems.MoveTo(x + 12, TieY + 14);
        stems.QuadTo(x + 6, TieY - 8, x + side * 4, TieY - 22);
        Ink.Stroke(canvas, stems, new SKColor(0x7C, 0xB0, 0x6A), 3.4f);
        using (var leaf = Ink.Oval(x + side * 14, TieY - 24, 11, 5.5f))
        {
            leaf.Transform(SKMatrix.CreateRotationDegrees(side * -25, x + side * 14, TieY - 24));
            Ink.Shape(canvas, leaf, new SKColor(0xA8, 0xDA, 0x92), 2.2f);
        }
        Trim.Bead(canvas, x - 12, TieY + 16, 11, Trim.Cherry);
        Trim.Bead(canvas, x + 12, TieY + 18, 11, Trim.Cherry);
    }

    /// <summary>A wired ribbon knotted round the tail, its two ends standing up like ears.</summary>
    private static void Knot(SKCanvas canvas, float x, float side, SKColor color, bool dots)
    {
        foreach (float lean in (float[])[-1, 1])
        {
            using var ear = new SKPath();
            // The ear's tip. The lean term spreads the two ears apart, while side * 6 shifts both
            // tips towards the middle of the head: on the left tie they stand at x - 10 and x +
            // 22.
            float tx = x + lean * 16 + side * 6, ty = TieY - 34;
            ear.MoveTo(x + lean * 3, TieY - 4);
            ear.CubicTo(x + lean * 4, TieY - 20, tx - lean * 14, ty - 4, tx, ty);
            ear.CubicTo(tx + lean * 10, ty + 4, x + lean * 18, TieY - 12, x + lean * 12, TieY + 2);
            ear.Close();
            Ink.Shape(canvas, ear, color, 2.4f);
            if (dots) Trim.Dots(canvas, ear, Pastel.Cream, 5, 2.2f);
        }
        // Painted after both ears so that it covers the place where they meet.
        using var knot = Ink.Oval(x, TieY, 11, 9);
        Ink.Shape(canvas, knot, color, 2.4f);
        if (dots) Trim.Dots(canvas, knot, Pastel.Cream, 5, 2.2f);
    }

    /// <summary>
    /// Builds the bell from back to front: bow, body, slot, hole, gloss. The slot reaches 8 to each
    /// side, 3 below the bell's centre, where the body of radius 11 is about 10.6 wide each way, so
    /// it stays inside the rim.
    /// </summary>
    private static void Bells(SKCanvas canvas, float x, float side)
    {
        Trim.Bow(canvas, x, TieY - 8, 18, Trim.Cherry, side * 10);
        using var bell = Ink.Oval(x, TieY + 14, 11, 11);
        Ink.Shape(canvas, bell, Trim.Gold, 2.4f);
        using var slot = new SKPath();
        slot.MoveTo(x - 8, TieY + 17);
        slot.LineTo(x + 8, TieY + 17);
        Ink.Stroke(canvas, slot, Pastel.Deep(Trim.Gold), 2.2f);
        using var hole = Ink.Oval(x, TieY + 20, 2.6f, 2.6f);
        Ink.Flat(canvas, hole, Pastel.Deep(Trim.Gold));
        Ink.Gloss(canvas, x - 4, TieY + 9, 4, 3, 190);
    }
}

/// <summary>Small ornaments shared by the ties, pins, headbands and hats.</summary>
internal static class Trim
{
    /// <summary>
    /// Shared by every ornament that names them. Snow is also the fixed colour of the dots, stripes
    /// and lace painted by Part and Scrunchie, so changing it alters those too.
    /// </summary>
    public static readonly SKColor Rose = new(0xF4, 0xA6, 0xC4), Cherry = new(0xF0, 0x86, 0x9A),
        Lemon = new(0xFF, 0xE2, 0x8A), Gold = new(0xF6, 0xD3, 0x7A), Sky2 = new(0x9C, 0xCB, 0xF2),
        Lilac = new(0xC4, 0xA8, 0xEC), Leaf = new(0xA6, 0xD9, 0x9C), Navy = new(0x7A, 0x86, 0xC0),
        Snow = new(0xFF, 0xFE, 0xFB);

    /// <summary>
    /// Returns a path the caller must dispose. The size s is about half the width; with s = 19 the
    /// tip is 18.05 below the centre and the notch 8.55 above it. The two halves mirror each other,
    /// so a changed number on one side needs the same change on the other.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 0.4f, cy + s * 0.62f, cx - s * 1.05f, cy + s * 0.15f, cx - s, cy - s * 0.3f);
        p.CubicTo(cx - s * 0.95f, cy - s * 0.88f, cx - s * 0.25f, cy - s * 1.02f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.25f, cy - s * 1.02f, cx + s * 0.95f, cy - s * 0.88f, cx + s, cy - s * 0.3f);
        p.CubicTo(cx + s * 1.05f, cy + s * 0.15f, cx + s * 0.4f, cy + s * 0.62f, cx, cy + s * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A star with softly rounded points.</summary>
    public static SKPath Star(float cx, float cy, float r, int points = 5, float inner = 0.5f, float rot = 0)
    {
        var p = new SKPath();
        int n = points * 2;
        // Visits outer and inner corners in turn, 36 degrees apart for five points. It runs to n
        // inclusive so that the last step returns to the first corner and the closing edge is
        // curved like the rest; stopping earlier would leave Close to draw it straight.
        for (int i = 0; i <= n; i++)
        {
            // The -90 puts the first point at the top, because y grows downwards on the canvas.
            float a = (rot - 90 + i * 180f / points) * MathF.PI / 180;
            float rr = i % 2 == 0 ? r : r * inner;
            float x = cx + rr * MathF.Cos(a), y = cy + rr * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y);
            else
            {
                // Bow each edge outwards a little.
                float am = (rot - 90 + (i - 0.5f) * 180f / points) * MathF.PI / 180;
                // Radius of the control point, 92% of the average of the two corner radii. With r
                // = 20 and inner = 0.5 it is 13.8, a little beyond the straight edge, which passes
                // at about 12.7 there.
                float rm = (r + r * inner) * 0.5f * 0.92f;
                p.QuadTo(cx + rm * MathF.Cos(am), cy + rm * MathF.Sin(am), x, y);
            }
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// Every measure scales with r, and the turn is about (cx, cy), so rot changes the direction it
    /// faces without moving that point. The caller disposes the path.
    /// </summary>
    public static SKPath Moon(float cx, float cy, float r, float rot = 0)
    {
        var moon = Shapes.Crescent(cx, cy, r, cx + r * 0.5f, cy - r * 0.25f, r * 0.85f);
        moon.Transform(SKMatrix.CreateRotationDegrees(rot, cx, cy));
        return moon;
    }

    /// <summary>A round bead or pearl with a bright glint.</summary>
    public static void Bead(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var bead = Ink.Oval(cx, cy, r, r);
        // The outline thins on small beads so it does not swallow them: radius 5.5 gets 1.65, and
        // from radius 8 upwards it stays at 2.4.
        Ink.Shape(canvas, bead, color, Math.Min(2.4f, r * 0.3f));
        Ink.Gloss(canvas, cx - r * 0.32f, cy - r * 0.35f, r * 0.36f, r * 0.26f, 200);
    }

    /// <summary>A faceted jewel: fill, lighter upper facet, glint.</summary>
    public static void Gem(SKCanvas canvas, SKPath shape, SKColor color)
    {
        // The gradient runs between opposite corners of the shape's bounds, with the plain colour
        // at the middle, so light seems to fall from the top left at any size. The shape is only
        // read here and stays the caller's to dispose.
        var b = shape.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [Pastel.Light(color, 0.7f), color, Pastel.Deep(color)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(shape, paint);
        Ink.Stroke(canvas, shape, Pastel.Deep(color), 2.2f);
        Ink.Gloss(canvas, b.MidX - b.Width * 0.15f, b.MidY - b.Height * 0.18f, b.Width * 0.18f, b.Height * 0.12f, 220);
    }

    /// <summary>A flower of round petals around a centre.</summary>
    public static void Flower(SKCanvas canvas, float cx, float cy, float r, int petals, SKColor color, SKColor centre, float rot = 0)
    {
        using var flower = Shapes.Petals(cx, cy, petals, r * 0.52f, r * 0.5f, rot - 90);
        Ink.Shape(canvas, flower, color, 2.4f);
        // Fine lines from the centre into each petal.
        using var lines = new SKPath();
        for (int i = 0; i < petals; i++)
        {
            // Starts from the same angle, rot - 90, that is passed to Shapes.Petals, so change
            // both together. For r = 21 the lines run from 7.35 to 14.7 out, starting just clear
            // of the centre bead of radius 6.3.
            float a = (rot + i * 360f / petals - 90) * MathF.PI / 180;
            lines.MoveTo(cx + MathF.Cos(a) * r * 0.35f, cy + MathF.Sin(a) * r * 0.35f);
            lines.LineTo(cx + MathF.Cos(a) * r * 0.7f, cy + MathF.Sin(a) * r * 0.7f);
        }
        Ink.Stroke(canvas, lines, Pastel.Deep(color).WithAlpha(110), 1.6f);
        Bead(canvas, cx, cy, r * 0.3f, centre);
    }

    /// <summary>A rose: a round bloom with a spiral of petal lines.</summary>
    public static void RoseBloom(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var bloom = Ink.Oval(cx, cy, r, r * 0.92f);
        Ink.Shape(canvas, bloom, color, 2.4f);
        using var spiral = new SKPath();
        // One open line of three joined curves whose ends lie ever further from the centre, at
        // about 0.11, 0.3, 0.55 and 0.78 of r, which makes it read as a spiral.
        spiral.MoveTo(cx - r * 0.1f, cy - r * 0.05f);
        spiral.CubicTo(cx + r * 0.3f, cy - r * 0.4f, cx + r * 0.5f, cy + r * 0.2f, cx, cy + r * 0.3f);
        spiral.CubicTo(cx - r * 0.55f, cy + r * 0.35f, cx - r * 0.6f, cy - r * 0.5f, cx, cy - r * 0.55f);
        spiral.CubicTo(cx + r * 0.6f, cy - r * 0.6f, cx + r * 0.85f, cy + r * 0.1f, cx + r * 0.6f, cy + r * 0.5f);
        Ink.Stroke(canvas, spiral, Pastel.Deep(color), 2f);
        Ink.Gloss(canvas, cx - r * 0.35f, cy - r * 0.4f, r * 0.3f, r * 0.16f, 140);
    }

    /// <summary>A leaf pointed at both ends, along an angle.</summary>
    public static void LeafAt(SKCanvas canvas, float cx, float cy, float len, float deg, SKColor color)
    {
        using var leaf = new SKPath();
        // Built lying flat and then turned about its centre. len is half the length, and each side
        // bulges by half its control distance: len = 10 gives a leaf 20 long and 5.5 wide.
        leaf.MoveTo(cx - len, cy);
        leaf.QuadTo(cx, cy - len * 0.55f, cx + len, cy);
        leaf.QuadTo(cx, cy + len * 0.55f, cx - len, cy);
        leaf.Close();
        leaf.Transform(SKMatrix.CreateRotationDegrees(deg, cx, cy));
        Ink.Shape(canvas, leaf, color, 2f);
    }

    /// <summary>A fluffy ball: a scalloped circle.</summary>
    public static void Fluff(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var ball = Scalloped(cx, cy, r, 11, 0.16f);
        Ink.Shape(canvas, ball, color, 2.4f);
        Ink.Gloss(canvas, cx - r * 0.3f, cy - r * 0.35f, r * 0.35f, r * 0.22f, 150);
    }

    /// <summary>A circle with <paramref name="bumps"/> round bumps on its rim.</summary>
    public static SKPath Scalloped(float cx, float cy, float r, int bumps, float depth)
    {
        var p = new SKPath();
        // Runs to bumps inclusive so that the last bump is drawn back to the starting point.
        for (int i = 0; i <= bumps; i++)
        {
            float a = i * MathF.Tau / bumps;
            float x = cx + r * (1 - depth) * MathF.Cos(a), y = cy + r * (1 - depth) * MathF.Sin(a);
            if (i == 0) { p.MoveTo(x, y); continue; }
            float am = (i - 0.5f) * MathF.Tau / bumps;
            p.QuadTo(cx + r * (1 + depth) * MathF.Cos(am), cy + r * (1 + depth) * MathF.Sin(am), x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>Polka dots inside a shape.</summary>
    public static void Dots(SKCanvas canvas, SKPath shape, SKColor color, float spacing, float r)
    {
        var b = shape.Bounds;
        canvas.Save();
        // The dot grid covers the whole bounding box, and this clip trims it to the shape. The
        // Restore at the end lifts the clip, or all later painting would be cut to this shape.
        canvas.ClipPath(shape, antialias: true);
        using var dot = new SKPaint { IsAntialias = true, Color = color.WithAlpha(220) };
        int row = 0;
        // Spacing must be above zero, or the loops never end. Odd rows shift by one spacing, half
        // the gap between dots, to stagger them: spacing 7 puts rows 11.2 apart and dots 14 apart,
        // with every second row moved by 7.
        for (float y = b.Top + spacing * 0.5f; y < b.Bottom; y += spacing * 1.6f, row++)
            for (float x = b.Left + (row % 2 == 0 ? 0 : spacing) + spacing * 0.4f; x < b.Right; x += spacing * 2)
                canvas.DrawCircle(x, y, r, dot);
        canvas.Restore();
    }

    /// <summary>Diagonal stripes inside a shape.</summary>
    public static void Stripes(SKCanvas canvas, SKPath shape, SKColor color, float gap, float width)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using var line = new SKPaint { IsAntialias = true, Color = color.WithAlpha(200), StrokeWidth = width, Style = SKPaintStyle.Stroke };
        // Each line climbs at 45 degrees, moving right by the box's height, so the first must
        // start that far left of the box to reach its top left corner. The gap must be above zero,
        // and is measured along the horizontal: 11 leaves about 7.8 between line centres.
        for (float x = b.Left - b.Height; x < b.Right; x += gap)
            canvas.DrawLine(x, b.Bottom, x + b.Height, b.Top, line);
        canvas.Restore();
    }

    /// <summary>
    /// A bow centred at (<paramref name="cx"/>, <paramref name="cy"/>), <paramref name="size"/> the reach of
    /// one loop, tilted by <paramref name="deg"/>; <paramref name="tails"/> scales the hanging ends (0 none).
    /// </summary>
    public static void Bow(SKCanvas canvas, float cx, float cy, float size, SKColor color, float deg = 0, float tails = 0,
        bool dots = false, bool stripes = false, SKColor? gradient = null)
    {
        canvas.Save();
        // From here to the Restore the bow's centre is the origin, so the shapes below are written
        // as plain multiples of s and tails, loops and knot tilt together.
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(deg);
        float s = size;
        // Keeps the outline between 2 and 3: size 15 would give 1.35 and is raised to 2, size 27
        // gives 2.43, and size 50 would give 4.5 and is cut to 3.
        float outline = Math.Clamp(s * 0.09f, 2f, 3f);
        if (tails > 0)
            foreach (float side in (float[])[-1, 1])
            {
                using var tail = new SKPath();
                // Longer tails also spread wider. With s = 50 and tails = 1, len is 45 and spread
                // is 21, so the end's corners are at (21, 45) and (36, 41) with the notch between
                // them at (28, 35).
                float len = s * 0.9f * tails, spread = s * (0.3f + 0.12f * tails);
                tail.MoveTo(side * s * 0.08f, s * 0.05f);
                tail.CubicTo(side * s * 0.2f, len * 0.4f, side * spread * 0.8f, len * 0.7f, side * spread, len);
                tail.LineTo(side * (spread + s * 0.14f), len - s * 0.2f);      // the V cut
                tail.LineTo(side * (spread + s * 0.3f), len - s * 0.08f);
                tail.CubicTo(side * (spread + s * 0.2f), len * 0.6f, side * s * 0.4f, len * 0.3f, side * s * 0.2f, 0);
                tail.Close();
                Part(canvas, tail, color, gradient, outline, dots, stripes);
            }
        // The loops go over the tops of the tails, and the knot after them covers the inner ends
        // of both. Multiplying x by side mirrors one set of numbers into the left and right
        // halves.
        foreach (float side in (float[])[-1, 1])
        {
            using var loop = new SKPath();
            loop.MoveTo(side * s * 0.12f, -s * 0.12f);
            loop.CubicTo(side * s * 0.4f, -s * 0.72f, side * s * 1.05f, -s * 0.7f, side * s * 1.02f, -s * 0.1f);
            loop.CubicTo(side * s * 1.0f, s * 0.45f, side * s * 0.45f, s * 0.5f, side * s * 0.12f, s * 0.12f);
            loop.Close();
            Part(canvas, loop, color, gradient, outline, dots, stripes);
            // The fold lines running into the knot.
            using var fold = new SKPath();
            fold.MoveTo(side * s * 0.2f, -s * 0.05f);
            fold.QuadTo(side * s * 0.55f, -s * 0.25f, side * s * 0.78f, -s * 0.3f);
            fold.MoveTo(side * s * 0.2f, s * 0.06f);
            fold.QuadTo(side * s * 0.5f, s * 0.15f, side * s * 0.7f, s * 0.22f);
            Ink.Stroke(canvas, fold, Pastel.Deep(color).WithAlpha(130), outline * 0.7f);
            Ink.Gloss(canvas, side * s * 0.6f, -s * 0.38f, s * 0.2f, s * 0.09f, 150);
        }
        using var knot = new SKPath();
        knot.AddRoundRect(new SKRect(-s * 0.2f, -s * 0.22f, s * 0.2f, s * 0.22f), s * 0.1f, s * 0.1f);
        // With a gradient, the knot takes its end colour as a flat fill, so it stands out from the
        // loops. It never gets dots or stripes.
        Part(canvas, knot, gradient ?? color, null, outline, false, false);
        canvas.Restore();
    }

    private static void Part(SKCanvas canvas, SKPath path, SKColor color, SKColor? gradient, float outline, bool dots, bool stripes)
    {
        // A gradient takes over the whole part and returns early, so dots and stripes have no
        // effect with it. The bounds are those of this one path, so each tail and loop shows the
        // full sweep of colours.
        if (gradient is { } g)
        {
            var b = path.Bounds;
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [Pastel.Light(color, 0.3f), color, g], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, paint);
            Ink.Stroke(canvas, path, Pastel.Deep(Pastel.Mix(color, g, 0.5f)), outline);
            return;
        }
        Ink.Shape(canvas, path, color, outline);
        if (dots) Dots(canvas, path, Snow, 7, 2.4f);
        if (stripes) Stripes(canvas, path, Snow, 11, 4);
        // The pattern is clipped to the path itself and so covers the inner half of the outline;
        // stroking again restores it.
        if (dots || stripes) Ink.Stroke(canvas, path, Pastel.Deep(color), outline);
    }

    /// <summary>A scrunchie: a ruffled ring of fabric round the tail.</summary>
    public static void Scrunchie(SKCanvas canvas, float cx, float cy, float r, SKColor color, float deg,
        bool dots = false, bool lace = false, bool fluffy = false)
    {
        canvas.Save();
        canvas.RotateDegrees(deg, cx, cy);
        using var ring = Scalloped(cx, cy, r, fluffy ? 14 : 9, fluffy ? 0.1f : 0.14f);
        // Flattens a copy of the ring to 78% of its height about its own centre, so it looks like
        // a ring seen at a slant.
        using var squash = new SKPath(ring);
        squash.Transform(SKMatrix.CreateScale(1f, 0.78f, cx, cy));
        // The lace is a wider, more finely scalloped ring with the same flattening. It goes under
        // the fabric, so only its edge shows.
        if (lace)
        {
            using var frill = Scalloped(cx, cy, r * 1.16f, 16, 0.08f);
            frill.Transform(SKMatrix.CreateScale(1f, 0.78f, cx, cy));
            Ink.Shape(canvas, frill, Snow, 2f);
        }
        Ink.Shape(canvas, squash, color, 2.6f);
        if (dots) { Dots(canvas, squash, Snow, 7, 2.4f); Ink.Stroke(canvas, squash, Pastel.Deep(color), 2.6f); }
        // Gathers: short folds radiating from the middle.
        using var folds = new SKPath();
        int n = fluffy ? 10 : 7;
        for (int i = 0; i < n; i++)
        {
            // The 0.3 radian offset keeps the first fold from lying exactly level. The y factors
            // are the x factors times about 0.78 (0.35 to 0.27, 0.72 to 0.56), matching the
            // flattened ring; change them together with that scale.
            float a = i * MathF.Tau / n + 0.3f;
            folds.MoveTo(cx + MathF.Cos(a) * r * 0.35f, cy + MathF.Sin(a) * r * 0.27f);
            folds.LineTo(cx + MathF.Cos(a) * r * 0.72f, cy + MathF.Sin(a) * r * 0.56f);
        }
        Ink.Stroke(canvas, folds, Pastel.Deep(color).WithAlpha(120), 1.8f);
        Ink.Gloss(canvas, cx - r * 0.3f, cy - r * 0.35f, r * 0.3f, r * 0.14f, 140);
        canvas.Restore();
    }
}
