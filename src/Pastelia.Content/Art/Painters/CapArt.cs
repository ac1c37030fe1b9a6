/*
 * Paints the cap layer of a dressed figure: Draw takes an item number and hands the canvas to one
 * hat method, which builds paths and lays them down from back to front, so the order of the calls
 * is the layering. Coordinates are fixed picture positions, with many hats laid out symmetrically
 * about x 256. Dome and Strip build the outlines that recur, Clipped confines a pattern to a
 * shape, and Hats holds the brims and colours that a cap shares with its back half. Path builders
 * return a new path that the caller must dispose. No drawing state is kept between calls, and
 * methods that save the canvas restore it before they end.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Hats on the crown of the head, over the front hair. Caps 2, 4, 7, 10 and 11 are two-part: their back
/// half (the brim behind the head, the hood's back, the veil, the ribbons, the bonnet's back) is the
/// matching capback item. 11 to 13 are the shop's. Item 0 is bare.
/// </summary>
[CategoryArt("cap")]
public static class CapArt
{
    /// <summary>
    /// Draw accepts 0 to Count - 1, so the last valid item is 25. A new hat needs this raised and a
    /// case of its own in the switch, or its number is refused or falls through to the chef's hat.
    /// </summary>
    public const int Count = 26;

    /// <summary>
    /// Straw has the same three bytes as Hats.Straw. The sun hat's dome is filled from this one and
    /// its brim from the other, so change them together or crown and brim no longer match.
    /// </summary>
    private static readonly SKColor Berry = new(0xEC, 0x9C, 0xB4), Witch = new(0xB8, 0xA2, 0xE6),
        Knit = new(0xAE, 0xE0, 0xC8), Denim = new(0xA6, 0xC8, 0xEE), Brown = new(0xD8, 0xB0, 0x90),
        Straw = new(0xFA, 0xE2, 0xA4), Night = new(0x6E, 0x6A, 0xB4), Velvet = new(0xE0, 0x7E, 0x9C);

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast folds two range checks into one: a negative index wraps to a huge unsigned
        // value, -1 becoming 4294967295, and fails the same comparison as an index of 26 or more.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        switch (index)
        {
            // Item 0 is a valid choice that leaves the canvas untouched, unlike an index out of
            // range, which throws.
            case 0: return;
            case 1: Beret(canvas, Berry, strawberry: false); break;
            case 2: SunHat(canvas); break;
            case 3: WitchHat(canvas, Witch, shop: false); break;
            case 4: BunnyHood(canvas); break;
            case 5: Crown(canvas, shop: false); break;
            case 6: Tiara(canvas); break;
            case 7: VeilComb(canvas); break;
            case 8: Beanie(canvas, Knit, Pastel.Cream, pompom: true, ears: 0); break;
            case 9: BaseballCap(canvas); break;
            case 10: SailorCap(canvas); break;
            case 11: Bonnet(canvas); break;
            case 12: Crown(canvas, shop: true); break;
            case 13: WitchHat(canvas, Night, shop: true); break;
            case 14: MaidHeaddress(canvas); break;
            case 15: Beanie(canvas, Trim.Lilac, Pastel.Lavender, pompom: false, ears: 1); break;
            case 16: Wreath(canvas); break;
            case 17: TopHat(canvas); break;
            case 18: BucketHat(canvas); break;
            case 19: NurseCap(canvas); break;
            case 20: Cloche(canvas); break;
            case 21: Beanie(canvas, Brown, Pastel.Peach, pompom: false, ears: 2); break;
            case 22: Beret(canvas, Trim.Cherry, strawberry: true); break;
            case 23: PartyHat(canvas); break;
            case 24: Nightcap(canvas); break;
            // Only 25 gets here, since the guard above has refused everything past it and the
            // numbers 0 to 24 have cases.
            default: ChefHat(canvas); break;
        }
    }

    // ----- shapes -------------------------------------------------------------------------------

    /// <summary>A dome from (x0, base) over its middle at <paramref name="top"/> to (x1, base), its lower edge sagging towards the viewer.</summary>
    private static SKPath Dome(float x0, float x1, float baseY, float top, float sag = 10, float squareness = 0.1f)
    {
        // Two mirrored curves meet at (mid, top), so the crown is exactly as high as asked. A
        // larger squareness pushes their control points outwards and fills the shoulders. The
        // lower edge dips by three quarters of sag, because only its two inner control points are
        // lowered: the beanie's base of 150 with sag 8 reaches 156 in the middle.
        float w = x1 - x0, mid = (x0 + x1) / 2;
        var p = new SKPath();
        p.MoveTo(x0, baseY);
        p.CubicTo(x0 - w * squareness * 0.3f, baseY - (baseY - top) * 0.9f, mid - w * (0.3f + squareness), top, mid, top);
        p.CubicTo(mid + w * (0.3f + squareness), top, x1 + w * squareness * 0.3f, baseY - (baseY - top) * 0.9f, x1, baseY);
        p.CubicTo(x1 - w * 0.25f, baseY + sag, x0 + w * 0.25f, baseY + sag, x0, baseY);
        p.Close();
        return p;
    }

    /// <summary>A band following the head's curve from x0 to x1: top edge at <paramref name="y"/>, <paramref name="h"/> tall.</summary>
    private static SKPath Strip(float x0, float x1, float y, float h, float sag = 10)
    {
        // Top and bottom edges are the same curve moved down by h, so the band keeps its height
        // all the way across. The middle hangs three quarters of sag below the ends: y 122, h 34
        // and sag 14 give 122 to 156 at the ends and 132.5 to 166.5 in the middle.
        float w = x1 - x0;
        var p = new SKPath();
        p.MoveTo(x0, y);
        p.CubicTo(x0 + w * 0.25f, y + sag, x1 - w * 0.25f, y + sag, x1, y);
        p.LineTo(x1, y + h);
        p.CubicTo(x1 - w * 0.25f, y + h + sag, x0 + w * 0.25f, y + h + sag, x0, y + h);
        p.Close();
        return p;
    }

    private static void Clipped(SKCanvas canvas, SKPath shape, Action draw)
    {
        // A clip can only be narrowed, so the Save and Restore pair is what lifts it again. The
        // action runs before this returns, which lets callers capture paths they dispose at the
        // end of their own scope. Callers often stroke the outline once more afterwards, so that
        // it lies over the pattern's cut edge.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>Fine lines in a shape's deep tone.</summary>
    private static void Lines(SKCanvas canvas, SKPath lines, SKColor color, float width = 2, byte alpha = 120) =>
        Ink.Stroke(canvas, lines, Pastel.Deep(color).WithAlpha(alpha), width);

    /// <summary>A shiny metal fill: light, base, deep and back to base in bands.</summary>
    private static void Metal(SKCanvas canvas, SKPath shape, SKColor color)
    {
        var b = shape.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        // The ramp is fitted to the shape's own bounds and leans right by 0.4 of the height, which
        // tilts the bands. The gold crown's bounds run from (-74, -70) to (74, 8), so its ramp
        // goes from (-74, -70) to (-42.8, 8). Points beyond the end, towards the lower right, keep
        // the last shade because of Clamp. The colours and the stops are parallel lists and must
        // stay equally long.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Height * 0.4f, b.Bottom),
            [Pastel.Light(color, 0.75f), color, Pastel.Shade(color), Pastel.Light(color, 0.3f), Pastel.Shade(color)],
            [0f, 0.3f, 0.55f, 0.75f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(shape, paint);
        Ink.Stroke(canvas, shape, Pastel.Deep(color), 2.6f);
    }

    // ----- the hats -----------------------------------------------------------------------------

    private static void Beret(SKCanvas canvas, SKColor color, bool strawberry)
    {
        // A full round tam, slouched a little to her left, wide enough to cover buns on both sides of the crown.
        using var body = new SKPath();
        body.MoveTo(96, 140);
        body.CubicTo(40, 80, 120, 24, 262, 24);
        body.CubicTo(404, 22, 470, 80, 436, 126);
        body.CubicTo(428, 138, 410, 140, 400, 134);
        body.CubicTo(300, 118, 200, 122, 96, 140);
        body.Close();
        Ink.Shape(canvas, body, color);
        if (strawberry)
        {
            Clipped(canvas, body, () =>
            {
                using var seed = new SKPaint { IsAntialias = true, Color = Trim.Lemon };
                // The generator is made here from a constant, so the seeds' scatter does not
                // depend on what was drawn before.
                var r = new ArtRandom(2203);
                // Rows fall at 40, 56, 72 and so on, and y % 32 is 8 on every second one, which
                // shifts that row by 10 and staggers the seeds. The test compares floats for
                // equality and works because the values are whole numbers. A different start or
                // step needs a different remainder.
                for (float y = 40; y < 140; y += 16)
                    for (float x = 80 + (y % 32 == 8 ? 10 : 0); x < 450; x += 24)
                        canvas.DrawOval(x + r.Range(-3, 3), y + r.Range(-3, 3), 2, 3, seed);
            });
            // Seeds near the rim are cut at the body's edge and may cover the inner half of its
            // outline, so the outline goes on again here.
            Ink.Stroke(canvas, body, Pastel.Deep(color));
            // The leaf bases sit on a small flat ellipse round the stem, and the same angle turns
            // each leaf outwards. Angles grow clockwise because y points down: 20 degrees gives
            // about (277, 34.7), right of the stem and slightly below the ellipse's centre.
            foreach (float deg in (float[])[-60, -20, 20, 60, 100])
                Trim.LeafAt(canvas, 262 + 16 * MathF.Cos(deg * MathF.PI / 180), 32 + 8 * MathF.Sin(deg * MathF.PI / 180), 15, deg, Trim.Leaf);
        }
        Ink.Gloss(canvas, 200, 54, 56, 13, 90);
        // The band must follow the body, as it hides the body's lower edge: in the middle that
        // edge lies near y 124, and the band covers about 116 to 132.
        using var band = new SKPath();
        band.MoveTo(100, 134);
        band.CubicTo(200, 114, 310, 110, 402, 124);
        band.LineTo(404, 138);
        band.CubicTo(310, 126, 200, 130, 104, 150);
        band.Close();
        Ink.Shape(canvas, band, Pastel.Shade(color));
        using var stem = new SKPath();
        stem.AddRoundRect(new SKRect(256, 10, 268, 28), 5, 5);
        Ink.Shape(canvas, stem, strawberry ? new SKColor(0x8C, 0xC0, 0x7A) : Pastel.Shade(color), 2.4f);
    }

    private static void SunHat(SKCanvas canvas)
    {
        // The brim, less the part the head hides: capback 1 draws the whole brim behind the hair,
        // so the two agree and the cap alone still shows a whole hat.
        canvas.Save();
        // The area left out is the part of the head oval above BrimY. The oval's top is at y 54,
        // and at y 112 it is about 251 wide, from 131 to 381. Intersect writes its result back
        // into hidden, and the Difference clip then lets the brim through everywhere else. The
        // clip stays in force after the two paths are disposed.
        using (var hidden = Ink.Oval(256, 238, 172, 184))
        using (var above = new SKPath())
        {
            above.AddRect(new SKRect(0, 0, Rig.Width, Hats.BrimY));
            hidden.Op(above, SKPathOp.Intersect, hidden);
            canvas.ClipPath(hidden, SKClipOperation.Difference, antialias: true);
        }
        Hats.Brim(canvas);
        // The exclusion has to end before the dome is drawn, because much of the dome stands
        // inside the excluded area and would be cut away.
        canvas.Restore();
        using var dome = Dome(140, 372, 118, 20, 10, 0.14f);
        Ink.Shape(canvas, dome, Straw);
        // The weave's diagonals run past the rectangle they are given, so they need the dome as a
        // clip.
        Clipped(canvas, dome, () => Hats.Weave(canvas, dome.Bounds, Straw));
        Ink.Stroke(canvas, dome, Pastel.Deep(Straw));
        using var ribbon = Strip(146, 366, 92, 20, 10);
        Ink.Shape(canvas, ribbon, Trim.Rose);
        Trim.Bow(canvas, 346, 106, 30, Trim.Rose, 14, tails: 1.2f);
        Trim.Flower(canvas, 310, 102, 16, 5, Pastel.Cream, Trim.Lemon);
        Ink.Gloss(canvas, 206, 60, 34, 10, 90);
    }

    private static void WitchHat(SKCanvas canvas, SKColor color, bool shop)
    {
        using var brim = Ink.Oval(256, 110, 156, 30);
        using var cone = new SKPath();
        cone.MoveTo(184, 108);
        cone.CubicTo(206, 70, 232, 34, 272, 18);
        cone.CubicTo(304, 8, 346, 12, 370, 34);
        cone.CubicTo(346, 26, 318, 32, 302, 48);
        cone.CubicTo(316, 70, 322, 90, 328, 108);
        cone.CubicTo(280, 116, 232, 116, 184, 108);
        cone.Close();
        if (shop)
        {
            // The brim comes first so that the cone stands on it. Both parts get the same 0 to 140
            // range for their colours instead of their own heights, which keeps the tones matched
            // where they meet. The number passed to Glitter differs by part: the brim's top of 80
            // gives 157, and the cone's gives 85, since its bounds include the control point at y
            // 8.
            foreach (var part in (SKPath[])[brim, cone])
            {
                Ink.Gradient(canvas, part, 0, 140, [new SKColor(0xC8, 0xB6, 0xF4), color, new SKColor(0x58, 0x5A, 0xA0)], [0f, 0.5f, 1f]);
                Clipped(canvas, part, () => HairInk.Glitter(canvas, part.Bounds, new HairTone(Trim.Lemon), 77 + (int)part.Bounds.Top, 30));
                Ink.Stroke(canvas, part, new SKColor(0x4E, 0x4C, 0x88));
            }
        }
        else
        {
            Ink.Shape(canvas, brim, color);
            Ink.Shape(canvas, cone, color);
        }
        Ink.Gloss(canvas, 232, 64, 10, 26, 80);
        using var band = Strip(190, 324, 88, 16, 6);
        Ink.Shape(canvas, band, shop ? Trim.Lilac : Trim.Lemon);
        if (shop)
        {
            using var star = Trim.Star(256, 98, 15);
            Trim.Gem(canvas, star, Trim.Lemon);
            using var moon = Trim.Moon(372, 40, 15, 20);
            Ink.Shape(canvas, moon, Trim.Lemon, 2.4f);
            foreach (var (x, y, r) in ((float, float, float)[])[(226, 60, 8), (290, 66, 6), (160, 116, 7), (350, 120, 6)])
            {
                using var s = Trim.Star(x, y, r);
                Ink.Flat(canvas, s, Trim.Lemon);
            }
            Ink.Sparkles(canvas, (140, 88, 10), (392, 96, 9), (326, 20, 8), (210, 34, 6));
        }
        else
        {
            using var buckle = new SKPath();
            buckle.AddRoundRect(new SKRect(244, 88, 268, 108), 3, 3);
            Ink.Stroke(canvas, buckle, Pastel.Deep(Trim.Gold), 4);
            Ink.Stroke(canvas, buckle, Trim.Gold, 2);
            using var star = Trim.Star(300, 60, 9);
            Ink.Shape(canvas, star, Trim.Lemon, 2);
        }
    }

    private static void BunnyHood(SKCanvas canvas)
    {
        var fur = Pastel.Cream;
        // Ears first, behind the hood's rim, set low enough to stay inside the picture.
        canvas.Save();
        // The shift applies to the ears alone and brings the left tip from y 2 down to 12. It is
        // undone before the rim, which is built in picture coordinates shared with the hood's
        // back.
        canvas.Translate(0, 10);
        foreach (float side in (float[])[-1, 1])
        {
            using var ear = new SKPath();
            // The ears' centre lines are x 194 on the left and 318 on the right. The two outlines
            // are drawn separately and are not mirror images, so a change to one does not carry
            // over to the other.
            float bx = 256 + side * 62;
            if (side < 0)
            {
                ear.MoveTo(bx - 26, 60);
                ear.CubicTo(bx - 46, 20, bx - 40, -4, bx - 22, 2);
                ear.CubicTo(bx - 4, 8, bx + 10, 36, bx + 18, 56);
            }
            else
            {
                // The right ear flops over.
                ear.MoveTo(bx - 20, 56);
                ear.CubicTo(bx - 14, 20, bx + 20, 6, bx + 56, 18);
                ear.CubicTo(bx + 82, 28, bx + 86, 56, bx + 74, 66);
                ear.CubicTo(bx + 50, 46, bx + 28, 40, bx + 22, 60);
            }
            ear.Close();
            Ink.Shape(canvas, ear, fur);
            using var inner = new SKPath();
            if (side < 0)
            {
                inner.MoveTo(bx - 22, 56);
                inner.CubicTo(bx - 34, 28, bx - 30, 12, bx - 22, 14);
                inner.CubicTo(bx - 12, 18, bx - 2, 36, bx + 4, 54);
            }
            else
            {
                inner.MoveTo(bx - 8, 54);
                inner.CubicTo(bx - 2, 30, bx + 24, 20, bx + 52, 28);
                inner.CubicTo(bx + 68, 34, bx + 72, 48, bx + 68, 54);
                inner.CubicTo(bx + 44, 40, bx + 20, 38, bx + 12, 56);
            }
            inner.Close();
            Ink.Shape(canvas, inner, Pastel.Pink, 2);
        }
        canvas.Restore();
        // The rim is painted over the ears' open roots, which lie at about y 66 to 70 after the
        // shift, inside the band the rim covers there.
        using var rim = Hats.HoodRim();
        Ink.Shape(canvas, rim, fur);
        Clipped(canvas, rim, () =>
        {
            using var fluff = new SKPath();
            for (int i = 0; i < 9; i++)
            {
                // Nine tufts run from 200 degrees on the left over the top to -20 on the right,
                // and dividing by 8 puts the ninth exactly on the end. The sine is subtracted
                // because y grows downwards: i = 4 is 90 degrees and lands on (256, 80), within
                // the rim, which spans 36 to 98 there.
                float t = i / 8f, a = (200 - t * 220) * MathF.PI / 180;
                float x = 256 + 166 * MathF.Cos(a), y = 230 - 150 * MathF.Sin(a);
                fluff.MoveTo(x, y);
                fluff.QuadTo(x + 6, y - 6, x + 10, y);
            }
            Lines(canvas, fluff, fur, 2, 90);
        });
        Ink.Gloss(canvas, 190, 64, 40, 10, 80);
        Trim.Bow(canvas, 352, 78, 22, Trim.Rose, 18);
    }

    private static void Crown(SKCanvas canvas, bool shop)
    {
        float s = shop ? 1.2f : 1f;
        canvas.Save();
        // Local coordinates have their origin at the middle of the crown's base. Points are scaled
        // first, then tilted, then moved, because the canvas applies the last call first. The shop
        // crown's right tip at (74, -58) becomes (88.8, -69.6), turns by -4 degrees and ends near
        // (340, 28). Stroke widths grow by the same 1.2.
        canvas.Translate(256, 104);
        canvas.RotateDegrees(shop ? -4 : -7);
        canvas.Scale(s);
        if (shop)
        {
            // The velvet lies behind the gold, so it is seen only between and above the crown's
            // points.
            using var velvet = Dome(-58, 58, -20, -70, 6, 0.05f);
            Ink.Shape(canvas, velvet, Velvet);
            Ink.Gloss(canvas, -20, -52, 16, 6, 110);
        }
        using var crown = new SKPath();
        crown.MoveTo(-68, 0);
        crown.LineTo(-74, -58);
        crown.LineTo(-40, -30);
        crown.LineTo(-22, -70);
        crown.LineTo(0, -38);
        crown.LineTo(22, -70);
        crown.LineTo(40, -30);
        crown.LineTo(74, -58);
        crown.LineTo(68, 0);
        crown.CubicTo(30, 8, -30, 8, -68, 0);
        crown.Close();
        Metal(canvas, crown, Trim.Gold);
        // These four positions repeat the tall tips of the crown path. Move a tip and its bead has
        // to move with it.
        foreach (var (x, y) in ((float, float)[])[(-74, -58), (-22, -70), (22, -70), (74, -58)])
            Trim.Bead(canvas, x, y, shop ? 6.5f : 6, shop ? Pastel.Cream : Trim.Gold);
        if (shop)
        {
            using var ermine = Strip(-72, 72, -6, 16, 6);
            Ink.Shape(canvas, ermine, Trim.Snow, 2.4f);
            using var spots = new SKPaint { IsAntialias = true, Color = new SKColor(0x6A, 0x5C, 0x70) };
            for (float x = -60; x <= 60; x += 20) canvas.DrawOval(x, 4, 2, 3.4f, spots);
            using var heart = Trim.Heart(0, -36, 13);
            Trim.Gem(canvas, heart, Trim.Rose);
            using var left = Trim.Star(-40, -18, 8, points: 4, inner: 0.6f, rot: 45);
            Trim.Gem(canvas, left, Trim.Sky2);
            using var right = Trim.Star(40, -18, 8, points: 4, inner: 0.6f, rot: 45);
            Trim.Gem(canvas, right, Trim.Sky2);
        }
        else
        {
            SKColor[] gems = [Trim.Sky2, Trim.Rose, Trim.Sky2];
            for (int i = 0; i < 3; i++)
            {
                // The three gems sit at x -36, 0 and 36, and the middle one is larger. The index
                // also picks the colour, so gems needs one entry for each pass.
                using var gem = Ink.Oval(-36 + i * 36, -12, i == 1 ? 9 : 7, i == 1 ? 7 : 6);
                Trim.Gem(canvas, gem, gems[i]);
            }
        }
        canvas.Restore();
        // The sparkles come after Restore and so use picture coordinates, free of the crown's tilt
        // and scale.
        if (shop) Ink.Sparkles(canvas, (166, 40, 11), (350, 30, 9), (300, 112, 7), (200, 120, 6));
    }

    private static void Tiara(SKCanvas canvas)
    {
        var silver = new SKColor(0xE2, 0xDE, 0xF0);
        using var arc = new SKPath();
        arc.MoveTo(146, 126);
        arc.CubicTo(190, 100, 222, 96, 256, 96);
        arc.CubicTo(290, 96, 322, 100, 366, 126);
        arc.LineTo(362, 134);
        arc.CubicTo(320, 110, 290, 106, 256, 106);
        arc.CubicTo(222, 106, 192, 110, 150, 134);
        arc.Close();
        // Filigree: arches rising to the centre peak.
        using var lace = new SKPath();
        // Multiplying offsets by side draws two arches to the right of x 256 and their mirror
        // images to the left, all in one path. The lace is stroked before the arc and the peak so
        // that the metal lies on top where they meet.
        foreach (float side in (float[])[-1, 1])
        {
            lace.MoveTo(256 + side * 6, 98);
            lace.CubicTo(256 + side * 10, 70, 256 + side * 30, 70, 256 + side * 40, 98);
            lace.MoveTo(256 + side * 42, 100);
            lace.CubicTo(256 + side * 50, 82, 256 + side * 70, 84, 256 + side * 76, 104);
        }
        // The silver line over a wider dark one leaves an edge of 1.3 on each side, which outlines
        // the open curves.
        Ink.Stroke(canvas, lace, Pastel.Deep(silver), 5);
        Ink.Stroke(canvas, lace, silver, 2.4f);
        using var peak = new SKPath();
        peak.MoveTo(256, 48);
        peak.CubicTo(270, 66, 272, 80, 256, 96);
        peak.CubicTo(240, 80, 242, 66, 256, 48);
        peak.Close();
        Metal(canvas, arc, silver);
        Metal(canvas, peak, silver);
        using var gem = Trim.Heart(256, 78, 10);
        Trim.Gem(canvas, gem, Trim.Rose);
        // The centre is skipped because the peak and its heart stand there. The y term lowers the
        // outer beads to follow the arc: i = 1 gives (292, 104) and i = -2 gives (184, 108).
        for (int i = -2; i <= 2; i++)
            if (i != 0) Trim.Bead(canvas, 256 + i * 36, 100 + Math.Abs(i) * 4, 4.5f, Trim.Sky2);
        Ink.Sparkle(canvas, 256, 44, 8);
    }

    private static void VeilComb(SKCanvas canvas)
    {
        // The veil's top where it falls from the comb; the rest hangs behind as capback 3.
        using var veil = new SKPath();
        veil.MoveTo(176, 96);
        veil.CubicTo(190, 62, 230, 54, 256, 54);
        veil.CubicTo(282, 54, 322, 62, 336, 96);
        veil.CubicTo(300, 84, 212, 84, 176, 96);
        veil.Close();
        // At alpha 150 of 255 the veil is about 59 per cent opaque, so what was painted earlier
        // shows through. The leaves, roses and beads have to come after it, or they would look
        // veiled too.
        using (var sheer = new SKPaint { IsAntialias = true, Color = Trim.Snow.WithAlpha(150) }) canvas.DrawPath(veil, sheer);
        Ink.Stroke(canvas, veil, new SKColor(0xD8, 0xCC, 0xDC).WithAlpha(200), 2);
        foreach (var (x, y, deg) in ((float, float, float)[])[(206, 84, -30), (306, 84, 30), (232, 70, -10), (282, 70, 10)])
            Trim.LeafAt(canvas, x, y, 12, deg, Trim.Leaf);
        Trim.RoseBloom(canvas, 256, 72, 17, Trim.Snow);
        Trim.RoseBloom(canvas, 222, 82, 13, Pastel.Pink);
        Trim.RoseBloom(canvas, 290, 82, 13, Pastel.Pink);
        foreach (var (x, y) in ((float, float)[])[(194, 90), (318, 90), (240, 92), (272, 92)])
            Trim.Bead(canvas, x, y, 4.5f, Pastel.Cream);
    }

    /// <summary>
    /// The ears argument is a kind, not a count: 1 draws cat ears and a paw patch, 2 draws bear
    /// ears with flaps and tassels, and any other value draws none. Ears and flaps are painted
    /// first so that the dome covers the ear roots and the cuff covers the flaps' top edges.
    /// </summary>
    private static void Beanie(SKCanvas canvas, SKColor color, SKColor cuffColor, bool pompom, int ears)
    {
        if (ears == 1)
            foreach (float side in (float[])[-1, 1])
            {
                // Cat ears.
                using var ear = new SKPath();
                ear.MoveTo(256 + side * 40, 52);
                ear.CubicTo(256 + side * 70, 30, 256 + side * 96, 8, 256 + side * 118, 6);
                ear.CubicTo(256 + side * 124, 30, 256 + side * 124, 60, 256 + side * 126, 84);
                ear.Close();
                Ink.Shape(canvas, ear, color);
                using var inner = new SKPath();
                inner.MoveTo(256 + side * 64, 52);
                inner.CubicTo(256 + side * 84, 38, 256 + side * 100, 24, 256 + side * 112, 22);
                inner.CubicTo(256 + side * 114, 40, 256 + side * 114, 56, 256 + side * 114, 70);
                inner.Close();
                Ink.Shape(canvas, inner, Pastel.Pink, 2);
            }
        if (ears == 2)
            foreach (float side in (float[])[-1, 1])
            {
                // Bear ears, and ear flaps with tassels.
                using var ear = Ink.Oval(256 + side * 110, 52, 30, 28);
                Ink.Shape(canvas, ear, color);
                using var inner = Ink.Oval(256 + side * 110, 54, 16, 15);
                Ink.Shape(canvas, inner, cuffColor, 2);
                // The cord starts at y 250, just above the flap's lowest point at 254, and is
                // drawn before the flap, so its upper end is tucked behind.
                using var cord = new SKPath();
                cord.MoveTo(256 + side * 136, 250);
                cord.QuadTo(256 + side * 140, 290, 256 + side * 132, 320);
                Ink.Stroke(canvas, cord, Pastel.Deep(color), 4);
                Trim.Fluff(canvas, 256 + side * 132, 326, 12, cuffColor);
                using var flap = new SKPath();
                flap.MoveTo(256 + side * 160, 140);
                flap.CubicTo(256 + side * 166, 190, 256 + side * 160, 230, 256 + side * 136, 254);
                flap.CubicTo(256 + side * 118, 236, 256 + side * 112, 190, 256 + side * 112, 150);
                flap.Close();
                Ink.Shape(canvas, flap, color);
                Clipped(canvas, flap, () => Knitting(canvas, flap.Bounds, color));
                Ink.Stroke(canvas, flap, Pastel.Deep(color));
            }
        using var dome = Dome(104, 408, 150, 34, 8, 0.14f);
        Ink.Shape(canvas, dome, color);
        Clipped(canvas, dome, () => Knitting(canvas, dome.Bounds, color));
        Ink.Stroke(canvas, dome, Pastel.Deep(color));
        Ink.Gloss(canvas, 196, 62, 40, 12, 90);
        using var cuff = Strip(96, 416, 122, 34, 14);
        Ink.Shape(canvas, cuff, cuffColor);
        using var ribs = new SKPath();
        for (float x = 106; x < 412; x += 12)
        {
            // This parabola follows the cuff's curve so that the ribs sit evenly in it. Its 14 is
            // the cuff's sag and its 160 half the cuff's width, so they must change with the Strip
            // call above. In the middle the offset is 10.5, the same dip Strip gives, and at x 106
            // it is about 1.3.
            float sag = 14 * (1 - MathF.Pow((x - 256) / 160, 2)) * 0.75f;
            ribs.MoveTo(x, 126 + sag);
            ribs.LineTo(x, 152 + sag);
        }
        Clipped(canvas, cuff, () => Lines(canvas, ribs, cuffColor, 2, 110));
        if (pompom) Trim.Fluff(canvas, 256, 36, 26, cuffColor);
        if (ears == 1)
        {
            // A paw patch on the cuff.
            foreach (var (x, y, r) in ((float, float, float)[])[(338, 144, 7), (328, 132, 3), (338, 129, 3), (348, 132, 3)])
            {
                using var pad = Ink.Oval(x, y, r, r * 0.9f);
                Ink.Flat(canvas, pad, Pastel.Pink);
            }
        }
    }

    /// <summary>Knit stitches: columns of small Vs.</summary>
    private static void Knitting(SKCanvas canvas, SKRect area, SKColor color)
    {
        // All stitches go into one path and are stroked once, so the faint tone does not build up
        // where lines meet. Each V is 10 wide and 6 deep on a grid of 16 by 12. Those on the
        // border can reach past the area, so callers clip to the garment.
        using var stitches = new SKPath();
        for (float x = area.Left + 6; x < area.Right; x += 16)
            for (float y = area.Top + 4; y < area.Bottom; y += 12)
            {
                stitches.MoveTo(x - 5, y);
                stitches.LineTo(x, y + 6);
                stitches.LineTo(x + 5, y);
            }
        Lines(canvas, stitches, color, 1.6f, 70);
    }

    private static void BaseballCap(SKCanvas canvas)
    {
        using var dome = Dome(104, 408, 128, 24, 6, 0.16f);
        Ink.Shape(canvas, dome, Denim);
        using var seams = new SKPath();
        seams.MoveTo(256, 26);
        seams.CubicTo(250, 70, 250, 110, 256, 130);
        seams.MoveTo(250, 28);
        seams.CubicTo(186, 44, 166, 96, 168, 128);
        seams.MoveTo(262, 28);
        seams.CubicTo(326, 44, 346, 96, 344, 128);
        Clipped(canvas, dome, () => Lines(canvas, seams, Denim, 2, 120));
        using var star = Trim.Star(300, 92, 14, rot: 10);
        Ink.Shape(canvas, star, Trim.Lemon, 2.2f);
        Ink.Gloss(canvas, 200, 66, 30, 10, 90);
        using var button = Ink.Oval(256, 25, 10, 6);
        Ink.Shape(canvas, button, Denim, 2.2f);
        // The visor goes on last: it covers the middle of the dome's lower edge and the lower ends
        // of the three seams, which stop at y 128 to 130.
        using var visor = new SKPath();
        visor.MoveTo(138, 122);
        visor.CubicTo(190, 112, 322, 112, 374, 122);
        visor.CubicTo(386, 140, 372, 162, 340, 166);
        visor.CubicTo(290, 172, 222, 172, 172, 166);
        visor.CubicTo(140, 162, 126, 140, 138, 122);
        visor.Close();
        Ink.Shape(canvas, visor, Pastel.Cream);
        using var stitch = new SKPath();
        stitch.MoveTo(150, 150);
        stitch.CubicTo(220, 162, 292, 162, 362, 150);
        Ink.Dashed(canvas, stitch, Pastel.Deep(Pastel.Cream).WithAlpha(150), 1.8f, 6, 5);
    }

    private static void SailorCap(SKCanvas canvas)
    {
        // A round white cap; its ribbon tails hang behind as capback 4.
        using var body = new SKPath();
        body.MoveTo(138, 64);
        body.LineTo(156, 110);
        body.CubicTo(222, 124, 290, 124, 356, 110);
        body.LineTo(374, 64);
        body.Close();
        Ink.Shape(canvas, body, Trim.Snow);
        // The band's lower edge is the body's lower curve drawn the other way, with the same four
        // points. Reshape one without the other and a gap or an overhang appears along the bottom.
        using var band = new SKPath();
        band.MoveTo(150, 92);
        band.CubicTo(220, 104, 292, 104, 362, 92);
        band.LineTo(356, 110);
        band.CubicTo(290, 124, 222, 124, 156, 110);
        band.Close();
        Ink.Shape(canvas, band, Trim.Navy);
        // This oval is slightly wider than the body's straight upper edge, which runs from 138 to
        // 374 at y 64, and is painted over it, turning the cut edge into a round flat top.
        using var top = Ink.Oval(256, 62, 122, 26);
        Ink.Shape(canvas, top, Trim.Snow);
        using var piping = Ink.Oval(256, 62, 100, 18);
        Lines(canvas, piping, Trim.Snow, 1.8f, 80);
        Ink.Gloss(canvas, 210, 54, 40, 8, 120);
        // A little anchor on the band.
        using var anchor = new SKPath();
        anchor.MoveTo(256, 94);
        anchor.LineTo(256, 114);
        anchor.MoveTo(248, 100);
        anchor.LineTo(264, 100);
        anchor.MoveTo(247, 108);
        anchor.QuadTo(256, 118, 265, 108);
        Ink.Stroke(canvas, anchor, Trim.Lemon, 2.6f);
    }

    private static void Bonnet(SKCanvas canvas)
    {
        // The shop bonnet's satin brim, lace, roses and bow; its back and ties are capback 5.
        using var brim = Hats.BonnetBrim();
        Ink.Gradient(canvas, brim, 30, 320, [Pastel.Light(Hats.Satin, 0.4f), Hats.Satin, Hats.Satin2], [0f, 0.4f, 1f]);
        Clipped(canvas, brim, () =>
        {
            using var pleats = new SKPath();
            for (int i = 0; i <= 14; i++)
            {
                // Fifteen pleats fan from 190 degrees on the left to -10 on the right. Each line
                // joins two ellipses whose radii differ by 38: at i = 7, straight up, it runs from
                // (256, 66) to (256, 28). The radii are matched by eye to BonnetBrim and do not
                // follow it if that outline changes.
                float a = (190 - i * 200f / 14) * MathF.PI / 180;
                pleats.MoveTo(256 + 130 * MathF.Cos(a), 236 - 170 * MathF.Sin(a));
                pleats.LineTo(256 + 168 * MathF.Cos(a), 236 - 208 * MathF.Sin(a));
            }
            Lines(canvas, pleats, Hats.Satin, 2, 110);
        });
        Ink.Stroke(canvas, brim, Pastel.Deep(Hats.Satin2));
        // Lace scallops along the face edge.
        using var lace = new SKPath();
        for (int i = 0; i <= 22; i++)
        {
            // The 23 rounds follow the brim's inner edge: the middle one is centred on y 74, where
            // that edge is at 76. They are 16 wide and at the top about 23 apart, so they stay
            // separate. Union gathers them into one path, which a single Shape call can then
            // paint.
            float a = (196 - i * 212f / 22) * MathF.PI / 180;
            using var bump = Ink.Oval(256 + 136 * MathF.Cos(a), 240 - 166 * MathF.Sin(a), 8, 8);
            lace.Op(bump, SKPathOp.Union, lace);
        }
        Ink.Shape(canvas, lace, Trim.Snow, 2);
        for (int i = 0; i < 9; i++)
        {
            float a = (160 - i * 140f / 8) * MathF.PI / 180;
            Trim.Bead(canvas, 256 + 158 * MathF.Cos(a), 236 - 194 * MathF.Sin(a), 4.5f, Pastel.Cream);
        }
        // The side factor mirrors positions and also reverses the leaf's angle. The leaf is
        // painted first, so the roses lie over it.
        foreach (float side in (float[])[-1, 1])
        {
            Trim.LeafAt(canvas, 256 + side * 150, 278, 13, side * 60, Trim.Leaf);
            Trim.RoseBloom(canvas, 256 + side * 156, 252, 18, Trim.Rose);
            Trim.RoseBloom(canvas, 256 + side * 146, 222, 12, Pastel.Cream);
        }
        Trim.Bow(canvas, 360, 62, 40, Hats.Satin2, 20, tails: 1f, gradient: Hats.Satin);
        // The heart is centred on the bow's own position, so the two have to be moved together.
        using var gem = Trim.Heart(360, 62, 9);
        Trim.Gem(canvas, gem, Trim.Sky2);
        Ink.Sparkles(canvas, (150, 60, 11), (420, 120, 9), (300, 30, 7), (100, 200, 7));
    }

    private static void MaidHeaddress(SKCanvas canvas)
    {
        // Pleated frill standing up from a band along the head.
        using var frill = new SKPath();
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen rounds run from 148 to 32 degrees, their centres 14 further out than the
            // ellipse along the head. The middle one, i = 6, is centred on (256, 66) and reaches
            // from 52 to 80. The band drawn later passes over the lower part there and makes the
            // frill appear to rise from it.
            float a = (148 - i * 116f / 12) * MathF.PI / 180;
            float x = 256 + 150 * MathF.Cos(a), y = 250 - 170 * MathF.Sin(a);
            using var pleat = Ink.Oval(x + 14 * MathF.Cos(a), y - 14 * MathF.Sin(a), 14, 14);
            frill.Op(pleat, SKPathOp.Union, frill);
        }
        Ink.Shape(canvas, frill, Trim.Snow, 2.4f);
        using var folds = new SKPath();
        for (int i = 0; i < 12; i++)
        {
            // The added half step puts the folds between neighbouring pleats, so there are 12 of
            // them for 13 pleats.
            float a = (148 - (i + 0.5f) * 116f / 12) * MathF.PI / 180;
            folds.MoveTo(256 + 154 * MathF.Cos(a), 250 - 174 * MathF.Sin(a));
            folds.LineTo(256 + 172 * MathF.Cos(a), 250 - 192 * MathF.Sin(a));
        }
        Lines(canvas, folds, new SKColor(0xE0, 0xD4, 0xE4), 1.8f, 200);
        using var band = new SKPath();
        for (int i = 0; i <= 20; i++)
        {
            // The band is an open line of 21 points, 6 degrees apart, close enough to look curved.
            // The first point must be a MoveTo, since a path that begins with LineTo starts from
            // (0, 0) and would draw a stray line from the picture's corner.
            float a = (150 - i * 120f / 20) * MathF.PI / 180;
            float x = 256 + 152 * MathF.Cos(a), y = 250 - 170 * MathF.Sin(a);
            if (i == 0) band.MoveTo(x, y); else band.LineTo(x, y);
        }
        // The navy stroke of 8 over the dark one of 13 leaves an edge of 2.5 along each side of
        // the band.
        Ink.Stroke(canvas, band, Pastel.Deep(Trim.Navy), 13);
        Ink.Stroke(canvas, band, Trim.Navy, 8);
        // The bows repeat the band's formula at 150 and 30 degrees, its two ends, which places
        // them at about (124, 165) and (388, 165). A change to the band's radii or angles has to
        // be made here too.
        Trim.Bow(canvas, 256 + 152 * MathF.Cos(150 * MathF.PI / 180), 250 - 170 * MathF.Sin(150 * MathF.PI / 180), 20, Trim.Navy, -50, tails: 1f);
        Trim.Bow(canvas, 256 + 152 * MathF.Cos(30 * MathF.PI / 180), 250 - 170 * MathF.Sin(30 * MathF.PI / 180), 20, Trim.Navy, 50, tails: 1f);
    }

    private static void Wreath(SKCanvas canvas)
    {
        // A ring of roses lying round the crown, seen from the front.
        const float cx = 256, cy = 92, rx = 128, ry = 30;
        var r = new ArtRandom(9127);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16;
            // The leaves lie on a slightly larger ellipse than the flowers, so they show outside
            // them. Adding 90 turns each one roughly along the ring, and the random part of up to
            // 20 degrees loosens the pattern.
            Trim.LeafAt(canvas, cx + (rx + 8) * MathF.Cos(a), cy + (ry + 4) * MathF.Sin(a), 13, a * 180 / MathF.PI + 90 + r.Range(-20, 20), Trim.Leaf);
        }
        SKColor[] blooms = [Trim.Rose, Pastel.Cream, Pastel.Peach, Trim.Lilac, Pastel.Pink];
        // The back of the ring first, then the front over it.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < 10; i++)
            {
                float a = i * MathF.Tau / 10 + 0.2f;
                // A positive sine means lower in the picture, which is the near side of the ring.
                // Pass 0 draws the five far flowers and pass 1 the five near ones, larger and on
                // top. The 0.2 added to the angle keeps flowers 0 and 5 clear of the exact sides,
                // where the sine is zero.
                bool front = MathF.Sin(a) > 0;
                if (front != (pass == 1)) continue;
                float x = cx + rx * MathF.Cos(a), y = cy + ry * MathF.Sin(a);
                float size = front ? 19 : 14;
                // Even places get roses and odd ones flowers. As there are five colours, an odd
                // number, each kind still runs through all of them.
                if (i % 2 == 0) Trim.RoseBloom(canvas, x, y, size, blooms[i % blooms.Length]);
                else Trim.Flower(canvas, x, y, size, 5, blooms[i % blooms.Length], Trim.Lemon, i * 13);
            }
    }

    private static void TopHat(SKCanvas canvas)
    {
        canvas.Save();
        // The hat is written upright and tilted as a whole, 12 degrees clockwise about (300, 90).
        // Everything up to Restore shares the tilt, so new trimmings should be placed as if the
        // hat stood straight.
        canvas.RotateDegrees(12, 300, 90);
        using var brim = Ink.Oval(300, 96, 74, 14);
        Ink.Shape(canvas, brim, Trim.Navy);
        using var body = new SKPath();
        body.MoveTo(252, 94);
        body.LineTo(256, 20);
        body.CubicTo(280, 12, 320, 12, 344, 20);
        body.LineTo(348, 94);
        body.CubicTo(316, 102, 284, 102, 252, 94);
        body.Close();
        Ink.Shape(canvas, body, Trim.Navy);
        // The oval covers the body's curved upper edge and gives the hat a visible flat top. It
        // spans x 256 to 344, the body's own width there.
        using var top = Ink.Oval(300, 18, 44, 8);
        Ink.Shape(canvas, top, Pastel.Light(Trim.Navy, 0.2f), 2.4f);
        using var ribbon = new SKPath();
        ribbon.MoveTo(254, 70);
        ribbon.CubicTo(284, 78, 316, 78, 346, 70);
        ribbon.LineTo(347, 88);
        ribbon.CubicTo(316, 96, 284, 96, 253, 88);
        ribbon.Close();
        Ink.Shape(canvas, ribbon, Trim.Rose, 2.4f);
        Ink.Gloss(canvas, 272, 50, 7, 22, 90);
        Trim.RoseBloom(canvas, 334, 78, 14, Pastel.Pink);
        Trim.LeafAt(canvas, 348, 88, 9, 30, Trim.Leaf);
        canvas.Restore();
    }

    private static void BucketHat(SKCanvas canvas)
    {
        var color = Pastel.Peach;
        using var brim = new SKPath();
        brim.MoveTo(150, 96);
        brim.CubicTo(220, 106, 292, 106, 362, 96);
        brim.CubicTo(384, 116, 404, 138, 412, 152);
        brim.CubicTo(320, 178, 192, 178, 100, 152);
        brim.CubicTo(108, 138, 128, 116, 150, 96);
        brim.Close();
        Ink.Shape(canvas, brim, color);
        using var stitch = new SKPath();
        stitch.MoveTo(118, 146);
        stitch.CubicTo(200, 166, 312, 166, 394, 146);
        stitch.MoveTo(134, 126);
        stitch.CubicTo(210, 144, 302, 144, 378, 126);
        Ink.Dashed(canvas, stitch, Pastel.Deep(color).WithAlpha(150), 1.8f, 6, 5);
        // The dome stands on the brim's upper corners at x 150 and 362, and its sagging base
        // covers the brim's upper edge, so the two must be moved together.
        using var dome = Dome(150, 362, 98, 40, 8, 0.16f);
        Ink.Shape(canvas, dome, color);
        Clipped(canvas, dome, () =>
        {
            using var check = new SKPaint { IsAntialias = true, Color = Pastel.Pink.WithAlpha(140) };
            for (float x = 140; x < 370; x += 24)
                for (float y = 36; y < 110; y += 24)
                    if (((int)((x - 140) / 24) + (int)((y - 36) / 24)) % 2 == 0) canvas.DrawRect(x, y, 12, 12, check);
        });
        Ink.Stroke(canvas, dome, Pastel.Deep(color));
        Ink.Gloss(canvas, 210, 58, 28, 9, 90);
    }

    private static void NurseCap(SKCanvas canvas)
    {
        using var cap = new SKPath();
        cap.MoveTo(176, 110);
        cap.LineTo(186, 52);
        cap.CubicTo(230, 42, 282, 42, 326, 52);
        cap.LineTo(336, 110);
        cap.CubicTo(290, 120, 222, 120, 176, 110);
        cap.Close();
        Ink.Shape(canvas, cap, Trim.Snow);
        // The fold shares the cap's top corners but bows down to about y 62.5 in the middle, where
        // the cap's edge bows up to 44.5. The lens left between them shows the cap behind the
        // turned-up front.
        using var fold = new SKPath();
        fold.MoveTo(186, 52);
        fold.CubicTo(230, 66, 282, 66, 326, 52);
        fold.LineTo(322, 70);
        fold.CubicTo(280, 82, 232, 82, 190, 70);
        fold.Close();
        Ink.Shape(canvas, fold, new SKColor(0xF2, 0xEE, 0xF6), 2.4f);
        using var heart = Trim.Heart(256, 96, 13);
        Ink.Shape(canvas, heart, Trim.Cherry, 2.4f);
        Ink.Gloss(canvas, 252, 91, 4, 3, 200);
    }

    private static void Cloche(SKCanvas canvas)
    {
        var color = new SKColor(0xC9, 0xB8, 0xDC);
        using var hat = new SKPath();
        hat.MoveTo(104, 160);
        hat.CubicTo(96, 70, 170, 36, 256, 36);
        hat.CubicTo(342, 36, 416, 70, 408, 160);
        hat.CubicTo(420, 168, 414, 178, 400, 176);
        // The lower edge arches up to about y 156 in the middle and drops to 176 towards the
        // sides, with small rounded curls where it meets the hat's flanks.
        hat.CubicTo(320, 150, 192, 150, 112, 176);
        hat.CubicTo(98, 178, 92, 168, 104, 160);
        hat.Close();
        Ink.Shape(canvas, hat, color);
        using var brimLine = new SKPath();
        brimLine.MoveTo(110, 150);
        brimLine.CubicTo(200, 128, 312, 128, 402, 150);
        Lines(canvas, brimLine, color, 2.2f, 140);
        // The band is painted over the middle of the brim line, which rises to about y 133 there,
        // within the band's 122.5 to 140.5. The line shows on its own only towards the sides.
        using var band = Strip(112, 400, 118, 18, 6);
        Ink.Shape(canvas, band, Trim.Rose);
        Trim.Flower(canvas, 364, 124, 22, 6, Pastel.Cream, Trim.Lemon, 15);
        Trim.LeafAt(canvas, 390, 138, 12, 30, Trim.Leaf);
        Ink.Gloss(canvas, 196, 64, 44, 12, 90);
    }

    private static void PartyHat(SKCanvas canvas)
    {
        canvas.Save();
        // The cone is drawn upright and leaned left about (200, 80): its tip at (200, 26) ends
        // near (185, 28). The dots, fluff and trim are placed inside the same rotation so that
        // they lean with it.
        canvas.RotateDegrees(-16, 200, 80);
        using var cone = new SKPath();
        cone.MoveTo(156, 108);
        cone.LineTo(200, 26);
        cone.LineTo(244, 108);
        cone.CubicTo(230, 116, 170, 116, 156, 108);
        cone.Close();
        Ink.Shape(canvas, cone, Pastel.Mint);
        Clipped(canvas, cone, () => Trim.Stripes(canvas, cone, Trim.Rose, 22, 8));
        Ink.Stroke(canvas, cone, Pastel.Deep(Pastel.Mint));
        using var dots = new SKPaint { IsAntialias = true, Color = Trim.Lemon };
        foreach (var (x, y) in ((float, float)[])[(190, 60), (214, 86), (182, 96)]) canvas.DrawCircle(x, y, 3.4f, dots);
        Trim.Fluff(canvas, 200, 26, 13, Pastel.Pink);
        // The trim is 2 wider than the cone on each side and comes after it, so it hides the
        // cone's curved base.
        using var trim = Strip(154, 246, 102, 10, 6);
        Ink.Shape(canvas, trim, Trim.Lemon, 2.2f);
        canvas.Restore();
    }

    private static void Nightcap(SKCanvas canvas)
    {
        using var cap = new SKPath();
        cap.MoveTo(112, 136);
        cap.CubicTo(110, 60, 190, 26, 270, 30);
        cap.CubicTo(350, 34, 420, 80, 448, 170);
        cap.CubicTo(456, 196, 450, 220, 440, 226);
        cap.CubicTo(428, 190, 404, 130, 396, 134);
        cap.Close();
        Ink.Shape(canvas, cap, Pastel.Sky);
        Clipped(canvas, cap, () =>
        {
            using var stripe = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Pastel.Cream };
            for (int i = 0; i < 7; i++)
            {
                using var arc = new SKPath();
                // Each stripe starts 26 further right than the one before, and its far end also
                // sinks by 0.6 of the shift, so the stripes turn with the drooping cap. The last,
                // with o = 156, runs from (256, 150) to (406, 133.6).
                float o = i * 26;
                arc.MoveTo(100 + o, 150);
                arc.CubicTo(120 + o, 80, 200 + o * 0.8f, 40, 250 + o, 40 + o * 0.6f);
                canvas.DrawPath(arc, stripe);
            }
        });
        Ink.Stroke(canvas, cap, Pastel.Deep(Pastel.Sky));
        // The cuff covers the straight line that closes the cap's opening, from (396, 134) to
        // (112, 136). The fluff then goes on the tip of the tail near (440, 226).
        using var cuff = Strip(104, 404, 118, 26, 14);
        Ink.Shape(canvas, cuff, Pastel.Cream);
        Trim.Fluff(canvas, 444, 232, 18, Pastel.Cream);
        using var moon = Trim.Moon(200, 80, 12, -20);
        Ink.Shape(canvas, moon, Trim.Lemon, 2);
    }

    private static void ChefHat(SKCanvas canvas)
    {
        using var puff = new SKPath();
        foreach (var (x, y, r) in ((float, float, float)[])[(202, 64, 36), (256, 48, 40), (310, 64, 36), (228, 74, 32), (286, 76, 32)])
        {
            using var ball = Ink.Oval(x, y, r, r * 0.92f);
            // The five overlapping ovals are merged before painting, so the outline follows the
            // whole puff with no seams inside it. The folds are added by hand for that reason.
            puff.Op(ball, SKPathOp.Union, puff);
        }
        Ink.Shape(canvas, puff, Trim.Snow);
        using var folds = new SKPath();
        folds.MoveTo(230, 40);
        folds.QuadTo(236, 64, 232, 86);
        folds.MoveTo(282, 40);
        folds.QuadTo(276, 64, 282, 86);
        Lines(canvas, folds, new SKColor(0xE4, 0xDC, 0xEA), 2, 220);
        // The band is painted after the puff and hides its rounded underside, which reaches down
        // to about y 105.
        using var band = Strip(174, 338, 84, 30, 8);
        Ink.Shape(canvas, band, Trim.Snow);
        using var pleats = new SKPath();
        for (float x = 190; x < 330; x += 18) { pleats.MoveTo(x, 92); pleats.LineTo(x, 116); }
        Clipped(canvas, band, () => Lines(canvas, pleats, new SKColor(0xE4, 0xDC, 0xEA), 2, 220));
        Ink.Gloss(canvas, 236, 34, 20, 8, 120);
    }
}

/// <summary>The shared parts of the two-part hats, used by the cap and its capback.</summary>
internal static class Hats
{
    /// <summary>
    /// Above this height the sun hat's cap leaves out the part of the brim inside the head oval.
    /// The brim's inner line is also scaled about a point 14 below it, so a change moves both.
    /// </summary>
    public const float BrimY = 112;
    public static readonly SKColor Straw = new(0xFA, 0xE2, 0xA4), Satin = new(0xF6, 0xB8, 0xD0), Satin2 = new(0xCE, 0xB4, 0xF0);

    /// <summary>The sun hat's whole brim, floppy: it droops at the sides over the ties at her temples.
    /// The cap draws its front half, the capback its back.</summary>
    public static void Brim(SKCanvas canvas)
    {
        using var brim = BrimPath();
        Ink.Shape(canvas, brim, Straw);
        // The clip made here narrows any clip the caller has set, such as the sun hat's head
        // cut-out, and Restore returns to the caller's clip, not to an open canvas.
        canvas.Save();
        canvas.ClipPath(brim, antialias: true);
        Weave(canvas, brim.Bounds, Straw);
        canvas.Restore();
        Ink.Stroke(canvas, brim, Pastel.Deep(Straw));
        // Transform changes the path in place, so a second copy is built for the inner line. It
        // shrinks about (256, 126): the brim's left end at (42, 120) moves to about (59, 121),
        // well inside the edge.
        using var rim = BrimPath();
        rim.Transform(SKMatrix.CreateScale(0.92f, 0.86f, 256, BrimY + 14));
        Ink.Stroke(canvas, rim, Pastel.Deep(Straw).WithAlpha(90), 1.8f);
    }

    private static SKPath BrimPath()
    {
        // The outline mirrors itself about x 256, so a change on one side needs its twin, where
        // the two x values add up to 512. The lower edge is highest in the middle at 166 and
        // reaches 198 at x 92 and 420, which makes the droop.
        var p = new SKPath();
        p.MoveTo(42, 120);
        p.CubicTo(42, 84, 140, 64, 256, 64);
        p.CubicTo(372, 64, 470, 84, 470, 120);
        p.CubicTo(470, 152, 454, 194, 420, 198);
        p.CubicTo(384, 202, 350, 168, 256, 166);
        p.CubicTo(162, 168, 128, 202, 92, 198);
        p.CubicTo(58, 194, 42, 152, 42, 120);
        p.Close();
        return p;
    }

    /// <summary>A straw weave: two sets of fine diagonal lines.</summary>
    public static void Weave(SKCanvas canvas, SKRect area, SKColor color)
    {
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = Pastel.Deep(color).WithAlpha(60) };
        // Each line moves as far sideways as the area is high, so it slopes at 45 degrees.
        // Starting one height to the left is what fills the left side: the first rising line only
        // touches the top left corner. The last ones overshoot on the right, so callers clip.
        for (float x = area.Left - area.Height; x < area.Right; x += 9)
        {
            canvas.DrawLine(x, area.Bottom, x + area.Height, area.Top, line);
            canvas.DrawLine(x, area.Top, x + area.Height, area.Bottom, line);
        }
    }

    /// <summary>The bunny hood's rim round the face.</summary>
    public static SKPath HoodRim()
    {
        // One closed outline traces the outer edge over the top, rounds the right end, returns
        // along the inner edge and rounds the left end, leaving the face open. The rim is 62 thick
        // at the top and 36 at its ends.
        var p = new SKPath();
        p.MoveTo(74, 336);
        p.CubicTo(52, 160, 140, 36, 256, 36);
        p.CubicTo(372, 36, 460, 160, 438, 336);
        p.CubicTo(432, 352, 412, 354, 402, 340);
        p.CubicTo(414, 190, 350, 98, 256, 98);
        p.CubicTo(162, 98, 98, 190, 110, 340);
        p.CubicTo(100, 354, 80, 352, 74, 336);
        p.Close();
        return p;
    }

    /// <summary>The bonnet's brim framing the face.</summary>
    public static SKPath BonnetBrim()
    {
        // The crown stands high enough to cover the pointed ears worn under it.
        var p = new SKPath();
        // The path runs like the hood's rim, out over the top at y 6 and back at 76, so the satin
        // is 70 deep above the face. Close joins (96, 300) to the start at (92, 300). The cap's
        // pleats, lace and beads use their own ellipses and need adjusting with it.
        p.MoveTo(92, 300);
        p.CubicTo(26, 60, 104, 4, 256, 6);
        p.CubicTo(408, 4, 486, 60, 420, 300);
        p.CubicTo(410, 312, 398, 312, 392, 300);
        p.CubicTo(410, 170, 340, 76, 256, 76);
        p.CubicTo(172, 76, 102, 170, 120, 300);
        p.CubicTo(114, 312, 102, 312, 96, 300);
        p.Close();
        return p;
    }
}
