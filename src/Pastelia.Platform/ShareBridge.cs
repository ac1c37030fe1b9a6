namespace Pastelia.Platform;

/// <summary>
/// A bridge to a host's share classes, reached by class, field and method names as a phone's
/// share sheet is: wrap a class, make an object of a class, read static string fields, call
/// methods with object arguments, reach the running activity. Every wrapper it hands out is
/// released by its caller with <see cref="BridgeObject.Release"/>.
/// </summary>
public abstract class ShareBridge
{
    /// <summary>A host without a share sheet: every call fails with <see cref="BridgeException"/>.</summary>
    public static readonly ShareBridge None = new NoBridge();

    /// <summary>The static field of the activity holder that holds the running activity.</summary>
    public const string CurrentActivityField = "currentActivity";

    /// <summary>Wraps the class of this name (its static fields and methods).</summary>
    public abstract BridgeClass WrapClass(string className);

    /// <summary>Makes a new object of the named class with no constructor arguments.</summary>
    public abstract BridgeObject NewObject(string className);

    /// <summary>The wrapper that leads to the running activity (the player's own class).</summary>
    public abstract BridgeClass ActivityHolder();

    private sealed class NoBridge : ShareBridge
    {
        public override BridgeClass WrapClass(string className) => throw new BridgeException($"this host has no class \"{className}\"");
        public override BridgeObject NewObject(string className) => throw new BridgeException($"this host has no class \"{className}\"");
        public override BridgeClass ActivityHolder() => throw new BridgeException("this host has no running activity");
    }
}

/// <summary>A wrapped object of the bridge; released once by whoever got it.</summary>
public abstract class BridgeObject
{
    protected BridgeObject(string className) => ClassName = className;

    public string ClassName { get; }

    public bool IsReleased { get; private set; }

    /// <summary>A static string field of this object's class.</summary>
    public abstract string GetStaticString(string field);

    /// <summary>A static object field of this object's class (the activity on its holder).</summary>
    public abstract BridgeObject GetStaticObject(string field);

    /// <summary>Calls an instance method; its object result, or null.</summary>
    public abstract BridgeObject? Call(string method, params object?[] args);

    /// <summary>Calls an instance method that gives no result.</summary>
    public abstract void CallVoid(string method, params object?[] args);

    /// <summary>Lets go of the wrapped object; a second release changes nothing.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        OnRelease();
    }

    protected virtual void OnRelease() { }
}

/// <summary>A wrapped class: its static methods too.</summary>
public abstract class BridgeClass(string className) : BridgeObject(className)
{
    public abstract BridgeObject? CallStatic(string method, params object?[] args);
}

/// <summary>The bridge refused a call (no such class, field or method, or the call itself failed).</summary>
public sealed class BridgeException(string message, Exception? inner = null) : Exception(message, inner);
