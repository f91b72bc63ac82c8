/*
 * Checks that an object's activity and path follow changes made to its ancestors, and that hooks
 * run once an ancestor becomes active. The first test reads both values from a leaf, makes one
 * change higher up and reads them again without stepping a frame. The second steps frames and
 * reads a journal that the child's hooks write to.
 */
using Romork.Engine.Core;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Core;

/// <summary>Activity in the hierarchy and paths are cached; every change on the way to the root must show at once.</summary>
public class HierarchyCacheTests
{
    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Change { DeactivateRoot, ReparentUnderInactive, DestroyMiddle, ReactivateRoot, RenameMiddle, DetachMiddle }

    /// <summary>
    /// Each row gives the leaf's state after the change. Destroying the middle leaves the leaf
    /// inactive with its own name as its path, while detaching the middle makes it a root, so the
    /// path is "middle/leaf".
    /// </summary>
    [Theory]
    [InlineData(Change.DeactivateRoot, false, "root/middle/leaf")]
    [InlineData(Change.ReactivateRoot, true, "root/middle/leaf")]
    [InlineData(Change.ReparentUnderInactive, false, "off/middle/leaf")]
    [InlineData(Change.DestroyMiddle, false, "leaf")]
    [InlineData(Change.RenameMiddle, true, "root/centre/leaf")]
    [InlineData(Change.DetachMiddle, true, "middle/leaf")]
    public void ALeafSeesChangesAboveIt(Change change, bool active, string path)
    {
        SceneObject root = null!, middle = null!, leaf = null!, off = null!;
        using var _ = TestEngine.Start(s =>
        {
            root = s.CreateObject("root");
            middle = s.CreateObject("middle", root);
            leaf = s.CreateObject("leaf", middle);
            off = s.CreateObject("off");
            off.SetActive(false);
        });
        // Asked once before the change, so that a stale answer would be cached.
        Assert.True(leaf.ActiveInHierarchy);
        Assert.Equal("root/middle/leaf", leaf.Path);

        switch (change)
        {
            case Change.DeactivateRoot: root.SetActive(false); break;
            case Change.ReactivateRoot:
                root.SetActive(false);
                // Reading here lets the inactive answer be cached too, so that switching the root
                // back on has something to overturn.
                Assert.False(leaf.ActiveInHierarchy);
                root.SetActive(true);
                break;
            case Change.ReparentUnderInactive: middle.Transform.SetParent(off.Transform); break;
            case Change.DestroyMiddle: middle.Destroy(); break;
            case Change.RenameMiddle: middle.Name = "centre"; break;
            case Change.DetachMiddle: middle.Transform.SetParent(null); break;
        }

        Assert.Equal(active, leaf.ActiveInHierarchy);
        Assert.Equal(path, leaf.Path);
    }

    [Fact]
    public void AnObjectMadeActiveDuringAFrameGetsItsHooksThatFrame()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        using var host = TestEngine.Start(s =>
        {
            parent = s.CreateObject("parent");
            parent.SetActive(false);
            s.CreateObject("child", parent).AddComponent<Recorder>(r => { r.Journal = journal; r.Tag = "child"; });
        });
        host.Step();
        // Under an inactive parent not even the create hook runs, so the whole sequence from
        // create to gui must fit into the next frame.
        Assert.Empty(journal);
        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "child.create", "child.enable", "child.start", "child.update", "child.late", "child.gui" }, journal);
    }
}
