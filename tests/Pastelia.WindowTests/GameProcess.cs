using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Pastelia.WindowTests;

/// <summary>The real program, started from its own build output as "dotnet Pastelia.Desktop.dll ..." with
/// its output collected (or the same program with the test scenes added, Pastelia.WindowTestHost.dll).</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    /// <summary>
    /// Guards _output, because the output events arrive on other threads while a test reads the
    /// text.
    /// </summary>
    private readonly object _gate = new();

    private GameProcess(Process process) => _process = process;

    public static string ProgramPath { get; } = Path.GetFullPath(typeof(GameProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameProgram").Value!);

    public static string TestHostPath => Path.Combine(AppContext.BaseDirectory, "Pastelia.WindowTestHost.dll");

    /// <summary>Starts the game's program.</summary>
    public static GameProcess Start(string? display, params string[] args) => Start(ProgramPath, display, null, args);

    /// <summary>Starts the program with the test scenes ("TESTBED", "TESTBED_GIRLS", "TESTBED_SPRITES") added.</summary>
    public static GameProcess StartTestHost(string? display, params string[] args) => Start(TestHostPath, display, null, args);

    /// <summary>The test host with its frame rate held at <paramref name="targetFps"/> (null: the display's).</summary>
    public static GameProcess StartTestHost(string? display, int? targetFps, params string[] args) => Start(TestHostPath, display, targetFps, args);

    private static GameProcess Start(string program, string? display, int? targetFps, string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display is null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        if (targetFps is { } fps) info.Environment["PASTELIA_TARGET_FPS"] = fps.ToString(System.Globalization.CultureInfo.InvariantCulture);
        else info.Environment.Remove("PASTELIA_TARGET_FPS");
        var process = new Process { StartInfo = info };
        var game = new GameProcess(process);
        process.OutputDataReceived += (_, e) => game.Add(e.Data);
        process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Close();
        return game;
    }

    /// <summary>Standard output and error so far.</summary>
    public string Output
    {
        get { lock (_gate) return _output.ToString(); }
    }

    public int Id => _process.Id;

    /// <summary>Waits until a line containing <paramref name="text"/> has been printed.</summary>
    public void WaitFor(string text, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            // The program may print the text and exit between two polls. The wait without a
            // timeout lets the remaining output arrive, and the text is looked for once more
            // before giving up.
            if (_process.HasExited) { _process.WaitForExit(); if (Output.Contains(text, StringComparison.Ordinal)) return; }
            if (_process.HasExited || DateTime.UtcNow > until)
                throw new TimeoutException($"the program did not print \"{text}\"; it printed:\n{Output}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Waits for the program to end and gives its exit code.</summary>
    public int WaitForExit(int seconds = 60)
    {
        if (!_process.WaitForExit(seconds * 1000))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not end within {seconds} s; it printed:\n{Output}");
        }
        // The overload with a timeout can return before the redirected output has been fully
        // delivered; this one waits for the end of both streams, so Output is complete afterwards.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    private void Add(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null) return;
        lock (_gate) _output.AppendLine(line);
    }

    public void Dispose()
    {
        // The process can end between the check and the kill, or may never have started; both give
        // an InvalidOperationException, which is ignored here.
        try { if (!_process.HasExited) _process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
