using Pastelia.Desktop;
using Pastelia.Hosting;
using Pastelia.Platform;
using Pastelia.Testbed;
using SkiaSharp;

namespace Pastelia.WindowTests;

/// <summary>A run's data folder and what it left behind: the screenshot and the store.</summary>
public sealed class RunFolder : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Path already has its unique name
    /// here.
    /// </summary>
    public RunFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pastelia-window-" + Guid.NewGuid().ToString("N"));
    public string Screenshot => System.IO.Path.Combine(Path, "last.png");

    public (int Width, int Height, byte[] Rgba) ReadScreenshot() => PngFile.Decode(Screenshot);

    /// <summary>
    /// Meant to be called after the program has exited, when its last values are on disk. A count
    /// that was never stored is read as 0.
    /// </summary>
    public (int Clicks, int Disc, string Name) ReadStore()
    {
        using var log = new DebugLog(toStandardError: false);
        using var store = PreferenceStore.Open(Path, log);
        return (store.GetInt(TestbedPanel.ClicksKey), store.GetInt(TestbedPanel.DiscKey), store.GetString(TestbedPanel.NameKey));
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind instead of
        // failing the test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>The real program in a real window, driven with real X events. One window at a time.</summary>
[Collection("window")]
public class WindowTests(XServer x) : IClassFixture<XServer>
{
    // Long enough never to end a test by itself; each test ends the program.
    private const string SafetyFrames = "6000";

    private static (byte R, byte G, byte B) At((int Width, int Height, byte[] Rgba) shot, float canvasX, float canvasY)
    {
        var fit = CanvasFit.For(shot.Width, shot.Height);
        int px = (int)(fit.OffsetX + canvasX * fit.Scale), py = (int)(fit.OffsetY + canvasY * fit.Scale);
        int i = (py * shot.Width + px) * 4;
        return (shot.Rgba[i], shot.Rgba[i + 1], shot.Rgba[i + 2]);
    }

    private static void Near(Color4 expected, (byte R, byte G, byte B) actual) =>
        Near(new SKColor(TextRasterizer.ToByte(expected.R), TextRasterizer.ToByte(expected.G), TextRasterizer.ToByte(expected.B)), actual);

    private static void Near(SKColor expected, (byte R, byte G, byte B) actual)
    {
        bool near = Math.Abs(expected.Red - actual.R) <= 4 && Math.Abs(expected.Green - actual.G) <= 4 && Math.Abs(expected.Blue - actual.B) <= 4;
        Assert.True(near, $"expected about {expected}, found #{actual.R:X2}{actual.G:X2}{actual.B:X2}");
    }

    private static (int X, int Y) WindowPoint(int width, int height, float canvasX, float canvasY)
    {
        var fit = CanvasFit.For(width, height);
        return ((int)(fit.OffsetX + canvasX * fit.Scale), (int)(fit.OffsetY + canvasY * fit.Scale));
    }

    private GameProcess StartTestbed(RunFolder folder, int width = 1280, int height = 720, string scene = "TESTBED")
    {
        var game = GameProcess.StartTestHost(x.Display, "--data-dir", folder.Path, "--scene", scene, "--frames", SafetyFrames,
            "--screenshot", folder.Screenshot, "--size", $"{width}x{height}");
        game.WaitFor("pastelia: running scene");
        return game;
    }

    private void ClickCanvas(string window, int width, int height, RectF target, float dx = float.NaN, float dy = float.NaN)
    {
        var (px, py) = WindowPoint(width, height,
            target.X + (float.IsNaN(dx) ? target.Width / 2 : dx), target.Y + (float.IsNaN(dy) ? target.Height / 2 : dy));
        x.Click(window, px, py);
    }

    [Fact]
    public void A_click_on_the_button_changes_the_label_swatch_and_store()
    {
        if (!x.Ready(nameof(A_click_on_the_button_changes_the_label_swatch_and_store))) return;
        using var folder = new RunFolder();
        using var game = StartTestbed(folder);
        string window = x.FindWindow();
        ClickCanvas(window, 1280, 720, TestbedScene.CountButton);
        ClickCanvas(window, 1280, 720, TestbedScene.CountButton);
        ClickCanvas(window, 1280, 720, TestbedScene.QuitButton);
        Assert.Equal(0, game.WaitForExit());

        var shot = folder.ReadScreenshot();
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Near(TestbedScene.Counted, At(shot, TestbedScene.CountSwatch.X + 30, TestbedScene.CountSwatch.Y + 30));
        Near(TestbedScene.Idle, At(shot, TestbedScene.DiscSwatch.X + 30, TestbedScene.DiscSwatch.Y + 30));
        Assert.Equal(2, folder.ReadStore().Clicks);
    }

    [Fact]
    public void The_transparent_corner_of_a_thresholded_picture_lets_the_click_through_in_a_letterboxed_window()
    {
        if (!x.Ready(nameof(The_transparent_corner_of_a_thresholded_picture_lets_the_click_through_in_a_letterboxed_window))) return;
        using var folder = new RunFolder();
        // 960x600: the canvas is scaled by 0.75 with bars of 30 px above and below.
        using var game = StartTestbed(folder, 960, 600);
        string window = x.FindWindow();
        ClickCanvas(window, 960, 600, TestbedScene.Disc, 10, 10);
        ClickCanvas(window, 960, 600, TestbedScene.QuitButton);
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(0, folder.ReadStore().Disc);
        var shot = folder.ReadScreenshot();
        Assert.Equal((960, 600), (shot.Width, shot.Height));
        Near(SoftwareRenderer.Letterbox, (shot.Rgba[0], shot.Rgba[1], shot.Rgba[2]));
        Near(TestbedScene.Backdrop, At(shot, TestbedScene.Disc.X + 4, TestbedScene.Disc.Y + 4));
        Near(TestbedScene.Idle, At(shot, TestbedScene.DiscSwatch.X + 30, TestbedScene.DiscSwatch.Y + 30));

        using var again = StartTestbed(folder, 960, 600);
        window = x.FindWindow();
        ClickCanvas(window, 960, 600, TestbedScene.Disc);
        ClickCanvas(window, 960, 600, TestbedScene.QuitButton);
        Assert.Equal(0, again.WaitForExit());
        Assert.Equal(1, folder.ReadStore().Disc);
        shot = folder.ReadScreenshot();
        Near(TestbedScene.DiscFill, At(shot, TestbedScene.Disc.X + 100, TestbedScene.Disc.Y + 60));
        Near(TestbedScene.DiscHit, At(shot, TestbedScene.DiscSwatch.X + 30, TestbedScene.DiscSwatch.Y + 30));
    }

    [Fact]
    public void Typed_ascii_and_hangul_with_a_backspace_are_stored_when_enter_ends_the_edit()
    {
        if (!x.Ready(nameof(Typed_ascii_and_hangul_with_a_backspace_are_stored_when_enter_ends_the_edit))) return;
        x.BindCharacters("한글");
        using var folder = new RunFolder();
        using var game = StartTestbed(folder);
        string window = x.FindWindow();
        ClickCanvas(window, 1280, 720, TestbedScene.NameField);
        x.Run("xdotool", "windowfocus", window);
        x.Type("Minax");
        x.Key("BackSpace");
        x.Type(" 한글");
        x.Key("Return");
        ClickCanvas(window, 1280, 720, TestbedScene.QuitButton);
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal("Mina 한글", folder.ReadStore().Name);
    }

    [Fact]
    public void Escape_cancels_an_edit_so_a_later_click_elsewhere_stores_nothing_new()
    {
        if (!x.Ready(nameof(Escape_cancels_an_edit_so_a_later_click_elsewhere_stores_nothing_new))) return;
        using var folder = new RunFolder();
        using var game = StartTestbed(folder);
        string window = x.FindWindow();
        ClickCanvas(window, 1280, 720, TestbedScene.NameField);
        x.Run("xdotool", "windowfocus", window);
        x.Type("Kept");
        x.Key("Return");
        ClickCanvas(window, 1280, 720, TestbedScene.NameField);
        x.Type("Lost");
        x.Key("Escape");
        ClickCanvas(window, 1280, 720, TestbedScene.QuitButton);
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal("Kept", folder.ReadStore().Name);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        if (!x.Ready(nameof(The_wheel_scrolls_the_list_under_the_pointer))) return;
        using var folder = new RunFolder();
        using var game = StartTestbed(folder);
        string window = x.FindWindow();
        var (px, py) = WindowPoint(1280, 720, TestbedScene.List.X + 300, TestbedScene.List.Y + 100);
        x.Run("xdotool", "mousemove", "--window", window, px.ToString(), py.ToString(), "sleep", "0.15", "click", "5", "sleep", "0.2");
        ClickCanvas(window, 1280, 720, TestbedScene.QuitButton);
        Assert.Equal(0, game.WaitForExit());
        var shot = folder.ReadScreenshot();
        // One notch down moves the rows up by one: the second row (odd colour) is on top.
        Near(TestbedScene.RowOdd, At(shot, TestbedScene.List.X + 340, TestbedScene.List.Y + 10));
        // Nothing of the list is drawn below the view.
        Near(TestbedScene.Backdrop, At(shot, TestbedScene.List.X + 340, TestbedScene.List.Bottom + 20));
    }

    [Fact]
    public void The_close_button_ends_the_program_cleanly_and_writes_the_last_frame()
    {
        if (!x.Ready(nameof(The_close_button_ends_the_program_cleanly_and_writes_the_last_frame))) return;
        using var folder = new RunFolder();
        using var game = StartTestbed(folder);
        string window = x.FindWindow();
        ClickCanvas(window, 1280, 720, TestbedScene.CountButton);
        Thread.Sleep(200);
        x.Close(window);
        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.Exists(folder.Screenshot), game.Output);
        Near(TestbedScene.Counted, At(folder.ReadScreenshot(), TestbedScene.CountSwatch.X + 30, TestbedScene.CountSwatch.Y + 30));
        Assert.Equal(1, folder.ReadStore().Clicks);
    }

    [Fact]
    public void A_resized_window_letterboxes_the_canvas_and_maps_clicks_through_it()
    {
        if (!x.Ready(nameof(A_resized_window_letterboxes_the_canvas_and_maps_clicks_through_it))) return;
        using var folder = new RunFolder();
        using var game = StartTestbed(folder);
        string window = x.FindWindow();
        x.Run("xdotool", "windowsize", window, "640", "480", "sleep", "0.3");
        ClickCanvas(window, 640, 480, TestbedScene.CountButton);
        ClickCanvas(window, 640, 480, TestbedScene.QuitButton);
        Assert.Equal(0, game.WaitForExit());
        var shot = folder.ReadScreenshot();
        Assert.Equal((640, 480), (shot.Width, shot.Height));
        Near(SoftwareRenderer.Letterbox, (shot.Rgba[0], shot.Rgba[1], shot.Rgba[2]));
        Near(TestbedScene.Counted, At(shot, TestbedScene.CountSwatch.X + 30, TestbedScene.CountSwatch.Y + 30));
        Assert.Equal(1, folder.ReadStore().Clicks);
    }

    [Fact]
    public void A_damaged_preferences_file_is_set_aside_and_the_player_is_told()
    {
        if (!x.Ready(nameof(A_damaged_preferences_file_is_set_aside_and_the_player_is_told))) return;
        using var folder = new RunFolder();
        File.WriteAllText(Path.Combine(folder.Path, PreferenceStore.FileName), "this is not a database, not at all");
        (int Width, int Height, byte[] Rgba) Run(bool told)
        {
            using var game = GameProcess.StartTestHost(x.Display, "--data-dir", folder.Path, "--scene", "TESTBED", "--frames", "20",
                "--screenshot", folder.Screenshot);
            Assert.Equal(0, game.WaitForExit());
            // Once on the console, however many places log it.
            Assert.Equal(told ? 1 : 0, game.Output.Split("has been moved to").Length - 1);
            return folder.ReadScreenshot();
        }
        var notice = Run(told: true);
        Assert.Single(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        var plain = Run(told: false);

        // The panel lies below the top bar and left of the wardrobe, its text wrapped inside it.
        var area = RaylibRenderer.NoticeArea;
        int inside = 0, outside = 0;
        for (int y = 0; y < notice.Height; y++)
            for (int px = 0; px < notice.Width; px++)
            {
                int i = (y * notice.Width + px) * 4;
                if (Math.Abs(notice.Rgba[i] - plain.Rgba[i]) + Math.Abs(notice.Rgba[i + 1] - plain.Rgba[i + 1]) + Math.Abs(notice.Rgba[i + 2] - plain.Rgba[i + 2]) <= 12) continue;
                if (px >= area.X && px < area.Right && y >= area.Y) inside++;
                else outside++;
            }
        Assert.Equal(0, outside);
        Assert.True(inside > 20_000, $"the notice panel covers only {inside} pixels");
    }

    [Fact]
    public void The_window_draws_what_the_headless_host_draws()
    {
        if (!x.Ready(nameof(The_window_draws_what_the_headless_host_draws))) return;
        using var folder = new RunFolder();
        using var game = GameProcess.StartTestHost(x.Display, "--data-dir", folder.Path, "--scene", "TESTBED", "--frames", "10",
            "--screenshot", folder.Screenshot);
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("timed frames", game.Output);
        var shot = folder.ReadScreenshot();

        using var host = new HeadlessHost(new SceneCatalog().Add("TESTBED", TestbedScene.Build));
        host.Start("TESTBED");
        host.Step();
        var reference = host.ReadFrame();
        Assert.Equal((reference.Width, reference.Height), (shot.Width, shot.Height));
        long off = 0, far = 0;
        for (int p = 0; p < shot.Width * shot.Height; p++)
        {
            int d = 0;
            for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(shot.Rgba[p * 4 + c] - reference.Rgb[p * 3 + c]));
            if (d > 8) off++;
            if (d > 64) far++;
        }
        // Text edges and picture borders may round differently; shapes and colours must agree.
        Assert.True(off < shot.Width * shot.Height / 100, $"{off} pixels differ by more than 8");
        Assert.True(far < shot.Width * shot.Height / 1000, $"{far} pixels differ by more than 64");
    }
}

/// <summary>
/// Test classes in one xUnit collection run one after another, and DisableParallelization also
/// keeps them from running beside other collections. Each window test class therefore needs the
/// "window" mark, so that two windows are never driven at once.
/// </summary>
[CollectionDefinition("window", DisableParallelization = true)]
public sealed class WindowCollection;
