/*
 * Draws one hair pin, picked by index, onto a canvas whose coordinates are fixed in the code. Draw
 * checks the index, enlarges the canvas about the pin's side of the head and hands over to Pin,
 * which places the pieces. Small charms go on top of a snap clip, so Clip runs before Charm, Bow
 * or Flower. Barrette and BobbyPins draw whole pins and need no clip beneath. Nothing is kept
 * between calls, and canvas changes are undone by Restore.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Hair pins and clips on the front hair, above the brows at the side of the bangs: a star, a heart,
/// a pearl barrette, crossed bobby pins, a bow, a blossom, the shop's jewelled barrette and a moon.
/// Item 0 is bare.
/// </summary>
[CategoryArt("h_pin")]
public static class HPinArt
{
    public const int Count = 9;

    public static void Draw(SKCanvas canvas, int index)
    {
        // The cast turns a negative index into a huge unsigned number, so one comparison rejects
        // both ends: -1 becomes 4294967295.
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        if (index == 0) return;
        // A little over size, about the pin's own spot, so that pins read at thumbnail size.
        bool left = index is 2 or 5 or 8;
        // Indices 2, 5 and 8 must agree with the cases in Pin that draw near x 164. Scaling about
        // the nearby point keeps a pin in place: x 164 about 166 lands at 163.5, but about 348 it
        // would land at 118.
        canvas.Save();
        canvas.Scale(1.25f, 1.25f, left ? 166 : 348, 146);
        Pin(canvas, index);
        canvas.Restore();
    }

    private static void Pin(SKCanvas canvas, int index)
    {
        switch (index)
        {
            case 1:
                Clip(canvas, 346, 150, -20, Trim.Lemon);
                using (var star = Trim.Star(352, 144, 24, rot: -12)) Charm(canvas, star, Trim.Lemon);
                break;
            case 2:
                Clip(canvas, 164, 150, 22, Trim.Rose);
                using (var heart = Trim.Heart(160, 144, 22)) Charm(canvas, heart, Trim.Rose);
                break;
            case 3: Barrette(canvas, 348, 146, -28, Pastel.Sky, jewelled: false); break;
            case 4: BobbyPins(canvas, 352, 150, Trim.Lilac); break;
            case 5:
                Clip(canvas, 162, 150, 18, Pastel.Mint);
                Trim.Bow(canvas, 160, 146, 26, new SKColor(0x9C, 0xDC, 0xBC), 16);
                break;
            case 6:
                Clip(canvas, 350, 150, -18, Pastel.Pink);
                Trim.Flower(canvas, 354, 142, 26, 5, new SKColor(0xFB, 0xC8, 0xDA), Trim.Lemon, 10);
                Trim.Flower(canvas, 326, 162, 15, 5, Pastel.Cream, Trim.Rose, -8);
                break;
            case 7: Barrette(canvas, 348, 144, -26, Trim.Gold, jewelled: true); break;
            // Index 8 arrives here, and so would any higher index let through by a larger Count
            // without a case of its own.
            default:
                Clip(canvas, 166, 146, 20, Trim.Navy);
                using (var moon = Trim.Moon(164, 138, 22, -30)) Charm(canvas, moon, Trim.Lemon);
                using (var star = Trim.Star(194, 122, 11, rot: 8)) Charm(canvas, star, Trim.Lemon);
                break;
        }
    }

    /// <summary>The snap clip a charm sits on, lying along the hair.</summary>
    private static void Clip(SKCanvas canvas, float x, float y, float deg, SKColor color)
    {
        using var clip = new SKPath();
        // The corner radius equals half the 12-unit height, which makes the ends full half
        // circles. The turn is about the clip's own centre, so x and y stay its middle at any
        // angle.
        clip.AddRoundRect(new SKRect(x - 26, y - 6, x + 26, y + 6), 6, 6);
        clip.Transform(SKMatrix.CreateRotationDegrees(deg, x, y));
        Ink.Shape(canvas, clip, Pastel.Mix(color, SKColors.White, 0.3f), 2.4f);
    }

    private static void Charm(SKCanvas canvas, SKPath charm, SKColor color)
    {
        Ink.Shape(canvas, charm, color, 2.8f);
        // The gloss is placed by the charm's bounds, up and left of the middle, so it follows any
        // shape and size. Bounds 50 wide put it 8 left of centre. The caller owns the path and
        // disposes it.
        var b = charm.Bounds;
        Ink.Gloss(canvas, b.MidX - b.Width * 0.16f, b.MidY - b.Height * 0.18f, b.Width * 0.16f, b.Height * 0.1f, 170);
    }

    /// <summary>A long barrette with pearls, or the shop's gold one set with gems and sparkles.</summary>
    private static void Barrette(SKCanvas canvas, float x, float y, float deg, SKColor color, bool jewelled)
    {
        canvas.Save();
        // Turning the canvas instead of the path tilts the bar, its gems or pearls and the gloss
        // together, so they can be laid out on a level line.
        canvas.RotateDegrees(deg, x, y);
        using var bar = new SKPath();
        bar.AddRoundRect(new SKRect(x - 46, y - 11, x + 46, y + 11), 11, 11);
        if (jewelled)
        {
            Ink.Gradient(canvas, bar, y - 11, y + 11, [Pastel.Light(color, 0.6f), color, Pastel.Deep(color)], [0f, 0.5f, 1f]);
            Ink.Stroke(canvas, bar, Pastel.Deep(color), 2.6f);
            SKColor[] gems = [Trim.Sky2, Trim.Rose, Trim.Lilac, Trim.Rose, Trim.Sky2];
            for (int i = 0; i < gems.Length; i++)
            {
                // Five gems 17 apart run from x - 34 to x + 34 and stay centred on the bar; the
                // third, at x itself, is the heart.
                float gx = x - 34 + i * 17;
                using var gem = i == 2 ? Trim.Heart(gx, y, 10) : Trim.Star(gx, y, 8, points: 4, inner: 0.6f, rot: 45);
                Trim.Gem(canvas, gem, gems[i]);
            }
        }
        else
        {
            Ink.Shape(canvas, bar, color, 2.6f);
            for (int i = 0; i < 5; i++) Trim.Bead(canvas, x - 32 + i * 16, y, 6.5f, Pastel.Cream);
        }
        Ink.Gloss(canvas, x - 20, y - 6, 16, 3, 150);
        canvas.Restore();
        // Sparkles come after Restore, so their offsets are upright and do not turn with the bar.
        if (jewelled) Ink.Sparkles(canvas, (x - 40, y - 26, 10), (x + 44, y - 30, 7), (x + 28, y + 22, 6));
    }

    /// <summary>Two bobby pins crossed into an X, with a bead at each head.</summary>
    private static void BobbyPins(SKCanvas canvas, float x, float y, SKColor color)
    {
        // The angles are 90 degrees apart, which gives a square cross, and the second pin lies
        // over the first.
        foreach (float deg in (float[])[-50, 40])
        {
            canvas.Save();
            canvas.RotateDegrees(deg, x, y);
            using var pin = new SKPath();
            pin.MoveTo(x - 30, y - 3);
            pin.LineTo(x + 30, y - 3);
            pin.QuadTo(x + 36, y, x + 30, y + 3);
            pin.LineTo(x - 24, y + 4);
            pin.QuadTo(x - 18, y + 7, x - 28, y + 7);
            using var body = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6.5f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = Pastel.Deep(color) };
            // The same open path is stroked twice, wide and dark, then narrow and light. The
            // difference leaves a dark rim of (6.5 - 3.4) / 2 = 1.55 on either side.
            canvas.DrawPath(pin, body);
            body.StrokeWidth = 3.4f;
            body.Color = color;
            canvas.DrawPath(pin, body);
            canvas.Restore();
        }
        // Beads are drawn after the loop so that neither pin covers them. Their offsets are in
        // upright coordinates near the two upper ends, so a change of angle needs new offsets
        // here.
        Trim.Bead(canvas, x - 19, y - 23, 8, Trim.Rose);
        Trim.Bead(canvas, x + 23, y - 19, 8, Pastel.Sky);
    }
}
