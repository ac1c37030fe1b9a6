/*
 * Paints the back-hair layer of a character onto a Skia canvas, from a style index that is
 * range-checked and looked up first. The style's cut picks two things: the left half of an
 * outline, which is mirrored about x = 256 into the closed mass, and any tails, buns, braids or
 * drills, which are queued as drawing actions. Actions queued as before run first, then the mass
 * is shaded and outlined, then those queued as after run on top. The value bottom links the
 * stages: the outline choice sets it, longer hanging pieces replace it, and the gradient, strands,
 * glitter and sparkles read it.
 */
using System.Numerics;
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Back hair, drawn behind the body: the mass behind the head and what hangs from it (long hair,
/// tails, buns, braids, ringlets). Styles 11 and 18 up are the back half of the front style of the
/// same number; the others stand on their own and go with any front.
/// </summary>
[CategoryArt("hair_back")]
public static class HairBackArt
{
    public const int Count = HairStyles.Count;

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast to uint lets one comparison reject both ends: -1 becomes 4294967295, which is
        // above Count.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        HairBack.Draw(canvas, HairStyles.Get(index));
    }
}

/// <summary>
/// Shapes are written for one side in a space whose axis of symmetry is x = 256. The other side
/// comes from 256 + side * (x - 256), so x = 112 stays put for side 1 and becomes 400 for side -1.
/// </summary>
internal static class HairBack
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A symmetric outline built as its left half, from the top of the axis down to the bottom of it.</summary>
    private sealed class Half(Vector2 start)
    {
        /// <summary>
        /// Each entry starts where the one before it ended, and the first starts at StartPoint.
        /// Build depends on this chain to find the starting point of a segment when it walks the
        /// list backwards.
        /// </summary>
        private readonly List<(Vector2 C1, Vector2 C2, Vector2 P)> _segs = [];
        public Vector2 Current { get; private set; } = start;

        public void Cubic(Vector2 c1, Vector2 c2, Vector2 p)
        {
            _segs.Add((c1, c2, p));
            Current = p;
        }

        /// <summary>
        /// Control points at one and two thirds of the way make the cubic a straight edge, so Build
        /// has a single kind of segment to mirror.
        /// </summary>
        public void Line(Vector2 p) => Cubic(Vector2.Lerp(Current, p, 1 / 3f), Vector2.Lerp(Current, p, 2 / 3f), p);

        /// <summary>A row of <paramref name="n"/> tips hanging <paramref name="drop"/> below the line to <paramref name="to"/>.</summary>
        public void Tips(Vector2 to, int n, float drop, bool round = false)
        {
            // The start is saved because Current moves with each Cubic, while the division points
            // must be spaced along the original line. From (142,402) to (256,404) with n = 3 they
            // fall at x = 180, 218 and 256, and the first tip, with a drop of 8, lands near
            // (159,410).
            var from = Current;
            for (int k = 0; k < n; k++)
            {
                var a = Current;
                var b = Vector2.Lerp(from, to, (k + 1) / (float)n);
                var t = Vector2.Lerp(a, b, 0.45f) + V(0, drop);
                if (round)
                {
                    // Both handles beside the tip sit at the tip's own height, so the curve passes
                    // through it level and the end is rounded.
                    Cubic(a + V(0, (t.Y - a.Y) * 0.9f), t - V((t.X - a.X) * 0.6f, 0), t);
                    Cubic(t + V((b.X - t.X) * 0.6f, 0), b + V(0, (t.Y - b.Y) * 0.9f), b);
                }
                else
                {
                    // Here the handles beside the tip lie above it on either side, so the two
                    // curves meet at an angle and form a point.
                    Cubic(a + V((t.X - a.X) * 0.1f, (t.Y - a.Y) * 0.6f), t - V((t.X - a.X) * 0.25f, (t.Y - a.Y) * 0.35f), t);
                    Cubic(t + V((b.X - t.X) * 0.3f, -(t.Y - b.Y) * 0.3f), b - V((b.X - t.X) * 0.1f, -(t.Y - b.Y) * 0.6f), b);
                }
            }
        }

        /// <summary>Round bumps bulging outwards (to the left of the way the outline runs).</summary>
        public void Scallops(Vector2 to, int n, float bulge)
        {
            var from = Current;
            for (int k = 0; k < n; k++)
            {
                var a = Current;
                var b = Vector2.Lerp(from, to, (k + 1) / (float)n);
                var d = b - a;
                // This is the unit normal on the outer side when the left half is drawn downwards:
                // a step straight down gives (-1,0), to the left, and a step to the right gives
                // (0,1), downwards. The ends must differ, because the length is a divisor.
                var o = new Vector2(-d.Y, d.X) / d.Length();
                // Both handles are pushed out by the full bulge, so the curve itself reaches three
                // quarters of it: a bulge of 16 stands out 12 at its middle.
                Cubic(a + d * 0.1f + o * bulge, b - d * 0.1f + o * bulge, b);
            }
        }

        /// <summary>
        /// Joins the stored left half to its reflection and returns a new path that the caller
        /// disposes. The last stored point must lie on x = 256, since the mirrored half continues
        /// from it without a joining segment.
        /// </summary>
        public SKPath Build()
        {
            static Vector2 M(Vector2 v) => new(512 - v.X, v.Y);
            var p = new SKPath();
            var start = StartPoint;
            p.MoveTo(HairInk.P(start));
            foreach (var (c1, c2, pt) in _segs) p.CubicTo(HairInk.P(c1), HairInk.P(c2), HairInk.P(pt));
            // The right half is traced from the bottom back up to the start, so each segment runs
            // in reverse: its control points swap places and it ends at the mirror of its own
            // starting point. A left point at (142,402) comes back as (370,402).
            for (int i = _segs.Count - 1; i >= 0; i--)
            {
                var prev = i == 0 ? start : _segs[i - 1].P;
                p.CubicTo(HairInk.P(M(_segs[i].C2)), HairInk.P(M(_segs[i].C1)), HairInk.P(M(prev)));
            }
            p.Close();
            return p;
        }

        /// <summary>
        /// Kept apart from Current, which moves on as segments are added, because Build needs the
        /// first point for both its opening move and its final mirrored segment.
        /// </summary>
        public Vector2 StartPoint { get; } = start;
    }

    public static void Draw(SKCanvas canvas, HairStyle s)
    {
        var tone = s.Tone;
        float L = s.Length;
        // Half the width of the mass at y = 238. With a Margin of 0 it is 156, which puts the left
        // edge at x = 100; a larger margin widens the crown and shifts the first handle of the
        // side.
        float rxb = 150 + s.Margin + 6;
        var creases = new List<(Vector2 A, Vector2 B, Vector2 C, Vector2 D, float W)>();
        var half = new Half(V(256, 86));
        // Roughly a quarter ellipse from the top of the crown at (256,86) out to the widest point
        // at y = 238. The outlines chosen next carry on from that point.
        half.Cubic(V(256 - 0.58f * rxb, 86), V(256 - rxb, 238 - 0.56f * 150), V(256 - rxb, 238));
        float bottom;

        // Tails, buns and the like: (kind, drawn before the mass?)
        var before = new List<Action>();
        // Pieces in this list go over the finished mass, and those in before go under it. They are
        // queued because the mass is not built until both switches have run.
        var after = new List<Action>();

        // Every branch must finish its outline on x = 256 and set bottom. Cuts with gathered hair
        // have no case here and take the default nape, then get their hanging parts from the
        // second switch.
        switch (s.Back)
        {
            case BackCut.Bob:
                half.Cubic(V(256 - rxb - 8, 290), V(80, 360), V(102, 396));
                half.Cubic(V(112, 408), V(128, 410), V(142, 402));
                half.Tips(V(256, 404), 3, 8);
                bottom = 410;
                LineSet(creases, [V(104, 300), V(100, 340), V(120, 392)]);
                break;
            case BackCut.Long:
            {
                // Length moves the hem only. At L = 0, y is 560, the hem line is at 536 and tips
                // with a drop of 30 reach 566, which is the y + 6 stored in bottom.
                float y = 560 + L * 90;
                half.Cubic(V(256 - rxb - 4, 320), V(86, 420), V(84, y - 24));
                half.Tips(V(256, y - 24), 4, 30);
                bottom = y + 6;
                LongCreases(creases, y);
                break;
            }
            case BackCut.Wavy:
            {
                float y = 560 + L * 80;
                // The side weaves through x = 92, 78 and 74 with handles swinging to either side,
                // which makes the waves. Length stretches only the last wave, as the first two end
                // at fixed heights.
                half.Cubic(V(256 - rxb - 14, 290), V(80, 320), V(92, 360));
                half.Cubic(V(104, 400), V(66, 430), V(78, 472));
                half.Cubic(V(90, 514), V(62, 540), V(74, y - 24));
                half.Tips(V(256, y - 24), 4, 26, round: true);
                bottom = y + 2;
                creases.Add((V(100, 300), V(80, 360), V(110, 420), V(90, y - 40), 3));
                creases.Add((V(120, 420), V(100, 470), V(128, 520), V(118, y - 20), 2.6f));
                break;
            }
            case BackCut.Hime:
            {
                float y = 590 + L * 70;
                half.Cubic(V(256 - rxb + 2, 320), V(98, 420), V(96, y - 8));
                half.Cubic(V(96, y - 2), V(94, y + 2), V(92, y + 4));
                // Six tips with a drop of only 9 leave the hem almost straight, unlike the deep
                // points of the other long cuts.
                half.Tips(V(256, y), 6, 9);
                bottom = y + 5;
                LongCreases(creases, y);
                creases.Add((V(108, 250), V(106, 330), V(108, 420), V(110, y - 60), 2.4f));
                break;
            }
            case BackCut.VeryLong:
            {
                float y = 700 + L * 20;
                half.Cubic(V(256 - rxb - 6, 330), V(76, 460), V(68, y - 30));
                half.Tips(V(256, y - 30), 5, 30);
                bottom = y;
                LongCreases(creases, y);
                break;
            }
            case BackCut.Flip:
                half.Cubic(V(256 - rxb, 300), V(100, 380), V(94, 418));
                // The edge swings out to x = 58 and then doubles back beneath itself to x = 124,
                // which forms the upturned end before the nape tips begin.
                half.Cubic(V(90, 430), V(70, 440), V(58, 424));
                half.Cubic(V(64, 450), V(96, 456), V(124, 448));
                half.Tips(V(256, 450), 3, 8);
                bottom = 456;
                LineSet(creases, [V(108, 300), V(102, 380), V(80, 436)]);
                break;
            case BackCut.Fluffy:
                // The side and hem are rows of bumps rather than points: four down to (74,440),
                // then four along the bottom to the axis.
                half.Cubic(V(256 - rxb - 10, 262), V(84, 280), V(80, 300));
                half.Scallops(V(74, 440), 4, 16);
                half.Scallops(V(256, 474), 4, 14);
                bottom = 492;
                LineSet(creases, [V(100, 320), V(96, 380), V(108, 440)]);
                break;
            case BackCut.Short:
                // A short layered cut whose nape flicks out over the shoulders, below any front's locks.
                half.Cubic(V(256 - rxb, 290), V(100, 340), V(94, 372));
                // Two flicks, one out to (58,426) and a lower one to (92,458), each followed by a
                // return inwards. The lower flick is the deepest point, so bottom is 458 even
                // though the nape tips end near 436.
                half.Cubic(V(88, 392), V(72, 410), V(58, 426));
                half.Cubic(V(80, 426), V(98, 420), V(110, 412));
                half.Cubic(V(108, 430), V(100, 446), V(92, 458));
                half.Cubic(V(116, 452), V(134, 436), V(148, 424));
                half.Tips(V(256, 424), 3, 12);
                bottom = 458;
                creases.Add((V(104, 300), V(98, 350), V(88, 390), V(70, 418), 3f));
                creases.Add((V(122, 380), V(118, 410), V(108, 434), V(98, 450), 2.4f));
                break;
            default:
                // The short cut at the nape, the base of tails, buns and braids.
                half.Cubic(V(256 - rxb, 290), V(110, 330), V(126, 352));
                // This hem stays in bottom for buns without tails and for the top bun; the other
                // cuts that use this base replace it below.
                half.Tips(V(256, 360), 3, 10);
                bottom = 362;
                break;
        }

        // The mass and the tails start their gradients at this same height, so their colours agree
        // where they overlap.
        float gradTop = 70;
        // Adds the gathered hair. There is no default, so loose cuts pass through with the bottom
        // they already have.
        switch (s.Back)
        {
            case BackCut.TwinTails:
            {
                float y = 520 + L * 110;
                foreach (float side in (float[])[1, -1])
                {
                    float sd = side;
                    after.Add(() =>
                    {
                        Vector2 M(float x, float yy) => new(256 + sd * (x - 256), yy);
                        // Three kinds of twin tails: sweeping out, wavy, or hanging straighter.
                        int kind = s.Seed % 3;
                        // Both tails use the same kind, because the seed belongs to the style and
                        // not to the side. The sideways wave is multiplied by sd so that it
                        // mirrors along with the points.
                        using var tail = kind switch
                        {
                            0 => HairInk.Lock(M(112, 150), M(30, 190), M(40, 380 + L * 60), M(96, y), 52, 80),
                            1 => HairInk.Lock(M(112, 150), M(40, 180), M(50, 380 + L * 60), M(90, y), 52, 74, sd * 10, 1.6f),
                            _ => HairInk.Lock(M(112, 150), M(66, 160), M(64, 380 + L * 60), M(104, y), 50, 68),
                        };
                        // A second, thinner lock ends 50 higher and nearer the head. Merging it
                        // into the tail gives one silhouette with a split end, which then gets a
                        // single fill and a single outline.
                        using var inner = kind == 1
                            ? HairInk.Lock(M(116, 160), M(70, 220), M(90, 380), M(126, y - 50), 34, 44, sd * 8, 1.4f)
                            : HairInk.Lock(M(116, 160), M(66, 220), M(86, 380), M(132, y - 50), 34, 46);
                        tail.Op(inner, SKPathOp.Union, tail);
                        TailPiece(canvas, tail, tone, gradTop, y,
                            [(M(96, 180), M(54, 260), M(60, 380), M(86, y - 40), 3f), (M(110, 200), M(80, 280), M(96, 400), M(118, y - 70), 2.4f)]);
                    });
                }
                bottom = y;
                break;
            }
            case BackCut.LowTails:
            {
                float y = 540 + L * 90;
                foreach (float side in (float[])[1, -1])
                {
                    float sd = side;
                    after.Add(() =>
                    {
                        Vector2 M(float x, float yy) => new(256 + sd * (x - 256), yy);
                        using var tail = HairInk.Lock(M(138, 330), M(92, 360), M(76, 470), M(104, y), 44, 62);
                        TailPiece(canvas, tail, tone, gradTop, y, [(M(120, 360), M(96, 400), M(92, 470), M(102, y - 40), 2.8f)]);
                        // Drawn after the tail so that the band lies over its root.
                        Tie(canvas, M(130, 352), 12, tone);
                    });
                }
                bottom = y;
                break;
            }
            case BackCut.Ponytail:
            {
                // The points are written for a tail on the right, and Side serves as the mirror
                // sign: the root at x = 318 moves to 194 when it is -1.
                float y = 480 + L * 100, sd = s.Side;
                Vector2 M(float x, float yy) => new(256 + sd * (x - 256), yy);
                // Queued under the mass, so the crown covers the root and only the part that
                // arches out past the head shows.
                before.Add(() =>
                {
                    using var tail = HairInk.Lock(M(318, 100), M(430, 50), M(486, 220), M(440, y), 62, 84);
                    using var inner = HairInk.Lock(M(322, 112), M(416, 96), M(452, 260), M(406, y - 50), 40, 50);
                    tail.Op(inner, SKPathOp.Union, tail);
                    TailPiece(canvas, tail, tone, gradTop, y,
                        [(M(380, 70), M(450, 90), M(462, 240), M(440, y - 50), 3f), (M(360, 100), M(420, 150), M(430, 280), M(414, y - 80), 2.4f)]);
                });
                bottom = y;
                break;
            }
            case BackCut.SidePony:
            {
                float y = 520 + L * 80, sd = s.Side;
                Vector2 M(float x, float yy) => new(256 + sd * (x - 256), yy);
                // Unlike the ponytail, this one is gathered beside the head and has to lie over
                // the mass, with its tie over the root.
                after.Add(() =>
                {
                    using var tail = HairInk.Lock(M(394, 240), M(460, 270), M(470, 400), M(426, y), 54, 74);
                    TailPiece(canvas, tail, tone, gradTop, y, [(M(420, 280), M(450, 330), M(448, 420), M(430, y - 40), 3f)]);
                    Tie(canvas, M(410, 262), 13, tone);
                });
                bottom = y;
                break;
            }
            case BackCut.Buns:
            case BackCut.BunTails:
            {
                bool tails = s.Back == BackCut.BunTails;
                float y = 470 + L * 100;
                foreach (float side in (float[])[1, -1])
                {
                    float sd = side;
                    after.Add(() =>
                    {
                        Vector2 M(float x, float yy) => new(256 + sd * (x - 256), yy);
                        if (tails)
                        {
                            using var tail = HairInk.Lock(M(120, 128), M(50, 190), M(60, 360), M(98, y), 40, 54);
                            TailPiece(canvas, tail, tone, gradTop, y, [(M(100, 170), M(70, 240), M(78, 360), M(96, y - 40), 2.6f)]);
                        }
                        // The bun comes after its tail to cover the place where the tail starts.
                        var c = M(140, 96);
                        HairInk.Bun(canvas, tone, c.X, c.Y, 44, gradTop, 300);
                    });
                }
                // Plain buns hang nothing below the nape, so they keep the default bottom of 362.
                if (tails) bottom = y;
                break;
            }
            case BackCut.TopBun:
                // On the crown, low enough for a hat's crown to cover it.
                after.Add(() => HairInk.Bun(canvas, tone, 256, 70, 40, 0, 200));
                break;
            case BackCut.Braids:
            {
                float y = 540 + L * 80;
                foreach (float side in (float[])[1, -1])
                {
                    float sd = side;
                    after.Add(() =>
                    {
                        Vector2 M(float x, float yy) => new(256 + sd * (x - 256), yy);
                        HairInk.Braid(canvas, tone, M(128, 290), M(108, 360), M(104, 450), M(116, y), 46, gradTop, y);
                    });
                }
                // Allows 50 below the braid's end point for what hangs there, so at L = 0 the
                // braid ends at 540 and bottom is 590.
                bottom = y + 50;
                break;
            }
            case BackCut.SideBraid:
            {
                float y = 560 + L * 80, sd = s.Side;
                Vector2 M(float x, float yy) => new(256 + sd * (x - 256), yy);
                after.Add(() => HairInk.Braid(canvas, tone, M(388, 290), M(430, 370), M(426, 480), M(410, y), 52, gradTop, y));
                bottom = y + 50;
                break;
            }
            case BackCut.Drills:
            {
                float y = 480 + L * 80;
                foreach (float side in (float[])[1, -1])
                {
                    float sd = side;
                    after.Add(() =>
                    {
                        Vector2 M(float x, float yy) => new(256 + sd * (x - 256), yy);
                        HairInk.Drill(canvas, tone, M(96, 210), M(90, y), 62, gradTop, y);
                    });
                }
                bottom = y + 30;
                break;
            }
        }

        // Two-tone hair spreads its colours down to the lowest hair, tails included, while other
        // hair completes the gradient by 420. With bottom at 720 the ends are 720 and 420; a bob,
        // at 410, gets 410 either way.
        float gradBottom = tone.TwoTone ? bottom : Math.Min(bottom, 420);
        foreach (var draw in before) draw();

        using var mass = half.Build();
        // Shading, strands, creases, gloss and glitter all run past the silhouette, and this clip
        // trims them. It must be undone before the outline is stroked, or the outer half of the
        // line would be cut away.
        canvas.Save();
        canvas.ClipPath(mass, antialias: true);
        HairInk.Lit(canvas, mass, tone, gradTop, gradBottom, 6, 8);
        // Behind the neck the hair lies in the head's shadow.
        using (var inner = new SKPaint { IsAntialias = true })
        {
            // The shadow fades to nothing at radius 140, the same as the circle's, so no rim
            // shows.
            inner.Shader = SKShader.CreateRadialGradient(new SKPoint(256, 370), 140,
                [tone.Shadow.WithAlpha(210), tone.Shadow.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(256, 370, 140, inner);
        }
        // Only long straight cuts get the strands, which run nearly vertically and would cut
        // across waves or scallops.
        if (s.Back is BackCut.Long or BackCut.VeryLong or BackCut.Hime) StrandTones(canvas, tone, bottom, s.Seed);
        // Creases are stored for the left side only and drawn twice, once as written and once
        // reflected.
        foreach (var (a, b, c, d, w) in creases)
            foreach (float side in (float[])[1, -1])
            {
                Vector2 M(Vector2 v) => new(256 + side * (v.X - 256), v.Y);
                using var path = HairInk.Crease(M(a), M(b), M(c), M(d), w, false);
                Ink.Flat(canvas, path, tone.Line.WithAlpha(150));
            }
        foreach (float side in (float[])[1, -1])
            Ink.Gloss(canvas, 256 + side * (256 - 100), 300, 7, 26, 70);
        // For cuts with tails, bottom can lie well below the mass, but the clip still holds the
        // glitter to the mass.
        if (s.Shop) HairInk.Glitter(canvas, new SKRect(60, 240, 452, bottom), tone, s.Seed * 11 + 3, 36);
        canvas.Restore();
        Ink.Stroke(canvas, mass, tone.Line);

        foreach (var draw in after) draw();

        // Sparkles come last and unclipped, so they can sit on tails or beyond the hair. The third
        // stays 40 above the bottom but no lower than 600: a bottom of 362 gives 322, and 720
        // gives 600.
        if (s.Shop)
            HairInk.Sparkles(canvas, [V(80, 330), V(436, 400), V(92, Math.Min(bottom - 40, 600)), V(430, 280)], tone);
    }

    /// <summary>
    /// The second tone of long straight hair: darker strands between the locks and paler ones along
    /// them, each tapering to its tip, so the big falling shape reads as hair. The caller clips to the mass.
    /// </summary>
    private static void StrandTones(SKCanvas canvas, HairTone tone, float bottom, int seed)
    {
        // One generator serves both sides in turn, so the strands are not exact mirrors. Adding or
        // reordering a draw changes every strand after it.
        var r = new ArtRandom(seed * 37 + 9);
        var dark = Pastel.Mix(tone.Shadow, tone.Line, 0.35f).WithAlpha(150);
        var light = Pastel.Light(tone.Tip, 0.4f).WithAlpha(120);
        foreach (float side in (float[])[1, -1])
        {
            Vector2 M(float x, float y) => new(256 + side * (x - 256), y);
            foreach (var (x, width, color) in ((float, float, SKColor)[])[(80, 16, dark), (94, 7, light), (112, 18, dark), (128, 6, light), (146, 14, dark), (164, 8, light)])
            {
                // Strands start between 320 and 370 and stop 4 to 36 short of the hem. For the
                // long cut at L = 0, with bottom at 566, the shortest is about 160.
                float top = 320 + r.Range(0, 50), end = bottom - r.Range(4, 36), len = end - top;
                float sway = r.Range(-6, 6);
                // The sway goes one way, then half as far the other, then settles, giving a soft
                // S. For x = 80 and a sway of 6 the points run through 86, 77 and 81.8.
                using var strand = HairInk.Lock(M(x, top), M(x + sway, top + len * 0.35f), M(x - sway * 0.5f, top + len * 0.7f),
                    M(x + sway * 0.3f, end), width * 0.3f, width);
                Ink.Flat(canvas, strand, color);
            }
        }
    }

    /// <summary>A tail or lock in the full finish with its creases and a gloss.</summary>
    private static void TailPiece(SKCanvas canvas, SKPath path, HairTone tone, float gradTop, float gradBottom,
        ReadOnlySpan<(Vector2 A, Vector2 B, Vector2 C, Vector2 D, float W)> lines)
    {
        // Clips the shading and creases to the tail, then restores before stroking so the outline
        // keeps its full width. The path stays the caller's to dispose, and lines needs at least
        // one entry because the first also places the gloss.
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        // One-tone tails finish their gradient at four fifths of their length but never above 400:
        // an end at 520 gives 416, and one at 480 gives 400.
        HairInk.Lit(canvas, path, tone, gradTop, tone.TwoTone ? gradBottom : Math.Max(400, gradBottom * 0.8f), 6, 8);
        foreach (var (a, b, c, d, w) in lines)
        {
            using var crease = HairInk.Crease(a, b, c, d, w, false);
            Ink.Flat(canvas, crease, tone.Line.WithAlpha(150));
        }
        // Places the gloss near the upper part of the first crease. The shift of 10 is to the
        // right on both sides of the head, so it is not mirrored.
        var g = HairInk.Bezier(lines[0].A, lines[0].B, lines[0].C, lines[0].D, 0.3f);
        Ink.Gloss(canvas, g.X + 10, g.Y, 8, 26, 90);
        canvas.Restore();
        Ink.Stroke(canvas, path, tone.Line);
    }

    /// <summary>The plain band where a tail is gathered (ribbons and bows come from the hair ties).</summary>
    private static void Tie(SKCanvas canvas, Vector2 at, float r, HairTone tone)
    {
        using var band = Ink.Oval(at.X, at.Y, r, r * 0.7f);
        Ink.Shape(canvas, band, Pastel.Mix(tone.Mid, SKColors.White, 0.35f), 2.4f);
    }

    private static void LineSet(List<(Vector2, Vector2, Vector2, Vector2, float)> creases, Vector2[] pts)
    {
        // Takes three points and bends a single cubic towards the middle one without passing
        // through it. For the bob, (104,300), (100,340) and (120,392) give a curve whose midpoint
        // is near (106,343).
        creases.Add((pts[0], Vector2.Lerp(pts[0], pts[1], 0.7f), Vector2.Lerp(pts[1], pts[2], 0.3f), pts[2], 3f));
    }

    private static void LongCreases(List<(Vector2, Vector2, Vector2, Vector2, float)> creases, float y)
    {
        // The upper ends are fixed and only the lower ends follow y, so longer hair gets longer
        // creases: they stop at 520 and 540 for y = 560, and at 680 and 700 for y = 720.
        creases.Add((V(100, 300), V(92, 380), V(96, 460), V(100, y - 40), 3f));
        creases.Add((V(124, 400), V(118, 460), V(124, 520), V(128, y - 20), 2.6f));
    }
}
