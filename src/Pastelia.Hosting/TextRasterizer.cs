using Pastelia.Platform;
using System.Globalization;
using System.Text;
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
/// A character the face lacks (an emoji, a symbol) is drawn from an installed face that has it.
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

    // Faces for characters the main face lacks, by code point (null: no installed face has it), and their measuring fonts.
    private readonly Dictionary<int, SKTypeface?> _fallbacks = [];
    private readonly Dictionary<SKTypeface, SKFont> _measureFallback = new(ReferenceEqualityComparer.Instance);
    private readonly object _gate = new();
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

    /// <summary>
    /// Reads the installed fonts' index and draws a little text in both weights, the slow part of
    /// a rasterizer's first frame (the faces are shared by the process); any thread may call it ahead.
    /// </summary>
    public static void WarmUp(DebugLog log)
    {
        using var text = new TextRasterizer(log);
        foreach (bool bold in new[] { false, true }) text.Get("Pastelia 한", 24, bold, new Color4(1, 1, 1, 1));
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
        float size = SizeKey(pixelSize) / 4f;
        var main = bold ? _bold : _regular;
        float width = 0;
        lock (_gate)
        {
            foreach (var run in Runs(text, main))
            {
                var font = MeasureFont(run.Face);
                font.Size = size;
                width += font.MeasureText(text.Slice(run.Start, run.Length));
            }
        }
        return width;
    }

    /// <summary>Height of one line in pixels at this size.</summary>
    public float LineHeight(float pixelSize, bool bold)
    {
        var font = bold ? _measureBold : _measureRegular;
        lock (_gate)
        {
            font.Size = SizeKey(pixelSize) / 4f;
            return MathF.Ceiling(font.Spacing);
        }
    }

    private TextBitmap Rasterise(string text, float size, bool bold, Color4 color)
    {
        var main = bold ? _bold : _regular;
        var fonts = new Dictionary<SKTypeface, SKFont>(ReferenceEqualityComparer.Instance);
        SKFont FontOf(SKTypeface face)
        {
            if (!fonts.TryGetValue(face, out var f)) fonts[face] = f = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            return f;
        }
        try
        {
            var font = FontOf(main);
            var lines = text.Split('\n');
            var runs = new List<Run>[lines.Length];
            lock (_gate) for (int i = 0; i < lines.Length; i++) runs[i] = Runs(lines[i], main);
            float lineHeight = MathF.Ceiling(font.Spacing);
            float width = 0;
            for (int i = 0; i < lines.Length; i++)
                width = Math.Max(width, runs[i].Sum(r => FontOf(r.Face).MeasureText(lines[i].AsSpan(r.Start, r.Length))));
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
                {
                    float x = Pad;
                    foreach (var run in runs[i])
                    {
                        var runFont = FontOf(run.Face);
                        string piece = lines[i].Substring(run.Start, run.Length);
                        canvas.DrawText(piece, x, baseline + i * lineHeight, SKTextAlign.Left, runFont, paint);
                        x += runFont.MeasureText(piece);
                    }
                }
            }
            return new TextBitmap(w, h, target.GetPixelSpan().ToArray(), lineHeight);
        }
        finally
        {
            foreach (var f in fonts.Values) f.Dispose();
        }
    }

    /// <summary>A stretch of a line drawn with one face.</summary>
    private readonly record struct Run(int Start, int Length, SKTypeface Face);

    /// <summary>Splits a line into runs of one face each: the main face where it has the character, otherwise
    /// an installed face that has it (colour emoji, symbols, other scripts). Joiners, variation selectors,
    /// skin tones and combining marks stay with the character before them. Call under the gate.</summary>
    private List<Run> Runs(ReadOnlySpan<char> line, SKTypeface main)
    {
        var runs = new List<Run>();
        SKTypeface? current = null;
        int start = 0;
        for (int i = 0; i < line.Length;)
        {
            if (Rune.DecodeFromUtf16(line[i..], out var rune, out int used) != System.Buffers.OperationStatus.Done) rune = Rune.ReplacementChar;
            var face = current is not null && Joins(rune) ? current : FaceFor(rune.Value, main);
            if (face != current)
            {
                if (current is not null) runs.Add(new Run(start, i - start, current));
                current = face;
                start = i;
            }
            i += Math.Max(1, used);
        }
        if (current is not null) runs.Add(new Run(start, line.Length - start, current));
        return runs;
    }

    private static bool Joins(Rune r) =>
        r.Value is 0x200D or (>= 0xFE00 and <= 0xFE0F) or (>= 0x1F3FB and <= 0x1F3FF) or (>= 0xE0020 and <= 0xE007F)
        || Rune.GetUnicodeCategory(r) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    /// <summary>The face that draws a code point: the main one when it has it, else the installed face that
    /// fontconfig finds for it, found once per code point; with none, the main face (a box).</summary>
    private SKTypeface FaceFor(int codePoint, SKTypeface main)
    {
        if (codePoint < 0x80 || main.ContainsGlyph(codePoint)) return main;
        if (!_fallbacks.TryGetValue(codePoint, out var face))
        {
            face = SKFontManager.Default.MatchCharacter(codePoint);
            if (face is not null && !face.ContainsGlyph(codePoint)) face = null;
            // One typeface object per family, so runs of one fallback face join up.
            if (face is not null)
            {
                var known = _fallbacks.Values.FirstOrDefault(f => f is not null && f.FamilyName == face.FamilyName);
                if (known is not null) { face.Dispose(); face = known; }
            }
            _fallbacks[codePoint] = face;
        }
        return face ?? main;
    }

    private SKFont MeasureFont(SKTypeface face)
    {
        if (face == _regular) return _measureRegular;
        if (face == _bold) return _measureBold;
        if (!_measureFallback.TryGetValue(face, out var font))
            _measureFallback[face] = font = new SKFont(face, 16) { Subpixel = true, Edging = SKFontEdging.Antialias };
        return font;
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
        foreach (var f in _measureFallback.Values) f.Dispose();
        _cache.Clear();
    }
}
