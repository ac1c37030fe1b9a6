/*
 * Draws one head ornament, chosen by index, onto a Skia canvas. Most placement goes through At,
 * which turns an angle into a point on one fixed ellipse; BandPath builds a closed strip along
 * that arc, and Band fills it and adds a sheen. Draw handles the simpler items inline and passes
 * the others to their own methods, which usually lay the band first and put flowers, beads or bows
 * over it. Changing the ellipse constants therefore moves nearly everything, apart from a few bows
 * and bopper tips set at fixed coordinates.
 */
using System.Numerics;
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Ribbons and headbands on the head, over the front hair: a big ribbon on top, alice bands plain,
/// lacy, braided, beaded or rainbow, crowns of flowers and leaves, boppers and bows. Item 0 is bare.
/// </summary>
[CategoryArt("r_pin")]
public static class RPinArt
{
    /// <summary>
    /// Exclusive upper bound for Draw, counting the bare item 0, so valid indexes are 0 to 15.
    /// </summary>
    public const int Count = 16;

    // The band's arc over the crown: an ellipse a little inside the hair's outline.
    private const float Cx = 256, Cy = 250, Rx = 150, Ry = 166;

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge unsigned one, so a single comparison rejects
        // both ends: -1 becomes 4294967295.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            case 0: return;
            case 1: Trim.Bow(canvas, 256, 64, 62, Trim.Rose, 0, tails: 0.55f); break;
            case 2:
                Band(canvas, Pastel.Sky, 14);
                Trim.Bow(canvas, At(38).X, At(38).Y, 24, Trim.Sky2, 40);
                break;
            case 3: FlowerCrown(canvas); break;
            case 4:
                Band(canvas, Pastel.Cream, 8);
                // Seventeen beads from 24 to 24 + 16 * 8.25 = 156 degrees, centred on 90. Every
                // fourth is larger and pink, which falls at 24, 57, 90, 123 and 156.
                for (int i = 0; i <= 16; i++)
                {
                    var p = At(24 + i * 8.25f);
                    Trim.Bead(canvas, p.X, p.Y, i % 4 == 0 ? 8.5f : 6.5f, i % 4 == 0 ? Pastel.Pink : Pastel.Cream);
                }
                break;
            case 5:
                using (var band = BandPath(16))
                {
                    Ink.Shape(canvas, band, Trim.Cherry);
                    Trim.Dots(canvas, band, Trim.Snow, 8, 2.6f);
                    // The outline is stroked again because the dots were painted after the shape
                    // and can lie over its edge.
                    Ink.Stroke(canvas, band, Pastel.Deep(Trim.Cherry));
                }
                Knot(canvas, At(122), Trim.Cherry);
                break;
            case 6: Boppers(canvas); break;
            case 7: Lace(canvas); break;
            case 8: Braided(canvas, new SKColor(0xF2, 0xB4, 0xB0)); break;
            case 9:
                Band(canvas, Trim.Navy, 14);
                foreach (float deg in (float[])[40, 65, 90, 115, 140])
                {
                    var p = At(deg);
                    // The star on top is larger, and the others turn by half their angle from the
                    // top, in opposite directions on the two sides: 25 at 40 degrees and -25 at
                    // 140.
                    using var star = Trim.Star(p.X, p.Y, deg == 90 ? 17 : 12, rot: (deg - 90) * -0.5f);
                    Ink.Shape(canvas, star, Trim.Lemon, 2.4f);
                }
                break;
            case 10: Laurel(canvas); break;
            case 11:
                Trim.Bow(canvas, 166, 94, 42, Trim.Lilac, -22, tails: 0.5f, dots: true);
                Trim.Bow(canvas, 346, 94, 42, Trim.Lilac, 22, tails: 0.5f, dots: true);
                break;
            case 12:
                Band(canvas, Trim.Lilac, 18);
                Trim.Bow(canvas, At(140).X, At(140).Y, 46, Trim.Lilac, -30, tails: 0.9f);
                break;
            case 13:
                Trim.Bow(canvas, At(45).X, At(45).Y - 4, 44, Trim.Navy, 24, tails: 2.0f, stripes: true);
                break;
            case 14: Strawberries(canvas); break;
            // Only index 15 gets here. If Count is raised without adding a case, the new index
            // also draws the rainbow instead of failing.
            default: Rainbow(canvas); break;
        }
    }

    /// <summary>A point on the band's arc, <paramref name="deg"/> 0 at the right ear, 90 on top.</summary>
    private static Vector2 At(float deg, float grow = 0)
    {
        // The sine is subtracted because canvas y grows downwards: 90 gives (256, 84) and 0 gives
        // (406, 250). grow widens both radii, so positive values lie outside the arc and negative
        // ones inside; with 9, the top moves to y = 75.
        float a = deg * MathF.PI / 180;
        return new(Cx + (Rx + grow) * MathF.Cos(a), Cy - (Ry + grow) * MathF.Sin(a));
    }

    /// <summary>The band from ear to ear, tapering a little where it goes behind the hair.</summary>
    private static SKPath BandPath(float thick, float from = 20, float to = 160)
    {
        // 24 steps give 25 points for each edge, including both ends, hence the extra slot in the
        // spans.
        const int steps = 24;
        Span<Vector2> outer = stackalloc Vector2[steps + 1];
        Span<Vector2> inner = stackalloc Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, deg = from + (to - from) * t;
            // The sine is 0 at both ends and 1 in the middle, so a thickness of 14 is 9.8 wide at
            // the ears and the full 14 on top.
            float w = thick * (0.7f + 0.3f * MathF.Sin(t * MathF.PI));
            outer[i] = At(deg, w / 2);
            // Filled backwards so that the inner edge starts where the outer one stops. The
            // outline then goes out along one edge and back along the other without crossing
            // itself.
            inner[steps - i] = At(deg, -w / 2);
        }
        var p = new SKPath();
        p.MoveTo(HairInk.P(outer[0]));
        HairInk.Through(p, outer);
        p.LineTo(HairInk.P(inner[0]));
        HairInk.Through(p, inner);
        p.Close();
        // The caller owns the returned path and has to dispose it.
        return p;
    }

    private static void Band(SKCanvas canvas, SKColor color, float thick)
    {
        using var band = BandPath(thick);
        Ink.Shape(canvas, band, color);
        // The band's sheen along its top.
        using var sheen = new SKPath();
        // Covers only 70 to 110 degrees, a fifth of the thickness outside the centre line, which
        // keeps it within the band's outer half. Its width is never under 2, a floor that applies
        // to bands thinner than about 9.
        var a = At(70, thick * 0.2f);
        sheen.MoveTo(HairInk.P(a));
        foreach (float deg in (float[])[80, 90, 100, 110]) sheen.LineTo(HairInk.P(At(deg, thick * 0.2f)));
        Ink.Stroke(canvas, sheen, Pastel.Light(color, 0.7f).WithAlpha(200), Math.Max(2, thick * 0.22f));
    }

    private static void FlowerCrown(SKCanvas canvas)
    {
        Band(canvas, new SKColor(0x9C, 0xCC, 0x8E), 7);
        var r = new ArtRandom(313);
        // Nine leaves, placed 8 degrees past each step, go down before the blooms so that the
        // blooms cover them. The constant seed above leaves their jitter independent of the call.
        for (float deg = 26; deg <= 154; deg += 16)
        {
            var p = At(deg + 8, 2);
            Trim.LeafAt(canvas, p.X, p.Y, 12, -deg + 180 + r.Range(-20, 20), Trim.Leaf);
        }
        SKColor[] blooms = [Pastel.Pink, Pastel.Cream, Trim.Lilac, Trim.Rose, Pastel.Cream, Pastel.Pink, Trim.Lilac, Pastel.Cream];
        int k = 0;
        // Steps of 17 from 30 to 149 degrees give eight blooms, one for each entry in the colour
        // array. Positions 1, 4 and 7 become roses with their own colour, so their entries are not
        // read; the modulo guards the lookup if the step is made smaller.
        for (float deg = 30; deg <= 150; deg += 17, k++)
        {
            var p = At(deg);
            if (k % 3 == 1) Trim.RoseBloom(canvas, p.X, p.Y, 15, Trim.Rose);
            else Trim.Flower(canvas, p.X, p.Y, k % 3 == 0 ? 17 : 14, 5, blooms[k % blooms.Length], Trim.Lemon, deg);
        }
    }

    /// <summary>
    /// Draws two dotted loops and then the oval over the place where they meet. Both tips are
    /// shifted 8 to the left, ending 14 right and 30 left of the centre, so the knot leans towards
    /// the left, where its caller places it.
    /// </summary>
    private static void Knot(SKCanvas canvas, Vector2 at, SKColor color)
    {
        foreach (float lean in (float[])[-1, 1])
        {
            using var ear = new SKPath();
            float tx = at.X + lean * 22 - 8, ty = at.Y - 44;
            ear.MoveTo(at.X + lean * 4, at.Y - 4);
            ear.CubicTo(at.X + lean * 4, at.Y - 26, tx - lean * 18, ty - 4, tx, ty);
            ear.CubicTo(tx + lean * 14, ty + 6, at.X + lean * 24, at.Y - 16, at.X + lean * 14, at.Y + 2);
            ear.Close();
            Ink.Shape(canvas, ear, color);
            Trim.Dots(canvas, ear, Trim.Snow, 8, 2.6f);
            Ink.Stroke(canvas, ear, Pastel.Deep(color));
        }
        using var knot = Ink.Oval(at.X, at.Y, 14, 12);
        Ink.Shape(canvas, knot, color);
        Trim.Dots(canvas, knot, Trim.Snow, 8, 2.6f);
        Ink.Stroke(canvas, knot, Pastel.Deep(color));
    }

    private static void Boppers(SKCanvas canvas)
    {
        Band(canvas, Trim.Rose, 10);
        foreach (float side in (float[])[-1, 1])
        {
            var root = At(90 + side * 22);
            var tip = new Vector2(256 + side * 64, 22);
            using var spring = new SKPath();
            spring.MoveTo(HairInk.P(root));
            // A coiled wire: small loops on the way up.
            const int loops = 5;
            for (int i = 1; i <= loops; i++)
            {
                var p = Vector2.Lerp(root, tip, i / (float)loops);
                var prev = Vector2.Lerp(root, tip, (i - 1) / (float)loops);
                // Both control points lie 10 to the right, so each of the five pieces bulges about
                // 7.5 to that side and returns to the straight line, which reads as a coil. The
                // heart drawn afterwards covers the wire's end.
                spring.CubicTo(prev.X + 10, prev.Y - 6, p.X + 10, p.Y + 6, p.X, p.Y);
            }
            Ink.Stroke(canvas, spring, Pastel.Deep(Trim.Rose), 3);
            using var heart = Trim.Heart(tip.X, tip.Y, 17);
            Ink.Shape(canvas, heart, Trim.Cherry);
            Ink.Gloss(canvas, tip.X - 6, tip.Y - 5, 5, 3, 190);
        }
    }

    private static void Lace(SKCanvas canvas)
    {
        // The frill: round scallops along the outer edge of the band.
        using var frill = new SKPath();
        for (float deg = 22; deg <= 158; deg += 9)
        {
            var p = At(deg, 9);
            using var bump = Ink.Oval(p.X, p.Y, 9, 9);
            // Merging the circles into one path lets the frill be filled and outlined in a single
            // call, before the band covers its inner part.
            frill.Op(bump, SKPathOp.Union, frill);
        }
        Ink.Shape(canvas, frill, Trim.Snow, 2.4f);
        using (var holes = new SKPaint { IsAntialias = true, Color = new SKColor(0xE6, 0xD8, 0xE4) })
            for (float deg = 22; deg <= 158; deg += 9)
            {
                // Uses the same angles as the frill loop so that each hole falls on a scallop;
                // change both loops together. At 11 out, the holes clear the 12 thick band, whose
                // edge is at most 6 out.
                var p = At(deg, 11);
                canvas.DrawCircle(p.X, p.Y, 2.2f, holes);
            }
        Band(canvas, Pastel.Cream, 12);
        using var ribbon = BandPath(5);
        Ink.Shape(canvas, ribbon, Pastel.Pink, 1.6f);
        Trim.Bow(canvas, At(34).X, At(34).Y, 26, Pastel.Pink, 40, tails: 0.9f);
    }

    private static void Braided(SKCanvas canvas, SKColor color)
    {
        // Lobes along the arc, leaning alternately, each over the last.
        int k = 0;
        for (float deg = 22; deg <= 158; deg += 7.5f, k++)
        {
            var p = At(deg);
            float lean = k % 2 == 0 ? 30 : -30;
            using var lobe = Ink.Oval(p.X, p.Y, 11, 7.5f);
            // 90 - deg lays the oval along the arc, flat on top and steeper towards the ears, and
            // lean then tilts it 30 either way. Rotating about its own centre keeps it in place on
            // the arc.
            lobe.Transform(SKMatrix.CreateRotationDegrees(90 - deg + lean, p.X, p.Y));
            Ink.Shape(canvas, lobe, color, 2.2f);
        }
    }

    private static void Laurel(SKCanvas canvas)
    {
        Band(canvas, new SKColor(0xB8, 0xA0, 0x70), 5);
        foreach (float side in (float[])[-1, 1])
            for (int i = 0; i < 7; i++)
            {
                // Leaf pairs sit 10 to 70 degrees either side of the top, leaving a gap at 90 for
                // the gold bead. Each pair has one leaf outside the arc and one inside, turned 35
                // degrees in opposite ways, and side mirrors this on the other half. Red beads
                // come at i = 1 and 4.
                float deg = 90 + side * (10 + i * 10);
                var p = At(deg);
                float tangent = -(deg - 90) * 1;
                Trim.LeafAt(canvas, At(deg, 9).X, At(deg, 9).Y, 12, tangent - side * 35, Trim.Leaf);
                Trim.LeafAt(canvas, At(deg, -8).X, At(deg, -8).Y, 11, tangent + side * 35, new SKColor(0x8E, 0xCC, 0x92));
                if (i % 3 == 1) Trim.Bead(canvas, p.X, p.Y, 4.5f, Trim.Cherry);
            }
        Trim.Bead(canvas, At(90).X, At(90).Y, 7, Trim.Gold);
    }

    private static void Strawberries(SKCanvas canvas)
    {
        Band(canvas, Pastel.Mint, 12);
        // Each berry is finished with seeds and leaves before the next begins. The leaves come
        // last to cover its top edge, with the middle one raised by 2.
        foreach (float deg in (float[])[46, 72, 98, 124])
        {
            var p = At(deg, 4);
            using var berry = new SKPath();
            berry.MoveTo(p.X, p.Y + 18);
            berry.CubicTo(p.X - 18, p.Y + 8, p.X - 16, p.Y - 10, p.X, p.Y - 8);
            berry.CubicTo(p.X + 16, p.Y - 10, p.X + 18, p.Y + 8, p.X, p.Y + 18);
            berry.Close();
            Ink.Shape(canvas, berry, Trim.Cherry, 2.4f);
            using var seeds = new SKPaint { IsAntialias = true, Color = Trim.Lemon };
            foreach (var (sx, sy) in ((float, float)[])[(-6, -1), (5, -2), (0, 5), (-4, 10), (5, 9)])
                canvas.DrawOval(p.X + sx, p.Y + sy, 1.6f, 2.2f, seeds);
            foreach (float lean in (float[])[-1, 0, 1])
                Trim.LeafAt(canvas, p.X + lean * 6, p.Y - 9 - (lean == 0 ? 2 : 0), 6, lean * 30, Trim.Leaf);
        }
    }

    private static void Rainbow(SKCanvas canvas)
    {
        SKColor[] bands = [new(0xF6, 0xA8, 0xB8), Pastel.Peach, Pastel.Butter, Pastel.Mint, Pastel.Sky, Pastel.Lavender];
        using var all = BandPath(24);
        Ink.Shape(canvas, all, bands[0]);
        // The clip is dropped again before the outline and sparkles, which would otherwise be cut
        // to the band; both sparkles lie outside it.
        canvas.Save();
        canvas.ClipPath(all, antialias: true);
        for (int i = 0; i < bands.Length; i++)
        {
            using var stripe = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4.4f, Color = bands[i] };
            // Stripe centres go from 10 to -10 in steps of 4, while the stroke is 4.4 wide, so
            // neighbours overlap by 0.4 and leave no seam. Together they reach 12.2 each way, just
            // past the band's half thickness of 12.
            float g = 10 - i * 4;
            using var arc = new SKPath();
            arc.MoveTo(HairInk.P(At(14, g)));
            // The arcs run from 14 to 164 degrees, beyond the band's 20 to 160, so their ends are
            // cut by the clip and never show.
            for (float deg = 20; deg <= 166; deg += 6) arc.LineTo(HairInk.P(At(deg, g)));
            canvas.DrawPath(arc, stripe);
        }
        canvas.Restore();
        // Stroked after the stripes because they paint over the inner side of the edge drawn
        // earlier.
        Ink.Stroke(canvas, all, new SKColor(0xB0, 0x8C, 0xB4));
        Ink.Sparkle(canvas, At(60, 20).X, At(60, 20).Y, 8);
        Ink.Sparkle(canvas, At(118, 22).X, At(118, 22).Y, 6);
    }
}
