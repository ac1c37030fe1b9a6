namespace Pastelia.Platform;

/// <summary>Where a banner sits on the screen.</summary>
public enum BannerPosition { Top, Bottom }

/// <summary>What a banner is asked to show; a default request adds nothing.</summary>
public sealed class BannerRequest
{
    public static BannerRequest Default() => new();
}

/// <summary>A banner made by a <see cref="BannerService"/>: loaded with a request, then shown or hidden.</summary>
public abstract class Banner
{
    public abstract void Load(BannerRequest request);
    public abstract void Show();
    public abstract void Hide();
}

/// <summary>Makes banners of the standard size for an ad unit.</summary>
public abstract class BannerService
{
    /// <summary>A host without banners: banners that do nothing.</summary>
    public static readonly BannerService None = new NoBanners();

    public abstract Banner Create(string adUnitId, BannerPosition position);

    private sealed class NoBanners : BannerService
    {
        public override Banner Create(string adUnitId, BannerPosition position) => new Silent();

        private sealed class Silent : Banner
        {
            public override void Load(BannerRequest request) { }
            public override void Show() { }
            public override void Hide() { }
        }
    }
}
