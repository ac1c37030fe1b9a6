/*
 * Follows the banner owner and the music object through scene changes: a second banner owner gives
 * way to the first, while music objects add up. World prepares a TITLE scene with both objects and
 * a MAIN scene with neither, but starts nothing; a test starts TITLE itself and moves on with
 * Load. AdmobScript.instance is static and emptied by a new engine, so a test must create its
 * world before reading it.
 */
using Pastelia.Game;
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

/// <summary>The banner owner and the music object, over scene changes within one run.</summary>
[Collection(RunStaticsCollection.Name)]
public class ShellObjectTests
{
    private static TestWorld World(RecordingBanners banners)
    {
        var scenes = new SceneCatalog()
            .Add("TITLE", s =>
            {
                s.Root("Banner").AddComponent<AdmobScript>();
                s.Root("Music").AddComponent<AudioManager>();
            })
            .Add("MAIN", s => s.Root("Main"));
        var world = new TestWorld(scenes);
        // Set before a scene is started, so the first owner already asks the recorder for its
        // banner.
        world.Engine.Services.Banners = banners;
        return world;
    }

    /// <summary>
    /// Runs two frames after the request, so a caller can check at once what is left, for example
    /// that a duplicate owner is gone.
    /// </summary>
    private static void Load(TestWorld world, string scene)
    {
        world.Engine.SceneLoader.Load(scene);
        world.Frame();
        world.Frame();
    }

    [Fact]
    public void ASecondBannerOwnerRemovesItselfAndTheBannerIsAskedForOnce()
    {
        var banners = new RecordingBanners();
        using var world = World(banners);
        world.Engine.SceneLoader.Start("TITLE");
        world.Frame();
        var first = AdmobScript.instance;
        Assert.NotNull(first);
        Assert.Equal([$"create {BuildSettings.BannerAdUnitId} Top", "load 1", "show 1"], banners.Calls);

        // MAIN has no banner object of its own, so the first owner has to survive this change by
        // being kept alive. Going back to TITLE then creates the duplicate.
        Load(world, "MAIN");
        Load(world, "TITLE");
        var owners = world.Engine.FindAll("Banner");
        Assert.Same(first, AdmobScript.instance);
        Assert.Equal([first!.Object], owners);
        Assert.True(first.Object.IsKeptAlive);
        Assert.Equal(3, banners.Calls.Count);

        first.HideAd();
        first.ShowAd();
        // Skips the three calls made at the start. Number 1 shows that the first banner is still
        // the one in use.
        Assert.Equal(["hide 1", "show 1"], banners.Calls[3..]);
    }

    [Fact]
    public void AnOwnerThatTakesOverAfterTheFirstWasRemovedAsksForNoBannerAndHasNoneToShow()
    {
        var banners = new RecordingBanners();
        using var world = World(banners);
        world.Engine.SceneLoader.Start("TITLE");
        world.Frame();
        var first = AdmobScript.instance!;
        first.Object.Remove();
        world.Frame();
        Load(world, "TITLE");
        var second = AdmobScript.instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.False(second!.Object.IsRemoved);
        second.ShowAd();
        second.HideAd();
        // Still the first owner's create, load and show: the second one adds no call, and its
        // ShowAd and HideAd pass without an error in the log.
        Assert.Equal(3, banners.Calls.Count);
        Assert.Empty(world.Log.Lines);
    }

    [Fact]
    public void EachRunOfTheEngineStartsWithNoOwnerAndAsksForItsOwnBanner()
    {
        // The second pass matters most: the first run has set the static, and the null check
        // proves that a new engine clears it.
        for (int run = 0; run < 2; run++)
        {
            var banners = new RecordingBanners();
            using var world = World(banners);
            Assert.Null(AdmobScript.instance);
            world.Engine.SceneLoader.Start("TITLE");
            world.Frame();
            Assert.NotNull(AdmobScript.instance);
            Assert.Equal(3, banners.Calls.Count);
        }
    }

    [Fact]
    public void ThreeLoadsOfTheMusicScenesKeepThreeCopies()
    {
        using var world = World(new RecordingBanners());
        world.Engine.SceneLoader.Start("TITLE");
        world.Frame();
        Load(world, "TITLE");
        Load(world, "MAIN");
        Load(world, "TITLE");
        var copies = world.Engine.FindAll("Music");
        // TITLE was loaded three times and each load left a copy; MAIN adds none.
        Assert.Equal(3, copies.Count);
        Assert.All(copies, c => Assert.True(c.IsKeptAlive && !c.IsRemoved && c.ActiveInHierarchy));
        Assert.Single(world.Engine.FindAll("Banner"));
        Assert.Equal("TITLE", world.Engine.SceneName);
    }
}
