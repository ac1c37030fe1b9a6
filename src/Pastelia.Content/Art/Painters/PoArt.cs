/*
 * Draws one of twelve bag designs onto a figure, picked by index; index 0 is accepted and leaves
 * the canvas untouched. Draw is the entry point: it checks the index, sets the canvas scale, hands
 * over to one method per design and restores the canvas. The nine bags at the hip start with
 * Crossbody, which undoes that scale for the shoulder end of the strap, and then paint over the
 * strap's lower end. Backpack and Pochette work at full size because they are placed against the
 * body. Order matters throughout, since later shapes cover earlier ones, and no state is kept
 * between calls.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>Bags and pouches worn over the clothes: crossbody bags, backpack straps, hip pochettes.</summary>
[CategoryArt("po")]
public static class PoArt
{
    /// <summary>
    /// Exclusive upper bound for the index, so 0 to 12 are valid. A new case in Draw also needs
    /// this raised, or the range check rejects it before the switch is reached.
    /// </summary>
    private const int Count = 13;

    // A crossbody strap runs from the top of her right shoulder down to the bag on the front of her
    // left hip. The bags are drawn at BagScale about their middle, inside her arms, so both hands stay free.
    private static readonly SKPoint ShoulderTop = new(300, Rig.ShoulderY - 8);
    /// <summary>
    /// X 232 lies left of 256, the axis that Backpack mirrors its straps about, so left and right
    /// here mean sides of the canvas. This point is both the origin of the hip bags' coordinates
    /// and the pivot of their scaling, so it stays put when they shrink.
    /// </summary>
    private static readonly SKPoint HipBag = new(232, Rig.HipY - 12);
    private const float BagScale = 0.85f;

    /// <summary>
    /// Shared metal colour. Crossbody uses it for the strap ring whatever colour the strap has.
    /// </summary>
    private static readonly SKColor Gold = Pastel.Hsv(44, 0.42f, 1f);

    /// <summary>
    /// Only Band takes notice of the width passed to Crossbody; Chain and Cord have fixed
    /// thicknesses.
    /// </summary>
    private enum Strap { Band, Chain, Cord }

    public static void Draw(SKCanvas canvas, int index)
    {
        // Both checks run before the canvas is touched, so a bad index throws with nothing drawn
        // and no save left open.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        int save = canvas.Save();
        // Index 0 draws nothing, and 3, 4 and 8 (the backpacks and the pochette) use full-size
        // body coordinates. A new bag that calls Crossbody must stay off this list, because
        // Crossbody assumes the scale is active; a design fitted to the body must be added to it.
        if (index is not (0 or 3 or 4 or 8)) canvas.Scale(BagScale, BagScale, HipBag.X, HipBag.Y);
        // There is no case for 0 and no default, so index 0 falls through to the restore.
        switch (index)
        {
            case 1: RoundBag(canvas, Pastel.Pink); break;
            case 2: HeartPurse(canvas); break;
            case 3: Backpack(canvas, Pastel.Lavender, charm: false); break;
            case 4: Pochette(canvas, Pastel.Mint); break;
            case 5: Satchel(canvas, Pastel.Peach); break;
            case 6: BunnyPouch(canvas); break;
            case 7: StarPouch(canvas); break;
            case 8: Backpack(canvas, Pastel.Sky, charm: true); break;
            case 9: FramePurse(canvas, Pastel.Lavender); break;
            case 10: StrawberryPouch(canvas); break;
            case 11: BucketBag(canvas, Pastel.Mint); break;
            case 12: CatBag(canvas, Pastel.Sky); break;
        }
        // Returns to the depth recorded before scaling, so the bag scale can't leak into whatever
        // the caller draws next.
        canvas.RestoreToCount(save);
    }

    private static void RoundBag(SKCanvas canvas, SKColor color)
    {
        float cx = HipBag.X, cy = HipBag.Y;
        Crossbody(canvas, new SKPoint(cx + 22, cy - 28), color, Strap.Band);
        using (var bag = Ink.Oval(cx, cy, 36, 34)) Ink.Shape(canvas, bag, color);
        using (var flap = new SKPath())
        {
            flap.MoveTo(cx - 34, cy - 10);
            flap.CubicTo(cx - 30, cy - 40, cx + 30, cy - 40, cx + 34, cy - 10);
            // The flap's lower edge dips halfway from its ends at cy - 10 to its control point at
            // cy + 14, which is cy + 2. The button is centred on that same point, so move the two
            // together.
            flap.QuadTo(cx, cy + 14, cx - 34, cy - 10);
            flap.Close();
            Ink.Shape(canvas, flap, Pastel.Light(color, 0.3f));
        }
        using (var button = Ink.Oval(cx, cy + 2, 7, 7)) Ink.Shape(canvas, button, Pastel.Cream, 2);
        // The oval is built inline because Stitches disposes the path it is given.
        Stitches(canvas, Ink.Oval(cx, cy, 29, 27), Pastel.Deep(color));
        Ink.Gloss(canvas, cx - 16, cy - 20, 10, 5, 130);
    }

    private static void HeartPurse(SKCanvas canvas)
    {
        var pink = Pastel.Hsv(340, 0.34f, 1f);
        float cx = HipBag.X, cy = HipBag.Y;
        Crossbody(canvas, new SKPoint(cx + 10, cy - 26), Gold, Strap.Chain);
        using (var heart = Shapes.Heart(cx, cy, 40)) Ink.Shape(canvas, heart, pink);
        // a quilted pattern clipped to the heart
        using (var heart = Shapes.Heart(cx, cy, 40))
        {
            // This inner save confines the clip to the quilting. Without the matching restore, the
            // clasp, gloss and sparkle would be cut off at the heart's edge too.
            int s = canvas.Save();
            canvas.ClipPath(heart, antialias: true);
            using var quilt = new SKPath();
            // Eleven steps, 16 apart, each add one diagonal in either direction, which makes a
            // diamond grid. The lines run from cy - 50 to cy + 50 and spill past the heart on
            // purpose; the clip trims them.
            for (float k = -80; k <= 80; k += 16)
            {
                quilt.MoveTo(cx + k - 50, cy - 50); quilt.LineTo(cx + k + 50, cy + 50);
                quilt.MoveTo(cx + k + 50, cy - 50); quilt.LineTo(cx + k - 50, cy + 50);
            }
            Ink.Stroke(canvas, quilt, Pastel.Shade(pink), 1.5f);
            canvas.RestoreToCount(s);
        }
        using (var clasp = new SKPath())
        {
            clasp.AddRoundRect(new SKRect(cx - 9, cy - 14, cx + 9, cy - 2), 4, 4);
            Ink.Shape(canvas, clasp, Gold, 2);
        }
        Ink.Gloss(canvas, cx - 20, cy - 18, 9, 6, 150);
        Ink.Sparkle(canvas, cx + 30, cy - 30, 8, Pastel.Hsv(48, 0.45f, 1f));
    }

    /// <summary>
    /// Both variants share the straps. The charm flag swaps the chest clip for a hanging star, so
    /// exactly one of the two is drawn.
    /// </summary>
    private static void Backpack(SKCanvas canvas, SKColor color, bool charm)
    {
        // Only the shoulder straps show from the front; they run down to her sides.
        var deep = Pastel.Deep(color);
        // s is the side: -1 gives the left strap (top 216, sideX 204) and 1 the right (top 296,
        // sideX 308), so each strap spreads 12 outwards on its way down.
        foreach (int s in new[] { -1, 1 })
        {
            // padded at the shoulder, then curving round her side under the arm
            float top = 256 + s * 40;
            float sideX = 256 + s * 52, sideY = Rig.ShoulderY + 84;
            using var band = new SKPath();
            band.MoveTo(top - 13, Rig.ShoulderY - 9);
            // The ternaries here and on the next point slant the strap's lower end. On either side
            // the outer corner sits at sideY + 2 and the inner one at sideY - 6, so the slant is
            // mirrored, not repeated.
            band.QuadTo(top - 14 + s * 4, Rig.ShoulderY + 44, sideX - 6, sideY + (s < 0 ? 2 : -6));
            band.LineTo(sideX + 6, sideY + (s < 0 ? -6 : 2));
            band.QuadTo(top + 14 + s * 4, Rig.ShoulderY + 40, top + 13, Rig.ShoulderY - 9);
            band.QuadTo(top, Rig.ShoulderY - 13, top - 13, Rig.ShoulderY - 9);
            band.Close();
            Ink.Shape(canvas, band, color);
            using var stitch = new SKPath();
            stitch.MoveTo(top - 7, Rig.ShoulderY - 4);
            stitch.QuadTo(top - 8 + s * 4, Rig.ShoulderY + 42, sideX - 2, sideY - 4);
            stitch.MoveTo(top + 7, Rig.ShoulderY - 4);
            stitch.QuadTo(top + 8 + s * 4, Rig.ShoulderY + 40, sideX + 2, sideY - 4);
            Ink.Dashed(canvas, stitch, Pastel.Light(color, 0.55f), 1.6f, 5, 4);
            // strap adjuster
            using var buckle = new SKPath();
            // bx follows the strap's outward lean: 216 - 4 = 212 on the left and 296 + 4 = 300 on
            // the right.
            float by = Rig.ShoulderY + 58, bx = top + s * 4;
            buckle.AddRoundRect(new SKRect(bx - 13, by - 5, bx + 13, by + 5), 3, 3);
            Ink.Shape(canvas, buckle, Pastel.Cream, 2);
        }
        if (charm)
        {
            // a star charm dangling from the left strap
            float x = 212, y = Rig.ShoulderY + 64;
            // The start point is tied to the left adjuster: x 212 is its centre, and ShoulderY +
            // 64 is one unit below its bottom edge at ShoulderY + 63. Moving the adjuster means
            // moving this as well.
            using var chain = new SKPath();
            chain.MoveTo(x, y); chain.LineTo(x - 2, y + 22);
            Ink.Stroke(canvas, chain, Pastel.Deep(Gold), 2);
            using var star = Shapes.Star(x - 2, y + 36, 15, 7);
            Ink.Shape(canvas, star, Pastel.Butter, 2.5f);
            Ink.Sparkle(canvas, x + 14, y + 24, 5, Pastel.Hsv(48, 0.45f, 1f));
        }
        else
        {
            // a chest clip joining the straps
            using var clip = new SKPath();
            float y = Rig.ShoulderY + 34;
            clip.MoveTo(226, y); clip.LineTo(286, y);
            // The same line is stroked twice, wide and dark, then narrow and light, which leaves a
            // dark rim of (7 - 3.5) / 2 = 1.75 on each side. Belts, frames and straps below use
            // the same trick, so the wide stroke has to come first.
            Ink.Stroke(canvas, clip, deep, 7);
            Ink.Stroke(canvas, clip, color, 3.5f);
            using var lockPart = new SKPath();
            lockPart.AddRoundRect(new SKRect(246, y - 8, 266, y + 8), 4, 4);
            Ink.Shape(canvas, lockPart, Pastel.Pink, 2);
        }
    }

    private static void Pochette(SKCanvas canvas, SKColor color)
    {
        // a thin belt round the waist with a little pouch at her right hip
        float y = Rig.WaistY + 10;
        using (var belt = new SKPath())
        {
            belt.MoveTo(Rig.WaistLeft - 4, y - 4);
            // The belt sags to y + 5 at its middle, halfway between its ends at y - 4 and the
            // control point at y + 14. The ring at y + 4 is placed to sit on that curve.
            belt.QuadTo(256, y + 14, Rig.WaistRight + 4, y - 4);
            Ink.Stroke(canvas, belt, Pastel.Deep(color), 8);
            Ink.Stroke(canvas, belt, color, 4.5f);
        }
        using (var ring = Ink.Oval(286, y + 4, 5, 5)) Ink.Stroke(canvas, ring, Pastel.Deep(Gold), 3);
        using (var hang = new SKPath())
        {
            // The link ends at y + 22, two units inside the pouch whose top is y + 20. The pouch
            // is drawn afterwards and hides the loose end.
            hang.MoveTo(286, y + 8); hang.LineTo(290, y + 22);
            Ink.Stroke(canvas, hang, Pastel.Deep(Gold), 3);
        }
        var body = new SKRect(266, y + 20, 320, y + 64);
        using (var pouch = new SKPath())
        {
            pouch.AddRoundRect(body, 9, 9);
            Ink.Shape(canvas, pouch, Pastel.Light(color, 0.2f));
        }
        using (var flap = new SKPath())
        {
            flap.MoveTo(body.Left, body.Top + 8);
            flap.QuadTo(body.Left, body.Top, body.Left + 8, body.Top);
            flap.LineTo(body.Right - 8, body.Top);
            flap.QuadTo(body.Right, body.Top, body.Right, body.Top + 8);
            flap.LineTo(body.Right, body.Top + 14);
            // The flap's point is on the centre line at Top + 28, and the heart at Top + 24 sits
            // just above it as a fastener.
            flap.LineTo(body.MidX, body.Top + 28);
            flap.LineTo(body.Left, body.Top + 14);
            flap.Close();
            Ink.Shape(canvas, flap, color);
        }
        using (var heart = Shapes.Heart(body.MidX, body.Top + 24, 7)) Ink.Shape(canvas, heart, Pastel.Pink, 2);
        Ink.Gloss(canvas, body.Left + 12, body.Top + 6, 6, 3, 140);
    }

    private static void Satchel(SKCanvas canvas, SKColor color)
    {
        float cx = HipBag.X, cy = HipBag.Y + 2;
        var body = new SKRect(cx - 38, cy - 30, cx + 38, cy + 32);
        Crossbody(canvas, new SKPoint(body.Right - 8, body.Top + 2), Pastel.Hsv(25, 0.35f, 0.92f), Strap.Band, 10);
        using (var bag = new SKPath())
        {
            bag.AddRoundRect(body, 8, 8);
            Ink.Shape(canvas, bag, color);
        }
        using (var pocket = new SKPath())
        {
            // The pocket's top edge is at MidY + 6, the same height as the flap's lower edge, so
            // the closed flap meets the pocket without covering it. Change both together.
            pocket.AddRoundRect(new SKRect(body.Left + 10, body.MidY + 6, body.Right - 10, body.Bottom - 6), 5, 5);
            Ink.Shape(canvas, pocket, Pastel.Shade(color), 2);
        }
        using (var flap = new SKPath())
        {
            flap.MoveTo(body.Left, body.Top + 8);
            flap.QuadTo(body.Left, body.Top, body.Left + 8, body.Top);
            flap.LineTo(body.Right - 8, body.Top);
            flap.QuadTo(body.Right, body.Top, body.Right, body.Top + 8);
            flap.LineTo(body.Right, body.MidY);
            flap.QuadTo(body.Right, body.MidY + 6, body.Right - 8, body.MidY + 6);
            flap.LineTo(body.Left + 8, body.MidY + 6);
            flap.QuadTo(body.Left, body.MidY + 6, body.Left, body.MidY);
            flap.Close();
            Ink.Shape(canvas, flap, Pastel.Light(color, 0.25f));
        }
        foreach (float bx in new[] { body.Left + 20, body.Right - 20 })
        {
            using var tongue = new SKPath();
            // Each tongue runs from MidY - 6 to MidY + 14, across the flap's edge at MidY + 6, so
            // it appears to hold the flap down. That is why this loop comes after the flap.
            tongue.AddRoundRect(new SKRect(bx - 6, body.MidY - 6, bx + 6, body.MidY + 14), 3, 3);
            Ink.Shape(canvas, tongue, Pastel.Deep(color), 2);
            using var buckle = new SKPath();
            buckle.AddRect(new SKRect(bx - 7, body.MidY + 2, bx + 7, body.MidY + 10));
            Ink.Stroke(canvas, buckle, Gold, 2.5f);
        }
        Stitches(canvas, RectPath(body, 3), Pastel.Deep(color));
    }

    private static void BunnyPouch(SKCanvas canvas)
    {
        var fur = Pastel.Cream;
        float cx = HipBag.X, cy = HipBag.Y + 4;
        Crossbody(canvas, new SKPoint(cx + 24, cy - 26), Pastel.Pink, Strap.Cord);
        // Ears go on before the body. Their roots, at cy - 26 and cy - 22, reach into the oval
        // drawn next, which hides the seam.
        foreach (int s in new[] { -1, 1 })
        {
            using var ear = new SKPath();
            ear.MoveTo(cx + s * 8, cy - 26);
            ear.CubicTo(cx + s * 2, cy - 60, cx + s * 22, cy - 76, cx + s * 24, cy - 56);
            ear.CubicTo(cx + s * 26, cy - 42, cx + s * 24, cy - 34, cx + s * 22, cy - 22);
            ear.Close();
            Ink.Shape(canvas, ear, fur);
            using var inner = Ink.Oval(cx + s * 16, cy - 46, 4, 12);
            Ink.Flat(canvas, inner, Pastel.Pink);
        }
        using (var bag = Ink.Oval(cx, cy, 36, 32)) Ink.Shape(canvas, bag, fur);
        FaceMarks(canvas, cx, cy + 2, 13);
        using (var zip = new SKPath())
        {
            zip.MoveTo(cx - 28, cy - 16); zip.QuadTo(cx, cy - 26, cx + 28, cy - 16);
            Ink.Dashed(canvas, zip, Pastel.Deep(fur), 2, 5, 4);
        }
        using var pull = Shapes.Heart(cx + 26, cy - 10, 6);
        Ink.Shape(canvas, pull, Pastel.Pink, 2);
    }

    private static void StarPouch(SKCanvas canvas)
    {
        var star = Pastel.Butter;
        float cx = HipBag.X, cy = HipBag.Y;
        Crossbody(canvas, new SKPoint(cx + 6, cy - 38), Pastel.Lavender, Strap.Band, 7);
        using (var shape = Shapes.Star(cx, cy, 46, 24))
        {
            // Rounded yields a separate path with softened corners, so the sharp star and the
            // rounded one are each disposed. The inner star repeats this at a smaller size to give
            // a stitch line inside the edge.
            using var soft = Shapes.Rounded(shape, 8);
            Ink.Shape(canvas, soft, star);
            using var inner = Shapes.Star(cx, cy + 2, 32, 16);
            using var softInner = Shapes.Rounded(inner, 8);
            Ink.Dashed(canvas, softInner, Pastel.Deep(star), 1.8f, 5, 4);
        }
        FaceMarks(canvas, cx, cy + 4, 10);
        Ink.Sparkle(canvas, cx + 40, cy - 34, 7, Pastel.Hsv(200, 0.3f, 1f));
    }

    private static void FramePurse(SKCanvas canvas, SKColor color)
    {
        float cx = HipBag.X, cy = HipBag.Y + 4;
        Crossbody(canvas, new SKPoint(cx + 26, cy - 26), Gold, Strap.Chain);
        using (var bag = new SKPath())
        {
            bag.MoveTo(cx - 30, cy - 24);
            bag.CubicTo(cx - 52, cy - 10, cx - 46, cy + 32, cx, cy + 32);
            bag.CubicTo(cx + 46, cy + 32, cx + 52, cy - 10, cx + 30, cy - 24);
            bag.Close();
            Ink.Shape(canvas, bag, color);
        }
        using (var pleats = new SKPath())
        {
            pleats.MoveTo(cx - 18, cy - 20); pleats.QuadTo(cx - 24, cy + 6, cx - 16, cy + 26);
            pleats.MoveTo(cx + 18, cy - 20); pleats.QuadTo(cx + 24, cy + 6, cx + 16, cy + 26);
            Ink.Stroke(canvas, pleats, Pastel.Shade(color), 2);
        }
        using (var frame = new SKPath())
        {
            frame.MoveTo(cx - 32, cy - 22);
            // The frame's arch tops out at cy - 28, halfway between its ends and its control
            // point. The knobs, centred at cy - 33, are placed to rest on it.
            frame.QuadTo(cx, cy - 34, cx + 32, cy - 22);
            Ink.Stroke(canvas, frame, Pastel.Deep(Gold), 7);
            Ink.Stroke(canvas, frame, Gold, 3.5f);
        }
        foreach (int s in new[] { -1, 1 })
        {
            using var knob = Ink.Oval(cx + s * 5, cy - 33, 5, 5);
            Ink.Shape(canvas, knob, Gold, 2);
        }
        using (var bow = Ink.Oval(cx, cy + 10, 5, 5)) Ink.Shape(canvas, bow, Pastel.Pink, 2);
        Ink.Gloss(canvas, cx - 20, cy - 8, 6, 9, 130);
        Ink.Sparkle(canvas, cx - 32, cy - 32, 6, Pastel.Hsv(48, 0.45f, 1f));
    }

    private static void StrawberryPouch(SKCanvas canvas)
    {
        var berry = Pastel.Hsv(352, 0.4f, 1f);
        var leaf = Pastel.Hsv(130, 0.35f, 0.85f);
        float cx = HipBag.X, cy = HipBag.Y + 4;
        Crossbody(canvas, new SKPoint(cx + 6, cy - 30), leaf, Strap.Cord);
        using (var fruit = new SKPath())
        {
            fruit.MoveTo(cx, cy + 38);
            fruit.CubicTo(cx - 24, cy + 34, cx - 44, cy, cx - 38, cy - 16);
            fruit.CubicTo(cx - 32, cy - 32, cx + 32, cy - 32, cx + 38, cy - 16);
            fruit.CubicTo(cx + 44, cy, cx + 24, cy + 34, cx, cy + 38);
            fruit.Close();
            Ink.Shape(canvas, fruit, berry);
        }
        // The seed is a constant, so the scatter of the pips does not depend on the call and the
        // art stays repeatable.
        var rnd = new ArtRandom(10 * 7919 + 11);
        for (int row = 0; row < 4; row++)
        {
            for (int col = -2; col <= 2; col++)
            {
                // Odd rows shift by 6.5, half the column spacing of 13, so the pips are staggered.
                float x = cx + col * 13 + (row % 2) * 6.5f - 3, y = cy - 12 + row * 12;
                // The allowed distance from the centre shrinks by 5 a row to follow the tapering
                // berry. Row 0 keeps all five offsets (-29 to 23, limit 30); row 1 drops 29.5
                // against a limit of 25; rows 2 and 3 keep three and two, for 14 pips in total.
                // Skipped pips draw no random number, so changing this limit also shifts the
                // jitter of later ones.
                if (MathF.Abs(x - cx) > 30 - row * 5) continue;
                using var seed = Ink.Oval(x + rnd.Range(-1, 1), y, 2, 3);
                Ink.Flat(canvas, seed, Pastel.Butter);
            }
        }
        using (var cap = new SKPath())
        {
            for (int i = 0; i < 5; i++)
            {
                // Leaf angles run from 200 to 340 degrees in steps of 35, centred on 270, which
                // points up because canvas y grows downwards. For the first leaf the tip lands
                // near (cx - 28, cy - 16), below the cap's centre at cy - 24, so the outer leaves
                // droop over the berry.
                float a = (200 + i * 35) * MathF.PI / 180;
                cap.MoveTo(cx, cy - 24);
                cap.QuadTo(cx + 22 * MathF.Cos(a - 0.3f), cy - 24 + 14 * MathF.Sin(a - 0.3f) + 8,
                    cx + 30 * MathF.Cos(a), cy - 22 + 12 * MathF.Sin(a) + 10);
                cap.QuadTo(cx + 22 * MathF.Cos(a + 0.3f), cy - 24 + 14 * MathF.Sin(a + 0.3f) + 8, cx, cy - 24);
            }
            Ink.Shape(canvas, cap, leaf, 2.5f);
        }
        Ink.Gloss(canvas, cx - 20, cy - 6, 6, 10, 130);
    }

    private static void BucketBag(SKCanvas canvas, SKColor color)
    {
        float cx = HipBag.X, cy = HipBag.Y + 4;
        Crossbody(canvas, new SKPoint(cx + 28, cy - 28), Pastel.Hsv(30, 0.18f, 0.98f), Strap.Band, 7);
        using (var bag = new SKPath())
        {
            bag.MoveTo(cx - 32, cy - 26);
            bag.LineTo(cx + 32, cy - 26);
            bag.QuadTo(cx + 40, cy + 10, cx + 34, cy + 30);
            bag.QuadTo(cx, cy + 40, cx - 34, cy + 30);
            bag.QuadTo(cx - 40, cy + 10, cx - 32, cy - 26);
            bag.Close();
            Ink.Shape(canvas, bag, color);
        }
        // gathered top and a drawstring with bows
        using (var gathers = new SKPath())
        {
            for (int i = -3; i <= 3; i++)
            {
                // Folds are 9 apart at the top and 10 apart at the bottom, fanning out as the bag
                // widens.
                gathers.MoveTo(cx + i * 9, cy - 24);
                gathers.LineTo(cx + i * 10, cy - 10);
            }
            Ink.Stroke(canvas, gathers, Pastel.Shade(color), 2);
        }
        using (var cord = new SKPath())
        {
            cord.MoveTo(cx - 34, cy - 12); cord.QuadTo(cx, cy - 4, cx + 34, cy - 12);
            Ink.Stroke(canvas, cord, Pastel.Deep(Pastel.Pink), 4);
        }
        // The array holds one anchor, so this runs once; another pair would add a second set of
        // tails and beads. The anchor at cy - 6 lies close to the cord, which sags to cy - 8 at
        // its middle.
        foreach (var (x, y) in new[] { (cx - 6f, cy - 6f) })
        {
            using var l = new SKPath();
            l.MoveTo(x, y); l.QuadTo(x - 14, y + 18, x - 4, y + 26);
            l.MoveTo(x, y); l.QuadTo(x + 12, y + 16, x + 6, y + 28);
            Ink.Stroke(canvas, l, Pastel.Deep(Pastel.Pink), 3);
            using var bead = Ink.Oval(x - 4, y + 28, 4, 4);
            Ink.Shape(canvas, bead, Pastel.Pink, 1.5f);
            using var bead2 = Ink.Oval(x + 6, y + 30, 4, 4);
            Ink.Shape(canvas, bead2, Pastel.Pink, 1.5f);
        }
        using var patch = new SKPath();
        patch.AddRoundRect(new SKRect(cx + 10, cy + 4, cx + 28, cy + 22), 3, 3);
        Ink.Shape(canvas, patch, Pastel.Butter, 2);
        using var flower = Ink.Oval(cx + 19, cy + 13, 4, 4);
        Ink.Flat(canvas, flower, Pastel.Deep(Pastel.Butter));
    }

    private static void CatBag(SKCanvas canvas, SKColor color)
    {
        float cx = HipBag.X, cy = HipBag.Y + 4;
        Crossbody(canvas, new SKPoint(cx + 22, cy - 24), color, Strap.Band, 6);
        // As with the bunny, the ears come first and their bases lie inside the body, so the
        // body's outline covers the joins. The pink inner triangles also reach below that outline
        // and are cut off by it.
        foreach (int s in new[] { -1, 1 })
        {
            using var ear = new SKPath();
            ear.MoveTo(cx + s * 12, cy - 26);
            ear.LineTo(cx + s * 28, cy - 48);
            ear.LineTo(cx + s * 36, cy - 14);
            ear.Close();
            Ink.Shape(canvas, ear, color);
            using var inner = new SKPath();
            inner.MoveTo(cx + s * 18, cy - 24); inner.LineTo(cx + s * 27, cy - 40); inner.LineTo(cx + s * 31, cy - 20); inner.Close();
            Ink.Flat(canvas, inner, Pastel.Pink);
        }
        using (var bag = new SKPath())
        {
            bag.AddRoundRect(new SKRect(cx - 40, cy - 30, cx + 40, cy + 32), 24, 22);
            Ink.Shape(canvas, bag, color);
        }
        FaceMarks(canvas, cx, cy + 2, 15);
        using var whiskers = new SKPath();
        foreach (int s in new[] { -1, 1 })
        {
            // With a spacing of 15 the blush is centred 22 from the middle, so the whiskers start
            // at its outer part and stop at 36, short of the bag's side at 40.
            whiskers.MoveTo(cx + s * 24, cy + 10); whiskers.LineTo(cx + s * 36, cy + 7);
            whiskers.MoveTo(cx + s * 24, cy + 15); whiskers.LineTo(cx + s * 36, cy + 16);
        }
        Ink.Stroke(canvas, whiskers, Pastel.Deep(color), 1.6f);
        Ink.Gloss(canvas, cx - 20, cy - 18, 9, 5, 130);
    }

    // ---- shared pieces ----

    /// <summary>The strap from her right shoulder down to <paramref name="end"/> on the bag.</summary>
    private static void Crossbody(SKCanvas canvas, SKPoint end, SKColor color, Strap kind, float width = 6)
    {
        // Drawn in the bag's scaled frame: the shoulder as seen from there.
        var top = new SKPoint(HipBag.X + (ShoulderTop.X - HipBag.X) / BagScale, HipBag.Y + (ShoulderTop.Y - HipBag.Y) / BagScale);
        // Dividing by BagScale cancels the scale set in Draw. For the shoulder, 232 + (300 - 232)
        // / 0.85 = 312, which the canvas brings back to 300; a width of 6 becomes about 7.06 and
        // shows as 6. Called without that scale, the strap would start beyond the shoulder and be
        // too thick.
        width /= BagScale;
        using var path = new SKPath();
        path.MoveTo(top);
        // The control point is offset from the midpoint by (10, 8), which bows the middle of the
        // strap by half that, (5, 4), so it doesn't look like a ruled line.
        path.QuadTo((top.X + end.X) / 2 + 10, (top.Y + end.Y) / 2 + 8, end.X, end.Y);
        switch (kind)
        {
            case Strap.Band:
                // Three passes from wide to narrow: a dark rim 1.5 on each side, the strap itself,
                // then a light streak along the middle.
                Ink.Stroke(canvas, path, Pastel.Deep(color), width + 3);
                Ink.Stroke(canvas, path, Pastel.Shade(color), width);
                Ink.Stroke(canvas, path, Pastel.Light(color, 0.2f), width * 0.4f);
                break;
            case Strap.Chain:
                // These thicknesses are not divided by BagScale, so they shrink with the bag: 5
                // shows as 4.25.
                Ink.Stroke(canvas, path, Pastel.Deep(color), 5);
                Ink.Dashed(canvas, path, Pastel.Light(color, 0.4f), 3, 4, 5, roundCaps: true);
                break;
            case Strap.Cord:
                Ink.Stroke(canvas, path, Pastel.Deep(color), 4.5f);
                Ink.Stroke(canvas, path, color, 2f);
                break;
        }
        // The ring hides the strap's cut end. It is drawn here, before the bag, so the bag
        // overlaps whatever part of it falls inside its outline.
        using var ring = Ink.Oval(end.X, end.Y, 4.5f, 4.5f);
        Ink.Shape(canvas, ring, Gold, 2);
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers should pass a freshly built one and
    /// not use it again.
    /// </summary>
    private static void Stitches(SKCanvas canvas, SKPath path, SKColor color)
    {
        Ink.Dashed(canvas, path, color.WithAlpha(160), 1.5f, 5, 4);
        path.Dispose();
    }

    /// <summary>Two dot eyes, a blush and a small smile: the face of the novelty bags.</summary>
    private static void FaceMarks(SKCanvas canvas, float cx, float cy, float spacing)
    {
        var ink = new SKColor(0x5E, 0x46, 0x5A);
        foreach (int s in new[] { -1, 1 })
        {
            // spacing is measured from the centre to each eye, so the eyes are twice that apart.
            // The cheeks follow at spacing + 7, while the mouth and the size of the marks stay the
            // same for every bag.
            using var eye = Ink.Oval(cx + s * spacing, cy, 3.5f, 4.5f);
            Ink.Flat(canvas, eye, ink);
            using var cheek = Ink.Oval(cx + s * (spacing + 7), cy + 7, 5, 3);
            Ink.Flat(canvas, cheek, new SKColor(0xF7, 0xA8, 0xC0, 0xA0));
        }
        using var mouth = new SKPath();
        mouth.MoveTo(cx - 4, cy + 5); mouth.QuadTo(cx - 2, cy + 8, cx, cy + 5); mouth.QuadTo(cx + 2, cy + 8, cx + 4, cy + 5);
        Ink.Stroke(canvas, mouth, ink, 1.6f);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose; Satchel does so by passing it to Stitches.
    /// The inset must be less than half the shorter side, or the rectangle's edges cross.
    /// </summary>
    private static SKPath RectPath(SKRect r, float inset)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(r.Left + inset, r.Top + inset, r.Right - inset, r.Bottom - inset), 6, 6);
        return p;
    }
}
