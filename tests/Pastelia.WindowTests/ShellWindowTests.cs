using System.Globalization;
using System.Text.RegularExpressions;
using Pastelia.Content.Scenes;
using Pastelia.Game;
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.WindowTests;

/// <summary>The wardrobe art drawn once by the real program, copied into each run's folder so no run waits for a cold start.</summary>
public sealed class WarmArt : IDisposable
{
    private readonly RunFolder _folder = new();
    private readonly Lazy<string> _cache;

    public WarmArt() => _cache = new Lazy<string>(Draw);

    /// <summary>Copies the drawn art cache into <paramref name="folder"/>.</summary>
    public void Into(RunFolder folder, XServer x)
    {
        if (x.Display is null) return;
        _display = x.Display;
        var from = _cache.Value;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(folder.Path, "art-cache", Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to, overwrite: true);
        }
    }

    private string? _display;

    private string Draw()
    {
        using var game = GameProcess.Start(_display, "--data-dir", _folder.Path, "--scene", "MAIN", "--frames", "2");
        Assert.Equal(0, game.WaitForExit(300));
        return Path.Combine(_folder.Path, "art-cache");
    }

    public void Dispose() => _folder.Dispose();
}

/// <summary>The game's first minute and its shell in the real window: title, loading screen, photo and share.</summary>
[Collection("window")]
public partial class ShellWindowTests(XServer x, WarmArt art) : IClassFixture<XServer>, IClassFixture<WarmArt>
{
    private const string Subject = "파스텔리아는 힐링 옷입히기 게임입니다!나만의 개성 넘치는 캐릭터를 꾸며보세요!";

    [GeneratedRegex(@"pastelia: scene (\S+) at ([0-9.]+) s")]
    private static partial Regex SceneLine();

    /// <summary>When each scene was first shown, in the program's own seconds.</summary>
    private static double SceneAt(GameProcess game, string scene, int seconds = 120)
    {
        game.WaitFor($"pastelia: scene {scene} at", seconds);
        var m = SceneLine().Matches(game.Output).First(m => m.Groups[1].Value == scene);
        return double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>The window as it is on the screen now.</summary>
    private (int Width, int Height, byte[] Rgba) Grab(string window, RunFolder folder)
    {
        string file = Path.Combine(folder.Path, $"grab-{Guid.NewGuid():N}.png");
        x.Run("import", "-window", window, "png:" + file);
        return PngFile.Decode(file);
    }

    private void Click(string window, RectF r) => x.Click(window, (int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));

    /// <summary>How many pixels of a rectangle differ between two pictures of the same size.</summary>
    private static int Differences((int Width, int Height, byte[] Rgba) a, (int Width, int Height, byte[] Rgba) b, RectF r)
    {
        int count = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int px = (int)r.X; px < (int)r.Right; px++)
            {
                int i = (y * a.Width + px) * 4;
                if (Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]) > 12) count++;
            }
        return count;
    }

    private static (int R, int G, int B) Pixel((int Width, int Height, byte[] Rgba) shot, int px, int py)
    {
        int i = (py * shot.Width + px) * 4;
        return (shot.Rgba[i], shot.Rgba[i + 1], shot.Rgba[i + 2]);
    }

    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int by = 10) =>
        Math.Abs(a.R - b.R) <= by && Math.Abs(a.G - b.G) <= by && Math.Abs(a.B - b.B) <= by;

    private static readonly RectF Logo = new(320, 40, 640, 170), CentreGirl = new(518, 286, 244, 366);

    [Fact]
    public void The_title_fades_in_its_name_and_girls_while_its_buttons_stand_from_the_first_frame()
    {
        if (!x.Ready(nameof(The_title_fades_in_its_name_and_girls_while_its_buttons_stand_from_the_first_frame))) return;
        using var folder = new RunFolder();
        (int, int, byte[]) Shot(int frames)
        {
            using var game = GameProcess.Start(x.Display, "--data-dir", folder.Path, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", folder.Screenshot);
            Assert.Equal(0, game.WaitForExit());
            return folder.ReadScreenshot();
        }
        var first = Shot(2);
        var later = Shot(120);
        Assert.True(Differences(first, later, Logo) > 5000, "the name did not fade in");
        Assert.True(Differences(first, later, CentreGirl) > 5000, "the centre girl did not fade in");
        Assert.Equal(0, Differences(first, later, TitleScene.StartButton));
    }

    [Fact]
    public void Start_shows_the_loading_bar_moving_and_the_main_scene_comes_no_sooner_than_five_seconds_after_it()
    {
        if (!x.Ready(nameof(Start_shows_the_loading_bar_moving_and_the_main_scene_comes_no_sooner_than_five_seconds_after_it))) return;
        using var folder = new RunFolder();
        art.Into(folder, x);
        using var game = GameProcess.Start(x.Display, "--data-dir", folder.Path);
        SceneAt(game, TitleScene.Name);
        string window = x.FindWindow();
        Thread.Sleep(1200);
        Click(window, TitleScene.StartButton);
        double loading = SceneAt(game, LoadingScene.Name);
        var early = Grab(window, folder);
        Thread.Sleep(2500);
        var late = Grab(window, folder);
        Assert.True(Differences(early, late, LoadingScene.Bar) > 1000, "the bar did not move");
        double main = SceneAt(game, "MAIN");
        // The release counts the loading screen's frame times from its first frame: allow that one frame.
        Assert.True(main - loading >= 4.9, $"the main scene came {main - loading:F3} s after the loading screen");
        x.Close(window);
        Assert.Equal(0, game.WaitForExit());
    }

    [Fact]
    public void Skip_on_the_loading_screen_brings_the_main_scene_at_once()
    {
        if (!x.Ready(nameof(Skip_on_the_loading_screen_brings_the_main_scene_at_once))) return;
        using var folder = new RunFolder();
        art.Into(folder, x);
        using var game = GameProcess.Start(x.Display, "--data-dir", folder.Path);
        SceneAt(game, TitleScene.Name);
        string window = x.FindWindow();
        Click(window, TitleScene.StartButton);
        double loading = SceneAt(game, LoadingScene.Name);
        Click(window, LoadingScene.SkipButton);
        double main = SceneAt(game, "MAIN");
        Assert.True(main - loading < 4, $"the main scene came {main - loading:F3} s after the loading screen");
        x.Close(window);
        Assert.Equal(0, game.WaitForExit());
    }

    private GameProcess StartMain(RunFolder folder)
    {
        art.Into(folder, x);
        var game = GameProcess.Start(x.Display, "--data-dir", folder.Path, "--scene", "MAIN", "--size", "1280x720", "--screenshot", folder.Screenshot);
        SceneAt(game, "MAIN");
        return game;
    }

    [Fact]
    public void A_photo_lands_in_the_album_at_the_windows_size_framed_without_the_top_bar_wardrobe_or_flash()
    {
        if (!x.Ready(nameof(A_photo_lands_in_the_album_at_the_windows_size_framed_without_the_top_bar_wardrobe_or_flash))) return;
        using var folder = new RunFolder();
        using var game = StartMain(folder);
        string window = x.FindWindow();
        Click(window, MainShell.IconRect("photo"));
        string album = Path.Combine(folder.Path, "Pictures", "pastelia");
        string photo = Path.Combine(album, "dress img 1.png");
        for (int i = 0; i < 200 && !File.Exists(photo); i++) Thread.Sleep(50);
        Thread.Sleep(1000);
        var saved = Grab(window, folder);
        Click(window, MainShell.SavedOk);
        Thread.Sleep(300);
        x.Close(window);
        Assert.Equal(0, game.WaitForExit());

        var picture = PngFile.Decode(photo);
        var after = folder.ReadScreenshot();
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.Equal(["dress img 1.png"], Directory.GetFiles(album).Select(Path.GetFileName));
        // The saved panel came after the photo and went with its OK.
        Assert.True(Differences(saved, after, MainShell.SavedPanel) > 5000, "no saved panel was shown");
        // The frame's pink edge runs down the left side; the camera button and the wardrobe are gone.
        Assert.True(Near((0xF2, 0xA6, 0xC8), Pixel(picture, 18, 360), 24), $"no frame edge: {Pixel(picture, 18, 360)}");
        var camera = MainShell.IconRect("photo");
        Assert.True(Differences(picture, after, camera) > 300, "the top bar is on the photo");
        Assert.True(Differences(picture, after, MainLayout.Wardrobe) > 50_000, "the wardrobe is on the photo");
        // No flash: the centre girl looks as she does afterwards.
        var girl = MainLayout.CentreCard;
        Assert.True(Differences(picture, after, new RectF(girl.X + 40, girl.Y + 40, girl.Width - 80, girl.Height - 80)) < 200, "the girl is not as she is");
    }

    [Fact]
    public void Share_shows_the_sentence_and_the_link_in_the_sheet_and_copies_them_to_the_clipboard()
    {
        if (!x.Ready(nameof(Share_shows_the_sentence_and_the_link_in_the_sheet_and_copies_them_to_the_clipboard))) return;
        using var folder = new RunFolder();
        using var game = StartMain(folder);
        string window = x.FindWindow();
        var before = Grab(window, folder);
        Click(window, MainShell.IconRect("share"));
        Thread.Sleep(500);
        var sheet = Grab(window, folder);
        var panel = ShareSheet.PanelRect;
        RectF Line(float y, float h) => new(panel.X + 24, panel.Y + y, panel.Width - 48, h);
        // The two lines of the sentence and the link are drawn, in ink on the light panel.
        foreach (var (name, rect) in new[] { ("sentence 1", Line(82, 36)), ("sentence 2", Line(120, 36)), ("link", Line(172, 44)) })
            Assert.True(Ink(sheet, rect) > 150, $"no {name} in the sheet");
        Assert.True(Differences(before, sheet, panel) > 100_000, "no sheet over the scene");

        Click(window, new RectF(panel.X + 20, panel.Y + 274, 200, 64));
        string copied = x.Run("xclip", "-o", "-selection", "clipboard");
        Assert.Equal(Subject + "\n" + BuildSettings.StorePageLink, copied);
        x.Close(window);
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>Pixels of a rectangle darker than the panel: text.</summary>
    private static int Ink((int Width, int Height, byte[] Rgba) shot, RectF r)
    {
        int count = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int px = (int)r.X; px < (int)r.Right; px++)
            {
                var (red, green, blue) = Pixel(shot, px, y);
                if (red + green + blue < 560) count++;
            }
        return count;
    }
}
