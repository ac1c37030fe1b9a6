using System.Reflection;
using Pastelia.Content.Scenes.Economy;
using Pastelia.Game.Economy;
using Pastelia.Platform;

namespace Pastelia.Tests.Economy;

/// <summary>The coin controller is reached through one static instance, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EconomyCollection
{
    public const string Name = "Economy";
}

/// <summary>Counts the presses of a wardrobe thumbnail (wearing the item).</summary>
public sealed class WearProbe : Component
{
    public int Worn { get; private set; }

    public void Wear() => Worn++;
}

/// <summary>What one build of the test scene made.</summary>
public sealed class EconomyParts
{
    public DataController Controller { get; init; } = null!;
    public SceneObject Host { get; init; } = null!;
    public TopBarParts TopBar { get; init; } = null!;
    public FarmScreenParts Farm { get; init; } = null!;
    public Dictionary<(string Item, int Side), SceneObject> Thumbnails { get; } = [];
}

/// <summary>
/// A real scene made with the economy builders: the coin controller and coin buttons, the top bar,
/// three wardrobe rows of 64 thumbnails each (one row per side) with their shop veils, and the farm
/// screen. Started on a stepped clock with a real store, seeded before the controller is created.
/// </summary>
public sealed class EconomyWorld : IDisposable
{
    public const string Main = "MAIN";

    /// <summary>A scene with a top bar and coin buttons but no coin controller.</summary>
    public const string Shell = "SHELL";

    public const float ThumbSize = 96;

    private EconomyParts? _parts;

    private EconomyWorld(Action<SceneBuilder, EconomyParts>? tweak, string? folder)
    {
        var scenes = new SceneCatalog()
            .Add(Main, s => _parts = BuildMain(s, tweak))
            .Add(Shell, BuildShell);
        World = new TestWorld(scenes, folder);
    }

    public TestWorld World { get; }
    public Engine Engine => World.Engine;
    public PreferenceStore Store => World.Store;
    public EconomyParts Parts => _parts ?? throw new InvalidOperationException("the main scene was not built");
    public DataController Controller => Parts.Controller;
    public moneycode Coins => Parts.Host.GetComponent<moneycode>()!;

    /// <summary>
    /// Seeds the store ("farm1=5;money=100"), then builds and starts the main scene (creation runs, no frame yet);
    /// the store is the one in <paramref name="folder"/> when given.
    /// </summary>
    public static EconomyWorld Start(string seed = "", Action<SceneBuilder, EconomyParts>? tweak = null, string scene = Main, string? folder = null)
    {
        DataController.instance = null;
        var world = new EconomyWorld(tweak, folder);
        world.Seed(seed);
        world.Engine.SceneLoader.Start(scene);
        return world;
    }

    public void Seed(string seed)
    {
        foreach (var pair in seed.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (key, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            Store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public void Frame(double seconds = TestWorld.FrameTime) => World.Frame(seconds);

    public void Frames(int count) => World.Frames(count);

    public void RunUntil(double gameTime, double step = 0.5) => World.RunUntil(gameTime, step);

    public double Now => Engine.Time.GameTime;

    public int Money => Controller.getmoney();

    public int Stored(string key) => Store.GetInt(key);

    /// <summary>How many times the refusal was logged.</summary>
    public int Refusals => World.Log.Lines.Count(l => l == DataController.NotEnoughCoins);

    /// <summary>A scene object bound to one of the controller's fields.</summary>
    public SceneObject Object(string field) => (SceneObject?)FieldOf(field).GetValue(Controller)
        ?? throw new InvalidOperationException($"{field} is not bound");

    /// <summary>One of the controller's integer fields.</summary>
    public int Int(string field) => (int)FieldOf(field).GetValue(Controller)!;

    public bool Shown(string field) => Object(field).ActiveSelf;

    /// <summary>Presses the button on the object bound to <paramref name="field"/>.</summary>
    public void Press(string field) => Object(field).GetComponent<Button>()!.Press();

    /// <summary>Which of farm N's four stage objects are shown, as "1000" for farm&lt;N&gt;_0 alone.</summary>
    public string Looks(int farm) => string.Concat(Enumerable.Range(0, 4).Select(s => Shown($"farm{farm}_{s}") ? '1' : '0'));

    /// <summary>The controller's armed delayed calls, as "name@due".</summary>
    public IReadOnlyList<string> Armed() =>
        [.. Engine.Delayed.ArmedFor(Controller).Select(a => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{a.Operation}@{a.Due:0.###}"))];

    /// <summary>Runs one of the controller's public operations by name (a growth or reset step).</summary>
    public void Run(string operation) =>
        typeof(DataController).GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!.Invoke(Controller, null);

    public void Dispose()
    {
        Engine.ClearScene();
        World.Dispose();
    }

    internal static FieldInfo FieldOf(string field) =>
        typeof(DataController).GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        ?? throw new ArgumentException($"DataController has no field {field}");

    private static EconomyParts BuildMain(SceneBuilder s, Action<SceneBuilder, EconomyParts>? tweak)
    {
        var host = s.Root("Economy");
        var controller = EconomyScene.AddController(s, host);
        var bar = s.Root("TopBar", new RectF(0, 0, 1280, 64));
        var topBar = EconomyScene.AddTopBar(s, bar, host, controller);
        var farm = EconomyScene.AddFarmScreen(s, s.Root("FarmScreen"), controller, host);
        var parts = new EconomyParts { Controller = controller, Host = host, TopBar = topBar, Farm = farm };
        for (int side = 0; side < 3; side++)
        {
            // One wardrobe row per side, far below the canvas so it never overlaps the top bar or the farm.
            var row = s.Root($"Wardrobe{side}", new RectF(0, 1000 + side * 1000, 1280, 1000));
            for (int i = 0; i < ShopTable.Count; i++)
            {
                string item = ShopTable.Names[i];
                var thumb = row.CreateChild($"thumb-{item}-{side}", new RectF(i % 12 * 100, i / 12 * 100, ThumbSize, ThumbSize));
                thumb.AddComponent<Image>();
                thumb.AddComponent<WearProbe>();
                s.OnClick<WearProbe>(thumb.AddComponent<Button>(), thumb, nameof(WearProbe.Wear));
                EconomyScene.AddShopVeil(s, controller, host, item, side, thumb);
                parts.Thumbnails[(item, side)] = thumb;
            }
        }
        tweak?.Invoke(s, parts);
        return parts;
    }

    private static void BuildShell(SceneBuilder s)
    {
        var host = s.Root("Coins");
        host.AddComponent<moneycode>();
        EconomyScene.AddTopBar(s, s.Root("TopBar", new RectF(0, 0, 1280, 64)), host);
    }
}
