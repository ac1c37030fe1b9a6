/*
 * Draws one of the numbered wing designs onto a canvas, painting the same right wing twice, the
 * second time through a mirroring transform. Draw sets up the frame and Wing hands the index to
 * one painter, which works with x pointing outward, y pointing down and the root at the origin.
 * The feather painters share Feather and the lobed ones Lobe; both build a shape along the x axis
 * and then turn it about the root. Painters work from back to front, so the order of their loops
 * and calls decides what covers what. The canvas transform and clip are the only state passed
 * between steps, and each Save is paired with a restore.
 */
using SkiaSharp;
using static Pastelia.Content.Art.Painters.Tailor;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Wings behind the girl, spreading from her shoulder blades: each right wing is drawn in a frame
/// whose origin is its root and mirrored onto the left. Feathers, lobes and membranes make the
/// shapes; the shop wings add gradients and sparkles.
/// </summary>
[CategoryArt("wing")]
public static class WingArt
{
    /// <summary>
    /// Valid indices run from 0 to 15, where 0 means no wings. A new design needs both a higher
    /// count and a case in Wing, because an index without a case there draws nothing and raises no
    /// error.
    /// </summary>
    public const int Count = 16;

    // The right wing's root on her shoulder blade; the wings rise from there to frame her shoulders and head.
    private const float RootX = 280, RootY = 444, Lift = -18;

    private static readonly SKColor Snow = new(0xFF, 0xFD, 0xFB), Rose = Pastel.Hsv(348, 0.32f, 0.98f),
        Gold = Pastel.Hsv(44, 0.45f, 1f), Plum = Pastel.Hsv(268, 0.3f, 0.72f), Jade = Pastel.Hsv(158, 0.34f, 0.8f),
        Amber = Pastel.Hsv(28, 0.45f, 1f), Night = Pastel.Hsv(245, 0.35f, 0.78f);

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast to uint turns a negative index into a huge number, so one comparison rejects
        // both ends: -1 becomes 4294967295.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        if (index == 0) return;
        foreach (float side in (float[])[1, -1])
        {
            int save = canvas.Save();
            // The mirror has to come before the translation, since later canvas calls act inside
            // earlier ones. The root at x = 280 then lands at 2 * Mid - 280 on the other side, and
            // the same negative Lift raises both wings.
            if (side < 0) canvas.Scale(-1, 1, Mid, 0);
            canvas.Translate(RootX, RootY);
            // Lift the wings so they spread up and out beside her shoulders; the big ones a little larger.
            canvas.RotateDegrees(Lift);
            // Scaling after the translation grows the wing about its root, so the joint with her
            // back stays put. A feather tip 232 from the root ends up about 264 away. The bee
            // wings, index 6, keep their drawn size.
            if (index != 6) canvas.Scale(1.14f);
            Wing(canvas, index);
            // Returning to the saved count also undoes any extra Save a painter might leave open,
            // so the second side starts from the same state as the first.
            canvas.RestoreToCount(save);
        }
        // This runs once, after both restores, so the rectangle is in picture coordinates and the
        // sparkles are not mirrored copies. The index feeds the number passed in, giving each of
        // these four designs its own: 9 gives 71276.
        if (index is >= 9 and <= 12) Sparkles(canvas, new SKRect(20, 250, 492, 660), 16, index * 7919 + 5, null, Gold);
    }

    private static void Wing(SKCanvas canvas, int index)
    {
        switch (index)
        {
            case 1: Feathered(canvas, 1f, i => Snow, Pastel.Lavender); break;
            case 2: Fairy(canvas, Pastel.Lavender, Pastel.Sky, false); break;
            case 3: Butterfly(canvas, Pastel.Peach, Amber, false); break;
            case 4: Membrane(canvas, Plum, false); break;
            case 5: Membrane(canvas, Jade, true); break;
            case 6: Bee(canvas); break;
            case 7: Stars(canvas); break;
            case 8: Bird(canvas, Pastel.Sky); break;
            case 9: Feathered(canvas, 1.05f, Rainbow, Pastel.Lavender, rich: true); break;
            case 10: Butterfly(canvas, Pastel.Sky, Pastel.Pink, true); break;
            case 11: Fairy(canvas, Pastel.Lavender, Night, true); break;
            case 12: Phoenix(canvas); break;
            case 13: Hearts(canvas); break;
            // This scale combines with the 1.14 from Draw, so these wings come out at about 0.82
            // of the drawn size.
            case 14: Feathered(canvas, 0.72f, i => Pastel.Pink, Rose); break;
            case 15: Moth(canvas, Pastel.Mint); break;
        }
    }

    /// <summary>
    /// Hues step by 42 degrees from 340 and wrap past 360: feather 0 gets 340, feather 1 gets 22
    /// and feather 7 gets 274. The index must not be so negative that the sum drops below zero, as
    /// % keeps the sign.
    /// </summary>
    private static SKColor Rainbow(int i) => Pastel.Hsv((340 + i * 42) % 360, 0.26f, 1f);

    /// <summary>A feather from <paramref name="r0"/> to <paramref name="r1"/> along the direction <paramref name="angle"/> (degrees).</summary>
    private static SKPath Feather(float angle, float r0, float r1, float width)
    {
        // The outline is built lying along the x axis, symmetric about it, with a blunt base at r0
        // and the tip at r1. The caller owns the returned path and disposes of it.
        var p = new SKPath();
        float w = width / 2, len = r1 - r0;
        p.MoveTo(r0, -w * 0.55f);
        p.CubicTo(r0 + len * 0.45f, -w * 1.05f, r1 - w * 0.8f, -w * 0.95f, r1, 0);
        p.CubicTo(r1 - w * 0.8f, w * 0.95f, r0 + len * 0.45f, w * 1.05f, r0, w * 0.55f);
        p.Close();
        // Turning about the origin keeps r0 and r1 as distances from the root. With y pointing
        // down, negative angles rise and positive ones drop.
        p.Transform(SKMatrix.CreateRotationDegrees(angle));
        return p;
    }

    // ----- feathered wings ---------------------------------------------------------------------

    private static void Feathered(SKCanvas canvas, float s, Func<int, SKColor> color, SKColor shade, bool rich = false)
    {
        canvas.Save();
        canvas.Scale(s);
        // Long flight feathers, lowest first so each lies over the one below.
        for (int i = 7; i >= 0; i--)
        {
            // Here len is the tip's distance from the root, not the feather's own length, which is
            // 10 less. Feather 0 rises at -40 degrees and reaches 232; feather 7 drops at 37
            // degrees and reaches 127.
            float angle = -40 + i * 11, len = 232 - i * 15;
            using var f = Feather(angle, 10, len, 40 - i * 1.2f);
            Plume(canvas, f, color(i), shade, rich);
        }
        // Shorter coverts over their roots, then the small scallops along the wing's arm.
        for (int i = 5; i >= 0; i--)
        {
            float angle = -44 + i * 12, len = 140 - i * 10;
            using var f = Feather(angle, 6, len, 36);
            // The shift by 2 gives each covert a paler tint of a flight feather's colour. With i
            // from 0 to 5 it asks for colours 2 to 7, within the range the first loop uses.
            Plume(canvas, f, Pastel.Light(color(i + 2), 0.3f), shade, rich);
        }
        // The arm and scallops come last because they hide the bases of both feather rows.
        using var arm = new SKPath();
        arm.MoveTo(0, -10);
        arm.CubicTo(40, -70, 110, -120, 184, -146);
        arm.CubicTo(150, -100, 100, -40, 60, 10);
        arm.CubicTo(40, 20, 10, 14, 0, -10);
        arm.Close();
        var top = Pastel.Light(color(0), 0.5f);
        Ink.Shape(canvas, arm, top, 2.6f);
        using var scallops = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            // Since t stops at 5/6, the circles climb from (40, -14) to about (148, -94) while
            // their radius shrinks from 13 to 10.5.
            float t = i / 6f;
            float x = 30 + 130 * t, y = -36 - 96 * t;
            scallops.AddCircle(x + 10, y + 22, 13 - t * 3);
        }
        using var merged = new SKPath();
        // Uniting the path with itself merges the overlapping circles into one silhouette, so the
        // ink follows the outer edge and not the arcs inside.
        scallops.Op(scallops, SKPathOp.Union, merged);
        Ink.Shape(canvas, merged, top, 2.2f);
        canvas.Restore();
    }

    private static void Plume(SKCanvas canvas, SKPath f, SKColor color, SKColor shade, bool rich)
    {
        if (rich)
        {
            var b = f.Bounds;
            using var fill = new SKPaint { IsAntialias = true };
            // The feather is already rotated, so the gradient runs across its bounding box from
            // top left to bottom right and not along its shaft. Null positions space the three
            // colours evenly.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [Snow, color, Pastel.Mix(color, shade, 0.5f)], null, SKShaderTileMode.Clamp);
            canvas.DrawPath(f, fill);
            Ink.Stroke(canvas, f, Pastel.Deep(Pastel.Mix(color, shade, 0.5f)), 2.4f);
        }
        else
        {
            // The last argument is 0 here because the ink line is stroked at the end, where the
            // shading and inner fill cannot cover it.
            Ink.Shape(canvas, f, color, 0);
            Shadow(canvas, f, f, Pastel.Mix(color, shade, 0.35f).WithAlpha(110), 0);
            using var inner = new SKPath(f);
            // The scaling works about the wing root and along the canvas axes, not the feather's.
            // A tip at -40 degrees and distance 232 moves from about (178, -149) to (164, -119),
            // which leaves the shaded tone showing towards the tip.
            inner.Transform(SKMatrix.CreateScale(0.92f, 0.8f));
            Ink.Flat(canvas, inner, color);
            Ink.Stroke(canvas, f, Pastel.Deep(Pastel.Mix(color, shade, 0.6f)), 2.4f);
        }
    }

    private static void Bird(SKCanvas canvas, SKColor color)
    {
        // Pointed, swept-back feathers in two tones.
        var deep = Pastel.Mix(color, Pastel.Hsv(220, 0.4f, 0.8f), 0.4f);
        for (int i = 8; i >= 0; i--)
        {
            float angle = -30 + i * 8.5f, len = 226 - i * 10;
            using var f = Feather(angle, 10, len, 30);
            Ink.Shape(canvas, f, i % 2 == 0 ? color : Pastel.Light(color, 0.25f), 2.4f);
            using var vane = new SKPath();
            vane.MoveTo(14, 0);
            vane.LineTo(len - 16, 0);
            // The line is laid on the x axis and turned by the feather's own angle, which puts it
            // down the middle, ending 16 short of the tip.
            vane.Transform(SKMatrix.CreateRotationDegrees(angle));
            Lines(canvas, vane, Pastel.Deep(color), 1.5f, 110);
        }
        for (int i = 4; i >= 0; i--)
        {
            using var f = Feather(-36 + i * 13, 6, 118 - i * 8, 34);
            Ink.Shape(canvas, f, Pastel.Light(deep, 0.35f), 2.4f);
        }
        using var tips = new SKPath();
        for (int i = 6; i <= 8; i++)
        {
            // Angle and length repeat the formulas of the first loop, so change both together.
            // They place a dot 24 inside the tips of the three lowest feathers, at 21, 29.5 and 38
            // degrees.
            float angle = (-30 + i * 8.5f) * MathF.PI / 180, len = 226 - i * 10;
            tips.AddCircle(MathF.Cos(angle) * (len - 24), MathF.Sin(angle) * (len - 24), 6);
        }
        Ink.Flat(canvas, tips, Snow.WithAlpha(200));
    }

    private static void Phoenix(SKCanvas canvas)
    {
        // Flame feathers: long and curling, from peach through rose to gold tips.
        for (int i = 8; i >= 0; i--)
        {
            float angle = -44 + i * 11, len = 236 - i * 12;
            using var f = Feather(angle, 10, len, 34);
            using var curl = new SKPath();
            float a = angle * MathF.PI / 180, tx = MathF.Cos(a) * len, ty = MathF.Sin(a) * len;
            // The offset is in wing coordinates and is not turned with the feather, so each curl
            // hangs just below its tip.
            curl.AddCircle(tx - 4, ty + 6, 7);
            // Joining the curl to the feather gives one outline, so no ink line crosses where they
            // meet.
            using var plume = Op(f, curl, SKPathOp.Union);
            using var fill = new SKPaint { IsAntialias = true };
            // The radius equals this feather's reach, so long and short feathers alike turn gold
            // at their tips. For a reach of 236 the middle colour falls about 142 from the root;
            // Clamp keeps the part of the curl beyond the reach gold.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), len,
                [Pastel.Hsv(20, 0.3f, 1f), Pastel.Hsv(350, 0.35f, 1f), Gold], [0.1f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(plume, fill);
            Ink.Stroke(canvas, plume, Pastel.Deep(Pastel.Hsv(10, 0.4f, 1f)), 2.4f);
        }
        for (int i = 4; i >= 0; i--)
        {
            using var f = Feather(-46 + i * 14, 6, 120 - i * 8, 36);
            Glow(canvas, f, Pastel.Hsv(45, 0.3f, 1f), Pastel.Hsv(15, 0.35f, 1f));
        }
        for (int i = 0; i < 5; i++)
        {
            // The five sparkles sit on an arc 150 from the root, from -40 to 40 degrees in steps
            // of 20.
            float a = (-40 + i * 20) * MathF.PI / 180;
            Ink.Sparkle(canvas, MathF.Cos(a) * 150, MathF.Sin(a) * 150, 7, Gold);
        }
    }

    // ----- lobed wings -------------------------------------------------------------------------

    private static SKPath Lobe(float angle, float length, float width, float bulge = 0.6f)
    {
        // The lobe is a lopsided teardrop with its point on the root and a fuller upper edge. A
        // larger bulge pushes that edge's fullness towards the tip: with length 206, a bulge of
        // 0.7 puts the control point at about 154. The caller disposes of the path.
        var p = new SKPath();
        float w = width / 2;
        p.MoveTo(0, 0);
        p.CubicTo(length * 0.25f, -w * 1.3f, length * bulge + 10, -w * 1.2f, length, -w * 0.15f);
        p.CubicTo(length + 8, w * 0.5f, length * 0.75f, w * 1.1f, length * 0.45f, w * 0.9f);
        p.CubicTo(length * 0.25f, w * 0.75f, length * 0.1f, w * 0.4f, 0, 0);
        p.Close();
        p.Transform(SKMatrix.CreateRotationDegrees(angle));
        return p;
    }

    private static void Fairy(SKCanvas canvas, SKColor a, SKColor b, bool rich)
    {
        using var upper = Lobe(-32, 214, 126);
        using var lower = Lobe(34, 150, 84);
        foreach (var lobe in (SKPath[])[lower, upper])
        {
            var bounds = lobe.Bounds;
            using var fill = new SKPaint { IsAntialias = true };
            // The fill is translucent, so the lower lobe, painted first, shows through where the
            // upper one overlaps it.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), Math.Max(bounds.Width, bounds.Height),
                [Snow.WithAlpha(200), a.WithAlpha(170), b.WithAlpha(rich ? (byte)230 : (byte)190)], [0.05f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(lobe, fill);
            // Veins fanning from the root.
            canvas.Save();
            canvas.ClipPath(lobe, antialias: true);
            using var veins = new SKPath();
            // These angles must match the ones given to Lobe above, or the veins fan away from the
            // lobe's middle. The comparison is by reference, which works because the array holds
            // the same two path objects.
            float baseAngle = lobe == upper ? -32 : 34;
            for (int i = -2; i <= 2; i++)
            {
                float ang = (baseAngle + i * 11) * MathF.PI / 180;
                veins.MoveTo(0, 0);
                // Veins run out to 230, past the end of either lobe, and rely on the clip to cut
                // them at the edge.
                veins.QuadTo(MathF.Cos(ang) * 90, MathF.Sin(ang) * 90 + 8, MathF.Cos(ang) * 230, MathF.Sin(ang) * 230);
            }
            Lines(canvas, veins, Pastel.Deep(b), 1.5f, 120);
            // The clip is lifted before the outline is stroked; otherwise the outer half of the
            // line would be cut off.
            canvas.Restore();
            Ink.Stroke(canvas, lobe, Pastel.Deep(Pastel.Mix(a, b, 0.5f)), 2.6f);
        }
        Ink.Gloss(canvas, 110, -90, 34, 12, 120);
        if (rich)
        {
            using var stars = new SKPath();
            AddStar(stars, 150, -104, 9, 4);
            AddStar(stars, 96, -60, 6, 2.6f);
            AddStar(stars, 92, 74, 7, 3);
            Ink.Flat(canvas, stars, Pastel.Light(Pastel.Butter, 0.2f));
            using var disc = Ink.Oval(176, -56, 13, 13);
            using var bite = Ink.Oval(183, -61, 11, 11);
            // Taking away a smaller disc shifted right and up leaves a crescent on the lower left
            // side of the moon.
            using var moon = Op(disc, bite, SKPathOp.Difference);
            Ink.Shape(canvas, moon, Pastel.Butter, 1.8f);
        }
    }

    private static void Butterfly(SKCanvas canvas, SKColor main, SKColor edge, bool rich)
    {
        using var upper = Lobe(-28, 206, 150, 0.7f);
        using var lower = Lobe(38, 146, 110, 0.55f);
        foreach (var (lobe, spot) in ((SKPath, SKPoint)[])[(lower, new SKPoint(80, 80)), (upper, new SKPoint(120, -74))])
        {
            if (rich)
            {
                var bounds = lobe.Bounds;
                using var fill = new SKPaint { IsAntialias = true };
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right, bounds.Bottom),
                    [Snow.WithAlpha(230), main.WithAlpha(215), edge.WithAlpha(225)], null, SKShaderTileMode.Clamp);
                canvas.DrawPath(lobe, fill);
                canvas.Save();
                canvas.ClipPath(lobe, antialias: true);
                using var facets = new SKPath();
                for (int i = -3; i <= 3; i++)
                {
                    facets.MoveTo(0, 0);
                    // Subtracting 28 or -38 centres the fan on the lobe's own angle, -28 or 38
                    // degrees. The seven lines are 14 degrees apart, so the upper fan spans -70 to
                    // 14, and the clip trims their length of 260.
                    facets.LineTo(260 * MathF.Cos((i * 14 - (lobe == upper ? 28 : -38)) * MathF.PI / 180), 260 * MathF.Sin((i * 14 - (lobe == upper ? 28 : -38)) * MathF.PI / 180));
                }
                Lines(canvas, facets, Snow, 1.4f, 170);
                canvas.Restore();
                Ink.Stroke(canvas, lobe, Pastel.Deep(Pastel.Mix(main, edge, 0.5f)), 2.6f);
                Gem(canvas, spot.X, spot.Y, 9, Pastel.Hsv(320, 0.35f, 1f));
                continue;
            }
            Ink.Shape(canvas, lobe, main, 0);
            // A deeper border with a row of pale dots, and one big spot.
            canvas.Save();
            canvas.ClipPath(lobe, antialias: true);
            using (var border = new SKPath(lobe))
            {
                // The clip hides the outer half of this wide stroke, leaving a band about 13 wide
                // inside the edge.
                Ink.Stroke(canvas, border, edge, 26);
            }
            using var dots = new SKPath();
            var m = new SKPathMeasure(lobe, true);
            for (float d = 10; d < m.Length; d += 22)
            {
                if (!m.GetPositionAndTangent(d, out var pos, out _)) continue;
                float len = MathF.Sqrt(pos.X * pos.X + pos.Y * pos.Y);
                // Dots near the root would crowd together where the two edges meet. Skipping them
                // also keeps the division below away from zero.
                if (len < 40) continue;
                // The dot moves 7 units towards the root, not square to the edge: a point 100 away
                // is multiplied by 0.93.
                dots.AddCircle(pos.X * (len - 7) / len, pos.Y * (len - 7) / len, 3.6f);
            }
            Ink.Flat(canvas, dots, Snow);
            canvas.Restore();
            using var blot = Ink.Oval(spot.X, spot.Y, 20, 16);
            Ink.Shape(canvas, blot, Pastel.Light(main, 0.5f), 2.2f);
            using var eye = Ink.Oval(spot.X, spot.Y, 8, 7);
            Ink.Flat(canvas, eye, edge);
            Ink.Stroke(canvas, lobe, Pastel.Deep(edge), 2.6f);
        }
    }

    private static void Moth(SKCanvas canvas, SKColor color)
    {
        using var upper = Lobe(-24, 196, 130, 0.62f);
        using var lower = new SKPath();
        lower.MoveTo(0, 0);
        lower.CubicTo(70, -20, 120, 40, 110, 100);
        lower.CubicTo(110, 150, 120, 186, 134, 210);
        lower.CubicTo(106, 202, 82, 162, 74, 120);
        lower.CubicTo(50, 90, 16, 50, 0, 0);
        lower.Close();
        foreach (var lobe in (SKPath[])[lower, upper])
        {
            Cloth(canvas, lobe, color);
            Shadow(canvas, lobe, lobe, Pastel.Light(color, 0.4f).WithAlpha(140), 0);
            using var inner = new SKPath(lobe);
            // Shrinking about the root makes the rim widen with distance: close to nothing at the
            // root, about 27 at a distance of 196.
            inner.Transform(SKMatrix.CreateScale(0.86f, 0.86f));
            Ink.Flat(canvas, inner, Pastel.Light(color, 0.2f));
            Ink.Stroke(canvas, lobe, Pastel.Deep(color), 2.6f);
        }
        // Both eyespots wait until the two lobes are done, so the upper lobe cannot cover the
        // lower one's spot.
        foreach (var (x, y) in ((float, float)[])[(120, -60), (82, 80)])
        {
            using var ring = Ink.Oval(x, y, 14, 12);
            Ink.Shape(canvas, ring, Pastel.Butter, 2);
            using var eye = Ink.Oval(x, y, 6, 5);
            Ink.Flat(canvas, eye, Pastel.Pink);
        }
        using var rib = new SKPath();
        rib.MoveTo(0, -6);
        rib.QuadTo(80, -60, 190, -80);
        Ink.Stroke(canvas, rib, Pastel.Deep(color), 3);
    }

    private static void Bee(SKCanvas canvas)
    {
        using var upper = Lobe(-22, 142, 64, 0.5f);
        using var lower = Lobe(22, 100, 48, 0.5f);
        foreach (var lobe in (SKPath[])[lower, upper])
        {
            using var fill = new SKPaint { IsAntialias = true, Color = Pastel.Light(Pastel.Sky, 0.5f).WithAlpha(165) };
            canvas.DrawPath(lobe, fill);
            canvas.Save();
            canvas.ClipPath(lobe, antialias: true);
            using var cells = new SKPath();
            // Seven slanted lines, starting at x = 20 to 152, each lean 30 units outward on the
            // way down; the clip trims them to the lobe.
            for (float x = 20; x < 160; x += 22)
            {
                cells.MoveTo(x, -60);
                cells.LineTo(x + 30, 60);
            }
            Lines(canvas, cells, Pastel.Deep(Pastel.Sky), 1.4f, 120);
            canvas.Restore();
            Ink.Stroke(canvas, lobe, Pastel.Deep(Pastel.Sky), 2.4f);
        }
        Ink.Gloss(canvas, 70, -36, 24, 8, 150);
    }

    private static void Hearts(SKCanvas canvas)
    {
        // Each heart's point lies on the root, so the hearts grow from her back: lowest first.
        foreach (var (angle, s, c) in ((float, float, SKColor)[])
            [(38, 58, Rose), (-64, 46, Pastel.Light(Pastel.Pink, 0.3f)), (-18, 84, Pastel.Pink)])
        {
            // The heart's centre is set 0.82 of its size out along the angle. For -18 degrees and
            // size 84 that is about (65.5, -21.3).
            float a = angle * MathF.PI / 180, x = MathF.Cos(a) * s * 0.82f, y = MathF.Sin(a) * s * 0.82f;
            using var heart = Heart(0, 0, s);
            // A heart growing straight up, at -90 degrees, needs no turn, hence the added 90. The
            // turn must come before the offset, while the heart is still centred on the origin.
            heart.Transform(SKMatrix.CreateRotationDegrees(angle + 90));
            heart.Offset(x, y);
            Ink.Shape(canvas, heart, c, 2.6f);
            Ink.Gloss(canvas, x - s * 0.2f, y - s * 0.45f, s * 0.3f, s * 0.16f, 140);
        }
    }

    private static void Stars(SKCanvas canvas)
    {
        // A wing of starry rays: each ray ends in a star.
        for (int i = 5; i >= 0; i--)
        {
            float angle = -38 + i * 15, len = 200 - i * 14;
            using var ray = Feather(angle, 8, len, 26);
            Ink.Shape(canvas, ray, Pastel.Light(Pastel.Butter, 0.2f), 2.2f);
            float a = angle * MathF.PI / 180;
            // The star is centred on the end of its ray and turns with it. Its radii shrink with
            // the ray, from 24 and 10 on the top one to 16.5 and 7 on the lowest.
            using var star = Star(MathF.Cos(a) * len, MathF.Sin(a) * len, 24 - i * 1.5f, 10 - i * 0.6f, 5, a + MathF.PI / 2);
            Ink.Shape(canvas, star, i % 2 == 0 ? Pastel.Butter : Pastel.Hsv(50, 0.35f, 1f), 2.4f);
            Ink.Gloss(canvas, MathF.Cos(a) * len - 4, MathF.Sin(a) * len - 5, 6, 4, 170);
        }
    }

    // ----- membranes ---------------------------------------------------------------------------

    private static void Membrane(SKCanvas canvas, SKColor color, bool dragon)
    {
        // A little smaller than the rest, so the finger tips stay inside the picture.
        float s = dragon ? 0.9f : 0.86f;
        SKPoint wrist = new(118 * s, -122 * s);
        // The finger tips are stored unscaled and multiplied by s at each use, whereas wrist
        // already includes it.
        SKPoint[] tips = dragon
            ? [new(222, -156), new(224, -40), new(190, 56), new(120, 110)]
            : [new(214, -132), new(216, -30), new(176, 60), new(96, 104)];
        using var p = new SKPath();
        p.MoveTo(0, -14);
        p.QuadTo(40 * s, -90 * s, wrist.X, wrist.Y);
        p.LineTo(tips[0].X * s, tips[0].Y * s);
        for (int i = 1; i < tips.Length; i++)
        {
            var a = tips[i - 1];
            var b = tips[i];
            float mx = (a.X + b.X) / 2 * s, my = (a.Y + b.Y) / 2 * s;
            // The membrane sags in between the fingers.
            float nx = mx - wrist.X, ny = my - wrist.Y, l = MathF.Sqrt(nx * nx + ny * ny);
            // The control point is pulled 34 units from the middle of the two tips towards the
            // wrist, and the curve itself sags half that, 17. Between the dragon's first two tips
            // the middle (200.7, -88.2) gives a control point near (167.6, -95.8). A tip pair
            // whose middle fell on the wrist would make l zero.
            p.QuadTo(mx - nx / l * 34, my - ny / l * 34, b.X * s, b.Y * s);
        }
        p.QuadTo(60, 60, 0, 20);
        p.Close();
        var membrane = Pastel.Light(color, 0.3f);
        Ink.Shape(canvas, p, membrane, 0);
        Shadow(canvas, p, p, Pastel.Shade(membrane).WithAlpha(120), 0);
        using var inner = new SKPath(p);
        // The three steps move the wrist to the origin, shrink, and move it back. The wrist
        // therefore stays fixed and the shaded rim grows towards the finger tips.
        inner.Transform(SKMatrix.CreateTranslation(-wrist.X, -wrist.Y).PostConcat(SKMatrix.CreateScale(0.9f, 0.9f)).PostConcat(SKMatrix.CreateTranslation(wrist.X, wrist.Y)));
        Ink.Flat(canvas, inner, membrane);
        using var bones = new SKPath();
        bones.MoveTo(0, -12);
        bones.QuadTo(40 * s, -90 * s, wrist.X, wrist.Y);
        foreach (var t in tips)
        {
            bones.MoveTo(wrist.X, wrist.Y);
            bones.QuadTo((wrist.X + t.X * s) / 2 + 6, (wrist.Y + t.Y * s) / 2 - 4, t.X * s, t.Y * s);
        }
        Ink.Stroke(canvas, p, Pastel.Deep(color), 2.6f);
        // The dark stroke goes under the narrower coloured one, leaving 1.4 of outline on either
        // side of each bone.
        Ink.Stroke(canvas, bones, Pastel.Deep(color), 6);
        Ink.Stroke(canvas, bones, color, 3.2f);
        using var claw = new SKPath();
        claw.MoveTo(wrist.X - 6, wrist.Y - 2);
        claw.LineTo(wrist.X + 2, wrist.Y - 18);
        claw.LineTo(wrist.X + 8, wrist.Y);
        claw.Close();
        Ink.Shape(canvas, claw, Pastel.Light(color, 0.6f), 2);
        if (dragon)
        {
            using var spikes = new SKPath();
            for (int i = 1; i < 4; i++)
            {
                // This evaluates the leading edge, the first QuadTo of the membrane, at t = 0.25,
                // 0.5 and 0.75, so the spikes sit on it; change both together. The start point's x
                // is 0, so its term is missing from x. At t = 0.5 the result is about (44.6,
                // -71.5).
                float t = i / 4f, x = 40 * s * 2 * t * (1 - t) + wrist.X * t * t, y = -14 * (1 - t) * (1 - t) + -90 * s * 2 * t * (1 - t) + wrist.Y * t * t;
                spikes.MoveTo(x - 6, y - 2);
                spikes.LineTo(x - 6, y - 16);
                spikes.LineTo(x + 5, y - 6);
                spikes.Close();
            }
            Ink.Shape(canvas, spikes, Pastel.Light(color, 0.5f), 2);
        }
    }
}
