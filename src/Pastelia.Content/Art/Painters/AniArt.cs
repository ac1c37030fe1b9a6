/*
 * Paints one of seven small pets, chosen by index, straight onto a canvas owned by the caller.
 * Draw checks the index and hands over to one method per pet, which paints from back to front:
 * tail or feet, body, ears, head, then face and trimmings. Nothing is sorted or kept between
 * calls, so the order of statements alone decides what covers what. Cat, Bunny, Puppy, Bear and
 * Fox share SittingBody and Face, while Chick and Penguin draw their own one-piece bodies and
 * borrow just Eyes and Cheeks. Positions are offsets from the fixed Cx and Ground, so moving the
 * rig's pet box moves each pet whole.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>A small chibi pet sitting at the girl's lower left, inside the rig's pet box.</summary>
[CategoryArt("ani")]
public static class AniArt
{
    /// <summary>
    /// Counts index 0 too, so valid indexes run from 0 to 7. A new pet needs this raised and a case
    /// added in Draw; with the number raised alone, the new index would pass the checks and paint
    /// nothing.
    /// </summary>
    private const int Count = 8;

    // The pet sits on the ground line of the box, centred in it.
    private const float Cx = (Rig.PetLeft + Rig.PetRight) / 2;
    /// <summary>
    /// Skia's y axis points down, so Ground minus a number lies above the floor and Ground plus a
    /// number below it. The chick's toes and the fox's tail dip 1 to 3 units under this line.
    /// </summary>
    private const float Ground = Rig.PetBottom - 4;

    /// <summary>
    /// Fully opaque, as no alpha is given. Face strokes the mouths with it too, so a change
    /// recolours more than the eyes.
    /// </summary>
    private static readonly SKColor EyeInk = new(0x5E, 0x46, 0x5A);
    /// <summary>
    /// The fourth value is alpha: 0x90 is 144 of 255, about 56 percent, so the fur under a cheek
    /// shows through and one blush suits each coat.
    /// </summary>
    private static readonly SKColor Blush = new(0xF7, 0xA8, 0xC0, 0x90);

    /// <summary>
    /// Throws ArgumentOutOfRangeException below 0 or from 8 up, before anything is painted. The
    /// canvas is neither cleared nor disposed here; the pet goes on top of what is already there.
    /// </summary>
    public static void Draw(SKCanvas canvas, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        // Index 0 has no case on purpose: it falls through and leaves the canvas untouched, which
        // matches "ani" being listed in Layering.EmptyFirstItem.
        switch (index)
        {
            case 1: Cat(canvas); break;
            case 2: Bunny(canvas); break;
            case 3: Puppy(canvas); break;
            case 4: Chick(canvas); break;
            case 5: Bear(canvas); break;
            case 6: Penguin(canvas); break;
            case 7: Fox(canvas); break;
        }
    }

    private static void Cat(SKCanvas canvas)
    {
        var fur = Pastel.Hsv(28, 0.22f, 1f);
        var stripe = Pastel.Hsv(24, 0.38f, 0.95f);
        // Centre of the head. With a vertical radius of 42 the chin is at Ground - 54, while the
        // body's top is at Ground - 80, so the head overlaps the body by 26 units and no gap shows
        // at the neck.
        float hy = Ground - 96;
        // tail curling up behind her back
        using (var tail = new SKPath())
        {
            tail.MoveTo(Cx + 30, Ground - 14);
            tail.CubicTo(Cx + 72, Ground - 10, Cx + 76, Ground - 66, Cx + 56, Ground - 90);
            // An open curve gets its rim from two strokes: 17 wide in the deep tone, then 11 wide
            // in fur, leaving (17 - 11) / 2 = 3 units of rim on each side. Swapping the two would
            // bury the fur colour.
            Ink.Stroke(canvas, tail, Pastel.Deep(fur), 17);
            Ink.Stroke(canvas, tail, fur, 11);
        }
        SittingBody(canvas, fur, 40, 36);
        // s mirrors the drawing about Cx, -1 for the left and 1 for the right. The ears come
        // before Head so that the head covers part of their base and they seem to grow from behind
        // it.
        foreach (int s in new[] { -1, 1 })
        {
            using var ear = new SKPath();
            ear.MoveTo(Cx + s * 20, hy - 38);
            ear.LineTo(Cx + s * 46, hy - 66);
            ear.LineTo(Cx + s * 50, hy - 22);
            ear.Close();
            Ink.Shape(canvas, ear, fur);
            using var inner = new SKPath();
            inner.MoveTo(Cx + s * 28, hy - 36);
            inner.LineTo(Cx + s * 44, hy - 54);
            inner.LineTo(Cx + s * 45, hy - 30);
            inner.Close();
            Ink.Flat(canvas, inner, Pastel.Pink);
        }
        Head(canvas, fur, hy, 52, 42);
        // Has to follow Head, which would otherwise paint over the stripes. They start 1 to 2
        // units below the crown at hy - 42.
        using (var stripes = new SKPath())
        {
            stripes.MoveTo(Cx, hy - 41); stripes.LineTo(Cx, hy - 28);
            stripes.MoveTo(Cx - 12, hy - 40); stripes.LineTo(Cx - 9, hy - 30);
            stripes.MoveTo(Cx + 12, hy - 40); stripes.LineTo(Cx + 9, hy - 30);
            Ink.Stroke(canvas, stripes, stripe, 4);
        }
        Face(canvas, hy + 4, 21, mouth: Mouth.Cat);
        using var whiskers = new SKPath();
        foreach (int s in new[] { -1, 1 })
        {
            // The outer ends at 56 pass the head's half-width of 52, so the whiskers stick out
            // beyond the face. Both sides go into one path and are stroked once after the loop.
            whiskers.MoveTo(Cx + s * 34, hy + 12); whiskers.LineTo(Cx + s * 56, hy + 8);
            whiskers.MoveTo(Cx + s * 34, hy + 18); whiskers.LineTo(Cx + s * 56, hy + 20);
        }
        Ink.Stroke(canvas, whiskers, Pastel.Deep(fur), 2);
    }

    private static void Bunny(SKCanvas canvas)
    {
        var fur = Pastel.Cream;
        // Lower than the other heads to make room for the tall ear: its tip at hy - 86 is Ground -
        // 162, the same height as the cat's ear tips at Ground - 96 - 66.
        float hy = Ground - 76;
        using (var puff = Ink.Oval(Cx + 42, Ground - 18, 14, 13)) Ink.Shape(canvas, puff, fur);
        SittingBody(canvas, fur, 38, 34);
        // one ear up, one ear bent over: the bunny's signature
        using (var left = new SKPath())
        {
            left.MoveTo(Cx - 26, hy - 30);
            left.CubicTo(Cx - 40, hy - 59, Cx - 34, hy - 84, Cx - 20, hy - 86);
            left.CubicTo(Cx - 6, hy - 84, Cx - 6, hy - 55, Cx - 8, hy - 36);
            left.Close();
            Ink.Shape(canvas, left, fur);
            using var inner = new SKPath();
            inner.MoveTo(Cx - 21, hy - 40);
            inner.CubicTo(Cx - 30, hy - 59, Cx - 26, hy - 77, Cx - 20, hy - 77);
            inner.CubicTo(Cx - 13, hy - 76, Cx - 13, hy - 55, Cx - 14, hy - 35);
            inner.Close();
            Ink.Flat(canvas, inner, Pastel.Pink);
        }
        // The bent ear is not a mirror of the upright one, so each has its own path instead of the
        // usual loop over s. Both precede Head, which hides their roots.
        using (var right = new SKPath())
        {
            right.MoveTo(Cx + 8, hy - 36);
            right.CubicTo(Cx + 10, hy - 59, Cx + 26, hy - 74, Cx + 46, hy - 64);
            right.CubicTo(Cx + 62, hy - 55, Cx + 54, hy - 45, Cx + 40, hy - 49);
            right.CubicTo(Cx + 30, hy - 50, Cx + 26, hy - 39, Cx + 26, hy - 30);
            right.Close();
            Ink.Shape(canvas, right, fur);
            using var inner = new SKPath();
            inner.MoveTo(Cx + 15, hy - 40);
            inner.CubicTo(Cx + 16, hy - 54, Cx + 28, hy - 66, Cx + 42, hy - 59);
            inner.CubicTo(Cx + 30, hy - 55, Cx + 22, hy - 47, Cx + 21, hy - 40);
            inner.Close();
            Ink.Flat(canvas, inner, Pastel.Pink);
        }
        Head(canvas, fur, hy, 48, 40);
        Face(canvas, hy + 4, 20, mouth: Mouth.Bunny);
        // a little bow between the ears
        Bow(canvas, Cx + 2, hy - 36, Pastel.Sky);
    }

    private static void Puppy(SKCanvas canvas)
    {
        var fur = Pastel.Hsv(40, 0.26f, 1f);
        var ear = Pastel.Hsv(28, 0.4f, 0.9f);
        float hy = Ground - 92;
        using (var tail = new SKPath())
        {
            tail.MoveTo(Cx + 32, Ground - 22);
            tail.QuadTo(Cx + 62, Ground - 30, Cx + 64, Ground - 62);
            Ink.Stroke(canvas, tail, Pastel.Deep(fur), 15);
            Ink.Stroke(canvas, tail, fur, 9);
        }
        SittingBody(canvas, fur, 42, 36);
        // Here the head comes before the ears, the reverse of the cat, because floppy ears hang
        // over its sides. Patch and muzzle follow the head, and Face comes last so that eyes, nose
        // and mouth stay on top of both.
        Head(canvas, fur, hy, 52, 42);
        // a patch round one eye
        using (var patch = Ink.Oval(Cx + 22, hy, 17, 15)) Ink.Flat(canvas, patch, Pastel.Shade(ear).WithAlpha(120));
        // floppy ears hanging at the sides
        foreach (int s in new[] { -1, 1 })
        {
            using var flop = new SKPath();
            flop.MoveTo(Cx + s * 30, hy - 36);
            flop.CubicTo(Cx + s * 62, hy - 40, Cx + s * 70, hy + 4, Cx + s * 60, hy + 26);
            flop.CubicTo(Cx + s * 54, hy + 36, Cx + s * 42, hy + 26, Cx + s * 44, hy + 4);
            flop.CubicTo(Cx + s * 42, hy - 14, Cx + s * 36, hy - 22, Cx + s * 30, hy - 36);
            flop.Close();
            Ink.Shape(canvas, flop, ear);
        }
        using (var muzzle = Ink.Oval(Cx, hy + 18, 18, 13)) Ink.Flat(canvas, muzzle, Pastel.Light(fur, 0.6f));
        Face(canvas, hy + 2, 22, mouth: Mouth.Tongue);
        // a collar with a bell
        using (var collar = new SKPath())
        {
            collar.MoveTo(Cx - 28, hy + 44);
            // The control point is not on the curve: a quadratic passes halfway to it, so the
            // collar's lowest point is hy + 49, not hy + 54. That is 7 units under the chin at hy
            // + 42, and the bell at hy + 56 hangs just below.
            collar.QuadTo(Cx, hy + 54, Cx + 28, hy + 44);
            Ink.Stroke(canvas, collar, Pastel.Deep(Pastel.Pink), 9);
            Ink.Stroke(canvas, collar, Pastel.Pink, 5);
        }
        using var bell = Ink.Oval(Cx, hy + 56, 7, 7);
        Ink.Shape(canvas, bell, Pastel.Butter, 2);
    }

    private static void Chick(SKCanvas canvas)
    {
        var down = Pastel.Hsv(50, 0.42f, 1f);
        var beak = Pastel.Hsv(28, 0.5f, 1f);
        float cy = Ground - 52;
        // Feet go first so that the body, which reaches down to cy + 50 = Ground - 2, covers their
        // tops at Ground - 6. Each foot is one path that returns to the ankle before each of its
        // three toes.
        foreach (int s in new[] { -1, 1 })
        {
            using var foot = new SKPath();
            foot.MoveTo(Cx + s * 16, Ground - 6);
            foot.LineTo(Cx + s * 28, Ground + 2);
            foot.MoveTo(Cx + s * 16, Ground - 6);
            foot.LineTo(Cx + s * 16, Ground + 3);
            foot.MoveTo(Cx + s * 16, Ground - 6);
            foot.LineTo(Cx + s * 6, Ground + 2);
            Ink.Stroke(canvas, foot, Pastel.Deep(beak), 4);
        }
        // one round body that is also the head
        using (var body = new SKPath())
        {
            body.MoveTo(Cx, cy - 56);
            body.CubicTo(Cx + 40, cy - 56, Cx + 56, cy - 20, Cx + 54, cy + 12);
            body.CubicTo(Cx + 52, cy + 44, Cx + 26, cy + 50, Cx, cy + 50);
            body.CubicTo(Cx - 26, cy + 50, Cx - 52, cy + 44, Cx - 54, cy + 12);
            body.CubicTo(Cx - 56, cy - 20, Cx - 40, cy - 56, Cx, cy - 56);
            body.Close();
            Ink.Shape(canvas, body, down);
        }
        Ink.Gloss(canvas, Cx - 22, cy - 34, 14, 8, 120);
        // a tuft on top
        using (var tuft = new SKPath())
        {
            tuft.MoveTo(Cx - 4, cy - 54);
            tuft.QuadTo(Cx - 10, cy - 74, Cx + 2, cy - 78);
            tuft.MoveTo(Cx + 2, cy - 55);
            tuft.QuadTo(Cx + 6, cy - 70, Cx + 16, cy - 70);
            Ink.Stroke(canvas, tuft, Pastel.Deep(down), 4);
        }
        // Drawn after the body, so the wings lie on top of it: their roots at 44 to 46 are inside
        // the body's half-width of about 54 and the tips reach past it.
        foreach (int s in new[] { -1, 1 })
        {
            using var wing = new SKPath();
            wing.MoveTo(Cx + s * 46, cy + 4);
            wing.CubicTo(Cx + s * 66, cy + 4, Cx + s * 68, cy + 20, Cx + s * 62, cy + 26);
            wing.CubicTo(Cx + s * 56, cy + 30, Cx + s * 48, cy + 26, Cx + s * 44, cy + 22);
            wing.Close();
            Ink.Shape(canvas, wing, down);
        }
        float fy = cy - 12;
        // Repeats the layout Face would give for a spacing of 20: eyes 7 by 9, cheeks 14 lower and
        // at 20 + 14 = 34. Face itself is not called because it would add a nose and mouth where
        // the bill goes.
        Eyes(canvas, fy, 20, 7, 9);
        Cheeks(canvas, fy + 14, 34);
        using var bill = new SKPath();
        bill.MoveTo(Cx - 9, fy + 8);
        bill.LineTo(Cx + 9, fy + 8);
        bill.LineTo(Cx, fy + 20);
        bill.Close();
        Ink.Shape(canvas, bill, beak, 2.5f);
    }

    private static void Bear(SKCanvas canvas)
    {
        var fur = Pastel.Hsv(25, 0.3f, 0.93f);
        float hy = Ground - 94;
        SittingBody(canvas, fur, 44, 38);
        // Runs after SittingBody has returned, so this goes over the finished body and paws; the
        // fox uses the beforePaws callback to paint under the paws.
        using (var belly = Ink.Oval(Cx, Ground - 30, 24, 20)) Ink.Flat(canvas, belly, Pastel.Light(fur, 0.5f));
        foreach (int s in new[] { -1, 1 })
        {
            using var ear = Ink.Oval(Cx + s * 40, hy - 34, 17, 17);
            Ink.Shape(canvas, ear, fur);
            using var inner = Ink.Oval(Cx + s * 40, hy - 33, 9, 9);
            Ink.Flat(canvas, inner, Pastel.Light(fur, 0.45f));
        }
        Head(canvas, fur, hy, 52, 44);
        using (var muzzle = Ink.Oval(Cx, hy + 16, 20, 15)) Ink.Shape(canvas, muzzle, Pastel.Light(fur, 0.55f), 2);
        // An eye line at hy puts the nose at hy + 12 to hy + 17, within the muzzle, which spans hy
        // + 1 to hy + 31. Move the muzzle and this value together.
        Face(canvas, hy, 24, mouth: Mouth.Bear);
        // a ribbon at the neck
        Bow(canvas, Cx, hy + 46, Pastel.Pink);
    }

    private static void Penguin(SKCanvas canvas)
    {
        var coat = Pastel.Hsv(215, 0.3f, 0.86f);
        var belly = Pastel.Cream;
        var beak = Pastel.Hsv(38, 0.55f, 1f);
        float cy = Ground - 62;
        foreach (int s in new[] { -1, 1 })
        {
            using var foot = Ink.Oval(Cx + s * 17, Ground - 2, 14, 6);
            Ink.Shape(canvas, foot, beak, 2.5f);
        }
        // Flippers come before the body, the opposite of the chick's wings, so the body hides
        // their roots at 38 to 40 and the tips alone show beyond its half-width of 50.
        foreach (int s in new[] { -1, 1 })
        {
            using var flipper = new SKPath();
            flipper.MoveTo(Cx + s * 40, cy - 6);
            flipper.CubicTo(Cx + s * 64, cy + 8, Cx + s * 68, cy + 32, Cx + s * 62, cy + 40);
            flipper.CubicTo(Cx + s * 52, cy + 36, Cx + s * 44, cy + 26, Cx + s * 38, cy + 18);
            flipper.Close();
            Ink.Shape(canvas, flipper, coat);
        }
        using (var body = new SKPath())
        {
            body.MoveTo(Cx, cy - 66);
            body.CubicTo(Cx + 36, cy - 66, Cx + 50, cy - 34, Cx + 50, cy + 2);
            body.CubicTo(Cx + 50, cy + 40, Cx + 34, cy + 58, Cx, cy + 58);
            body.CubicTo(Cx - 34, cy + 58, Cx - 50, cy + 40, Cx - 50, cy + 2);
            body.CubicTo(Cx - 50, cy - 34, Cx - 36, cy - 66, Cx, cy - 66);
            body.Close();
            Ink.Shape(canvas, body, coat);
        }
        using (var front = new SKPath())
        {
            // the face and belly in one pale heart-topped shape
            front.MoveTo(Cx, cy - 40);
            // The outline starts in the notch at cy - 40 and first climbs towards cy - 56 on the
            // way out, which makes the two lobes of the heart. Both halves must use mirrored
            // numbers to stay symmetrical.
            front.CubicTo(Cx + 10, cy - 56, Cx + 40, cy - 50, Cx + 38, cy - 20);
            front.CubicTo(Cx + 42, cy + 18, Cx + 30, cy + 50, Cx, cy + 52);
            front.CubicTo(Cx - 30, cy + 50, Cx - 42, cy + 18, Cx - 38, cy - 20);
            front.CubicTo(Cx - 40, cy - 50, Cx - 10, cy - 56, Cx, cy - 40);
            front.Close();
            Ink.Shape(canvas, front, belly, 0);
        }
        Ink.Gloss(canvas, Cx - 26, cy - 46, 10, 6, 110);
        float fy = cy - 24;
        Eyes(canvas, fy, 18, 6, 8);
        // Narrower than the chick's so the blush stays on the pale front: 28 plus the cheek's
        // radius of 8 is 36, inside that shape's edge at about 38.
        Cheeks(canvas, fy + 14, 28);
        using var bill = Ink.Oval(Cx, fy + 12, 9, 6);
        Ink.Shape(canvas, bill, beak, 2.5f);
        // a knitted scarf
        using var scarf = new SKPath();
        scarf.MoveTo(Cx - 40, cy + 6);
        scarf.QuadTo(Cx, cy + 18, Cx + 40, cy + 6);
        Ink.Stroke(canvas, scarf, Pastel.Deep(Pastel.Mint), 13);
        Ink.Stroke(canvas, scarf, Pastel.Mint, 9);
        using var end = new SKPath();
        // Starts at cy + 10, within the band stroked just before, so the loose end overlaps the
        // scarf and seems to hang from it.
        end.AddRoundRect(new SKRect(Cx + 14, cy + 10, Cx + 28, cy + 40), 4, 4);
        Ink.Shape(canvas, end, Pastel.Mint, 2.5f);
    }

    private static void Fox(SKCanvas canvas)
    {
        var fur = Pastel.Hsv(22, 0.42f, 1f);
        var pale = Pastel.Cream;
        float hy = Ground - 92;
        // The callback runs once the body is painted and before the paws, so chest and tail cover
        // the body while the paws rest on the tail. Drawn after SittingBody instead, the tail
        // would hide the paws.
        SittingBody(canvas, fur, 38, 34, () =>
        {
            using (var chest = Ink.Oval(Cx, Ground - 34, 20, 18)) Ink.Flat(canvas, chest, pale);
            // a big bushy tail wrapped round the front, its pale tip at the far side
            using var tail = new SKPath();
            tail.MoveTo(Cx + 30, Ground - 52);
            tail.CubicTo(Cx + 72, Ground - 46, Cx + 70, Ground + 2, Cx + 24, Ground + 1);
            tail.QuadTo(Cx - 22, Ground + 2, Cx - 52, Ground - 12);
            tail.QuadTo(Cx - 24, Ground - 28, Cx + 10, Ground - 20);
            tail.QuadTo(Cx + 38, Ground - 22, Cx + 30, Ground - 52);
            tail.Close();
            Ink.Shape(canvas, tail, fur, 0);
            // Save and RestoreToCount must stay paired around the clip. Without the restore, the
            // paws, ears and face painted later would be cut to the tail's shape.
            int clip = canvas.Save();
            canvas.ClipPath(tail, antialias: true);
            // An oval larger than the tail's end, reaching left to Cx - 72 while the tail stops at
            // Cx - 52. The clip trims it to the tail, so the pale tip follows the tail's edge
            // exactly.
            using var tip = Ink.Oval(Cx - 50, Ground - 10, 22, 20);
            Ink.Flat(canvas, tip, pale);
            canvas.RestoreToCount(clip);
            // The outline is stroked after the tip and outside the clip. Earlier, the tip would
            // paint over it; under the clip, its outer half would be cut away.
            Ink.Stroke(canvas, tail, Pastel.Deep(fur));
        });
        foreach (int s in new[] { -1, 1 })
        {
            using var ear = new SKPath();
            ear.MoveTo(Cx + s * 14, hy - 36);
            ear.QuadTo(Cx + s * 34, hy - 68, Cx + s * 46, hy - 70);
            ear.QuadTo(Cx + s * 56, hy - 50, Cx + s * 48, hy - 18);
            ear.Close();
            Ink.Shape(canvas, ear, fur);
            using var inner = new SKPath();
            inner.MoveTo(Cx + s * 24, hy - 34);
            inner.QuadTo(Cx + s * 36, hy - 56, Cx + s * 43, hy - 59);
            inner.QuadTo(Cx + s * 49, hy - 44, Cx + s * 44, hy - 26);
            inner.Close();
            Ink.Flat(canvas, inner, pale);
        }
        // a pointed face: wider cheeks, narrower crown
        using (var head = new SKPath())
        {
            // Replaces Head, whose plain oval can't give this outline: the widest points are 56
            // out at hy + 14, well below the middle. The gloss that Head adds is therefore absent
            // on the fox.
            head.MoveTo(Cx, hy - 40);
            head.CubicTo(Cx + 34, hy - 40, Cx + 50, hy - 18, Cx + 56, hy + 14);
            head.CubicTo(Cx + 40, hy + 30, Cx + 20, hy + 40, Cx, hy + 40);
            head.CubicTo(Cx - 20, hy + 40, Cx - 40, hy + 30, Cx - 56, hy + 14);
            head.CubicTo(Cx - 50, hy - 18, Cx - 34, hy - 40, Cx, hy - 40);
            head.Close();
            Ink.Shape(canvas, head, fur);
        }
        using (var mask = new SKPath())
        {
            // Stays inside the head so that a rim of fur remains: 4 units at the cheeks (52
            // against 56) and 3 at the chin (hy + 37 against hy + 40).
            mask.MoveTo(Cx - 52, hy + 14);
            mask.CubicTo(Cx - 34, hy + 2, Cx - 12, hy + 6, Cx, hy + 14);
            mask.CubicTo(Cx + 12, hy + 6, Cx + 34, hy + 2, Cx + 52, hy + 14);
            mask.CubicTo(Cx + 38, hy + 28, Cx + 20, hy + 37, Cx, hy + 37);
            mask.CubicTo(Cx - 20, hy + 37, Cx - 38, hy + 28, Cx - 52, hy + 14);
            mask.Close();
            Ink.Flat(canvas, mask, pale);
        }
        Face(canvas, hy - 2, 22, mouth: Mouth.Cat);
    }

    // ---- shared pieces of the pets ----

    private enum Mouth { Cat, Bunny, Tongue, Bear }

    /// <summary>A pear-shaped sitting body on the ground with two front paws.</summary>
    private static void SittingBody(SKCanvas canvas, SKColor fur, float rx, float ry, Action? beforePaws = null)
    {
        using (var body = new SKPath())
        {
            // Height is twice ry plus 8, so ry = 36 puts the top at Ground - 80. Changing ry moves
            // the shoulders, so check that the pet's head still overlaps them.
            float top = Ground - ry * 2 - 8;
            body.MoveTo(Cx, top);
            body.CubicTo(Cx + rx * 0.8f, top, Cx + rx * 1.05f, Ground - ry * 0.8f, Cx + rx, Ground - 6);
            body.QuadTo(Cx + rx * 0.9f, Ground, Cx, Ground);
            body.QuadTo(Cx - rx * 0.9f, Ground, Cx - rx, Ground - 6);
            body.CubicTo(Cx - rx * 1.05f, Ground - ry * 0.8f, Cx - rx * 0.8f, top, Cx, top);
            body.Close();
            Ink.Shape(canvas, body, fur);
        }
        // Null for pets with nothing to slip in here. The callback must leave the canvas state as
        // it found it, since the paws are painted next on the same canvas.
        beforePaws?.Invoke();
        foreach (int s in new[] { -1, 1 })
        {
            // Centres 14 out with a radius of 12 leave a gap of 4 units between the paws. The
            // numbers ignore rx, so paws are the same size and place on slim and wide bodies.
            using var paw = Ink.Oval(Cx + s * 14, Ground - 6, 12, 9);
            Ink.Shape(canvas, paw, Pastel.Light(fur, 0.25f), 2.5f);
            using var toes = new SKPath();
            toes.MoveTo(Cx + s * 14 - 3, Ground - 8); toes.LineTo(Cx + s * 14 - 3, Ground - 3);
            toes.MoveTo(Cx + s * 14 + 3, Ground - 8); toes.LineTo(Cx + s * 14 + 3, Ground - 3);
            Ink.Stroke(canvas, toes, Pastel.Deep(fur), 1.6f);
        }
    }

    private static void Head(SKCanvas canvas, SKColor fur, float cy, float rx, float ry)
    {
        using var head = Ink.Oval(Cx, cy, rx, ry);
        Ink.Shape(canvas, head, fur);
        // The highlight scales with the head and sits up and to the left: for radii 52 and 42 it
        // is about 23 left of and 23 above the centre.
        Ink.Gloss(canvas, Cx - rx * 0.45f, cy - ry * 0.55f, rx * 0.28f, ry * 0.16f, 120);
    }

    private static void Face(SKCanvas canvas, float cy, float spacing, Mouth mouth)
    {
        // cy is the eye line, not the middle of the head, and the rest hangs from it: cheeks 14
        // lower and 14 further out, nose 12 lower. Callers shift cy to raise or lower the whole
        // face.
        Eyes(canvas, cy, spacing, 7, 9);
        Cheeks(canvas, cy + 14, spacing + 14);
        using var nose = new SKPath();
        float ny = cy + 12;
        nose.MoveTo(Cx - 5, ny); nose.LineTo(Cx + 5, ny); nose.LineTo(Cx, ny + 5); nose.Close();
        Ink.Shape(canvas, nose, Pastel.Hsv(345, 0.45f, 0.85f), 2);
        // Stays empty until a case fills it, and is stroked once after the switch. Each mouth
        // begins at ny + 5, the tip of the nose, so the two join.
        using var m = new SKPath();
        switch (mouth)
        {
            case Mouth.Cat:
                m.MoveTo(Cx, ny + 5);
                m.QuadTo(Cx - 1, ny + 11, Cx - 7, ny + 10);
                m.MoveTo(Cx, ny + 5);
                m.QuadTo(Cx + 1, ny + 11, Cx + 7, ny + 10);
                break;
            case Mouth.Bunny:
                m.MoveTo(Cx, ny + 5); m.LineTo(Cx, ny + 9);
                // The control point lies above the ends, so this arc humps upward to about ny +
                // 9.5 and meets the short line from the nose. The bear's lies below its ends and
                // gives a smile.
                m.MoveTo(Cx - 5, ny + 11); m.QuadTo(Cx, ny + 8, Cx + 5, ny + 11);
                break;
            case Mouth.Bear:
                m.MoveTo(Cx, ny + 5); m.LineTo(Cx, ny + 10);
                m.MoveTo(Cx - 7, ny + 10); m.QuadTo(Cx, ny + 15, Cx + 7, ny + 10);
                break;
            case Mouth.Tongue:
                // Painted at once, while the lips in m wait for the stroke after the switch, so
                // the lip line lands on top of the tongue.
                using (var tongue = new SKPath())
                {
                    tongue.MoveTo(Cx - 5, ny + 9);
                    tongue.QuadTo(Cx - 5, ny + 19, Cx, ny + 19);
                    tongue.QuadTo(Cx + 5, ny + 19, Cx + 5, ny + 9);
                    tongue.Close();
                    Ink.Shape(canvas, tongue, Pastel.Hsv(350, 0.35f, 1f), 2);
                }
                m.MoveTo(Cx, ny + 5);
                m.QuadTo(Cx - 2, ny + 10, Cx - 8, ny + 9);
                m.MoveTo(Cx, ny + 5);
                m.QuadTo(Cx + 2, ny + 10, Cx + 8, ny + 9);
                break;
        }
        Ink.Stroke(canvas, m, EyeInk, 2);
    }

    private static void Eyes(SKCanvas canvas, float cy, float spacing, float rx, float ry)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var eye = Ink.Oval(Cx + s * spacing, cy, rx, ry);
            Ink.Flat(canvas, eye, EyeInk);
            // The offsets are not multiplied by s, so both eyes catch the light on the same side
            // rather than mirrored. Using rx for both radii keeps the shine round in an oval eye:
            // 7 * 0.38 is about 2.7.
            using var shine = Ink.Oval(Cx + s * spacing - rx * 0.3f, cy - ry * 0.35f, rx * 0.38f, rx * 0.38f);
            Ink.Flat(canvas, shine, SKColors.White);
            using var glint = Ink.Oval(Cx + s * spacing + rx * 0.35f, cy + ry * 0.4f, rx * 0.18f, rx * 0.18f);
            Ink.Flat(canvas, glint, SKColors.White.WithAlpha(200));
        }
    }

    private static void Cheeks(SKCanvas canvas, float cy, float spacing)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var cheek = Ink.Oval(Cx + s * spacing, cy, 8, 5);
            Ink.Flat(canvas, cheek, Blush);
        }
    }

    private static void Bow(SKCanvas canvas, float cx, float cy, SKColor color)
    {
        foreach (int s in new[] { -1, 1 })
        {
            // Each loop starts and ends at the centre, where the outlines meet; the knot is drawn
            // last to cover that joint. The centre is passed in, as a bow need not sit on Cx.
            using var loop = new SKPath();
            loop.MoveTo(cx, cy);
            loop.CubicTo(cx + s * 6, cy - 13, cx + s * 20, cy - 10, cx + s * 18, cy);
            loop.CubicTo(cx + s * 20, cy + 10, cx + s * 6, cy + 12, cx, cy);
            loop.Close();
            Ink.Shape(canvas, loop, color, 2);
        }
        using var knot = Ink.Oval(cx, cy, 4.5f, 4.5f);
        Ink.Shape(canvas, knot, color, 2);
    }
}
