using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// The girl herself: head, neck, torso, arms with hands and legs with bare feet along the one
/// <see cref="Rig"/> silhouette. Every item shares the outline; skins differ in tone, in a few
/// fantasy colours with soft marks, and the shop skins add shimmer and sparkles.
/// </summary>
[CategoryArt("body")]
public static class BodyArt
{
    public const int Count = 24;

    private enum Marks { None, Freckles, Stars, Hearts, Spots, Moons }

    private enum Shine { None, Pearl, Galaxy, RoseGold }

    private readonly record struct Skin(SKColor Tone, Marks Marks = Marks.None, SKColor Mark = default, Shine Shine = Shine.None);

    private static readonly Skin[] Skins =
    [
        new(new SKColor(0xFF, 0xE3, 0xD3)),                                           // 0 fair peach
        new(new SKColor(0xFF, 0xF0, 0xE8)),                                           // 1 porcelain
        new(new SKColor(0xFF, 0xDB, 0xD1)),                                           // 2 rosy
        new(new SKColor(0xF8, 0xDC, 0xC0)),                                           // 3 light beige
        new(new SKColor(0xF6, 0xCB, 0xA9)),                                           // 4 warm peach
        new(new SKColor(0xEE, 0xC2, 0x96)),                                           // 5 honey
        new(new SKColor(0xE8, 0xCC, 0xA2)),                                           // 6 light olive
        new(new SKColor(0xDC, 0xA6, 0x7C)),                                           // 7 tan
        new(new SKColor(0xC8, 0x8C, 0x62)),                                           // 8 caramel
        new(new SKColor(0xAA, 0x6E, 0x4A)),                                           // 9 brown
        new(new SKColor(0x8C, 0x57, 0x3A)),                                           // 10 deep brown
        new(new SKColor(0x70, 0x44, 0x2E)),                                           // 11 espresso
        new(new SKColor(0xFA, 0xD6, 0xC0), Marks.Freckles, new SKColor(0xD9, 0x9A, 0x7E)), // 12 peach, freckles
        new(new SKColor(0xE2, 0xAE, 0x86), Marks.Freckles, new SKColor(0xB0, 0x74, 0x52)), // 13 tan, freckles
        new(new SKColor(0xCF, 0xE4, 0xF8), Marks.Spots, new SKColor(0xF0, 0xF8, 0xFF)),    // 14 pale blue
        new(new SKColor(0xE0, 0xD0, 0xF4), Marks.Stars, new SKColor(0xF6, 0xEE, 0xFF)),    // 15 lilac, stars
        new(new SKColor(0xCE, 0xF0, 0xDC), Marks.Freckles, new SKColor(0x96, 0xCF, 0xB0)), // 16 mint, freckles
        new(new SKColor(0xFB, 0xD4, 0xE4), Marks.Hearts, new SKColor(0xF5, 0xA8, 0xC6)),   // 17 bubblegum, hearts
        new(new SKColor(0xD8, 0xCB, 0xF3), Marks.Moons, new SKColor(0xFF, 0xF4, 0xC8)),    // 18 lavender, moons
        new(new SKColor(0xC4, 0xE6, 0xF6), Marks.Stars, new SKColor(0xFF, 0xFF, 0xFF)),    // 19 sky, stars
        new(new SKColor(0xE6, 0xE4, 0xF0), Marks.Spots, new SKColor(0xC9, 0xC3, 0xE0)),    // 20 moonstone
        new(new SKColor(0xFF, 0xEE, 0xE8), Marks.None, default, Shine.Pearl),             // 21 pearl shimmer
        new(new SKColor(0xCF, 0xBF, 0xF2), Marks.Stars, new SKColor(0xFF, 0xF6, 0xD0), Shine.Galaxy), // 22 galaxy
        new(new SKColor(0xF9, 0xD0, 0xC0), Marks.None, default, Shine.RoseGold),          // 23 rose gold
    ];

    // The outline is the same for every skin: built once. Bounds are cached up front so the
    // paths can be drawn from several threads at once.
    private static readonly SKPath FigurePath = Prepared(Figure());
    private static readonly SKPath HeadPath = Prepared(Shapes.Head());
    private static readonly SKPath NeckPath = Prepared(Neck());
    private static readonly SKPath ShadePath = Prepared(AwayFromLight(FigurePath, 7, 2));

    private static SKPath Prepared(SKPath path)
    {
        _ = path.Bounds;
        return path;
    }

    public static void Draw(SKCanvas canvas, int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        var skin = Skins[index];
        var tone = skin.Tone;
        var line = Outline(tone);
        var shade = Pastel.Mix(Pastel.Shade(tone), new SKColor(0xE8, 0x90, 0xA0), 0.12f);
        var figure = FigurePath;
        var head = HeadPath;

        // The figure: one silhouette, one shade on the side away from the light.
        Fill(canvas, figure, tone, skin.Shine);
        Ink.Blurred(canvas, ShadePath, shade, 1.5f);
        NeckShadow(canvas, shade);
        Details(canvas, tone);
        if (skin.Shine != Shine.None) Rim(canvas, figure, skin.Shine);
        if (skin.Marks != Marks.None) BodyMarks(canvas, figure, skin, index);
        Ink.Stroke(canvas, figure, line);
        BodyLines(canvas, line);

        // The head on top: light on the brow, a faint shade towards the jaw.
        FaceFill(canvas, head, tone, shade, skin.Shine);
        Ink.Gloss(canvas, 220, 170, 70, 40, 60);
        if (skin.Shine != Shine.None) Rim(canvas, head, skin.Shine);
        if (skin.Marks != Marks.None) FaceMarks(canvas, skin);
        Ink.Stroke(canvas, head, line);
        if (skin.Shine != Shine.None) Sparkles(canvas, skin.Shine);
    }

    /// <summary>The chin's shadow on the neck: a gradient that fades down the neck.</summary>
    private static void NeckShadow(SKCanvas canvas, SKColor shade) =>
        Ink.Gradient(canvas, NeckPath, Rig.ChinY - 4, Rig.ChinY + 16, [shade, shade.WithAlpha(0)]);

    private static void FaceFill(SKCanvas canvas, SKPath head, SKColor tone, SKColor shade, Shine shine)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = WithShimmer(SKShader.CreateRadialGradient(new SKPoint(250, 205), 205,
            [Pastel.Light(tone, 0.16f), tone, tone, Pastel.Mix(tone, shade, 0.75f)], [0f, 0.45f, 0.72f, 1f], SKShaderTileMode.Clamp),
            head.Bounds, shine);
        canvas.DrawPath(head, paint);
    }

    /// <summary>A warm outline: the skin's deep tone, nudged towards rose so dark skins stay soft.</summary>
    private static SKColor Outline(SKColor tone) =>
        Pastel.Mix(Pastel.Deep(tone), new SKColor(0xA0, 0x58, 0x60), 0.25f);

    // ----- the silhouette -------------------------------------------------------------------

    private static SKPath Neck()
    {
        var p = new SKPath();
        p.MoveTo(Rig.NeckLeft, Rig.NeckTop - 10);
        p.LineTo(Rig.NeckRight, Rig.NeckTop - 10);
        p.LineTo(Rig.NeckRight, 404);
        p.CubicTo(Rig.NeckRight + 2, 414, 290, 418, 296, 420);
        p.LineTo(216, 420);
        p.CubicTo(222, 418, Rig.NeckLeft - 2, 414, Rig.NeckLeft, 404);
        p.Close();
        return p;
    }

    /// <summary>Neck, torso, arms, hands, legs and feet as one outline.</summary>
    private static SKPath Figure()
    {
        using var torso = new SKPath();
        torso.MoveTo(Rig.NeckLeft, Rig.NeckTop - 10);
        torso.LineTo(Rig.NeckRight, Rig.NeckTop - 10);
        RightHalf(torso);
        LeftHalf(torso);
        torso.Close();

        var figure = new SKPath(torso);
        foreach (float side in (float[])[-1, 1])
        {
            using var arm = Arm(side);
            using var leg = Leg(side);
            figure.Op(arm, SKPathOp.Union, figure);
            figure.Op(leg, SKPathOp.Union, figure);
        }
        return figure;
    }

    // Torso right side from the neck to the crotch.
    private static void RightHalf(SKPath p)
    {
        p.LineTo(Rig.NeckRight, 404);
        p.CubicTo(Rig.NeckRight + 2, 414, 296, 417, 312, 420);
        p.CubicTo(318, 421, Rig.ShoulderRight, Rig.ShoulderY - 2, Rig.ShoulderRight, Rig.ShoulderY + 4);
        p.CubicTo(Rig.ShoulderRight, 470, Rig.WaistRight, 505, Rig.WaistRight, Rig.WaistY);
        p.CubicTo(Rig.WaistRight, 562, Rig.HipRight, 568, Rig.HipRight, Rig.HipY);
        p.LineTo(Rig.HipRight - 2, 600);
        p.LineTo(256, 610);
    }

    private static void LeftHalf(SKPath p)
    {
        p.LineTo(Rig.HipLeft + 2, 600);
        p.LineTo(Rig.HipLeft, Rig.HipY);
        p.CubicTo(Rig.HipLeft, 568, Rig.WaistLeft, 562, Rig.WaistLeft, Rig.WaistY);
        p.CubicTo(Rig.WaistLeft, 505, Rig.ShoulderLeft, 470, Rig.ShoulderLeft, Rig.ShoulderY + 4);
        p.CubicTo(Rig.ShoulderLeft, Rig.ShoulderY - 2, 194, 421, 200, 420);
        p.CubicTo(216, 417, Rig.NeckLeft - 2, 414, Rig.NeckLeft, 404);
        p.LineTo(Rig.NeckLeft, Rig.NeckTop - 10);
    }

    /// <summary>An arm hanging from the shoulder to the hand, tapering to the wrist. side -1 left, +1 right.</summary>
    private static SKPath Arm(float side)
    {
        float Mx(float x) => 256 + side * (x - 256);
        float hx = side < 0 ? Rig.HandLeftX : Rig.HandRightX;
        var p = new SKPath();
        // Shoulder cap, outer edge down to the wrist, round the hand, inner edge back up.
        p.MoveTo(Mx(300), 428);
        p.CubicTo(Mx(306), Rig.ShoulderY - 6, Mx(326), Rig.ShoulderY - 4, Mx(329), 442);
        p.CubicTo(Mx(336), 490, Mx(346), 540, Mx(353), 590);
        p.LineTo(Mx(333), 592);
        p.CubicTo(Mx(328), 545, Mx(318), 495, Mx(303), 452);
        p.Close();
        using var hand = Hand(hx);
        p.Op(hand, SKPathOp.Union, p);
        return p;
    }

    private static SKPath Hand(float hx)
    {
        float r = Rig.HandRadius, y = Rig.HandY;
        float inward = hx < 256 ? 1 : -1;
        var p = new SKPath();
        p.AddOval(new SKRect(hx - r, y - r - 1, hx + r, y + r + 1));
        // The thumb lies towards the body.
        using var thumb = Ink.Oval(hx + inward * (r - 3), y - 5, 6.5f, 8.5f);
        p.Op(thumb, SKPathOp.Union, p);
        return p;
    }

    /// <summary>A leg from hip to ankle with its bare foot pointing outward.</summary>
    private static SKPath Leg(float side)
    {
        float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
        float X(float dx) => cx + side * dx;         // dx > 0 is the outer side
        float t = Rig.ThighWidth / 2, k = Rig.KneeWidth / 2, a = Rig.AnkleWidth / 2;
        var p = new SKPath();
        float hip = (side < 0 ? 256 - Rig.HipLeft : Rig.HipRight - 256) - 25;
        p.MoveTo(X(-t + 1), Rig.HipY);
        p.LineTo(X(hip), Rig.HipY);
        p.CubicTo(X(hip), 612, X(t - 1), 640, X(k + 0.5f), Rig.KneeY);
        p.CubicTo(X(k + 2.5f), 690, X(a + 1), 705, X(a), Rig.AnkleY);
        // Foot: instep down to the round toes, flat sole, round heel.
        float heel = -a - 1, toe = heel + Rig.FootLength;
        p.CubicTo(X(a + 4), Rig.AnkleY + 6, X(toe - 10), Rig.AnkleY + 6, X(toe - 4), Rig.AnkleY + 11);
        p.CubicTo(X(toe + 1), Rig.AnkleY + 14, X(toe + 1), Rig.SoleY, X(toe - 7), Rig.SoleY);
        p.LineTo(X(heel + 6), Rig.SoleY);
        p.CubicTo(X(heel - 1), Rig.SoleY, X(heel - 2), Rig.AnkleY + 8, X(-a), Rig.AnkleY);
        p.CubicTo(X(-a - 1), 705, X(-k - 1.5f), 690, X(-k), Rig.KneeY);
        p.CubicTo(X(-k), 640, X(-t + 4), 612, X(-t + 1), Rig.HipY);
        p.Close();
        return p;
    }

    // ----- finish ---------------------------------------------------------------------------

    private static void Fill(SKCanvas canvas, SKPath path, SKColor tone, Shine shine)
    {
        var b = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true };
        using var shader = WithShimmer(Ink.TopDown(b.Top, b.Bottom,
            [Pastel.Light(tone, 0.18f), tone, Pastel.Mix(tone, Pastel.Shade(tone), 0.45f)], [0f, 0.5f, 1f], b.Width * b.Height),
            b, shine);
        fill.Shader = shader;
        canvas.DrawPath(path, fill);
    }

    /// <summary>The shape minus itself shifted towards the light (upper left): the shade crescent.</summary>
    private static SKPath AwayFromLight(SKPath path, float dx, float dy)
    {
        using var lit = new SKPath(path);
        lit.Offset(-dx, -dy);
        var crescent = new SKPath();
        path.Op(lit, SKPathOp.Difference, crescent);
        return crescent;
    }

    /// <summary>Knees, toes, nails, the thumb crease and a soft collarbone.</summary>
    private static void Details(SKCanvas canvas, SKColor tone)
    {
        // Rosy knees: a warm pink on light skins, a deeper rose on dark ones.
        float luma = (0.3f * tone.Red + 0.59f * tone.Green + 0.11f * tone.Blue) / 255f;
        var blush = luma > 0.6f
            ? Pastel.Mix(tone, new SKColor(0xF2, 0x8C, 0x9C), 0.45f)
            : Pastel.Mix(Pastel.Shade(tone), new SKColor(0xB0, 0x50, 0x60), 0.3f);
        var nail = Pastel.Mix(Pastel.Light(tone, 0.5f), new SKColor(0xFF, 0xC8, 0xD4), 0.45f);
        foreach (float side in (float[])[-1, 1])
        {
            float leg = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
            using (var knee = Ink.Oval(leg + side * 2, Rig.KneeY - 2, 11, 7)) Ink.Blurred(canvas, knee, blush.WithAlpha(120), 3);

            // Toe nails on the outer end of each foot.
            float toe = leg + side * (-Rig.AnkleWidth / 2 - 1 + Rig.FootLength);
            using (var n1 = Ink.Oval(toe - side * 6, Rig.SoleY - 10, 3.2f, 2.6f)) Ink.Flat(canvas, n1, nail);
            using (var n2 = Ink.Oval(toe - side * 14, Rig.SoleY - 12, 2.4f, 2f)) Ink.Flat(canvas, n2, nail);

            // Finger nails at the bottom of the hands.
            float hx = side < 0 ? Rig.HandLeftX : Rig.HandRightX;
            for (int f = 0; f < 3; f++)
            {
                using var n = Ink.Oval(hx - side * 1 + (f - 1) * 7.5f, Rig.HandY + 11.5f - Math.Abs(f - 1) * 1.5f, 2.4f, 2f);
                Ink.Flat(canvas, n, nail);
            }
        }
    }

    /// <summary>Inner lines drawn over the filled figure: between the fingers, the toes, the collarbone.</summary>
    private static void BodyLines(SKCanvas canvas, SKColor line)
    {
        var soft = line.WithAlpha(150);
        foreach (float side in (float[])[-1, 1])
        {
            float hx = side < 0 ? Rig.HandLeftX : Rig.HandRightX;
            float inward = -side;
            using (var crease = new SKPath())
            {
                // The thumb's inner line.
                crease.MoveTo(hx + inward * 7, Rig.HandY - 9);
                crease.QuadTo(hx + inward * 4, Rig.HandY - 1, hx + inward * 9, Rig.HandY + 4);
                Ink.Stroke(canvas, crease, soft, 2f);
            }
            float leg = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
            float toe = leg + side * (-Rig.AnkleWidth / 2 - 1 + Rig.FootLength);
            using (var toes = new SKPath())
            {
                toes.MoveTo(toe - side * 10, Rig.SoleY - 1);
                toes.LineTo(toe - side * 10.5f, Rig.SoleY - 6);
                toes.MoveTo(toe - side * 18, Rig.SoleY - 1);
                toes.LineTo(toe - side * 18.5f, Rig.SoleY - 6);
                Ink.Stroke(canvas, toes, soft, 1.6f);
            }
            using (var collar = new SKPath())
            {
                collar.MoveTo(256 + side * 12, 432);
                collar.QuadTo(256 + side * 26, 427, 256 + side * 40, 431);
                Ink.Stroke(canvas, collar, line.WithAlpha(70), 2f);
            }
        }
        // A faint line between the thighs, where the legs part.
        using var part = new SKPath();
        part.MoveTo(256, 612);
        part.LineTo(256, 628);
        Ink.Stroke(canvas, part, line.WithAlpha(120), 2f);
    }

    // ----- fantasy marks and shop shimmer ---------------------------------------------------

    private static void BodyMarks(SKCanvas canvas, SKPath figure, Skin skin, int index)
    {
        canvas.Save();
        canvas.ClipPath(figure, antialias: true);
        var rnd = new ArtRandom(index * 7919 + 41);
        // Shoulders, upper arms, thighs and shins: the places clothes often leave bare.
        (float x, float y)[] spots =
        [
            (204, 446), (222, 438), (196, 470), (312, 444), (292, 438), (318, 470),
            (184, 520), (330, 522), (176, 556), (338, 556), (222, 700), (290, 700), (226, 640), (286, 642),
        ];
        foreach (var (x, y) in spots)
        {
            float jx = rnd.Range(-4, 4), jy = rnd.Range(-4, 4), s = rnd.Range(0.7f, 1.15f);
            Mark(canvas, skin.Marks, x + jx, y + jy, s, skin.Mark);
        }
        canvas.Restore();
    }

    private static void FaceMarks(SKCanvas canvas, Skin skin)
    {
        if (skin.Marks == Marks.Freckles)
        {
            // Across the nose bridge and the tops of the cheeks.
            (float x, float y, float r)[] dots =
            [
                (226, 296, 2.2f), (236, 302, 1.8f), (218, 304, 1.6f), (244, 296, 1.5f), (210, 297, 1.4f),
                (286, 296, 2.2f), (276, 302, 1.8f), (294, 304, 1.6f), (268, 296, 1.5f), (302, 297, 1.4f),
            ];
            foreach (var (x, y, r) in dots)
            {
                using var d = Ink.Oval(x, y, r, r * 0.9f);
                Ink.Flat(canvas, d, skin.Mark.WithAlpha(190));
            }
            return;
        }
        // Two soft marks at the outer corners of the eyes, one above the brow.
        Mark(canvas, skin.Marks, 140, 292, 1.3f, skin.Mark);
        Mark(canvas, skin.Marks, 372, 292, 1.3f, skin.Mark);
        Mark(canvas, skin.Marks, 152, 312, 0.8f, skin.Mark);
        Mark(canvas, skin.Marks, 360, 312, 0.8f, skin.Mark);
    }

    private static void Mark(SKCanvas canvas, Marks kind, float x, float y, float s, SKColor color)
    {
        switch (kind)
        {
            case Marks.Freckles:
                for (int i = 0; i < 3; i++)
                {
                    using var d = Ink.Oval(x + (i - 1) * 6 * s, y + (i == 1 ? -3 : 1) * s, 1.6f * s, 1.5f * s);
                    Ink.Flat(canvas, d, color.WithAlpha(170));
                }
                break;
            case Marks.Stars:
                using (var star = Shapes.Star(x, y, 6 * s, 2.6f * s)) { Ink.Blurred(canvas, star, color.WithAlpha(210), 0.6f); }
                break;
            case Marks.Hearts:
                using (var heart = Shapes.CheekHeart(x, y, 6 * s)) { Ink.Blurred(canvas, heart, color.WithAlpha(190), 0.6f); }
                break;
            case Marks.Spots:
                using (var spot = Ink.Oval(x, y, 4.5f * s, 3.6f * s)) { Ink.Blurred(canvas, spot, color.WithAlpha(190), 1.2f); }
                using (var dot = Ink.Oval(x + 7 * s, y + 4 * s, 2 * s, 1.8f * s)) { Ink.Blurred(canvas, dot, color.WithAlpha(170), 0.8f); }
                break;
            case Marks.Moons:
                using (var crescent = Shapes.Crescent(x, y, 5.5f * s, x + 3 * s, y - 2 * s, 4.8f * s))
                    Ink.Blurred(canvas, crescent, color.WithAlpha(220), 0.5f);
                break;
        }
    }

    /// <summary>The skin's own shader, with iridescent diagonal bands over it for the shop skins.</summary>
    private static SKShader WithShimmer(SKShader skin, SKRect b, Shine shine)
    {
        if (shine == Shine.None) return skin;
        SKColor[] colors = shine switch
        {
            Shine.Pearl => [new(0xFF, 0xD8, 0xEC, 0x10), new(0xE0, 0xD8, 0xFF, 0x90), new(0xC8, 0xF0, 0xEC, 0x80), new(0xFF, 0xEC, 0xD0, 0x90)],
            Shine.Galaxy => [new(0x9C, 0x8C, 0xE8, 0x50), new(0xC8, 0xB0, 0xF8, 0x00), new(0xA0, 0xC8, 0xF8, 0x60), new(0xE8, 0xB8, 0xF0, 0x40)],
            _ => [new(0xFF, 0xE4, 0xB0, 0x10), new(0xFF, 0xD0, 0x90, 0x90), new(0xFF, 0xB8, 0xC0, 0x60), new(0xFF, 0xE8, 0xB8, 0xA0)],
        };
        float band = shine == Shine.Galaxy ? 260 : 150;
        using var bands = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + band, b.Top + band),
            colors, null, SKShaderTileMode.Mirror);
        using (skin) return SKShader.CreateCompose(skin, bands, SKBlendMode.SrcOver);
    }

    /// <summary>A glowing rim just inside the outline of the shop skins.</summary>
    private static void Rim(SKCanvas canvas, SKPath shape, Shine shine)
    {
        SKColor rim = shine switch
        {
            Shine.Pearl => new SKColor(0xFF, 0xFF, 0xFF),
            Shine.Galaxy => new SKColor(0xE8, 0xD8, 0xFF),
            _ => new SKColor(0xFF, 0xEC, 0xB0),
        };
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        Ink.Stroke(canvas, shape, rim.WithAlpha(0x50), 12);
        Ink.Stroke(canvas, shape, rim.WithAlpha(0x60), 6);
        canvas.Restore();
    }

    private static void Sparkles(SKCanvas canvas, Shine shine)
    {
        SKColor glint = shine switch
        {
            Shine.Pearl => new SKColor(0xFF, 0xFF, 0xFF, 0xF0),
            Shine.Galaxy => new SKColor(0xFF, 0xF8, 0xD8, 0xF0),
            _ => new SKColor(0xFF, 0xF2, 0xC8, 0xF0),
        };
        SKColor second = shine switch
        {
            Shine.Pearl => new SKColor(0xE4, 0xD8, 0xFF, 0xF0),
            Shine.Galaxy => new SKColor(0xC8, 0xE4, 0xFF, 0xF0),
            _ => new SKColor(0xFF, 0xD8, 0x78, 0xF0),
        };
        (float x, float y, float r)[] at =
        [
            (150, 300, 10), (366, 306, 8), (160, 330, 4), (352, 330, 5), (208, 446, 9), (306, 442, 7), (184, 520, 6),
            (334, 540, 8), (228, 690, 7), (286, 650, 6), (138, 190, 7), (378, 200, 6), (348, 590, 4), (242, 480, 5),
            (276, 520, 4), (214, 600, 5), (298, 596, 6), (282, 712, 4), (230, 734, 4), (256, 400, 4),
        ];
        for (int i = 0; i < at.Length; i++)
        {
            var (x, y, r) = at[i];
            Ink.Sparkle(canvas, x, y, r, i % 3 == 1 ? second : glint);
        }
    }
}
