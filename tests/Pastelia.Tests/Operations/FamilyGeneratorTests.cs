/*
 * Checks the members that the family attributes add to real component classes when this project is
 * built. The generated operations forward constants to a private Record method, which appends a
 * line to Calls, so a test can run an operation and read back what it passed. Names and signatures
 * are compared through reflection against a list written out by hand. One test goes through the
 * engine instead, where a button and a delayed call find operations by name.
 */
using System.Reflection;
using Pastelia.Platform;

namespace Pastelia.Tests.Operations;

public static class FamilyTables
{
    /// <summary>
    /// Attribute arguments must be constant expressions, so a shared word list has to be a const to
    /// serve as a dimension.
    /// </summary>
    public const string Categories = "body,hair_main,shoes,eye";
}

[OperationFamily("ChangeShirt{0}", "Record(\"shirt\", {0})", "0-103")]
[OperationFamily("farmfarm{0}_{1}", "Record(\"farm\", {0}, {1})", "1-4,9-13", "1-19")]
[OperationFamily("{0}OnClick", "Record(\"buy\", \"{0:L}\")", "Body21,hair35")]
[MemberFamily("public int {0}shopon; public string? {0}shop;", "Body,hair,shoes")]
[OperationFamily("{0}submoney", "Record(\"{0.1:C}\", \"{name}\")", "hair35|hair, Body21|body")]
[OperationFamily("Pick_{0:C}", "Record(\"pick\", \"{0}\")", FamilyTables.Categories)]
[OperationFamily("SaveCurrentDresses{0}", "Record(\"save\", {0}, \"{0}\")", "001-012")]
public partial class FamilyFixture : Component
{
    public List<string> Calls { get; } = [];

    /// <summary>Arms a delayed call by name, as the game's timers do.</summary>
    public void Arm(string operation, float seconds) => CallLater(operation, seconds);

    private void Record(string what, params object[] values) => Calls.Add(what + "(" + string.Join(",", values) + ")");
}

public class FamilyGeneratorTests
{
    /// <summary>
    /// Public methods written by hand in the fixture must be listed here, or they count as
    /// generated and break the comparison of names. Record needs no entry because it is private,
    /// nor does the getter of Calls, which is filtered out as a special name.
    /// </summary>
    private static readonly string[] HandWritten = ["Arm"];

    /// <summary>
    /// Lists the operations in the order of the attributes on the fixture, 295 in all, with the
    /// last dimension changing fastest: farmfarm1_1, farmfarm1_2 and so on. The member family adds
    /// fields, so it has no entry here. A new operation family on the fixture needs its names at
    /// the matching place.
    /// </summary>
    private static IEnumerable<string> Expected()
    {
        foreach (var i in Enumerable.Range(0, 104)) yield return $"ChangeShirt{i}";
        foreach (var a in new[] { 1, 2, 3, 4, 9, 10, 11, 12, 13 })
            foreach (var b in Enumerable.Range(1, 19)) yield return $"farmfarm{a}_{b}";
        yield return "Body21OnClick";
        yield return "hair35OnClick";
        yield return "hair35submoney";
        yield return "Body21submoney";
        foreach (var c in new[] { "Body", "Hair_main", "Shoes", "Eye" }) yield return $"Pick_{c}";
        foreach (var i in Enumerable.Range(1, 12)) yield return $"SaveCurrentDresses{i:000}";
    }

    private static List<MethodInfo> Generated() =>
        typeof(FamilyFixture).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => !m.IsSpecialName && !HandWritten.Contains(m.Name))
            .ToList();

    [Fact]
    public void EveryFamilyGivesExactlyItsNamesInDeclarationOrder()
    {
        var names = Generated().Select(m => m.Name).ToList();

        Assert.Equal(Expected(), names);
        Assert.Equal(104, names.Count(n => n.StartsWith("ChangeShirt", StringComparison.Ordinal)));
        Assert.Equal(9 * 19, names.Count(n => n.StartsWith("farmfarm", StringComparison.Ordinal)));
    }

    [Fact]
    public void GeneratedOperationsArePublicParameterlessAndReturnNothing()
    {
        Assert.All(Generated(), m =>
        {
            Assert.True(m.IsPublic && !m.IsStatic && !m.IsVirtual, m.Name);
            Assert.Empty(m.GetParameters());
            Assert.Equal(typeof(void), m.ReturnType);
        });
    }

    /// <summary>
    /// Some rows show how a placeholder is filled. In SaveCurrentDresses007 the bare {0} becomes
    /// the literal 007, which C# reads as the int 7, while the quoted one keeps its zeros, hence
    /// save(7,007). In hair35submoney, {0.1:C} takes the second part of "hair35|hair" and
    /// capitalises it, and {name} gives the method's own name. For Body21OnClick, {0:L} lowers the
    /// B.
    /// </summary>
    [Theory]
    [InlineData("ChangeShirt0", "shirt(0)")]
    [InlineData("ChangeShirt103", "shirt(103)")]
    [InlineData("farmfarm1_1", "farm(1,1)")]
    [InlineData("farmfarm9_19", "farm(9,19)")]
    [InlineData("farmfarm13_7", "farm(13,7)")]
    [InlineData("Body21OnClick", "buy(body21)")]
    [InlineData("hair35OnClick", "buy(hair35)")]
    [InlineData("hair35submoney", "Hair(hair35submoney)")]
    [InlineData("Body21submoney", "Body(Body21submoney)")]
    [InlineData("Pick_Hair_main", "pick(hair_main)")]
    [InlineData("SaveCurrentDresses007", "save(7,007)")]
    [InlineData("SaveCurrentDresses012", "save(12,012)")]
    public void AnOperationForwardsItsOwnConstants(string operation, string expected)
    {
        var fixture = new FamilyFixture();
        typeof(FamilyFixture).GetMethod(operation, Type.EmptyTypes)!.Invoke(fixture, null);
        Assert.Equal([expected], fixture.Calls);
    }

    [Fact]
    public void EveryOperationMakesOneCallAndNoTwoCallTheSame()
    {
        var fixture = new FamilyFixture();
        var methods = Generated();
        // All operations run on one fixture, so Calls gathers a line from each. Equal counts show
        // one call per operation, and the distinct count shows that no two pass the same
        // constants.
        foreach (var m in methods) m.CreateDelegate<Action>(fixture)();

        Assert.Equal(methods.Count, fixture.Calls.Count);
        Assert.Equal(fixture.Calls.Count, fixture.Calls.Distinct().Count());
    }

    [Fact]
    public void MemberFamilyFieldsComeInDeclarationOrder()
    {
        var fields = typeof(FamilyFixture).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

        // All members of the template come out for one word before the next word starts, so the
        // int and string fields alternate. The backing field of Calls is private and is not
        // listed.
        Assert.Equal(["Bodyshopon", "Bodyshop", "hairshopon", "hairshop", "shoesshopon", "shoesshop"], fields.Select(f => f.Name));
        Assert.Equal([typeof(int), typeof(string), typeof(int), typeof(string), typeof(int), typeof(string)], fields.Select(f => f.FieldType));
    }

    [Fact]
    public void ButtonsAndDelayedCallsReachGeneratedOperationsByName()
    {
        FamilyFixture fixture = null!;
        using var world = TestWorld.WithScene(s =>
        {
            var o = s.Root("Shop", new RectF(0, 0, 100, 100));
            o.AddComponent<Image>();
            // The scene callback hands the component out through this captured variable, so the
            // scene must be built before Arm is called on it.
            fixture = o.AddComponent<FamilyFixture>();
            s.OnClick<FamilyFixture>(o.AddComponent<Button>(), o, "farmfarm12_3");
        });
        world.Frame();

        world.Engine.Input.Click(50, 50);
        world.Frame();
        // The delay is 0, but the call is given two frames to arrive; the test does not fix which
        // of them runs it, only that it comes after the click's call.
        fixture.Arm("ChangeShirt12", 0);
        world.Frame();
        world.Frame();

        Assert.Equal(["farm(12,3)", "shirt(12)"], fixture.Calls);
    }
}

/// <summary>A family whose words carry their own ranges: one declaration, a different count per word.</summary>
[OperationFamily("Wear{0:C}{0.1}", "Record(\"{0}\", {0.1})", "eye|0-2, co|5, hair_main|10-11")]
public sealed partial class RangedPartsFixture
{
    public List<string> Calls { get; } = [];
    private void Record(string what, int n) => Calls.Add($"{what}({n})");
}

public class RangedPartsTests
{
    /// <summary>
    /// The part after the bar is a range of its own for each word: "eye|0-2" gives three names,
    /// "co|5" one and "hair_main|10-11" two. {0:C} raises only the first letter, so hair_main
    /// becomes Hair_main, while the quoted {0} in the call keeps the word as written.
    /// </summary>
    [Fact]
    public void AWordWithARangedPartStandsForEachNumberInOrder()
    {
        var names = typeof(RangedPartsFixture).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.StartsWith("Wear", StringComparison.Ordinal)).Select(m => m.Name);
        Assert.Equal(["WearEye0", "WearEye1", "WearEye2", "WearCo5", "WearHair_main10", "WearHair_main11"], names);
        var fixture = new RangedPartsFixture();
        // Called directly, not through reflection, so this line compiles only if the generator has
        // added the method.
        fixture.WearHair_main11();
        Assert.Equal(["hair_main(11)"], fixture.Calls);
    }
}
