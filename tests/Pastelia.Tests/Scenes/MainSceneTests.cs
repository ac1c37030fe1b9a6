/*
 * Builds the full main scene and checks that its wardrobe panels, girls and shop veils agree with
 * one another. StartMain starts the scene and runs one frame; the tests then find objects by name,
 * press buttons directly or click at coordinates, and read which children are active. The names
 * carry the wiring: panels, tabs, pages and items are looked up by a side's label, a category or
 * an item number, so a rename in the scene breaks these lookups. The sprite bank is shared, while
 * a test has a world of its own.
 */
using Pastelia.Content.Art;
using Pastelia.Content.Scenes;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Tests.Scenes;

/// <summary>The wardrobe art, drawn once for every test that builds the main scene.</summary>
public static class SharedArt
{
    /// <summary>
    /// Lazy runs the load once even if several threads ask at the same moment. The resulting bank
    /// is common to the tests, so a change made to it by one would reach the others.
    /// </summary>
    private static readonly Lazy<SpriteBank> LazyBank = new(() => SpriteBank.Load(null));
    public static SpriteBank Bank => LazyBank.Value;
}

/// <summary>
/// xUnit runs the tests of one collection one after another, so they cannot replace the static
/// instance under each other.
/// </summary>
[Collection(Pastelia.Tests.Economy.EconomyCollection.Name)] // the main scene holds a coin controller, whose instance is static
public class MainSceneTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static TestWorld StartMain()
    {
        var world = new TestWorld(GameScenes.Catalog(SharedArt.Bank));
        world.Engine.SceneLoader.Start("MAIN");
        world.Frame();
        return world;
    }

    private static IEnumerable<(Button Button, Binding Binding)> WardrobeButtons(Engine e, MainScene.Side side)
    {
        var panel = e.Find("Wardrobe")!.FindChild($"Wardrobe{side.Label}")!;
        // Pages count whether shown or hidden. "Worn" is the ring around the worn item and not a
        // thumbnail, so it is left out.
        foreach (var page in panel.Children.Where(c => c.Name.StartsWith("Page")))
            foreach (var thumb in page.Children.Where(c => c.Name != "Worn"))
            {
                var button = thumb.GetComponent<Button>()!;
                // Assert.Single checks that the button has exactly one binding and returns it.
                yield return (button, Assert.Single(button.OnClick));
            }
    }

    [Fact]
    public void EveryWardrobeButtonCallsAnOperationOfItsOwnSidesGirlAndEveryOperationHasOne()
    {
        using var world = StartMain();
        var e = world.Engine;
        foreach (var side in MainScene.Sides)
        {
            var girl = e.FindAll(side.GirlName).Single();
            var character = girl.GetComponent(side.CharacterType);
            var bound = WardrobeButtons(e, side).Select(b => b.Binding).ToList();
            // Compares instances and not just types, so a button wired to the wrong object fails
            // even if that object has the right type.
            Assert.All(bound, b => Assert.Same(character, b.Owner));
            // A description reads like "Character.ChangeShirt12". Cutting the type name and the
            // dot, ten characters here, leaves the method name.
            var names = bound.Select(b => b.Description[(side.CharacterType.Name.Length + 1)..]).ToList();
            var changes = side.CharacterType.GetMethods().Where(m => m.Name.StartsWith("Change")).Select(m => m.Name).ToList();
            Assert.Equal(712, names.Distinct().Count());
            // Comparing the sorted lists catches a Change method without a button, a button
            // without a method, and two buttons for one method.
            Assert.Equal(changes.Order(), names.Order());
        }
    }

    [Fact]
    public void PressingShirt12OnTheCentreWardrobeDressesOnlyTheCentreGirl()
    {
        using var world = StartMain();
        var e = world.Engine;
        var centre = MainScene.Sides[0];
        var (button, _) = WardrobeButtons(e, centre).First(b => b.Binding.Description == "Character.ChangeShirt12");
        // ToList takes the snapshot now; a lazy query would run at the comparison below, after the
        // presses, and could never differ.
        var before = MainScene.Sides.Skip(1).Select(s => Shown(e.Find(s.GirlName)!)).ToList();
        button.Press();
        Assert.Equal(["shirt0"], ShownIn(e.Find("Girl")!, "shirt")); // its page is hidden: nothing to press yet
        e.Find("Wardrobe")!.FindChild("Wardrobecentre")!.FindChild("Tabshirt")!.GetComponent<Button>()!.Press();
        button.Press();
        var girl = e.Find("Girl")!;
        Assert.Equal(["shirt12"], ShownIn(girl, "shirt"));
        // Putting on shirt 12 also switches the separate layer behind it, here to item 1, so the
        // numbers of the two layers need not match.
        Assert.Equal(["shirtback1"], ShownIn(girl, "shirtback"));
        Assert.Equal(12, girl.GetComponent<Character>()!.shirtNum);
        Assert.Equal(before, MainScene.Sides.Skip(1).Select(s => Shown(e.Find(s.GirlName)!)).ToList());
        // The press changes the girl in the scene and not the saved value, which still reads 0.
        Assert.Equal(0, world.Store.GetInt("shirt"));
    }

    [Fact]
    public void TheGirlsLayersFollowTheDrawOrderTableAndHoldEveryItemInOrder()
    {
        using var world = StartMain();
        foreach (var side in MainScene.Sides)
        {
            var girl = world.Engine.Find(side.GirlName)!;
            Assert.True(girl.CacheAsTexture);
            Assert.Equal(Layering.BackToFront, girl.Children.Select(c => c.Name));
            foreach (var category in Categories.Names)
            {
                var items = girl.FindChild(category)!.Children;
                Assert.Equal(Categories.ItemCount(category), items.Count);
                // Checks position as well as name: the child at index 12 of the shirt layer must
                // be shirt12.
                Assert.Equal(Enumerable.Range(0, items.Count).Select(i => $"{category}{i}"), items.Select(i => i.Name));
            }
            // a first start shows item 0 of every category
            Assert.All(Categories.Names, c => Assert.Equal([$"{c}0"], ShownIn(girl, c)));
        }
    }

    [Fact]
    public void ACardPressSelectsItsSideAndATabPressShowsItsPage()
    {
        using var world = StartMain();
        var e = world.Engine;
        var wardrobe = e.Find("Wardrobe")!;
        e.Find("Cardleft")!.GetComponent<Button>()!.Press();
        // Comparing the whole list of active panels shows that the other sides were hidden, not
        // just that the left one appeared.
        Assert.Equal(["Wardrobeleft"], wardrobe.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        var panel = wardrobe.FindChild("Wardrobeleft")!;
        panel.FindChild("Tabeye")!.GetComponent<Button>()!.Press();
        Assert.Equal(["Pageeye"], panel.Children.Where(c => c.Name.StartsWith("Page") && c.ActiveSelf).Select(c => c.Name));
    }

    [Fact]
    public void TheMainSceneStartsWithoutErrorsAndItsShopVeilsFollowWhatIsOwned()
    {
        using var world = StartMain();
        var e = world.Engine;
        Assert.Empty(world.Log.Lines);
        Assert.NotNull(Pastelia.Game.Economy.DataController.instance);
        string[] veils = ["hair35main", "hair35main1", "hair35main2"];
        Assert.All(veils, v => Assert.True(e.FindAll(v).Single().ActiveSelf));
        // The money is put in the store first and the scene loaded again, so that the new scene
        // starts with it.
        world.Store.SetInt("money", 500);
        e.SceneLoader.Load("MAIN");
        world.Frame();
        var centre = e.Find("Wardrobe")!.FindChild("Wardrobecentre")!;
        centre.FindChild("Tabhair_main")!.GetComponent<Button>()!.Press();
        var page = centre.FindChild("Pagehair_main")!;
        var thumb = page.FindChild("ChangeHair_main35")!;
        // Scrolls the thumbnail's row up to the top of the view; outside the visible part a click
        // would be clipped and miss it.
        page.GetComponent<ScrollView>()!.Offset = thumb.Rect.Y;
        // The thumbnail's own Rect is relative to its parent, while Place gives its position on
        // screen, which the click needs.
        var (place, _) = HitTesting.Place(thumb);
        e.Input.Click(place.X + 12, place.Y + 12);
        world.Frame();
        Assert.Equal(0, e.Find("Girl")!.GetComponent<Character>()!.hair_mainNum);   // the veil blocks wearing
        thumb.FindChild("hair35main")!.FindChild("hair35shop")!.GetComponent<Button>()!.Press();
        // The purchase takes the full 500.
        Assert.Equal(0, world.Store.GetInt("money"));
        // One purchase lifts all three veils, since what is owned counts for every side.
        Assert.All(veils, v => Assert.False(e.FindAll(v).Single().ActiveSelf));
        Assert.Equal(1, world.Store.GetInt("hair35shopon1"));
        e.Input.Click(place.X + 12, place.Y + 12);
        world.Frame();
        Assert.Equal(35, e.Find("Girl")!.GetComponent<Character>()!.hair_mainNum);  // bought: now she can wear it
    }

    [Fact]
    public void TheMainSceneBuildsInTheBackgroundWithItsProgressHeldAtNineTenths()
    {
        // WAIT is a nearly empty scene that stays current while MAIN is being built.
        using var world = new TestWorld(GameScenes.Catalog(SharedArt.Bank).Add("WAIT", s => s.Root("Bar")));
        world.Engine.SceneLoader.Start("WAIT");
        var load = world.Engine.SceneLoader.LoadInBackground("MAIN");
        // Polls for up to 30 seconds, and on a timeout the message tells how far the load got.
        Assert.True(SpinWait.SpinUntil(() => load.Task!.IsCompleted, 30_000), $"progress stayed at {load.Progress}");
        Assert.Equal(0.9f, load.Progress);
        // Frames alone must not switch scenes: until AllowActivation is set, the finished load
        // waits at 0.9.
        world.Frames(2);
        Assert.Equal("WAIT", world.Engine.SceneName);
        load.AllowActivation = true;
        // Activation may take several frames, so this runs up to 400 of them with a short pause
        // between, and stops as soon as the load is done.
        for (int i = 0; i < 400 && !load.IsDone; i++) { world.Frame(); Thread.Sleep(5); }
        Assert.Equal("MAIN", world.Engine.SceneName);
        Assert.Equal(1f, load.Progress);
        Assert.Empty(world.Log.Lines);
        Assert.Equal(712, MainScene.ThumbnailsPerSide);
    }

    [Fact]
    public void TheWornItemIsRingedTheTabUnderThePointerIsNamedAndTheGridFitsItsPage()
    {
        using var world = StartMain();
        var e = world.Engine;
        var panel = e.Find("Wardrobe")!.FindChild("Wardrobecentre")!;
        panel.FindChild("Tabshirt")!.GetComponent<Button>()!.Press();
        var page = panel.FindChild("Pageshirt")!;
        var ring = page.FindChild("Worn")!;
        // The ring is placed while a frame runs, so a frame is needed here and again after the
        // next press before its position is read.
        world.Frame();
        Assert.True(ring.ActiveSelf);
        Assert.True(Inside(page.FindChild("ChangeShirt0")!.Rect, ring.Rect));

        page.FindChild("ChangeShirt12")!.GetComponent<Button>()!.Press();
        world.Frame();
        Assert.True(Inside(page.FindChild("ChangeShirt12")!.Rect, ring.Rect));
        // The ring must have left the old item as well; one grown to surround both would pass the
        // check above.
        Assert.False(Inside(page.FindChild("ChangeShirt0")!.Rect, ring.Rect));

        var (bag, _) = HitTesting.Place(panel.FindChild("Tabpo")!);
        // Aims at the middle of the tab, in the screen coordinates that Place returned.
        e.Input.PointerMove(bag.X + bag.Width / 2, bag.Y + bag.Height / 2);
        world.Frame();
        var name = panel.FindChild("TabName")!;
        Assert.True(name.ActiveSelf);
        Assert.Equal("Bag", name.FindChild("Text")!.GetComponent<TextLabel>()!.Text);
        // This point lies away from the tabs, so the name must disappear again.
        e.Input.PointerMove(5, 700);
        world.Frame();
        Assert.False(name.ActiveSelf);

        // whole rows at the starting scroll, the grid in the middle of the page, clear of its border
        var thumbs = page.Children.Where(c => c.Name.StartsWith("Change")).Select(c => c.Rect).ToList();
        float left = thumbs.Min(r => r.X), right = page.Rect.Width - thumbs.Max(r => r.Right);
        // The last argument asks for equality to one decimal place, which absorbs float rounding
        // in the margins.
        Assert.Equal(left, right, 1);
        Assert.True(left >= 6, $"grid {left} from the border");
        // Takes the rows that begin inside the page before any scrolling. They must end at least 4
        // units above its lower edge, so a partly visible row fails.
        var shown = thumbs.Where(r => r.Y < page.Rect.Height).ToList();
        Assert.All(shown, r => Assert.True(r.Bottom <= page.Rect.Height - 4, $"row at {r.Y} is cut"));
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    /// <summary>
    /// Looks at an item's own flag and returns a list, so a category that wrongly shows two items
    /// at once fails the comparison.
    /// </summary>
    private static List<string> ShownIn(SceneObject girl, string category) =>
        girl.FindChild(category)!.Children.Where(i => i.ActiveSelf).Select(i => i.Name).ToList();

    /// <summary>
    /// Joins the shown items in the fixed order of the categories, so two snapshots can be compared
    /// as plain text.
    /// </summary>
    private static string Shown(SceneObject girl) =>
        string.Join(",", Categories.Names.SelectMany(c => ShownIn(girl, c)));
}
