using Pastelia.Content.Art;
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Content.Scenes;

/// <summary>
/// The loading screen "STOP": the main scene is built in the background behind its progress bar;
/// the skip button shows the relay, which changes to the main scene at once.
/// </summary>
public static class LoadingScene
{
    public const string Name = "STOP";

    public static readonly RectF Bar = new(340, 560, 600, 26);
    public static readonly RectF SkipButton = new(1040, 630, 200, 60);

    public static void Build(SceneBuilder s)
    {
        var root = s.Root("Loading", new RectF(0, 0, 1280, 720));
        root.AddComponent(new Image { Picture = ShellArt.TitleBackdrop, RaycastTarget = false });
        var loading = root.AddComponent<loading_between_scenes>();

        root.CreateChild("Girl", new RectF(540, 150, 200, 300))
            .AddComponent(new Image { Picture = ShellArt.TitleGirl(0), RaycastTarget = false });
        root.CreateChild("Text", new RectF(340, 470, 600, 48))
            .AddComponent(new TextLabel { Text = "Opening the wardrobe...", FontSize = 32, Bold = true, Color = ShellArt.Text });

        var frame = root.CreateChild("BarFrame", new RectF(Bar.X - 6, Bar.Y - 6, Bar.Width + 12, Bar.Height + 12));
        frame.AddComponent(new Image { Picture = ShellArt.BarFrame((int)frame.Rect.Width, (int)frame.Rect.Height), RaycastTarget = false });
        var bar = root.CreateChild("slider", Bar).AddComponent(new ProgressBar
        {
            // The bar runs to the release at 5 s, so it fills as the wait ends; the build's progress shows at its start.
            MinValue = 0, MaxValue = 5,
            FillColor = Color4.FromHex(0xF49AC1), BackColor = Color4.FromHex(0xF6EAF6),
        });
        s.SetField(loading, nameof(loading_between_scenes.slider), bar);

        var relay = root.CreateChild("Relay");
        relay.AddComponent<stopmain>();
        relay.Hide();
        s.OnClickSetActive(TitleScene.ShellButton(root, "SkipButton", SkipButton, "Skip", Pastel.Mint, 26), relay, true);
        s.Made(8);
    }
}
