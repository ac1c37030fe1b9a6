/*
 * Follows what happens in a girl's first frame: her lists are filled from the category children,
 * the current outfit is read into her numbers, and the items are shown category by category.
 * GirlScene.One returns the world before that frame, so a test can still change the store or check
 * the untouched scene. The failure tests stop this sequence at a missing child or a bad index and
 * check how far it came. They also check that the engine logs the error and that later operations
 * work where their lists were filled.
 */
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Tests.Wardrobe;

/// <summary>A girl collects her items and shows the current outfit before her first frame.</summary>
public class FirstFrameTests
{
    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void OnAFirstStartEveryGirlShowsItemZeroOfEachCategoryAndTheSceneStartingValuesAreOverwritten(Type type)
    {
        var (world, girl) = GirlScene.One(type, more: (s, c) =>
        {
            // Values set by the scene can be read before the first frame, but the load then
            // replaces them, with 0 where the store has no key.
            s.SetField(c, "eyeNum" + Sides.Ending(type), 7);
            s.SetField(c, "coNum" + Sides.Ending(type), 3);
        });
        using var _ = world;
        Assert.Equal(7, girl["eye"]);
        world.Frame();
        Assert.All(girl.Indices, i => Assert.Equal(0, i));
        GirlScene.AssertShows(girl, new int[Categories.Count]);
        for (int c = 0; c < Categories.Count; c++)
            Assert.Equal(Categories.ItemCounts[c], girl.Items(Categories.Names[c]).Count);
        Assert.Empty(world.Log.Lines);
        // Loading just reads: a first start must not leave outfit keys behind.
        Assert.DoesNotContain(GirlScene.AllOutfitKeys(), world.Store.HasKey);
    }

    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void TheStoredCurrentOutfitIsShownFromTheFirstFrameOn(Type type)
    {
        var (world, girl) = GirlScene.One(type);
        using var _ = world;
        // Category c gets (c + 5) modulo its item count, so item 5 for the first category and 6
        // for the second.
        var outfit = GirlScene.Distinct(shift: 5);
        GirlScene.StoreOutfit(world.Store, "", outfit);
        world.Frame();
        Assert.Equal(outfit, girl.Indices);
        GirlScene.AssertShows(girl, outfit);
    }

    [Fact]
    public void ItemsAreTheDirectChildrenInOrderAndGrandchildrenAreNeverShownOrHidden()
    {
        SceneObject extra = null!, shownGrandchild = null!, hiddenGrandchild = null!;
        var (world, girl) = GirlScene.One(typeof(Character), counts: new Dictionary<string, int> { ["wing"] = 3 }, more: (s, c) =>
        {
            var wing = c.Object.FindChild("wing")!;
            shownGrandchild = wing.Children[0].CreateChild("sparkle");
            hiddenGrandchild = wing.Children[2].CreateChild("ribbon");
            hiddenGrandchild.Hide();
            // Items are collected in the first frame, after the whole scene is built, so this
            // child counts and gets index 3.
            extra = wing.CreateChild("late wing"); // a fourth item, at the end
        });
        using var _ = world;
        world.Frame();
        Assert.Equal(4, girl.Items("wing").Count);
        Assert.Same(extra, girl.Items("wing")[3]);
        Assert.True(shownGrandchild.ActiveSelf);
        girl.Run("ChangeWing3");
        Assert.Equal([3], girl.Shown("wing"));
        // Wing 0 is hidden by now, yet its grandchild keeps its own flag: showing and hiding touch
        // the direct children and go no deeper.
        Assert.True(shownGrandchild.ActiveSelf);
        Assert.False(hiddenGrandchild.ActiveSelf);
        girl.Run("ChangeWing2");
        Assert.False(hiddenGrandchild.ActiveSelf);
    }

    [Fact]
    public void ItemsTheSceneHoldsShownAreHiddenAndOnlyTheLoadedOneShows()
    {
        var (world, girl) = GirlScene.One(typeof(Character2));
        using var _ = world;
        // Writing to the store after the scene has started is still in time, since the outfit is
        // read in the first frame.
        world.Store.SetInt("ball", 4);
        Assert.All(girl.Object.FindChild("ball")!.Children, i => Assert.True(i.ActiveSelf));
        world.Frame();
        Assert.Equal([4], girl.Shown("ball"));
    }

    /// <summary>A category of 3 items with 5 (or -1) under its key: the load shows the categories before it,
    /// none of it, none after it (the filling hid them), and still sets all 31 indices.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    [InlineData(-1)]
    public void AStoredIndexOutsideItsListStopsTheFirstFrameShowAtThatCategory(int stored)
    {
        // Three items have the indices 0 to 2, so the stored 3 is the nearest value above the
        // range and -1 the nearest below it.
        var (world, girl) = GirlScene.One(typeof(Character3), counts: new Dictionary<string, int> { ["eye"] = 3 });
        using var _ = world;
        int eye = Categories.IndexOf("eye");
        var outfit = GirlScene.Distinct(shift: 2);
        outfit[eye] = stored;
        GirlScene.StoreOutfit(world.Store, "", outfit);
        world.Frame();

        Assert.Equal(outfit, girl.Indices);
        // Showing goes in category order and stops at the exception. Later categories show nothing
        // because filling the lists had already hidden their items.
        for (int c = 0; c < Categories.Count; c++)
            Assert.Equal(c < eye ? [outfit[c]] : Array.Empty<int>(), girl.Shown(Categories.Names[c]));
        Assert.Equal([$"ArgumentOutOfRangeException in Character3.OnFirstFrame on \"Girl\": \"eye\" has no item {stored} (3 items)"],
            world.Log.Lines);

        // The game goes on, and a save writes the stored value back.
        world.Frames(2);
        // The stored value is overwritten first, so finding the old one after the save proves that
        // it came from the girl's number.
        world.Store.SetInt("eye", 0);
        girl.Run("SaveCurrentDresses0000");
        Assert.Equal(stored, world.Store.GetInt("eye"));
        girl.Run("ChangeEye2");
        Assert.Equal([2], girl.Shown("eye"));
    }

    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void AGirlWithoutTheTailChildFillsTheListsBeforeItAndNeverLoadsTheOutfit(Type type)
    {
        // The scene's value 4 for "co" works as a marker: a load would replace it, so its survival
        // shows that the outfit was never read.
        var (world, girl) = GirlScene.One(type, without: "tail", more: (s, c) => s.SetField(c, "coNum" + Sides.Ending(type), 4));
        using var _ = world;
        GirlScene.StoreOutfit(world.Store, "", GirlScene.Distinct());
        world.Frame();

        int tail = Categories.IndexOf("tail");
        for (int c = 0; c < Categories.Count; c++)
        {
            string category = Categories.Names[c];
            // Filling stops at the missing child, so lists before "tail" are complete and the rest
            // stay empty. Categories after it were not reached, and their items remain visible.
            Assert.Equal(c < tail ? Categories.ItemCounts[c] : 0, girl.Items(category).Count);
            if (c < tail) Assert.Empty(girl.Shown(category));
            else if (c > tail) Assert.Equal(Categories.ItemCounts[c], girl.Shown(category).Length); // as the scene holds them
        }
        Assert.Equal(4, girl["co"]);
        Assert.All(girl.Indices.Where((_, c) => Categories.Names[c] != "co"), i => Assert.Equal(0, i));
        Assert.Equal([$"InvalidOperationException in {type.Name}.OnFirstFrame on \"Girl\": no child \"tail\" to take the items from"],
            world.Log.Lines);

        // "shose" comes before "tail", so its list was filled and its changes work in spite of the
        // failed first frame.
        girl.Run("ChangeShose5");
        Assert.Equal([5], girl.Shown("shose"));
        foreach (var op in new[] { "ChangeTail0", "ChangeR_pin0", "ChangeCap0", "ChangeCo0" })
            Assert.Throws<ArgumentOutOfRangeException>(() => girl.Run(op));
        Assert.Throws<ArgumentOutOfRangeException>(() => girl.Run(Sides.LoadCurrent(type)));
        // The load set all 31 indices and showed the categories before the first empty list.
        Assert.Equal(GirlScene.Distinct(), girl.Indices);
        // The second category is hair_main, whose stored item is (1 + 1) modulo its count, which
        // is 2.
        Assert.Equal([GirlScene.Distinct()[1]], girl.Shown("hair_main"));
    }

    [Fact]
    public void ShowingTheItemAlreadyShownKeepsItShownAndTheOthersHidden()
    {
        var (world, girl) = GirlScene.One(typeof(Character));
        using var _ = world;
        world.Frame();
        girl.Run("ChangeMouse39");
        // Choosing the same item twice must not act as a toggle, which would leave mouse 39 hidden
        // after the second run.
        girl.Run("ChangeMouse39");
        Assert.Equal([39], girl.Shown("mouse"));
        Assert.Equal(39, girl["mouse"]);
    }
}
