/*
 * Checks how joints hold, limit and release bodies by stepping a headless scene and measuring what
 * comes out. Each test builds its scene in the Start callback, advances the host by hand and then
 * reads poses and velocities. The two trailer tests share the measures HitchGap and Articulation.
 * Step counts stand for simulated time: a step is 0.02 s, so 50 steps make one second.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;
using static Romork.Engine.Tests.Support.TrailerFixtures;

namespace Romork.Engine.Tests.Physics;

public class JointTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void HitchKeepsAHeavyTrailerJoinedBehindALightTractorThroughATightCircle(int substeps)
    {
        SceneObject car = null!, trailer = null!;
        using var host = Start(s =>
        {
            s.Engine.Physics.SubstepCount = substeps;
            Ground(s);
            car = Car(s, "car", new Vector3(0f, 0.9f, 0f));
            trailer = Trailer(s, car, mass: 3000f);
        });
        // One second at rest lets the car settle on its springs, so the drop at the start does not
        // count towards the worst gap.
        host.Step(50);
        Drive(car, torque: 900f, steer: 30f);
        var worstGap = 0f;
        var worstAngle = 0f;
        for (var i = 0; i < 500; i++)
        {
            host.Step(1);
            // The peak over all 500 steps is kept because a hitch can open for a moment and close
            // again before the end. MathF.Max passes NaN on, and NaN fails the comparisons below.
            worstGap = MathF.Max(worstGap, HitchGap(car, trailer));
            worstAngle = MathF.Max(worstAngle, Articulation(car, trailer));
        }
        Assert.True(car.Transform.Position.Length() > 3f, "the pair did not move");
        Assert.True(worstAngle > 15f, $"articulation {worstAngle}");
        Assert.True(worstGap < 0.05f, $"hitch opened by {worstGap} m");
        Assert.True(float.IsFinite(trailer.Transform.Position.X));
        host.AssertNoExceptions();
    }

    /// <summary>
    /// A cone of 0 means no limit. The trailer then turns until its rear end points along the push:
    /// from straight back (0, 0, -1) to the diagonal (1, 0, 1) is 135 degrees, the middle of the
    /// second row's range. With a cone of 90 the same push must stop near 90.
    /// </summary>
    [Theory]
    [InlineData(90f, 80f, 93f)]
    [InlineData(0f, 125f, 145f)]
    public void ConeLimitStopsTheTrailerSwingingPastItsAngle(float cone, float minAngle, float maxAngle)
    {
        SceneObject car = null!, trailer = null!;
        using var host = Start(s =>
        {
            car = Box(s, "car", new Vector3(0f, 5f, 0f), new Vector3(1.8f, 0.5f, 4f), mass: 1000f);
            // A kinematic car stays where it is under the trailer's pull, so the angle depends on
            // the trailer alone.
            car.GetComponent<RigidBody>()!.IsKinematic = true;
            trailer = Box(s, "trailer", new Vector3(0f, 5f, -5f), new Vector3(1.8f, 0.6f, 5f), mass: 500f);
            // Without gravity the swing stays in the horizontal plane, and the angular drag lets
            // it come to rest within the 400 steps.
            trailer.GetComponent<RigidBody>()!.UseGravity = false;
            trailer.GetComponent<RigidBody>()!.AngularDrag = 3f;
            trailer.AddComponent<BallSocketJoint>(j =>
            {
                j.ConnectedBody = car.GetComponent<RigidBody>();
                // In the trailer's own space, this is world z = -5 + 2.6 = -2.4, in the half-metre
                // gap between the car's rear face at -2 and the trailer's front face at -2.5.
                j.Anchor = new Vector3(0f, 0f, 2.6f);
                j.ConeAngle = cone;
            });
            // Left alone this force would fold the trailer to 135 degrees.
            trailer.AddComponent<Pusher>(p => p.Force = new Vector3(4000f, 0f, 4000f));
        });
        host.Step(400);
        var angle = Articulation(car, trailer);
        Assert.InRange(angle, minAngle, maxAngle);
        Assert.True(HitchGap(car, trailer) < 0.05f);
    }

    [Fact]
    public void FixedJointHoldsABodyAndHingeLetsItSwingOnlyAboutItsAxis()
    {
        using var host = Start(s =>
        {
            // Welded off-centre, a tonne of box hangs on the joint with a lever arm.
            Box(s, "welded", new Vector3(0f, 5f, 0f), Vector3.One, mass: 1000f).AddComponent<FixedJoint>(j => j.Anchor = new Vector3(-0.5f, 0f, 0f));
            var door = Box(s, "door", new Vector3(5f, 5f, 0f), new Vector3(0.1f, 2f, 1f));
            // Hinged along z at its top edge: it swings in the x-y plane.
            door.AddComponent<HingeJoint>(h =>
            {
                h.Anchor = new Vector3(0f, 1f, 0f);
                h.Axis = Vector3.UnitZ;
            });
            door.GetComponent<RigidBody>()!.AngularVelocity = new Vector3(0f, 0f, 2f);
        });
        var scene = host.Engine.Scenes.Current;
        var welded = scene.Find("welded")!.Transform;
        var door = scene.Find("door")!;
        var maxOffAxis = 0f;
        for (var i = 0; i < 100; i++)
        {
            host.Step(1);
            var w = door.GetComponent<RigidBody>()!.AngularVelocity;
            // X and Y are the axes the hinge must lock, so their largest sum over the run shows
            // any leak, even a brief one.
            maxOffAxis = MathF.Max(maxOffAxis, MathF.Abs(w.X) + MathF.Abs(w.Y));
        }
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), welded.Position) < 0.01f, $"{welded.Position}");
        // Rotation.Z is the sine of half the angle, so 0.005 allows about 0.57 degrees of sag.
        Assert.True(MathF.Abs(welded.Rotation.Z) < 0.005f, $"{welded.Rotation}");
        // The anchor, carried from the door's space to the world, must still be at the top edge
        // where it began: 5 + 1 = 6 m up.
        Assert.True(Vector3.Distance(new Vector3(5f, 6f, 0f), door.Transform.TransformPoint(new Vector3(0f, 1f, 0f))) < 0.01f);
        Assert.True(MathF.Abs(door.GetComponent<RigidBody>()!.AngularVelocity.Z) > 0.1f || door.Transform.Rotation != Quaternion.Identity);
        Assert.True(maxOffAxis < 1e-3f, $"off-axis spin {maxOffAxis}");
    }

    [Fact]
    public void RemovingAJointFreesTheBodies()
    {
        using var host = Start(s => Box(s, "welded", new Vector3(0f, 5f, 0f), Vector3.One).AddComponent<FixedJoint>());
        var welded = host.Engine.Scenes.Current.Find("welded")!;
        host.Step(10);
        welded.GetComponent<FixedJoint>()!.Enabled = false;
        // Half a second of free fall is about 1.2 m, which takes the box from 5 m to below the 4 m
        // asserted next.
        host.Step(25);
        Assert.True(welded.Transform.Position.Y < 4f);
        host.AssertNoExceptions();
    }

    /// <summary>Pushes its body with a constant force at its rear end, every physics step.</summary>
    private sealed class Pusher : Behaviour
    {
        public Vector3 Force;

        /// <summary>
        /// The push point is worked out from the current pose on each step, so it follows the rear
        /// end as the trailer turns, while the force keeps its direction.
        /// </summary>
        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<RigidBody>()!;
            body.AddForceAtPosition(Force, Transform.TransformPoint(new Vector3(0f, 0f, -2.5f)));
        }
    }
}
