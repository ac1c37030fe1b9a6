/*
 * Uses reflection to pin the fields and methods of the three character classes, which scenes,
 * buttons and other tests reach by name. The expected names are built from the family table, the
 * hair, shirt and cap ranges and the naming rules in Sides, then compared with what each class
 * declares. ChangeNames also drives the broad test of change operations, so a family added or
 * resized must be updated here first.
 */
using System.Reflection;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Tests.Wardrobe;

/// <summary>The three classes expose exactly the fields and operations the scenes and screens bind to.</summary>
public class CharacterShapeTests
{
    /// <summary>
    /// DeclaredOnly leaves out what Component contributes, and without the Static flag static
    /// members are not seen.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The one-category wardrobe families and how many numbers each has, from 0 up.</summary>
    public static readonly (string Category, int Count)[] OneCategoryFamilies =
    [
        ("body", 24), ("background", 37), ("backgroundso", 5), ("mouse", 40), ("wing", 16), ("brow", 19),
        ("eye", 61), ("panch", 20), ("sox", 17), ("shose", 38), ("tail", 8), ("r_pin", 16), ("h_pin", 9),
        ("tatoo", 4), ("tatooo", 4), ("hairty", 19), ("ball", 27), ("under", 2), ("hand", 18), ("ani", 8),
        ("po", 13), ("bong", 4), ("sun", 7), ("ear", 13), ("co", 11),
    ];

    /// <summary>
    /// The numbers 0 to 10 and 12 to 17, 17 in all: back hair that can be chosen alone. Number 11
    /// and those from 18 up are set by the front hair of the same number.
    /// </summary>
    public static readonly int[] UnlinkedHair = [.. Enumerable.Range(0, 11), .. Enumerable.Range(12, 6)];

    /// <summary>Every change operation's name, by the families' rules.</summary>
    public static IEnumerable<string> ChangeNames() =>
        OneCategoryFamilies.SelectMany(f => Enumerable.Range(0, f.Count).Select(n => $"Change{Sides.Capital(f.Category)}{n}"))
            .Concat(Enumerable.Range(0, 125).Select(n => $"ChangeHair_main{n}"))
            .Concat(UnlinkedHair.Select(n => $"ChangeHair_body{n}"))
            .Concat(Enumerable.Range(0, 104).Select(n => $"ChangeShirt{n}"))
            .Concat(Enumerable.Range(0, 26).Select(n => $"ChangeCap{n}"));

    /// <summary>
    /// Fifty slots with a save and a load each, plus the pair for the current outfit, give 102.
    /// Names mean something just together with the class: the ending "000" is the current outfit of
    /// Character2 but slot 0 of Character3.
    /// </summary>
    public static IEnumerable<string> SaveAndLoadNames(Type type) =>
        Enumerable.Range(0, 50).SelectMany(n => new[] { Sides.SaveSlot(type, n), Sides.LoadSlot(type, n) })
            .Concat([Sides.SaveCurrent(type), Sides.LoadCurrent(type)]);

    [Fact]
    public void TheFamiliesHold712ChangesAnd102SavesAndLoads()
    {
        Assert.Equal(440, OneCategoryFamilies.Sum(f => f.Count));
        // 440 one-category changes + 125 front hair + 17 back hair + 104 shirts + 26 caps = 712.
        // Distinct shows that no two families produce the same name.
        Assert.Equal(712, ChangeNames().Distinct().Count());
        foreach (var type in Sides.Classes) Assert.Equal(102, SaveAndLoadNames(type).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void FieldsComeInThreeGroupsInCategoryOrderWithTheirNamesTypesAndAccess(Type type)
    {
        string e = Sides.Ending(type);
        var expected =
            Categories.Names.Select(c => (Name: Sides.ListField(c, e), Type: typeof(List<SceneObject>), Public: false, ReadOnly: true))
            .Concat(Categories.Names.Select(c => (Name: c + e, Type: typeof(SceneObject), Public: false, ReadOnly: false)))
            .Concat(Categories.Names.Select(c => (Name: c + "Num" + e, Type: typeof(int), Public: true, ReadOnly: false)))
            .ToArray();
        var actual = type.GetFields(Declared).Select(f => (f.Name, Type: f.FieldType, f.IsPublic, ReadOnly: f.IsInitOnly)).ToArray();
        // Tuples compare by position, so name, type, access and read-only flag must agree, and so
        // must the order: lists, then shown objects, then numbers, 31 of each.
        Assert.Equal(expected, actual);
        Assert.Equal(93, actual.Length);
        // Whether a reference field may be null is not part of its Type, so the annotation has to
        // be read separately.
        var nullability = new NullabilityInfoContext();
        foreach (var c in Categories.Names)
            Assert.Equal(NullabilityState.Nullable, nullability.Create(type.GetField(c + e, Declared)!).ReadState);
    }

    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void ThePublicOperationsAreExactlyTheChangesSavesAndLoadsAllParameterless(Type type)
    {
        var expected = ChangeNames().Concat(SaveAndLoadNames(type)).ToHashSet();
        // Character alone shows its outfit through a public operation; the other two have a
        // private one spelled InitDressess.
        if (type == typeof(Character)) expected.Add("InitDresses");
        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        Assert.Equal(expected.Order(), methods.Select(m => m.Name).Order());
        Assert.All(methods, m =>
        {
            Assert.Empty(m.GetParameters());
            Assert.Equal(typeof(void), m.ReturnType);
            Assert.False(m.IsVirtual, m.Name);
        });
        // No static or inherited public operation of these names either.
        Assert.DoesNotContain(type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance),
            m => m.DeclaringType != type && (m.Name.StartsWith("Change") || m.Name.StartsWith("Save") || m.Name.StartsWith("Load")));
    }

    public static TheoryData<Type, string, Type[]> PrivateMembers()
    {
        var data = new TheoryData<Type, string, Type[]>();
        foreach (var type in Sides.Classes)
        {
            data.Add(type, "MakeDresses", [typeof(SceneObject), typeof(List<SceneObject>)]);
            data.Add(type, "ShowDress", [typeof(List<SceneObject>), typeof(int)]);
            data.Add(type, "OnCreate", []);
            data.Add(type, "OnFirstFrame", []);
            // Character is left out because its counterpart is public and has another spelling.
            if (type != typeof(Character)) data.Add(type, "InitDressess", []);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PrivateMembers))]
    public void TheListStepsAndEngineCallbacksArePrivate(Type type, string name, Type[] parameters)
    {
        // The parameter types are part of the lookup, so a method with the right name but another
        // signature comes back as null.
        var method = type.GetMethod(name, Declared, parameters);
        Assert.NotNull(method);
        Assert.True(method.IsPrivate);
        Assert.False(method.IsStatic);
        Assert.Equal(typeof(void), method.ReturnType);
    }

    [Theory]
    [MemberData(nameof(Sides.All), MemberType = typeof(Sides))]
    public void EachClassIsAPlainComponentWith819NamedOperations(Type type)
    {
        Assert.Equal(typeof(Component), type.BaseType);
        // GirlScene creates the components through Activator, which needs this public constructor
        // without parameters.
        Assert.NotNull(type.GetConstructor(Type.EmptyTypes));
        Assert.DoesNotContain(type.GetMethods(Declared), m => m.IsVirtual);
        // 712 changes, 102 saves and loads, the two list steps, the outfit show and the two callbacks.
        var named = ChangeNames().Concat(SaveAndLoadNames(type))
            .Concat(["MakeDresses", "ShowDress", type == typeof(Character) ? "InitDresses" : "InitDressess", "OnCreate", "OnFirstFrame"]);
        // 712 + 102 + 5 = 819. Lookup by name alone throws when a name is overloaded, so the count
        // also shows that each name stands for a single method.
        Assert.Equal(819, named.Count(n => type.GetMethod(n, Declared) is not null));
    }
}
