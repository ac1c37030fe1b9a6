using Pastelia.Platform;

namespace Pastelia.Content.Scenes;

/// <summary>Every scene of the game by name.</summary>
public static class GameScenes
{
    /// <summary>The scene the program opens with.</summary>
    public const string First = "MAIN";

    public static SceneCatalog Catalog() => new SceneCatalog()
        .Add("MAIN", _ => { });
}
