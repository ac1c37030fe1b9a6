/*
 * Checks the loading screen's timing while the main scene builds in the background. The Loading
 * fixture makes a main scene whose build waits at a gate, so a test decides when in game time it
 * finishes, or fails. Tests step frames and compare the bar, the load's permission to activate and
 * the current scene. Game time comes from the steps but the build runs on the real clock, so the
 * tests spin until the build has caught up before they step on.
 */
using System.Reflection;
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

public class LoadingScreenTests
{
    /// <summary>The loading screen over a main scene whose build stops half way until the gate opens.</summary>
    private sealed class Loading : IDisposable
    {
        /// <summary>
        /// Starting "STOP" runs its builder, which fills in Screen, Bar and Relay; they are set
        /// once the constructor returns. With fails, the build throws after the gate opens, not
        /// before.
        /// </summary>
        public Loading(bool fails = false)
        {
            var scenes = new SceneCatalog()
                .Add("STOP", s =>
                {
                    var root = s.Root("Loading");
                    Screen = root.AddComponent<loading_between_scenes>();
                    Bar = root.CreateChild("Bar").AddComponent<ProgressBar>();
                    s.SetField(Screen, "slider", Bar);
                    // The skip button shows the relay.
                    Relay = s.Root("Relay");
                    Relay.AddComponent<stopmain>();
                    Relay.SetActive(false);
                })
                .Add("MAIN", s =>
                {
                    Interlocked.Increment(ref _mainBuilds);
                    // Announces four objects, each reported by Made. At the gate two are done,
                    // which gives the load a progress strictly between nothing and finished.
                    s.Expect(4);
                    s.Root("M1"); s.Made();
                    s.Root("M2"); s.Made();
                    // Blocks the thread that builds. A test must open the gate before a frame that
                    // has to wait for the build, or it would hang.
                    Gate.Wait();
                    if (fails) throw new InvalidDataException("the main scene's art is missing");
                    s.Root("M3"); s.Made();
                    s.Root("M4"); s.Made();
                });
            World = new TestWorld(scenes);
            World.Engine.SceneLoader.Start("STOP");
        }

        private int _mainBuilds;

        public ManualResetEventSlim Gate { get; } = new(false);
        public SceneObject Relay { get; private set; } = null!;
        /// <summary>
        /// The count is raised on the build's thread and read on the test's, hence the interlocked
        /// write and volatile read.
        /// </summary>
        public int MainBuilds => Volatile.Read(ref _mainBuilds);
        public TestWorld World { get; }
        public loading_between_scenes Screen { get; private set; } = null!;
        public ProgressBar Bar { get; private set; } = null!;

        /// <summary>
        /// The load is private to the screen and read by its field name, so renaming that field
        /// breaks these tests. It is null until the screen's first frame.
        /// </summary>
        public BackgroundLoad? Load => (BackgroundLoad?)typeof(loading_between_scenes)
            .GetField("async_operation", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(Screen);

        public void Dispose()
        {
            // The order matters: open the gate so a waiting build can end, give it up to 30 s, and
            // only then dispose of the world and the gate it uses.
            Gate.Set();
            if (Load?.Task is { } task) SpinWait.SpinUntil(() => task.IsCompleted, 30000);
            World.Dispose();
            Gate.Dispose();
        }
    }

    [Theory]
    [InlineData(0.5, 5.5)]   // built within a second: let in the frame after five seconds
    [InlineData(8.0, 8.0)]   // built after eight: let in since five, it comes once built
    public void TheBarEndsEachFrameAtTheLoadsProgressUntilItIsBuiltThenAtTheSeconds(double builtAt, double mainAt)
    {
        using var l = new Loading();
        Assert.Null(l.Load);
        l.World.Frame();
        var load = l.Load!;
        Assert.False(load.AllowActivation);
        Assert.True(SpinWait.SpinUntil(() => load.Progress > 0, 30000));
        float held = load.Progress;
        Assert.InRange(held, 0.1f, 0.85f);
        Assert.Equal(0f, l.Bar.Value);                // the first frame ends at the seconds

        double t = 0;
        bool built = false;
        while (l.World.Engine.SceneName == "STOP" && t < 20)
        {
            t += 0.5;
            if (!built && t >= builtAt)
            {
                l.Gate.Set();
                // Waiting for the task makes sure that the very next frame sees a finished build,
                // so the expected times are exact.
                Assert.True(SpinWait.SpinUntil(() => load.Task!.IsCompleted, 30000));
                built = true;
            }
            l.World.Frame(0.5);
            // After the change the bar belongs to a scene that is gone, so the checks below apply
            // only while the loading screen is up.
            if (l.World.Engine.SceneName != "STOP") break;
            // Before the build ends the bar shows its held progress, whatever the time. Afterwards
            // it shows the seconds, capped at the bar's maximum.
            Assert.Equal(built ? Math.Min((float)t, l.Bar.MaxValue) : held, l.Bar.Value);
            // Permission comes at 5 s whether or not the build is done. Built early, the scene
            // changes one frame later, at 5.5; built at 8, in that same frame.
            Assert.Equal(t >= 5, load.AllowActivation);
        }
        Assert.Equal(mainAt, t);
        Assert.Equal("MAIN", l.World.Engine.SceneName);
        Assert.NotNull(l.World.Engine.Find("M4"));
        Assert.Null(l.World.Engine.Find("Loading"));
        Assert.Empty(l.World.Log.Lines);
    }

    [Fact]
    public void ABuildThatFailsWhileHeldIsLoggedAtOnceAndTheBarGoesOverToTheSeconds()
    {
        using var l = new Loading(fails: true);
        l.World.Frame();
        var load = l.Load!;
        Assert.True(SpinWait.SpinUntil(() => load.Progress > 0, 30000));
        l.World.Frame(0.5);
        float held = load.Progress;
        Assert.Equal(held, l.Bar.Value);
        l.Gate.Set();
        Assert.True(SpinWait.SpinUntil(() => load.Task!.IsCompleted, 30000));
        l.World.Frame(0.5);
        Assert.True(load.Failed);
        Assert.Single(l.World.Log.Lines, line => line.Contains("the main scene's art is missing"));
        l.World.Frame(0.25);
        // 1.25 s have passed by now, so the bar is at its cap and no longer at the held progress.
        Assert.Equal(1f, l.Bar.Value);
        // Runs beyond the 5 s release: a failed build must not change the scene, nor be logged a
        // second time.
        l.World.RunUntil(8);
        Assert.Equal("STOP", l.World.Engine.SceneName);
        Assert.Single(l.World.Log.Lines);
    }

    [Theory]
    [InlineData(1.0, 0.5)]   // skipped once built, before the release
    [InlineData(1.0, 1.0)]   // skipped while building: the change takes the build over
    [InlineData(6.0, 6.0)]   // skipped after the release, while building
    public void SkippingGoesOnAtOnceWithTheOneBuildAndMainIsNeverReplacedAfterwards(double skipAt, double builtAt)
    {
        using var l = new Loading();
        l.World.Frame();
        while (l.World.Engine.Time.GameTime < skipAt - 1e-9)
        {
            // Opens the gate just before the frame that reaches builtAt. For a skip at 1.0 and a
            // build at 0.5 that is the first frame; the 1e-9 absorbs rounding in the summed time.
            if (l.World.Engine.Time.GameTime + 0.5 >= builtAt - 1e-9) l.Gate.Set();
            l.World.Frame(0.5);
        }
        Assert.Equal("STOP", l.World.Engine.SceneName);
        l.Relay.SetActive(true);
        // Opening an open gate does nothing; where the build is still waiting, the change could
        // not finish without it.
        l.Gate.Set();
        l.World.Frame(0.5);                           // the relay's first frame asks for the change
        l.World.Frame(0.5);
        Assert.Equal("MAIN", l.World.Engine.SceneName);
        var main = l.World.Engine.Find("M1");
        Assert.NotNull(main);

        // Runs past the 5 s release to see that the screen's own load does not enter the main
        // scene again: M1 must be the same object, the only one, from a single build.
        l.World.RunUntil(15);
        Assert.Same(main, l.World.Engine.Find("M1"));
        Assert.Single(l.World.Engine.FindAll("M1"));
        Assert.Equal(1, l.MainBuilds);
        Assert.Empty(l.World.Log.Lines);
    }
}
