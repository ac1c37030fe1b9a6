using Pastelia.Platform;

namespace Pastelia.Hosting;

/// <summary>The app shell's stand-ins of a desktop host: the share bridge with its in-game sheet and the house banners.</summary>
public sealed class ShellServices
{
    private ShellServices(Engine engine, Action<string> copyToClipboard)
    {
        Sheet = new ShareSheet(engine, copyToClipboard);
        Bridge = new IntentBridge();
        Bridge.ShareOpened += Sheet.Open;
        Banners = new HouseBannerService(engine);
    }

    public IntentBridge Bridge { get; }
    public ShareSheet Sheet { get; }
    public HouseBannerService Banners { get; }

    /// <summary>Puts the stand-ins into the engine's services.</summary>
    public static ShellServices Install(Engine engine, Action<string> copyToClipboard)
    {
        var shell = new ShellServices(engine, copyToClipboard);
        engine.Services.Share = shell.Bridge;
        engine.Services.Banners = shell.Banners;
        return shell;
    }
}
