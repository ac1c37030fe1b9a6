using BenchmarkDotNet.Attributes;
using Pastelia.Content.Art;
using Pastelia.Content.Scenes;
using Pastelia.Platform;

namespace Pastelia.Bench;

/// <summary>Building and starting the main scene: three girls of 831 items and three wardrobes.</summary>
[MemoryDiagnoser]
public class MainSceneBench
{
    private SpriteBank _bank = null!;
    private string _folder = "";
    private PreferenceStore _store = null!;
    private DebugLog _log = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bank = SpriteBank.Load(null);
        _folder = Path.Combine(Path.GetTempPath(), "pastelia-mainbench-" + Guid.NewGuid().ToString("N"));
        _log = new DebugLog(toStandardError: false);
        _store = PreferenceStore.Open(_folder, _log);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int BuildMain()
    {
        var engine = new Engine(_store, _log, new SteppedClock(), GameScenes.Catalog(_bank));
        engine.SceneLoader.Start("MAIN");
        engine.RunFrame();
        return engine.Roots.Count;
    }
}
