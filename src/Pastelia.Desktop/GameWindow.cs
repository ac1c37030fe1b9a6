using System.Diagnostics;
using System.Text;
using Pastelia.Hosting;
using Pastelia.Platform;
using Raylib_cs;

namespace Pastelia.Desktop;

/// <summary>
/// The program's window and frame loop. One pass: the engine runs its frame (its draw hook
/// begins the drawing and draws the world; end-of-frame routines then read what was drawn),
/// the notice and a requested screenshot are drawn or written, the drawing ends (swap and
/// input poll), and the polled input is queued for the next frame.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const float NoticeSeconds = 8;

    private Engine _engine = null!;
    private readonly DebugLog _log;
    private readonly TextRasterizer _text;
    private readonly RaylibRenderer _renderer;
    private readonly RaylibCapture _capture = new();
    private readonly DrawList _drawList = new();
    private readonly StringBuilder _typed = new();
    private readonly List<X11Pointer.Event> _pointer = [];
    private CanvasFit _fit;
    private float _lastX = float.NaN, _lastY = float.NaN;
    private bool _drawing, _timing;

    // Timing of the steady frames (after warm-up), in stopwatch ticks.
    private long _flushTicks, _buildTicks, _submitTicks, _engineTicks, _timedFrames, _switches;

    public GameWindow(Engine engine, DebugLog log, int width, int height) : this(log, width, height) => Attach(engine);

    /// <summary>Opens the window; <see cref="Attach"/> gives it its engine before it runs.</summary>
    public GameWindow(DebugLog log, int width, int height)
    {
        _log = log;
        using (var display = X11Pointer.OpenDisplay())
        {
            if (display is null)
                throw new InvalidOperationException($"cannot open a window: no display can be opened (DISPLAY is \"{Environment.GetEnvironmentVariable("DISPLAY")}\")");
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(width, height, "Pastelia");
        }
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("cannot open a window (is a display available?)");
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        int hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        TargetFps = int.TryParse(Environment.GetEnvironmentVariable("PASTELIA_TARGET_FPS"), out int forced) && forced >= 0 ? forced
            : hz is > 0 and <= 500 ? hz : 60;
        Raylib.SetTargetFPS(TargetFps);
        if (!X11Pointer.Install(out string? unhooked))
            log.Write($"pointer events are read once per frame ({unhooked}): a click shorter than a frame may be lost");
        _text = new TextRasterizer(log);
        _renderer = new RaylibRenderer(_text);
    }

    /// <summary>The engine whose frames this window runs and draws.</summary>
    public void Attach(Engine engine)
    {
        _engine = engine;
        engine.Services.Capture = _capture;
        engine.Draw = Draw;
    }

    public int TargetFps { get; }

    /// <summary>Set when the screenshot asked of <see cref="Run"/> could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Called after every engine frame (the sounds follow their objects here).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Shown in a panel at the top for a few seconds (a preference file set aside, say).</summary>
    public string? Notice { get; set; }

    /// <summary>Runs frames until the window is closed, the game quits or <paramref name="frames"/> have run.</summary>
    /// <param name="screenshot">Where to write the last frame as PNG, or null.</param>
    /// <param name="ready">Called once the first frame is on the screen.</param>
    public void Run(int? frames, string? screenshot, Action? ready = null)
    {
        if (_engine is null) throw new InvalidOperationException("the window has no engine attached");
        long frame = 0;
        long warmUp = frames is { } n ? Math.Min(30, n / 4) : 30;
        var wall = Stopwatch.StartNew();
        TimeSpan steadyStart = TimeSpan.Zero;
        while (true)
        {
            bool closing = Raylib.WindowShouldClose();
            frame++;
            _capture.Frame = frame;
            _timing = frame > warmUp;
            long t0 = Stopwatch.GetTimestamp();
            _engine.RunFrame();
            if (!_drawing) Draw(_engine);
            AfterFrame?.Invoke();
            long t1 = Stopwatch.GetTimestamp();
            if (_timing) { _engineTicks += t1 - t0; _timedFrames++; }
            else steadyStart = wall.Elapsed;
            DrawNotice();
            // Once the first frame is up, so that it is not kept waiting.
            if (frame == 2) _capture.WarmUp();
            bool last = closing || _engine.QuitRequested || frame >= frames;
            if (last && screenshot is not null) WriteScreenshot(screenshot);
            Raylib.EndDrawing();
            _drawing = false;
            if (frame == 1) ready?.Invoke();
            if (last) break;
            QueueInput();
        }
        if (frames is not null && _timedFrames > 0) ReportTiming(wall.Elapsed - steadyStart);
    }

    private void Draw(Engine engine)
    {
        Raylib.BeginDrawing();
        _drawing = true;
        _fit = CanvasFit.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        long t0 = Stopwatch.GetTimestamp();
        _drawList.Build(engine);
        long t1 = Stopwatch.GetTimestamp();
        _renderer.Draw(_drawList, _fit);
        if (!_timing) return;
        _buildTicks += t1 - t0;
        _submitTicks += _renderer.LastSubmitTicks;
        _flushTicks += _renderer.LastFlushTicks;
        _switches += _renderer.TextureSwitches;
    }

    private void DrawNotice()
    {
        if (Notice is null) return;
        // The 8 seconds run on the engine's RealTime clock. The notice is solid until the last
        // second and then fades: at 7.25 the strength is 0.75.
        float age = (float)_engine.Time.RealTime;
        if (age > NoticeSeconds) { Notice = null; return; }
        _renderer.DrawNotice(Notice, _fit, Math.Clamp(NoticeSeconds - age, 0, 1));
    }

    private void WriteScreenshot(string path)
    {
        _capture.Forget();
        var watch = Stopwatch.StartNew();
        var image = _capture.Read();
        var readTime = watch.Elapsed;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, PngFile.Encode(image));
            Console.WriteLine($"pastelia: screenshot {path} ({image.Width}x{image.Height}, photo read in {readTime.TotalMilliseconds:F1} ms, of which the screen {_capture.LastReadTime.TotalMilliseconds:F1} ms)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailed = true;
            string why = Directory.Exists(path) ? "it is a folder" : e.Message;
            Console.Error.WriteLine($"pastelia: cannot write the screenshot {path}: {why}");
            _log.Write($"cannot write the screenshot {path}: {why}");
        }
        finally { image.Release(); }
    }

    private void QueueInput()
    {
        var input = _engine.Input;
        var fit = CanvasFit.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (X11Pointer.Installed) QueueRecordedPointer(input, fit);
        else QueuePolledPointer(input, fit);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Wheel(wheel);

        _typed.Clear();
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c <= 0x10FFFF && c is < 0xD800 or > 0xDFFF) _typed.Append(char.ConvertFromUtf32(c));
        if (_typed.Length > 0) input.Type(_typed.ToString());

        // Presses come from raylib's queue, so a press and release within one frame are not lost.
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.V && control)
            {
                if (Raylib.GetClipboardText_() is { Length: > 0 } pasted) input.Paste(pasted);
            }
            else if (EditKey(key) is { } edit) input.Press(edit);
        }
        // Held keys repeat.
        foreach (var key in Repeating)
            if (Raylib.IsKeyPressedRepeat(key) && EditKey(key) is { } edit) input.Press(edit);
    }

    /// <summary>Every move, press and release since the last frame, in order (X reports window pixels).</summary>
    private void QueueRecordedPointer(InputQueue input, CanvasFit fit)
    {
        _pointer.Clear();
        X11Pointer.Drain(_pointer);
        foreach (var e in _pointer)
        {
            var (x, y) = fit.ToCanvas(e.X, e.Y);
            switch (e.Kind)
            {
                case X11Pointer.Kind.Move: MoveTo(input, x, y); break;
                case X11Pointer.Kind.Down: MoveTo(input, x, y); input.PointerDown(x, y); break;
                case X11Pointer.Kind.Up: MoveTo(input, x, y); input.PointerUp(x, y); break;
            }
        }
    }

    /// <summary>The pointer as raylib read it this frame: a press and release between two frames are not seen.</summary>
    private void QueuePolledPointer(InputQueue input, CanvasFit fit)
    {
        var mouse = Raylib.GetMousePosition();
        float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        var (x, y) = fit.ToCanvas(mouse.X * sx, mouse.Y * sy);
        MoveTo(input, x, y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(x, y);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(x, y);
    }

    private void MoveTo(InputQueue input, float x, float y)
    {
        if (x == _lastX && y == _lastY) return;
        input.PointerMove(x, y);
        _lastX = x;
        _lastY = y;
    }

    /// <summary>
    /// These four repeat while held; the other edit keys act once per press.
    /// </summary>
    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right];

    /// <summary>
    /// Maps raylib keys to the engine's edit keys; null means the key is not one, and callers drop
    /// it.
    /// </summary>
    private static Key? EditKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Backspace => Platform.Key.Backspace,
        KeyboardKey.Delete => Platform.Key.Delete,
        KeyboardKey.Left => Platform.Key.Left,
        KeyboardKey.Right => Platform.Key.Right,
        KeyboardKey.Home => Platform.Key.Home,
        KeyboardKey.End => Platform.Key.End,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Platform.Key.Enter,
        KeyboardKey.Escape => Platform.Key.Escape,
        _ => null,
    };

    private void ReportTiming(TimeSpan steady)
    {
        double ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / _timedFrames;
        double frameMs = steady.TotalMilliseconds / _timedFrames;
        string line = FormattableString.Invariant(
            $"pastelia: {_timedFrames} timed frames: draw list {ms(_buildTicks):F3} ms + raylib submit {ms(_submitTicks):F3} ms, then GL batch flush {ms(_flushTicks):F3} ms; whole engine frame {ms(_engineTicks):F3} ms; frame {frameMs:F2} ms = {1000 / frameMs:F1} fps (target {TargetFps}); {_switches / _timedFrames} texture switches a frame");
        Console.WriteLine(line);
        _log.Write(line);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _text.Dispose();
        X11Pointer.Uninstall();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
