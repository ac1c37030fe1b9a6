/*
 * Draws review sheets of the wardrobe, one PNG per category. Write lays the items out in a grid
 * and calls RenderOnGirl for each cell, which paints the layers back to front with one item
 * swapped in.
 */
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

    /// <summary>The default girl wearing item <paramref name="index"/> of <paramref name="category"/>.</summary>
    public static SKBitmap RenderOnGirl(string category, int index)
    {
        // The caller owns the returned bitmap and must dispose it.
        var bitmap = new SKBitmap(Rig.Width, Rig.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        foreach (var layer in Layering.BackToFront)
        {
            if (!WardrobeArt.HasPainter(layer)) continue;
            int item = layer == category ? index : 0;
            // Restoring to this count undoes transforms, clips and unmatched saves a painter
            // leaves behind, which would otherwise shift the layers above.
            int save = canvas.Save();
            WardrobeArt.Draw(canvas, layer, item);
            canvas.RestoreToCount(save);
        }
        return bitmap;
    }
}
