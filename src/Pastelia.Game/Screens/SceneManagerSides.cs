using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// What a slot screen finds on its side: the main girl and the preview girls 1 to 50, each by
/// name on every press, with the side's character component. Slot k is saved and loaded through
/// that component's own slot operations and is shown by preview girl k+1.
/// </summary>
internal sealed class SlotSide<TGirl> where TGirl : Component
{
    private readonly string _main;
    private readonly string[] _previews;
    private readonly Action<TGirl>[] _saveSlot, _loadSlot;

    /// <param name="slotPrefix">What comes between the operation word and the slot number ("", "0", "00").</param>
    public SlotSide(string main, Func<int, string> previewName, string slotPrefix)
    {
        _main = main;
        _previews = Enumerable.Range(1, SlotCount).Select(previewName).ToArray();
        _saveSlot = Operations("SaveCurrentDresses" + slotPrefix);
        _loadSlot = Operations("LoadSavedDresses" + slotPrefix);
    }

    public const int SlotCount = 50;

    public string MainGirl => _main;

    /// <summary>The name of preview girl <paramref name="n"/> (1 to 50).</summary>
    public string PreviewGirl(int n) => _previews[n - 1];

    /// <summary>Finds the main girl and runs one of her operations.</summary>
    public void OnMain(Component screen, Action<TGirl> operation)
    {
        var main = Find(screen, _main);
        operation(Character(main, _main));
    }

    /// <summary>Saves slot k from the main girl, then loads it into preview girl k+1; both are found first.</summary>
    public void Save(Component screen, int slot)
    {
        var main = Find(screen, _main);
        var preview = Find(screen, _previews[slot]);
        _saveSlot[slot](Character(main, _main));
        _loadSlot[slot](Character(preview, _previews[slot]));
    }

    /// <summary>Loads slot k into the main girl.</summary>
    public void Load(Component screen, int slot)
    {
        var main = Find(screen, _main);
        _loadSlot[slot](Character(main, _main));
    }

    /// <summary>Loads every slot k into preview girl k+1, in order. The main girl is looked for but not used.</summary>
    public void Refresh(Component screen)
    {
        Find(screen, _main);
        var previews = new SceneObject?[SlotCount];
        for (int n = 0; n < SlotCount; n++) previews[n] = Find(screen, _previews[n]);
        for (int k = 0; k < SlotCount; k++) _loadSlot[k](Character(previews[k], _previews[k]));
    }

    private static SceneObject? Find(Component screen, string name) =>
        (screen.Object?.Engine ?? throw new InvalidOperationException($"{screen.GetType().Name} is not in a running scene")).Find(name);

    /// <summary>The girl's component; a girl not found, or without it, ends the press here.</summary>
    private static TGirl Character(SceneObject? girl, string name) =>
        girl?.GetComponent<TGirl>() ?? throw new InvalidOperationException(girl is null
            ? $"no active object \"{name}\""
            : $"\"{name}\" has no {typeof(TGirl).Name}");

    private static Action<TGirl>[] Operations(string word) =>
        Enumerable.Range(0, SlotCount).Select(k =>
            (typeof(TGirl).GetMethod(word + k, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"{typeof(TGirl).Name} has no operation {word}{k}"))
            .CreateDelegate<Action<TGirl>>()).ToArray();
}

/// <summary>The three sides' girls, as the slot screens and the save screen find them.</summary>
internal static class SlotSides
{
    public static readonly SlotSide<Character> Centre = new("Girl", n => "Girl" + n, "");
    public static readonly SlotSide<Character2> Left = new("Girlleft", n => $"Girlleft({n})", "0");
    public static readonly SlotSide<Character3> Right = new("Girlright", n => $"Girlright({n})", "00");
}
