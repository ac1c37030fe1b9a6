/*
 * Paints one of eleven noses, chosen by index, onto a shared canvas. Draw checks the index, moves
 * the origin to the nose point and enlarges by 1.3, so the shapes below are written in small
 * numbers around (0, 0); it then runs one case and restores the canvas. The private helpers wrap
 * Ink calls and dispose the path they use, which lets a case pass a fresh oval inline. A case that
 * needs its path twice holds it in a using variable and calls Ink directly.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>The nose at (256, <see cref="Rig.NoseY"/>): small marks in a translucent rose that suits every skin,
/// drawn large and firm enough to read on the smallest card.</summary>
[CategoryArt("co")]
public static class CoArt
{
    /// <summary>
    /// Has to equal the number of cases in Draw, default included: indexes 0 to 9 have their own
    /// case and 10 reaches the default.
    /// </summary>
    public const int Count = 11;

    /// <summary>
    /// The fourth byte is alpha. WithAlpha replaces it rather than scaling it, so
    /// Line.WithAlpha(170) has alpha 170 whatever is set here.
    /// </summary>
    private static readonly SKColor Line = new(0xA8, 0x5E, 0x62, 0xD8);
    private static readonly SKColor Shadow = new(0xD0, 0x80, 0x7E, 0x68);
    private static readonly SKColor Blush = new(0xF2, 0x8E, 0xA2);
    private static readonly SKColor Shine = SKColors.White.WithAlpha(215);

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends:
        // -1 becomes 4294967295.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        canvas.Save();
        canvas.Translate(256, Rig.NoseY);
        // Scaling after the translation keeps the nose point fixed and enlarges strokes as well as
        // shapes: a 2.6 line covers 3.38 units of the caller's canvas.
        canvas.Scale(1.3f);
        switch (index)
        {
            case 0: // a small soft hook with its soft shadow
                Soft(canvas, Ink.Oval(2, 0, 9, 6), Shadow, 3f);
                Stroke(canvas, p => { p.MoveTo(-6, 1); p.QuadTo(0, 7.5f, 6, 1); }, 2.6f);
                Flat(canvas, Ink.Oval(-2, -5, 2.2f, 1.6f), Shine.WithAlpha(150));
                break;
            case 1: // dot
                Flat(canvas, Ink.Oval(0, 0, 4.6f, 3.9f), Line);
                Flat(canvas, Ink.Oval(-1.4f, -1.3f, 1.5f, 1.1f), Shine.WithAlpha(160));
                break;
            case 2: // side line, as if turned a little: a long bridge ending in a hooked tip
                Soft(canvas, Ink.Oval(-4, 3, 7, 4), Shadow, 2.5f);
                Stroke(canvas, p => { p.MoveTo(5, -18); p.QuadTo(-1, -6, -6, 2); p.QuadTo(-4, 7, 4, 5); }, 2.6f);
                break;
            case 3: // button
            {
                // Filled and then outlined, so the path must outlive the first call; the Flat
                // helper would dispose it.
                using var button = Ink.Oval(0, 0, 10, 7.8f);
                Ink.Flat(canvas, button, new SKColor(0xF0, 0xA0, 0x9A, 0x90));
                Ink.Stroke(canvas, button, Line.WithAlpha(170), 2.2f);
                Flat(canvas, Ink.Oval(-3.5f, -2.8f, 3.2f, 2.2f), Shine);
                break;
            }
            case 4: // blush nose: a rosy tip that glows
                Soft(canvas, Ink.Oval(0, 0, 15, 10), Blush.WithAlpha(190), 4);
                Flat(canvas, Ink.Oval(0, 1, 6, 4.4f), Blush.WithAlpha(200));
                Flat(canvas, Ink.Oval(-3, -2.5f, 3, 2), Shine);
                break;
            case 5: // soft shaded wedge down the bridge, lit on its other side
            {
                using var wedge = new SKPath();
                wedge.MoveTo(3, -19);
                wedge.QuadTo(8, -4, 8, 4);
                wedge.QuadTo(0, 8, -6, 4);
                wedge.QuadTo(0, 2, 3, -19);
                wedge.Close();
                // Soft disposes the wedge, so nothing after this line may draw with it.
                Soft(canvas, wedge, new SKColor(0xC0, 0x74, 0x74, 0xC0), 1.2f);
                Flat(canvas, Ink.Oval(-3, -6, 1.8f, 5), Shine.WithAlpha(130));
                break;
            }
            case 6: // L
                Stroke(canvas, p => { p.MoveTo(1, -15); p.LineTo(-2, 4); p.QuadTo(2, 6, 7, 4); }, 2.6f);
                break;
            case 7: // snub tip with nostrils
                Soft(canvas, Ink.Oval(0, -1, 11, 7), Shadow, 3);
                Flat(canvas, Ink.Oval(-5, 2, 2.6f, 2.1f), Line);
                Flat(canvas, Ink.Oval(5, 2, 2.6f, 2.1f), Line);
                break;
            case 8: // cat: a pink nose and whiskers across the cheeks
            {
                using var cat = new SKPath();
                cat.MoveTo(-10, -5);
                cat.QuadTo(0, -8.5f, 10, -5);
                cat.QuadTo(8, 0, 0, 6);
                cat.QuadTo(-8, 0, -10, -5);
                cat.Close();
                Ink.Shape(canvas, cat, new SKColor(0xF7, 0xA8, 0xBC), 2.2f);
                Flat(canvas, Ink.Oval(-3.5f, -3.6f, 3, 1.6f), Shine);
                using var whiskers = new SKPath();
                // One set of numbers gives both cheeks: side is -1, then 1, and multiplies x only.
                // The whiskers start 34 units out, well clear of the nose, which ends at 10.
                foreach (float side in (float[])[-1, 1])
                {
                    whiskers.MoveTo(side * 34, 3);
                    whiskers.QuadTo(side * 46, 0, side * 58, 1);
                    whiskers.MoveTo(side * 34, 9);
                    whiskers.QuadTo(side * 46, 9, side * 57, 14);
                }
                Ink.Stroke(canvas, whiskers, Line.WithAlpha(150), 2f);
                break;
            }
            case 9: // heart
            {
                using var heart = Shapes.Heart(0, 0, 9, lobes: 1.1f);
                Ink.Shape(canvas, heart, new SKColor(0xF7, 0x9C, 0xB6), 2.2f);
                Flat(canvas, Ink.Oval(-4.4f, -3.6f, 2.4f, 1.7f), Shine);
                break;
            }
            // Reached by index 10 alone, because the check at the top has stopped larger ones. A
            // new nose needs its own case above this and a higher Count.
            default: // cherry: a round, glossy clown's nose
            {
                using var cherry = Ink.Oval(0, 1, 11.5f, 10.5f);
                Ink.Shape(canvas, cherry, new SKColor(0xF0, 0x74, 0x86), 2.4f);
                Flat(canvas, Ink.Oval(-4.2f, -3.5f, 3.8f, 2.6f), Shine);
                Flat(canvas, Ink.Oval(4.5f, 5, 1.4f, 1.2f), Shine.WithAlpha(170));
                break;
            }
        }
        canvas.Restore();
    }

    /// <summary>
    /// Gives the callback an empty path to fill and disposes it after stroking, so build must not
    /// keep a reference to it.
    /// </summary>
    private static void Stroke(SKCanvas canvas, Action<SKPath> build, float width)
    {
        using var p = new SKPath();
        build(p);
        Ink.Stroke(canvas, p, Line, width);
    }

    /// <summary>
    /// Takes ownership of the shape and disposes it, so pass a path that is not needed again.
    /// </summary>
    private static void Flat(SKCanvas canvas, SKPath shape, SKColor color)
    {
        using (shape) Ink.Flat(canvas, shape, color);
    }

    /// <summary>
    /// Takes ownership of the shape like Flat, but draws it blurred.
    /// </summary>
    private static void Soft(SKCanvas canvas, SKPath shape, SKColor color, float blur)
    {
        using (shape) Ink.Blurred(canvas, shape, color, blur);
    }
}
