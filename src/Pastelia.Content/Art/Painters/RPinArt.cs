/*
 * Paints one of sixteen head ornaments on a Skia canvas, picked by index, with index 0 leaving the
 * canvas untouched. Draw checks the index and either calls the Trim helpers directly or hands over
 * to a method for one design. Those methods take their positions from At, which turns an angle
 * into a point on a fixed ellipse, and the band-shaped ones build their outline with BandPath.
 * Nothing is kept between calls, so the result depends on the canvas and the index. Paint order is
 * the layering: what is drawn later covers what came before, so statements can't be reordered
 * freely.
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
    /// Must agree with the switch in Draw. Index 15 has no case of its own and lands in the default
    /// arm, so raising this number without adding a case would make the new index paint a second
    /// rainbow.
    /// </summary>
    public const int Count = 16;

    // The band's arc over the crown: an ellipse a little inside the hair's outline.
    private const float Cx = 256, Cy = 250, Rx = 150, Ry = 166;

    /// <summary>
    /// Picks the design. Coordinates are absolute picture units, so the canvas is expected to
    /// arrive with the transform that the whole picture uses.
    /// </summary>
    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast folds two checks into one: -1 turns into 4294967295, so negative indexes fail
        // the same comparison as those of 16 and above.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            case 0: return;
            case 1: Trim.Bow(canvas, 256, 64, 62, Trim.Rose, 0, tails: 0.55f); break;
            case 2:
                // A slim sky band with a big bow perched high on one side.
                Band(canvas, Pastel.Sky, 12);
                // Angle 62 with 6 units of growth comes to about (329, 98), right of the centre
                // line at 256.
                Trim.Bow(canvas, At(62, 6).X, At(62, 6).Y, 40, Trim.Sky2, 28, tails: 0.8f);
                break;
            case 3: FlowerCrown(canvas); break;
            case 4: PearlTiara(canvas); break;
            case 5:
                using (var band = BandPath(16))
                {
                    // The dots go on after the fill, and the outline is stroked once more at the
                    // end so that it lies over dots touching the edge.
                    Ink.Shape(canvas, band, Trim.Cherry);
                    Trim.Dots(canvas, band, Trim.Snow, 8, 2.6f);
                    Ink.Stroke(canvas, band, Pastel.Deep(Trim.Cherry));
                }
                // At(112) is about (200, 96), left of the centre. The knot comes last because it
                // has to cover the band.
                Knot(canvas, At(112), Trim.Cherry, 1.45f);
                break;
            case 6: Boppers(canvas); break;
            case 7: Lace(canvas); break;
            case 8: Braided(canvas, new SKColor(0xFF, 0xD6, 0x8C)); break;
            case 9:
                // Stars standing up from a navy band like a tiara, the biggest on top.
                Band(canvas, Trim.Navy, 12);
                // Pairs of angle and size, mirrored about 90: 52 matches 128 and 71 matches 109.
                // Change them in pairs to keep the tiara even.
                foreach (var (deg, r) in ((float, float)[])[(52, 13), (71, 17), (90, 24), (109, 17), (128, 13)])
                {
                    // The lift off the arc grows with the star: size 13 is raised 9.75 units and
                    // size 24 is raised 18, so bigger stars stand higher instead of sinking over
                    // the band.
                    var p = At(deg, r * 0.75f);
                    // The turn is 90 minus the angle, giving 38 at 52, 0 at the top and -38 at
                    // 128, so mirrored stars get opposite turns.
                    using var star = Trim.Star(p.X, p.Y, r, rot: (deg - 90) * -1f);
                    Ink.Shape(canvas, star, Trim.Lemon, 2.4f);
                    Ink.Gloss(canvas, p.X - r * 0.2f, p.Y - r * 0.25f, r * 0.25f, r * 0.15f, 170);
                }
                break;
            case 10: Laurel(canvas); break;
            case 11:
                Trim.Bow(canvas, 166, 94, 42, Trim.Lilac, -22, tails: 0.5f, dots: true);
                Trim.Bow(canvas, 346, 94, 42, Trim.Lilac, 22, tails: 0.5f, dots: true);
                break;
            case 12:
                // A wide padded velvet band, soft-lit along its crown, with a big bow low on one side.
                Padded(canvas, Trim.Lilac, 30);
                Trim.Bow(canvas, At(146).X, At(146).Y, 46, Trim.Lilac, -30, tails: 0.9f);
                break;
            case 13:
                Trim.Bow(canvas, At(45).X, At(45).Y - 4, 44, Trim.Navy, 24, tails: 2.0f, stripes: true);
                break;
            case 14: Strawberries(canvas); break;
            // After the range check above, 15 is the one index that can get here.
            default: Rainbow(canvas); break;
        }
    }

    /// <summary>A point on the band's arc, <paramref name="deg"/> 0 at the right ear, 90 on top.</summary>
    private static Vector2 At(float deg, float grow = 0)
    {
        // Picture y grows downward, hence the minus before the sine: At(90) is (256, 84) and At(0)
        // is (406, 250). The growth is added to both radii, so a positive value lies outside the
        // arc and a negative one inside it.
        float a = deg * MathF.PI / 180;
        return new(Cx + (Rx + grow) * MathF.Cos(a), Cy - (Ry + grow) * MathF.Sin(a));
    }

    /// <summary>The band from ear to ear, tapering a little where it goes behind the hair.</summary>
    private static SKPath BandPath(float thick, float from = 20, float to = 160)
    {
        // Gives 25 sample points for each edge, few enough to keep both buffers on the stack.
        const int steps = 24;
        Span<Vector2> outer = stackalloc Vector2[steps + 1];
        Span<Vector2> inner = stackalloc Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, deg = from + (to - from) * t;
            // The width follows half a sine wave from 70% at the ends to 100% in the middle: a
            // thickness of 12 gives 8.4 at the ears and 12 on top.
            float w = thick * (0.7f + 0.3f * MathF.Sin(t * MathF.PI));
            outer[i] = At(deg, w / 2);
            // The inner edge is stored backwards, so following outer and then inner walks once
            // round the band. Filled in the same order, the closing edges would cross the band
            // diagonally.
            inner[steps - i] = At(deg, -w / 2);
        }
        var p = new SKPath();
        p.MoveTo(HairInk.P(outer[0]));
        HairInk.Through(p, outer);
        // Joins the two edges at the far end, where inner[0] has the same angle as the last outer
        // point. Close does the same at the starting end.
        p.LineTo(HairInk.P(inner[0]));
        HairInk.Through(p, inner);
        p.Close();
        // The caller owns the path and has to dispose it.
        return p;
    }

    /// <summary>
    /// The base layer for most of the band designs. Call it before adding ornaments that should sit
    /// on top, or after them to hide their feet, as Lace does.
    /// </summary>
    private static void Band(SKCanvas canvas, SKColor color, float thick)
    {
        using var band = BandPath(thick);
        Ink.Shape(canvas, band, color);
        // The band's sheen along its top.
        using var sheen = new SKPath();
        // The sheen runs a fifth of the thickness outside the centre line, between 70 and 110
        // degrees, so it stays near the top.
        var a = At(70, thick * 0.2f);
        sheen.MoveTo(HairInk.P(a));
        foreach (float deg in (float[])[80, 90, 100, 110]) sheen.LineTo(HairInk.P(At(deg, thick * 0.2f)));
        // The floor of 2 keeps the sheen visible on thin bands: a thickness of 7 would give 1.54,
        // while 12 gives 2.64.
        Ink.Stroke(canvas, sheen, Pastel.Light(color, 0.7f).WithAlpha(200), Math.Max(2, thick * 0.22f));
    }

    private static void FlowerCrown(SKCanvas canvas)
    {
        Band(canvas, new SKColor(0x9C, 0xCC, 0x8E), 7);
        // Created anew with a constant seed on each call, so the scatter of the leaves does not
        // depend on what was painted earlier.
        var r = new ArtRandom(313);
        // Nine leaves, placed at 34 to 162 degrees because of the added 8. They are painted before
        // the blooms, which then cover their stems.
        for (float deg = 26; deg <= 154; deg += 16)
        {
            var p = At(deg + 8, 2);
            Trim.LeafAt(canvas, p.X, p.Y, 12, -deg + 180 + r.Range(-20, 20), Trim.Leaf);
        }
        SKColor[] blooms = [Pastel.Pink, Pastel.Cream, Trim.Lilac, Trim.Rose, Pastel.Cream, Pastel.Pink, Trim.Lilac, Pastel.Cream];
        int k = 0;
        // Eight blooms from 30 to 149 degrees, with k counting from 0 to 7.
        for (float deg = 30; deg <= 150; deg += 17, k++)
        {
            var p = At(deg);
            // The remainder of k picks the kind: 1, 4 and 7 are roses, 0, 3 and 6 are flowers of
            // size 17, and 2 and 5 are flowers of size 14.
            if (k % 3 == 1) Trim.RoseBloom(canvas, p.X, p.Y, 15, Trim.Rose);
            else Trim.Flower(canvas, p.X, p.Y, k % 3 == 0 ? 17 : 14, 5, blooms[k % blooms.Length], Trim.Lemon, deg);
        }
    }

    private static void Knot(SKCanvas canvas, Vector2 at, SKColor color, float size = 1)
    {
        foreach (float lean in (float[])[-1, 1])
        {
            using var ear = new SKPath();
            // The tips are scaled by the size and shifted 8 units left before scaling, so the pair
            // leans: at 1.45 they lie 43.5 left and 20.3 right of the knot, 63.8 above it.
            float s = size, tx = at.X + (lean * 22 - 8) * s, ty = at.Y - 44 * s;
            ear.MoveTo(at.X + lean * 4, at.Y - 4);
            ear.CubicTo(at.X + lean * 4, at.Y - 26 * s, tx - lean * 18 * s, ty - 4 * s, tx, ty);
            ear.CubicTo(tx + lean * 14 * s, ty + 6 * s, at.X + lean * 24 * s, at.Y - 16 * s, at.X + lean * 14, at.Y + 2);
            ear.Close();
            Ink.Shape(canvas, ear, color);
            Trim.Dots(canvas, ear, Trim.Snow, 8, 2.6f);
            Ink.Stroke(canvas, ear, Pastel.Deep(color));
        }
        // The centre keeps its size whatever the scale, as do the ears' roots at 4 and 14 units,
        // so the ears still start beneath it. It is painted last to hide where they meet.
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
                // The segment ends are evenly spaced on the straight line from root to tip, and
                // each segment begins where the last one ended, so the wire has no gaps.
                var p = Vector2.Lerp(root, tip, i / (float)loops);
                var prev = Vector2.Lerp(root, tip, (i - 1) / (float)loops);
                // Both control points lie 10 units to the right of their ends, so all five
                // segments bulge the same way and read as coils.
                spring.CubicTo(prev.X + 10, prev.Y - 6, p.X + 10, p.Y + 6, p.X, p.Y);
            }
            Ink.Stroke(canvas, spring, Pastel.Deep(Trim.Rose), 3);
            // Painted after the wire, so the heart hides its upper end.
            using var heart = Trim.Heart(tip.X, tip.Y, 17);
            Ink.Shape(canvas, heart, Trim.Cherry);
            Ink.Gloss(canvas, tip.X - 6, tip.Y - 5, 5, 3, 190);
        }
    }

    private static void Lace(SKCanvas canvas)
    {
        // The frill: round scallops along the outer edge of the band.
        using var frill = new SKPath();
        // A maid's tall ruffle: round scallops standing well above the band.
        for (float deg = 22; deg <= 158; deg += 8)
        {
            var p = At(deg, 16);
            using var bump = Ink.Oval(p.X, p.Y, 12, 13);
            // Merging the ovals into one path leaves a single contour. Added separately, they
            // would show their outlines inside the ruffle.
            frill.Op(bump, SKPathOp.Union, frill);
        }
        Ink.Shape(canvas, frill, Trim.Snow, 2.4f);
        using (var gathers = new SKPath())
        {
            // Starts 4 degrees after the first scallop and keeps the same step of 8, so each
            // crease falls midway between two scallops.
            for (float deg = 26; deg <= 154; deg += 8)
            {
                var a = At(deg, 8);
                var b = At(deg, 22);
                gathers.MoveTo(HairInk.P(a));
                gathers.LineTo(HairInk.P(b));
            }
            Ink.Stroke(canvas, gathers, new SKColor(0xD8, 0xC8, 0xDA, 0xB0), 1.6f);
        }
        using (var holes = new SKPaint { IsAntialias = true, Color = new SKColor(0xE6, 0xD8, 0xE4) })
            for (float deg = 22; deg <= 158; deg += 8)
            {
                var p = At(deg, 22);
                canvas.DrawCircle(p.X, p.Y, 2.2f, holes);
            }
        // The band comes after the ruffle to cover the scallops' lower edge, and the thinner
        // ribbon then runs along the band's middle.
        Band(canvas, Pastel.Cream, 12);
        using var ribbon = BandPath(5);
        Ink.Shape(canvas, ribbon, Pastel.Pink, 1.6f);
        Trim.Bow(canvas, At(34).X, At(34).Y, 26, Pastel.Pink, 40, tails: 0.9f);
    }

    private static void Braided(SKCanvas canvas, SKColor color)
    {
        // Plump lobes along the arc in two tones, leaning alternately, each over the last: a crown braid.
        var other = Pastel.Mix(color, Pastel.Cream, 0.55f);
        int k = 0;
        // Seventeen lobes, since 8.5 fits into the 140 degrees sixteen times with a little left
        // over. Ascending order makes each lobe overlap the one to its right.
        for (float deg = 20; deg <= 160; deg += 8.5f, k++)
        {
            var p = At(deg, 2);
            float lean = k % 2 == 0 ? 34 : -34;
            using var lobe = Ink.Oval(p.X, p.Y, 15, 9.5f);
            // 90 minus the angle turns the lobe along the arc: 0 on top and 70 at the right end,
            // with the lean added to that. Turning about p keeps the centre in place.
            lobe.Transform(SKMatrix.CreateRotationDegrees(90 - deg + lean, p.X, p.Y));
            Ink.Shape(canvas, lobe, k % 2 == 0 ? color : other, 2.4f);
        }
        foreach (float deg in (float[])[55, 90, 125])
        {
            var p = At(deg, 2);
            Trim.Flower(canvas, p.X, p.Y, 12, 5, Pastel.Pink, Trim.Lemon, deg);
        }
    }

    private static void Laurel(SKCanvas canvas)
    {
        Band(canvas, new SKColor(0xB8, 0xA0, 0x70), 5);
        foreach (float side in (float[])[-1, 1])
            for (int i = 0; i < 7; i++)
            {
                // Steps outward from the top, 10 to 70 degrees to either side, which leaves a gap
                // at 90 for the gold bead.
                float deg = 90 + side * (10 + i * 10);
                var p = At(deg);
                float tangent = -(deg - 90) * 1;
                Trim.LeafAt(canvas, At(deg, 9).X, At(deg, 9).Y, 12, tangent - side * 35, Trim.Leaf);
                Trim.LeafAt(canvas, At(deg, -8).X, At(deg, -8).Y, 11, tangent + side * 35, new SKColor(0x8E, 0xCC, 0x92));
                // True for i of 1 and 4, which puts berries 20 and 50 degrees from the top on both
                // sides, over the leaves just painted.
                if (i % 3 == 1) Trim.Bead(canvas, p.X, p.Y, 4.5f, Trim.Cherry);
            }
        Trim.Bead(canvas, At(90).X, At(90).Y, 7, Trim.Gold);
    }

    private static void Strawberries(SKCanvas canvas)
    {
        Band(canvas, Pastel.Mint, 12);
        foreach (float deg in (float[])[46, 72, 98, 124])
        {
            var p = At(deg, 4);
            using var berry = new SKPath();
            // The outline starts and ends at the pointed bottom, 18 units below p. The two curves
            // mirror each other, so edit their offsets together.
            berry.MoveTo(p.X, p.Y + 18);
            berry.CubicTo(p.X - 18, p.Y + 8, p.X - 16, p.Y - 10, p.X, p.Y - 8);
            berry.CubicTo(p.X + 16, p.Y - 10, p.X + 18, p.Y + 8, p.X, p.Y + 18);
            berry.Close();
            Ink.Shape(canvas, berry, Trim.Cherry, 2.4f);
            using var seeds = new SKPaint { IsAntialias = true, Color = Trim.Lemon };
            foreach (var (sx, sy) in ((float, float)[])[(-6, -1), (5, -2), (0, 5), (-4, 10), (5, 9)])
                canvas.DrawOval(p.X + sx, p.Y + sy, 1.6f, 2.2f, seeds);
            // The middle leaf sits 2 units higher than the side ones. The leaves come last so that
            // they cap the berry.
            foreach (float lean in (float[])[-1, 0, 1])
                Trim.LeafAt(canvas, p.X + lean * 6, p.Y - 9 - (lean == 0 ? 2 : 0), 6, lean * 30, Trim.Leaf);
        }
    }

    private static void PearlTiara(SKCanvas canvas)
    {
        // A string of pearls over the crown rising to a peak of pearls in front, a pink drop at its tip.
        Band(canvas, Pastel.Cream, 7);
        // Seventeen pearls from 24 to 156 degrees, evenly placed about the top: i of 8 gives
        // exactly 90.
        for (int i = 0; i <= 16; i++)
        {
            var p = At(24 + i * 8.25f);
            Trim.Bead(canvas, p.X, p.Y, 6, Pastel.Cream);
        }
        // The peak and the drop are all placed relative to this point, (256, 84), so they move
        // together if the arc changes.
        var top = At(90);
        (float Dx, float Dy, float R)[] peak =
        [
            (-34, -6, 6), (34, -6, 6), (-24, -16, 6.5f), (24, -16, 6.5f), (-13, -25, 7), (13, -25, 7), (0, -32, 8),
            (-16, -8, 5), (16, -8, 5), (0, -16, 5.5f),
        ];
        foreach (var (dx, dy, r) in peak) Trim.Bead(canvas, top.X + dx, top.Y + dy, r, Pastel.Cream);
        using var drop = new SKPath();
        // The drop spans 62 to 38 units above the arc, so its round base meets the highest pearl,
        // centred 32 above with size 8.
        drop.MoveTo(top.X, top.Y - 62);
        drop.CubicTo(top.X + 13, top.Y - 50, top.X + 10, top.Y - 38, top.X, top.Y - 38);
        drop.CubicTo(top.X - 10, top.Y - 38, top.X - 13, top.Y - 50, top.X, top.Y - 62);
        drop.Close();
        Ink.Shape(canvas, drop, Pastel.Pink, 2.4f);
        Ink.Gloss(canvas, top.X - 3, top.Y - 50, 3, 4, 220);
        Ink.Sparkle(canvas, top.X + 22, top.Y - 52, 7);
    }

    private static void Padded(SKCanvas canvas, SKColor color, float thick)
    {
        using var band = BandPath(thick);
        Ink.Shape(canvas, band, color);
        // Soft light along the crown of the padding and a shade along its lower edge.
        using var lit = new SKPath();
        using var shade = new SKPath();
        lit.MoveTo(HairInk.P(At(34, thick * 0.15f)));
        shade.MoveTo(HairInk.P(At(26, -thick * 0.32f)));
        for (float deg = 40; deg <= 146; deg += 6) lit.LineTo(HairInk.P(At(deg, thick * 0.15f)));
        for (float deg = 32; deg <= 154; deg += 6) shade.LineTo(HairInk.P(At(deg, -thick * 0.32f)));
        // At a thickness of 30 this stroke is 6.6 wide and lies 9.6 inside the centre line, close
        // to the lower edge. That is why the outline is stroked again at the end.
        Ink.Stroke(canvas, shade, Pastel.Shade(color).WithAlpha(200), thick * 0.22f);
        Ink.Stroke(canvas, lit, Pastel.Light(color, 0.6f).WithAlpha(190), thick * 0.2f);
        Ink.Stroke(canvas, band, Pastel.Deep(color));
    }

    private static void Rainbow(SKCanvas canvas)
    {
        SKColor[] bands = [new(0xF6, 0xA8, 0xB8), Pastel.Peach, Pastel.Butter, Pastel.Mint, Pastel.Sky, Pastel.Lavender];
        using var all = BandPath(24);
        Ink.Shape(canvas, all, bands[0]);
        canvas.Save();
        // The stripes are plain strokes, wider and longer than the band. The clip gives them the
        // band's tapering outline.
        canvas.ClipPath(all, antialias: true);
        for (int i = 0; i < bands.Length; i++)
        {
            using var stripe = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4.4f, Color = bands[i] };
            // The offsets run 10, 6, 2, -2, -6, -10. Strokes of 4.4 at a spacing of 4 overlap by
            // 0.4, so no seams show, and together they cover the 24 units of thickness.
            float g = 10 - i * 4;
            using var arc = new SKPath();
            // The arcs run from 14 to 164 degrees, past the band's own 20 to 160, so the clip and
            // not a stroke end forms the edge.
            arc.MoveTo(HairInk.P(At(14, g)));
            for (float deg = 20; deg <= 166; deg += 6) arc.LineTo(HairInk.P(At(deg, g)));
            canvas.DrawPath(arc, stripe);
        }
        // The clip has to end before the outline is stroked, or the outer half of the line would
        // be cut off.
        canvas.Restore();
        Ink.Stroke(canvas, all, new SKColor(0xB0, 0x8C, 0xB4));
        // A puff of cloud at each end where the rainbow meets the hair.
        foreach (float deg in (float[])[22, 158])
        {
            var p = At(deg, 4);
            using var cloud = Shapes.Petals(p.X, p.Y, 5, 9, 10);
            Ink.Shape(canvas, cloud, Trim.Snow, 2.4f);
        }
        Ink.Sparkle(canvas, At(60, 20).X, At(60, 20).Y, 8);
        Ink.Sparkle(canvas, At(118, 22).X, At(118, 22).Y, 6);
    }
}
