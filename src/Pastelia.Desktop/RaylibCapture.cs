using System.Diagnostics;
using System.Runtime.InteropServices;
using Pastelia.Platform;
using Raylib_cs;

namespace Pastelia.Desktop;

/// <summary>
/// Reads the window's frame just drawn. The window loop draws at step 7 of the engine's frame
/// and ends the drawing only after the end-of-frame routines of step 8, so a read from those
/// routines sees exactly the frame drawn: the draw batch is flushed, then the screen is read.
/// One frame is read at most once, however many pictures are made of it.
/// </summary>
/// <remarks>
/// The read calls glReadPixels itself in the framebuffer's own BGRA order, bottom row first, and
/// hands the bytes over as they are (the copy into the picture turns them round): much faster on
/// the software renderer than raylib's LoadImageFromScreen, which is the fallback where no GL
/// library can be found.
/// </remarks>
public sealed unsafe class RaylibCapture : ScreenCapture
{
    private const int GlBgra = 0x80E1, GlUnsignedByte = 0x1401, GlPackAlignment = 0x0D05;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)FindGl("glReadPixels");
    private static readonly delegate* unmanaged<int, int, void> PixelStore = (delegate* unmanaged<int, int, void>)FindGl("glPixelStorei");

    private byte[] _frame = [];
    private FrameLayout _layout;
    private long _readFrame = -1;
    private int _width, _height;

    /// <summary>The frame being drawn, set by the window loop.</summary>
    public long Frame { get; set; }

    /// <summary>How long the last screen read took.</summary>
    public TimeSpan LastReadTime { get; private set; }

    public override int Width => _readFrame == Frame ? _width : Raylib.GetRenderWidth();
    public override int Height => _readFrame == Frame ? _height : Raylib.GetRenderHeight();

    protected override FrameLayout Layout => _layout;

    /// <summary>Reads the frame once and forgets it, so the buffers exist (a picture's among them) and the code is compiled before the first photo.</summary>
    public void WarmUp()
    {
        Release(Read());
        Forget();
    }

    /// <summary>The next read reads the screen again, even within the same frame (after more was drawn).</summary>
    public void Forget() => _readFrame = -1;

    protected override ReadOnlySpan<byte> ReadFrame()
    {
        if (_readFrame == Frame) return _frame;
        var watch = Stopwatch.StartNew();
        Rlgl.DrawRenderBatchActive();
        if (ReadPixels != null && PixelStore != null) ReadDirect();
        else ReadThroughRaylib();
        _readFrame = Frame;
        LastReadTime = watch.Elapsed;
        return _frame;
    }

    private void ReadDirect()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        int length = w * h * 4;
        if (_frame.Length != length) _frame = new byte[length];
        PixelStore(GlPackAlignment, 4);
        fixed (byte* into = _frame) ReadPixels(0, 0, w, h, GlBgra, GlUnsignedByte, into);
        _width = w;
        _height = h;
        _layout = FrameLayout.Bgra | FrameLayout.BottomRowFirst;
    }

    private void ReadThroughRaylib()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int length = image.Width * image.Height * 4;
            if (_frame.Length != length) _frame = new byte[length];
            Marshal.Copy((nint)image.Data, _frame, 0, length);
            _width = image.Width;
            _height = image.Height;
            _layout = FrameLayout.Rgba;
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static nint FindGl(string name)
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var library in names)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var address))
                return address;
        return 0;
    }
}
