/*
 * Paints the shell's pictures in code, each painter working in fixed coordinates on its own small
 * canvas. A property or method hands a key and a drawing to Once, which keeps the finished Picture
 * in Made; later requests for that key get the same object, whatever else they pass. Free drawings
 * go through PictureMaker.Draw, while the button faces and the bar frame go through
 * PictureMaker.Panel for their nine slices. No order of calls is needed: DrawTitlePictures only
 * fills Made early, and a thread that asks for a picture still being drawn waits for that drawing.
 */
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Art;

/// <summary>
/// The pictures of the title, the loading screen and the app-shell buttons: a few shapes each, so
/// the title's first frame costs little (the wardrobe's own art is not needed for any of them).
/// Each is drawn once on first use.
/// </summary>
public static class ShellArt
{
    
    public static readonly Color4 Text = Color4.FromHex(0x7A5C8E);

    /// <summary>
    /// Layers run from back to front: sky, clouds, dots, then hearts. The key is written twice,
    /// once for the cache and once for the Picture itself, and the two should stay equal.
    /// </summary>
    public static Picture TitleBackdrop => Once("shell/title-backdrop", () => PictureMaker.Draw("shell/title-backdrop", 640, 360, c =>
    {
        using var sky = new SKPaint();
        // With no positions given the three colours are spaced evenly, so the middle one falls at
        // y = 180.
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 360),
            [new SKColor(0xFF, 0xE8, 0xF2), new SKColor(0xF0, 0xE6, 0xFB), new SKColor(0xE2, 0xF3, 0xF4)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 640, 360, sky);
        // The white is part transparent, so circles of one cloud show denser where they overlap:
        // one layer covers 170/255, about 67%, and two cover about 89%.
        using var cloud = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170) };
        foreach (var (x, y, r) in new[] { (70f, 300f, 46f), (120f, 312f, 36f), (560f, 70f, 34f), (600f, 84f, 28f), (520f, 310f, 40f), (580f, 320f, 30f) })
            c.DrawCircle(x, y, r, cloud);
        // One generator serves the dots and then the hearts, three or more numbers at a time.
        // Changing the count of dots, or the order of the Range calls, therefore moves everything
        // drawn later.
        var rand = new ArtRandom(11);
        using var dot = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 60; i++)
        {
            dot.Color = Pastel.All[i % Pastel.All.Length].WithAlpha(200);
            c.DrawCircle(rand.Range(0, 640), rand.Range(0, 360), rand.Range(1, 3.2f), dot);
        }
        // The margins keep whole hearts in the picture: at the largest radius, 10, a heart reaches
        // about 9.5 to each side and 10 down, so a centre at y = 340 puts its point at 350 of 360.
        for (int i = 0; i < 9; i++) Heart(c, rand.Range(20, 620), rand.Range(80, 340), rand.Range(5, 10), Pastel.Pink.WithAlpha(150));
    }));

    /// <summary>The game's name in soft rounded letters with a white rim.</summary>
    public static Picture Logo => Once("shell/logo", () => PictureMaker.Draw("shell/logo", 640, 170, c =>
    {
        // The fallback applies when the lookup gives null. Text positions below are fixed, so a
        // font with other widths changes how the name fills the canvas.
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 112) { Embolden = true };
        // A stroke lies half outside the letter's outline, so 18 reaches 9 units out and the 6 of
        // the edge reaches 3. That leaves a white band 6 wide around a pink one 3 wide. Round
        // joins keep sharp letter corners from growing spikes.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0xE8, 0x8C, 0xB8) };
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 130),
            [new SKColor(0xFF, 0xB3, 0xD4), new SKColor(0xC9, 0xA8, 0xF0)], SKShaderTileMode.Clamp);
        const string name = "Pastelia";
        // The order matters: each pass covers the middle of the one before, and the fill hides the
        // inner halves of both strokes. All three must share position and font to stay aligned;
        // 124 is the baseline, not the top of the letters.
        c.DrawText(name, 320, 124, SKTextAlign.Center, font, rim);
        c.DrawText(name, 320, 124, SKTextAlign.Center, font, edge);
        c.DrawText(name, 320, 124, SKTextAlign.Center, font, fill);
        Heart(c, 600, 40, 16, new SKColor(0xF7, 0x8F, 0xB8));
        Star(c, 40, 46, 14, Pastel.Butter);
        Star(c, 610, 140, 9, Pastel.Sky);
    }));

    /// <summary>A ribbon under the name: an invitation to dress up.</summary>
    public static Picture Ribbon => Once("shell/ribbon", () => PictureMaker.Draw("shell/ribbon", 420, 56, c =>
    {
        // Both tails are separate closed contours of one path. Their inner ends run to x = 60 and
        // 360, under the band drawn next (36 to 384), so no gap shows at the joins; the notches at
        // 30 and 390 stay just outside it.
        using var path = new SKPath();
        path.MoveTo(0, 8); path.LineTo(30, 28); path.LineTo(0, 48); path.LineTo(60, 48); path.LineTo(60, 8); path.Close();
        path.MoveTo(420, 8); path.LineTo(390, 28); path.LineTo(420, 48); path.LineTo(360, 48); path.LineTo(360, 8); path.Close();
        Ink.Shape(c, path, new SKColor(0xE9, 0x8F, 0xB9), 2);
        using var band = new SKPath();
        band.AddRoundRect(new SKRect(36, 2, 384, 46), 12, 12);
        Ink.Shape(c, band, new SKColor(0xF7, 0xA8, 0xC8), 2);
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 22);
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawText("a pastel dress-up game", 210, 32, SKTextAlign.Center, font, text);
    }));

    /// <summary>One of the three girls of the title: a chibi in her own colours.</summary>
    public static Picture TitleGirl(int which) => Once($"shell/girl{which}", () => PictureMaker.Draw($"shell/girl{which}", 220, 330, c =>
    {
        // Any number other than 0 or 1 gets the last set of colours, yet is cached under its own
        // key: 2 and 5 would be two pictures that look alike.
        var (hair, dress, bow) = which switch
        {
            0 => (new SKColor(0xF4, 0xA6, 0xC6), Pastel.Lavender, Pastel.Sky),
            1 => (new SKColor(0xB8, 0x9B, 0xE6), Pastel.Mint, Pastel.Pink),
            _ => (new SKColor(0xF6, 0xD0, 0x8A), Pastel.Sky, Pastel.Lavender),
        };
        var skin = new SKColor(0xFF, 0xE4, 0xD6);
        // The figure is built from back to front, so the order of the blocks decides what hides
        // what: the gown covers the tops of the legs, and the head covers the top of the collar.
        // Most parts mirror about x = 110, the middle of the 220 units.
        using var back = new SKPath();
        back.AddRoundRect(new SKRect(38, 40, 182, 230), 60, 60);
        Ink.Shape(c, back, Pastel.Shade(hair), 3);
        // Legs, dress and arms.
        using var legs = new SKPath();
        legs.AddRoundRect(new SKRect(84, 250, 100, 312), 7, 7);
        legs.AddRoundRect(new SKRect(120, 250, 136, 312), 7, 7);
        Ink.Shape(c, legs, skin, 2.5f);
        using var shoes = new SKPath();
        shoes.AddOval(new SKRect(78, 302, 104, 320));
        shoes.AddOval(new SKRect(116, 302, 142, 320));
        Ink.Shape(c, shoes, Pastel.Deep(dress), 2.5f);
        using var arms = new SKPath();
        arms.AddRoundRect(new SKRect(60, 176, 76, 240), 8, 8);
        arms.AddRoundRect(new SKRect(144, 176, 160, 240), 8, 8);
        Ink.Shape(c, arms, skin, 2.5f);
        using var gown = new SKPath();
        gown.MoveTo(90, 168); gown.LineTo(130, 168); gown.CubicTo(140, 200, 160, 236, 170, 262);
        gown.QuadTo(110, 276, 50, 262); gown.CubicTo(60, 236, 80, 200, 90, 168); gown.Close();
        // The hem's curve is pulled towards y = 276 but only reaches 269, halfway between its ends
        // at 262 and that control point, so a gradient from 168 to 270 spans the whole gown.
        Ink.Gradient(c, gown, 168, 270, [Pastel.Light(dress, 0.4f), dress]);
        Ink.Stroke(c, gown, Pastel.Deep(dress), 2.5f);
        using var collar = new SKPath();
        collar.AddOval(new SKRect(96, 162, 124, 178));
        Ink.Shape(c, collar, SKColors.White, 2);
        // Head, face and fringe.
        using var head = new SKPath();
        head.AddOval(new SKRect(52, 54, 168, 170));
        Ink.Shape(c, head, skin, 3);
        using var fringe = new SKPath();
        fringe.MoveTo(50, 112); fringe.CubicTo(50, 40, 170, 40, 170, 112);
        fringe.CubicTo(150, 88, 136, 96, 122, 78); fringe.CubicTo(110, 98, 84, 92, 74, 82); fringe.CubicTo(66, 96, 56, 100, 50, 112); fringe.Close();
        Ink.Shape(c, fringe, hair, 3);
        using var eye = new SKPaint { IsAntialias = true, Color = new SKColor(0x6A, 0x4E, 0x7E) };
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var blush = new SKPaint { IsAntialias = true, Color = new SKColor(0xF7, 0x9A, 0xB6, 120) };
        // The eyes sit 22 to either side of x = 110. The shine is shifted right in both, as if lit
        // from one side, while the blush moves outwards, to 80 and 140.
        foreach (float x in new[] { 88f, 132f })
        {
            c.DrawOval(x, 124, 8, 11, eye);
            c.DrawCircle(x + 3, 119, 3.2f, shine);
            c.DrawOval(x + (x < 110 ? -8 : 8), 142, 10, 5, blush);
        }
        using var smile = new SKPath();
        smile.MoveTo(102, 146); smile.QuadTo(110, 154, 118, 146);
        Ink.Stroke(c, smile, new SKColor(0xC8, 0x6A, 0x8A), 2.5f);
        // A bow in the hair.
        using var ribbon = new SKPath();
        ribbon.MoveTo(140, 60); ribbon.LineTo(118, 46); ribbon.LineTo(120, 76); ribbon.Close();
        ribbon.MoveTo(140, 60); ribbon.LineTo(162, 46); ribbon.LineTo(160, 76); ribbon.Close();
        Ink.Shape(c, ribbon, bow, 2.5f);
        // Covers the point (140, 60) where the two loops of the bow meet, so it must come after
        // them.
        using var knot = new SKPath();
        knot.AddCircle(140, 61, 7);
        Ink.Shape(c, knot, Pastel.Shade(bow), 2);
    }));

    /// <summary>A soft rounded button face in one pastel colour.</summary>
    public static Picture ButtonFace(string name, SKColor colour, int width = 240, int height = 72) =>
        Once($"shell/button-{name}", () => PictureMaker.Panel($"shell/button-{name}", width, height, colour, Pastel.Deep(colour), height / 2.4f, 3));

    /// <summary>
    /// A button face for a place of <paramref name="width"/> x <paramref name="height"/>, made a little narrower
    /// and stretched to it by nine slices (its middle is even across): drawn from its pixels as they are, with no
    /// shrunk copy to make when it first shows.
    /// </summary>
    public static Picture StretchedFace(string name, SKColor colour, int width, int height) =>
        Once($"shell/stretched-{name}", () => PictureMaker.Panel($"shell/stretched-{name}", width - 8, height, colour, Pastel.Deep(colour), height / 2.4f, 3));

    /// <summary>The frame around the loading bar.</summary>
    public static Picture BarFrame(int width, int height) =>
        Once("shell/bar-frame", () => PictureMaker.Panel("shell/bar-frame", width, height, SKColors.White, new SKColor(0xF2, 0xA6, 0xC8), height / 2f, 3));

    /// <summary>A round icon button of the top bar: a pastel disc with a white picture on it (transparent outside the disc).</summary>
    public static Picture Icon(string name) => Once($"shell/icon-{name}", () => PictureMaker.Draw($"shell/icon-{name}", 48, 48, c =>
    {
        // This choice and the switch below must agree on names. "show" has no colour of its own
        // and shares lavender with unknown names.
        var colour = name switch
        {
            "photo" => Pastel.Sky,
            "share" => Pastel.Mint,
            "gift" => Pastel.Pink,
            "rate" => Pastel.Butter,
            _ => Pastel.Lavender,
        };
        using var disc = new SKPath();
        disc.AddCircle(24, 24, 21);
        Ink.Shape(c, disc, colour, 2.5f);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var line = new SKPaint { IsAntialias = true, Color = Pastel.Deep(colour), Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeCap = SKStrokeCap.Round };
        switch (name)
        {
            case "photo":
                c.DrawRoundRect(new SKRect(12, 17, 36, 34), 4, 4, white);
                // Here the last two numbers are width and height, whereas SKRect above takes right
                // and bottom edges. The bump spans y 13 to 18 and so overlaps the body, which
                // starts at 17, leaving no seam.
                c.DrawRect(18, 13, 9, 5, white);
                c.DrawCircle(24, 25.5f, 5.5f, line);
                break;
            case "share":
                c.DrawCircle(15, 24, 4.5f, white);
                c.DrawCircle(32, 15, 4.5f, white);
                c.DrawCircle(32, 33, 4.5f, white);
                using (var link = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f })
                {
                    c.DrawLine(15, 24, 32, 15, link);
                    c.DrawLine(15, 24, 32, 33, link);
                }
                break;
            case "gift":
                c.DrawRoundRect(new SKRect(13, 21, 35, 36), 3, 3, white);
                c.DrawRoundRect(new SKRect(11, 16, 37, 22), 2, 2, white);
                c.DrawLine(24, 16, 24, 36, line);
                c.DrawCircle(20, 13, 3.5f, line);
                c.DrawCircle(28, 13, 3.5f, line);
                break;
            case "rate":
                // The centre is one unit low because a star reaches further up than down: 13 above
                // its centre but about 10.5 below, giving roughly 12 to 35.5 on the 48-unit icon.
                Star(c, 24, 25, 13, SKColors.White);
                break;
            case "show":
                c.DrawOval(24, 24, 13, 8, white);
                c.DrawCircle(24, 24, 4.5f, line);
                break;
            // Every other name, misspelt ones included, gets the oval of "show" with a bar across
            // it instead of an error.
            default:
                c.DrawOval(24, 24, 13, 8, white);
                c.DrawLine(13, 35, 35, 13, line);
                break;
        }
    }));

    /// <summary>
    /// The caller picks the key, so it must differ for each size and colour: a repeated key returns
    /// the first heart drawn under it.
    /// </summary>
    public static Picture Heart(string key, int size, SKColor colour) => Once(key, () => PictureMaker.Draw(key, size, size, c =>
    {
        // The point lands at 0.96 of the size, leaving room for the outline. At size 48 the point
        // is at 46.08 and the outline 2; smaller hearts keep 2, and size 96 gets 4.
        using var path = HeartPath(size / 2f, size / 2f + size * 0.04f, size * 0.42f);
        Ink.Shape(c, path, colour, Math.Max(2, size / 24f));
        Ink.Gloss(c, size * 0.36f, size * 0.36f, size * 0.09f, size * 0.06f);
    }));

    /// <summary>Picture pixels of the photo frame's corners, which keep their size (the stars sit in the top ones).</summary>
    public const int PhotoFrameSlice = 60;

    /// <summary>
    /// The photo's frame: a rounded border with a star in each top corner, transparent inside. It is
    /// drawn small and stretched over the screen by nine slices, so its first show uploads little.
    /// </summary>
    public static Picture PhotoFrame => Once("shell/photo-frame", () =>
    {
        // Two fixed corners and 8 pixels between them to stretch: 2 * 60 + 8 = 128.
        const int size = 2 * PhotoFrameSlice + 8;
        var drawn = PictureMaker.Draw("shell/photo-frame", size, size, c =>
        {
            // The stroke is centred 9 in from the side and 18 wide, so it fills exactly 0 to 18;
            // the thin edge is then centred on its inner rim.
            using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, Color = new SKColor(0xFF, 0xF4, 0xF9) };
            c.DrawRoundRect(new SKRect(9, 9, size - 9, size - 9), 28, 28, border);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(0xF2, 0xA6, 0xC8) };
            c.DrawRoundRect(new SKRect(18, 18, size - 18, size - 18), 22, 22, edge);
            // Stars must stay inside the corner slices or they would stretch with the sides. This
            // one ends at x = 56, before 60; the other starts at 74, after the right corner's 68.
            Star(c, 44, 44, 12, Pastel.Butter);
            Star(c, size - 44, 44, 10, Pastel.Sky);
        });
        // Draw sets neither Slice nor HollowMiddle, so the drawn pixels are wrapped in a second
        // Picture that does.
        return new Picture(drawn.Key, drawn.Width, drawn.Height, drawn.Pixels) { Slice = PhotoFrameSlice, HollowMiddle = true };
    });

    /// <summary>The tag of the photo's lower right corner: the game's name after a heart.</summary>
    public static Picture PhotoTag => Once("shell/photo-tag", () => PictureMaker.Draw("shell/photo-tag", 214, 50, c =>
    {
        using var tag = new SKPath();
        tag.AddRoundRect(new SKRect(2, 2, 212, 48), 20, 20);
        Ink.Shape(c, tag, new SKColor(0xFF, 0xF4, 0xF9), 2);
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 24);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0x7C, 0xB0) };
        // Centred on 122 rather than the tag's middle, 107, to leave the left end to the heart.
        c.DrawText("Pastelia", 122, 34, SKTextAlign.Center, font, ink);
        Heart(c, 30, 25, 9, new SKColor(0xF7, 0x8F, 0xB8));
    }));

    /// <summary>
    /// Nothing here removes entries, so each picture stays for the life of the process. Static
    /// fields are set in textual order: one declared above this and filled through Once would find
    /// it null.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<Picture>> Made = new(StringComparer.Ordinal);

    /// <summary>
    /// Racing threads may each build a Lazy, but GetOrAdd returns only the stored one, and that
    /// runs its drawing once while the others wait. A drawing that throws is remembered too, so its
    /// key throws again on each later request. A drawing must not ask for its own key.
    /// </summary>
    private static Picture Once(string key, Func<Picture> draw) => Made.GetOrAdd(key, _ => new Lazy<Picture>(draw)).Value;

    /// <summary>Draws the title's pictures side by side on worker threads, so its first frame waits for the slowest alone.</summary>
    public static void DrawTitlePictures() => Parallel.Invoke(
        () => _ = TitleBackdrop, () => _ = Logo, () => _ = Ribbon,
        () => _ = TitleGirl(0), () => _ = TitleGirl(1), () => _ = TitleGirl(2));

    /// <summary>
    /// Two mirrored curves, from the point up to the notch at 0.45 r above the centre and back, so
    /// a change to one needs the same change in the other. The control points only pull: the sides
    /// reach about 0.95 r and the lobes about 0.74 r up. The caller disposes the path.
    /// </summary>
    private static SKPath HeartPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r);
        p.CubicTo(cx - r * 1.6f, cy - r * 0.1f, cx - r * 0.9f, cy - r * 1.3f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.9f, cy - r * 1.3f, cx + r * 1.6f, cy - r * 0.1f, cx, cy + r);
        p.Close();
        return p;
    }

    /// <summary>
    /// Fills a plain heart on a canvas already being painted, with no outline, gloss or caching,
    /// unlike the public overload.
    /// </summary>
    private static void Heart(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var path = HeartPath(cx, cy, r);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawPath(path, paint);
    }

    private static void Star(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting straight up since y grows downwards. Even
            // ones are tips and odd ones notches: with r = 12 the notches lie 5.52 from the
            // centre.
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.46f;
            var p = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = colour, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, paint);
    }
}
