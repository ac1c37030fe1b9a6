namespace Pastelia.Platform;

/// <summary>
/// Calls of a component's own operation by name after a delay. They run in the frame loop
/// by due time, then by arming order; one armed while the due calls run waits for a later
/// frame, even with no delay. A call lapses when its component's object is removed.
/// </summary>
public sealed class DelayedCalls
{
    private readonly Engine _engine;
    private readonly PriorityQueue<Pending, (double Due, long Order)> _queue = new();
    private long _order;

    internal DelayedCalls(Engine engine) => _engine = engine;

    private readonly record struct Pending(Component Target, string Operation, Action Call, long Order);

    internal void Arm(Component target, string operation, float seconds)
    {
        var call = target.FindOperation(operation)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no operation \"{operation}\" for a delayed call");
        if (float.IsNaN(seconds)) throw new ArgumentException($"delay of \"{operation}\" is not a number");
        double due = _engine.Time.GameTime + Math.Max(0f, seconds);
        long order = _order++;
        _queue.Enqueue(new Pending(target, operation, call, order), (due, order));
    }

    /// <summary>Pending calls of this component, soonest first: (operation, due game time).</summary>
    public IReadOnlyList<(string Operation, double Due)> ArmedFor(Component target) =>
        _queue.UnorderedItems.Where(i => i.Element.Target == target)
            .OrderBy(i => i.Priority).Select(i => (i.Element.Operation, i.Priority.Due)).ToList();

    internal void RunDue()
    {
        double now = _engine.Time.GameTime;
        long limit = _order;
        List<Pending>? due = null;
        while (_queue.TryPeek(out var p, out var key) && key.Due <= now)
        {
            _queue.Dequeue();
            (due ??= []).Add(p);
        }
        if (due is null) return;
        foreach (var p in due)
        {
            if (p.Order >= limit) { _queue.Enqueue(p, (now, p.Order)); continue; }
            if (p.Target.Object.IsRemoved || p.Target.Object.Engine != _engine) continue;
            _engine.Invoke(p.Target, p.Operation, p.Call);
        }
    }

}
