using Pastelia.Game.Wardrobe;
using SkiaSharp;

namespace Pastelia.Content.Art;

/// <summary>
/// Writes one PNG per category with every item of it, each worn by the default girl
/// (item 0 of every other category), so the fit and the layer order can be reviewed.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 10;
    private const float CellScale = 0.4f;

    public static IReadOnlyList<string> Write(string folder, IEnumerable<string>? only = null)
    {
        Directory.CreateDirectory(folder);
        // Null selects every category. Names that Categories does not know are dropped silently,
        // because the filter runs over Categories.Names.
        var wanted = only?.ToHashSet() ?? Categories.Names.ToHashSet();
        var written = new List<string>();
        foreach (var category in Categories.Names.Where(wanted.Contains).Where(WardrobeArt.HasPainter))
        {
            int count = Categories.ItemCount(category);
            // A cell is 204 by 325 pixels: 512 and 768 times 0.4, cut to whole pixels, plus an 18
            // pixel strip for the label.
            int cellW = (int)(Rig.Width * CellScale), cellH = (int)(Rig.Height * CellScale) + 18;
            // Rounds up, so 31 items take (31 + 9) / 10 = 4 rows.
            int rows = (count + Columns - 1) / Columns;
            using var sheet = new SKBitmap(cellW * Math.Min(count, Columns), cellH * rows);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0xFA, 0xF5, 0xFA));
            using var label = new SKPaint { IsAntialias = true, Color = new SKColor(0x70, 0x60, 0x80) };
            using var font = new SKFont(SKTypeface.Default, 14);
            for (int i = 0; i < count; i++)
            {
                using var cell = RenderOnGirl(category, i);
                float x = (i % Columns) * cellW, y = (i / Columns) * cellH;
                canvas.DrawBitmap(cell, new SKRect(x, y, x + cellW, y + cellH - 18));
                canvas.DrawText($"{category} {i}", x + 6, y + cellH - 4, font, label);
            }
            string path = Path.Combine(folder, $"{category}.png");
            using (var file = File.Create(path)) sheet.Encode(file, SKEncodedImageFormat.Png, 100);
            written.Add(path);
        }
        return written;
    }

    /// <summary>
    /// Writes one PNG of outfits side by side, each the default girl with the given items on
    /// ("hair_main=28,hair_back=28,cap=9"), to check how items of different categories meet.
    /// </summary>
    public static void WriteOutfits(string path, IReadOnlyList<string> outfits, float scale = 0.6f)
    {
        int cellW = (int)(Rig.Width * scale), cellH = (int)(Rig.Height * scale) + 18;
        int columns = Math.Min(outfits.Count, 6), rows = (outfits.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(cellW * columns, cellH * rows);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xFA, 0xF5, 0xFA));
        using var label = new SKPaint { IsAntialias = true, Color = new SKColor(0x70, 0x60, 0x80) };
        using var font = new SKFont(SKTypeface.Default, 12);
        for (int i = 0; i < outfits.Count; i++)
        {
            var items = outfits[i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(pair => pair.Split('='))
                .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
            using var cell = Render(items);
            float x = (i % columns) * cellW, y = (i / columns) * cellH;
            canvas.DrawBitmap(cell, new SKRect(x, y, x + cellW, y + cellH - 18));
            canvas.DrawText(outfits[i], x + 4, y + cellH - 4, font, label);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The default girl wearing item <paramref name="index"/> of <paramref name="category"/>.</summary>
    public static SKBitmap RenderOnGirl(string category, int index) => Render(new Dictionary<string, int> { [category] = index });

    /// <summary>The default girl wearing the given items (item 0 of every category not named).</summary>
    public static SKBitmap Render(IReadOnlyDictionary<string, int> items)
    {
        var bitmap = new SKBitmap(Rig.Width, Rig.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        foreach (var layer in Layering.BackToFront)
        {
            if (!WardrobeArt.HasPainter(layer)) continue;
            int item = items.GetValueOrDefault(layer);
            int save = canvas.Save();
            WardrobeArt.Draw(canvas, layer, item);
            canvas.RestoreToCount(save);
        }
        return bitmap;
    }
}
