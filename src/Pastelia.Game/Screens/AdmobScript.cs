using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The banner owner: the first one of a run survives every scene change and asks for the top
/// banner once; a later copy removes its own object. Show and hide act on that banner.
/// </summary>
public sealed class AdmobScript : Component
{
    // One per engine thread: the game runs its engine on one thread, and tests run engines side by side.
    /// <summary>The banner owner of this run; a removed one counts as none.</summary>
    [ThreadStatic]
    public static AdmobScript? instance;

    [ThreadStatic]
    private static bool isAdsBannerSet;

    private Banner? bannerView;

    // Both belong to one run of the engine.
    static AdmobScript() => PerRun.Register(() =>
    {
        instance = null;
        isAdsBannerSet = false;
    });

    private void OnCreate()
    {
        if (instance is null || instance.Object.IsRemoved) instance = this;
        else if (instance != this) Object.Remove();
        Object.KeepAlive();
    }

    private void OnFirstFrame()
    {
        if (!isAdsBannerSet) RequestBanner();
    }

    private void RequestBanner()
    {
        bannerView = Engine.Services.Banners.Create(BuildSettings.BannerAdUnitId, BannerPosition.Top);
        var request = BannerRequest.Default();
        bannerView.Load(request);
        bannerView.Show();
        isAdsBannerSet = true;
    }

    /// <summary>Shows the banner this owner asked for; an owner that asked for none does nothing.</summary>
    public void ShowAd() => bannerView?.Show();

    public void HideAd() => bannerView?.Hide();
}
