using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

/// <summary>The banner owner's statics live for a run of the engine, and every new engine empties
/// them, so the tests that read them run with no other test beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunStaticsCollection
{
    /// <summary>
    /// Used both in the definition and in the Collection attribute of the test classes; xUnit
    /// matches them by this text.
    /// </summary>
    public const string Name = "Run statics";
}

/// <summary>Banners that write down what is done to them, in one list for all.</summary>
public sealed class RecordingBanners : BannerService
{
    /// <summary>
    /// The same list is passed to each banner made here, so calls on different banners stay in the
    /// order they happened.
    /// </summary>
    public List<string> Calls { get; } = [];

    public override Banner Create(string adUnitId, BannerPosition position)
    {
        Calls.Add($"create {adUnitId} {position}");
        // The create line is already in the list when it is counted, so the first banner gets
        // number 1. Load, show and hide lines do not count.
        return new Recorded(Calls, Calls.Count(c => c.StartsWith("create", StringComparison.Ordinal)));
    }

    private sealed class Recorded(List<string> calls, int number) : Banner
    {
        public override void Load(BannerRequest request) => calls.Add($"load {number}");
        public override void Show() => calls.Add($"show {number}");
        public override void Hide() => calls.Add($"hide {number}");
    }
}

/// <summary>A gallery that keeps a copy of each picture it is given and answers as told.</summary>
public sealed class RecordingGallery(GalleryPermission answer = GalleryPermission.Granted) : Gallery
{
    public List<(RgbImage Given, byte[] Pixels, string Album, string Pattern)> Saves { get; } = [];

    /// <summary>When set, a save fails with this error instead of answering (the picture is still kept).</summary>
    public Exception? Failure { get; set; }

    public override GalleryPermission Save(RgbImage picture, string album, string fileNamePattern)
    {
        // Pixels are copied because the caller may release the picture once Save returns, while
        // Given stays the caller's own object so that a test can check its release. Adding comes
        // before the throw, so a failed save is recorded as well.
        Saves.Add((picture, picture.Rgb.ToArray(), album, fileNamePattern));
        if (Failure is not null) throw Failure;
        return answer;
    }
}

/// <summary>
/// A share bridge that knows the intent class and an activity holder, writes down every call and
/// release in order, and fails the one method named in <see cref="FailOn"/>.
/// </summary>
public sealed class RecordingShareBridge : ShareBridge
{
    /// <summary>
    /// The one class name that WrapClass and NewObject accept; another name throws a
    /// BridgeException.
    /// </summary>
    public const string IntentClass = "android.content.Intent";

    /// <summary>
    /// The constants that can be read through an Intent object. A field not listed here throws, so
    /// shared code that reads a new constant needs an entry.
    /// </summary>
    private static readonly Dictionary<string, string> IntentStatics = new()
    {
        ["ACTION_SEND"] = "android.intent.action.SEND",
        ["EXTRA_SUBJECT"] = "android.intent.extra.SUBJECT",
        ["EXTRA_TEXT"] = "android.intent.extra.TEXT",
    };

    /// <summary>
    /// Compared as a whole by tests, so changing the wording of a line or adding one changes what
    /// they must expect.
    /// </summary>
    public List<string> Log { get; } = [];

    /// <summary>A method (or "WrapClass", "NewObject", "ActivityHolder") that fails when reached.</summary>
    public string? FailOn { get; set; }

    /// <summary>
    /// Holds only what NewObject made. The chooser is an Intent too, but it is not added here.
    /// </summary>
    public List<Intent> Intents { get; } = [];

    /// <summary>What the activity was asked to start.</summary>
    public List<Intent> Started { get; } = [];

    /// <summary>
    /// Compares by exact name, and a null FailOn matches nothing. With FailOn set to "setType",
    /// setAction works as usual and setType throws before it is logged or stored.
    /// </summary>
    private void Reach(string what)
    {
        if (what == FailOn) throw new BridgeException($"{what} failed");
    }

    /// <summary>
    /// Both the asked-for failure and an unknown class throw before anything is logged or handed
    /// out, so there is nothing to release.
    /// </summary>
    public override BridgeClass WrapClass(string className)
    {
        Reach(nameof(WrapClass));
        if (className != IntentClass) throw new BridgeException($"no class {className}");
        Log.Add("wrap class " + className);
        return new IntentClassWrapper(this);
    }

    public override BridgeObject NewObject(string className)
    {
        Reach(nameof(NewObject));
        if (className != IntentClass) throw new BridgeException($"no class {className}");
        var intent = new Intent(this, "intent");
        Intents.Add(intent);
        Log.Add("new intent");
        return intent;
    }

    public override BridgeClass ActivityHolder()
    {
        Reach(nameof(ActivityHolder));
        Log.Add("holder");
        return new Holder(this);
    }

    /// <summary>
    /// Serves as both the plain intent and the chooser. The label tells them apart in the log, and
    /// Target and Title are set only when createChooser makes the object.
    /// </summary>
    public sealed class Intent(RecordingShareBridge bridge, string label) : BridgeObject(IntentClass)
    {
        public string Label { get; } = label;
        public string? Action { get; private set; }
        public string? Type { get; private set; }
        public Dictionary<string, object?> Extras { get; } = [];
        public Intent? Target { get; init; }
        public string? Title { get; init; }

        /// <summary>
        /// Reads are not logged, so fetching a constant leaves no trace in Log. The class wrapper
        /// throws for the same request, so constants have to be read from the intent object.
        /// </summary>
        public override string GetStaticString(string field)
        {
            bridge.Reach(nameof(GetStaticString));
            return IntentStatics.TryGetValue(field, out var v) ? v : throw new BridgeException($"no field {field}");
        }

        public override BridgeObject GetStaticObject(string field) => throw new BridgeException($"no field {field}");

        public override BridgeObject? Call(string method, params object?[] args)
        {
            bridge.Reach(method);
            bridge.Log.Add($"{Label}.{method}");
            // Matches method name and argument types together: setType with one string sets Type,
            // while setType with a number or two arguments reaches the default and throws. By then
            // the call is already in the log. A second putExtra under the same name replaces the
            // first value.
            switch (method, args)
            {
                case ("setAction", [string action]): Action = action; break;
                case ("setType", [string type]): Type = type; break;
                case ("putExtra", [string name, var value]): Extras[name] = value; break;
                default: throw new BridgeException($"no method {method} for these arguments");
            }
            // Like the phone's intent: a fresh wrapper of the same intent.
            return new Result(bridge, $"{Label}.{method} result");
        }

        /// <summary>
        /// Goes through Call, so the same checks and log line apply, but the caller gets no result
        /// wrapper to release.
        /// </summary>
        public override void CallVoid(string method, params object?[] args) => Call(method, args);

        protected override void OnRelease() => bridge.Log.Add("release " + Label);
    }

    /// <summary>
    /// What a setter returns. It can only be released, which logs for example "release
    /// intent.setAction result"; using it for anything else throws.
    /// </summary>
    private sealed class Result(RecordingShareBridge bridge, string label) : BridgeObject(IntentClass)
    {
        public override string GetStaticString(string field) => throw new BridgeException("unused");
        public override BridgeObject GetStaticObject(string field) => throw new BridgeException("unused");
        public override BridgeObject? Call(string method, params object?[] args) => throw new BridgeException("unused");
        public override void CallVoid(string method, params object?[] args) => throw new BridgeException("unused");
        protected override void OnRelease() => bridge.Log.Add("release " + label);
    }

    private sealed class IntentClassWrapper(RecordingShareBridge bridge) : BridgeClass(IntentClass)
    {
        public override BridgeObject? CallStatic(string method, params object?[] args)
        {
            bridge.Reach(method);
            // Takes exactly one Intent and one string. A setter's Result is not an Intent, so
            // passing that wrapper on instead of the intent itself throws.
            if (method != "createChooser" || args is not [Intent target, string title]) throw new BridgeException($"no static {method}");
            bridge.Log.Add("createChooser");
            // Keeps the wrapped intent and the title, so a test can follow the chooser back to the
            // intent inside it.
            return new Intent(bridge, "chooser") { Target = target, Title = title };
        }

        public override string GetStaticString(string field) => throw new BridgeException($"no field {field}");
        public override BridgeObject GetStaticObject(string field) => throw new BridgeException($"no field {field}");
        public override BridgeObject? Call(string method, params object?[] args) => throw new BridgeException($"no method {method}");
        public override void CallVoid(string method, params object?[] args) => throw new BridgeException($"no method {method}");
        protected override void OnRelease() => bridge.Log.Add("release intent class");
    }

    private sealed class Holder(RecordingShareBridge bridge) : BridgeClass("player")
    {
        public override BridgeObject GetStaticObject(string field)
        {
            bridge.Reach(nameof(GetStaticObject));
            // Knows only the current activity field. The Reach above uses the name
            // GetStaticObject, so that is the FailOn value that breaks this step.
            if (field != CurrentActivityField) throw new BridgeException($"no field {field}");
            bridge.Log.Add("activity");
            return new Activity(bridge);
        }

        public override BridgeObject? CallStatic(string method, params object?[] args) => throw new BridgeException($"no static {method}");
        public override string GetStaticString(string field) => throw new BridgeException($"no field {field}");
        public override BridgeObject? Call(string method, params object?[] args) => throw new BridgeException($"no method {method}");
        public override void CallVoid(string method, params object?[] args) => throw new BridgeException($"no method {method}");
        protected override void OnRelease() => bridge.Log.Add("release holder");
    }

    private sealed class Activity(RecordingShareBridge bridge) : BridgeObject("activity")
    {
        /// <summary>
        /// Accepts only startActivity with a single Intent. Started is filled last, so it stays
        /// empty when the call is refused or made to fail.
        /// </summary>
        public override void CallVoid(string method, params object?[] args)
        {
            bridge.Reach(method);
            if (method != "startActivity" || args is not [Intent chooser]) throw new BridgeException($"no method {method}");
            bridge.Log.Add("startActivity");
            bridge.Started.Add(chooser);
        }

        public override BridgeObject? Call(string method, params object?[] args) => throw new BridgeException($"no method {method}");
        public override string GetStaticString(string field) => throw new BridgeException($"no field {field}");
        public override BridgeObject GetStaticObject(string field) => throw new BridgeException($"no field {field}");
        protected override void OnRelease() => bridge.Log.Add("release activity");
    }
}
