/*
 * Paints the shorts first and the camisole second, so that the camisole lies over the shorts;
 * index 0 returns before the canvas is touched. Helpers from Tailor shape the cloth and its
 * trimmings.
 */
using SkiaSharp;
using static Pastelia.Content.Art.Painters.Tailor;

namespace Pastelia.Content.Art.Painters;

/// <summary>The layer under everything: nothing, or a modest camisole with matching shorts.</summary>
[CategoryArt("under")]
public static class UnderArt
{
    public const int Count = 2;

    public static void Draw(SKCanvas canvas, int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        if (index == 0) return;
        var color = Pastel.Mix(Pastel.Pink, Pastel.Cream, 0.45f);
        var trim = Pastel.Pink;
        int save = canvas.Save();

        // Shorts from the waist to the top of the thighs.
        BehindArms(canvas);
        using (var shorts = Hips(3, Rig.WaistY - 6))
        {
            using var left = TrouserLeg(-1, 616, 3, 4);
            using var right = TrouserLeg(1, 616, 3, 4);
            // Legs and hips become one outline before Cloth paints them, so no edge is painted
            // where they overlap.
            using var legs = Op(left, right, SKPathOp.Union);
            using var all = Op(shorts, legs, SKPathOp.Union);
            Cloth(canvas, all, color);
            foreach (float side in (float[])[-1, 1])
            {
                float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
                // Each hem stops one unit short of Mid, leaving a gap of two between the legs, and
                // runs 7 past the leg's outer edge.
                float a = side < 0 ? cx - LegOuter(616) - 7 : Mid + 1, b = side < 0 ? Mid - 1 : cx + LegOuter(616) + 7;
                Lace(canvas, Hem(a, 615, b, 615, 1, 6), 3, 4, new SKColor(0xFF, 0xFD, 0xFB));
            }
        }
        // Undoes what BehindArms did to the canvas state, so that it does not affect the camisole
        // and straps.
        canvas.RestoreToCount(save);

        // The camisole: a straight neckline with thin straps, down over the waistband.
        using var cami = new Symmetric(Mid, 446).Curve(276, 446, 296, 444, 304, 450).Curve(307, 466, 310, 478, 315, 489)
            .Curve(310, 506, 307, 525, 307, 545).Curve(307, 556, 312, 560, 314, 566).Quad(290, 572, Mid, 572).Build();
        Cloth(canvas, cami, color);
        using (var straps = new SKPath())
        {
            straps.MoveTo(288, 447);
            straps.QuadTo(290, 426, 297, 412);
            using var both = Both(straps);
            // The stroke of 4 over this one of 7 leaves a deep rim of 1.5 on either side.
            Ink.Stroke(canvas, both, Pastel.Deep(trim), 7);
            Ink.Stroke(canvas, both, trim, 4);
        }
        Lace(canvas, Hem(216, 448, 296, 448, 1, 10), 1, 4, new SKColor(0xFF, 0xFD, 0xFB));
        Bow(canvas, Mid, 452, 9, trim, tails: false);
        canvas.RestoreToCount(save);
    }
}
