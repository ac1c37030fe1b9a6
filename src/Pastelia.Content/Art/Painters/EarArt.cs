/*
 * Paints a pair of ears from a table of kinds and colours. Draw looks up the item and runs twice:
 * it saves the canvas, mirrors it for the right ear, clips away the head and calls One, which
 * picks the shape method for the kind. The shape methods work in left-ear coordinates and need not
 * know about the mirroring. They fill the outer shape in the fur colour first and lay the inner
 * details over it.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Animal and elf ears. Each ear is drawn outside the head's outline only, so it grows from
/// behind the head and the front hair hides the join. Item 0 is none.
/// </summary>
[CategoryArt("ear")]
public static class EarArt
{
    /// <summary>
    /// Must equal the length of Ears, since the table is read after a check against this bound.
    /// </summary>
    public const int Count = 13;

    /// <summary>
    /// Cat is the zero value, so the empty entry at index 0 also reads as Cat. Draw returns before
    /// that entry is used.
    /// </summary>
    private enum Kind { Cat, Fox, Bunny, Bear, Elf, Mouse, Wolf, Lop, Calico, Tiger, Puppy, LongElf }

    private readonly record struct Ear(Kind Kind, SKColor Fur, SKColor Inner);

    private static readonly SKColor Skin = new(0xFF, 0xE3, 0xD3);          // the default body's tone
    private static readonly SKColor InnerPink = new(0xF9, 0xC2, 0xD0);

    /// <summary>
    /// An item's number is its position here, so new entries belong at the end. Skin and InnerPink
    /// must stay declared above, because static fields are initialised in textual order and the
    /// table copies their values.
    /// </summary>
    private static readonly Ear[] Ears =
    [
        default,                                                               // 0 none
        new(Kind.Cat, new SKColor(0xF6, 0xDC, 0xE2), InnerPink),
        new(Kind.Fox, new SKColor(0xFF, 0xBE, 0x92), new SKColor(0xFF, 0xF4, 0xEA)),
        new(Kind.Bunny, new SKColor(0xFF, 0xFA, 0xF6), InnerPink),
        new(Kind.Bear, new SKColor(0xCC, 0x9E, 0x80), new SKColor(0xF0, 0xD2, 0xBC)),
        new(Kind.Elf, Skin, Skin),                                             // 5
        new(Kind.Mouse, new SKColor(0xDC, 0xD2, 0xDC), InnerPink),
        new(Kind.Wolf, new SKColor(0xBC, 0xC4, 0xDA), new SKColor(0xF4, 0xF4, 0xFA)),
        new(Kind.Lop, new SKColor(0xE4, 0xD8, 0xF6), new SKColor(0xF6, 0xD0, 0xE4)),
        new(Kind.Calico, new SKColor(0xFF, 0xF6, 0xEC), InnerPink),
        new(Kind.Tiger, new SKColor(0xFF, 0xD6, 0x8E), new SKColor(0xFF, 0xF6, 0xE6)),  // 10
        new(Kind.Puppy, new SKColor(0xD2, 0xA0, 0x78), new SKColor(0xE6, 0xBE, 0x9E)),
        new(Kind.LongElf, Skin, Skin),
    ];

    public static void Draw(SKCanvas canvas, int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        if (index == 0) return;
        var ear = Ears[index];
        using var head = Shapes.Head();
        for (int e = 0; e < 2; e++)
        {
            bool left = e == 0;
            int save = canvas.Save();
            if (!left)
            {
                // Together with the scale this maps x to Rig.Width - x. In the other order the ear
                // would land off the canvas, at -(x + Rig.Width).
                canvas.Translate(Rig.Width, 0);
                canvas.Scale(-1, 1);                 // draw the right ear as the mirrored left
            }
            // Set after the flip, so the head outline is mirrored along with the ear.
            canvas.ClipPath(head, SKClipOperation.Difference, antialias: true);
            One(canvas, ear, left);
            canvas.RestoreToCount(save);
        }
    }

    /// <summary>
    /// left matters to the calico alone, whose patch has a different colour on each side.
    /// </summary>
    private static void One(SKCanvas canvas, Ear ear, bool left)
    {
        switch (ear.Kind)
        {
            case Kind.Cat:
                Pointed(canvas, ear, new(146, 142), new(154, 32), new(236, 100), fluff: false);
                break;
            case Kind.Calico:
                Pointed(canvas, ear, new(146, 142), new(154, 32), new(236, 100), fluff: false,
                    patch: left ? new SKColor(0xE0, 0xA4, 0x74) : new SKColor(0x8C, 0x80, 0x88));
                break;
            case Kind.Tiger:
                Pointed(canvas, ear, new(142, 146), new(148, 38), new(236, 100), fluff: true, stripes: true);
                break;
            case Kind.Fox:
                Pointed(canvas, ear, new(138, 150), new(142, 22), new(234, 100), fluff: true,
                    tipColor: new SKColor(0xB8, 0x78, 0x5C));
                break;
            case Kind.Wolf:
                Pointed(canvas, ear, new(138, 150), new(150, 30), new(232, 100), fluff: true);
                break;
            case Kind.Bunny: Bunny(canvas, ear); break;
            case Kind.Bear: Round(canvas, ear, 158, 96, 34, 0.55f); break;
            case Kind.Mouse: Round(canvas, ear, 126, 104, 46, 0.65f); break;
            case Kind.Lop: Floppy(canvas, ear, long_: true); break;
            case Kind.Puppy: Floppy(canvas, ear, long_: false); break;
            case Kind.Elf: Elf(canvas, ear, new(32, 194), earring: false); break;
            case Kind.LongElf: Elf(canvas, ear, new(10, 160), earring: true); break;
        }
    }

    // ----- shapes ---------------------------------------------------------------------------

    /// <summary>A pointed ear from an outer base point up to the tip and down to an inner base point.</summary>
    private static void Pointed(SKCanvas canvas, Ear ear, SKPoint outer, SKPoint tip, SKPoint inner, bool fluff,
        SKColor patch = default, bool stripes = false, SKColor tipColor = default)
    {
        using var shape = new SKPath();
        shape.MoveTo(outer);
        shape.CubicTo(outer.X - 8, outer.Y - 50, tip.X - 10, tip.Y + 30, tip.X, tip.Y);
        shape.CubicTo(tip.X + 18, tip.Y + 14, inner.X - 20, inner.Y - 30, inner.X, inner.Y);
        // Takes the base below the straight line between its ends, for the cat through (176, 152),
        // so that the ear reaches down behind the head.
        shape.LineTo(outer.X + 30, outer.Y + 10);
        shape.Close();
        Ink.Shape(canvas, shape, ear.Fur);
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        // An omitted colour is default(SKColor), whose alpha of 0 means no marking. The clip above
        // trims the large ovals to the ear.
        if (patch.Alpha > 0)
        {
            using var p = Ink.Oval(tip.X + 4, tip.Y + 34, 30, 40);
            Ink.Flat(canvas, p, patch);
        }
        if (tipColor.Alpha > 0)
        {
            using var t = Ink.Oval(tip.X, tip.Y, 22, 26);
            Ink.Flat(canvas, t, tipColor);
        }
        if (stripes)
        {
            using var s = new SKPath();
            for (int i = 0; i < 3; i++)
            {
                // Three bars 18 apart: the tiger's tip at y = 38 puts them at 72, 90 and 108. They
                // start 6 outside the outer base point and are trimmed by the clip.
                float y = tip.Y + 34 + i * 18;
                s.MoveTo(outer.X - 6, y + 10);
                s.QuadTo(outer.X + 10, y + 2, outer.X + 20, y + 6);
            }
            Ink.Stroke(canvas, s, new SKColor(0xB8, 0x80, 0x58), 4.5f);
        }
        canvas.Restore();

        // The inner ear.
        var mid = new SKPoint((outer.X + inner.X) / 2, (outer.Y + inner.Y) / 2);
        // The inner tip lies 22% of the way from the tip to the middle of the base. For the cat,
        // (154, 32) and (191, 121) give about (162, 52).
        var itip = new SKPoint(tip.X + (mid.X - tip.X) * 0.22f, tip.Y + (mid.Y - tip.Y) * 0.22f);
        // The inner base spans 20% to 80% of the outer one, raised by 4, which leaves a rim of fur
        // on both sides. For the cat it runs from (164, 129.6) to (218, 104.4).
        var io = new SKPoint(outer.X + (inner.X - outer.X) * 0.2f, outer.Y + (inner.Y - outer.Y) * 0.2f - 4);
        var ii = new SKPoint(outer.X + (inner.X - outer.X) * 0.8f, outer.Y + (inner.Y - outer.Y) * 0.8f - 4);
        using var inside = new SKPath();
        inside.MoveTo(io);
        inside.CubicTo(io.X - 2, io.Y - 40, itip.X - 4, itip.Y + 22, itip.X, itip.Y);
        inside.CubicTo(itip.X + 12, itip.Y + 12, ii.X - 16, ii.Y - 20, ii.X, ii.Y);
        inside.Close();
        Ink.Shape(canvas, inside, ear.Inner, 2f);
        if (fluff)
        {
            // White tufts from the inner ear.
            using var tufts = new SKPath();
            for (int i = 0; i < 3; i++)
            {
                // Each tuft starts 11 further in and 6 higher than the one before, and they rise
                // by 26, 22 and 18.
                float bx = io.X + 12 + i * 11, by = io.Y - 24 - i * 6;
                tufts.MoveTo(bx, by);
                tufts.QuadTo(bx - 4, by - 14, bx + 4 - i * 2, by - 26 + i * 4);
            }
            Ink.Stroke(canvas, tufts, SKColors.White.WithAlpha(220), 3f);
        }
    }

    private static void Bunny(SKCanvas canvas, Ear ear)
    {
        canvas.Save();
        // The last transform reaches the points first, so the ear is turned about (188, 118) and
        // then moved 14 inward. The negative angle leans it outward: the tip at (186, 4) ends near
        // (176, 7).
        canvas.Translate(14, 0);
        canvas.RotateDegrees(-12, 188, 118);
        using var shape = new SKPath();
        shape.MoveTo(164, 130);
        shape.CubicTo(150, 70, 156, 4, 186, 4);
        shape.CubicTo(216, 4, 222, 70, 212, 130);
        shape.Close();
        Ink.Shape(canvas, shape, ear.Fur);
        using var inside = new SKPath();
        inside.MoveTo(176, 124);
        inside.CubicTo(168, 80, 172, 22, 187, 22);
        inside.CubicTo(202, 22, 206, 80, 200, 124);
        inside.Close();
        Ink.Shape(canvas, inside, ear.Inner, 2f);
        Ink.Gloss(canvas, 180, 40, 4, 14, 120);
        canvas.Restore();
    }

    private static void Round(SKCanvas canvas, Ear ear, float cx, float cy, float r, float inner)
    {
        using var shape = Ink.Oval(cx, cy, r, r * 0.96f);
        Ink.Shape(canvas, shape, ear.Fur);
        // inner is a fraction of r: the bear's 34 * 0.55 gives 18.7. The centre shifts by 8% of r,
        // so the fur rim is thicker on the outer upper side.
        using var inside = Ink.Oval(cx + r * 0.08f, cy + r * 0.08f, r * inner, r * inner * 0.96f);
        Ink.Shape(canvas, inside, ear.Inner, 2f);
        Ink.Gloss(canvas, cx - r * 0.45f, cy - r * 0.5f, r * 0.22f, r * 0.14f, 120);
    }

    /// <summary>Drop ears that fall beside the head.</summary>
    private static void Floppy(SKCanvas canvas, Ear ear, bool long_)
    {
        // Just the lower points depend on bottom, so the long and short ears share the same root.
        // The inner ear uses the same value with smaller offsets to stay inside the fur.
        float bottom = long_ ? 320 : 250;
        using var shape = new SKPath();
        shape.MoveTo(176, 104);
        shape.CubicTo(116, 84, 54, 116, 52, bottom - 60);
        shape.CubicTo(48, bottom - 8, 68, bottom + 6, 84, bottom - 6);
        shape.CubicTo(104, bottom - 22, 104, 180, 150, 130);
        shape.Close();
        Ink.Shape(canvas, shape, ear.Fur);
        using var inside = new SKPath();
        inside.MoveTo(150, 116);
        inside.CubicTo(104, 108, 70, 136, 66, bottom - 56);
        inside.CubicTo(64, bottom - 26, 74, bottom - 18, 84, bottom - 30);
        inside.CubicTo(94, bottom - 60, 100, 160, 150, 116);
        inside.Close();
        Ink.Shape(canvas, inside, ear.Inner, 2f);
        Ink.Gloss(canvas, 84, 134, 8, 16, 110);
    }

    private static void Elf(SKCanvas canvas, Ear ear, SKPoint tip, bool earring)
    {
        using var shape = new SKPath();
        shape.MoveTo(120, 300);
        shape.CubicTo(96, 300, 84, 280, 80, 258);
        // The tip is the movable point of the outline, while lobe and root are fixed. The long
        // ear's (10, 160) stretches the same curves further than (32, 194).
        shape.CubicTo(74, 236, 60, 222, tip.X, tip.Y);
        shape.CubicTo(tip.X + 30, tip.Y + 8, 90, 216, 118, 226);
        shape.Close();
        Ink.Shape(canvas, shape, ear.Fur);
        // The inner fold.
        using var fold = new SKPath();
        // Left open, since it is stroked as a crease. Its end follows the tip and so fits both ear
        // lengths.
        fold.MoveTo(110, 288);
        fold.CubicTo(96, 284, 92, 266, 90, 252);
        fold.CubicTo(86, 236, tip.X + 24, tip.Y + 22, tip.X + 10, tip.Y + 6);
        Ink.Stroke(canvas, fold, Pastel.Deep(ear.Fur).WithAlpha(150), 2.2f);
        using var blush = Ink.Oval(96, 252, 8, 14);
        using var soft = new SKPaint { IsAntialias = true, Color = new SKColor(0xF4, 0xA0, 0xA8, 0x50) };
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.DrawPath(blush, soft);
        if (!earring) return;
        // A gold cuff near the tip and a drop gem under the lobe.
        using var cuff = new SKPath();
        // The cuff is placed from the tip, while the chain and gem hang from the fixed lobe. A
        // narrow light stroke over a wide darker one gives the cuff its shine.
        cuff.MoveTo(tip.X + 20, tip.Y + 12);
        cuff.QuadTo(tip.X + 30, tip.Y + 26, tip.X + 22, tip.Y + 36);
        Ink.Stroke(canvas, cuff, new SKColor(0xE8, 0xB8, 0x50), 4.5f);
        Ink.Stroke(canvas, cuff, new SKColor(0xFF, 0xE8, 0x9C), 1.8f);
        using var chain = new SKPath();
        chain.MoveTo(100, 298);
        chain.LineTo(100, 312);
        Ink.Stroke(canvas, chain, new SKColor(0xE8, 0xB8, 0x50), 2f);
        using var gem = new SKPath();
        // Starts 2 above the chain's end at y = 312, so the gem covers the join.
        gem.MoveTo(100, 310);
        gem.LineTo(106, 318);
        gem.LineTo(100, 330);
        gem.LineTo(94, 318);
        gem.Close();
        Ink.Shape(canvas, gem, new SKColor(0xF4, 0x9C, 0xC8), 1.8f);
        Ink.Sparkle(canvas, 98, 316, 4);
    }
}
