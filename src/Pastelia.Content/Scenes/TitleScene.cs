using Pastelia.Content.Art;
using Pastelia.Game.Screens;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Scenes;

/// <summary>
/// The title scene, which the program opens: the name, a ribbon and the three girls fade in;
/// start, community and quit buttons; the title's own chime; the two panels the start routine
/// shows; the banner owner and the music object, which outlive the scene. Its pictures are a
/// few shapes each, so its first frame waits for none of the wardrobe's art.
/// </summary>
public static class TitleScene
{
    public const string Name = "TITLE";

    public static readonly RectF StartButton = new(1000, 404, 240, 72);
    public static readonly RectF CommunityButton = new(1000, 492, 240, 60);
    public static readonly RectF QuitButton = new(1000, 568, 240, 60);

    /// <summary>The face of the card the start routine shows.</summary>
    private static Picture CardFace => ShellArt.ButtonFace("card", new SKColor(0xFF, 0xF4, 0xF9), 400, 120);

    private static readonly (string Name, RectF Rect, string Text, SKColor Colour, float FontSize, string Method)[] Buttons =
    [
        ("StartButton", StartButton, "Start", Pastel.Pink, 30, nameof(startmain.GotoNextmain)),
        ("CommunityButton", CommunityButton, "Community", Pastel.Sky, 24, nameof(startmain.GotoNextsite)),
        ("QuitButton", QuitButton, "Quit", Pastel.Lavender, 24, nameof(startmain.Quit)),
    ];

    /// <summary>Draws the scene's pictures, side by side on worker threads; any thread may call it ahead of the build.</summary>
    public static void DrawPictures() => Parallel.Invoke(
    [
        ShellArt.DrawTitlePictures,
        () => _ = CardFace,
        .. Buttons.Select(b => (Action)(() => _ = ButtonFace(b.Name, b.Rect, b.Colour))),
    ]);

    public static void Build(SceneBuilder s)
    {
        DrawPictures();
        var root = s.Root("Title", new RectF(0, 0, 1280, 720));
        root.AddComponent(new Image { Picture = ShellArt.TitleBackdrop, RaycastTarget = false });
        var title = root.AddComponent<startmain>();

        // The five fade images start unseen; the fade-in gives them their alpha.
        var hidden = new Color4(1, 1, 1, 0);
        Image Faded(string name, RectF rect, Picture picture) =>
            root.CreateChild(name, rect).AddComponent(new Image { Picture = picture, Color = hidden, RaycastTarget = false });
        var logo = Faded("Logo", new RectF(320, 40, 640, 170), ShellArt.Logo);
        var ribbon = Faded("Ribbon", new RectF(430, 206, 420, 56), ShellArt.Ribbon);
        var left = Faded("GirlLeft", new RectF(300, 330, 220, 330), ShellArt.TitleGirl(1));
        var centre = Faded("GirlCentre", new RectF(518, 286, 244, 366), ShellArt.TitleGirl(0));
        var right = Faded("GirlRight", new RectF(760, 330, 220, 330), ShellArt.TitleGirl(2));
        s.SetField(title, nameof(startmain.fade), logo);
        s.SetField(title, nameof(startmain.fade2), centre);
        s.SetField(title, nameof(startmain.fade3), left);
        s.SetField(title, nameof(startmain.fade4), right);
        s.SetField(title, nameof(startmain.fade5), ribbon);

        foreach (var b in Buttons)
            s.OnClick<startmain>(ShellButton(root, b.Name, b.Rect, b.Text, b.Colour, b.FontSize), root, b.Method);

        var chime = root.CreateChild("mainsound");
        chime.AddComponent(new SoundSource { Clip = Sounds.Title, Loop = false, Volume = 0.8f });
        s.SetField(title, nameof(startmain.mainsound), chime);

        // Shown by the start routine for the moment before the loading screen.
        var veil = root.CreateChild("panal", new RectF(0, 0, 1280, 720));
        veil.AddComponent(new Image { Color = new Color4(1, 0.97f, 0.99f, 0.72f) });
        veil.Hide();
        var card = root.CreateChild("panal2", new RectF(440, 300, 400, 120));
        card.AddComponent(new Image { Picture = CardFace });
        card.CreateChild("Text", new RectF(0, 0, 400, 120))
            .AddComponent(new TextLabel { Text = "Let's dress up!", FontSize = 34, Bold = true, Color = ShellArt.Text });
        card.Hide();
        s.SetField(title, nameof(startmain.panal), veil);
        s.SetField(title, nameof(startmain.panal2), card);

        AddKeptObjects(s);
        s.Made(20);
    }

    /// <summary>The banner owner and the music object: roots of their own, since both outlive the scene.</summary>
    public static void AddKeptObjects(SceneBuilder s)
    {
        s.Root("AdmobObject").AddComponent<AdmobScript>();
        var music = s.Root("Music");
        music.AddComponent<AudioManager>();
        music.AddComponent(new SoundSource { Clip = Sounds.Music, Loop = true, Volume = 0.55f });
    }

    private static Picture ButtonFace(string name, RectF rect, SKColor colour) => ShellArt.ButtonFace(name, colour, (int)rect.Width, (int)rect.Height);

    /// <summary>A soft pill button with a bold label (on its own face where one is given).</summary>
    public static Button ShellButton(SceneObject parent, string name, RectF rect, string text, SKColor colour, float fontSize, Picture? face = null)
    {
        var o = parent.CreateChild(name, rect);
        o.AddComponent(new Image { Picture = face ?? ButtonFace(name, rect, colour) });
        o.CreateChild("Text", new RectF(0, 0, rect.Width, rect.Height))
            .AddComponent(new TextLabel { Text = text, FontSize = fontSize, Bold = true, Color = ShellArt.Text });
        return o.AddComponent<Button>();
    }
}
