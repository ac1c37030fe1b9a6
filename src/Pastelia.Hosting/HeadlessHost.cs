using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Hosting;

/// <summary>
/// Runs the game's engine without a window: frames on a stepped clock, a scripted pointer and
/// keyboard (through the engine's input queue), and a software-drawn frame that photos read.
/// Every rule and screen of the game can be driven and looked at this way.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameTime = 1 / 60.0;
    private readonly bool _ownsFolder;
    private readonly TextRasterizer _text;
    private readonly SoftwareRenderer _renderer;
    private readonly DrawList _drawList = new();
    private readonly SKBitmap _frame;

    /// <param name="dataFolder">Store, log and pictures; a temporary folder (removed on dispose) when null.</param>
    /// <param name="width">Frame width in pixels; the canvas is fitted into it as in a window.</param>
    public HeadlessHost(SceneCatalog scenes, string? dataFolder = null, int width = 1280, int height = 720)
    {
        _ownsFolder = dataFolder is null;
        DataFolder = Path.GetFullPath(dataFolder ?? Path.Combine(Path.GetTempPath(), "pastelia-headless-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(DataFolder);
        Log = new DebugLog(toStandardError: false);
        Store = PreferenceStore.Open(DataFolder, Log);
        Engine = new Engine(Store, Log, Clock, scenes);
        _text = new TextRasterizer(Log);
        _renderer = new SoftwareRenderer(_text);
        _frame = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Gallery = new PngGallery(PicturesFolder.Resolve(DataFolder), Log);
        var browser = new Browser(Log, info => OpenedLinks.Add(info.ArgumentList[0]));
        Engine.Services.Capture = new FrameCapture(this);
        Engine.Services.Gallery = Gallery;
        Engine.Services.OpenLink = browser.Open;
        Shell = ShellServices.Install(Engine, Clipboard.Add);
        Engine.Draw = DrawFrame;
    }

    public string DataFolder { get; }
    public SteppedClock Clock { get; } = new();
    public DebugLog Log { get; }
    public PreferenceStore Store { get; }
    public Engine Engine { get; }
    public PngGallery Gallery { get; }

    /// <summary>Addresses handed to the system's opener (none is really opened here).</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>Texts put on the clipboard, in order.</summary>
    public List<string> Clipboard { get; } = [];

    /// <summary>The share sheet and the house banners.</summary>
    public ShellServices Shell { get; }

    /// <summary>Whether frames are drawn; a rules-only test may turn it off for speed.</summary>
    public bool DrawFrames { get; set; } = true;

    /// <summary>The commands of the last frame drawn.</summary>
    public DrawList DrawList => _drawList;

    /// <summary>The last frame drawn, in pixels.</summary>
    public SKBitmap Frame => _frame;

    public int Width => _frame.Width;
    public int Height => _frame.Height;

    /// <summary>Starts a scene at once (before the first frame).</summary>
    public void Start(string scene) => Engine.SceneLoader.Start(scene);

    /// <summary>Runs one frame <paramref name="seconds"/> after the previous one (the first runs at 0).</summary>
    public void Step(double seconds = FrameTime)
    {
        if (Engine.Time.Frame > 0) Clock.Advance(seconds);
        Engine.RunFrame();
    }

    public void Steps(int frames, double seconds = FrameTime)
    {
        for (int i = 0; i < frames; i++) Step(seconds);
    }

    /// <summary>Presses and releases at a canvas point in two frames, as a finger or a mouse does.</summary>
    public void Click(float x, float y)
    {
        Engine.Input.PointerMove(x, y);
        Engine.Input.PointerDown(x, y);
        Step();
        Engine.Input.PointerUp(x, y);
        Step();
    }

    /// <summary>Types text into the focused field and runs a frame.</summary>
    public void Type(string text)
    {
        Engine.Input.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Engine.Input.Press(key);
        Step();
    }

    /// <summary>Wheel notches at a canvas point (positive scrolls towards the start).</summary>
    public void Wheel(float x, float y, float notches)
    {
        Engine.Input.PointerMove(x, y);
        Engine.Input.Wheel(notches);
        Step();
    }

    /// <summary>The colour of the last frame at a canvas point.</summary>
    public SKColor PixelAt(float x, float y)
    {
        var fit = CanvasFit.For(Width, Height);
        return _frame.GetPixel((int)(fit.OffsetX + x * fit.Scale), (int)(fit.OffsetY + y * fit.Scale));
    }

    /// <summary>The last frame as an RGB picture.</summary>
    public RgbImage ReadFrame() => Engine.Services.Capture.Read();

    /// <summary>Writes the last frame as a PNG file.</summary>
    public void SaveFrame(string path)
    {
        var image = ReadFrame();
        File.WriteAllBytes(path, PngFile.Encode(image));
        image.Release();
    }

    private void DrawFrame(Engine engine)
    {
        if (!DrawFrames) return;
        _drawList.Build(engine);
        _renderer.Render(_drawList, _frame);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _text.Dispose();
        _frame.Dispose();
        Store.Dispose();
        Log.Dispose();
        if (_ownsFolder) try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }

    private sealed class FrameCapture(HeadlessHost host) : ScreenCapture
    {
        public override int Width => host._frame.Width;
        public override int Height => host._frame.Height;

        // The frame is opaque, so its premultiplied bytes are the colours themselves.
        protected override ReadOnlySpan<byte> ReadFrame() => host._frame.GetPixelSpan();
    }
}
