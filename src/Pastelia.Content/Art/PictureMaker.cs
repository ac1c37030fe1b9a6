using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Art;

/// <summary>Draws a picture with SkiaSharp and hands it to the engine as straight-alpha RGBA.</summary>
public static class PictureMaker
{
    public static Picture Draw(string key, int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        return FromBitmap(key, bitmap);
    }

    /// <summary>Copies an SKBitmap (any colour type) into a picture.</summary>
    public static Picture FromBitmap(string key, SKBitmap bitmap)
    {
        if (bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Unpremul)
            return new Picture(key, bitmap.Width, bitmap.Height, bitmap.GetPixelSpan().ToArray());
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var converted = new SKBitmap(info);
        if (!bitmap.CopyTo(converted, SKColorType.Rgba8888))
            throw new InvalidOperationException($"picture \"{key}\": cannot convert {bitmap.ColorType}");
        return new Picture(key, converted.Width, converted.Height, converted.GetPixelSpan().ToArray());
    }

    /// <summary>A rounded panel with a soft fill and a gentle outline, the look of cards and tabs.</summary>
    public static Picture Panel(string key, int width, int height, SKColor fill, SKColor outline, float radius, float outlineWidth = 3)
        => Draw(key, width, height, c =>
        {
            var rect = new SKRect(outlineWidth, outlineWidth, width - outlineWidth, height - outlineWidth);
            using var paint = new SKPaint { IsAntialias = true, Color = fill };
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [Pastel.Light(fill, 0.35f), fill], SKShaderTileMode.Clamp);
            c.DrawRoundRect(rect, radius, radius, paint);
            if (outlineWidth <= 0) return;
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = outline, StrokeWidth = outlineWidth };
            c.DrawRoundRect(rect, radius, radius, stroke);
        });
}
