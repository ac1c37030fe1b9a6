/*
 * Draws the accessory chosen by an index into the hand area of a Skia canvas, then draws the
 * hand's outline and finger lines over the grip. Draw sets up a clip and a local coordinate frame,
 * one private method per accessory paints into that frame, and Fingers finishes in the caller's
 * coordinates once the frame is undone. The accessory methods paint back to front, so the order of
 * their statements decides what covers what. They share small helpers such as Stick, Bow, Blossom,
 * LeafPath and Face, and there is no mutable state between calls. In the local frame y grows
 * downwards, so negative y is up from the hand.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>Things held in the girl's right hand, drawn in front of her with the grip over the hand.</summary>
[CategoryArt("hand")]
public static class HandArt
{
    /// <summary>
    /// Exclusive upper limit of the index, counting the empty choice 0, so 0 to 17 are accepted. A
    /// new accessory needs this raised as well as a case in Draw, since the range check runs first.
    /// </summary>
    private const int Count = 18;

    /// <summary>
    /// Throws ArgumentOutOfRangeException for an index below 0 or from Count upwards, before
    /// touching the canvas. The canvas matrix and clip are put back as they were on a normal
    /// return.
    /// </summary>
    public static void Draw(SKCanvas canvas, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        // Index 0 means an empty hand. Returning here also skips Fingers, so nothing at all is
        // painted.
        if (index == 0) return;

        // Each item is drawn in a frame whose origin is the hand, "up" along its handle,
        // then leant outwards so it clears her body. The fist itself is left out: her hand,
        // drawn underneath, closes over the handle, which shows above and below it.
        int save = canvas.Save();
        // The clip has to come before the translation, because Fist builds its path in the
        // caller's coordinates, not the hand's. It cuts the fist's shape out of whatever the
        // accessory paints, so the hand already on the canvas stays visible there.
        using (var fist = Fist()) canvas.ClipPath(fist, SKClipOperation.Difference, antialias: true);
        // Moves the origin to the hand, so the scaling and turning that follow pivot on the grip
        // and the handle stays in the fist. Scaling also thickens the outlines: at 1.15 a disc of
        // radius 42 covers 48.3 of the caller's units.
        canvas.Translate(Rig.HandRightX, Rig.HandY);
        // the smaller things are drawn a little larger so they read in the thumbnails
        if (index is 1 or 2 or 7 or 9 or 10 or 11 or 13 or 14 or 17) canvas.Scale(1.15f);
        else if (index == 8) canvas.Scale(1.3f);
        // Positive angles turn clockwise, which tips the upper end to the right; the book's -6
        // tips it left. The accessories that hang from the hand, 3, 15 and 16, are not turned, nor
        // is the balloon, whose string already curves outwards. There is no default, so an
        // accepted index without a case would get only the finger lines.
        switch (index)
        {
            case 1: canvas.RotateDegrees(14); Lollipop(canvas); break;
            case 2: canvas.RotateDegrees(12); Bouquet(canvas); break;
            case 3: Teddy(canvas); break;
            case 4: canvas.RotateDegrees(24); Parasol(canvas); break;
            case 5: Balloon(canvas); break;
            case 6: canvas.RotateDegrees(-6); Book(canvas); break;
            case 7: canvas.RotateDegrees(10); IceCream(canvas); break;
            case 8: canvas.RotateDegrees(8); HeartPlush(canvas); break;
            case 9: canvas.RotateDegrees(32); Fan(canvas); break;
            case 10: canvas.RotateDegrees(12); CottonCandy(canvas); break;
            case 11: canvas.RotateDegrees(16); Rose(canvas); break;
            case 12: canvas.RotateDegrees(10); CandyCane(canvas); break;
            case 13: canvas.RotateDegrees(16); Mirror(canvas); break;
            case 14: canvas.RotateDegrees(14); BubbleWand(canvas); break;
            case 15: BunnyPlush(canvas); break;
            case 16: GiftBox(canvas); break;
            case 17: canvas.RotateDegrees(12); Pinwheel(canvas); break;
        }
        // Drops the clip along with the transform. Fingers needs both gone: it uses the caller's
        // coordinates and paints inside the very area the clip shuts out.
        canvas.RestoreToCount(save);
        Fingers(canvas);
    }

    /// <summary>The closed right hand as the body draws it (palm and thumb), grown by <paramref name="edge"/>.</summary>
    private static SKPath Fist(float edge = 1.5f)
    {
        // With the default edge the cut-out is 1.5 larger than the hand all round, while Fingers
        // passes 0 to get the hand's own size. The palm is 1 unit taller than it is wide.
        float r = Rig.HandRadius + edge;
        using var palm = Ink.Oval(Rig.HandRightX, Rig.HandY, r, r + 1);
        using var thumb = Ink.Oval(Rig.HandRightX - (Rig.HandRadius - 3), Rig.HandY - 5, 6.5f + edge, 8.5f + edge);
        // Op gives null when the path operation fails, and the palm alone then stands in for the
        // fist. It is copied because the using declaration disposes palm on return. The caller
        // owns the returned path and must dispose it.
        return palm.Op(thumb, SKPathOp.Union) ?? new SKPath(palm);
    }

    /// <summary>The fist's outline over the body's own and the curled fingers' soft lines across its front:
    /// on the girl they lie on her hand; alone (a thumbnail) they draw the hand round the grip.</summary>
    private static void Fingers(SKCanvas canvas)
    {
        float x = Rig.HandRightX, y = Rig.HandY;
        // A 2.6 wide stroke reaches 1.3 to either side of the outline, which stays within the 1.5
        // margin cut out of the accessory.
        using (var fist = Fist(0)) Ink.Stroke(canvas, fist, new SKColor(0x9A, 0x5E, 0x6C, 0xC0), 2.6f);
        using var lines = new SKPath();
        // The three offsets place one line per gap between fingers. The right end is drawn in by
        // 0.4 of the offset's size, giving x + 10.6, x + 12.6 and x + 9.8, so the lines follow the
        // rounded hand.
        foreach (float dy in (float[])[-6, 1, 8])
        {
            lines.MoveTo(x - 3, y + dy - 1);
            lines.QuadTo(x + 6, y + dy - 3.5f, x + 13 - Math.Abs(dy) * 0.4f, y + dy + 0.5f);
        }
        Ink.Stroke(canvas, lines, new SKColor(0x9A, 0x5E, 0x6C, 0x70), 1.8f);
    }

    private static void Lollipop(SKCanvas canvas)
    {
        var candy = Pastel.Hsv(335, 0.3f, 1f);
        // The stick ends at -112 and the disc's lower edge is at -110, so the disc, painted
        // afterwards, hides the join.
        Stick(canvas, 26, -112, 5, Pastel.Cream);
        float cy = -152;
        using (var disc = Ink.Oval(0, cy, 42, 42)) Ink.Shape(canvas, disc, candy);
        using (var spiral = new SKPath())
        {
            // The spiral is 60 short straight segments. Angle and radius both grow with t, from
            // the centre at t = 0 to 2.6 turns at radius 36. With the 7 wide stroke it reaches
            // 39.5, just inside the disc's 42.
            const int steps = 60;
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps, a = t * MathF.PI * 5.2f, r = 36 * t;
                float x = r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
                if (i == 0) spiral.MoveTo(x, y); else spiral.LineTo(x, y);
            }
            Ink.Stroke(canvas, spiral, Pastel.Cream, 7);
            Ink.Stroke(canvas, spiral, Pastel.Light(Pastel.Sky, 0.2f), 2.5f);
        }
        Ink.Gloss(canvas, -16, cy - 20, 12, 7, 170);
        Bow(canvas, 0, -112, Pastel.Sky, 1f);
    }

    private static void Bouquet(SKCanvas canvas)
    {
        // leaves, then blossoms, then the paper cone in front of the stems
        var leaf = Pastel.Hsv(140, 0.32f, 0.86f);
        // Each entry is a centre and a turn in degrees. The canvas is turned about that same
        // centre, so a leaf tilts without moving, and it is restored before the next one so the
        // turns do not add up.
        foreach (var (x, y, a) in new[] { (-40f, -84f, -40f), (42f, -90f, 40f), (-10f, -118f, -10f), (24f, -120f, 20f) })
        {
            int s = canvas.Save();
            canvas.RotateDegrees(a, x, y);
            using var l = LeafPath(x, y, 12, 30);
            Ink.Shape(canvas, l, leaf, 2.5f);
            canvas.RestoreToCount(s);
        }
        var blooms = new (float X, float Y, float R, SKColor C)[]
        {
            (-28, -92, 20, Pastel.Pink), (26, -98, 20, Pastel.Lavender), (0, -122, 21, Pastel.Butter),
            (-4, -84, 18, Pastel.Hsv(350, 0.32f, 1f)), (36, -72, 15, Pastel.Sky), (-42, -66, 15, Pastel.Peach),
        };
        foreach (var b in blooms) Blossom(canvas, b.X, b.Y, b.R, b.C);
        // Painted after the flowers so that the paper hides their lower parts. The mouth is 104
        // wide and the cone narrows to 16 at y = 30, which puts its tip below the grip.
        using (var cone = new SKPath())
        {
            cone.MoveTo(-52, -76);
            cone.QuadTo(0, -60, 52, -76);
            cone.LineTo(8, 30);
            cone.LineTo(-8, 30);
            cone.Close();
            Ink.Shape(canvas, cone, Pastel.Cream);
            using var fold = new SKPath();
            fold.MoveTo(-20, -66); fold.LineTo(-2, 26);
            fold.MoveTo(22, -66); fold.LineTo(4, 26);
            Ink.Stroke(canvas, fold, Pastel.Shade(Pastel.Cream), 2);
        }
        Bow(canvas, 0, -6, Pastel.Pink, 1.1f);
    }

    private static void Teddy(SKCanvas canvas)
    {
        // dangling by one paw from her hand
        var fur = Pastel.Hsv(28, 0.32f, 0.94f);
        var pale = Pastel.Light(fur, 0.5f);
        // Centre of the head, which the rest of the bear except the raised arm is measured from.
        // The arm has fixed coordinates around the hand, so moving this point means adjusting the
        // arm as well.
        float hx = 10, hy = 50;
        using (var arm = new SKPath())
        {
            arm.AddRoundRect(new SKRect(-8, -6, 10, 40), 9, 9);
            Ink.Shape(canvas, arm, fur);
        }
        // After the offsets the legs are centred on x = 0 and x = 32, 16 to either side of the
        // body's centre at 16. They are painted before the body, which covers their tops.
        foreach (float lx in new[] { -6f, 26f })
        {
            using var leg = Ink.Oval(hx + lx - 4, hy + 96, 12, 15);
            Ink.Shape(canvas, leg, fur);
            using var pad = Ink.Oval(hx + lx - 4, hy + 100, 7, 8);
            Ink.Flat(canvas, pad, pale);
        }
        using (var body = Ink.Oval(hx + 6, hy + 62, 28, 34)) Ink.Shape(canvas, body, fur);
        using (var belly = Ink.Oval(hx + 6, hy + 66, 16, 20)) Ink.Flat(canvas, belly, pale);
        using (var other = new SKPath())
        {
            other.AddRoundRect(new SKRect(hx + 26, hy + 38, hx + 44, hy + 76), 9, 9);
            Ink.Shape(canvas, other, fur);
        }
        foreach (int s in new[] { -1, 1 })
        {
            using var ear = Ink.Oval(hx + s * 24, hy - 22, 11, 11);
            Ink.Shape(canvas, ear, fur);
            using var inner = Ink.Oval(hx + s * 24, hy - 21, 6, 6);
            Ink.Flat(canvas, inner, pale);
        }
        using (var head = Ink.Oval(hx, hy, 32, 28)) Ink.Shape(canvas, head, fur);
        using (var muzzle = Ink.Oval(hx, hy + 10, 12, 9)) Ink.Shape(canvas, muzzle, pale, 2);
        Face(canvas, hx, hy, 13, 4.5f);
        using var nose = Ink.Oval(hx, hy + 6, 4, 3);
        Ink.Flat(canvas, nose, Pastel.Deep(fur));
        Bow(canvas, hx, hy + 28, Pastel.Sky, 0.8f);
    }

    private static void Parasol(SKCanvas canvas)
    {
        var cloth = Pastel.Lavender;
        const float l = 196, r = 84, h = 56;
        // The canopy's lower edge: -196 + 56 * 0.45 = -170.8. The cloth therefore rises to -226.8,
        // above the end of the handle, and hides that end.
        float baseY = -l + h * 0.45f;
        using (var handle = new SKPath())
        {
            handle.MoveTo(0, -l);
            handle.LineTo(0, 16);
            // The arc starts at the left of its box, (0, 16), exactly where the line ended. The
            // negative sweep carries it through the bottom at (12, 28) and up to (24, 16), forming
            // the crook.
            handle.ArcTo(new SKRect(0, 4, 24, 28), 180, -180, false);
            Ink.Stroke(canvas, handle, Pastel.Deep(Pastel.Peach), 9);
            Ink.Stroke(canvas, handle, Pastel.Peach, 5);
        }
        using var canopy = new SKPath();
        canopy.MoveTo(-r, baseY);
        canopy.QuadTo(-r * 0.92f, baseY - h, 0, baseY - h);
        canopy.QuadTo(r * 0.92f, baseY - h, r, baseY);
        const int scallops = 5;
        // Runs from right to left, because the dome above ended at the right edge. The steps are
        // 33.6 wide, 84 to 50.4 and so on down to -84, which is the starting point again. A
        // quadratic curve reaches half its control offset, so a scallop hangs 9 below the edge,
        // not 18.
        for (int i = 0; i < scallops; i++)
        {
            float x0 = r - 2 * r * i / scallops, x1 = r - 2 * r * (i + 1) / scallops;
            canopy.QuadTo((x0 + x1) / 2, baseY + 18, x1, baseY);
        }
        canopy.Close();
        Ink.Shape(canvas, canopy, cloth);
        using (var ribs = new SKPath())
        {
            // Starts at 1 and stops before the last scallop, so the ribs end only on the inner
            // joins, x = 50.4, 16.8, -16.8 and -50.4. The outer edges already have the canopy's
            // outline.
            for (int i = 1; i < scallops; i++)
            {
                float x = r - 2 * r * i / scallops;
                ribs.MoveTo(0, baseY - h);
                ribs.QuadTo(x * 0.8f, baseY - h * 0.6f, x, baseY);
            }
            Ink.Stroke(canvas, ribs, Pastel.Deep(cloth), 2);
        }
        // a lace frill along the scallops
        for (int i = 0; i < scallops; i++)
        {
            // The extra half step puts a dot at the middle of its scallop, the first at x = 67.2.
            // At 12 below the edge it straddles the scallop's lowest point, which is at 9.
            float x = r - 2 * r * (i + 0.5f) / scallops;
            using var dot = Ink.Oval(x, baseY + 12, 5, 5);
            Ink.Shape(canvas, dot, Pastel.Cream, 1.5f);
        }
        Ink.Gloss(canvas, -34, baseY - h * 0.62f, 22, 8, 120);
        using var tip = Ink.Oval(0, baseY - h - 5, 5, 7);
        Ink.Shape(canvas, tip, Pastel.Peach, 2);
        Bow(canvas, 0, baseY + 6, Pastel.Pink, 0.9f);
    }

    private static void Balloon(SKCanvas canvas)
    {
        // a heart balloon floating up and out on a wavy string
        var skin = Pastel.Hsv(345, 0.34f, 1f);
        // Centre of the heart. The string's last point, the knot and the highlights follow it, but
        // the string's middle points are fixed numbers, so a large move would need those redrawn
        // too.
        const float bx = 92, by = -250;
        using (var str = new SKPath())
        {
            str.MoveTo(0, 4);
            str.CubicTo(40, -60, 40, -130, 70, -168);
            str.QuadTo(86, -186, bx, by + 42);
            Ink.Stroke(canvas, str, Pastel.Deep(Pastel.Cream), 2);
        }
        using (var heart = Shapes.Heart(bx, by, 48)) Ink.Shape(canvas, heart, skin);
        using (var knot = new SKPath())
        {
            knot.MoveTo(bx, by + 44); knot.LineTo(bx - 6, by + 54); knot.LineTo(bx + 6, by + 54); knot.Close();
            Ink.Shape(canvas, knot, skin, 2);
        }
        Ink.Gloss(canvas, bx - 22, by - 16, 11, 14, 170);
        Ink.Gloss(canvas, bx - 30, by + 4, 4, 4, 200);
        Ink.Sparkle(canvas, bx + 48, by - 34, 9, Pastel.Hsv(48, 0.45f, 1f));
    }

    private static void Book(SKCanvas canvas)
    {
        // Held by the spine, the fist closed over its lower part.
        var cover = Pastel.Mint;
        // The cover in hand coordinates, which the other pieces are placed from. The pages extend
        // 4 past its right and bottom edges, and as the cover is painted over them only that strip
        // shows.
        var rect = new SKRect(-12, -70, 56, 20);
        using (var pages = new SKPath())
        {
            pages.AddRoundRect(new SKRect(rect.Left + 6, rect.Top + 3, rect.Right + 4, rect.Bottom + 4), 4, 4);
            Ink.Shape(canvas, pages, Pastel.Cream, 2);
        }
        using (var board = new SKPath())
        {
            board.AddRoundRect(rect, 6, 6);
            Ink.Shape(canvas, board, cover);
        }
        using (var spine = new SKPath())
        {
            spine.AddRoundRect(new SKRect(rect.Left, rect.Top, rect.Left + 12, rect.Bottom), 5, 5);
            Ink.Shape(canvas, spine, Pastel.Shade(cover), 2);
        }
        using (var label = new SKPath())
        {
            label.AddRoundRect(new SKRect(rect.Left + 20, rect.Top + 14, rect.Right - 10, rect.Top + 56), 6, 6);
            Ink.Shape(canvas, label, Pastel.Cream, 2);
        }
        using (var heart = Shapes.Heart(rect.Left + 42, rect.Top + 34, 11)) Ink.Shape(canvas, heart, Pastel.Pink, 2);
        using var ribbon = new SKPath();
        // The ribbon's lower end is a notch: both corners reach 22 below the cover and the middle
        // only 17.
        ribbon.MoveTo(rect.Right - 18, rect.Bottom);
        ribbon.LineTo(rect.Right - 18, rect.Bottom + 22);
        ribbon.LineTo(rect.Right - 14, rect.Bottom + 17);
        ribbon.LineTo(rect.Right - 10, rect.Bottom + 22);
        ribbon.LineTo(rect.Right - 10, rect.Bottom);
        Ink.Shape(canvas, ribbon, Pastel.Pink, 2);
        Ink.Sparkle(canvas, rect.Right - 14, rect.Top + 8, 6);
    }

    private static void IceCream(SKCanvas canvas)
    {
        var waffle = Pastel.Hsv(34, 0.38f, 0.98f);
        using (var cone = new SKPath())
        {
            cone.MoveTo(-28, -50);
            cone.LineTo(28, -50);
            cone.LineTo(0, 34);
            cone.Close();
            Ink.Shape(canvas, cone, waffle);
            int s = canvas.Save();
            // Keeps the waffle lines inside the cone, since they run from x = -40 to 40 while the
            // cone is at most 56 wide. The surrounding save and restore end this clip before the
            // scoops, which would otherwise be cut off too.
            canvas.ClipPath(cone, antialias: true);
            using var grid = new SKPath();
            // Ten passes, k from -80 to 46, each adding one falling and one rising line. Starting
            // well above the cone lets the slanted lines reach its upper corners.
            for (float k = -80; k < 60; k += 14)
            {
                grid.MoveTo(-40, -50 + k); grid.LineTo(40, -10 + k);
                grid.MoveTo(40, -50 + k); grid.LineTo(-40, -10 + k);
            }
            Ink.Stroke(canvas, grid, Pastel.Deep(waffle).WithAlpha(150), 1.8f);
            canvas.RestoreToCount(s);
        }
        // The lower scoop goes first so the drips of the upper one lie over it. Its own rim is at
        // y = -52.8 and its deeper drips reach -44.8, which covers the cone's top edge at -50.
        Scoop(canvas, 0, -64, 32, Pastel.Mint);
        Scoop(canvas, 0, -104, 28, Pastel.Pink);
        using (var cherry = Ink.Oval(4, -138, 9, 9)) Ink.Shape(canvas, cherry, Pastel.Hsv(350, 0.5f, 0.96f), 2.5f);
        using (var stem = new SKPath())
        {
            stem.MoveTo(4, -146); stem.QuadTo(8, -158, 16, -162);
            Ink.Stroke(canvas, stem, Pastel.Hsv(120, 0.3f, 0.6f), 2);
        }
        // The seed is a constant, 55436, so nothing from the caller affects where the sprinkles
        // land. The 7 matches this accessory's index in Draw.
        var rnd = new ArtRandom(7 * 7919 + 3);
        for (int i = 0; i < 9; i++)
        {
            float x = rnd.Range(-20, 20), y = rnd.Range(-120, -90);
            using var sprinkle = new SKPath();
            sprinkle.MoveTo(x, y); sprinkle.LineTo(x + rnd.Range(-4, 4), y + 4);
            // The remainder keeps the palette index in range however few colours there are,
            // repeating them when there are fewer than nine.
            Ink.Stroke(canvas, sprinkle, Pastel.Deep(Pastel.All[i % Pastel.All.Length]), 3);
        }
    }

    /// <summary>A ball of ice cream with a drippy rim.</summary>
    private static void Scoop(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var scoop = new SKPath();
        scoop.MoveTo(cx - r, cy + r * 0.35f);
        scoop.CubicTo(cx - r * 1.1f, cy - r * 1.2f, cx + r * 1.1f, cy - r * 1.2f, cx + r, cy + r * 0.35f);
        const int drips = 4;
        for (int i = 0; i < drips; i++)
        {
            float x0 = cx + r - 2 * r * i / drips, x1 = cx + r - 2 * r * (i + 1) / drips;
            // Alternates long and short drips. The curve reaches half the control offset, so for r
            // = 32 they hang 8 and 4.48 below the rim.
            float dip = i % 2 == 0 ? r * 0.5f : r * 0.28f;
            scoop.QuadTo((x0 + x1) / 2, cy + r * 0.35f + dip, x1, cy + r * 0.35f);
        }
        scoop.Close();
        Ink.Shape(canvas, scoop, color);
        Ink.Gloss(canvas, cx - r * 0.4f, cy - r * 0.45f, r * 0.3f, r * 0.18f, 150);
    }

    private static void HeartPlush(SKCanvas canvas)
    {
        // Held by its point, the fist closed over the lace.
        var plush = Pastel.Hsv(340, 0.28f, 1f);
        const float cx = 2, cy = -44;
        // Three hearts share one centre at sizes 44, 37 and 30. The largest must be painted first,
        // as only its outer band is left showing as lace; the stitching then runs inside the
        // plush's edge.
        using (var lace = Shapes.Heart(cx, cy, 44))
            Ink.Shape(canvas, lace, Pastel.Cream, 2.5f);
        using (var heart = Shapes.Heart(cx, cy, 37)) Ink.Shape(canvas, heart, plush);
        using (var stitch = Shapes.Heart(cx, cy, 30)) Ink.Dashed(canvas, stitch, Pastel.Deep(plush), 2, 5, 4);
        Face(canvas, cx, cy - 2, 13, 4.2f);
        Ink.Gloss(canvas, cx - 18, cy - 20, 9, 5, 150);
        Ink.Sparkle(canvas, cx + 44, cy - 38, 8, Pastel.Hsv(48, 0.45f, 1f));
    }

    private static void Fan(SKCanvas canvas)
    {
        var paper = Pastel.Sky;
        const float outer = 100, inner = 18;
        const int folds = 10;
        // Angles in degrees, where -90 is straight up. The range reaches 68 to either side of
        // that, so the fan opens evenly about its handle before Draw leans it.
        const float from = -158, to = -22;
        for (int i = 0; i < folds; i++)
        {
            // Ten folds share 136 degrees, 13.6 apiece. The end angle of one fold equals the start
            // angle of the next, so they meet without gaps.
            float a0 = (from + (to - from) * i / folds) * MathF.PI / 180;
            float a1 = (from + (to - from) * (i + 1) / folds) * MathF.PI / 180;
            using var fold = new SKPath();
            fold.MoveTo(inner * MathF.Cos(a0), inner * MathF.Sin(a0));
            fold.LineTo(outer * MathF.Cos(a0), outer * MathF.Sin(a0));
            float am = (a0 + a1) / 2;
            // The control point lies 10 beyond the rim on the fold's middle angle, which bows the
            // outer edge to a radius of about 104.6 instead of a flat chord.
            fold.QuadTo((outer + 10) * MathF.Cos(am), (outer + 10) * MathF.Sin(am), outer * MathF.Cos(a1), outer * MathF.Sin(a1));
            fold.LineTo(inner * MathF.Cos(a1), inner * MathF.Sin(a1));
            fold.Close();
            var c = i % 2 == 0 ? paper : Pastel.Light(paper, 0.45f);
            Ink.Shape(canvas, fold, c, 2);
        }
        // a painted sprig of blossoms across the folds
        foreach (var (a, d, r) in new[] { (-120f, 74f, 9f), (-96f, 80f, 11f), (-70f, 70f, 8f) })
        {
            float rad = a * MathF.PI / 180;
            Blossom(canvas, d * MathF.Cos(rad), d * MathF.Sin(rad), r, Pastel.Pink);
        }
        using (var pin = Ink.Oval(0, 0, 7, 7)) Ink.Shape(canvas, pin, Pastel.Butter, 2);
        using var tassel = new SKPath();
        tassel.MoveTo(0, 4); tassel.QuadTo(6, 22, 2, 40);
        Ink.Stroke(canvas, tassel, Pastel.Deep(Pastel.Pink), 3);
        using var tuft = new SKPath();
        tuft.MoveTo(-1, 38); tuft.LineTo(-6, 58); tuft.LineTo(10, 58); tuft.LineTo(5, 38); tuft.Close();
        Ink.Shape(canvas, tuft, Pastel.Pink, 2);
    }

    private static void CottonCandy(SKCanvas canvas)
    {
        Stick(canvas, 24, -80, 4, Pastel.Cream);
        var fluff = Pastel.Hsv(320, 0.2f, 1f);
        using var cloud = new SKPath();
        // the puffs in one path; outline underneath at double width so they read as one cloud
        var puffs = new (float X, float Y, float R)[]
        {
            (0, -128, 40), (-30, -112, 26), (30, -110, 27), (-22, -152, 24), (22, -156, 26), (0, -92, 20), (0, -172, 22),
        };
        // The circles all run in the same direction, so the default winding fill keeps their
        // overlaps solid rather than punching holes.
        foreach (var p in puffs) cloud.AddCircle(p.X, p.Y, p.R);
        // Half of this stroke falls outside the puffs and stays visible as an outline of the
        // normal width. The fill painted next covers the inner half and the arcs where puffs
        // cross.
        Ink.Stroke(canvas, cloud, Pastel.Deep(fluff), Ink.Outline * 2);
        Ink.Shape(canvas, cloud, fluff, 0);
        // swirls of a second flavour
        using var swirl = new SKPath();
        swirl.MoveTo(-26, -128); swirl.QuadTo(-8, -146, 12, -128);
        swirl.MoveTo(-4, -160); swirl.QuadTo(12, -172, 26, -154);
        swirl.MoveTo(6, -104); swirl.QuadTo(18, -112, 30, -102);
        Ink.Stroke(canvas, swirl, Pastel.Light(Pastel.Sky, 0.1f), 5);
        Ink.Gloss(canvas, -18, -150, 12, 8, 150);
    }

    private static void Rose(SKCanvas canvas)
    {
        var green = Pastel.Hsv(140, 0.35f, 0.78f);
        var petal = Pastel.Hsv(350, 0.36f, 1f);
        using (var stem = new SKPath())
        {
            stem.MoveTo(0, 28); stem.QuadTo(4, -50, 0, -124);
            Ink.Stroke(canvas, stem, Pastel.Deep(green), 8);
            Ink.Stroke(canvas, stem, green, 4);
        }
        foreach (var (x, y, a) in new[] { (14f, -60f, 50f), (-12f, -88f, -50f) })
        {
            int s = canvas.Save();
            canvas.RotateDegrees(a, x, y);
            using var l = LeafPath(x, y, 9, 20);
            Ink.Shape(canvas, l, green, 2.5f);
            canvas.RestoreToCount(s);
        }
        // Centre height of the flower. The stem does not follow it: its end is fixed at -124,
        // which is cy + 22 and so tucked under the sepal.
        float cy = -146;
        using (var sepal = new SKPath())
        {
            sepal.MoveTo(-18, cy + 16); sepal.LineTo(0, cy + 28); sepal.LineTo(18, cy + 16); sepal.LineTo(0, cy + 20); sepal.Close();
            Ink.Shape(canvas, sepal, green, 2);
        }
        using (var cup = new SKPath())
        {
            // The cubic forms the round underside from left to right, then three quadratic curves
            // come back along the top, meeting in points at x = 10 and -10 for the petal tips.
            cup.MoveTo(-28, cy - 8);
            cup.CubicTo(-30, cy + 22, 30, cy + 22, 28, cy - 8);
            cup.QuadTo(16, cy - 2, 10, cy - 16);
            cup.QuadTo(0, cy - 6, -10, cy - 16);
            cup.QuadTo(-16, cy - 2, -28, cy - 8);
            cup.Close();
            Ink.Shape(canvas, cup, petal);
        }
        using (var bud = Ink.Oval(0, cy - 12, 16, 13)) Ink.Shape(canvas, bud, Pastel.Light(petal, 0.2f), 2.5f);
        using var curl = new SKPath();
        curl.MoveTo(-8, cy - 12); curl.QuadTo(0, cy - 22, 8, cy - 12); curl.QuadTo(2, cy - 4, -4, cy - 10);
        Ink.Stroke(canvas, curl, Pastel.Deep(petal), 2);
        Ink.Sparkle(canvas, 30, cy - 30, 7, Pastel.Hsv(48, 0.45f, 1f));
    }

    private static void CandyCane(SKCanvas canvas)
    {
        using var cane = new SKPath();
        cane.MoveTo(0, 34);
        cane.LineTo(0, -110);
        // The arc's box begins its half circle at (0, -120), 10 above the line's end. Without a
        // forced move Skia joins the two with a straight piece, so the cane stays one continuous
        // path for the strokes below.
        cane.ArcTo(new SKRect(0, -142, 44, -98), 180, 180, false);
        cane.LineTo(44, -104);
        using (var edge = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 17, StrokeCap = SKStrokeCap.Round, Color = Pastel.Deep(Pastel.Pink),
        }) canvas.DrawPath(cane, edge);
        using (var body = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round, Color = Pastel.Cream,
        }) canvas.DrawPath(cane, body);
        // Strokes the same path at the body's width of 12, so the stripes span the cream part
        // fully and leave the darker 17 wide stroke showing as a rim of 2.5 on either side.
        Ink.Dashed(canvas, cane, Pastel.Hsv(345, 0.42f, 1f), 12, 9, 9);
        using var shine = new SKPath();
        shine.MoveTo(-3, 20); shine.LineTo(-3, -106);
        Ink.Stroke(canvas, shine, SKColors.White.WithAlpha(120), 3);
        Bow(canvas, 0, -60, Pastel.Mint, 1f);
    }

    private static void Mirror(SKCanvas canvas)
    {
        var frame = Pastel.Hsv(46, 0.4f, 1f);
        using (var handle = new SKPath())
        {
            handle.AddRoundRect(new SKRect(-7, -70, 7, 30), 7, 7);
            Ink.Shape(canvas, handle, frame);
        }
        using (var knob = Ink.Oval(0, 32, 9, 9)) Ink.Shape(canvas, knob, Pastel.Pink, 2.5f);
        float cy = -124;
        using (var rim = Ink.Oval(0, cy, 44, 54)) Ink.Shape(canvas, rim, frame);
        using var glass = Ink.Oval(0, cy, 34, 44);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(-30, cy - 40), new SKPoint(30, cy + 40),
                [Pastel.Light(Pastel.Sky, 0.5f), Pastel.Sky, Pastel.Lavender], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            canvas.DrawPath(glass, paint);
        }
        Ink.Stroke(canvas, glass, Pastel.Deep(frame), 2);
        using (var streaks = new SKPath())
        {
            streaks.MoveTo(-20, cy - 10); streaks.LineTo(0, cy - 32);
            streaks.MoveTo(-18, cy + 6); streaks.LineTo(12, cy - 26);
            Ink.Stroke(canvas, streaks, SKColors.White.WithAlpha(170), 4);
        }
        using (var heart = Shapes.Heart(0, cy - 58, 12)) Ink.Shape(canvas, heart, Pastel.Pink, 2.5f);
        // Angles above 180 lie in the upper half here because y grows downwards. The products give
        // radii of 44.16 and 53.36, practically on the rim's 44 by 54, and the gap around 270
        // leaves room for the heart.
        foreach (float a in new[] { 200f, 240f, 300f, 340f })
        {
            float rad = a * MathF.PI / 180;
            using var pearl = Ink.Oval(48 * MathF.Cos(rad) * 0.92f, cy + 58 * MathF.Sin(rad) * 0.92f, 4, 4);
            Ink.Shape(canvas, pearl, Pastel.Cream, 1.5f);
        }
        Ink.Sparkle(canvas, 40, cy - 46, 8, Pastel.Hsv(48, 0.45f, 1f));
    }

    private static void BubbleWand(SKCanvas canvas)
    {
        Stick(canvas, 24, -96, 4, Pastel.Mint);
        // The ring's lower edge is at -98 and its 9 wide stroke reaches down to -93.5, which
        // covers the stick's top at -96.
        using (var ring = Ink.Oval(0, -122, 24, 24))
        {
            Ink.Stroke(canvas, ring, Pastel.Deep(Pastel.Mint), 9);
            Ink.Stroke(canvas, ring, Pastel.Mint, 5);
            Ink.Flat(canvas, ring, Pastel.Sky.WithAlpha(60));
        }
        // A constant seed, as for the ice cream's sprinkles, here with this accessory's index 14.
        // One value is drawn per bubble for its hue; the positions come from the table.
        var rnd = new ArtRandom(14 * 7919 + 5);
        foreach (var (x, y, r) in new[] { (34f, -176f, 20f), (70f, -140f, 13f), (8f, -214f, 12f), (60f, -212f, 15f), (86f, -172f, 9f) })
        {
            using var b = Ink.Oval(x, y, r, r);
            var tint = Pastel.Hsv(rnd.Range(180, 320), 0.25f, 1f);
            Ink.Flat(canvas, b, tint.WithAlpha(70));
            Ink.Stroke(canvas, b, Pastel.Deep(tint).WithAlpha(170), 2);
            Ink.Gloss(canvas, x - r * 0.4f, y - r * 0.4f, r * 0.3f, r * 0.2f, 210);
        }
    }

    private static void BunnyPlush(SKCanvas canvas)
    {
        // held by the ears, dangling
        var fur = Pastel.Hsv(330, 0.1f, 1f);
        float hx = 6, hy = 62;
        foreach (int s in new[] { -1, 1 })
        {
            using var ear = new SKPath();
            ear.MoveTo(hx + s * 6, hy - 20);
            // The ear runs from the head to a tip given in hand coordinates, x = 4 or -4 and y =
            // -4. Moving hx or hy therefore stretches the ears but keeps their tips in the grip.
            ear.CubicTo(hx + s * 26, hy - 36, hx + s * 10, hy - 70, s * 4, -4);
            ear.CubicTo(hx + s * -4, hy - 64, hx + s * -8, hy - 40, hx + s * -4, hy - 22);
            ear.Close();
            Ink.Shape(canvas, ear, fur);
        }
        foreach (int s in new[] { -1, 1 })
        {
            using var foot = Ink.Oval(hx + s * 14, hy + 84, 12, 12);
            Ink.Shape(canvas, foot, fur);
        }
        using (var body = Ink.Oval(hx, hy + 54, 26, 30)) Ink.Shape(canvas, body, fur);
        foreach (int s in new[] { -1, 1 })
        {
            using var paw = Ink.Oval(hx + s * 24, hy + 48, 8, 13);
            Ink.Shape(canvas, paw, fur, 2.5f);
        }
        using (var head = Ink.Oval(hx, hy, 30, 26)) Ink.Shape(canvas, head, fur);
        Face(canvas, hx, hy, 12, 4.5f);
        using var mouth = new SKPath();
        mouth.MoveTo(hx - 4, hy + 10); mouth.QuadTo(hx, hy + 14, hx + 4, hy + 10);
        Ink.Stroke(canvas, mouth, Pastel.Deep(Pastel.Pink), 2);
        // a patched heart on her tummy
        using var patch = Shapes.Heart(hx, hy + 54, 10);
        Ink.Shape(canvas, patch, Pastel.Lavender, 2);
    }

    private static void GiftBox(SKCanvas canvas)
    {
        var paper = Pastel.Sky;
        var ribbon = Pastel.Pink;
        using (var loop = new SKPath())
        {
            // The loop's ends at y = 50 meet the top of the lid, box.Top - 12. They are fixed
            // numbers, so a change to the box's height position has to be repeated here.
            loop.MoveTo(-10, 50); loop.QuadTo(-14, -4, 0, -8); loop.QuadTo(14, -4, 10, 50);
            Ink.Stroke(canvas, loop, Pastel.Deep(ribbon), 6);
            Ink.Stroke(canvas, loop, ribbon, 3);
        }
        var box = new SKRect(-34, 62, 34, 124);
        using (var body = new SKPath())
        {
            body.AddRoundRect(box, 6, 6);
            Ink.Shape(canvas, body, paper);
        }
        using (var lid = new SKPath())
        {
            lid.AddRoundRect(new SKRect(box.Left - 6, box.Top - 12, box.Right + 6, box.Top + 8), 5, 5);
            Ink.Shape(canvas, lid, Pastel.Light(paper, 0.2f));
        }
        using (var dots = new SKPath())
        {
            foreach (var (x, y) in new[] { (-22f, 86f), (20f, 84f), (-18f, 112f), (22f, 110f) })
                dots.AddCircle(x, y, 4);
            Ink.Flat(canvas, dots, Pastel.Light(paper, 0.7f));
        }
        using (var band = new SKPath())
        {
            band.AddRect(new SKRect(-7, box.Top - 12, 7, box.Bottom));
            Ink.Shape(canvas, band, ribbon, 2);
        }
        Bow(canvas, 0, box.Top - 16, ribbon, 1.2f);
        Ink.Sparkle(canvas, box.Right + 6, box.Top - 20, 7, Pastel.Hsv(48, 0.45f, 1f));
    }

    private static void Pinwheel(SKCanvas canvas)
    {
        Stick(canvas, 26, -120, 4, Pastel.Cream);
        float cy = -130;
        var colours = new[] { Pastel.Pink, Pastel.Butter, Pastel.Mint, Pastel.Sky };
        // One blade per entry in colours, turned about the hub to 20, 110, 200 and 290 degrees. A
        // blade spans about 68 degrees, so neighbours do not overlap and the painting order among
        // them does not matter.
        for (int i = 0; i < 4; i++)
        {
            int s = canvas.Save();
            canvas.RotateDegrees(i * 90 + 20, 0, cy);
            using var blade = new SKPath();
            blade.MoveTo(0, cy);
            blade.LineTo(0, cy - 50);
            blade.QuadTo(34, cy - 46, 40, cy - 16);
            blade.QuadTo(20, cy - 18, 0, cy);
            blade.Close();
            Ink.Shape(canvas, blade, colours[i], 2.5f);
            canvas.RestoreToCount(s);
        }
        using var pin = Ink.Oval(0, cy, 7, 7);
        Ink.Shape(canvas, pin, Pastel.Lavender, 2);
        Ink.Gloss(canvas, -2, cy - 2, 2.5f, 2.5f, 220);
    }

    // ---- shared pieces ----

    /// <summary>A straight round-ended stick from <paramref name="bottom"/> up to <paramref name="top"/>.</summary>
    private static void Stick(SKCanvas canvas, float bottom, float top, float half, SKColor color)
    {
        using var stick = new SKPath();
        // A corner radius equal to half the width turns both ends into half circles. As up is
        // negative, top must be the smaller number, for example 26 for bottom and -112 for top.
        stick.AddRoundRect(new SKRect(-half, top, half, bottom), half, half);
        Ink.Shape(canvas, stick, color, 2.5f);
    }

    /// <summary>
    /// Paints both sides by mirroring x with s, centred on the knot. The size factor scales the
    /// shape but not the outline widths, so a bow of size 0.8 has the same line weight as one of
    /// 1.2. At size 1 the tails hang 24 below the centre.
    /// </summary>
    private static void Bow(SKCanvas canvas, float cx, float cy, SKColor color, float size)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var loop = new SKPath();
            loop.MoveTo(cx, cy);
            loop.CubicTo(cx + s * 8 * size, cy - 15 * size, cx + s * 24 * size, cy - 12 * size, cx + s * 21 * size, cy);
            loop.CubicTo(cx + s * 24 * size, cy + 12 * size, cx + s * 8 * size, cy + 14 * size, cx, cy);
            loop.Close();
            Ink.Shape(canvas, loop, color, 2.5f);
            using var tail = new SKPath();
            tail.MoveTo(cx, cy + 2);
            tail.LineTo(cx + s * 11 * size, cy + 24 * size);
            tail.LineTo(cx + s * 4 * size, cy + 22 * size);
            tail.Close();
            Ink.Shape(canvas, tail, color, 2);
        }
        // Painted last to cover the point where loops and tails all meet.
        using var knot = Ink.Oval(cx, cy, 5 * size, 5 * size);
        Ink.Shape(canvas, knot, color, 2);
    }

    private static void Blossom(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var petals = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart, the first pointing straight up. For r = 20 their
            // centres are 11 out with radius 10.4, so the flower reaches 21.4, slightly more than
            // r.
            float a = (i * 72 - 90) * MathF.PI / 180;
            petals.AddCircle(cx + r * 0.55f * MathF.Cos(a), cy + r * 0.55f * MathF.Sin(a), r * 0.52f);
        }
        Ink.Puffs(canvas, petals, color, 2.5f);
        // The petals stop just short of the middle, 0.6 away for r = 20, and this disc of radius
        // 5.6 closes the hole.
        using var heart = Ink.Oval(cx, cy, r * 0.28f, r * 0.28f);
        Ink.Shape(canvas, heart, Pastel.Butter, 1.5f);
    }

    /// <summary>
    /// Builds an upright leaf around its centre, with h as half its length. The curves reach half
    /// their control offset, so w = 12 gives 8.4 to either side. The caller tilts it by turning the
    /// canvas and must dispose the returned path.
    /// </summary>
    private static SKPath LeafPath(float cx, float cy, float w, float h)
    {
        var leaf = new SKPath();
        leaf.MoveTo(cx, cy + h);
        leaf.QuadTo(cx - w * 1.4f, cy, cx, cy - h);
        leaf.QuadTo(cx + w * 1.4f, cy, cx, cy + h);
        leaf.Close();
        return leaf;
    }

    /// <summary>
    /// Paints eyes and cheeks only, so it has to be called after the head or heart it sits on.
    /// spacing is the distance from the middle to one eye; the cheeks sit 8 further out and keep
    /// their size whatever eye is.
    /// </summary>
    private static void Face(SKCanvas canvas, float cx, float cy, float spacing, float eye)
    {
        var ink = new SKColor(0x5E, 0x46, 0x5A);
        foreach (int s in new[] { -1, 1 })
        {
            using var e = Ink.Oval(cx + s * spacing, cy - 2, eye, eye * 1.2f);
            Ink.Flat(canvas, e, ink);
            // The horizontal shift is not multiplied by s, so both eyes have their highlight at
            // the upper left, as if lit from one side.
            using var shine = Ink.Oval(cx + s * spacing - eye * 0.3f, cy - 2 - eye * 0.4f, eye * 0.38f, eye * 0.38f);
            Ink.Flat(canvas, shine, SKColors.White);
            using var cheek = Ink.Oval(cx + s * (spacing + 8), cy + 8, 6, 4);
            Ink.Flat(canvas, cheek, new SKColor(0xF7, 0xA8, 0xC0, 0x90));
        }
    }
}
