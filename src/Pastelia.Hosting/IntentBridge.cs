/*
 * Answers, in memory, the few Android intent calls that sharing a text needs, and turns the last
 * of them into a .NET event. A caller makes an intent with NewObject, fills it through Call, and
 * passes it to createChooser on the class from WrapClass, which puts a copy of it into a chooser
 * intent. ActivityHolder then leads to the activity, whose startActivity checks the chooser and
 * raises ShareOpened with a ShareRequest. Calls are matched by method name and argument pattern,
 * without reflection, and a call that matches nothing throws.
 */
using Pastelia.Platform;

namespace Pastelia.Hosting;

/// <summary>What a share intent asks for: its action, type and extras by name.</summary>
public sealed record ShareRequest(string Title, string? Subject, string? Text);

/// <summary>
/// The share bridge of a desktop host: knows the intent class with its send action, its subject
/// and text extras and its chooser, and the running activity, whose "startActivity" with a
/// chooser hands the message to <see cref="ShareOpened"/> (the in-game share sheet). Every
/// other class, field or method fails with <see cref="BridgeException"/>, as does a call on a
/// released wrapper.
/// </summary>
public sealed class IntentBridge : ShareBridge
{
    public const string IntentClassName = "android.content.Intent";
    public const string ActivityField = ShareBridge.CurrentActivityField;
    public const string ActionSend = "android.intent.action.SEND";
    public const string ActionChooser = "android.intent.action.CHOOSER";
    public const string ExtraSubject = "android.intent.extra.SUBJECT";
    public const string ExtraText = "android.intent.extra.TEXT";
    public const string ExtraTitle = "android.intent.extra.TITLE";

    /// <summary>
    /// Maps the names of the Java constants to their values for StaticString, which serves both the
    /// class wrapper and an intent instance. The lookup is ordinal, so "extra_text" is not found.
    /// </summary>
    private static readonly Dictionary<string, string> StaticStrings = new(StringComparer.Ordinal)
    {
        ["ACTION_SEND"] = ActionSend,
        ["ACTION_CHOOSER"] = ActionChooser,
        ["EXTRA_SUBJECT"] = ExtraSubject,
        ["EXTRA_TEXT"] = ExtraText,
        ["EXTRA_TITLE"] = ExtraTitle,
    };

    /// <summary>Called with the message of every chooser started from the activity.</summary>
    public event Action<ShareRequest>? ShareOpened;

    public override BridgeClass WrapClass(string className) =>
        className == IntentClassName ? new IntentClass() : throw NoClass(className);

    public override BridgeObject NewObject(string className) =>
        className == IntentClassName ? new Intent() : throw NoClass(className);

    /// <summary>
    /// The holder carries this bridge on to the activity it gives out, so that startActivity raises
    /// the event on the same instance the caller began with.
    /// </summary>
    public override BridgeClass ActivityHolder() => new Holder(this);

    private static BridgeException NoClass(string name) => new($"the share bridge has no class \"{name}\"");

    private static BridgeException NoMethod(BridgeObject on, string method, object?[] args) =>
        new($"{on.ClassName} has no method \"{method}\" taking {args.Length} argument(s) of these types");

    private static void CheckLive(BridgeObject o, string what)
    {
        if (o.IsReleased) throw new BridgeException($"{what} on a released {o.ClassName}");
    }

    /// <summary>
    /// Liveness is checked before the name, so a released wrapper reports its release even when the
    /// field is unknown too.
    /// </summary>
    private static string StaticString(BridgeObject on, string field)
    {
        CheckLive(on, $"reading {field}");
        return StaticStrings.TryGetValue(field, out var value) ? value
            : throw new BridgeException($"{IntentClassName} has no static string field \"{field}\"");
    }

    /// <summary>
    /// The type test comes first because only a bridge object can be asked whether it is released;
    /// it also turns null into a BridgeException that names the calling method.
    /// </summary>
    private static Intent LiveIntent(object? arg, string method)
    {
        if (arg is not Intent intent) throw new BridgeException($"{method} needs an intent, not {arg?.GetType().Name ?? "null"}");
        CheckLive(intent, method);
        return intent;
    }

    private sealed class IntentClass() : BridgeClass(IntentClassName)
    {
        public override string GetStaticString(string field) => StaticString(this, field);
        public override BridgeObject GetStaticObject(string field) => throw new BridgeException($"{ClassName} has no static object field \"{field}\"");
        public override BridgeObject? Call(string method, params object?[] args) => throw NoMethod(this, method, args);
        public override void CallVoid(string method, params object?[] args) => throw NoMethod(this, method, args);

        public override BridgeObject? CallStatic(string method, params object?[] args)
        {
            CheckLive(this, method);
            // The list pattern takes exactly two arguments, the second a non-null string, so a
            // null title fails here as an unknown method. The first may be anything at this point;
            // LiveIntent checks it next.
            if (method != "createChooser" || args is not [var target, string title]) throw NoMethod(this, method, args);
            // Copying fixes the message at this moment: a putExtra on the caller's intent after
            // createChooser does not reach the chooser. The title goes into the chooser's own
            // extras and leaves the message's extras as they were.
            var chooser = new Intent { Action = ActionChooser, Inner = LiveIntent(target, method).Copy() };
            chooser.Extras[ExtraTitle] = title;
            return chooser;
        }
    }

    /// <summary>An intent: action, type and string extras; a chooser holds a copy of the intent it offers.</summary>
    internal sealed class Intent() : BridgeObject(IntentClassName)
    {
        public string? Action { get; set; }
        public string? Type { get; set; }
        public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
        public Intent? Inner { get; init; }

        /// <summary>
        /// The extras get a dictionary of their own, while Inner is passed on by reference, so
        /// copying a chooser shares the intent inside it.
        /// </summary>
        public Intent Copy()
        {
            var copy = new Intent { Action = Action, Type = Type, Inner = Inner };
            foreach (var (k, v) in Extras) copy.Extras[k] = v;
            return copy;
        }

        public override string GetStaticString(string field) => StaticString(this, field);
        public override BridgeObject GetStaticObject(string field) => throw new BridgeException($"{ClassName} has no static object field \"{field}\"");

        /// <summary>The setters give the intent back in a phone's bridge; nothing here needs that wrapper, so none is made.</summary>
        public override BridgeObject? Call(string method, params object?[] args)
        {
            CheckLive(this, method);
            // Name and arguments are matched together, and a string pattern does not match null.
            // For example, putExtra with ("a", "b") stores an entry and a second one with ("a",
            // "c") replaces it, while ("a", 5) or ("a", null) falls to the default and throws.
            switch (method, args)
            {
                case ("setAction", [string action]): Action = action; break;
                case ("setType", [string type]): Type = type; break;
                case ("putExtra", [string name, string value]): Extras[name] = value; break;
                default: throw NoMethod(this, method, args);
            }
            return null;
        }

        public override void CallVoid(string method, params object?[] args) => Call(method, args);
    }

    private sealed class Holder(IntentBridge bridge) : BridgeClass("pastelia.Player")
    {
        public override string GetStaticString(string field) => throw new BridgeException($"{ClassName} has no static string field \"{field}\"");

        public override BridgeObject GetStaticObject(string field)
        {
            CheckLive(this, field);
            return field == ActivityField ? new Activity(bridge) : throw new BridgeException($"{ClassName} has no static object field \"{field}\"");
        }

        public override BridgeObject? Call(string method, params object?[] args) => throw NoMethod(this, method, args);
        public override void CallVoid(string method, params object?[] args) => throw NoMethod(this, method, args);
        public override BridgeObject? CallStatic(string method, params object?[] args) => throw NoMethod(this, method, args);
    }

    private sealed class Activity(IntentBridge bridge) : BridgeObject("pastelia.Activity")
    {
        public override string GetStaticString(string field) => throw new BridgeException($"{ClassName} has no static string field \"{field}\"");
        public override BridgeObject GetStaticObject(string field) => throw new BridgeException($"{ClassName} has no static object field \"{field}\"");
        public override BridgeObject? Call(string method, params object?[] args) => throw NoMethod(this, method, args);

        public override void CallVoid(string method, params object?[] args)
        {
            CheckLive(this, method);
            if (method != "startActivity" || args.Length != 1) throw NoMethod(this, method, args);
            var chooser = LiveIntent(args[0], method);
            // The pattern looks through the chooser at the intent inside and binds it as message.
            // A send intent passed without a chooser fails on its action, and a type such as
            // "text/html" fails on the exact comparison.
            if (chooser is not { Action: ActionChooser, Inner: { Action: ActionSend, Type: "text/plain" } message })
                throw new BridgeException("startActivity: only a chooser over a plain-text send intent can be started here");
            // Handlers run on the caller's thread before startActivity returns, and without a
            // handler the request is dropped silently. A missing title becomes an empty string,
            // whereas a missing subject or text stays null.
            bridge.ShareOpened?.Invoke(new ShareRequest(chooser.Extras.GetValueOrDefault(ExtraTitle, ""),
                message.Extras.GetValueOrDefault(ExtraSubject), message.Extras.GetValueOrDefault(ExtraText)));
        }
    }
}
