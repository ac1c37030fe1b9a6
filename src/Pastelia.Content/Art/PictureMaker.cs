using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Art;

/// <summary>Draws a picture with SkiaSharp and hands it to the engine as straight-alpha RGBA.</summary>
public static class PictureMaker
{
    /// <summary>Draws a picture of <paramref name="width"/> x <paramref name="height"/> units at
    /// <paramref name="scale"/> pixels per unit; <paramref name="paint"/> draws in units.</summary>
    public static Picture Draw(string key, int width, int height, Action<SKCanvas> paint, float scale = 1f)
    {
        int w = (int)MathF.Ceiling(width * scale), h = (int)MathF.Ceiling(height * scale);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            paint(canvas);
        }
        return FromBitmap(key, bitmap);
    }

    /// <summary>Copies a bitmap into a picture as straight-alpha RGBA, converting it when it is in another format.</summary>
    public static Picture FromBitmap(string key, SKBitmap bitmap)
    {
        if (bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Unpremul)
            return new Picture(key, bitmap.Width, bitmap.Height, bitmap.GetPixelSpan().ToArray());
        using var straight = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(straight))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(bitmap, 0, 0);
        }
        return new Picture(key, straight.Width, straight.Height, straight.GetPixelSpan().ToArray());
    }

    /// <summary>A rounded panel with a soft fill and a gentle outline, the look of cards and tabs. It is drawn at twice
    /// its size and stretched by nine slices, so its corners and outline keep their size on any rectangle.</summary>
    public static Picture Panel(string key, int width, int height, SKColor fill, SKColor outline, float radius, float outlineWidth = 3)
    {
        const float scale = 2;
        var drawn = Draw(key, width, height, c => PaintPanel(c, width, height, fill, outline, radius, outlineWidth), scale);
        return new Picture(key, drawn.Width, drawn.Height, drawn.Pixels)
        {
            Slice = MathF.Ceiling((radius + outlineWidth + 1) * scale),
            SliceScale = 1 / scale,
        };
    }

    private static void PaintPanel(SKCanvas c, int width, int height, SKColor fill, SKColor outline, float radius, float outlineWidth)
    {
        var rect = new SKRect(outlineWidth, outlineWidth, width - outlineWidth, height - outlineWidth);
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [Pastel.Light(fill, 0.35f), fill], SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, radius, radius, paint);
        if (outlineWidth <= 0) return;
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = outline, StrokeWidth = outlineWidth };
        c.DrawRoundRect(rect, radius, radius, stroke);
    }
}
