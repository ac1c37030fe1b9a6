/*
 * Draws one pair of glasses, or a monocle, straight onto the canvas at the eye positions held in
 * Rig. Draw picks the item: round, heart and star frames go through Pair with a function that
 * builds the lens, while sunglasses, half-rim and monocle have painters of their own. Temple,
 * Glass and Rim supply the arms, the lens surface and the frame lines where an item has them.
 * Nothing is kept between calls, and later strokes cover earlier ones, so the order of calls
 * inside a painter decides what ends up on top.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Glasses over the eyes, kept between y 230 and 300 so the front hair never hides the lenses:
/// round, heart, star, sunglasses, half-rim and a monocle. Item 0 is none.
/// </summary>
[CategoryArt("sun")]
public static class SunArt
{
    /// <summary>
    /// Counts the empty item 0 too, so valid indexes run from 0 to 6. A new item needs both a
    /// higher Count and its own case, because an index without a case draws nothing.
    /// </summary>
    public const int Count = 7;

    /// <summary>
    /// Canvas y grows downward, so Ey - 8 lies above the eye line and Ey + 30 below it.
    /// </summary>
    private const float Ey = Rig.EyeY;

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge number (-1 becomes 4294967295), so one
        // comparison rejects both ends of the range.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            case 1: // round wire glasses
                Pair(canvas, cx => Ink.Oval(cx, Ey, 38, 34), new SKColor(0xE0, 0xB0, 0x5C), new SKColor(0xF0, 0xF6, 0xFF, 0x40), 4f);
                break;
            case 2: // hearts
                Pair(canvas, cx => HeartLens(cx, Ey + 2, 38), new SKColor(0xF2, 0x88, 0xB0), new SKColor(0xFF, 0x9C, 0xC4, 0x70), 5f);
                break;
            case 3: // stars
                Pair(canvas, cx => Shapes.Star(cx, Ey + 4, 39, 22), new SKColor(0xF4, 0xC4, 0x4C), new SKColor(0xFF, 0xF0, 0x90, 0x70), 5f);
                break;
            case 4: // sunglasses
                Sunglasses(canvas);
                break;
            case 5: // half-rim
                HalfRim(canvas);
                break;
            case 6: // monocle
                Monocle(canvas);
                break;
        }
    }

    /// <summary>Two lenses with a bridge and short temple arms, tinted glass with a shine.</summary>
    private static void Pair(SKCanvas canvas, Func<float, SKPath> lens, SKColor frame, SKColor tint, float rim)
    {
        // The function must return a new path on each call, since both results are disposed when
        // Pair ends.
        using var left = lens(Rig.EyeLeftX);
        using var right = lens(Rig.EyeRightX);
        Temple(canvas, left.Bounds.Left + 2, Rig.EarLeftX + 6, frame, rim);
        Temple(canvas, right.Bounds.Right - 2, Rig.EarRightX - 6, frame, rim);
        // Glass goes on after the arms and before the bridge and rims, so the tint and its streaks
        // never lie over the frame lines.
        foreach (var l in (SKPath[])[left, right]) Glass(canvas, l, tint);
        using (var bridge = new SKPath())
        {
            float y = Ey - 8;
            // The bridge is anchored to the real outline at this height, because the side of a
            // heart or star at y is not where its bounding box ends. The extra 1 tucks each end
            // just inside the lens, where the rim drawn afterwards covers the join.
            bridge.MoveTo(Edge(left, Rig.EyeLeftX, y, 1) - 1, y);
            bridge.QuadTo(256, y - 14, Edge(right, Rig.EyeRightX, y, -1) + 1, y);
            Rim(canvas, bridge, frame, rim * 0.8f);
        }
        foreach (var l in (SKPath[])[left, right]) Rim(canvas, l, frame, rim);
    }

    /// <summary>Where a lens's edge is on the line y, walking from x in the direction dir.</summary>
    private static float Edge(SKPath lens, float x, float y, float dir)
    {
        while (lens.Contains(x + dir, y) && Math.Abs(x - 256) > 1) x += dir;
        // The result is the last whole step still inside the lens, or a point within 1 of the
        // centre line x = 256 if the lens reaches that far. The step dir must not be 0, or the
        // walk would never end.
        return x;
    }

    /// <summary>
    /// The arm climbs 6 units from the lens side to the ear, and is drawn at 0.8 of the rim width
    /// so that it looks lighter than the lens frame.
    /// </summary>
    private static void Temple(SKCanvas canvas, float from, float to, SKColor frame, float rim)
    {
        using var arm = new SKPath();
        arm.MoveTo(from, Ey - 8);
        arm.LineTo(to, Ey - 14);
        Rim(canvas, arm, frame, rim * 0.8f);
    }

    private static void Glass(SKCanvas canvas, SKPath lens, SKColor tint)
    {
        using (var fill = new SKPaint { IsAntialias = true, Color = tint }) canvas.DrawPath(lens, fill);
        var b = lens.Bounds;
        canvas.Save();
        // The clip keeps the thick streaks inside the lens outline; Restore must follow, or
        // everything drawn later would be cut to this lens as well.
        canvas.ClipPath(lens, antialias: true);
        // Two slanted streaks of light across the glass.
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120), StrokeWidth = 7, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(b.Left + b.Width * 0.18f, b.Top + b.Height * 0.62f, b.Left + b.Width * 0.55f, b.Top + b.Height * 0.08f, shine);
        shine.StrokeWidth = 3;
        canvas.DrawLine(b.Left + b.Width * 0.38f, b.Top + b.Height * 0.74f, b.Left + b.Width * 0.7f, b.Top + b.Height * 0.26f, shine);
        canvas.Restore();
    }

    /// <summary>A frame line in its deep tone with a fine light line along it.</summary>
    private static void Rim(SKCanvas canvas, SKPath path, SKColor frame, float width)
    {
        // The widest stroke comes first so that 1.1 units of deep tone show on either side of the
        // frame colour. For width 5 the strokes are 7.2, 5 and 1.4 wide; for 3.2 the highlight
        // would be 0.9 and is held at 1.
        Ink.Stroke(canvas, path, Pastel.Deep(frame), width + 2.2f);
        Ink.Stroke(canvas, path, frame, width);
        Ink.Stroke(canvas, path, Pastel.Light(frame, 0.55f).WithAlpha(200), Math.Max(1f, width * 0.28f));
    }

    private static void Sunglasses(SKCanvas canvas)
    {
        var frame = new SKColor(0xF0, 0x8C, 0xB4);
        // Builds a new path around cx which the caller disposes. The right and left sides differ,
        // so the second lens is a shifted copy of the first, not a mirror image.
        SKPath Lens(float cx)
        {
            var p = new SKPath();
            // A soft wayfarer: wide at the top, rounded below.
            p.MoveTo(cx - 42, Ey - 22);
            p.QuadTo(cx, Ey - 30, cx + 42, Ey - 22);
            p.CubicTo(cx + 44, Ey + 8, cx + 30, Ey + 30, cx + 4, Ey + 30);
            p.CubicTo(cx - 26, Ey + 30, cx - 44, Ey + 10, cx - 42, Ey - 22);
            p.Close();
            return p;
        }
        using var left = Lens(Rig.EyeLeftX);
        using var right = Lens(Rig.EyeRightX);
        Temple(canvas, left.Bounds.Left + 2, Rig.EarLeftX + 6, frame, 5);
        Temple(canvas, right.Bounds.Right - 2, Rig.EarRightX - 6, frame, 5);
        foreach (var l in (SKPath[])[left, right])
        {
            var b = l.Bounds;
            // Bounds takes in the curve's control points, so the gradient runs from Ey - 30 to Ey
            // + 30, slightly above the visible top edge.
            Ink.Gradient(canvas, l, b.Top, b.Bottom,
                [new SKColor(0x5C, 0x44, 0x6C, 0xF0), new SKColor(0x8A, 0x64, 0x9C, 0xE0), new SKColor(0xC0, 0x8C, 0xC0, 0xD0)], [0f, 0.6f, 1f]);
            // The gradient already colours the lens, so a transparent tint makes this call add
            // only the streaks of light.
            Glass(canvas, l, SKColors.Transparent);
        }
        using (var bridge = new SKPath())
        {
            bridge.MoveTo(left.Bounds.Right - 3, Ey - 18);
            bridge.QuadTo(256, Ey - 26, right.Bounds.Left + 3, Ey - 18);
            Rim(canvas, bridge, frame, 5);
        }
        foreach (var l in (SKPath[])[left, right]) Rim(canvas, l, frame, 5);
        Ink.Sparkle(canvas, Rig.EyeLeftX - 26, Ey - 16, 6);
        Ink.Sparkle(canvas, Rig.EyeRightX + 28, Ey - 14, 5);
    }

    private static void HalfRim(SKCanvas canvas)
    {
        var frame = new SKColor(0xB8, 0x9C, 0xE0);
        var wire = new SKColor(0xC8, 0xC4, 0xD8);
        foreach (float cx in (float[])[Rig.EyeLeftX, Rig.EyeRightX])
        {
            using var lens = Ink.Oval(cx, Ey + 2, 40, 31);
            Glass(canvas, lens, new SKColor(0xEE, 0xE8, 0xFF, 0x38));
            using var wireLine = new SKPath();
            // Angles start at three o'clock and run clockwise, so 0 to 180 traces the lower half.
            // The rectangle is centred on Ey + 2 with half-sizes 40 and 31, the same numbers as
            // the lens, and must change with them.
            wireLine.AddArc(new SKRect(cx - 40, Ey - 29, cx + 40, Ey + 33), 0, 180);
            Ink.Stroke(canvas, wireLine, Pastel.Deep(wire).WithAlpha(170), 1.8f);
            using var brow = new SKPath();
            brow.MoveTo(cx - 41, Ey + 3);
            brow.CubicTo(cx - 42, Ey - 30, cx + 42, Ey - 34, cx + 41, Ey + 1);
            Rim(canvas, brow, frame, 6.5f);
        }
        using var bridge = new SKPath();
        bridge.MoveTo(Rig.EyeLeftX + 40, Ey - 10);
        bridge.QuadTo(256, Ey - 18, Rig.EyeRightX - 40, Ey - 10);
        Rim(canvas, bridge, frame, 4);
        Temple(canvas, Rig.EyeLeftX - 40, Rig.EarLeftX + 6, frame, 5);
        Temple(canvas, Rig.EyeRightX + 40, Rig.EarRightX - 6, frame, 5);
    }

    private static void Monocle(SKCanvas canvas)
    {
        var gold = new SKColor(0xE8, 0xBC, 0x5C);
        float cx = Rig.EyeRightX;
        using var lens = Ink.Oval(cx, Ey, 37, 33);
        Glass(canvas, lens, new SKColor(0xFF, 0xF8, 0xE8, 0x40));
        // The chain loops from the rim down and back up towards the ear.
        using var chain = new SKPath();
        // The start lies on the lens edge: (30/37)² + (20/33)² is about 1.02. The rim is stroked
        // after the chain and hides the join.
        chain.MoveTo(cx + 30, Ey + 20);
        chain.CubicTo(cx + 44, Ey + 44, cx + 72, Ey + 38, Rig.EarRightX - 8, Ey + 16);
        Ink.Dashed(canvas, chain, Pastel.Deep(gold), 2.6f, 4, 3, roundCaps: true);
        Rim(canvas, lens, gold, 5);
        Ink.Sparkle(canvas, cx - 22, Ey - 26, 7);
    }

    /// <summary>A heart-shaped lens: flatter on top and shorter in the point than <see cref="Shapes.Heart"/>.</summary>
    private static SKPath HeartLens(float cx, float cy, float s)
    {
        // Starts at the point and goes round the left lobe, the notch and the right lobe. With s =
        // 38 the notch is 19 above cy, which is Ey - 17 as Pair's caller places it; it has to stay
        // above the bridge line at Ey - 8, so that Edge starts its walk inside the heart. The
        // caller owns the path.
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.84f);
        p.CubicTo(cx - s * 1.25f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 1.05f, cx, cy - s * 0.5f);
        p.CubicTo(cx + s * 0.95f, cy - s * 1.05f, cx + s * 1.25f, cy + s * 0.05f, cx, cy + s * 0.84f);
        p.Close();
        return p;
    }
}
