/*
 * Follows SceneLoader's background loads from start to activation, cancellation or failure. The
 * scenes MAIN and SECOND go through Build, which runs on the load's thread, makes one object,
 * waits at _gate and then makes another, so a test can hold a load half built. Tests start from
 * the LOADING scene, release a load with AllowActivation and run frames on the test thread, where
 * scene changes take effect. Waiting for the build with Built comes before the frames that should
 * activate it, or the outcome would depend on timing.
 */
using Pastelia.Platform;

namespace Pastelia.Tests.Platform;

/// <summary>The life of a background load: one in flight, ended by a scene change or another load, failures told at once.</summary>
public sealed class BackgroundLoadTests : IDisposable
{
    /// <summary>
    /// Open from the start, so builds run straight through; a test that needs a half-built scene
    /// resets it before loading.
    /// </summary>
    private readonly ManualResetEventSlim _gate = new(true);
    /// <summary>
    /// Filled from the build threads, hence the lock in Build. The number of entries tells how
    /// often a scene was really built.
    /// </summary>
    private readonly List<string> _builds = [];
    private readonly List<bool> _onPool = [];
    private readonly TestWorld _world;

    public BackgroundLoadTests()
    {
        var scenes = new SceneCatalog()
            .Add("LOADING", s => s.Root("Bar"))
            .Add("OTHER", s => s.Root("Other"))
            .Add("MAIN", s => Build(s, "Main"))
            .Add("SECOND", s => Build(s, "Second"))
            .Add("BROKEN", s => { s.Root("Half"); throw new InvalidOperationException("no pictures"); })
            .Add("BADSTART", s =>
            {
                // The failing component comes first, so Good is created only if the error before
                // it does not stop the rest.
                s.Root("Bad").AddComponent<BrokenCreation>();
                s.Root("Good").AddComponent<Creation>();
            });
        _world = new TestWorld(scenes);
        _world.Engine.SceneLoader.Start("LOADING");
        _world.Frame();
    }

    private void Build(SceneBuilder s, string root)
    {
        lock (_builds) { _builds.Add(root); _onPool.Add(Thread.CurrentThread.IsThreadPoolThread); }
        // Announces two objects, so the first Made lifts Progress above 0 while the build waits at
        // the gate.
        s.Expect(2);
        s.Root(root); s.Made();
        _gate.Wait();
        s.Root(root + "2"); s.Made();
    }

    public sealed class Creation : Component
    {
        public bool Made;
        private void OnCreate() => Made = true;
    }

    public sealed class BrokenCreation : Component
    {
        private void OnCreate() => throw new InvalidOperationException("broken");
    }

    private SceneLoader Loader => _world.Engine.SceneLoader;

    /// <summary>
    /// IsCompleted is also true for a cancelled or failed build, so this waits for the end and not
    /// for success. The limit of ten seconds keeps a hung build from blocking the run.
    /// </summary>
    private static void Built(BackgroundLoad load) =>
        Assert.True(SpinWait.SpinUntil(() => load.Task!.IsCompleted, 10_000), $"the build did not end (progress {load.Progress})");

    /// <summary>
    /// Three frames by default, which gives a late and unwanted activation the time to show itself.
    /// </summary>
    private void Frames(int count = 3)
    {
        for (int i = 0; i < count; i++) _world.Frame();
    }

    [Fact]
    public void ASceneChangeToAnotherSceneEndsTheLoadAndNothingReplacesThatSceneLater()
    {
        _gate.Reset();
        var load = Loader.LoadInBackground("MAIN");
        // Progress above 0 means that the first object is made, so the scene change below hits a
        // build already under way.
        Assert.True(SpinWait.SpinUntil(() => load.Progress > 0, 10_000));
        Loader.Load("OTHER");
        // The gate is still shut during this frame, so the change to OTHER must not wait for the
        // old build.
        Frames(1);
        _gate.Set();
        Built(load);
        Assert.True(load.Task!.IsCanceled);   // the build stopped at its next object
        // Permission given after the cancellation must have no effect.
        load.AllowActivation = true;
        Frames();
        Assert.Equal("OTHER", _world.Engine.SceneName);
        Assert.Null(_world.Engine.Find("Main"));
        Assert.True(load.IsDone);
        Assert.True(load.Cancelled);
        Assert.False(load.Failed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneChangeToTheLoadingSceneTakesTheBuildOverAndNothingReplacesItLater(bool released)
    {
        _gate.Reset();
        var load = Loader.LoadInBackground("MAIN");
        load.AllowActivation = released;
        Assert.True(SpinWait.SpinUntil(() => load.Progress > 0, 10_000));
        Loader.Load("MAIN");
        // The gate opens before the frame because the frame takes over this very build and needs
        // it finished.
        _gate.Set();
        Frames(1);
        Assert.Equal("MAIN", _world.Engine.SceneName);
        // Main2 is made after the gate, so finding it shows that the whole build arrived and not
        // just its first half.
        var running = _world.Engine.Find("Main2");
        Assert.NotNull(running);
        Assert.True(load.IsDone);
        Assert.False(load.Cancelled);
        Assert.Equal(1f, load.Progress);
        load.AllowActivation = true;
        Frames();
        Assert.Same(running, _world.Engine.Find("Main2"));
        // One entry means that the running build was used and no second one was started.
        Assert.Equal(["Main"], _builds);
    }

    [Fact]
    public void ASecondLoadOfAnotherSceneEndsTheFirst()
    {
        var first = Loader.LoadInBackground("MAIN");
        var second = Loader.LoadInBackground("SECOND");
        // No frame has run in between: the first load is ended inside the second call.
        Assert.True(first.IsDone && first.Cancelled);
        // Both are released, so a first load that wrongly lived on would be free to replace the
        // scene.
        first.AllowActivation = second.AllowActivation = true;
        Built(second);
        Frames();
        Assert.Equal("SECOND", _world.Engine.SceneName);
        Assert.True(second.IsDone && !second.Cancelled);
        Assert.Null(_world.Engine.Find("Main"));
    }

    [Fact]
    public void ASecondLoadOfTheSameSceneTakesTheBuildOver()
    {
        _gate.Reset();
        var first = Loader.LoadInBackground("MAIN");
        Assert.True(SpinWait.SpinUntil(() => first.Progress > 0, 10_000));
        var second = Loader.LoadInBackground("MAIN");
        Assert.True(first.IsDone && first.Cancelled);
        _gate.Set();
        Built(second);
        // The first handle lost the build, so releasing it must not activate the scene.
        first.AllowActivation = true;
        Frames();
        Assert.Equal("LOADING", _world.Engine.SceneName);   // the second holder has not released it
        // A build that is finished but held stands at 0.9; the rest comes with activation.
        Assert.Equal(0.9f, second.Progress);
        second.AllowActivation = true;
        Frames(1);
        Assert.Equal("MAIN", _world.Engine.SceneName);
        Assert.Equal(["Main"], _builds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedBuildIsToldAndLoggedInTheNextFrameHeldOrNot(bool released)
    {
        var load = Loader.LoadInBackground("BROKEN");
        load.AllowActivation = released;
        Built(load);
        Frames(1);
        Assert.True(load.Failed);
        Assert.True(load.IsDone && !load.Cancelled);
        Assert.Single(_world.Log.Lines, l => l.Contains("BROKEN") && l.Contains("no pictures"));
        Frames();
        // Three more frames have run, and the failure is still logged just once.
        Assert.Single(_world.Log.Lines);
        Assert.Equal("LOADING", _world.Engine.SceneName);
    }

    [Fact]
    public void ProgressCountsTheBindingsAsWellAsTheObjects()
    {
        using var early = new ManualResetEventSlim(false);
        using var late = new ManualResetEventSlim(false);
        // Counts the bindings that have reached their gate, so the test reads Progress while the
        // build is standing still.
        using var resolving = new SemaphoreSlim(0);
        var scenes = new SceneCatalog().Add("BOUND", s =>
        {
            s.Expect(10);
            for (int i = 0; i < 10; i++) { s.Root($"O{i}"); s.Made(); }
            for (int i = 0; i < 10; i++)
            {
                // Holds the third and the ninth of ten bindings. The variable is declared inside
                // the loop, so each callback keeps its own gate.
                var gate = i == 2 ? early : i == 8 ? late : null;
                s.Later(() => { if (gate is not null) { resolving.Release(); gate.Wait(); } });
            }
        });
        // Declared last and therefore disposed first, before the gates that its build uses.
        using var world = new TestWorld(scenes);
        var load = world.Engine.SceneLoader.LoadInBackground("BOUND");
        Assert.True(resolving.Wait(10_000));
        float atEarly = load.Progress;
        early.Set();
        Assert.True(resolving.Wait(10_000));
        float atLate = load.Progress;
        late.Set();
        Built(load);
        // All ten objects are made by both readings, so the rise between them can come only from
        // the bindings.
        Assert.True(atEarly < atLate && atLate < 0.9f, $"{atEarly} then {atLate}");
        Assert.Equal(0.9f, load.Progress);
    }

    [Fact]
    public void TheBuildRunsOnAThreadOfItsOwn()
    {
        var load = Loader.LoadInBackground("MAIN");
        Built(load);
        // The list holds one entry per build, so this also shows that MAIN was built once.
        Assert.Equal([false], _onPool);
    }

    [Fact]
    public void AnErrorInACreationCallbackOfTheLoadedSceneIsLoggedAndTheSceneStarts()
    {
        var load = Loader.LoadInBackground("BADSTART");
        load.AllowActivation = true;
        Built(load);
        Frames(1);
        Assert.Equal("BADSTART", _world.Engine.SceneName);
        Assert.True(load.IsDone);
        Assert.True(_world.Engine.Find("Good")!.GetComponent<Creation>()!.Made);
        Assert.Contains(_world.Log.Lines, l => l.Contains("BrokenCreation.OnCreate") && l.Contains("broken"));
    }

    public void Dispose()
    {
        // Opened first so that a build still waiting can end. The gate itself is disposed last,
        // after the world whose build may be using it.
        _gate.Set();
        _world.Dispose();
        _gate.Dispose();
    }
}
