/*
 * Draws the shirt and dress items of a wardrobe onto a Skia canvas, picking a row of Looks by
 * index and painting it in layers from back to front. ShirtArt.Draw hands the row to Paint, which
 * works out the bodice hem once and passes it to the steps that need it. Tailor supplies the
 * geometry those steps share: symmetric outlines, mirrored arm drawing, fabric patterns, trims,
 * body widths and skirts. Coordinates are absolute pixels round the centre line Mid, except for
 * sleeves, which are drawn in a tilted arm frame. Clips and transforms live on the canvas, so save
 * and restore pairs have to stay balanced.
 */
using SkiaSharp;
using static Pastelia.Content.Art.Painters.Tailor;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Tops and dresses: a bodice cut from the torso, sleeves drawn in the arms' frame, a skirt for
/// the dresses and a layer of collars, over-garments, trims and prints. Every item is one row of
/// <see cref="Looks"/>; the shop rows add gradients, lace, gems and sparkles.
/// </summary>
[CategoryArt("shirt")]
public static class ShirtArt
{
    /// <summary>
    /// Has to equal the number of rows in Looks, 0 to 103, because Draw checks an index against
    /// this constant and not against the array. A larger value would let an index through that the
    /// array then rejects, and a smaller one would make the last rows unreachable.
    /// </summary>
    public const int Count = 104;

    /// <summary>
    /// Decides the default hem and whether a skirt is drawn: Dress and Gown get one, the other
    /// three end at the bodice hem. Top has the value zero, so a row that leaves Frame out is a
    /// plain top, and a new member placed before it would change those rows.
    /// </summary>
    private enum Frame { Top, Crop, Tunic, Dress, Gown }

    /// <summary>
    /// A new neckline has to be handled in two places that must agree: the shape removed by
    /// NeckCut, or the edge built in Torso, and the depth reported by NeckBottom. Buttons, zips,
    /// ties, pearls and several collars are placed from that depth.
    /// </summary>
    private enum Neck { Round, Crew, Scoop, V, Square, Boat, High, Wrap, Sweetheart, Straight }

    /// <summary>
    /// Hood is the odd one out: Paint draws it before the bodice, so CollarOn has no case for it.
    /// The other values besides None are drawn by CollarOn, after the sleeves and details.
    /// </summary>
    private enum Collar { None, Round, Pointed, Sailor, Frill, Lace, Hood, Band, Ruff, Big }

    /// <summary>
    /// None and Strap count as sleeveless, which changes the armhole in Torso and skips SleeveOn.
    /// The rest need a case in SleeveOn, since a value without one would leave the arm bare.
    /// </summary>
    private enum Sleeve { None, Strap, Cap, Short, Puff, Flutter, Elbow, Long, Bell, Bishop, Kimono, Raglan }

    /// <summary>
    /// How this is read depends on the sleeve. Puff and Bishop fall back to a plain trim band when
    /// it is None, Kimono turns a value other than None into one and the same trim border, and
    /// Flutter ignores it.
    /// </summary>
    private enum Cuff { None, Band, Frill, Lace, Rib }

    /// <summary>
    /// Some layers reach beyond OverLayer. Cardigan, OpenCardigan and Blazer also recolour the
    /// sleeves, Pinafore recolours the skirt, Apron adds a panel on the skirt, and Capelet and
    /// Mantle are drawn by Cape once the sleeves are in place.
    /// </summary>
    private enum Layer { None, Cardigan, OpenCardigan, Blazer, Pinafore, Overalls, Apron, Vest, Capelet, Mantle, Corset }

    private enum Motif { None, Heart, Star, Strawberry, Cat, Cloud, Rainbow, Flower, Moon, Bunny, Cherry, Paw, Note, Bear }

    /// <summary>
    /// Names the part that carries the pattern. All covers body, skirt and sleeves but not the
    /// over-layer, which gets the pattern just when Over is chosen, so a cardigan over a striped
    /// shirt stays plain.
    /// </summary>
    private enum On { All, Body, Skirt, Over, Sleeves }

    /// <summary>
    /// Members are single bits, so a row joins them with | and the painters test them one by one.
    /// Some modify others: Double turns a button row into two columns, and SideBow moves the bow of
    /// a Sash to the side. A new member needs the next free power of two, 1048576.
    /// </summary>
    [Flags]
    private enum Extra
    {
        None = 0, Bow = 1, Buttons = 2, Sash = 4, Pockets = 8, Zip = 16, RibHem = 32, FrillHem = 64, LaceHem = 128,
        Peplum = 256, Strings = 512, Pouch = 1024, ChestPocket = 2048, Belt = 4096, Tie = 8192, Obi = 16384,
        Pearls = 32768, Gems = 65536, SideBow = 131072, Double = 262144, Fur = 524288,
    }

    /// <summary>
    /// One wardrobe row, fixed once it is built. Properties that are left out keep the type's zero
    /// value or the default given here, and the nullable colours stay null so that the fallbacks
    /// below can tell a missing colour from a chosen one.
    /// </summary>
    private sealed class Look
    {
        public Frame Frame { get; init; }
        public Neck Neck { get; init; }
        public Collar Collar { get; init; }
        /// <summary>
        /// Set explicitly because the zero value of the enum is None, which would make a row
        /// without a Sleeve entry sleeveless.
        /// </summary>
        public Sleeve Sleeve { get; init; } = Sleeve.Short;
        public Cuff Cuff { get; init; }
        /// <summary>
        /// Needs its own default as well, since the zero value of SkirtCut is ALine.
        /// </summary>
        public SkirtCut Skirt { get; init; } = SkirtCut.Flare;
        /// <summary>
        /// Zero means no choice, and BodiceHem or DressSkirt then uses the default of the frame. On
        /// a dress or gown this is the hem of the skirt, while the bodice still ends at 552.
        /// </summary>
        public float Hem { get; init; }
        /// <summary>
        /// Half the width of the skirt at its hem, with zero standing for the default of the cut.
        /// </summary>
        public float Width { get; init; }
        /// <summary>
        /// Extra room in pixels per side, added to the body's half width for bodice, sleeves, hem
        /// trims, sashes and waist strips, so that they grow together. A row with 6 is 4 wider per
        /// side at the waist than one with the default.
        /// </summary>
        public float Ease { get; init; } = 2;
        public SKColor Main { get; init; } = Pastel.Cream;
        public SKColor? Trim { get; init; }
        /// <summary>
        /// Lower colour of the gradient. It is passed on just when Rich is set, so on a plain row
        /// it has no effect.
        /// </summary>
        public SKColor? Second { get; init; }
        public SKColor? Over { get; init; }
        public SKColor? SkirtColor { get; init; }
        public SKColor? Accent { get; init; }
        public Fabric Fabric { get; init; }
        public SKColor? Ink { get; init; }
        public On FabricOn { get; init; }
        public Layer Layer { get; init; }
        public Motif Motif { get; init; }
        public Extra Extras { get; init; }
        /// <summary>
        /// Turns on the gradient towards Second, the sparkles on the bodice, a larger neck bow,
        /// lace on the round collar and a two-tone obi. Without a Second the cloth of bodice and
        /// skirt stays flat.
        /// </summary>
        public bool Rich { get; init; }

        public bool HasSkirt => Frame is Frame.Dress or Frame.Gown;
        public SKColor TrimColor => Trim ?? Pastel.Cream;
        public SKColor OverColor => Over ?? Main;
        /// <summary>
        /// Falls back twice: Accent, then Trim, then cream. Code that wants pink as its last
        /// resort, such as the tie and the neck bow, reads Accent directly.
        /// </summary>
        public SKColor AccentColor => Accent ?? TrimColor;
        /// <summary>
        /// Pattern colour. Without an Ink it is a tint of Main and not of the part being filled,
        /// which matters for a pattern on an over-layer of another colour.
        /// </summary>
        public SKColor InkColor => Ink ?? Pastel.Light(Main, 0.7f);
        /// <summary>
        /// Strap belongs here because the straps lie on the bodice and nothing is drawn in the arm
        /// frame.
        /// </summary>
        public bool Sleeveless => Sleeve is Sleeve.None or Sleeve.Strap;
    }

    /// <summary>
    /// Entry point for one item. The canvas state is saved first and restored by count, so a clip
    /// or transform left open inside Paint is gone when the call returns.
    /// </summary>
    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a large number, for example -1 into 4294967295, so
        // one comparison rejects both ends of the range.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        var look = Looks[index];
        int save = canvas.Save();
        Paint(canvas, look, index);
        canvas.RestoreToCount(save);
    }

    // ----- the whole garment -------------------------------------------------------------------

    private static void Paint(SKCanvas canvas, Look k, int index)
    {
        // The order of the calls below is the stacking order. Hood, skirt and peplum come first so
        // that the bodice covers the edges they share with it, the sleeves follow the over-layer
        // so that they overlap its shoulders, and a cape goes over the sleeves. Details, collar
        // and neck pieces close the list because they sit on top of the cloth.
        float hem = BodiceHem(k);
        if (k.Collar == Collar.Hood) Hood(canvas, k);
        if (k.HasSkirt) DressSkirt(canvas, k, index);
        if ((k.Extras & Extra.Peplum) != 0) Peplum(canvas, k, hem);

        // The bodice; a cardigan or blazer shows its inner top in the opening.
        using (var torso = Torso(k, hem))
        {
            // This save brackets the forearm clip that may follow, so the cut-out ends with the
            // bodice and does not reach the straps, layers and sleeves.
            int save = canvas.Save();
            // Below 560 the cloth hangs beside the forearms, so longer tops are clipped behind
            // them. The default top at 566 is clipped, while a crop at 540 and a dress bodice at
            // 552 are not.
            if (hem > 560) BehindArms(canvas);
            Fill(canvas, torso, k, k.Main, Part(k, On.Body), k.Rich ? k.Second : null);
            Folds(canvas, torso, k, hem);
            HemTrim(canvas, k, hem);
            canvas.RestoreToCount(save);
            // Seven sparkles inside the torso. The seed comes from the index alone, with another
            // offset than the skirt's, so an item asks for the same scatter on a redraw and its
            // skirt for a different one.
            if (k.Rich) Sparkles(canvas, torso.Bounds, 7, index * 7919 + 3, torso);
        }
        if (k.Sleeve == Sleeve.Strap) Straps(canvas, k);
        OverLayer(canvas, k, hem);
        // SleeveOn runs twice, once per arm, on a canvas that is already moved into the arm frame.
        // The side argument is ignored because OnArms does the mirroring.
        if (!k.Sleeveless) OnArms(canvas, (c, _) => SleeveOn(c, k));
        if (k.Layer is Layer.Capelet or Layer.Mantle) Cape(canvas, k);
        Details(canvas, k, hem, index);
        CollarOn(canvas, k);
        NeckDetails(canvas, k);
    }

    /// <summary>
    /// Where the bodice ends. A dress or gown ignores its own Hem here and stops at 552, which
    /// overlaps the skirt that starts at 540 by 12 pixels and hides the join. Row 3 with Hem 580
    /// gives 580, and row 0 without one gives 566.
    /// </summary>
    private static float BodiceHem(Look k) => k.Frame switch
    {
        Frame.Crop => 540,
        Frame.Tunic => k.Hem > 0 ? k.Hem : 612,
        Frame.Dress or Frame.Gown => 552,
        _ => k.Hem > 0 ? k.Hem : 566,
    };

    /// <summary>
    /// Returns the row's pattern if this part is to carry it and Plain otherwise. With On.Body, as
    /// in row 10, the bodice gets stripes and the sleeves come back plain.
    /// </summary>
    private static Fabric Part(Look k, On part) =>
        k.FabricOn == On.All || k.FabricOn == part ? k.Fabric : Fabric.Plain;

    /// <summary>
    /// A second colour chooses the gradient and null the flat cloth. Both outline the path
    /// themselves, so callers stroke it again just when they have drawn over the edge.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKPath path, Look k, SKColor color, Fabric fabric, SKColor? second)
    {
        if (second is { } to) Glow(canvas, path, color, to, fabric, k.InkColor);
        else Cloth(canvas, path, color, fabric, k.InkColor);
    }

    // ----- bodice ------------------------------------------------------------------------------

    /// <summary>The bodice outline: shoulders, sides and hem, with the neckline cut out.</summary>
    private static SKPath Torso(Look k, float hem, float grow = 0)
    {
        // grow widens the outline on top of the ease, and it also moves the sleeveless armhole
        // outwards, which ease alone does not. The vest passes 3 along with a larger ease, which
        // puts its sides about 6 pixels outside the shirt beneath.
        float e = k.Ease + grow;
        // A tunic gains 12 pixels per side between y 586 and 720. HemTrim repeats this slope to
        // find the width at the hem, so the two have to change together.
        float flare = k.Frame == Frame.Tunic ? 12 : 0;
        Symmetric h;
        // The strapless necks are tested before the sleeves, so a row such as 40, Sweetheart with
        // Puff, gets the strapless edge and still has its sleeves drawn later.
        if (k.Neck is Neck.Sweetheart or Neck.Straight)
        {
            // Strapless edge between the armholes; straps are drawn on top.
            h = k.Neck == Neck.Sweetheart
                ? new Symmetric(Mid, 452).Curve(262, 440, 278, 434, 290, 438).Curve(297, 441, 301, 446, 304, 452)
                : new Symmetric(Mid, 444).Curve(276, 444, 296, 444, 304, 450);
            // Runs from the top edge down the armhole to y 489, where the sleeveless outline
            // arrives as well, so that one shared curve can continue from there.
            h.Curve(307, 466, 310, 478, 315 + grow, 489);
        }
        else if (k.Sleeveless)
        {
            // The shoulder ends at x 299 here and not at 312, which leaves the arm joint bare. The
            // second curve then comes down the armhole to the side at y 489.
            h = new Symmetric(Mid, 398).Line(274, 399).Curve(280, 404, 290, 410, 299 + grow, 414)
                .Curve(302 + grow, 440, 306 + grow, 470, 315 + grow, 489);
        }
        else
        {
            // With sleeves the shoulder reaches past the arm joint at ArmX, 313, so the sleeve
            // drawn later overlaps cloth at the seam. Between 0.2 and 0.5 of the ease goes into
            // the shoulder and armhole, and the full amount into the waist.
            h = new Symmetric(Mid, 398).Line(276, 399).Curve(281, 410, 297, 412, 312, 414)
                .Curve(322 + e * 0.2f, 415, 327 + e * 0.3f, 422, 327 + e * 0.3f, 432)
                .Curve(327 + e * 0.5f, 468, 306 + e, 503, 306 + e, 545);
        }
        // The sleeved outline has already reached the waist at y 545. The other two stand at y 489
        // and need this extra curve to get there.
        if (k.Sleeveless || k.Neck is Neck.Sweetheart or Neck.Straight)
            h.Curve(310 + grow, 506, 305 + e, 525, 305 + e, 545);
        // From the waist over the hip and on to y 720, well below the hems of the tops, since the
        // hem is cut by a mask afterwards. The last line brings the half outline back to the
        // centre, where its mirror image joins it.
        h.Curve(305 + e, 560, 323 + e, 567, 324 + e, 586)
            .Line(324 + e + flare, 720)
            .Line(Mid, 720);
        var shape = h.Build();

        // Combine disposes the outline it is given and returns a new one, so shape has to be
        // reassigned and no reference to the old path may be kept.
        using (var below = HemMask(k, hem)) shape = Combine(shape, below, SKPathOp.Intersect);
        // Strapless edges were shaped while the outline was built, and a high neck stays whole
        // under the tube that NeckDetails adds, so these three values skip the cut.
        if (k.Neck is not (Neck.Sweetheart or Neck.Straight or Neck.High))
            shape = Combine(shape, NeckCut(k.Neck), SKPathOp.Difference);
        return shape;
    }

    private static SKPath HemMask(Look k, float hem)
    {
        // The hem line drops by this much towards the middle, so that the edge seems to run round
        // the body. The mask reaches x 430, far wider than a bodice, and therefore trims the
        // bottom without touching the sides.
        float sag = k.Frame == Frame.Tunic ? 8 : 4;
        var h = new Symmetric(Mid, 300).Line(430, 300);
        // A sweater vest with Double gets a pointed hem.
        if ((k.Extras & Extra.Double) != 0 && k.Layer == Layer.Vest)
            return h.Line(430, hem - 10).Line(Mid, hem + 8).Build();
        return h.Line(430, hem).Quad(340, hem + sag, Mid, hem + sag).Build();
    }

    private static SKPath NeckCut(Neck neck)
    {
        // Builds the shape to subtract from the bodice. The shapes start above the shoulder line
        // at y 398, so the cut is open at the top and leaves no sliver of cloth across the neck.
        // Their lowest points are what NeckBottom lists: Crew is 398 + 11 = 409 and Boat 395 + 13
        // = 408.
        switch (neck)
        {
            case Neck.Crew: return Ink.Oval(Mid, 398, 21, 11);
            case Neck.Scoop: return Ink.Oval(Mid, 398, 30, 30);
            case Neck.Boat: return Ink.Oval(Mid, 395, 44, 13);
            case Neck.Square:
            {
                var p = new SKPath();
                p.AddRoundRect(new SKRect(230, 380, 282, 440), 8, 8);
                return p;
            }
            case Neck.V:
            case Neck.Wrap:
            {
                // V and Wrap share one outline and differ in depth. The crossed borders that turn
                // it into a wrap come from NeckDetails.
                float depth = neck == Neck.Wrap ? 470 : 452;
                return new Symmetric(Mid, 380).Line(278, 380).Line(277, 398).Quad(274, 424, Mid, depth).Build();
            }
            default: return Ink.Oval(Mid, 399, 25, 16);
        }
    }

    /// <summary>
    /// Has to be kept in step with NeckCut and with the strapless edges in Torso, which start at
    /// 452 and 444. High has no opening, so its 404 is just a height from which to place the things
    /// at the neck.
    /// </summary>
    private static float NeckBottom(Neck neck) => neck switch
    {
        Neck.Crew => 409,
        Neck.Scoop => 428,
        Neck.Boat => 408,
        Neck.Square => 440,
        Neck.V => 452,
        Neck.Wrap => 470,
        Neck.Sweetheart => 452,
        Neck.Straight => 444,
        Neck.High => 404,
        _ => 415,
    };

    /// <summary>
    /// Called after the fill and inside the bodice's save, so the shading lies over the cloth and
    /// its pattern but under the trims that follow.
    /// </summary>
    private static void Folds(SKCanvas canvas, SKPath torso, Look k, float hem)
    {
        // One soft shade down the sides.
        var shade = Pastel.Shade(k.Main).WithAlpha(150);
        using var sides = new SKPath();
        sides.AddRect(new SKRect(170, 430, 216, hem + 10));
        sides.AddRect(new SKRect(298, 430, 342, hem + 10));
        // The rectangles reach past the sides of the torso and Shadow cuts them off there, so the
        // shade is soft towards the middle and strong at the edge. The alpha of 90 set here
        // replaces the 150 given above.
        Shadow(canvas, torso, sides, shade.WithAlpha(90), 7);
        // The short creases rise from the hem. A dress is left out, since its bodice hem is the
        // seam at the waist, and so is a crop.
        if (k.Frame is Frame.Top or Frame.Tunic)
        {
            using var lines = new SKPath();
            lines.MoveTo(230, hem - 4);
            lines.QuadTo(234, hem - 20, 232, hem - 30);
            lines.MoveTo(286, hem - 3);
            lines.QuadTo(282, hem - 18, 285, hem - 26);
            Lines(canvas, lines, Pastel.Deep(k.Main), 1.6f, 90);
        }
    }

    /// <summary>
    /// Trims the lower edge of a top. Items with a skirt leave at once, because their frill or lace
    /// belongs to the skirt's hem and is chosen in DressSkirt.
    /// </summary>
    private static void HemTrim(SKCanvas canvas, Look k, float hem)
    {
        if (k.HasSkirt) return;
        // Half width of the cloth at the hem. The tunic term repeats the flare from Torso, 12
        // pixels spread over the 134 between y 586 and 720: a hem of 620 adds 12 * 34 / 134, about
        // 3.
        float half = TorsoHalf(hem) + k.Ease + (k.Frame == Frame.Tunic ? 12 * (hem - 586) / 134 : 0);
        var e = k.Extras;
        if ((e & Extra.RibHem) != 0)
        {
            using var rib = new SKPath();
            rib.AddRoundRect(new SKRect(Mid - half - 1, hem - 12, Mid + half + 1, hem + 5), 5, 5);
            // Under a cardigan or vest the rib takes the outer colour, so a strip of it that shows
            // at the hem matches the garment on top.
            var c = k.Layer is Layer.Cardigan or Layer.OpenCardigan or Layer.Vest ? k.OverColor : k.Main;
            Cloth(canvas, rib, c, Fabric.Ribs, Pastel.Deep(c));
        }
        // The hem line is 2 pixels wider than the cloth per side, so the outermost scallops wrap
        // past the side seams. The lace below is placed the same way but stays cream.
        if ((e & Extra.FrillHem) != 0)
            Frill(canvas, Hem(Mid - half - 2, hem + 2, Mid + half + 2, hem + 2, 2, 12), 7, 7, k.TrimColor);
        if ((e & Extra.LaceHem) != 0)
            Lace(canvas, Hem(Mid - half - 2, hem + 3, Mid + half + 2, hem + 3, 2, 12), 5, 6, Pastel.Cream);
    }

    /// <summary>
    /// Paint calls this after the bodice, so the lower ends of the straps lie on its top edge. One
    /// strap is drawn on the right and Both supplies the other.
    /// </summary>
    private static void Straps(SKCanvas canvas, Look k)
    {
        using var straps = new SKPath();
        // The sweetheart edge rises to 438 near x 290 and the straight one stays at about 444.
        // Starting at 442 and 448 puts the foot of the strap on the cloth for both.
        float top = k.Neck == Neck.Sweetheart ? 440 : 446;
        straps.MoveTo(288, top + 2);
        straps.QuadTo(290, 424, 297, 412);
        using var both = Both(straps);
        // An outlined ribbon made from two strokes: 9 wide in the deep tone, then 5.5 in the strap
        // colour, which leaves 1.75 of outline on both sides. Collar bands, cords and chains use
        // the same method, and the wide stroke has to come first.
        Ink.Stroke(canvas, both, Pastel.Deep(k.TrimColor), 9);
        Ink.Stroke(canvas, both, k.Trim ?? k.Main, 5.5f);
    }

    // ----- skirts ------------------------------------------------------------------------------

    private static void DressSkirt(SKCanvas canvas, Look k, int index)
    {
        // A dress without a Hem ends at 648 and a gown at 712.
        float hem = k.Hem > 0 ? k.Hem : k.Frame == Frame.Gown ? 712 : 648;
        // Depends on the hem worked out just before, since several cuts grow wider as they grow
        // longer.
        float width = k.Width > 0 ? k.Width : DefaultWidth(k.Skirt, hem);
        // SkirtColor wins where it is set. Failing that, a pinafore's skirt takes the over colour,
        // because bib and skirt are one garment, and other skirts follow the bodice.
        var color = k.SkirtColor ?? (k.Layer == Layer.Pinafore ? k.OverColor : k.Main);
        // A pinafore's skirt counts as over-layer for the pattern too: On.All or On.Skirt leaves
        // it plain, and On.Over, as in row 23, covers both bib and skirt.
        var fabric = k.Layer == Layer.Pinafore ? (k.FabricOn == On.Over ? k.Fabric : Fabric.Plain) : Part(k, On.Skirt);
        // Lace takes precedence when both hem flags are set, because SkirtStyle holds a single
        // edge.
        var edge = (k.Extras & Extra.LaceHem) != 0 ? Edge.Lace : (k.Extras & Extra.FrillHem) != 0 ? Edge.Frill : Edge.None;
        var style = new SkirtStyle(k.Skirt, 540, hem, width, color, k.Rich ? k.Second : null, fabric, k.InkColor, edge, k.TrimColor);
        DrawSkirt(canvas, style, index * 7919 + 23);
        // Comes after the skirt so that the panel lies on it. The bib follows later from OverLayer
        // and reaches down to 546, over the panel's top at 544.
        if (k.Layer == Layer.Apron) ApronSkirt(canvas, k, hem);
    }

    /// <summary>
    /// Half width at the hem for rows without a Width. The cuts that widen with length start from a
    /// base at hem 640: a flared skirt at 648 gets 104 + 8 * 0.45 = 107.6, and one at 712 gets
    /// 136.4. The cuts with a constant ignore the length.
    /// </summary>
    private static float DefaultWidth(SkirtCut cut, float hem) => cut switch
    {
        SkirtCut.ALine => 84 + (hem - 640) * 0.35f,
        SkirtCut.Pencil => 70,
        SkirtCut.Tutu => 128,
        SkirtCut.Ball => 150,
        SkirtCut.Bubble => 96,
        _ => 104 + (hem - 640) * 0.45f,
    };

    /// <summary>
    /// A short flared skirt made with the shared skirt painter. Paint calls this before the bodice,
    /// which then covers the upper 14 pixels: at hem 556 the ruffle runs from 542 to 582 and shows
    /// from the bodice edge down.
    /// </summary>
    private static void Peplum(SKCanvas canvas, Look k, float hem)
    {
        var style = new SkirtStyle(SkirtCut.Flare, hem - 14, hem + 26, 84, k.Main, k.Rich ? k.Second : null,
            Part(k, On.Body), k.InkColor, Edge.None, k.TrimColor);
        DrawSkirt(canvas, style, 0);
    }

    private static void ApronSkirt(SKCanvas canvas, Look k, float hem)
    {
        // Needs a save of its own, because DrawSkirt has already lifted its forearm clip and the
        // panel must stay behind the hands as well.
        int save = canvas.Save();
        BehindArms(canvas);
        // Ends 16 above the skirt's hem so that the skirt and its trim show below it: a hem of 640
        // puts the edge at 624.
        float bottom = hem - 16;
        using var apron = new Symmetric(Mid, 544).Line(298, 544).Curve(306, 580, 318, bottom - 30, 320, bottom)
            .Quad(290, bottom + 8, Mid, bottom + 6).Build();
        Cloth(canvas, apron, Pastel.Cream);
        Frill(canvas, Hem(190, bottom, 322, bottom, 4, 12), 4, 7, Pastel.Cream);
        canvas.RestoreToCount(save);
    }

    // ----- sleeves -----------------------------------------------------------------------------

    private static void SleeveOn(SKCanvas c, Look k)
    {
        // Coats put their own colour on the arms, because OverLayer paints just their fronts.
        // Without a coat a raglan sleeve contrasts in the trim colour and the other sleeves match
        // the bodice.
        var color = k.Layer is Layer.Cardigan or Layer.OpenCardigan or Layer.Blazer ? k.OverColor
            : k.Sleeve == Sleeve.Raglan ? k.TrimColor : k.Main;
        // Under a coat the pattern reaches the sleeves just when it was chosen for the over-layer,
        // so a patterned shirt in a plain cardigan shows plain sleeves.
        var fabric = k.Layer is Layer.Cardigan or Layer.OpenCardigan or Layer.Blazer
            ? (k.FabricOn == On.Over ? k.Fabric : Fabric.Plain) : Part(k, On.Sleeves);
        SKColor? second = k.Rich ? k.Second : null;
        // Half width at the shoulder: 14 for the arm itself, as ArmHalf gives at 0, plus the ease
        // and 2 more. The default ease of 2 makes it 18.
        float wt = 14 + k.Ease + 2;
        switch (k.Sleeve)
        {
            case Sleeve.Cap:
                // The simple cases follow one scheme: a length along the arm, the arm's half width
                // there from ArmHalf plus some room, and a bulge. The cuff gets the same length
                // and width, so it lands on the edge of the sleeve. Changing one of the two calls
                // means changing the other.
                Piece(c, SleevePath(26, wt, ArmHalf(26) + 5, 1), k, color, fabric, second);
                CuffOn(c, k, 26, ArmHalf(26) + 5);
                break;
            case Sleeve.Short:
            case Sleeve.Raglan:
                // Raglan has the cut of a short sleeve and differs in the colour chosen above. At
                // 56 along the arm ArmHalf is 14 - 4 * 56 / 160 = 12.6, so the opening reaches
                // 18.6 to either side.
                Piece(c, SleevePath(56, wt, ArmHalf(56) + 6, 1), k, color, fabric, second);
                CuffOn(c, k, 56, ArmHalf(56) + 6);
                break;
            case Sleeve.Puff:
            {
                using var puff = SleevePath(50, wt + 2, ArmHalf(50) + 3, 13);
                // The closing outline is held back with false, because the gathers drawn next run
                // close to the edge. It is stroked once they are in place.
                Piece(c, puff, k, color, fabric, second, false);
                using (var gathers = new SKPath())
                {
                    // Five gathers fan out from the middle at i = 0. The upper ones start 1.5
                    // lower per step outwards to follow the round cap, and the lower ones point up
                    // from the cuff and lean outwards.
                    for (int i = -2; i <= 2; i++)
                    {
                        gathers.MoveTo(i * 6, -12 + Math.Abs(i) * 1.5f);
                        gathers.LineTo(i * 7, 4);
                        gathers.MoveTo(i * 6.5f, 48);
                        gathers.LineTo(i * 7.5f, 38);
                    }
                    Lines(c, gathers, Pastel.Deep(color), 1.5f, 110);
                }
                Ink.Stroke(c, puff, Pastel.Deep(color));
                // A puff has to be gathered in at its lower edge, so it gets a plain trim band
                // when the row names no cuff. Bishop sleeves follow the same rule.
                if (k.Cuff == Cuff.None) Band(c, 50, ArmHalf(50) + 4, k.TrimColor, 7);
                else CuffOn(c, k, 50, ArmHalf(50) + 4);
                break;
            }
            case Sleeve.Flutter:
            {
                float w = ArmHalf(36) + 12;
                Piece(c, SleevePath(36, wt, w, 2), k, color, fabric, second);
                // Seven points across the opening from -w to w, dipping by up to 4 in the middle,
                // carry the frill along the curved edge. The frill takes the sleeve colour when
                // the row has no trim.
                var pts = new SKPoint[7];
                for (int i = 0; i <= 6; i++) pts[i] = new SKPoint(-w + i * (2 * w / 6), 36 + 4 * MathF.Sin(i / 6f * MathF.PI));
                Frill(c, pts, 4, 6, k.Trim ?? color);
                break;
            }
            case Sleeve.Elbow:
                Piece(c, SleevePath(104, wt, ArmHalf(104) + 5, 2), k, color, fabric, second);
                CuffOn(c, k, 104, ArmHalf(104) + 5);
                break;
            case Sleeve.Long:
                Piece(c, SleevePath(156, wt, ArmHalf(156) + 4, 2), k, color, fabric, second);
                ElbowFold(c, color);
                CuffOn(c, k, 156, ArmHalf(156) + 4);
                break;
            case Sleeve.Bell:
                // The opening is 15 wider than the arm per side where a long sleeve has 4, so the
                // same path function gives a flared end.
                Piece(c, SleevePath(146, wt, ArmHalf(146) + 15, 1), k, color, fabric, second);
                ElbowFold(c, color);
                CuffOn(c, k, 146, ArmHalf(146) + 15);
                break;
            case Sleeve.Bishop:
                // The bulge of 10 fills out the arm while the opening stays within 3 of it. The
                // cuff sits at 152, 2 beyond the end of the cloth, so that it covers the edge.
                Piece(c, SleevePath(150, wt, ArmHalf(150) + 3, 10), k, color, fabric, second);
                ElbowFold(c, color);
                if (k.Cuff == Cuff.None) Band(c, 152, ArmHalf(152) + 4, k.TrimColor, 10);
                else CuffOn(c, k, 152, ArmHalf(152) + 4);
                break;
            case Sleeve.Kimono:
            {
                // This outline is lopsided, unlike SleevePath: x grows away from the body, so the
                // hanging cloth reaches wt + 32 on the outside while the inner edge stays near
                // -wt. The mirrored canvas turns it round for the other arm.
                using var p = new SKPath();
                p.MoveTo(-wt, 14);
                p.CubicTo(-wt - 1, -2, -10, -16, 3, -16);
                p.CubicTo(14, -16, wt + 4, -6, wt + 6, 14);
                p.CubicTo(wt + 16, 40, wt + 30, 72, wt + 32, 108);
                p.CubicTo(wt + 33, 126, wt + 20, 134, wt + 4, 134);
                p.LineTo(-wt + 4, 130);
                p.CubicTo(-wt - 2, 96, -wt - 2, 50, -wt, 14);
                p.Close();
                Piece(c, p, k, color, fabric, second);
                using var fold = new SKPath();
                fold.MoveTo(wt - 2, 30);
                fold.QuadTo(wt + 6, 80, wt + 4, 126);
                Lines(c, fold, Pastel.Deep(color), 1.6f, 100);
                // Whichever cuff the row names, a kimono sleeve gets this trim border along its
                // lower edge. Its points repeat those of the sleeve's lower corner, so a change to
                // the sleeve has to be copied here.
                if (k.Cuff != Cuff.None)
                {
                    using var band = new SKPath();
                    band.MoveTo(-wt + 4, 120);
                    band.LineTo(wt + 8, 124);
                    band.CubicTo(wt + 22, 124, wt + 31, 118, wt + 32, 108);
                    band.LineTo(wt + 33, 116);
                    band.CubicTo(wt + 33, 128, wt + 20, 134, wt + 4, 134);
                    band.LineTo(-wt + 4, 130);
                    band.Close();
                    Ink.Shape(c, band, k.TrimColor, 2.2f);
                }
                break;
            }
        }
    }

    /// <summary>
    /// Fills one sleeve, shades its outer side and outlines it. The path is in the arm frame, so
    /// the right edge of its bounds is the side away from the body on both arms once OnArms has
    /// mirrored the canvas.
    /// </summary>
    private static void Piece(SKCanvas c, SKPath path, Look k, SKColor color, Fabric fabric, SKColor? second, bool outline = true)
    {
        if (second is { } to) Glow(c, path, color, to, fabric, k.InkColor);
        else Cloth(c, path, color, fabric, k.InkColor);
        using var side = new SKPath();
        side.AddRect(new SKRect(path.Bounds.Right - 9, -20, path.Bounds.Right + 4, path.Bounds.Bottom + 4));
        Shadow(c, path, side, Pastel.Shade(color).WithAlpha(120), 5);
        // The fill has outlined the path already, but the shadow was clipped to that path and lies
        // over the inner half of the line, so it is stroked again. A gradient uses the mix of its
        // two colours, as Glow does.
        if (outline) Ink.Stroke(c, path, Pastel.Deep(second is { } t ? Pastel.Mix(color, t, 0.5f) : color));
    }

    /// <summary>A sleeve in the arm frame: cap over the shoulder, sides down to a curved hem.</summary>
    private static SKPath SleevePath(float length, float top, float hem, float bulge)
    {
        // The cap peaks at y -16, above the shoulder point, so it covers the shoulder of the
        // bodice. bulge pushes the control points of the sides out, in full at 45 percent of the
        // length and by 0.6 at 80 percent, while the widths at top and hem stay as given. A value
        // of 1 is nearly straight and 13 makes a puff.
        var p = new SKPath();
        p.MoveTo(-top, 14);
        p.CubicTo(-top - 1, -2, -10, -16, 3, -16);
        p.CubicTo(12, -16, top + 2, -6, top, 12);
        p.CubicTo(top + bulge, length * 0.45f, hem + bulge * 0.6f, length * 0.8f, hem, length);
        p.QuadTo(0, length + 5, -hem, length);
        p.CubicTo(-hem - bulge * 0.6f, length * 0.8f, -top - bulge, length * 0.45f, -top, 14);
        p.Close();
        return p;
    }

    /// <summary>
    /// Two short creases between 84 and 99 along the arm, so it suits sleeves that run well past
    /// that. The colour has to be the one the sleeve was filled with, not the bodice's.
    /// </summary>
    private static void ElbowFold(SKCanvas c, SKColor color)
    {
        using var fold = new SKPath();
        fold.MoveTo(-8, 84);
        fold.QuadTo(-2, 90, 6, 86);
        fold.MoveTo(-4, 96);
        fold.QuadTo(1, 99, 5, 97);
        Lines(c, fold, Pastel.Deep(color), 1.6f, 100);
    }

    /// <summary>
    /// Finishes the opening of a sleeve; at is the distance along the arm and half the width the
    /// sleeve was cut to there. None matches no case and draws nothing, so callers that want a
    /// fallback test for it first.
    /// </summary>
    private static void CuffOn(SKCanvas c, Look k, float at, float half)
    {
        switch (k.Cuff)
        {
            case Cuff.Band: Band(c, at, half + 1, k.TrimColor, 9); break;
            case Cuff.Rib:
            {
                using var rib = new SKPath();
                rib.AddRoundRect(new SKRect(-half + 1, at - 11, half - 1, at + 3), 4, 4);
                // The rib follows the outer colour for cardigans but not for a blazer, where the
                // cuff keeps the colour of the shirt.
                var color = k.Layer is Layer.Cardigan or Layer.OpenCardigan ? k.OverColor : k.Main;
                Cloth(c, rib, color, Fabric.Ribs, Pastel.Deep(color));
                break;
            }
            case Cuff.Frill:
            {
                var pts = new SKPoint[6];
                // Six points from -half - 3 to half + 3, bowed down by 2 in the middle. For a half
                // width of 18.6 they run from -21.6 to 21.6 in steps of 8.64.
                for (int i = 0; i <= 5; i++) pts[i] = new SKPoint(-half - 3 + i * (2 * half + 6) / 5, at + 3 + 2 * MathF.Sin(i / 5f * MathF.PI));
                Frill(c, pts, 4, 6, k.TrimColor);
                break;
            }
            case Cuff.Lace:
            {
                var pts = new SKPoint[6];
                for (int i = 0; i <= 5; i++) pts[i] = new SKPoint(-half - 2 + i * (2 * half + 4) / 5, at + 3 + 2 * MathF.Sin(i / 5f * MathF.PI));
                Lace(c, pts, 3, 5, Pastel.Cream);
                break;
            }
        }
    }

    /// <summary>
    /// Hides the Tailor method of the same name: inside this class the bare name finds this one,
    /// and cutting a band out of a leg path would need Tailor.Band. Both edges bow downwards, so
    /// the strip seems to run round the arm.
    /// </summary>
    private static void Band(SKCanvas c, float at, float half, SKColor color, float height)
    {
        using var band = new SKPath();
        band.MoveTo(-half, at - height + 2);
        band.QuadTo(0, at - height + 6, half, at - height + 2);
        band.LineTo(half, at);
        band.QuadTo(0, at + 5, -half, at);
        band.Close();
        Ink.Shape(c, band, color, 2.4f);
    }

    // ----- layers over the bodice --------------------------------------------------------------

    private static void OverLayer(SKCanvas canvas, Look k, float hem)
    {
        // OverColor falls back to the main colour, so a layer without an Over blends with the
        // bodice. Capelet and Mantle have no case in this switch and pass through it.
        var color = k.OverColor;
        var fabric = k.FabricOn == On.Over ? k.Fabric : Fabric.Plain;
        switch (k.Layer)
        {
            case Layer.Cardigan:
            case Layer.OpenCardigan:
            case Layer.Blazer:
            {
                // The coat's outline comes from a throwaway Look put through Torso, with the
                // shirt's frame and ease but 2 wider and 2 longer, so that it covers the shirt at
                // the sides and hem. Sleeve.Long is set for the shape of the shoulder; the row's
                // own sleeve still decides what is drawn on the arm.
                using var outer = Torso(new Look { Neck = Neck.Round, Sleeve = Sleeve.Long, Ease = k.Ease + 2, Frame = k.Frame }, hem + 2);
                // A closed cardigan parts in a V down to y 480 and leaves a slit 2 wide below it.
                // With Mid at 256, the open coats keep a gap that narrows from 23 to either side
                // at the neck to 11 at y 720.
                using var opening = k.Layer == Layer.Cardigan
                    ? new Symmetric(Mid, 380).Line(280, 380).Line(279, 400).Quad(274, 440, Mid + 1, 480).Line(Mid + 1, 720).Build()
                    : new Symmetric(Mid, 380).Line(280, 380).Line(279, 400).Quad(270, 450, 267, 720).Build();
                using var cut = Op(outer, opening, SKPathOp.Difference);
                if (k.Layer == Layer.Cardigan)
                {
                    using var lap = new SKPath();
                    // Closes the slit with an overlap 12 wide. It starts 2 above the tip of the V,
                    // so the union joins the fronts without a gap.
                    lap.AddRect(new SKRect(Mid - 6, 478, Mid + 6, hem + 4));
                    using var closed = Op(cut, lap, SKPathOp.Union);
                    int s = canvas.Save();
                    // The coat is clipped behind the forearms without the test on the hem that
                    // Paint makes for the bodice. The restore lifts the clip again before the
                    // front line and the buttons.
                    BehindArms(canvas);
                    Cloth(canvas, closed, color, fabric, k.InkColor);
                    canvas.RestoreToCount(s);
                    using var line = new SKPath();
                    line.MoveTo(Mid + 5, 480);
                    line.LineTo(Mid + 5, hem + 2);
                    Lines(canvas, line, Pastel.Deep(color), 2, 160);
                    // Buttons every 20 from 492, with none in the last 6 pixels above the hem: a
                    // hem of 566 gives 492, 512, 532 and 552.
                    for (float y = 492; y < hem - 6; y += 20) Button(canvas, Mid - 1, y, 4.5f, k.AccentColor);
                }
                else
                {
                    int s = canvas.Save();
                    BehindArms(canvas);
                    Cloth(canvas, cut, color, fabric, k.InkColor);
                    canvas.RestoreToCount(s);
                    // A blazer brings its buttons along in Lapels. An open cardigan has them on
                    // the front at the left of the picture, moving 0.04 sideways per pixel down.
                    if (k.Layer == Layer.Blazer) Lapels(canvas, color);
                    else for (float y = 470; y < hem - 6; y += 22) Button(canvas, 240 - (y - 470) * 0.04f, y, 4.2f, k.AccentColor);
                }
                if ((k.Extras & Extra.RibHem) != 0)
                {
                    // Uses the coat's ease, 2 more than the shirt's, and the rectangle adds
                    // another pixel per side to cover the outline of the cloth.
                    float half = TorsoHalf(hem) + k.Ease + 2;
                    using var rib = new SKPath();
                    rib.AddRoundRect(new SKRect(Mid - half - 1, hem - 10, Mid + half + 1, hem + 5), 5, 5);
                    // The copy for a closed cardigan keeps ownership simple: rib and ribCut are
                    // separate paths, so both using declarations dispose their own. For an open
                    // coat the rib is parted along the same opening as the fronts.
                    using var ribCut = k.Layer == Layer.Cardigan ? new SKPath(rib) : Op(rib, opening, SKPathOp.Difference);
                    Cloth(canvas, ribCut, color, Fabric.Ribs, Pastel.Deep(color));
                }
                // Details leaves out pockets for these three layers, because they belong on the
                // coat and are drawn here in its colour.
                if ((k.Extras & Extra.Pockets) != 0) Pockets(canvas, color, hem - 30, 34);
                break;
            }
            case Layer.Pinafore:
            case Layer.Overalls:
            {
                bool overalls = k.Layer == Layer.Overalls;
                // Overalls run on into a waist strip at the hem, so their bib ends just below it.
                // A pinafore's bib ends at 556, over the skirt that starts at 540.
                float top = overalls ? 468 : 458, bottom = overalls ? hem + 4 : 556, w = overalls ? 30 : 34;
                using var bib = new Symmetric(Mid, top).Line(Mid + w, top).Line(Mid + w + 10, bottom - 10).Line(Mid + w + 12, bottom).Line(Mid, bottom).Build();
                Cloth(canvas, bib, color, fabric, k.InkColor);
                using (var straps = new SKPath())
                {
                    // One strap from the corner of the bib up to the shoulder, ending 44 off the
                    // centre line. The straps are drawn over the bib, and the buttons after them
                    // cover the lower ends.
                    straps.MoveTo(Mid + w - 6, top + 2);
                    straps.CubicTo(Mid + w - 2, 440, Mid + 38, 420, Mid + 44, 404);
                    using var both = Both(straps);
                    Ink.Stroke(canvas, both, Pastel.Deep(color), 13);
                    Ink.Stroke(canvas, both, color, 9);
                }
                Button(canvas, Mid - w + 5, top + 8, 5, k.AccentColor);
                Button(canvas, Mid + w - 5, top + 8, 5, k.AccentColor);
                if (overalls)
                {
                    using var pocket = new SKPath();
                    pocket.AddRoundRect(new SKRect(Mid - 15, top + 22, Mid + 15, top + 50), 5, 5);
                    Ink.Shape(canvas, pocket, Pastel.Shade(color), 2.2f);
                    Stitch(canvas, new SKRect(Mid - 12, top + 25, Mid + 12, top + 47), Pastel.Light(color, 0.6f));
                    // The strip is 3 wider than the eased shirt, so no shirt shows beside it, and
                    // it is clipped behind the forearms because it lies at their height.
                    float half = TorsoHalf(hem) + k.Ease + 3;
                    using var waist = new SKPath();
                    waist.AddRoundRect(new SKRect(Mid - half, hem - 8, Mid + half, hem + 6), 4, 4);
                    int s = canvas.Save();
                    BehindArms(canvas);
                    Cloth(canvas, waist, color);
                    canvas.RestoreToCount(s);
                }
                else
                {
                    using var edge = new SKPath();
                    edge.MoveTo(Mid - w + 2, top + 6);
                    edge.LineTo(Mid + w - 2, top + 6);
                    Lines(canvas, edge, Pastel.Light(color, 0.6f), 1.6f, 200);
                    // The print belongs on the bib, so it is drawn here at 0.8 size and Details
                    // skips it for a pinafore. Overalls have a pocket in that place, and Details
                    // puts their print above the bib.
                    if (k.Motif != Motif.None) Print(canvas, k.Motif, Mid, 500, 0.8f, k.AccentColor);
                }
                break;
            }
            case Layer.Apron:
            {
                // Upper half of the apron. The strip of ties from 538 to 552 is drawn last and
                // hides the seam between this bib and the panel from ApronSkirt. The parts are
                // cream and leave the over colour unread.
                using var bib = new Symmetric(Mid, 452).Line(Mid + 30, 452).Line(Mid + 36, 546).Line(Mid, 546).Build();
                Cloth(canvas, bib, Pastel.Cream);
                Frill(canvas, Hem(Mid - 40, 452, Mid + 40, 452, 0, 8), 3, 5, Pastel.Cream);
                using var ties = new SKPath();
                ties.AddRoundRect(new SKRect(Mid - TorsoHalf(546) - 4, 538, Mid + TorsoHalf(546) + 4, 552), 4, 4);
                Ink.Shape(canvas, ties, Pastel.Cream, 2.2f);
                break;
            }
            case Layer.Vest:
            {
                // Sleeve.None gives the vest cut-in armholes, so shirt cloth shows at the
                // shoulders, and the sleeves drawn later keep the main colour.
                using var vest = Torso(new Look { Neck = Neck.V, Sleeve = Sleeve.None, Ease = k.Ease + 3, Frame = Frame.Top, Extras = k.Extras }, hem + 4, 3);
                // Takes the neck down to 478, below the 452 that the V from Torso gives, so more
                // of the shirt shows. The border at the end of this case runs to the same point,
                // so the two depths have to change together.
                using var deeper = new Symmetric(Mid, 380).Line(282, 380).Line(280, 400).Quad(274, 440, Mid, 478).Build();
                using var cut = Op(vest, deeper, SKPathOp.Difference);
                Cloth(canvas, cut, color, fabric, k.InkColor);
                float half = TorsoHalf(hem) + k.Ease + 4;
                using var rib = new SKPath();
                rib.AddRoundRect(new SKRect(Mid - half, hem - 8, Mid + half, hem + 6), 4, 4);
                Cloth(canvas, rib, color, Fabric.Ribs, Pastel.Deep(color));
                using var vline = new SKPath();
                vline.MoveTo(226, 398);
                vline.QuadTo(238, 440, Mid, 478);
                vline.QuadTo(274, 440, 286, 398);
                Ink.Stroke(canvas, vline, Pastel.Deep(color), 6);
                Ink.Stroke(canvas, vline, Pastel.Light(color, 0.3f), 3);
                break;
            }
            case Layer.Corset:
            {
                // Lies on the bodice from about 452 to 560 and covers its hem at 552. The
                // coordinates are fixed and do not follow the row's ease.
                using var corset = new Symmetric(Mid, 462).Curve(270, 456, 290, 452, 306, 458).Curve(304, 500, 302, 530, 306, 552)
                    .Line(Mid, 560).Build();
                Cloth(canvas, corset, color, fabric, k.InkColor);
                using var lacing = new SKPath();
                // Crosses 10 tall at intervals of 14, starting at 470 while y is below 548. That
                // makes six, the last one from 540 to 550.
                for (float y = 470; y < 548; y += 14)
                {
                    lacing.MoveTo(Mid - 8, y);
                    lacing.LineTo(Mid + 8, y + 10);
                    lacing.MoveTo(Mid + 8, y);
                    lacing.LineTo(Mid - 8, y + 10);
                }
                Ink.Stroke(canvas, lacing, k.AccentColor, 2.2f);
                break;
            }
        }
    }

    private static void Lapels(SKCanvas canvas, SKColor color)
    {
        // One lapel as a closed outline with a notch at (290, 430), copied to the other side by
        // Both. It starts at (279, 400), the corner where OverLayer begins the opening of an open
        // coat, so moving one means moving the other.
        using var lapel = new SKPath();
        lapel.MoveTo(279, 400);
        lapel.LineTo(296, 418);
        lapel.LineTo(290, 430);
        lapel.LineTo(300, 436);
        lapel.LineTo(272, 476);
        lapel.QuadTo(274, 440, 279, 400);
        lapel.Close();
        using var both = Both(lapel);
        Ink.Shape(canvas, both, Pastel.Shade(color), 2.6f);
        // Three buttons at 492, 518 and 544 on one front. The loop ends at a fixed 560, so a
        // longer blazer gets no more of them.
        for (float y = 492; y < 560; y += 26) Button(canvas, 264, y, 4.5f, Pastel.Butter);
        using var pocket = new SKPath();
        pocket.MoveTo(208, 470);
        pocket.LineTo(232, 468);
        Ink.Stroke(canvas, pocket, Pastel.Deep(color), 2.4f);
    }

    private static void Cape(SKCanvas canvas, Look k)
    {
        bool mantle = k.Layer == Layer.Mantle;
        // Lower edge at the sides. The curve of the hem, the folds and the lace are measured from
        // it, so one number sets the length of the garment.
        float bottom = mantle ? 474 : 510;
        using var full = new Symmetric(Mid, 396).Line(276, 396).Curve(300, 400, 338, 414, 344, 450)
            .Curve(352, 486, 352, bottom - 6, 344, bottom).Quad(300, bottom + 12, Mid, bottom + 8).Build();
        // The front opening is about 6 to either side at the neck and spreads to 24 at y 530 with
        // Mid at 256, so the two halves fall apart over the chest.
        using var opening = new Symmetric(Mid, 380).Line(262, 380).Line(263, 412).Quad(266, 470, 280, 530).Line(Mid, 530).Build();
        using var cape = Op(full, opening, SKPathOp.Difference);
        var color = k.OverColor;
        // A rich row without a Second glows from the colour to itself, which keeps the light top
        // and shaded bottom of the gradient.
        if (k.Rich) Glow(canvas, cape, color, k.Second ?? color);
        else Cloth(canvas, cape, color);
        using var folds = new SKPath();
        // Folds are given for the right side and repeated through Mirror, where the sideways
        // offsets have to change sign as well.
        foreach (float x in (float[])[300, 326])
        {
            folds.MoveTo(x, bottom - 40);
            folds.QuadTo(x + 6, bottom - 16, x + 4, bottom + 4);
            folds.MoveTo(Mirror(x), bottom - 40);
            folds.QuadTo(Mirror(x) - 6, bottom - 16, Mirror(x) - 4, bottom + 4);
        }
        Lines(canvas, folds, Pastel.Deep(color), 1.8f, 110);
        var trim = k.TrimColor;
        using var edge = new SKPath();
        edge.MoveTo(178, bottom - 2);
        edge.QuadTo(Mid, bottom + 24, 334, bottom - 2);
        if (mantle)
        {
            var pts = Hem(176, bottom - 4, 336, bottom - 4, 8, 16);
            Lace(canvas, pts, 2, 6, trim);
            using var chain = new SKPath();
            chain.MoveTo(244, 418);
            chain.QuadTo(Mid, 432, 268, 418);
            Ink.Stroke(canvas, chain, Pastel.Deep(Gold), 4);
            Ink.Stroke(canvas, chain, Gold, 2.2f);
            Gem(canvas, 244, 418, 7, k.AccentColor);
            Gem(canvas, 268, 418, 7, k.AccentColor);
        }
        else Bow(canvas, Mid, 414, 16, trim);
    }

    // ----- small details -----------------------------------------------------------------------

    private static void Details(SKCanvas canvas, Look k, float hem, int index)
    {
        var e = k.Extras;
        float neck = NeckBottom(k.Neck);
        // Obi, sash and belt are tested one after the other, so a row with two of these flags gets
        // both, the later one on top.
        if ((e & Extra.Obi) != 0) Obi(canvas, k);
        if ((e & Extra.Sash) != 0) Sash(canvas, k, false);
        if ((e & Extra.Belt) != 0) Sash(canvas, k, true);
        // Shirt buttons are drawn just on a front without a layer. Cardigans and blazers bring
        // their own, and a bib or corset would have them run across it.
        if ((e & Extra.Buttons) != 0 && k.Layer == Layer.None)
        {
            // The first button sits 12 below the neckline but not above 428. A round neck gives
            // 415 + 12 = 427, so 428 applies, and a V gives 464. With a hem of 566 the end is 558,
            // and a single row has six: 428, 450, 472, 494, 516 and 538.
            float from = Math.Max(neck + 12, 428), to = k.HasSkirt ? 540 : hem - 8;
            // Two columns start 14 lower than a single row and stand 16 to either side, with wider
            // steps and no placket line between them.
            if ((e & Extra.Double) != 0)
                for (float y = from + 14; y < to; y += 26) { Button(canvas, Mid - 16, y, 4.5f, k.AccentColor); Button(canvas, Mid + 16, y, 4.5f, k.AccentColor); }
            else
            {
                using var placket = new SKPath();
                placket.MoveTo(Mid, neck + 2);
                placket.LineTo(Mid, to + 6);
                Lines(canvas, placket, Pastel.Deep(k.Main), 1.8f, 120);
                for (float y = from; y < to; y += 22) Button(canvas, Mid, y, 4.2f, k.AccentColor);
            }
        }
        if ((e & Extra.Zip) != 0)
        {
            using var zip = new SKPath();
            zip.MoveTo(Mid, neck);
            zip.LineTo(Mid, hem + 4);
            Ink.Stroke(canvas, zip, Pastel.Deep(k.Main), 3);
            using var ticks = new SKPath();
            // Ticks every 5 pixels make the teeth and lie on the dark line. The pull is drawn
            // after them so that it covers the first few.
            for (float y = neck + 4; y < hem; y += 5) { ticks.MoveTo(Mid - 3, y); ticks.LineTo(Mid + 3, y); }
            Lines(canvas, ticks, Pastel.Light(k.Main, 0.5f), 1.2f, 200);
            using var pull = new SKPath();
            pull.AddRoundRect(new SKRect(Mid - 3.5f, neck + 4, Mid + 3.5f, neck + 18), 3, 3);
            Ink.Shape(canvas, pull, k.AccentColor, 1.8f);
        }
        if ((e & Extra.Pouch) != 0) Pouch(canvas, k, hem);
        // Coats got their pockets in OverLayer. On a dress the pockets go on the skirt at a fixed
        // 580 and take its colour, and on a top they keep 32 above the hem.
        if ((e & Extra.Pockets) != 0 && k.Layer is not (Layer.Cardigan or Layer.OpenCardigan or Layer.Blazer))
        {
            if (k.HasSkirt) Pockets(canvas, k.SkirtColor ?? k.Main, 580, 44);
            else Pockets(canvas, k.Main, hem - 32, 34);
        }
        if ((e & Extra.ChestPocket) != 0)
        {
            using var pocket = new SKPath();
            // At a fixed place on the right of the picture, so it does not move with the neckline
            // or the hem.
            pocket.AddRoundRect(new SKRect(272, 458, 294, 480), 3, 3);
            Ink.Shape(canvas, pocket, k.Trim ?? k.Main, 2);
        }
        // A pinafore has its print already. The bib of overalls starts at 468, so their print
        // shrinks to 0.6 and moves up to 446 to sit above it.
        if (k.Motif != Motif.None && k.Layer != Layer.Pinafore)
            Print(canvas, k.Motif, Mid, k.Layer == Layer.Overalls ? 446 : 492, k.Layer == Layer.Overalls ? 0.6f : 1, k.AccentColor);
        if ((e & Extra.Pearls) != 0)
        {
            // Eleven pearls from x 228 to 284 on a half sine 10 deep: under a boat neck at 408 the
            // ends lie at 414 and the middle one at 424.
            for (int i = 0; i < 11; i++)
            {
                float t = i / 10f, x = 228 + 56 * t, y = neck + 6 + 10 * MathF.Sin(t * MathF.PI);
                using var pearl = Ink.Oval(x, y, 3.6f, 3.6f);
                Ink.Shape(canvas, pearl, new SKColor(0xFF, 0xF6, 0xF4), 1.2f);
            }
        }
        if ((e & Extra.Gems) != 0)
        {
            // Dresses wear the main gem at the waist, where it lies over a sash, and a smaller
            // pair on the skirt. A top has one gem 28 below its neckline.
            Gem(canvas, Mid, k.HasSkirt ? 546 : neck + 28, 10, k.AccentColor);
            if (k.HasSkirt)
            {
                Gem(canvas, 222, 600, 6, k.AccentColor);
                Gem(canvas, 290, 600, 6, k.AccentColor);
            }
        }
        if ((e & Extra.Fur) != 0)
        {
            // The fur at the hem is 8 wider per side than the body and its ease. The cuffs are
            // added in the arm frame at 150, near the wrist, without a look at the sleeve, so the
            // flag suits long sleeves.
            float half = TorsoHalf(hem) + k.Ease + 8;
            FurBand(canvas, Mid - half, hem, Mid + half, hem);
            OnArms(canvas, (c, _) => FurBand(c, -ArmHalf(156) - 6, 150, ArmHalf(156) + 6, 150));
        }
    }

    private static void FurBand(SKCanvas canvas, float x0, float y0, float x1, float y1)
    {
        // Circles of radius 7 about 9 apart, the odd ones 2 lower for a woolly edge. The span has
        // to be 9 or more, since n would otherwise be 0 and t would be 0 / 0. A cuff is 2 * (10.1
        // + 6) = 32.2 wide, which gives n = 3 and four circles.
        using var fur = new SKPath();
        int n = (int)((x1 - x0) / 9);
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            fur.AddCircle(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t + (i % 2) * 2, 7);
        }
        using var merged = new SKPath();
        // Uniting the path with itself merges the circles into one contour. Without this the
        // outline in Ink.Shape would also trace the arcs inside the band. The animal faces and the
        // cloud use the same step.
        fur.Op(fur, SKPathOp.Union, merged);
        Ink.Shape(canvas, merged, new SKColor(0xFF, 0xFC, 0xF8), 2.2f);
    }

    /// <summary>
    /// Shared by sash and belt, which take their width from the body at this height plus the ease
    /// and 2. A belt is slimmer, gets a buckle and returns before the bows.
    /// </summary>
    private static void Sash(SKCanvas canvas, Look k, bool belt)
    {
        float y = k.HasSkirt ? 546 : 540, h = belt ? 10 : 14;
        float half = TorsoHalf(y) + k.Ease + 2;
        using var band = new SKPath();
        band.MoveTo(Mid - half, y - h / 2);
        band.QuadTo(Mid, y - h / 2 + 3, Mid + half, y - h / 2);
        band.LineTo(Mid + half, y + h / 2);
        band.QuadTo(Mid, y + h / 2 + 3, Mid - half, y + h / 2);
        band.Close();
        var color = k.Accent ?? k.TrimColor;
        if (belt)
        {
            Ink.Shape(canvas, band, color, 2.4f);
            using var buckle = new SKPath();
            buckle.AddRoundRect(new SKRect(Mid - 9, y - 8, Mid + 9, y + 9), 3, 3);
            Ink.Stroke(canvas, buckle, Pastel.Deep(Pastel.Butter), 5);
            Ink.Stroke(canvas, buckle, Pastel.Butter, 3);
            return;
        }
        Ink.Shape(canvas, band, color, 2.4f);
        // SideBow is tested first and puts the bow 10 inside the end of the band. The centre bow
        // is left out over an apron, whose own ties lie at this height.
        if ((k.Extras & Extra.SideBow) != 0) Bow(canvas, Mid + half - 10, y + 1, 15, color);
        else if (k.Layer != Layer.Apron) Bow(canvas, Mid, y + 1, 17, color);
    }

    private static void Obi(SKCanvas canvas, Look k)
    {
        // The band is 44 tall, from 516 to 560, so on a dress it covers the bodice hem at 552 and
        // the top of the skirt. Its width is taken once, at 540, and serves the full height.
        float half = TorsoHalf(540) + k.Ease + 3;
        using var obi = new SKPath();
        obi.AddRoundRect(new SKRect(Mid - half, 516, Mid + half, 560), 4, 4);
        var color = k.Accent ?? k.TrimColor;
        // A rich row shades the band towards a half mix with butter and does not use Second here.
        if (k.Rich) Glow(canvas, obi, color, Pastel.Mix(color, Pastel.Butter, 0.5f));
        else Ink.Shape(canvas, obi, color, 2.6f);
        using var cord = new SKPath();
        cord.MoveTo(Mid - half, 538);
        cord.QuadTo(Mid, 542, Mid + half, 538);
        Ink.Stroke(canvas, cord, Pastel.Deep(color), 5);
        Ink.Stroke(canvas, cord, Pastel.Light(k.Main, 0.2f), 3);
        Flower(canvas, Mid + 18, 538, 7, Pastel.Pink);
    }

    private static void Flower(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        // Five petals 72 degrees apart, the first pointing up because of the quarter turn taken
        // off. They sit 0.6 r out with a radius of 0.55 r, so neighbours overlap, and the flower
        // reaches 1.15 r in total.
        using var petals = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 - MathF.PI / 2;
            petals.AddCircle(x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f, r * 0.55f);
        }
        Ink.Shape(canvas, petals, color, 1.4f);
        using var centre = Ink.Oval(x, y, r * 0.3f, r * 0.3f);
        Ink.Flat(canvas, centre, Pastel.Butter);
    }

    private static void Pockets(SKCanvas canvas, SKColor color, float y, float dx)
    {
        // y is the upper edge of the pockets and dx the distance of their middle from the centre
        // line. side moves the pocket and does not mirror it, which works because its outline is
        // symmetric about x.
        foreach (float side in (float[])[-1, 1])
        {
            float x = Mid + side * dx;
            using var pocket = new SKPath();
            pocket.MoveTo(x - 13, y);
            pocket.LineTo(x + 13, y);
            pocket.LineTo(x + 12, y + 20);
            pocket.QuadTo(x, y + 26, x - 12, y + 20);
            pocket.Close();
            Ink.Shape(canvas, pocket, Pastel.Light(color, 0.15f), 2.2f);
            using var hemLine = new SKPath();
            hemLine.MoveTo(x - 11, y + 5);
            hemLine.LineTo(x + 11, y + 5);
            Lines(canvas, hemLine, Pastel.Deep(color), 1.4f, 120);
        }
    }

    private static void Stitch(SKCanvas canvas, SKRect r, SKColor color)
    {
        // Dashes of 4 with gaps of 3 make the seam inside the pocket of the overalls.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = color };
        paint.PathEffect = SKPathEffect.CreateDash([4, 3], 0);
        canvas.DrawRoundRect(r, 3, 3, paint);
    }

    private static void Pouch(SKCanvas canvas, Look k, float hem)
    {
        // Fixed in x and tied to the hem in y: 36 tall, with its lower edge 16 above the hem, so
        // it stays clear of a rib that starts 12 above the hem.
        using var pouch = new SKPath();
        pouch.MoveTo(222, hem - 52);
        pouch.LineTo(290, hem - 52);
        pouch.QuadTo(296, hem - 30, 304, hem - 16);
        pouch.LineTo(208, hem - 16);
        pouch.QuadTo(216, hem - 30, 222, hem - 52);
        pouch.Close();
        Ink.Shape(canvas, pouch, Pastel.Light(k.Main, 0.1f), 2.4f);
    }

    private static void Hood(SKCanvas canvas, Look k)
    {
        // The hood lies down round the back of the neck; its edges meet in a V at the front.
        using var hood = new Symmetric(Mid, 448).Curve(276, 434, 302, 422, 312, 406).Curve(318, 394, 302, 384, 286, 387)
            .Curve(279, 389, 274, 394, 274, 402).Curve(271, 414, 264, 424, Mid, 430).Build();
        // Filled with the flat main colour even on a rich or patterned row. The bodice is painted
        // afterwards and covers the part of the hood that lies below the neckline.
        Cloth(canvas, hood, k.Main);
        using var inner = new SKPath();
        inner.MoveTo(288, 392);
        inner.QuadTo(296, 412, 266, 436);
        using var both = Both(inner);
        Lines(canvas, both, Pastel.Deep(k.Main), 2, 120);
    }

    private static void CollarOn(SKCanvas canvas, Look k)
    {
        var trim = k.TrimColor;
        // Round, Pointed, Big, Frill and Lace hang from the depth of the neckline, so the same
        // collar sits lower on a square neck than on a round one. Where collars touch the
        // shoulder, near x 276 and y 399, the points are fixed like the bodice's own corner.
        float y = NeckBottom(k.Neck);
        switch (k.Collar)
        {
            case Collar.Round:
            {
                using var lobe = new SKPath();
                // Starts 1 to the right of the centre, so the mirrored halves keep a small gap and
                // read as two lobes.
                lobe.MoveTo(Mid + 1, y - 1);
                lobe.CubicTo(262, y - 8, 270, 402, 276, 399);
                lobe.CubicTo(292, 402, 304, 414, 300, 428);
                lobe.CubicTo(296, 440, 270, 440, Mid + 1, y + 2);
                lobe.Close();
                using var both = Both(lobe);
                Ink.Shape(canvas, both, trim, 2.6f);
                if (k.Rich) Lace(canvas, Hem(214, 432, 298, 432, 4, 10), 1, 4, Pastel.Cream);
                break;
            }
            case Collar.Pointed:
            {
                using var tip = new SKPath();
                tip.MoveTo(Mid + 1, y);
                tip.LineTo(276, 398);
                tip.LineTo(298, 408);
                tip.QuadTo(286, 424, 272, y + 24);
                tip.Close();
                using var both = Both(tip);
                Ink.Shape(canvas, both, trim, 2.6f);
                break;
            }
            case Collar.Sailor:
            {
                // The flaps meet at a fixed depth and do not follow the neckline. NeckDetails uses
                // 474 for a bow on this collar, the same height as the one drawn here, so the two
                // numbers belong together.
                float v = 470;
                using var flap = new SKPath();
                flap.MoveTo(Mid, v);
                flap.LineTo(276, 399);
                flap.CubicTo(296, 402, 316, 410, 330, 422);
                flap.LineTo(318, 446);
                flap.LineTo(Mid + 3, v + 8);
                flap.Close();
                using var both = Both(flap);
                Ink.Shape(canvas, both, trim, 2.6f);
                using var stripe = new SKPath();
                stripe.MoveTo(322, 434);
                stripe.LineTo(Mid + 4, v + 0);
                stripe.MoveTo(325, 428);
                stripe.LineTo(Mid + 2, v - 6);
                using var stripes = Both(stripe);
                Ink.Stroke(canvas, stripes, Pastel.Light(trim, 0.85f), 2.2f);
                Bow(canvas, Mid, v + 4, 15, k.Accent ?? Pastel.Pink);
                break;
            }
            case Collar.Frill:
            case Collar.Lace:
            {
                var pts = new SKPoint[13];
                // Thirteen points on a half ellipse, 34 to either side of the centre and deepest
                // at y + 12, which is 427 for a round neck. They run from left to right because
                // Scallops puts the ruffle on the outer side of a line in that direction.
                for (int i = 0; i <= 12; i++)
                {
                    float a = MathF.PI * i / 12;
                    pts[i] = new SKPoint(Mid - 34 * MathF.Cos(a), 402 + (y - 400 + 10) * MathF.Sin(a));
                }
                if (k.Collar == Collar.Frill) Frill(canvas, pts, 5, 7, trim);
                else Lace(canvas, pts, 4, 7, Pastel.Cream);
                break;
            }
            case Collar.Ruff:
            {
                var pts = new SKPoint[11];
                // A ruff stays on the neck itself, 26 to either side and 8 deep from y 398,
                // whatever the neckline is.
                for (int i = 0; i <= 10; i++)
                {
                    float a = MathF.PI * i / 10;
                    pts[i] = new SKPoint(Mid - 26 * MathF.Cos(a), 398 + 8 * MathF.Sin(a));
                }
                Frill(canvas, pts, 4, 9, trim);
                break;
            }
            case Collar.Band:
            {
                using var band = new SKPath();
                band.MoveTo(232, 400);
                band.QuadTo(Mid, 418, 280, 400);
                Ink.Stroke(canvas, band, Pastel.Deep(trim), 9);
                Ink.Stroke(canvas, band, trim, 6);
                break;
            }
            case Collar.Big:
            {
                using var lobe = new SKPath();
                lobe.MoveTo(Mid + 1, y);
                lobe.CubicTo(262, y - 8, 270, 402, 276, 399);
                lobe.CubicTo(300, 400, 326, 416, 322, 440);
                lobe.CubicTo(318, 462, 276, 464, Mid + 1, y + 6);
                lobe.Close();
                using var both = Both(lobe);
                Ink.Shape(canvas, both, trim, 2.6f);
                // The lace follows a hem line of its own, from x 200 to 312 with a sag of 8, so it
                // has to be moved by hand if the lobes change.
                Lace(canvas, Hem(200, 446, 312, 446, 8, 14), 1, 4, Pastel.Cream);
                break;
            }
        }
    }

    private static void NeckDetails(SKCanvas canvas, Look k)
    {
        var e = k.Extras;
        float y = NeckBottom(k.Neck);
        // Torso leaves the cloth uncut for a high neck. This ribbed tube covers the throat, and
        // its lower edge at 408 overlaps the shoulder line at 398.
        if (k.Neck == Neck.High)
        {
            using var tube = new SKPath();
            tube.AddRoundRect(new SKRect(Rig.NeckLeft - 3, 378, Rig.NeckRight + 3, 408), 8, 8);
            Cloth(canvas, tube, k.Main, Fabric.Ribs, Pastel.Deep(k.Main));
        }
        // A collar takes the place of the neckband, so the band is drawn just for a crew neck
        // without one.
        if (k.Neck == Neck.Crew && k.Collar == Collar.None)
        {
            // The neckband: only the front half shows below the chin.
            using var rim = new SKPath();
            // A sweep of 180 degrees from 0 gives the lower half of the oval. Its bottom at 411
            // lies 2 below the cut at 409, so the band straddles the edge of the cloth.
            rim.AddArc(new SKRect(Mid - 23, 386, Mid + 23, 411), 0, 180);
            Ink.Stroke(canvas, rim, Pastel.Deep(k.Main), 7);
            Ink.Stroke(canvas, rim, Pastel.Light(k.Main, 0.15f), 4);
        }
        if (k.Neck == Neck.Wrap)
        {
            // The left border is stroked last and lies on top. It runs past the centre to (278,
            // 500), while the right one stops at the point of the neckline at 470, which gives the
            // crossed front.
            using var left = new SKPath();
            left.MoveTo(233, 394);
            left.QuadTo(240, 440, 278, 500);
            using var right = new SKPath();
            right.MoveTo(279, 394);
            right.QuadTo(272, 430, Mid + 1, 470);
            var trim = k.TrimColor;
            Ink.Stroke(canvas, right, Pastel.Deep(trim), 12);
            Ink.Stroke(canvas, right, trim, 8);
            Ink.Stroke(canvas, left, Pastel.Deep(trim), 12);
            Ink.Stroke(canvas, left, trim, 8);
        }
        if ((e & Extra.Strings) != 0)
        {
            using var cords = new SKPath();
            cords.MoveTo(Mid - 12, y + 6);
            // The cords end 52 and 48 below the neckline, so they hang unevenly. The tips are
            // placed 2 below these ends and have to move with them.
            cords.QuadTo(Mid - 15, y + 30, Mid - 12, y + 52);
            cords.MoveTo(Mid + 12, y + 6);
            cords.QuadTo(Mid + 15, y + 30, Mid + 12, y + 48);
            Ink.Stroke(canvas, cords, Pastel.Deep(k.TrimColor), 4);
            Ink.Stroke(canvas, cords, k.TrimColor, 2.4f);
            using (var a = Ink.Oval(Mid - 12, y + 54, 2.6f, 4)) Ink.Shape(canvas, a, k.TrimColor, 1.4f);
            using (var b = Ink.Oval(Mid + 12, y + 50, 2.6f, 4)) Ink.Shape(canvas, b, k.TrimColor, 1.4f);
        }
        if ((e & Extra.Tie) != 0)
        {
            using var knot = new SKPath();
            knot.MoveTo(Mid - 6, y - 2);
            knot.LineTo(Mid + 6, y - 2);
            knot.LineTo(Mid + 4, y + 8);
            knot.LineTo(Mid - 4, y + 8);
            knot.Close();
            using var blade = new SKPath();
            blade.MoveTo(Mid - 4, y + 8);
            blade.LineTo(Mid + 4, y + 8);
            blade.LineTo(Mid + 9, y + 56);
            blade.LineTo(Mid, y + 66);
            blade.LineTo(Mid - 9, y + 56);
            blade.Close();
            var c = k.Accent ?? Pastel.Pink;
            // Stripes at 0.6 scale, since the usual repeat of 16 would leave few of them on a
            // blade 58 long. The knot is drawn afterwards and covers the top of the blade.
            Cloth(canvas, blade, c, Fabric.Stripes, Pastel.Light(c, 0.5f), 0.6f);
            Ink.Shape(canvas, knot, c, 2.2f);
        }
        // Comes last of the whole garment, so the bow lies over collar, tie and cords.
        if ((e & Extra.Bow) != 0) Bow(canvas, Mid, k.Collar == Collar.Sailor ? 474 : y + 2, k.Rich ? 20 : 15, k.Accent ?? Pastel.Pink);
    }

    // ----- prints ------------------------------------------------------------------------------

    private static void Print(SKCanvas canvas, Motif motif, float x, float y, float s, SKColor accent)
    {
        // Motifs are built round (x, y) in units scaled by s, while outline widths stay in pixels,
        // so a print at 0.6 has a relatively heavier line. Flower, Paw and Note use the accent;
        // the other motifs have fixed colours.
        switch (motif)
        {
            case Motif.Heart:
                using (var h = Heart(x, y, 16 * s)) Ink.Shape(canvas, h, Pastel.Hsv(345, 0.35f, 1f), 2.4f);
                Ink.Gloss(canvas, x - 7 * s, y - 6 * s, 4 * s, 3 * s, 170);
                break;
            case Motif.Star:
                using (var st = Star(x, y, 20 * s, 9 * s)) Ink.Shape(canvas, st, Pastel.Hsv(48, 0.4f, 1f), 2.4f);
                break;
            case Motif.Strawberry:
            {
                using var berry = new SKPath();
                berry.MoveTo(x, y + 18 * s);
                berry.CubicTo(x - 20 * s, y + 4 * s, x - 16 * s, y - 14 * s, x, y - 10 * s);
                berry.CubicTo(x + 16 * s, y - 14 * s, x + 20 * s, y + 4 * s, x, y + 18 * s);
                berry.Close();
                Ink.Shape(canvas, berry, Pastel.Hsv(352, 0.45f, 0.98f), 2.4f);
                using var seeds = new SKPath();
                // The positions scale with s, but the seeds keep their size of 2.4 by 3.6 pixels.
                foreach (var (dx, dy) in ((float, float)[])[(-6, -2), (5, -3), (0, 5), (-8, 6), (8, 5), (0, -6)])
                    seeds.AddOval(new SKRect(x + dx * s - 1.2f, y + dy * s - 1.8f, x + dx * s + 1.2f, y + dy * s + 1.8f));
                Ink.Flat(canvas, seeds, Pastel.Butter);
                using var leaf = Star(x, y - 12 * s, 8 * s, 3 * s, 5);
                Ink.Shape(canvas, leaf, Pastel.Hsv(140, 0.4f, 0.85f), 1.6f);
                break;
            }
            case Motif.Cat:
            case Motif.Bear:
            case Motif.Bunny:
            {
                var fur = motif == Motif.Cat ? Pastel.Lavender : motif == Motif.Bear ? Pastel.Hsv(28, 0.35f, 0.9f) : Pastel.Cream;
                // The three animals share this head and differ in fur colour and ears. The ears
                // overlap the head, and the union further down turns them into one silhouette
                // before it is outlined.
                using var face = new SKPath();
                face.AddOval(new SKRect(x - 18 * s, y - 13 * s, x + 18 * s, y + 14 * s));
                if (motif == Motif.Cat)
                {
                    face.MoveTo(x - 16 * s, y - 4 * s); face.LineTo(x - 14 * s, y - 22 * s); face.LineTo(x - 4 * s, y - 12 * s); face.Close();
                    face.MoveTo(x + 16 * s, y - 4 * s); face.LineTo(x + 14 * s, y - 22 * s); face.LineTo(x + 4 * s, y - 12 * s); face.Close();
                }
                else if (motif == Motif.Bear)
                {
                    face.AddCircle(x - 14 * s, y - 11 * s, 6 * s);
                    face.AddCircle(x + 14 * s, y - 11 * s, 6 * s);
                }
                else
                {
                    face.AddOval(new SKRect(x - 12 * s, y - 36 * s, x - 4 * s, y - 8 * s));
                    face.AddOval(new SKRect(x + 4 * s, y - 36 * s, x + 12 * s, y - 8 * s));
                }
                using var merged = new SKPath();
                face.Op(face, SKPathOp.Union, merged);
                Ink.Shape(canvas, merged, fur, 2.2f);
                using var eyes = new SKPath();
                eyes.AddCircle(x - 7 * s, y, 2.2f * s);
                eyes.AddCircle(x + 7 * s, y, 2.2f * s);
                Ink.Flat(canvas, eyes, Pastel.Deep(Pastel.Deep(fur)));
                using var nose = Ink.Oval(x, y + 5 * s, 2.4f * s, 1.8f * s);
                Ink.Flat(canvas, nose, Pastel.Hsv(345, 0.45f, 0.9f));
                break;
            }
            case Motif.Cloud:
            {
                using var cloud = new SKPath();
                cloud.AddCircle(x - 10 * s, y + 3 * s, 9 * s);
                cloud.AddCircle(x + 1 * s, y - 4 * s, 12 * s);
                cloud.AddCircle(x + 12 * s, y + 4 * s, 8 * s);
                cloud.AddRect(new SKRect(x - 10 * s, y + 2 * s, x + 12 * s, y + 12 * s));
                using var merged = new SKPath();
                cloud.Op(cloud, SKPathOp.Union, merged);
                Ink.Shape(canvas, merged, SKColors.White, 2.2f);
                break;
            }
            case Motif.Rainbow:
            {
                SKColor[] bands = [Pastel.Hsv(350, 0.35f, 1), Pastel.Hsv(35, 0.35f, 1), Pastel.Hsv(55, 0.35f, 1), Pastel.Hsv(140, 0.3f, 0.92f), Pastel.Hsv(205, 0.35f, 1)];
                for (int i = 0; i < bands.Length; i++)
                {
                    using var arc = new SKPath();
                    // Radii shrink by 3.6 per band, from 20 to 5.6, while the stroke is 3.8 wide,
                    // so neighbouring bands overlap by 0.2 and leave no gap. The centre of the
                    // arcs lies 8 below y, because just their upper halves are drawn.
                    float r = (20 - i * 3.6f) * s;
                    arc.AddArc(new SKRect(x - r, y - r + 8 * s, x + r, y + r + 8 * s), 180, 180);
                    Ink.Stroke(canvas, arc, bands[i], 3.8f * s);
                }
                break;
            }
            case Motif.Flower:
                Flower(canvas, x, y, 18 * s, accent);
                break;
            case Motif.Moon:
            {
                using var disc = Ink.Oval(x, y, 16 * s, 16 * s);
                using var bite = Ink.Oval(x + 8 * s, y - 5 * s, 13 * s, 13 * s);
                // A crescent is left when a smaller disc, moved up and to the right, is taken
                // away. If the path operation fails, Op returns the full disc.
                using var moon = Op(disc, bite, SKPathOp.Difference);
                Ink.Shape(canvas, moon, Pastel.Hsv(50, 0.35f, 1), 2.2f);
                Ink.Sparkle(canvas, x + 12 * s, y + 8 * s, 6 * s, Pastel.Butter);
                break;
            }
            case Motif.Cherry:
            {
                using var stems = new SKPath();
                stems.MoveTo(x - 8 * s, y + 6 * s);
                stems.QuadTo(x - 4 * s, y - 10 * s, x + 4 * s, y - 18 * s);
                stems.MoveTo(x + 9 * s, y + 6 * s);
                stems.QuadTo(x + 6 * s, y - 8 * s, x + 4 * s, y - 18 * s);
                Ink.Stroke(canvas, stems, Pastel.Hsv(120, 0.4f, 0.6f), 2.2f);
                using (var a = Ink.Oval(x - 9 * s, y + 9 * s, 8 * s, 8 * s)) Ink.Shape(canvas, a, Pastel.Hsv(352, 0.5f, 0.95f), 2);
                using (var b = Ink.Oval(x + 9 * s, y + 9 * s, 8 * s, 8 * s)) Ink.Shape(canvas, b, Pastel.Hsv(352, 0.5f, 0.95f), 2);
                Ink.Gloss(canvas, x - 11 * s, y + 6 * s, 2.5f * s, 2 * s, 200);
                Ink.Gloss(canvas, x + 7 * s, y + 6 * s, 2.5f * s, 2 * s, 200);
                break;
            }
            case Motif.Paw:
            {
                using var paw = new SKPath();
                paw.AddOval(new SKRect(x - 11 * s, y - 3 * s, x + 11 * s, y + 14 * s));
                paw.AddCircle(x - 13 * s, y - 8 * s, 4.5f * s);
                paw.AddCircle(x - 5 * s, y - 15 * s, 4.5f * s);
                paw.AddCircle(x + 5 * s, y - 15 * s, 4.5f * s);
                paw.AddCircle(x + 13 * s, y - 8 * s, 4.5f * s);
                Ink.Flat(canvas, paw, Pastel.Deep(accent).WithAlpha(190));
                break;
            }
            case Motif.Note:
            {
                using var note = new SKPath();
                note.AddOval(new SKRect(x - 14 * s, y + 6 * s, x - 2 * s, y + 15 * s));
                note.AddOval(new SKRect(x + 4 * s, y + 2 * s, x + 16 * s, y + 11 * s));
                note.AddRect(new SKRect(x - 4 * s, y - 16 * s, x - 1.5f * s, y + 10 * s));
                note.AddRect(new SKRect(x + 14 * s, y - 20 * s, x + 16.5f * s, y + 6 * s));
                note.MoveTo(x - 4 * s, y - 16 * s); note.LineTo(x + 16.5f * s, y - 20 * s); note.LineTo(x + 16.5f * s, y - 13 * s); note.LineTo(x - 4 * s, y - 9 * s); note.Close();
                Ink.Flat(canvas, note, Pastel.Deep(accent));
                break;
            }
        }
    }

    // ----- the wardrobe ------------------------------------------------------------------------

    private static readonly SKColor P = Pastel.Pink, L = Pastel.Lavender, M = Pastel.Mint, Pe = Pastel.Peach,
        B = Pastel.Butter, S = Pastel.Sky, C = Pastel.Cream;
    /// <summary>
    /// Static fields are initialised in the order they are written, so the palette has to stand
    /// above Looks. A colour moved below it would still be zero, fully transparent, while the rows
    /// are built.
    /// </summary>
    private static readonly SKColor Rose = Pastel.Hsv(348, 0.32f, 0.98f), Berry = Pastel.Hsv(340, 0.42f, 0.92f),
        Denim = Pastel.Hsv(212, 0.32f, 0.88f), Navy = Pastel.Hsv(222, 0.38f, 0.72f), Plum = Pastel.Hsv(262, 0.26f, 0.62f),
        Lilac = Pastel.Hsv(280, 0.26f, 0.94f), Coral = Pastel.Hsv(12, 0.36f, 1f), Teal = Pastel.Hsv(168, 0.3f, 0.86f),
        Gold = Pastel.Hsv(44, 0.45f, 1f), Cocoa = Pastel.Hsv(24, 0.3f, 0.8f), Snow = new(0xFF, 0xFD, 0xFB),
        Violet = Pastel.Hsv(262, 0.3f, 0.82f), Aqua = Pastel.Hsv(188, 0.28f, 0.96f), Cherry = Pastel.Hsv(352, 0.45f, 0.93f);

    /// <summary>
    /// The position of a row is its item index, and the numbers in the comments are there for
    /// reading. Inserting or moving a row changes what an index draws and also the sparkles seeded
    /// from it, so a new row goes at the end, together with a higher Count. Rows name just what
    /// differs from the defaults in Look.
    /// </summary>
    private static readonly Look[] Looks =
    [
        /* 0 */ new() { Collar = Collar.Round, Sleeve = Sleeve.Puff, Trim = P, Accent = Berry, Extras = Extra.Bow | Extra.Buttons },
        /* 1 */ new() { Neck = Neck.V, Collar = Collar.Sailor, Cuff = Cuff.Band, Trim = Navy, Accent = Cherry },
        /* 2 */ new() { Hem = 584, Ease = 6, Neck = Neck.Crew, Collar = Collar.Hood, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = P, Trim = C, Extras = Extra.RibHem | Extra.Strings | Extra.Pouch },
        /* 3 */ new() { Hem = 580, Ease = 5, Neck = Neck.Crew, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = L, Motif = Motif.Heart, Extras = Extra.RibHem },
        /* 4 */ new() { Neck = Neck.Crew, Main = M, Motif = Motif.Strawberry },
        /* 5 */ new() { Frame = Frame.Dress, Neck = Neck.Sweetheart, Sleeve = Sleeve.Strap, Main = Pe, Trim = Pe, Fabric = Fabric.Dots, Ink = C },
        /* 6 */ new() { Frame = Frame.Dress, Collar = Collar.Round, Sleeve = Sleeve.Puff, Layer = Layer.Pinafore, Over = B, Trim = C, Skirt = SkirtCut.Pleats, Motif = Motif.Flower, Accent = P },
        /* 7 */ new() { Frame = Frame.Tunic, Hem = 598, Neck = Neck.Wrap, Sleeve = Sleeve.Kimono, Main = L, Fabric = Fabric.Flowers, Ink = P, Trim = C, Accent = Rose, Extras = Extra.Obi },
        /* 8 */ new() { Frame = Frame.Dress, Hem = 640, Collar = Collar.Frill, Sleeve = Sleeve.Puff, Main = Plum, Trim = C, Accent = P, Layer = Layer.Apron, Extras = Extra.Bow | Extra.FrillHem },
        /* 9 */ new() { Neck = Neck.Round, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Layer = Layer.Cardigan, Over = M, Accent = C, Extras = Extra.RibHem },
        /* 10 */ new() { Neck = Neck.Crew, Main = C, Fabric = Fabric.Stripes, Ink = P, FabricOn = On.Body, Layer = Layer.Overalls, Over = Denim, Accent = B },
        /* 11 */ new() { Frame = Frame.Gown, Neck = Neck.Boat, Sleeve = Sleeve.Puff, Skirt = SkirtCut.Ball, Main = L, Trim = Lilac, Accent = Lilac, Extras = Extra.Sash | Extra.Pearls },
        /* 12 */ new() { Collar = Collar.Pointed, Sleeve = Sleeve.Long, Cuff = Cuff.Frill, Trim = C, Layer = Layer.Capelet, Over = Cherry, Extras = Extra.Buttons },
        /* 13 */ new() { Collar = Collar.Pointed, Main = P, Fabric = Fabric.Gingham, Ink = Berry, Trim = C, Extras = Extra.Buttons },
        /* 14 */ new() { Neck = Neck.Boat, Sleeve = Sleeve.Elbow, Main = C, Fabric = Fabric.Stripes, Ink = S },
        /* 15 */ new() { Frame = Frame.Dress, Collar = Collar.Round, Sleeve = Sleeve.Puff, Skirt = SkirtCut.Tiers, Main = B, Fabric = Fabric.Dots, Ink = C, Trim = C, Accent = Pe, Extras = Extra.Sash },
        /* 16 */ new() { Hem = 570, Neck = Neck.Scoop, Sleeve = Sleeve.None, Main = M, Motif = Motif.Heart },
        /* 17 */ new() { Hem = 580, Ease = 5, Neck = Neck.High, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = Pe, Fabric = Fabric.Ribs, Ink = Pastel.Deep(Pe), Extras = Extra.RibHem },
        /* 18 */ new() { Hem = 584, Ease = 6, Neck = Neck.Crew, Collar = Collar.Hood, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = S, Trim = C, Accent = P, Extras = Extra.RibHem | Extra.Zip | Extra.Strings },
        /* 19 */ new() { Frame = Frame.Dress, Neck = Neck.Square, Sleeve = Sleeve.Puff, Main = S, Trim = C, Accent = Rose, Extras = Extra.Sash | Extra.FrillHem },
        /* 20 */ new() { Collar = Collar.Round, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Trim = C, Layer = Layer.OpenCardigan, Over = L, Accent = C, Extras = Extra.RibHem },
        /* 21 */ new() { Frame = Frame.Dress, Neck = Neck.V, Collar = Collar.Sailor, Cuff = Cuff.Band, Skirt = SkirtCut.Pleats, Trim = Navy, SkirtColor = Navy, Accent = Cherry },
        /* 22 */ new() { Neck = Neck.Boat, Collar = Collar.Frill, Sleeve = Sleeve.Bishop, Main = Pe, Trim = C, Accent = Cocoa, Extras = Extra.Belt },
        /* 23 */ new() { Frame = Frame.Dress, Collar = Collar.Pointed, Sleeve = Sleeve.Long, Cuff = Cuff.Band, Layer = Layer.Pinafore, Over = Rose, Fabric = Fabric.Plaid, Ink = Berry, FabricOn = On.Over, Skirt = SkirtCut.ALine, Trim = C, Accent = C },
        /* 24 */ new() { Neck = Neck.Crew, Main = S, Motif = Motif.Rainbow },
        /* 25 */ new() { Collar = Collar.Pointed, Sleeve = Sleeve.Long, Cuff = Cuff.Band, Trim = C, Accent = S, Extras = Extra.Tie },
        /* 26 */ new() { Hem = 582, Neck = Neck.V, Sleeve = Sleeve.Long, Layer = Layer.Blazer, Over = Navy, Accent = Cherry, Extras = Extra.Bow },
        /* 27 */ new() { Frame = Frame.Dress, Hem = 660, Neck = Neck.Wrap, Sleeve = Sleeve.Kimono, Skirt = SkirtCut.Pencil, Width = 74, Main = S, Fabric = Fabric.Flowers, Ink = C, Trim = C, Accent = P, Extras = Extra.Obi },
        /* 28 */ new() { Frame = Frame.Dress, Neck = Neck.Square, Sleeve = Sleeve.Puff, Main = M, Fabric = Fabric.Gingham, Ink = Teal, Trim = C, Layer = Layer.Apron, Accent = P, Extras = Extra.Bow },
        /* 29 */ new() { Hem = 556, Neck = Neck.Square, Sleeve = Sleeve.Flutter, Main = P, Accent = Rose, Extras = Extra.Peplum | Extra.Bow },
        /* 30 */ new() { Neck = Neck.Crew, Sleeve = Sleeve.Short, Cuff = Cuff.Band, Trim = M, Motif = Motif.Cloud },
        /* 31 */ new() { Frame = Frame.Tunic, Hem = 616, Ease = 6, Collar = Collar.Pointed, Sleeve = Sleeve.Long, Cuff = Cuff.Band, Main = B, Trim = Pastel.Light(B, 0.5f), Accent = Pastel.Light(B, 0.4f), Extras = Extra.Buttons | Extra.Double | Extra.Pockets },
        /* 32 */ new() { Collar = Collar.Pointed, Sleeve = Sleeve.Long, Cuff = Cuff.Band, Trim = C, Layer = Layer.Vest, Over = Pe, Fabric = Fabric.Diamonds, Ink = P, FabricOn = On.Over },
        /* 33 */ new() { Frame = Frame.Dress, Neck = Neck.Sweetheart, Sleeve = Sleeve.Strap, Skirt = SkirtCut.Petals, Main = M, Trim = M, Extras = Extra.Sash, Accent = P },
        /* 34 */ new() { Frame = Frame.Dress, Hem = 618, Sleeve = Sleeve.Cap, Skirt = SkirtCut.Tutu, Main = P, Accent = Rose, Extras = Extra.Sash },
        /* 35 */ new() { Frame = Frame.Dress, Collar = Collar.Big, Sleeve = Sleeve.Puff, Cuff = Cuff.Lace, Skirt = SkirtCut.Tiers, Main = P, Second = L, Trim = Snow, Accent = Pastel.Hsv(330, 0.5f, 0.95f), Rich = true, Extras = Extra.Bow | Extra.Gems | Extra.LaceHem },
        /* 36 */ new() { Frame = Frame.Gown, Neck = Neck.Boat, Sleeve = Sleeve.Bell, Skirt = SkirtCut.Ball, Main = L, Second = S, Fabric = Fabric.Stars, Ink = Pastel.Light(B, 0.3f), Trim = Gold, Accent = Gold, Rich = true, Extras = Extra.Sash | Extra.Pearls },
        /* 37 */ new() { Frame = Frame.Dress, Neck = Neck.Square, Collar = Collar.Frill, Sleeve = Sleeve.Bishop, Cuff = Cuff.Lace, Skirt = SkirtCut.Tiers, Main = C, Second = P, Trim = Snow, Layer = Layer.Corset, Over = Berry, Accent = Snow, Rich = true, Extras = Extra.LaceHem | Extra.Bow },
        /* 38 */ new() { Frame = Frame.Dress, Hem = 664, Neck = Neck.Wrap, Sleeve = Sleeve.Kimono, Cuff = Cuff.Band, Skirt = SkirtCut.ALine, Width = 84, Main = P, Second = Rose, Fabric = Fabric.Flowers, Ink = Snow, Trim = Snow, Accent = Gold, Rich = true, Extras = Extra.Obi },
        /* 39 */ new() { Hem = 580, Ease = 5, Collar = Collar.Pointed, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = S, Trim = C, Motif = Motif.Star, Extras = Extra.RibHem },
        /* 40 */ new() { Frame = Frame.Gown, Neck = Neck.Sweetheart, Sleeve = Sleeve.Puff, Skirt = SkirtCut.Ball, Main = P, Second = Rose, Trim = Snow, Accent = Snow, Rich = true, Extras = Extra.Pearls | Extra.Sash | Extra.FrillHem },
        /* 41 */ new() { Frame = Frame.Dress, Hem = 662, Neck = Neck.Sweetheart, Sleeve = Sleeve.Strap, Skirt = SkirtCut.Petals, Main = Aqua, Second = L, Fabric = Fabric.Scales, Ink = Snow.WithAlpha(170), Trim = Snow, Accent = L, Rich = true, Extras = Extra.Pearls },
        /* 42 */ new() { Frame = Frame.Dress, Hem = 620, Sleeve = Sleeve.Puff, Skirt = SkirtCut.Tutu, Width = 136, Main = S, Second = P, Trim = B, Accent = Pastel.Hsv(300, 0.3f, 0.95f), Rich = true, Extras = Extra.Sash | Extra.Gems },
        /* 43 */ new() { Frame = Frame.Gown, Hem = 708, Collar = Collar.Frill, Sleeve = Sleeve.Bell, Skirt = SkirtCut.Flare, Main = Snow, Second = B, Trim = Snow, Accent = Gold, Rich = true, Extras = Extra.Sash | Extra.LaceHem },
        /* 44 */ new() { Frame = Frame.Dress, Neck = Neck.Square, Sleeve = Sleeve.Puff, Cuff = Cuff.Frill, Skirt = SkirtCut.Bubble, Main = P, Second = M, Fabric = Fabric.Bands, Ink = Snow.WithAlpha(200), Trim = Snow, Accent = M, Rich = true, Extras = Extra.Bow | Extra.Gems },
        /* 45 */ new() { Frame = Frame.Tunic, Hem = 620, Ease = 6, Neck = Neck.High, Sleeve = Sleeve.Long, Main = S, Second = L, Trim = Snow, Accent = Gold, Rich = true, Extras = Extra.Fur | Extra.Buttons | Extra.Double | Extra.Belt },
        /* 46 */ new() { Frame = Frame.Dress, Neck = Neck.V, Sleeve = Sleeve.Flutter, Skirt = SkirtCut.Petals, Main = Pe, Second = P, Trim = B, Accent = Pastel.Hsv(28, 0.5f, 1f), Rich = true, Extras = Extra.Gems | Extra.Sash },
        /* 47 */ new() { Hem = 584, Ease = 6, Neck = Neck.Crew, Collar = Collar.Hood, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = Violet, Second = S, Fabric = Fabric.Stars, Ink = Snow, Trim = B, Accent = B, Rich = true, Extras = Extra.RibHem | Extra.Zip | Extra.Strings },
        /* 48 */ new() { Frame = Frame.Dress, Collar = Collar.Lace, Sleeve = Sleeve.Puff, Cuff = Cuff.Lace, Skirt = SkirtCut.Flare, Main = Rose, Second = P, Fabric = Fabric.Dots, Ink = Snow, FabricOn = On.Skirt, Motif = Motif.Strawberry, Trim = Snow, Accent = Cherry, Rich = true, Extras = Extra.LaceHem },
        /* 49 */ new() { Frame = Frame.Dress, Hem = 630, Collar = Collar.Frill, Sleeve = Sleeve.Puff, Cuff = Cuff.Frill, Skirt = SkirtCut.Pleats, Main = S, Second = L, Trim = P, Accent = Pastel.Hsv(330, 0.45f, 0.98f), Motif = Motif.Star, Rich = true, Extras = Extra.Bow | Extra.FrillHem },
        /* 50 */ new() { Frame = Frame.Tunic, Hem = 604, Neck = Neck.High, Sleeve = Sleeve.Long, Cuff = Cuff.Band, Main = Lilac, Second = Rose, Trim = Gold, Accent = Gold, Rich = true, Extras = Extra.Buttons | Extra.Double | Extra.Belt | Extra.Gems },
        /* 51 */ new() { Frame = Frame.Gown, Neck = Neck.Sweetheart, Sleeve = Sleeve.Strap, Skirt = SkirtCut.Tiers, Main = M, Second = P, Fabric = Fabric.Flowers, Ink = Snow, Trim = M, Accent = P, Rich = true, Extras = Extra.Sash | Extra.Pearls },
        /* 52 */ new() { Frame = Frame.Dress, Neck = Neck.V, Collar = Collar.Sailor, Sleeve = Sleeve.Puff, Cuff = Cuff.Band, Skirt = SkirtCut.Pleats, Main = Snow, Second = S, Trim = Navy, Accent = Gold, Rich = true, Extras = Extra.Gems | Extra.FrillHem },
        /* 53 */ new() { Frame = Frame.Dress, Hem = 616, Neck = Neck.Sweetheart, Sleeve = Sleeve.Strap, Skirt = SkirtCut.Tutu, Width = 140, Main = Snow, Second = L, Trim = Snow, Accent = Aqua, Rich = true, Extras = Extra.Pearls | Extra.Gems },
        /* 54 */ new() { Frame = Frame.Dress, Neck = Neck.Square, Collar = Collar.Frill, Sleeve = Sleeve.Puff, Cuff = Cuff.Lace, Skirt = SkirtCut.Flare, Main = Berry, Second = Violet, Fabric = Fabric.Hearts, Ink = Pastel.Light(P, 0.4f), FabricOn = On.Skirt, Trim = Snow, Layer = Layer.Apron, Accent = Snow, Rich = true, Extras = Extra.Bow | Extra.LaceHem },
        /* 55 */ new() { Frame = Frame.Gown, Neck = Neck.Boat, Sleeve = Sleeve.Bishop, Skirt = SkirtCut.Ball, Main = S, Second = Violet, Fabric = Fabric.Stars, Ink = Pastel.Light(B, 0.2f), Trim = Snow, Accent = Gold, Motif = Motif.Moon, Rich = true, Extras = Extra.Pearls },
        /* 56 */ new() { Collar = Collar.Pointed, Cuff = Cuff.Band, Main = Pe, Trim = C, Accent = C, Extras = Extra.Buttons },
        /* 57 */ new() { Neck = Neck.Crew, Sleeve = Sleeve.Long, Main = P, Fabric = Fabric.Hearts, Ink = C },
        /* 58 */ new() { Frame = Frame.Dress, Collar = Collar.Pointed, Sleeve = Sleeve.Elbow, Cuff = Cuff.Band, Skirt = SkirtCut.ALine, Main = S, Trim = C, Accent = C, Extras = Extra.Buttons | Extra.Belt },
        /* 59 */ new() { Hem = 578, Ease = 6, Neck = Neck.Square, Sleeve = Sleeve.Bishop, Main = B, Fabric = Fabric.Flowers, Ink = P, Trim = C },
        /* 60 */ new() { Hem = 570, Neck = Neck.Straight, Sleeve = Sleeve.Strap, Main = L, Trim = L, Extras = Extra.LaceHem },
        /* 61 */ new() { Frame = Frame.Dress, Hem = 664, Neck = Neck.Sweetheart, Sleeve = Sleeve.Puff, Skirt = SkirtCut.Ball, Width = 128, Main = B, Trim = C, Accent = Gold, Extras = Extra.Sash | Extra.Pearls | Extra.FrillHem },
        /* 62 */ new() { Frame = Frame.Dress, Hem = 632, Ease = 4, Neck = Neck.High, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Skirt = SkirtCut.Pencil, Main = L, Fabric = Fabric.Ribs, Ink = Pastel.Deep(L) },
        /* 63 */ new() { Frame = Frame.Dress, Sleeve = Sleeve.Long, Cuff = Cuff.Band, Skirt = SkirtCut.ALine, Main = S, Trim = Lilac, Layer = Layer.Mantle, Over = Violet, Accent = Aqua },
        /* 64 */ new() { Hem = 584, Ease = 6, Neck = Neck.Crew, Collar = Collar.Hood, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = M, Trim = C, Extras = Extra.RibHem | Extra.Strings | Extra.Pouch },
        /* 65 */ new() { Neck = Neck.Round, Sleeve = Sleeve.Cap, Cuff = Cuff.Band, Trim = L, Motif = Motif.Cat },
        /* 66 */ new() { Frame = Frame.Dress, Neck = Neck.Square, Sleeve = Sleeve.Puff, Trim = C, Layer = Layer.Corset, Over = Teal, SkirtColor = Rose, Accent = C, Extras = Extra.FrillHem },
        /* 67 */ new() { Frame = Frame.Tunic, Hem = 604, Neck = Neck.Crew, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = C, Fabric = Fabric.Stripes, Ink = L, Layer = Layer.OpenCardigan, Over = B, Accent = C, Extras = Extra.Pockets },
        /* 68 */ new() { Collar = Collar.Ruff, Sleeve = Sleeve.Long, Cuff = Cuff.Frill, Main = S, Trim = C, Accent = C, Extras = Extra.Buttons },
        /* 69 */ new() { Frame = Frame.Dress, Neck = Neck.Straight, Sleeve = Sleeve.Strap, Skirt = SkirtCut.Tiers, Main = S, Fabric = Fabric.Gingham, Ink = Denim, Trim = C },
        /* 70 */ new() { Frame = Frame.Dress, Hem = 640, Neck = Neck.High, Collar = Collar.Band, Sleeve = Sleeve.Cap, Skirt = SkirtCut.Pencil, Main = Rose, Fabric = Fabric.Flowers, Ink = C, Trim = B },
        /* 71 */ new() { Hem = 556, Neck = Neck.V, Main = M, Accent = Teal, Extras = Extra.Peplum | Extra.Belt },
        /* 72 */ new() { Hem = 580, Ease = 5, Neck = Neck.Crew, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = C, Fabric = Fabric.Diamonds, Ink = S, Extras = Extra.RibHem },
        /* 73 */ new() { Neck = Neck.V, Sleeve = Sleeve.Puff, Main = L, Trim = L, Accent = Violet, Extras = Extra.Bow | Extra.Buttons },
        /* 74 */ new() { Hem = 576, Ease = 5, Collar = Collar.Pointed, Sleeve = Sleeve.Long, Cuff = Cuff.Band, Main = Denim, Trim = Denim, Accent = B, Extras = Extra.Buttons | Extra.ChestPocket },
        /* 75 */ new() { Frame = Frame.Dress, Neck = Neck.Square, Skirt = SkirtCut.ALine, Main = P, Fabric = Fabric.Hearts, Ink = C },
        /* 76 */ new() { Frame = Frame.Dress, Neck = Neck.V, Sleeve = Sleeve.Flutter, Main = C, Fabric = Fabric.Flowers, Ink = S, Accent = S, Extras = Extra.Belt },
        /* 77 */ new() { Frame = Frame.Tunic, Hem = 606, Neck = Neck.Boat, Sleeve = Sleeve.Elbow, Main = Pe, Fabric = Fabric.Bands, Ink = C, Accent = Cocoa, Extras = Extra.Belt },
        /* 78 */ new() { Neck = Neck.Crew, Sleeve = Sleeve.Cap, Main = P, Motif = Motif.Bunny },
        /* 79 */ new() { Frame = Frame.Dress, Hem = 626, Neck = Neck.Crew, Collar = Collar.Hood, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Skirt = SkirtCut.ALine, Width = 80, Main = Aqua, Trim = C, Extras = Extra.Strings },
        /* 80 */ new() { Frame = Frame.Crop, Neck = Neck.Square, Sleeve = Sleeve.Puff, Main = B, Trim = B, Accent = Coral, Extras = Extra.Bow },
        /* 81 */ new() { Frame = Frame.Dress, Collar = Collar.Round, Sleeve = Sleeve.Long, Cuff = Cuff.Band, Skirt = SkirtCut.Pleats, Main = L, Trim = C, Accent = Cherry, Extras = Extra.Tie },
        /* 82 */ new() { Neck = Neck.Crew, Main = C, Fabric = Fabric.Plaid, Ink = Teal },
        /* 83 */ new() { Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Layer = Layer.Cardigan, Over = P, Fabric = Fabric.Hearts, Ink = C, FabricOn = On.Over, Accent = C, Extras = Extra.RibHem },
        /* 84 */ new() { Frame = Frame.Dress, Collar = Collar.Pointed, Sleeve = Sleeve.Puff, Skirt = SkirtCut.Bubble, Main = S, Fabric = Fabric.Dots, Ink = C, Trim = C },
        /* 85 */ new() { Frame = Frame.Dress, Neck = Neck.Crew, Main = P, Fabric = Fabric.Stripes, Ink = C, FabricOn = On.Body, Layer = Layer.Pinafore, Over = Denim, Skirt = SkirtCut.ALine, Motif = Motif.Heart, Accent = B },
        /* 86 */ new() { Frame = Frame.Gown, Hem = 706, Neck = Neck.V, Sleeve = Sleeve.Bell, Skirt = SkirtCut.Flare, Main = M, Accent = Teal, Extras = Extra.Belt },
        /* 87 */ new() { Hem = 580, Ease = 5, Neck = Neck.Crew, Sleeve = Sleeve.Bishop, Cuff = Cuff.Rib, Main = Pe, Motif = Motif.Bear, Extras = Extra.RibHem },
        /* 88 */ new() { Neck = Neck.Wrap, Sleeve = Sleeve.Elbow, Main = Rose, Trim = Rose, Accent = Berry, Extras = Extra.Sash | Extra.SideBow },
        /* 89 */ new() { Frame = Frame.Dress, Neck = Neck.Boat, Sleeve = Sleeve.Cap, Skirt = SkirtCut.ALine, Main = C, Fabric = Fabric.Stripes, Ink = S, Accent = Cherry, Extras = Extra.Sash },
        /* 90 */ new() { Collar = Collar.Lace, Sleeve = Sleeve.Puff, Cuff = Cuff.Lace, Main = Lilac, Trim = C, Accent = Snow, Extras = Extra.Buttons },
        /* 91 */ new() { Frame = Frame.Dress, Neck = Neck.Scoop, Sleeve = Sleeve.None, Skirt = SkirtCut.ALine, Main = B, Motif = Motif.Star },
        /* 92 */ new() { Frame = Frame.Tunic, Hem = 622, Neck = Neck.Wrap, Sleeve = Sleeve.Kimono, Cuff = Cuff.Band, Main = M, Fabric = Fabric.Diamonds, Ink = Teal, Trim = Teal, Accent = P, Extras = Extra.Belt },
        /* 93 */ new() { Neck = Neck.Crew, Sleeve = Sleeve.Raglan, Cuff = Cuff.Rib, Trim = P, Motif = Motif.Note, Accent = Berry },
        /* 94 */ new() { Frame = Frame.Dress, Neck = Neck.Square, Sleeve = Sleeve.Bishop, Skirt = SkirtCut.Tiers, Main = Pe, Fabric = Fabric.Dots, Ink = C, Trim = C },
        /* 95 */ new() { Neck = Neck.Crew, Main = M, Layer = Layer.Vest, Over = L, Extras = Extra.Double },
        /* 96 */ new() { Frame = Frame.Dress, Collar = Collar.Round, Sleeve = Sleeve.Puff, Main = M, Trim = C, Layer = Layer.Apron, Accent = Rose, Extras = Extra.Bow | Extra.FrillHem },
        /* 97 */ new() { Neck = Neck.High, Collar = Collar.Band, Main = S, Fabric = Fabric.Flowers, Ink = C, Trim = P, Extras = Extra.SideBow },
        /* 98 */ new() { Neck = Neck.Crew, Main = C, Layer = Layer.Capelet, Over = Pe, Trim = Coral },
        /* 99 */ new() { Neck = Neck.V, Sleeve = Sleeve.Flutter, Main = B, Trim = B, Motif = Motif.Cherry },
        /* 100 */ new() { Hem = 584, Ease = 6, Neck = Neck.Crew, Collar = Collar.Hood, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Main = Pe, Trim = C, Accent = Cocoa, Motif = Motif.Paw, Extras = Extra.RibHem | Extra.Strings },
        /* 101 */ new() { Frame = Frame.Dress, Collar = Collar.Big, Sleeve = Sleeve.Cap, Main = Aqua, Trim = C, Accent = C, Extras = Extra.Buttons },
        /* 102 */ new() { Frame = Frame.Dress, Neck = Neck.Square, Sleeve = Sleeve.Puff, Skirt = SkirtCut.Tiers, Main = P, Fabric = Fabric.Gingham, Ink = Berry, Trim = C },
        /* 103 */ new() { Frame = Frame.Dress, Hem = 636, Ease = 4, Neck = Neck.Crew, Sleeve = Sleeve.Long, Cuff = Cuff.Rib, Skirt = SkirtCut.ALine, Width = 82, Main = B, Fabric = Fabric.Stripes, Ink = Pe, Extras = Extra.RibHem },
    ];
}

/// <summary>
/// Cutting and finishing shared by the garment painters: symmetric outlines, the frame of the arms
/// for sleeves, the legs for socks, trousers and boots, fabric patterns, trims and small ornaments.
/// </summary>
internal static class Tailor
{
    /// <summary>
    /// Centre line for mirroring. Literals used beside it, such as the square neck's 230 to 282 and
    /// the mantle chain's 244 to 268, centre on 256, so they line up with this value just as long
    /// as Rig.Width is 512.
    /// </summary>
    public const float Mid = Rig.Width / 2f;

    /// <summary>
    /// Takes Mid + d to Mid - d. Sideways offsets added to the result need the opposite sign from
    /// those on the right.
    /// </summary>
    public static float Mirror(float x) => Rig.Width - x;

    /// <summary>
    /// Plain has to stay first, because a Look without a fabric relies on the zero value. A new
    /// member needs a case in Pattern, where a value without one leaves the path of marks empty.
    /// </summary>
    public enum Fabric { Plain, Stripes, Bands, Dots, Gingham, Hearts, Stars, Flowers, Diamonds, Scales, Ribs, Plaid, Confetti }

    /// <summary>The right half of a left-right symmetric outline, mirrored into the whole when built.</summary>
    public sealed class Symmetric
    {
        /// <summary>
        /// Segments are held as cubics however they were added, so Build needs a single rule to
        /// mirror them.
        /// </summary>
        private readonly List<(SKPoint C1, SKPoint C2, SKPoint End)> _segments = [];
        private readonly SKPoint _start;
        /// <summary>
        /// End of the last segment. Lines and quadratics compute their control points from it, so
        /// the methods that add a segment have to update it.
        /// </summary>
        private SKPoint _at;

        /// <summary>
        /// The start normally lies on Mid. Elsewhere, closing the path joins it by a straight line
        /// to its mirror image.
        /// </summary>
        public Symmetric(float x, float y) => _start = _at = new SKPoint(x, y);

        public Symmetric Line(float x, float y)
        {
            var end = new SKPoint(x, y);
            // Control points at one third and two thirds of the way make the cubic a straight
            // line.
            _segments.Add((Lerp(_at, end, 1 / 3f), Lerp(_at, end, 2 / 3f), end));
            _at = end;
            return this;
        }

        public Symmetric Curve(float x1, float y1, float x2, float y2, float x, float y)
        {
            var end = new SKPoint(x, y);
            _segments.Add((new SKPoint(x1, y1), new SKPoint(x2, y2), end));
            _at = end;
            return this;
        }

        public Symmetric Quad(float cx, float cy, float x, float y)
        {
            var c = new SKPoint(cx, cy);
            var end = new SKPoint(x, y);
            // Raises the quadratic to a cubic without changing the curve: the control points lie
            // two thirds of the way from either end to c. From (0, 0) through (3, 6) to (6, 0)
            // they become (2, 4) and (4, 4).
            _segments.Add((Lerp(_at, c, 2 / 3f), Lerp(end, c, 2 / 3f), end));
            _at = end;
            return this;
        }

        public SKPath Build()
        {
            // Goes along the right half as given and back along the mirrored left half. The caller
            // owns the new path, and the builder itself is not changed.
            var p = new SKPath();
            p.MoveTo(_start);
            foreach (var s in _segments) p.CubicTo(s.C1, s.C2, s.End);
            // An outline that stops short of the centre needs a straight bridge to its mirror
            // point. A cardigan's opening, which ends at Mid + 1, gets one 2 wide.
            if (_at.X != Mid) p.LineTo(M(_at));
            // The way back takes the segments from last to first and swaps their control points,
            // since a cubic run backwards has them in reverse. Its target is the end of the
            // segment before, or the start for segment 0.
            for (int i = _segments.Count - 1; i >= 0; i--)
            {
                var s = _segments[i];
                var from = i > 0 ? _segments[i - 1].End : _start;
                p.CubicTo(M(s.C2), M(s.C1), M(from));
            }
            p.Close();
            return p;
        }

        private static SKPoint M(SKPoint p) => new(Mirror(p.X), p.Y);
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static SKPath Op(SKPath a, SKPath b, SKPathOp op)
    {
        var result = new SKPath();
        // Skia reports false when it cannot combine two paths. The result is then a copy of the
        // first one, so a failed cut leaves the garment uncut and not missing. The inputs stay as
        // they are, and the caller owns the result.
        if (!a.Op(b, op, result)) result.AddPath(a);
        return result;
    }

    /// <summary>Replaces <paramref name="a"/> by its combination with <paramref name="b"/>, disposing both.</summary>
    public static SKPath Combine(SKPath a, SKPath b, SKPathOp op)
    {
        // Computed before the inputs are disposed. Callers pass fresh paths, or assign the result
        // back over their own variable as Torso does.
        var result = Op(a, b, op);
        a.Dispose();
        b.Dispose();
        return result;
    }

    public static SKPath MirrorCopy(SKPath path)
    {
        var copy = new SKPath(path);
        // Scaling x by -1 about Mid gives 2 * Mid - x, the same as Mirror.
        copy.Transform(SKMatrix.CreateScale(-1, 1, Mid, 0));
        return copy;
    }

    /// <summary>The path and its mirror image in one path.</summary>
    public static SKPath Both(SKPath right)
    {
        // The halves are appended and not united, so where they overlap at the centre both
        // outlines remain when the result is stroked.
        var both = new SKPath(right);
        using var left = MirrorCopy(right);
        both.AddPath(left);
        return both;
    }

    // ----- fill and finish --------------------------------------------------------------------

    /// <summary>Fabric: the kit's soft fill, an optional pattern and the outline in the deep tone.</summary>
    public static void Cloth(SKCanvas canvas, SKPath path, SKColor color, Fabric fabric = Fabric.Plain, SKColor ink = default, float scale = 1f)
    {
        // Fill, pattern, outline, in that order: the pattern is clipped to the path and would
        // cover the inner half of a line drawn earlier. The width of 0 passed here leaves the
        // outline to the last call.
        Ink.Shape(canvas, path, color, 0);
        // The default colour, fully transparent black, means that no ink was given, and a shade of
        // the cloth takes its place.
        if (fabric != Fabric.Plain) Pattern(canvas, path, fabric, ink == default ? Pastel.Shade(color) : ink, scale);
        Ink.Stroke(canvas, path, Pastel.Deep(color));
    }

    /// <summary>A two-colour gradient fabric for the richer items, with its own soft top light.</summary>
    public static void Glow(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, Fabric fabric = Fabric.Plain, SKColor ink = default, float scale = 1f)
    {
        var b = path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // Runs down the bounds of this one path: a light tint at the top, the first colour at
            // 0.3, the second at 0.8 and its shade at the bottom. Sleeve, bodice and skirt
            // therefore go through the full range separately.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                [Pastel.Light(top, 0.3f), top, bottom, Pastel.Shade(bottom)], [0f, 0.3f, 0.8f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }
        if (fabric != Fabric.Plain) Pattern(canvas, path, fabric, ink == default ? Pastel.Light(top, 0.6f) : ink, scale);
        Ink.Stroke(canvas, path, Pastel.Deep(Pastel.Mix(top, bottom, 0.5f)));
    }

    /// <summary>Soft shading inside a shape: a blurred band along its lower or outer side.</summary>
    public static void Shadow(SKCanvas canvas, SKPath clip, SKPath shade, SKColor color, float blur = 3)
    {
        // The shade may reach past the shape, since the clip cuts it off there. Callers make use
        // of that, because the blur fades the borders of the shade and one that ended at the edge
        // would be weak there.
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(shade, paint);
        canvas.Restore();
    }

    /// <summary>Thin lines in the fabric's shade: folds, seams, gathers.</summary>
    public static void Lines(SKCanvas canvas, SKPath lines, SKColor color, float width = 2f, byte alpha = 150) =>
        Ink.Stroke(canvas, lines, color.WithAlpha(alpha), width);

    public static void Pattern(SKCanvas canvas, SKPath clip, Fabric fabric, SKColor ink, float scale = 1f)
    {
        // Marks are laid out from the bounds of the clip and cut to its outline. Cases that end in
        // break share the flat fill after the switch; those that need strokes or other alphas draw
        // for themselves and have to restore the canvas before they return. scale has to be
        // positive, because the loops step by it.
        var b = clip.Bounds;
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        using var marks = new SKPath();
        float s = scale;
        switch (fabric)
        {
            case Fabric.Stripes:
                // Stripes 7 thick at steps of 16, counted from the top of this path, so pieces
                // that start at different heights do not line up with each other.
                for (float y = b.Top + 4 * s; y < b.Bottom; y += 16 * s) marks.AddRect(new SKRect(b.Left, y, b.Right, y + 7 * s));
                break;
            case Fabric.Bands:
                // Columns begin at a grid position at or left of the bounds, found by Start, and
                // the clip removes the surplus.
                for (float x = Start(b.Left, 16 * s); x < b.Right; x += 16 * s) marks.AddRect(new SKRect(x, b.Top, x + 6 * s, b.Bottom));
                break;
            case Fabric.Dots:
            {
                int row = 0;
                // Odd rows shift by half a step, which keeps the pattern symmetric about Mid. Both
                // loops run up to 8 past the bounds, so that dots cut by the edge are still drawn.
                for (float y = b.Top + 6 * s; y < b.Bottom + 8; y += 14 * s, row++)
                    for (float x = Start(b.Left, 16 * s) + (row % 2) * 8 * s; x < b.Right + 8; x += 16 * s)
                        marks.AddCircle(x, y, 3.2f * s);
                break;
            }
            case Fabric.Gingham:
            {
                using var across = new SKPath();
                for (float y = b.Top; y < b.Bottom; y += 14 * s) across.AddRect(new SKRect(b.Left, y, b.Right, y + 7 * s));
                for (float x = Start(b.Left, 14 * s); x < b.Right; x += 14 * s) marks.AddRect(new SKRect(x, b.Top, x + 7 * s, b.Bottom));
                // Two fills with alpha 110 in place of one: where a row and a column cross, the
                // ink is laid on twice and gets darker, which makes the check.
                Ink.Flat(canvas, across, ink.WithAlpha(110));
                Ink.Flat(canvas, marks, ink.WithAlpha(110));
                canvas.Restore();
                return;
            }
            case Fabric.Hearts:
            {
                int row = 0;
                for (float y = b.Top + 8 * s; y < b.Bottom + 8; y += 20 * s, row++)
                    for (float x = Start(b.Left, 22 * s) + (row % 2) * 11 * s; x < b.Right + 8; x += 22 * s)
                        AddHeart(marks, x, y, 5.5f * s);
                break;
            }
            case Fabric.Stars:
            {
                int row = 0;
                for (float y = b.Top + 8 * s; y < b.Bottom + 8; y += 22 * s, row++)
                    for (float x = Start(b.Left, 24 * s) + (row % 2) * 12 * s; x < b.Right + 8; x += 24 * s)
                        AddStar(marks, x, y, 6 * s, 2.6f * s);
                break;
            }
            case Fabric.Flowers:
            {
                int row = 0;
                using var centres = new SKPath();
                for (float y = b.Top + 8 * s; y < b.Bottom + 10; y += 24 * s, row++)
                    for (float x = Start(b.Left, 26 * s) + (row % 2) * 13 * s; x < b.Right + 10; x += 26 * s)
                    {
                        for (int k = 0; k < 5; k++)
                        {
                            // Adding row, in radians, turns the flowers from one row to the next.
                            // The centres are kept in a path of their own so that they can be
                            // filled in butter over the petals.
                            float a = k * MathF.Tau / 5 + row;
                            marks.AddCircle(x + MathF.Cos(a) * 4.2f * s, y + MathF.Sin(a) * 4.2f * s, 3.2f * s);
                        }
                        centres.AddCircle(x, y, 2.2f * s);
                    }
                Ink.Flat(canvas, marks, ink);
                Ink.Flat(canvas, centres, Pastel.Butter);
                canvas.Restore();
                return;
            }
            case Fabric.Diamonds:
            {
                int row = 0;
                using var lines = new SKPath();
                // Diamonds 16 wide and 24 tall on a grid of 24, with odd rows half a step across.
                // The outer loop runs 20 past the bottom because a diamond reaches 12 above its
                // own y.
                for (float y = b.Top; y < b.Bottom + 20; y += 24 * s, row++)
                    for (float x = Start(b.Left, 24 * s) + (row % 2) * 12 * s; x < b.Right + 12; x += 24 * s)
                    {
                        marks.MoveTo(x, y - 12 * s);
                        marks.LineTo(x + 8 * s, y);
                        marks.LineTo(x, y + 12 * s);
                        marks.LineTo(x - 8 * s, y);
                        marks.Close();
                    }
                // The slanted lines move sideways by 0.66 of the height on their way down, so d
                // starts one height left of the bounds and ends one height right of them to fill
                // the corners.
                for (float d = -b.Height; d < b.Width + b.Height; d += 24 * s)
                {
                    lines.MoveTo(b.Left + d, b.Top);
                    lines.LineTo(b.Left + d - b.Height * 0.66f, b.Bottom);
                    lines.MoveTo(b.Left + d, b.Top);
                    lines.LineTo(b.Left + d + b.Height * 0.66f, b.Bottom);
                }
                Ink.Flat(canvas, marks, ink.WithAlpha(150));
                Ink.Stroke(canvas, lines, Pastel.Light(ink, 0.6f).WithAlpha(170), 1.2f);
                canvas.Restore();
                return;
            }
            case Fabric.Scales:
            {
                int row = 0;
                for (float y = b.Top; y < b.Bottom + 10; y += 9 * s, row++)
                    for (float x = Start(b.Left, 14 * s) + (row % 2) * 7 * s; x < b.Right + 10; x += 14 * s)
                    {
                        marks.MoveTo(x - 7 * s, y);
                        marks.QuadTo(x, y + 11 * s, x + 7 * s, y);
                    }
                // The scales are open arcs, so they are stroked. Filling would close them into
                // solid shapes.
                Ink.Stroke(canvas, marks, ink, 1.6f);
                canvas.Restore();
                return;
            }
            case Fabric.Ribs:
                for (float x = Start(b.Left, 7 * s); x < b.Right; x += 7 * s)
                {
                    marks.MoveTo(x, b.Top);
                    marks.LineTo(x, b.Bottom);
                }
                Ink.Stroke(canvas, marks, ink.WithAlpha(120), 1.6f);
                canvas.Restore();
                return;
            case Fabric.Plaid:
            {
                using var thin = new SKPath();
                for (float y = b.Top; y < b.Bottom; y += 26 * s)
                {
                    // Wide bands in both directions go into one path here, so a single fill covers
                    // the crossings once and they stay as light as the rest, unlike gingham. The
                    // thin line at 17 lies about midway in the gap from 9 to 26.
                    marks.AddRect(new SKRect(b.Left, y, b.Right, y + 9 * s));
                    thin.MoveTo(b.Left, y + 17 * s);
                    thin.LineTo(b.Right, y + 17 * s);
                }
                for (float x = Start(b.Left, 26 * s); x < b.Right; x += 26 * s)
                {
                    marks.AddRect(new SKRect(x, b.Top, x + 9 * s, b.Bottom));
                    thin.MoveTo(x + 17 * s, b.Top);
                    thin.LineTo(x + 17 * s, b.Bottom);
                }
                Ink.Flat(canvas, marks, ink.WithAlpha(100));
                Ink.Stroke(canvas, thin, Pastel.Light(ink, 0.5f).WithAlpha(200), 1.5f);
                canvas.Restore();
                return;
            }
            case Fabric.Confetti:
            {
                // Seeded from the position of the path, so a shape drawn again in the same place
                // asks for the same dots.
                var rnd = new ArtRandom((int)(b.Left * 31 + b.Top * 17));
                for (float y = b.Top + 5; y < b.Bottom; y += 11 * s)
                    for (float x = b.Left + rnd.Range(0, 10); x < b.Right; x += 13 * s + rnd.Range(0, 6))
                        marks.AddCircle(x, y + rnd.Range(-4, 4), rnd.Range(1.4f, 2.6f) * s);
                break;
            }
        }
        Ink.Flat(canvas, marks, ink);
        canvas.Restore();
    }

    // Patterns line up on the centre line so both halves of a garment match.
    private static float Start(float left, float step) => Mid - MathF.Ceiling((Mid - left) / step) * step;

    // ----- small shapes -----------------------------------------------------------------------

    public static void AddHeart(SKPath p, float cx, float cy, float s)
    {
        // s is the distance from (cx, cy) down to the tip, and the notch lies 0.45 s above the
        // middle. The contour is closed at the end, so many hearts can share one path, as Pattern
        // needs.
        p.MoveTo(cx, cy + s);
        p.CubicTo(cx - s * 1.6f, cy - s * 0.1f, cx - s * 0.9f, cy - s * 1.3f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.3f, cx + s * 1.6f, cy - s * 0.1f, cx, cy + s);
        p.Close();
    }

    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        AddHeart(p, cx, cy, s);
        return p;
    }

    public static void AddStar(SKPath p, float cx, float cy, float r, float inner, int points = 5, float turn = 0)
    {
        // Outer and inner corners alternate, starting straight up: 5 points give 10 corners 36
        // degrees apart. turn adds radians to that start.
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2 + turn + i * MathF.PI / points;
            float rr = i % 2 == 0 ? r : inner;
            float x = cx + MathF.Cos(a) * rr, y = cy + MathF.Sin(a) * rr;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
    }

    public static SKPath Star(float cx, float cy, float r, float inner, int points = 5, float turn = 0)
    {
        var p = new SKPath();
        AddStar(p, cx, cy, r, inner, points, turn);
        return p;
    }

    public static void Button(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using (var b = Ink.Oval(x, y, r, r)) Ink.Shape(canvas, b, color, 1.6f);
        using var holes = new SKPath();
        // The holes scale with the button: at r 4.5 they lie 1.44 from the middle and have a
        // radius of 0.81.
        holes.AddCircle(x - r * 0.32f, y, r * 0.18f);
        holes.AddCircle(x + r * 0.32f, y, r * 0.18f);
        Ink.Flat(canvas, holes, Pastel.Deep(color));
    }

    /// <summary>A ribbon bow: two loops, a knot and two tails.</summary>
    public static void Bow(SKCanvas canvas, float cx, float cy, float size, SKColor color, bool tails = true)
    {
        // (cx, cy) is the middle of the knot. The loops reach a little over one size sideways and
        // the tails hang to 1.12 times size, 16.8 for a bow of 15. Tails, loops, folds and knot
        // are drawn in that order, so the knot hides where the others meet.
        float s = size;
        if (tails)
        {
            using var t = new SKPath();
            t.MoveTo(cx - s * 0.1f, cy);
            t.LineTo(cx - s * 0.55f, cy + s * 1.05f);
            t.LineTo(cx - s * 0.3f, cy + s * 0.95f);
            t.LineTo(cx - s * 0.18f, cy + s * 1.12f);
            t.LineTo(cx + s * 0.08f, cy);
            t.Close();
            // Mirrored about the bow's own centre, since a bow may sit away from Mid, as the side
            // bow of a sash does.
            using var t2 = MirrorAround(t, cx);
            Ink.Shape(canvas, t, Pastel.Shade(color), 2.2f);
            Ink.Shape(canvas, t2, Pastel.Shade(color), 2.2f);
        }
        using var loop = new SKPath();
        loop.MoveTo(cx, cy);
        loop.CubicTo(cx - s * 0.35f, cy - s * 0.75f, cx - s * 1.15f, cy - s * 0.7f, cx - s * 1.05f, cy - s * 0.05f);
        loop.CubicTo(cx - s * 1.0f, cy + s * 0.55f, cx - s * 0.4f, cy + s * 0.5f, cx, cy);
        loop.Close();
        using var loop2 = MirrorAround(loop, cx);
        Ink.Shape(canvas, loop, color, 2.4f);
        Ink.Shape(canvas, loop2, color, 2.4f);
        using (var fold = new SKPath())
        {
            fold.MoveTo(cx - s * 0.25f, cy - s * 0.05f);
            fold.QuadTo(cx - s * 0.6f, cy - s * 0.2f, cx - s * 0.8f, cy - s * 0.35f);
            fold.MoveTo(cx + s * 0.25f, cy - s * 0.05f);
            fold.QuadTo(cx + s * 0.6f, cy - s * 0.2f, cx + s * 0.8f, cy - s * 0.35f);
            Lines(canvas, fold, Pastel.Deep(color), 1.6f, 130);
        }
        using var knot = new SKPath();
        knot.AddRoundRect(new SKRect(cx - s * 0.24f, cy - s * 0.28f, cx + s * 0.24f, cy + s * 0.28f), s * 0.14f, s * 0.14f);
        Ink.Shape(canvas, knot, color, 2.2f);
    }

    /// <summary>
    /// MirrorCopy with a free axis: a point at x + d goes to x - d. The input is not changed, and
    /// the caller owns the copy.
    /// </summary>
    public static SKPath MirrorAround(SKPath path, float x)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateScale(-1, 1, x, 0));
        return copy;
    }

    public static void Gem(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var g = new SKPath();
        // A kite 2 r tall and 1.7 r wide, with its widest place 0.2 r above the middle. The facet
        // line is drawn at that height between the same two corners.
        g.MoveTo(x, y - r);
        g.LineTo(x + r * 0.85f, y - r * 0.2f);
        g.LineTo(x, y + r);
        g.LineTo(x - r * 0.85f, y - r * 0.2f);
        g.Close();
        Ink.Shape(canvas, g, color, 1.8f);
        using var facet = new SKPath();
        facet.MoveTo(x - r * 0.85f, y - r * 0.2f);
        facet.LineTo(x + r * 0.85f, y - r * 0.2f);
        Lines(canvas, facet, Pastel.Deep(color), 1.2f, 140);
        Ink.Gloss(canvas, x - r * 0.25f, y - r * 0.45f, r * 0.3f, r * 0.2f, 200);
    }

    /// <summary>A scatter of sparkles, kept inside <paramref name="within"/> when given.</summary>
    public static void Sparkles(SKCanvas canvas, SKRect area, int count, int seed, SKPath? within = null, SKColor? tint = null)
    {
        // Position and size are taken from the generator in a fixed order, so another Range call
        // added in the loop would move the sparkles that follow it.
        var rnd = new ArtRandom(seed);
        // Points come from the full rectangle and are clipped afterwards, so a narrow shape may
        // show fewer than count.
        if (within != null)
        {
            canvas.Save();
            canvas.ClipPath(within, antialias: true);
        }
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(area.Left, area.Right), y = rnd.Range(area.Top, area.Bottom), r = rnd.Range(3.5f, 8.5f);
            // With a tint, the third, sixth and ninth sparkles take it and the others stay white.
            var c = i % 3 == 2 && tint.HasValue ? tint.Value : SKColors.White.WithAlpha(235);
            Ink.Sparkle(canvas, x, y, r, c);
        }
        if (within != null) canvas.Restore();
    }

    /// <summary>Points along a curved hem from left to right: a quadratic from (x0, y0) to (x1, y1) through a sag.</summary>
    public static SKPoint[] Hem(float x0, float y0, float x1, float y1, float sag, int count)
    {
        var pts = new SKPoint[count + 1];
        // count is the number of pieces, at least 1, and gives one point more. A quadratic passes
        // halfway between its chord and its control point, so the control point goes down by 2 *
        // sag to make the middle drop by sag: 12 pieces with sag 4 give 13 points, the seventh 4
        // lower than the ends.
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2 + sag * 2;
        for (int i = 0; i <= count; i++)
        {
            float t = i / (float)count, u = 1 - t;
            pts[i] = new SKPoint(u * u * x0 + 2 * u * t * cx + t * t * x1, u * u * y0 + 2 * u * t * cy + t * t * y1);
        }
        return pts;
    }

    /// <summary>A band of scallops hanging below a hem line: a frill or a lace edge. The hem runs
    /// left to right (or round a neckline), the band lies on its inner side, the scallops outside.</summary>
    public static SKPath Scallops(SKPoint[] hem, float band, float depth)
    {
        // Walks the inner edge of the band from first to last point, then comes back along the hem
        // with one scallop per piece. Points given in the opposite order would turn the band and
        // the scallops to the other side.
        var up = Inward(hem);
        var p = new SKPath();
        p.MoveTo(hem[0].X + up[0].X * band, hem[0].Y + up[0].Y * band);
        for (int i = 1; i < hem.Length; i++) p.LineTo(hem[i].X + up[i].X * band, hem[i].Y + up[i].Y * band);
        for (int i = hem.Length - 1; i > 0; i--)
        {
            var a = hem[i];
            var b = hem[i - 1];
            // A cubic whose two control points are d away bulges to 0.75 d, so 1.3 * depth comes
            // out at 0.975 of the depth. A depth of 0 leaves a straight edge, which DrawSkirt uses
            // for Edge.Band.
            float d = depth * 1.3f;
            p.LineTo(a);
            p.CubicTo(a.X - up[i].X * d, a.Y - up[i].Y * d, b.X - up[i - 1].X * d, b.Y - up[i - 1].Y * d, b.X, b.Y);
        }
        p.Close();
        return p;
    }

    /// <summary>Unit normals on the inner side of a hem line (upward for a left-to-right hem).</summary>
    private static SKPoint[] Inward(SKPoint[] hem)
    {
        var up = new SKPoint[hem.Length];
        for (int i = 0; i < hem.Length; i++)
        {
            // The direction at a point is taken from its two neighbours. At the ends the point
            // itself replaces the missing one.
            var a = hem[Math.Max(0, i - 1)];
            var b = hem[Math.Min(hem.Length - 1, i + 1)];
            // The floor of 0.0001 avoids a division by zero when the neighbours coincide; the
            // normal is then zero as well.
            float tx = b.X - a.X, ty = b.Y - a.Y, l = MathF.Max(1e-4f, MathF.Sqrt(tx * tx + ty * ty));
            // Turns the direction by a quarter: (1, 0) gives (0, -1), which points up because y
            // grows downwards.
            up[i] = new SKPoint(ty / l, -tx / l);
        }
        return up;
    }

    /// <summary>A ruffle along a hem: scallops with gathers.</summary>
    public static void Frill(SKCanvas canvas, SKPoint[] hem, float band, float depth, SKColor color)
    {
        using var frill = Scallops(hem, band, depth);
        Ink.Shape(canvas, frill, color, 2.4f);
        var up = Inward(hem);
        using var gathers = new SKPath();
        // Gathers lie on the points where two scallops meet, from 0.6 of the band to half the
        // depth. The two end points get none, since a line there would fall on the outline.
        for (int i = 1; i < hem.Length - 1; i++)
        {
            gathers.MoveTo(hem[i].X + up[i].X * band * 0.6f, hem[i].Y + up[i].Y * band * 0.6f);
            gathers.LineTo(hem[i].X - up[i].X * depth * 0.5f, hem[i].Y - up[i].Y * depth * 0.5f);
        }
        Lines(canvas, gathers, Pastel.Deep(color), 1.5f, 110);
    }

    /// <summary>A lace edge: a pale scalloped band with little eyelets.</summary>
    public static void Lace(SKCanvas canvas, SKPoint[] hem, float band, float depth, SKColor color)
    {
        using var lace = Scallops(hem, band, depth);
        Ink.Shape(canvas, lace, color, 1.8f);
        var up = Inward(hem);
        using var holes = new SKPath();
        for (int i = 1; i < hem.Length; i++)
        {
            var a = hem[i - 1];
            var b = hem[i];
            float nx = (up[i].X + up[i - 1].X) / 2, ny = (up[i].Y + up[i - 1].Y) / 2;
            // One larger eyelet goes in the middle of the scallop, pushed out along the mean of
            // the two normals, and a smaller one in the band at the scallop's later end. The first
            // point of the hem therefore has none in the band.
            holes.AddCircle((a.X + b.X) / 2 - nx * depth * 0.35f, (a.Y + b.Y) / 2 - ny * depth * 0.35f, 1.8f);
            holes.AddCircle(b.X + up[i].X * band * 0.45f, b.Y + up[i].Y * band * 0.45f, 1.3f);
        }
        Ink.Flat(canvas, holes, Pastel.Deep(color).WithAlpha(150));
    }

    // ----- the arms ---------------------------------------------------------------------------

    // A sleeve is drawn in the right arm's own frame (x outward, y down the arm from the shoulder
    // top), then mirrored onto the left arm.
    public const float ArmX = 313, ArmY = 430, ArmTilt = 10.4f, ArmLength = 160;

    /// <summary>Half the arm's width at <paramref name="y"/> along it: 14 at the shoulder, 10 at the wrist.</summary>
    public static float ArmHalf(float y) => 14 - 4 * Math.Clamp(y / ArmLength, 0, 1);

    public static void OnArms(SKCanvas canvas, Action<SKCanvas, float> draw)
    {
        foreach (float side in (float[])[1, -1])
        {
            // Saved per arm, so what draw clips or moves on one arm does not carry over to the
            // other.
            int save = canvas.Save();
            // Of these transforms the last one applies first: a point is tilted, moved to the
            // shoulder and, for side -1, mirrored about Mid. (0, 160) tilts to about (28.9, 157.4)
            // and lands at (341.9, 587.4), near the lower end of the strip in ForeArms.
            if (side < 0) canvas.Scale(-1, 1, Mid, 0);
            canvas.Translate(ArmX, ArmY);
            canvas.RotateDegrees(-ArmTilt);
            draw(canvas, side);
            canvas.RestoreToCount(save);
        }
    }

    /// <summary>The forearms and hands grown by <paramref name="margin"/>: skirts and wide hems
    /// are clipped around them so the arms stay in front.</summary>
    public static SKPath ForeArms(float margin = 1.5f)
    {
        // The margin widens the strip sideways and grows the two ovals at the hand in both
        // directions. The strip's upper and lower ends, at about 471 and 592, do not move with it.
        float m = margin;
        var right = new SKPath();
        right.MoveTo(311.4f - m, 478.5f);
        right.LineTo(333.5f + m, 471);
        right.QuadTo(344.5f + m, 530, 353 + m, 590);
        right.LineTo(333 - m, 592);
        right.QuadTo(324f - m, 535, 311.4f - m, 478.5f);
        right.Close();
        right.AddOval(new SKRect(Rig.HandRightX - Rig.HandRadius - m, Rig.HandY - Rig.HandRadius - 1 - m,
            Rig.HandRightX + Rig.HandRadius + m, Rig.HandY + Rig.HandRadius + 1 + m));
        right.AddOval(new SKRect(Rig.HandRightX - 13 - 6.5f - m, Rig.HandY - 5 - 8.5f - m,
            Rig.HandRightX - 13 + 6.5f + m, Rig.HandY - 5 + 8.5f + m));
        // Both works on a copy, so the right half is disposed here and the caller owns what is
        // returned.
        var both = Both(right);
        right.Dispose();
        return both;
    }

    /// <summary>Clips the canvas so what follows is drawn behind the forearms and hands.</summary>
    public static void BehindArms(SKCanvas canvas)
    {
        // The clip is added to the current canvas state and not undone here, so callers put this
        // between a save and a restore. Without that, the sleeves and trims drawn later would be
        // cut as well.
        using var arms = ForeArms();
        canvas.ClipPath(arms, SKClipOperation.Difference, antialias: true);
    }

    // ----- the legs ---------------------------------------------------------------------------

    /// <summary>A leg with its foot, grown by <paramref name="e"/> all round (the body's leg at e = 0).
    /// side -1 is her right leg on the left of the picture, +1 the other.</summary>
    public static SKPath Leg(float side, float e, float top = Rig.HipY)
    {
        float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
        // Measures from the leg's centre line, positive towards the outside of the body, so one
        // list of points serves both legs and the toes point outwards.
        float X(float dx) => cx + side * dx;
        float t = Rig.ThighWidth / 2 + e, k = Rig.KneeWidth / 2 + e, a = Rig.AnkleWidth / 2 + e;
        float hip = (side < 0 ? Mid - Rig.HipLeft : Rig.HipRight - Mid) - 25 + e;
        // a already holds e, so the heel moves back by e and the toe forward by e, hence 2 * e in
        // the length. Ankle and sole move by less, 0.5 and 0.7 of it.
        float heel = -a - 1, toe = heel + Rig.FootLength + 2 * e;
        float ankle = Rig.AnkleY - e * 0.5f, sole = Rig.SoleY + e * 0.7f;
        var p = new SKPath();
        p.MoveTo(X(-t + 1), top);
        p.LineTo(X(hip), top);
        p.CubicTo(X(hip), 612, X(t - 1), 640, X(k + 0.5f), Rig.KneeY);
        p.CubicTo(X(k + 2.5f), 690, X(a + 1), 705, X(a), ankle);
        p.CubicTo(X(a + 4), ankle + 6, X(toe - 10), ankle + 6 - e * 0.5f, X(toe - 4), ankle + 11);
        p.CubicTo(X(toe + 1), ankle + 14, X(toe + 1), sole, X(toe - 7), sole);
        p.LineTo(X(heel + 6), sole);
        p.CubicTo(X(heel - 1), sole, X(heel - 2), ankle + 8, X(-a), ankle);
        p.CubicTo(X(-a - 1), 705, X(-k - 1.5f), 690, X(-k), Rig.KneeY);
        p.CubicTo(X(-k), 640, X(-t + 4), 612, X(-t + 1), top);
        p.Close();
        return p;
    }

    /// <summary>Half the leg's width at height <paramref name="y"/> (between the hip and the ankle), for cuffs and bands.</summary>
    public static float LegHalf(float y)
    {
        if (y <= Rig.KneeY)
        {
            float t = Math.Clamp((y - Rig.HipY) / (Rig.KneeY - Rig.HipY), 0, 1);
            // t * (2 - t) narrows the thigh quickly below the hip and levels out at the knee. The
            // last term adds 6 at the hip and fades to 0, so the knee gives KneeWidth / 2, where
            // the other branch starts.
            return Rig.ThighWidth / 2 + (Rig.KneeWidth / 2 - Rig.ThighWidth / 2) * (t * (2 - t)) + 6 * (1 - t) * (1 - t);
        }
        float u = Math.Clamp((y - Rig.KneeY) / (Rig.AnkleY - Rig.KneeY), 0, 1);
        // The calf adds nothing at the knee and the ankle, where the sine is 0, and 2.2 * 1 * 0.5
        // = 1.1 halfway between them.
        float calf = 2.2f * MathF.Sin(u * MathF.PI) * (1 - u);
        return Rig.KneeWidth / 2 + (Rig.AnkleWidth / 2 - Rig.KneeWidth / 2) * u + calf;
    }

    /// <summary>The part of a leg path from <paramref name="top"/> down to <paramref name="bottom"/>.</summary>
    public static SKPath Band(SKPath leg, float top, float bottom)
    {
        using var box = new SKPath();
        // The box is as wide as the picture, so the result keeps the leg's own sides and is cut
        // just at top and bottom.
        box.AddRect(new SKRect(0, top, Rig.Width, bottom));
        return Op(leg, box, SKPathOp.Intersect);
    }

    /// <summary>The hips from the waist to the crotch, for tights, shorts and trousers.</summary>
    public static SKPath Hips(float e, float top = Rig.WaistY - 4)
    {
        // Follows waist and hip e pixels further out. The lower edge comes in towards 612 + e on
        // the centre line, so looser garments also hang lower there.
        return new Symmetric(Mid, top)
            .Line(Rig.WaistRight + e, top)
            .Curve(Rig.WaistRight + e, 562, Rig.HipRight + e, 568, Rig.HipRight + e, Rig.HipY)
            .Line(Rig.HipRight - 2 + e, 600)
            .Line(Mid, 612 + e)
            .Build();
    }

    /// <summary>Half the body's width at height y, along the torso's side (shoulder to crotch).</summary>
    public static float TorsoHalf(float y)
    {
        // The side is a curve with x and y both set by a parameter, so Solve finds the parameter
        // for this y and Bezier then gives x. With Mid at 256 the half width is 66 at y 429 and
        // above, 46 at 545 and 64 at 585. The literals 545 and 585 have to match Rig.WaistY and
        // Rig.HipY, or the pieces would not join.
        if (y <= Rig.WaistY) return Bezier(322, 322, 302, 302, Solve(429, 470, 505, 545, y)) - Mid;
        if (y <= Rig.HipY) return Bezier(302, 302, 320, 320, Solve(545, 562, 568, 585, y)) - Mid;
        // Below the hip the width shrinks by 2 over 15 pixels and then stays the same however far
        // down y lies.
        return Rig.HipRight - Mid - 2 * Math.Clamp((y - Rig.HipY) / 15, 0, 1);
    }

    /// <summary>
    /// One coordinate of a cubic curve at t. Solve uses it with heights and the width functions
    /// with x values or widths.
    /// </summary>
    public static float Bezier(float a, float b, float c, float d, float t)
    {
        float u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    /// <summary>
    /// Finds the parameter for a height by halving the interval 18 times, which leaves an error
    /// below 0.000004. a to d have to rise for this to work. A y outside their range ends up next
    /// to 0 or 1, so callers get the width at the nearer end.
    /// </summary>
    private static float Solve(float a, float b, float c, float d, float y)
    {
        float lo = 0, hi = 1;
        for (int i = 0; i < 18; i++)
        {
            float mid = (lo + hi) / 2;
            if (Bezier(a, b, c, d, mid) < y) lo = mid; else hi = mid;
        }
        return (lo + hi) / 2;
    }

    // ----- skirts -----------------------------------------------------------------------------

    public enum SkirtCut { ALine, Flare, Pleats, Tiers, Bubble, Tutu, Petals, Ball, Pencil, Wrap }

    public enum Edge { None, Frill, Lace, Band }

    /// <summary>How a skirt is cut: from <c>Top</c> (its waistband) to <c>Hem</c>, <c>Width</c> its half width at the hem.</summary>
    public readonly record struct SkirtStyle(
        SkirtCut Cut, float Top, float Hem, float Width, SKColor Color, SKColor? Second,
        Fabric Fabric, SKColor Ink, Edge Edge, SKColor Trim);

    /// <summary>A skirt from the waist down, drawn behind the forearms and hands. A second colour
    /// (the shop's gradient) also scatters sparkles, placed by <paramref name="seed"/>.</summary>
    public static void DrawSkirt(SKCanvas canvas, SkirtStyle s, int seed)
    {
        // The forearm clip set next ends with the restore at the bottom, so callers need not clip,
        // and their later drawing is not cut by it.
        int save = canvas.Save();
        BehindArms(canvas);
        switch (s.Cut)
        {
            case SkirtCut.Tiers:
            {
                float span = s.Hem - s.Top;
                // The longest tier is drawn first and the shorter ones cover its upper part. The
                // hems lie at 1, 0.71 and 0.42 of the length and the widths at 1, 0.89 and 0.78:
                // from 540 to 648 the hems are 648, 616.7 and 585.4.
                for (int tier = 2; tier >= 0; tier--)
                {
                    float hem = s.Top + span * (0.42f + 0.29f * tier);
                    float width = s.Width * (0.78f + 0.11f * tier);
                    using var piece = SkirtShape(s.Top, hem, width, SkirtCut.Flare);
                    Fabrics(canvas, piece, s);
                    if (tier > 0)
                    {
                        using var gathers = new SKPath();
                        // Hem and width of the tier above, from the same fractions with tier - 1,
                        // so the gathers start just under its edge. A change to the fractions has
                        // to be made in both places.
                        float y0 = s.Top + span * (0.42f + 0.29f * (tier - 1));
                        float w0 = s.Width * (0.78f + 0.11f * (tier - 1));
                        for (float x = -w0 + 8; x < w0; x += 12)
                        {
                            gathers.MoveTo(Mid + x, y0 + 6);
                            gathers.LineTo(Mid + x * 1.05f, y0 + 16);
                        }
                        Lines(canvas, gathers, Pastel.Deep(s.Color), 1.5f, 100);
                    }
                }
                break;
            }
            case SkirtCut.Tutu:
            {
                // Three layers from back to front, 9 shorter and 15 narrower per step: a width of
                // 140 gives 140, 125 and 110. The front layer is opaque at the hem and carries the
                // pattern, while the two behind it stay slightly transparent.
                for (int layer = 0; layer < 3; layer++)
                {
                    using var tulle = Tutu(s.Top, s.Hem - layer * 9, s.Width - layer * 15, layer);
                    var c = Pastel.Mix(s.Second ?? s.Color, s.Color, layer / 2f);
                    using var fill = new SKPaint { IsAntialias = true };
                    var b = tulle.Bounds;
                    fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                        [Pastel.Light(c, 0.3f).WithAlpha(245), Pastel.Light(c, 0.1f).WithAlpha(layer == 2 ? (byte)255 : (byte)235)], null, SKShaderTileMode.Clamp);
                    canvas.DrawPath(tulle, fill);
                    if (layer == 2 && s.Fabric != Fabric.Plain) Pattern(canvas, tulle, s.Fabric, s.Ink);
                    Ink.Stroke(canvas, tulle, Pastel.Deep(c), 2.2f);
                    using var creases = new SKPath();
                    for (int i = -3; i <= 3; i++)
                    {
                        creases.MoveTo(Mid + i * 12, s.Top + 12);
                        creases.QuadTo(Mid + i * 20, s.Top + 30, Mid + i * (s.Width - layer * 15) / 3.6f, s.Hem - layer * 9 - 6);
                    }
                    canvas.Save();
                    canvas.ClipPath(tulle, antialias: true);
                    Lines(canvas, creases, Pastel.Deep(c), 1.4f, 70);
                    canvas.Restore();
                }
                using var band = new SKPath();
                // The band covers the upper edges of the three layers, and the extra 3 makes it
                // stand out beyond them at the sides.
                float h = ShirtHalf(s.Top + 6) + 3;
                band.AddRoundRect(new SKRect(Mid - h, s.Top - 2, Mid + h, s.Top + 12), 4, 4);
                Ink.Shape(canvas, band, s.Color, 2.4f);
                break;
            }
            default:
            {
                using var skirt = SkirtShape(s.Top, s.Hem, s.Width, s.Cut);
                Fabrics(canvas, skirt, s);
                // Comes after the fabric so that the folds lie on the pattern and the shade.
                Pleats(canvas, skirt, s);
                break;
            }
        }
        // A tutu has a pointed hem of its own that this line of points would not follow. The other
        // cuts get scallops about 16 wide, since twice the width is divided into width / 8 pieces:
        // 107.6 gives 13. The width has to be 8 or more, or there would be no piece.
        if (s.Edge != Edge.None && s.Cut != SkirtCut.Tutu)
        {
            var pts = Hem(Mid - s.Width - 1, s.Hem - 1, Mid + s.Width + 1, s.Hem - 1, s.Cut is SkirtCut.Ball ? 6 : 3, (int)(s.Width / 8));
            if (s.Edge == Edge.Frill) Frill(canvas, pts, 8, 8, s.Trim);
            else if (s.Edge == Edge.Lace) Lace(canvas, pts, 6, 6, Pastel.Cream);
            else
            {
                using var band = Scallops(pts, 10, 0);
                Ink.Shape(canvas, band, s.Trim, 2.2f);
            }
        }
        // The second colour is what asks for sparkles here, and ShirtArt passes one just for rich
        // rows. The area starts 20 below the waist, clear of sashes and of the overlap with the
        // bodice.
        if (s.Second.HasValue)
        {
            using var within = SkirtShape(s.Top, s.Hem, s.Width, SkirtCut.Flare);
            Sparkles(canvas, new SKRect(Mid - s.Width, s.Top + 20, Mid + s.Width, s.Hem), 9, seed + 17, within);
        }
        canvas.RestoreToCount(save);
    }

    /// <summary>
    /// The body's half width plus 4, the snug fit from which skirts and waistbands start.
    /// </summary>
    private static float ShirtHalf(float y) => TorsoHalf(y) + 4;

    /// <summary>Half the width of a garment that sits snugly on the body at height <paramref name="y"/>.</summary>
    public static float Fit(float y) => ShirtHalf(y);

    /// <summary>A waistband round the waist, from <paramref name="top"/> down <paramref name="height"/> pixels.</summary>
    public static SKPath Waistband(float top, float height)
    {
        // Measured at both edges, so the band follows the body where it widens or narrows. The
        // curves drop by 1.5 in the middle, half of the 3 given to their control points.
        float a = ShirtHalf(top) + 1, b = ShirtHalf(top + height) + 1;
        var p = new SKPath();
        p.MoveTo(Mid - a, top);
        p.QuadTo(Mid, top + 3, Mid + a, top);
        p.LineTo(Mid + b, top + height);
        p.QuadTo(Mid, top + height + 3, Mid - b, top + height);
        p.Close();
        return p;
    }

    /// <summary>How far the outer edge of a leg lies from its centre line at height y (hip to ankle).</summary>
    public static float LegOuter(float y)
    {
        // y is held at the hip from above, and in the lower branch at the ankle, before solving.
        // Both curves have 18.5 at the knee, so the outline has no step there.
        if (y <= Rig.KneeY) return Bezier(39, 39, 23, 18.5f, Solve(Rig.HipY, 612, 640, Rig.KneeY, Math.Max(y, Rig.HipY)));
        return Bezier(18.5f, 20.5f, 14, 13, Solve(Rig.KneeY, 690, 705, Rig.AnkleY, Math.Min(y, Rig.AnkleY)));
    }

    /// <summary>How far the inner edge of a leg lies from its centre line at height y.</summary>
    public static float LegInner(float y)
    {
        // The same scheme as LegOuter with widths of 23 at the hip, 18 at the knee and 13 at the
        // ankle.
        if (y <= Rig.KneeY) return Bezier(23, 20, 18, 18, Solve(Rig.HipY, 612, 640, Rig.KneeY, Math.Max(y, Rig.HipY)));
        return Bezier(18, 19.5f, 14, 13, Solve(Rig.KneeY, 690, 705, Rig.AnkleY, Math.Min(y, Rig.AnkleY)));
    }

    /// <summary>One trouser leg from the hip to <paramref name="hem"/>, <paramref name="e"/> looser than the leg
    /// and widening by <paramref name="flare"/> towards the hem.</summary>
    public static SKPath TrouserLeg(float side, float hem, float e, float flare)
    {
        float cx = side < 0 ? Rig.LegLeftX : Rig.LegRightX;
        const int steps = 14;
        var p = new SKPath();
        // Starts on the centre line at the hip, goes down the outer seam and comes back up the
        // inner one.
        p.MoveTo(Mid, Rig.HipY);
        for (int i = 0; i <= steps; i++)
        {
            // The power of 1.4 keeps the flare low on the leg: halfway down it has reached 0.5 ^
            // 1.4, about 0.38 of its width. hem has to lie below Rig.HipY, because the inner seam
            // divides by that distance.
            float y = Rig.HipY + (hem - Rig.HipY) * i / steps, f = flare * MathF.Pow(i / (float)steps, 1.4f);
            p.LineTo(cx + side * (LegOuter(y) + e + f), y);
        }
        // The inner seam keeps close to the leg so the gap between the legs shows.
        float inner = 612 + e * 0.5f;
        for (int i = steps; i >= 0; i--)
        {
            float y = inner + (hem - inner) * i / steps, f = flare * MathF.Pow((y - Rig.HipY) / (hem - Rig.HipY), 1.4f);
            // The inner seam takes 0.4 of the ease and 0.3 of the flare, so a wide leg grows
            // mainly outwards.
            float x = cx - side * (LegInner(y) + e * 0.4f + f * 0.3f);
            // Stops the inner seam at the centre line, so a loose or flared leg does not cross
            // into the other one.
            if (side * (x - Mid) < 0) x = Mid;
            p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>One layer of tulle: puffed out from the waist, with a pointed hem.</summary>
    private static SKPath Tutu(float top, float hem, float width, int layer)
    {
        float w0 = ShirtHalf(top);
        var p = new SKPath();
        p.MoveTo(Mid - w0, top);
        p.LineTo(Mid + w0, top);
        p.CubicTo(Mid + w0 + 26, top + 2, Mid + width, top + (hem - top) * 0.35f, Mid + width, hem - 10);
        int n = 14;
        // Walks the hem from right to left in 14 steps. The ends rise by 10 against the middle,
        // and the points alternate between 8 below and 6 above that curve. Odd layers move 3 down,
        // so their points do not lie level with those of the other layers.
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, x = Mid + width * (1 - 2 * t);
            float y = hem - 10 * MathF.Pow(MathF.Abs(1 - 2 * t), 2) + (i % 2 == 1 ? 8 : -6) + (layer % 2) * 3;
            p.LineTo(x, y);
        }
        p.CubicTo(Mid - width, top + (hem - top) * 0.35f, Mid - w0 - 26, top + 2, Mid - w0, top);
        p.Close();
        return p;
    }

    private static void Fabrics(SKCanvas canvas, SKPath path, SkirtStyle s)
    {
        if (s.Second is { } to) Glow(canvas, path, s.Color, to, s.Fabric, s.Ink);
        else Cloth(canvas, path, s.Color, s.Fabric, s.Ink);
        // One soft shade down the far sides, under the waist.
        var b = path.Bounds;
        // The shade reaches 16 into the skirt at the sides and 6 at the top. The rectangles begin
        // outside the path, where Shadow cuts them off.
        using var shade = new SKPath();
        shade.AddRect(new SKRect(b.Left - 6, b.Top, b.Left + 16, b.Bottom + 4));
        shade.AddRect(new SKRect(b.Right - 16, b.Top, b.Right + 6, b.Bottom + 4));
        shade.AddRect(new SKRect(b.Left, b.Top - 6, b.Right, b.Top + 6));
        Shadow(canvas, path, shade, Pastel.Shade(s.Second ?? s.Color).WithAlpha(150), 6);
        // A second outline, because the shade lies over the inner half of the one drawn with the
        // fabric.
        Ink.Stroke(canvas, path, Pastel.Deep(s.Second is { } t ? Pastel.Mix(s.Color, t, 0.5f) : s.Color));
    }

    /// <summary>
    /// Draws the folds for a cut, running from the fitted waist to the hem in the same proportion
    /// of either width. ALine and Pencil have no case, so the last call strokes an empty path for
    /// them.
    /// </summary>
    private static void Pleats(SKCanvas canvas, SKPath skirt, SkirtStyle s)
    {
        float w0 = ShirtHalf(s.Top);
        using var lines = new SKPath();
        switch (s.Cut)
        {
            case SkirtCut.Pleats:
            {
                using var wedges = new SKPath();
                int n = 5;
                // Eleven lines from -5 to 5 and ten wedges between them. A wedge shades the first
                // 45 percent of the gap to the next line, which gives the fold its depth, and it
                // ends 8 below the hem, so it has to be clipped to the skirt.
                for (int i = -n; i <= n; i++)
                {
                    float a = i / (float)n;
                    lines.MoveTo(Mid + w0 * a * 0.95f, s.Top + 4);
                    lines.LineTo(Mid + s.Width * a * 0.98f, s.Hem + 6);
                    if (i < n)
                    {
                        float b = (i + 0.45f) / n;
                        wedges.MoveTo(Mid + w0 * a * 0.95f, s.Top + 4);
                        wedges.LineTo(Mid + s.Width * a * 0.98f, s.Hem + 8);
                        wedges.LineTo(Mid + s.Width * b * 0.98f, s.Hem + 8);
                        wedges.Close();
                    }
                }
                canvas.Save();
                canvas.ClipPath(skirt, antialias: true);
                Ink.Flat(canvas, wedges, Pastel.Shade(s.Color).WithAlpha(90));
                canvas.Restore();
                Lines(canvas, lines, Pastel.Deep(s.Color), 1.6f, 130);
                return;
            }
            case SkirtCut.Flare:
            case SkirtCut.Ball:
            case SkirtCut.Petals:
            {
                // n has to match the number of scallops or petals that SkirtShape puts on half the
                // hem, so that a fold ends where two of them meet, at i / n of the width.
                int n = s.Cut == SkirtCut.Ball ? 4 : 3;
                for (int i = 1; i < n; i++)
                {
                    float x = s.Width * i / n;
                    foreach (float side in (float[])[-1, 1])
                    {
                        lines.MoveTo(Mid + side * w0 * i / n * 0.8f, s.Top + 26);
                        lines.QuadTo(Mid + side * (x * 0.7f), (s.Top + s.Hem) / 2, Mid + side * x, s.Hem + 2);
                    }
                }
                break;
            }
            case SkirtCut.Bubble:
                for (float x = -s.Width + 16; x < s.Width - 8; x += 14)
                {
                    lines.MoveTo(Mid + x, s.Hem - 12);
                    lines.LineTo(Mid + x * 0.95f, s.Hem - 2);
                }
                break;
            case SkirtCut.Wrap:
                // The wrap has one strong fold, from the right of the waist to 0.3 of the width
                // left of the centre, so it sets its own line weight and returns.
                lines.MoveTo(Mid + w0 - 8, s.Top + 4);
                lines.QuadTo(Mid + 10, (s.Top + s.Hem) / 2, Mid - s.Width * 0.3f, s.Hem + 4);
                Lines(canvas, lines, Pastel.Deep(s.Color), 2.2f, 170);
                return;
        }
        Lines(canvas, lines, Pastel.Deep(s.Color), 1.6f, 90);
    }

    /// <summary>A skirt's outline: waist, hip, flare and a hem shaped after the cut.</summary>
    public static SKPath SkirtShape(float top, float hem, float width, SkirtCut cut)
    {
        float w0 = ShirtHalf(top);
        // How far the skirt stands off the hip depends on the cut: 4 for a pencil, 6 for the
        // straighter cuts and 9 for the rest.
        float hip = Rig.HipRight - Mid + (cut switch { SkirtCut.Pencil => 4, SkirtCut.ALine or SkirtCut.Pleats or SkirtCut.Wrap => 6, _ => 9 });
        var h = new Symmetric(Mid, top).Line(Mid + w0, top);
        float from = Mid + w0, fromY = top;
        // The curve over the hip needs a start at least 12 above it; a lower one goes straight on
        // to the side. The hip point moves out by 12 percent of what the hem is wider: hip 70 and
        // width 120 give 76, and a hem narrower than the hip adds nothing.
        if (top < Rig.HipY - 12)
        {
            float at = hip + Math.Max(0, width - hip) * 0.12f;
            h.Curve(Mid + w0 + 1, top + (Rig.HipY - top) * 0.5f, Mid + at - 2, Rig.HipY - 14, Mid + at, Rig.HipY);
            from = Mid + at;
            fromY = Rig.HipY;
        }
        float fx = from - Mid;
        if (cut == SkirtCut.Bubble)
        {
            // A bubble is widest just above the hem, then turns in by 26 and ends 8 below it on
            // the centre line. It returns early, because the side curve used for the other cuts
            // would run on to the outer corner.
            h.Curve(Mid + fx + (width - fx) * 0.7f, fromY + (hem - fromY) * 0.3f, Mid + width + 4, hem - 24, Mid + width - 2, hem - 8)
             .Curve(Mid + width - 6, hem + 2, Mid + width - 18, hem + 4, Mid + width - 26, hem + 2)
             .Quad(Mid + width * 0.4f, hem + 8, Mid, hem + 8);
            return h.Build();
        }
        // The second control point lies just 3 inside the final width, so the side comes down to
        // the hem almost upright.
        h.Curve(Mid + fx + (width - fx) * 0.35f, fromY + (hem - fromY) * 0.3f, Mid + width - 3, hem - (hem - fromY) * 0.3f, Mid + width, hem);
        switch (cut)
        {
            case SkirtCut.Flare:
            case SkirtCut.Ball:
            {
                int n = cut == SkirtCut.Ball ? 4 : 3;
                float sag = cut == SkirtCut.Ball ? 10 : 5;
                // Height of the hem at a distance x from the centre: hem itself at the sides and
                // sag lower in the middle.
                float Y(float x) => hem + sag * (1 - (x / width) * (x / width));
                for (int i = 0; i < n; i++)
                {
                    // Scallops run from the side to the centre, because Symmetric builds the right
                    // half in that direction. Control points 11 lower give a dip of about 8, three
                    // quarters of it. The last scallop ends at x1 = 0, on the centre line, where
                    // the mirrored half joins.
                    float x0 = width * (1 - i / (float)n), x1 = width * (1 - (i + 1) / (float)n), d = x0 - x1;
                    h.Curve(Mid + x0 - d * 0.15f, Y(x0) + 11, Mid + x1 + d * 0.15f, Y(x1) + 11, Mid + x1, Y(x1));
                }
                break;
            }
            case SkirtCut.Petals:
            {
                int n = 3;
                for (int i = 0; i < n; i++)
                {
                    // A petal is two curves: down to a tip 18 below the hem and back up to 2 below
                    // it. With three per half the tips lie at 5/6, 1/2 and 1/6 of the width.
                    float x0 = width * (1 - i / (float)n), x1 = width * (1 - (i + 1) / (float)n), d = x0 - x1;
                    float tip = Mid + x1 + d * 0.5f;
                    h.Quad(Mid + x0 - d * 0.1f, hem + 10, tip, hem + 18 - i * 0);
                    h.Quad(Mid + x1 + d * 0.1f, hem + 10, Mid + x1, hem + 2);
                }
                break;
            }
            default:
                // ALine, Pleats, Pencil and Wrap end in one smooth curve, 7 lower in the middle
                // than at the sides.
                h.Quad(Mid + width * 0.5f, hem + 7, Mid, hem + 7);
                break;
        }
        return h.Build();
    }
}
