using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>The rating button: opens the game's store page.</summary>
public sealed class review : Component
{
    public void RatingApp() => Engine.Services.OpenLink(BuildSettings.StorePageLink);
}
