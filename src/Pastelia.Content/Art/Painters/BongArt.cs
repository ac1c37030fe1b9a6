/*
 * Paints one of three wands at the left hand, or nothing for index 0. Draw checks the index, makes
 * the hand the canvas origin, tilts the canvas and calls one wand method, which then works in
 * upright coordinates where y is negative above the fist. Each wand lays down its shaft first and
 * then a topper placed from Length, so a change to Length moves topper, trim and sparkles
 * together. Later shapes cover earlier ones, so the order of calls is part of the picture.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>Magic wands held in the girl's left hand: star, heart and moon.</summary>
[CategoryArt("bong")]
public static class BongArt
{
    private const int Count = 4;
    /// <summary>
    /// Negative degrees turn anticlockwise on a y-down canvas: the shaft top at (0, -150) lands
    /// about 46 left of the hand and 143 above it.
    /// </summary>
    private const float Tilt = -18f;     // the wand leans out, away from her body
    private const float Length = 150f;   // from the grip to the foot of the topper

    public static void Draw(SKCanvas canvas, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        // Zero is a valid choice, so it returns before the canvas state is touched.
        if (index == 0) return;

        // Drawn upright in a frame whose origin is the hand, then leant outwards.
        int save = canvas.Save();
        // The move comes before the rotation so that the turn pivots on the hand and not on the
        // canvas origin.
        canvas.Translate(Rig.HandLeftX, Rig.HandY);
        canvas.RotateDegrees(Tilt);
        switch (index)
        {
            case 1: StarWand(canvas); break;
            case 2: HeartWand(canvas); break;
            case 3: MoonWand(canvas); break;
        }
        canvas.RestoreToCount(save);
    }

    private static void StarWand(SKCanvas canvas)
    {
        Shaft(canvas, Pastel.Pink, Pastel.Cream, ribbon: true);
        Bow(canvas, 0, -Length + 4, Pastel.Sky);
        float cy = -Length - 38;
        // The topper is centred at y = -188. Its translucent glow goes first so that it does not
        // tint the star.
        using (var glow = Ink.Oval(0, cy, 58, 58)) Ink.Flat(canvas, glow, Pastel.Butter.WithAlpha(70));
        using (var star = Shapes.Star(0, cy, 44, 21)) Ink.Shape(canvas, star, Pastel.Butter);
        using (var inner = Shapes.Star(0, cy + 2, 22, 11)) Ink.Flat(canvas, inner, Pastel.Light(Pastel.Butter, 0.6f));
        Ink.Gloss(canvas, -12, cy - 14, 9, 5, 150);
        Sparkles(canvas, cy);
    }

    private static void HeartWand(SKCanvas canvas)
    {
        var pink = Pastel.Hsv(340, 0.32f, 0.98f);
        Shaft(canvas, Pastel.Lavender, Pastel.Pink, ribbon: false);
        float cy = -Length - 34;
        // little wings behind the heart
        foreach (int side in new[] { -1, 1 })
        {
            using var wing = new SKPath();
            // Multiplying x by side mirrors one outline to both sides. The wings come before the
            // heart, which then goes over their roots.
            wing.MoveTo(side * 18, cy - 4);
            wing.CubicTo(side * 48, cy - 44, side * 78, cy - 30, side * 68, cy - 10);
            wing.CubicTo(side * 78, cy - 2, side * 60, cy + 16, side * 40, cy + 10);
            wing.CubicTo(side * 50, cy + 22, side * 30, cy + 26, side * 18, cy + 10);
            wing.Close();
            Ink.Shape(canvas, wing, Pastel.Cream);
            using var feather = new SKPath();
            feather.MoveTo(side * 26, cy - 2); feather.QuadTo(side * 46, cy - 14, side * 60, cy - 14);
            feather.MoveTo(side * 26, cy + 6); feather.QuadTo(side * 40, cy + 4, side * 50, cy + 8);
            Ink.Stroke(canvas, feather, Pastel.Deep(Pastel.Cream), 2);
        }
        using (var heart = Shapes.Heart(0, cy, 34)) Ink.Shape(canvas, heart, pink);
        using (var inner = Shapes.Heart(0, cy + 2, 18)) Ink.Flat(canvas, inner, Pastel.Light(pink, 0.45f));
        Ink.Gloss(canvas, -14, cy - 12, 8, 5, 160);
        using (var gem = Ink.Oval(0, -Length + 2, 8, 8)) Ink.Shape(canvas, gem, Pastel.Sky, 2);
        Sparkles(canvas, cy);
    }

    private static void MoonWand(SKCanvas canvas)
    {
        var lilac = Pastel.Hsv(265, 0.22f, 0.96f);
        Shaft(canvas, Pastel.Sky, Pastel.Lavender, ribbon: true);
        // pearls where the topper sits
        for (int i = 0; i < 3; i++)
        {
            // Radius 6 with a step of 12 makes neighbouring pearls just touch, at y = -142, -154
            // and -166.
            using var pearl = Ink.Oval(0, -Length + 8 - i * 12, 6, 6);
            Ink.Shape(canvas, pearl, Pastel.Cream, 2);
        }
        float cy = -Length - 50;
        using (var ring = Ink.Oval(0, cy, 40, 40))
        {
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Pastel.Light(lilac, 0.2f) };
            canvas.DrawPath(ring, stroke);
        }
        using (var moon = new SKPath())
        {
            using var outer = Ink.Oval(0, cy, 40, 40);
            using var bite = Ink.Oval(18, cy - 10, 32, 32);
            // Taking a circle of radius 32, centred 18 right and 10 up, out of one of radius 40
            // leaves a crescent about 29 thick at its lower left. The bite reaches past the outer
            // edge, so the horns stay open.
            outer.Op(bite, SKPathOp.Difference, moon);
            Ink.Shape(canvas, moon, Pastel.Butter);
        }
        using (var star = Shapes.Star(16, cy + 2, 13, 6)) Ink.Shape(canvas, star, Pastel.Pink, 2);
        Ink.Gloss(canvas, -26, cy - 6, 5, 10, 150);
        Sparkles(canvas, cy);
    }

    /// <summary>The stick through the fist, with a round cap at the foot.</summary>
    private static void Shaft(SKCanvas canvas, SKColor color, SKColor trim, bool ribbon)
    {
        using var stick = new SKPath();
        stick.AddRoundRect(new SKRect(-6, -Length, 6, 30), 6, 6);
        Ink.Shape(canvas, stick, color);
        if (ribbon)
        {
            using var spiral = new SKPath();
            // Each stroke rises 11 and the next starts 22 higher. The last begins at -130 and ends
            // at -141, just short of the collar, whose lower edge is at -142.
            for (float y = 24; y > -Length + 10; y -= 22)
            {
                spiral.MoveTo(-6, y);
                spiral.LineTo(6, y - 11);
            }
            Ink.Stroke(canvas, spiral, trim, 4);
        }
        using var cap = Ink.Oval(0, 32, 9, 9);
        Ink.Shape(canvas, cap, trim, 2.5f);
        using var collar = new SKPath();
        // Covers the top end of the stick and ribbon; callers add the topper afterwards, over this
        // collar.
        collar.AddRoundRect(new SKRect(-11, -Length - 2, 11, -Length + 8), 4, 4);
        Ink.Shape(canvas, collar, trim, 2.5f);
    }

    private static void Bow(SKCanvas canvas, float cx, float cy, SKColor color)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var loop = new SKPath();
            loop.MoveTo(cx, cy);
            loop.CubicTo(cx + side * 10, cy - 18, cx + side * 30, cy - 14, cx + side * 26, cy);
            loop.CubicTo(cx + side * 30, cy + 14, cx + side * 10, cy + 16, cx, cy);
            loop.Close();
            Ink.Shape(canvas, loop, color, 2.5f);
            using var tail = new SKPath();
            tail.MoveTo(cx, cy + 2);
            tail.LineTo(cx + side * 14, cy + 30);
            tail.LineTo(cx + side * 6, cy + 28);
            tail.Close();
            Ink.Shape(canvas, tail, color, 2.5f);
        }
        // The knot comes last to cover the point where both loops and tails meet.
        using var knot = Ink.Oval(cx, cy, 6, 6);
        Ink.Shape(canvas, knot, color, 2.5f);
    }

    private static void Sparkles(SKCanvas canvas, float cy)
    {
        Ink.Sparkle(canvas, 46, cy - 40, 11, Pastel.Hsv(48, 0.5f, 1f));
        // Shares its centre with the larger sparkle before it, giving that one a core.
        Ink.Sparkle(canvas, 46, cy - 40, 5);
        Ink.Sparkle(canvas, -50, cy + 18, 8, Pastel.Hsv(330, 0.35f, 1f));
        Ink.Sparkle(canvas, 30, cy + 46, 6, Pastel.Hsv(200, 0.3f, 1f));
    }
}
