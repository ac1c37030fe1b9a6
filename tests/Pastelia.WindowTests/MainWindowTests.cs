/*
 * Plays the main scene in the real window and compares the last frames pixel by pixel.
 * MainScenePlaces builds the same scene headless to find where objects lie, and the tests click at
 * the centres of those rectangles. MainRun starts the game, performs the clicks, closes the window
 * and returns the screenshot. Within a test the runs share one folder, so each run starts from
 * what the earlier ones stored, and their order is part of the test. Pixel counts above a limit
 * show that something changed, and a count of zero that nothing did.
 */
using Pastelia.Content.Art;
using Pastelia.Content.Scenes;
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.WindowTests;

/// <summary>Where the main scene's objects lie, found in a headless build of the same scene.</summary>
public sealed class MainScenePlaces : IDisposable
{
    private readonly HeadlessHost _host;

    public MainScenePlaces()
    {
        // Only positions are needed, so drawing is switched off.
        _host = new HeadlessHost(GameScenes.Catalog(SpriteBank.Load(null))) { DrawFrames = false };
        _host.Start("MAIN");
        // The scene is stepped once before any place is asked for.
        _host.Step();
    }

    /// <summary>The canvas rectangle of the object at a path of names ("Wardrobe/Wardrobecentre/Tabshirt"), shown or not.</summary>
    public RectF Of(string path)
    {
        var names = path.Split('/');
        // The first name is looked up in the whole scene and the first match is taken; each
        // further name must be a child of the object before it. A missing name throws with its
        // text, so a renamed object is easy to find.
        var o = _host.Engine.FindAll(names[0]).FirstOrDefault() ?? throw new InvalidOperationException($"no \"{names[0]}\"");
        foreach (var name in names.Skip(1)) o = o.FindChild(name) ?? throw new InvalidOperationException($"no \"{name}\" in {path}");
        return HitTesting.Place(o).Rect;
    }

    public void Dispose() => _host.Dispose();
}

/// <summary>One run of the real program in "MAIN".</summary>
public static class MainRun
{
    /// <summary>Starts the game in "MAIN" (on a store prepared by <paramref name="before"/>), does <paramref name="act"/>
    /// in its window, lets it settle, closes it and gives the last frame.</summary>
    public static (int Width, int Height, byte[] Rgba) Run(XServer x, RunFolder folder, Action<string> act,
        Action<PreferenceStore>? before = null, int settleMilliseconds = 500)
    {
        // The store is closed at the end of this block, before the game starts, because a folder
        // in use is refused to a second user.
        if (before is not null)
        {
            using var log = new DebugLog(toStandardError: false);
            using var store = PreferenceStore.Open(folder.Path, log);
            before(store);
        }
        using var game = GameProcess.Start(x.Display, "--data-dir", folder.Path, "--scene", "MAIN", "--frames", "20000",
            "--screenshot", folder.Screenshot, "--size", "1280x720");
        // Clicks sent before the scene runs would be lost, and the window is looked up only after
        // this line has appeared.
        game.WaitFor("pastelia: running scene", 120);
        string window = x.FindWindow();
        act(window);
        Thread.Sleep(settleMilliseconds);
        // Closing the window ends the game normally, which gives exit code 0 and the screenshot
        // read below. The frame limit only ends a run that was never closed.
        x.Close(window);
        Assert.Equal(0, game.WaitForExit());
        return folder.ReadScreenshot();
    }

    /// <summary>How many pixels of rectangle <paramref name="ra"/> of one frame differ, by more than
    /// <paramref name="threshold"/> summed over red, green and blue, from the same-sized rectangle <paramref name="rb"/> of another.</summary>
    public static int Differences((int Width, int Height, byte[] Rgba) a, RectF ra, (int Width, int Height, byte[] Rgba) b, RectF rb, int threshold)
    {
        int count = 0;
        for (int y = 0; y < (int)ra.Height; y++)
            for (int px = 0; px < (int)ra.Width; px++)
            {
                // Four bytes per pixel, row by row: in a frame 1280 wide, x = 10 and y = 2 start
                // at byte (2 * 1280 + 10) * 4 = 10280. Each frame uses its own width and offset,
                // so the rectangles may lie in different places.
                int i = (((int)ra.Y + y) * a.Width + (int)ra.X + px) * 4;
                int j = (((int)rb.Y + y) * b.Width + (int)rb.X + px) * 4;
                // Alpha is left out. With a threshold of 12, a difference of 4 in each colour is
                // not counted, but one more step in any of them is.
                if (Math.Abs(a.Rgba[i] - b.Rgba[j]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[j + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[j + 2]) > threshold)
                    count++;
            }
        return count;
    }
}

/// <summary>The main scene in the real window: dressing a girl, tapping the coin, sowing a farm.</summary>
[Collection("window")]
public class MainWindowTests(XServer x, MainScenePlaces places) : IClassFixture<XServer>, IClassFixture<MainScenePlaces>
{
    private const string Centre = "Wardrobe/Wardrobecentre";

    private (int Width, int Height, byte[] Rgba) Run(RunFolder folder, Action<string> act, Action<PreferenceStore>? before = null) =>
        MainRun.Run(x, folder, act, before);

    /// <summary>
    /// Clicks the middle of the object's rectangle, using canvas units directly as window pixels;
    /// the game is started at 1280x720.
    /// </summary>
    private void Click(string window, string path)
    {
        var r = places.Of(path);
        x.Click(window, (int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
    }

    /// <summary>How many pixels of a canvas rectangle differ between two frames.</summary>
    private static int Differences((int Width, int Height, byte[] Rgba) a, (int Width, int Height, byte[] Rgba) b, RectF r) =>
        MainRun.Differences(a, r, b, r, 12);

    [Fact]
    public void Clicking_a_tab_and_a_thumbnail_dresses_the_centre_girl_alone_and_the_same_click_again_changes_nothing()
    {
        if (!x.Ready(nameof(Clicking_a_tab_and_a_thumbnail_dresses_the_centre_girl_alone_and_the_same_click_again_changes_nothing))) return;
        using var folder = new RunFolder();
        var before = Run(folder, _ => { });
        var once = Run(folder, w => { Click(w, $"{Centre}/Tabshirt"); Click(w, $"{Centre}/Pageshirt/ChangeShirt3"); });
        // The second click on the thumbnail must not take the shirt off again or alter it.
        var twice = Run(folder, w =>
        {
            Click(w, $"{Centre}/Tabshirt");
            Click(w, $"{Centre}/Pageshirt/ChangeShirt3");
            Click(w, $"{Centre}/Pageshirt/ChangeShirt3");
        });
        Assert.True(Differences(before, once, MainLayout.CentreCard) > 2000, "the centre girl's card did not change");
        // The side cards must match exactly, which shows that the click reached the centre girl
        // alone.
        Assert.Equal(0, Differences(before, once, MainLayout.LeftCard));
        Assert.Equal(0, Differences(before, once, MainLayout.RightCard));
        Assert.Equal(0, Differences(once, twice, MainLayout.CentreCard));
    }

    [Fact]
    public void Five_taps_on_the_coin_show_and_store_25()
    {
        if (!x.Ready(nameof(Five_taps_on_the_coin_show_and_store_25))) return;
        using var folder = new RunFolder();
        var tapped = Run(folder, w => { for (int i = 0; i < 5; i++) Click(w, "TopBar/coin"); });
        // The game has exited by now, so this reads what was really stored.
        using (var log = new DebugLog(toStandardError: false))
        using (var store = PreferenceStore.Open(folder.Path, log))
            Assert.Equal(25, store.GetInt("money"));
        // The label reads as it does when the game starts with 25 coins and nobody taps.
        var shown = Run(folder, _ => { });
        // This run overwrites the 25 coins, so it has to follow the one that shows them. It proves
        // that the label area can differ at all, without which the zero difference below would say
        // little.
        var zero = Run(folder, _ => { }, store => store.SetInt("money", 0));
        var label = places.Of("TopBar/balance");
        Assert.Equal(0, Differences(tapped, shown, label));
        Assert.True(Differences(zero, shown, label) > 20, "the balance label did not change");
    }

    [Fact]
    public void Sowing_a_farm_shows_its_sprout_once_the_first_growth_step_has_run()
    {
        if (!x.Ready(nameof(Sowing_a_farm_shows_its_sprout_once_the_first_growth_step_has_run))) return;
        using var folder = new RunFolder();
        void OpenFarm(string w) => Click(w, "TopBar/FarmButton");
        var idle = Run(folder, OpenFarm, store => store.SetInt("money", 1000));
        // The 1000 coins stored for the idle run are still there and pay for the sowing.
        var sown = Run(folder, w => { OpenFarm(w); Click(w, "Farm/plot1/farm1_0"); });
        using (var log = new DebugLog(toStandardError: false))
        using (var store = PreferenceStore.Open(folder.Path, log))
        {
            Assert.Equal(2, store.GetInt("farm1"));
            Assert.True(store.GetInt("money") < 1000);
        }
        var plot = places.Of("Farm/plot1");
        Assert.True(Differences(idle, sown, plot) > 500, "the plot did not change when it was sown");
        // A restart restores the sprout: the same look as right after sowing.
        var restored = Run(folder, OpenFarm);
        // Only the sprout's own rectangle is compared, not the whole plot.
        Assert.Equal(0, Differences(sown, restored, places.Of("Farm/plot1/farm1_1")));
    }

    [Fact]
    public void The_item_she_wears_is_ringed_in_the_wardrobe()
    {
        if (!x.Ready(nameof(The_item_she_wears_is_ringed_in_the_wardrobe))) return;
        using var folder = new RunFolder();
        var frame = Run(folder, w => { Click(w, $"{Centre}/Tabshirt"); Click(w, $"{Centre}/Pageshirt/ChangeShirt3"); });
        Assert.True(RingPixels(frame, places.Of($"{Centre}/Pageshirt/ChangeShirt3")) > 150, "no ring on the worn shirt");
        // The second count makes sure the ring moved and was not merely added.
        Assert.True(RingPixels(frame, places.Of($"{Centre}/Pageshirt/ChangeShirt0")) < 10, "the shirt taken off is still ringed");
    }

    [Fact]
    public void Nothing_of_the_dressing_room_shows_through_the_farm()
    {
        if (!x.Ready(nameof(Nothing_of_the_dressing_room_shows_through_the_farm))) return;
        using var folder = new RunFolder();
        void OpenFarm(string w) => Click(w, "TopBar/FarmButton");
        // The plain run comes first, before the other one changes the background in the shared
        // folder.
        var plain = Run(folder, OpenFarm);
        var dressed = Run(folder, w =>
        {
            Click(w, $"{Centre}/Tabbackground");
            Click(w, $"{Centre}/Pagebackground/ChangeBackground5");
            Click(w, "Cardleft");
            OpenFarm(w);
        });
        // Even one differing pixel would mean that the changed room shows through the farm screen.
        Assert.Equal(0, Differences(plain, dressed, Pastelia.Content.Scenes.Economy.EconomyScene.FarmScreenRect));
    }

    /// <summary>Pixels of the worn ring's pink in a band around a thumbnail's edge.</summary>
    private static int RingPixels((int Width, int Height, byte[] Rgba) f, RectF thumb)
    {
        int count = 0;
        // The band reaches 4 pixels to either side of the edge. For a thumbnail from x = 100 to
        // 180 it covers columns 96 to 103 and 176 to 183, and rows likewise.
        for (int y = (int)thumb.Y - 4; y < (int)thumb.Bottom + 4; y++)
            for (int px = (int)thumb.X - 4; px < (int)thumb.Right + 4; px++)
            {
                bool edge = px < thumb.X + 4 || px >= thumb.Right - 4 || y < thumb.Y + 4 || y >= thumb.Bottom - 4;
                int i = (y * f.Width + px) * 4;
                // Each colour has its own tolerance, so smoothed ring pixels still count: red must
                // be above 212, green from 98 to 156 and blue from 147 to 205.
                if (edge && Math.Abs(f.Rgba[i] - 0xEC) < 24 && Math.Abs(f.Rgba[i + 1] - 0x7F) < 30 && Math.Abs(f.Rgba[i + 2] - 0xB0) < 30) count++;
            }
        return count;
    }
}
