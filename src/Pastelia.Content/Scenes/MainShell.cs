using Pastelia.Content.Art;
using Pastelia.Game.Screens;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Scenes;

/// <summary>
/// The app shell of the main scene: photo, share, gift and rating buttons and the banner's show
/// and hide at the right end of the top bar's button row; the photo's frame, flash and result
/// panel; the four hearts of the gift; the banner owner and the music object; and the alpha hit
/// threshold on the first 75 item buttons of the centre girl's wardrobe, whose rounded cards
/// have transparent corners.
/// </summary>
public static class MainShell
{
    public const float IconSize = 48, IconGap = 8;

    /// <summary>The shell's top-bar buttons, right to left from the end of the button row.</summary>
    public static readonly string[] Icons = ["photo", "share", "gift", "rate", "show", "hide"];

    public static RectF IconRect(string icon)
    {
        int slot = Icons.Length - 1 - Array.IndexOf(Icons, icon);
        var row = MainLayout.ButtonRow;
        return new RectF(row.Right - IconSize - slot * (IconSize + IconGap), row.Y, IconSize, IconSize);
    }

    /// <summary>Where the photo frame's tag sits, in its lower right corner.</summary>
    public static readonly RectF PhotoTag = new(1038, 646, 214, 50);

    public static readonly RectF SavedPanel = new(440, 250, 400, 160);
    public static readonly RectF SavedOk = new(SavedPanel.X + 120, SavedPanel.Bottom - 62, 160, 48);

    public static void Add(SceneBuilder s, SceneObject root)
    {
        var topBar = root.FindChild("TopBar")!;
        var wardrobe = root.FindChild("Wardrobe")!;
        var shell = root.CreateChild("Shell");
        var capture = shell.AddComponent<CaptureScreenshot>();
        shell.AddComponent<AndroidShareUsing>();
        shell.AddComponent<review>();
        var gift = shell.AddComponent<Present>();
        var alpha = shell.AddComponent<alphatest>();
        var banner = shell.AddComponent<BannerButtons>();

        s.OnClick<CaptureScreenshot>(Icon(topBar, "photo"), shell, nameof(CaptureScreenshot.TakeAShot2));
        s.OnClick<AndroidShareUsing>(Icon(topBar, "share"), shell, nameof(AndroidShareUsing.Share));
        s.OnClick<Present>(Icon(topBar, "gift"), shell, nameof(Present.OnClick2));
        s.OnClick<review>(Icon(topBar, "rate"), shell, nameof(review.RatingApp));
        s.OnClick<BannerButtons>(Icon(topBar, "show"), shell, nameof(BannerButtons.ShowAd));
        s.OnClick<BannerButtons>(Icon(topBar, "hide"), shell, nameof(BannerButtons.HideAd));
        _ = banner;

        // The photo: the top bar and the wardrobe leave it, the frame joins it; then a flash and the saved panel.
        var frame = root.CreateChild("PhotoFrame", new RectF(0, 0, 1280, 720));
        frame.AddComponent(new Image { Picture = ShellArt.PhotoFrame, RaycastTarget = false });
        frame.CreateChild("Tag", PhotoTag).AddComponent(new Image { Picture = ShellArt.PhotoTag, RaycastTarget = false });
        frame.Hide();
        var flash = root.CreateChild("Flash", new RectF(0, 0, 1280, 720));
        flash.AddComponent(new Image { Color = new Color4(1, 1, 1, 0.85f) });
        flash.Hide();
        var saved = root.CreateChild("PhotoSaved", SavedPanel);
        saved.AddComponent(new Image { Picture = ShellArt.StretchedFace("saved", new SKColor(0xFF, 0xF4, 0xF9), (int)SavedPanel.Width, (int)SavedPanel.Height) });
        saved.CreateChild("Text", new RectF(0, 20, SavedPanel.Width, 40))
            .AddComponent(new TextLabel { Text = "Photo saved!", FontSize = 30, Bold = true, Color = ShellArt.Text });
        saved.CreateChild("Album", new RectF(0, 62, SavedPanel.Width, 30))
            .AddComponent(new TextLabel { Text = "in the album \"pastelia\"", FontSize = 20, Color = ShellArt.Text });
        saved.Hide();
        var ok = TitleScene.ShellButton(root, "PhotoOk", SavedOk, "OK", Pastel.Pink, 24,
            ShellArt.StretchedFace("PhotoOk", Pastel.Pink, (int)SavedOk.Width, (int)SavedOk.Height));
        ok.Object.Hide();
        s.OnClickSetActive(ok, saved, false);
        s.OnClickSetActive(ok, ok.Object, false);
        s.SetField(capture, nameof(CaptureScreenshot.capture), topBar);
        s.SetField(capture, nameof(CaptureScreenshot.capture2), wardrobe);
        s.SetField(capture, nameof(CaptureScreenshot.blink), flash);
        s.SetField(capture, nameof(CaptureScreenshot.capturepanal), saved);
        s.SetField(capture, nameof(CaptureScreenshot.capturepanal2), ok.Object);
        s.SetField(capture, nameof(CaptureScreenshot.capturepanal3), frame);

        // The gift: four hearts around the centre girl's card.
        var card = MainLayout.CentreCard;
        var heart = ShellArt.Heart("shell/heart", 64, new SKColor(0xF7, 0x8F, 0xB8));
        (float X, float Y)[] corners = [(card.X - 22, card.Y + 40), (card.Right - 42, card.Y + 40), (card.X - 22, card.Bottom - 110), (card.Right - 42, card.Bottom - 110)];
        for (int n = 1; n <= 4; n++)
        {
            var o = root.CreateChild($"hearton{n}", new RectF(corners[n - 1].X, corners[n - 1].Y, 64, 64));
            o.AddComponent(new Image { Picture = heart, RaycastTarget = false });
            o.Hide();
            s.SetField(gift, $"hearton{n}", o);
        }

        var thumbnails = wardrobe.FindChild("Wardrobecentre")!.Children
            .Where(c => c.Name.StartsWith("Page", StringComparison.Ordinal))
            .SelectMany(page => page.Children)
            .Select(c => c.GetComponent<Button>())
            .OfType<Button>()
            .Take(75)
            .ToList();
        for (int n = 1; n <= thumbnails.Count; n++) s.SetField(alpha, $"Button{n}", thumbnails[n - 1]);

        TitleScene.AddKeptObjects(s);
    }

    private static Button Icon(SceneObject topBar, string name)
    {
        var o = topBar.CreateChild($"{name}Button", IconRect(name));
        o.AddComponent(new Image { Picture = ShellArt.Icon(name) });
        return o.AddComponent<Button>();
    }
}

/// <summary>
/// The main scene's banner buttons: they show and hide the banner of the run's banner owner,
/// which is the title's when the game came through the title (the main scene's own copy then
/// removes itself, and its banner was never asked for).
/// </summary>
public sealed class BannerButtons : Component
{
    public void ShowAd() => AdmobScript.instance?.ShowAd();

    public void HideAd() => AdmobScript.instance?.HideAd();
}
