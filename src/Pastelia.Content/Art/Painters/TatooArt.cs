/*
 * Paints one small sticker, or nothing for item 0, at fixed canvas positions on the cheek. Draw
 * does all the work: each case builds its shapes, hands them to Ink and disposes them, so no state
 * passes from one call to the next.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>Face stickers on the left cheek (a heart, stars, a bandage); item 0 is none.
/// They sit apart from the right cheek's stickers so both can be worn.</summary>
[CategoryArt("tatoo")]
public static class TatooArt
{
    public const int Count = 4;

    public static void Draw(SKCanvas canvas, int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            case 1: // a heart under the eye
                using (var heart = Shapes.CheekHeart(166, 318, 11)) Ink.Sticker(canvas, heart, new SKColor(0xF7, 0x8C, 0xAE));
                Ink.Gloss(canvas, 162, 313, 3.5f, 2.2f, 200);
                break;
            case 2: // three stars
                using (var big = Shapes.Star(160, 314, 11, 5)) Ink.Sticker(canvas, big, new SKColor(0xFF, 0xD8, 0x6A));
                using (var small = Shapes.Star(178, 330, 6.5f, 3)) Ink.Sticker(canvas, small, new SKColor(0xB8, 0xD8, 0xFF));
                using (var tiny = Shapes.Star(148, 333, 5, 2.3f)) Ink.Sticker(canvas, tiny, new SKColor(0xF7, 0xB0, 0xD0));
                break;
            // The block is needed because C# does not allow a using declaration directly in a
            // switch section.
            case 3: // a bandage
            {
                canvas.Save();
                // The pivot (168, 322) is the centre of both strip and pad, so the bandage tilts
                // in place with its right end up. Shapes below are laid out level, and Restore
                // stops the tilt from reaching later drawing.
                canvas.RotateDegrees(-22, 168, 322);
                using var strip = new SKPath();
                strip.AddRoundRect(new SKRect(148, 314, 188, 330), 8, 8);
                Ink.Sticker(canvas, strip, new SKColor(0xFA, 0xD8, 0xB8));
                using var pad = new SKPath();
                pad.AddRoundRect(new SKRect(161, 315.5f, 175, 328.5f), 3, 3);
                Ink.Flat(canvas, pad, new SKColor(0xFF, 0xEE, 0xDC));
                using var dots = new SKPaint { IsAntialias = true, Color = new SKColor(0xE0, 0xB4, 0x96) };
                // Dots sit 15 from the centre, between the pad's edge at 7 and the strip's at 20.
                foreach (var (x, y) in ((float, float)[])[(153, 320), (153, 324), (183, 320), (183, 324)])
                    canvas.DrawCircle(x, y, 1.1f, dots);
                canvas.Restore();
                break;
            }
        }
    }
}
