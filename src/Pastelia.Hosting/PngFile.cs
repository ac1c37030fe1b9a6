using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Hosting;

/// <summary>PNG encoding of RGB and RGBA pixels.</summary>
public static class PngFile
{
    // Fast settings: a photo is saved while the game runs, and the adaptive filters at level 6
    // cost three times as long for files only a little smaller.
    private static readonly SKPngEncoderOptions Options = new(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, 3);

    /// <summary>An opaque PNG of an RGB picture.</summary>
    public static byte[] Encode(RgbImage picture)
    {
        ObjectDisposedException.ThrowIf(picture.IsReleased, picture);
        var rgba = new byte[picture.Width * picture.Height * 4];
        Expand(picture.Rgb, rgba);
        return Encode(rgba, picture.Width, picture.Height, SKAlphaType.Opaque);
    }

    /// <summary>A PNG of straight-alpha RGBA pixels, top row first.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height) => Encode(rgba, width, height, SKAlphaType.Unpremul);

    private static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, SKAlphaType alpha)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"cannot encode a {width}x{height} picture");
        if (rgba.Length < width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for {width}x{height}");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
        using var image = SKImage.FromPixelCopy(info, rgba) ?? throw new InvalidOperationException("cannot wrap the pixels");
        using var pixmap = image.PeekPixels() ?? throw new InvalidOperationException("cannot read the pixels");
        using var data = pixmap.Encode(Options) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Expand(byte[] rgb, byte[] rgba)
    {
        for (int s = 0, d = 0; s + 2 < rgb.Length && d + 3 < rgba.Length; s += 3, d += 4)
        {
            rgba[d] = rgb[s];
            rgba[d + 1] = rgb[s + 1];
            rgba[d + 2] = rgb[s + 2];
            rgba[d + 3] = 255;
        }
    }

    /// <summary>Decodes a PNG file into straight-alpha RGBA.</summary>
    public static (int Width, int Height, byte[] Rgba) Decode(string path)
    {
        using var decoded = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture");
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var converted = new SKBitmap(info);
        if (!decoded.CopyTo(converted, SKColorType.Rgba8888)) throw new InvalidDataException($"{path}: cannot convert");
        return (converted.Width, converted.Height, converted.GetPixelSpan().ToArray());
    }
}
