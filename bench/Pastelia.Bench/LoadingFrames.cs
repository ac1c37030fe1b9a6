/*
 * Measures how evenly frames come while "MAIN" is built in the background, and prints one line of
 * figures. Run does the measuring in its own process: it drives an engine frame by frame, feeds
 * the real time between frame starts to a stepped clock, and stops one frame after the scene has
 * changed. Compare starts this same assembly again with the argument "loading" for each row of
 * Settings, because the runtime reads its garbage collector settings from the environment only
 * when a process starts.
 */
using System.Diagnostics;
using System.Runtime;
using Pastelia.Content.Art;
using Pastelia.Content.Scenes;
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Bench;

/// <summary>
/// The loading screen "STOP", its frames paced at 60 a second on the real clock, while "MAIN" builds behind
/// it, and the frame that lets "MAIN" in. A frame's stall is what a player sees: the time from its
/// start to the next frame's start. "loading" measures this process; "loading-compare" runs it
/// once per garbage collector setting, side by side.
/// </summary>
public static class LoadingFrames
{
    private static readonly (string Name, (string Key, string Value)[] Env)[] Settings =
    [
        ("workstation, concurrent", []),
        ("workstation, not concurrent", [("DOTNET_gcConcurrent", "0")]),
        ("server", [("DOTNET_gcServer", "1")]),
        ("server, not concurrent", [("DOTNET_gcServer", "1"), ("DOTNET_gcConcurrent", "0")]),
    ];

    public static int Compare(int runs)
    {
        string self = typeof(LoadingFrames).Assembly.Location;
        foreach (var (name, env) in Settings)
            for (int r = 0; r < runs; r++)
            {
                var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
                info.ArgumentList.Add(self);
                info.ArgumentList.Add("loading");
                // An inherited value would otherwise leak into the rows that do not set that
                // variable.
                info.Environment.Remove("DOTNET_gcServer");
                info.Environment.Remove("DOTNET_gcConcurrent");
                foreach (var (k, v) in env) info.Environment[k] = v;
                using var p = Process.Start(info)!;
                // Read to the end before waiting: a child blocked on a full pipe would never exit.
                string line = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit();
                Console.WriteLine($"{name,-28} {line}");
            }
        return 0;
    }

    public static int Run()
    {
        string cache = Path.Combine(Path.GetTempPath(), "pastelia-bench-art");
        using var bank = SpriteBank.Load(cache);
        var scenes = GameScenes.Catalog(bank);
        // The draw list is what every host builds from the world; rasterising it is the host's own cost.
        using var temp = new BenchStore();
        var clockStep = new SteppedClock();
        var engine = new Engine(temp.Store, temp.Log, clockStep, scenes);
        var drawList = new DrawList();
        engine.Draw = e => drawList.Build(e);
        engine.SceneLoader.Start(LoadingScene.Name);
        // Garbage left by the setup is collected before the counters are read, so it is not
        // charged to the first frames.
        GC.Collect();

        const double budget = 1 / 60.0;
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        var building = new List<double>();
        double worstCpu = 0, activationCpu = 0, worstPause = 0, activationPause = 0, activation = 0, after = 0, buildEnd = 0, last = 0;
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        var pause = GC.GetTotalPauseDuration();
        string mode = GCSettings.IsServerGC ? "server" : "workstation";
        // Found by its name in text: if the field is renamed, GetField gives null and the loop
        // fails at GetValue.
        var field = typeof(loading_between_scenes).GetField("async_operation", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var loader = engine.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.GetComponent<loading_between_scenes>()).First(c => c is not null)!;
        // NaN until the loader's progress is first seen at 0.9 or more.
        double built = double.NaN;
        for (int frame = 0; frame < 2000; frame++)
        {
            double start = clock.Elapsed.TotalSeconds;
            // Start to start, so the sleep counts too: starts at 1.000 s and 1.025 s give a stall
            // of 25 ms. The scene name is still the one before this frame runs, so the frame that
            // lets "MAIN" in is left out here and reported as the activation.
            if (frame > 0 && engine.SceneName != "MAIN") building.Add(start - last);   // the previous frame's stall
            bool wasMain = engine.SceneName == "MAIN";
            var pauseBefore = GC.GetTotalPauseDuration();
            double cpuBefore = ThreadCpu();
            if (frame > 0) clockStep.Advance(start - last);
            engine.RunFrame();
            last = start;
            double took = clock.Elapsed.TotalSeconds - start;
            // Only frames that begin and end outside "MAIN" count here, while the worst pause on
            // the next line includes the activation frame.
            if (!wasMain && engine.SceneName != "MAIN") worstCpu = Math.Max(worstCpu, ThreadCpu() - cpuBefore);
            if (!wasMain) worstPause = Math.Max(worstPause, (GC.GetTotalPauseDuration() - pauseBefore).TotalSeconds);
            if (double.IsNaN(built) && field.GetValue(loader) is BackgroundLoad { Progress: >= 0.9f }) built = start;
            // The first frame to end in "MAIN" is the activation; the loop then runs one more
            // frame for the "next" figure and stops.
            if (!wasMain && engine.SceneName == "MAIN") { activation = took; buildEnd = start; activationPause = (GC.GetTotalPauseDuration() - pauseBefore).TotalSeconds; activationCpu = ThreadCpu() - cpuBefore; }
            else if (wasMain) { after = took; break; }
            // Sleeps for what is left of the budget: after 6.7 ms of work, about 10 ms. A late
            // frame gets no sleep, and the lost time is not caught up.
            double next = start + budget - clock.Elapsed.TotalSeconds;
            if (next > 0) Thread.Sleep(TimeSpan.FromSeconds(next));
        }
        // The query runs only when it is joined on the next line, which must stay ahead of the
        // sort: afterwards the numbers would be ranks and not frame numbers.
        var worst = building.Select((t, i) => (t, i)).OrderByDescending(x => x.t).Take(5).Select(x => $"#{x.i + 1} {Ms(x.t)}");
        if (Environment.GetEnvironmentVariable("PASTELIA_BENCH_DETAIL") is not null) Console.Error.WriteLine("worst: " + string.Join(", ", worst));
        building.Sort();
        // The list is sorted by now, so a percentile is an index: of 300 stalls, p99 is the one at
        // index 297.
        Console.WriteLine(
            $"{mode}: built in {built:F2} s, {building.Count} frames in {buildEnd:F1} s, stall median {Ms(building[building.Count / 2])} p99 {Ms(building[(int)(building.Count * 0.99)])} max {Ms(building[^1])} (thread cpu max {Ms(worstCpu)}); " +
            $"activation {Ms(activation)} (thread cpu {Ms(activationCpu)}, GC {Ms(activationPause)}), next {Ms(after)}; GCs {GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2}, " +
            $"paused {(GC.GetTotalPauseDuration() - pause).TotalMilliseconds:F0} ms (in one frame {Ms(worstPause)}), heap {GC.GetTotalMemory(false) >> 20} MB, allocated {(GC.GetTotalAllocatedBytes(precise: true) - allocated) >> 20} MB");
        return 0;
    }

    /// <summary>
    /// Must keep the order and size of the C library's timespec with 64-bit fields, since the
    /// native call writes straight into it.
    /// </summary>
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds, Nanoseconds; }

    /// <summary>
    /// Returns 0 on success. ThreadCpu turns anything else into NaN, and Math.Max carries a NaN
    /// through to the printed maximum.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>CPU seconds of the calling thread (the frames' own work, whatever else the machine runs).</summary>
    private static double ThreadCpu() => ClockGetTime(3, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : double.NaN;

    private static string Ms(double seconds) => $"{seconds * 1000:F1} ms";
}
