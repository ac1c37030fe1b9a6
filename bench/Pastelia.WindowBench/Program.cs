/*
 * Starts the game and a bare raylib program as child processes, round by round, and prints the
 * medians of their times and the ratios between them. With "bare-start", "bare-frames" or
 * "art-cache" this assembly is itself such a child, doing one job and printing one line; otherwise
 * SideBySide.Run is the parent. The parent knows its children only by their output, which Launch
 * collects and the regular expressions search, so a printed line and its expression must change
 * together. The first start of each build fills the data folder that its later, warm starts depend
 * on.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Pastelia.Content.Art;
using Raylib_cs;

// The window program measured side by side with a bare raylib program of the same package
// version, in one run under one display:
//   warm start:  launch to the title's first frame, and to the first frame of "MAIN", art cache
//                present / a bare window's first frame (the game run from its own build output);
//   main frame:  a steady frame of "MAIN" at 1280x720 / a bare frame of three full-screen textures;
//   art cache:   the first start's drawing of the wardrobe cache on 8 cores / on 1, and its peak memory.
// Run under a display: xvfb-run -a -s "-screen 0 1280x800x24" dotnet run -c Release --project bench/Pastelia.WindowBench
// [-- --rounds N] [--before OTHER/Pastelia.Desktop.dll] (another build measured in the same rounds).
// The machine's other load moves single figures; the ratios of one run are what to compare.
return args switch
{
    ["bare-start"] => Bare.Start(),
    ["bare-frames", var n] => Bare.Frames(int.Parse(n, CultureInfo.InvariantCulture)),
    ["art-cache", var folder] => ArtCache(folder),
    _ => SideBySide.Run(args),
};

// Run as a child with a folder that does not exist yet, so that the cache is drawn and not found.
// CacheLine reads the seconds from the printed line.
static int ArtCache(string folder)
{
    var watch = Stopwatch.StartNew();
    SpriteBank.Load(folder).Dispose();
    // ProcessorCount follows the affinity set by taskset, so a child pinned to one core prints 1.
    // Processor time over elapsed time gives the cores kept busy: 12 s of work in 2 s is 6.0.
    Console.WriteLine(FormattableString.Invariant(
        $"art cache {watch.Elapsed.TotalSeconds:F3} s on {Environment.ProcessorCount} cores ({Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds / watch.Elapsed.TotalSeconds:F1} cores busy on average), peak {SideBySide.PeakMegabytes():F0} MB"));
    return 0;
}

/// <summary>The bare raylib program: the same window flags as the game, nothing of the game.</summary>
internal static class Bare
{
    private static void Open()
    {
        // The log level and the flags go before InitWindow, which reads the flags as it creates
        // the window and would otherwise log its start-up messages to the output.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "bare");
    }

    public static int Start()
    {
        Open();
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.White);
        Raylib.EndDrawing();
        // EndDrawing has swapped the buffers by now, so the line stands for a presented frame. Run
        // looks for this text, and closing the window falls outside the measured time.
        Console.WriteLine("bare: first frame");
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Three alpha-blended full-screen textures a frame, timed like the game's steady frames.</summary>
    public static int Frames(int frames)
    {
        Open();
        // Zero means no frame limit in raylib.
        Raylib.SetTargetFPS(0);
        var textures = new Texture2D[3];
        // Each gradient ends at alpha 220, so even the first, which begins opaque, has translucent
        // pixels to blend.
        Color[] from = [new(253, 238, 244, 255), new(238, 232, 250, 200), new(232, 246, 244, 160)];
        for (int i = 0; i < textures.Length; i++)
        {
            var image = Raylib.GenImageGradientLinear(1280, 720, 45 * i, from[i], new Color(255, 250, 252, 220));
            textures[i] = Raylib.LoadTextureFromImage(image);
            // The pixels are in the texture by now; the image is native memory that the garbage
            // collector does not free.
            Raylib.UnloadImage(image);
        }
        // A quarter of the frames, at most 30, go untimed: 400 frames leave 370 timed, 40 leave
        // 30.
        int warmUp = Math.Min(30, frames / 4);
        var watch = new Stopwatch();
        for (int f = 1; f <= frames; f++)
        {
            // Started at the top of the first timed frame, so the watch spans exactly the number
            // of frames it is divided by below.
            if (f == warmUp + 1) watch.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.White);
            foreach (var t in textures) Raylib.DrawTexture(t, 0, 0, Color.White);
            Raylib.EndDrawing();
        }
        watch.Stop();
        double ms = watch.Elapsed.TotalMilliseconds / (frames - warmUp);
        Console.WriteLine(FormattableString.Invariant($"bare: {frames - warmUp} timed frames; frame {ms:F2} ms"));
        // Textures go before the window, because closing it destroys the graphics context they
        // belong to.
        foreach (var t in textures) Raylib.UnloadTexture(t);
        Raylib.CloseWindow();
        return 0;
    }
}

internal static partial class SideBySide
{
    private const int Frames = 400;

    /// <summary>
    /// Returns 2 for an unknown option or a missing display and 0 after a full run; a child that
    /// fails ends the run with an exception, after the folder is removed.
    /// </summary>
    public static int Run(string[] args)
    {
        int rounds = 5;
        var programs = new List<(string Name, string Dll)> { ("game", GameProgram()) };
        for (int a = 0; a + 1 < args.Length; a += 2)
        {
            if (args[a] == "--rounds") rounds = int.Parse(args[a + 1], CultureInfo.InvariantCulture);
            else if (args[a] == "--before") programs.Add(("before", Path.GetFullPath(args[a + 1])));
            else
            {
                Console.Error.WriteLine($"window bench: unknown option {args[a]}");
                return 2;
            }
        }
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.Error.WriteLine("window bench: needs a display (run it under xvfb-run)");
            return 2;
        }
        // A new name each run, so the first start below finds no art cache.
        string root = Path.Combine(Path.GetTempPath(), "pastelia-windowbench-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var (name, dll) in programs)
            {
                // Has to come before the rounds: it fills this build's data folder, without which
                // their starts would not be warm. The peak prints as NaN where /usr/bin/time is
                // missing.
                var cold = Launch(Game(dll, Path.Combine(root, name), "--frames", "1"), "pastelia: running scene", timeWrapper: true);
                Console.WriteLine(FormattableString.Invariant($"{name}: first start (art cache drawn): {cold.Seconds:F2} s to the first frame, peak {cold.PeakMegabytes:F0} MB"));
            }

            var bareStart = new List<double>();
            var bareFrame = new List<double>();
            // One list per build, at the same index as in programs.
            var gameStart = programs.Select(_ => new List<double>()).ToArray();
            var titleStart = programs.Select(_ => new List<double>()).ToArray();
            var gameFrame = programs.Select(_ => new List<double>()).ToArray();
            var switches = programs.Select(_ => new List<double>()).ToArray();
            string frames = Frames.ToString(CultureInfo.InvariantCulture);
            // Bare and game launches alternate within a round, so a slow spell of the machine
            // falls on both sides of the ratio.
            for (int i = 0; i < rounds; i++)
            {
                bareStart.Add(Launch(Self("bare-start"), "bare: first frame").Seconds);
                for (int p = 0; p < programs.Count; p++)
                {
                    // Written out because Game always asks for "MAIN". The longer mark makes the
                    // launch fail if a scene other than the title comes up.
                    titleStart[p].Add(Launch(["dotnet", programs[p].Dll, "--data-dir", Path.Combine(root, programs[p].Name), "--frames", "1"], "pastelia: running scene TITLE").Seconds);
                    gameStart[p].Add(Launch(Game(programs[p].Dll, Path.Combine(root, programs[p].Name), "--frames", "1"), "pastelia: running scene").Seconds);
                }
                bareFrame.Add(FrameMs(Launch(Self("bare-frames", frames), null).Output));
                for (int p = 0; p < programs.Count; p++)
                {
                    var game = Launch(Game(programs[p].Dll, Path.Combine(root, programs[p].Name), "--frames", frames), null);
                    gameFrame[p].Add(FrameMs(game.Output));
                    // Optional, unlike the frame time: a build that prints no switch count leaves
                    // its list empty, and the report skips that line.
                    if (SwitchLine().Match(game.Output) is { Success: true } m) switches[p].Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
                }
            }
            for (int p = 0; p < programs.Count; p++)
            {
                string name = programs[p].Name;
                Report($"{name}: warm start to the title's first frame, s", titleStart[p], bareStart, name, "bare window");
                Report($"{name}: warm start to the first frame of MAIN, s", gameStart[p], bareStart, name, "bare window");
                Report($"{name}: frame at 1280x720, ms", gameFrame[p], bareFrame, "MAIN", "three full-screen textures");
                if (switches[p].Count > 0) Console.WriteLine(FormattableString.Invariant($"  texture switches in a frame of MAIN: {Median(switches[p]):F0}"));
            }

            // The art cache of each build (a bench program beside the other build's game measures that build's).
            foreach (var (name, dll) in programs)
            {
                string bench = name == "game" ? typeof(SideBySide).Assembly.Location
                    : Path.Combine(Path.GetDirectoryName(dll)!, Path.GetFileName(typeof(SideBySide).Assembly.Location));
                // A build without a bench program beside it is left out of the cache comparison.
                if (!File.Exists(bench)) continue;
                var one = new List<double>();
                var eight = new List<double>();
                string peaks = "";
                // Half the rounds, but at least one: 5 rounds give 2 passes, 1 gives 1.
                for (int i = 0; i < Math.Max(1, rounds / 2); i++)
                {
                    // The folder name holds the core count and the pass, so no child finds a cache
                    // drawn by another.
                    var a = Launch(Pinned("0", ["dotnet", bench, "art-cache", Path.Combine(root, $"{name}-cache1-{i}")]), null);
                    var b = Launch(Pinned("0-7", ["dotnet", bench, "art-cache", Path.Combine(root, $"{name}-cache8-{i}")]), null);
                    one.Add(CacheSeconds(a.Output));
                    eight.Add(CacheSeconds(b.Output));
                    // Overwritten on each pass, so the printed lines are the last pair's, while
                    // the medians cover all passes.
                    peaks = $"{a.Output.Trim()}; {b.Output.Trim()}";
                }
                Console.WriteLine($"{name}: {peaks}");
                Console.WriteLine(FormattableString.Invariant(
                    $"{name}: art cache 1 core {Median(one):F2} s, 8 cores {Median(eight):F2} s (medians of {one.Count}): 8 cores {Median(one) / Median(eight):F2} times as fast as 1"));
            }
            return 0;
        }
        finally
        {
            // A failed delete, or a folder that was never made, must not hide the results or an
            // exception already on its way out.
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void Report(string what, List<double> game, List<double> bare, string gameName, string bareName)
    {
        double g = Median(game), b = Median(bare);
        Console.WriteLine(FormattableString.Invariant(
            $"{what}: {gameName} {g:F3}, {bareName} {b:F3} (medians of {game.Count}): {g / b:F2} times the bare program"));
    }

    /// <summary>
    /// Needs at least one value. An even count averages the middle two: 1, 2, 4, 9 gives 3.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Throws with the whole output when the line is missing, so a changed wording cannot pass as a
    /// figure.
    /// </summary>
    private static double FrameMs(string output) =>
        FrameLine().Match(output) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException("no frame time in:\n" + output);

    private static double CacheSeconds(string output) =>
        CacheLine().Match(output) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException("no art cache time in:\n" + output);

    /// <summary>
    /// Matches "frame 2.41 ms" but not the "370 timed frames" earlier in the same line.
    /// </summary>
    [GeneratedRegex(@"frame ([0-9.]+) ms")]
    private static partial Regex FrameLine();

    [GeneratedRegex(@"art cache ([0-9.]+) s")]
    private static partial Regex CacheLine();

    [GeneratedRegex(@"([0-9]+) texture switches")]
    private static partial Regex SwitchLine();

    /// <summary>
    /// Reads the line that Launch itself has /usr/bin/time print.
    /// </summary>
    [GeneratedRegex(@"peak-rss-kb ([0-9]+)")]
    private static partial Regex PeakLine();

    /// <summary>The program's own build output, compiled ahead of time as players run it.</summary>
    private static string GameProgram() =>
        Path.GetFullPath(typeof(SideBySide).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameProgram").Value!);

    private static List<string> Self(params string[] args) => ["dotnet", typeof(SideBySide).Assembly.Location, .. args];

    private static List<string> Game(string dll, string data, params string[] args) => ["dotnet", dll, "--data-dir", data, "--scene", "MAIN", .. args];

    /// <summary>
    /// taskset takes a list of cores, "0" for one or "0-7" for eight, and the threads the command
    /// starts inherit it.
    /// </summary>
    private static List<string> Pinned(string cpus, List<string> command) => ["taskset", "-c", cpus, .. command];

    /// <summary>
    /// Output holds the lines of both streams in order of arrival; PeakMegabytes is NaN unless the
    /// command ran under /usr/bin/time.
    /// </summary>
    private sealed record Result(double Seconds, string Output, double PeakMegabytes);

    /// <summary>Runs a command to its end; Seconds is from the launch to the line containing
    /// <paramref name="mark"/> (or to the end).</summary>
    private static Result Launch(List<string> command, string? mark, bool timeWrapper = false)
    {
        if (timeWrapper && File.Exists("/usr/bin/time")) command = ["/usr/bin/time", "-f", "peak-rss-kb %M", .. command];
        var info = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command.Skip(1)) info.ArgumentList.Add(a);
        info.Environment["PASTELIA_TARGET_FPS"] = "0";
        var output = new System.Text.StringBuilder();
        // The two streams' handlers can run at once on different threads, and both touch marked
        // and output.
        var gate = new object();
        double marked = -1;
        // Started before the process, so the time includes the launch of dotnet itself.
        var watch = Stopwatch.StartNew();
        using var process = new Process { StartInfo = info };
        DataReceivedEventHandler add = (_, e) =>
        {
            // Null marks the end of a stream.
            if (e.Data is null) return;
            lock (gate)
            {
                if (marked < 0 && mark is not null && e.Data.Contains(mark, StringComparison.Ordinal)) marked = watch.Elapsed.TotalSeconds;
                output.AppendLine(e.Data);
            }
        };
        process.OutputDataReceived += add;
        process.ErrorDataReceived += add;
        process.Start();
        // Both streams are drained as they fill; a full pipe on either would block the child.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Ten minutes. The whole tree is killed because under /usr/bin/time the measured program
        // is a grandchild.
        if (!process.WaitForExit(600_000)) { process.Kill(entireProcessTree: true); throw new TimeoutException(string.Join(' ', command)); }
        // The wait with a time limit can return before the last lines have been delivered; this
        // one also waits for both streams to end, so the text below is complete.
        process.WaitForExit();
        double end = watch.Elapsed.TotalSeconds;
        string text;
        lock (gate) text = output.ToString();
        // A mark that never came is a failure even with exit code 0, or the time of the whole run
        // would pass for a start time.
        if (process.ExitCode != 0 || (mark is not null && marked < 0))
            throw new InvalidOperationException($"{string.Join(' ', command)} failed ({process.ExitCode}):\n{text}");
        double peak = PeakLine().Match(text) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) / 1024 : double.NaN;
        return new Result(marked >= 0 ? marked : end, text, peak);
    }

    /// <summary>This process's peak resident memory, in MB.</summary>
    public static double PeakMegabytes()
    {
        // The kernel gives the figure in kB: "VmHWM: 204800 kB" is cut after the colon, its first
        // word is taken, and 204800 / 1024 gives 200 MB.
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return double.NaN;
    }
}
