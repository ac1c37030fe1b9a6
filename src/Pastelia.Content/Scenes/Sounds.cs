namespace Pastelia.Content.Scenes;

/// <summary>The names of the clips that the scenes' sound sources play; the host makes each.</summary>
public static class Sounds
{
    /// <summary>The game's music, a soft loop that plays on in every scene.</summary>
    public const string Music = "music";

    /// <summary>The title scene's own chime.</summary>
    public const string Title = "title";
}
