/*
 * Runs a headless engine host one frame at a time and checks which lifecycle hooks fire, in what
 * order, and how activation, errors, copying and destruction affect them. Most tests build a small
 * scene whose Recorder components write entries such as "a.update" to a list owned by the test,
 * then compare that list with the expected order. Loading the scene already runs the create and
 * enable hooks of active objects, so the journal is not empty before the first Step. Start,
 * update, late and GUI entries appear only as Step advances frames.
 */
using Romork.Engine.Core;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Pins the full hook order of the first two frames for one component.
    /// </summary>
    [Fact]
    public void FramesRunHooksInDesignOrder()
    {
        var journal = new List<string>();
        using var host = TestEngine.Start(s => s.CreateObject("a").AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "a"; }),
            frameDuration: 0.02f);
        // Create and enable belong to the scene load, so both entries exist before a frame has
        // run.
        Assert.Equal(new[] { "a.create", "a.enable" }, journal);
        host.Step();
        // The first physics step comes before starts, so it skips the unstarted component.
        Assert.Equal(new[] { "a.create", "a.enable", "a.start", "a.update", "a.late", "a.gui" }, journal);
        host.Step();
        // Skip(6) drops the two load entries and the four of the first frame, leaving the second
        // frame alone. By then the component has started, so physics now leads the frame.
        Assert.Equal(new[] { "a.physics", "a.update", "a.late", "a.gui" }, journal.Skip(6));
        host.AssertNoExceptions();
    }

    /// <summary>
    /// The order follows the creation of the components, not of their objects, nor names or
    /// hierarchy. The parent object "p" is made first but gets its component last, so it must come
    /// third, while "c2" precedes "c1".
    /// </summary>
    [Fact]
    public void BehavioursRunInCreationOrderEveryFrame()
    {
        var journal = new List<string>();
        using var host = TestEngine.Start(s =>
        {
            var parent = s.CreateObject("p");
            s.CreateObject("c2", parent).AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "first"; });
            s.CreateObject("c1").AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "second"; });
            parent.AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "third"; });
        });
        host.Step(3);
        var updates = journal.Where(j => j.EndsWith(".update")).ToArray();
        // Three frames of three components give nine entries, and the order within each frame must
        // repeat unchanged.
        Assert.Equal(Enumerable.Repeat(new[] { "first.update", "second.update", "third.update" }, 3).SelectMany(x => x), updates);
    }

    /// <summary>
    /// Covers an object switched on in the same update that has already asked for another scene. It
    /// must still be created, enabled and started in the old scene, because the load waits for the
    /// end of the frame.
    /// </summary>
    [Fact]
    public void ObjectActivatedDuringUpdateStartsInThatFrameBeforeTheSceneLoad()
    {
        var journal = new List<string>();
        // Starting at -1 makes the later check fail if the start hook never runs, since a real
        // history count cannot be negative.
        var loadsSeen = -1;
        using var host = new Romork.Engine.Hosting.HeadlessHost(new() { DataFolder = null });
        host.Engine.Scenes.Register("next", _ => { });
        host.Engine.Scenes.Register("test", s =>
        {
            var hidden = s.CreateObject("ad");
            // The object is deactivated before the component is added, which holds back the create
            // hook until SetActive(true) further down.
            hidden.SetActive(false);
            hidden.AddComponent<Recorder>(r =>
            {
                r.Journal = journal;
                r.Tag = "ad";
                r.OnStartAction = self => loadsSeen = self.Engine.Scenes.LoadHistory.Count;
            });
            s.CreateObject("button").AddComponent<Recorder>(r =>
            {
                r.Journal = journal;
                r.Tag = "button";
                r.OnUpdateAction = self =>
                {
                    // FrameCount is 1 during the first frame, so this acts in the second and last
                    // frame of Step(2). The load is requested before the activation on purpose, to
                    // show that the earlier request does not overtake the start hook.
                    if (self.Time.FrameCount != 2) return;
                    self.Scenes.Load("next");
                    hidden.SetActive(true);
                    journal.Add("button.activated");
                };
            });
        });
        host.Load("test");
        host.Step(2);
        // Create and enable inside the activating call; start once the activating hook has returned.
        var i = journal.IndexOf("ad.create");
        Assert.Equal(new[] { "ad.create", "ad.enable", "button.activated", "ad.start" }, journal.Skip(i).Take(4));
        Assert.Equal(1, loadsSeen); // only "test" had been loaded when the ad object started
        // The load took effect at the end of that same frame. The ad object was therefore
        // destroyed after its start without getting an update.
        Assert.Equal("next", host.Engine.Scenes.CurrentName);
        Assert.Contains("ad.destroy", journal);
        Assert.DoesNotContain("ad.update", journal);
    }

    /// <summary>
    /// Frame 1 runs enabled, frame 2 disabled and frame 3 enabled again. That gives two updates and
    /// two enables (one from the load, one from switching back on), with one disable between them
    /// and no second start.
    /// </summary>
    [Fact]
    public void StartRunsOnceAndBeforeTheFirstUpdate()
    {
        var journal = new List<string>();
        Recorder? rec = null;
        using var host = TestEngine.Start(s => rec = s.CreateObject("a").AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "a"; }));
        host.Step();
        rec!.Enabled = false;
        host.Step();
        rec.Enabled = true;
        host.Step();
        Assert.Single(journal, "a.start");
        Assert.True(journal.IndexOf("a.start") < journal.IndexOf("a.update"));
        Assert.Equal(2, journal.Count(j => j == "a.update"));
        Assert.Equal(2, journal.Count(j => j == "a.enable"));
        Assert.Single(journal, "a.disable");
    }

    /// <summary>
    /// A component on an inactive object gets no hooks at all until the object is first activated.
    /// Later activations repeat enable but not create.
    /// </summary>
    [Fact]
    public void ComponentOnInactiveObjectIsCreatedOnFirstActivationOnly()
    {
        var journal = new List<string>();
        SceneObject? holder = null;
        using var host = TestEngine.Start(s =>
        {
            holder = s.CreateObject("h");
            holder.SetActive(false);
            holder.AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "h"; });
        });
        host.Step(2);
        // Two whole frames have passed, so an empty journal shows that neither the load nor the
        // frames touched the component.
        Assert.Empty(journal);
        holder!.SetActive(true);
        holder.SetActive(false);
        holder.SetActive(true);
        // No Step lies between the three SetActive calls and this check, so these hooks must run
        // inside SetActive itself.
        Assert.Equal(new[] { "h.create", "h.enable", "h.disable", "h.enable" }, journal);
    }

    /// <summary>
    /// The child's own flag stays set while its parent is inactive. ActiveSelf reports that flag,
    /// and ActiveInHierarchy also takes the ancestors into account.
    /// </summary>
    [Fact]
    public void DeactivatingAParentDisablesDescendantsAndHidesThemFromLookups()
    {
        var journal = new List<string>();
        SceneObject? root = null;
        using var host = TestEngine.Start(s =>
        {
            root = s.CreateObject("root");
            var child = s.CreateObject("child", root);
            child.AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "child"; });
        });
        host.Step();
        Assert.Single(root!.GetComponentsInChildren<Recorder>());
        root.SetActive(false);
        Assert.Contains("child.disable", journal);
        // Component lookups skip inactive objects unless includeInactive is passed, whereas Find
        // still returns the inactive child, as the next checks rely on.
        Assert.Empty(root.GetComponentsInChildren<Recorder>());
        Assert.Single(root.GetComponentsInChildren<Recorder>(includeInactive: true));
        Assert.False(root.Find("child")!.ActiveInHierarchy);
        Assert.True(root.Find("child")!.ActiveSelf);
    }

    /// <summary>
    /// The failing component is created first, so it updates before "good". An update from "good"
    /// in both frames therefore shows that the exception stopped neither the frame nor the
    /// component after it.
    /// </summary>
    [Fact]
    public void ExceptionInAHookIsLoggedAndTheFrameGoesOn()
    {
        var journal = new List<string>();
        using var host = TestEngine.Start(s =>
        {
            s.CreateObject("bad").AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "bad"; r.OnUpdateAction = _ => throw new InvalidOperationException("boom"); });
            s.CreateObject("good").AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "good"; });
        });
        host.Step(2);
        Assert.Equal(2, journal.Count(j => j == "good.update"));
        // One exception is logged per frame, so the component that threw in frame 1 is still
        // called in frame 2. Each log text names the object in quotes and the component type.
        Assert.Equal(2, host.Engine.Log.Exceptions.Count);
        Assert.Contains("'bad'", host.Engine.Log.Exceptions[0]);
        Assert.Contains("Recorder", host.Engine.Log.Exceptions[0]);
    }

    /// <summary>
    /// A reference from the template to an object inside its own tree must point to the matching
    /// object in the copy. Otherwise a copied component would act on the template.
    /// </summary>
    [Fact]
    public void InstantiateCopiesTheTreeAndRepointsInnerReferences()
    {
        SceneObject? template = null;
        using var host = TestEngine.Start(s =>
        {
            template = s.CreateObject("mark");
            var inner = s.CreateObject("inner", template);
            template.AddComponent<Linker>(l => l.Target = inner);
            // The copy takes over the inactive state, so a template can be kept switched off and
            // its copies have to be activated by the caller.
            template.SetActive(false);
        });
        var copy = host.Engine.Scenes.Current.Instantiate(template!, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var link = copy.GetComponent<Linker>()!;
        Assert.NotSame(template!.Find("inner"), link.Target);
        Assert.Same(copy.Find("inner"), link.Target);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
    }

    /// <summary>
    /// Destroying an object runs disable before destroy, and afterwards the scene no longer finds
    /// it by name.
    /// </summary>
    [Fact]
    public void DestroyRunsDisableThenDestroyAndRemovesTheObject()
    {
        var journal = new List<string>();
        SceneObject? o = null;
        using var host = TestEngine.Start(s => (o = s.CreateObject("x")).AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "x"; }));
        host.Step();
        o!.Destroy();
        host.Step();
        // SkipWhile keeps everything from the disable entry on, so the match also proves that no
        // update or other hook followed. The check comes one frame after Destroy and does not fix
        // at which moment in between the hooks ran.
        Assert.Equal(new[] { "x.disable", "x.destroy" }, journal.SkipWhile(j => j != "x.disable"));
        Assert.Null(host.Engine.Scenes.Current.Find("x"));
    }

    /// <summary>
    /// Carries a single object reference in a public field, which is what Instantiate has to
    /// repoint.
    /// </summary>
    private sealed class Linker : Behaviour
    {
        public SceneObject? Target;
    }
}
