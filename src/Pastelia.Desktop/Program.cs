using Pastelia.Content.Art;
using Pastelia.Content.Scenes;
using Pastelia.Desktop;
using Pastelia.Hosting;
using Pastelia.Platform;

return DesktopProgram.Run(args);

namespace Pastelia.Desktop
{
    /// <summary>The desktop program: options, data folder, store, services, then the window's loop.</summary>
    public static class DesktopProgram
    {
        /// <param name="extraScenes">Scenes added to the game's own (a test program's); they draw their own pictures.</param>
        public static int Run(string[] args, SceneCatalog? extraScenes = null)
        {
            var options = Options.Parse(args, out string? error);
            if (options is null)
            {
                Console.Error.WriteLine($"pastelia: {error}. {Options.Usage}");
                return 2;
            }
            if (options.Help)
            {
                Console.WriteLine(Options.Usage);
                return 0;
            }

            if (options.Screenshot is { } shot && Directory.Exists(shot))
            {
                Console.Error.WriteLine($"pastelia: cannot write the screenshot {shot}: it is a folder");
                return 1;
            }

            string folder = DataFolder.Resolve(options.DataDir);
            if (DataFolderAccess.Problem(folder) is { } problem)
            {
                Console.Error.WriteLine($"pastelia: {problem}");
                return 1;
            }
            using var folderLock = DataFolderAccess.TryLock(folder);
            if (folderLock is null)
            {
                Console.Error.WriteLine($"pastelia: the game is already running with the data folder {folder}; close it first, or start this copy with another --data-dir.");
                return 1;
            }
            string scene = options.Scene ?? GameScenes.First;
            using var log = new DebugLog(folder);
            using var art = new ArtSource(folder, log);
            var scenes = GameScenes.Catalog(() => art.Bank);
            if (extraScenes is not null) scenes.AddAll(extraScenes);
            if (!scenes.Contains(scene))
            {
                Console.Error.WriteLine($"pastelia: there is no scene \"{scene}\" (scenes: {string.Join(", ", scenes.Names)}). {Options.Usage}");
                return 2;
            }

            // The store opens, and the fonts and the title's pictures are made, while the window opens.
            var opening = Task.Run(() => PreferenceStore.Open(folder, log));
            var warming = Task.Run(() =>
            {
                TextRasterizer.WarmUp(log);
                if (scene == TitleScene.Name) TitleScene.DrawPictures();
            });
            GameWindow? window = null;
            string? windowProblem = null;
            try { window = new GameWindow(log, options.Width, options.Height); }
            catch (InvalidOperationException e) { windowProblem = e.Message; }

            PreferenceStore store;
            try { store = opening.GetAwaiter().GetResult(); }
            catch (PreferenceStoreException e)
            {
                window?.Dispose();
                Console.Error.WriteLine($"pastelia: cannot open the saved preferences: {e.Message}");
                log.Write($"cannot open the saved preferences: {e.Message}");
                return 1;
            }
            using (store)
            {
                if (window is null)
                {
                    Console.Error.WriteLine($"pastelia: {windowProblem}");
                    return 1;
                }
                // A failure here shows again where the same work is done on the main thread.
                try { warming.Wait(); }
                catch (AggregateException) { }
                // The store has logged a set-aside notice (console and log file); the window shows it too.
                var engine = new Engine(store, log, new RealClock(), scenes);
                var browser = new Browser(log);
                engine.Services.OpenLink = browser.Open;
                // Declared before the window, so photos still in flight are written after it closes.
                using var gallery = new BackgroundGallery(new PngGallery(PicturesFolder.Resolve(options.DataDir), log), log);
                engine.Services.Gallery = gallery;
                window.Attach(engine);

                using (window)
                using (var audio = new RaylibAudio(log, [Sounds.Music, Sounds.Title]))
                {
                    window.Notice = store.SetAsideNotice;
                    engine.Services.Audio = audio;
                    string? shown = null;
                    window.AfterFrame = () =>
                    {
                        audio.Update();
                        if (engine.SceneName == shown) return;
                        shown = engine.SceneName;
                        Console.WriteLine(FormattableString.Invariant($"pastelia: scene {shown} at {engine.Time.RealTime:F3} s"));
                    };
                    ShellServices.Install(engine, Raylib_cs.Raylib.SetClipboardText);
                    try { engine.SceneLoader.Start(scene); }
                    catch (Exception e) when (e is SceneBuildException or SceneNotFoundException)
                    {
                        Console.Error.WriteLine($"pastelia: cannot build the scene \"{scene}\": {e.Message}");
                        log.Write($"cannot build the scene \"{scene}\": {e.Message}");
                        return 1;
                    }
                    bool ownScene = extraScenes?.Contains(scene) != true;
                    window.Run(options.Frames, options.Screenshot,
                        () =>
                        {
                            // The first frame is up: open the wardrobe art behind the title, ready for the main scene.
                            if (ownScene) art.OpenInBackground();
                            Console.WriteLine($"pastelia: running scene {scene} in a {Raylib_cs.Raylib.GetRenderWidth()}x{Raylib_cs.Raylib.GetRenderHeight()} window");
                        });
                    if (window.ScreenshotFailed) return 1;
                }
            }
            return 0;
        }
    }

    /// <summary>
    /// The wardrobe art: drawn once into a cache under the data folder and mapped from there on
    /// later runs. It is opened by the first scene that needs it (the main scene's build behind the
    /// loading screen), so the title and scenes that draw their own pictures do not wait for it.
    /// </summary>
    internal sealed class ArtSource(string dataFolder, DebugLog log) : IDisposable
    {
        private readonly Lazy<SpriteBank> _bank = new(() => SpriteBank.Load(Path.Combine(dataFolder, "art-cache"), log));

        public SpriteBank Bank => _bank.Value;

        /// <summary>Opens the art on a worker thread; a failure shows when a scene asks for it.</summary>
        public void OpenInBackground() => ThreadPool.QueueUserWorkItem(_ =>
        {
            try { _ = _bank.Value; }
            catch (Exception e) { log.Write($"the wardrobe art could not be opened: {e.Message}"); }
        });

        public void Dispose()
        {
            if (_bank.IsValueCreated) _bank.Value.Dispose();
        }
    }
}
