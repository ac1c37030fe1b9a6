/*
 * Draws one tail per call, chosen by index, in fixed canvas coordinates. Apart from the puff,
 * which is a cluster of circles, each tail starts from a cubic Curve running from the body to the
 * tip, and Tube sweeps a radius function along it to get the outline. Fur or Glow then paints that
 * tube, and the same curve and radius place the stripes, spikes, tip colours and end pieces, so
 * markings follow when a curve is edited. The colours are fixed and nothing is remembered between
 * calls.
 */
using SkiaSharp;
using static Pastelia.Content.Art.Painters.Tailor;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Tails behind the girl, from her lower back out past her right hip: each is a tapering tube
/// along a curve, with its own tip (a tuft, a spade, a fin) and markings.
/// </summary>
[CategoryArt("tail")]
public static class TailArt
{
    /// <summary>
    /// Includes item 0, which has no case in Draw and so paints nothing.
    /// </summary>
    public const int Count = 8;

    private static readonly SKColor Snow = new(0xFF, 0xFD, 0xFB), Rose = Pastel.Hsv(348, 0.32f, 0.98f),
        Berry = Pastel.Hsv(338, 0.4f, 0.9f), Fox = Pastel.Hsv(22, 0.45f, 1f), Cocoa = Pastel.Hsv(26, 0.32f, 0.86f),
        Aqua = Pastel.Hsv(182, 0.32f, 0.94f), Jade = Pastel.Hsv(158, 0.34f, 0.82f), Kitty = Pastel.Hsv(262, 0.14f, 0.9f);

    public static void Draw(SKCanvas canvas, int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            case 1: Cat(canvas); break;
            case 2: Foxy(canvas); break;
            case 3: Puff(canvas); break;
            case 4: Devil(canvas); break;
            case 5: Mermaid(canvas); break;
            case 6: Dragon(canvas); break;
            case 7: Puppy(canvas); break;
        }
    }

    private readonly record struct Curve(SKPoint P0, SKPoint C1, SKPoint C2, SKPoint P3)
    {
        /// <summary>
        /// Weighs the four points by the cubic Bézier formula, so t = 0 gives P0 and t = 1 gives
        /// P3. At t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, which puts the middle of the cat's
        /// tail at (394.5, 572).
        /// </summary>
        public SKPoint At(float t)
        {
            float u = 1 - t;
            return new SKPoint(
                u * u * u * P0.X + 3 * u * u * t * C1.X + 3 * u * t * t * C2.X + t * t * t * P3.X,
                u * u * u * P0.Y + 3 * u * u * t * C1.Y + 3 * u * t * t * C2.Y + t * t * t * P3.Y);
        }

        /// <summary>
        /// A unit vector at right angles to the curve, found from two nearby points instead of a
        /// derivative. With y pointing down, a curve heading right has its normal pointing down;
        /// the side that counts as plus n therefore depends on the direction in which the curve is
        /// drawn.
        /// </summary>
        public SKPoint Normal(float t)
        {
            // Clamping keeps both samples on the curve, so at either end the direction comes from
            // one side only.
            var a = At(Math.Max(0, t - 0.01f));
            var b = At(Math.Min(1, t + 0.01f));
            // The floor on the length avoids a division by zero when both samples coincide; the
            // normal is then a zero vector.
            float dx = b.X - a.X, dy = b.Y - a.Y, l = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
            return new SKPoint(-dy / l, dx / l);
        }
    }

    /// <summary>
    /// Takes start, first control, second control and end as x, y pairs. The start belongs at the
    /// body, since radius functions and end pieces treat t = 1 as the tip.
    /// </summary>
    private static Curve C(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3) =>
        new(new SKPoint(x0, y0), new SKPoint(x1, y1), new SKPoint(x2, y2), new SKPoint(x3, y3));

    /// <summary>A tapering tube along a curve, round at the tip, from t0 to t1.</summary>
    private static SKPath Tube(Curve c, Func<float, float> radius, float t0 = 0, float t1 = 1, int steps = 28)
    {
        // Samples steps + 1 pairs of edge points, one on each side of the curve, and joins them
        // into a ring: out along the left, round the tip, back along the right. The steps value
        // must be at least 1 because it is a divisor. The caller disposes the path.
        var left = new SKPoint[steps + 1];
        var right = new SKPoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = t0 + (t1 - t0) * i / steps, r = radius(t);
            var p = c.At(t);
            var n = c.Normal(t);
            left[i] = new SKPoint(p.X + n.X * r, p.Y + n.Y * r);
            right[i] = new SKPoint(p.X - n.X * r, p.Y - n.Y * r);
        }
        var path = new SKPath();
        path.MoveTo(left[0]);
        for (int i = 1; i <= steps; i++) path.LineTo(left[i]);
        var end = c.At(t1);
        float re = radius(t1);
        // Turning the normal back by a quarter gives the direction of travel, which pushes the cap
        // outward past the end.
        var tangent = new SKPoint(c.Normal(t1).Y, -c.Normal(t1).X);
        // A quadratic curve reaches halfway to its control point here, so the cap sticks out by
        // 0.8 of the radius: 6.4 for the cat, whose tip radius is 8.
        path.QuadTo(end.X + tangent.X * re * 1.6f, end.Y + tangent.Y * re * 1.6f, right[steps].X, right[steps].Y);
        for (int i = steps - 1; i >= 0; i--) path.LineTo(right[i]);
        path.Close();
        return path;
    }

    /// <summary>
    /// Paints the body colour, then a shadow over the lower half of the tube's bounds, and strokes
    /// the outline last so that the shadow cannot dull it.
    /// </summary>
    private static void Fur(SKCanvas canvas, SKPath tube, SKColor color)
    {
        Ink.Shape(canvas, tube, color, 0);
        var b = tube.Bounds;
        using var shade = new SKPath();
        shade.AddRect(new SKRect(b.Left, b.MidY, b.Right, b.Bottom + 4));
        Shadow(canvas, tube, shade, Pastel.Shade(color).WithAlpha(120), 8);
        Ink.Stroke(canvas, tube, Pastel.Deep(color), 2.8f);
    }

    private static void Cat(SKCanvas canvas)
    {
        var c = C(296, 588, 386, 612, 430, 560, 412, 472);
        using var tail = Tube(c, t => 10 - 2 * t);
        Fur(canvas, tail, Kitty);
        using var stripes = new SKPath();
        // The stripes reach 8 to each side, while the radius falls from 9.1 at 0.45 to 8.2 at 0.9.
        // Their ends nearly touch the edge, so the clip below stops the thick stroke from running
        // over the outline.
        foreach (float t in (float[])[0.45f, 0.6f, 0.75f, 0.9f])
        {
            var p = c.At(t);
            var n = c.Normal(t);
            stripes.MoveTo(p.X + n.X * 8, p.Y + n.Y * 8);
            stripes.LineTo(p.X - n.X * 8, p.Y - n.Y * 8);
        }
        canvas.Save();
        canvas.ClipPath(tail, antialias: true);
        Ink.Stroke(canvas, stripes, Pastel.Shade(Kitty), 4);
        canvas.Restore();
        var bow = c.At(0.3f);
        Bow(canvas, bow.X, bow.Y, 13, Rose);
    }

    private static void Foxy(SKCanvas canvas)
    {
        var c = C(298, 598, 386, 652, 464, 590, 440, 478);
        // Swells from 6 at the body to about 35 near t = 0.47, then narrows. Min holds the sine
        // still from t = 0.87 on, leaving a blunt tip of about 12.7 instead of a point.
        Func<float, float> r = t => 6 + 30 * MathF.Sin(MathF.Min(1, t * 1.15f) * MathF.PI * 0.92f) * (1 - 0.1f * t);
        using var tail = Tube(c, r);
        Fur(canvas, tail, Fox);
        // The white tip and a few tufts of fur.
        using var tip = Tube(c, r, 0.78f, 1);
        // The tip samples its short stretch more finely than the tail does, so the two edges
        // differ slightly; intersecting them keeps the white inside the fur.
        using var tipCut = Op(tip, tail, SKPathOp.Intersect);
        Ink.Shape(canvas, tipCut, Snow, 2.4f);
        using var tufts = new SKPath();
        foreach (float t in (float[])[0.3f, 0.45f, 0.6f])
        {
            var p = c.At(t);
            var n = c.Normal(t);
            float rr = r(t);
            tufts.MoveTo(p.X + n.X * rr * 0.5f, p.Y + n.Y * rr * 0.5f);
            tufts.QuadTo(p.X + n.X * rr * 0.8f + 6, p.Y + n.Y * rr * 0.8f - 6, p.X + n.X * rr * 0.2f + 12, p.Y + n.Y * rr * 0.2f - 10);
        }
        Lines(canvas, tufts, Pastel.Deep(Fox), 1.8f, 130);
    }

    private static void Puff(SKCanvas canvas)
    {
        using var puff = new SKPath();
        (float x, float y, float r)[] balls = [(352, 590, 20), (370, 580, 15), (368, 602, 15), (344, 606, 14), (342, 574, 14), (360, 564, 12), (380, 592, 11)];
        foreach (var (x, y, r) in balls) puff.AddCircle(x, y, r);
        using var merged = new SKPath();
        // Merging the overlapping circles leaves one outer contour, so the outline does not run
        // through the middle of the puff.
        puff.Op(puff, SKPathOp.Union, merged);
        Ink.Shape(canvas, merged, Snow, 2.6f);
        Ink.Gloss(canvas, 356, 576, 11, 6, 160);
        using var fluff = new SKPath();
        fluff.MoveTo(356, 596);
        fluff.QuadTo(362, 602, 368, 598);
        fluff.MoveTo(364, 578);
        fluff.QuadTo(368, 583, 373, 580);
        Lines(canvas, fluff, Pastel.Deep(Snow), 1.6f, 130);
    }

    private static void Devil(SKCanvas canvas)
    {
        var c = C(298, 592, 392, 646, 436, 546, 398, 488);
        using var tail = Tube(c, t => 5 - 1.5f * t);
        Fur(canvas, tail, Berry);
        var end = c.At(1);
        var n = c.Normal(1);
        float angle = MathF.Atan2(n.Y, n.X) * 180 / MathF.PI;
        using var spade = new SKPath();
        spade.MoveTo(0, -26);
        spade.CubicTo(10, -14, 22, -6, 14, 4);
        spade.CubicTo(8, 10, 2, 6, 0, 2);
        spade.CubicTo(-2, 6, -8, 10, -14, 4);
        spade.CubicTo(-22, -6, -10, -14, 0, -26);
        spade.Close();
        // The spade is built around the origin, so it must be rotated before it is moved; the
        // other order would swing it around the canvas corner.
        spade.Transform(SKMatrix.CreateRotationDegrees(angle - 90));
        spade.Offset(end.X, end.Y);
        Ink.Shape(canvas, spade, Berry, 2.6f);
        Ink.Gloss(canvas, end.X - 2, end.Y - 10, 4, 3, 160);
    }

    private static void Mermaid(SKCanvas canvas)
    {
        var c = C(300, 600, 390, 668, 456, 640, 448, 552);
        Func<float, float> r = t => 20 - 13 * t;
        // The tube stops at 0.96, where the radius is about 7.5. The fluke takes its position and
        // direction from the same value, so all of them have to change together.
        using var tail = Tube(c, r, 0, 0.96f);
        var top = Aqua;
        var bottom = Pastel.Hsv(270, 0.25f, 0.96f);
        Glow(canvas, tail, top, bottom, Fabric.Scales, Snow.WithAlpha(170), 0.9f);
        var end = c.At(0.96f);
        var n = c.Normal(0.96f);
        // The arguments are the direction of travel rebuilt from the normal. The fluke is drawn
        // pointing along positive x, so this angle turns it to continue the tail, and its root at
        // -4 overlaps the tube.
        float angle = MathF.Atan2(-n.X, n.Y) * 180 / MathF.PI;
        // The fluke: two lobes spread across the end of the tail.
        using var fin = new SKPath();
        fin.MoveTo(-4, 0);
        fin.CubicTo(8, -8, 26, -30, 40, -36);
        fin.CubicTo(38, -22, 30, -10, 22, -2);
        fin.QuadTo(18, 0, 22, 2);
        fin.CubicTo(30, 10, 38, 22, 40, 36);
        fin.CubicTo(26, 30, 8, 8, -4, 0);
        fin.Close();
        fin.Transform(SKMatrix.CreateRotationDegrees(angle));
        fin.Offset(end.X, end.Y);
        Glow(canvas, fin, Pastel.Light(top, 0.2f), bottom);
        using var ribs = new SKPath();
        for (int i = -2; i <= 2; i++)
        {
            // Five ribs fan out from 44 degrees on one side of the tail's direction to 44 on the
            // other, and the clip trims them to the fluke.
            float a2 = (angle + i * 22) * MathF.PI / 180;
            ribs.MoveTo(end.X, end.Y);
            ribs.LineTo(end.X + MathF.Cos(a2) * 40, end.Y + MathF.Sin(a2) * 40);
        }
        canvas.Save();
        canvas.ClipPath(fin, antialias: true);
        Lines(canvas, ribs, Snow, 1.4f, 170);
        canvas.Restore();
        Ink.Sparkle(canvas, 420, 640, 6);
        Ink.Sparkle(canvas, 466, 580, 5, Pastel.Butter);
    }

    private static void Dragon(SKCanvas canvas)
    {
        var c = C(298, 596, 396, 660, 476, 620, 470, 520);
        Func<float, float> r = t => 20 * (1 - t) + 3;
        using var spikes = new SKPath();
        for (int i = 1; i <= 6; i++)
        {
            float t = i / 7.2f;
            var p = c.At(t);
            var n = c.Normal(t);
            // Spikes shrink towards the tip: the first (t = 0.14) peaks about 35 from the centre
            // line, the last (t = 0.83) about 17. They stand on the minus n side, opposite the
            // belly lines.
            float rr = r(t), h = 10 + 6 * (1 - t);
            var a = c.At(t - 0.04f);
            var b = c.At(t + 0.04f);
            spikes.MoveTo(a.X - n.X * rr * 0.8f, a.Y - n.Y * rr * 0.8f);
            spikes.LineTo(p.X - n.X * (rr + h), p.Y - n.Y * (rr + h));
            spikes.LineTo(b.X - n.X * rr * 0.8f, b.Y - n.Y * rr * 0.8f);
            spikes.Close();
        }
        // Spikes are painted before the tail, so the body hides their bases, which sit at 0.8 of
        // the radius.
        Ink.Shape(canvas, spikes, Pastel.Light(Jade, 0.4f), 2.2f);
        using var tail = Tube(c, r);
        Fur(canvas, tail, Jade);
        using var belly = new SKPath();
        // Draws 14 short bands from t = 0.12 to 0.88, leaving both ends bare. Each runs from 0.95
        // to 0.35 of the radius, so it stops short of the edge and of the centre line.
        for (int i = 2; i < 16; i++)
        {
            float t = i / 17f;
            var p = c.At(t);
            var n = c.Normal(t);
            float rr = r(t);
            belly.MoveTo(p.X + n.X * rr * 0.95f, p.Y + n.Y * rr * 0.95f);
            belly.LineTo(p.X + n.X * rr * 0.35f, p.Y + n.Y * rr * 0.35f);
        }
        Lines(canvas, belly, Pastel.Deep(Jade), 1.6f, 120);
        var end = c.At(1);
        var nn = c.Normal(1);
        float angle = MathF.Atan2(nn.Y, nn.X) * 180 / MathF.PI;
        using var arrow = new SKPath();
        arrow.MoveTo(0, -22);
        arrow.LineTo(12, 2);
        arrow.LineTo(0, -4);
        arrow.LineTo(-12, 2);
        arrow.Close();
        arrow.Transform(SKMatrix.CreateRotationDegrees(angle - 90));
        arrow.Offset(end.X, end.Y);
        Ink.Shape(canvas, arrow, Pastel.Light(Jade, 0.4f), 2.2f);
    }

    private static void Puppy(SKCanvas canvas)
    {
        var c = C(300, 592, 362, 596, 396, 562, 392, 516);
        // The radius is 10 at both ends and 13 in the middle.
        Func<float, float> r = t => 10 + 3 * MathF.Sin(t * MathF.PI);
        using var tail = Tube(c, r);
        Fur(canvas, tail, Cocoa);
        using var tip = Tube(c, r, 0.72f, 1);
        using var tipCut = Op(tip, tail, SKPathOp.Intersect);
        Ink.Shape(canvas, tipCut, Pastel.Cream, 2.4f);
        // Wag lines.
        using var wag = new SKPath();
        wag.MoveTo(414, 506);
        wag.QuadTo(422, 516, 418, 528);
        wag.MoveTo(424, 498);
        wag.QuadTo(434, 512, 430, 528);
        Lines(canvas, wag, Pastel.Deep(Cocoa), 2, 140);
    }
}
