using System.Reflection;
using SkiaSharp;

namespace Pastelia.Content.Art;

/// <summary>The one girl rig: every item of every category is drawn in these coordinates.</summary>
public static class Rig
{
    public const int Width = 512;
    public const int Height = 768;
    public const float HeadX = 256, HeadY = 235, HeadWidth = 300;
    public const float EyeY = 265, MouthY = 330, ChinY = 385;
    public const float ShoulderY = 425, WaistY = 545, HipY = 585, KneeY = 670, SoleY = 750;

    // The one body silhouette that every body item shares and every garment fits.
    public const float HeadTop = 88;                       // crown of the skull (hair goes above)
    public const float NeckLeft = 238, NeckRight = 274, NeckTop = 372;
    public const float ShoulderLeft = 190, ShoulderRight = 322;   // at ShoulderY
    public const float WaistLeft = 210, WaistRight = 302;         // at WaistY
    public const float HipLeft = 192, HipRight = 320;             // at HipY
    public const float LegLeftX = 231, LegRightX = 281;           // leg centre lines
    public const float ThighWidth = 48, KneeWidth = 36, AnkleWidth = 26, AnkleY = 728;
    public const float FootLength = 54;                           // feet point outward from the ankles
    public const float ArmWidth = 26;                             // arms hang from the shoulders
    public const float HandLeftX = 168, HandRightX = 344, HandY = 600, HandRadius = 16;
    public const float EyeLeftX = 200, EyeRightX = 312;           // eye centres on EyeY
    public const float EarLeftX = 108, EarRightX = 404, EarY = 262;
    public const float CheekLeftX = 178, CheekRightX = 334, CheekY = 312;
    public const float NoseY = 300;
    // Beside her, for the pet: a box at her lower left.
    public const float PetLeft = 24, PetRight = 176, PetTop = 590, PetBottom = 756;
}

/// <summary>The wardrobe's pastel palette and the shades derived from a base colour.</summary>
public static class Pastel
{
    public static readonly SKColor Pink = new(0xF7, 0xC6, 0xD9);
    public static readonly SKColor Lavender = new(0xD9, 0xC8, 0xF0);
    public static readonly SKColor Mint = new(0xC8, 0xEE, 0xD9);
    public static readonly SKColor Peach = new(0xFF, 0xD9, 0xC2);
    public static readonly SKColor Butter = new(0xFF, 0xF1, 0xB8);
    public static readonly SKColor Sky = new(0xC6, 0xE2, 0xF7);
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xEE);

    /// <summary>The seven base colours, for variants that cycle through them.</summary>
    public static readonly SKColor[] All = [Pink, Lavender, Mint, Peach, Butter, Sky, Cream];

    /// <summary>The outline tone: the same hue at about 60 % brightness.</summary>
    public static SKColor Deep(SKColor c) => Scale(c, 0.6f);

    /// <summary>The one soft shadow tone of a shape.</summary>
    public static SKColor Shade(SKColor c) => Scale(c, 0.86f);

    /// <summary>A lighter highlight, mixed towards white.</summary>
    public static SKColor Light(SKColor c, float amount = 0.55f) => Mix(c, SKColors.White, amount);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>A colour from hue (0..360), saturation and value (0..1), for richer variants.</summary>
    public static SKColor Hsv(float hue, float saturation, float value) => SKColor.FromHsv(hue, saturation * 100, value * 100);

    private static SKColor Scale(SKColor c, float f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);
}

/// <summary>Drawing helpers in the wardrobe's finish: soft gradient fill, one shade, gentle outline.</summary>
public static class Ink
{
    public const float Outline = 3f;

    /// <summary>Fills a shape with a top-lit gradient of its colour and outlines it in its deep tone,
    /// at <paramref name="outlineAlpha"/> when given (softer edges for scenery).</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float outline = Outline, byte? outlineAlpha = null)
    {
        var b = path.Bounds;
        Gradient(canvas, path, b.Top, b.Bottom, [Pastel.Light(color, 0.25f), color, Pastel.Shade(color)], [0f, 0.55f, 1f]);
        if (outline > 0) Stroke(canvas, path, OutlineOf(color, outlineAlpha), outline);
    }

    /// <summary>Fills a path with a top-to-bottom gradient from <paramref name="top"/> to <paramref name="bottom"/>
    /// (see <see cref="TopDown"/>), at <paramref name="alpha"/>, without an outline.</summary>
    public static void Gradient(SKCanvas canvas, SKPath path, float top, float bottom, SKColor[] colors, float[]? stops = null, byte alpha = 255)
    {
        var b = path.Bounds;
        using var shader = TopDown(top, bottom, colors, stops, b.Width * b.Height);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(alpha), Shader = shader };
        canvas.DrawPath(path, fill);
    }

    // The CPU rasteriser pays dearly per pixel for a gradient shader. A large fill samples the gradient
    // baked into an image one pixel wide instead, a texel a row: the same colours at a fraction of the
    // cost. Below BakeArea the gradient itself is cheaper than baking it.
    private const float BakeArea = 4000;
    private const int MaxStrip = 4096;

    /// <summary>A top-to-bottom gradient from <paramref name="top"/> to <paramref name="bottom"/>, its end colours
    /// beyond, for a fill of about <paramref name="area"/> square pixels (from that the cheaper way to draw it).</summary>
    public static SKShader TopDown(float top, float bottom, SKColor[] colors, float[]? stops, float area)
    {
        bottom = Math.Max(bottom, top + 1);
        // A texel for each row the gradient crosses, holding the gradient at the middle of that row, and one
        // more at either end holding the end colour; laid on the rows unscaled, and filtered where the canvas
        // is scaled or turned.
        int first = (int)MathF.Floor(top) - 1, length = (int)MathF.Ceiling(bottom) + 1 - first;
        if (area < BakeArea || length > MaxStrip)
            return SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp);
        using var strip = new SKBitmap(new SKImageInfo(1, length, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var c = new SKCanvas(strip))
        using (var gradient = SKShader.CreateLinearGradient(new SKPoint(0, top - first), new SKPoint(0, bottom - first), colors, stops, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = gradient })
            c.DrawRect(0, 0, 1, length, paint);
        using var image = SKImage.FromBitmap(strip);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateTranslation(0, first));
    }

    /// <summary><see cref="Shape"/> for a shape of overlapping puffs or petals, without the cost of a path union:
    /// the outline goes underneath at double <paramref name="outline"/> and the fill covers its inner half.</summary>
    public static void Puffs(SKCanvas canvas, SKPath puffs, SKColor color, float outline = Outline, byte? outlineAlpha = null)
    {
        Stroke(canvas, puffs, OutlineOf(color, outlineAlpha), outline * 2);
        Shape(canvas, puffs, color, 0);
    }

    /// <summary>A sticker: a white die-cut rim under a softly shaded shape.</summary>
    public static void Sticker(SKCanvas canvas, SKPath shape, SKColor color)
    {
        Stroke(canvas, shape, new SKColor(0xFF, 0xFD, 0xFA), 6f);
        Shape(canvas, shape, color, 1.8f);
    }

    private static SKColor OutlineOf(SKColor color, byte? alpha) =>
        alpha is { } a ? Pastel.Deep(color).WithAlpha(a) : Pastel.Deep(color);

    /// <summary>A flat fill without gradient or outline (shadows, highlights, small marks).</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path, fill);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width = Outline)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A dashed line along a path: <paramref name="on"/> drawn, <paramref name="off"/> left out (stitches,
    /// chains, candy stripes); square ends unless <paramref name="roundCaps"/>.</summary>
    public static void Dashed(SKCanvas canvas, SKPath path, SKColor color, float width, float on, float off, bool roundCaps = false)
    {
        using var dash = SKPathEffect.CreateDash([on, off], 0);
        using var stroke = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width, PathEffect = dash,
            StrokeCap = roundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt,
        };
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A flat fill softened by a blur of <paramref name="blur"/> (none at 0): shadows and skin marks.</summary>
    public static void Blurred(SKCanvas canvas, SKPath path, SKColor color, float blur)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft highlight ellipse (gloss on hair, shine on shoes).</summary>
    public static void Gloss(SKCanvas canvas, float cx, float cy, float rx, float ry, byte alpha = 110)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, Math.Min(rx, ry) * 0.35f));
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>A four-pointed sparkle, the mark of the shop's richer items.</summary>
    public static void Sparkle(SKCanvas canvas, float cx, float cy, float r, SKColor? color = null)
    {
        using var path = new SKPath();
        path.MoveTo(cx, cy - r);
        path.QuadTo(cx + r * 0.18f, cy - r * 0.18f, cx + r, cy);
        path.QuadTo(cx + r * 0.18f, cy + r * 0.18f, cx, cy + r);
        path.QuadTo(cx - r * 0.18f, cy + r * 0.18f, cx - r, cy);
        path.QuadTo(cx - r * 0.18f, cy - r * 0.18f, cx, cy - r);
        path.Close();
        Flat(canvas, path, color ?? SKColors.White.WithAlpha(230));
    }

    /// <summary><see cref="Sparkle"/>s in the default white, one at each (x, y) of radius r.</summary>
    public static void Sparkles(SKCanvas canvas, params (float X, float Y, float R)[] at)
    {
        foreach (var (x, y, r) in at) Sparkle(canvas, x, y, r);
    }

    /// <summary>An ellipse as a path, for use with <see cref="Shape"/>.</summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }
}

/// <summary>A small deterministic random source: the same item always draws the same pixels.</summary>
public struct ArtRandom(int seed)
{
    private uint _state = (uint)seed * 2654435761u + 0x9E3779B9u;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / (float)0x1000000;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}

/// <summary>Marks a static class that draws every item of one category: it has
/// <c>public static void Draw(SKCanvas canvas, int index)</c> and draws on the rig's canvas.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CategoryArtAttribute(string category) : Attribute
{
    public string Category { get; } = category;
}

/// <summary>Finds the painter of each category.</summary>
public static class WardrobeArt
{
    /// <summary>Bump when any painter changes what it draws: it keys the disk cache.</summary>
    public const int Version = 8;

    private static readonly Dictionary<string, Action<SKCanvas, int>> Painters = FindPainters();

    public static bool HasPainter(string category) => Painters.ContainsKey(category);

    /// <summary>Draws item <paramref name="index"/> of <paramref name="category"/> on a rig-sized canvas.</summary>
    public static void Draw(SKCanvas canvas, string category, int index)
    {
        if (!Painters.TryGetValue(category, out var paint))
            throw new InvalidOperationException($"no art for the category \"{category}\"");
        paint(canvas, index);
    }

    private static Dictionary<string, Action<SKCanvas, int>> FindPainters()
    {
        var found = new Dictionary<string, Action<SKCanvas, int>>();
        foreach (var type in typeof(WardrobeArt).Assembly.GetTypes())
        {
            var mark = type.GetCustomAttribute<CategoryArtAttribute>();
            if (mark is null) continue;
            var method = type.GetMethod("Draw", BindingFlags.Public | BindingFlags.Static, [typeof(SKCanvas), typeof(int)])
                ?? throw new InvalidOperationException($"{type.Name} has no public static Draw(SKCanvas, int)");
            found.Add(mark.Category, method.CreateDelegate<Action<SKCanvas, int>>());
        }
        return found;
    }
}
