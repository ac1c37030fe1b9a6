using Pastelia.Game.Screens;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;
using Pastelia.Tests.Wardrobe;

namespace Pastelia.Tests.Screens;

/// <summary>
/// The three main girls, their 150 preview girls (three items per category, to stay small) and the
/// slot screens, on an object "Screens". Outfits here are 31 indices below 3.
/// </summary>
public sealed class SlotWorld : IDisposable
{
    public const int Items = 3;
    public static readonly IReadOnlyDictionary<string, int> Counts = Categories.Names.ToDictionary(c => c, _ => Items);

    public sealed record SideInfo(Type Screen, Type Character, string Main, Func<int, string> Preview, string Prefix);

    public static readonly SideInfo[] Sides =
    [
        new(typeof(SceneManager), typeof(Character), "Girl", n => "Girl" + n, ""),
        new(typeof(SceneManager2), typeof(Character2), "Girlleft", n => $"Girlleft({n})", "0"),
        new(typeof(SceneManager3), typeof(Character3), "Girlright", n => $"Girlright({n})", "00"),
    ];

    public static SideInfo Side(Type screen) => Sides.Single(s => s.Screen == screen);

    private SlotWorld(TestWorld world) => World = world;

    public TestWorld World { get; }
    public Engine Engine => World.Engine;
    public PreferenceStore Store => World.Store;

    /// <summary>Builds the world and runs its first frame. <paramref name="leaveOut"/> names girls not built;
    /// <paramref name="more"/> adds to the scene.</summary>
    public static SlotWorld Start(IEnumerable<string>? leaveOut = null, Action<SceneBuilder>? more = null, Action<PreferenceStore>? before = null)
    {
        var skip = new HashSet<string>(leaveOut ?? []);
        SceneBuild build = s =>
        {
            foreach (var side in Sides)
            {
                if (!skip.Contains(side.Main)) GirlScene.Add(s, side.Character, side.Main, Counts);
                for (int n = 1; n <= 50; n++)
                    if (!skip.Contains(side.Preview(n))) GirlScene.Add(s, side.Character, side.Preview(n), Counts);
            }
            var screens = s.Root("Screens");
            foreach (var side in Sides) screens.AddComponent((Component)Activator.CreateInstance(side.Screen)!);
            screens.AddComponent<SceneManager_save>();
            more?.Invoke(s);
        };
        var world = new TestWorld(new SceneCatalog().Add("MAIN", build));
        before?.Invoke(world.Store);
        world.Engine.SceneLoader.Start("MAIN");
        world.Frame();
        return new SlotWorld(world);
    }

    public Girl GirlNamed(string name) => new((Component)Engine.Find(name)!.Components.Single(c => c.GetType().Name.StartsWith("Character")));

    /// <summary>Presses an operation of a component on "Screens" as a button binding does: an error ends it and is logged.</summary>
    public void Press(Type screen, string operation)
    {
        var component = Engine.Find("Screens")!.GetComponent(screen)!;
        var action = component.FindOperation(operation) ?? throw new MissingMethodException(screen.Name, operation);
        Engine.RunBinding(Binding.Call(component, operation, action));
    }

    /// <summary>An outfit within three items: a different look per seed.</summary>
    public static int[] Outfit(int seed) =>
        Enumerable.Range(0, Categories.Count).Select(c => (seed / (int)Math.Pow(Items, c % 4) + c) % Items).ToArray();

    public int[] Stored(string suffix) => Categories.Names.Select(c => Store.GetInt(c + suffix, -1)).ToArray();

    public void Dress(string girl, int[] outfit)
    {
        var g = GirlNamed(girl);
        GirlScene.Dress(g, outfit);
        g.Run(g.Ending == "" ? "InitDresses" : "InitDressess");
    }

    public void Dispose() => World.Dispose();
}
