/*
 * Tests collider shapes and the surface and mass settings that go with them, by letting objects
 * fall, slide, bounce, tip or be pushed and by casting rays at them. Scenes are set up in the
 * callback of Start and advanced in steps of 0.02 s; expected numbers come from simple geometry or
 * mechanics. Rays can be cast straight after Start or after a transform is changed, without a step
 * between. Some tests launch a body only after it has settled, so the order of stepping and
 * setting velocity matters.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;

namespace Romork.Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// Rays and contacts on an offset shape take Jitter2's slow general path; the ground slab (whose
    /// centre lies below its surface) and a static box off its object's origin must not need one.
    /// </summary>
    [Fact]
    public void StaticGroundAndBoxesAreDirectShapesWhereverTheirCentresLie()
    {
        using var host = Start(s =>
        {
            Ground(s, y: -1f);
            // The box centre lies at z = 1 + 2 = 3 and its top at 0.15 + 0.15 = 0.3, which is
            // where the ray below has to land.
            s.CreateObject("kerb", localPosition: new Vector3(3f, 0f, 1f)).AddComponent<BoxCollider>(b => (b.Size, b.Center) = (new Vector3(1f, 0.3f, 4f), new Vector3(0f, 0.15f, 2f)));
        });
        Assert.True(host.Engine.Physics.RayCast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var ground));
        Assert.Equal(-1f, ground.Point.Y, 4);
        Assert.True(host.Engine.Physics.RayCast(new Vector3(3f, 5f, 3f), -Vector3.UnitY, 10f, out var kerb));
        Assert.Equal(0.3f, kerb.Point.Y, 4);
        // IsType accepts only the exact type, so a box wrapped in another shape to carry its
        // offset fails here even though the ray hits are right.
        foreach (var hit in new[] { ground, kerb })
            Assert.All(hit.Collider.Proxy!.Body.Shapes, shape => Assert.IsType<Jitter2.Collision.Shapes.BoxShape>(shape));
    }

    public enum Kind { Sphere, CapsuleUpright, CapsuleLying, Cylinder, ScaledBox }

    /// <summary>
    /// The rest height is the distance from the centre to the lowest point: the radius for the
    /// sphere and the lying capsule, half the height for the others. A capsule's Height includes
    /// its round ends, so 2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(Kind.Sphere, 0.5f)]
    [InlineData(Kind.CapsuleUpright, 1f)]
    [InlineData(Kind.CapsuleLying, 0.4f)]
    [InlineData(Kind.Cylinder, 0.75f)]
    [InlineData(Kind.ScaledBox, 1f)]
    public void EachShapeComesToRestOnTheGroundAtItsHalfHeight(Kind kind, float restHeight)
    {
        using var host = Start(s =>
        {
            Ground(s);
            var o = s.CreateObject("thing", localPosition: new Vector3(0f, 3f, 0f));
            switch (kind)
            {
                case Kind.Sphere: o.AddComponent<SphereCollider>(c => c.Radius = 0.5f); break;
                case Kind.CapsuleUpright: o.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height) = (0.4f, 2f)); break;
                case Kind.CapsuleLying: o.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height, c.Direction) = (0.4f, 2f, ShapeAxis.X)); break;
                case Kind.Cylinder: o.AddComponent<CylinderCollider>(c => (c.Radius, c.Height) = (0.5f, 1.5f)); break;
                case Kind.ScaledBox:
                    // The collider keeps its default size, so the height of 2 comes from the
                    // object's scale alone.
                    o.Transform.LocalScale = new Vector3(1f, 2f, 1f);
                    o.AddComponent<BoxCollider>();
                    break;
            }
            // Angular drag damps rocking and rolling, so that round shapes are also nearly still
            // when the speed is checked after five seconds.
            o.AddComponent<RigidBody>(b => (b.Mass, b.AngularDrag) = (10f, 2f));
        });
        host.Step(250);
        var thing = host.Engine.Scenes.Current.Find("thing")!;
        // Resting contacts sink by Jitter2's allowed penetration of about a centimetre.
        Assert.InRange(thing.Transform.Position.Y, restHeight - 0.02f, restHeight + 0.01f);
        Assert.True(thing.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// NaN marks the row that has no stopping distance. In the last row the mean friction of 0.4
    /// gives 25 / (2 · 0.4 · 9.81) = 3.2 m.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, float.NaN)]   // no friction: it slides on at its launch speed
    [InlineData(0.8f, 0.8f, 1.6f)]   // 5 m/s against 0.8 g stops in 25 / (2 · 0.8 · 9.81) = 1.6 m
    [InlineData(0f, 0.8f, 3.2f)]     // the contact takes the mean, 0.4
    public void FrictionOfBothCollidersDecidesHowFarABoxSlides(float groundFriction, float boxFriction, float stoppingDistance)
    {
        using var host = Start(s =>
        {
            Ground(s).GetComponent<TerrainCollider>()!.Friction = groundFriction;
            var box = Box(s, "box", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 5f);
            box.GetComponent<BoxCollider>()!.Friction = boxFriction;
        });
        // The box settles before the launch, so the slide begins in contact and its start is
        // measured from the settled position.
        host.Step(10);
        var box = host.Engine.Scenes.Current.Find("box")!;
        var start = box.Transform.Position.X;
        box.GetComponent<RigidBody>()!.Velocity = new Vector3(5f, 0f, 0f);
        // Three seconds are enough for either row with friction: at 0.4 g the box stops after 5 /
        // 3.92 = 1.3 s.
        host.Step(150);
        var body = box.GetComponent<RigidBody>()!;
        if (float.IsNaN(stoppingDistance))
        {
            Assert.Equal(5f, body.Velocity.X, 1);
            return;
        }
        Assert.Equal(0f, body.Velocity.X, 2);
        // The third argument is a float, so it is a tolerance of a tenth of the distance and not a
        // number of decimals as in the calls with an integer.
        Assert.Equal(stoppingDistance, box.Transform.Position.X - start, stoppingDistance * 0.1f);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.9f, 1.5f)]
    public void BouncinessMakesABallRiseAgain(float bounciness, float minPeak)
    {
        using var host = Start(s =>
        {
            Ground(s).GetComponent<TerrainCollider>()!.Bounciness = bounciness;
            var ball = s.CreateObject("ball", localPosition: new Vector3(0f, 3f, 0f));
            ball.AddComponent<SphereCollider>(c => c.Bounciness = bounciness);
            ball.AddComponent<RigidBody>();
        });
        var ball = host.Engine.Scenes.Current.Find("ball")!.Transform;
        // Peaks count only once the ball is close to the ground; otherwise the drop height of 3 m
        // would itself be the highest point.
        host.StepUntil(_ => ball.Position.Y < 0.6f, 200);
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            host.Step(1);
            peak = MathF.Max(peak, ball.Position.Y);
        }
        // Here minPeak serves as part of an upper bound: 0.1 + 0.5 = 0.6, the height at which the
        // measuring began, so a ball without bounce may not climb back above it.
        if (bounciness == 0f) Assert.True(peak < minPeak + 0.5f, $"peak {peak}");
        else Assert.True(peak > minPeak, $"peak {peak}");
    }

    [Fact]
    public void StaticMeshIsHitAndAMeshOnAMovingBodyIsRefusedWithAnError()
    {
        using var host = Start(s =>
        {
            // A 10 m square ramp rising 2 m along +z.
            s.CreateObject("ramp", localPosition: new Vector3(0f, 0f, 0f)).AddComponent<MeshCollider>(m =>
            {
                m.Vertices = [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(-5f, 2f, 5f), new(5f, 2f, 5f)];
                m.Indices = [0, 2, 1, 1, 2, 3];
            });
            // The moving mesh is valid in itself, so it is the rigid body beside it that makes the
            // engine refuse it.
            var moving = s.CreateObject("moving", localPosition: new Vector3(30f, 5f, 0f));
            moving.AddComponent<MeshCollider>(m => (m.Vertices, m.Indices) = ([new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f)], [0, 1, 2]));
            moving.AddComponent<RigidBody>();
            // With one vertex, index 0 is valid and index 1 is the first that is not, which is the
            // index the message has to name.
            s.CreateObject("broken").AddComponent<MeshCollider>(m => (m.Vertices, m.Indices) = ([Vector3.Zero], [0, 1, 2]));
        });
        Assert.True(host.Engine.Physics.RayCast(new Vector3(2f, 10f, -1f), -Vector3.UnitY, 20f, out var hit));
        // At z = −1 the ray meets the ramp 4 m along its 10 m, so the height is 0.4 · 2 = 0.8.
        Assert.Equal(0.8f, hit.Point.Y, 3);
        host.Step(1);
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("MeshCollider on 'moving' can only be static", StringComparison.Ordinal));
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("'broken' has no shape: index 1 is outside its 1 vertices", StringComparison.Ordinal));
        // Both bad meshes have to end as log entries; neither may surface as an exception.
        host.AssertNoExceptions();
    }

    [Fact]
    public void StaticColliderMovedByGameCodeIsFoundWhereItNowIs()
    {
        using var host = Start(s => s.CreateObject("arm", localPosition: new Vector3(0f, 1f, 0f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 0.2f, 0.2f)));
        var arm = host.Engine.Scenes.Current.Find("arm")!;
        Assert.True(host.Engine.Physics.RayCast(new Vector3(1.5f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        // The quarter turn stands the 4 m arm upright, from y = −1 to 3 and 0.1 m to each side of
        // x = 0. No step follows, so the ray casts themselves must see the new pose.
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        Assert.False(host.Engine.Physics.RayCast(new Vector3(1.5f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        // At y = 2.5 the ray passes well above the arm's old position, so only the turned box can
        // be hit, on its face at x = −0.1.
        Assert.True(host.Engine.Physics.RayCast(new Vector3(-5f, 2.5f, 0f), Vector3.UnitX, 10f, out var side));
        Assert.Equal(-0.1f, side.Point.X, 3);
    }

    /// <summary>
    /// A box 1 m wide tips once its centre of mass passes over the lower edge. With the centre 1.5
    /// m up that happens at atan(0.5 / 1.5) = 18°, so the plain box falls from 30°. Lowered by 1.4
    /// m, the centre is 0.1 m up and the limit is about 79°.
    /// </summary>
    [Fact]
    public void CenterOfMassOffsetKeepsTheObjectWhereItIsAndLowersTheTippingPoint()
    {
        SceneObject low = null!, plain = null!;
        using var host = Start(s =>
        {
            Ground(s);
            // Tall boxes, tilted 30 degrees: the one with its mass near the floor rights itself.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 30f * MathF.PI / 180f);
            low = Box(s, "low", new Vector3(0f, 1.6f, 0f), new Vector3(1f, 3f, 1f), mass: 10f);
            low.Transform.Rotation = tilt;
            low.GetComponent<RigidBody>()!.CenterOfMass = new Vector3(0f, -1.4f, 0f);
            plain = Box(s, "plain", new Vector3(5f, 1.6f, 0f), new Vector3(1f, 3f, 1f), mass: 10f);
            plain.Transform.Rotation = tilt;
        });
        var before = low.Transform.Position;
        host.Step(1);
        Assert.True(Vector3.Distance(before, low.Transform.Position) < 0.05f, "the pose jumped by the centre-of-mass offset");
        host.Step(300);
        Assert.True(low.Transform.Up.Y > 0.99f, $"low {low.Transform.Up}");
        Assert.True(plain.Transform.Up.Y < 0.1f, $"plain {plain.Transform.Up}");
        // Taking the world centre of mass back into the object's space must give the offset that
        // was set, even after the box has rocked and moved.
        Assert.Equal(new Vector3(0f, -1.4f, 0f), low.Transform.InverseTransformPoint(low.GetComponent<RigidBody>()!.WorldCenterOfMass), new Vec3Tolerance(1e-3f));
    }

    [Fact]
    public void KinematicBodyMovesAtItsVelocityAndPushesADynamicOne()
    {
        using var host = Start(s =>
        {
            Ground(s);
            var pusher = Box(s, "pusher", new Vector3(-3f, 0.5f, 0f), Vector3.One, mass: 100f);
            pusher.GetComponent<RigidBody>()!.IsKinematic = true;
            Box(s, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 1f);
        });
        var scene = host.Engine.Scenes.Current;
        var pusher = scene.Find("pusher")!;
        pusher.GetComponent<RigidBody>()!.Velocity = new Vector3(2f, 0f, 0f);
        host.Step(150);
        // Six metres in three seconds take the pusher from −3 to 3, unslowed by the crate in its
        // way.
        Assert.Equal(3f, pusher.Transform.Position.X, 1);
        // Gravity and contacts do not move a kinematic body, so its height keeps three decimals,
        // where a dynamic box would sink a little.
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 3);
        // The pusher's front face ends at about 3.5, so a crate it has pushed has its centre
        // beyond that; 3.4 leaves some room.
        Assert.True(scene.Find("crate")!.Transform.Position.X > 3.4f);
    }

    /// <summary>
    /// Lets Assert.Equal compare vectors by distance, with the tolerance itself still counting as
    /// equal.
    /// </summary>
    private sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that are nearly equal must not get different hashes, and a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
