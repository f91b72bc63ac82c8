using Romork.Engine.Core;

namespace Romork.Engine.Timing;

/// <summary>Calls an operation after a delay and then every period, on scaled time.</summary>
public sealed class RepeatingTimer
{
    internal RepeatingTimer(Behaviour owner, Action action, double firstAt, float period)
    {
        Owner = owner;
        Action = action;
        NextAt = firstAt;
        Period = period;
    }

    /// <summary>The behaviour whose timer this is; the timer stops when it is destroyed.</summary>
    public Behaviour Owner { get; }
    /// <summary>What the timer calls.</summary>
    public Action Action { get; }
    /// <summary>Scaled seconds between calls; 0 calls once every frame.</summary>
    public float Period { get; }
    internal double NextAt { get; set; }
    /// <summary>True once cancelled; a cancelled timer never calls again.</summary>
    public bool Cancelled { get; private set; }

    /// <summary>Stops the timer from the next due call on.</summary>
    public void Cancel() => Cancelled = true;
}

/// <summary>Runs every behaviour's repeating timers once a frame, on scaled time, catching up on periods a long frame skipped.</summary>
public sealed class TimerRunner
{
    private readonly GameEngine _engine;
    private readonly List<RepeatingTimer> _timers = new();

    internal TimerRunner(GameEngine engine) => _engine = engine;

    internal RepeatingTimer Start(Behaviour owner, Action action, float delay, float period)
    {
        var t = new RepeatingTimer(owner, action, _engine.Time.Time + Math.Max(0f, delay), Math.Max(0f, period));
        _timers.Add(t);
        return t;
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var t in _timers)
            if (t.Owner == owner) t.Cancel();
    }

    internal void CancelEverything()
    {
        foreach (var t in _timers) t.Cancel();
        _timers.Clear();
    }

    internal bool IsRunning(Behaviour owner, Action action) =>
        _timers.Any(t => !t.Cancelled && t.Owner == owner && t.Action.Method == action.Method);

    internal void RunDue()
    {
        var now = _engine.Time.Time;
        // Timers started meanwhile wait for the next frame; a cleared list ends the round.
        var count = _timers.Count;
        for (var i = 0; i < count && i < _timers.Count; i++)
        {
            var t = _timers[i];
            // Catch up on every period that elapsed, so a long frame does not lose ticks.
            while (!t.Cancelled && !t.Owner.Destroyed && now >= t.NextAt)
            {
                // A period of 0 ticks once a frame instead of forever.
                var everyFrame = t.Period <= 0;
                if (!everyFrame) t.NextAt += t.Period;
                _engine.Lifecycle.Call(t.Owner, "repeating timer", t.Action);
                if (everyFrame) break;
            }
        }
        _timers.RemoveAll(t => t.Cancelled || t.Owner.Destroyed);
    }
}
