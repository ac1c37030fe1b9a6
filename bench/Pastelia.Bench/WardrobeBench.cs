using BenchmarkDotNet.Attributes;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Bench;

/// <summary>
/// A preview refresh: slots 0 to 49 loaded into preview girls 1 to 50, each girl with the full
/// wardrobe of 831 items (1,550 reads and 1,550 shows in one frame; target under 2 ms).
/// The girls live in a running scene on a real store in a temporary folder.
/// </summary>
[MemoryDiagnoser]
public class WardrobeBench
{
    private const int Girls = 50;

    private readonly BenchStore _temp = new();
    private Action[] _loads = [];

    [GlobalSetup]
    public void Setup()
    {
        // Each slot holds a different outfit, so every load changes what each girl shows.
        for (int slot = 0; slot < Girls; slot++)
            for (int c = 0; c < Categories.Count; c++)
                _temp.Store.SetInt(Categories.Names[c] + slot, (slot + c) % Categories.ItemCounts[c]);

        var scenes = new SceneCatalog().Add("SLOTS", s =>
        {
            var cells = s.Root("slot cells");
            for (int k = 0; k < Girls; k++)
            {
                var girl = cells.CreateChild($"slot cell {k}").CreateChild($"Girl{k + 1}");
                for (int c = 0; c < Categories.Count; c++)
                {
                    var group = girl.CreateChild(Categories.Names[c]);
                    for (int i = 0; i < Categories.ItemCounts[c]; i++) group.CreateChild($"item {i}");
                }
                girl.AddComponent<Character>();
            }
        });
        var engine = new Engine(_temp.Store, _temp.Log, new RealClock(), scenes);
        engine.SceneLoader.Start("SLOTS");
        engine.RunFrame();

        var girls = Enumerable.Range(1, Girls).Select(k => engine.Find($"Girl{k}")!.GetComponent<Character>()!).ToArray();
        _loads = Enumerable.Range(0, Girls)
            .Select(k => (Action)Delegate.CreateDelegate(typeof(Action), girls[k], $"LoadSavedDresses{k}"))
            .ToArray();
        Refresh();
        if (_temp.Log.Lines.Count > 0) throw new InvalidOperationException(_temp.Log.Lines[0]);
    }

    [GlobalCleanup]
    public void Cleanup() => _temp.Dispose();

    [Benchmark]
    public void Refresh()
    {
        foreach (var load in _loads) load();
    }
}
