using Pastelia.Content.Art;
using SkiaSharp;

namespace Pastelia.Tests.Art;

public class ArtKitTests
{
    private static readonly SKColor[] Colors = [new(0xFF, 0xF0, 0xF6), new(0xF7, 0xC6, 0xD9), new(0x94, 0x60, 0x78, 0x80)];
    private static readonly float[] Stops = [0f, 0.55f, 1f];

    /// <summary>A fill over most of the canvas (baked) against the same gradient drawn as a gradient shader.</summary>
    [Theory]
    [InlineData(40f, 700f, 1f, 0f)]
    [InlineData(12.3f, 301.7f, 1f, 0f)]    // ends between rows
    [InlineData(200f, 203f, 1f, 0f)]       // a gradient only a few rows tall
    [InlineData(30f, 330f, 1.3f, 0f)]      // on a scaled canvas
    [InlineData(60f, 400f, 1f, 24f)]       // on a turned canvas
    public void ABakedGradientFillsWithTheGradientsOwnColours(float top, float bottom, float scale, float degrees)
    {
        using var baked = Fill(top, bottom, scale, degrees, area: 1e6f);
        using var plain = Fill(top, bottom, scale, degrees, area: 0);
        var a = baked.GetPixelSpan();
        var b = plain.GetPixelSpan();
        int worst = 0;
        for (int i = 0; i < a.Length; i++) worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
        Assert.InRange(worst, 0, 2);
    }

    private static SKBitmap Fill(float top, float bottom, float scale, float degrees, float area)
    {
        var bitmap = new SKBitmap(new SKImageInfo(200, 400, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.RotateDegrees(degrees, 100, 200);
        canvas.Scale(scale);
        using var shader = Ink.TopDown(top, bottom, Colors, Stops, area);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(-100, -100, 400, 900, paint);
        return bitmap;
    }
}
