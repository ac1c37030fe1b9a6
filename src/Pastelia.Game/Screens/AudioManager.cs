using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The music object: it keeps itself across scene changes. It looks for no earlier copy, so each
/// further load of its scene keeps one more.
/// </summary>
public sealed class AudioManager : Component
{
    private void OnFirstFrame() => Object.KeepAlive();
}
