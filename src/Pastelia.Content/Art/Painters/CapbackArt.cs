/*
 * Draws the rear part of a hat, chosen by index, in a fixed coordinate space centred on x = 256.
 * Draw checks the index and hands over to one painter per item, with the brim coming from Hats. No
 * state is kept between calls: a painter builds its paths, fills them, then lays folds, stripes or
 * shine on top, so the order of its calls is the stacking order. Paired pieces are described once
 * and mirrored through a local X function.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// The back halves of the two-part hats, drawn behind the hair: 1 the sun hat's back brim (cap 2),
/// 2 the bunny hood's back (cap 4), 3 the bridal veil (cap 7), 4 the sailor cap's ribbons (cap 10),
/// 5 the shop bonnet's back and ties (cap 11). Item 0 is bare.
/// </summary>
[CategoryArt("capback")]
public static class CapbackArt
{
    /// <summary>
    /// A new piece needs a higher Count and its own case, or the default branch would draw it as
    /// the bonnet.
    /// </summary>
    public const int Count = 6;

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both -1
        // and 6.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            case 0: return;
            case 1: Hats.Brim(canvas); break;
            case 2: HoodBack(canvas); break;
            case 3: Veil(canvas); break;
            case 4: Ribbons(canvas, Trim.Navy, 480, stripes: true); break;
            default: BonnetBack(canvas); break;
        }
    }

    private static void HoodBack(SKCanvas canvas)
    {
        var fur = Pastel.Cream;
        using var hood = new SKPath();
        hood.MoveTo(256, 40);
        hood.CubicTo(380, 40, 470, 160, 450, 330);
        hood.CubicTo(444, 390, 410, 430, 350, 440);
        hood.CubicTo(300, 446, 212, 446, 162, 440);
        hood.CubicTo(102, 430, 68, 390, 62, 330);
        hood.CubicTo(42, 160, 132, 40, 256, 40);
        hood.Close();
        Ink.Shape(canvas, hood, Pastel.Shade(fur));
        // Gathers where the hood closes round the neck.
        using var gathers = new SKPath();
        for (int i = 0; i < 9; i++)
        {
            float x = 150 + i * 26;
            gathers.MoveTo(x, 440);
            gathers.LineTo(x + (x - 256) * 0.05f, 410);
        }
        Ink.Stroke(canvas, gathers, Pastel.Deep(fur).WithAlpha(110), 2);
        Ink.Gloss(canvas, 92, 250, 10, 50, 70);
    }

    private static void Veil(SKCanvas canvas)
    {
        using var veil = new SKPath();
        veil.MoveTo(196, 80);
        veil.CubicTo(120, 110, 56, 400, 40, 680);
        // A scalloped hem along the bottom.
        const int scallops = 12;
        float x0 = 40, x1 = 472, y = 680;
        for (int i = 0; i < scallops; i++)
        {
            float a = x0 + (x1 - x0) * i / scallops, b = x0 + (x1 - x0) * (i + 1) / scallops;
            // The sine makes the middle scallops hang lower: their control points sit about 25.8
            // below the hem, against 10.3 at either end. The curve itself drops three quarters of
            // that.
            float sag = 18 * MathF.Sin((i + 0.5f) / scallops * MathF.PI) + 8;
            veil.CubicTo(a + 6, y + sag, b - 6, y + sag, b, y);
        }
        veil.CubicTo(456, 400, 392, 110, 316, 80);
        veil.CubicTo(276, 64, 236, 64, 196, 80);
        veil.Close();
        Ink.Gradient(canvas, veil, 80, 700, [Trim.Snow.WithAlpha(190), Trim.Snow.WithAlpha(130), new SKColor(0xF4, 0xEC, 0xF8, 170)], [0f, 0.6f, 1f]);
        using var folds = new SKPath();
        foreach (float f in (float[])[-0.8f, -0.45f, 0.45f, 0.8f])
        {
            folds.MoveTo(256 + f * 70, 110);
            folds.CubicTo(256 + f * 120, 300, 256 + f * 170, 480, 256 + f * 196, 670);
        }
        Ink.Stroke(canvas, folds, new SKColor(0xDC, 0xD0, 0xE6).WithAlpha(170), 2.2f);
        Ink.Stroke(canvas, veil, new SKColor(0xD6, 0xC8, 0xDE).WithAlpha(220), 2.4f);
        using var dots = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230) };
        // The constant seed repeats the same dots on each draw. Adding or swapping a random call
        // moves the dots that follow.
        var r = new ArtRandom(4447);
        for (int i = 0; i < 26; i++)
        {
            float t = r.Next(), yy = 140 + t * 520;
            // Dots spread wider further down, as the veil does: t = 0.5 gives y = 400 and up to
            // 150 either side of the centre.
            float half = 60 + t * 180;
            canvas.DrawCircle(256 + r.Range(-half, half), yy, r.Range(1.4f, 2.6f), dots);
        }
        Ink.Sparkle(canvas, 70, 520, 8);
        Ink.Sparkle(canvas, 446, 430, 7);
    }

    /// <summary>Two ribbon tails hanging from the back of the hat, out beside the neck.</summary>
    private static void Ribbons(SKCanvas canvas, SKColor color, float length, bool stripes)
    {
        // A side of 1 leaves x alone and -1 turns it into 512 - x, so X(100) is 412 on the first
        // pass and 100 on the second. length is the y that the ribbon's end is measured from, not
        // a distance.
        foreach (float side in (float[])[-1, 1])
        {
            float X(float x) => 256 + side * (x - 256);
            using var tail = new SKPath();
            tail.MoveTo(X(214), 110);
            tail.CubicTo(X(150), 200, X(110), 320, X(100), length - 20);
            tail.LineTo(X(118), length - 34);            // the V cut
            tail.LineTo(X(134), length - 8);
            tail.CubicTo(X(140), 330, X(178), 210, X(240), 120);
            tail.Close();
            Ink.Shape(canvas, tail, color);
            if (stripes)
            {
                // The stripe runs on to y = 456, past the notch at 446, and the clip trims it to
                // the ribbon. The clip must be lifted before the outline, which would otherwise
                // lose its outer half.
                canvas.Save();
                canvas.ClipPath(tail, antialias: true);
                using var stripe = new SKPath();
                stripe.MoveTo(X(226), 110);
                stripe.CubicTo(X(164), 206, X(126), 326, X(118), length - 24);
                Ink.Stroke(canvas, stripe, Trim.Snow, 4);
                canvas.Restore();
            }
            Ink.Stroke(canvas, tail, Pastel.Deep(color));
        }
    }

    private static void BonnetBack(SKCanvas canvas)
    {
        // Wide satin ties falling behind the shoulders, then the bonnet's gathered back over them.
        foreach (float side in (float[])[-1, 1])
        {
            float X(float x) => 256 + side * (x - 256);
            using var tie = new SKPath();
            // The top corners, at y = 280 and 300, lie inside the oval drawn later, which hides
            // them. Drawn after it, the ties would lie on top of the bonnet.
            tie.MoveTo(X(120), 280);
            tie.CubicTo(X(96), 380, X(70), 480, X(76), 580);
            tie.LineTo(X(98), 560);
            tie.LineTo(X(122), 584);
            tie.CubicTo(X(130), 480, X(150), 380, X(160), 300);
            tie.Close();
            Ink.Gradient(canvas, tie, 280, 590, [Hats.Satin, Hats.Satin2]);
            Ink.Stroke(canvas, tie, Pastel.Deep(Hats.Satin2));
            Ink.Gloss(canvas, X(112), 400, 5, 40, 110);
        }
        using var back = Ink.Oval(256, 196, 188, 172);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(220, 150), 220,
                [Pastel.Light(Hats.Satin, 0.3f), Hats.Satin, Pastel.Shade(Hats.Satin2)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(back, paint);
        }
        using var gathers = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            // Sixteen spokes, 22.5 degrees apart, leave the middle open. The first runs from (316,
            // 196) to (432, 196), 12 short of the oval's edge.
            float a = i * MathF.Tau / 16;
            gathers.MoveTo(256 + 60 * MathF.Cos(a), 196 + 55 * MathF.Sin(a));
            gathers.LineTo(256 + 176 * MathF.Cos(a), 196 + 160 * MathF.Sin(a));
        }
        canvas.Save();
        // Glitter is given the oval's bounding rectangle, so this clip keeps it out of the
        // corners.
        canvas.ClipPath(back, antialias: true);
        Ink.Stroke(canvas, gathers, Pastel.Deep(Hats.Satin).WithAlpha(90), 2);
        HairInk.Glitter(canvas, back.Bounds, new HairTone(Hats.Satin2), 5151, 30);
        canvas.Restore();
        Ink.Stroke(canvas, back, Pastel.Deep(Hats.Satin2));
        Ink.Sparkles(canvas, (60, 330, 9), (452, 360, 8), (92, 520, 6));
    }
}
