using System.Numerics;
using Romork.Engine.Physics;
using Romork.Vehicle.Aids;
using Romork.Vehicle.Setup;
using Romork.Vehicle.Suspension;
using Romork.Vehicle.Tyres;

namespace Romork.Vehicle.Control;

/// <summary>
/// The axles of one body on the engine's wheels: sets up their struts and tyres, and every physics step
/// lets each strut follow the way its wheel moves, applies the anti-roll bars, and sets each wheel's
/// brake torque (service brake with load sensing and anti-lock, handbrake, stability brake) and rolling drag.
/// </summary>
public sealed class Chassis
{
    /// <summary>Slip is measured against at least this body speed, m/s, so a launch is not read as wheelspin.</summary>
    public const float SlipReferenceSpeed = 2f;

    public sealed class Wheel
    {
        internal Wheel(Axle axle, int axleIndex, SuspensionWheel physics, bool left, AxleTyre tyre)
        {
            Axle = axle;
            AxleIndex = axleIndex;
            Physics = physics;
            Left = left;
            Tyre = tyre;
            Strut = new AxleStrut(axle);
            BaseMass = physics.Mass;
        }

        public Axle Axle { get; }
        public int AxleIndex { get; }
        public SuspensionWheel Physics { get; }
        public bool Left { get; }
        public AxleTyre Tyre { get; }
        public AxleStrut Strut { get; }
        public float BaseMass { get; }

        public float Load => Physics.IsGrounded ? Physics.GroundHit.Force : 0f;

        /// <summary>rad/s, positive rolling forwards.</summary>
        public float AngularVelocity => Physics.Rpm * MathF.PI / 30f;

        /// <summary>
        /// Tread speed minus ground speed where the tyre settled in the last sub-step, m/s. The wheel
        /// reports the slip at the start of that sub-step, just after the previous one's brake and
        /// rolling drag had slowed it; that slowing is taken back out, or a hard brake would read as a
        /// locking wheel.
        /// </summary>
        public float SlipSpeed(float substepSeconds)
        {
            if (!Physics.IsGrounded) return 0f;
            var p = Physics;
            var drag = Math.Max(0f, p.BrakeTorque) + Math.Max(0f, p.RollingResistance) * Load * p.Radius;
            var omega = AngularVelocity;
            var slowing = Math.Min(Math.Abs(omega), drag * substepSeconds / p.Inertia) * p.Radius;
            return p.GroundHit.ForwardSlip + MathF.CopySign(slowing, omega);
        }

        public float SlipRatio(float bodySpeed, float substepSeconds) => SlipSpeed(substepSeconds) / Math.Max(Math.Abs(bodySpeed), SlipReferenceSpeed);

        public SurfaceKind Surface => Physics.GroundHit.Collider?.Surface ?? SurfaceKind.Track;
    }

    private readonly List<Wheel> _wheels = new();

    public Chassis(IReadOnlyList<Axle> axles, PhysicMaterials materials)
    {
        Axles = axles;
        for (var i = 0; i < axles.Count; i++)
        {
            var axle = axles[i];
            var tyre = new AxleTyre(axle, materials);
            if (axle.leftWheel is { } l) _wheels.Add(Bind(new Wheel(axle, i, l, left: true, tyre)));
            if (axle.rightWheel is { } r) _wheels.Add(Bind(new Wheel(axle, i, r, left: false, tyre)));
        }
    }

    public IReadOnlyList<Axle> Axles { get; }
    public IReadOnlyList<Wheel> Wheels => _wheels;

    public Wheel? Find(SuspensionWheel? physics)
    {
        if (physics is null) return null;
        foreach (var w in _wheels)
            if (w.Physics == physics) return w;
        return null;
    }

    private static Wheel Bind(Wheel w)
    {
        Spring(w.Physics, w.Axle);
        w.Physics.TyreModel = w.Tyre;
        w.Physics.SuspensionModel = w.Strut;
        return w;
    }

    /// <summary>
    /// Gives a wheel its axle's suspension as the engine's own spring and damper (relaxed at full extension,
    /// so the spring's force is rate × compression), which it uses until a chassis plugs in its struts.
    /// </summary>
    public static void Spring(SuspensionWheel wheel, Axle axle)
    {
        wheel.SuspensionDistance = axle.suspensionTravel;
        wheel.Spring = axle.suspensionRate;
        wheel.Damper = axle.bumpRate;
        wheel.TargetPosition = 1f;
    }

    /// <summary>What one step's brakes are asked for.</summary>
    public readonly record struct BrakeCommand(float Brake, float Handbrake, int HandbrakeAxle, StabilityBrake Stability, int StabilityFrontAxle, int StabilityRearAxle);

    public void Step(RigidBody body, float dt, float bodySpeed, in BrakeCommand command, DrivingAids? aids)
    {
        var substep = dt / Math.Max(1, body.Engine.Physics.SubstepCount);
        foreach (var w in _wheels)
        {
            w.Strut.Follow(w.Physics.Compression, dt);
            var load = w.Load;
            var torque = w.Axle.BrakeTorque(command.Brake, load);
            if (aids is not null) torque = aids.AntiLock(torque, w.SlipRatio(bodySpeed, substep), bodySpeed);
            if (w.AxleIndex == command.HandbrakeAxle) torque += w.Axle.handbrakeFrictionTorque * Math.Clamp(command.Handbrake, 0f, 1f);
            var esp = command.Stability;
            if (esp.Torque > 0f && esp.Left == w.Left && w.AxleIndex == (esp.Front ? command.StabilityFrontAxle : command.StabilityRearAxle))
                torque += esp.Torque;
            w.Physics.BrakeTorque = torque;
            w.Physics.RollingResistance = w.Tyre.RollingCoefficient(w.Surface);
        }
        AntiRoll(body);
    }

    /// <summary>Each bar pushes the more compressed side up and the other down by rate × difference.</summary>
    private void AntiRoll(RigidBody body)
    {
        for (var i = 0; i < Axles.Count; i++)
        {
            var axle = Axles[i];
            if (axle.antiRollBarRate <= 0f || axle.leftWheel is not { IsGrounded: true } l || axle.rightWheel is not { IsGrounded: true } r) continue;
            var force = axle.antiRollBarRate * (l.Compression - r.Compression);
            body.AddForceAtPosition(l.Transform.Up * force, Mount(l));
            body.AddForceAtPosition(r.Transform.Up * -force, Mount(r));
        }
    }

    public static Vector3 Mount(SuspensionWheel w) => w.Transform.TransformPoint(w.Center);

    /// <summary>A wheel's mount in the body object's local space.</summary>
    public static Vector3 LocalMount(SuspensionWheel w, Engine.Core.Transform body) => body.InverseTransformPoint(Mount(w));
}
