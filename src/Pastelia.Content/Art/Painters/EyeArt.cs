/*
 * Paints a pair of eyes from a table of looks, running the same code twice with the canvas
 * mirrored for the right eye. Draw picks the look, sets the origin on the eye centre and sends the
 * form to its painter; Open, the fullest one, builds white, iris, tears, lash band and lashes in
 * that order. The lid curves come from a Lids record, and LidPoint and LidNormal let lashes,
 * creases and bands follow them. Local -x points to the outer corner in both eyes, and only the
 * highlights use hs to undo the mirroring. Shop looks get a glow beneath, glitter in a drawn iris
 * and sparkles on top.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Big anime eyes, both in one item, centred on the rig's eye points. Each item is a look:
/// a form (open, closed arcs, wink, dots, hearts...), a cut of the lids, a pupil, lashes,
/// highlights and an iris colour. The shop's eyes add two-tone irises, glitter and sparkles.
/// </summary>
[CategoryArt("eye")]
public static class EyeArt
{
    /// <summary>
    /// Must match the length of Looks. A larger value lets Draw index past the end of the table,
    /// and a smaller one makes the last looks unreachable.
    /// </summary>
    public const int Count = 61;

    /// <summary>
    /// Open, Teary, Shocked and the left eye of Wink all go through the Open method, which tests
    /// for Teary and Shocked itself. The remaining forms have painters of their own that draw no
    /// iris.
    /// </summary>
    private enum Form { Open, Happy, Sleep, Wink, Squeeze, Dot, Teary, Shocked, Dizzy, Hearts, Stars, Laugh, Serene }

    /// <summary>
    /// Shapes the lids through LidsOf for Open, Teary, Shocked, Happy, Sleep, Wink and Dot. Laugh,
    /// Serene, Squeeze, Dizzy, Hearts and Stars use fixed outlines, so changing the cut of such a
    /// look changes nothing.
    /// </summary>
    private enum Cut { Round, Almond, Cat, Droopy, Sleepy, Wide }

    /// <summary>
    /// Read only by the Iris method, so it matters just for forms that reach Open; in a Happy or
    /// Dot look the value has no effect.
    /// </summary>
    private enum Pupil { Round, Slit, Star, Heart, Ring, Flower, Sparkle, Moon, Glass }

    /// <summary>Shine: 0 two dots, 1 big oval and dot, 2 star glint, 3 many glints, 4 lower crescent.</summary>
    private readonly record struct Look(
        Form Form, Cut Cut, Pupil Pupil, int Lashes, int Shine, SKColor Iris,
        SKColor Iris2 = default, bool Lower = false, bool Shop = false);

    /// <summary>
    /// The hue runs on a scale of degrees, up to 356 in the colours below, while s and v are
    /// fractions of 1.
    /// </summary>
    private static SKColor Hue(float h, float s = 0.5f, float v = 0.82f) => Pastel.Hsv(h, s, v);

    /// <summary>
    /// Static fields are initialised in textual order, so these colours must stay above Looks.
    /// Moved below it, they would still be default, fully transparent, when the table copies them.
    /// </summary>
    private static readonly SKColor Brown = Hue(22, 0.55f, 0.66f), Hazel = Hue(38, 0.55f, 0.7f),
        Amber = Hue(34, 0.72f, 0.9f), Honey = Hue(45, 0.62f, 0.92f), Green = Hue(135, 0.45f, 0.68f),
        Emerald = Hue(155, 0.6f, 0.62f), Teal = Hue(180, 0.5f, 0.68f), Aqua = Hue(188, 0.45f, 0.85f),
        Sky = Hue(205, 0.5f, 0.9f), Blue = Hue(220, 0.58f, 0.8f), Indigo = Hue(240, 0.45f, 0.7f),
        Violet = Hue(265, 0.45f, 0.8f), Lilac = Hue(282, 0.35f, 0.86f), Pink = Hue(330, 0.42f, 0.95f),
        Rose = Hue(345, 0.5f, 0.86f), Red = Hue(356, 0.6f, 0.8f), Mint = Hue(160, 0.35f, 0.84f),
        Grey = Hue(230, 0.14f, 0.66f), Coral = Hue(12, 0.5f, 0.95f), Magenta = Hue(310, 0.5f, 0.85f),
        Gold = Hue(46, 0.7f, 0.95f), Silver = Hue(250, 0.12f, 0.86f);

    /// <summary>
    /// The position in this table is the item's index, so inserting or reordering rows changes what
    /// existing indexes draw; add new looks at the end and raise Count. An omitted Iris2 stays at
    /// alpha 0, which the painters read as "no second colour" and replace with a tint of Iris.
    /// Serene has no such fallback, so its row names Iris2.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(Form.Open, Cut.Round, Pupil.Round, 1, 1, Brown),                       // 0
        new(Form.Open, Cut.Round, Pupil.Round, 2, 0, Sky),
        new(Form.Open, Cut.Almond, Pupil.Round, 2, 1, Green),
        new(Form.Open, Cut.Cat, Pupil.Slit, 1, 1, Amber),
        new(Form.Open, Cut.Droopy, Pupil.Round, 1, 1, Violet, Lower: true),
        new(Form.Open, Cut.Sleepy, Pupil.Round, 2, 0, Teal),                       // 5
        new(Form.Happy, Cut.Round, Pupil.Round, 1, 0, Brown),
        new(Form.Wink, Cut.Round, Pupil.Round, 2, 1, Blue),
        new(Form.Open, Cut.Round, Pupil.Star, 1, 0, Pink),
        new(Form.Open, Cut.Round, Pupil.Heart, 2, 0, Rose),
        new(Form.Open, Cut.Wide, Pupil.Round, 3, 1, Lilac, Lower: true),           // 10
        new(Form.Sleep, Cut.Round, Pupil.Round, 2, 0, Brown),
        new(Form.Dot, Cut.Round, Pupil.Round, 0, 1, Brown),
        new(Form.Squeeze, Cut.Round, Pupil.Round, 0, 0, Brown),
        new(Form.Open, Cut.Almond, Pupil.Ring, 1, 0, Aqua),
        new(Form.Teary, Cut.Round, Pupil.Round, 2, 3, Sky),                        // 15
        new(Form.Open, Cut.Cat, Pupil.Round, 3, 2, Emerald),
        new(Form.Open, Cut.Round, Pupil.Round, 1, 3, Honey),
        new(Form.Open, Cut.Droopy, Pupil.Glass, 1, 1, Grey),
        new(Form.Open, Cut.Sleepy, Pupil.Slit, 1, 0, Red),
        new(Form.Hearts, Cut.Round, Pupil.Round, 1, 0, Pink),                      // 20
        new(Form.Stars, Cut.Round, Pupil.Round, 1, 0, Honey),
        new(Form.Wink, Cut.Almond, Pupil.Star, 3, 0, Pink),
        new(Form.Open, Cut.Almond, Pupil.Round, 1, 1, Coral, Lower: true),
        new(Form.Shocked, Cut.Wide, Pupil.Round, 1, 0, Brown),
        new(Form.Dizzy, Cut.Round, Pupil.Round, 0, 0, Violet),                     // 25
        new(Form.Open, Cut.Round, Pupil.Round, 2, 4, Indigo),
        new(Form.Open, Cut.Cat, Pupil.Slit, 2, 1, Magenta),
        new(Form.Open, Cut.Droopy, Pupil.Heart, 2, 1, Lilac),
        new(Form.Laugh, Cut.Almond, Pupil.Round, 3, 0, Brown),
        new(Form.Open, Cut.Round, Pupil.Star, 2, 1, Mint),                         // 30
        new(Form.Open, Cut.Almond, Pupil.Round, 3, 4, Violet),
        new(Form.Open, Cut.Sleepy, Pupil.Round, 2, 1, Hazel, Lower: true),
        new(Form.Open, Cut.Wide, Pupil.Round, 2, 2, Sky),
        new(Form.Open, Cut.Cat, Pupil.Ring, 2, 0, Teal),
        new(Form.Dot, Cut.Wide, Pupil.Round, 0, 3, Indigo),                        // 35
        new(Form.Sleep, Cut.Almond, Pupil.Round, 0, 0, Brown),
        new(Form.Open, Cut.Round, Pupil.Flower, 2, 0, Magenta),
        new(Form.Open, Cut.Droopy, Pupil.Round, 3, 3, Green),
        new(Form.Teary, Cut.Droopy, Pupil.Round, 1, 1, Violet),
        new(Form.Open, Cut.Almond, Pupil.Slit, 2, 2, Gold),                        // 40
        new(Form.Open, Cut.Round, Pupil.Sparkle, 1, 0, Aqua),
        new(Form.Open, Cut.Round, Pupil.Star, 2, 3, Violet, Sky, Shop: true),      // 42 shop
        new(Form.Open, Cut.Almond, Pupil.Heart, 3, 1, Pink, Gold, Lower: true, Shop: true),
        new(Form.Open, Cut.Wide, Pupil.Sparkle, 3, 3, Aqua, Mint, Shop: true),
        new(Form.Open, Cut.Cat, Pupil.Slit, 3, 2, Gold, Amber, Shop: true),        // 45 shop
        new(Form.Open, Cut.Round, Pupil.Round, 1, 1, Rose),
        new(Form.Stars, Cut.Round, Pupil.Round, 2, 0, Gold, Pink, Shop: true),     // 47 shop
        new(Form.Open, Cut.Sleepy, Pupil.Heart, 2, 0, Pink),
        new(Form.Wink, Cut.Round, Pupil.Star, 1, 1, Sky),
        new(Form.Open, Cut.Droopy, Pupil.Round, 2, 0, Grey, Lower: true),          // 50
        new(Form.Open, Cut.Round, Pupil.Flower, 3, 3, Pink, Sky, Shop: true),      // 51 shop
        new(Form.Open, Cut.Cat, Pupil.Round, 3, 1, Red),
        new(Form.Hearts, Cut.Round, Pupil.Round, 2, 0, Rose, Lilac, Shop: true),   // 53 shop
        new(Form.Open, Cut.Almond, Pupil.Moon, 3, 2, Silver, Lilac, Lower: true, Shop: true), // 54 shop
        new(Form.Open, Cut.Wide, Pupil.Round, 1, 4, Honey),                        // 55
        new(Form.Open, Cut.Round, Pupil.Round, 2, 0, Hue(18, 0.6f, 0.5f), Lower: true),
        new(Form.Teary, Cut.Round, Pupil.Star, 3, 3, Mint, Pink, Shop: true),      // 57 shop
        new(Form.Open, Cut.Almond, Pupil.Ring, 2, 1, Teal),
        new(Form.Serene, Cut.Wide, Pupil.Round, 3, 0, Brown, Iris2: Pink),
        new(Form.Open, Cut.Cat, Pupil.Slit, 1, 0, Lilac),                          // 60
    ];

    private static readonly SKColor LashInk = new(0x4E, 0x34, 0x46);
    private static readonly SKColor White = new(0xFF, 0xFE, 0xFD);

    public static void Draw(SKCanvas canvas, int index)
    {
        // As unsigned, a negative index is larger than Count, so this one test covers both ends of
        // the range.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        var look = Looks[index];
        // Shop lashes are tinted toward a deep shade of their own iris; other looks share the
        // plain lash colour.
        var lash = look.Shop ? Pastel.Mix(LashInk, Pastel.Deep(look.Iris), 0.35f) : LashInk;
        for (int e = 0; e < 2; e++)
        {
            bool left = e == 0;
            // The depth is kept so that RestoreToCount at the end of the pass drops the
            // translation and mirroring before the next eye starts.
            int save = canvas.Save();
            canvas.Translate(left ? Rig.EyeLeftX : Rig.EyeRightX, Rig.EyeY);
            if (!left) canvas.Scale(-1, 1);              // local -x is always the outer corner
            float hs = left ? 1 : -1;                    // keeps the light on the upper left in both eyes
            // The seed depends on nothing but the index and the eye, so a look gets the same seed
            // at each draw while its two eyes differ: index 42 gives 332603 for the left and
            // 332634 for the right.
            var rnd = new ArtRandom(index * 7919 + e * 31 + 5);
            // Painted before the eye so that the glow lies beneath the lids and lashes; the
            // sparkles come after the switch to sit on top.
            if (look.Shop) Shadow(canvas, look);
            switch (look.Form)
            {
                case Form.Happy: Arc(canvas, look, lash, up: true); break;
                case Form.Sleep: Arc(canvas, look, lash, up: false); break;
                case Form.Laugh: Laugh(canvas, lash); break;
                case Form.Serene: Serene(canvas, look, lash); break;
                // The guard closes the right eye only. For the left eye it fails and Wink falls to
                // the default, which draws it open.
                case Form.Wink when !left: Arc(canvas, look, lash, up: true); break;
                case Form.Squeeze: Squeeze(canvas, lash); break;
                case Form.Dot: Dot(canvas, look, hs); break;
                case Form.Dizzy: Dizzy(canvas, look, lash); break;
                case Form.Hearts: Symbol(canvas, look, hs, heart: true); break;
                case Form.Stars: Symbol(canvas, look, hs, heart: false); break;
                // Takes Open, Teary, Shocked and the left eye of Wink. A new Form without a case
                // of its own would also be drawn as an open eye.
                default: Open(canvas, look, lash, hs, ref rnd); break;
            }
            if (look.Shop) ShopSparkles(canvas, look, left);
            canvas.RestoreToCount(save);
        }
    }

    // ----- the open eye ---------------------------------------------------------------------

    private readonly record struct Lids(float W, float Top, float Bottom, float OuterY, float InnerY);

    /// <summary>
    /// W is the distance to the outer corner, Top and Bottom are the lids' heights, and the last
    /// two numbers are the corner heights. Y grows downward, so Cat's -11 lifts the outer corner
    /// while Droopy's 11 lowers it. Sleepy differs mainly in its top lid, 13 high against Round's
    /// 36.
    /// </summary>
    private static Lids LidsOf(Cut cut) => cut switch
    {
        Cut.Almond => new(35, 30, 27, 3, 6),
        Cut.Cat => new(34, 32, 29, -11, 9),
        Cut.Droopy => new(34, 34, 30, 11, -2),
        Cut.Sleepy => new(34, 13, 34, 5, 4),
        Cut.Wide => new(35, 38, 37, 0, 1),
        _ => new(33, 36, 35, 2, 2),
    };

    private static SKPath TopLid(Lids l)
    {
        var p = new SKPath();
        p.MoveTo(-l.W, l.OuterY);
        // A cubic reaches only about three quarters of the way to its control points, hence the
        // factors near 1.3. For Round the controls lie at y -44.8 and -47, and the middle of the
        // lid at -33.9, about 36 above the corners at 2. The inner corner is at 0.9 W, so the eye
        // is a little shorter toward the nose.
        p.CubicTo(-l.W * 0.82f, l.OuterY - l.Top * 1.3f, l.W * 0.5f, l.InnerY - l.Top * 1.36f, l.W * 0.9f, l.InnerY);
        return p;
    }

    private static SKPath EyeShape(Lids l)
    {
        // Continues from the inner corner, where TopLid stops, back along the bottom to the outer
        // corner. LidPoint repeats the control points of both curves, so change them together or
        // the lashes will drift off the edge of the eye.
        var p = TopLid(l);
        p.CubicTo(l.W * 0.72f, l.InnerY + l.Bottom * 1.2f, -l.W * 0.66f, l.OuterY + l.Bottom * 1.28f, -l.W, l.OuterY);
        p.Close();
        return p;
    }

    /// <summary>
    /// Paints from back to front. White, lid shade and iris come first, the last two clipped to the
    /// eye; tears follow, and the lines go last so that they cover the clipped edges.
    /// </summary>
    private static void Open(SKCanvas canvas, Look look, SKColor lash, float hs, ref ArtRandom rnd)
    {
        var lids = LidsOf(look.Cut);
        bool shocked = look.Form == Form.Shocked;
        using var eye = EyeShape(lids);

        // White, with the lid's soft shadow along the top.
        using (var white = new SKPaint { IsAntialias = true, Color = White }) canvas.DrawPath(eye, white);
        canvas.Save();
        canvas.ClipPath(eye, antialias: true);
        // Starts from the higher of the two corners, the one with the smaller y. For Round that
        // gives -34, so the shade spans y -54 to -22 before blurring, and the clip leaves just the
        // part below the lid.
        float top = Math.Min(lids.OuterY, lids.InnerY) - lids.Top;
        using (var lidShade = Ink.Oval(0, top - 4, lids.W * 1.3f, 16))
        {
            using var soft = new SKPaint { IsAntialias = true, Color = new SKColor(0xC9, 0xBE, 0xDC, 0xA0) };
            soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawPath(lidShade, soft);
        }

        // Iris: as tall as an open eye even when the lid is lowered.
        var full = LidsOf(look.Cut == Cut.Sleepy ? Cut.Round : look.Cut);
        float ry = (full.Top + full.Bottom) / 2 * (shocked ? 0.42f : 0.94f);
        float rx = full.W * (shocked ? 0.36f : 0.74f);
        // Centres the iris between the lids, shifts it by half the mean corner height and then
        // lowers it a little. Round gives -0.5 + 1 + 3 = 3.5; Sleepy, with the same lids, gets
        // 6.5.
        float iy = (full.Bottom - full.Top) / 2 + (full.OuterY + full.InnerY) / 4 + (look.Cut == Cut.Sleepy ? 6 : 3);
        // Positive local x is toward the nose in both eyes, so this turns the gaze slightly
        // inward; shocked pupils sit dead centre.
        float ix = shocked ? 0 : 1.5f;
        Iris(canvas, look, ix, iy, rx, ry, hs, ref rnd);
        canvas.Restore();

        // Called after the clip is lifted, because the falling drop hangs below the eye. The pool
        // sets a clip of its own.
        if (look.Form == Form.Teary) Tears(canvas, lids, eye);

        // Lines: a tapered upper lash band, thick at the outer end, and a soft lower line.
        using (var band = LashBand(lids, 7f, 2.2f)) Ink.Flat(canvas, band, lash);
        // The outline adds 0.6 on either side of the band, which matters most at its thin inner
        // end.
        using (var band = LashBand(lids, 7f, 2.2f)) Ink.Stroke(canvas, band, lash, 1.2f);
        // The bottom lid runs from inner to outer corner, so 0.42 to 0.97 draws the outer part and
        // leaves the side by the nose open.
        using (var lower = Along(lids, top: false, 0.42f, 0.97f, 1.5f))
            Ink.Stroke(canvas, lower, lash.WithAlpha(150), 2.2f);
        if (look.Lashes >= 2)
        {
            // On the top lid t starts at the outer corner, so the crease stops short of the nose;
            // an offset of 8 keeps it clear of the lash band, which is at most 7 thick.
            using var crease = Along(lids, top: true, 0.12f, 0.68f, 8f);
            Ink.Stroke(canvas, crease, lash.WithAlpha(80), 1.8f);
        }
        Lashes(canvas, lids, look.Lashes, lash);
        if (look.Lower) LowerLashes(canvas, lids, lash);
    }

    /// <summary>
    /// The standard cubic Bézier formula, needed because lashes and bands are placed at chosen
    /// values of t. The weights sum to 1, and t of 0 and 1 return a and d exactly.
    /// </summary>
    private static SKPoint Bezier(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float t)
    {
        float u = 1 - t;
        return new SKPoint(
            u * u * u * a.X + 3 * u * u * t * b.X + 3 * u * t * t * c.X + t * t * t * d.X,
            u * u * u * a.Y + 3 * u * u * t * b.Y + 3 * u * t * t * c.Y + t * t * t * d.Y);
    }

    /// <summary>A point on a lid (top: outer to inner corner; bottom: inner to outer corner).</summary>
    private static SKPoint LidPoint(Lids l, bool top, float t)
    {
        // Both corners have to agree with TopLid and EyeShape. The bottom curve swaps the ends, so
        // t = 0 is the outer corner on top but the inner corner below.
        var o = new SKPoint(-l.W, l.OuterY);
        var i = new SKPoint(l.W * 0.9f, l.InnerY);
        return top
            ? Bezier(o, new(-l.W * 0.82f, l.OuterY - l.Top * 1.3f), new(l.W * 0.5f, l.InnerY - l.Top * 1.36f), i, t)
            : Bezier(i, new(l.W * 0.72f, l.InnerY + l.Bottom * 1.2f), new(-l.W * 0.66f, l.OuterY + l.Bottom * 1.28f), o, t);
    }

    /// <summary>The lid's outward normal (away from the eye) at t.</summary>
    private static SKPoint LidNormal(Lids l, bool top, float t)
    {
        // Takes the direction from two nearby points, clamped so that t stays within 0 to 1 at the
        // corners, and turns it a quarter. On the top lid, moving right (dx > 0, dy = 0) gives (0,
        // -1), upward; on the bottom, moving left gives (0, 1), downward. The floor on the length
        // prevents a division by zero.
        var a = LidPoint(l, top, Math.Max(0, t - 0.01f));
        var b = LidPoint(l, top, Math.Min(1, t + 0.01f));
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
        // Top runs outer to inner (left to right), bottom inner to outer: both keep the eye on the right hand.
        return new SKPoint(dy / len, -dx / len);
    }

    /// <summary>A stretch of a lid from t0 to t1, pushed outward by offset.</summary>
    private static SKPath Along(Lids l, bool top, float t0, float t1, float offset)
    {
        var p = new SKPath();
        // Seventeen points make sixteen straight pieces, with both t0 and t1 included. The offset
        // is applied along the normal at each point, so the line keeps its distance from the lid
        // round the bend.
        for (int k = 0; k <= 16; k++)
        {
            float t = t0 + (t1 - t0) * k / 16f;
            var pt = LidPoint(l, top, t);
            var n = LidNormal(l, top, t);
            float x = pt.X + n.X * offset, y = pt.Y + n.Y * offset;
            if (k == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        return p;
    }

    /// <summary>The upper lash line as a filled band: outer thickness tapering to the inner corner.</summary>
    private static SKPath LashBand(Lids l, float outer, float inner)
    {
        const int n = 24;
        var p = new SKPath();
        var start = LidPoint(l, true, 0);
        // Begins slightly outside and below the outer corner, giving the band a small pointed
        // tail.
        p.MoveTo(start.X - 2, start.Y + 2);
        for (int k = 0; k <= n; k++)
        {
            float t = k / (float)n;
            var pt = LidPoint(l, true, t);
            var nn = LidNormal(l, true, t);
            // The thickness falls from outer at t = 0 to inner at t = 1. The power below 1 keeps
            // it fuller than a straight taper: with 7 and 2.2 the middle is 4.96 thick rather than
            // 4.6.
            float th = inner + (outer - inner) * MathF.Pow(1 - t, 0.8f);
            p.LineTo(pt.X + nn.X * th, pt.Y + nn.Y * th);
        }
        // Returns along the lid one unit inside the eye, so the band overlaps the white and leaves
        // no gap at the edge.
        for (int k = n; k >= 0; k--)
        {
            var pt = LidPoint(l, true, k / (float)n);
            var nn = LidNormal(l, true, k / (float)n);
            p.LineTo(pt.X - nn.X * 1f, pt.Y - nn.Y * 1f);
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// Fills the iris, then draws pupil, glow and glitter inside a clip so that they cannot spill
    /// over its rim. The rim line and highlights come after that clip is lifted; otherwise half the
    /// line's width and any highlight crossing the rim would be cut. Open's clip to the eye still
    /// applies to them.
    /// </summary>
    private static void Iris(SKCanvas canvas, Look look, float cx, float cy, float rx, float ry, float hs, ref ArtRandom rnd)
    {
        var c1 = look.Iris;
        // Alpha 0 marks a look without a second colour, so the lower iris becomes a lighter tint
        // of the first.
        var c2 = look.Iris2.Alpha == 0 ? Pastel.Light(c1, 0.45f) : look.Iris2;
        var deep = Pastel.Mix(Pastel.Deep(c1), LashInk, 0.35f);
        using var iris = Ink.Oval(cx, cy, rx, ry);
        // Runs from top to bottom of the iris, dark under the lid and light below, as if lit from
        // above.
        Ink.Gradient(canvas, iris, cy - ry, cy + ry, [deep, c1, Pastel.Mix(c1, c2, 0.6f), Pastel.Light(c2, 0.25f)], [0.05f, 0.4f, 0.75f, 1f]);
        canvas.Save();
        canvas.ClipPath(iris, antialias: true);
        var pupilInk = Pastel.Mix(deep, LashInk, 0.4f);
        switch (look.Pupil)
        {
            case Pupil.Round:
                using (var p = Ink.Oval(cx, cy + 1, rx * 0.42f, ry * 0.44f)) Ink.Flat(canvas, p, pupilInk.WithAlpha(235));
                break;
            case Pupil.Slit:
                using (var p = Ink.Oval(cx, cy, rx * 0.16f, ry * 0.72f)) Ink.Flat(canvas, p, pupilInk);
                break;
            case Pupil.Ring:
                using (var p = Ink.Oval(cx, cy + 1, rx * 0.4f, ry * 0.42f)) Ink.Flat(canvas, p, pupilInk);
                using (var ring = Ink.Oval(cx, cy + 1, rx * 0.66f, ry * 0.68f)) Ink.Stroke(canvas, ring, Pastel.Light(c1, 0.5f).WithAlpha(200), 2.2f);
                break;
            case Pupil.Star:
                using (var p = Ink.Oval(cx, cy + 1, rx * 0.46f, ry * 0.46f)) Ink.Flat(canvas, p, pupilInk.WithAlpha(200));
                // Both radii come from rx, so the star keeps its proportions in an iris that is
                // taller than it is wide. The other symbols are sized the same way.
                using (var star = Shapes.Star(cx, cy + 2, rx * 0.5f, rx * 0.22f)) Ink.Flat(canvas, star, Pastel.Light(c2, 0.75f));
                break;
            case Pupil.Heart:
                using (var p = Ink.Oval(cx, cy + 1, rx * 0.48f, ry * 0.46f)) Ink.Flat(canvas, p, pupilInk.WithAlpha(190));
                using (var heart = Shapes.Heart(cx, cy + 2, rx * 0.42f, lobes: 1.1f)) Ink.Flat(canvas, heart, new SKColor(0xFF, 0xB8, 0xD2));
                break;
            case Pupil.Flower:
                using (var p = Ink.Oval(cx, cy + 1, rx * 0.46f, ry * 0.46f)) Ink.Flat(canvas, p, pupilInk.WithAlpha(190));
                using (var flower = Flower(cx, cy + 2, rx * 0.44f)) Ink.Flat(canvas, flower, Pastel.Light(c2, 0.7f));
                // Despite its name this is a small round dot, the pale yellow middle of the
                // flower.
                using (var heart = Ink.Oval(cx, cy + 2, rx * 0.12f, rx * 0.12f)) Ink.Flat(canvas, heart, new SKColor(0xFF, 0xE8, 0x9A));
                break;
            case Pupil.Sparkle:
                using (var p = Ink.Oval(cx, cy + 1, rx * 0.38f, ry * 0.4f)) Ink.Flat(canvas, p, pupilInk.WithAlpha(210));
                Ink.Sparkle(canvas, cx, cy + 2, rx * 0.5f, SKColors.White.WithAlpha(235));
                break;
            case Pupil.Moon:
                using (var p = Ink.Oval(cx, cy + 1, rx * 0.46f, ry * 0.46f)) Ink.Flat(canvas, p, pupilInk);
                using (var moon = Ink.Oval(cx, cy + 2, rx * 0.34f, rx * 0.34f))
                using (var bite = Ink.Oval(cx + rx * 0.16f, cy - 1, rx * 0.28f, rx * 0.28f))
                using (var crescent = new SKPath())
                {
                    // Subtracts a smaller disc, set toward the nose and higher up, from the moon.
                    // What remains is a crescent that is thickest on its lower outer side,
                    // mirrored between the eyes.
                    moon.Op(bite, SKPathOp.Difference, crescent);
                    Ink.Flat(canvas, crescent, new SKColor(0xFF, 0xF2, 0xC0));
                }
                break;
            // Has no pupil at all; the glow, the rim and the highlights alone give the iris its
            // depth.
            case Pupil.Glass:
                break;
        }

        // A lighter glow in the lower iris and the lid's shadow at the top.
        using (var glow = Ink.Oval(cx, cy + ry * 0.72f, rx * 0.75f, ry * 0.36f))
        using (var soft = new SKPaint { IsAntialias = true, Color = Pastel.Light(c2, 0.55f).WithAlpha(120) })
        {
            soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawPath(glow, soft);
        }
        if (look.Shop) Glitter(canvas, cx, cy, rx, ry, ref rnd);
        canvas.Restore();
        using (var ringLine = Ink.Oval(cx, cy, rx, ry)) Ink.Stroke(canvas, ringLine, deep.WithAlpha(200), 1.8f);
        Highlights(canvas, look.Shine, cx, cy, rx, ry, hs);
    }

    /// <summary>
    /// Sizes and positions are fractions of the given radii, so the Iris method and the chibi Dot
    /// form can share these patterns. Sizes based on rx for both axes make round dots, while those
    /// that use ry for the height make ovals.
    /// </summary>
    private static void Highlights(SKCanvas canvas, int shine, float cx, float cy, float rx, float ry, float hs)
    {
        var w = SKColors.White.WithAlpha(245);
        // hs flips the local x back so the light falls from the same side in both eyes.
        float X(float dx) => cx + hs * dx;
        switch (shine)
        {
            case 0:
                Dot(canvas, X(-rx * 0.38f), cy - ry * 0.42f, rx * 0.3f, rx * 0.3f, w);
                Dot(canvas, X(rx * 0.4f), cy + ry * 0.34f, rx * 0.13f, rx * 0.13f, w);
                break;
            case 1:
                Dot(canvas, X(-rx * 0.34f), cy - ry * 0.4f, rx * 0.36f, ry * 0.24f, w);
                Dot(canvas, X(rx * 0.42f), cy + ry * 0.3f, rx * 0.14f, rx * 0.14f, w);
                Dot(canvas, X(rx * 0.28f), cy - ry * 0.5f, rx * 0.1f, rx * 0.1f, w.WithAlpha(200));
                break;
            case 2:
                Ink.Sparkle(canvas, X(-rx * 0.36f), cy - ry * 0.4f, rx * 0.46f, w);
                Dot(canvas, X(rx * 0.4f), cy + ry * 0.34f, rx * 0.14f, rx * 0.14f, w);
                break;
            case 3:
                Dot(canvas, X(-rx * 0.36f), cy - ry * 0.42f, rx * 0.32f, ry * 0.22f, w);
                Dot(canvas, X(rx * 0.38f), cy - ry * 0.36f, rx * 0.12f, rx * 0.12f, w);
                Dot(canvas, X(rx * 0.42f), cy + ry * 0.34f, rx * 0.16f, rx * 0.16f, w);
                Dot(canvas, X(-rx * 0.3f), cy + ry * 0.48f, rx * 0.08f, rx * 0.08f, w.WithAlpha(210));
                Ink.Sparkle(canvas, X(rx * 0.05f), cy + ry * 0.12f, rx * 0.22f, w.WithAlpha(220));
                break;
            // Shine 4, and any value outside 0 to 3.
            default:
                Dot(canvas, X(-rx * 0.36f), cy - ry * 0.44f, rx * 0.28f, rx * 0.28f, w);
                using (var crescent = new SKPath())
                {
                    // With y downward, 35 to 145 degrees is an arc along the bottom, centred on
                    // 90. It is symmetric, so it needs no hs.
                    crescent.AddArc(new SKRect(cx - rx * 0.72f, cy - ry * 0.72f, cx + rx * 0.72f, cy + ry * 0.72f), 35, 110);
                    Ink.Stroke(canvas, crescent, SKColors.White.WithAlpha(170), 3f);
                }
                break;
        }
    }

    /// <summary>
    /// Draws a single filled oval, and should not be confused with the Dot overload that paints a
    /// whole eye.
    /// </summary>
    private static void Dot(SKCanvas canvas, float x, float y, float rx, float ry, SKColor c)
    {
        using var p = Ink.Oval(x, y, rx, ry);
        Ink.Flat(canvas, p, c);
    }

    private static void Lashes(SKCanvas canvas, Lids l, int count, SKColor lash)
    {
        // Tapered flicks at the outer end of the lid, sweeping out and curling up.
        for (int i = 0; i < count; i++)
        {
            // Roots lie at t 0.02, 0.12 and 0.22, counted from the outer corner. The angles go
            // 200, 221 and 242 degrees, which with y downward means out and slightly up, then
            // steeper.
            float t = 0.02f + i * 0.1f;
            var b = LidPoint(l, true, t);
            var n = LidNormal(l, true, t);
            var tg = new SKPoint(-n.Y, n.X);
            float angle = (200 + i * 21) * MathF.PI / 180;
            float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
            // Three lashes start at 17 long and shrink to 14.5 and 12; one or two start at 14.
            float reach = (count == 3 ? 17 : 14) - i * 2.5f;
            // The root sits 3 units out from the lid, inside the thick end of the lash band, so no
            // gap shows between lash and line.
            float bx = b.X + n.X * 3, by = b.Y + n.Y * 3;
            float tx = bx + dx * reach, ty = by + dy * reach;
            // The control point lies 55% along the lash and is pulled back toward the eye, which
            // bends the flick upward. The two sides pass 1.8 either side of it, so the flick
            // narrows from a base 6.8 wide to a point.
            float cx = bx + dx * reach * 0.55f - n.X * 3, cy = by + dy * reach * 0.55f - n.Y * 3;
            float px = -dy * 1.8f, py = dx * 1.8f;
            using var flick = new SKPath();
            flick.MoveTo(bx - tg.X * 3.4f, by - tg.Y * 3.4f);
            flick.QuadTo(cx - px, cy - py, tx, ty);
            flick.QuadTo(cx + px, cy + py, bx + tg.X * 3.4f, by + tg.Y * 3.4f);
            flick.Close();
            Ink.Flat(canvas, flick, lash);
        }
    }

    private static void LowerLashes(SKCanvas canvas, Lids l, SKColor lash)
    {
        using var ticks = new SKPath();
        for (int i = 0; i < 3; i++)
        {
            // Values of 0.62, 0.74 and 0.86 on the bottom lid fall in its outer half. The ticks
            // are 4 long and lean 1.5 toward the outer corner.
            float t = 0.62f + i * 0.12f;
            var b = LidPoint(l, false, t);
            var n = LidNormal(l, false, t);
            ticks.MoveTo(b.X + n.X * 2.5f, b.Y + n.Y * 2.5f);
            ticks.LineTo(b.X + n.X * 6.5f - 1.5f, b.Y + n.Y * 6.5f);
        }
        Ink.Stroke(canvas, ticks, lash.WithAlpha(170), 1.8f);
    }

    private static void Tears(SKCanvas canvas, Lids l, SKPath eye)
    {
        var water = new SKColor(0xB8, 0xDE, 0xF8, 0xD0);
        canvas.Save();
        canvas.ClipPath(eye, antialias: true);
        using (var pool = new SKPath())
        {
            pool.MoveTo(-l.W, l.OuterY + l.Bottom * 0.5f);
            pool.QuadTo(-l.W * 0.5f, l.OuterY + l.Bottom * 0.35f, 0, l.OuterY + l.Bottom * 0.52f);
            pool.QuadTo(l.W * 0.5f, l.InnerY + l.Bottom * 0.38f, l.W, l.InnerY + l.Bottom * 0.46f);
            // Reaches well below the bottom lid on purpose: the clip trims the pool to the exact
            // edge of the eye.
            pool.LineTo(l.W, l.InnerY + l.Bottom * 1.6f);
            pool.LineTo(-l.W, l.OuterY + l.Bottom * 1.6f);
            pool.Close();
            Ink.Flat(canvas, pool, water.WithAlpha(150));
            using var edge = new SKPath();
            edge.MoveTo(-l.W * 0.8f, l.OuterY + l.Bottom * 0.46f);
            edge.QuadTo(-l.W * 0.4f, l.OuterY + l.Bottom * 0.36f, -l.W * 0.05f, l.OuterY + l.Bottom * 0.5f);
            Ink.Stroke(canvas, edge, SKColors.White.WithAlpha(220), 2.4f);
        }
        canvas.Restore();
        // One drop at the outer corner.
        using var drop = new SKPath();
        // For the Round cut the drop starts at (-29, 33.5) and falls 14 units, so it must be drawn
        // after the clip to the eye is restored.
        float dx = -l.W + 4, dy = l.OuterY + l.Bottom * 0.9f;
        drop.MoveTo(dx, dy);
        drop.CubicTo(dx - 6, dy + 8, dx - 6, dy + 14, dx, dy + 14);
        drop.CubicTo(dx + 6, dy + 14, dx + 6, dy + 8, dx, dy);
        drop.Close();
        Ink.Shape(canvas, drop, new SKColor(0xC6, 0xE6, 0xFA), 1.8f);
        Dot(canvas, dx - 1.5f, dy + 9, 1.6f, 2.2f, SKColors.White);
    }

    // ----- the other forms ------------------------------------------------------------------

    /// <summary>A closed eye: a happy arch (up) or a sleeping curve (down), with lashes.</summary>
    private static void Arc(SKCanvas canvas, Look look, SKColor lash, bool up)
    {
        var l = LidsOf(look.Cut);
        if (up)
        {
            // A lid drawn as a low arch, with the open eye's tapered line and flicks.
            var closed = new Lids(l.W, 14 + l.Top * 0.45f, 0, 12, 10);
            using var band = LashBand(closed, 6.5f, 3f);
            Ink.Flat(canvas, band, lash);
            Ink.Stroke(canvas, band, lash, 1.2f);
            // A raised closed eye has at least one lash, even if its look asks for none.
            Lashes(canvas, closed, Math.Max(1, look.Lashes), lash);
            return;
        }
        using var arc = new SKPath();
        float w = l.W;
        arc.MoveTo(-w, 2);
        arc.CubicTo(-w * 0.65f, l.Top * 0.62f, w * 0.6f, l.Top * 0.62f, w * 0.85f, 2);
        Ink.Stroke(canvas, arc, lash, 6f);
        using var lashes = new SKPath();
        // Draws one lash more than the look's number, but none for 0, in which case the stroke
        // below gets an empty path.
        for (int i = 0; i < (look.Lashes == 0 ? 0 : look.Lashes + 1); i++)
        {
            float t = 0.15f + i * 0.2f;
            float x = -w + t * 2 * w * 0.9f;
            // A parabola that stays close to the lid curve, so the lashes grow out of the line.
            // For Round its lowest point is y 18.7 against 17.2 for the curve, a difference that
            // the 6 wide stroke hides.
            float y = 2 + l.Top * 0.62f * 4 * t * (1 - t) * 0.75f;
            lashes.MoveTo(x, y);
            lashes.LineTo(x - 3f, y + 8);
        }
        Ink.Stroke(canvas, lashes, lash, 3f);
    }

    /// <summary>The laughing eye: a pointed "^" in a tapered line, a flick at the outer end and a crinkle below.</summary>
    private static void Laugh(SKCanvas canvas, SKColor lash)
    {
        using var caret = new SKPath();
        caret.MoveTo(-34, 12);
        caret.QuadTo(-20, -2, -4, -17);
        caret.QuadTo(12, -4, 29, 10);
        // Comes back below the first edge to give the caret its body: 9 units thick at the peak,
        // running to points at both ends.
        caret.QuadTo(12, 0, -4, -8);
        caret.QuadTo(-18, 6, -34, 12);
        caret.Close();
        Ink.Flat(canvas, caret, lash);
        Ink.Stroke(canvas, caret, lash, 3.2f);
        using var flicks = new SKPath();
        flicks.MoveTo(-30, 9);
        flicks.QuadTo(-40, 6, -45, -2);
        Ink.Stroke(canvas, flicks, lash, 3.6f);
        using var crinkle = new SKPath();
        crinkle.MoveTo(-28, 20);
        crinkle.QuadTo(-19, 25, -10, 23);
        Ink.Stroke(canvas, crinkle, lash.WithAlpha(120), 2.4f);
    }

    /// <summary>The serene closed eye: a tinted shadow over the lid, a winged line and long lashes curling down.</summary>
    private static void Serene(SKCanvas canvas, Look look, SKColor lash)
    {
        using (var shadow = Ink.Oval(-4, -6, 40, 17))
            Ink.Blurred(canvas, shadow, Pastel.Mix(look.Iris2, Pastel.Lavender, 0.4f).WithAlpha(140), 6);
        using var lid = new SKPath();
        lid.MoveTo(-36, 2);
        lid.CubicTo(-24, 20, 18, 20, 30, 3);
        Ink.Stroke(canvas, lid, lash, 5f);
        using var wing = new SKPath();
        wing.MoveTo(-30, 9);
        wing.QuadTo(-40, 4, -48, -8);
        wing.QuadTo(-42, 0, -36, 0);
        wing.Close();
        Ink.Flat(canvas, wing, lash);
        Ink.Stroke(canvas, wing, lash, 2f);
        using var lashes = new SKPath();
        for (int i = 0; i < 4; i++)
        {
            float t = 0.12f + i * 0.2f;
            // Matches the lid drawn above, so both need changing together. At the middle this
            // gives y 15.5, where the curve lies at 15.6.
            float x = -36 + t * 66, y = 2 + 18 * 4 * t * (1 - t) * 0.75f;
            lashes.MoveTo(x, y);
            lashes.QuadTo(x - 2, y + 8, x - 8, y + 12);
        }
        Ink.Stroke(canvas, lashes, lash, 2.8f);
    }

    /// <summary>The squeezed "&gt; &lt;" eye: the point turns to the nose.</summary>
    private static void Squeeze(SKCanvas canvas, SKColor lash)
    {
        using var p = new SKPath();
        p.MoveTo(-26, -22);
        p.QuadTo(-2, -8, 22, 2);
        // The whole outline is fixed and, as the canvas is mirrored, one drawing yields both the
        // ">" and the "<".
        p.QuadTo(-2, 10, -26, 24);
        Ink.Stroke(canvas, p, lash, 6.5f);
    }

    /// <summary>Simple chibi eyes: a glossy dark oval.</summary>
    private static void Dot(SKCanvas canvas, Look look, float hs)
    {
        var l = LidsOf(look.Cut);
        // Width and height follow the cut, so Round gives 18.5 by 29.5 and Wide 19.6 by 31.2, both
        // as half sizes.
        float rx = l.W * 0.56f, ry = l.Top * 0.82f;
        var ink = Pastel.Mix(Pastel.Deep(look.Iris), LashInk, 0.5f);
        using var dot = Ink.Oval(0, 4, rx, ry);
        Ink.Gradient(canvas, dot, 4 - ry, 4 + ry, [Pastel.Mix(ink, LashInk, 0.5f), ink, Pastel.Mix(ink, look.Iris, 0.55f)], [0f, 0.6f, 1f]);
        Ink.Stroke(canvas, dot, LashInk, 2f);
        Highlights(canvas, look.Shine, 0, 4, rx, ry, hs);
        // Builds lids that fit around the oval, 2 units wider than it, so the flicks start at its
        // edge rather than at the lid of an open eye.
        if (look.Lashes > 0) Lashes(canvas, new Lids(rx + 2, ry, ry, -ry * 0.3f, 0), look.Lashes, LashInk);
    }

    private static void Dizzy(SKCanvas canvas, Look look, SKColor lash)
    {
        using var spiral = new SKPath();
        for (int i = 0; i <= 60; i++)
        {
            float t = i / 60f;
            // 5.2 times pi is 2.6 turns. The radius grows evenly from 2 to 24 over 60 short lines
            // of about 16 degrees, few enough to be cheap and fine enough to look round.
            double a = t * Math.PI * 5.2;
            float r = 2 + t * 22;
            float x = (float)Math.Cos(a) * r * 1.05f, y = (float)Math.Sin(a) * r + 2;
            if (i == 0) spiral.MoveTo(x, y); else spiral.LineTo(x, y);
        }
        Ink.Stroke(canvas, spiral, Pastel.Mix(lash, Pastel.Deep(look.Iris), 0.4f), 3.5f);
    }

    /// <summary>Whole heart or star eyes, glossy, with a soft outline.</summary>
    private static void Symbol(SKCanvas canvas, Look look, float hs, bool heart)
    {
        var c1 = look.Iris;
        var c2 = look.Iris2.Alpha == 0 ? Pastel.Light(c1, 0.4f) : look.Iris2;
        using var shape = heart ? Shapes.Heart(0, 2, 33, lobes: 1.1f) : Shapes.Star(0, 4, 36, 16);
        // The gradient is fitted to the finished shape's real extent, because hearts and stars
        // differ in height and neither is centred on 0.
        var b = shape.Bounds;
        Ink.Gradient(canvas, shape, b.Top, b.Bottom, [Pastel.Mix(c1, Pastel.Deep(c1), 0.25f), c1, c2], [0f, 0.5f, 1f]);
        Ink.Stroke(canvas, shape, Pastel.Mix(Pastel.Deep(c1), LashInk, 0.3f), 3f);
        float X(float dx) => hs * dx;
        Dot(canvas, X(heart ? -12 : -8), heart ? -8 : -4, 6, 4.5f, SKColors.White.WithAlpha(235));
        Dot(canvas, X(heart ? 10 : 7), heart ? 8 : 10, 2.6f, 2.6f, SKColors.White.WithAlpha(220));
        // Two or more lashes in the look become a single flick here, placed on fixed lids with a
        // raised outer corner.
        if (look.Lashes > 1) Lashes(canvas, new Lids(28, 26, 26, -12, 0), 1, LashInk);
    }

    // ----- shop finish ----------------------------------------------------------------------

    private static void Shadow(SKCanvas canvas, Look look)
    {
        // A soft tinted eyeshadow glow over the lid.
        using var glow = Ink.Oval(-4, -24, 36, 13);
        // Prefers the second colour and falls back to the iris colour when Iris2 has alpha 0.
        using var paint = new SKPaint { IsAntialias = true, Color = Pastel.Light(look.Iris2.Alpha == 0 ? look.Iris : look.Iris2, 0.3f).WithAlpha(95) };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        canvas.DrawPath(glow, paint);
    }

    private static void Glitter(SKCanvas canvas, float cx, float cy, float rx, float ry, ref ArtRandom rnd)
    {
        for (int i = 0; i < 9; i++)
        {
            // The distance is a share of the radius, from 0.45 to 0.92, which keeps the dots off
            // the middle of the pupil and inside the rim. Each dot draws its values from rnd in a
            // set order, so an extra draw would change the dots after it.
            float a = rnd.Range(0, MathF.PI * 2), d = rnd.Range(0.45f, 0.92f);
            float x = cx + MathF.Cos(a) * rx * d, y = cy + MathF.Sin(a) * ry * d;
            Dot(canvas, x, y, rnd.Range(0.8f, 1.8f), rnd.Range(0.8f, 1.8f), SKColors.White.WithAlpha((byte)rnd.Range(140, 230)));
        }
    }

    private static void ShopSparkles(SKCanvas canvas, Look look, bool left)
    {
        // Follows the same rule as the eyeshadow, second colour first, so both match, but mixed
        // much paler.
        var tint = Pastel.Light(look.Iris2.Alpha == 0 ? look.Iris : look.Iris2, 0.7f);
        // Outside the outer corner, the same on both sides.
        Ink.Sparkle(canvas, -44, -20, 9, SKColors.White);
        Ink.Sparkle(canvas, -40, -20, 4.5f, tint);
        Ink.Sparkle(canvas, -48, 4, 5, tint.WithAlpha(230));
        // The one sparkle below the eye appears on the left only, which keeps the pair from
        // looking fully mirrored.
        if (left) Ink.Sparkle(canvas, -36, 30, 3.5f, SKColors.White.WithAlpha(220));
    }

    // ----- small shapes ---------------------------------------------------------------------

    private static SKPath Flower(float cx, float cy, float r) => Shapes.Petals(cx, cy, 5, r * 0.5f, r * 0.42f);
}
