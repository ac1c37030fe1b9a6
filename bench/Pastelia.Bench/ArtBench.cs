/*
 * Times drawing the whole wardrobe from scratch against loading it through a cache folder. Setup
 * loads the bank once into a uniquely named temporary folder and disposes it, so the timed loads
 * start from a folder already in use.
 */
using BenchmarkDotNet.Attributes;
using Pastelia.Content.Art;

namespace Pastelia.Bench;

/// <summary>Drawing the whole wardrobe cold, and opening it from the disk cache.</summary>
[MemoryDiagnoser]
public class ArtBench
{
    private string _cache = "";

    [GlobalSetup]
    public void Setup()
    {
        _cache = Path.Combine(Path.GetTempPath(), "pastelia-artbench-" + Guid.NewGuid().ToString("N"));
        SpriteBank.Load(_cache).Dispose();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_cache, recursive: true);

    [Benchmark]
    public int DrawAllCold() => SpriteBank.DrawAll().Length;

    [Benchmark]
    public int OpenFromDiskCache()
    {
        using var bank = SpriteBank.Load(_cache);
        return bank.ItemCount("hair_main");
    }
}
