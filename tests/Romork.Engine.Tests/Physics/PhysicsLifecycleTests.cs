/*
 * Checks that the physics world follows the scene: a load replaces it, and disabling or
 * deactivating objects takes them out until they are enabled again. Ray casts serve as the probe
 * for which shapes are present, next to the body list, the step count and the contact log. Several
 * casts come straight after a change with no step between, so the change must already be visible
 * to queries at that point.
 */
using System.Numerics;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;

namespace Romork.Engine.Tests.Physics;

public class PhysicsLifecycleTests
{
    [Fact]
    public void ALoadedSceneStartsWithAFreshWorld()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDuration = Step });
        host.Engine.Scenes.Register("first", s =>
        {
            Ground(s);
            Trigger(s, "zone", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
            Box(s, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        });
        host.Engine.Scenes.Register("second", s => s.CreateObject("wall", localPosition: new Vector3(0f, 0f, 20f)).AddComponent<BoxCollider>());
        host.Load("first");
        host.Step(10);
        // The crate sits at the centre of the zone, so the log has a trigger entry to lose;
        // without one the later emptiness check would prove nothing.
        Assert.NotEmpty(host.Engine.Physics.ContactLog.Triggers);
        host.Load("second");
        // The wall has a collider but no rigid body, so the new scene adds nothing to this list
        // and anything found would come from the first scene.
        Assert.Empty(host.Engine.Physics.Bodies);
        Assert.Equal(0, host.Engine.Physics.StepCount);
        Assert.Empty(host.Engine.Physics.ContactLog.Triggers);
        // This ray runs down through the place where the crate, zone and ground were.
        Assert.False(host.Engine.Physics.RayCast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        Assert.True(host.Engine.Physics.RayCast(new Vector3(0f, 0f, 0f), Vector3.UnitZ, 30f, out var hit));
        Assert.Equal("wall", hit.Collider.Object.Name);
        host.Step(5);
        Assert.Equal(5, host.Engine.Physics.StepCount);
    }

    [Fact]
    public void DisabledCollidersAndInactiveBodiesLeaveTheWorldAndComeBack()
    {
        using var host = Start(s =>
        {
            Ground(s);
            var crate = Box(s, "crate", new Vector3(0f, 5f, 0f), Vector3.One);
            crate.GetComponent<RigidBody>()!.UseGravity = false;
            s.CreateObject("post", localPosition: new Vector3(5f, 1.5f, 0f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 3f, 1f));
        });
        var scene = host.Engine.Scenes.Current;
        var physics = host.Engine.Physics;
        // The ray starts at 20 m and ends at y = 2, short of the ground, so a hit can only be the
        // crate (top at 5.5 m) or the post (top at 3 m).
        bool Hits(float x) => physics.RayCast(new Vector3(x, 20f, 0f), -Vector3.UnitY, 18f, out _);
        Assert.True(Hits(0f) && Hits(5f));

        scene.Find("post")!.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(Hits(5f));
        scene.Find("post")!.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.True(Hits(5f));

        var crate = scene.Find("crate")!;
        crate.GetComponent<RigidBody>()!.Velocity = new Vector3(1f, 0f, 0f);
        host.Step(5);
        crate.SetActive(false);
        Assert.False(Hits(crate.Transform.Position.X));
        // The ground is a collider without a body, so with the crate inactive the list is empty.
        Assert.Empty(physics.Bodies);
        crate.SetActive(true);
        host.Step(5);
        // Back with the velocity it had.
        Assert.Equal(1f, crate.GetComponent<RigidBody>()!.Velocity.X, 3);
        // Five steps of 0.02 s at 1 m/s before the pause and five after it give 0.1 + 0.1 = 0.2 m;
        // the time spent inactive adds no movement.
        Assert.Equal(0.2f, crate.Transform.Position.X, 2);
    }
}
