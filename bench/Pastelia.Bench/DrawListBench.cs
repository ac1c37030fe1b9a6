using BenchmarkDotNet.Attributes;
using Pastelia.Platform;
using Pastelia.Testbed;

namespace Pastelia.Bench;

/// <summary>
/// Building the frame's draw list: 5,000 shown sprites (target: build and submit under 2 ms; the
/// submit is measured by the program under Xvfb), and three cached girls of 31 layers with 100
/// thumbnails, unchanged and with one layer changed per frame.
/// </summary>
[MemoryDiagnoser]
public class DrawListBench
{
    private readonly BenchStore _temp = new();
    private Engine _sprites = null!, _girls = null!;
    private Image _layer = null!;
    private readonly DrawList _list = new();
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneCatalog().Add("SPRITES", TestbedScene.BuildSprites).Add("GIRLS", TestbedScene.BuildGirls);
        _sprites = new Engine(_temp.Store, _temp.Log, new SteppedClock(), scenes);
        _sprites.SceneLoader.Start("SPRITES");
        _girls = new Engine(_temp.Store, _temp.Log, new SteppedClock(), scenes);
        _girls.SceneLoader.Start("GIRLS");
        _layer = _girls.Find("Girl1")!.FindChild("layer7")!.GetComponent<Image>()!;
        _list.Build(_sprites);
    }

    [GlobalCleanup]
    public void Cleanup() => _temp.Dispose();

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
