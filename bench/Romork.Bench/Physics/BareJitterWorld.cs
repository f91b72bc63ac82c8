using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Romork.Bench.Physics;

/// <summary>
/// The bodies and shapes of <see cref="LevelWorld"/> straight in Jitter2. The truck and trailer ride on
/// the same ten wheel rays as the engine's wheels: every sub-step each casts from the same mount down
/// its body's up axis over the same length, against the same ground, skipping its own body and the
/// triggers, and a plain spring-damper and a plain friction (the least a ray-cast wheel needs) hold
/// the body up and in place.
/// </summary>
internal static class BareJitterWorld
{
    public static World Build()
    {
        var w = new World { SubstepCount = LevelWorld.Substeps, AllowDeactivation = false };
        Static(w, new BoxShape(400f, 10f, 400f), new JVector(0f, -5f, 0f));
        var truck = Dynamic(w, LevelWorld.TruckSize, new JVector(0f, LevelWorld.TruckY, 0f), 9000f);
        var trailer = Dynamic(w, LevelWorld.TrailerSize, new JVector(0f, LevelWorld.TruckY, LevelWorld.TrailerZ), 15000f);
        var hitch = new JVector(0f, LevelWorld.TruckY, LevelWorld.TrailerZ + 4.7f);
        w.CreateConstraint<BallSocket>(trailer, truck).Initialize(hitch);
        w.CreateConstraint<ConeLimit>(trailer, truck).Initialize(JVector.UnitZ, AngularLimit.FromDegree(0f, 90f));
        Dynamic(w, LevelWorld.CargoSize, new JVector(0f, LevelWorld.TruckY + LevelWorld.TrailerSize.Y / 2f + LevelWorld.CargoSize.Y / 2f + 0.05f, LevelWorld.TrailerZ), 500f);
        for (var i = 0; i < 40; i++) Static(w, Box(LevelWorld.ObstacleSize), LevelWorld.Obstacle(i).ToJ());
        for (var i = 0; i < 2; i++) Static(w, Box(LevelWorld.TriggerSize), LevelWorld.Trigger(i).ToJ()).Tag = Trigger;
        var wheels = new BareWheels(w);
        foreach (var mount in LevelWorld.TruckWheels) wheels.Add(truck, mount.ToJ(), LevelWorld.TruckSpring);
        foreach (var mount in LevelWorld.TrailerWheels) wheels.Add(trailer, mount.ToJ(), LevelWorld.TrailerSpring);
        w.PreSubStep += wheels.Step;
        return w;
    }

    private static readonly object Trigger = new();

    private static JVector ToJ(this System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    private static BoxShape Box(System.Numerics.Vector3 size) => new(size.X, size.Y, size.Z);

    private static RigidBody Static(World w, RigidBodyShape shape, JVector at)
    {
        var b = w.CreateRigidBody();
        b.AddShape(shape, MassInertiaUpdateMode.Preserve);
        b.Position = at;
        b.MotionType = MotionType.Static;
        return b;
    }

    private static RigidBody Dynamic(World w, System.Numerics.Vector3 size, JVector at, float mass)
    {
        var b = w.CreateRigidBody();
        b.AddShape(Box(size));
        b.SetMassInertia(mass);
        b.Position = at;
        b.Damping = (0f, 0f);
        return b;
    }

    /// <summary>
    /// Ray-cast springs, one pass per sub-step, with a friction that takes out the contact's sliding and
    /// pulls it back to where it first held, up to friction × load, as a parked wheel must.
    /// </summary>
    private sealed class BareWheels(World world)
    {
        private sealed class Wheel(RigidBody body, JVector mount, float spring)
        {
            public readonly RigidBody Body = body;
            public readonly JVector Mount = mount;
            public readonly float Spring = spring;
            public JVector? Anchor;

            /// <summary>This wheel's share of stopping its body: one over the wheels under it.</summary>
            public float Share = 1f;
        }

        private readonly List<Wheel> _wheels = new();
        private RigidBody? _casting;
        private DynamicTree.RayCastFilterPre? _filter;

        public void Add(RigidBody body, JVector mount, float spring)
        {
            _wheels.Add(new Wheel(body, mount, spring));
            var under = _wheels.Count(w => w.Body == body);
            foreach (var w in _wheels)
                if (w.Body == body) w.Share = 1f / under;
        }

        private bool Accepts(IDynamicTreeProxy proxy) =>
            proxy is RigidBodyShape s && s.RigidBody != _casting && s.RigidBody.Tag != Trigger;

        public void Step(TimeStep ts)
        {
            var dt = ts.SubstepDt;
            var length = LevelWorld.WheelTravel + LevelWorld.WheelRadius;
            foreach (var wheel in _wheels)
            {
                var body = wheel.Body;
                var mount = body.Position + JVector.Transform(wheel.Mount, body.Orientation);
                var up = JVector.Transform(JVector.UnitY, body.Orientation);
                _casting = body;
                if (!world.DynamicTree.RayCast(mount, -up, length, _filter ??= Accepts, null, out _, out var normal, out var lambda))
                {
                    wheel.Anchor = null;
                    continue;
                }
                var compression = Math.Clamp(length - lambda, 0f, LevelWorld.WheelTravel);
                var velocity = body.Velocity + (body.AngularVelocity % (mount - body.Position));
                var rest = 0.5f * LevelWorld.WheelTravel;
                var load = MathF.Max(0f, wheel.Spring * (compression - rest) - wheel.Spring / 8f * JVector.Dot(velocity, up));
                body.ApplyImpulse(normal * (load * dt), mount);

                var contact = mount - up * lambda;
                wheel.Anchor ??= contact;
                var arm = contact - body.Position;
                var drift = contact - wheel.Anchor.Value;
                var slip = body.Velocity + (body.AngularVelocity % arm) + drift * (0.2f / dt);
                slip -= normal * JVector.Dot(slip, normal);
                var speed = slip.Length();
                if (speed < 1e-9f) continue;
                var direction = slip * (1f / speed);
                var angular = JVector.Transform(arm % direction, body.Data.InverseInertiaWorld);
                var inverseMass = 1f / body.Mass + JVector.Dot(angular % arm, direction);
                var impulse = wheel.Share * speed / inverseMass;
                var limit = 0.6f * load * dt;
                if (impulse > limit)
                {
                    impulse = limit;
                    wheel.Anchor = contact;
                }
                body.ApplyImpulse(direction * -impulse, contact);
            }
        }
    }
}
