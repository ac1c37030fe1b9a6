/*
 * Presses the operations of the slot screens and the save screen by name and checks what reaches
 * the store and the girls. Apart from the reflection test on the declared names, each test starts
 * a SlotWorld, which runs the first frame, then presses and reads back stored indices, shown items
 * and the log. Slot k belongs to preview k + 1, and the three sides share one store, so an outfit
 * saved on one side can be loaded on another. Press logs an error instead of throwing it, so a
 * failed operation shows only in the log and in what it left undone.
 */
using System.Reflection;
using Pastelia.Game.Screens;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;
using Pastelia.Tests.Wardrobe;

namespace Pastelia.Tests.Screens;

/// <summary>The three slot screens and the save screen, on real girls and a real store.</summary>
public class SlotScreenTests
{
    /// <summary>
    /// The save-current, load-current and refresh names follow no common rule, so they are listed:
    /// SceneManager3 ends its save and refresh in two zeros but its load in three.
    /// </summary>
    public static TheoryData<Type, string, string, string> ScreenNames() => new()
    {
        { typeof(SceneManager), "GotoNextScene", "GotoNextSceneload", "GotoNextScenetop" },
        { typeof(SceneManager2), "GotoNextScene0", "GotoNextSceneload0", "GotoNextScenetop0" },
        { typeof(SceneManager3), "GotoNextScene00", "GotoNextSceneload000", "GotoNextScenetop00" },
    };

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void EachScreenDeclaresItsOperationsInOrderWithTwoDigitSlots(Type screen, string save, string load, string refresh)
    {
        string prefix = SlotWorld.Side(screen).Prefix;
        var expected = new List<string> { save, load, refresh };
        for (int k = 0; k < 50; k++)
        {
            // The side's prefix comes before the two digits, so saving slot 5 is GotoNextScene05
            // on the centre, GotoNextScene005 on the left and GotoNextScene0005 on the right.
            expected.Add($"GotoNextScene{prefix}{k:D2}");
            expected.Add($"GotoNextSceneload{prefix}{k:D2}");
        }
        // Reflection promises no order, so the methods are sorted by metadata token, which follows
        // the declarations. A new public method or property on a screen would appear here and
        // break the comparison with the 103 expected names.
        var declared = screen.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(m => m.MetadataToken).ToList();
        Assert.Equal(expected, declared.Select(m => m.Name));
        Assert.All(declared, m => Assert.Empty(m.GetParameters()));
        Assert.Empty(screen.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
    }

    [Fact]
    public void SlotSaveOfFiveOnTheCentreShowsOnGirlSixAndLoadsOnTheLeft()
    {
        using var w = SlotWorld.Start();
        var outfit = SlotWorld.Outfit(17);
        w.Dress("Girl", outfit);
        w.Press(typeof(SceneManager), "GotoNextScene05");
        Assert.Equal(outfit, w.Stored("5"));
        GirlScene.AssertShows(w.GirlNamed("Girl6"), outfit);
        // Girl5 belongs to slot 4 and is where an off-by-one would land. Zeros prove it untouched
        // because Outfit never returns all zeros: categories 0 and 4 use the same digit of the
        // seed, but the second adds 1 modulo 3.
        Assert.Equal(new int[31], w.GirlNamed("Girl5").Indices); // its neighbours keep the first start's outfit
        Assert.Equal(-1, w.Store.GetInt("body", -1)); // the current outfit is not written

        // Nothing was saved from the left side, so the outfit can only come from the shared store.
        w.Press(typeof(SceneManager2), "GotoNextSceneload005");
        GirlScene.AssertShows(w.GirlNamed("Girlleft"), outfit);
        Assert.Equal(new int[31], w.GirlNamed("Girlleft(6)").Indices); // the other side's preview waits for its refresh
        Assert.Empty(w.World.Log.Lines);
    }

    [Theory]
    [InlineData(typeof(SceneManager), "GotoNextScenetop")]
    [InlineData(typeof(SceneManager2), "GotoNextScenetop0")]
    [InlineData(typeof(SceneManager3), "GotoNextScenetop00")]
    public void ARefreshPutsSlotKIntoPreviewKPlusOneEvenWithoutTheMainGirl(Type screen, string refresh)
    {
        var side = SlotWorld.Side(screen);
        using var w = SlotWorld.Start(before: store =>
        {
            // Slots 0 to 48 get seeds 1 to 49. Outfit uses the four lowest base-3 digits of its
            // seed, so seeds below 81 all give different looks and a preview filled from the wrong
            // slot fails.
            for (int k = 0; k < 49; k++) GirlScene.StoreOutfit(store, k.ToString(), SlotWorld.Outfit(k + 1));
        }); // slot 49 never saved: item 0 everywhere
        w.Engine.Find(side.Main)!.Hide();
        w.Press(screen, refresh);
        for (int k = 0; k < 50; k++)
            GirlScene.AssertShows(w.GirlNamed(side.Preview(k + 1)), k < 49 ? SlotWorld.Outfit(k + 1) : new int[31]);
        Assert.Empty(w.World.Log.Lines);
    }

    /// <summary>Names that recur across the screens with different roles. <c>slot</c> -1 is the current outfit.</summary>
    [Theory]
    [InlineData(typeof(SceneManager3), "GotoNextScene00", "Girlright", "save", -1)]
    [InlineData(typeof(SceneManager), "GotoNextScene00", "Girl", "save", 0)]
    [InlineData(typeof(SceneManager2), "GotoNextScene0", "Girlleft", "save", -1)]
    [InlineData(typeof(SceneManager2), "GotoNextScene000", "Girlleft", "save", 0)]
    [InlineData(typeof(SceneManager3), "GotoNextScene0000", "Girlright", "save", 0)]
    [InlineData(typeof(SceneManager3), "GotoNextSceneload000", "Girlright", "load", -1)]
    [InlineData(typeof(SceneManager2), "GotoNextSceneload000", "Girlleft", "load", 0)]
    [InlineData(typeof(SceneManager), "GotoNextSceneload", "Girl", "load", -1)]
    [InlineData(typeof(SceneManager3), "GotoNextSceneload0049", "Girlright", "load", 49)]
    public void RecurringNamesDoTheirOwnSidesWork(Type screen, string operation, string girl, string role, int slot)
    {
        // Four different looks, so the one found after the press tells which record or girl it
        // came from.
        var current = SlotWorld.Outfit(1);
        var slotZero = SlotWorld.Outfit(2);
        var slotLast = SlotWorld.Outfit(3);
        var dressed = SlotWorld.Outfit(4);
        using var w = SlotWorld.Start(before: store =>
        {
            GirlScene.StoreOutfit(store, "", current);
            GirlScene.StoreOutfit(store, "0", slotZero);
            GirlScene.StoreOutfit(store, "49", slotLast);
        });
        // All three main girls start in the same look, which matches no stored one, so a load that
        // reaches the wrong side is seen in the last loop.
        foreach (var side in SlotWorld.Sides) w.Dress(side.Main, dressed);
        w.Press(screen, operation);

        string suffix = slot < 0 ? "" : slot.ToString();
        if (role == "save")
        {
            Assert.Equal(dressed, w.Stored(suffix));
            // The record not aimed at must be unchanged: slot 0 after a save of the current
            // outfit, the current outfit after a save to slot 0. This catches a name that does the
            // work it has on another screen.
            Assert.Equal(slot < 0 ? slotZero : current, w.Stored(slot < 0 ? "0" : ""));
            // A slot save also shows the slot on its preview girl.
            if (slot >= 0) GirlScene.AssertShows(w.GirlNamed(SlotWorld.Side(screen).Preview(slot + 1)), dressed);
        }
        else GirlScene.AssertShows(w.GirlNamed(girl), slot < 0 ? current : slot == 0 ? slotZero : slotLast);
        foreach (var other in SlotWorld.Sides.Where(s => s.Main != girl))
            GirlScene.AssertShows(w.GirlNamed(other.Main), dressed);
    }

    /// <summary>
    /// The main girl is needed before the slot is written and the preview only after it, which is
    /// why the expected store content differs between the first two cases and the last two.
    /// </summary>
    public enum Missing { MainGirl, MainComponent, Preview, PreviewComponent }

    [Theory]
    [InlineData(Missing.MainGirl, false)]
    [InlineData(Missing.MainComponent, false)]
    [InlineData(Missing.Preview, true)]
    [InlineData(Missing.PreviewComponent, true)]
    public void ASlotSaveStopsAtTheFirstMissingGirl(Missing missing, bool slotWritten)
    {
        // The operation pressed below saves slot 12, whose preview is number 13.
        string absent = missing is Missing.MainGirl or Missing.MainComponent ? "Girlleft" : "Girlleft(13)";
        bool withoutComponent = missing is Missing.MainComponent or Missing.PreviewComponent;
        // A girl of another side's class under the name: found, but without the left side's component.
        using var w = SlotWorld.Start(leaveOut: [absent], more: s =>
        {
            if (withoutComponent) GirlScene.Add(s, typeof(Character3), absent, SlotWorld.Counts);
        });
        var outfit = SlotWorld.Outfit(20);
        // In the two main girl cases there is no proper left girl to dress, and nothing should be
        // stored anyway.
        if (absent == "Girlleft(13)") w.Dress("Girlleft", outfit);
        w.Press(typeof(SceneManager2), "GotoNextScene012");
        // Stored gives -1 for a missing key, so 31 times -1 means that not even one category was
        // written.
        Assert.Equal(slotWritten ? outfit : Enumerable.Repeat(-1, 31).ToArray(), w.Stored("12"));
        Assert.Contains(w.World.Log.Lines, l => l.Contains("SceneManager2.GotoNextScene012") && l.Contains(absent));
    }

    [Fact]
    public void ARefreshStopsAtAMissingPreviewAndAtAnItemOutsideItsList()
    {
        using var w = SlotWorld.Start(leaveOut: ["Girl30"], before: store =>
        {
            for (int k = 0; k < 50; k++) GirlScene.StoreOutfit(store, k.ToString(), SlotWorld.Outfit(k + 5));
        });
        w.Press(typeof(SceneManager), "GotoNextScenetop");
        for (int n = 1; n < 30; n++) GirlScene.AssertShows(w.GirlNamed("Girl" + n), SlotWorld.Outfit(n + 4));
        // The refresh goes through the previews in order and ends at the missing number 30, so
        // these still have the zeros of the first start.
        for (int n = 31; n <= 50; n++) Assert.Equal(new int[31], w.GirlNamed("Girl" + n).Indices);

        // Slot 9 holds an eye the girls do not have: preview 10 stops at that category (the earlier ones
        // show the new slot, the later keep theirs), and the previews after it are not reloaded.
        var ten = w.GirlNamed("Girl10");
        var slotNine = SlotWorld.Outfit(9 + 5);
        // Gives a valid index that differs from the outfit's own: 0 becomes 1, 1 becomes 2 and 2
        // becomes 0.
        int Other(string category, int[] outfit) => (outfit[Categories.IndexOf(category)] + 1) % SlotWorld.Items;
        w.Store.SetInt("brow9", Other("brow", slotNine));
        w.Store.SetInt("shirt9", Other("shirt", slotNine));
        // Items is 3 and the valid indices are 0 to 2, so this is the first one past the end.
        w.Store.SetInt("eye9", SlotWorld.Items);
        // Slot 12 changes too, so preview 13 would look different if the second refresh got that
        // far.
        w.Store.SetInt("body12", Other("body", SlotWorld.Outfit(12 + 5)));
        w.Press(typeof(SceneManager), "GotoNextScenetop");
        // The bad index is in the field although no item matches it, and the item shown before is
        // already hidden when the error comes.
        Assert.Equal(SlotWorld.Items, ten["eye"]);
        Assert.Empty(ten.Shown("eye"));
        Assert.Equal([Other("brow", slotNine)], ten.Shown("brow"));
        Assert.Equal([slotNine[Categories.IndexOf("shirt")]], ten.Shown("shirt"));
        Assert.Equal(Other("shirt", slotNine), ten["shirt"]); // every index is already loaded
        GirlScene.AssertShows(w.GirlNamed("Girl13"), SlotWorld.Outfit(12 + 5));
        Assert.Contains(w.World.Log.Lines, l => l.Contains("ArgumentOutOfRangeException") && l.Contains("eye"));
    }

    [Fact]
    public void SaveCurrentOnOneSideThenLoadCurrentOnAnotherDressesTheSecondLikeTheFirst()
    {
        using var w = SlotWorld.Start();
        var outfit = SlotWorld.Outfit(33);
        w.Dress("Girlright", outfit);
        w.Press(typeof(SceneManager3), "GotoNextScene00");
        w.Press(typeof(SceneManager), "GotoNextSceneload");
        GirlScene.AssertShows(w.GirlNamed("Girl"), outfit);
        // On the centre screen the name GotoNextScene00 saves slot 0, so an empty slot 0 shows
        // that the right screen saved the current outfit instead.
        Assert.Equal(Enumerable.Repeat(-1, 31), w.Stored("0"));
    }

    [Theory]
    [InlineData("GotoNextScene3", "0", false)]
    [InlineData("GotoNextScene4", "0", true)]
    [InlineData("GotoNextScene5", "1", false)]
    [InlineData("GotoNextScene6", "1", true)]
    public void TheSaveScreenStoresTheCentreGirlAndTwoOfItsButtonsStartMainAgain(string operation, string slot, bool restarts)
    {
        var current = SlotWorld.Outfit(6);
        using var w = SlotWorld.Start(before: store => GirlScene.StoreOutfit(store, "", current));
        var outfit = SlotWorld.Outfit(40);
        w.Dress("Girl", outfit);
        var before = w.Engine.Find("Girl");
        w.Press(typeof(SceneManager_save), operation);
        // No frame runs between the presses, so the second one must still find the dressed girl.
        // If the restart happened inside the press, the rebuilt girl's stored current outfit would
        // end up in the slot.
        w.Press(typeof(SceneManager_save), operation); // twice is the same as once
        Assert.Equal(outfit, w.Stored(slot));
        Assert.Equal(current, w.Stored(""));
        w.World.Frame();
        w.World.Frame();
        // Compares the objects themselves: a restart builds a new Girl, while without one the same
        // object is found again.
        Assert.Equal(restarts, before != w.Engine.Find("Girl"));
        // After a restart the girl is back in the stored current outfit, not in the slot just saved.
        GirlScene.AssertShows(w.GirlNamed("Girl"), restarts ? current : outfit);
        Assert.Empty(w.World.Log.Lines);
    }

    [Fact]
    public void TheSaveScreenWithoutGirlWritesNothingAndStays()
    {
        using var w = SlotWorld.Start(leaveOut: ["Girl"]);
        var screens = w.Engine.Find("Screens");
        // This button would both save slot 1 and restart, so the missing girl has to stop the
        // operation before either happens.
        w.Press(typeof(SceneManager_save), "GotoNextScene6");
        w.World.Frame();
        Assert.False(w.Store.HasKey("body1"));
        Assert.Same(screens, w.Engine.Find("Screens"));
        Assert.Contains(w.World.Log.Lines, l => l.Contains("\"Girl\""));
    }
}
