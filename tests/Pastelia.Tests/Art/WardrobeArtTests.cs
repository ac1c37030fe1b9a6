/*
 * Checks the wardrobe drawings and the layer table against the category list. Each category is a
 * test case of its own, which draws its items through SpriteBank.DrawItemCut and collects the
 * indices that come out blank. The other tests draw chosen items twice and compare the layer
 * order.
 */
using Pastelia.Content.Art;
using Pastelia.Game.Wardrobe;

namespace Pastelia.Tests.Art;

public class WardrobeArtTests
{
    public static TheoryData<string> AllCategories() => [.. Categories.Names];

    [Theory]
    [MemberData(nameof(AllCategories))]
    public void EveryItemOfTheCategoryIsDrawnAndOnlyTheOptionalOnesStartEmpty(string category)
    {
        Assert.True(WardrobeArt.HasPainter(category), $"no painter for {category}");
        bool emptyFirst = Layering.EmptyFirstItem.Contains(category);
        var empty = new List<int>();
        // Items are drawn in parallel, so the shared list needs the lock, and its order varies
        // until it is sorted for the comparison.
        Parallel.For(0, Categories.ItemCount(category), i =>
        {
            var (_, pixels) = SpriteBank.DrawItemCut(category, i);
            if (pixels is null) lock (empty) empty.Add(i);
        });
        Assert.Equal(emptyFirst ? [0] : [], empty.Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteBank.DrawItemCut(category, Categories.ItemCount(category)));
    }

    [Fact]
    public void TheSameItemAlwaysDrawsTheSamePixels()
    {
        foreach (var (category, index) in new[] { ("body", 0), ("hair_main", 47), ("eye", 60), ("shirt", 12), ("background", 5), ("ani", 3) })
        {
            var a = SpriteBank.DrawItemCut(category, index);
            var b = SpriteBank.DrawItemCut(category, index);
            Assert.Equal(a.Bounds, b.Bounds);
            Assert.Equal(a.Pixels, b.Pixels);
        }
    }

    [Fact]
    public void TheLayerTableOrdersEveryCategoryOnce()
    {
        // A missing, extra or doubled name makes the sorted lists differ. The order checks below
        // lean on this, because IndexOf gives -1 for an absent name, which would pass on the left
        // side.
        Assert.Equal(Categories.Names.Order(), Layering.BackToFront.Order());
        Assert.True(Array.IndexOf(Layering.BackToFront, "hair_back") < Array.IndexOf(Layering.BackToFront, "body"));
        Assert.True(Array.IndexOf(Layering.BackToFront, "sun") < Array.IndexOf(Layering.BackToFront, "hair_main"));
        Assert.True(Array.IndexOf(Layering.BackToFront, "ear") < Array.IndexOf(Layering.BackToFront, "cap"));
    }
}
