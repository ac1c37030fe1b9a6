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
/// </summary>
public sealed class SceneBuilder
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Action> _resolutions = [];
    private readonly Action<float>? _progress;
    private int _expected = 1, _made;

    internal SceneBuilder(string name, Action<float>? progress)
    {
        Name = name;
        _progress = progress;
    }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>How many objects the builder expects to make, so progress can be reported.</summary>
    public void Expect(int objects) => _expected = Math.Max(1, objects);

    /// <summary>Counts made objects towards the progress of a background load.</summary>
    public void Made(int objects = 1)
    {
        _made += objects;
        _progress?.Invoke(Math.Min(1f, _made / (float)_expected));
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
        for (int i = 0; i < _resolutions.Count; i++) _resolutions[i]();
        _resolutions.Clear();
    }

    private Binding ResolveCall(SceneObject target, Type componentType, string operation, bool allowText = false)
    {
        var component = target.GetComponent(componentType)
            ?? throw new SceneBuildException($"scene \"{Name}\": \"{target.Name}\" has no {componentType.Name} for \"{operation}\"");
        var methods = componentType.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == operation).ToList();
        var plain = methods.FirstOrDefault(m => m.GetParameters().Length == 0);
        if (plain is not null) return Binding.Call(component, operation, (Action)plain.CreateDelegate(typeof(Action), component));
        var withText = allowText ? methods.FirstOrDefault(m => m.GetParameters() is [{ ParameterType: var t }] && t == typeof(string)) : null;
        if (withText is not null)
            return Binding.CallWithText(component, operation, (Action<string>)withText.CreateDelegate(typeof(Action<string>), component));
        throw new SceneBuildException($"scene \"{Name}\": {componentType.Name} has no public operation \"{operation}\" (bound on \"{target.Name}\")");
    }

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

/// <summary>Scene changes: at once (at the start of the next frame) or built in the background.</summary>
public sealed class SceneLoader
{
    private readonly Engine _engine;
    private string? _pending;
    private BackgroundLoad? _background;

    internal SceneLoader(Engine engine) => _engine = engine;

    /// <summary>Replaces the running scene at the start of the next frame. An unknown name fails now.</summary>
    public void Load(string name)
    {
        if (!_engine.Scenes.Contains(name)) throw new SceneNotFoundException(name);
        _pending = name;
    }

    /// <summary>Builds the scene off the main thread; it replaces the running scene in the first frame in
    /// which it is built and its activation is allowed.</summary>
    public BackgroundLoad LoadInBackground(string name)
    {
        var build = _engine.Scenes.Get(name);
        var load = new BackgroundLoad(name);
        _background = load;
        load.Task = System.Threading.Tasks.Task.Run(() =>
        {
            // The objects count up to most of the way; checking the bindings at the end takes the rest.
            var builder = new SceneBuilder(name, f => load.Report(f * 0.95f));
            build(builder);
            builder.Finish();
            load.Report(1f);
            return builder;
        });
        return load;
    }

    /// <summary>Builds and starts a scene at once, outside the frame loop (the host's first scene, tests).</summary>
    public void Start(string name) => Activate(name, Build(name));

    internal void ApplyPending()
    {
        if (_pending is { } name)
        {
            _pending = null;
            SceneBuilder built;
            try { built = Build(name); }
            catch (Exception e) { _engine.Report(e, null, $"building scene \"{name}\""); return; }
            Activate(name, built);
            return;
        }
        var bg = _background;
        if (bg is null || !bg.Task!.IsCompleted || !bg.AllowActivation) return;
        _background = null;
        if (bg.Task.IsFaulted)
        {
            bg.Failed = true;
            _engine.Report(bg.Task.Exception!.GetBaseException(), null, $"building scene \"{bg.SceneName}\"");
            return;
        }
        Activate(bg.SceneName, bg.Task.Result);
        bg.Complete();
    }

    private SceneBuilder Build(string name)
    {
        var builder = new SceneBuilder(name, null);
        _engine.Scenes.Get(name)(builder);
        builder.Finish();
        return builder;
    }

    private void Activate(string name, SceneBuilder built)
    {
        _engine.ClearScene();
        _engine.SceneName = name;
        _engine.AddRootsOfScene(built.Roots);
    }
}

/// <summary>A scene being built in the background.</summary>
public sealed class BackgroundLoad
{
    private float _progress;

    internal BackgroundLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 to 0.9 while building and while activation is held; 1 once the scene is running.</summary>
    public float Progress => Volatile.Read(ref _progress);

    /// <summary>While false, a built scene waits at 0.9.</summary>
    public bool AllowActivation { get; set; }

    public bool IsDone { get; private set; }

    public bool Failed { get; internal set; }

    internal System.Threading.Tasks.Task<SceneBuilder>? Task { get; set; }

    internal void Report(float fraction) => Volatile.Write(ref _progress, Math.Min(0.9f, 0.9f * fraction));

    internal void Complete()
    {
        Volatile.Write(ref _progress, 1f);
        IsDone = true;
    }
}
