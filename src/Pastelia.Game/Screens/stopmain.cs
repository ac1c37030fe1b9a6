using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>The relay: goes on to the main scene before its own first frame is drawn.</summary>
public sealed class stopmain : Component
{
    private void OnFirstFrame() => Engine.SceneLoader.Load("MAIN");
}
