using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Romork.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Gauss-Seidel passes over the tyres of one body per sub-step.</summary>
    private const int TyreIterations = 4;

    /// <summary>Share of a held tyre's drift from its anchor (or of a bump stop's overlap) taken back per sub-step.</summary>
    private const float HoldStiffness = 0.2f;

    /// <summary>m/s below which a held wheel does not turn.</summary>
    private const float CrawlSpeed = 0.05f;

    private readonly List<WheelGroup> _wheelGroups = new();

    private sealed class WheelGroup(BodyProxy proxy)
    {
        public BodyProxy Proxy { get; } = proxy;
        public List<SuspensionWheel> Wheels { get; } = new();

        /// <summary>One slot per wheel, filled in place each sub-step with the grounded ones.</summary>
        public TyreState[] Tyres = [];
    }

    /// <summary>Per-sub-step working values of one grounded tyre.</summary>
    private struct TyreState
    {
        public SuspensionWheel Wheel;
        public Vector3 Mount, Normal, Point, Forward, Side;
        public float LoadImpulse;
        public BodyProxy? Ground;
        public float Limit, Friction, MinX, MaxX, MinY, MaxY, ImpulseX, ImpulseY, BiasX, BiasY, GroundSpeed;
        public bool Hold, Locked;

        // Fixed through the sub-step's passes, so worked out once in BeginTyre: the wheel's radius and
        // spin inertia, the contact's arm from the centre of mass, and the inverse masses that the
        // body (and the spinning wheel, unless locked) put up against an impulse along and across.
        public float Radius, Inertia, ResistanceX, ResistanceY;
        public Vector3 Arm;
    }

    /// <summary>
    /// Runs at the end of EnsureBuilt, since FindBody's result has a proxy only once the bodies are
    /// built. A wheel without a body gets a null proxy and joins no group, so it is not simulated.
    /// </summary>
    private void RebuildWheelGroups()
    {
        _wheelGroups.Clear();
        foreach (var w in _wheels)
        {
            var proxy = FindBody(w)?.Proxy;
            w.Proxy = proxy;
            if (proxy is null) continue;
            var group = _wheelGroups.Find(g => g.Proxy == proxy);
            if (group is null) _wheelGroups.Add(group = new WheelGroup(proxy));
            group.Wheels.Add(w);
        }
    }

    /// <summary>Mount points and axes of the wheels in their body frames, from the transforms as they are now.</summary>
    private void PrepareWheels()
    {
        foreach (var g in _wheelGroups)
        {
            var frame = g.Proxy.Frame;
            var inverse = Quaternion.Inverse(frame.Rotation);
            foreach (var w in g.Wheels)
            {
                w.KeepInputsFinite();
                var t = w.Transform;
                w.MountInFrame = frame.ToFrame(t.TransformPoint(w.Center));
                w.UpInFrame = Vector3.Normalize(Vector3.Transform(t.Up, inverse));
                w.ForwardInFrame = Vector3.Normalize(Vector3.Transform(t.Forward, inverse));
            }
        }
    }

    private void OnSubstep(TimeStep ts)
    {
        var dt = ts.SubstepDt;
        // Pending forces stay set until the world step ends, so each sub-step adds its share: 100
        // N over four sub-steps of 0.005 s gives 4 × 0.5 = 2 N·s. They go in before the wheels so
        // that the tyres react to them.
        foreach (var b in _bodies)
            if (b.Proxy is { IsDynamic: true } p && (b.PendingForce != Vector3.Zero || b.PendingTorque != Vector3.Zero))
            {
                ApplyImpulse(p.Body, b.PendingForce * dt, p.Body.Position.ToNumerics());
                ApplyAngularImpulse(p.Body, b.PendingTorque * dt);
            }
        foreach (var g in _wheelGroups) SolveWheels(g, dt);
    }

    private void SolveWheels(WheelGroup g, float dt)
    {
        var body = g.Proxy.Body;
        var dynamic = g.Proxy.IsDynamic;
        var frame = g.Proxy.Frame;
        var gravityStep = dynamic && body.AffectedByGravity ? _gravity * dt : Vector3.Zero;
        if (g.Tyres.Length < g.Wheels.Count) g.Tyres = new TyreState[g.Wheels.Count];
        var grounded = 0;
        foreach (var w in g.Wheels)
        {
            if (!w.IsActiveAndEnabled) continue;
            if (Suspend(w, g.Proxy, frame, dt, ref g.Tyres[grounded])) grounded++;
            else SpinFree(w, dt);
        }
        if (!dynamic || grounded == 0) return;
        var tyres = g.Tyres.AsSpan(0, grounded);
        for (var i = 0; i < tyres.Length; i++) BeginTyre(ref tyres[i], body, dt);
        ref var data = ref body.Data;
        for (var pass = 0; pass < TyreIterations; pass++)
            for (var i = 0; i < tyres.Length; i++) SolveTyre(ref tyres[i], ref data, gravityStep);
        // The springs act after the tyres, all on the state of the sub-step's start. Before the tyres,
        // the pitch they start (and a hitch or the joints then stop) would reach the contacts as slip
        // every sub-step and push a parked body along. The ground pushes along its normal; the strut's
        // share across it is the tyre's to carry, so a tilted body does not drift on level ground.
        foreach (ref var t in tyres)
        {
            ApplyImpulse(body, t.Normal * t.LoadImpulse, t.Mount);
            if (t.Ground is not null) ApplyImpulse(t.Ground.Body, -t.Normal * t.LoadImpulse, t.Point);
        }
        for (var i = 0; i < tyres.Length; i++) EndTyre(ref tyres[i], dt);
    }

    /// <summary>
    /// Ray cast and strut impulse of one wheel, applied later; false when the wheel is in the air. A
    /// grounded wheel's contact goes into the tyre slot, whose other fields BeginTyre sets.
    /// </summary>
    private bool Suspend(SuspensionWheel w, BodyProxy proxy, BodyFrame frame, float dt, ref TyreState tyre)
    {
        var body = proxy.Body;
        var mount = frame.ToWorld(w.MountInFrame);
        var up = Vector3.Transform(w.UpInFrame, frame.Rotation);
        var travel = MathF.Max(w.SuspensionDistance, 0f);
        var radius = MathF.Max(w.Radius, 1e-3f);
        if (!RayCastNow(mount, -up, travel + radius, out var hit, proxy, hitTriggers: false))
        {
            w.IsGrounded = false;
            w.HoldAnchor = null;
            w.Compression = 0f;
            w.GroundHit = default;
            return false;
        }
        var penetration = travel + radius - hit.Distance;
        var compression = Math.Clamp(penetration, 0f, travel);
        var ground = hit.Collider.Proxy is { IsDynamic: true } gp ? gp : null;
        var relative = PointVelocity(body, mount) - (ground is null ? Vector3.Zero : PointVelocity(ground.Body, hit.Point));
        var compressionSpeed = -Vector3.Dot(relative, up);
        var impulse = w.StrutForce(new SuspensionState(compression, compressionSpeed, travel)) * dt;
        // Past full travel the bump stop acts like a contact: it takes the approach speed out and pushes
        // a share of the overlap back per sub-step.
        if (penetration > travel)
        {
            var push = compressionSpeed + HoldStiffness * (penetration - travel) / dt;
            if (push > 0f) impulse += push / InverseMassAlong(body, mount - frame.Position, up);
        }
        w.IsGrounded = true;
        w.Compression = compression;
        var normal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : up;
        var heading = Vector3.Transform(w.ForwardInFrame, frame.Rotation);
        if (w.SteerAngle != 0f) heading = Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(up, w.SteerAngle * Mathematics.GameMath.Deg2Rad));
        var forward = heading - normal * Vector3.Dot(heading, normal);
        if (forward.LengthSquared() < 1e-8f) forward = Vector3.Cross(Vector3.Transform(Vector3.UnitX, frame.Rotation), normal);
        forward = Vector3.Normalize(forward);
        tyre.Wheel = w;
        tyre.Mount = mount;
        tyre.Normal = normal;
        tyre.LoadImpulse = impulse;
        tyre.Point = hit.Point;
        tyre.Forward = forward;
        tyre.Side = Vector3.Cross(normal, forward);
        tyre.Ground = ground;
        tyre.Limit = MathF.Max(0f, hit.Collider.Friction) * (impulse / dt);
        w.GroundHit = new WheelHit(hit.Point, normal, hit.Collider, forward, tyre.Side, 0f, 0f, impulse / dt);
        return true;
    }

    /// <summary>
    /// In the air only motor and brake change the spin. The brake comes second, so it can cancel
    /// the motor's push as well.
    /// </summary>
    private static void SpinFree(SuspensionWheel w, float dt)
    {
        var inertia = w.Inertia;
        w.Omega += w.MotorTorque * dt / inertia;
        w.Omega = Brake(w.Omega, MathF.Max(0f, w.BrakeTorque) * dt / inertia);
        w.SpinAngle = WrapAngle(w.SpinAngle + w.Omega * dt);
    }

    /// <summary>
    /// Bounds of this sub-step's tyre impulse. Below the hold speed the wheel is held to the ground: it
    /// stays still while the motor, brake and rolling resistance allow, the contact does not slide
    /// within the friction limit, and a pull back to where the hold began stops slow drift.
    /// Above it the tyre model gives the force and the wheel spins with its inertia.
    /// </summary>
    private static void BeginTyre(ref TyreState t, JRigidBody body, float dt)
    {
        var w = t.Wheel;
        var radius = MathF.Max(w.Radius, 1e-3f);
        var inertia = w.Inertia;
        t.Radius = radius;
        t.Inertia = inertia;
        t.Arm = t.Point - body.Position.ToNumerics();
        var v = ContactVelocity(ref t, ref body.Data);
        var vLong = Vector3.Dot(v, t.Forward);
        var vLat = Vector3.Dot(v, t.Side);
        var ground = w.GroundHit.Collider;
        var friction = t.Limit * dt;
        var holding = t.Limit * radius;
        var capacity = MathF.Max(0f, w.BrakeTorque) + MathF.Max(0f, w.RollingResistance) * w.GroundHit.Force * radius;
        t.Hold = MathF.Sqrt(vLong * vLong + vLat * vLat) < SuspensionWheel.HoldSpeed && MathF.Abs(w.Omega * radius) < SuspensionWheel.HoldSpeed;
        t.ImpulseX = 0f;
        t.ImpulseY = 0f;
        t.BiasX = 0f;
        t.BiasY = 0f;
        t.GroundSpeed = vLong;
        w.GroundHit = w.GroundHit with { ForwardSlip = w.Omega * radius - vLong, SidewaysSlip = vLat };
        if (t.Hold)
        {
            t.Locked = true;
            // The wheel stays still while |motor − tyre force × r| is within what brake and rolling resistance hold.
            t.MinX = Math.Clamp((w.MotorTorque - capacity) / radius * dt, -friction, friction);
            t.MaxX = Math.Clamp((w.MotorTorque + capacity) / radius * dt, -friction, friction);
            (t.MinY, t.MaxY) = (-friction, friction);
            t.Friction = friction;
            if (t.Ground is null)
            {
                w.HoldAnchor ??= t.Point;
                var drift = t.Point - w.HoldAnchor.Value;
                t.BiasX = Vector3.Dot(drift, t.Forward) * HoldStiffness / dt;
                t.BiasY = Vector3.Dot(drift, t.Side) * HoldStiffness / dt;
            }
            PrepareResistance(ref t, body);
            return;
        }
        w.HoldAnchor = null;
        w.Omega += w.MotorTorque * dt / inertia;
        // A brake that can also absorb the tyre's whole reaction this sub-step holds the wheel still.
        t.Locked = MathF.Max(0f, w.BrakeTorque) * dt / inertia >= MathF.Abs(w.Omega) + holding * dt / inertia;
        if (t.Locked) w.Omega = 0f;
        var contact = new TyreContact(w.GroundHit.Force, vLong, vLat, w.Omega * radius, ground?.Friction ?? 0f, ground?.Surface ?? SurfaceKind.Track, radius);
        var force = (w.TyreModel ?? FrictionCircleTyre.Default).Compute(contact);
        var fx = float.IsFinite(force.Longitudinal) ? force.Longitudinal * dt : 0f;
        var fy = float.IsFinite(force.Lateral) ? force.Lateral * dt : 0f;
        (t.MinX, t.MaxX, t.MinY, t.MaxY) = (MathF.Min(0f, fx), MathF.Max(0f, fx), MathF.Min(0f, fy), MathF.Max(0f, fy));
        t.Friction = float.PositiveInfinity;
        PrepareResistance(ref t, body);
    }

    private static void PrepareResistance(ref TyreState t, JRigidBody body)
    {
        var wheelTerm = t.Locked ? 0f : t.Radius * t.Radius / t.Inertia;
        t.ResistanceX = InverseMassAlong(body, t.Arm, t.Forward) + wheelTerm;
        t.ResistanceY = InverseMassAlong(body, t.Arm, t.Side);
    }

    /// <summary>One pass: the impulse that would stop the contact slipping, kept within the tyre's bounds.</summary>
    private static void SolveTyre(ref TyreState t, ref RigidBodyData body, Vector3 gravityStep)
    {
        var w = t.Wheel;
        var radius = t.Radius;
        var v = ContactVelocity(ref t, ref body) + gravityStep;
        var slipX = Vector3.Dot(v, t.Forward) - (t.Locked ? 0f : w.Omega * radius) + t.BiasX;
        var slipY = Vector3.Dot(v, t.Side) + t.BiasY;
        var newX = Math.Clamp(t.ImpulseX - slipX / t.ResistanceX, t.MinX, t.MaxX);
        var newY = Math.Clamp(t.ImpulseY - slipY / t.ResistanceY, t.MinY, t.MaxY);
        // Only a held tyre has a friction circle; a rolling one is bounded by its model's force alone.
        if (t.Friction < float.PositiveInfinity)
        {
            var length = MathF.Sqrt(newX * newX + newY * newY);
            if (length > t.Friction) (newX, newY) = (newX * t.Friction / length, newY * t.Friction / length);
        }
        var dx = newX - t.ImpulseX;
        var dy = newY - t.ImpulseY;
        t.ImpulseX = newX;
        t.ImpulseY = newY;
        var impulse = t.Forward * dx + t.Side * dy;
        ApplyImpulseAt(ref body, impulse, t.Arm);
        if (t.Ground is not null) ApplyImpulse(t.Ground.Body, -impulse, t.Point);
        if (!t.Locked) w.Omega -= dx * radius / t.Inertia;
    }

    private static void EndTyre(ref TyreState t, float dt)
    {
        var w = t.Wheel;
        var radius = MathF.Max(w.Radius, 1e-3f);
        if (t.Hold)
        {
            // A held wheel that the ground force overcame turns with the ground (as it moved over the
            // last sub-step, joints and contacts included); otherwise it stands still. Below a crawl the
            // contact only rocks with the springs, and the wheel stays still rather than twitch.
            var overcome = t.ImpulseX <= t.MinX + 1e-9f || t.ImpulseX >= t.MaxX - 1e-9f;
            w.Omega = overcome && MathF.Abs(t.GroundSpeed) > CrawlSpeed ? t.GroundSpeed / radius : 0f;
            // Where the ground force wins, the hold lets go of where it began, as static friction turns to sliding.
            var slid = overcome || t.ImpulseX * t.ImpulseX + t.ImpulseY * t.ImpulseY >= t.Friction * t.Friction * 0.999f;
            if (slid) w.HoldAnchor = t.Point;
        }
        else if (!t.Locked)
        {
            var rolling = MathF.Max(0f, w.RollingResistance) * w.GroundHit.Force * radius;
            w.Omega = Brake(w.Omega, (MathF.Max(0f, w.BrakeTorque) + rolling) * dt / w.Inertia);
        }
        w.SpinAngle = WrapAngle(w.SpinAngle + w.Omega * dt);
    }

    private static Vector3 ContactVelocity(ref TyreState t, ref RigidBodyData body)
    {
        var v = body.Velocity.ToNumerics() + Vector3.Cross(body.AngularVelocity.ToNumerics(), t.Arm);
        return t.Ground is null ? v : v - PointVelocity(t.Ground.Body, t.Point);
    }

    /// <summary>Slows a spin by at most the given change of angular velocity, never past zero.</summary>
    private static float Brake(float omega, float change) => MathF.Abs(omega) <= change ? 0f : omega - MathF.Sign(omega) * change;

    /// <summary>
    /// The remainder keeps its sign, so -7 becomes about -0.72 and results lie between -2π and 2π.
    /// </summary>
    private static float WrapAngle(float a) => a % (2f * MathF.PI);

    private static Vector3 PointVelocity(JRigidBody body, Vector3 point) =>
        body.Velocity.ToNumerics() + Vector3.Cross(body.AngularVelocity.ToNumerics(), point - body.Position.ToNumerics());

    /// <summary>Inverse effective mass of the body for an impulse along a unit direction at an arm from its centre of mass.</summary>
    private static float InverseMassAlong(JRigidBody body, Vector3 arm, Vector3 direction)
    {
        ref var data = ref body.Data;
        var linear = Vector3.Dot(direction * data.InverseMassVector.ToNumerics(), direction);
        var rxd = Vector3.Cross(arm, direction).ToJ();
        var turned = JVector.Transform(rxd, data.InverseInertiaWorld).ToNumerics();
        // The floor keeps callers from dividing by zero for a body that cannot be moved. With
        // inverse mass 0.001 and no arm, stopping 2 m/s takes 2 / 0.001 = 2000 N·s.
        return MathF.Max(linear + Vector3.Dot(rxd.ToNumerics(), turned), 1e-9f);
    }

    /// <summary>
    /// Jitter2's impulse at a point, without its wake-up and continuous-collision bookkeeping: bodies
    /// never sleep in this world and none sweeps for contacts, and the wheels apply some two hundred
    /// impulses a step. Like Jitter2, an impulse too small to matter (squared length below 1e-16) is dropped.
    /// </summary>
    private static void ApplyImpulse(JRigidBody body, Vector3 impulse, Vector3 point)
    {
        ref var data = ref body.Data;
        ApplyImpulseAt(ref data, impulse, point - data.Position.ToNumerics());
    }

    /// <summary>The impulse at an arm from the centre of mass, for a tyre whose arm is already known.</summary>
    private static void ApplyImpulseAt(ref RigidBodyData body, Vector3 impulse, Vector3 arm)
    {
        var j = impulse.ToJ();
        if (body.MotionType != Jitter2.Dynamics.MotionType.Dynamic || j.LengthSquared() < 1e-16f) return;
        JVector.Cross(arm.ToJ(), j, out var turn);
        body.Velocity += JVector.Multiply(j, body.InverseMassVector);
        body.AngularVelocity += JVector.Transform(turn, body.InverseInertiaWorld);
    }

    private static void ApplyAngularImpulse(JRigidBody body, Vector3 angularImpulse)
    {
        // The world-space inverse inertia turns the angular impulse into a change of spin, leaving
        // linear velocity alone.
        var change = JVector.Transform(angularImpulse.ToJ(), body.Data.InverseInertiaWorld);
        body.AngularVelocity += change;
    }
}
