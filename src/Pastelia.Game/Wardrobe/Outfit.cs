using System.Reflection;
using Pastelia.Platform;

namespace Pastelia.Game.Wardrobe;

/// <summary>
/// One category of one girl: her item list and references to her own category child and item
/// index fields. Each girl class declares one accessor per category, <c>{category}Part</c>.
/// </summary>
internal readonly ref struct Part
{
    public readonly string Category;
    public readonly List<SceneObject> Items;
    public readonly ref SceneObject? Child;
    public readonly ref int Index;

    public Part(string category, List<SceneObject> items, ref SceneObject? child, ref int index)
    {
        Category = category;
        Items = items;
        Child = ref child;
        Index = ref index;
    }
}

/// <summary>The dressing steps that the three girl classes share.</summary>
internal static class Outfit
{
    public const int SlotCount = 50;

    /// <summary>The one-category wardrobe operations ("ChangeEye30"): each category with its item numbers.</summary>
    public const string ChangeName = "Change{0:C}{0.1}";
    public const string ChangeCall = "Outfit.Change({0}Part(this), {0.1})";
    public const string OneCategoryChanges =
        "body|0-23,background|0-36,backgroundso|0-4,mouse|0-39,wing|0-15,brow|0-18,eye|0-60,panch|0-19,sox|0-16," +
        "shose|0-37,tail|0-7,r_pin|0-15,h_pin|0-8,tatoo|0-3,tatooo|0-3,hairty|0-18,ball|0-26,under|0-1,hand|0-17," +
        "ani|0-7,po|0-12,bong|0-3,sun|0-6,ear|0-12,co|0-10";

    /// <summary>Hair numbers whose change also picks the hair back item of the same number.</summary>
    public const string LinkedHair = "11,18-124";

    /// <summary>Hair numbers changed alone; the hair back items of these numbers have their own buttons.</summary>
    public const string UnlinkedHair = "0-10,12-17";

    /// <summary>The shirt back item that goes with a shirt.</summary>
    public static int ShirtBack(int shirt) => shirt switch { 12 => 1, 19 => 2, 61 => 3, 63 => 4, _ => 0 };

    /// <summary>The cap back item that goes with a cap.</summary>
    public static int CapBack(int cap) => cap switch { 2 => 1, 4 => 2, 7 => 3, 10 => 4, 11 => 5, _ => 0 };

    /// <summary>The current outfit's keys: the bare category names.</summary>
    public static readonly string[] CurrentKeys = Categories.Names;

    /// <summary>The keys of each slot: category name and slot number ("body5", "co49").</summary>
    private static readonly string[][] SlotKeys =
        Enumerable.Range(0, SlotCount).Select(n => Categories.Names.Select(c => c + n).ToArray()).ToArray();

    public static string[] KeysOfSlot(int slot) => SlotKeys[slot];

    /// <summary>Appends every direct child of the category child to the list, in order, and hides it.</summary>
    public static void MakeDresses(SceneObject? dressGroup, List<SceneObject> dressList, string? category = null)
    {
        if (dressGroup is null)
            throw new InvalidOperationException(category is null
                ? "the category object is missing"
                : $"no child \"{category}\" to take the items from");
        var items = dressGroup.Children;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            dressList.Add(item);
            item.Hide();
        }
    }

    /// <summary>Hides every item of the list, then shows item <paramref name="dressNumber"/>; an index
    /// outside the list fails after the hiding.</summary>
    public static void ShowDress(List<SceneObject> dressList, int dressNumber, string? category = null)
    {
        for (int i = 0; i < dressList.Count; i++) dressList[i].Hide();
        if ((uint)dressNumber >= (uint)dressList.Count)
            throw new ArgumentOutOfRangeException(null,
                $"{(category is null ? "the list" : $"\"{category}\"")} has no item {dressNumber} ({dressList.Count} items)");
        dressList[dressNumber].Show();
    }

    /// <summary>A one-category change: stores the number, then shows that item.</summary>
    public static void Change(Part part, int number)
    {
        part.Index = number;
        ShowDress(part.Items, number, part.Category);
    }

    /// <summary>A change with its back layer: both numbers are stored before either item is shown.</summary>
    public static void ChangeLinked(Part main, int number, Part back, int backNumber)
    {
        main.Index = number;
        back.Index = backNumber;
        ShowDress(main.Items, number, main.Category);
        ShowDress(back.Items, backNumber, back.Category);
    }
}

/// <summary>
/// The whole-outfit steps of one girl class, over her 31 categories in order. The class's
/// <c>{category}Part</c> accessors are looked up once, by name, in category order.
/// </summary>
internal static class Outfit<TGirl> where TGirl : Component
{
    private delegate Part PartOf(TGirl girl);

    private static readonly PartOf[] Parts = Categories.Names.Select(Accessor).ToArray();

    private static PartOf Accessor(string category)
    {
        var method = typeof(TGirl).GetMethod(category + "Part", BindingFlags.NonPublic | BindingFlags.Static, [typeof(TGirl)])
            ?? throw new InvalidOperationException($"{typeof(TGirl).Name} has no accessor {category}Part");
        return method.CreateDelegate<PartOf>();
    }

    /// <summary>Finds the category children among the girl's direct children; a missing one stays absent.</summary>
    public static void FindChildren(TGirl girl)
    {
        for (int c = 0; c < Parts.Length; c++)
            Parts[c](girl).Child = girl.Object.FindChild(Categories.Names[c]);
    }

    /// <summary>Fills every item list from its category child; stops at the first missing child.</summary>
    public static void Fill(TGirl girl)
    {
        for (int c = 0; c < Parts.Length; c++)
        {
            var part = Parts[c](girl);
            Outfit.MakeDresses(part.Child, part.Items, part.Category);
        }
    }

    /// <summary>Shows the item at each category's index; stops at the first index outside its list.</summary>
    public static void ShowAll(TGirl girl)
    {
        for (int c = 0; c < Parts.Length; c++)
        {
            var part = Parts[c](girl);
            Outfit.ShowDress(part.Items, part.Index, part.Category);
        }
    }

    public static void Save(TGirl girl, string[] keys)
    {
        var store = StoreOf(girl);
        for (int c = 0; c < Parts.Length; c++) store.SetInt(keys[c], Parts[c](girl).Index);
    }

    /// <summary>Reads all 31 indices afresh, then shows the outfit.</summary>
    public static void Load(TGirl girl, string[] keys)
    {
        var store = StoreOf(girl);
        for (int c = 0; c < Parts.Length; c++) Parts[c](girl).Index = store.GetInt(keys[c], 0);
        ShowAll(girl);
    }

    public static void SaveCurrent(TGirl girl) => Save(girl, Outfit.CurrentKeys);

    public static void LoadCurrent(TGirl girl) => Load(girl, Outfit.CurrentKeys);

    public static void SaveSlot(TGirl girl, int slot) => Save(girl, Outfit.KeysOfSlot(slot));

    public static void LoadSlot(TGirl girl, int slot) => Load(girl, Outfit.KeysOfSlot(slot));

    private static PreferenceStore StoreOf(TGirl girl) =>
        girl.Object?.Engine?.Store ?? throw new InvalidOperationException($"{typeof(TGirl).Name} is not in a running scene");
}
