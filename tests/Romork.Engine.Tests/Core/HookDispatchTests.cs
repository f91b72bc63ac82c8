/*
 * Checks which behaviours each hook reaches, and in what order. The small behaviours below differ
 * in the hooks they override, and all write to one shared journal whose order is then compared.
 * One test covers a settled frame, the other a component added in the middle of an update.
 */
using Romork.Engine.Core;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Core;

/// <summary>Each hook visits only the behaviours whose type implements it, in creation order across types.</summary>
public class HookDispatchTests
{
    private abstract class Ticking : Behaviour
    {
        public List<string> Journal = new();
        public string Tag = "";

        protected internal override void OnUpdate() => Journal.Add(Tag + ".update");
    }

    /// <summary>Implements no hook itself: its update comes from its base.</summary>
    private sealed class InheritsTick : Ticking;

    private sealed class StepsAndDraws : Behaviour
    {
        public List<string> Journal = new();

        protected internal override void OnPhysicsStep() => Journal.Add("steps.physics");
        protected internal override void OnGui() => Journal.Add("steps.gui");
    }

    /// <summary>
    /// Overrides no hook; placed between the others, it must neither be visited nor upset their
    /// order.
    /// </summary>
    private sealed class Quiet : Behaviour;

    [Fact]
    public void HooksReachInheritedOverridesInCreationOrder()
    {
        var journal = new List<string>();
        using var host = TestEngine.Start(s =>
        {
            s.CreateObject("a").AddComponent<InheritsTick>(t => { t.Journal = journal; t.Tag = "a"; });
            s.CreateObject("q").AddComponent<Quiet>();
            s.CreateObject("r").AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "r"; });
            s.CreateObject("s").AddComponent<StepsAndDraws>(x => x.Journal = journal);
            s.CreateObject("b").AddComponent<InheritsTick>(t => { t.Journal = journal; t.Tag = "b"; });
        }, frameDuration: 0.02f);
        // The first frame also holds the start-up entries, so it is run and cleared away before
        // the frame under test.
        host.Step();
        journal.Clear();
        host.Step();
        // Entries are grouped by hook, then by creation. In the update group "r" stands between
        // "a" and "b", although those two share a type: behaviours are not visited type by type.
        Assert.Equal(
            ["r.physics", "steps.physics", "a.update", "r.update", "b.update", "r.late", "r.gui", "steps.gui"],
            journal);
        host.AssertNoExceptions();
    }

    [Fact]
    public void ABehaviourAddedByAnUpdateStartsAtOnceAndUpdatesFromTheNextFrame()
    {
        var journal = new List<string>();
        using var host = TestEngine.Start(s => s.CreateObject("maker").AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Tag = "maker";
            r.OnUpdateAction = self =>
            {
                // Added during frame 2, the new component has its first update in frame 3. Three
                // frames thus give three maker updates and one from the new component, which comes
                // last.
                if (self.Engine.Time.FrameCount == 2)
                    self.Object.AddComponent<InheritsTick>(t => { t.Journal = journal; t.Tag = "made"; });
            };
        }));
        host.Step(3);
        var updates = journal.Where(j => j.EndsWith(".update")).ToArray();
        Assert.Equal(["maker.update", "maker.update", "maker.update", "made.update"], updates);
    }
}
