/*
 * Times one engine frame, and one lookup by name, over a generated scene of 130 screens of which
 * five are active. Setup builds the scene once, and both benchmarks then share that engine and its
 * stepped clock.
 */
using BenchmarkDotNet.Attributes;
using Pastelia.Platform;

namespace Pastelia.Bench;

/// <summary>The frame loop and find-by-name over a world as large as the game's biggest scene.</summary>
[MemoryDiagnoser]
public class EngineBench
{
    private readonly BenchStore _temp = new();
    private Engine _engine = null!;
    private readonly SteppedClock _clock = new();

    public sealed class Ticker : Component
    {
        public int Frames;
        private void OnFrame() => Frames++;
    }

    [GlobalSetup]
    public void Setup()
    {
        // 130,000 objects: 130 screens of 1,000; 5 screens (5,000 objects) shown; 500 per-frame callbacks.
        var scenes = new SceneCatalog().Add("BIG", s =>
        {
            for (int screen = 0; screen < 130; screen++)
            {
                var root = s.Root($"Screen{screen}");
                root.SetActive(screen < 5);
                for (int g = 0; g < 10; g++)
                {
                    var group = root.CreateChild($"Group{screen}_{g}");
                    for (int i = 0; i < 99; i++)
                    {
                        var o = group.CreateChild($"Item{screen}_{g}_{i}");
                        // Five screens of ten groups with ten tickers each make the 500 callbacks.
                        if (screen < 5 && g < 10 && i < 10) o.AddComponent<Ticker>();
                    }
                }
            }
        });
        _engine = new Engine(_temp.Store, _temp.Log, _clock, scenes);
        _engine.SceneLoader.Start("BIG");
        // The first frame runs here, so anything the engine does once after a start stays out of
        // the timings.
        _engine.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _temp.Dispose();

    [Benchmark]
    public void OneFrame()
    {
        // The stepped clock is moved by hand, so each measured frame sees a sixtieth of a second
        // pass.
        _clock.Advance(1 / 60.0);
        _engine.RunFrame();
    }

    [Benchmark]
    public SceneObject? FindByName() => _engine.Find("Item3_7_42");
}
