using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Eyebrows above the eyes: a few strokes (tapered, even, round dots, fluffy, feathered, wavy)
/// bent into moods by arch, tilt and lift, in colours that go with the hair.
/// </summary>
[CategoryArt("brow")]
public static class BrowArt
{
    /// <summary>
    /// Must equal the number of rows in Brows, because Draw checks against this constant and then
    /// indexes the array directly.
    /// </summary>
    public const int Count = 19;

    private enum Style { Taper, Even, Dot, Thin, Fluffy, Feather, Wavy, Tick }

    /// <summary>Tilt raises the inner end (worried) or lowers it (cross); Lift raises the whole brow;
    /// Quirk raises the right brow alone.</summary>
    private readonly record struct Brow(Style Style, float Length, float Thick, float Arch, float Tilt, float Lift, SKColor Color, float Quirk = 0);

    // Rosewood and its lighter tone go with the default girl's pink-brown hair, the colour of every free hair style.
    private static readonly SKColor Rosewood = new(0xA4, 0x6E, 0x68), RoseBeige = new(0xBE, 0x8C, 0x82),
        SoftBrown = new(0xA8, 0x78, 0x60), DarkBrown = new(0x70, 0x4C, 0x40),
        Chestnut = new(0x92, 0x5C, 0x42), Blonde = new(0xD6, 0xAE, 0x70), Ginger = new(0xD8, 0x88, 0x56),
        Plum = new(0x58, 0x42, 0x52), Pink = new(0xE8, 0x98, 0xB6), Lavender = new(0xA8, 0x92, 0xD2),
        Mint = new(0x82, 0xC2, 0xA4), Sky = new(0x88, 0xB2, 0xE0), Silver = new(0xB2, 0xB0, 0xC6),
        Red = new(0xC4, 0x56, 0x60), Navy = new(0x56, 0x62, 0x92), Cream = new(0xE6, 0xCE, 0x98);

    private static readonly Brow[] Brows =
    [
        new(Style.Taper, 50, 8, 5, 0, 0, Rosewood),           // 0 soft arch
        new(Style.Even, 46, 6.5f, 1, 0, 0, DarkBrown),        // straight and calm
        new(Style.Thin, 52, 3.5f, 8, 0, 3, Chestnut),         // thin high arch
        new(Style.Taper, 46, 7.5f, 2, 9, 2, SoftBrown),       // worried
        new(Style.Taper, 48, 9, 1, -9, -1, DarkBrown),        // cross, determined
        new(Style.Dot, 20, 9, 0, 0, 2, Chestnut),             // 5 round dots
        new(Style.Even, 50, 10, 3, -2, 0, Plum),              // bold
        new(Style.Taper, 50, 8, 5, 0, 0, Blonde),
        new(Style.Tick, 30, 7, 2, 2, 0, Ginger),              // short
        new(Style.Thin, 48, 4.5f, 10, 3, 8, Pink),            // surprised
        new(Style.Wavy, 50, 4.5f, 2, 0, 1, Lavender),         // 10 wavy
        new(Style.Fluffy, 50, 9, 4, 1, 0, RoseBeige),
        new(Style.Thin, 56, 3, 4, -1, 0, Silver),             // thin and long
        new(Style.Taper, 46, 7, 3, 11, 3, Sky),               // very worried
        new(Style.Dot, 18, 8, 0, 0, 3, Pink),
        new(Style.Even, 46, 8, 0, -12, -2, Red),              // 15 angry
        new(Style.Taper, 52, 7, 6, 1, 1, Mint),
        new(Style.Taper, 48, 7.5f, 4, 0, 0, Navy, Quirk: 9),  // one raised
        new(Style.Feather, 50, 7, 5, 0, 0, Cream),            // feathered strokes
    ];

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge unsigned number (-1 becomes 4294967295), so
        // one comparison rejects both ends.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        var brow = Brows[index];
        for (int e = 0; e < 2; e++)
        {
            bool left = e == 0;
            int save = canvas.Save();
            // Only x moves, so the y values used in One are still canvas heights.
            canvas.Translate(left ? Rig.EyeLeftX + 2 : Rig.EyeRightX - 2, 0);
            if (!left) canvas.Scale(-1, 1);              // local -x is the outer end
            // Part of the quirk also goes into the arch, so the raised brow bends more: row 17
            // goes from Lift 0 and Arch 4 to Lift 9 and Arch 7.6 on the right.
            var b = left ? brow : brow with { Lift = brow.Lift + brow.Quirk, Arch = brow.Arch + brow.Quirk * 0.4f };
            One(canvas, b);
            canvas.RestoreToCount(save);
        }
    }

    private static void One(SKCanvas canvas, Brow b)
    {
        float y0 = 214 - b.Lift;
        float half = b.Length / 2;
        // Tilt moves the two ends in opposite directions, the inner one more strongly. Row 3
        // (Length 46, Tilt 9, Lift 2) has y0 = 212, giving outer (-25, 217.7) and inner (26, 205):
        // the nose end is higher, since y grows downwards.
        var outer = new SKPoint(-half - 2, y0 + 3 + b.Tilt * 0.3f);
        var inner = new SKPoint(half + 3, y0 + 2 - b.Tilt);
        // This is a control point, not a point on the brow. In row 3 it lies at y = 204.4 while
        // the curve's middle is only at about 207.9, which is why Arch is doubled here.
        var mid = new SKPoint(-b.Length * 0.12f, y0 - b.Arch * 2 - b.Tilt * 0.4f);
        var edge = Pastel.Deep(b.Color);
        switch (b.Style)
        {
            case Style.Dot:
            {
                // Uses Length and Thick as an oval's size and leaves Arch and Tilt out. The turn
                // about the oval's own centre lifts its inner end, and mirroring makes the pair
                // symmetric.
                using var dot = Ink.Oval(6, y0, b.Length / 2, b.Thick * 0.7f);
                canvas.Save();
                canvas.RotateDegrees(-12, 6, y0);
                Ink.Shape(canvas, dot, b.Color, 1.6f);
                canvas.Restore();
                return;
            }
            case Style.Fluffy:
            {
                // A paler, wider ribbon sits 2 higher than the darker front one, so it shows as a
                // soft upper fringe.
                using var back = Ribbon(Line(outer, mid, inner, 0, -2), t => b.Thick * (0.45f + 0.55f * t));
                Ink.Shape(canvas, back, Pastel.Light(b.Color, 0.25f), 1.4f);
                using var front = Ribbon(Line(outer + new SKPoint(5, 2), mid + new SKPoint(0, 2), inner + new SKPoint(-1, 1), 0, 0), t => b.Thick * (0.3f + 0.55f * t));
                Ink.Shape(canvas, front, b.Color, 1.4f);
                using var flick = new SKPath();
                flick.MoveTo(outer.X + 6, outer.Y - 1);
                flick.QuadTo(outer.X - 2, outer.Y - 2, outer.X - 5, outer.Y + 3);
                Ink.Stroke(canvas, flick, edge, 2f);
                return;
            }
            case Style.Feather:
            {
                // Three short strokes lying along the brow, thickest near the nose.
                for (int i = 0; i < 3; i++)
                {
                    // The spans are 0 to 0.42, 0.3 to 0.72 and 0.6 to 1.02, so neighbours overlap
                    // by 0.12. The last runs slightly past the inner end, where Quad's formula
                    // simply continues the curve.
                    float t0 = i * 0.3f, t1 = t0 + 0.42f;
                    using var stroke = Ribbon(Part(outer, mid, inner, t0, t1, 1.5f - i * 1.5f), t => b.Thick * (0.3f + 0.5f * t) * (0.75f + i * 0.15f));
                    Ink.Shape(canvas, stroke, b.Color, 1.3f);
                }
                return;
            }
        }

        // A wavy brow is built from its two ends alone; Wave supplies its own hump in place of
        // mid.
        SKPoint[] line = b.Style == Style.Wavy ? Wave(outer, inner) : Line(outer, mid, inner, 0, 0);
        // Keeps only the inner 65% of the curve, which leaves the outer part of the brow bare.
        if (b.Style == Style.Tick) line = Part(outer, mid, inner, 0.35f, 1f, 0);
        // Widths run from the outer end (t = 0) to the inner (t = 1). The square root makes Taper
        // thicken quickly: 32% of Thick at the start, 66% at t = 0.25, and all of it at the nose.
        Func<float, float> width = b.Style switch
        {
            Style.Taper => t => b.Thick * (0.32f + 0.68f * MathF.Sqrt(t)),
            Style.Tick => t => b.Thick * (0.6f + 0.4f * t),
            _ => _ => b.Thick,
        };
        using var path = Ribbon(line, width);
        Ink.Shape(canvas, path, b.Color, b.Style == Style.Thin ? 1.2f : 1.6f);
        // Thinner brows have no room for a highlight. At Thick 8 it is 1.76 wide and shifted 1.44
        // up, so it stays within the stroke.
        if (b.Thick >= 7)
        {
            // A soft light along the top of the stroke.
            using var shine = Ribbon(Part(outer, mid, inner, 0.35f, 0.85f, -b.Thick * 0.18f), _ => b.Thick * 0.22f);
            Ink.Flat(canvas, shine, Pastel.Light(b.Color, 0.45f).WithAlpha(120));
        }
    }

    /// <summary>
    /// A quadratic Bezier point; the argument order is start, control, end, so the control comes
    /// before b.
    /// </summary>
    private static SKPoint Quad(SKPoint a, SKPoint c, SKPoint b, float t)
    {
        float u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * c.X + t * t * b.X, u * u * a.Y + 2 * u * t * c.Y + t * t * b.Y);
    }

    /// <summary>
    /// Takes dx before dy, while Part takes dy before dx; the arguments are swapped here on
    /// purpose.
    /// </summary>
    private static SKPoint[] Line(SKPoint a, SKPoint c, SKPoint b, float dx, float dy) => Part(a, c, b, 0, 1, dy, dx);

    /// <summary>Points along the brow curve from t0 to t1, shifted up/down by dy.</summary>
    private static SKPoint[] Part(SKPoint a, SKPoint c, SKPoint b, float t0, float t1, float dy, float dx = 0)
    {
        var pts = new SKPoint[14];
        for (int k = 0; k < pts.Length; k++)
        {
            // Dividing by Length - 1 makes the first sample fall on t0 and the last on t1 exactly.
            var p = Quad(a, c, b, t0 + (t1 - t0) * k / (pts.Length - 1));
            pts[k] = new SKPoint(p.X + dx, p.Y + dy);
        }
        return pts;
    }

    private static SKPoint[] Wave(SKPoint a, SKPoint b)
    {
        var pts = new SKPoint[20];
        for (int k = 0; k < pts.Length; k++)
        {
            float t = k / (float)(pts.Length - 1);
            float x = a.X + (b.X - a.X) * t;
            // Adds a ripple and a hump to the straight line between the ends. The offset is -3 at
            // the outer end, about -8 in the middle and -0.2 at the inner end.
            float y = a.Y + (b.Y - a.Y) * t - 3 + MathF.Sin(t * MathF.PI * 2.5f) * 2.8f - MathF.Sin(t * MathF.PI) * 3;
            pts[k] = new SKPoint(x, y);
        }
        return pts;
    }

    /// <summary>A stroke of varying width along the points (t = 0 at the first), with round ends.</summary>
    private static SKPath Ribbon(SKPoint[] pts, Func<float, float> width)
    {
        // Needs at least two points, since the ends look at their neighbour and t divides by n -
        // 1.
        int n = pts.Length;
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        for (int k = 0; k < n; k++)
        {
            // The direction at a point comes from its two neighbours; clamping the index makes
            // each end use its single neighbour. The floor on len avoids division by zero where
            // points coincide.
            var a = pts[Math.Max(0, k - 1)];
            var b = pts[Math.Min(n - 1, k + 1)];
            float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
            // The normal is the direction turned a quarter. For a line running right it points up,
            // so left holds the upper edge and right the lower.
            float nx = dy / len, ny = -dx / len;
            float w = width(k / (float)(n - 1)) / 2;
            left[k] = new SKPoint(pts[k].X + nx * w, pts[k].Y + ny * w);
            right[k] = new SKPoint(pts[k].X - nx * w, pts[k].Y - ny * w);
        }
        var path = new SKPath();
        path.MoveTo(left[0]);
        for (int k = 1; k < n; k++) path.LineTo(left[k]);
        // Round end at the last point, back along the other side, round end at the first.
        path.QuadTo(Beyond(pts[n - 1], pts[n - 2], width(1) * 0.7f), right[n - 1]);
        for (int k = n - 2; k >= 0; k--) path.LineTo(right[k]);
        path.QuadTo(Beyond(pts[0], pts[1], width(0) * 0.7f), left[0]);
        path.Close();
        return path;
    }

    /// <summary>
    /// Finds the control point for a rounded end by going past end, away from before. Ribbon asks
    /// for 0.7 of the width, and a quadratic curve gets halfway there, so the cap sticks out by
    /// 0.35 of the width.
    /// </summary>
    private static SKPoint Beyond(SKPoint end, SKPoint before, float by)
    {
        float dx = end.X - before.X, dy = end.Y - before.Y, len = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
        return new SKPoint(end.X + dx / len * by, end.Y + dy / len * by);
    }
}
