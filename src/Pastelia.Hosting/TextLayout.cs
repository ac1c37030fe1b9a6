using Pastelia.Platform;

namespace Pastelia.Hosting;

/// <summary>A part of a text bitmap and where it goes, in pixels.</summary>
public readonly record struct TextPlacement(RectF Source, RectF Dest);

/// <summary>What a text field shows, in pixels: its text, the selection behind it and the caret.</summary>
public readonly record struct FieldPlacement(TextBitmap Text, TextPlacement Place, RectF? Selection, RectF? Caret);

/// <summary>
/// Where labels and fields put their text. Works in target pixels (a window or a group texture),
/// so every backend places text the same way and on whole pixels.
/// </summary>
public static class TextLayout
{
    /// <summary>Inner margin of a text field, in canvas units.</summary>
    public const float FieldPadding = 10;

    /// <summary>
    /// Breaks <paramref name="text"/> into lines no wider than <paramref name="width"/>: at spaces,
    /// and inside a word (a long path) only when the word alone is too wide.
    /// </summary>
    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string joined = line.Length == 0 ? word : line + " " + word;
            if (measure(joined) <= width) { line = joined; continue; }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && measure(line) > width)
            {
                int fit = 1;
                while (fit < line.Length && measure(line[..(fit + 1)]) <= width) fit++;
                if (char.IsHighSurrogate(line[fit - 1]) && fit > 1) fit--;
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    /// <summary>Places a label's bitmap in its rectangle (pixels): aligned across, centred down.</summary>
    public static TextPlacement Label(TextBitmap bitmap, RectF rect, TextAlign align)
    {
        float x = align switch
        {
            TextAlign.Left => rect.X - TextRasterizer.Pad,
            TextAlign.Right => rect.Right - bitmap.Width + TextRasterizer.Pad,
            _ => rect.X + (rect.Width - bitmap.Width) / 2,
        };
        float y = rect.Y + (rect.Height - bitmap.Height) / 2;
        return new TextPlacement(new RectF(0, 0, bitmap.Width, bitmap.Height),
            new RectF(MathF.Round(x), MathF.Round(y), bitmap.Width, bitmap.Height));
    }

    /// <summary>Lays out a field command: text scrolled so the caret stays inside, cut to the field.</summary>
    public static FieldPlacement Field(in DrawCommand field, RectF rect, float scale, TextRasterizer text)
    {
        string s = field.Text ?? "";
        float size = field.FontSize * scale;
        var bitmap = text.Get(s.Length == 0 ? " " : s, size, field.Bold, field.Color);
        float pad = FieldPadding * scale;
        float left = rect.X + pad, right = rect.Right - pad;
        float textWidth = s.Length == 0 ? 0 : text.Measure(s, size, field.Bold);
        float caretAt = field.Caret >= 0 ? text.Measure(s.AsSpan(0, Math.Min(field.Caret, s.Length)), size, field.Bold) : 0;
        // Scroll the text left when the caret would leave the field.
        float shift = Math.Max(0, caretAt - (right - left));
        float x = MathF.Round(left - shift) - TextRasterizer.Pad;
        float y = MathF.Round(rect.Y + (rect.Height - bitmap.Height) / 2);
        var dest = new RectF(x, y, bitmap.Width, bitmap.Height);
        var visible = dest.Intersect(new RectF(left - 1, rect.Y, Math.Max(0, right - left + 2), rect.Height));
        var place = new TextPlacement(
            new RectF(visible.X - dest.X, visible.Y - dest.Y, visible.Width, visible.Height), visible);
        RectF? selection = null, caret = null;
        float lineTop = MathF.Round(rect.Y + (rect.Height - bitmap.LineHeight) / 2);
        if (field.Selected && textWidth > 0)
            selection = new RectF(x + TextRasterizer.Pad, lineTop, Math.Min(textWidth, right - left + shift), bitmap.LineHeight)
                .Intersect(new RectF(left, rect.Y, right - left, rect.Height));
        if (field.Caret >= 0)
            caret = new RectF(MathF.Round(x + TextRasterizer.Pad + caretAt), lineTop, Math.Max(1, MathF.Round(2 * scale)), bitmap.LineHeight);
        return new FieldPlacement(bitmap, place, selection, caret);
    }
}
