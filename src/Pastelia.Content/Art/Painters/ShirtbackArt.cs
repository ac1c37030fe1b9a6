using SkiaSharp;
using static Pastelia.Content.Art.Painters.Tailor;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// The back halves of two-part tops, drawn behind the girl: the cape of shirt 12, the big bow of
/// shirt 19, the train of the princess dress 61 (in its butter, folded in two shade tones) and the cloak of shirt 63. They stay close to the
/// body up to the arms and spread out below, where long hair rarely reaches.
/// </summary>
[CategoryArt("shirtback")]
public static class ShirtbackArt
{
    /// <summary>
    /// Counts the empty index 0 as well as the four drawn pieces. A new case needs this raised too,
    /// or Draw rejects its index.
    /// </summary>
    public const int Count = 5;

    private static readonly SKColor Cherry = Pastel.Hsv(352, 0.45f, 0.93f), Rose = Pastel.Hsv(348, 0.32f, 0.98f),
        Violet = Pastel.Hsv(262, 0.3f, 0.82f), Lilac = Pastel.Hsv(280, 0.26f, 0.94f), Snow = new(0xFF, 0xFD, 0xFB);

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge unsigned number, so one comparison rejects
        // both ends: -1 becomes 4294967295.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        // Index 0 passes the check but matches no case, so it leaves the canvas untouched.
        switch (index)
        {
            case 1: Cape(canvas, Cherry, Pastel.Light(Cherry, 0.45f), 650, 146, false); break;
            case 2: BigBow(canvas, Rose); break;
            case 3: Train(canvas, Pastel.Butter); break;
            case 4: Cape(canvas, Violet, Lilac, 722, 156, true); break;
        }
    }

    /// <summary>A cape's back: its lining shows between the arms and below, the outer cloth rims it.</summary>
    private static void Cape(SKCanvas canvas, SKColor outer, SKColor lining, float hem, float width, bool stars)
    {
        // Width is measured from the centre line to one corner, so the cape spans twice that at
        // the hem.
        using var cape = new Symmetric(Mid, 410).Line(300, 410).Curve(340, 414, 352, 452, 358, 500)
            .Curve(366, 560, Mid + width - 10, hem - 60, Mid + width, hem).Build();
        using var waves = Waves(hem, width, 5, 12);
        // Merging before painting makes body and scallops one outline; filled separately, they
        // would show a seam along the hem.
        using var whole = Op(cape, waves, SKPathOp.Union);
        Cloth(canvas, whole, outer);
        // At the hem the lining's corner stops 20 short of the cape's side and 8 above its edge,
        // which leaves the outer cloth visible as a rim.
        using var inside = new Symmetric(Mid, 430).Line(294, 430).Curve(330, 436, 340, 470, 346, 510)
            .Curve(352, 566, Mid + width - 26, hem - 66, Mid + width - 20, hem - 8).Quad(Mid + width * 0.5f, hem + 2, Mid, hem).Build();
        if (stars) Glow(canvas, inside, lining, Pastel.Mix(lining, Pastel.Sky, 0.5f), Fabric.Stars, Pastel.Light(Pastel.Butter, 0.3f), 1.2f);
        else Cloth(canvas, inside, lining);
        using var folds = new SKPath();
        foreach (float x in (float[])[60, 100, 130])
        {
            folds.MoveTo(Mid + x * 0.6f, 540);
            folds.QuadTo(Mid + x * 0.85f, hem - 60, Mid + x, hem - 6);
            folds.MoveTo(Mid - x * 0.6f, 540);
            folds.QuadTo(Mid - x * 0.85f, hem - 60, Mid - x, hem - 6);
        }
        canvas.Save();
        // The outermost fold ends 130 from the centre, but with a width of 146 the lining's corner
        // is at 126, so the clip keeps the line off the rim.
        canvas.ClipPath(inside, antialias: true);
        Lines(canvas, folds, Pastel.Deep(lining), 2, 100);
        canvas.Restore();
        if (stars) Sparkles(canvas, new SKRect(120, 560, 392, hem), 8, 4 * 7919 + 9, inside);
    }

    /// <summary>Rounded scallops along a hem between the cape's two corners.</summary>
    private static SKPath Waves(float hem, float width, int count, float depth)
    {
        // Starts 20 above the hem so that this strip overlaps the body it will be merged with. The
        // caller owns the returned path and must dispose it.
        var p = new SKPath();
        float step = 2 * width / count;
        p.MoveTo(Mid - width, hem - 20);
        p.LineTo(Mid + width, hem - 20);
        p.LineTo(Mid + width, hem);
        for (int i = 0; i < count; i++)
        {
            // Scallops run from right to left, each starting where the last ended. Width 146 with
            // 5 scallops gives a step of 58.4, so the first goes from Mid + 146 to Mid + 87.6 and
            // the last ends at Mid - 146.
            float x0 = Mid + width - i * step, x1 = x0 - step;
            // With both control points at the full depth, the curve dips only three quarters of
            // it: 9 for a depth of 12.
            p.CubicTo(x0 - step * 0.1f, hem + depth, x1 + step * 0.1f, hem + depth, x1, hem);
        }
        p.Close();
        return p;
    }

    private static void BigBow(SKCanvas canvas, SKColor color)
    {
        // Tails hang behind the skirt; the loops spread out past the arms at the waist.
        foreach (float side in (float[])[-1, 1])
        {
            using var tail = new SKPath();
            tail.MoveTo(Mid + side * 8, 556);
            tail.CubicTo(Mid + side * 40, 600, Mid + side * 70, 640, Mid + side * 84, 690);
            // This point lies higher than the tips at 690 and 700 on either side of it, which cuts
            // the notch in the tail's end.
            tail.LineTo(Mid + side * 66, 680);
            tail.LineTo(Mid + side * 58, 700);
            // The minus sign carries the tail 6 past the centre line, so the two tails overlap at
            // the top instead of leaving a gap.
            tail.CubicTo(Mid + side * 48, 650, Mid + side * 26, 606, Mid - side * 6, 560);
            tail.Close();
            Cloth(canvas, tail, Pastel.Shade(color));
            using var loop = new SKPath();
            loop.MoveTo(Mid, 548);
            loop.CubicTo(Mid + side * 40, 470, Mid + side * 130, 452, Mid + side * 138, 510);
            loop.CubicTo(Mid + side * 142, 560, Mid + side * 96, 590, Mid, 556);
            loop.Close();
            Cloth(canvas, loop, color);
            using var fold = new SKPath();
            fold.MoveTo(Mid + side * 30, 540);
            fold.QuadTo(Mid + side * 80, 510, Mid + side * 118, 500);
            fold.MoveTo(Mid + side * 36, 556);
            fold.QuadTo(Mid + side * 90, 560, Mid + side * 124, 540);
            Lines(canvas, fold, Pastel.Deep(color), 2, 110);
            using var inner = Ink.Oval(Mid + side * 104, 516, 16, 10);
            Ink.Flat(canvas, inner, Pastel.Shade(color).WithAlpha(160));
        }
        Ink.Gloss(canvas, Mid - 100, 490, 16, 6, 120);
        Ink.Gloss(canvas, Mid + 96, 490, 16, 6, 120);
    }

    private static void Train(SKCanvas canvas, SKColor color)
    {
        // The dress's own butter, deepened toward gold rather than grey: it lies behind her, a step darker.
        var back = Pastel.Mix(color, Pastel.Hsv(40, 0.5f, 0.96f), 0.45f);
        var shade = Pastel.Hsv(36, 0.42f, 0.9f);
        var deeper = Pastel.Hsv(32, 0.5f, 0.8f);
        using var train = new Symmetric(Mid, 540).Line(Mid + 50, 540).Curve(Mid + 80, 590, Mid + 150, 660, Mid + 184, 740).Build();
        using var waves = Waves(740, 184, 6, 12);
        using var whole = Op(train, waves, SKPathOp.Union);
        Ink.Shape(canvas, whole, back, 0);
        // Deep folds fanning out to the hem: each a soft shadow valley in the second tone with a lit ridge beside it.
        using var valleys = new SKPath();
        using var ridges = new SKPath();
        foreach (float x in (float[])[64, 112, 156, 180])
            foreach (float side in (float[])[-1, 1])
            {
                valleys.MoveTo(Mid + side * x * 0.45f, 580);
                valleys.QuadTo(Mid + side * x * 0.78f, 680, Mid + side * x, 748);
                float r = x - 20;
                ridges.MoveTo(Mid + side * r * 0.5f, 600);
                ridges.QuadTo(Mid + side * r * 0.8f, 690, Mid + side * r, 744);
            }
        canvas.Save();
        canvas.ClipPath(whole, antialias: true);
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, Color = shade.WithAlpha(150) })
        {
            // Shade round the edge, as if the cloth curved away.
            edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            canvas.DrawPath(whole, edge);
        }
        using (var soft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = shade.WithAlpha(170) })
        {
            soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            canvas.DrawPath(valleys, soft);
        }
        Lines(canvas, valleys, deeper, 2, 120);
        Lines(canvas, ridges, Pastel.Light(back, 0.65f), 5, 120);
        canvas.Restore();
        Ink.Stroke(canvas, whole, Pastel.Deep(shade));
        Frill(canvas, Hem(Mid - 186, 742, Mid + 186, 742, 3, 24), 6, 7, Snow);
        Ink.Sparkle(canvas, Mid - 150, 700, 6);
        Ink.Sparkle(canvas, Mid + 160, 690, 5);
        Ink.Sparkle(canvas, Mid - 96, 724, 4);
    }
}
