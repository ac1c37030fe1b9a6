/*
 * Times one complete build of the MAIN scene: each call makes a new engine over the shared store,
 * starts the scene and runs a single frame. Setup loads the sprite bank beforehand, so its cost
 * stays out.
 */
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
    private readonly BenchStore _temp = new();

    [GlobalSetup]
    public void Setup()
    {
        _bank = SpriteBank.Load(null);
    }

    [GlobalCleanup]
    public void Cleanup() => _temp.Dispose();

    [Benchmark]
    public int BuildMain()
    {
        var engine = new Engine(_temp.Store, _temp.Log, new SteppedClock(), GameScenes.Catalog(_bank));
        engine.SceneLoader.Start("MAIN");
        engine.RunFrame();
        return engine.Roots.Count;
    }
}
