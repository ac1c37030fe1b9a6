namespace Pastelia.Platform;

/// <summary>
/// Statics that belong to one run of the engine (a component's instance, a once-per-run flag).
/// A class registers how to empty its statics, from its static constructor; every new engine
/// empties them all before its first scene, so runs one after another in a process start alike.
/// Such statics are marked [ThreadStatic]: each engine runs on one thread, so engines on other
/// threads (tests side by side) neither see nor empty them.
/// </summary>
public static class PerRun
{
    private static readonly List<Action> Resets = [];
    private static readonly Lock Gate = new();

    public static void Register(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Gate) resets = [.. Resets];
        foreach (var reset in resets) reset();
    }
}
