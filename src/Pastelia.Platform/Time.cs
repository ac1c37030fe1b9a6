using System.Diagnostics;

namespace Pastelia.Platform;

/// <summary>Where the frame loop takes its time from, in seconds.</summary>
public interface IClock
{
    double Now { get; }
}

/// <summary>The real monotonic clock, for the program.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told: tests step frames with exact times.</summary>
public sealed class SteppedClock : IClock
{
    public double Now { get; set; }
    public void Advance(double seconds) => Now += seconds;
}

/// <summary>The times of the running frame.</summary>
public sealed class FrameTime
{
    /// <summary>Scaled game seconds since the engine started.</summary>
    public double GameTime { get; internal set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Scaled seconds since the previous frame (0 in the first frame).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long Frame { get; internal set; }

    /// <summary>How fast game time runs against real time.</summary>
    public float TimeScale { get; set; } = 1f;
}
