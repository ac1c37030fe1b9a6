/*
 * Paints one cheek sticker in the picture's own coordinates, chosen by index; each case builds its
 * outlines, inks them on the caller's canvas and disposes the paths at the end of its block.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>Face stickers on the right cheek (a flower, a tear drop, a moon and star); item 0 is none.</summary>
[CategoryArt("tatooo")]
public static class TatoooArt
{
    public const int Count = 4;

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast to uint turns a negative index into a huge number, so one comparison refuses
        // both ends; index 0 passes, matches no case and draws nothing.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            case 1: // a flower
            {
                using var petals = Shapes.Petals(346, 318, 5, 7.5f, 6.5f);
                Ink.Sticker(canvas, petals, new SKColor(0xE6, 0xB8, 0xF4));
                // The petals' centres lie 7.5 out but their radius is 6.5, which leaves a small
                // hole in the middle; this disc of radius 4 covers it.
                using var heart = Ink.Oval(346, 318, 4, 4);
                Ink.Shape(canvas, heart, new SKColor(0xFF, 0xE0, 0x80), 1.4f);
                break;
            }
            case 2: // a tear drop under the eye
            {
                using var drop = new SKPath();
                drop.MoveTo(340, 302);
                drop.CubicTo(333, 312, 331, 318, 331, 321);
                drop.CubicTo(331, 327, 335, 330, 340, 330);
                drop.CubicTo(345, 330, 349, 327, 349, 321);
                drop.CubicTo(349, 318, 347, 312, 340, 302);
                drop.Close();
                Ink.Sticker(canvas, drop, new SKColor(0xA8, 0xD4, 0xF8));
                Ink.Gloss(canvas, 336.5f, 320, 2.5f, 4, 220);
                break;
            }
            case 3: // a crescent moon with a star
            {
                using var moon = Shapes.Crescent(348, 318, 12, 354, 313, 10);
                Ink.Sticker(canvas, moon, new SKColor(0xFF, 0xE4, 0x8A));
                using var star = Shapes.Star(362, 326, 5.5f, 2.4f);
                Ink.Sticker(canvas, star, new SKColor(0xC8, 0xB8, 0xF4));
                break;
            }
        }
    }
}
