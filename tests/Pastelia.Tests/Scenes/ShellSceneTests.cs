/*
 * Plays the game's own scenes in a headless host, where time moves only when a test steps it and
 * clicks go in by screen position. A test starts a scene by name, steps it so that its objects are
 * running, finds objects by name and checks what came out: banners, opened links, a photo file, a
 * share request. xUnit makes a new instance of the class for each test, so each has its own host,
 * disposed of afterwards. Scene changes depend on a build that runs on the real clock, which is
 * why the stepping loops sometimes sleep.
 */
using Pastelia.Content.Scenes;
using Pastelia.Game;
using Pastelia.Game.Screens;
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.Tests.Scenes;

/// <summary>The game's own scenes in the headless host: title, loading screen and the main scene's shell.</summary>
[Collection(Pastelia.Tests.Economy.EconomyCollection.Name)] // the main scene holds a coin controller, whose instance is static
public sealed class ShellSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(GameScenes.Catalog(() => SharedArt.Bank)) { DrawFrames = false };

    public void Dispose() => _host.Dispose();

    private Engine E => _host.Engine;

    /// <summary>
    /// Aims at the centre: a rectangle at (10, 20) of size 100 by 40 is clicked at (60, 40).
    /// </summary>
    private void Click(RectF r) => _host.Click(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>
    /// Works out the place at the moment of the click and goes in through the screen, not the
    /// button's handler, so layout and hit testing are exercised too.
    /// </summary>
    private void Click(SceneObject o) => Click(HitTesting.Place(o).Rect);

    /// <summary>Steps frames of <paramref name="step"/> seconds until the scene is <paramref name="scene"/>;
    /// past 6 s of game time it also gives the background build time to end.</summary>
    private void StepUntil(string scene, double step)
    {
        // The limit of 4000 frames turns a scene that never comes into a failed assertion instead
        // of a hang.
        for (int i = 0; i < 4000 && E.SceneName != scene; i++)
        {
            // Steps cost almost no real time, so without this pause the frames could run out
            // before the background build had a chance to finish.
            if (E.Time.GameTime > 6) Thread.Sleep(5);
            _host.Step(step);
        }
        Assert.Equal(scene, E.SceneName);
    }

    [Fact]
    public void The_game_opens_on_the_title_which_fades_in_asks_for_the_banner_and_plays_its_chime_and_the_music()
    {
        Assert.Equal(TitleScene.Name, GameScenes.First);
        _host.Start(GameScenes.First);
        // Eight steps of 0.25 s make 2 s of game time, by which the fade is over.
        _host.Steps(8, 0.25);
        var logo = E.Find("Logo")!.GetComponent<Image>()!;
        // The fade ends a little above full opacity, and that exact end value is part of what is
        // checked; clamping alpha to 1 would fail here.
        Assert.Equal(1.05f, logo.Color.A, 5);
        var banner = Assert.Single(_host.Shell.Banners.Made);
        Assert.True(banner.Visible);
        Assert.Equal(BuildSettings.BannerAdUnitId, banner.AdUnitId);
        Assert.True(E.Find("mainsound")!.GetComponent<SoundSource>()!.ShouldPlay);
        Assert.Equal(Sounds.Music, E.Find("Music")!.GetComponent<SoundSource>()!.Clip);

        Click(TitleScene.CommunityButton);
        Assert.Equal([BuildSettings.CommunityPageLink], _host.OpenedLinks);
    }

    [Fact]
    public void Start_leads_through_the_loading_screen_to_the_main_scene_no_sooner_than_five_seconds_with_the_banner_owner_and_music_kept()
    {
        _host.Start(GameScenes.First);
        _host.Step();
        // Taken while the title is still up, to be compared by reference once the main scene has
        // brought its own copy.
        var owner = AdmobScript.instance;
        Click(TitleScene.StartButton);
        StepUntil(LoadingScene.Name, 0.25);
        double loadingFrom = E.Time.GameTime;
        var bar = E.Find("slider")!.GetComponent<ProgressBar>()!;
        var seen = new List<float>();
        // StepUntil would not do here: the bar has to be sampled before each step, so that the
        // last sample is from the last frame in which the loading screen still existed.
        for (int i = 0; i < 4000 && E.SceneName != "MAIN"; i++)
        {
            if (E.Time.GameTime > 6) Thread.Sleep(5);
            seen.Add(bar.Value);
            _host.Step(0.25);
        }
        Assert.Equal("MAIN", E.SceneName);
        // It starts nearly empty and fills: the build's progress, then the elapsed seconds up to its end.
        Assert.True(seen[0] <= 0.25f, $"the bar began at {seen[0]}");
        Assert.True(seen[^1] > seen[0] + 0.5f, $"the bar went from {seen[0]} to {seen[^1]}");
        // The start time is read only after the step that changed the scene, so one step of 0.25 s
        // is allowed for, plus rounding: 4.75 s is the least that passes.
        Assert.True(E.Time.GameTime - loadingFrom >= 5.0 - 0.25 - 1e-6, $"the main scene came after {E.Time.GameTime - loadingFrom} s");
        // The title's banner owner stays the run's; the main scene's copy removed itself. Two music objects play.
        Assert.Same(owner, AdmobScript.instance);
        // The filter on IsRemoved keeps a copy that has taken itself out from being counted, even
        // where the search still lists it.
        Assert.Single(E.FindAll("AdmobObject"), o => !o.IsRemoved);
        Assert.Equal(2, E.FindAll("Music").Count(o => !o.IsRemoved));
        // Still one banner for the whole run: the main scene has not requested a second.
        Assert.Single(_host.Shell.Banners.Made);

        // The main scene's hide and show act on the title's banner.
        Click(E.Find("hideButton")!);
        Assert.False(_host.Shell.Banners.Made[0].Visible);
        Click(E.Find("showButton")!);
        Assert.True(_host.Shell.Banners.Made[0].Visible);
    }

    [Fact]
    public void Skip_on_the_loading_screen_goes_on_to_the_main_scene_at_once()
    {
        _host.Start(LoadingScene.Name);
        _host.Step();
        Click(LoadingScene.SkipButton);
        // Steps of 0.05 s leave fewer than 20 frames before the 1 s limit. StepUntil sleeps only
        // past 6 s, so nothing here gives a slow build extra real time.
        StepUntil("MAIN", 0.05);
        Assert.True(E.Time.GameTime < 1, $"the main scene came after {E.Time.GameTime} s");
    }

    [Fact]
    public void The_main_scenes_shell_takes_a_framed_photo_shares_gives_a_gift_rates_and_thresholds_75_thumbnails()
    {
        _host.Start("MAIN");
        _host.Step();
        // Collects the thumbnails page by page in hierarchy order, taking only children with a
        // button. The order matters, because the first 75 are expected to have the threshold and
        // the later ones to keep 0.
        var thresholds = E.Find("Wardrobecentre")!.Children.Where(c => c.Name.StartsWith("Page", StringComparison.Ordinal))
            .SelectMany(p => p.Children).Where(t => t.GetComponent<Button>() is not null)
            .Select(t => t.GetComponent<Image>()!.AlphaHitThreshold).ToList();
        Assert.All(thresholds.Take(75), t => Assert.Equal(0.5f, t));
        Assert.All(thresholds.Skip(75), t => Assert.Equal(0f, t));

        Click(E.Find("photoButton")!);
        // Taking the photo spans several frames; after 40 the file is written, the top bar is back
        // and the frame is gone.
        _host.Steps(40);
        var photo = Assert.Single(Directory.GetFiles(Path.Combine(_host.Gallery.Root, "pastelia")));
        Assert.Equal("dress img 1.png", Path.GetFileName(photo));
        Assert.True(E.Find("PhotoSaved") is not null && E.Find("TopBar") is not null && E.Find("PhotoFrame") is null);
        Click(E.Find("PhotoOk")!);
        Assert.Null(E.Find("PhotoSaved"));

        Click(E.Find("shareButton")!);
        _host.Step();
        Assert.Equal(new ShareRequest("Share Via", "파스텔리아는 힐링 옷입히기 게임입니다!나만의 개성 넘치는 캐릭터를 꾸며보세요!", BuildSettings.StorePageLink),
            _host.Shell.Sheet.Shown);
        // The next click goes by position too, so an open sheet could catch it in place of the
        // rate button.
        Click(_host.Shell.Sheet.Root!.FindChild("Panel")!.FindChild("Close")!);

        Click(E.Find("rateButton")!);
        Assert.Equal([BuildSettings.StorePageLink], _host.OpenedLinks);

        Click(E.Find("giftButton")!);
        // 56 steps of 0.25 s are 14 s after the click, with the hearts still hidden; four more
        // reach 15 s, when they show.
        _host.Steps(56, 0.25);
        Assert.Null(E.Find("hearton1"));
        _host.Steps(4, 0.25);
        Assert.All(Enumerable.Range(1, 4), n => Assert.NotNull(E.Find($"hearton{n}")));
    }
}
