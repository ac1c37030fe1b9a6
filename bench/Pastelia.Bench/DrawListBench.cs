using BenchmarkDotNet.Attributes;
using Pastelia.Content.Hosting;
using Pastelia.Platform;

namespace Pastelia.Bench;

/// <summary>
/// Building the frame's draw list: 5,000 shown sprites (target: build and submit under 2 ms; the
/// submit is measured by the program under Xvfb), and three cached girls of 31 layers with 100
/// thumbnails, unchanged and with one layer changed per frame.
/// </summary>
[MemoryDiagnoser]
public class DrawListBench
{
    private string _folder = "";
    private DebugLog _log = null!;
    private PreferenceStore _store = null!;
    private Engine _sprites = null!, _girls = null!;
    private Image _layer = null!;
    private readonly DrawList _list = new();
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "pastelia-bench-" + Guid.NewGuid().ToString("N"));
        _log = new DebugLog(toStandardError: false);
        _store = PreferenceStore.Open(_folder, _log);
        var scenes = new SceneCatalog().Add("SPRITES", TestbedScene.BuildSprites).Add("GIRLS", TestbedScene.BuildGirls);
        _sprites = new Engine(_store, _log, new SteppedClock(), scenes);
        _sprites.SceneLoader.Start("SPRITES");
        _girls = new Engine(_store, _log, new SteppedClock(), scenes);
        _girls.SceneLoader.Start("GIRLS");
        _layer = _girls.Find("Girl1")!.FindChild("layer7")!.GetComponent<Image>()!;
        _list.Build(_sprites);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int FiveThousandSprites()
    {
        _list.Build(_sprites);
        return _list.Commands.Length;
    }

    [Benchmark]
    public int ThreeCachedGirlsAndThumbnails()
    {
        _list.Build(_girls);
        return _list.Commands.Length;
    }

    [Benchmark]
    public int ThreeCachedGirlsOneLayerChanged()
    {
        _flip = !_flip;
        _layer.Color = _flip ? new Color4(1, 0.9f, 0.9f, 1) : Color4.White;
        _list.Build(_girls);
        return _list.GroupsRebuilt;
    }
}
