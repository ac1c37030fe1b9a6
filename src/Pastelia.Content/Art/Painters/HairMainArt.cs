/*
 * Draws the front hair of one of 125 numbered styles. HairMainArt.Draw checks the index, takes the
 * matching HairStyle from the table that HairStyles builds once, and passes it to HairFront.
 * HairFront unites crown, bangs, side locks and tufts into one path and collects creases and
 * ringlets in lists meanwhile, so the mass gets a single fill, clip and outline. HairInk turns
 * centre lines into strand outlines and paints them. Coordinates are fixed canvas units, centred
 * on x = 256, with y growing downwards; variation comes from generators seeded by the style's
 * number.
 */
using System.Numerics;
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Front hair, drawn over the face: the crown, the bangs and the side locks of each style in
/// <see cref="HairStyles"/>. Styles 11 and 18 up share their look with the back hair of the same number.
/// </summary>
[CategoryArt("hair_main")]
public static class HairMainArt
{
    public const int Count = HairStyles.Count;

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge unsigned value, so one comparison guards
        // both ends: -1 becomes 4294967295 and is rejected just as 125 is.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        HairFront.Draw(canvas, HairStyles.Get(index));
    }
}

/// <summary>
/// Each value needs a case in HairFront.Bangs. Without one the tip and notch lists stay empty and
/// reading the first notch throws.
/// </summary>
internal enum BangCut { Pointed, Blunt, Swept, Curtain, Wispy, Rounded, Choppy, Centre }

/// <summary>
/// Smooth comes first, so it is what a style gets when it names no crown. Tufted changes the
/// outline, while Parted only adds creases inside it.
/// </summary>
internal enum CrownCut { Smooth, Parted, Tufted }

/// <summary>
/// The switch in HairFront.Locks has no default, so a value without a case there would simply draw
/// no side locks.
/// </summary>
internal enum LockCut { Short, Chin, Long, Hime, Curl, Bob, Wavy, Split }

internal enum BackCut
{
    Short, Bob, Long, Wavy, Hime, VeryLong, Flip, Fluffy,
    TwinTails, LowTails, Ponytail, SidePony, Buns, BunTails, TopBun, Braids, SideBraid, Drills,
}

/// <summary>A hair colour: solid, or two-tone from the roots to the ends.</summary>
internal readonly record struct HairTone(SKColor Base, SKColor Tip)
{
    /// <summary>
    /// Equal ends make TwoTone false, which selects the three-stop fill and the fixed gradient
    /// depth in HairFront.Draw.
    /// </summary>
    public HairTone(SKColor solid) : this(solid, solid) { }

    public bool TwoTone => Base != Tip;

    public SKColor Mid => Pastel.Mix(Base, Tip, 0.5f);

    /// <summary>The outline: the deep tone, kept off black for dark hair.</summary>
    public SKColor Line
    {
        get
        {
            var c = Mid;
            // The brightest channel decides what counts as dark. Ink peaks at 0x6A, which is 106,
            // and takes the first branch; Navy peaks at 0x9C, which is 156, and takes the second.
            int v = Math.Max(c.Red, Math.Max(c.Green, c.Blue));
            return v < 120
                ? Pastel.Mix(c, new SKColor(0x22, 0x18, 0x2C), 0.35f)
                : Pastel.Mix(Pastel.Deep(c), new SKColor(0x8A, 0x50, 0x6A), 0.15f);
        }
    }

    /// <summary>
    /// Built from Mid, so a two-tone style has one shadow colour from roots to ends.
    /// </summary>
    public SKColor Shadow => Pastel.Mix(Pastel.Shade(Mid), Line, 0.25f);
}

/// <summary>One hairstyle: the front uses the bangs and locks, the back its back cut.</summary>
internal sealed class HairStyle
{
    public required HairTone Tone { get; init; }
    public BangCut Bangs { get; init; }
    public LockCut Locks { get; init; }
    public BackCut Back { get; init; }
    /// <summary>
    /// Each part combines this with its own multiplier and offset to seed a separate generator, so
    /// a change to the draws for the bangs leaves the locks and tufts alone. Ahoge also takes it
    /// modulo 3 to pick a shape.
    /// </summary>
    public int Seed { get; init; }
    /// <summary>
    /// Switches on the sheen, glitter, sparkles and stronger gloss in HairFront. Build gives these
    /// styles a two-tone colour as well.
    /// </summary>
    public bool Shop { get; init; }
    /// <summary>
    /// Read by the pointed, wispy and curtain bangs; the other cuts use fixed counts. Curtain
    /// halves it with a minimum of 3 a side, so 6 and 7 both give 3 and 8 gives 4.
    /// </summary>
    public int Strands { get; init; } = 7;
    /// <summary>How far the crown stands off the skull at the sides, and extra height on top.</summary>
    public float Margin { get; init; } = 12;
    /// <summary>
    /// Margin counts in the height as well as the width, Volume in the height alone. With both
    /// defaults the crown reaches 162 to each side of x = 256 and its top lies at 238 - (150 + 12 +
    /// 8) = 68.
    /// </summary>
    public float Volume { get; init; } = 8;
    /// <summary>Where the bangs' tips end over the forehead.</summary>
    public float BangY { get; init; } = 206;
    /// <summary>0 short .. 1 long: the locks' and the back's length within their cut.</summary>
    public float Length { get; init; } = 0.5f;
    /// <summary>+1 or -1: the side swept bangs lean to and side tails hang on.</summary>
    public int Side { get; init; } = 1;
    public bool Ahoge { get; init; }
    public CrownCut Crown { get; init; }
}

/// <summary>The 125 hairstyles. 0..10 and 12..17 are free fronts and free backs; the rest are linked pairs.</summary>
internal static class HairStyles
{
    public const int Count = 125;

    /// <summary>
    /// Unpacks 0xRRGGBB; each byte cast drops the higher bits, and the result is opaque.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Static fields are initialised in the order written, so these colours must stay above the
    /// tones and tables that read them.
    /// </summary>
    public static readonly SKColor PinkBrown = C(0xDCA096), Chestnut = C(0xB07A5C), Cocoa = C(0x8C6454),
        Honey = C(0xF0CC84), Butter = C(0xFBE6A0), Ginger = C(0xEDA072), Auburn = C(0xD9716A),
        Cherry = C(0xEF8E9C), Pink = C(0xF6B0C9), Rose = C(0xF08DB4), Lavender = C(0xC9B3EE),
        Lilac = C(0xDDB9EA), Periwinkle = C(0xAFB9F0), Sky = C(0xA7D3F4), Mint = C(0xA8E2C5),
        Teal = C(0x8ED0CB), Silver = C(0xDCDCE8), Cream = C(0xFFF0DA), Ink = C(0x54486A),
        Navy = C(0x626C9C), Peach = C(0xFFC3A6), Ash = C(0xAEA8BC);

    /// <summary>The one colour of the free fronts and backs (0..10 and 12..17), the default girl's.</summary>
    public static readonly HairTone Free = new(PinkBrown);

    private static readonly SKColor[] Solids =
    [
        Pink, Chestnut, Lavender, Honey, Mint, Cocoa, Sky, Cherry, Silver, Ink, Peach, Teal, Butter,
        Auburn, Lilac, PinkBrown, Periwinkle, Ginger, Rose, Navy, Cream, Ash,
    ];

    private static readonly HairTone[] ShopTones =
    [
        new(Pink, Lavender), new(Sky, Mint), new(Lavender, Sky), new(Butter, Pink), new(Ink, Lavender),
        new(Mint, Butter), new(Silver, Sky), new(Rose, Butter), new(Peach, Pink), new(Teal, Lavender),
        new(Cream, Pink), new(Navy, Sky), new(Lilac, Mint), new(Honey, Peach), new(Periwinkle, Pink),
        new(Cherry, Lilac), new(Sky, Lavender), new(Butter, Mint), new(Lavender, Pink), new(Silver, Lilac),
    ];

    /// <summary>Coherent looks for the linked styles: a back cut with bangs and locks that go with it.</summary>
    private static readonly (BackCut Back, BangCut[] Bangs, LockCut[] Locks)[] Looks =
    [
        (BackCut.TwinTails, [BangCut.Pointed, BangCut.Centre, BangCut.Blunt, BangCut.Swept], [LockCut.Short, LockCut.Long, LockCut.Split]),
        (BackCut.Long, [BangCut.Pointed, BangCut.Swept, BangCut.Curtain, BangCut.Wispy], [LockCut.Long, LockCut.Chin, LockCut.Split]),
        (BackCut.Bob, [BangCut.Rounded, BangCut.Pointed, BangCut.Blunt, BangCut.Choppy], [LockCut.Bob, LockCut.Chin]),
        (BackCut.Ponytail, [BangCut.Swept, BangCut.Pointed, BangCut.Curtain], [LockCut.Short, LockCut.Long]),
        (BackCut.Buns, [BangCut.Pointed, BangCut.Rounded, BangCut.Centre], [LockCut.Short, LockCut.Curl, LockCut.Long]),
        (BackCut.Wavy, [BangCut.Wispy, BangCut.Curtain, BangCut.Swept], [LockCut.Wavy, LockCut.Long]),
        (BackCut.Hime, [BangCut.Blunt], [LockCut.Hime]),
        (BackCut.Drills, [BangCut.Swept, BangCut.Centre, BangCut.Blunt], [LockCut.Curl, LockCut.Long]),
        (BackCut.Short, [BangCut.Choppy, BangCut.Swept, BangCut.Pointed], [LockCut.Short, LockCut.Split]),
        (BackCut.Braids, [BangCut.Blunt, BangCut.Rounded, BangCut.Pointed], [LockCut.Chin, LockCut.Short]),
        (BackCut.LowTails, [BangCut.Rounded, BangCut.Wispy, BangCut.Pointed], [LockCut.Chin, LockCut.Short]),
        (BackCut.VeryLong, [BangCut.Blunt, BangCut.Pointed, BangCut.Centre], [LockCut.Long, LockCut.Hime]),
        (BackCut.Flip, [BangCut.Choppy, BangCut.Pointed, BangCut.Rounded], [LockCut.Chin, LockCut.Short]),
        (BackCut.BunTails, [BangCut.Pointed, BangCut.Centre, BangCut.Blunt], [LockCut.Short, LockCut.Long]),
        (BackCut.SidePony, [BangCut.Swept, BangCut.Wispy], [LockCut.Split, LockCut.Chin]),
        (BackCut.Fluffy, [BangCut.Rounded, BangCut.Wispy, BangCut.Curtain], [LockCut.Wavy, LockCut.Curl]),
        (BackCut.TopBun, [BangCut.Curtain, BangCut.Swept, BangCut.Choppy], [LockCut.Short, LockCut.Split]),
        (BackCut.SideBraid, [BangCut.Curtain, BangCut.Swept, BangCut.Wispy], [LockCut.Long, LockCut.Chin]),
    ];

    /// <summary>
    /// Must stay below Free, Solids, ShopTones and Looks: Build reads them, and above their
    /// initialisers they would still be null or default.
    /// </summary>
    private static readonly HairStyle[] All = Build();

    /// <summary>
    /// Relies on the array's own bounds check, so a caller that has not checked the index gets an
    /// IndexOutOfRangeException.
    /// </summary>
    public static HairStyle Get(int index) => All[index];

    /// <summary>
    /// Covers twenty numbers, 35 to 55 without 40, which is built as an ordinary solid style.
    /// </summary>
    public static bool IsShop(int index) => index is >= 35 and <= 55 and not 40;

    private static HairStyle[] Build()
    {
        var all = new HairStyle[Count];
        // The free styles, and 11: each front is complete on its own and each back suits any front.
        // The free fronts and backs are changed apart, so they share one colour: any front fits any back.
        all[0] = new() { Tone = Free, Bangs = BangCut.Pointed, Locks = LockCut.Bob, Back = BackCut.Bob, Seed = 0, Strands = 7, Volume = 10 };
        // Properties left out fall back to the defaults in HairStyle, so this one has 7 strands,
        // Margin 12, Volume 8 and BangY 206.
        all[1] = new() { Tone = Free, Bangs = BangCut.Blunt, Locks = LockCut.Hime, Back = BackCut.Long, Seed = 1, Length = 0.4f };
        all[2] = new() { Tone = Free, Bangs = BangCut.Swept, Locks = LockCut.Short, Back = BackCut.TwinTails, Seed = 2, Side = 1 };
        all[3] = new() { Tone = Free, Bangs = BangCut.Pointed, Locks = LockCut.Long, Back = BackCut.Wavy, Seed = 3, Strands = 6 };
        all[4] = new() { Tone = Free, Bangs = BangCut.Centre, Locks = LockCut.Chin, Back = BackCut.Ponytail, Seed = 4, Crown = CrownCut.Parted, Side = -1 };
        all[5] = new() { Tone = Free, Bangs = BangCut.Curtain, Locks = LockCut.Wavy, Back = BackCut.Buns, Seed = 5, Strands = 6 };
        all[6] = new() { Tone = Free, Bangs = BangCut.Wispy, Locks = LockCut.Split, Back = BackCut.Braids, Seed = 6 };
        all[7] = new() { Tone = Free, Bangs = BangCut.Choppy, Locks = LockCut.Short, Back = BackCut.Short, Seed = 7, Ahoge = true, Crown = CrownCut.Tufted };
        all[8] = new() { Tone = Free, Bangs = BangCut.Rounded, Locks = LockCut.Curl, Back = BackCut.Drills, Seed = 8 };
        all[9] = new() { Tone = Free, Bangs = BangCut.Swept, Locks = LockCut.Chin, Back = BackCut.Flip, Seed = 9, Side = -1, Crown = CrownCut.Parted };
        all[10] = new() { Tone = Free, Bangs = BangCut.Blunt, Locks = LockCut.Hime, Back = BackCut.Hime, Seed = 10, Length = 0.7f };
        // This front goes with the back of the same number, so it can carry its own colour in
        // place of Free.
        all[11] = new() { Tone = new(Rose), Bangs = BangCut.Pointed, Locks = LockCut.Long, Back = BackCut.TwinTails, Seed = 11, Strands = 8, Length = 0.8f };
        all[12] = new() { Tone = Free, Bangs = BangCut.Pointed, Locks = LockCut.Split, Back = BackCut.SidePony, Seed = 12, Strands = 6, Side = -1 };
        all[13] = new() { Tone = Free, Bangs = BangCut.Rounded, Locks = LockCut.Bob, Back = BackCut.Fluffy, Seed = 13 };
        all[14] = new() { Tone = Free, Bangs = BangCut.Wispy, Locks = LockCut.Long, Back = BackCut.VeryLong, Seed = 14 };
        all[15] = new() { Tone = Free, Bangs = BangCut.Choppy, Locks = LockCut.Short, Back = BackCut.LowTails, Seed = 15, Crown = CrownCut.Tufted };
        all[16] = new() { Tone = Free, Bangs = BangCut.Centre, Locks = LockCut.Wavy, Back = BackCut.BunTails, Seed = 16 };
        all[17] = new() { Tone = Free, Bangs = BangCut.Curtain, Locks = LockCut.Chin, Back = BackCut.SideBraid, Seed = 17, Side = 1, Crown = CrownCut.Parted };

        for (int n = 18; n < Count; n++)
        {
            int k = n - 18;
            // Each style gets its own generator, so one style's draws don't disturb the next. The
            // initialiser below draws in the order it is written; adding, removing or moving a
            // draw changes the properties drawn after it in the styles from 18 up.
            var r = new ArtRandom(n * 7919 + 101);
            bool shop = IsShop(n);
            // 7 and 18 share no factor, so steps of 7 visit the 18 looks once each before
            // repeating; shop styles are shifted by 3. For n = 40, k is 22 and 154 % 18 = 10, the
            // LowTails look.
            var look = Looks[(k * 7 + (shop ? 3 : 0)) % Looks.Length];
            // Counts completed rounds through the looks and shifts the other choices by it. For n
            // = 40 it is 1, which gives Bangs[23 % 3] = Pointed, Locks[12 % 2] = Chin and
            // Solids[111 % 22] = Chestnut.
            int turn = k / Looks.Length;
            // Shop tones are counted from style 35. Style 55 gives 20 % 20 = 0 and so shares its
            // tone with 35.
            var tone = shop ? ShopTones[(n - 35) % ShopTones.Length] : new HairTone(Solids[(k * 5 + turn) % Solids.Length]);
            // A draw from 0 up to but not including 1 makes Strands 6, 7 or 8. The arms of the
            // Crown switch are tried in order on a single draw, so the second one covers only 0.5
            // to 0.75.
            all[n] = new HairStyle
            {
                Tone = tone,
                Back = look.Back,
                Bangs = look.Bangs[(k + turn) % look.Bangs.Length],
                Locks = look.Locks[(k / 2 + turn) % look.Locks.Length],
                Seed = n,
                Shop = shop,
                Strands = 6 + (int)(r.Next() * 3),
                Margin = r.Range(10, 16),
                Volume = r.Range(4, 14),
                BangY = r.Range(198, 210),
                Length = r.Next(),
                Side = r.Next() < 0.5f ? -1 : 1,
                Ahoge = r.Next() < 0.1f,
                Crown = r.Next() switch { < 0.5f => CrownCut.Smooth, < 0.75f => CrownCut.Parted, _ => CrownCut.Tufted },
            };
        }
        return all;
    }
}

/// <summary>Drawing helpers shared by the front and the back hair.</summary>
internal static class HairInk
{
    public static SKPoint P(Vector2 v) => new(v.X, v.Y);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Returns a at t = 0 and d at t = 1; b and c pull the curve towards them without lying on it
    /// in general.
    /// </summary>
    public static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    private static Vector2 Tangent(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float u = 1 - t;
        // The derivative of the cubic, scaled to unit length below so that callers can multiply it
        // by a width or distance.
        var v = 3 * u * u * (b - a) + 6 * u * t * (c - b) + 3 * t * t * (d - c);
        // The derivative vanishes where control points coincide, for instance at t = 0 when a
        // equals b. The chord from a to d then gives the direction, so a and d must differ, or
        // normalising yields NaN.
        return v.LengthSquared() < 1e-6f ? Vector2.Normalize(d - a) : Vector2.Normalize(v);
    }

    /// <summary>Appends a smooth curve through the points (Catmull-Rom as cubic segments).</summary>
    public static void Through(SKPath path, ReadOnlySpan<Vector2> pts)
    {
        // Continues from the path's current point, which must already be pts[0]. The end points
        // stand in for their missing neighbours, and fewer than two points add nothing.
        for (int i = 0; i < pts.Length - 1; i++)
        {
            var p0 = pts[Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(i + 2, pts.Length - 1)];
            path.CubicTo(P(p1 + (p2 - p0) / 6), P(p2 - (p3 - p1) / 6), P(p2));
        }
    }

    /// <summary>
    /// A lock of hair along a cubic centre line: <paramref name="w0"/> wide at the root, swelling to
    /// <paramref name="wMax"/>, tapering to a point (or cut at <paramref name="blunt"/> of its width).
    /// A wave bends the centre line from side to side.
    /// </summary>
    public static SKPath Lock(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float w0, float wMax,
        float wave = 0, float waves = 1, float blunt = 0, int steps = 18)
    {
        // Both this buffer and the two in Band live on the stack, so steps should stay small, and
        // it must be at least 1 because it divides i.
        Span<float> widths = stackalloc float[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // The width eases from w0 to wMax over the first 35 percent. After that a blunt lock
            // narrows in a straight line to wMax * blunt, while a pointed one follows a power
            // curve that starts at exactly wMax and reaches 0 at t = 1, so the two stages meet
            // without a jump.
            widths[i] = t < 0.35f
                ? w0 + (wMax - w0) * Smooth(t / 0.35f)
                : blunt > 0
                    ? wMax + (wMax * blunt - wMax) * ((t - 0.35f) / 0.65f)
                    : wMax * MathF.Pow((1 - t) / 0.65f, 0.85f);
        }
        // The path is new, and the caller has to dispose it.
        return Band(a, b, c, d, widths, wave, waves, pointed: blunt <= 0);
    }

    /// <summary>
    /// Smoothstep: 0 and 1 map to themselves with zero slope, so the swelling starts and stops
    /// without a kink.
    /// </summary>
    private static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>A brush-stroke line along a cubic: thick at the start (or in the middle), fine at the end.</summary>
    public static SKPath Crease(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float width, bool fromStart = true)
    {
        const int steps = 10;
        Span<float> widths = stackalloc float[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // The extra 0.3 keeps the ends from vanishing. A width of 3.2 from the start runs from
            // 3.5 down to 0.3; the sine form is 0.3 at both ends and widest halfway.
            widths[i] = width * (fromStart ? MathF.Pow(1 - t, 0.8f) : MathF.Sin(t * MathF.PI)) + 0.3f;
        }
        return Band(a, b, c, d, widths, 0, 1, pointed: false);
    }

    /// <summary>
    /// The outline of a band along a cubic centre line, <c>widths[i]</c> wide at <c>t = i / (widths.Length - 1)</c>;
    /// a wave bends the centre line from side to side. A pointed band ends in its centre line's last point.
    /// </summary>
    private static SKPath Band(Vector2 a, Vector2 b, Vector2 c, Vector2 d, ReadOnlySpan<float> widths, float wave, float waves, bool pointed)
    {
        int steps = widths.Length - 1;
        Span<Vector2> left = stackalloc Vector2[steps + 1];
        Span<Vector2> right = stackalloc Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var p = Bezier(a, b, c, d, t);
            var tan = Tangent(a, b, c, d, t);
            // The tangent turned by a quarter. For a strand running straight down it is (-1, 0),
            // so left really is the left of the canvas.
            var n = new Vector2(-tan.Y, tan.X);
            // Shifts the centre by a sine with the given number of full cycles. The factor t * 3
            // fades the wave in over the first third, which keeps the root where the caller put
            // it.
            if (wave != 0) p += n * wave * MathF.Sin(t * waves * MathF.Tau) * MathF.Min(1, t * 3);
            left[i] = p + n * (widths[i] / 2);
            // Filled from the back, so the outline runs down the left edge and returns up the
            // right one without crossing itself at the end.
            right[steps - i] = p - n * (widths[i] / 2);
        }
        var path = new SKPath();
        path.MoveTo(P(left[0]));
        Through(path, left);
        // Through needs the current point to equal right[0]. A pointed band shares its last point
        // between both edges; otherwise a straight line cuts across the end first.
        if (pointed) right[0] = left[steps]; else path.LineTo(P(right[0]));
        Through(path, right);
        path.Close();
        return path;
    }

    /// <summary>The hair's fill: top-lit, or two-tone from the roots (at <paramref name="top"/>) to the ends.</summary>
    public static void Fill(SKCanvas canvas, SKPath path, HairTone tone, float top, float bottom, byte alpha = 255)
    {
        // The colour and stop lists must keep equal lengths. Top and bottom are canvas heights,
        // not the path's own bounds, so separate pieces given the same pair match in colour where
        // they meet.
        if (tone.TwoTone)
            Ink.Gradient(canvas, path, top, bottom,
                [Pastel.Light(tone.Base, 0.22f), tone.Base, Pastel.Mix(tone.Base, tone.Tip, 0.5f), tone.Tip, Pastel.Shade(tone.Tip)],
                [0f, 0.3f, 0.55f, 0.82f, 1f], alpha);
        else
            Ink.Gradient(canvas, path, top, bottom,
                [Pastel.Light(tone.Base, 0.22f), tone.Base, Pastel.Mix(tone.Base, Pastel.Shade(tone.Base), 0.7f)],
                [0f, 0.45f, 1f], alpha);
    }

    /// <summary>A piece of hair in the full finish: fill, soft shade on the side away from the light, outline.</summary>
    public static void Piece(SKCanvas canvas, SKPath path, HairTone tone, float top, float bottom, float outline = Ink.Outline, bool shade = true)
    {
        // The outline goes on last and outside the clip that ShadeAway sets, so its full width
        // shows.
        if (shade) ShadeAway(canvas, path, tone, top, bottom, 5, 6);
        else Fill(canvas, path, tone, top, bottom);
        Ink.Stroke(canvas, path, tone.Line, outline);
    }

    /// <summary>
    /// A soft shade on the edges away from the light (lower right): under a clip to the shape, the shade
    /// tone first and the fill again over it, shifted towards the light in two soft steps.
    /// </summary>
    public static void ShadeAway(SKCanvas canvas, SKPath path, HairTone tone, float top, float bottom, float dx, float dy)
    {
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        Lit(canvas, path, tone, top, bottom, dx, dy);
        canvas.Restore();
    }

    /// <summary>The shade tone and the shifted fill over it; the caller has clipped to the shape.</summary>
    public static void Lit(SKCanvas canvas, SKPath path, HairTone tone, float top, float bottom, float dx, float dy)
    {
        // DrawColor floods the whole clip, so without the caller's clip it would paint over the
        // rest of the canvas.
        canvas.DrawColor(tone.Shadow);
        // Offset moves a path in place, so a copy is shifted and the caller's outline stays put.
        // The fill moves up and left once, which leaves one strip of shadow along the lower right,
        // dx across and dy down.
        using var lit = new SKPath(path);
        lit.Offset(-dx, -dy);
        Fill(canvas, lit, tone, top, bottom);
    }

    /// <summary>A gloss dash laid along a direction.</summary>
    public static void Dash(SKCanvas canvas, float x, float y, float length, float thickness, float degrees, byte alpha)
    {
        canvas.Save();
        // Rotating about (x, y) turns the dash on the spot; about the origin it would also swing
        // it to another place.
        canvas.RotateDegrees(degrees, x, y);
        Ink.Gloss(canvas, x, y, length, thickness, alpha);
        canvas.Restore();
    }

    /// <summary>Shop finish: glitter dots and sparkles scattered over a region, clipped by the caller.</summary>
    public static void Glitter(SKCanvas canvas, SKRect area, HairTone tone, int seed, int count)
    {
        // Every dot takes four draws in a fixed order: x, y, opacity and radius. Another draw in
        // between would rearrange the dots after it.
        var r = new ArtRandom(seed);
        using var dot = new SKPaint { IsAntialias = true };
        for (int i = 0; i < count; i++)
        {
            float x = r.Range(area.Left, area.Right), y = r.Range(area.Top, area.Bottom);
            // One dot in three is tinted from the tip colour. The range stays inside a byte, so
            // the cast doesn't wrap.
            dot.Color = (i % 3 == 0 ? Pastel.Light(tone.Tip, 0.8f) : SKColors.White).WithAlpha((byte)r.Range(120, 220));
            canvas.DrawCircle(x, y, r.Range(1.2f, 2.6f), dot);
        }
    }

    /// <summary>A ringlet: coils stacked down a line, each a little smaller, drawn bottom up so each overlaps the next.</summary>
    public static void Drill(SKCanvas canvas, HairTone tone, Vector2 top, Vector2 bottom, float width, float gradTop, float gradBottom)
    {
        float len = Vector2.Distance(top, bottom);
        // Coils are spaced about 0.62 of the width apart, with at least three. A ringlet 135 long
        // and 44 wide gives 135 / 27.28 = 4.95, so five coils.
        int coils = Math.Max(3, (int)MathF.Round(len / (width * 0.62f)));
        var dir = Vector2.Normalize(bottom - top);
        // For a ringlet hanging down this points to the left of the canvas, so the points found by
        // subtracting n, tl and bl included, lie on the right.
        var n = new Vector2(-dir.Y, dir.X);
        // The extra 0.6 leaves room for the tip below the last coil. For 135 and five coils a step
        // is about 24.1. The tip ends 1.05 steps below the coils, so it reaches a little past
        // bottom.
        float step = len / (coils + 0.6f);
        // The tip under the last coil.
        var tipBase = top + dir * (step * coils);
        using (var tip = Lock(tipBase - dir * 6, tipBase + dir * (step * 0.3f), tipBase + dir * (step * 0.6f) + n * 4,
                   tipBase + dir * step * 1.05f + n * 6, width * 0.5f, width * 0.42f))
            Piece(canvas, tip, tone, gradTop, gradBottom);
        for (int k = coils - 1; k >= 0; k--)
        {
            // The top coil has the full width and the lowest 0.55 of it: 44 narrows to 24.2.
            float f = 1 - 0.45f * k / Math.Max(1, coils - 1);
            float w = width * f;
            var c = top + dir * (step * (k + 0.5f));
            // A coil reaches 0.55 of a step above its centre and 0.62 below, so neighbours overlap
            // by 0.17 of a step and no gap opens between them.
            using var coil = new SKPath();
            // A rounded cone: wide top, rounder narrower bottom that turns under.
            var tl = c - n * (w / 2) - dir * (step * 0.55f);
            var tr = c + n * (w / 2) - dir * (step * 0.55f);
            var bl = c - n * (w * 0.34f) + dir * (step * 0.62f);
            var br = c + n * (w * 0.34f) + dir * (step * 0.62f);
            coil.MoveTo(P(tl));
            coil.CubicTo(P(tl + dir * (step * 0.5f) - n * (w * 0.08f)), P(bl - dir * (step * 0.3f) - n * (w * 0.1f)), P(bl));
            coil.CubicTo(P(bl + dir * (step * 0.2f)), P(br + dir * (step * 0.2f)), P(br));
            coil.CubicTo(P(br - dir * (step * 0.3f) + n * (w * 0.1f)), P(tr + dir * (step * 0.5f) + n * (w * 0.08f)), P(tr));
            coil.CubicTo(P(tr - dir * (step * 0.25f)), P(tl - dir * (step * 0.25f)), P(tl));
            coil.Close();
            // Shade is off, so the coil is filled and outlined without a clip; the crease and
            // gloss that follow give it its roundness.
            Piece(canvas, coil, tone, gradTop, gradBottom, shade: false);
            // The coil's spiral crease and its gloss.
            using var crease = Crease(c - n * (w * 0.42f) - dir * (step * 0.25f), c - n * (w * 0.1f) + dir * (step * 0.05f),
                c + n * (w * 0.15f) + dir * (step * 0.25f), c + n * (w * 0.38f) + dir * (step * 0.42f), 3f, false);
            Ink.Flat(canvas, crease, tone.Line.WithAlpha(150));
            var g = c - n * (w * 0.18f) - dir * (step * 0.15f);
            Ink.Gloss(canvas, g.X, g.Y, w * 0.16f, step * 0.16f, 120);
        }
    }

    /// <summary>A braid: lobes slanting left and right down a cubic, with a tie and a tuft at the end.</summary>
    public static void Braid(SKCanvas canvas, HairTone tone, Vector2 a, Vector2 b, Vector2 c, Vector2 d, float width,
        float gradTop, float gradBottom)
    {
        // Estimates the curve's length as the chord plus 5 percent. A strongly bent braid is
        // longer than this, which spreads its lobes further apart.
        float len = Vector2.Distance(a, d) * 1.05f;
        // At least four lobes, each about half a width long. A chord of 200 gives a length of 210,
        // and with a width of 42 that makes ten lobes with a step of 21.
        int lobes = Math.Max(4, (int)MathF.Round(len / (width * 0.5f)));
        float step = len / lobes;
        // The tuft below the tie first, then the lobes from the bottom up, each over the one below.
        var end = Bezier(a, b, c, d, 1);
        var endDir = Tangent(a, b, c, d, 1);
        var endN = new Vector2(-endDir.Y, endDir.X);
        // Starts 4 above the end so that the last lobe and the tie cover its root. It hangs 44
        // below, which is why its gradient is stretched by 40.
        using (var tuft = Lock(end - endDir * 4, end + endDir * 14 - endN * 6, end + endDir * 28 + endN * 5, end + endDir * 44 + endN * 2,
                   width * 0.5f, width * 0.72f))
            Piece(canvas, tuft, tone, gradTop, gradBottom + 40);
        for (int k = lobes - 1; k >= 0; k--)
        {
            // Samples the middle of each lobe's share of the curve; four lobes sit at 0.125,
            // 0.375, 0.625 and 0.875.
            float t = (k + 0.5f) / lobes;
            var p = Bezier(a, b, c, d, t);
            var dir = Tangent(a, b, c, d, t);
            var n = new Vector2(-dir.Y, dir.X);
            // Lobes alternate by parity. On a braid hanging down, n points left, so the even ones,
            // with -1, sit on the right.
            float side = k % 2 == 0 ? -1 : 1;
            float w = width * (1 - 0.2f * t);
            // Each lobe is an oval leaning from its outer edge in to the middle of the braid below.
            var centre = p + n * (side * w * 0.17f);
            // Subtracting 90 makes a downward braid count as upright, so its lobes turn by 34
            // degrees one way or the other. On a slanting braid the lean follows the curve.
            float angle = MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI - 90 - side * 34;
            using var lobe = Ink.Oval(centre.X, centre.Y, w * 0.34f, step * 0.92f);
            lobe.Transform(SKMatrix.CreateRotationDegrees(angle, centre.X, centre.Y));
            Piece(canvas, lobe, tone, gradTop, gradBottom, 2.6f, shade: false);
            Ink.Gloss(canvas, centre.X - side * 3, centre.Y - step * 0.3f, w * 0.1f, step * 0.22f, 110);
        }
        // The tie.
        using var band = new SKPath();
        // Drawn last so that it hides the join between the lowest lobe and the tuft.
        band.AddOval(new SKRect(end.X - width * 0.26f, end.Y - 6, end.X + width * 0.26f, end.Y + 6));
        Ink.Shape(canvas, band, Pastel.Mix(tone.Tip, SKColors.White, 0.45f), 2.4f);
    }

    /// <summary>A round bun with a swirl.</summary>
    public static void Bun(SKCanvas canvas, HairTone tone, float cx, float cy, float r, float gradTop, float gradBottom)
    {
        using var bun = Ink.Oval(cx, cy, r, r * 0.94f);
        ShadeAway(canvas, bun, tone, gradTop, gradBottom, 6, 7);
        canvas.Save();
        // Keeps the swirl creases inside the bun. The clip is lifted before the outline, which
        // would otherwise lose its outer half.
        canvas.ClipPath(bun, antialias: true);
        using (var s1 = Crease(V(cx - r * 0.9f, cy - r * 0.1f), V(cx - r * 0.6f, cy - r * 0.9f), V(cx + r * 0.5f, cy - r * 0.9f), V(cx + r * 0.7f, cy - r * 0.1f), 3.4f, false))
            Ink.Flat(canvas, s1, tone.Line.WithAlpha(140));
        using (var s2 = Crease(V(cx + r * 0.85f, cy + r * 0.1f), V(cx + r * 0.6f, cy + r * 0.85f), V(cx - r * 0.45f, cy + r * 0.8f), V(cx - r * 0.6f, cy + r * 0.15f), 3.2f, false))
            Ink.Flat(canvas, s2, tone.Line.WithAlpha(120));
        using (var s3 = Crease(V(cx - r * 0.35f, cy + r * 0.1f), V(cx - r * 0.3f, cy - r * 0.45f), V(cx + r * 0.3f, cy - r * 0.45f), V(cx + r * 0.32f, cy + r * 0.05f), 2.6f, false))
            Ink.Flat(canvas, s3, tone.Line.WithAlpha(110));
        canvas.Restore();
        Ink.Gloss(canvas, cx - r * 0.3f, cy - r * 0.45f, r * 0.32f, r * 0.14f, 130);
        Ink.Stroke(canvas, bun, tone.Line);
    }

    /// <summary>Shop sparkles at a few spots.</summary>
    public static void Sparkles(SKCanvas canvas, ReadOnlySpan<Vector2> spots, HairTone tone)
    {
        for (int i = 0; i < spots.Length; i++)
        {
            // Sizes repeat as 13, 8, 6 by position, so the order of the spots decides which ones
            // are large.
            float r = i % 3 == 0 ? 13 : i % 3 == 1 ? 8 : 6;
            // The tinted sparkle is 2 larger and goes first, so it shows as a rim around the one
            // drawn over it.
            Ink.Sparkle(canvas, spots[i].X, spots[i].Y, r + 2, Pastel.Light(tone.Tip, 0.5f).WithAlpha(150));
            Ink.Sparkle(canvas, spots[i].X, spots[i].Y, r);
        }
    }
}

/// <summary>The front hair: crown, bangs and side locks as one mass with creases and a gloss band.</summary>
internal static class HairFront
{
    private enum Tip { Pointed, Round, Flat }

    /// <summary>
    /// A crease kept as data: four curve points plus the arguments for HairInk.Crease. It has to
    /// wait until the mass is filled, or the fill would cover it.
    /// </summary>
    private readonly record struct Line(Vector2 A, Vector2 B, Vector2 C, Vector2 D, float Width, bool FromStart);

    public static void Draw(SKCanvas canvas, HairStyle s)
    {
        var creases = new List<Line>();
        var drills = new List<(Vector2 Top, Vector2 Bottom, float Width)>();
        // The lowest point the side locks reach. Locks only ever raises this number, so 300 is the
        // least it can be; it sets the depth of the two-tone gradient and of the glitter.
        float lowest = 300;

        using var mass = Crown(s);
        // Bangs returns its shadow as a separate copy, because the copy is moved below while the
        // bangs themselves must join the mass unmoved.
        using (var bangs = Bangs(s, creases, out var bangShadow))
        {
            // The bangs cast a faint shadow on the forehead.
            using (bangShadow)
            using (var shadow = new SKPaint { IsAntialias = true, Color = s.Tone.Line.WithAlpha(40) })
            {
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
                bangShadow.Offset(2, 7);
                // Painted before the mass, which then covers all but the part that falls below the
                // bangs.
                canvas.DrawPath(bangShadow, shadow);
            }
            mass.Op(bangs, SKPathOp.Union, mass);
        }
        // 1 is the left side and -1 the right. Both add to the same crease and ringlet lists and
        // the same lowest point.
        foreach (float side in (float[])[1, -1])
        {
            using var locks = Locks(s, side, creases, drills, ref lowest);
            mass.Op(locks, SKPathOp.Union, mass);
        }
        if (s.Ahoge)
        {
            using var ahoge = Ahoge(s);
            mass.Op(ahoge, SKPathOp.Union, mass);
        }
        if (s.Crown == CrownCut.Tufted)
        {
            var r = new ArtRandom(s.Seed * 5 + 3);
            float rx = 150 + s.Margin, ry = 150 + s.Margin + s.Volume;
            foreach (float deg in (float[])[58, 82, 104, 128])
            {
                // Angles run from the right over the top, with 90 straight up, and each is
                // jittered by up to 6 degrees. The lean uses the unjittered angle, so the first
                // two tufts point right and the last two left.
                float a = (deg + r.Range(-6, 6)) * MathF.PI / 180, lean = deg < 90 ? 1 : -1;
                // Rooted 18 inside the crown's ellipse, while the tip lies 7 beyond it before the
                // lean, so the union leaves no seam and only the ends break the outline.
                var basePt = HairInk.V(256 + (rx - 18) * MathF.Cos(a), 238 - (ry - 18) * MathF.Sin(a));
                var tip = HairInk.V(256 + (rx + 7) * MathF.Cos(a) + lean * 14, 238 - (ry + 7) * MathF.Sin(a) + 6);
                using var tuft = HairInk.Lock(basePt, Vector2.Lerp(basePt, tip, 0.4f), Vector2.Lerp(basePt, tip, 0.75f), tip, 40, 34);
                mass.Op(tuft, SKPathOp.Union, mass);
            }
        }
        if (s.Crown == CrownCut.Parted)
        {
            // The parting, with strands combed away from it.
            float px = 256 + s.Side * 44, top = 238 - (150 + s.Margin + s.Volume);
            creases.Add(new(HairInk.V(px, top + 6), HairInk.V(px + s.Side * 2, top + 30), HairInk.V(px - s.Side * 4, top + 54), HairInk.V(px - s.Side * 14, top + 78), 4f, true));
            creases.Add(new(HairInk.V(px - s.Side * 6, top + 16), HairInk.V(px - s.Side * 40, top + 24), HairInk.V(px - s.Side * 80, top + 50), HairInk.V(px - s.Side * 110, top + 90), 2.6f, false));
            creases.Add(new(HairInk.V(px + s.Side * 6, top + 18), HairInk.V(px + s.Side * 30, top + 26), HairInk.V(px + s.Side * 60, top + 50), HairInk.V(px + s.Side * 80, top + 86), 2.6f, false));
        }

        // Two-tone hair stretches the gradient to the locks' ends so that the tip colour lands
        // there: long locks ending at 488 give 508. Solid hair ends its gradient at 320 whatever
        // the length.
        float gradBottom = s.Tone.TwoTone ? lowest + 20 : 320;
        // Ringlets come before the mass, whose locks then cover their upper ends.
        foreach (var (top, bottom, width) in drills)
            HairInk.Drill(canvas, s.Tone, top, bottom, width, 70, gradBottom);

        // The clip holds from here to Restore. Lit needs it because it floods the canvas, and the
        // creases, gloss and glitter rely on it to stay within the hair.
        canvas.Save();
        canvas.ClipPath(mass, antialias: true);
        HairInk.Lit(canvas, mass, s.Tone, 66, gradBottom, 6, 8);
        // A soft shade under the crown where the bangs fall from.
        using (var under = new SKPaint { IsAntialias = true, Color = s.Tone.Shadow.WithAlpha(70) })
        {
            under.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            canvas.DrawOval(256, 168, 120, 18, under);
        }
        // By now the bangs, the locks and the parting have added their creases; one added after
        // this loop would not be drawn.
        foreach (var c in creases)
        {
            using var path = HairInk.Crease(c.A, c.B, c.C, c.D, c.Width, c.FromStart);
            Ink.Flat(canvas, path, s.Tone.Line.WithAlpha(160));
        }
        GlossBand(canvas, s);
        if (s.Shop)
        {
            // Satin sheen: a soft diagonal band of light, then glitter.
            using var sheen = new SKPaint { IsAntialias = true };
            sheen.Shader = SKShader.CreateLinearGradient(new SKPoint(120, 90), new SKPoint(330, 330),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(45), SKColors.White.WithAlpha(0)],
                [0.15f, 0.3f, 0.45f, 0.6f, 0.75f], SKShaderTileMode.Clamp);
            // The bounds are a rectangle, and the clip trims the sheen to the hair.
            canvas.DrawRect(mass.Bounds, sheen);
            HairInk.Glitter(canvas, new SKRect(100, 70, 410, lowest), s.Tone, s.Seed * 13 + 7, 60);
        }
        canvas.Restore();
        // Stroked after Restore, since the clip would cut away the outer half of the line.
        Ink.Stroke(canvas, mass, s.Tone.Line);

        if (s.Shop)
        {
            float rx = 150 + s.Margin;
            // Also outside the clip, so a sparkle can stand out past the edge of the hair. Two
            // spots follow Margin; the others are fixed.
            HairInk.Sparkles(canvas, [HairInk.V(256 - rx * 0.55f, 118), HairInk.V(256 + rx * 0.72f, 150), HairInk.V(114, 300),
                HairInk.V(300, 96), HairInk.V(400, 260), HairInk.V(190, 84)], s.Tone);
        }
    }

    /// <summary>A stray strand springing up from the crown: a curl, a pair of sprigs or a swoosh.</summary>
    private static SKPath Ahoge(HairStyle s)
    {
        // The same crown top as in Crown. The roots start 14 to 16 below it, so the union joins
        // them to the cap.
        float top = 238 - (150 + s.Margin + s.Volume);
        switch (s.Seed % 3)
        {
            case 0:
                return HairInk.Lock(HairInk.V(262, top + 16), HairInk.V(250, top - 16), HairInk.V(290, top - 40), HairInk.V(300, top - 18), 16, 12);
            case 1:
            {
                var p = HairInk.Lock(HairInk.V(248, top + 14), HairInk.V(244, top - 6), HairInk.V(232, top - 24), HairInk.V(218, top - 30), 14, 11);
                using var q = HairInk.Lock(HairInk.V(264, top + 14), HairInk.V(270, top - 8), HairInk.V(286, top - 22), HairInk.V(300, top - 24), 14, 11);
                // Merges the second sprig into the first, so q can be disposed while p passes to
                // the caller.
                p.Op(q, SKPathOp.Union, p);
                return p;
            }
            default:
                return HairInk.Lock(HairInk.V(240, top + 16), HairInk.V(236, top - 20), HairInk.V(270, top - 36), HairInk.V(296, top - 8), 18, 14);
        }
    }

    /// <summary>The cap of hair over the skull, down the temples to the ears.</summary>
    private static SKPath Crown(HairStyle s)
    {
        // The outer edge is half an ellipse around (256, cy) and then drops straight to bottom.
        // GlossBand, Ahoge, the tufts and the parting repeat these sums, so a change here has to
        // be made there too.
        float rx = 150 + s.Margin, ry = 150 + s.Margin + s.Volume, cy = 238, bottom = 262;
        var p = new SKPath();
        p.MoveTo(256 - rx, bottom);
        p.LineTo(256 - rx, cy);
        p.CubicTo(256 - rx, cy - 0.56f * ry, 256 - 0.58f * rx, cy - ry, 256, cy - ry);
        p.CubicTo(256 + 0.58f * rx, cy - ry, 256 + rx, cy - 0.56f * ry, 256 + rx, cy);
        p.LineTo(256 + rx, bottom);
        // Turns back 26 inside the outer edge and follows an arch that peaks at y = 140. This
        // leaves a narrow strip at each temple and a cap about 72 thick at the centre by default;
        // the bangs close the opening.
        p.LineTo(256 + rx - 26, bottom);
        p.CubicTo(384, 200, 330, 140, 256, 140);
        p.CubicTo(182, 140, 128, 200, 256 - rx + 26, bottom);
        p.Close();
        return p;
    }

    /// <summary>The bangs: a row of strands from temple to temple, notched between the tips.</summary>
    private static SKPath Bangs(HairStyle s, List<Line> creases, out SKPath shadow)
    {
        var r = new ArtRandom(s.Seed * 31 + 5);
        var tips = new List<Vector2>();
        // Runs from left to right with one more entry than tips: strand i hangs between notches i
        // and i + 1. Each case below must keep to this.
        var notches = new List<Vector2>();
        var cut = Tip.Pointed;
        float y0 = s.BangY;
        const float xa = 124, xb = 388;

        // Places n evenly spaced strands. The arch lifts the outer tips, and outward pushes tips
        // away from the centre in proportion to their distance from it.
        void Even(int n, float y, float arch, float depth, float outward, float jitter)
        {
            for (int i = 0; i < n; i++)
            {
                float u = (i + 0.5f) / n;
                float x = xa + u * (xb - xa);
                // With 7 strands and y = 206, an arch of 12 and outward 0.1, the middle tip is at
                // (256, 206) and the first at about (131.5, 197.2), before jitter.
                tips.Add(new(x + (x - 256) * outward, y - arch * (2 * u - 1) * (2 * u - 1) + r.Range(-jitter, jitter)));
            }
            for (int i = 0; i <= n; i++)
            {
                float x = xa + i / (float)n * (xb - xa);
                // The outer notches are pinned to the temples at 186. The inner ones lie above the
                // higher of their two tips, so the tips must be placed first: neighbours at 197.2
                // and 202.1 with a depth of 36 put the notch between 153.2 and 161.2.
                float y1 = i == 0 || i == n ? 186 : Math.Min(tips[i - 1].Y, tips[i].Y) - depth - r.Range(0, 8);
                notches.Add(new(x, y1));
            }
        }

        switch (s.Bangs)
        {
            case BangCut.Pointed:
                Even(s.Strands, y0, 12, 36, 0.1f, 5);
                break;
            case BangCut.Blunt:
                // Shallow notches and almost no jitter keep the ends level, so the row reads as
                // one straight edge with small nicks.
                Even(10, y0 - 4, 0, 9, 0, 0.5f);
                cut = Tip.Flat;
                break;
            case BangCut.Rounded:
                Even(5, y0 - 2, 6, 18, 0.04f, 3);
                cut = Tip.Round;
                break;
            case BangCut.Wispy:
                // Wisps builds its own shape, creases and shadow from its own generator, so
                // nothing after this switch runs for it.
                return Wisps(s, creases, out shadow);
            case BangCut.Choppy:
                Even(8, y0 - 22, 4, 26, 0.12f, 9);
                break;
            case BangCut.Centre:
            {
                const int n = 7;
                for (int i = 0; i < n; i++)
                {
                    float u = (i + 0.5f) / n, x = xa + u * (xb - xa);
                    // The middle strand is the longest, and each step outwards is 8 shorter: a
                    // BangY of 206 gives 214, 206, 198 and 190, before jitter.
                    tips.Add(new(x + (x - 256) * 0.08f, y0 + 8 - Math.Abs(i - 3) * 8 + r.Range(-2, 2)));
                }
                for (int i = 0; i <= n; i++)
                {
                    float x = xa + i / (float)n * (xb - xa);
                    notches.Add(new(x, i == 0 || i == n ? 186 : Math.Min(tips[i - 1].Y, tips[i].Y) - 36 - r.Range(0, 6)));
                }
                break;
            }
            case BangCut.Swept:
            {
                const int n = 6;
                float d = s.Side;
                for (int i = 0; i < n; i++)
                {
                    // Goes from 0 to 1 towards Side, so the strands lengthen that way. With BangY
                    // 206 the tips run from about 177 to 209, before jitter.
                    float u = (i + 0.5f) / n, along = d > 0 ? u : 1 - u;
                    float x = xa + u * (xb - xa);
                    tips.Add(new(x + d * 22, 174 + along * (y0 + 6 - 174) + r.Range(-3, 3)));
                }
                for (int i = 0; i <= n; i++)
                {
                    float x = xa + i / (float)n * (xb - xa);
                    notches.Add(new(x, i == 0 || i == n ? 184 : Math.Min(tips[i - 1].Y, tips[i].Y) - 42 - r.Range(0, 6)));
                }
                break;
            }
            case BangCut.Curtain:
            {
                int half = Math.Max(3, s.Strands / 2);
                // Left group from the temple in to the parting, then the right group out again.
                for (int i = 0; i < half; i++)
                {
                    float u = (i + 0.5f) / half;
                    // The power makes the tips rise faster near the parting. With BangY 206 and
                    // three strands a side they lie near 203, 190 and 172, before jitter.
                    tips.Add(new(xa + u * (256 - xa) - 12, y0 - MathF.Pow(u, 1.5f) * 44 + r.Range(-3, 3)));
                }
                // Counts down so that the right group is also added from left to right, as the
                // pairing with the notches requires.
                for (int i = half - 1; i >= 0; i--)
                {
                    float u = (i + 0.5f) / half;
                    tips.Add(new(xb - u * (xb - 256) + 12, y0 - MathF.Pow(u, 1.5f) * 44 + r.Range(-3, 3)));
                }
                int n = tips.Count;
                for (int i = 0; i <= n; i++)
                {
                    float x = i <= half ? xa + i / (float)half * (256 - xa) : 256 + (i - half) / (float)half * (xb - 256);
                    // The notch at the parting goes up to 126, above the crown's inner edge at
                    // 140, so the forehead opens right up to the hair.
                    float y1 = i == 0 || i == n ? 186 : i == half ? 126 : Math.Min(tips[i - 1].Y, tips[i].Y) - 34 - r.Range(0, 6);
                    notches.Add(new(x, y1));
                }
                break;
            }
        }

        var p = new SKPath();
        // Strand only appends curves, so the path has to start at the first notch.
        p.MoveTo(HairInk.P(notches[0]));
        for (int i = 0; i < tips.Count; i++) Strand(p, notches[i], tips[i], notches[i + 1], cut);
        // Back along the top, inside the crown.
        p.CubicTo(xb + 6, 150, 330, 100, 256, 100);
        // The top edge peaks at y = 100, between the crown's outer edge and its inner one at 140,
        // so the union closes without a gap.
        p.CubicTo(182, 100, xa - 6, 150, notches[0].X, notches[0].Y);
        p.Close();
        shadow = new SKPath(p);

        // Creases from each notch up towards the crown, and a fine line down each strand.
        for (int i = 1; i < tips.Count; i++)
        {
            var nch = notches[i];
            // Aims at a point 62 percent as far from the centre line, so the creases converge
            // towards the top of the head.
            var up = HairInk.V(256 + (nch.X - 256) * 0.62f, 112);
            float len = cut == Tip.Flat ? 0.45f : 0.75f;
            var end = Vector2.Lerp(nch, up, len);
            creases.Add(new(nch, Vector2.Lerp(nch, end, 0.33f) + HairInk.V(0, -2), Vector2.Lerp(nch, end, 0.66f), end, 3.2f, true));
        }
        for (int i = 0; i < tips.Count; i++)
        {
            // Blunt bangs have narrow strands, so only every second one gets a fine line.
            if (cut == Tip.Flat && i % 2 == 1) continue;
            var t = tips[i];
            var from = HairInk.V(256 + (t.X - 256) * 0.7f, 128);
            var a = Vector2.Lerp(from, t, 0.35f);
            var d = Vector2.Lerp(from, t, 0.85f);
            creases.Add(new(a, Vector2.Lerp(a, d, 0.33f), Vector2.Lerp(a, d, 0.66f), d, 2f, false));
        }
        return p;
    }

    /// <summary>See-through bangs: fine separate wisps with the forehead showing between them.</summary>
    private static SKPath Wisps(HairStyle s, List<Line> creases, out SKPath shadow)
    {
        var r = new ArtRandom(s.Seed * 29 + 11);
        var p = new SKPath();
        // A thin fringe along the hairline that the wisps fall from.
        using (var hairline = new SKPath())
        {
            hairline.MoveTo(116, 190);
            hairline.CubicTo(130, 130, 200, 116, 256, 116);
            hairline.CubicTo(312, 116, 382, 130, 396, 190);
            hairline.CubicTo(370, 150, 320, 146, 256, 148);
            hairline.CubicTo(192, 146, 142, 150, 116, 190);
            hairline.Close();
            // Uniting with the empty path simply copies the fringe into p.
            p.Op(hairline, SKPathOp.Union, p);
        }
        int n = s.Strands;
        for (int i = 0; i < n; i++)
        {
            float u = (i + 0.5f) / n, x = 130 + u * 252;
            float lean = (x - 256) * 0.12f + r.Range(-4, 4);
            // The roots follow the hairline, 13 higher in the middle than the 146 they approach at
            // the temples. The strand starts another 30 up, under the crown.
            float rootY = 146 - 26 * (1 - (2 * u - 1) * (2 * u - 1)) * 0.5f;
            float tipY = s.BangY - 8 * (2 * u - 1) * (2 * u - 1) + r.Range(-6, 4);
            var a = HairInk.V(x, rootY - 30);
            var d = HairInk.V(x + lean, tipY);
            var b = Vector2.Lerp(a, d, 0.35f) + HairInk.V(-lean * 0.3f, 0);
            var c = Vector2.Lerp(a, d, 0.7f) + HairInk.V(lean * 0.2f, 0);
            // Seven strands stand 36 apart and are at most 34 wide, so they taper away from each
            // other and leave the forehead visible.
            using var wisp = HairInk.Lock(a, b, c, d, 34, 30);
            p.Op(wisp, SKPathOp.Union, p);
            creases.Add(new(Vector2.Lerp(a, d, 0.35f), Vector2.Lerp(a, d, 0.5f), Vector2.Lerp(a, d, 0.65f), Vector2.Lerp(a, d, 0.85f), 2f, false));
        }
        shadow = new SKPath(p);
        return p;
    }

    /// <summary>
    /// Appends one strand from notch a down to tip t and up to notch b. The current point must be
    /// a, and it is b afterwards, ready for the next strand.
    /// </summary>
    private static void Strand(SKPath p, Vector2 a, Vector2 t, Vector2 b, Tip cut)
    {
        switch (cut)
        {
            case Tip.Pointed:
                // The two curves mirror each other: they leave the notch steeply and close in on
                // the tip from both sides, which gives a point.
                p.CubicTo(HairInk.P(a + HairInk.V((t.X - a.X) * 0.12f, (t.Y - a.Y) * 0.55f)),
                    HairInk.P(t + HairInk.V(-(t.X - a.X) * 0.22f - 2, -(t.Y - a.Y) * 0.3f)), HairInk.P(t));
                p.CubicTo(HairInk.P(t + HairInk.V((b.X - t.X) * 0.22f + 2, -(t.Y - b.Y) * 0.3f)),
                    HairInk.P(b + HairInk.V(-(b.X - t.X) * 0.12f, (t.Y - b.Y) * 0.55f)), HairInk.P(b));
                break;
            case Tip.Round:
                p.CubicTo(a.X, a.Y + (t.Y - a.Y) * 0.85f, t.X - (t.X - a.X) * 0.6f, t.Y, t.X, t.Y);
                p.CubicTo(t.X + (b.X - t.X) * 0.6f, t.Y, b.X, b.Y + (t.Y - b.Y) * 0.85f, b.X, b.Y);
                break;
            default:
                // Uses only the height of t. The sides fall straight from the notches, the corners
                // are rounded, and a level edge joins them.
                p.CubicTo(a.X, t.Y - 3, a.X + 1, t.Y, a.X + 5, t.Y);
                p.LineTo(b.X - 5, t.Y);
                p.CubicTo(b.X - 1, t.Y, b.X, t.Y - 3, b.X, b.Y);
                break;
        }
    }

    /// <summary>The side locks of one side (<paramref name="side"/> 1 left, -1 mirrored right).</summary>
    private static SKPath Locks(HairStyle s, float side, List<Line> creases, List<(Vector2, Vector2, float)> drills, ref float lowest)
    {
        float L = s.Length;
        // Points are written for the left side; -1 reflects them about x = 256, so 124 becomes
        // 388.
        Vector2 M(float x, float y) => new(256 + side * (x - 256), y);
        var path = new SKPath();
        // Each side has its own seed, so the tip offset j differs and the locks are not exact
        // mirror images.
        var r = new ArtRandom(s.Seed * 17 + (side > 0 ? 1 : 2));

        // The lowest point is passed in by reference because a local function can't capture a ref
        // parameter.
        void Add(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float w0, float wMax, float wave, float waves, float blunt, ref float low)
        {
            // Roots tucked a little up and in, inside the crown's outline.
            a += HairInk.V(side * 6, -6);
            using var lk = HairInk.Lock(a, b, c, d, w0, wMax, wave, waves, blunt);
            path.Op(lk, SKPathOp.Union, path);
            low = Math.Max(low, d.Y);
            // A crease down the middle of the lock, a little towards its outer edge.
            var off = HairInk.V(side * -wMax * 0.12f, 0);
            // Uses points on the centre line as control points, so the crease follows the lock
            // loosely. It stops at 0.78 on a pointed lock, before the tip narrows, and at 0.9 on a
            // blunt one.
            creases.Add(new(HairInk.Bezier(a, b, c, d, 0.12f) + off, HairInk.Bezier(a, b, c, d, 0.35f) + off,
                HairInk.Bezier(a, b, c, d, 0.55f) + off, HairInk.Bezier(a, b, c, d, blunt > 0 ? 0.9f : 0.78f) + off, 2.6f, false));
        }

        float j = r.Range(-4, 4);
        switch (s.Locks)
        {
            case LockCut.Short:
                // In these cases the first lock is the main one and the second lies further out,
                // with its tip higher up. Length usually stretches the tips, by 16 here and by 40
                // for Long.
                Add(M(124, 176), M(108, 222), M(102, 262), M(118 + j, 300 + L * 16), 46, 44, 0, 1, 0, ref lowest);
                Add(M(112, 190), M(98, 232), M(94, 262), M(100, 284), 26, 24, 0, 1, 0, ref lowest);
                break;
            case LockCut.Chin:
                Add(M(126, 176), M(106, 244), M(112, 320), M(138 + j, 382 + L * 10), 50, 44, 0, 1, 0, ref lowest);
                Add(M(112, 190), M(96, 252), M(98, 318), M(110, 350), 28, 26, 0, 1, 0, ref lowest);
                break;
            case LockCut.Long:
                Add(M(126, 176), M(104, 262), M(124, 380), M(148 + j, 468 + L * 40), 50, 42, 0, 1, 0, ref lowest);
                Add(M(112, 190), M(94, 262), M(102, 360), M(116, 424 + L * 20), 28, 26, 0, 1, 0, ref lowest);
                break;
            case LockCut.Hime:
                // Blunt at 0.96, so the 48 wide lock is still about 46 wide where it is cut.
                Add(M(128, 176), M(122, 240), M(122, 300), M(124, 358 + L * 8), 50, 48, 0, 1, 0.96f, ref lowest);
                Add(M(108, 190), M(102, 240), M(102, 300), M(104, 354 + L * 8), 30, 30, 0, 1, 0.96f, ref lowest);
                break;
            case LockCut.Curl:
                Add(M(124, 176), M(106, 230), M(112, 272), M(124, 312), 46, 42, 0, 1, 0.6f, ref lowest);
                // The ringlet starts at 300 while the lock above ends at 312, so the lock hides
                // its upper end.
                drills.Add((M(122, 300), M(128 + j, 420 + L * 30), 44));
                // Add knows nothing of the ringlet, so its end is counted here, with 30 more to
                // take in the tip that hangs below.
                lowest = Math.Max(lowest, 420 + L * 30 + 30);
                break;
            case LockCut.Bob:
                Add(M(128, 176), M(94, 248), M(96, 352), M(152 + j, 388), 52, 56, 0, 1, 0, ref lowest);
                Add(M(112, 190), M(88, 256), M(88, 330), M(118, 372), 30, 30, 0, 1, 0, ref lowest);
                break;
            case LockCut.Wavy:
                // The normal doesn't flip when the points are mirrored, so the sign of the wave
                // has to, or both sides would bend the same way.
                Add(M(124, 176), M(98, 262), M(132, 362), M(126 + j, 452 + L * 30), 48, 42, side * 7, 1.4f, 0, ref lowest);
                Add(M(112, 190), M(94, 262), M(110, 340), M(102, 404), 26, 24, side * 5, 1.2f, 0, ref lowest);
                break;
            case LockCut.Split:
                Add(M(128, 176), M(118, 240), M(130, 320), M(146 + j, 396 + L * 20), 34, 30, 0, 1, 0, ref lowest);
                Add(M(110, 184), M(96, 240), M(94, 296), M(102, 330), 34, 30, 0, 1, 0, ref lowest);
                break;
        }
        return path;
    }

    /// <summary>The shine of healthy hair: gloss dashes along a band across the crown.</summary>
    private static void GlossBand(SKCanvas canvas, HairStyle s)
    {
        float rx = 150 + s.Margin, top = 238 - (150 + s.Margin + s.Volume);
        float yMid = top + 48, span = rx * 0.66f;
        const int dashes = 6;
        for (int i = 0; i < dashes; i++)
        {
            float u = (i + 0.5f) / dashes * 2 - 1;          // -1..1 across the crown
            // Dashes sit on a parabola that drops towards the sides. With the defaults the first
            // has u = -0.83 and lies at about (167, 137), turned by about -25 degrees to follow
            // the band.
            float x = 256 + u * span, y = yMid + 30 * u * u;
            float slope = 60 * u / span;                     // dy/dx of the band
            float len = i % 2 == 0 ? 16 : 11;
            HairInk.Dash(canvas, x, y, len, 4.5f, MathF.Atan(slope) * 180 / MathF.PI, (byte)(s.Shop ? 190 : 150));
        }
        Ink.Gloss(canvas, 256 - span * 0.55f, yMid + 8, 26, 9, 70);
    }
}
