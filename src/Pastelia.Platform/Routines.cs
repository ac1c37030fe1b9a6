using System.Collections;

namespace Pastelia.Platform;

/// <summary>What a frame routine waits for at each step: yield one of these (or null for the next frame).</summary>
public abstract class Wait
{
    private Wait() { }

    /// <summary>Resume in the next frame, after its per-frame callbacks.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume once this many seconds of game time have passed.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Resume once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);

    internal sealed class NextFrameWait : Wait;
    internal sealed class EndOfFrameWait : Wait;
    internal sealed class SecondsWait(float seconds, bool real) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Real { get; } = real;
    }
}

/// <summary>
/// Frame routines: the first step runs inside the call that starts it; each later step runs
/// in the frame loop after the wait it ended with. A routine ends with its component's object.
/// </summary>
public sealed class Routines
{
    private readonly Engine _engine;
    private List<Parked> _frameWaits = [];
    private List<Parked> _endWaits = [];

    internal Routines(Engine engine) => _engine = engine;

    private sealed record Parked(Component Owner, IEnumerator Routine, long Frame, double GameDue, double RealDue, bool EndOfFrame);

    internal void Start(Component owner, IEnumerator routine) => Step(owner, routine);

    private void Step(Component owner, IEnumerator routine)
    {
        bool more;
        try { more = routine.MoveNext(); }
        catch (Exception e)
        {
            _engine.Report(e, owner, "frame routine");
            return;
        }
        if (!more) return;
        var t = _engine.Time;
        var parked = routine.Current switch
        {
            Wait.EndOfFrameWait => new Parked(owner, routine, t.Frame, 0, 0, true),
            Wait.SecondsWait { Real: true } s => new Parked(owner, routine, t.Frame, 0, t.RealTime + s.Duration, false),
            Wait.SecondsWait s => new Parked(owner, routine, t.Frame, t.GameTime + s.Duration, 0, false),
            _ => new Parked(owner, routine, t.Frame, 0, 0, false),
        };
        (parked.EndOfFrame ? _endWaits : _frameWaits).Add(parked);
    }

    /// <summary>Resumes routines waiting for the next frame or for seconds that have passed.</summary>
    internal void RunFrameWaits()
    {
        if (_frameWaits.Count == 0) return;
        var t = _engine.Time;
        var waiting = _frameWaits;
        _frameWaits = [];
        foreach (var p in waiting)
        {
            if (Lapsed(p)) continue;
            bool ready = p.Frame < t.Frame && t.GameTime >= p.GameDue && t.RealTime >= p.RealDue;
            if (ready) Step(p.Owner, p.Routine);
            else _frameWaits.Add(p);
        }
    }

    /// <summary>Resumes routines waiting for the end of a frame that has now been drawn.</summary>
    internal void RunEndOfFrameWaits()
    {
        if (_endWaits.Count == 0) return;
        var waiting = _endWaits;
        _endWaits = [];
        foreach (var p in waiting)
            if (!Lapsed(p)) Step(p.Owner, p.Routine);
    }

    private bool Lapsed(Parked p) => p.Owner.Object.IsRemoved || p.Owner.Object.Engine != _engine;
}
