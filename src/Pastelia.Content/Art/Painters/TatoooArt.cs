using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>Face stickers on the right cheek (a flower, a tear drop, a moon and star); item 0 is none.</summary>
[CategoryArt("tatooo")]
public static class TatoooArt
{
    public const int Count = 4;

    public static void Draw(SKCanvas canvas, int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            case 1: // a flower
            {
                using var petals = new SKPath();
                for (int i = 0; i < 5; i++)
                {
                    double a = -Math.PI / 2 + i * Math.PI * 2 / 5;
                    using var petal = Ink.Oval(346 + (float)Math.Cos(a) * 7.5f, 318 + (float)Math.Sin(a) * 7.5f, 6.5f, 6.5f);
                    petals.Op(petal, SKPathOp.Union, petals);
                }
                Sticker(canvas, petals, new SKColor(0xE6, 0xB8, 0xF4));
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
                Sticker(canvas, drop, new SKColor(0xA8, 0xD4, 0xF8));
                Ink.Gloss(canvas, 336.5f, 320, 2.5f, 4, 220);
                break;
            }
            case 3: // a crescent moon with a star
            {
                using var disc = Ink.Oval(348, 318, 12, 12);
                using var bite = Ink.Oval(354, 313, 10, 10);
                using var moon = new SKPath();
                disc.Op(bite, SKPathOp.Difference, moon);
                Sticker(canvas, moon, new SKColor(0xFF, 0xE4, 0x8A));
                using var star = new SKPath();
                for (int i = 0; i < 10; i++)
                {
                    double a = -Math.PI / 2 + i * Math.PI / 5;
                    float r = i % 2 == 0 ? 5.5f : 2.4f;
                    float x = 362 + (float)Math.Cos(a) * r, y = 326 + (float)Math.Sin(a) * r;
                    if (i == 0) star.MoveTo(x, y); else star.LineTo(x, y);
                }
                star.Close();
                Sticker(canvas, star, new SKColor(0xC8, 0xB8, 0xF4));
                break;
            }
        }
    }

    /// <summary>A sticker: a white die-cut rim under a softly shaded shape.</summary>
    private static void Sticker(SKCanvas canvas, SKPath shape, SKColor color)
    {
        Ink.Stroke(canvas, shape, new SKColor(0xFF, 0xFD, 0xFA), 6f);
        Ink.Shape(canvas, shape, color, 1.8f);
    }
}
