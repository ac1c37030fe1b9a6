using System.Diagnostics;
using Pastelia.Content.Art;
using Pastelia.Content.Scenes;
using Pastelia.Desktop;
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.Bench;

/// <summary>
/// The photo in the real 1280x720 window (run under an X display): the main scene's photo button
/// pressed ten times, each once the routine before has ended and a few frames have passed; each
/// frame timed from the end of one engine frame to the end of the next (the whole frame, swap and
/// input included, the frame rate not capped). Reports the frame that reads the screen (the
/// routine's step 2), the worst frame of each routine up to the frame after its save, and the
/// frames between routines, with the gallery writing off the main thread as the game does and,
/// beside it, writing inline.
/// </summary>
public static class PhotoFrames
{
    public static int Run()
    {
        Environment.SetEnvironmentVariable("PASTELIA_TARGET_FPS", "0");
        string cache = Path.Combine(Path.GetTempPath(), "pastelia-bench-art");
        using var bank = SpriteBank.Load(cache);
        foreach (bool background in new[] { true, false }) Measure(bank, background);
        return 0;
    }

    private static void Measure(SpriteBank bank, bool background)
    {
        using var temp = new BenchStore();
        var engine = new Engine(temp.Store, temp.Log, new RealClock(), GameScenes.Catalog(bank));
        var png = new PngGallery(Path.Combine(temp.Folder, "Pictures"), temp.Log);
        using var writer = new BackgroundGallery(png, temp.Log);
        engine.Services.Gallery = background ? writer : png;
        using var window = new GameWindow(engine, temp.Log, 1280, 720);
        engine.SceneLoader.Start("MAIN");

        const int warmUp = 120, rest = 30, photos = 10;
        var watch = Stopwatch.StartNew();
        double last = 0;
        long frame = 0, pressedAt = -1, doneAt = warmUp - rest;
        var steady = new List<double>();
        var readFrames = new List<double>();
        var worst = new List<double>();
        double routineWorst = 0;
        bool detail = Environment.GetEnvironmentVariable("PASTELIA_BENCH_DETAIL") is not null;
        window.AfterFrame = () =>
        {
            double now = watch.Elapsed.TotalMilliseconds, took = now - last;
            last = now;
            frame++;
            if (frame <= warmUp) return;
            long since = pressedAt < 0 ? -1 : frame - pressedAt;
            if (since == 1) readFrames.Add(took);
            if (since >= 1) routineWorst = Math.Max(routineWorst, took);
            if (since > 5000) throw new InvalidOperationException("the photo routine did not end");
            if (since >= 1 && detail) Console.Error.Write($"{since}:{took:F0} ");
            else if (pressedAt < 0) steady.Add(took);
            // The routine's last step hides the frame; the frame after it swaps what that step drew.
            if (since >= 1 && doneAt < pressedAt && engine.Find("PhotoFrame") is null) doneAt = frame;
            if (doneAt > pressedAt && frame == doneAt + 1)
            {
                if (detail) Console.Error.WriteLine();
                worst.Add(routineWorst);
                routineWorst = 0;
                pressedAt = -1;
            }
            if (pressedAt < 0 && worst.Count == photos) engine.Quit();
            else if (pressedAt < 0 && frame - doneAt >= rest)
            {
                engine.Find("photoButton")!.GetComponent<Button>()!.Press();
                pressedAt = frame;
            }
        };
        window.Run(20_000, null);
        writer.Finish();
        int saved = Directory.GetFiles(Path.Combine(png.Root, "pastelia")).Length;
        steady.Sort();
        Console.WriteLine(
            $"photo, gallery {(background ? "off the main thread" : "inline")}: {saved} photos; read frame median {Median(readFrames):F1} ms max {readFrames.Max():F1} ms; " +
            $"worst frame of a routine median {Median(worst):F1} ms max {worst.Max():F1} ms; steady frame median {Median(steady):F1} ms");
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
