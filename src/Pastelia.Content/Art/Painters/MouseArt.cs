/*
 * Draws one of forty mouths, chosen by index, onto a canvas. Draw looks the index up in the Mouths
 * table, moves the origin to the mouth's centre and switches on Kind to reach a drawing helper.
 * The helpers work in local coordinates, with x = 0 as the middle and y growing downwards. Closed
 * mouths are stroked through Line, open ones build a closed path and mostly hand it to Fill, and
 * painted lips layer tinted shapes under a seam. The only shared state is the read-only table and
 * colours, and painting order matters because later strokes hide earlier edges.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// The mouth at (256, <see cref="Rig.MouthY"/>): line smiles, open laughs, cat mouths, pouts,
/// tongues, surprised o's and painted lips in lipstick tints.
/// </summary>
[CategoryArt("mouse")]
public static class MouseArt
{
    /// <summary>
    /// Has to equal the length of Mouths: Draw checks the index against this number, not against
    /// the array. A larger value would let an index through to an array bounds error, and a smaller
    /// one would make the last entries unreachable.
    /// </summary>
    public const int Count = 40;

    /// <summary>
    /// Selects the helper in Draw. That switch has no default, so a new value draws nothing until
    /// it gets a case there.
    /// </summary>
    private enum Kind
    {
        Smile, OpenSmile, Cat, CatOpen, Pout, TongueOut, O, Lips, LipSmile, LipOpen, Kiss, Smirk, Flat,
        Frown, Wavy, Grin, Triangle, Uwu, Heart, TongueSide, Shocked, Yawn, Whistle, Hmph, Glitter,
    }

    /// <summary>W is the width, D the depth or height; Tint colours the lips; Fang, Tongue and Teeth add details.</summary>
    private readonly record struct Mouth(Kind Kind, float W, float D, SKColor Tint = default,
        bool Fang = false, bool Tongue = false, bool Teeth = false, bool Ticks = false);

    /// <summary>
    /// Tints for the kinds that paint lips. A Mouth without a Tint holds the default SKColor, which
    /// is fully transparent, so each entry of a lip kind has to name one.
    /// </summary>
    private static readonly SKColor LipPink = new(0xF2, 0x8E, 0xAE), LipRose = new(0xD9, 0x60, 0x7E),
        LipCoral = new(0xF5, 0x8A, 0x78), LipPlum = new(0xA8, 0x5C, 0x8C), LipRed = new(0xE0, 0x4E, 0x66),
        LipLilac = new(0xB8, 0x8C, 0xD8), LipNude = new(0xD8, 0x96, 0x88), LipBerry = new(0xC8, 0x50, 0x80);

    /// <summary>
    /// An entry's position is its public index, so inserting or reordering changes what existing
    /// indexes draw, and also moves the glitter seed. Most helpers halve W to get a half-width, but
    /// Oh, Yawn and Whistle use it unhalved, which is why their numbers look small.
    /// </summary>
    private static readonly Mouth[] Mouths =
    [
        new(Kind.Smile, 24, 5),                                      // 0 gentle smile
        new(Kind.Smile, 40, 8, Ticks: true),
        new(Kind.OpenSmile, 24, 14, Tongue: true),
        new(Kind.OpenSmile, 40, 24, Tongue: true),
        new(Kind.Cat, 30, 6),
        new(Kind.CatOpen, 30, 13, Tongue: true),                     // 5
        new(Kind.Pout, 14, 8, LipPink),
        new(Kind.TongueOut, 30, 6),
        new(Kind.O, 8, 10),
        new(Kind.O, 14, 18, Tongue: true),
        new(Kind.Lips, 30, 14, LipPink),                             // 10
        new(Kind.LipSmile, 34, 14, LipRose),
        new(Kind.LipOpen, 34, 16, LipCoral, Teeth: true),
        new(Kind.Lips, 30, 13, LipPlum),
        new(Kind.Kiss, 9, 9),
        new(Kind.Smirk, 28, 6),                                      // 15
        new(Kind.Flat, 18, 1),
        new(Kind.Frown, 22, 5),
        new(Kind.Wavy, 30, 3),
        new(Kind.Grin, 36, 13, Teeth: true),
        new(Kind.OpenSmile, 28, 14, Fang: true),                     // 20
        new(Kind.Triangle, 30, 24, Tongue: true),
        new(Kind.Uwu, 16, 4),
        new(Kind.OpenSmile, 30, 17, Fang: true, Tongue: true),
        new(Kind.O, 5, 5),
        new(Kind.Heart, 30, 15, LipRed),                             // 25
        new(Kind.TongueSide, 24, 4),
        new(Kind.Shocked, 30, 18, Tongue: true),
        new(Kind.LipSmile, 28, 11, LipPink),
        new(Kind.Yawn, 15, 22, Tongue: true),
        new(Kind.Smile, 52, 11, Ticks: true),                        // 30
        new(Kind.Glitter, 32, 14, LipBerry),
        new(Kind.Pout, 20, 11, LipRose),
        new(Kind.Whistle, 7, 7),
        new(Kind.Hmph, 16, 4),
        new(Kind.Cat, 30, 6, Fang: true),                            // 35
        new(Kind.LipSmile, 32, 13, LipLilac),
        new(Kind.OpenSmile, 46, 26, Tongue: true, Teeth: true),
        new(Kind.Triangle, 18, 12, Tongue: true),
        new(Kind.LipSmile, 32, 13, LipNude),
    ];

    /// <summary>
    /// Used for closed mouths and outlines, and mixed into Inside for the dark top of an open
    /// mouth, so changing it shifts both.
    /// </summary>
    private static readonly SKColor LineInk = new(0xA6, 0x58, 0x66);
    private static readonly SKColor Inside = new(0xC4, 0x58, 0x70);
    private static readonly SKColor TongueInk = new(0xF6, 0x9C, 0xB2);
    private static readonly SKColor ToothInk = new(0xFF, 0xFC, 0xFA);

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge one, so a single comparison rejects both
        // ends: -1 becomes 4294967295.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        var m = Mouths[index];
        // Save and Restore enclose the translation, so the helpers can draw around (0, 0) and the
        // caller gets its own matrix back.
        canvas.Save();
        canvas.Translate(256, Rig.MouthY);
        // Here w is half the width: entry 0 has W = 24, so its corners lie 12 to either side of x
        // = 256. Helpers that receive the whole Mouth do this halving themselves.
        float w = m.W / 2, d = m.D;
        switch (m.Kind)
        {
            case Kind.Smile: Smile(canvas, w, d, m.Ticks); break;
            case Kind.OpenSmile: OpenSmile(canvas, m); break;
            case Kind.Cat: Cat(canvas, w, d, m.Fang); break;
            case Kind.CatOpen: CatOpen(canvas, m); break;
            case Kind.Pout: Pout(canvas, m); break;
            case Kind.TongueOut: TongueOut(canvas, w, d); break;
            case Kind.O: Oh(canvas, m); break;
            case Kind.Lips: Lips(canvas, m, smile: 0); break;
            case Kind.LipSmile: Lips(canvas, m, smile: 1); break;
            case Kind.LipOpen: LipOpen(canvas, m); break;
            // The lips go first because the dots and sparkles lie on top of them. A smile of 0.6
            // lifts the corners by 2.4, between the flat lips and the full smile.
            case Kind.Glitter: Lips(canvas, m, smile: 0.6f); Glitter(canvas, w, d, index); break;
            case Kind.Heart: HeartLips(canvas, m); break;
            case Kind.Kiss: Kiss(canvas, w, d); break;
            case Kind.Smirk: Smirk(canvas, w, d); break;
            case Kind.Flat: Line(canvas, p => { p.MoveTo(-w, 0); p.QuadTo(0, d, w, 0); }); break;
            // The control point lies above the corners, so the middle arches up. With d = 5 the
            // corners are at y = 3 and the middle at 1.5 - 3 = -1.5.
            case Kind.Frown: Line(canvas, p => { p.MoveTo(-w, d * 0.6f); p.QuadTo(0, -d * 1.2f, w, d * 0.6f); }); break;
            case Kind.Wavy: Wavy(canvas, w, d); break;
            case Kind.Grin: Grin(canvas, m); break;
            case Kind.Triangle: Triangle(canvas, m); break;
            case Kind.Uwu: Uwu(canvas, w, d); break;
            case Kind.TongueSide: TongueSide(canvas, w, d); break;
            case Kind.Shocked: Shocked(canvas, m); break;
            case Kind.Yawn: Yawn(canvas, m); break;
            case Kind.Whistle: Whistle(canvas, m); break;
            case Kind.Hmph: Hmph(canvas, w, d); break;
        }
        canvas.Restore();
    }

    // ----- lines ----------------------------------------------------------------------------

    private static void Line(SKCanvas canvas, Action<SKPath> build, float width = 3.2f)
    {
        // The path belongs to this method and is disposed after the stroke, so the callback should
        // only add to it and not keep it. The callback runs at once, before the colour and width
        // are applied.
        using var p = new SKPath();
        build(p);
        Ink.Stroke(canvas, p, LineInk, width);
    }

    /// <summary>
    /// The corners sit at -0.3d, and a control point at 1.7d pulls the middle of the curve to 0.7d,
    /// so the total drop is exactly d. For d = 8 that is from -2.4 to 5.6.
    /// </summary>
    private static void Smile(SKCanvas canvas, float w, float d, bool ticks)
    {
        Line(canvas, p => { p.MoveTo(-w, -d * 0.3f); p.QuadTo(0, d * 1.7f, w, -d * 0.3f); });
        if (!ticks) return;
        // Little dimples at the corners.
        Line(canvas, p =>
        {
            // Both dimples are separate contours in one path, mirrored in x. Each starts 4 above
            // its corner of the smile and ends 3 below it, so it crosses the line's end.
            p.MoveTo(-w - 3, -d * 0.3f - 4); p.QuadTo(-w - 1, -d * 0.3f, -w + 1, -d * 0.3f + 3);
            p.MoveTo(w + 3, -d * 0.3f - 4); p.QuadTo(w + 1, -d * 0.3f, w - 1, -d * 0.3f + 3);
        }, 2.4f);
    }

    /// <summary>
    /// Two sagging arcs meet just above the centre line. Each dips to about 0.66d, so d = 6 gives a
    /// depth near 4. CatOpen draws this same line above its opening.
    /// </summary>
    private static void Cat(SKCanvas canvas, float w, float d, bool fang)
    {
        // The fang is drawn first so that the mouth line covers its flat top edge. Only the side
        // with positive x gets one.
        if (fang) Fang(canvas, w * 0.5f, 1.5f, 5);
        Line(canvas, p =>
        {
            p.MoveTo(-w, -d * 0.4f);
            p.QuadTo(-w * 0.5f, d * 1.6f, 0, -d * 0.15f);
            p.QuadTo(w * 0.5f, d * 1.6f, w, -d * 0.4f);
        });
    }

    /// <summary>
    /// Works like Cat, but the arcs meet at y = 0 and the line is thinner, which suits the smaller
    /// width.
    /// </summary>
    private static void Uwu(SKCanvas canvas, float w, float d)
    {
        Line(canvas, p =>
        {
            p.MoveTo(-w, -d * 0.3f);
            p.QuadTo(-w * 0.5f, d * 1.4f, 0, 0);
            p.QuadTo(w * 0.5f, d * 1.4f, w, -d * 0.3f);
        }, 2.6f);
    }

    /// <summary>
    /// The lopsided look comes from unequal ends: with d = 6 the left corner is at y = 3 and the
    /// right one at -5.4.
    /// </summary>
    private static void Smirk(SKCanvas canvas, float w, float d)
    {
        Line(canvas, p => { p.MoveTo(-w, d * 0.5f); p.CubicTo(-w * 0.3f, d * 1.3f, w * 0.5f, d * 0.6f, w, -d * 0.9f); });
    }

    private static void Wavy(SKCanvas canvas, float w, float d)
    {
        Line(canvas, p =>
        {
            for (int k = 0; k <= 24; k++)
            {
                // Samples one and a half sine waves at 25 points, joined by straight pieces. The
                // sine is zero at both ends, so the corners stay level, and since y grows
                // downwards the line dips, rises and dips again.
                float t = k / 24f, x = -w + 2 * w * t, y = MathF.Sin(t * MathF.PI * 3) * d;
                if (k == 0) p.MoveTo(x, y); else p.LineTo(x, y);
            }
        }, 2.8f);
    }

    /// <summary>
    /// Here d is half the height, since the path runs from -d to d. Both bulges point to positive x
    /// and reach about 0.63w, because a quadratic curve passes only halfway towards its control
    /// point.
    /// </summary>
    private static void Kiss(SKCanvas canvas, float w, float d)
    {
        // A small "3" of pursed lips.
        Line(canvas, p =>
        {
            p.MoveTo(-w * 0.4f, -d);
            p.QuadTo(w * 1.4f, -d, w * 0.1f, 0);
            p.QuadTo(w * 1.4f, d, -w * 0.4f, d);
        });
    }

    /// <summary>
    /// The whole line is shifted by 4 in x, so the mouth sits off-centre. The cheek line starts 7
    /// beyond its right corner, at w + 11 against w + 4.
    /// </summary>
    private static void Hmph(SKCanvas canvas, float w, float d)
    {
        Line(canvas, p => { p.MoveTo(-w + 4, d); p.QuadTo(4, -d * 1.2f, w + 4, d * 0.8f); });
        // A puffed cheek line beside it.
        Line(canvas, p => { p.MoveTo(w + 11, -6); p.QuadTo(w + 15, 0, w + 11, 6); }, 2f);
    }

    // ----- open mouths ----------------------------------------------------------------------

    /// <summary>Fills an open mouth: darker at the top, a tongue at the bottom, teeth along the top.</summary>
    private static void Fill(SKCanvas canvas, SKPath mouth, bool tongue, bool teeth, float tongueY, float tongueW)
    {
        // Bounds takes in control points as well as the curve, so the gradient and the tooth
        // height can be based on a box a little larger than the visible opening.
        var b = mouth.Bounds;
        Ink.Gradient(canvas, mouth, b.Top, b.Bottom, [Pastel.Mix(Inside, LineInk, 0.4f), Inside]);
        canvas.Save();
        // The clip lets the tongue and teeth be plain oversized shapes, cut to the opening. It has
        // to be removed before the outline, or the outer half of that stroke would be lost.
        canvas.ClipPath(mouth, antialias: true);
        if (tongue)
        {
            using var t = Ink.Oval(b.MidX, tongueY, tongueW, tongueW * 0.62f);
            Ink.Flat(canvas, t, TongueInk);
            using var sheen = Ink.Oval(b.MidX - tongueW * 0.3f, tongueY - tongueW * 0.2f, tongueW * 0.3f, tongueW * 0.16f);
            Ink.Flat(canvas, sheen, Pastel.Light(TongueInk, 0.5f));
        }
        if (teeth)
        {
            using var row = new SKPath();
            // The row starts 2 above the opening so no gap shows at the upper edge. Its height is
            // 28% of the bounds, capped at 6: entry 37 has a box 28 high, which would give 7.84
            // and so gets 6.
            row.AddRect(new SKRect(b.Left, b.Top - 2, b.Right, b.Top + Math.Min(6, b.Height * 0.28f)));
            Ink.Flat(canvas, row, ToothInk);
        }
        canvas.Restore();
        // Stroked last, to cover the clipped edges of the fill, tongue and teeth.
        Ink.Stroke(canvas, mouth, LineInk, 2.8f);
    }

    /// <summary>
    /// The bottom curves join at (0, d), so D is the real depth here. The tongue is centred at
    /// 0.95d, close to that edge, so the clip leaves mainly its upper part.
    /// </summary>
    private static void OpenSmile(SKCanvas canvas, Mouth m)
    {
        float w = m.W / 2, d = m.D;
        using var mouth = new SKPath();
        mouth.MoveTo(-w, -2);
        mouth.QuadTo(0, 2, w, -2);
        mouth.CubicTo(w * 0.9f, d * 0.8f, w * 0.45f, d, 0, d);
        mouth.CubicTo(-w * 0.45f, d, -w * 0.9f, d * 0.8f, -w, -2);
        mouth.Close();
        Fill(canvas, mouth, m.Tongue, m.Teeth, d * 0.95f, w * 0.62f);
        // Comes after Fill, so the fang lies over the mouth's outline and is not clipped. Its
        // height is capped at 6: a depth of 14 gives 5.6, while 17 would give 6.8.
        if (m.Fang) Fang(canvas, w * 0.45f, 0, Math.Min(6, d * 0.4f));
    }

    /// <summary>
    /// x and y mark the middle of the flat base, which is 6.4 wide, and the tip is h below it. The
    /// side curves are pulled inwards, which makes the tooth taper to a point.
    /// </summary>
    private static void Fang(SKCanvas canvas, float x, float y, float h)
    {
        using var f = new SKPath();
        f.MoveTo(x - 3.2f, y);
        f.LineTo(x + 3.2f, y);
        f.QuadTo(x + 1, y + h * 0.6f, x, y + h);
        f.QuadTo(x - 1, y + h * 0.6f, x - 3.2f, y);
        f.Close();
        Ink.Flat(canvas, f, ToothInk);
        Ink.Stroke(canvas, f, LineInk.WithAlpha(200), 1.3f);
    }

    /// <summary>
    /// The opening covers only 55% of the width and starts at y = 2, so it hangs beneath the cat
    /// line.
    /// </summary>
    private static void CatOpen(SKCanvas canvas, Mouth m)
    {
        float w = m.W / 2, d = m.D;
        using var mouth = new SKPath();
        mouth.MoveTo(-w * 0.55f, 2);
        mouth.QuadTo(0, 5, w * 0.55f, 2);
        mouth.CubicTo(w * 0.5f, d, -w * 0.5f, d, -w * 0.55f, 2);
        mouth.Close();
        Fill(canvas, mouth, m.Tongue, false, d * 0.85f, w * 0.4f);
        // Drawn last to cover the top of the opening. The depth is a fixed 6, so the cat line
        // keeps its shape whatever D the entry has.
        Cat(canvas, w, 6, false);
    }

    /// <summary>
    /// The tongue comes before the smile, whose line hides the tongue's flat top: with d = 6 the
    /// top is at 3.6 and the smile's middle at 4.2. The tongue spans -6 to 8, so its crease is at x
    /// = 1.
    /// </summary>
    private static void TongueOut(SKCanvas canvas, float w, float d)
    {
        using var tongue = new SKPath();
        tongue.MoveTo(-6, d * 0.6f);
        tongue.CubicTo(-7, d + 12, 9, d + 12, 8, d * 0.6f);
        tongue.Close();
        Ink.Shape(canvas, tongue, TongueInk, 2.2f);
        Line(canvas, p => { p.MoveTo(1, d * 0.9f); p.LineTo(1, d + 4); }, 1.6f);
        Smile(canvas, w, d, false);
    }

    /// <summary>
    /// The tongue hangs from 0.1w to 0.9w, so it stays on one side. The nearly straight mouth line
    /// is stroked afterwards, over its top edge.
    /// </summary>
    private static void TongueSide(SKCanvas canvas, float w, float d)
    {
        using var tongue = new SKPath();
        tongue.MoveTo(w * 0.1f, 1);
        tongue.CubicTo(w * 0.05f, 15, w * 0.95f, 15, w * 0.9f, 1);
        tongue.Close();
        Ink.Shape(canvas, tongue, TongueInk, 2.2f);
        Line(canvas, p => { p.MoveTo(-w, d * 0.2f); p.QuadTo(0, -d * 0.3f, w, d * 0.2f); });
    }

    /// <summary>
    /// The oval's centre is moved down by 0.4D, so the mouth opens more below the anchor than above
    /// it. The tongue centre at 1.25D lies close to the bottom edge, and both tongue values are
    /// ignored when the flag is off.
    /// </summary>
    private static void Oh(SKCanvas canvas, Mouth m)
    {
        using var o = Ink.Oval(0, m.D * 0.4f, m.W, m.D);
        Fill(canvas, o, m.Tongue, false, m.D * 1.25f, m.W * 0.75f);
    }

    /// <summary>
    /// Passes true for the tongue whatever the entry says. The side curves reach only about 0.81W,
    /// so W = 15 gives roughly 12 on each side.
    /// </summary>
    private static void Yawn(SKCanvas canvas, Mouth m)
    {
        using var o = new SKPath();
        o.MoveTo(0, -m.D * 0.35f);
        o.CubicTo(m.W * 1.1f, -m.D * 0.35f, m.W * 1.05f, m.D, 0, m.D);
        o.CubicTo(-m.W * 1.05f, m.D, -m.W * 1.1f, -m.D * 0.35f, 0, -m.D * 0.35f);
        o.Close();
        Fill(canvas, o, true, false, m.D * 0.9f, m.W * 0.8f);
    }

    private static void Whistle(SKCanvas canvas, Mouth m)
    {
        using var o = Ink.Oval(5, 2, m.W, m.D * 0.9f);
        // With both detail flags off, Fill does not read the two zeros.
        Fill(canvas, o, false, false, 0, 0);
        using var ring = Ink.Oval(5, 2, m.W + 3, m.D * 0.9f + 3);
        Ink.Stroke(canvas, ring, LineInk.WithAlpha(140), 1.6f);
    }

    /// <summary>
    /// Bypasses Fill: the whole opening is painted in the tooth colour, so the entry's Teeth flag
    /// is not read here.
    /// </summary>
    private static void Grin(SKCanvas canvas, Mouth m)
    {
        float w = m.W / 2, d = m.D;
        using var mouth = new SKPath();
        mouth.MoveTo(-w, -2);
        mouth.QuadTo(0, 3, w, -2);
        mouth.QuadTo(w * 0.8f, d, 0, d);
        mouth.QuadTo(-w * 0.8f, d, -w, -2);
        mouth.Close();
        using (var teeth = new SKPaint { IsAntialias = true, Color = ToothInk }) canvas.DrawPath(mouth, teeth);
        canvas.Save();
        canvas.ClipPath(mouth, antialias: true);
        // The line where the teeth meet, and a little shade below.
        using (var gap = new SKPath())
        {
            // The gap line starts and ends at full width, beyond the narrowing sides of the mouth
            // at this height, and relies on the clip to trim it.
            gap.MoveTo(-w, d * 0.42f);
            gap.QuadTo(0, d * 0.62f, w, d * 0.42f);
            Ink.Stroke(canvas, gap, LineInk.WithAlpha(150), 1.8f);
        }
        canvas.Restore();
        Ink.Stroke(canvas, mouth, LineInk, 2.8f);
    }

    /// <summary>
    /// The side control points lie slightly inside the straight edges, so the sides curve in a
    /// little on their way to the point at (0, d).
    /// </summary>
    private static void Triangle(SKCanvas canvas, Mouth m)
    {
        float w = m.W / 2, d = m.D;
        using var mouth = new SKPath();
        mouth.MoveTo(-w, -1);
        mouth.QuadTo(0, 1, w, -1);
        mouth.QuadTo(w * 0.25f, d * 0.7f, 0, d);
        mouth.QuadTo(-w * 0.25f, d * 0.7f, -w, -1);
        mouth.Close();
        Fill(canvas, mouth, m.Tongue, false, d * 0.72f, w * 0.42f);
    }

    /// <summary>
    /// The corners hang low and the roof arches up to about y = 0. With d = 18 the corners are at
    /// 12.6 and the bottom edge rises to 11.25 in the middle.
    /// </summary>
    private static void Shocked(SKCanvas canvas, Mouth m)
    {
        float w = m.W / 2, d = m.D;
        using var mouth = new SKPath();
        mouth.MoveTo(-w, d * 0.7f);
        mouth.CubicTo(-w * 0.9f, -d * 0.25f, w * 0.9f, -d * 0.25f, w, d * 0.7f);
        mouth.QuadTo(0, d * 0.55f, -w, d * 0.7f);
        mouth.Close();
        Fill(canvas, mouth, m.Tongue, false, d * 0.75f, w * 0.45f);
    }

    // ----- painted lips ---------------------------------------------------------------------

    /// <summary>Full lips with a cupid's bow; smile lifts the corners.</summary>
    private static void Lips(SKCanvas canvas, Mouth m, float smile)
    {
        float w = m.W / 2, h = m.D;
        // Gives the corner lift in canvas units: 0 for plain lips, 4 for a full smile.
        float lift = smile * 4;
        using var upper = new SKPath();
        upper.MoveTo(-w, -lift);
        upper.CubicTo(-w * 0.6f, -h * 0.42f, -w * 0.3f, -h * 0.62f, 0, -h * 0.38f);
        upper.CubicTo(w * 0.3f, -h * 0.62f, w * 0.6f, -h * 0.42f, w, -lift);
        // The same curve closes the upper lip, opens the lower one and forms the seam. Change all
        // three together, or a gap or overlap appears between the lips.
        upper.QuadTo(0, h * 0.12f + smile * 3, -w, -lift);
        upper.Close();
        using var lower = new SKPath();
        lower.MoveTo(-w, -lift);
        lower.QuadTo(0, h * 0.12f + smile * 3, w, -lift);
        lower.CubicTo(w * 0.6f, h * 0.7f, -w * 0.6f, h * 0.7f, -w, -lift);
        lower.Close();
        Ink.Shape(canvas, lower, m.Tint, 2f);
        Ink.Shape(canvas, upper, Pastel.Shade(m.Tint), 2f);
        // Gloss on the lower lip and the line between.
        Ink.Gloss(canvas, -w * 0.25f, h * 0.3f, w * 0.3f, h * 0.1f + 1, 170);
        // Painted last, so it covers the two outlines where the lips meet. With h = 14 and smile =
        // 1 it runs from -4 at the corners to 0.34 in the middle.
        using var seam = new SKPath();
        seam.MoveTo(-w, -lift);
        seam.QuadTo(0, h * 0.12f + smile * 3, w, -lift);
        Ink.Stroke(canvas, seam, Pastel.Deep(m.Tint), 2f);
    }

    /// <summary>
    /// Paints the lips as one solid shape and then fills a smaller opening over it, so the visible
    /// lips are what remains around the opening. The opening's corners are inset by 5, so w has to
    /// stay above that.
    /// </summary>
    private static void LipOpen(SKCanvas canvas, Mouth m)
    {
        float w = m.W / 2, h = m.D;
        using var outer = new SKPath();
        outer.MoveTo(-w, -3);
        outer.CubicTo(-w * 0.6f, -h * 0.5f, -w * 0.3f, -h * 0.65f, 0, -h * 0.42f);
        outer.CubicTo(w * 0.3f, -h * 0.65f, w * 0.6f, -h * 0.5f, w, -3);
        outer.CubicTo(w * 0.75f, h * 0.9f, -w * 0.75f, h * 0.9f, -w, -3);
        outer.Close();
        Ink.Shape(canvas, outer, m.Tint, 2f);
        using var inner = new SKPath();
        inner.MoveTo(-w + 5, -1);
        inner.QuadTo(0, -h * 0.12f, w - 5, -1);
        inner.CubicTo(w * 0.5f, h * 0.5f, -w * 0.5f, h * 0.5f, -w + 5, -1);
        inner.Close();
        Fill(canvas, inner, false, m.Teeth, 0, 0);
        // The height is chosen to land on the lower lip: with h = 16 the opening ends near 5.8,
        // the lip near 10, and the gloss is at 8.3.
        Ink.Gloss(canvas, -w * 0.3f, h * 0.52f, w * 0.22f, 2.2f, 170);
    }

    /// <summary>
    /// One closed shape stands for both lips, and the short seam, 70% of the width, divides it. The
    /// seam bows up by only 1, because its control point is at -2.
    /// </summary>
    private static void Pout(SKCanvas canvas, Mouth m)
    {
        float w = m.W / 2, h = m.D;
        using var lips = new SKPath();
        lips.MoveTo(-w, 0);
        lips.CubicTo(-w, -h * 0.75f, -w * 0.2f, -h * 0.8f, 0, -h * 0.5f);
        lips.CubicTo(w * 0.2f, -h * 0.8f, w, -h * 0.75f, w, 0);
        lips.CubicTo(w, h * 0.9f, -w, h * 0.9f, -w, 0);
        lips.Close();
        Ink.Shape(canvas, lips, m.Tint, 2f);
        using var seam = new SKPath();
        seam.MoveTo(-w * 0.7f, 0);
        seam.QuadTo(0, -2, w * 0.7f, 0);
        Ink.Stroke(canvas, seam, Pastel.Deep(m.Tint), 1.8f);
        Ink.Gloss(canvas, -w * 0.2f, h * 0.35f, w * 0.35f, 2, 170);
    }

    /// <summary>
    /// Only W sets the size and D is not used. W = 30 gives s = 15, with the heart's tip at 11.25
    /// and its notch at -5.25.
    /// </summary>
    private static void HeartLips(SKCanvas canvas, Mouth m)
    {
        float s = m.W / 2;
        using var heart = new SKPath();
        heart.MoveTo(0, s * 0.75f);
        heart.CubicTo(-s * 1.2f, s * 0.1f, -s * 0.9f, -s * 0.8f, 0, -s * 0.35f);
        heart.CubicTo(s * 0.9f, -s * 0.8f, s * 1.2f, s * 0.1f, 0, s * 0.75f);
        heart.Close();
        Ink.Shape(canvas, heart, m.Tint, 2f);
        using var seam = new SKPath();
        seam.MoveTo(-s * 0.72f, -s * 0.05f);
        seam.QuadTo(0, s * 0.12f, s * 0.72f, -s * 0.05f);
        Ink.Stroke(canvas, seam, Pastel.Deep(m.Tint), 2f);
        Ink.Gloss(canvas, -s * 0.25f, s * 0.25f, s * 0.22f, 2.4f, 180);
    }

    private static void Glitter(SKCanvas canvas, float w, float h, int index)
    {
        // The seed depends on the index alone, so this pattern is tied to the entry's place in the
        // table: 31 gives 245502.
        var rnd = new ArtRandom(index * 7919 + 13);
        for (int i = 0; i < 7; i++)
        {
            // x is drawn before y for each dot, and that order is part of the pattern. Nothing
            // clips the dots, so these ranges alone keep them near the lips.
            float x = rnd.Range(-w * 0.7f, w * 0.7f), y = rnd.Range(-h * 0.25f, h * 0.4f);
            using var dot = Ink.Oval(x, y, 1.1f, 1.1f);
            Ink.Flat(canvas, dot, SKColors.White.WithAlpha(220));
        }
        Ink.Sparkle(canvas, w * 0.55f, -h * 0.35f, 5.5f);
        Ink.Sparkle(canvas, -w * 0.1f, h * 0.32f, 3.5f);
    }
}
