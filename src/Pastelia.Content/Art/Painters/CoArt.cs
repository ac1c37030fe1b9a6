/*
 * Paints one small nose, chosen by index. Draw moves the origin to the nose point, so the shapes
 * use small offsets from (0, 0) with y growing downward, and restores the canvas afterwards.
 * Stroke builds and disposes its own path, while Flat and Soft dispose the path handed to them.
 * Within an item, shadows and fills go down first and white highlights last.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>The nose at (256, <see cref="Rig.NoseY"/>): tiny marks in a translucent rose that suits every skin.</summary>
[CategoryArt("co")]
public static class CoArt
{
    public const int Count = 11;

    /// <summary>
    /// Line carries its own alpha, so the skin shows through it. Blush is opaque, and its alpha is
    /// lowered where it is used.
    /// </summary>
    private static readonly SKColor Line = new(0xB0, 0x6A, 0x6A, 0xB0);
    private static readonly SKColor Blush = new(0xF2, 0x8E, 0xA2);

    public static void Draw(SKCanvas canvas, int index)
    {
        // Checked before Save, so a rejected index leaves the canvas state as it was.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        canvas.Save();
        canvas.Translate(256, Rig.NoseY);
        switch (index)
        {
            case 0: // a small soft hook with its soft shadow
                // The shadow goes down first so that the hook stays crisp. The hook dips to y =
                // 2.75 in the middle, halfway from its ends at 1.5 to the control point at 4.
                Soft(canvas, Ink.Oval(1, 1, 6, 4), new SKColor(0xD8, 0x8C, 0x88, 0x50), 2.5f);
                Stroke(canvas, p => { p.MoveTo(-3.5f, 1.5f); p.QuadTo(0, 4, 3.5f, 1.5f); }, 2.4f);
                break;
            case 1: // dot
                Flat(canvas, Ink.Oval(0, 0, 2.6f, 2.3f), Line);
                break;
            case 2: // side line, as if turned a little
                // The control point at x = -4 pulls the middle of the line to x = -0.75, left of
                // both ends.
                Stroke(canvas, p => { p.MoveTo(3, -8); p.QuadTo(-4, -1, 2, 4); }, 2.2f);
                break;
            case 3: // button
            {
                // Filled and then outlined, so it cannot go through the Flat helper, which would
                // dispose it after the fill.
                using var button = Ink.Oval(0, 0, 7, 5.2f);
                Ink.Flat(canvas, button, new SKColor(0xF0, 0xA8, 0xA0, 0x70));
                Ink.Stroke(canvas, button, Line.WithAlpha(120), 1.6f);
                Flat(canvas, Ink.Oval(-2.4f, -1.8f, 2.2f, 1.5f), SKColors.White.WithAlpha(200));
                break;
            }
            case 4: // blush nose
                Soft(canvas, Ink.Oval(0, 0, 11, 7), Blush.WithAlpha(150), 3);
                Flat(canvas, Ink.Oval(-2, -2, 2.2f, 1.6f), SKColors.White.WithAlpha(200));
                break;
            case 5: // soft shaded wedge
            {
                using var wedge = new SKPath();
                wedge.MoveTo(2, -10);
                wedge.QuadTo(5, -2, 5, 3);
                wedge.QuadTo(0, 5, -4, 3);
                wedge.Close();
                Soft(canvas, wedge, new SKColor(0xD0, 0x86, 0x82, 0x80), 1.2f);
                break;
            }
            case 6: // L
                Stroke(canvas, p => { p.MoveTo(0, -8); p.LineTo(-1, 3); p.LineTo(4, 3); }, 2f);
                break;
            case 7: // nostrils
                Flat(canvas, Ink.Oval(-3.5f, 1, 1.6f, 1.3f), Line);
                Flat(canvas, Ink.Oval(3.5f, 1, 1.6f, 1.3f), Line);
                break;
            case 8: // cat
            {
                using var cat = new SKPath();
                cat.MoveTo(-6, -3);
                cat.QuadTo(0, -5, 6, -3);
                cat.QuadTo(5, 0, 0, 4);
                cat.QuadTo(-5, 0, -6, -3);
                cat.Close();
                Ink.Shape(canvas, cat, new SKColor(0xF7, 0xA8, 0xBC), 1.6f);
                Flat(canvas, Ink.Oval(-2, -2.2f, 1.8f, 1f), SKColors.White.WithAlpha(210));
                break;
            }
            case 9: // heart
            {
                using var heart = new SKPath();
                // Both halves run between the point at (0, 5) and the notch at (0, -3), with
                // control points mirrored in x to keep the lobes equal.
                heart.MoveTo(0, 5);
                heart.CubicTo(-8, 0, -5, -7, 0, -3);
                heart.CubicTo(5, -7, 8, 0, 0, 5);
                heart.Close();
                Ink.Shape(canvas, heart, new SKColor(0xF7, 0x9C, 0xB6), 1.5f);
                Flat(canvas, Ink.Oval(-2.6f, -2.2f, 1.5f, 1.1f), SKColors.White.WithAlpha(220));
                break;
            }
            default: // cherry
            {
                using var cherry = Ink.Oval(0, 0, 8, 7.5f);
                Ink.Shape(canvas, cherry, new SKColor(0xF0, 0x74, 0x86), 1.8f);
                Flat(canvas, Ink.Oval(-3, -3, 2.6f, 1.8f), SKColors.White.WithAlpha(220));
                break;
            }
        }
        canvas.Restore();
    }

    private static void Stroke(SKCanvas canvas, Action<SKPath> build, float width)
    {
        using var p = new SKPath();
        build(p);
        Ink.Stroke(canvas, p, Line, width);
    }

    /// <summary>
    /// Takes ownership of the shape and disposes it even if drawing throws, so pass a fresh path
    /// and do not use it again.
    /// </summary>
    private static void Flat(SKCanvas canvas, SKPath shape, SKColor color)
    {
        using (shape) Ink.Flat(canvas, shape, color);
    }

    private static void Soft(SKCanvas canvas, SKPath shape, SKColor color, float blur)
    {
        using (shape) Ink.Blurred(canvas, shape, color, blur);
    }
}
