namespace Pastelia.Game.Economy;

/// <summary>Reads the value lists that the operation families are declared over ("1-4,9-13",
/// "body21,body22"), so the runtime tables and the generated members come from one string.</summary>
public static class FamilyValues
{
    /// <summary>The items of a list in order; a range "a-b" of whole numbers gives every number from a to b.</summary>
    public static string[] Expand(string list)
    {
        var values = new List<string>();
        foreach (var raw in list.Split(','))
        {
            string item = raw.Trim();
            int dash = item.IndexOf('-', 1);
            if (dash > 0 && int.TryParse(item[..dash], out int from) && int.TryParse(item[(dash + 1)..], out int to))
                for (int n = from; n <= to; n++) values.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            else
                values.Add(item);
        }
        return [.. values];
    }

    /// <summary>The items of a list of whole numbers.</summary>
    public static int[] Numbers(string list) =>
        Array.ConvertAll(Expand(list), v => int.Parse(v, System.Globalization.CultureInfo.InvariantCulture));
}
