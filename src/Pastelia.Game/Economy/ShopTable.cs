namespace Pastelia.Game.Economy;

/// <summary>
/// The 64 shop items with their prices ("name|price"), in their one order: the fields, the purchases,
/// the purchase buttons and the start-up flag step all follow it. The price is the least balance at
/// which the item sells. The items are split by how their purchase button is spelled:
/// <c>Body21OnClick</c>, <c>hair35OnClick</c>, <c>eye42nClick</c>.
/// </summary>
public static class ShopTable
{
    /// <summary>Items whose purchase button is the name with a capital first letter and "OnClick".</summary>
    public const string CapitalOnClickItems =
        "body21|100,body22|100,body23|100";

    /// <summary>Items whose purchase button is the name and "OnClick".</summary>
    public const string OnClickItems =
        "hair35|500,hair36|500,hair37|1000,hair38|750,hair39|750,hair41|750,hair42|750,hair43|1000,hair44|750,hair45|500," +
        "hair46|500,hair47|1000,hair48|500,hair49|750,hair50|500,hair51|1000,hair52|1000,hair53|1500,hair54|1500,hair55|2000," +
        "hairty1|1500," +
        "shirt35|500,shirt36|1000,shirt37|1500,shirt38|500,shirt40|500,shirt41|500,shirt42|750,shirt43|500,shirt44|750,shirt45|1000," +
        "shirt46|750,shirt47|750,shirt48|750,shirt49|750,shirt50|750,shirt51|1000,shirt52|1000,shirt53|2000,shirt54|1250,shirt55|2500," +
        "shose20|750," +
        "panch8|300,panch9|300," +
        "cap11|300,cap12|750,cap13|1500," +
        "h_pin7|300";

    /// <summary>Items whose purchase button is the name and "nClick".</summary>
    public const string NClickItems =
        "eye42|300,eye43|300,eye44|300,eye45|300,eye47|300,eye51|300,eye53|500,eye54|500,eye57|1000," +
        "wing9|500,wing10|500,wing11|500,wing12|500";

    /// <summary>All 64 items in table order.</summary>
    public const string Items = CapitalOnClickItems + "," + OnClickItems + "," + NClickItems;

    /// <summary>What the five farm sheets cost together.</summary>
    public const int FarmSheetPrice = 15000;

    private static readonly (string Name, int Price)[] Table = Read(Items);

    public static readonly string[] Names = [.. Table.Select(t => t.Name)];

    private static readonly Dictionary<string, int> Positions =
        Names.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i, StringComparer.Ordinal);

    private static readonly HashSet<string> Capitalised = [.. Read(CapitalOnClickItems).Select(t => t.Name)];
    private static readonly HashSet<string> NClick = [.. Read(NClickItems).Select(t => t.Name)];

    public static int Count => Table.Length;

    /// <summary>The item's place in the table, or -1.</summary>
    public static int IndexOf(string item) => Positions.GetValueOrDefault(item, -1);

    public static int Price(int index) => Table[index].Price;

    public static int Price(string item) => Table[Positions[item]].Price;

    /// <summary>The preference key of the item's owned flag ("body21shopon1").</summary>
    public static string OwnedKey(string item) => item + "shopon1";

    /// <summary>The coin-button operation that buys the item ("Body21OnClick", "hair35OnClick", "eye42nClick").</summary>
    public static string ButtonName(string item)
    {
        if (!Positions.ContainsKey(item)) throw new ArgumentException($"\"{item}\" is not a shop item", nameof(item));
        if (Capitalised.Contains(item)) return char.ToUpperInvariant(item[0]) + item[1..] + "OnClick";
        return item + (NClick.Contains(item) ? "nClick" : "OnClick");
    }

    private static (string Name, int Price)[] Read(string list) =>
        [.. FamilyValues.Expand(list).Select(entry =>
        {
            var parts = entry.Split('|');
            return (parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        })];
}
