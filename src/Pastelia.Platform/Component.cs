using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pastelia.Platform;

/// <summary>
/// The base of every component. The engine calls a component's own parameterless methods
/// of these names, whatever their access, when they exist:
/// <list type="bullet">
/// <item><c>OnCreate</c>: when its object is first active in a running scene;</item>
/// <item><c>OnFirstFrame</c>: before the first frame in which its object is shown;</item>
/// <item><c>OnFrame</c>: once every frame while its object is shown;</item>
/// <item><c>OnRemove</c>: when its object is removed.</item>
/// </list>
/// A component class's static constructor runs when a scene holding it has been built, on the
/// building thread for a background load: one-time setup of a class belongs there.
/// </summary>
public abstract class Component
{
    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The running engine; fails when the object is not in a running world.</summary>
    protected Engine Engine => Object?.Engine ?? throw new InvalidOperationException($"{GetType().Name} is not in a running scene");

    protected PreferenceStore Store => Engine.Store;

    protected DebugLog Log => Engine.Log;

    protected FrameTime Time => Engine.Time;

    internal bool Created { get; set; }
    internal bool Started { get; set; }

    /// <summary>Calls this component's operation <paramref name="operation"/> after <paramref name="seconds"/>
    /// of game time, never inside the caller; the call lapses when the object is removed.</summary>
    protected void CallLater(string operation, float seconds) => Engine.Delayed.Arm(this, operation, seconds);

    /// <summary>Starts a frame routine: its first step runs now, up to its first wait.</summary>
    protected void StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>The public or private parameterless method of this name, as a call, or null.</summary>
    internal Action? FindOperation(string name) => ComponentType.Of(GetType()).Operation(name, this);
}

/// <summary>What the engine knows about a component class, found once per class.</summary>
internal sealed class ComponentType
{
    private static readonly ConcurrentDictionary<Type, ComponentType> Known = new();
    private readonly ConcurrentDictionary<string, MethodInfo?> _operations = new();
    private readonly Type _type;

    private ComponentType(Type type)
    {
        _type = type;
        OnCreate = Callback(type, "OnCreate");
        OnFirstFrame = Callback(type, "OnFirstFrame");
        OnFrame = Callback(type, "OnFrame");
        OnRemove = Callback(type, "OnRemove");
    }

    public static ComponentType Of(Type type) => Known.GetOrAdd(type, t => new ComponentType(t));

    public MethodInfo? OnCreate { get; }
    public MethodInfo? OnFirstFrame { get; }
    public MethodInfo? OnFrame { get; }
    public MethodInfo? OnRemove { get; }

    public Action? Operation(string name, Component target)
    {
        var method = _operations.GetOrAdd(name, n => FindParameterless(_type, n));
        return method is null ? null : (Action)method.CreateDelegate(typeof(Action), target);
    }

    public static Action? Bind(MethodInfo? method, Component target) =>
        method is null ? null : (Action)method.CreateDelegate(typeof(Action), target);

    private static MethodInfo? Callback(Type type, string name) =>
        type == typeof(Component) ? null : FindParameterless(type, name);

    private static MethodInfo? FindParameterless(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }
}
