/*
 * Checks how an outfit, one item index for each of the 31 categories, travels between a girl and
 * the preference store. The current outfit lives under the bare category names and a numbered slot
 * under the name plus its number, so the key suffix alone decides what a save or load touches. A
 * typical test builds a world, runs one frame, dresses a girl, calls a save or load by its method
 * name, then compares the girl's indices, the items shown and the stored values. Girls in one
 * world share one store, which is how a save by one reaches another.
 */
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Tests.Wardrobe;

/// <summary>A left slot screen's slot-7 save button, as the screens call the girls: save from the main girl,
/// then show the slot on its preview girl.</summary>
public sealed class SlotSevenButton : Component
{
    /// <summary>
    /// Set as the last statement of each operation, so it stays false when a save or load throws.
    /// </summary>
    public bool Finished { get; private set; }

    /// <summary>
    /// The two girls exchange the outfit only through the store, so the main girl has to write slot
    /// 7 before the preview girl reads it.
    /// </summary>
    public void Save()
    {
        Engine.Find("Girlleft")!.GetComponent<Character2>()!.SaveCurrentDresses07();
        Engine.Find("Girlleft(8)")!.GetComponent<Character2>()!.LoadSavedDresses07();
        Finished = true;
    }

    public void Load()
    {
        Engine.Find("Girlleft")!.GetComponent<Character2>()!.LoadSavedDresses07();
        Finished = true;
    }
}

/// <summary>The current outfit and the 50 slots: what saves write, what loads read and show, shared by the three sides.</summary>
public class OutfitSlotTests
{
    public static TheoryData<Type, int> SidesAndSlots()
    {
        // Crosses each class with four slots. Both -1 and 0 are included because their keys differ
        // only by the suffix "0", while 9 and 49 cover one and two digits.
        var data = new TheoryData<Type, int>();
        foreach (var type in Sides.Classes)
            foreach (int slot in new[] { -1, 0, 9, 49 }) data.Add(type, slot); // -1: the current outfit
        return data;
    }

    /// <summary>
    /// A negative slot selects the method for the current outfit. The method names vary by class,
    /// so they are asked from Sides rather than built here.
    /// </summary>
    private static string SaveOf(Type type, int slot) => slot < 0 ? Sides.SaveCurrent(type) : Sides.SaveSlot(type, slot);
    private static string LoadOf(Type type, int slot) => slot < 0 ? Sides.LoadCurrent(type) : Sides.LoadSlot(type, slot);
    /// <summary>
    /// For the category "body", -1 gives "body", 0 gives "body0" and 49 gives "body49".
    /// </summary>
    private static string KeySuffix(int slot) => slot < 0 ? "" : slot.ToString();

    /// <summary>
    /// Puts one girl of each class in a single world, so that they share a store. The components
    /// are filled in by the scene callback and wrapped only after the first frame; the caller
    /// disposes the world.
    /// </summary>
    private static (TestWorld World, Girl Centre, Girl Left, Girl Right) ThreeGirls()
    {
        Component centre = null!, left = null!, right = null!;
        var world = TestWorld.WithScene(s =>
        {
            centre = GirlScene.Add(s, typeof(Character), "Girl");
            left = GirlScene.Add(s, typeof(Character2), "Girlleft");
            right = GirlScene.Add(s, typeof(Character3), "Girlright");
        });
        world.Frame();
        return (world, new Girl(centre), new Girl(left), new Girl(right));
    }

    [Theory]
    [MemberData(nameof(SidesAndSlots))]
    public void ASaveWritesAll31KeysOfItsSlotAndALoadBringsTheOutfitBack(Type type, int slot)
    {
        var (world, girl) = GirlScene.One(type);
        using var _ = world;
        world.Frame();
        var outfit = GirlScene.Distinct(shift: 3);
        GirlScene.Dress(girl, outfit);
        var look = girl.Look;
        girl.Run(SaveOf(type, slot));
        // The fallback of -9 makes a key that was not written show up as a mismatch, where a
        // fallback of 0 could pass for a real index.
        Assert.Equal(outfit, Categories.Names.Select(c => world.Store.GetInt(c + KeySuffix(slot), -9)).ToArray());
        Assert.Equal(look, girl.Look); // a save shows and hides nothing

        // The girl changes clothes first, so the saved outfit can only come back through the load.
        GirlScene.Dress(girl, GirlScene.Distinct(shift: 8));
        girl.Run(LoadOf(type, slot));
        Assert.Equal(outfit, girl.Indices);
        GirlScene.AssertShows(girl, outfit);

        // Saving right after the load writes the same values back, all 31 of them.
        foreach (var c in Categories.Names) world.Store.SetInt(c + KeySuffix(slot), -5);
        // Each key was just overwritten with -5, which would survive in any key this save skipped.
        girl.Run(SaveOf(type, slot));
        Assert.Equal(outfit, Categories.Names.Select(c => world.Store.GetInt(c + KeySuffix(slot))).ToArray());
    }

    [Fact]
    public void SavingSlotThreeWritesItsOwnKeysAndNoNeighbours()
    {
        var (world, girl) = GirlScene.One(typeof(Character));
        using var _ = world;
        world.Frame();
        // Keys a wrongly built name could hit: "body30" and "body33" extend "body3", "body" is the
        // current outfit's key, and "tatooo" and "capback" begin with the names of other
        // categories.
        string[] neighbours = ["body30", "body33", "body", "tatooo", "capback"];
        foreach (var key in neighbours) world.Store.SetInt(key, 77);
        girl["tatoo"] = 1;
        girl["tatooo"] = 2;
        girl["cap"] = 3;
        girl["capback"] = 4;
        girl["body"] = 5;
        girl.Run("SaveCurrentDresses3");

        // Collects the outfit keys that now exist. They must be the 31 names ending in "3" plus
        // the five planted neighbours; both sides are sorted because a set has no order of its
        // own.
        var written = GirlScene.AllOutfitKeys().Where(world.Store.HasKey).ToHashSet();
        Assert.Equal(Categories.Names.Select(c => c + "3").Concat(neighbours).Order(), written.Order());
        Assert.All(neighbours, k => Assert.Equal(77, world.Store.GetInt(k)));
        // Categories whose names begin alike get different values, so a mix-up such as "tatoo3"
        // receiving the value of "tatooo" would be seen.
        Assert.Equal((1, 2, 3, 4, 5), (world.Store.GetInt("tatoo3"), world.Store.GetInt("tatooo3"),
            world.Store.GetInt("cap3"), world.Store.GetInt("capback3"), world.Store.GetInt("body3")));
    }

    [Fact]
    public void TheThreeSidesShareTheCurrentOutfitAndTheSlots()
    {
        var (world, centre, left, right) = ThreeGirls();
        using var _ = world;
        var outfit = GirlScene.Distinct(shift: 4);
        GirlScene.Dress(left, outfit);
        // The classes name the same storage differently: the left girl's "000" and the centre
        // girl's method without a number both mean the unsuffixed keys. Below, slot 7 is "07" on
        // the left, "7" in the centre and "007" on the right.
        left.Run("SaveCurrentDresses000");
        centre.Run("LoadSavedDresses");
        Assert.Equal(outfit, centre.Indices);
        GirlScene.AssertShows(centre, outfit);

        var other = GirlScene.Distinct(shift: 11);
        GirlScene.Dress(left, other);
        left.Run("SaveCurrentDresses07");
        centre.Run("LoadSavedDresses7");
        right.Run("LoadSavedDresses007");
        GirlScene.AssertShows(centre, other);
        GirlScene.AssertShows(right, other);
        Assert.Equal(outfit, Categories.Names.Select(c => world.Store.GetInt(c)).ToArray()); // slots never touch the current outfit
    }

    [Fact]
    public void Dresses000IsTheCurrentOutfitOnTheLeftGirlAndSlotZeroOnTheRightGirl()
    {
        var (world, _, left, right) = ThreeGirls();
        using var _w = world;
        var current = GirlScene.Distinct(shift: 1);
        var slot0 = GirlScene.Distinct(shift: 6);
        // Both outfits are written straight to the store, under "body" and "body0" for example, so
        // each load shows by its result which suffix it used.
        GirlScene.StoreOutfit(world.Store, "", current);
        GirlScene.StoreOutfit(world.Store, "0", slot0);

        left.Run("LoadSavedDresses000");
        right.Run("LoadSavedDresses000");
        Assert.Equal(current, left.Indices);
        Assert.Equal(slot0, right.Indices);

        var fresh = GirlScene.Distinct(shift: 9);
        GirlScene.Dress(right, fresh);
        right.Run("SaveCurrentDresses000");
        // The right girl's save lands in the keys ending in "0" and leaves the current outfit as
        // it was. The left girl's method of the same name then replaces the unsuffixed keys.
        Assert.Equal(fresh, Categories.Names.Select(c => world.Store.GetInt(c + "0")).ToArray());
        Assert.Equal(current, Categories.Names.Select(c => world.Store.GetInt(c)).ToArray());
        GirlScene.Dress(left, fresh);
        left.Run("SaveCurrentDresses000");
        Assert.Equal(fresh, Categories.Names.Select(c => world.Store.GetInt(c)).ToArray());
    }

    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void ASlotNeverSavedLoadsItemZeroEverywhereAndLoadsReadTheStoreAfresh(Type type)
    {
        var (world, girl) = GirlScene.One(type);
        using var _ = world;
        world.Frame();
        GirlScene.Dress(girl, GirlScene.Distinct());
        // Nothing was stored for slot 42, so each index must fall back to 0. The girl was dressed
        // beforehand so that the zeros come from this load.
        girl.Run(Sides.LoadSlot(type, 42));
        Assert.All(girl.Indices, i => Assert.Equal(0, i));
        GirlScene.AssertShows(girl, new int[Categories.Count]);

        // Changing the store between two loads of the same slot proves that the second load reads
        // it again instead of reusing earlier values.
        world.Store.SetInt("hair_main42", 30);
        world.Store.SetInt("hair_back42", 3);
        girl.Run(Sides.LoadSlot(type, 42));
        Assert.Equal((30, 3), (girl["hair_main"], girl["hair_back"])); // no link applied on a load
        Assert.Equal([3], girl.Shown("hair_back"));
        // Only the two keys planted above may exist, so neither load wrote anything, not even
        // defaults for the missing keys.
        Assert.DoesNotContain(GirlScene.AllOutfitKeys().Where(k => k is not "hair_main42" and not "hair_back42"), world.Store.HasKey);
    }

    [Fact]
    public void TheSaveButtonShowsTheMainGirlsOutfitOnThePreviewGirl()
    {
        Component main = null!, preview = null!;
        SlotSevenButton screen = null!;
        using var world = TestWorld.WithScene(s =>
        {
            main = GirlScene.Add(s, typeof(Character2), "Girlleft");
            preview = GirlScene.Add(s, typeof(Character2), "Girlleft(8)");
            screen = s.Root("slot screen").AddComponent<SlotSevenButton>();
        });
        world.Frame();
        var outfit = GirlScene.Distinct(shift: 2);
        // Only the main girl is dressed; whatever the preview girl shows afterwards has come
        // through slot 7.
        GirlScene.Dress(new Girl(main), outfit);
        screen.Save();
        Assert.Equal(outfit, new Girl(preview).Indices);
        GirlScene.AssertShows(new Girl(preview), outfit);
    }

    [Fact]
    public void ASlotLoadThatFailsAtEyeEndsTheScreenOperationAndLeavesTheLaterCategoriesAsTheyWere()
    {
        Button load = null!;
        SlotSevenButton screen = null!;
        // Limits "eye" to 50 items, so 49 is its last valid index. The girl is renamed because the
        // screen looks her up as "Girlleft".
        var (world, girl) = GirlScene.One(typeof(Character2), counts: new Dictionary<string, int> { ["eye"] = 50 }, more: (s, c) =>
        {
            c.Object.Name = "Girlleft";
            screen = s.Root("slot screen").AddComponent<SlotSevenButton>();
            load = s.Root("load 7").AddComponent<Button>();
            s.OnClick<SlotSevenButton>(load, screen.Object, "Load");
        });
        using var _ = world;
        world.Frame();
        var before = GirlScene.Distinct(shift: 1);
        GirlScene.Dress(girl, before);
        girl.Run("InitDressess");
        var slot = GirlScene.Distinct(shift: 5);
        int eye = Categories.IndexOf("eye");
        slot[eye] = 50; // one past the end
        GirlScene.StoreOutfit(world.Store, "7", slot);

        load.Press();
        // The exception left Load before its last statement. It is expected in the world's log and
        // does not reach the test through Press.
        Assert.False(screen.Finished);
        Assert.Equal(["ArgumentOutOfRangeException in SlotSevenButton.Load: \"eye\" has no item 50 (50 items)"], world.Log.Lines);
        // All indices already hold the slot's values, including 50 for "eye" and those of later
        // categories, so reading finishes before showing starts. On screen, categories before
        // "eye" show the slot, "eye" shows nothing and later ones still show the old outfit.
        Assert.Equal(slot, girl.Indices);
        for (int c = 0; c < Categories.Count; c++)
            Assert.Equal(c < eye ? [slot[c]] : c == eye ? [] : [before[c]], girl.Shown(Categories.Names[c]));
        world.Frame();
        // The failed load must not block the category: a valid change afterwards shows item 3 and
        // nothing else.
        girl.Run("ChangeEye3");
        Assert.Equal([3], girl.Shown("eye"));
    }

    [Fact]
    public void TheNextRunShowsTheCurrentOutfitLastSavedNotTheSlotLoadedLastNorUnsavedChanges()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pastelia-test-" + Guid.NewGuid().ToString("N"));
        var scenes = new SceneCatalog().Add("MAIN", s => GirlScene.Add(s, typeof(Character3), "Girlright"));
        var saved = GirlScene.Distinct(shift: 7);
        try
        {
            // The first world is disposed at the end of this block, before the second opens the
            // same folder, so the outfit can only pass between them through the files on disk.
            using (var first = new TestWorld(scenes, folder))
            {
                first.Engine.SceneLoader.Start("MAIN");
                first.Frame();
                var girl = new Girl(first.Engine.Find("Girlright")!.GetComponent<Character3>()!);
                GirlScene.Dress(girl, saved);
                girl.Run("SaveCurrentDresses0000");
                GirlScene.StoreOutfit(first.Store, "3", GirlScene.Distinct(shift: 2));
                // Loading slot 3 and then changing the eye alters the girl without saving the
                // current outfit; neither may appear in the next run.
                girl.Run("LoadSavedDresses003");
                girl.Run("ChangeEye40");
            }
            // Declared inside the try block, so it is disposed before the finally block deletes
            // its folder.
            using var second = new TestWorld(scenes, folder);
            second.Engine.SceneLoader.Start("MAIN");
            second.Frame();
            var again = new Girl(second.Engine.Find("Girlright")!.GetComponent<Character3>()!);
            Assert.Equal(saved, again.Indices);
            GirlScene.AssertShows(again, saved);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
