namespace Pastelia.Game.Wardrobe;

/// <summary>
/// The 31 part categories in their one fixed order: the search for the category children,
/// the filling of the item lists, the show of the outfit, every save and every load follow it.
/// Each name is at once the girl's child object that holds the items and the preference key
/// of the current choice.
/// </summary>
public static class Categories
{
    /// <summary>The category names in order, as a constant table shared with the operation families.</summary>
    public const string Table = BeforeBackgroundso + ",backgroundso," + AfterBackgroundso;

    /// <summary>The table up to "backgroundso" and after it: the side girls name that one item list apart
    /// (<c>myBackgrounds2os2</c>), so their field declarations go around it.</summary>
    public const string BeforeBackgroundso = "body,hair_main,hair_back,background";

    public const string AfterBackgroundso =
        "mouse,wing,brow,eye,shirt,shirtback,panch,sox,shose," +
        "tail,r_pin,h_pin,cap,capback,tatoo,tatooo,hairty,ball,under,hand,ani,po,bong,sun,ear,co";

    public static readonly string[] Names = Table.Split(',');

    public const int Count = 31;

    /// <summary>How many items each category's list needs for every change operation to succeed.</summary>
    public static readonly int[] ItemCounts =
        [24, 125, 125, 37, 5, 40, 16, 19, 61, 104, 5, 20, 17, 38, 8, 16, 9, 26, 6, 4, 4, 19, 27, 2, 18, 8, 13, 4, 7, 13, 11];

    public static int IndexOf(string category) => Array.IndexOf(Names, category);

    public static int ItemCount(string category) => ItemCounts[IndexOf(category)];
}
