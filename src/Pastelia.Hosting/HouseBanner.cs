using Pastelia.Content.Art;
using Pastelia.Content.Scenes;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Hosting;

/// <summary>
/// Banners of a desktop host: the game's own house banner, drawn here and fetched from nowhere,
/// in the room the top bar keeps for it at the top-left of the window, above every scene.
/// </summary>
public sealed class HouseBannerService(Engine engine) : BannerService
{
    /// <summary>The banners made so far, in order.</summary>
    public List<HouseBanner> Made { get; } = [];

    public override Banner Create(string adUnitId, BannerPosition position)
    {
        var banner = new HouseBanner(engine, adUnitId, position);
        Made.Add(banner);
        return banner;
    }
}

/// <summary>A house banner: drawn once it is loaded and shown, hidden again by <see cref="Hide"/>.</summary>
public sealed class HouseBanner : Banner
{
    private readonly Engine _engine;
    private SceneObject? _root;
    private bool _shown;

    internal HouseBanner(Engine engine, string adUnitId, BannerPosition position)
    {
        _engine = engine;
        AdUnitId = adUnitId;
        Position = position;
    }

    public string AdUnitId { get; }
    public BannerPosition Position { get; }
    public bool Loaded { get; private set; }

    /// <summary>Whether the banner is on the screen now.</summary>
    public bool Visible => _root is { ActiveSelf: true, IsRemoved: false };

    /// <summary>Where the banner lies on the canvas.</summary>
    public RectF Rect => Position == BannerPosition.Top
        ? MainLayout.Banner
        : MainLayout.Banner with { Y = DrawList.CanvasHeight - MainLayout.Banner.Height };

    public override void Load(BannerRequest request)
    {
        if (Loaded) return;
        Loaded = true;
        var root = new SceneObject("HouseBanner", Rect);
        root.AddComponent(new Image { Picture = Art.Value, RaycastTarget = false });
        root.SetActive(_shown);
        _root = _engine.AddOverlay(root);
    }

    public override void Show()
    {
        _shown = true;
        _root?.Show();
    }

    public override void Hide()
    {
        _shown = false;
        _root?.Hide();
    }

    /// <summary>The banner's picture at twice its canvas size, so it stays crisp in large windows.</summary>
    internal static readonly Lazy<Picture> Art = new(() => PictureMaker.Draw("banner/house", (int)MainLayout.Banner.Width, (int)MainLayout.Banner.Height, Paint, 2));

    private static void Paint(SKCanvas c)
    {
        float w = MainLayout.Banner.Width, h = MainLayout.Banner.Height;
        var rect = new SKRect(4, 4, w - 4, h - 4);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h),
                [Pastel.Pink, Pastel.Lavender, Pastel.Sky], SKShaderTileMode.Clamp);
            c.DrawRoundRect(rect, 16, 16, fill);
        }
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColors.White.WithAlpha(200) })
            c.DrawRoundRect(rect, 16, 16, stroke);
        // A little dress on the left, then the invitation.
        using (var dress = new SKPath())
        {
            dress.MoveTo(30, 14);
            dress.LineTo(38, 14);
            dress.LineTo(40, 24);
            dress.LineTo(50, 50);
            dress.LineTo(18, 50);
            dress.LineTo(28, 24);
            dress.Close();
            Ink.Shape(c, dress, Pastel.Butter, 2);
        }
        using var sparkle = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (var (x, y, r) in new[] { (62f, 16f, 2.5f), (298f, 14f, 2f), (290f, 48f, 3f), (12f, 40f, 1.8f) })
            c.DrawCircle(x, y, r, sparkle);
        using var typeface = SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
        using var big = new SKFont(typeface, 22);
        using var small = new SKFont(typeface, 13);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x7A, 0x5C, 0x8E) };
        c.DrawText("Pastelia", 66, 31, SKTextAlign.Left, big, ink);
        ink.Color = new SKColor(0x9A, 0x6E, 0xA8);
        c.DrawText("Dress her up your way!", 66, 50, SKTextAlign.Left, small, ink);
    }
}
