/*
 * Paints one of five backdrop props straight onto the caller's canvas in fixed scene coordinates.
 * Draw checks the index and hands over to one painter method, which layers its shapes from back to
 * front, so the order of calls inside a method decides what covers what. Balloons and
 * RainbowAndClouds leave their repeated parts to Bunch and Cloud. Nothing is kept between calls:
 * paths are built, drawn and disposed each time.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>Props set on the scenery behind the girl; they keep to the edges and the top so she never hides them.</summary>
[CategoryArt("backgroundso")]
public static class BackgroundsoArt
{
    /// <summary>
    /// Index 0 is valid but draws nothing, since the switch in Draw has no case for it. Raising
    /// this number without adding a case would let the new index pass the range checks and leave
    /// the canvas untouched.
    /// </summary>
    private const int Count = 5;
    /// <summary>
    /// Only the rainbow is centred from this width; the other painters use absolute x values and
    /// would not follow a change to it.
    /// </summary>
    private const float W = Rig.Width;

    public static void Draw(SKCanvas canvas, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        switch (index)
        {
            case 1: MoonAndStars(canvas); break;
            case 2: PlantAndLamp(canvas); break;
            case 3: Balloons(canvas); break;
            case 4: RainbowAndClouds(canvas); break;
        }
    }

    private static void MoonAndStars(SKCanvas c)
    {
        var moonColor = Pastel.Hsv(50, 0.3f, 1f);
        float mx = 92, my = 120, r = 54;
        // Painted before the moon and half as large again (radius 81 against 54), so it stays
        // visible as a halo around it.
        using (var glow = Ink.Oval(mx, my, r * 1.5f, r * 1.5f)) Ink.Flat(c, glow, moonColor.WithAlpha(60));
        // The second circle is centred 27 right of and about 17 above the first. The face
        // therefore uses negative x offsets, which keep it on the side away from that circle.
        using (var moon = Shapes.Crescent(mx, my, r, mx + r * 0.5f, my - r * 0.32f, r * 0.86f))
        {
            Ink.Shape(c, moon, moonColor);
            // a sleepy face on the crescent
            using var eye = new SKPath();
            eye.MoveTo(mx - 36, my + 2); eye.QuadTo(mx - 30, my + 8, mx - 24, my + 4);
            Ink.Stroke(c, eye, Pastel.Deep(moonColor), 2.5f);
            using var cheek = Ink.Oval(mx - 26, my + 18, 6, 4);
            Ink.Flat(c, cheek, Pastel.Pink.WithAlpha(200));
            Ink.Gloss(c, mx - 38, my - 30, 6, 12, 140);
        }
        Ink.Sparkle(c, 170, 70, 10, moonColor);
        Ink.Sparkle(c, 40, 220, 7, SKColors.White.WithAlpha(230));
        // stars hanging on threads at the right
        var stars = new (float X, float Len, float R, SKColor C)[]
        {
            (382, 90, 18, Pastel.Butter), (420, 160, 22, Pastel.Hsv(50, 0.36f, 1f)), (458, 70, 15, Pastel.Pink),
            (492, 130, 19, Pastel.Lavender),
        };
        foreach (var s in stars)
        {
            using var thread = new SKPath();
            // Len is the y of the star's centre, not the thread's length. The thread starts just
            // above the canvas and stops at the star's top tip: the first one ends at 90 - 18 =
            // 72.
            thread.MoveTo(s.X, -2); thread.LineTo(s.X, s.Len - s.R);
            Ink.Stroke(c, thread, Pastel.Hsv(260, 0.15f, 0.75f).WithAlpha(200), 1.5f);
            using var point = Shapes.Star(s.X, s.Len, s.R, s.R * 0.5f);
            using var star = Shapes.Rounded(point, s.R * 0.18f);
            Ink.Shape(c, star, s.C);
            Ink.Gloss(c, s.X - s.R * 0.3f, s.Len - s.R * 0.3f, s.R * 0.25f, s.R * 0.16f, 150);
        }
        Ink.Sparkle(c, 440, 230, 8, Pastel.Hsv(50, 0.36f, 1f));
    }

    private static void PlantAndLamp(SKCanvas c)
    {
        // a big leafy plant in a pot at the left
        var leaf = Pastel.Hsv(140, 0.3f, 0.86f);
        float px = 78, floor = 744;
        // Each entry is angle in degrees, length and width. Because y grows downwards, negative
        // angles point up and -90 is vertical. The last three leaves are shorter and come last so
        // that they lie in front of the long ones.
        foreach (var (a, len, w) in new[] { (-160f, 110f, 30f), (-134f, 150f, 36f), (-108f, 176f, 36f), (-80f, 190f, 36f), (-54f, 160f, 34f), (-28f, 120f, 30f), (-120f, 110f, 28f), (-92f, 124f, 28f), (-64f, 112f, 28f) })
        {
            float rad = a * MathF.PI / 180;
            float bx = px, by = floor - 70;
            float ex = bx + len * MathF.Cos(rad), ey = by + len * MathF.Sin(rad);
            // The leaf's direction turned by 90 degrees and scaled by w; adding and subtracting it
            // gives the two sides of the blade.
            float nx = -MathF.Sin(rad) * w, ny = MathF.Cos(rad) * w;
            using var stem = new SKPath();
            // The stem runs to the halfway point while the blade starts at 35% of the length, so
            // the blade painted next covers the stem's end and no gap shows.
            stem.MoveTo(bx, by); stem.LineTo((bx + ex) / 2, (by + ey) / 2);
            Ink.Stroke(c, stem, Pastel.Deep(leaf), 3);
            using var l = new SKPath();
            float mx = bx + (ex - bx) * 0.35f, my = by + (ey - by) * 0.35f;
            l.MoveTo(mx, my);
            // The control points sit at full w near the base and half w near the tip, which puts
            // the widest part nearer the base. The curve stays inside them: w = 36 gives roughly
            // 21 on each side.
            l.CubicTo(mx + nx, my + ny, ex + nx * 0.5f, ey + ny * 0.5f, ex, ey);
            l.CubicTo(ex - nx * 0.5f, ey - ny * 0.5f, mx - nx, my - ny, mx, my);
            l.Close();
            Ink.Shape(c, l, leaf);
            using var vein = new SKPath();
            vein.MoveTo(mx, my); vein.LineTo(ex, ey);
            Ink.Stroke(c, vein, Pastel.Light(leaf, 0.4f), 2);
        }
        using (var pot = new SKPath())
        {
            // The pot must follow the leaves: they all start at floor - 70, which is 10 below its
            // top edge, so the pot and rim hide where they meet.
            pot.MoveTo(px - 44, floor - 80); pot.LineTo(px + 44, floor - 80); pot.LineTo(px + 34, floor); pot.LineTo(px - 34, floor); pot.Close();
            Ink.Shape(c, pot, Pastel.Peach);
            using var rim = new SKPath();
            rim.AddRoundRect(new SKRect(px - 50, floor - 90, px + 50, floor - 72), 6, 6);
            Ink.Shape(c, rim, Pastel.Light(Pastel.Peach, 0.2f));
            using var heart = Shapes.Heart(px, floor - 40, 12);
            Ink.Shape(c, heart, Pastel.Pink, 2);
        }
        // a floor lamp at the right
        float lx = 468;
        using (var pole = new SKPath())
        {
            pole.MoveTo(lx, floor - 8); pole.LineTo(lx, 420);
            // The same path is stroked twice; the narrower light stroke leaves 1.75 of the darker
            // one showing on each side as an outline.
            Ink.Stroke(c, pole, Pastel.Deep(Pastel.Butter), 8);
            Ink.Stroke(c, pole, Pastel.Hsv(44, 0.3f, 1f), 4.5f);
        }
        using (var foot = Ink.Oval(lx, floor - 6, 38, 9)) Ink.Shape(c, foot, Pastel.Hsv(44, 0.3f, 1f));
        using (var glow = Ink.Oval(lx, 420, 90, 70)) Ink.Flat(c, glow, Pastel.Butter.WithAlpha(70));
        using (var shade = new SKPath())
        {
            shade.MoveTo(lx - 24, 340); shade.LineTo(lx + 24, 340); shade.LineTo(lx + 42, 424);
            // Six scallops of 14 run right to left along the hem, from lx + 42 to lx - 42. Count
            // times step must stay 84, or Close would no longer give the left side the same slope
            // as the right.
            for (int i = 0; i < 6; i++)
            {
                float xa = lx + 42 - i * 14, xb = xa - 14;
                shade.QuadTo((xa + xb) / 2, 436, xb, 424);
            }
            shade.Close();
            Ink.Shape(c, shade, Pastel.Pink);
            using var trim = new SKPath();
            // The half-width 31 matches the shade's sloping sides at this height: 24 + 18 * 32 /
            // 84 is about 30.9.
            trim.MoveTo(lx - 31, 372); trim.LineTo(lx + 31, 372);
            Ink.Stroke(c, trim, Pastel.Light(Pastel.Pink, 0.5f), 3);
        }
        Ink.Gloss(c, lx - 12, 360, 6, 14, 120);
    }

    private static void Balloons(SKCanvas c)
    {
        var right = new (float X, float Y, float R, SKColor C, bool Heart)[]
        {
            (440, 56, 32, Pastel.Pink, false), (484, 110, 30, Pastel.Sky, false), (470, 200, 28, Pastel.Butter, true),
            (380, 30, 26, Pastel.Mint, false), (488, 290, 24, Pastel.Lavender, false),
        };
        var left = new (float X, float Y, float R, SKColor C, bool Heart)[]
        {
            (52, 70, 32, Pastel.Peach, false), (120, 34, 26, Pastel.Hsv(340, 0.3f, 1f), true), (36, 170, 26, Pastel.Sky, false),
        };
        Bunch(c, right, new SKPoint(478, 470));
        Bunch(c, left, new SKPoint(44, 440));
    }

    /// <summary>
    /// Draws strings first, then balloons in array order, then the bow, so later balloons overlap
    /// earlier ones and the bow covers the point where the strings meet.
    /// </summary>
    private static void Bunch(SKCanvas c, (float X, float Y, float R, SKColor C, bool Heart)[] balloons, SKPoint knot)
    {
        using (var strings = new SKPath())
        {
            foreach (var b in balloons)
            {
                strings.MoveTo(knot);
                // The control point is 30 below the middle of the straight line, which makes the
                // string sag. The end lies just under the balloon, where the tie is painted over
                // it: for R = 32 it is at Y + 36.8, and the tie spans Y + 30 to Y + 39.
                strings.QuadTo((knot.X + b.X) / 2, (knot.Y + b.Y) / 2 + 30, b.X, b.Y + b.R * 1.15f);
            }
            Ink.Stroke(c, strings, Pastel.Hsv(260, 0.12f, 0.72f).WithAlpha(200), 1.6f);
        }
        foreach (var b in balloons)
        {
            using var shape = b.Heart ? Shapes.Heart(b.X, b.Y + 2, b.R * 1.05f) : Ink.Oval(b.X, b.Y, b.R * 0.88f, b.R);
            Ink.Shape(c, shape, b.C);
            using var tie = new SKPath();
            // Heart balloons are drawn 2 lower than oval ones, so their tie moves down by the same
            // amount.
            float ty = b.Heart ? b.Y + b.R + 2 : b.Y + b.R;
            tie.MoveTo(b.X, ty - 2); tie.LineTo(b.X - 5, ty + 7); tie.LineTo(b.X + 5, ty + 7); tie.Close();
            Ink.Shape(c, tie, b.C, 2);
            Ink.Gloss(c, b.X - b.R * 0.38f, b.Y - b.R * 0.42f, b.R * 0.2f, b.R * 0.3f, 170);
        }
        using var bow = new SKPath();
        // Each cubic starts and ends at the knot, so one curve closes into the left loop and the
        // next into the right.
        bow.MoveTo(knot); bow.CubicTo(knot.X - 16, knot.Y - 12, knot.X - 18, knot.Y + 10, knot.X, knot.Y);
        bow.CubicTo(knot.X + 16, knot.Y - 12, knot.X + 18, knot.Y + 10, knot.X, knot.Y);
        Ink.Shape(c, bow, Pastel.Pink, 2);
        using var ribbon = new SKPath();
        ribbon.MoveTo(knot); ribbon.QuadTo(knot.X - 6, knot.Y + 20, knot.X + 2, knot.Y + 34);
        Ink.Stroke(c, ribbon, Pastel.Deep(Pastel.Pink), 2);
    }

    private static void RainbowAndClouds(SKCanvas c)
    {
        var hues = new[] { 350f, 25f, 50f, 130f, 200f, 265f };
        const float cx = W / 2, cy = 360, outer = 330, band = 14;
        for (int i = 0; i < hues.Length; i++)
        {
            // The radius is the middle of the band, because the stroke spreads to both sides: 323
            // for the first hue, then 14 less each time. The extra 0.6 of stroke width makes
            // neighbours overlap and hides the seams.
            float r = outer - band / 2 - i * band;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180);
            using var paint = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = band + 0.6f, Color = Pastel.Hsv(hues[i], 0.3f, 1f),
            };
            c.DrawPath(arc, paint);
        }
        using (var edges = new SKPath())
        {
            edges.AddArc(new SKRect(cx - outer, cy - outer, cx + outer, cy + outer), 180, 180);
            // Follows from the number of hues, so the inner line stays on the last band's edge:
            // 330 - 14 * 6 = 246.
            float inner = outer - band * hues.Length;
            edges.AddArc(new SKRect(cx - inner, cy - inner, cx + inner, cy + inner), 180, 180);
            Ink.Stroke(c, edges, Pastel.Hsv(280, 0.2f, 0.85f).WithAlpha(150), 2);
        }
        Ink.Gloss(c, cx - 190, cy - 250, 24, 6, 90);
        // The clouds come after the arcs and reach down to about y 379, past y 360 where the arcs
        // end.
        Cloud(c, 44, 350, 1.1f);
        Cloud(c, 470, 350, 1.1f);
        Ink.Sparkle(c, 130, 60, 10, Pastel.Hsv(50, 0.4f, 1f));
        Ink.Sparkle(c, 400, 40, 8, SKColors.White.WithAlpha(230));
        Ink.Sparkle(c, 470, 250, 7, Pastel.Hsv(330, 0.3f, 1f));
    }

    /// <summary>
    /// Every offset and radius is multiplied by s, so the cloud grows around (cx, cy) without
    /// changing shape.
    /// </summary>
    private static void Cloud(SKCanvas c, float cx, float cy, float s)
    {
        using var puffs = new SKPath();
        puffs.AddCircle(cx - 30 * s, cy + 4 * s, 22 * s);
        puffs.AddCircle(cx - 2 * s, cy - 12 * s, 30 * s);
        puffs.AddCircle(cx + 28 * s, cy, 24 * s);
        puffs.AddCircle(cx + 50 * s, cy + 10 * s, 14 * s);
        puffs.AddCircle(cx - 50 * s, cy + 12 * s, 14 * s);
        puffs.AddRoundRect(new SKRect(cx - 56 * s, cy + 6 * s, cx + 58 * s, cy + 26 * s), 10 * s, 10 * s);
        Ink.Puffs(c, puffs, Pastel.Hsv(250, 0.04f, 1f));
        Ink.Gloss(c, cx - 8 * s, cy - 22 * s, 14 * s, 6 * s, 160);
    }
}
