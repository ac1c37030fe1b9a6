/*
 * Paints one of a numbered set of cheek decorations onto a canvas, on both sides of the face. A
 * table row gives the blush colour, size and lay plus an optional mark, and Draw turns the index
 * into that row. It paints the nose band first if the row asks for one, then sets up a local frame
 * at either cheek and paints the blush with the mark over it. The second cheek is mirrored, so the
 * blush and mark code is written once, with negative x pointing to the ear. The index is passed
 * down too, because one row has its own glow colours and the scattered dots are seeded from it.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Cheek blush on both cheeks: soft ovals, hatching, hearts, stars, freckles, swirls, flowers
/// and sparkles, alone or over a blush. Item 0 is bare cheeks.
/// </summary>
[CategoryArt("ball")]
public static class BallArt
{
    /// <summary>
    /// Must equal the length of Cheeks, as Draw checks the index against this constant and not the
    /// array. If it is too high, the array access throws instead; if too low, the last rows cannot
    /// be reached.
    /// </summary>
    public const int Count = 27;

    private enum Mark { None, Hatch, Hearts, Stars, Freckles, Sparkle, Swirl, Flowers, Lines, Dots, HeartOutline, Circle, WhiteHatch }

    /// <summary>How the blush lies: a soft oval, a sweep up toward the temple, a puffy cloud, a big low apple,
    /// or a band across the nose from cheek to cheek.</summary>
    private enum Lay { Oval, Sweep, Cloud, Apple, Band }

    /// <summary>Blush: the soft oval (alpha 0 for none), its size; Mark drawn over it in MarkColor.</summary>
    private readonly record struct Cheek(SKColor Blush, float Rx, float Ry, Mark Mark = Mark.None, SKColor MarkColor = default,
        bool Solid = false, Lay Lay = Lay.Oval);

    private static readonly SKColor Pink = new(0xF7, 0x9E, 0xB8), Peach = new(0xFF, 0xB0, 0x98),
        Rose = new(0xF0, 0x84, 0x9C), Coral = new(0xFF, 0x98, 0x8A), Lilac = new(0xD4, 0xA8, 0xEC),
        Orange = new(0xFF, 0xB4, 0x7C), Berry = new(0xEE, 0x70, 0x90), Mint = new(0xA8, 0xE6, 0xC8),
        HeartRed = new(0xF2, 0x6E, 0x8E), Gold = new(0xFF, 0xD8, 0x6A), Brown = new(0xC0, 0x86, 0x6E);

    /// <summary>
    /// A colour, not Mark.None or Lay. Rows using it also have zero radii, and Draw skips the blush
    /// because its alpha is 0.
    /// </summary>
    private static readonly SKColor None = SKColors.Transparent;

    /// <summary>
    /// Row position is the public index, so inserting or reordering rows changes what existing
    /// indexes draw, and moves the special case for 26 and the dot seed onto other rows. Static
    /// fields initialise in textual order, so the colours above must stay above this table;
    /// otherwise the rows would copy default, fully transparent values.
    /// </summary>
    private static readonly Cheek[] Cheeks =
    [
        new(None, 0, 0),                                                 // 0 bare
        new(Pink, 30, 15),
        new(Peach, 38, 20),
        new(Rose, 34, 11, Lay: Lay.Sweep),
        new(Pink, 30, 15, Mark.Hatch, Rose),
        new(None, 0, 0, Mark.Hatch, Rose),                               // 5
        new(None, 0, 0, Mark.Hearts, HeartRed),
        new(None, 0, 0, Mark.Stars, Gold),
        new(None, 0, 0, Mark.Freckles, Brown),
        new(Coral, 30, 16, Mark.Sparkle, SKColors.White),
        new(Lilac, 30, 17, Lay: Lay.Cloud),                              // 10
        new(Rose, 15, 15, Solid: true),
        new(Berry, 30, 14, Mark.Hatch, Berry, Lay: Lay.Band),
        new(None, 0, 0, Mark.Swirl, Rose),
        new(None, 0, 0, Mark.Flowers, Pink),
        new(Pink, 28, 14, Mark.Freckles, Brown),                         // 15
        new(Orange, 27, 24, Lay: Lay.Apple),
        new(Pink, 30, 16, Mark.Hearts, HeartRed),
        new(None, 0, 0, Mark.Sparkle, Gold),
        new(Pink, 13, 9, Mark.Circle, Pink),
        new(None, 0, 0, Mark.Dots, Rose),                                // 20
        new(Pink, 28, 14, Mark.Lines, Rose),
        new(Lilac, 30, 15, Mark.Stars, new SKColor(0xF4, 0xE0, 0xFF)),
        new(Peach, 30, 15, Mark.HeartOutline, HeartRed),
        new(HeartRed, 36, 18, Mark.WhiteHatch, SKColors.White),
        new(Mint, 30, 15, Mark.Sparkle, SKColors.White),                 // 25
        new(Pink, 34, 17, Mark.Stars, new SKColor(0xFF, 0xF2, 0xB0)),
    ];

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge unsigned number, -1 into 4294967295, so one
        // comparison rejects both ends of the range.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        if (index == 0) return;
        var c = Cheeks[index];
        // Runs before the loop, in unmirrored canvas coordinates, so it is painted once and lies
        // beneath the two cheeks. The row still gets its ordinary oval and mark in the loop, since
        // Blush has no case for Band.
        if (c.Lay == Lay.Band) NoseBand(canvas, c);
        for (int e = 0; e < 2; e++)
        {
            bool left = e == 0;
            int save = canvas.Save();
            // Translate has to come before the mirroring scale, so that the flip happens about the
            // cheek's own centre and not about the canvas edge.
            canvas.Translate(left ? Rig.CheekLeftX : Rig.CheekRightX, Rig.CheekY);
            if (!left) canvas.Scale(-1, 1);              // local -x is towards the ear
            // The painting code replaces the alpha through WithAlpha, so a transparent blush has
            // to be stopped here and would not stay invisible by itself.
            if (c.Blush.Alpha > 0) Blush(canvas, c, index);
            if (c.Mark != Mark.None) Marks(canvas, c.Mark, c.MarkColor, index);
            // Undoes the translate and mirror, and also any shift that Blush left on the canvas,
            // so the second cheek starts from the caller's transform.
            canvas.RestoreToCount(save);
        }
    }

    /// <summary>
    /// Expects the origin at the cheek centre. Sweep, Cloud and Apple paint and return from the
    /// switch; Oval and Band fall through to the plain oval below.
    /// </summary>
    private static void Blush(SKCanvas canvas, Cheek c, int index)
    {
        switch (c.Lay)
        {
            case Lay.Sweep:
            {
                // Angled up and out toward the temple, like a brushed-on contour.
                int save = canvas.Save();
                canvas.Translate(-8, -4);
                // With y pointing down, a positive angle turns clockwise, which lifts the ear end
                // (-x) and lowers the nose end. The mirrored cheek gets the matching tilt.
                canvas.RotateDegrees(22);
                Glow(canvas, c.Blush, c.Rx, c.Ry, 185, 120);
                canvas.RestoreToCount(save);
                return;
            }
            case Lay.Cloud:
            {
                using var cloud = Shapes.Petals(0, 2, 5, c.Rx * 0.5f, c.Ry * 0.75f, -90);
                // Scales about the local origin, not the petals' centre, so the centre at y 2
                // moves to 1.6 while the outline becomes wider and flatter.
                cloud.Transform(SKMatrix.CreateScale(1.25f, 0.8f));
                Ink.Flat(canvas, cloud, c.Blush.WithAlpha(125));
                Ink.Stroke(canvas, cloud, Pastel.Deep(c.Blush).WithAlpha(85), 1.8f);
                Ink.Gloss(canvas, -c.Rx * 0.3f, -c.Ry * 0.2f, c.Rx * 0.32f, c.Ry * 0.22f, 150);
                return;
            }
            case Lay.Apple:
                // Big and low on the cheek, with a bright core.
                canvas.Translate(2, 8);
                Glow(canvas, c.Blush, c.Rx, c.Ry, 215, 150);
                Ink.Gloss(canvas, -c.Rx * 0.25f, -c.Ry * 0.3f, c.Rx * 0.25f, c.Ry * 0.16f, 130);
                return;
        }
        using var oval = Ink.Oval(0, 0, c.Rx, c.Ry);
        using var paint = new SKPaint { IsAntialias = true };
        if (c.Solid)
        {
            paint.Color = c.Blush.WithAlpha(200);
            canvas.DrawPath(oval, paint);
            // The negative x offset keeps the highlight on the ear side of both cheeks.
            Ink.Gloss(canvas, -c.Rx * 0.3f, -c.Ry * 0.35f, c.Rx * 0.35f, c.Ry * 0.22f, 150);
            return;
        }
        // A soft radial glow that fades out at its edge.
        var colors = index == 26
            ? new[] { c.Blush.WithAlpha(190), new SKColor(0xD8, 0xB0, 0xF0, 0x90), c.Blush.WithAlpha(0) }
            : new[] { c.Blush.WithAlpha(170), c.Blush.WithAlpha(110), c.Blush.WithAlpha(0) };
        // The gradient is built as a unit circle and stretched by the local matrix to Rx by Ry, so
        // its zero-alpha stop falls exactly on the oval's outline and no hard edge shows. Index 26
        // swaps the middle stop for a lilac, which makes it the one two-tone blush.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, colors, [0f, 0.55f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(c.Rx, c.Ry));
        canvas.DrawPath(oval, paint);
    }

    /// <summary>A soft radial glow of <paramref name="color"/> that fades out at its edge.</summary>
    private static void Glow(SKCanvas canvas, SKColor color, float rx, float ry, byte core, byte mid)
    {
        using var oval = Ink.Oval(0, 0, rx, ry);
        using var paint = new SKPaint { IsAntialias = true };
        // Same stops as the plain oval in Blush, but core and mid set the alpha at the centre and
        // at 55% of the radius, replacing whatever alpha the colour carried.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, [color.WithAlpha(core), color.WithAlpha(mid), color.WithAlpha(0)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp, SKMatrix.CreateScale(rx, ry));
        canvas.DrawPath(oval, paint);
    }

    /// <summary>The flustered blush: one band from cheek to cheek over the nose, hatched across the bridge.</summary>
    private static void NoseBand(SKCanvas canvas, Cheek c)
    {
        int save = canvas.Save();
        canvas.Translate(256, Rig.CheekY - 4);
        // The band has a fixed size; the row's Rx and Ry apply to the cheek ovals instead.
        Glow(canvas, c.Blush, 78, 15, 150, 110);
        using var hatch = new SKPath();
        for (int i = 0; i < 4; i++)
        {
            // Gives x of -16, -5.5, 5 and 15.5, so the four strokes sit evenly about the band's
            // centre.
            float x = -16 + i * 10.5f;
            hatch.MoveTo(x - 3, 5);
            hatch.LineTo(x + 3, -6);
        }
        Ink.Stroke(canvas, hatch, Pastel.Deep(c.Blush).WithAlpha(170), 2.4f);
        canvas.RestoreToCount(save);
    }

    private static void Marks(SKCanvas canvas, Mark mark, SKColor color, int index)
    {
        // The seed depends on the index alone, so both cheeks start from the same seed and the
        // mirrored dots can match. Dots is the one mark that draws from it.
        var rnd = new ArtRandom(index * 7919 + 3);
        switch (mark)
        {
            case Mark.Hatch:
                using (var p = new SKPath())
                {
                    for (int i = 0; i < 4; i++)
                    {
                        float x = -15 + i * 9;
                        p.MoveTo(x - 3, 6);
                        p.LineTo(x + 4, -6);
                    }
                    Ink.Stroke(canvas, p, Pastel.Deep(color).WithAlpha(170), 2.4f);
                }
                break;
            case Mark.WhiteHatch:
                using (var p = new SKPath())
                {
                    for (int i = 0; i < 4; i++)
                    {
                        float x = -16 + i * 10;
                        p.MoveTo(x - 4, 8);
                        p.LineTo(x + 5, -8);
                    }
                    // The same path is stroked twice: 5 wide in a dark tone, then 2.6 wide on top,
                    // leaving a rim of 1.2 on either side that sets the light strokes off from the
                    // blush. The rim colour is tied to HeartRed, not to the row's blush.
                    Ink.Stroke(canvas, p, Pastel.Deep(Pastel.Deep(HeartRed)).WithAlpha(120), 5f);
                    Ink.Stroke(canvas, p, color.WithAlpha(235), 2.6f);
                }
                break;
            case Mark.Lines:
                using (var p = new SKPath())
                {
                    for (int i = 0; i < 3; i++)
                    {
                        // Both ends move in by 2 per line, so the widths run 26, 22, 18 from top
                        // to bottom.
                        p.MoveTo(-13 + i * 2, -5 + i * 5);
                        p.LineTo(13 - i * 2, -5 + i * 5);
                    }
                    Ink.Stroke(canvas, p, Pastel.Deep(color).WithAlpha(150), 2f);
                }
                break;
            case Mark.Hearts:
                Shape(canvas, Shapes.CheekHeart(-6, -1, 9), color);
                Shape(canvas, Shapes.CheekHeart(12, 7, 5), Pastel.Light(color, 0.25f));
                break;
            case Mark.HeartOutline:
                using (var h = Shapes.CheekHeart(0, 0, 10)) Ink.Stroke(canvas, h, color, 2.6f);
                break;
            case Mark.Stars:
                Shape(canvas, Shapes.Star(-6, 0, 10, 4.5f), color);
                Shape(canvas, Shapes.Star(11, -8, 5.5f, 2.5f), color);
                Shape(canvas, Shapes.Star(10, 9, 4, 1.8f), color);
                break;
            case Mark.Freckles:
                (float x, float y, float r)[] dots = [(-12, -3, 2.2f), (-3, -7, 1.8f), (4, 0, 2.2f), (-7, 5, 1.7f), (12, -5, 1.6f), (10, 6, 1.5f)];
                foreach (var (x, y, r) in dots)
                {
                    using var d = Ink.Oval(x, y, r, r * 0.9f);
                    Ink.Flat(canvas, d, color.WithAlpha(200));
                }
                break;
            case Mark.Sparkle:
                Ink.Sparkle(canvas, -4, -2, 10, color.WithAlpha(240));
                Ink.Sparkle(canvas, 12, 8, 5, color.WithAlpha(220));
                Ink.Sparkle(canvas, 13, -9, 3.5f, color.WithAlpha(200));
                break;
            case Mark.Swirl:
                using (var s = new SKPath())
                {
                    for (int i = 0; i <= 40; i++)
                    {
                        // Two full turns in 40 steps of 18 degrees while the radius grows from 1
                        // to 13. Halfway, at i = 20, the angle is one turn and r is 7, giving the
                        // point (9.1, 0) after the 1.3 stretch in x.
                        float t = i / 40f;
                        double a = t * Math.PI * 4;
                        float r = 1 + t * 12;
                        float x = (float)Math.Cos(a) * r * 1.3f, y = (float)Math.Sin(a) * r;
                        if (i == 0) s.MoveTo(x, y); else s.LineTo(x, y);
                    }
                    Ink.Stroke(canvas, s, color.WithAlpha(200), 2.4f);
                }
                break;
            case Mark.Flowers:
                Flower(canvas, -4, 0, 9, color);
                Flower(canvas, 13, 8, 5, new SKColor(0xFF, 0xE4, 0x9A));
                break;
            case Mark.Dots:
                for (int i = 0; i < 14; i++)
                {
                    // The square root offsets the crowding that a plain random distance would
                    // cause near the centre. A draw of 0.25 gives d = 0.5, so the dot lies halfway
                    // out in the 24 by 11 ellipse with radius 1.7; dots shrink towards the rim.
                    // The angle is drawn before the distance, and swapping them would change the
                    // pattern.
                    float a = rnd.Range(0, MathF.PI * 2), d = MathF.Sqrt(rnd.Next());
                    using var dot = Ink.Oval(MathF.Cos(a) * d * 24, MathF.Sin(a) * d * 11, 2.2f - d, 2.2f - d);
                    Ink.Flat(canvas, dot, color.WithAlpha(190));
                }
                break;
            case Mark.Circle:
                // Larger than the 13 by 9 blush of the row that uses it, so a gap of bare skin
                // stays between blush and ring.
                using (var ring = Ink.Oval(0, 0, 20, 14)) Ink.Stroke(canvas, ring, color.WithAlpha(200), 2.2f);
                break;
        }
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers pass a freshly built one and must
    /// not use it afterwards.
    /// </summary>
    private static void Shape(SKCanvas canvas, SKPath path, SKColor color)
    {
        using (path) Ink.Shape(canvas, path, color, 1.6f);
    }

    private static void Flower(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var petals = Shapes.Petals(cx, cy, 5, r * 0.55f, r * 0.45f);
        Ink.Shape(canvas, petals, color, 1.4f);
        // Painted after the petals so that it covers the middle where they meet.
        using var heart = Ink.Oval(cx, cy, r * 0.25f, r * 0.25f);
        Ink.Flat(canvas, heart, new SKColor(0xFF, 0xD8, 0x70));
    }
}
