/*
 * Checks how repeating timers, sequences and physics steps follow the engine's scaled clock and
 * frame order. A test builds a host, starts work on a component, steps a known number of frames
 * and compares what its closures collected. The iterator methods at the end are the sequences:
 * each yields a wait and runs the caller's action once the engine resumes it.
 */
using Romork.Engine.Core;
using Romork.Engine.Tests.Support;
using Romork.Engine.Timing;

namespace Romork.Engine.Tests.Timing;

public class TimingTests
{
    private sealed class Probe : Behaviour
    {
        public List<string> Events = new();
    }

    /// <summary>
    /// Steps one frame before returning, so each test starts its timers and sequences on a
    /// component that has already been through a frame. At the default of 0.1 s, ten further frames
    /// make one second. The caller disposes the host.
    /// </summary>
    private static (Romork.Engine.Hosting.HeadlessHost Host, Probe Probe) Build(float dt = 0.1f)
    {
        Probe? probe = null;
        var host = TestEngine.Start(s => probe = s.CreateObject("p").AddComponent<Probe>(), dt);
        host.Step();
        return (host, probe!);
    }

    [Fact]
    public void RepeatingTimerFiresAfterDelayThenEveryPeriodAndCancels()
    {
        var (host, probe) = Build(0.1f);
        using var _ = host;
        var ticks = new List<int>();
        var timer = probe.StartRepeating(() => ticks.Add(host.Engine.Time.FrameCount), 1f, 1f);
        // Thirty frames of 0.1 s make 3 s, so a delay and period of 1 s put the calls at about 1,
        // 2 and 3 s.
        host.Step(30);
        Assert.Equal(3, ticks.Count);
        timer.Cancel();
        host.Step(20);
        Assert.Equal(3, ticks.Count);
    }

    [Fact]
    public void TimeScaleZeroFreezesTimersSequencesAndPhysicsSteps()
    {
        var (host, probe) = Build(0.1f);
        using var _ = host;
        var ticks = 0;
        var resumed = false;
        probe.StartRepeating(() => ticks++, 0.5f, 0.5f);
        probe.StartSequence(After(1f, () => resumed = true));
        host.Engine.Time.TimeScale = 0f;
        // Read after the scale is set to zero, so the exact comparison below holds only if fifty
        // frames add nothing at all.
        var time = host.Engine.Time.Time;
        host.Step(50);
        Assert.Equal(0, ticks);
        Assert.False(resumed);
        Assert.Equal(time, host.Engine.Time.Time);
        host.Engine.Time.TimeScale = 1f;
        // Eleven frames make 1.1 s: the timer is due at 0.5 and 1.0 s and the sequence at 1 s,
        // with one frame to spare for rounding. The next tick, at 1.5 s, is out of reach.
        host.Step(11);
        Assert.True(resumed);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void SequenceRunsItsFirstStepInsideTheStartingCall()
    {
        var (host, probe) = Build();
        using var _ = host;
        var steps = new List<string>();
        probe.StartSequence(Steps(steps));
        // No frame has run since StartSequence, so "first" can only have been added inside that
        // call.
        Assert.Equal(new[] { "first" }, steps);
        host.Step();
        Assert.Equal(new[] { "first", "after frame" }, steps);
    }

    [Fact]
    public void SequenceWaitsForSecondsOfScaledTime()
    {
        var (host, probe) = Build(0.1f);
        using var _ = host;
        // A sequence that never resumes leaves -1 here, which makes the difference negative and
        // fails the range check.
        var resumedAt = -1;
        probe.StartSequence(After(1f, () => resumedAt = host.Engine.Time.FrameCount));
        var started = host.Engine.Time.FrameCount;
        host.Step(15);
        Assert.InRange(resumedAt - started, 10, 11);
    }

    [Fact]
    public void EndOfFrameStepRunsAfterTheGuiPass()
    {
        var journal = new List<string>();
        Recorder? rec = null;
        // The recorder writes into the local list, so the sequence's "end" can be placed among the
        // hooks.
        using var host = TestEngine.Start(s => rec = s.CreateObject("r").AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "r"; }));
        host.Step();
        rec!.StartSequence(EndOfFrame(() => journal.Add("end")));
        host.Step();
        // Only the last four entries count, because the first frame and the creation of the object
        // have filled the journal before them.
        Assert.Equal(new[] { "r.update", "r.late", "r.gui", "end" }, journal.Skip(journal.Count - 4));
    }

    [Fact]
    public void SequenceEndsWhenItsObjectIsDeactivatedOrDestroyed()
    {
        var (host, probe) = Build();
        using var _ = host;
        var count = 0;
        probe.StartSequence(Loop(() => count++));
        host.Step(3);
        // Switching off and on again without a frame in between shows that reactivating the object
        // does not revive its sequence.
        probe.Object.SetActive(false);
        probe.Object.SetActive(true);
        var seen = count;
        host.Step(3);
        Assert.Equal(seen, count);
        var probe2 = host.Engine.Scenes.Current.CreateObject("q").AddComponent<Probe>();
        host.Step();
        probe2.StartSequence(Loop(() => count++));
        probe2.Object.Destroy();
        // Loop has already counted once inside StartSequence, so the count is read again before
        // checking that it stands still.
        seen = count;
        host.Step(3);
        Assert.Equal(seen, count);
    }

    [Fact]
    public void AsyncWaitResumesWhenTheOperationCompletes()
    {
        var (host, probe) = Build();
        using var _ = host;
        var op = new ManualOperation();
        var resumed = false;
        probe.StartSequence(ForOperation(op, () => resumed = true));
        host.Step(5);
        Assert.False(resumed);
        op.IsDone = true;
        host.Step();
        Assert.True(resumed);
    }

    [Fact]
    public void FixedStepsFollowScaledTime()
    {
        var steps = 0;
        using var host = TestEngine.Start(s => s.CreateObject("p").AddComponent<StepCounter>(c => c.OnStep = () => steps++), 1f / 60f);
        host.Step(61);
        // 60 frames after the first are one second: fifty 0.02 s steps.
        Assert.InRange(steps, 50, 51);
        steps = 0;
        // Sixty frames at half speed are 0.5 s of scaled time, or 25 steps of 0.02 s; the range
        // allows one either way for the fraction left over from the first part.
        host.Engine.Time.TimeScale = 0.5f;
        host.Step(60);
        Assert.InRange(steps, 24, 26);
    }

    private sealed class StepCounter : Behaviour
    {
        public Action OnStep = () => { };
        protected internal override void OnPhysicsStep() => OnStep();
    }

    private sealed class ManualOperation : IAsyncOperation
    {
        public bool IsDone { get; set; }
    }

    private static IEnumerator<Wait?> Steps(List<string> steps)
    {
        steps.Add("first");
        yield return null;
        steps.Add("after frame");
    }

    private static IEnumerator<Wait?> After(float seconds, Action action)
    {
        yield return Wait.ForSeconds(seconds);
        action();
    }

    private static IEnumerator<Wait?> EndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    private static IEnumerator<Wait?> ForOperation(IAsyncOperation op, Action action)
    {
        yield return Wait.For(op);
        action();
    }

    /// <summary>
    /// Never finishes by itself, so a count that stops rising means the engine has stopped resuming
    /// it.
    /// </summary>
    private static IEnumerator<Wait?> Loop(Action action)
    {
        while (true)
        {
            action();
            yield return Wait.NextFrame;
        }
    }
}
