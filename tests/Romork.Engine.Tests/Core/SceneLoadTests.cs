/*
 * Checks when a requested scene load takes effect and what it ends, keeps or ignores. Scenes.Load
 * called from a hook only makes a request: the running frame finishes in the old scene, then the
 * switch happens and the new scene starts working in the next frame. The tests count hook entries,
 * timer ticks and sequence steps before and after the switch to show which work has stopped.
 */
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Tests.Support;
using Romork.Engine.Timing;

namespace Romork.Engine.Tests.Core;

public class SceneLoadTests
{
    /// <summary>
    /// The old scene's timer and sequence would both run forever, so only the scene change can end
    /// them.
    /// </summary>
    [Fact]
    public void LoadHappensAtTheEndOfTheFrameAndEndsTheOldScenesWork()
    {
        var journal = new List<string>();
        var timerTicks = 0;
        var sequenceSteps = 0;
        using var host = new HeadlessHost(new() { DataFolder = null });
        host.Engine.Scenes.Register("second", s => s.CreateObject("b").AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "b"; }));
        host.Engine.Scenes.Register("first", s =>
        {
            s.CreateObject("late").AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "late"; });
            s.CreateObject("a").AddComponent<Recorder>(r =>
            {
                r.Journal = journal;
                r.Tag = "a";
                r.OnStartAction = self =>
                {
                    self.StartRepeating(() => timerTicks++, 0f, 0.01f);
                    self.StartSequence(Forever(() => sequenceSteps++));
                };
                r.OnUpdateAction = self =>
                {
                    // This runs in the third frame, the last one of Step(3), so the load is
                    // complete when Step returns.
                    if (self.Time.FrameCount == 3) self.Scenes.Load("second");
                };
            });
        });
        host.Load("first");
        host.Step(3);
        // The frame that asked for the load still ran to its end in the old scene.
        Assert.Equal("late.gui", journal.Last(j => j.StartsWith("late.", StringComparison.Ordinal) && j != "late.disable" && j != "late.destroy"));
        Assert.Equal("second", host.Engine.Scenes.CurrentName);
        Assert.Equal(new[] { "first", "second" }, host.Engine.Scenes.LoadHistory);
        Assert.Contains("a.disable", journal);
        Assert.Contains("a.destroy", journal);
        // The counts are taken after the switch, so any growth over the next five frames would
        // mean that old work survived.
        var ticks = timerTicks;
        var steps = sequenceSteps;
        host.Step(5);
        Assert.Equal(ticks, timerTicks);
        Assert.Equal(steps, sequenceSteps);
        Assert.Equal(5, journal.Count(j => j == "b.update"));
        Assert.DoesNotContain(host.Engine.Scenes.Current.Objects, o => o.Name == "a");
    }

    /// <summary>
    /// Each frame asks again for a scene that does not exist. The request ends in a log line, the
    /// scene name stays "test" and both frames still update.
    /// </summary>
    [Fact]
    public void UnknownSceneIsLoggedAndTheCurrentSceneKeepsRunning()
    {
        var journal = new List<string>();
        using var host = TestEngine.Start(s => s.CreateObject("a").AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Tag = "a";
            r.OnUpdateAction = self => self.Scenes.Load("nowhere");
        }));
        host.Step(2);
        Assert.Equal("test", host.Engine.Scenes.CurrentName);
        Assert.Equal(2, journal.Count(j => j == "a.update"));
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("'nowhere' is not registered", StringComparison.Ordinal));
    }

    /// <summary>
    /// The scene is loaded twice and each load starts a new Counter. The second one starts only in
    /// the third frame, because the second frame still belongs to the old scene until its end.
    /// </summary>
    [Fact]
    public void ClassWideFieldsSurviveALoad()
    {
        // A static field outlives a host, so it has to be reset here or earlier runs in the same
        // process would add to the count.
        Counter.Loads = 0;
        using var host = new HeadlessHost(new() { DataFolder = null });
        host.Engine.Scenes.Register("s", s => s.CreateObject("c").AddComponent<Counter>());
        host.Load("s");
        host.Step();
        host.Engine.Scenes.Load("s");
        host.Step();
        host.Step();
        Assert.Equal(2, Counter.Loads);
    }

    /// <summary>
    /// Runs the step once per resume and never finishes by itself.
    /// </summary>
    private static IEnumerator<Wait?> Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    private sealed class Counter : Behaviour
    {
        public static int Loads;
        protected internal override void OnStart() => Loads++;
    }
}
