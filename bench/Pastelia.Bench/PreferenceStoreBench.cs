using BenchmarkDotNet.Attributes;
using Pastelia.Platform;

namespace Pastelia.Bench;

/// <summary>
/// An outfit save (31 keys written, each its own commit; target under 2 ms) and a preview
/// refresh (1,550 keys read from memory; target under 0.1 ms), on a real file in a temporary folder.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBench
{
    private const int OutfitKeys = 31;
    private const int PreviewKeys = 1550;

    private readonly BenchStore _temp = new();
    private string[] _outfitKeys = [];
    private string[] _previewKeys = [];
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _outfitKeys = Enumerable.Range(0, OutfitKeys).Select(i => $"hair_main{i}").ToArray();
        // Fifty saved outfits of 31 keys each, as the gallery previews them.
        _previewKeys = Enumerable.Range(0, PreviewKeys).Select(i => $"save{i / OutfitKeys}_{i % OutfitKeys}").ToArray();
        for (int i = 0; i < _previewKeys.Length; i++) _temp.Store.SetInt(_previewKeys[i], i);
    }

    [GlobalCleanup]
    public void Cleanup() => _temp.Dispose();

    [Benchmark]
    public void SaveOutfit()
    {
        // A new value every round, so every write really changes the row.
        int round = ++_round;
        for (int i = 0; i < _outfitKeys.Length; i++) _temp.Store.SetInt(_outfitKeys[i], round + i);
    }

    [Benchmark]
    public int RefreshPreview()
    {
        int sum = 0;
        for (int i = 0; i < _previewKeys.Length; i++) sum += _temp.Store.GetInt(_previewKeys[i]);
        return sum;
    }
}
