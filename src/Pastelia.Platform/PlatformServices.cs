namespace Pastelia.Platform;

/// <summary>The facilities that a window or a phone gives the game; the host fills in what it has.</summary>
public sealed class PlatformServices
{
    /// <summary>Opens a web address with the system's opener.</summary>
    public Action<string> OpenLink { get; set; } = _ => { };
}
