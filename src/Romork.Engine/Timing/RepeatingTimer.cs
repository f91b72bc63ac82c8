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

    public Behaviour Owner { get; }
    public Action Action { get; }
    public float Period { get; }
    internal double NextAt { get; set; }
    public bool Cancelled { get; private set; }

    public void Cancel() => Cancelled = true;
}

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
