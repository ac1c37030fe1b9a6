namespace Pastelia.Platform;

/// <summary>
/// The facilities that a window or a phone gives the game; the host fills in what it has.
/// Quitting is <see cref="Engine.Quit"/>: the host ends its loop when the engine asks.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>Opens a web address with the system's opener; the host checks what it admits.</summary>
    public Action<string> OpenLink { get; set; } = _ => { };

    /// <summary>Reads the frame just drawn.</summary>
    public ScreenCapture Capture { get; set; } = ScreenCapture.None;

    /// <summary>The photo gallery that photos are saved into.</summary>
    public Gallery Gallery { get; set; } = Gallery.None;

    /// <summary>The bridge to the host's share sheet.</summary>
    public ShareBridge Share { get; set; } = ShareBridge.None;

    /// <summary>Banners at the edge of the screen.</summary>
    public BannerService Banners { get; set; } = BannerService.None;

    /// <summary>Plays sound sources.</summary>
    public AudioService Audio { get; set; } = AudioService.None;
}
