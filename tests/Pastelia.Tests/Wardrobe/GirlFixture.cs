using System.Reflection;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Tests.Wardrobe;

/// <summary>What one girl looks like to a test: her component's fields, her shown items, her operations.</summary>
public sealed class Girl
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public Girl(Component component)
    {
        Component = component;
        Ending = Sides.Ending(component.GetType());
    }

    public Component Component { get; }

    public SceneObject Object => Component.Object;

    /// <summary>The field ending of the girl's class: "", "2" or "3".</summary>
    public string Ending { get; }

    /// <summary>The item index of a category, read from and written to the class's own field.</summary>
    public int this[string category]
    {
        get => (int)Field(category + "Num" + Ending).GetValue(Component)!;
        set => Field(category + "Num" + Ending).SetValue(Component, value);
    }

    public int[] Indices => Categories.Names.Select(c => this[c]).ToArray();

    /// <summary>The category's item list (the component's private field).</summary>
    public List<SceneObject> Items(string category) =>
        (List<SceneObject>)Field(Sides.ListField(category, Ending)).GetValue(Component)!;

    /// <summary>The positions of the shown items among the category child's children, as the scene holds them.</summary>
    public int[] Shown(string category) =>
        Object.FindChild(category)!.Children.Select((item, i) => (item, i)).Where(p => p.item.ActiveSelf).Select(p => p.i).ToArray();

    /// <summary>Every category's shown items, for comparing whole looks.</summary>
    public int[][] Look => Categories.Names.Select(Shown).ToArray();

    /// <summary>Runs one of the component's operations by name; its errors reach the caller unwrapped.</summary>
    public void Run(string operation)
    {
        var method = Component.GetType().GetMethod(operation, Fields, Type.EmptyTypes)
            ?? throw new MissingMethodException(Component.GetType().Name, operation);
        ((Action)method.CreateDelegate(typeof(Action), Component))();
    }

    private FieldInfo Field(string name) =>
        Component.GetType().GetField(name, Fields) ?? throw new MissingFieldException(Component.GetType().Name, name);
}

/// <summary>The three character classes and their naming rules.</summary>
public static class Sides
{
    public static readonly Type[] Classes = [typeof(Character), typeof(Character2), typeof(Character3)];

    public static TheoryData<Type> All() => [.. Classes];

    public static string Ending(Type type) => type == typeof(Character) ? "" : type == typeof(Character2) ? "2" : "3";

    /// <summary>The prefix before a slot number in the slot operations' names.</summary>
    public static string SlotPrefix(Type type) => type == typeof(Character) ? "" : type == typeof(Character2) ? "0" : "00";

    public static string SaveCurrent(Type type) => "SaveCurrentDresses" + CurrentSuffix(type);

    public static string LoadCurrent(Type type) => "LoadSavedDresses" + CurrentSuffix(type);

    public static string SaveSlot(Type type, int slot) => $"SaveCurrentDresses{SlotPrefix(type)}{slot}";

    public static string LoadSlot(Type type, int slot) => $"LoadSavedDresses{SlotPrefix(type)}{slot}";

    public static string ListField(string category, string ending) =>
        category == "backgroundso" && ending != "" ? $"myBackgrounds{ending}os{ending}" : $"my{Capital(category)}s{ending}";

    public static string Capital(string word) => char.ToUpperInvariant(word[0]) + word[1..];

    private static string CurrentSuffix(Type type) => type == typeof(Character) ? "" : type == typeof(Character2) ? "000" : "0000";
}

/// <summary>Builds girls in a scene: a root object with the 31 category children, each with its items.</summary>
public static class GirlScene
{
    /// <summary>Adds a girl of class <paramref name="type"/>. Every category has its full item count unless
    /// <paramref name="counts"/> says otherwise; <paramref name="without"/> names a category child left out.</summary>
    public static Component Add(SceneBuilder s, Type type, string name = "Girl",
        IReadOnlyDictionary<string, int>? counts = null, string? without = null)
    {
        var girl = s.Root(name);
        for (int c = 0; c < Categories.Count; c++)
        {
            string category = Categories.Names[c];
            if (category == without) continue;
            var group = girl.CreateChild(category);
            int n = counts is not null && counts.TryGetValue(category, out int given) ? given : Categories.ItemCounts[c];
            for (int i = 0; i < n; i++) group.CreateChild($"{category} item {i}");
        }
        return girl.AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>A world with one girl, started but before her first frame.</summary>
    public static (TestWorld World, Girl Girl) One(Type type, IReadOnlyDictionary<string, int>? counts = null,
        string? without = null, Action<SceneBuilder, Component>? more = null)
    {
        Component girl = null!;
        var world = TestWorld.WithScene(s =>
        {
            girl = Add(s, type, counts: counts, without: without);
            more?.Invoke(s, girl);
        });
        return (world, new Girl(girl));
    }

    /// <summary>The outfit 0, 1, 2 … taken modulo each category's item count: a look unlike the first start's.</summary>
    public static int[] Distinct(int shift = 1) =>
        Categories.ItemCounts.Select((n, c) => (c + shift) % n).ToArray();

    public static void Dress(Girl girl, int[] outfit)
    {
        for (int c = 0; c < Categories.Count; c++) girl[Categories.Names[c]] = outfit[c];
    }

    public static void StoreOutfit(PreferenceStore store, string suffix, int[] outfit)
    {
        for (int c = 0; c < Categories.Count; c++) store.SetInt(Categories.Names[c] + suffix, outfit[c]);
    }

    /// <summary>Each category shows exactly the item at the outfit's index.</summary>
    public static void AssertShows(Girl girl, int[] outfit)
    {
        for (int c = 0; c < Categories.Count; c++)
            Assert.True(girl.Shown(Categories.Names[c]).SequenceEqual([outfit[c]]),
                $"\"{Categories.Names[c]}\" shows [{string.Join(",", girl.Shown(Categories.Names[c]))}], expected [{outfit[c]}]");
    }

    /// <summary>Every outfit key there is: the 31 current keys and the 1,550 slot keys.</summary>
    public static IEnumerable<string> AllOutfitKeys() =>
        Categories.Names.Concat(Enumerable.Range(0, 50).SelectMany(n => Categories.Names.Select(c => c + n)));
}
