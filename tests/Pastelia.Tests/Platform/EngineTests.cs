/*
 * Drives the engine frame by frame through a TestWorld and checks the order in which callbacks,
 * routines, delayed calls, drawing and scene changes happen. Small components write tagged lines
 * such as "a.frame1" into a list, and the tests compare that list with the exact expected
 * sequence. A scene builder runs first, then each call to Frame advances game time and raises the
 * frame number by one. Objects captured inside a builder are usable only once the world has been
 * made. The later tests cover lookup by name, background loading, failed bindings and errors
 * thrown by callbacks.
 */
using System.Collections;
using Pastelia.Platform;

namespace Pastelia.Tests.Platform;

/// <summary>Records what the engine calls, in order, into a shared journal.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Tests pass the same list to several probes, so the order of its lines is the order of calls
    /// across objects.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Tag { get; set; } = "";
    public bool ArmInCreate { get; set; }
    /// <summary>
    /// Gets the probe itself, so the routine can read the frame number while it runs.
    /// </summary>
    public Func<Probe, IEnumerator>? RoutineOnFirstFrame { get; set; }

    /// <summary>
    /// Private and called by no code here: the engine finds the callbacks by name, so renaming one
    /// silences it.
    /// </summary>
    private void OnCreate()
    {
        Journal.Add($"{Tag}.create");
        if (ArmInCreate) CallLater(nameof(Ping), 0f);
    }

    private void OnFirstFrame()
    {
        Journal.Add($"{Tag}.first");
        // StartRoutine runs the routine up to its first yield at once, which is why "r.step1" is
        // expected before "a.frame1".
        if (RoutineOnFirstFrame is { } r) StartRoutine(r(this));
    }

    private void OnFrame() => Journal.Add($"{Tag}.frame{Time.Frame}");

    /// <summary>
    /// Public and named through nameof, because delayed calls look their operation up by its name.
    /// </summary>
    public void Ping() => Journal.Add($"{Tag}.ping{Time.Frame}");

    /// <summary>
    /// Takes the operation as plain text, so a test can also arm a name that doesn't exist.
    /// </summary>
    public void Arm(string op, float seconds) => CallLater(op, seconds);

    public void Run(IEnumerator routine) => StartRoutine(routine);
}

public class EngineTests
{
    /// <summary>
    /// Builds two probes on one journal, the second on a child object so that nested objects take
    /// part in the ordering. The setup action runs inside the builder, before OnCreate, so flags
    /// such as ArmInCreate still take effect. The caller must dispose the returned world.
    /// </summary>
    private static (TestWorld World, List<string> Journal, Probe A, Probe B) TwoProbes(Action<Probe, Probe>? setup = null)
    {
        var journal = new List<string>();
        // Filled in by the builder, which has to run before WithScene returns.
        Probe a = null!, b = null!;
        var world = TestWorld.WithScene(s =>
        {
            a = s.Root("A").AddComponent(new Probe { Journal = journal, Tag = "a" });
            b = s.Root("B").CreateChild("B1").AddComponent(new Probe { Journal = journal, Tag = "b" });
            setup?.Invoke(a, b);
        });
        return (world, journal, a, b);
    }

    [Fact]
    public void CreationOfTheWholeSceneComesBeforeAnyFirstFrameAndFirstFrameBeforePerFrame()
    {
        // A zero delay armed during creation doesn't fire on the spot: the call comes due in frame
        // 1, after both per-frame callbacks, hence "a.ping1" behind "b.frame1".
        var (world, journal, _, _) = TwoProbes((a, _) => a.ArmInCreate = true);
        using var _w = world;
        world.Frame();
        world.Frame();
        Assert.Equal(["a.create", "b.create", "a.first", "b.first", "a.frame1", "b.frame1", "a.ping1", "a.frame2", "b.frame2"], journal);
    }

    [Fact]
    public void RoutinesResumeAfterPerFrameCallbacksAndEndOfFrameWaitsAfterDrawing()
    {
        var journal = new List<string>();
        IEnumerator Routine(Probe p)
        {
            journal.Add("r.step1");
            yield return Wait.NextFrame;
            journal.Add($"r.step2@{p.Engine().Time.Frame}");
            yield return Wait.EndOfFrame;
            journal.Add($"r.step3@{p.Engine().Time.Frame}");
        }
        using var world = TestWorld.WithScene(s =>
            s.Root("A").AddComponent(new Probe { Journal = journal, Tag = "a", RoutineOnFirstFrame = Routine }));
        // Drawing writes to the same journal, which places the end-of-frame wait: step 3 still
        // reports frame 2, but comes after "draw2".
        world.Engine.Draw = e => journal.Add($"draw{e.Time.Frame}");
        world.Frames(2);
        Assert.Equal(["a.create", "a.first", "r.step1", "a.frame1", "draw1", "a.frame2", "r.step2@2", "draw2", "r.step3@2"], journal);
    }

    [Fact]
    public void SecondsWaitsFollowGameTimeAndSeveralRunsOfOneRoutineGoSideBySide()
    {
        var journal = new List<string>();
        IEnumerator Routine(string name)
        {
            journal.Add(name + ".start");
            yield return Wait.Seconds(1.0f);
            journal.Add(name + ".after1s");
        }
        // The probes' own journal is dropped here; the local list holds only what the routines
        // write.
        var (world, _, a, _) = TwoProbes();
        using var _w = world;
        world.Frame();
        a.Run(Routine("x"));
        a.Run(Routine("y"));
        // Two steps of 0.5 add up to exactly 1.0, so the first must leave both routines waiting
        // and the second must resume both, in the order they were started.
        world.Frame(0.5);
        Assert.Equal(["x.start", "y.start"], journal);
        world.Frame(0.5);
        Assert.Equal(["x.start", "y.start", "x.after1s", "y.after1s"], journal);
    }

    [Fact]
    public void DelayedCallsComeDueInOrderTwoArmingsMakeTwoCallsAndTheyLapseWithTheirObject()
    {
        var (world, journal, a, b) = TwoProbes();
        using var _w = world;
        world.Frame();
        // Drops the creation and first-frame lines.
        journal.Clear();
        a.Arm(nameof(Probe.Ping), 1f);
        a.Arm(nameof(Probe.Ping), 1f);
        b.Arm(nameof(Probe.Ping), 1f);
        // This is frame 2 and ends 0.01 short of the delay. The 0.01 step below is frame 3 and
        // completes the second, which gives "a.ping3" twice, once for each arming.
        world.Frame(0.99);
        Assert.DoesNotContain(journal, j => j.Contains("ping"));
        // Removed while its call is still pending, so no "b.ping3" may appear.
        b.Object.Remove();
        world.Frame(0.01);
        Assert.Equal(["a.ping3", "a.ping3"], journal.Where(j => j.Contains("ping")));
    }

    [Fact]
    public void ADelayedCallArmedWhileDueCallsRunWaitsForALaterFrame()
    {
        var journal = new List<string>();
        using var world = TestWorld.WithScene(s => s.Root("A").AddComponent(new Chain { Journal = journal }));
        world.Frame();
        world.Frame();
        world.Frame();
        Assert.Equal(["chain1", "chain2", "chain3"], journal);
    }

    /// <summary>
    /// Arms itself again from inside its own delayed call. If the engine ran new zero-delay calls
    /// in the same pass, the first frame would never end; one line per frame shows that they wait.
    /// </summary>
    public sealed class Chain : Component
    {
        public List<string> Journal { get; set; } = [];
        private void OnCreate() => CallLater(nameof(Again), 0);
        public void Again() { Journal.Add($"chain{Time.Frame}"); CallLater(nameof(Again), 0); }
    }

    [Fact]
    public void ArmingAnUnknownOperationIsAClearError()
    {
        var (world, _, a, _) = TwoProbes();
        using var _w = world;
        // The name is checked when the call is armed, so the error reaches the caller without a
        // frame being run.
        var e = Assert.Throws<MissingMethodException>(() => a.Arm("NoSuchThing", 0));
        Assert.Contains("NoSuchThing", e.Message);
    }

    [Fact]
    public void AHiddenObjectIsCreatedWhenFirstShownAndStartsBeforeItsFirstShownFrame()
    {
        var journal = new List<string>();
        SceneObject panel = null!;
        using var world = TestWorld.WithScene(s =>
        {
            panel = s.Root("Panel");
            // Hidden before the child is added, so the probe starts out under a hidden parent and
            // none of its callbacks may run.
            panel.Hide();
            panel.CreateChild("Inner").AddComponent(new Probe { Journal = journal, Tag = "p" });
        });
        world.Frames(2);
        Assert.Empty(journal);
        // Showing creates the probe immediately, without a frame. Its first-frame callback waits
        // for frame 3, the next one run.
        panel.Show();
        Assert.Equal(["p.create"], journal);
        world.Frame();
        Assert.Equal(["p.create", "p.first", "p.frame3"], journal);
        panel.Hide();
        world.Frame();
        // Frame 4 ran while the panel was hidden, so the three earlier lines are still the only
        // ones.
        Assert.Equal(3, journal.Count);
    }

    /// <summary>
    /// The decoys each rule out one loose match: a hidden "Girl1" that comes first, a longer
    /// "Girl10", a different case and a bare prefix.
    /// </summary>
    [Fact]
    public void FindReturnsOnlyShownObjectsWithTheExactNameAndRemovedObjectsCountAsNone()
    {
        SceneObject hidden = null!, girl = null!;
        using var world = TestWorld.WithScene(s =>
        {
            hidden = s.Root("Girl1");
            hidden.Hide();
            girl = s.Root("Screen").CreateChild("Girl1");
            s.Root("Girl10");
        });
        var e = world.Engine;
        Assert.Same(girl, e.Find("Girl1"));
        Assert.Null(e.Find("girl1"));
        Assert.Null(e.Find("Girl"));
        Assert.Same(girl, e.Find("Screen")!.FindChild("Girl1"));
        girl.Remove();
        // The lookup already fails before the next frame has run.
        Assert.Null(e.Find("Girl1"));
        world.Frame();
        Assert.True(girl.IsRemoved);
        Assert.Null(girl.GetComponent<Probe>());
        Assert.Null(e.Find("Screen")!.FindChild("Girl1"));
    }

    [Fact]
    public void ASceneChangeKeepsKeptAliveObjectsAndRemovesTheRest()
    {
        var removed = new List<string>();
        var scenes = new SceneCatalog()
            .Add("ONE", s =>
            {
                s.Root("Music").AddComponent(new Farewell { Removed = removed, Name = "music" });
                s.Root("Old").AddComponent(new Farewell { Removed = removed, Name = "old" });
            })
            .Add("TWO", s => s.Root("New"));
        using var world = new TestWorld(scenes);
        world.Engine.SceneLoader.Start("ONE");
        // Marked before the change is requested; "Old" is left unmarked and so goes with its
        // scene.
        world.Engine.Find("Music")!.KeepAlive();
        world.Frame();
        world.Engine.SceneLoader.Load("TWO");
        // Load only requests the change. The old scene stays in place until the next frame carries
        // it out.
        Assert.NotNull(world.Engine.Find("Old"));
        world.Frame();
        Assert.Equal("TWO", world.Engine.SceneName);
        Assert.NotNull(world.Engine.Find("Music"));
        Assert.NotNull(world.Engine.Find("New"));
        Assert.Null(world.Engine.Find("Old"));
        Assert.Equal(["old"], removed);
        // An unknown scene is refused at the call, and the frame after it shows that the current
        // scene was left as it was.
        Assert.Throws<SceneNotFoundException>(() => world.Engine.SceneLoader.Load("NOPE"));
        world.Frame();
        Assert.Equal("TWO", world.Engine.SceneName);
    }

    public sealed class Farewell : Component
    {
        public List<string> Removed { get; set; } = [];
        public string Name { get; set; } = "";
        /// <summary>
        /// Writes the name on removal, so the list shows which objects went.
        /// </summary>
        private void OnRemove() => Removed.Add(Name);
    }

    [Fact]
    public void ABackgroundLoadHoldsAtNineTenthsUntilReleasedThenReplacesTheScene()
    {
        // Holds the builder of MAIN halfway, so progress can be read at a known point. The builder
        // has to run on another thread, or its wait would block the test itself.
        using var gate = new ManualResetEventSlim(false);
        var scenes = new SceneCatalog()
            .Add("LOADING", s => s.Root("Bar"))
            .Add("MAIN", s =>
            {
                // Announces four objects, and each Made counts one. Loading fills the first 0.9 of
                // the progress, so two of four give 0.9 * 2 / 4 = 0.45.
                s.Expect(4);
                s.Root("M1"); s.Made();
                s.Root("M2"); s.Made();
                gate.Wait();
                s.Root("M3"); s.Made();
                s.Root("M4"); s.Made();
            });
        using var world = new TestWorld(scenes);
        world.Engine.SceneLoader.Start("LOADING");
        var load = world.Engine.SceneLoader.LoadInBackground("MAIN");
        // Waits at most five seconds. One object gives only 0.225, so passing 0.4 means two are
        // made; a timeout shows up in the assertion that follows.
        SpinWait.SpinUntil(() => load.Progress > 0.4f, 5000);
        Assert.InRange(load.Progress, 0.4f, 0.45f);   // half the objects made
        gate.Set();
        SpinWait.SpinUntil(() => load.Task!.IsCompleted, 5000);
        // The build is complete, yet three frames must not switch scenes while activation isn't
        // allowed.
        world.Frames(3);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.Equal("LOADING", world.Engine.SceneName);
        load.AllowActivation = true;
        world.Frame();
        Assert.Equal("MAIN", world.Engine.SceneName);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Null(world.Engine.Find("Bar"));
        Assert.NotNull(world.Engine.Find("M4"));
    }

    [Fact]
    public void ABindingToANameThatDoesNotExistFailsTheBuildWithTheName()
    {
        var scenes = new SceneCatalog().Add("BAD", s =>
        {
            var target = s.Root("Target");
            target.AddComponent<Probe>();
            var button = s.Root("Button").AddComponent<Button>();
            // The target does have a Probe, so only the operation name can make the binding fail.
            s.OnClick<Probe>(button, target, "ChangeNothing7");
        });
        using var world = new TestWorld(scenes);
        var e = Assert.Throws<SceneBuildException>(() => world.Engine.SceneLoader.Start("BAD"));
        Assert.Contains("ChangeNothing7", e.Message);
    }

    [Fact]
    public void AnErrorInACallbackIsLoggedAndTheFrameGoesOn()
    {
        var journal = new List<string>();
        using var world = TestWorld.WithScene(s =>
        {
            s.Root("Bad").AddComponent<Faulty>();
            s.Root("Good").AddComponent(new Probe { Journal = journal, Tag = "g" });
        });
        world.Frame();
        Assert.Contains("g.frame1", journal);
        // One log line has to carry both the callback's name and the exception's message.
        Assert.Contains(world.Log.Lines, l => l.Contains("Faulty.OnFirstFrame") && l.Contains("broken"));
    }

    public sealed class Faulty : Component
    {
        private void OnFirstFrame() => throw new InvalidOperationException("broken");
    }
}

internal static class ProbeExtensions
{
    /// <summary>
    /// Valid only while the probe's object belongs to an engine, as it does while a routine runs.
    /// </summary>
    public static Engine Engine(this Probe p) => p.Object.Engine!;
}
