using Pastelia.Content.Art;
using Pastelia.Game.Wardrobe;

namespace Pastelia.Tests.Art;

public class SpriteBankTests
{
    [Fact]
    public void TheDiskCacheGivesBackTheDrawnPicturesAndTheirPlaceOnTheRig()
    {
        string root = Path.Combine(Path.GetTempPath(), "pastelia-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var cold = SpriteBank.Load(root)) Assert.NotNull(cold.Get("body", 0));
            Assert.True(File.Exists(Path.Combine(root, SpriteBank.CacheKey, "hair_main.bin")));
            using var warm = SpriteBank.Load(root);
            foreach (var (category, index) in new[] { ("body", 3), ("hair_back", 30), ("shirtback", 1), ("co", 10) })
            {
                var (bounds, pixels) = SpriteBank.DrawItemCut(category, index);
                var picture = warm.Get(category, index)!;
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
            Assert.True(new FileInfo(Path.Combine(root, SpriteBank.CacheKey, "eye.bin")).Length > 100);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
