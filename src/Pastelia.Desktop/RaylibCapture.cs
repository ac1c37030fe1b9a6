using System.Diagnostics;
using System.Runtime.CompilerServices;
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
/// The read calls glReadPixels itself in the framebuffer's own BGRA order and turns the rows
/// over in managed code: about twice as fast on the software renderer as raylib's
/// LoadImageFromScreen, which is the fallback where no GL library can be found.
/// </remarks>
public sealed unsafe class RaylibCapture : ScreenCapture
{
    private const int GlBgra = 0x80E1, GlUnsignedByte = 0x1401, GlPackAlignment = 0x0D05;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)FindGl("glReadPixels");
    private static readonly delegate* unmanaged<int, int, void> PixelStore = (delegate* unmanaged<int, int, void>)FindGl("glPixelStorei");

    private byte[] _rgba = [];
    private byte[] _raw = [];
    private long _readFrame = -1;
    private int _width, _height;

    /// <summary>The frame being drawn, set by the window loop.</summary>
    public long Frame { get; set; }

    /// <summary>How long the last screen read took.</summary>
    public TimeSpan LastReadTime { get; private set; }

    public override int Width => _readFrame == Frame ? _width : Raylib.GetRenderWidth();
    public override int Height => _readFrame == Frame ? _height : Raylib.GetRenderHeight();

    /// <summary>Reads the frame once and forgets it, so the buffers exist and the code is compiled before the first photo.</summary>
    public void WarmUp()
    {
        var image = Read();
        image.Release();
        Forget();
    }

    /// <summary>The next read reads the screen again, even within the same frame (after more was drawn).</summary>
    public void Forget() => _readFrame = -1;

    protected override ReadOnlySpan<byte> ReadFrame()
    {
        if (_readFrame == Frame) return _rgba;
        var watch = Stopwatch.StartNew();
        Rlgl.DrawRenderBatchActive();
        if (ReadPixels != null && PixelStore != null) ReadDirect();
        else ReadThroughRaylib();
        _readFrame = Frame;
        LastReadTime = watch.Elapsed;
        return _rgba;
    }

    private void ReadDirect()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        int length = w * h * 4;
        if (_raw.Length != length) _raw = new byte[length];
        if (_rgba.Length != length) _rgba = new byte[length];
        PixelStore(GlPackAlignment, 4);
        fixed (byte* raw = _raw) ReadPixels(0, 0, w, h, GlBgra, GlUnsignedByte, raw);
        Flip(_raw, _rgba, w, h);
        _width = w;
        _height = h;
    }

    /// <summary>GL gives the bottom row first in BGRA: turn the rows over and swap red and blue.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Flip(byte[] bgraBottomUp, byte[] rgba, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            var from = MemoryMarshal.Cast<byte, uint>(bgraBottomUp.AsSpan((h - 1 - y) * w * 4, w * 4));
            var to = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan(y * w * 4, w * 4));
            for (int x = 0; x < from.Length && x < to.Length; x++)
            {
                uint p = from[x];
                to[x] = (p & 0x0000FF00u) | ((p & 0x00FF0000u) >> 16) | ((p & 0x000000FFu) << 16) | 0xFF000000u;
            }
        }
    }

    private void ReadThroughRaylib()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int length = image.Width * image.Height * 4;
            if (_rgba.Length != length) _rgba = new byte[length];
            Marshal.Copy((nint)image.Data, _rgba, 0, length);
            _width = image.Width;
            _height = image.Height;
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
