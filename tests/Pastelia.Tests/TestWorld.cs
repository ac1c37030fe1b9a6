using Pastelia.Platform;

namespace Pastelia.Tests;

/// <summary>An engine on a stepped clock with a real store in a temporary folder.</summary>
public sealed class TestWorld : IDisposable
{
    public const double FrameTime = 1 / 60.0;
    private readonly bool _ownsFolder;

    public TestWorld(SceneCatalog? scenes = null, string? folder = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "pastelia-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Log = new DebugLog(toStandardError: false);
        Store = PreferenceStore.Open(Folder, Log);
        Engine = new Engine(Store, Log, Clock, scenes ?? new SceneCatalog());
    }

    public string Folder { get; }
    public SteppedClock Clock { get; } = new();
    public DebugLog Log { get; }
    public PreferenceStore Store { get; }
    public Engine Engine { get; }

    /// <summary>Builds and starts a scene made by <paramref name="build"/> at once.</summary>
    public static TestWorld WithScene(SceneBuild build, string name = "TEST")
    {
        var world = new TestWorld(new SceneCatalog().Add(name, build));
        world.Engine.SceneLoader.Start(name);
        return world;
    }

    /// <summary>Runs one frame, <paramref name="seconds"/> after the previous one (the first frame runs at 0).</summary>
    public void Frame(double seconds = FrameTime)
    {
        if (Engine.Time.Frame > 0) Clock.Advance(seconds);
        Engine.RunFrame();
    }

    public void Frames(int count, double seconds = FrameTime)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>Runs frames of <paramref name="step"/> seconds until game time reaches <paramref name="gameTime"/>.</summary>
    public void RunUntil(double gameTime, double step = 0.5)
    {
        if (Engine.Time.Frame == 0) Frame();
        while (Engine.Time.GameTime + 1e-9 < gameTime)
            Frame(Math.Min(step, gameTime - Engine.Time.GameTime));
    }

    public void Dispose()
    {
        Store.Dispose();
        Log.Dispose();
        if (_ownsFolder) try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
