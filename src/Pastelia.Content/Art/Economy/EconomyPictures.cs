using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Art.Economy;

/// <summary>Turns SkiaSharp drawings into the engine's straight-alpha RGBA pictures.</summary>
public static class EconomyPictures
{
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

    /// <summary>Draws a picture of <paramref name="width"/> x <paramref name="height"/> canvas units at
    /// <paramref name="scale"/> pixels per unit; <paramref name="paint"/> draws in canvas units.</summary>
    public static Picture Draw(string key, int width, int height, float scale, Action<SKCanvas> paint)
    {
        int w = (int)MathF.Ceiling(width * scale), h = (int)MathF.Ceiling(height * scale);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            paint(canvas);
        }
        return FromBitmap(key, bitmap);
    }
}
