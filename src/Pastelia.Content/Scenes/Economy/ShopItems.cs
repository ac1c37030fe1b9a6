using Pastelia.Game.Economy;

namespace Pastelia.Content.Scenes.Economy;

/// <summary>A shop item and the wardrobe item it stands for.</summary>
/// <param name="Name">The shop item ("hair35").</param>
/// <param name="Price">The least balance at which it sells.</param>
/// <param name="Category">The wardrobe category ("hair_main").</param>
/// <param name="Index">The item index within that category.</param>
/// <param name="Button">The coin-button operation that buys it ("hair35OnClick").</param>
public sealed record ShopItem(string Name, int Price, string Category, int Index, string Button);

/// <summary>Reads a shop item's name: its stem gives the wardrobe category (hair is the front hair) and its number the item index.</summary>
internal static class ShopItemNames
{
    public static ShopItem Describe(string name)
    {
        int digits = name.Length;
        while (digits > 0 && char.IsAsciiDigit(name[digits - 1])) digits--;
        string stem = name[..digits];
        int index = int.Parse(name[digits..], System.Globalization.CultureInfo.InvariantCulture);
        string category = stem == "hair" ? "hair_main" : stem;
        return new ShopItem(name, ShopTable.Price(name), category, index, ShopTable.ButtonName(name));
    }
}
