using System.Reflection;
using Pastelia.Platform;

namespace Pastelia.Game.Economy;

/// <summary>An integer field of the coin controller, reached by its table position.</summary>
internal sealed class IntField(FieldInfo field)
{
    public int Get(DataController c) => (int)field.GetValue(c)!;

    public void Set(DataController c, int value) => field.SetValue(c, value);
}

/// <summary>A scene-object field of the coin controller; an unbound one reads as null.</summary>
internal sealed class ObjectField(FieldInfo field)
{
    public SceneObject? Get(DataController c) => (SceneObject?)field.GetValue(c);

    /// <summary>Shows the bound object; an unbound field ends the operation with a null reference.</summary>
    public void Show(DataController c) => Get(c)!.Show();

    public void Hide(DataController c) => Get(c)!.Hide();
}

/// <summary>One shop item's owned flag and its six for-sale objects, in field order.</summary>
internal sealed record ShopFields(IntField Owned, ObjectField[] ForSale);

/// <summary>One farm's growth state and its four stage objects.</summary>
internal sealed record FarmFields(IntField State, ObjectField[] Stages);

/// <summary>A flag and its one scene object (a farm sheet, or the sheets' buy object).</summary>
internal sealed record FlagFields(IntField Flag, ObjectField Object);

/// <summary>
/// The coin controller's named field groups, looked up once from the shop and farm tables, so
/// the start-up steps and the operations walk the groups in table order.
/// </summary>
internal static class ControllerFields
{
    /// <summary>The suffixes of an item's six for-sale objects, in field order.</summary>
    public static readonly string[] ForSaleSuffixes = ["shop", "main", "shop1", "main1", "shop2", "main2"];

    public static readonly ShopFields[] Shop = [.. ShopTable.Names.Select(item =>
        new ShopFields(Int(item + "shopon"), [.. ForSaleSuffixes.Select(s => Object(item + s))]))];

    private static readonly FarmFields[] FarmsInOrder = [.. FarmTable.All.Select(f =>
        new FarmFields(Int("farm" + f.Number), [.. Enumerable.Range(0, 4).Select(s => Object($"farm{f.Number}_{s}"))]))];

    private static readonly FlagFields[] SheetsInOrder = [.. Enumerable.Range(1, FarmTable.SheetCount).Select(n =>
        new FlagFields(Int("farmsheet" + n), Object($"farmsheet{n}_0")))];

    public static readonly FlagFields SheetOffer = new(Int(FarmTable.SheetOfferKey), Object(FarmTable.SheetOfferKey + "_0"));

    /// <summary>The fields of farm N (1 to 18).</summary>
    public static FarmFields Farm(int number) => FarmsInOrder[number - 1];

    /// <summary>The fields of farm sheet N (1 to 5).</summary>
    public static FlagFields Sheet(int number) => SheetsInOrder[number - 1];

    private static FieldInfo Field(string name, Type type)
    {
        var f = typeof(DataController).GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new MissingFieldException(nameof(DataController), name);
        if (f.FieldType != type) throw new InvalidOperationException($"DataController.{name} is a {f.FieldType.Name}, not a {type.Name}");
        return f;
    }

    private static IntField Int(string name) => new(Field(name, typeof(int)));

    private static ObjectField Object(string name) => new(Field(name, typeof(SceneObject)));
}
