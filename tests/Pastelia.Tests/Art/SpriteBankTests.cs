/*
 * Tests the sprite bank's disk cache and the cutting of a drawn canvas down to its painted area.
 * The cache tests load a bank on a temporary root folder and compare its pictures, log or files
 * with what a fresh drawing should leave. The cutting tests check the bounds and bytes that Cut
 * returns for small bitmaps. Both cache tests delete their folder in a finally block, after the
 * banks declared inside the try are disposed.
 */
using Pastelia.Content.Art;
using Pastelia.Game.Wardrobe;
using SkiaSharp;

namespace Pastelia.Tests.Art;

public class SpriteBankTests
{
    [Fact]
    public void TheDiskCacheGivesBackTheDrawnPicturesAndTheirPlaceOnTheRig()
    {
        string root = Path.Combine(Path.GetTempPath(), "pastelia-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "art-v0-earlier-build"));
            // The cold bank is disposed as this statement ends, before the folder is inspected and
            // the warm bank opens the same files. Loading must also remove the stale folder made
            // above, since the next check allows just the one named by CacheKey.
            using (var cold = SpriteBank.Load(root)) Assert.NotNull(cold.Get("body", 0));
            Assert.Equal([Path.Combine(root, SpriteBank.CacheKey)], Directory.GetDirectories(root));
            Assert.True(File.Exists(Path.Combine(root, SpriteBank.CacheKey, "hair_main.bin")));
            using var warm = SpriteBank.Load(root);
            foreach (var (category, index) in new[] { ("body", 3), ("hair_back", 30), ("shirtback", 1), ("co", 10) })
            {
                var (bounds, pixels) = SpriteBank.DrawItemCut(category, index);
                var picture = warm.Get(category, index)!;
                // Ask IsLoaded before reading Pixels: it shows that the warm bank hands out a
                // picture whose pixels are not loaded yet.
                Assert.False(picture.IsLoaded);
                Assert.Equal(pixels, picture.Pixels);
                Assert.Equal(new Pastelia.Platform.RectF(bounds.Left, bounds.Top, bounds.Width, bounds.Height), picture.Placement);
            }
            Assert.Null(warm.Get("capback", 0));
            Assert.Equal(Categories.ItemCount("eye"), warm.ItemCount("eye"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void ADamagedCacheFileIsDrawnAgainAndSaidInTheLog()
    {
        string root = Path.Combine(Path.GetTempPath(), "pastelia-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, SpriteBank.CacheKey));
            File.WriteAllText(Path.Combine(root, SpriteBank.CacheKey, "eye.bin"), "not a cache");
            using var log = new Pastelia.Platform.DebugLog(toStandardError: false);
            using var bank = SpriteBank.Load(root, log);
            Assert.NotNull(bank.Get("eye", 1));
            Assert.Contains(log.Lines, l => l.Contains("eye.bin") && l.Contains("drawing it again"));
            // The damaged text is 11 bytes long, so a length above 100 shows that the file on disk
            // was replaced too.
            Assert.True(new FileInfo(Path.Combine(root, SpriteBank.CacheKey, "eye.bin")).Length > 100);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(SKColorType.Bgra8888)]
    [InlineData(SKColorType.Rgba8888)]
    public void ACutHoldsTheDrawnAreaAsStraightRgba(SKColorType colorType)
    {
        // Premultiplied storage rounds, hence the tolerance of one below: green 140 at alpha 128
        // is stored as 70, and 70 * 255 / 128 comes back as 139. The opaque colour loses nothing
        // and is compared exactly.
        var half = new SKColor(0xF7, 0x8C, 0xAE, 0x80);
        var solid = new SKColor(0x20, 0x40, 0x60);
        using var canvas = new SKBitmap(new SKImageInfo(64, 48, colorType, SKAlphaType.Premul));
        using (var c = new SKCanvas(canvas))
        {
            c.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = half };
            c.DrawRect(new SKRect(10, 20, 30, 25), paint);
            paint.Color = solid;
            c.DrawRect(new SKRect(40, 5, 50, 10), paint);
        }

        var (bounds, pixels) = SpriteBank.Cut(canvas);

        // The bounds join both rectangles, right and bottom exclusive: left 10 and bottom 25 come
        // from the translucent one, top 5 and right 50 from the solid one.
        Assert.Equal(new SKRectI(10, 5, 50, 25), bounds);
        Assert.NotNull(pixels);
        Assert.Equal(40 * 20 * 4, pixels.Length);
        SKColor At(int x, int y)
        {
            // Rows start at the corner of the bounds, not of the canvas: (15, 22) gives ((22 - 5)
            // * 40 + 15 - 10) * 4 = 2740.
            int i = ((y - bounds.Top) * bounds.Width + x - bounds.Left) * 4;
            return new SKColor(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }
        var translucent = At(15, 22);
        Assert.Equal(half.Alpha, translucent.Alpha);
        Assert.InRange(translucent.Red, half.Red - 1, half.Red + 1);
        Assert.InRange(translucent.Green, half.Green - 1, half.Green + 1);
        Assert.InRange(translucent.Blue, half.Blue - 1, half.Blue + 1);
        Assert.Equal(solid, At(45, 7));
        Assert.Equal(new SKColor(0, 0, 0, 0), At(35, 15));
    }

    [Fact]
    public void AnEmptyCanvasCutsToNothingAndAStraightOneIsRefused()
    {
        using var empty = new SKBitmap(new SKImageInfo(8, 8, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        empty.Erase(SKColors.Transparent);
        var (bounds, pixels) = SpriteBank.Cut(empty);
        Assert.True(bounds.IsEmpty);
        Assert.Null(pixels);

        using var straight = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.Throws<ArgumentException>(() => SpriteBank.Cut(straight));
    }
}
