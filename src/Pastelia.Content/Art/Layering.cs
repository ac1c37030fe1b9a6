namespace Pastelia.Content.Art;

/// <summary>The girl's categories back to front: the one table that orders her layers.
/// Capes and trains hang behind long hair; a hat's back half sits between the hair and the body.</summary>
public static class Layering
{
    public static readonly string[] BackToFront =
    [
        "background", "backgroundso", "wing", "tail", "shirtback", "hair_back", "capback", "body", "under", "sox",
        "panch", "shose", "shirt", "po", "ball", "tatoo", "tatooo", "co", "mouse", "eye",
        "brow", "sun", "ear", "hair_main", "hairty", "h_pin", "r_pin", "cap", "hand", "bong",
        "ani",
    ];

    /// <summary>Categories whose item 0 is an empty picture.</summary>
    public static readonly HashSet<string> EmptyFirstItem =
    [
        "capback", "shirtback", "wing", "tail", "po", "ball", "tatoo", "tatooo", "sun", "ear", "cap",
        "hairty", "h_pin", "r_pin", "hand", "bong", "ani", "backgroundso", "under",
    ];
}
