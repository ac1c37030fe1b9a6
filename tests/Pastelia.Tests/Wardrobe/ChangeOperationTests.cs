/*
 * Runs the change operations on girls built by GirlScene and compares the numbers and shown items
 * with a separate statement of the rules. Effect derives from an operation's name what it must
 * set, and the broad test compares this with the girl after every change. The other tests pin
 * linked back layers, lists that are too short, independence between girls and errors raised from
 * buttons. A girl needs her first frame before any operation, because her item lists are empty
 * until then.
 */
using System.Text.RegularExpressions;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Tests.Wardrobe;

/// <summary>Wardrobe buttons: each change picks one item, and hair, shirts and caps also their back layer.</summary>
public partial class ChangeOperationTests
{
    /// <summary>
    /// Shirts with a back layer of their own, as shirt number to back item. A shirt missing here
    /// takes back item 0, so putting on shirt 13 after shirt 12 moves the back from 1 to 0.
    /// </summary>
    private static readonly Dictionary<int, int> ShirtBacks = new() { [12] = 1, [19] = 2, [61] = 3, [63] = 4 };
    private static readonly Dictionary<int, int> CapBacks = new() { [2] = 1, [4] = 2, [7] = 3, [10] = 4, [11] = 5 };

    /// <summary>What a change operation sets, by its name alone: (category, item) pairs, main category first.</summary>
    private static (string Category, int Item)[] Effect(string operation)
    {
        // "ChangeR_pin7" splits into "R_pin" and 7. A name that does not fit leaves the groups
        // empty, and int.Parse then throws instead of letting a wrong expectation through.
        var m = OperationName().Match(operation);
        string family = m.Groups[1].Value;
        int n = int.Parse(m.Groups[2].Value);
        // Front hair 11 and 18 upwards bring their own back hair; the other numbers leave the back
        // as it was. Families without a case of their own are matched to a category by its
        // capitalised name, and Single throws if none or several fit.
        return family switch
        {
            "Hair_main" => n == 11 || n >= 18 ? [("hair_main", n), ("hair_back", n)] : [("hair_main", n)],
            "Hair_body" => [("hair_back", n)],
            "Shirt" => [("shirt", n), ("shirtback", ShirtBacks.GetValueOrDefault(n))],
            "Cap" => [("cap", n), ("capback", CapBacks.GetValueOrDefault(n))],
            _ => [(Categories.Names.Single(c => Sides.Capital(c) == family), n)],
        };
    }

    /// <summary>
    /// The family must end in a lower-case letter and cannot contain digits, so the whole trailing
    /// number lands in the second group. The body is generated at build time, which is why the
    /// class is partial.
    /// </summary>
    [GeneratedRegex(@"^Change([A-Z][a-z_]*[a-z])(\d+)$")]
    private static partial Regex OperationName();

    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void EveryChangeSetsAndShowsItsItemsAndTouchesNothingElse(Type type)
    {
        var (world, girl) = GirlScene.One(type);
        // A using declaration cannot deconstruct a tuple, so this second variable is what disposes
        // the world at the end of the test.
        using var _ = world;
        // The outfit is stored before the first frame, which loads it. Category c starts at (c +
        // 1) modulo its item count, so most categories do not start at 0 and an unwanted reset
        // would be noticed.
        GirlScene.StoreOutfit(world.Store, "", GirlScene.Distinct());
        world.Frame();
        foreach (var op in CharacterShapeTests.ChangeNames())
        {
            // Taken afresh before each operation because the changes pile up on the same girl: an
            // untouched category must keep the value left by the previous operation, not the one
            // it started with.
            var indices = girl.Indices;
            var look = girl.Look;
            girl.Run(op);
            var effect = Effect(op);
            for (int c = 0; c < Categories.Count; c++)
            {
                string category = Categories.Names[c];
                var set = effect.Where(e => e.Category == category).ToArray();
                // One matching pair means the operation sets this category to that item; no pair
                // means that number and look must equal the snapshot.
                Assert.Equal(set.Length == 1 ? set[0].Item : indices[c], girl[category]);
                Assert.Equal(set.Length == 1 ? [set[0].Item] : look[c], girl.Shown(category));
            }
        }
        // Changes never reach the store: the current outfit keys keep what was there.
        Assert.Equal(GirlScene.Distinct(), Categories.Names.Select(c => world.Store.GetInt(c)).ToArray());
        // The first 31 keys are the current outfit, which the test stored itself. The slot keys
        // after them must not exist.
        Assert.DoesNotContain(GirlScene.AllOutfitKeys().Skip(Categories.Count), world.Store.HasKey);
    }

    [Fact]
    public void AShirtWithABackLayerAndOneWithoutIt()
    {
        var (world, girl) = GirlScene.One(typeof(Character));
        using var _ = world;
        world.Frame();
        // Shirt 5 has no back of its own, so the back starts at 0 and the 1 seen later can come
        // just from shirt 12.
        girl.Run("ChangeShirt5");
        girl.Run("ChangeShirt12");
        Assert.Equal((12, 1), (girl["shirt"], girl["shirtback"]));
        Assert.Equal([12], girl.Shown("shirt"));
        Assert.Equal([1], girl.Shown("shirtback"));
        girl.Run("ChangeShirt13");
        Assert.Equal(0, girl["shirtback"]);
        Assert.Equal([0], girl.Shown("shirtback"));
        girl.Run("ChangeCap11");
        Assert.Equal(5, girl["capback"]);
        girl.Run("ChangeCap12");
        Assert.Equal(0, girl["capback"]);
        Assert.Equal([0], girl.Shown("capback"));
    }

    /// <summary>
    /// Rows hold the operations, then the expected front and back. In the first, hair 30 sets both
    /// to 30 and hair 5 moves the front alone, giving 5 and 30. The rows with 11, 17 and 18 stand
    /// on the edges of the linked range.
    /// </summary>
    public static TheoryData<string[], int, int> HairSequences() => new()
    {
        { ["ChangeHair_main30", "ChangeHair_main5"], 5, 30 },
        { ["ChangeHair_main30", "ChangeHair_body3"], 30, 3 },
        { ["ChangeHair_body3", "ChangeHair_main11"], 11, 11 },
        { ["ChangeHair_body3", "ChangeHair_main17"], 17, 3 },
        { ["ChangeHair_body3", "ChangeHair_main18"], 18, 18 },
        { ["ChangeHair_main124", "ChangeHair_body17"], 124, 17 },
    };

    [Theory]
    [MemberData(nameof(HairSequences))]
    public void HairBackFollowsTheLinkedHairOnly(string[] operations, int main, int back)
    {
        var (world, girl) = GirlScene.One(typeof(Character2));
        using var _ = world;
        world.Frame();
        foreach (var op in operations) girl.Run(op);
        Assert.Equal((main, back), (girl["hair_main"], girl["hair_back"]));
        Assert.Equal([main], girl.Shown("hair_main"));
        Assert.Equal([back], girl.Shown("hair_back"));
    }

    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void ABackLayerTooShortFailsAfterTheMainItemIsShown(Type type)
    {
        // Four back items end at index 3, while shirt 63 needs back 4. Both numbers are set and
        // the shirt is shown before the failure, and the back items are already hidden by then.
        var (world, girl) = GirlScene.One(type, counts: new Dictionary<string, int> { ["shirtback"] = 4 });
        using var _ = world;
        world.Frame();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => girl.Run("ChangeShirt63"));
        Assert.Equal("\"shirtback\" has no item 4 (4 items)", e.Message);
        Assert.Equal((63, 4), (girl["shirt"], girl["shirtback"]));
        Assert.Equal([63], girl.Shown("shirt"));
        Assert.Empty(girl.Shown("shirtback"));
    }

    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void AMainListTooShortFailsBeforeTheBackLayerIsTouched(Type type)
    {
        // Shirts end at index 99, so 103 fails. The numbers of both layers are set before either
        // is shown, which is why shirtback reads 0 while the scene still shows 1.
        var (world, girl) = GirlScene.One(type, counts: new Dictionary<string, int> { ["shirt"] = 100 });
        using var _ = world;
        world.Frame();
        girl.Run("ChangeShirt12");
        Assert.Throws<ArgumentOutOfRangeException>(() => girl.Run("ChangeShirt103"));
        Assert.Equal((103, 0), (girl["shirt"], girl["shirtback"]));
        Assert.Empty(girl.Shown("shirt"));
        Assert.Equal([1], girl.Shown("shirtback")); // still the back of shirt 12
    }

    [Fact]
    public void ATooShortListHidesTheCategoryAndKeepsTheNumberForTheNextSave()
    {
        var (world, girl) = GirlScene.One(typeof(Character), counts: new Dictionary<string, int> { ["eye"] = 50 });
        using var _ = world;
        world.Frame();
        girl.Run("ChangeEye30");
        Assert.Throws<ArgumentOutOfRangeException>(() => girl.Run("ChangeEye55"));
        Assert.Equal(55, girl["eye"]);
        Assert.Empty(girl.Shown("eye"));
        Assert.Equal([0], girl.Shown("body"));
        girl.Run("SaveCurrentDresses");
        // Saving writes the number field, not the item on show, so a number without an item still
        // reaches the store.
        Assert.Equal(55, world.Store.GetInt("eye"));
    }

    [Fact]
    public void AChangeOnOneGirlLeavesTheOthersAlone()
    {
        Component centre = null!, left = null!, preview = null!;
        using var world = TestWorld.WithScene(s =>
        {
            centre = GirlScene.Add(s, typeof(Character), "Girl");
            left = GirlScene.Add(s, typeof(Character2), "Girlleft");
            // The preview has the same class as the centre girl, so this also shows that numbers
            // and lists belong to the instance and not to the class.
            preview = GirlScene.Add(s, typeof(Character), "Girl1");
        });
        world.Frame();
        new Girl(centre).Run("ChangeEye30");
        new Girl(centre).Run("ChangeShirt19");
        foreach (var other in new[] { new Girl(left), new Girl(preview) })
        {
            Assert.All(other.Indices, i => Assert.Equal(0, i));
            GirlScene.AssertShows(other, new int[Categories.Count]);
        }
    }

    [Fact]
    public void AFailingButtonIsLoggedByTheEngineAndTheNextButtonStillWorks()
    {
        Button bad = null!, good = null!;
        var (world, girl) = GirlScene.One(typeof(Character2), counts: new Dictionary<string, int> { ["eye"] = 50 }, more: (s, c) =>
        {
            bad = s.Root("eye 55").AddComponent<Button>();
            good = s.Root("eye 7").AddComponent<Button>();
            // The engine runs these bindings, unlike Girl.Run, which lets the exception reach the
            // test. Press therefore returns normally and the failure becomes a log line.
            s.OnClick<Character2>(bad, c.Object, "ChangeEye55");
            s.OnClick<Character2>(good, c.Object, "ChangeEye7");
        });
        using var _ = world;
        world.Frame();
        bad.Press();
        Assert.Equal(["ArgumentOutOfRangeException in Character2.ChangeEye55: \"eye\" has no item 55 (50 items)"], world.Log.Lines);
        world.Frame();
        good.Press();
        Assert.Equal([7], girl.Shown("eye"));
        Assert.Single(world.Log.Lines);
    }
}
