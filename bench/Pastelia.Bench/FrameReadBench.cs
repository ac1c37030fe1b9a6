using BenchmarkDotNet.Attributes;
using Pastelia.Hosting;
using Pastelia.Platform;
using Pastelia.Testbed;

namespace Pastelia.Bench;

/// <summary>
/// A photo of a 1280x720 frame (target under 20 ms): the managed copy of the frame into an RGB
/// picture (from the headless host's RGBA frame, and from a frame as GL reads the window's:
/// BGRA, bottom row first), its PNG encoding for the gallery, and the headless host's software
/// frame. The window's screen read itself is timed by the program under Xvfb (its --screenshot
/// line) and the photo's frames by the "photo" run.
/// </summary>
[MemoryDiagnoser]
public class FrameReadBench
{
    private HeadlessHost _host = null!;
    private RgbImage _picture = null!;
    private readonly GlFrame _glFrame = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new SceneCatalog().Add("TESTBED", TestbedScene.Build));
        _host.Start("TESTBED");
        _host.Step();
        _picture = new RgbImage(_host.Width, _host.Height);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int ReadFrameIntoRgb()
    {
        _host.Engine.Services.Capture.Read(_picture, 0, 0, _picture.Width, _picture.Height);
        return _picture.Rgb[0];
    }

    [Benchmark]
    public int ReadGlFrameIntoRgb()
    {
        _glFrame.Read(_picture, 0, 0, _picture.Width, _picture.Height);
        return _picture.Rgb[0];
    }

    [Benchmark]
    public int EncodePng() => PngFile.Encode(_picture).Length;

    [Benchmark]
    public void DrawSoftwareFrame() => _host.Step();

    /// <summary>A 1280x720 frame in the window's read order.</summary>
    private sealed class GlFrame : ScreenCapture
    {
        private readonly byte[] _bytes = Enumerable.Range(0, 1280 * 720 * 4).Select(i => (byte)(i * 7)).ToArray();
        public override int Width => 1280;
        public override int Height => 720;
        protected override FrameLayout Layout => FrameLayout.Bgra | FrameLayout.BottomRowFirst;
        protected override ReadOnlySpan<byte> ReadFrame() => _bytes;
    }
}
