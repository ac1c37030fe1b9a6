using System.Reflection;

namespace Pastelia.Platform;

/// <summary>
/// The world and its frame loop. One frame, in this order:
/// 1. a scene change asked for earlier, or a background load that is built and released, takes effect
///    and the new scene's creation callbacks run (a background build that failed is reported here);
/// 2. first-frame callbacks; 3. input; 4. per-frame callbacks; 5. due delayed calls;
/// 6. routines waiting for the next frame or for seconds; 7. draw; 8. routines waiting for the end of the frame.
/// </summary>
public sealed class Engine
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<SceneObject> _overlays = [];
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    private List<Component> _awaitingStart = [];
    private readonly List<(Component Owner, Action Call)> _perFrame = [];
    private readonly List<SceneObject> _removals = [];
    private readonly IClock _clock;
    private double _startReal = double.NaN, _lastReal;

    public Engine(PreferenceStore store, DebugLog log, IClock clock, SceneCatalog? scenes = null)
    {
        PerRun.ResetAll();
        Store = store;
        Log = log;
        _clock = clock;
        Scenes = scenes ?? new SceneCatalog();
        Delayed = new DelayedCalls(this);
        Routines = new Routines(this);
        Input = new InputQueue(this);
        SceneLoader = new SceneLoader(this);
    }

    public PreferenceStore Store { get; }
    public DebugLog Log { get; }
    public FrameTime Time { get; } = new();
    public SceneCatalog Scenes { get; }
    public DelayedCalls Delayed { get; }
    public Routines Routines { get; }
    public InputQueue Input { get; }
    public SceneLoader SceneLoader { get; }

    /// <summary>The platform's services that a window or a phone would give (capture, gallery, links...).</summary>
    public PlatformServices Services { get; set; } = new();

    /// <summary>Called at step 7 of every frame; the host draws the world here.</summary>
    public Action<Engine>? Draw { get; set; }

    /// <summary>Set when the game asked to quit; the host ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>The name of the running scene, or null before the first one.</summary>
    public string? SceneName { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Runs one frame at the clock's present time.</summary>
    public void RunFrame()
    {
        double real = _clock.Now;
        if (double.IsNaN(_startReal)) { _startReal = real; _lastReal = real; }
        float realDelta = (float)(real - _lastReal);
        _lastReal = real;
        Time.Frame++;
        Time.RealTime = real - _startReal;
        Time.DeltaTime = Time.Frame == 1 ? 0f : realDelta * Time.TimeScale;
        Time.GameTime += Time.DeltaTime;

        SceneLoader.ApplyPending();
        ApplyRemovals();
        RunFirstFrameCallbacks();
        ApplyRemovals();
        Input.Dispatch();
        ApplyRemovals();
        RunPerFrameCallbacks();
        ApplyRemovals();
        Delayed.RunDue();
        ApplyRemovals();
        Routines.RunFrameWaits();
        ApplyRemovals();
        Draw?.Invoke(this);
        Routines.RunEndOfFrameWaits();
        ApplyRemovals();
    }

    /// <summary>The shown object with exactly this name, or null.</summary>
    public SceneObject? Find(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list)
            if (!o.RemovalPending && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Every object in the world with exactly this name, shown or hidden.</summary>
    public IReadOnlyList<SceneObject> FindAll(string name) =>
        _byName.TryGetValue(name, out var list) ? list : [];

    /// <summary>Adds a root object to the running world (its components are created if it is shown).</summary>
    public SceneObject AddRoot(SceneObject root)
    {
        if (root.Parent is not null || IsRoot(root)) throw new InvalidOperationException($"\"{root.Name}\" already has a place");
        _roots.Insert(_roots.Count - _overlays.Count, root);
        Attach(root);
        return root;
    }

    /// <summary>Adds a root that the host owns (a share sheet, a banner): kept alive across scene changes,
    /// drawn and hit above every scene's roots; overlays added later lie above earlier ones.</summary>
    public SceneObject AddOverlay(SceneObject root)
    {
        if (root.Parent is not null || IsRoot(root)) throw new InvalidOperationException($"\"{root.Name}\" already has a place");
        root.KeepAlive();
        _roots.Add(root);
        _overlays.Add(root);
        Attach(root);
        return root;
    }

    internal bool IsRoot(SceneObject o) => o.Parent is null && _roots.Contains(o);

    /// <summary>Puts a subtree into the world: indexes names, registers components and creates those now shown.</summary>
    internal void Attach(SceneObject top)
    {
        foreach (var o in top.SelfAndDescendants())
        {
            o.SetEngine(this);
            Index(o);
            foreach (var c in o.ComponentArray) Track(c);
        }
        if (top.ActiveInHierarchy) OnBecameActive(top);
    }

    internal void Register(Component c)
    {
        Track(c);
        if (c.Object.ActiveInHierarchy) CreateNow(c);
    }

    private void Track(Component c)
    {
        if (FrameCall(c) is { } call) _perFrame.Add((c, call));
    }

    /// <summary>The component's per-frame callback, or null.</summary>
    internal static Action? FrameCall(Component c) => ComponentType.Bind(ComponentType.Of(c.GetType()).OnFrame, c);

    /// <summary>A subtree just became shown: its components that were never created are created now, in hierarchy order.</summary>
    internal void OnBecameActive(SceneObject top)
    {
        if (top.Engine != this) return;
        List<Component>? batch = null;
        Collect(top, ref batch);
        if (batch is not null) foreach (var c in batch) CreateNow(c);

        static void Collect(SceneObject o, ref List<Component>? batch)
        {
            if (!o.ActiveSelf || o.IsRemoved) return;
            foreach (var c in o.ComponentArray) if (!c.Created) (batch ??= []).Add(c);
            var children = o.Children;
            for (int i = 0; i < children.Count; i++) Collect(children[i], ref batch);
        }
    }

    private void CreateNow(Component c)
    {
        if (c.Created) return;
        c.Created = true;
        _awaitingStart.Add(c);
        var type = ComponentType.Of(c.GetType());
        if (type.OnCreate is not null) Invoke(c, "OnCreate", ComponentType.Bind(type.OnCreate, c)!);
    }

    private void RunFirstFrameCallbacks()
    {
        if (_awaitingStart.Count == 0) return;
        var batch = _awaitingStart;
        _awaitingStart = [];
        foreach (var c in batch)
        {
            if (c.Object.IsRemoved || c.Object.Engine != this) continue;
            if (!c.Object.ActiveInHierarchy) { _awaitingStart.Add(c); continue; }
            c.Started = true;
            var type = ComponentType.Of(c.GetType());
            if (type.OnFirstFrame is not null) Invoke(c, "OnFirstFrame", ComponentType.Bind(type.OnFirstFrame, c)!);
        }
    }

    private void RunPerFrameCallbacks()
    {
        int count = _perFrame.Count;
        for (int i = 0; i < count && i < _perFrame.Count; i++)
        {
            var (c, call) = _perFrame[i];
            if (!c.Started || !c.Object.ActiveInHierarchy) continue;
            Invoke(c, "OnFrame", call);
        }
    }

    /// <summary>Runs one callback or operation; an error ends it, is logged, and the game goes on.</summary>
    internal void Invoke(Component c, string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Report(e, c, what); }
    }

    /// <summary>Runs one bound call of a button or a field; an error ends that call alone.</summary>
    internal void RunBinding(Binding b, string text = "")
    {
        try { b.Run(text); }
        catch (Exception e) { Report(e, null, b.Description); }
    }

    internal void Report(Exception e, Component? c, string what)
    {
        if (e is TargetInvocationException { InnerException: { } inner }) e = inner;
        string where = c is null ? what : $"{c.GetType().Name}.{what} on \"{c.Object?.Name}\"";
        Log.Write($"{e.GetType().Name} in {where}: {e.Message}");
    }

    internal void RequestRemoval(SceneObject o) => _removals.Add(o);

    internal void ApplyRemovals()
    {
        while (_removals.Count > 0)
        {
            var batch = _removals.ToArray();
            _removals.Clear();
            foreach (var o in batch) RemoveNow(o);
        }
    }

    /// <summary>Takes a subtree out of the world at once; its components get their removal callback.</summary>
    internal void RemoveNow(SceneObject top)
    {
        if (top.IsRemoved) return;
        var all = top.SelfAndDescendants().ToList();
        SceneObject.MarkRemoved(top);
        if (top.Parent is null) { _roots.Remove(top); _overlays.Remove(top); }
        else top.DetachFromParent();
        foreach (var o in all)
        {
            Unindex(o);
            foreach (var c in o.ComponentArray)
            {
                var type = ComponentType.Of(c.GetType());
                if (type.OnRemove is not null && c.Created) Invoke(c, "OnRemove", ComponentType.Bind(type.OnRemove, c)!);
            }
        }
        if (_perFrame.Count > 0) _perFrame.RemoveAll(p => p.Owner.Object.IsRemoved);
    }

    /// <summary>Removes every root that is not kept alive (a scene change).</summary>
    internal void ClearScene()
    {
        foreach (var root in _roots.Where(r => !r.IsKeptAlive).ToList()) RemoveNow(root);
    }

    internal void Index(SceneObject o)
    {
        if (!_byName.TryGetValue(o.Name, out var list)) _byName[o.Name] = list = new List<SceneObject>(1);
        list.Add(o);
    }

    internal void Unindex(SceneObject o)
    {
        if (!_byName.TryGetValue(o.Name, out var list)) return;
        list.Remove(o);
        if (list.Count == 0) _byName.Remove(o.Name);
    }

    /// <summary>Puts a built scene into the world. What can be worked out without the world (the objects'
    /// engine, the objects grouped by name, the per-frame callbacks) the build has prepared.</summary>
    internal void AddRootsOfScene(SceneBuilder built)
    {
        var prepared = built.Prepared();
        _roots.InsertRange(_roots.Count - _overlays.Count, built.Roots);
        foreach (var (name, objects) in prepared.ByName)
            if (_byName.TryGetValue(name, out var list)) list.AddRange(objects);
            else _byName.Add(name, objects);
        _perFrame.AddRange(prepared.PerFrame);
        // creation callbacks of the whole scene, in hierarchy order, before anything else
        foreach (var r in built.Roots) OnBecameActive(r);
    }
}
