using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Hosting;

/// <summary>A rasterised piece of text: straight-alpha RGBA, top row first, in its colour.</summary>
public sealed class TextBitmap
{
    internal TextBitmap(int width, int height, byte[] rgba, float lineHeight)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
        LineHeight = lineHeight;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Height of one line in pixels.</summary>
    public float LineHeight { get; }

    internal long LastUsed { get; set; }
}

/// <summary>
/// Rasterises text with SkiaSharp from an installed face that covers Hangul (fontconfig finds
/// it); without one, a Latin face and a single warning in the log naming the missing font.
/// Bitmaps are cached by content: text, pixel size, weight and colour.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    public const string MissingFontWarning = "no installed font covers Hangul; install fonts-noto-cjk (text falls back to a Latin font)";

    /// <summary>Horizontal room left around the text so antialiased edges are not cut.</summary>
    public const int Pad = 2;

    private const int KeepUnused = 240;
    private const int TrimAbove = 512;
    private static int _warned;

    private readonly Dictionary<(string Text, int Size, bool Bold, uint Color), TextBitmap> _cache = [];
    private readonly List<(string, int, bool, uint)> _evict = [];
    private readonly SKTypeface _regular, _bold;
    private readonly SKFont _measureRegular, _measureBold;
    private long _frame;

    public TextRasterizer(DebugLog? log = null)
    {
        var fonts = SKFontManager.Default;
        var regular = fonts.MatchCharacter(null, SKFontStyle.Normal, ["ko"], '한');
        if (regular is null || !regular.ContainsGlyph('한'))
        {
            regular?.Dispose();
            CoversHangul = false;
            if (Interlocked.Exchange(ref _warned, 1) == 0)
            {
                if (log is not null) log.Write(MissingFontWarning);
                else Console.Error.WriteLine(MissingFontWarning);
            }
            _regular = fonts.MatchFamily("DejaVu Sans") ?? SKTypeface.Default;
            _bold = fonts.MatchFamily("DejaVu Sans", SKFontStyle.Bold) ?? _regular;
        }
        else
        {
            CoversHangul = true;
            _regular = regular;
            var bold = fonts.MatchCharacter(regular.FamilyName, SKFontStyle.Bold, ["ko"], '한');
            _bold = bold is not null && bold.ContainsGlyph('한') ? bold : regular;
        }
        FamilyName = _regular.FamilyName;
        _measureRegular = new SKFont(_regular, 16) { Subpixel = true, Edging = SKFontEdging.Antialias };
        _measureBold = new SKFont(_bold, 16) { Subpixel = true, Edging = SKFontEdging.Antialias };
    }

    /// <summary>Whether the face in use has Hangul.</summary>
    public bool CoversHangul { get; }

    public string FamilyName { get; }

    public int CachedCount => _cache.Count;

    /// <summary>Starts a frame: bitmaps unused for a while are dropped once the cache grows.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_cache.Count <= TrimAbove) return;
        _evict.Clear();
        foreach (var (key, bitmap) in _cache)
            if (_frame - bitmap.LastUsed > KeepUnused) _evict.Add(key);
        foreach (var key in _evict) _cache.Remove(key);
        _evict.Clear();
    }

    /// <summary>The bitmap of <paramref name="text"/> at <paramref name="pixelSize"/> (the font's em size in pixels).</summary>
    public TextBitmap Get(string text, float pixelSize, bool bold, Color4 color)
    {
        int size = SizeKey(pixelSize);
        var key = (text, size, bold, Pack(color));
        if (!_cache.TryGetValue(key, out var bitmap)) _cache[key] = bitmap = Rasterise(text, size / 4f, bold, color);
        bitmap.LastUsed = _frame;
        return bitmap;
    }

    /// <summary>Width in pixels of <paramref name="text"/> (one line) as <see cref="Get"/> lays it out, without the padding.</summary>
    public float Measure(ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        var font = bold ? _measureBold : _measureRegular;
        lock (font)
        {
            font.Size = SizeKey(pixelSize) / 4f;
            return font.MeasureText(text);
        }
    }

    /// <summary>Height of one line in pixels at this size.</summary>
    public float LineHeight(float pixelSize, bool bold)
    {
        var font = bold ? _measureBold : _measureRegular;
        lock (font)
        {
            font.Size = SizeKey(pixelSize) / 4f;
            return MathF.Ceiling(font.Spacing);
        }
    }

    private TextBitmap Rasterise(string text, float size, bool bold, Color4 color)
    {
        using var font = new SKFont(bold ? _bold : _regular, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var lines = text.Split('\n');
        float lineHeight = MathF.Ceiling(font.Spacing);
        float width = 0;
        foreach (var line in lines) width = Math.Max(width, font.MeasureText(line));
        int w = Math.Max(1, (int)MathF.Ceiling(width) + 2 * Pad);
        int h = Math.Max(1, (int)(lineHeight * lines.Length));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var target = new SKBitmap(info);
        using (var canvas = new SKCanvas(target))
        {
            canvas.Clear(SKColors.Transparent);
            var c = color.Clamped();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A)),
            };
            var metrics = font.Metrics;
            float baseline = (lineHeight - (metrics.Descent - metrics.Ascent)) / 2 - metrics.Ascent;
            for (int i = 0; i < lines.Length; i++)
                canvas.DrawText(lines[i], Pad, baseline + i * lineHeight, SKTextAlign.Left, font, paint);
        }
        return new TextBitmap(w, h, target.GetPixelSpan().ToArray(), lineHeight);
    }

    // Sizes are kept in quarter pixels so a window that resizes does not make a new bitmap per frame.
    private static int SizeKey(float pixelSize) => Math.Max(4, (int)MathF.Round(pixelSize * 4));

    private static uint Pack(Color4 c)
    {
        c = c.Clamped();
        return (uint)ToByte(c.R) << 24 | (uint)ToByte(c.G) << 16 | (uint)ToByte(c.B) << 8 | ToByte(c.A);
    }

    /// <summary>A colour channel 0..1 as a byte.</summary>
    public static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);

    public void Dispose()
    {
        _measureRegular.Dispose();
        _measureBold.Dispose();
        _cache.Clear();
    }
}
