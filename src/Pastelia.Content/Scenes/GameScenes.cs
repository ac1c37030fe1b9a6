using Pastelia.Content.Art;
using Pastelia.Platform;

namespace Pastelia.Content.Scenes;

/// <summary>Every scene of the game by name.</summary>
public static class GameScenes
{
    /// <summary>The scene the program opens with.</summary>
    public const string First = TitleScene.Name;

    /// <summary>The scenes, drawing the wardrobe from <paramref name="bank"/> (drawn in memory when none is given).</summary>
    public static SceneCatalog Catalog(SpriteBank? bank = null) => Catalog(() => bank ?? SpriteBank.Load(null));

    /// <summary>The scenes, opening the wardrobe art only when a scene that shows it is first built.</summary>
    public static SceneCatalog Catalog(Func<SpriteBank> bank)
    {
        var art = new Lazy<SpriteBank>(bank);
        return new SceneCatalog()
            .Add(TitleScene.Name, TitleScene.Build)
            .Add(LoadingScene.Name, LoadingScene.Build)
            .Add("MAIN", s => MainScene.Build(s, art.Value));
    }
}
