namespace Pastelia.Platform;

/// <summary>
/// A named object of a scene: its own active flag, a parent, ordered children, a layout
/// rectangle relative to its parent and the components attached to it.
/// </summary>
public sealed class SceneObject
{
    // Most objects are leaves with one component: no list until a first child, an exact array of components.
    private List<SceneObject>? _children;
    private Component[] _components = [];
    private bool _activeSelf = true;
    private RectF _rect;
    private string _name;

    public SceneObject(string name, RectF rect = default)
    {
        _name = name;
        _rect = rect;
    }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            Engine?.Unindex(this);
            _name = value;
            Engine?.Index(this);
        }
    }

    /// <summary>The engine whose world holds this object, or will once its finished scene is let in; null while
    /// its scene is still being built.</summary>
    public Engine? Engine { get; private set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The direct children in sibling order.</summary>
    public IReadOnlyList<SceneObject> Children => (IReadOnlyList<SceneObject>?)_children ?? [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components, for loops that must not allocate.</summary>
    internal Component[] ComponentArray => _components;

    /// <summary>The object's own active flag (shown or hidden), whatever its parents are.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Shown and every parent shown, and not removed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o._activeSelf || o.IsRemoved) return false;
            return true;
        }
    }

    /// <summary>Removed, or asked to be removed: such an object counts as none.</summary>
    public bool IsRemoved { get; private set; }

    internal bool RemovalPending { get; set; }

    public bool IsKeptAlive { get; private set; }

    public RectF Rect
    {
        get => _rect;
        set { if (_rect != value) { _rect = value; MarkChanged(); } }
    }

    /// <summary>Draw this subtree from one cached texture, redrawn only when something inside it changes.</summary>
    public bool CacheAsTexture { get; set; }

    /// <summary>Grows whenever this object or anything below it changes how it looks.</summary>
    public long ChangeStamp { get; private set; }

    internal void MarkChanged()
    {
        for (var o = this; o is not null; o = o.Parent) o.ChangeStamp++;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        MarkChanged();
        if (!wasActive && ActiveInHierarchy) Engine?.OnBecameActive(this);
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>Keeps this object, a root, alive when the scene changes.</summary>
    public void KeepAlive()
    {
        if (Parent is not null)
            throw new InvalidOperationException($"\"{Name}\": only a root object can be kept alive across scenes");
        IsKeptAlive = true;
    }

    /// <summary>Removes the object and everything below it once the current callback has returned.</summary>
    public void Remove()
    {
        if (IsRemoved || RemovalPending) return;
        if (Engine is null) { DetachFromParent(); MarkRemoved(this); return; }
        RemovalPending = true;
        Engine.RequestRemoval(this);
    }

    public SceneObject AddChild(SceneObject child)
    {
        if (child.Parent is not null || child.Engine is not null && child.Engine.IsRoot(child))
            throw new InvalidOperationException($"\"{child.Name}\" already has a place in a hierarchy");
        (_children ??= []).Add(child);
        child.Parent = this;
        MarkChanged();
        if (Engine is not null) Engine.Attach(child);
        return child;
    }

    /// <summary>Creates a child object at the end of the children.</summary>
    public SceneObject CreateChild(string name, RectF rect = default) => AddChild(new SceneObject(name, rect));

    /// <summary>The direct child with exactly this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        if (_children is null) return null;
        foreach (var c in _children)
            if (c._name == name && !c.IsRemoved) return c;
        return null;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object is not null) throw new InvalidOperationException("component already attached");
        component.Object = this;
        _components = [.. _components, component];
        Engine?.Register(component);
        return component;
    }

    /// <summary>The first component of class <typeparamref name="T"/> (or derived), or null. A removed object has none.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (IsRemoved) return null;
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        if (IsRemoved) return null;
        foreach (var c in _components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    /// <summary>This object and every object below it, parents before children, in sibling order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var stack = new Stack<SceneObject>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            if (o._children is { } children)
                for (int i = children.Count - 1; i >= 0; i--) stack.Push(children[i]);
        }
    }

    /// <summary>Adds this object and every object below it to <paramref name="into"/>, in the order of <see cref="SelfAndDescendants"/>.</summary>
    internal void CollectSelfAndDescendants(List<SceneObject> into)
    {
        into.Add(this);
        if (_children is null) return;
        foreach (var c in _children) c.CollectSelfAndDescendants(into);
    }

    public override string ToString() => Name;

    internal void SetEngine(Engine? engine) => Engine = engine;

    internal void DetachFromParent()
    {
        if (Parent is null) return;
        Parent._children!.Remove(this);
        Parent.MarkChanged();
        Parent = null;
    }

    internal static void MarkRemoved(SceneObject root)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            o.IsRemoved = true;
            o.RemovalPending = false;
        }
    }
}
