using Pastelia.Content.Art;
using Pastelia.Game.Wardrobe;
using SkiaSharp;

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

    public static TheoryData<string> WornCategories() =>
        [.. Categories.Names.Where(c => c is not ("background" or "backgroundso"))];

    [Theory]
    [MemberData(nameof(WornCategories))]
    public void EveryWornItemKeepsAMarginInsideTheCanvas(string category)
    {
        const int margin = 4;
        var cut = new List<string>();
        Parallel.For(0, Categories.ItemCount(category), i =>
        {
            var (b, pixels) = SpriteBank.DrawItemCut(category, i);
            if (pixels is not null && (b.Left < margin || b.Top < margin || b.Right > Rig.Width - margin || b.Bottom > Rig.Height - margin))
                lock (cut) cut.Add($"{category} {i} at {b.Left},{b.Top} to {b.Right},{b.Bottom}");
        });
        Assert.Empty(cut.Order());
    }

    [Fact]
    public void EveryFreeHairFrontAndBackIsOfTheDefaultGirlsColour()
    {
        // Fronts and backs 0..10 and 12..17 are changed apart, so any of them must fit any other.
        var free = Enumerable.Range(0, 18).Where(i => i != 11);
        var expected = MeanColour("hair_main", 0);
        var off = new List<string>();
        foreach (var category in new[] { "hair_main", "hair_back" })
            foreach (int i in free)
            {
                var mean = MeanColour(category, i);
                if (Enumerable.Range(0, 3).Any(c => Math.Abs(mean[c] - expected[c]) > 12))
                    off.Add($"{category} {i}: {string.Join(",", mean)}");
            }
        Assert.Empty(off);
    }

    /// <summary>The mean straight colour of an item's fully opaque pixels.</summary>
    private static int[] MeanColour(string category, int index)
    {
        var (_, pixels) = SpriteBank.DrawItemCut(category, index);
        long r = 0, g = 0, b = 0, n = 0;
        for (int k = 0; k < pixels!.Length; k += 4)
            if (pixels[k + 3] == 255) { r += pixels[k]; g += pixels[k + 1]; b += pixels[k + 2]; n++; }
        return [(int)(r / n), (int)(g / n), (int)(b / n)];
    }

    [Theory]
    [InlineData("po", new[] { Rig.HandLeftX, Rig.HandRightX })]
    [InlineData("hand", new[] { Rig.HandRightX })]
    public void BagsAndPropsLeaveTheFistsShowing(string category, float[] fists)
    {
        // A bag must not hide a hand (a wand there would float); a prop's handle goes under the fist.
        var covered = new List<string>();
        for (int i = 1; i < Categories.ItemCount(category); i++)
        {
            var (bounds, pixels) = SpriteBank.DrawItemCut(category, i);
            foreach (float x in fists)
                if (MostOpaqueWithin(bounds, pixels!, x, Rig.HandY, Rig.HandRadius - 2) > 128) covered.Add($"{category} {i} at {x}");
        }
        Assert.Empty(covered);
    }

    private static int MostOpaqueWithin(SKRectI bounds, byte[] pixels, float cx, float cy, float r)
    {
        int most = 0;
        for (int y = (int)(cy - r); y <= cy + r; y++)
            for (int x = (int)(cx - r); x <= cx + r; x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r && bounds.Contains(x, y))
                    most = Math.Max(most, pixels[((y - bounds.Top) * bounds.Width + x - bounds.Left) * 4 + 3]);
        return most;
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
