using System.Reflection;

namespace Pastelia.Platform;

/// <summary>Builds a scene's objects, components and bindings.</summary>
public delegate void SceneBuild(SceneBuilder scene);

/// <summary>The named scenes of the game.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, SceneBuild> _builders = new(StringComparer.Ordinal);

    public SceneCatalog Add(string name, SceneBuild build)
    {
        _builders.Add(name, build);
        return this;
    }

    /// <summary>Adds every scene of another catalog.</summary>
    public SceneCatalog AddAll(SceneCatalog other)
    {
        foreach (var (name, build) in other._builders) Add(name, build);
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal SceneBuild Get(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new SceneNotFoundException(name);
}

public sealed class SceneNotFoundException(string name)
    : Exception($"there is no scene named \"{name}\"")
{
    public string SceneName { get; } = name;
}

/// <summary>A scene could not be built: a binding names something that does not exist, or the builder failed.</summary>
public sealed class SceneBuildException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// Collects a scene's objects outside the world. Bindings of buttons and fields are checked
/// when the build ends: a name that does not exist fails the build with that name.
/// A builder is single-threaded: one build uses it from one thread, start to end, and a scene's
/// build does not spread over threads. A background build runs it on a thread of its own.
/// </summary>
public sealed class SceneBuilder
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Action> _resolutions = [];
    private readonly SceneBuildJob? _job;
    private readonly Engine _engine;
    private int _expected = 1, _made;

    internal SceneBuilder(string name, Engine engine, SceneBuildJob? job)
    {
        Name = name;
        _engine = engine;
        _job = job;
    }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>How many objects the builder expects to make, so progress can be reported.</summary>
    public void Expect(int objects) => _expected = Math.Max(1, objects);

    /// <summary>Counts made objects towards the progress of a background load.</summary>
    public void Made(int objects = 1)
    {
        _made += objects;
        Progressed();
    }

    // The objects made count against those expected and the bindings asked for so far, up to
    // nineteen twentieths; resolving the bindings at the end takes the build the rest of the way.
    private void Progressed()
    {
        if (_job is null) return;
        _job.ThrowIfCancelled();
        _job.Report(Math.Min(0.95f, _made / (float)(Math.Max(_expected, _made) + _resolutions.Count)));
        _job.PaceCollections();
    }

    public SceneObject Root(string name, RectF rect = default)
    {
        var o = new SceneObject(name, rect);
        _roots.Add(o);
        return o;
    }

    /// <summary>Binds a button press to a public parameterless operation of a component on an object.</summary>
    public void OnClick(Button button, SceneObject target, Type componentType, string operation) =>
        Later(() => button.OnClick.Add(ResolveCall(target, componentType, operation)));

    public void OnClick<T>(Button button, SceneObject target, string operation) where T : Component =>
        OnClick(button, target, typeof(T), operation);

    /// <summary>Binds a button press to showing or hiding an object. Every binding of a button runs in the order it was made.</summary>
    public void OnClickSetActive(Button button, SceneObject target, bool active) =>
        Later(() => button.OnClick.Add(Binding.SetActive(target, active)));

    /// <summary>Binds the end of an edit to an operation (parameterless, or taking the text).</summary>
    public void OnEndEdit(InputField field, SceneObject target, Type componentType, string operation) =>
        Later(() => field.OnEndEdit.Add(ResolveCall(target, componentType, operation, allowText: true)));

    /// <summary>Fills a component's field (any access) with a value; the field must exist and take it.</summary>
    public void SetField(Component component, string field, object? value) =>
        Later(() =>
        {
            var f = FindField(component.GetType(), field)
                ?? throw new SceneBuildException($"scene \"{Name}\": {component.GetType().Name} has no field \"{field}\"");
            if (value is not null && !f.FieldType.IsInstanceOfType(value))
                throw new SceneBuildException($"scene \"{Name}\": field {component.GetType().Name}.{field} cannot hold a {value.GetType().Name}");
            f.SetValue(component, value);
        });

    /// <summary>Runs a check or a fill once every object exists (the end of the build).</summary>
    public void Later(Action resolve) => _resolutions.Add(resolve);

    internal void Finish()
    {
        // in the order they were asked for; a resolution may ask for more
        float from = _job?.Fraction ?? 0;
        for (int i = 0; i < _resolutions.Count; i++)
        {
            _resolutions[i]();
            if (_job is null) continue;
            _job.ThrowIfCancelled();
            _job.Report(from + (1 - from) * (i + 1) / _resolutions.Count);
            if ((i & 63) == 0) _job.PaceCollections();
        }
        _resolutions.Clear();
        _prepared = Prepare();
    }

    /// <summary>What activation needs of a finished build; worked out by the build's own thread, which
    /// also gives every object its engine (nothing touches a finished build until it is let in).</summary>
    internal sealed record PreparedScene(Dictionary<string, List<SceneObject>> ByName, List<(Component Owner, Action Call)> PerFrame);

    private PreparedScene? _prepared;

    internal PreparedScene Prepared() => _prepared ?? throw new InvalidOperationException($"scene \"{Name}\" is not finished");

    private PreparedScene Prepare()
    {
        var objects = new List<SceneObject>(_made + _roots.Count);
        foreach (var r in _roots) r.CollectSelfAndDescendants(objects);
        var byName = new Dictionary<string, List<SceneObject>>(StringComparer.Ordinal);
        var perFrame = new List<(Component, Action)>();
        var types = new HashSet<Type>();
        foreach (var o in objects)
        {
            o.SetEngine(_engine);
            if (byName.TryGetValue(o.Name, out var list)) list.Add(o);
            else byName.Add(o.Name, [o]);
            foreach (var c in o.ComponentArray)
            {
                if (Engine.FrameCall(c) is { } call) perFrame.Add((c, call));
                types.Add(c.GetType());
            }
        }
        // A component class's one-time setup runs here, not in the frame that lets the scene in.
        foreach (var t in types) System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(t.TypeHandle);
        return new PreparedScene(byName, perFrame);
    }

    private Binding ResolveCall(SceneObject target, Type componentType, string operation, bool allowText = false)
    {
        var component = target.GetComponent(componentType)
            ?? throw new SceneBuildException($"scene \"{Name}\": \"{target.Name}\" has no {componentType.Name} for \"{operation}\"");
        var methods = PublicMethods(componentType, operation);
        var plain = methods.FirstOrDefault(m => m.GetParameters().Length == 0);
        if (plain is not null) return Binding.Call(component, operation, (Action)plain.CreateDelegate(typeof(Action), component));
        var withText = allowText ? methods.FirstOrDefault(m => m.GetParameters() is [{ ParameterType: var t }] && t == typeof(string)) : null;
        if (withText is not null)
            return Binding.CallWithText(component, operation, (Action<string>)withText.CreateDelegate(typeof(Action<string>), component));
        throw new SceneBuildException($"scene \"{Name}\": {componentType.Name} has no public operation \"{operation}\" (bound on \"{target.Name}\")");
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ILookup<string, MethodInfo>> MethodsByName = new();

    // A component class has hundreds of operations; they are listed once per class, not once per binding.
    private static IEnumerable<MethodInfo> PublicMethods(Type type, string name) =>
        MethodsByName.GetOrAdd(type, t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance).ToLookup(m => m.Name, StringComparer.Ordinal))[name];

    private static FieldInfo? FindField(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var f = t.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f is not null) return f;
        }
        return null;
    }
}

/// <summary>
/// Scene changes: at once (at the start of the next frame) or built in the background. At most one
/// background load is in flight: a scene change or a new background load ends it, unless it
/// builds the same scene, in which case that change or load takes its build over.
/// </summary>
public sealed class SceneLoader
{
    private readonly Engine _engine;
    private string? _pending;
    private BackgroundLoad? _background;

    internal SceneLoader(Engine engine) => _engine = engine;

    /// <summary>Replaces the running scene at the start of the next frame. An unknown name fails now.
    /// A background load of another scene ends now; one of this scene gives its build to the change.</summary>
    public void Load(string name)
    {
        if (!_engine.Scenes.Contains(name)) throw new SceneNotFoundException(name);
        _pending = name;
        if (_background is { } bg && bg.SceneName != name) EndBackground(bg, cancelBuild: true);
    }

    /// <summary>Builds the scene on a thread of its own; it replaces the running scene in the first frame in
    /// which it is built and its activation is allowed. A failed build ends the load in the next frame.</summary>
    public BackgroundLoad LoadInBackground(string name)
    {
        var build = _engine.Scenes.Get(name);
        SceneBuildJob job;
        if (_background is { } running && running.SceneName == name && !running.Task.IsFaulted)
        {
            // Not yet in the world, its objects are untouched: exactly what a fresh build would give.
            job = running.Job;
            EndBackground(running, cancelBuild: false);
        }
        else
        {
            if (_background is { } other) EndBackground(other, cancelBuild: true);
            job = SceneBuildJob.Start(name, _engine, build);
        }
        return _background = new BackgroundLoad(job);
    }

    /// <summary>Builds and starts a scene at once, outside the frame loop (the host's first scene, tests).</summary>
    public void Start(string name) => Activate(name, Build(name));

    internal void ApplyPending()
    {
        if (_pending is { } name)
        {
            _pending = null;
            var taken = _background?.SceneName == name ? _background : null;
            if (taken is not null) _background = null;
            SceneBuilder built;
            // A taken-over build is waited for here, as a build at once would be made here.
            try { built = taken is null ? Build(name) : taken.Task.GetAwaiter().GetResult(); }
            catch (Exception e)
            {
                taken?.End(BackgroundLoad.State.Failed);
                _engine.Report(e, null, $"building scene \"{name}\"");
                return;
            }
            TryActivate(name, built, taken);
            return;
        }
        var load = _background;
        if (load is null || !load.Task.IsCompleted) return;
        if (!load.Task.IsCompletedSuccessfully)
        {
            _background = null;
            load.End(BackgroundLoad.State.Failed);
            _engine.Report(load.Task.Exception?.GetBaseException() ?? new OperationCanceledException(), null, $"building scene \"{load.SceneName}\"");
            return;
        }
        if (!load.AllowActivation) return;
        _background = null;
        TryActivate(load.SceneName, load.Task.Result, load);
    }

    private void EndBackground(BackgroundLoad load, bool cancelBuild)
    {
        if (cancelBuild) load.Job.Cancel();
        load.End(BackgroundLoad.State.Cancelled);
        if (_background == load) _background = null;
    }

    private SceneBuilder Build(string name)
    {
        var builder = new SceneBuilder(name, _engine, null);
        _engine.Scenes.Get(name)(builder);
        builder.Finish();
        return builder;
    }

    private void TryActivate(string name, SceneBuilder built, BackgroundLoad? load)
    {
        try { Activate(name, built); }
        catch (Exception e) { _engine.Report(e, null, $"starting scene \"{name}\""); }
        load?.End(BackgroundLoad.State.Running);
    }

    private void Activate(string name, SceneBuilder built)
    {
        _engine.ClearScene();
        _engine.SceneName = name;
        _engine.AddRootsOfScene(built);
    }
}

/// <summary>One build of a scene on a thread of its own (not the thread pool, which may be busy).</summary>
internal sealed class SceneBuildJob
{
    private readonly TaskCompletionSource<SceneBuilder> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _cancel = new();
    private float _fraction;

    private SceneBuildJob(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public Task<SceneBuilder> Task => _done.Task;

    /// <summary>How much of the build is done, 0 to 1; it never goes back.</summary>
    public float Fraction => Volatile.Read(ref _fraction);

    public static SceneBuildJob Start(string name, Engine engine, SceneBuild build)
    {
        var job = new SceneBuildJob(name);
        var thread = new Thread(() => job.Run(engine, build)) { IsBackground = true, Name = $"build {name}" };
        thread.Start();
        return job;
    }

    private void Run(Engine engine, SceneBuild build)
    {
        try
        {
            var builder = new SceneBuilder(SceneName, engine, this);
            build(builder);
            builder.Finish();
            ThrowIfCancelled();
            PaceCollections(force: true);
            Report(1f);
            _done.SetResult(builder);
        }
        catch (OperationCanceledException) when (_cancel.IsCancellationRequested) { _done.SetCanceled(); }
        catch (Exception e) { _done.SetException(e); }
    }

    public void Cancel() => _cancel.Cancel();

    // Everything a build makes survives it. Left to the collector, that pile is copied in a few
    // long pauses that stop the running scene's frames (and the frame that lets the scene in);
    // collected every few megabytes, each pause is short, and a finished build leaves nothing young.
    private const long CollectEvery = 2 << 20;
    private long _collectedAt = GC.GetAllocatedBytesForCurrentThread();

    public void PaceCollections(bool force = false)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (!force && now - _collectedAt < CollectEvery) return;
        _collectedAt = now;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
    }

    public void ThrowIfCancelled() => _cancel.Token.ThrowIfCancellationRequested();

    // Only the build's thread writes.
    public void Report(float fraction)
    {
        if (fraction > _fraction) Volatile.Write(ref _fraction, Math.Min(1f, fraction));
    }
}

/// <summary>A scene being built in the background, from its start to its end: its scene running,
/// its build failed, or cancelled by a scene change or another load.</summary>
public sealed class BackgroundLoad
{
    internal enum State { Loading, Running, Failed, Cancelled }

    private State _state;

    internal BackgroundLoad(SceneBuildJob job) => Job = job;

    public string SceneName => Job.SceneName;

    /// <summary>0 to 0.9 while building and while activation is held; 1 once the scene is running.
    /// A failed or cancelled load keeps the value it had.</summary>
    public float Progress => _state == State.Running ? 1f : 0.9f * Job.Fraction;

    /// <summary>While false, a built scene waits at 0.9.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>The load has ended: its scene is running, or it failed, or it was cancelled.</summary>
    public bool IsDone => _state != State.Loading;

    /// <summary>The build failed; the error is in the log.</summary>
    public bool Failed => _state == State.Failed;

    /// <summary>Ended by a scene change or by another background load before its scene ran.</summary>
    public bool Cancelled => _state == State.Cancelled;

    internal SceneBuildJob Job { get; }

    internal Task<SceneBuilder> Task => Job.Task;

    internal void End(State state)
    {
        if (_state == State.Loading) _state = state;
    }
}
