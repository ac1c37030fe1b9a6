/*
 * Paints one of 38 pairs of shoes by running the chosen design twice, for the left foot and then
 * for the right. Draw wraps the side in a Foot, whose X and Span turn distances measured along the
 * foot into picture coordinates, so one set of numbers serves both feet. Heights are absolute,
 * with smaller values higher up. Most designs cut an Upper from the leg's outline, fill it, then
 * add a Sole and details on top, so the order of calls decides what covers what. Boot also serves
 * the skates, and Folds shades both boots and rain boots.
 */
using SkiaSharp;
using static Pastelia.Content.Art.Painters.Tailor;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Shoes on the feet at the soles: uppers are the body's own foot and leg grown a little and cut
/// at the shoe's top, so every pair fits; soles, straps, laces and faces go on top. Each foot is
/// drawn on its own side with the toes pointing outward.
/// </summary>
[CategoryArt("shose")]
public static class ShoseArt
{
    /// <summary>
    /// The switch in Draw has no default arm, so an index below this number without a case would
    /// draw nothing and raise no error. Change both together.
    /// </summary>
    public const int Count = 38;

    private static readonly SKColor Snow = new(0xFF, 0xFD, 0xFB), Rose = Pastel.Hsv(348, 0.32f, 0.98f),
        Berry = Pastel.Hsv(340, 0.42f, 0.92f), Cherry = Pastel.Hsv(352, 0.5f, 0.93f), Cocoa = Pastel.Hsv(26, 0.34f, 0.82f),
        Gold = Pastel.Hsv(44, 0.45f, 1f), Leaf = Pastel.Hsv(135, 0.35f, 0.82f), Straw = Pastel.Hsv(40, 0.3f, 0.92f),
        Frog = Pastel.Hsv(110, 0.32f, 0.88f);

    /// <summary>One foot: its side (-1 on the left of the picture, +1 on the right) and the leg centre.</summary>
    private readonly record struct Foot(float Side)
    {
        /// <summary>
        /// Worked out from the side at each use, so a Foot holds nothing but its sign. The rig
        /// decides where the leg stands.
        /// </summary>
        public float Cx => Side < 0 ? Rig.LegLeftX : Rig.LegRightX;

        /// <summary>A point <paramref name="dx"/> along the foot from the leg centre, toward the toes when positive.</summary>
        public float X(float dx) => Cx + Side * dx;

        /// <summary>
        /// On the left foot a larger distance lies further left, so the two ends swap. Span(-18,
        /// 45) gives Cx - 18 to Cx + 45 on the right and Cx - 45 to Cx + 18 on the left, and the
        /// sorting keeps the rectangle's left edge below its right.
        /// </summary>
        public SKRect Span(float from, float to, float top, float bottom)
        {
            float a = X(from), b = X(to);
            return new SKRect(Math.Min(a, b), top, Math.Max(a, b), bottom);
        }
    }

    /// <summary>
    /// Paints both shoes of a pair. Each design is called once per foot and must take its
    /// horizontal positions from the Foot to come out mirrored.
    /// </summary>
    public static void Draw(SKCanvas canvas, int index)
    {
        // The unsigned cast makes negative numbers huge, so a single comparison rejects both ends
        // of the range.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        // The save count is remembered and restored after both feet, so the caller gets its clip
        // and transform back even if a design leaves a save open.
        int save = canvas.Save();
        foreach (float side in (float[])[-1, 1])
        {
            var f = new Foot(side);
            switch (index)
            {
                case 0: MaryJane(canvas, f, Pastel.Pink, Rose, Deco.Button); break;
                case 1: MaryJane(canvas, f, Cherry, Cherry, Deco.Heart, platform: true); break;
                case 2: MaryJane(canvas, f, Pastel.Lavender, Pastel.Lavender, Deco.TwoStraps); break;
                case 3: MaryJane(canvas, f, Snow, Pastel.Sky, Deco.Bow); break;
                // The two numbers are the height of the opening and the thickness of the sole. 700
                // in case 6 makes a high top, and 13 in case 7 a thick sole.
                case 4: Sneaker(canvas, f, Pastel.Sky, Snow, 724, 7, Deco.None); break;
                case 5: Sneaker(canvas, f, Pastel.Mint, Snow, 730, 6, Deco.Star); break;
                case 6: Sneaker(canvas, f, Pastel.Pink, Snow, 700, 7, Deco.Heart); break;
                case 7: Sneaker(canvas, f, Pastel.Lavender, Pastel.Butter, 722, 13, Deco.None); break;
                // The number is the y of the shaft's top, so smaller means taller: 694 is an ankle
                // boot, 648 reaches much further up the leg. Below 670, Folds adds creases.
                case 8: Boot(canvas, f, Pastel.Peach, 694, Deco.Laces); break;
                case 9: Boot(canvas, f, Pastel.Butter, 700, Deco.Fur); break;
                case 10: Boot(canvas, f, Pastel.Lavender, 690, Deco.Buckle); break;
                case 11: Boot(canvas, f, Pastel.Cream, 648, Deco.Laces); break;
                case 12: Boot(canvas, f, Pastel.Pink, 652, Deco.Bows); break;
                case 13: Boot(canvas, f, Pastel.Sky, 644, Deco.Cuff); break;
                case 14: Sandal(canvas, f, Pastel.Butter, Deco.None); break;
                case 15: Sandal(canvas, f, Pastel.Mint, Deco.Flower); break;
                case 16: Sandal(canvas, f, Pastel.Pink, Deco.Laces); break;
                case 17: RainBoot(canvas, f, Pastel.Butter, Deco.None); break;
                case 18: RainBoot(canvas, f, Rose, Deco.Dots); break;
                case 19: RainBoot(canvas, f, Frog, Deco.Face); break;
                case 20: GlassSlipper(canvas, f); break;
                case 21: Ballet(canvas, f, Pastel.Pink, Deco.Laces); break;
                case 22: Ballet(canvas, f, Pastel.Cream, Deco.Bow); break;
                case 23: Ballet(canvas, f, Pastel.Peach, Deco.Scallop); break;
                case 24: Loafer(canvas, f, Cocoa, Deco.None); break;
                case 25: Loafer(canvas, f, Pastel.Lavender, Deco.Tassel); break;
                case 26: Slipper(canvas, f, Pastel.Pink, Animal.Bunny); break;
                case 27: Slipper(canvas, f, Snow, Animal.Bunny); break;
                case 28: Slipper(canvas, f, Cocoa, Animal.Bear); break;
                case 29: Slipper(canvas, f, Pastel.Lavender, Animal.Cat); break;
                case 30: Skate(canvas, f, Pastel.Sky); break;
                case 31: Heel(canvas, f, Pastel.Lavender); break;
                case 32: Wedge(canvas, f, Pastel.Sky); break;
                case 33: Jelly(canvas, f, Pastel.Mint); break;
                case 34: Strawberry(canvas, f); break;
                case 35: Boot(canvas, f, Pastel.Pink, 696, Deco.Fur, chunky: true); break;
                case 36: Sneaker(canvas, f, Pastel.Butter, Snow, 726, 7, Deco.Stars); break;
                case 37: Pixie(canvas, f, Pastel.Mint); break;
            }
        }
        canvas.RestoreToCount(save);
    }

    /// <summary>
    /// One list shared by all designs, though each reacts to a few values. A value that a method
    /// doesn't test gets its fallback, such as a button on MaryJane, or no trim at all on Boot.
    /// </summary>
    private enum Deco { None, Button, Heart, TwoStraps, Bow, Star, Stars, Laces, Fur, Buckle, Bows, Cuff, Flower, Dots, Face, Scallop, Tassel }

    private enum Animal { Bunny, Bear, Cat }

    // ----- shared parts ------------------------------------------------------------------------

    /// <summary>The shoe's upper: the foot grown by <paramref name="e"/> from <paramref name="top"/> down.</summary>
    private static SKPath Upper(Foot f, float e, float top)
    {
        // The leg's outline is a temporary and is disposed here. The band cut from it goes to the
        // caller, who has to dispose it.
        using var leg = Leg(f.Side, e);
        return Band(leg, top, Rig.Height);
    }

    /// <summary>
    /// Paints the sole from 18 units behind the leg centre to 45 in front, with the growth added at
    /// both ends. Call it after the upper, whose lower edge it covers.
    /// </summary>
    private static void Sole(SKCanvas canvas, Foot f, float thick, SKColor color, float grow = 0)
    {
        using var sole = new SKPath();
        // Starts one unit above the sole line, so that no gap shows between shoe and sole.
        var r = f.Span(-18 - grow, 45 + grow, Rig.SoleY - 1, Rig.SoleY + thick);
        // The corner radius follows the thickness up to a limit of 5: a sole of 4 gets 3, and a
        // sole of 10 gets 5.
        sole.AddRoundRect(r, Math.Min(5, thick / 2 + 1), Math.Min(5, thick / 2 + 1));
        Ink.Shape(canvas, sole, color, 2.2f);
    }

    /// <summary>
    /// The highlight sits 30 units along the foot, over the toes, so it lands on the outer part of
    /// both shoes.
    /// </summary>
    private static void Shine(SKCanvas canvas, Foot f, float y = 740, byte alpha = 150) =>
        Ink.Gloss(canvas, f.X(30), y, 7, 3, alpha);

    /// <summary>
    /// Strokes the line twice, darker and 3 units wider first. What stays visible of the first
    /// stroke is a rim of 1.5 units on both sides, which acts as the outline.
    /// </summary>
    private static void Strap(SKCanvas canvas, SKPoint a, SKPoint b, SKColor color, float width = 5)
    {
        using var strap = new SKPath();
        strap.MoveTo(a);
        strap.LineTo(b);
        Ink.Stroke(canvas, strap, Pastel.Deep(color), width + 3);
        Ink.Stroke(canvas, strap, color, width);
    }

    // ----- the shoes ---------------------------------------------------------------------------

    private static void MaryJane(SKCanvas canvas, Foot f, SKColor color, SKColor strap, Deco deco, bool platform = false)
    {
        // Cut at 737, low on the foot, so that the instep stays bare for the straps.
        using var upper = Upper(f, 2.6f, 737);
        Cloth(canvas, upper, color);
        if (platform)
        {
            // A chunky cream platform with a stitched line and a block heel.
            Sole(canvas, f, 10, Pastel.Cream, 2);
            using var stitch = new SKPath();
            // Runs at half the platform's thickness of 10 and stops 4 units short of its ends, so
            // the stitches stay inside.
            stitch.MoveTo(f.X(-16), Rig.SoleY + 5);
            stitch.LineTo(f.X(43), Rig.SoleY + 5);
            Ink.Dashed(canvas, stitch, Pastel.Deep(Pastel.Peach).WithAlpha(150), 1.4f, 3, 2.5f);
        }
        else Sole(canvas, f, 4, deco == Deco.Bow ? Pastel.Light(strap, 0.2f) : Pastel.Shade(color));
        Shine(canvas, f);
        // The bow and the two straps are complete designs and return early. The other decorations
        // share the single strap over the instep below.
        if (deco == Deco.Bow)
        {
            // Sky piping along the opening and a big bow on the toe.
            using var piping = new SKPath();
            piping.MoveTo(f.X(-15), 738);
            piping.QuadTo(f.X(4), 741, f.X(22), 737);
            // Two strokes of the same curve, 5.6 and then 3.4 wide, leave a darker edge of 1.1 on
            // each side.
            Ink.Stroke(canvas, piping, Pastel.Deep(strap), 5.6f);
            Ink.Stroke(canvas, piping, strap, 3.4f);
            Bow(canvas, f.X(30), 741, 11, strap, tails: false);
            return;
        }
        if (deco == Deco.TwoStraps)
        {
            // A T-bar: a strap round the ankle and one down the instep to the toe strap.
            var (l, r) = Across(f, 721, 2.8f);
            // The ankle strap ends where Across finds the leg's edges, with a growth of 2.8
            // against the upper's 2.6, so it reaches just round the leg.
            Strap(canvas, new SKPoint(l, 722), new SKPoint(r, 720), strap, 4.4f);
            Strap(canvas, new SKPoint(f.X(4), 722), new SKPoint(f.X(14), 738), strap, 4.4f);
            Strap(canvas, new SKPoint(f.X(2), 740), new SKPoint(f.X(26), 736), strap, 4.4f);
            // The buttons go on after all three straps, because they cover the places where the
            // straps cross.
            Button(canvas, f.X(4), 721, 3.6f, Pastel.Light(strap, 0.5f));
            Button(canvas, f.X(14), 738, 3.2f, Pastel.Light(strap, 0.5f));
            return;
        }
        // The strap runs over the instep from the ankle.
        Strap(canvas, new SKPoint(f.X(-11), 737), new SKPoint(f.X(12), 731), strap);
        // The fastening sits on the strap's upper end at 12 units. A heart replaces the button,
        // which is what the remaining decorations get.
        if (deco == Deco.Heart)
        {
            using var h = Heart(f.X(12), 731, 7);
            Ink.Shape(canvas, h, Pastel.Butter, 2f);
        }
        else Button(canvas, f.X(12), 731.5f, 3.4f, Pastel.Light(strap, 0.5f));
    }

    private static void Sneaker(SKCanvas canvas, Foot f, SKColor color, SKColor sole, float top, float thick, Deco deco)
    {
        // The same path is used again below, to trim the toe cap and to clip the stars, so it has
        // to live until the method ends.
        using var upper = Upper(f, 3.2f, top);
        Cloth(canvas, upper, color);
        // Toe cap and heel tab in a lighter tone.
        using (var cap = new SKPath())
        {
            // The oval reaches past the toes on purpose. Intersecting it with the upper gives the
            // cap the shoe's own front edge.
            cap.AddOval(f.Span(26, 54, 736, 760));
            using var toe = Op(upper, cap, SKPathOp.Intersect);
            Ink.Shape(canvas, toe, Pastel.Light(color, 0.45f), 2);
        }
        // Only a shaft cut above 710 has room for the round ankle patch. Of the tops passed by
        // Draw, 700 is the one that qualifies.
        if (top < 710)
        {
            using var patch = Ink.Oval(f.X(-2), 716, 6, 6);
            Ink.Shape(canvas, patch, Pastel.Light(color, 0.5f), 1.8f);
        }
        // Laces across the tongue.
        using (var laces = new SKPath())
        {
            // Laces begin 4 units below the opening but not above 716. A top of 700 starts at 716
            // and gets five rows, while 724 starts at 728 and gets two.
            float from = Math.Max(top + 4, 716);
            for (float y = from; y < 738; y += 5)
            {
                // Each row moves toward the toes by 0.55 per unit of height, which is 2.75 per
                // row, so the laces follow the slope of the instep.
                float x0 = 2 + (y - from) * 0.55f;
                laces.MoveTo(f.X(x0), y);
                laces.LineTo(f.X(x0 + 10), y + 3);
            }
            // The dark stroke beneath the light one outlines the laces, leaving 0.8 units showing
            // on each side.
            Ink.Stroke(canvas, laces, Pastel.Deep(color), 3.4f);
            Ink.Stroke(canvas, laces, Snow, 1.8f);
        }
        Sole(canvas, f, thick, sole, 1);
        using (var stripe = new SKPath())
        {
            // Placed by proportion so that it suits thin and thick soles: at a thickness of 7 the
            // stripe begins 2.45 below the sole line, at 13 it begins 4.55 below.
            var r = f.Span(-16, 43, Rig.SoleY + thick * 0.35f, Rig.SoleY + thick * 0.35f + 2.2f);
            stripe.AddRect(r);
            Ink.Flat(canvas, stripe, Pastel.Mix(color, Pastel.Deep(color), 0.3f));
        }
        switch (deco)
        {
            case Deco.Star:
                using (var st = Star(f.X(6), 742, 5.5f, 2.4f)) Ink.Shape(canvas, st, Pastel.Butter, 1.4f);
                break;
            case Deco.Heart:
                using (var h = Heart(f.X(4), 728, 5)) Ink.Shape(canvas, h, Rose, 1.4f);
                break;
            case Deco.Stars:
                // The stars near the heel can reach over the shoe's edge, so they are clipped to
                // the upper. The restore ends the clip before the next foot is drawn.
                canvas.Save();
                canvas.ClipPath(upper, antialias: true);
                using (var stars = new SKPath())
                {
                    AddStar(stars, f.X(-6), 738, 4, 1.7f);
                    AddStar(stars, f.X(8), 744, 3.4f, 1.5f);
                    AddStar(stars, f.X(-8), 728, 3, 1.3f);
                    Ink.Flat(canvas, stars, Pastel.Hsv(40, 0.5f, 1f));
                }
                canvas.Restore();
                break;
        }
    }

    /// <summary>
    /// Builds a boot from the inside out: cloth, shading, creases, outline, sole, heel and finally
    /// the trim at the top. Skate calls it too, so changes here also show on the roller skates.
    /// </summary>
    private static void Boot(SKCanvas canvas, Foot f, SKColor color, float top, Deco deco, bool chunky = false)
    {
        // A chunky boot stands 5 units off the leg instead of 3.6. The sole, heel and trim below
        // widen along with it.
        using var upper = Upper(f, chunky ? 5 : 3.6f, top);
        Cloth(canvas, upper, color);
        using (var shade = new SKPath())
        {
            // A strip 10 to 22 units out on the toe side of the shaft. It ends at 730, so the foot
            // itself is not darkened.
            shade.AddRect(new SKRect(f.Cx + f.Side * 10, top, f.Cx + f.Side * 22, 730));
            Shadow(canvas, upper, shade, Pastel.Shade(color).WithAlpha(140), 4);
        }
        Folds(canvas, upper, f, top, color);
        // The outline is stroked again because the shading and creases have been painted up to the
        // edge of the cloth.
        Ink.Stroke(canvas, upper, Pastel.Deep(color));
        Sole(canvas, f, chunky ? 8 : 5, Pastel.Deep(Pastel.Light(color, 0.3f)), chunky ? 3 : 0);
        using (var heel = new SKPath())
        {
            // The heel goes deeper than the sole, 7 against 5 units, or 9 against 8 on a chunky
            // boot, so it shows as a small step at the back.
            heel.AddRoundRect(f.Span(-17, -4, Rig.SoleY, Rig.SoleY + (chunky ? 9 : 7)), 2, 2);
            Ink.Shape(canvas, heel, Pastel.Deep(Pastel.Light(color, 0.3f)), 2);
        }
        Shine(canvas, f, 741, 130);
        // One unit more growth than the upper has, 4.6 against 3.6 or 6 against 5, so that cuffs
        // and fur stand out over the shaft's edges.
        var (l, r) = Across(f, top + 3, chunky ? 6 : 4.6f);
        switch (deco)
        {
            case Deco.Laces:
            {
                using var laces = new SKPath();
                // Crosses every 8 units down to the ankle, so their number follows the height: a
                // top of 694 gives four, a top of 648 gives ten.
                for (float y = top + 10; y < 734; y += 8)
                {
                    laces.MoveTo(f.X(-4), y);
                    laces.LineTo(f.X(8), y + 5);
                    laces.MoveTo(f.X(8), y);
                    laces.LineTo(f.X(-4), y + 5);
                }
                Ink.Stroke(canvas, laces, Pastel.Deep(color), 3.2f);
                Ink.Stroke(canvas, laces, Snow, 1.6f);
                using var cuff = new SKPath();
                // Painted after the laces and up to 6 units below the top, while the first cross
                // starts 10 below, so the two don't collide.
                cuff.AddRoundRect(new SKRect(l, top - 2, r, top + 6), 3, 3);
                Ink.Shape(canvas, cuff, Pastel.Shade(color), 2);
                break;
            }
            case Deco.Fur:
            {
                using var fur = new SKPath();
                // Circles of radius 5.5 every 6 units overlap into a strip, and every second one
                // sits 2 lower for a ragged edge. The extra 0.5 in the limit keeps rounding from
                // dropping the last circle.
                for (float x = l; x <= r + 0.5f; x += 6) fur.AddCircle(x, top + 2 + ((int)((x - l) / 6) % 2) * 2, 5.5f);
                using var merged = new SKPath();
                // Joins the overlapping circles into one contour, so the outline runs round the
                // fur and not through it.
                fur.Op(fur, SKPathOp.Union, merged);
                Ink.Shape(canvas, merged, Snow, 2);
                if (chunky) Pompoms(canvas, f, top);
                break;
            }
            case Deco.Buckle:
            {
                // Measured again at 722, because the leg's width at the ankle differs from its
                // width at the top of the boot.
                var (bl, br) = Across(f, 722, 4.4f);
                using var band = new SKPath();
                band.AddRect(new SKRect(bl, 718, br, 726));
                Ink.Shape(canvas, band, Pastel.Deep(Pastel.Light(color, 0.3f)), 1.8f);
                using var buckle = new SKPath();
                buckle.AddRoundRect(new SKRect(f.X(6) - 5, 716, f.X(6) + 5, 728), 2, 2);
                Ink.Stroke(canvas, buckle, Gold, 2.6f);
                break;
            }
            case Deco.Bows:
                // Bows every 22 units above the ankle: a top of 652 puts them at 666, 688 and 710.
                for (float y = top + 14; y < 720; y += 22) Bow(canvas, f.X(2), y, 7.5f, Rose, tails: false);
                break;
            case Deco.Cuff:
            {
                using var cuff = new SKPath();
                // Reaches from 3 units above the shaft's top to 14 below it, half a unit wider on
                // both sides, so it reads as cloth turned down over the boot.
                cuff.AddRoundRect(new SKRect(l - 0.5f, top - 3, r + 0.5f, top + 14), 4, 4);
                Ink.Shape(canvas, cuff, Pastel.Light(color, 0.4f), 2.2f);
                Button(canvas, f.X(12), top + 7, 3, Gold);
                break;
            }
        }
    }

    /// <summary>A boot's shaft in two shade tones: the deeper one down its back edge and in the creases that
    /// gather at the ankle (and below the knee on tall boots), each crease lit along its upper lip.</summary>
    private static void Folds(SKCanvas canvas, SKPath upper, Foot f, float top, SKColor color)
    {
        var deeper = Pastel.Mix(Pastel.Shade(color), Pastel.Deep(color), 0.45f);
        using (var back = new SKPath())
        {
            // Covers 11 to 26 units behind the leg centre, the side away from the toes. The part
            // beyond the boot's edge is kept off by shading within the upper.
            back.AddRect(new SKRect(f.Cx - f.Side * 26, top, f.Cx - f.Side * 11, 736));
            Shadow(canvas, upper, back, deeper.WithAlpha(150), 3.5f);
        }
        // Each entry is a height and the distance the crease reaches to either side. These two, at
        // the ankle, are there for all boots.
        var creases = new List<(float Y, float Reach)> { (713, 13), (722, 11) };
        // Tall boots get two more, measured from the top: a shaft starting at 648 has them at 678
        // and 692. The height passed in decides this, not the path's bounds.
        if (top < 670) { creases.Add((top + 30, 16)); creases.Add((top + 44, 14)); }
        canvas.Save();
        // The soft strokes run 6 units beyond the crease's reach, so without the clip they would
        // spill outside the boot.
        canvas.ClipPath(upper, antialias: true);
        using var shadows = new SKPath();
        using var lines = new SKPath();
        using var lights = new SKPath();
        foreach (var (y, reach) in creases)
        {
            // Creases below 700 are the ankle ones and sag a little less than those higher up.
            float sag = y > 700 ? 4 : 5;
            shadows.MoveTo(f.X(-reach - 6), y);
            // A quadratic curve goes only part of the way to its control point: with a sag of 4
            // the control lies 8.8 lower, but the curve's middle sinks about 3.9. The toe end
            // finishes 2 units higher than the back.
            shadows.QuadTo(f.X(0), y + sag * 2.2f, f.X(reach + 6), y - 2);
            lines.MoveTo(f.X(-reach), y);
            lines.QuadTo(f.X(0), y + sag * 1.6f, f.X(reach), y - 2);
            lights.MoveTo(f.X(-reach + 3), y - 3);
            // The light line runs 3 units above the crease and stops short of it at both ends,
            // which makes the cloth look raised over the fold.
            lights.QuadTo(f.X(0), y - 3 + sag * 1.2f, f.X(reach - 3), y - 5);
        }
        using (var soft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = deeper.WithAlpha(110) })
        {
            // The blurred wide stroke is laid down first as a shadow. The thin crease lines and
            // the highlights then go on sharp.
            soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f);
            canvas.DrawPath(shadows, soft);
        }
        Lines(canvas, lines, Pastel.Deep(color), 1.8f, 120);
        Lines(canvas, lights, Pastel.Light(color, 0.6f), 2f, 150);
        canvas.Restore();
    }

    private static void Pompoms(SKCanvas canvas, Foot f, float top)
    {
        using var cord = new SKPath();
        // Both cords leave the same knot below the fur and end inside the poms, which are painted
        // afterwards and cover the ends.
        cord.MoveTo(f.X(6), top + 4);
        cord.LineTo(f.X(10), top + 18);
        cord.MoveTo(f.X(6), top + 4);
        cord.LineTo(f.X(16), top + 14);
        Ink.Stroke(canvas, cord, Pastel.Deep(Snow), 1.6f);
        using (var a = Ink.Oval(f.X(10), top + 20, 4.5f, 4.5f)) Ink.Shape(canvas, a, Snow, 1.6f);
        using (var b = Ink.Oval(f.X(17), top + 16, 4.5f, 4.5f)) Ink.Shape(canvas, b, Snow, 1.6f);
    }

    /// <summary>
    /// Gives the leg's left and right edges at a height, in picture order, for trim that has to go
    /// straight across.
    /// </summary>
    private static (float Left, float Right) Across(Foot f, float y, float grow)
    {
        float outer = LegOuter(y) + grow, inner = LegInner(y) + grow;
        // The toes point outward, so the outer edge is on the left for the left leg and on the
        // right for the right one. The two half-widths swap places so that the first value stays
        // the left edge.
        return f.Side < 0 ? (f.Cx - outer, f.Cx + inner) : (f.Cx - inner, f.Cx + outer);
    }

    private static void Sandal(SKCanvas canvas, Foot f, SKColor color, Deco deco)
    {
        // The sole goes first here, unlike in the other shoes, because the foot stands on it and
        // the straps pass over its edge.
        Sole(canvas, f, 6, Straw, 1);
        // This outline is not filled. It serves as a clip for the straps, so the bare foot already
        // in the picture shows between them.
        using var foot = Upper(f, 2.4f, 690);
        canvas.Save();
        canvas.ClipPath(foot, antialias: true);
        using (var straps = new SKPath())
        {
            straps.MoveTo(f.X(24), 736);
            straps.LineTo(f.X(30), 754);
            // Runs 20 units to both sides, wider than needed, and leaves it to the clip to end the
            // strap at the ankle's edge.
            straps.MoveTo(f.X(-20), 724);
            straps.LineTo(f.X(20), 724);
            straps.MoveTo(f.X(4), 724);
            straps.LineTo(f.X(18), 746);
            // Four slanting ribbons at 694, 703, 712 and 721, added to the same path so that they
            // share the colours and width of the other straps.
            if (deco == Deco.Laces)
                for (float y = 694; y < 722; y += 9)
                {
                    straps.MoveTo(f.X(-20), y + 5);
                    straps.LineTo(f.X(20), y);
                }
            // The wide dark stroke for all straps comes before the narrow coloured one. Where
            // straps cross, the colours run together without an outline between them.
            Ink.Stroke(canvas, straps, Pastel.Deep(color), 8);
            Ink.Stroke(canvas, straps, color, 5);
        }
        canvas.Restore();
        // Painted once the clip is gone, so the ornament is not cut at the foot's edge. The laced
        // sandal gets the button as well.
        if (deco == Deco.Flower) Flower(canvas, f.X(27), 740, 5.5f, Pastel.Pink);
        else Button(canvas, f.X(12), 724, 3, Gold);
    }

    private static void Flower(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var petals = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart. Subtracting a quarter turn puts the first one straight
            // up, since y grows downward.
            float a = i * MathF.Tau / 5 - MathF.PI / 2;
            // With a radius of 5.5 the petals are circles of about 3 whose centres lie 3.3 out, so
            // neighbours overlap. The centre dot is painted over the place where they meet.
            petals.AddCircle(x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f, r * 0.55f);
        }
        Ink.Shape(canvas, petals, color, 1.2f);
        using var centre = Ink.Oval(x, y, r * 0.3f, r * 0.3f);
        Ink.Flat(canvas, centre, Pastel.Butter);
    }

    private static void RainBoot(SKCanvas canvas, Foot f, SKColor color, Deco deco)
    {
        using var upper = Upper(f, 4.6f, 668);
        Cloth(canvas, upper, color);
        // The dots go on before the creases, so the folds shade them together with the rubber.
        if (deco == Deco.Dots) Pattern(canvas, upper, Fabric.Dots, Snow, 0.8f);
        // Passes 700 although the shaft starts at 668. The real height would pass the test for
        // tall boots and add creases at 698 and 712, crowding those at the ankle.
        Folds(canvas, upper, f, 700, color);
        Ink.Stroke(canvas, upper, Pastel.Deep(color));
        // Rubber shine down the shaft and on the toe.
        using (var shine = new SKPath())
        {
            shine.MoveTo(f.X(-8), 678);
            shine.LineTo(f.X(-7), 722);
            // Painted after the creases, so the long highlight runs over them like a reflection on
            // a smooth surface.
            Ink.Stroke(canvas, shine, SKColors.White.WithAlpha(170), 3.2f);
        }
        Shine(canvas, f, 740, 190);
        // The growth of 6 against the upper's 4.6, plus one unit on each side, makes the rim
        // overhang the shaft.
        var (l, r) = Across(f, 670, 6);
        using (var rim = new SKPath())
        {
            rim.AddRoundRect(new SKRect(l - 1, 664, r + 1, 674), 4, 4);
            Ink.Shape(canvas, rim, Pastel.Light(color, 0.35f), 2.2f);
        }
        Sole(canvas, f, 6, Pastel.Deep(Pastel.Light(color, 0.4f)), 2);
        if (deco == Deco.Face)
        {
            // The face sits at 22 and 34 units, on the toes, and is mirrored with the foot. The
            // pupils lie one unit below the eyes' centres.
            foreach (float dx in (float[])[22, 34])
            {
                using var eye = Ink.Oval(f.X(dx), 732, 5, 5);
                Ink.Shape(canvas, eye, Snow, 1.6f);
                using var pupil = Ink.Oval(f.X(dx), 733, 2.2f, 2.4f);
                Ink.Flat(canvas, pupil, Pastel.Deep(Pastel.Deep(color)));
            }
            using var smile = new SKPath();
            smile.MoveTo(f.X(26), 744);
            smile.QuadTo(f.X(34), 748, f.X(42), 744);
            Ink.Stroke(canvas, smile, Pastel.Deep(color), 1.8f);
        }
    }

    /// <summary>
    /// Paints a see-through shoe, so it fills the upper with its own translucent gradient instead
    /// of using Cloth. What is already on the canvas, the foot above all, stays faintly visible.
    /// </summary>
    private static void GlassSlipper(SKCanvas canvas, Foot f)
    {
        using var upper = Upper(f, 2.6f, 734);
        var top = Pastel.Hsv(200, 0.18f, 1f);
        var bottom = Pastel.Hsv(270, 0.22f, 1f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            var b = upper.Bounds;
            // The gradient crosses the shoe's bounding box from top left to bottom right on both
            // feet, so this fill isn't mirrored. Passing null for the positions spaces the three
            // colours evenly.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [SKColors.White.WithAlpha(230), top.WithAlpha(210), bottom.WithAlpha(230)], null, SKShaderTileMode.Clamp);
            canvas.DrawPath(upper, fill);
        }
        Ink.Stroke(canvas, upper, Pastel.Deep(bottom), 2.4f);
        using (var heel = new SKPath())
        {
            // Tapers from 12 units wide at the sole to 3 at the tip, 10 lower. The sole is painted
            // next and covers the joint.
            heel.MoveTo(f.X(-16), Rig.SoleY);
            heel.LineTo(f.X(-4), Rig.SoleY);
            heel.LineTo(f.X(-9), Rig.SoleY + 10);
            heel.LineTo(f.X(-12), Rig.SoleY + 10);
            heel.Close();
            Glow(canvas, heel, top, bottom);
        }
        Sole(canvas, f, 3, Pastel.Light(bottom, 0.3f));
        using (var facets = new SKPath())
        {
            facets.MoveTo(f.X(2), 738);
            facets.LineTo(f.X(12), 748);
            facets.MoveTo(f.X(16), 738);
            facets.LineTo(f.X(26), 748);
            Lines(canvas, facets, SKColors.White, 1.6f, 200);
        }
        Shine(canvas, f, 740, 220);
        Gem(canvas, f.X(28), 738, 5.5f, Pastel.Hsv(320, 0.35f, 1f));
        // Sparkles and gem come last, above the outline, and may stand outside the shoe because no
        // clip is active.
        Ink.Sparkle(canvas, f.X(-8), 728, 6);
        Ink.Sparkle(canvas, f.X(40), 732, 5, Pastel.Hsv(50, 0.4f, 1f));
        Ink.Sparkle(canvas, f.X(10), 755, 4);
    }

    private static void Ballet(SKCanvas canvas, Foot f, SKColor color, Deco deco)
    {
        // The lowest cut of all the uppers, at 740, which leaves most of the foot bare.
        using var upper = Upper(f, 2.2f, 740);
        Cloth(canvas, upper, color);
        Sole(canvas, f, 3, Pastel.Shade(color));
        Shine(canvas, f, 742, 140);
        switch (deco)
        {
            case Deco.Laces:
            {
                // Ribbons wound up the ankle.
                using var leg = Leg(f.Side, 3);
                canvas.Save();
                canvas.ClipPath(leg, antialias: true);
                using var ribbons = new SKPath();
                // Three slanting turns, starting at 700, 712 and 724, each dropping 8 units toward
                // the heel side.
                for (float y = 700; y < 736; y += 12)
                {
                    ribbons.MoveTo(f.X(-20), y + 8);
                    ribbons.LineTo(f.X(20), y);
                }
                Ink.Stroke(canvas, ribbons, Pastel.Deep(color), 6);
                Ink.Stroke(canvas, ribbons, color, 3.4f);
                canvas.Restore();
                // Needs the restore before it: with the leg's clip still active, the loops and
                // tails would be cut off.
                Bow(canvas, f.X(-2), 700, 6, color, tails: true);
                break;
            }
            case Deco.Bow:
            {
                // Pink piping round the opening and a big pink bow at the front.
                using var piping = new SKPath();
                piping.MoveTo(f.X(-15), 741);
                piping.QuadTo(f.X(6), 744, f.X(26), 740);
                Ink.Stroke(canvas, piping, Pastel.Deep(Pastel.Pink), 5.4f);
                Ink.Stroke(canvas, piping, Pastel.Pink, 3.2f);
                Bow(canvas, f.X(24), 741, 10, Pastel.Pink, tails: true);
                break;
            }
            case Deco.Scallop:
            {
                // A deep white lace cuff standing round the ankle, a pearl at the front.
                var pts = new SKPoint[4];
                // Four points from 17 behind the centre to 19 in front, rising 1.2 each time, from
                // 743 to 739.4.
                for (int i = 0; i <= 3; i++) pts[i] = new SKPoint(f.X(-17 + i * 12), 743 - i * 1.2f);
                // On the left foot the points come out from right to left. Reversing them hands
                // Lace a line that runs left to right on both feet.
                if (f.Side < 0) Array.Reverse(pts);
                Lace(canvas, pts, 2, 11, Snow);
                using var pearl = Ink.Oval(f.X(27), 740, 4.5f, 4.5f);
                Ink.Shape(canvas, pearl, Pastel.Light(Pastel.Pink, 0.4f), 1.6f);
                Ink.Gloss(canvas, f.X(26), 739, 1.8f, 1.3f, 220);
                break;
            }
        }
    }

    private static void Loafer(SKCanvas canvas, Foot f, SKColor color, Deco deco)
    {
        using var upper = Upper(f, 2.8f, 735);
        // The tassel value selects a whole different shoe, not just an ornament. This flag decides
        // the leather, sole, heel and stitching below.
        bool saddle = deco == Deco.Tassel;
        // The saddle shoe is white at the toe and heel with its colour over the instep; the penny loafer
        // is all one leather on a chunky treaded sole.
        Cloth(canvas, upper, saddle ? Snow : color);
        var soleColor = saddle ? Pastel.Deep(Pastel.Light(color, 0.4f)) : Pastel.Mix(Pastel.Deep(color), Pastel.Cream, 0.15f);
        Sole(canvas, f, saddle ? 4 : 7, soleColor, saddle ? 0 : 1.5f);
        if (!saddle)
        {
            using var tread = new SKPath();
            // Ten short grooves from -14 to 40, in the lower part of the 7-unit sole. The saddle
            // shoe's sole is only 4 thick and has no room for them.
            for (float dx = -14; dx < 42; dx += 6)
            {
                tread.MoveTo(f.X(dx), Rig.SoleY + 4);
                tread.LineTo(f.X(dx), Rig.SoleY + 7);
            }
            Lines(canvas, tread, Pastel.Deep(soleColor), 1.6f, 150);
        }
        using (var heel = new SKPath())
        {
            // Goes deeper than the sole in both kinds, 6 against 4 for the saddle shoe and 8
            // against 7 for the other.
            heel.AddRoundRect(f.Span(-17, -5, Rig.SoleY, Rig.SoleY + (saddle ? 6 : 8)), 2, 2);
            Ink.Shape(canvas, heel, soleColor, 1.8f);
        }
        if (saddle)
        {
            using var band = new SKPath();
            // The rectangle is much taller than the shoe. Intersecting it with the upper leaves a
            // coloured middle with the shoe's own top and bottom edges.
            band.AddRect(f.Span(-4, 22, 700, 760));
            using var over = Op(upper, band, SKPathOp.Intersect);
            Cloth(canvas, over, color);
        }
        else
        {
            // Moccasin stitching round the toe.
            using var moc = new SKPath();
            moc.MoveTo(f.X(8), 737);
            moc.QuadTo(f.X(30), 732, f.X(40), 744);
            Ink.Dashed(canvas, moc, Pastel.Cream, 1.8f, 3, 2.5f, roundCaps: true);
        }
        using (var strap = new SKPath())
        {
            // Both kinds have this strap, so it is painted after the branch, above either the
            // coloured middle or the stitching.
            strap.AddRoundRect(f.Span(8, 26, 736, 743), 2, 2);
            Ink.Shape(canvas, strap, saddle ? Pastel.Shade(color) : Pastel.Light(color, 0.25f), 1.8f);
            using var slot = Ink.Oval(f.X(17), 739.5f, 4, 1.4f);
            Ink.Flat(canvas, slot, Pastel.Deep(color));
        }
        Shine(canvas, f, 743, 150);
        if (saddle)
        {
            // The tassels hang from the strap and go on last, with each gold end covering the
            // lower end of its cord.
            using var cord = new SKPath();
            cord.MoveTo(f.X(14), 737);
            cord.LineTo(f.X(18), 747);
            cord.MoveTo(f.X(20), 737);
            cord.LineTo(f.X(25), 746);
            Ink.Stroke(canvas, cord, Pastel.Deep(color), 2);
            using (var a = Ink.Oval(f.X(18), 748, 3.2f, 3.8f)) Ink.Shape(canvas, a, Gold, 1.4f);
            using (var b = Ink.Oval(f.X(25), 747, 3.2f, 3.8f)) Ink.Shape(canvas, b, Gold, 1.4f);
        }
    }

    /// <summary>
    /// Builds the slipper round its own rounded shell instead of an Upper, since it is much wider
    /// than the foot. The animal decides the ears and snout, while eyes, nose and cheeks are
    /// shared.
    /// </summary>
    private static void Slipper(SKCanvas canvas, Foot f, SKColor color, Animal animal)
    {
        // Big soft slippers: a plush shell over the foot, with the animal's ears and face on the toe.
        var inner = Pastel.Mix(color, Pastel.Pink, 0.5f);
        // Bunny ears are painted before the shell, which then covers their roots. Bear and cat
        // ears come after it and sit on top.
        if (animal == Animal.Bunny)
        {
            foreach (float dx in (float[])[22, 34])
            {
                using var ear = new SKPath();
                // Drawn with its lower end at the origin, so the rotation tilts the ear about its
                // root. Moving it into place first would swing it away from the toe.
                ear.AddOval(new SKRect(-4.5f, -18, 4.5f, 0));
                // Multiplying by the side mirrors the tilt: the ear at 22 leans back by 12 degrees
                // and the one at 34 forward by 14. The inner ear has to use the same angles.
                ear.Transform(SKMatrix.CreateRotationDegrees(f.Side * (dx < 30 ? -12 : 14)));
                ear.Offset(f.X(dx), 727);
                Ink.Shape(canvas, ear, color, 2);
                using var core = new SKPath();
                core.AddOval(new SKRect(-2, -14, 2, -3));
                core.Transform(SKMatrix.CreateRotationDegrees(f.Side * (dx < 30 ? -12 : 14)));
                core.Offset(f.X(dx), 727);
                Ink.Flat(canvas, core, inner);
            }
        }
        using var shell = new SKPath();
        shell.AddRoundRect(f.Span(-19, 49, 724, Rig.SoleY + 5), 15, 15);
        using var toe = new SKPath();
        toe.AddOval(f.Span(6, 50, 722, Rig.SoleY + 5));
        // Shell and toe become one shape, so the outline doesn't cut across the slipper where they
        // overlap.
        using var plush = Op(shell, toe, SKPathOp.Union);
        Cloth(canvas, plush, color);
        using (var opening = Ink.Oval(f.X(-3), 727, 13, 4))
            Ink.Shape(canvas, opening, Pastel.Shade(color), 1.8f);
        if (animal == Animal.Bear)
        {
            foreach (float dx in (float[])[20, 42])
            {
                using var ear = Ink.Oval(f.X(dx), 725, 5.5f, 5.5f);
                Ink.Shape(canvas, ear, color, 2);
                using var core = Ink.Oval(f.X(dx), 725.5f, 2.8f, 2.8f);
                Ink.Flat(canvas, core, inner);
            }
            using var snout = Ink.Oval(f.X(32), 743, 7, 5);
            Ink.Shape(canvas, snout, Pastel.Light(color, 0.5f), 1.4f);
        }
        if (animal == Animal.Cat)
        {
            using var ears = new SKPath();
            foreach (float dx in (float[])[20, 42])
            {
                ears.MoveTo(f.X(dx - 5), 729);
                ears.LineTo(f.X(dx), 716);
                ears.LineTo(f.X(dx + 5), 729);
                // Each triangle is closed separately, which keeps the two ears in one path without
                // a line joining them.
                ears.Close();
            }
            Ink.Shape(canvas, ears, color, 2);
        }
        foreach (float dx in (float[])[26, 38])
        {
            using var eye = Ink.Oval(f.X(dx), 737, 2, 2.4f);
            // Darkened twice, so that the eyes stand out even against a cocoa slipper.
            Ink.Flat(canvas, eye, Pastel.Deep(Pastel.Deep(color)));
        }
        using var nose = Ink.Oval(f.X(32), 741, 2, 1.5f);
        Ink.Flat(canvas, nose, Berry);
        using var cheeks = new SKPath();
        cheeks.AddOval(f.Span(19, 24, 740, 743));
        cheeks.AddOval(f.Span(40, 45, 740, 743));
        Ink.Flat(canvas, cheeks, Rose.WithAlpha(170));
    }

    private static void Skate(SKCanvas canvas, Foot f, SKColor color)
    {
        // Takes the finished laced boot, sole and heel included, and adds the rolling parts over
        // its lower edge.
        Boot(canvas, f, color, 698, Deco.Laces);
        using var plate = new SKPath();
        // Plate and wheels tucked close under the sole: the pair stays inside the picture's margin.
        plate.AddRoundRect(f.Span(-16, 42, Rig.SoleY + 3, Rig.SoleY + 6), 1.5f, 1.5f);
        Ink.Shape(canvas, plate, Pastel.Light(Pastel.Lavender, 0.2f), 1.6f);
        foreach (float dx in (float[])[-6, 31])
        {
            // Centred 7.8 below the sole line with a radius of 4.8, so a wheel spans 3 to 12.6
            // below it and its top overlaps the plate.
            using var wheel = Ink.Oval(f.X(dx), Rig.SoleY + 7.8f, 4.8f, 4.8f);
            Ink.Shape(canvas, wheel, Pastel.Pink, 1.6f);
            using var hub = Ink.Oval(f.X(dx), Rig.SoleY + 7.8f, 1.7f, 1.7f);
            Ink.Flat(canvas, hub, Snow);
        }
        using var stopper = Ink.Oval(f.X(45), Rig.SoleY + 5, 4, 3);
        Ink.Shape(canvas, stopper, Pastel.Pink, 1.6f);
    }

    private static void Heel(SKCanvas canvas, Foot f, SKColor color)
    {
        using var upper = Upper(f, 2.4f, 739);
        Cloth(canvas, upper, color);
        using (var heel = new SKPath())
        {
            // Narrows from 12 units to 4 over a height of 12. It comes before the sole, which
            // covers its upper edge.
            heel.MoveTo(f.X(-17), Rig.SoleY);
            heel.LineTo(f.X(-5), Rig.SoleY);
            heel.LineTo(f.X(-9), Rig.SoleY + 12);
            heel.LineTo(f.X(-13), Rig.SoleY + 12);
            heel.Close();
            Ink.Shape(canvas, heel, Pastel.Shade(color), 1.8f);
        }
        Sole(canvas, f, 3, Pastel.Shade(color));
        Shine(canvas, f, 743, 150);
        // Uses the same growth as the upper, so the ankle strap ends in line with the shoe's
        // sides.
        var (l, r) = Across(f, 722, 2.4f);
        Strap(canvas, new SKPoint(l, 722), new SKPoint(r, 722), color, 3.6f);
        Gem(canvas, f.X(26), 743, 4, Pastel.Hsv(300, 0.3f, 1f));
    }

    private static void Wedge(SKCanvas canvas, Foot f, SKColor color)
    {
        using (var wedge = new SKPath())
        {
            // The slab is 16 units thick at the heel and 5 at the toes. It goes first, and the
            // upper is then laid over it.
            wedge.MoveTo(f.X(-18), Rig.SoleY - 4);
            wedge.LineTo(f.X(44), Rig.SoleY - 2);
            wedge.LineTo(f.X(44), Rig.SoleY + 3);
            wedge.LineTo(f.X(-18), Rig.SoleY + 12);
            wedge.Close();
            Ink.Shape(canvas, wedge, Straw, 2);
            using var rope = new SKPath();
            for (float dx = -14; dx < 42; dx += 5)
            {
                rope.MoveTo(f.X(dx), Rig.SoleY - 2);
                // The strokes shorten with the wedge: the lower end is 8 below the sole line at
                // the heel and 1.4 at the last stroke, 41 units along.
                rope.LineTo(f.X(dx + 2), Rig.SoleY + 8 - (dx + 14) * 0.12f);
            }
            Lines(canvas, rope, Pastel.Deep(Straw), 1.2f, 130);
        }
        using var upper = Upper(f, 2.4f, 738);
        using var box = new SKPath();
        // Cuts the upper off 2 units above the sole line. Without this the cloth would hide the
        // top of the straw wedge.
        box.AddRect(new SKRect(0, 0, Rig.Width, Rig.SoleY - 2));
        using var cut = Op(upper, box, SKPathOp.Intersect);
        Cloth(canvas, cut, color, Fabric.Stripes, Snow, 0.4f);
        using var leg = Leg(f.Side, 3);
        canvas.Save();
        // The ribbons are drawn 20 units to each side and rely on this clip to end at the leg's
        // outline.
        canvas.ClipPath(leg, antialias: true);
        using var ribbons = new SKPath();
        ribbons.MoveTo(f.X(-20), 716);
        ribbons.LineTo(f.X(20), 706);
        ribbons.MoveTo(f.X(-20), 726);
        ribbons.LineTo(f.X(20), 718);
        Ink.Stroke(canvas, ribbons, Pastel.Deep(color), 5.6f);
        Ink.Stroke(canvas, ribbons, color, 3.2f);
        canvas.Restore();
    }

    private static void Jelly(SKCanvas canvas, Foot f, SKColor color)
    {
        using var upper = Upper(f, 2.4f, 736);
        // Painted with an alpha of 175 and without Cloth, so the foot shimmers through the jelly.
        using (var fill = new SKPaint { IsAntialias = true, Color = Pastel.Light(color, 0.1f).WithAlpha(175) })
            canvas.DrawPath(upper, fill);
        canvas.Save();
        canvas.ClipPath(upper, antialias: true);
        using (var holes = new SKPath())
        {
            // Seven columns and two rows, at 740 and 745. The lower row is moved 3 units toward
            // the toes, so the hearts are staggered.
            for (float dx = -8; dx < 40; dx += 7)
                for (float y = 740; y < 748; y += 5) AddHeart(holes, f.X(dx + (y > 744 ? 3 : 0)), y, 1.9f);
            Ink.Flat(canvas, holes, SKColors.White.WithAlpha(190));
        }
        canvas.Restore();
        // Stroked after the clip is lifted, so the line keeps its full width and covers hearts cut
        // at the edge.
        Ink.Stroke(canvas, upper, Pastel.Deep(color), 2.2f);
        Sole(canvas, f, 4, color.WithAlpha(220));
        Strap(canvas, new SKPoint(f.X(-11), 737), new SKPoint(f.X(12), 731), color.WithAlpha(230), 4);
        Shine(canvas, f, 741, 200);
    }

    private static void Strawberry(SKCanvas canvas, Foot f)
    {
        using var upper = Upper(f, 2.8f, 736);
        Cloth(canvas, upper, Cherry);
        canvas.Save();
        canvas.ClipPath(upper, antialias: true);
        using (var seeds = new SKPath())
        {
            // Eight columns in two rows, at 740 and 746. The lower row moves by 3.5, half the
            // spacing of 7, so its seeds fall between those above.
            for (float dx = -10; dx < 44; dx += 7)
                for (float y = 740; y < 752; y += 6)
                    seeds.AddOval(SKRect.Create(f.X(dx + (y > 745 ? 3.5f : 0)) - 1, y - 1.5f, 2, 3));
            Ink.Flat(canvas, seeds, Pastel.Butter);
        }
        canvas.Restore();
        Sole(canvas, f, 4, Pastel.Deep(Pastel.Light(Cherry, 0.3f)));
        // The leaves sit on the opening at 736 and go on after the clip is lifted, so they can
        // stick out over the edge.
        using var leaves = Star(f.X(-1), 736, 10, 4, 6);
        Ink.Shape(canvas, leaves, Leaf, 1.8f);
        Shine(canvas, f, 742, 170);
    }

    private static void Pixie(SKCanvas canvas, Foot f, SKColor color)
    {
        // Fairy slippers: a soft pointed toe curling up, with a bell-like pompom at its tip.
        using var upper = Upper(f, 2.6f, 736);
        using var tip = new SKPath();
        // The toe starts inside the upper, sweeps out to a point 56 units along and returns below
        // the sole line. That overlap is what lets the two join.
        tip.MoveTo(f.X(30), 738);
        tip.QuadTo(f.X(48), 740, f.X(56), 728);
        tip.QuadTo(f.X(56), 746, f.X(40), Rig.SoleY + 2);
        tip.LineTo(f.X(30), Rig.SoleY + 2);
        tip.Close();
        // Joining them gives one outline for the whole shoe, with no line where the curled toe
        // begins.
        using var shoe = Op(upper, tip, SKPathOp.Union);
        Cloth(canvas, shoe, color);
        var pts = new SKPoint[6];
        for (int i = 0; i <= 5; i++) pts[i] = new SKPoint(f.X(-14 + i * 7), 737);
        // The six points run from heel to toes, which is right to left on the left foot. Reversing
        // them gives Frill the same direction on both feet.
        if (f.Side < 0) Array.Reverse(pts);
        Frill(canvas, pts, 1, 4, Pastel.Lavender);
        // Centred one unit above the toe's point at (56, 728), so it covers the sharp end.
        using var pom = Ink.Oval(f.X(56), 727, 4, 4);
        Ink.Shape(canvas, pom, Pastel.Butter, 1.6f);
        Sole(canvas, f, 3, Pastel.Shade(color));
        Shine(canvas, f, 742, 140);
    }
}
