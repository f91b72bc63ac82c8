using Romork.Engine.Core;

namespace Romork.Engine.Timing;

/// <summary>A running step sequence; ends when its steps run out, when stopped, or with its owner.</summary>
public sealed class StepSequence
{
    internal StepSequence(Behaviour owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The behaviour that runs the sequence; destroying it ends the sequence.</summary>
    public Behaviour Owner { get; }
    internal IEnumerator<Wait?> Steps { get; }
    internal Wait? Current { get; set; }
    internal int ResumeFrame { get; set; }
    internal double ResumeAt { get; set; }
    /// <summary>True once the steps ran out or the sequence was stopped.</summary>
    public bool Finished { get; internal set; }

    /// <summary>Whether the last resume found another step.</summary>
    internal bool HasStep { get; set; }

    /// <summary>Ends the sequence before its next step.</summary>
    public void Stop() => Finished = true;
}

/// <summary>Resumes step sequences when their waits complete: after the frame's updates, at its end, or once it is drawn.</summary>
public sealed class SequenceRunner
{
    private readonly GameEngine _engine;
    private readonly List<StepSequence> _running = new();

    internal SequenceRunner(GameEngine engine) => _engine = engine;

    /// <summary>Sequences still running, for the report and the tests.</summary>
    public int Count => _running.Count(s => !s.Finished);

    internal StepSequence Start(Behaviour owner, IEnumerator<Wait?> steps)
    {
        var s = new StepSequence(owner, steps);
        _running.Add(s);
        Advance(s);
        return s;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.Finished = true;
    }

    internal void StopEverything()
    {
        foreach (var s in _running) s.Finished = true;
        _running.Clear();
    }

    /// <summary>Resumes sequences waiting for a frame, for seconds or for an operation.</summary>
    internal void ResumeDue()
    {
        var frame = _engine.Time.FrameCount;
        var now = _engine.Time.Time;
        // Sequences started meanwhile wait for the next round; a cleared list ends this one.
        var count = _running.Count;
        for (var i = 0; i < count && i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.Finished) continue;
            var due = s.Current switch
            {
                null => frame >= s.ResumeFrame,
                { Kind: WaitKind.NextFrame } => frame >= s.ResumeFrame,
                { Kind: WaitKind.Seconds } => now >= s.ResumeAt,
                { Kind: WaitKind.Operation } w => w.Operation!.IsDone,
                _ => false,
            };
            if (due) Advance(s);
        }
        _running.RemoveAll(s => s.Finished);
    }

    internal void ResumeEndOfFrame() => Resume(WaitKind.EndOfFrame);

    /// <summary>Resumes sequences whose capture the frame's drawing has served.</summary>
    internal void ResumeCaptured() => Resume(WaitKind.Capture);

    private void Resume(WaitKind kind)
    {
        var count = _running.Count;
        for (var i = 0; i < count && i < _running.Count; i++)
            if (_running[i] is { Finished: false, Current: { } wait } s && wait.Kind == kind && (kind != WaitKind.Capture || wait.Operation!.IsDone)) Advance(s);
        _running.RemoveAll(s => s.Finished);
    }

    private void Advance(StepSequence s)
    {
        s.HasStep = false;
        _engine.Lifecycle.Call(s.Owner, "step sequence", static (_, seq) => seq.HasStep = seq.Steps.MoveNext(), s);
        if (!s.HasStep || s.Finished || s.Owner.Destroyed)
        {
            s.Finished = true;
            return;
        }
        s.Current = s.Steps.Current;
        s.ResumeFrame = _engine.Time.FrameCount + 1;
        if (s.Current is { Kind: WaitKind.Seconds } w) s.ResumeAt = _engine.Time.Time + w.Seconds;
    }
}
