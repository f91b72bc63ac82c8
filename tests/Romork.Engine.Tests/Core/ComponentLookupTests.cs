/*
 * Checks that type look-ups stay right while objects and components are added, copied, destroyed
 * and switched off. The tests look up once early on, then change the scene and look up again, so
 * an answer kept from the first time would show. The camera test applies the same ordering to
 * choosing the active camera.
 */
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Core;

/// <summary>The scene keeps its components by type as they come and go; look-ups must match a walk over the scene.</summary>
public class ComponentLookupTests
{
    [Fact]
    public void ComponentsOfATypeComeInObjectOrderThenComponentOrder()
    {
        // Filled in by the scene-building callback, which has run by the time Start returns.
        SceneObject first = null!, second = null!;
        using var host = TestEngine.Start(s =>
        {
            first = s.CreateObject("first");
            second = s.CreateObject("second");
            second.AddComponent<Recorder>(r => r.Tag = "second.a");
        });
        var scene = host.Engine.Scenes.Current;
        Assert.Equal(["second.a"], scene.ComponentsOfType<Recorder>().Select(r => r.Tag));

        // Added after the look-up began to be kept: an older object's component goes before a newer one's.
        first.AddComponent<Recorder>(r => r.Tag = "first.a");
        second.AddComponent<Recorder>(r => r.Tag = "second.b");
        var third = scene.CreateObject("third");
        third.AddComponent<Recorder>(r => r.Tag = "third.a");
        // The copy carries the tag "first.a" too, but as the newest object it comes last; the next
        // check tells the two apart by object.
        var copy = scene.Instantiate(first, default, System.Numerics.Quaternion.Identity);
        Assert.Equal(["first.a", "second.a", "second.b", "third.a", "first.a"], scene.ComponentsOfType<Recorder>().Select(r => r.Tag));
        Assert.Same(copy, scene.ComponentsOfType<Recorder>().Last().Object);
        // A look-up by base type must give the same order as walking the objects one by one.
        Assert.Equal(scene.Objects.SelectMany(o => o.GetComponents<Behaviour>()), scene.ComponentsOfType<Behaviour>());

        // The component must be gone at once, and the answer must stay the same after the next
        // frame.
        second.Destroy();
        Assert.Equal(["first.a", "third.a", "first.a"], scene.ComponentsOfType<Recorder>().Select(r => r.Tag));
        host.Step();
        Assert.Equal(["first.a", "third.a", "first.a"], scene.ComponentsOfType<Recorder>().Select(r => r.Tag));
        host.AssertNoExceptions();
    }

    [Fact]
    public void AmongCamerasOfEqualDepthTheLaterObjectsDrawsEvenWhenItsCameraCameFirst()
    {
        SceneObject early = null!, late = null!;
        using var host = TestEngine.Start(s =>
        {
            early = s.CreateObject("early");
            late = s.CreateObject("late");
            late.AddComponent<Camera>();
        });
        Assert.Same(late, Camera.Active(host.Engine.Scenes.Current)?.Object);
        // The early object's camera is the newer component, yet the later object wins: object
        // order decides, not the order of adding cameras.
        early.AddComponent<Camera>();
        Assert.Same(late, Camera.Active(host.Engine.Scenes.Current)?.Object);

        late.Destroy();
        Assert.Same(early, Camera.Active(host.Engine.Scenes.Current)?.Object);
        early.SetActive(false);
        Assert.Null(Camera.Active(host.Engine.Scenes.Current));
    }
}
