using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pastelia.WindowTests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY, or an Xvfb started here on a free
/// display number. Under CI a missing Xvfb or xdotool fails the tests; elsewhere they pass with a note.
/// </summary>
public sealed class XServer : IDisposable
{
    private readonly Process? _xvfb;

    public XServer()
    {
        string? missing = Missing("xdotool") ?? Missing("xmodmap");
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (missing is null && string.IsNullOrEmpty(display))
        {
            missing = Missing("Xvfb");
            if (missing is null) (_xvfb, display) = StartXvfb();
            if (display is null) missing = "Xvfb did not start";
        }
        Display = display;
        Unavailable = missing;
    }

    public string? Display { get; }

    /// <summary>Why the window tests cannot run here, or null.</summary>
    public string? Unavailable { get; }

    /// <summary>True when the tests can run; false (outside CI) with a note; throws under CI.</summary>
    public bool Ready(string test)
    {
        if (Unavailable is null) return true;
        string message = $"window test {test} not run: {Unavailable} (install xvfb xdotool x11-xserver-utils)";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) throw new InvalidOperationException(message);
        Console.WriteLine(message);
        return false;
    }

    /// <summary>Runs an X tool against this display and returns its standard output.</summary>
    public string Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = Display;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {stderr.Result}");
        return stdout.Result;
    }

    /// <summary>The id of the game's window (waits for it to appear).</summary>
    public string FindWindow()
    {
        var ids = Run("xdotool", "search", "--sync", "--name", "^Pastelia$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return ids[^1].Trim();
    }

    /// <summary>Presses and releases the left button at a window pixel, held across frames.</summary>
    public void Click(string window, int x, int y) =>
        Run("xdotool", "mousemove", "--window", window, x.ToString(), y.ToString(), "sleep", "0.15",
            "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.1");

    /// <summary>Types text with the keyboard into the focused window.</summary>
    public void Type(string text) => Run("xdotool", "type", "--delay", "40", text);

    public void Key(string key) => Run("xdotool", "key", "--delay", "60", key, "sleep", "0.1");

    /// <summary>Binds each distinct non-ASCII character to a spare keycode, so that typing it arrives exactly.</summary>
    public void BindCharacters(string text)
    {
        var args = new List<string>();
        int code = 150;
        foreach (var rune in text.EnumerateRunes().Where(r => r.Value > 0x7F).Distinct())
        {
            string sym = $"U{rune.Value:X4}";
            args.Add("-e");
            args.Add($"keycode {code++} = {sym} {sym}");
        }
        if (args.Count > 0) Run("xmodmap", args.ToArray());
    }

    /// <summary>Asks the window to close, as its close button does (WM_DELETE_WINDOW).</summary>
    public void Close(string window) => X11.SendDelete(Display!, ulong.Parse(window));

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            // Asked to end, the server removes its lock and socket; killed, it would leave them behind.
            X11.Terminate(_xvfb.Id);
            if (!_xvfb.WaitForExit(5000)) { _xvfb.Kill(); _xvfb.WaitForExit(5000); }
        }
        _xvfb?.Dispose();
    }

    private static bool HeldByLiveServer(int display)
    {
        string lockFile = $"/tmp/.X{display}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{display}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || X11.IsAlive(pid);
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    private static string? Missing(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, tool))) return null;
        return $"{tool} is not installed";
    }

    private static (Process?, string?) StartXvfb()
    {
        for (int n = 90; n < 200; n++)
        {
            // A lock left by a server that died is free: Xvfb takes it over.
            if (HeldByLiveServer(n)) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x800x24", "-noreset", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            var process = Process.Start(info)!;
            process.ErrorDataReceived += (_, _) => { };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until && !process.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (!process.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return (process, $":{n}");
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        return (null, null);
    }

    /// <summary>Just enough of Xlib to send a window the close request a window manager would.</summary>
    private static class X11
    {
        private const int ClientMessage = 33;

        [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(string name);
        [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
        [DllImport("libX11.so.6")] private static extern ulong XInternAtom(nint display, string name, bool onlyIfExists);
        [DllImport("libX11.so.6")] private static extern int XSendEvent(nint display, ulong window, bool propagate, long mask, byte[] ev);
        [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
        [DllImport("libc", EntryPoint = "kill", SetLastError = true)] private static extern int Kill(int pid, int signal);

        public static void Terminate(int pid) => Kill(pid, 15);

        public static bool IsAlive(int pid) => Kill(pid, 0) == 0 || Marshal.GetLastPInvokeError() == 1;

        public static void SendDelete(string displayName, ulong window)
        {
            nint display = XOpenDisplay(displayName);
            if (display == 0) throw new InvalidOperationException($"cannot open display {displayName}");
            try
            {
                // XClientMessageEvent on 64-bit: type, serial, send_event, display, window, message_type, format, data.l[5].
                var ev = new byte[192];
                BitConverter.TryWriteBytes(ev.AsSpan(0), ClientMessage);
                BitConverter.TryWriteBytes(ev.AsSpan(16), 1);
                BitConverter.TryWriteBytes(ev.AsSpan(24), (long)display);
                BitConverter.TryWriteBytes(ev.AsSpan(32), window);
                BitConverter.TryWriteBytes(ev.AsSpan(40), XInternAtom(display, "WM_PROTOCOLS", false));
                BitConverter.TryWriteBytes(ev.AsSpan(48), 32);
                BitConverter.TryWriteBytes(ev.AsSpan(56), XInternAtom(display, "WM_DELETE_WINDOW", false));
                XSendEvent(display, window, false, 0, ev);
                XFlush(display);
            }
            finally { XCloseDisplay(display); }
        }
    }
}
