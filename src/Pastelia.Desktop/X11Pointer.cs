using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pastelia.Desktop;

/// <summary>
/// Every move, press and release of the pointer, in the order X reports them, however many
/// arrive between two frames. raylib reads the button state once per frame, so a press and
/// release between two reads would be lost. GLFW keeps its X connection to itself, but it is
/// the display of the current GLX context; on it we take over the conversion of the pointer's
/// wire events, record each one and hand it on to the converter GLFW relies on, unchanged.
/// </summary>
internal static unsafe class X11Pointer
{
    public enum Kind { Move, Down, Up }

    /// <summary>One event in window pixels.</summary>
    public readonly record struct Event(Kind Kind, int X, int Y);

    private const int ButtonPress = 4, ButtonRelease = 5, MotionNotify = 6;
    private const uint LeftButton = 1;

    // Offsets in Xlib's XButtonEvent / XMotionEvent on 64-bit Linux.
    private const int OffsetX = 64, OffsetY = 68, OffsetButton = 84;

    private static readonly Lock Gate = new();
    private static readonly Queue<Event> Recorded = new();
    private static delegate* unmanaged<nint, nint, nint, int> s_pressConverter, s_releaseConverter, s_motionConverter;
    private static nint s_display;

    /// <summary>True once the events are recorded; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Hooks the current GLX context's display; call on the thread that made the window.</summary>
    public static bool Install(out string? reason)
    {
        reason = null;
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) { reason = "not an X11 desktop"; return false; }
        nint display;
        try { display = glXGetCurrentDisplay(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"no GLX ({e.Message})";
            return false;
        }
        if (display == 0) { reason = "the window has no GLX display"; return false; }
        try
        {
            s_pressConverter = XESetWireToEvent(display, ButtonPress, &OnPress);
            s_releaseConverter = XESetWireToEvent(display, ButtonRelease, &OnRelease);
            s_motionConverter = XESetWireToEvent(display, MotionNotify, &OnMotion);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"no Xlib ({e.Message})";
            return false;
        }
        s_display = display;
        Installed = true;
        return true;
    }

    /// <summary>Gives the converters back to Xlib, before the window (and its connection) closes.</summary>
    public static void Uninstall()
    {
        if (!Installed) return;
        XESetWireToEvent(s_display, ButtonPress, s_pressConverter);
        XESetWireToEvent(s_display, ButtonRelease, s_releaseConverter);
        XESetWireToEvent(s_display, MotionNotify, s_motionConverter);
        Installed = false;
        lock (Gate) Recorded.Clear();
    }

    /// <summary>Moves the events recorded so far, oldest first, into <paramref name="into"/>.</summary>
    public static void Drain(List<Event> into)
    {
        lock (Gate)
            while (Recorded.TryDequeue(out var e)) into.Add(e);
    }

    [UnmanagedCallersOnly]
    private static int OnPress(nint display, nint xevent, nint wire) => Convert(s_pressConverter, Kind.Down, display, xevent, wire);

    [UnmanagedCallersOnly]
    private static int OnRelease(nint display, nint xevent, nint wire) => Convert(s_releaseConverter, Kind.Up, display, xevent, wire);

    [UnmanagedCallersOnly]
    private static int OnMotion(nint display, nint xevent, nint wire) => Convert(s_motionConverter, Kind.Move, display, xevent, wire);

    private static int Convert(delegate* unmanaged<nint, nint, nint, int> converter, Kind kind, nint display, nint xevent, nint wire)
    {
        int kept = converter(display, xevent, wire);
        // The wheel is a press of buttons 4 to 7; raylib counts its notches as they come.
        if (kept == 0 || (kind != Kind.Move && *(uint*)(xevent + OffsetButton) != LeftButton)) return kept;
        var e = new Event(kind, *(int*)(xevent + OffsetX), *(int*)(xevent + OffsetY));
        lock (Gate) Recorded.Enqueue(e);
        return kept;
    }

    /// <summary>
    /// Opens a connection to the X display, or returns null where none can be opened. raylib does
    /// not stop when its window cannot be made (it goes on to set up GL and crashes), so the
    /// program asks first. Keep the connection until the window is open: a server whose last
    /// client leaves resets itself (Xvfb does), and the window would wait for that.
    /// </summary>
    public static IDisposable? OpenDisplay()
    {
        if (!OperatingSystem.IsLinux()) return new Connection(0);
        try
        {
            nint display = XOpenDisplay(0);
            return display == 0 ? null : new Connection(display);
        }
        catch (DllNotFoundException) { return null; }
    }

    private sealed class Connection(nint display) : IDisposable
    {
        private nint _display = display;

        public void Dispose()
        {
            if (_display != 0) XCloseDisplay(_display);
            _display = 0;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, nint, nint, int> XESetWireToEvent(
        nint display, int eventNumber, delegate* unmanaged<nint, nint, nint, int> converter);
}
