/*
 * Draws one of twenty lower-body garments, chosen by index, at fixed canvas coordinates. Draw maps
 * the index to a skirt style or to a set of trouser measurements, then adds any bows, gems or
 * pocket on top. Skirts go to DrawSkirt, while trousers, bloomers and leggings first merge hips
 * and legs into one outline and then colour and trim it. The garments share the waist height Top
 * and end with a waistband over the upper edge, with bows and similar trims after it. The
 * unqualified helpers and Mid come from Tailor.
 */
using SkiaSharp;
using static Pastelia.Content.Art.Painters.Tailor;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Skirts, shorts and trousers from the waist down: skirts from the shared skirt cuts, trousers
/// from legs that follow the body's own. Tops and dresses are drawn over them.
/// </summary>
[CategoryArt("panch")]
public static class PanchArt
{
    /// <summary>
    /// Has to match the cases in Draw, numbered 0 to 19. The switch has no default, so a higher
    /// count without a new case would draw nothing for that index.
    /// </summary>
    public const int Count = 20;

    /// <summary>
    /// Waist height shared by the garments. Waistbands start 2 above it, so moving it shifts
    /// skirts, trousers and bands together, but not the fixed heights used for pockets, creases and
    /// notches.
    /// </summary>
    private const float Top = 538;

    private static readonly SKColor Denim = Pastel.Hsv(212, 0.32f, 0.88f), Rose = Pastel.Hsv(348, 0.32f, 0.98f),
        Berry = Pastel.Hsv(340, 0.42f, 0.92f), Snow = new(0xFF, 0xFD, 0xFB), Gold = Pastel.Hsv(44, 0.45f, 1f),
        Coral = Pastel.Hsv(12, 0.36f, 1f);

    public static void Draw(SKCanvas canvas, int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        // The saved depth is restored by count, so the canvas returns to this level even if a
        // helper leaves extra saves on the stack.
        int save = canvas.Save();
        // Within a case the order of calls is the layering: the skirt comes first, then the trims
        // that lie on it.
        switch (index)
        {
            case 0:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Flare, Top, 628, 98, Pastel.Pink, null, Fabric.Plain, default, Edge.Lace, Snow));
                break;
            case 1:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Pleats, Top, 630, 92, Pastel.Lavender, null, Fabric.Plain, default, Edge.None, Snow));
                break;
            case 2:
                Trousers(canvas, 624, 3, 6, Denim, Fabric.Plain, default, cuffs: true, pockets: true);
                break;
            case 3:
                Trousers(canvas, 734, 3, 4, Pastel.Mint, Fabric.Plain, default, cuffs: false, pockets: false, crease: true);
                break;
            case 4:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Tutu, Top, 620, 126, Rose, null, Fabric.Plain, default, Edge.None, Snow));
                break;
            case 5:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Tiers, Top, 642, 104, Pastel.Butter, null, Fabric.Plain, default, Edge.Frill, Snow));
                break;
            case 6:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.ALine, Top, 632, 86, Denim, null, Fabric.Plain, default, Edge.None, Snow));
                Bib(canvas, Denim);
                break;
            case 7:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.ALine, Top, 628, 88, Pastel.Peach, null, Fabric.Gingham, Coral, Edge.Frill, Snow));
                break;
            case 8:
                // The second colour also reaches the waistband, which Skirt then paints from both
                // colours.
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Tiers, Top, 646, 108, Pastel.Pink, Pastel.Lavender, Fabric.Plain, default, Edge.Lace, Snow));
                Gems(canvas, 600, Pastel.Hsv(330, 0.5f, 0.95f));
                Bow(canvas, 316, Top + 12, 16, Pastel.Hsv(330, 0.4f, 0.98f));
                break;
            case 9:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Ball, Top, 706, 146, Pastel.Sky, Pastel.Lavender, Fabric.Stars, Pastel.Light(Pastel.Butter, 0.3f), Edge.Frill, Snow));
                Gems(canvas, 620, Gold);
                break;
            case 10:
                Bloomers(canvas, Pastel.Cream);
                break;
            case 11:
                // A hem of exactly 660 falls just outside the short-leg rule in Pants, so these
                // wide legs get no notch.
                Trousers(canvas, 660, 4, 18, Pastel.Lavender, Fabric.Plain, default, cuffs: false, pockets: false, crease: true);
                break;
            case 12:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Flare, Top, 716, 118, Pastel.Cream, null, Fabric.Flowers, Pastel.Sky, Edge.None, Snow));
                break;
            case 13:
                Trousers(canvas, 732, 3, 5, Denim, Fabric.Plain, default, cuffs: true, pockets: true, crease: false, seams: true);
                break;
            case 14:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Bubble, Top, 622, 94, Pastel.Sky, null, Fabric.Dots, Snow, Edge.None, Snow));
                break;
            case 15:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Pleats, Top, 628, 92, Rose, null, Fabric.Plaid, Berry, Edge.None, Snow));
                break;
            case 16:
                Leggings(canvas, 700, Pastel.Pink);
                break;
            case 17:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Petals, Top, 630, 100, Pastel.Mint, null, Fabric.Hearts, Snow, Edge.None, Snow));
                break;
            case 18:
                Skirt(canvas, index, new SkirtStyle(SkirtCut.Wrap, Top, 640, 90, Pastel.Peach, null, Fabric.Plain, default, Edge.None, Snow));
                Bow(canvas, 296, Top + 14, 14, Coral);
                break;
            case 19:
                Trousers(canvas, 618, 4, 8, Pastel.Sky, Fabric.Plain, default, cuffs: false, pockets: false, stripe: Snow);
                break;
        }
        canvas.RestoreToCount(save);
    }

    private static void Skirt(SKCanvas canvas, int index, SkirtStyle style)
    {
        // The seed depends only on the index, so two skirts with equal styles still get different
        // seeds, and renumbering a garment changes its seed.
        DrawSkirt(canvas, style, index * 7919 + 13);
        // The band goes on after the skirt so that it hides the skirt's top edge.
        using var band = Waistband(Top - 2, 12);
        if (style.Second is { } second) Glow(canvas, band, style.Color, second);
        else Cloth(canvas, band, style.Color);
    }

    /// <summary>
    /// Only adds details to a skirt that is already painted, so it has to be called after Skirt and
    /// with the same colour.
    /// </summary>
    private static void Bib(SKCanvas canvas, SKColor color)
    {
        // Overall skirt: a front pocket, the side buttons and stitching.
        using var pocket = new SKPath();
        pocket.AddRoundRect(new SKRect(Mid - 18, 566, Mid + 18, 594), 5, 5);
        Ink.Shape(canvas, pocket, Pastel.Shade(color), 2.2f);
        using var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = Pastel.Light(color, 0.6f) };
        stitch.PathEffect = SKPathEffect.CreateDash([4, 3], 0);
        // The stitching is inset by 3 on each side of the pocket, with dashes of 4 and gaps of 3.
        canvas.DrawRoundRect(new SKRect(Mid - 15, 569, Mid + 15, 591), 3, 3, stitch);
        // Fit(550) serves as the half-width of the body at that height, so the buttons sit 8
        // inside each side.
        Button(canvas, Mid - Fit(550) + 8, 552, 4.5f, Pastel.Butter);
        Button(canvas, Mid + Fit(550) - 8, 552, 4.5f, Pastel.Butter);
    }

    private static void Gems(SKCanvas canvas, float y, SKColor color)
    {
        // Five gems, 30 apart, in a shallow arc with the middle one highest: for y = 600 they lie
        // at 606, 603, 600, 603 and 606.
        for (int i = -2; i <= 2; i++) Gem(canvas, Mid + i * 30, y + Math.Abs(i) * 3, 5.5f, color);
    }

    private static void Trousers(SKCanvas canvas, float hem, float e, float flare, SKColor color, Fabric fabric, SKColor ink,
        bool cuffs, bool pockets, bool crease = false, bool seams = false, SKColor? stripe = null)
    {
        // Everything up to the matching restore is drawn under the canvas state that BehindArms
        // sets, and the restore keeps that state from reaching later drawing.
        int save = canvas.Save();
        BehindArms(canvas);
        using var shape = Pants(hem, e, flare);
        Cloth(canvas, shape, color, fabric, ink);
        using var shade = new SKPath();
        // Three strips form the shading: one 8 wide along the middle, where the legs meet, and one
        // 12 wide outside each hip line.
        shade.AddRect(new SKRect(Mid - 4, 600, Mid + 4, hem));
        shade.AddRect(new SKRect(Rig.HipLeft - 12, 560, Rig.HipLeft, hem));
        shade.AddRect(new SKRect(Rig.HipRight, 560, Rig.HipRight + 12, hem));
        Shadow(canvas, shape, shade, Pastel.Shade(color).WithAlpha(150), 5);
        using var lines = new SKPath();
        // The centre line stops at 606, a little above the notch that Pants cuts from 612 in short
        // legs.
        lines.MoveTo(Mid, Top + 10);
        lines.LineTo(Mid, 606);
        if (pockets)
        {
            // Each pocket opening starts 2 inside the garment's side and curves to 30 from the
            // middle. The second pair of calls mirrors the first.
            lines.MoveTo(Mid - Fit(548) + 2, 552);
            lines.QuadTo(Mid - 30, 556, Mid - 30, 566);
            lines.MoveTo(Mid + Fit(548) - 2, 552);
            lines.QuadTo(Mid + 30, 556, Mid + 30, 566);
        }
        foreach (float side in (float[])[-1, 1])
        {
            // Side is -1 or 1 and mirrors the offsets, while the leg centre comes from the rig.
            float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
            if (crease)
            {
                lines.MoveTo(cx + side * 2, 600);
                lines.LineTo(cx + side * 3, hem - 4);
            }
            if (seams)
            {
                // Keeps the seam 5 inside the outer edge from top to bottom, adding the flare only
                // at the hem. With e = 3 and flare = 5 the offsets from LegOuter are -2 above and
                // 3 below.
                lines.MoveTo(cx + side * (LegOuter(600) + e - 5), 596);
                lines.LineTo(cx + side * (LegOuter(hem) + e + flare - 5), hem - 4);
            }
        }
        Ink.Stroke(canvas, shape, Pastel.Deep(color));
        Lines(canvas, lines, Pastel.Deep(color), 1.8f, 130);
        // A null stripe skips this step. It comes after the outline and creases, so the stripes
        // lie over them.
        if (stripe is { } s)
        {
            using var stripes = new SKPath();
            foreach (float side in (float[])[-1, 1])
            {
                float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
                // The stripe runs 12 inside the outer edge at the hip and 14 inside at the hem:
                // with e = 4 and flare = 8 that is LegOuter - 8 and LegOuter - 2.
                stripes.MoveTo(cx + side * (LegOuter(Rig.HipY) + e - 12), Rig.HipY - 30);
                stripes.LineTo(cx + side * (LegOuter(hem) + e + flare - 14), hem - 2);
            }
            Ink.Stroke(canvas, stripes, s, 4);
        }
        if (cuffs)
        {
            foreach (float side in (float[])[-1, 1])
            {
                float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
                // Outer and inner extents from the leg centre, each 2 wider than the hem so the
                // cuff overhangs it. The next line swaps them by side, because the outer edge is
                // on the left of one leg and on the right of the other.
                float o = LegOuter(hem) + e + flare + 2, i = LegInner(hem) + e + flare + 2;
                float left = side < 0 ? cx - o : cx - i, right = side < 0 ? cx + i : cx + o;
                // Short legs sit close together, so their cuffs are cut off 1 before the middle,
                // which leaves a gap of 2. With hem 624 this applies, and with 732 it does not.
                if (hem < 640) { left = Math.Max(left, side < 0 ? 0 : Mid + 1); right = Math.Min(right, side < 0 ? Mid - 1 : Rig.Width); }
                using var cuff = new SKPath();
                cuff.AddRoundRect(new SKRect(left, hem - 10, right, hem + 3), 4, 4);
                Ink.Shape(canvas, cuff, Pastel.Light(color, 0.2f), 2.4f);
            }
        }
        using var band = Waistband(Top - 2, 12);
        Cloth(canvas, band, color);
        canvas.RestoreToCount(save);
    }

    /// <summary>
    /// Returns a path that the caller has to dispose. Hips and legs are united first so that a
    /// single outline can be stroked without lines where the parts overlap. Here e is the extra
    /// width and flare the further widening towards the hem.
    /// </summary>
    private static SKPath Pants(float hem, float e, float flare)
    {
        var shape = Hips(e, Top);
        shape = Combine(shape, TrouserLeg(-1, hem, e, flare), SKPathOp.Union);
        shape = Combine(shape, TrouserLeg(1, hem, e, flare), SKPathOp.Union);
        // Applies to hems such as 618, 624 and 628, but not to 660 itself.
        if (hem < 660)
        {
            // Short legs meet at the crotch: a small notch shows they are two.
            var notch = new SKPath();
            // The wedge runs 12 past the hem so that it cuts right through the lower edge. With
            // hem = 624 it is 10 wide at its base and about 5 where it crosses the hem.
            notch.MoveTo(Mid, 612);
            notch.LineTo(Mid + 5, hem + 12);
            notch.LineTo(Mid - 5, hem + 12);
            notch.Close();
            shape = Combine(shape, notch, SKPathOp.Difference);
        }
        return shape;
    }

    /// <summary>
    /// Uses the trouser outline with fixed measurements, so the heights and widths below depend on
    /// hem 628, extra width 7 and flare 10.
    /// </summary>
    private static void Bloomers(SKCanvas canvas, SKColor color)
    {
        int save = canvas.Save();
        BehindArms(canvas);
        using var shape = Pants(628, 7, 10);
        Cloth(canvas, shape, color);
        using var gathers = new SKPath();
        foreach (float side in (float[])[-1, 1])
        {
            float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
            for (int i = -2; i <= 2; i++)
            {
                // Five short folds on each leg fan out slightly, the outermost going from 18 to 20
                // away from the leg's centre.
                gathers.MoveTo(cx + i * 9, 616);
                gathers.LineTo(cx + i * 10, 626);
            }
        }
        Lines(canvas, gathers, Pastel.Deep(color), 1.5f, 120);
        foreach (float side in (float[])[-1, 1])
        {
            float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
            // The 17 is the extra width plus the flare, 7 + 10, so the frill reaches the outer
            // edge. Its inner end stops 1 short of the middle, so the two frills do not touch.
            // Change it together with the call to Pants.
            float a = side < 0 ? cx - LegOuter(628) - 17 : Mid + 1, b = side < 0 ? Mid - 1 : cx + LegOuter(628) + 17;
            Frill(canvas, Hem(a, 626, b, 626, 2, 6), 4, 6, Pastel.Pink);
        }
        using var band = Waistband(Top - 2, 12);
        Cloth(canvas, band, Pastel.Pink);
        canvas.RestoreToCount(save);
        // Drawn after the restore, so the bow is not affected by the state that BehindArms set.
        Bow(canvas, Mid, Top + 5, 11, Pastel.Pink, tails: false);
    }

    /// <summary>
    /// Builds its shape from the body's own leg outlines with a small margin, which gives a close
    /// fit where Pants uses separate trouser legs.
    /// </summary>
    private static void Leggings(SKCanvas canvas, float hem, SKColor color)
    {
        using var hips = Hips(2.5f, Top);
        using var left = Leg(-1, 2.2f);
        using var right = Leg(1, 2.2f);
        using var legs = Op(left, right, SKPathOp.Union);
        // Keeps the legs only between these two heights. Starting 14 above the hip line makes them
        // overlap the hips, so the union that follows has no gap.
        using var cut = Band(legs, Rig.HipY - 14, hem);
        using var shape = Op(hips, cut, SKPathOp.Union);
        Cloth(canvas, shape, color);
        using var lace = new SKPath();
        foreach (float side in (float[])[-1, 1])
        {
            float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
            // The outer extent goes on the left for one leg and on the right for the other, with 3
            // added at each end so the lace is wider than the leg.
            float a = cx - (side < 0 ? LegOuter(hem) : LegInner(hem)) - 3, b = cx + (side < 0 ? LegInner(hem) : LegOuter(hem)) + 3;
            Lace(canvas, Hem(a, hem, b, hem, 1, 4), 2, 5, Snow);
        }
        using var band = Waistband(Top - 2, 10);
        Cloth(canvas, band, color);
    }

}
