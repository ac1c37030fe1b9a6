using System.Diagnostics;
using System.Globalization;
using Pastelia.Desktop;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

// The slot screens in the real window at 1280x720: a driver kept alive across the change to "MAIN"
// opens the three slot screens, then times the frame of a preview refresh (the 50 previews redrawn),
// steady frames, frames of a scrolling grid, and reads the resident memory with the screens open.
// Run under a display: xvfb-run -a -s "-screen 0 1280x800x24" dotnet run -c Release --project bench/Pastelia.SlotWindowBench
// The art cache is kept in a folder under the temporary folder between runs; the preferences are new each run.
string folder = Path.Combine(Path.GetTempPath(), "pastelia-slotwindowbench");
foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "preferences.db*") : []) File.Delete(file);
Environment.SetEnvironmentVariable("PASTELIA_TARGET_FPS", "0");
var scenes = new SceneCatalog().Add("SLOTBENCH", s => s.Root("SlotBench").AddComponent<SlotDriver>());
return DesktopProgram.Run(["--data-dir", folder, "--scene", "SLOTBENCH", "--size", "1280x720", "--frames", "100000"], scenes);

/// <summary>Drives "MAIN" frame by frame and times each frame from one per-frame call to the next.</summary>
internal sealed class SlotDriver : Component
{
    private const int Cycles = 30;
    private int _frame;
    private long _last;
    private string _kind = "";
    private readonly Dictionary<string, List<double>> _times = [];
    private double _refreshCpu;

    private void OnFirstFrame()
    {
        Object.KeepAlive();
        // Slot k holds an outfit of its own, so a refresh changes every preview.
        for (int k = 0; k < 50; k++)
            for (int c = 0; c < Categories.Count; c++)
                Store.SetInt(Categories.Names[c] + k, (k + c) % Categories.ItemCounts[c]);
        Engine.SceneLoader.Load("MAIN");
    }

    private void OnFrame()
    {
        if (Engine.SceneName != "MAIN") return;
        long now = Stopwatch.GetTimestamp();
        if (_last != 0 && _kind.Length > 0)
        {
            if (!_times.TryGetValue(_kind, out var list)) _times[_kind] = list = [];
            list.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        }
        _last = now;
        _kind = "";
        int f = ++_frame;
        const int cyclesStart = 80, scrollStart = cyclesStart + Cycles * 10;
        switch (f)
        {
            case 10: Press("Wardrobecentre", "OpenSlots"); _kind = "open"; break;
            case 30: Press("Cardleft"); Press("Wardrobeleft", "OpenSlots"); _kind = "open"; break;
            case 50: Press("Cardright"); Press("Wardroberight", "OpenSlots"); _kind = "open"; break;
            case 70:
                Press("Cardcentre");
                Memory("with the three slot screens open");
                break;
            case >= cyclesStart and < scrollStart:
                int c = (f - cyclesStart) % 10;
                if (c == 0) foreach (var n in Enumerable.Range(1, 50)) Engine.Find("Girl" + n)!.GetComponent<Character>()!.LoadSavedDresses();
                else if (c == 5)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    Press("Slotscentre", "Refresh");
                    _refreshCpu += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    _kind = "refresh";
                }
                else if (c is 3 or 8) _kind = "steady";
                break;
            case >= scrollStart and < scrollStart + 240:
                var grid = Engine.Find("Slotscentre")!.FindChild("Grid")!.GetComponent<ScrollView>()!;
                grid.Offset += (f - scrollStart) < 120 ? 24 : -24;
                _kind = "scroll";
                break;
            case scrollStart + 240:
                Report();
                Engine.Quit();
                break;
        }
    }

    private void Press(string name, string? child = null)
    {
        var o = Engine.Find(name) ?? throw new InvalidOperationException($"no \"{name}\"");
        if (child is not null) o = o.FindChild(child) ?? throw new InvalidOperationException($"no \"{child}\" in \"{name}\"");
        o.GetComponent<Button>()!.Press();
    }

    private void Report()
    {
        static double Median(List<double> v) { var s = v.Order().ToList(); return s[s.Count / 2]; }
        foreach (var (kind, list) in _times)
            Console.WriteLine(FormattableString.Invariant(
                $"slot bench: {kind} frames: {list.Count}, median {Median(list):F2} ms, max {list.Max():F2} ms"));
        if (_times.TryGetValue("scroll", out var scroll))
            Console.WriteLine(FormattableString.Invariant($"slot bench: scrolling at {1000 / Median(scroll):F0} fps (median frame)"));
        Console.WriteLine(FormattableString.Invariant($"slot bench: refresh press on the CPU {_refreshCpu / Cycles:F3} ms"));
        Memory("after the previews showed 50 outfits of different items");
    }

    private static void Memory(string when)
    {
        var lines = File.ReadLines("/proc/self/status").Where(l => l.StartsWith("VmRSS") || l.StartsWith("VmHWM"));
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine($"slot bench: memory {when}: {string.Join(", ", lines.Select(l => string.Join(' ', l.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries))))}"
            + FormattableString.Invariant($", managed heap {gc.HeapSizeBytes / 1048576.0:F0} MB ({GC.GetTotalMemory(false) / 1048576.0:F0} MB live or not yet collected)"));
    }
}
