/*
 * Checks how the slot screens are wired in the main scene and then plays one save and load through
 * them. The helpers walk from a side's panel to its screen, cell and button, with names built from
 * the side's label; this reaches objects on closed screens, which a search by name does not find.
 * The first test compares bindings and fields, read by reflection, with what SlotScreens.Sides
 * describes. The second carries an outfit from the centre to the right through the store, then a
 * name to each side. Both end by requiring an empty log.
 */
using Pastelia.Content.Scenes;
using Pastelia.Game.Screens;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Tests.Scenes;

/// <summary>The slot screens as "MAIN" holds them: every operation bound, the cells, the names, a whole save and load.</summary>
[Collection(Pastelia.Tests.Economy.EconomyCollection.Name)]
public class SlotScreenSceneTests
{
    /// <summary>
    /// Runs one frame after the start, so that the components have had their first frame before a
    /// test looks at them. The caller disposes of the world.
    /// </summary>
    private static TestWorld StartMain()
    {
        var world = new TestWorld(GameScenes.Catalog(SharedArt.Bank));
        world.Engine.SceneLoader.Start("MAIN");
        world.Frame();
        return world;
    }

    /// <summary>
    /// Single makes a missing or doubled panel fail here, not later in a less obvious place.
    /// </summary>
    private static SceneObject Panel(Engine e, SlotScreens.SlotSide side) => e.FindAll($"Wardrobe{side.Side.Label}").Single();

    private static SceneObject Screen(Engine e, SlotScreens.SlotSide side) => Panel(e, side).FindChild($"Slots{side.Side.Label}")!;

    /// <summary>
    /// Slots are numbered from 1, as on their labels.
    /// </summary>
    private static SceneObject Cell(Engine e, SlotScreens.SlotSide side, int n) => Screen(e, side).FindChild("Grid")!.FindChild($"Slot{n}")!;

    private static Button ButtonOf(SceneObject o, string child) => o.FindChild(child)!.GetComponent<Button>()!;

    [Fact]
    public void EverySlotOperationIsBoundOnceAndEveryCellAndNameFieldIsBound()
    {
        using var world = StartMain();
        var e = world.Engine;
        var host = e.Find("SlotScreens")!;
        // Walks the whole canvas, hidden objects included, and keeps the bindings whose owner sits
        // on the SlotScreens object. Objects without a button add nothing.
        var bound = e.FindAll("Canvas").Single().SelfAndDescendants()
            .SelectMany(o => o.GetComponent<Button>()?.OnClick ?? [])
            .Where(b => b.Owner?.Object == host).Select(b => b.Description).ToList();
        foreach (var side in SlotScreens.Sides)
        {
            // DeclaredOnly leaves out what the screen class inherits. Both lists are sorted and
            // keep duplicates, so a method that is bound twice fails just as one that is not bound
            // at all. A new public method on a screen class therefore needs a button.
            var operations = side.Screen.GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly)
                .Select(m => $"{side.Screen.Name}.{m.Name}").Order();
            Assert.Equal(operations, bound.Where(d => d.StartsWith(side.Screen.Name + ".")).Order());
        }
        Assert.Equal(["GotoNextScene3", "GotoNextScene4", "GotoNextScene5", "GotoNextScene6"],
            bound.Where(d => d.StartsWith("SceneManager_save.")).Select(d => d["SceneManager_save.".Length..]).Order());
        Assert.Equal(3, bound.Count(d => d == "sceneManager4.sloton"));

        var cells = host.GetComponent<sceneManager4>()!;
        // Each public field of this component has to hold a scene object that starts inactive; a
        // field left null fails too.
        Assert.All(typeof(sceneManager4).GetFields(), f => Assert.False(((SceneObject)f.GetValue(cells)!).ActiveSelf));
        var names = host.GetComponent<name>()!;
        foreach (var side in SlotScreens.Sides)
            for (int n = 1; n <= 50; n++)
            {
                var cell = Cell(e, side, n);
                // Compares references, so a field wired to a neighbouring slot's cell is caught
                // although the two look alike.
                Assert.Same(cell, typeof(sceneManager4).GetField(side.CellField(n))!.GetValue(cells));
                var field = cell.FindChild("Name")!.GetComponent<InputField>()!;
                Assert.Same(field, typeof(name).GetField(side.NameField(n))!.GetValue(names));
                Assert.Equal($"name.{side.NameEdit(n)}", Assert.Single(field.OnEndEdit).Description);
                Assert.Equal(SlotScreens.NameLimit, field.CharacterLimit);
                Assert.Equal((n).ToString(), cell.FindChild("Number")!.FindChild("Text")!.GetComponent<TextLabel>()!.Text);
                Assert.NotNull(cell.FindChild(side.Preview(n))!.GetComponent(side.Side.CharacterType));
            }
        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void ASlotSavedOnTheCentreScreenShowsOnItsPreviewAndLoadsOnTheRightGirlWithItsName()
    {
        using var world = StartMain();
        var e = world.Engine;
        var centre = SlotScreens.Sides[0];
        var right = SlotScreens.Sides[2];
        // Shirt 12 and eye 30 differ on purpose for the checks: a value stored under the wrong
        // kind of item would show.
        e.Find("Girl")!.GetComponent<Character>()!.ChangeShirt12();
        e.Find("Girl")!.GetComponent<Character>()!.ChangeEye30();

        // Closed, the previews are hidden and cannot be found; opening shows the screen and its cells.
        Assert.Null(e.Find("Girl4"));
        ButtonOf(Panel(e, centre), "OpenSlots").Press();
        world.Frame();
        Assert.All(Enumerable.Range(1, 50), n => Assert.NotEmpty(new Wardrobe.Girl(e.Find(centre.Preview(n))!.GetComponent<Character>()!).Items("eye")));
        ButtonOf(Cell(e, centre, 4), "Save").Press();
        // Store keys for outfits count from 0 while cells and previews count from 1, so slot 4 is
        // saved under "shirt3" and shown by "Girl4".
        Assert.Equal(12, world.Store.GetInt("shirt3"));
        Assert.Equal(12, e.Find("Girl4")!.GetComponent<Character>()!.shirtNum);
        Assert.Equal(0, world.Store.GetInt("shirt")); // not the current outfit

        e.Find("Cardright")!.GetComponent<Button>()!.Press();
        ButtonOf(Panel(e, right), "OpenSlots").Press();
        world.Frame();
        // Slots are shared between the sides: the eye saved from the centre's Character arrives in
        // eyeNum3 of the right side's Character3.
        ButtonOf(Cell(e, right, 4), "Load").Press();
        Assert.Equal(30, e.Find("Girlright")!.GetComponent<Character3>()!.eyeNum3);
        Assert.Equal(0, e.Find("Girlright(4)")!.GetComponent<Character3>()!.eyeNum3); // until her refresh
        ButtonOf(Screen(e, right), "Refresh").Press();
        Assert.Equal(30, e.Find("Girlright(4)")!.GetComponent<Character3>()!.eyeNum3);

        // A name typed into the right screen's field of slot 4 is name 4 in all three groups.
        var field = Cell(e, right, 4).FindChild("Name")!;
        var (place, _) = HitTesting.Place(field);
        // Clicks just inside the field's corner to give it the focus. Typing and Enter then go
        // through the input, so the edit ends as it would for a player and runs the handler that
        // stores the name.
        e.Input.Click(place.X + 10, place.Y + 10);
        e.Input.Type("소풍 🌸");
        e.Input.Press(Key.Enter);
        world.Frame();
        // Name keys count from 1, unlike the outfit keys. The text mixes Hangul with an emoji that
        // takes two UTF-16 units, and must come back whole.
        Assert.Equal("소풍 🌸", world.Store.GetString("name4"));
        Assert.All(SlotScreens.Sides, side => Assert.Equal("소풍 🌸", Cell(e, side, 4).FindChild("Name")!.GetComponent<InputField>()!.Text));
        Assert.Empty(world.Log.Lines);
    }
}
