using BenchmarkDotNet.Attributes;
using Pastelia.Content.Art;
using Pastelia.Content.Scenes;
using Pastelia.Game.Screens;
using Pastelia.Game.Wardrobe;
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.Bench;

/// <summary>
/// The centre slot screen, open in "MAIN": a preview refresh (51 finds, 50 lookups, 1,550 reads and
/// shows) on its own, and with the next frame drawn by the software renderer, where the 50 previews
/// that changed are redrawn. Slot k holds an outfit of its own; between runs the previews go back to
/// the current outfit, so every refresh changes what they show.
/// </summary>
[MemoryDiagnoser]
public class SlotBench
{
    private SpriteBank _bank = null!;
    private HeadlessHost _host = null!;
    private SceneManager _screen = null!;
    private Character[] _previews = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bank = SpriteBank.Load(null);
        _host = new HeadlessHost(GameScenes.Catalog(_bank));
        for (int k = 0; k < 50; k++)
            for (int c = 0; c < Categories.Count; c++)
                _host.Store.SetInt(Categories.Names[c] + k, (k + c) % Categories.ItemCounts[c]);
        _host.Start("MAIN");
        _host.Step();
        var open = _host.Engine.Find("Wardrobecentre")!.FindChild("OpenSlots")!.GetComponent<Button>()!;
        open.Press();
        _host.Steps(2);
        _screen = _host.Engine.Find("SlotScreens")!.GetComponent<SceneManager>()!;
        _previews = Enumerable.Range(1, 50).Select(n => _host.Engine.Find("Girl" + n)!.GetComponent<Character>()!).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _bank.Dispose();
    }

    [Benchmark]
    public void PreviewRefresh() => _screen.GotoNextScenetop();

    [IterationSetup(Target = nameof(RefreshAndNextFrame))]
    public void BackToTheCurrentOutfit()
    {
        foreach (var preview in _previews) preview.LoadSavedDresses();
        _host.Step();
    }

    /// <summary>The refresh and the software-drawn frame after it.</summary>
    [Benchmark]
    public void RefreshAndNextFrame()
    {
        _screen.GotoNextScenetop();
        _host.Step();
    }
}
