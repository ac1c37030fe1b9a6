using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Raylib_cs;

namespace Pastelia.Bench;

/// <summary>
/// A warm start of the game to its title's first drawn frame, beside a bare raylib window's first
/// frame (the baseline), each a fresh process started the same way and timed until it prints that
/// its first frame is on the screen. Run under an X display (xvfb-run). The game's data folder is
/// made once, so every measured start finds its art cache and store in place.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 12)]
public class StartBench
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "pastelia-bench-start");

    [GlobalSetup]
    public void Setup() => Start(Game, ["--data-dir", _data, "--scene", "MAIN", "--frames", "2"], "pastelia: running scene");

    [Benchmark(Baseline = true)]
    public void BareRaylibWindow() => Start(Self, ["bare-window"], BareWindow.Ready);

    [Benchmark]
    public void GameToTitle() => Start(Game, ["--data-dir", _data], "pastelia: running scene TITLE");

    private static string Game => typeof(StartBench).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameProgram").Value!;
    private static string Self => typeof(StartBench).Assembly.Location;

    /// <summary>Starts "dotnet program args", waits for the line, then ends the process.</summary>
    private static void Start(string program, string[] args, string line)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } got)
            if (got.Contains(line, StringComparison.Ordinal)) break;
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }
}

/// <summary>The baseline: raylib's window with one cleared frame, opened the way the game opens its own.</summary>
public static class BareWindow
{
    public const string Ready = "bare window: first frame";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Pastelia bench");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(250, 236, 244, 255));
        Raylib.EndDrawing();
        Console.WriteLine(Ready);
        Raylib.CloseWindow();
        return 0;
    }
}
