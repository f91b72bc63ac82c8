/*
 * Simulates ray-cast wheels as suspension and tyre impulses on their bodies, ahead of each Jitter
 * sub-step. EnsureBuilt groups the wheels by body, and once per step PrepareWheels stores their
 * mounts and axes in body space. OnSubstep then applies pending forces and solves each group:
 * Suspend casts the ray and fills a TyreState, the springs push, BeginTyre sets the impulse
 * bounds, SolveTyre runs several passes and EndTyre finishes the spin. The order matters, because
 * each stage reads velocities left by the one before. Spin and ground contact live on the wheel,
 * while a TyreState lasts one sub-step.
 */
using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Romork.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Gauss-Seidel passes over the tyres of one body per sub-step.</summary>
    private const int TyreIterations = 4;

    private readonly List<WheelGroup> _wheelGroups = new();

    private sealed class WheelGroup(BodyProxy proxy)
    {
        public BodyProxy Proxy { get; } = proxy;
        public List<SuspensionWheel> Wheels { get; } = new();
        /// <summary>
        /// Scratch list, refilled each sub-step and kept to reuse its storage.
        /// </summary>
        public List<TyreState> Tyres { get; } = new();
    }

    /// <summary>Per-sub-step working values of one grounded tyre.</summary>
    private struct TyreState
    {
        public SuspensionWheel Wheel;
        public Vector3 Mount, Normal, Point, Forward, Side;
        /// <summary>
        /// An impulse, already multiplied by the sub-step time, whereas Limit is a force.
        /// </summary>
        public float Load;
        public BodyProxy? Ground;
        /// <summary>
        /// X runs along Forward and Y along Side. The impulses are running totals over the passes,
        /// and the bounds apply to those totals.
        /// </summary>
        public float Limit, MinX, MaxX, MinY, MaxY, ImpulseX, ImpulseY;
        public bool Hold, Locked;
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
        // Transforms are written back only after the whole step, so sub-steps rebuild world
        // positions from these body-space values and the moving frame. This needs body poses
        // already synced with the transforms.
        foreach (var g in _wheelGroups)
        {
            var frame = g.Proxy.Frame;
            var inverse = Quaternion.Inverse(frame.Rotation);
            foreach (var w in g.Wheels)
            {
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
        // Speed that gravity adds in this sub-step. SolveTyre counts it as slip, so that the tyres
        // also resist the pull down a slope.
        var gravityStep = dynamic && body.AffectedByGravity ? _gravity * dt : Vector3.Zero;
        g.Tyres.Clear();
        foreach (var w in g.Wheels)
        {
            if (!w.IsActiveAndEnabled) continue;
            if (Suspend(w, g.Proxy, frame, dt, dynamic, out var tyre)) g.Tyres.Add(tyre);
            else SpinFree(w, dt);
        }
        // Wheels of a body that is not dynamic still cast rays and report their ground, but apply
        // no impulse.
        if (!dynamic || g.Tyres.Count == 0) return;
        // The span lets the loops change the structs in place; the list must not grow while it is
        // in use.
        var tyres = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(g.Tyres);
        // All springs act on the state at the start of the sub-step, so that a level body stays level.
        foreach (ref var t in tyres)
        {
            ApplyImpulse(body, t.Normal * t.Load, t.Mount);
            if (t.Ground is not null) ApplyImpulse(t.Ground.Body, -t.Normal * t.Load, t.Point);
        }
        // Every tyre reads its slip before the first one is solved, so the model forces do not
        // depend on wheel order.
        for (var i = 0; i < tyres.Length; i++) BeginTyre(ref tyres[i], body, dt);
        for (var pass = 0; pass < TyreIterations; pass++)
            for (var i = 0; i < tyres.Length; i++) SolveTyre(ref tyres[i], body, gravityStep);
        for (var i = 0; i < tyres.Length; i++) EndTyre(ref tyres[i], dt);
    }

    /// <summary>Ray cast and spring-damper impulse of one wheel, applied later; false when the wheel is in the air.</summary>
    private bool Suspend(SuspensionWheel w, BodyProxy proxy, BodyFrame frame, float dt, bool dynamic, out TyreState tyre)
    {
        tyre = default;
        var body = proxy.Body;
        var mount = frame.ToWorld(w.MountInFrame);
        var up = Vector3.Transform(w.UpInFrame, frame.Rotation);
        var travel = MathF.Max(w.SuspensionDistance, 0f);
        var radius = MathF.Max(w.Radius, 1e-3f);
        // The ray starts at the mount and reaches the bottom of a fully extended wheel, passing
        // over the wheel's own body.
        if (!RayCastNow(mount, -up, travel + radius, out var hit, proxy, hitTriggers: false))
        {
            w.IsGrounded = false;
            w.Compression = 0f;
            w.GroundHit = default;
            return false;
        }
        // With travel 0.2 and radius 0.3, a hit at 0.35 gives compression 0.15. A hit at 0.25
        // gives penetration 0.25, so compression stops at 0.2 and the bump stop comes in.
        var penetration = travel + radius - hit.Distance;
        var compression = Math.Clamp(penetration, 0f, travel);
        // Only dynamic ground takes the reaction; other ground counts as standing still.
        var ground = hit.Collider.Proxy is { IsDynamic: true } gp ? gp : null;
        var relative = PointVelocity(body, mount) - (ground is null ? Vector3.Zero : PointVelocity(ground.Body, hit.Point));
        var compressionSpeed = -Vector3.Dot(relative, up);
        // Compression at which the spring is slack: travel 0.2 and target 0.25 give 0.15. The load
        // is floored at zero because the ground can push the wheel but not pull it.
        var rest = (1f - Math.Clamp(w.TargetPosition, 0f, 1f)) * travel;
        var load = MathF.Max(0f, w.Spring * (compression - rest) + w.Damper * compressionSpeed);
        var impulse = load * dt;
        // Past full travel the bump stop takes the approach speed out at once.
        if (penetration > travel && compressionSpeed > 0f) impulse += compressionSpeed / InverseMassAlong(body, mount - frame.Position, up);
        w.IsGrounded = true;
        w.Compression = compression;
        var normal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : up;
        // The ground pushes along its normal; the strut's share across it is the tyre's to carry, so a
        // tilted body does not drift on level ground.
        var steer = Quaternion.CreateFromAxisAngle(up, w.SteerAngle * Mathematics.GameMath.Deg2Rad);
        var heading = Vector3.Transform(Vector3.Transform(w.ForwardInFrame, frame.Rotation), steer);
        var forward = heading - normal * Vector3.Dot(heading, normal);
        // A heading parallel to the normal leaves nothing in the ground plane, and normalizing it
        // would give NaN, so the body's X axis helps to pick a direction.
        if (forward.LengthSquared() < 1e-8f) forward = Vector3.Cross(Vector3.Transform(Vector3.UnitX, frame.Rotation), normal);
        forward = Vector3.Normalize(forward);
        tyre = new TyreState
        {
            Wheel = w,
            Mount = mount,
            Normal = normal,
            Load = impulse,
            Point = hit.Point,
            Forward = forward,
            Side = Vector3.Cross(normal, forward),
            Ground = ground,
            Limit = MathF.Max(0f, hit.Collider.Friction) * (impulse / dt),
        };
        // The slips stay zero here; BeginTyre fills them in once the springs have acted.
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

    /// <summary>Tyre force of the model at the current slip, the bounds of the tyre impulse, and the motor and brake on the spin.</summary>
    private void BeginTyre(ref TyreState t, JRigidBody body, float dt)
    {
        var w = t.Wheel;
        var radius = MathF.Max(w.Radius, 1e-3f);
        var inertia = w.Inertia;
        var v = ContactVelocity(ref t, body);
        var vLong = Vector3.Dot(v, t.Forward);
        var vLat = Vector3.Dot(v, t.Side);
        w.Omega += w.MotorTorque * dt / inertia;
        var brake = MathF.Max(0f, w.BrakeTorque) * dt / inertia;
        // A brake that can also absorb the tyre's whole reaction this sub-step holds the wheel still.
        t.Locked = brake >= MathF.Abs(w.Omega) + t.Limit * radius * dt / inertia;
        // Zeroed before the slip is computed, so a locked wheel slips at the full ground speed.
        if (t.Locked) w.Omega = 0f;
        var ground = w.GroundHit.Collider;
        var contact = new TyreContact(w.GroundHit.Force, vLong, vLat, w.Omega * radius, ground?.Friction ?? 0f, ground?.Surface ?? SurfaceKind.Track, radius);
        w.GroundHit = w.GroundHit with { ForwardSlip = contact.LongitudinalSlipSpeed, SidewaysSlip = vLat };
        var limit = t.Limit * dt;
        t.Hold = MathF.Sqrt(vLong * vLong + vLat * vLat) < SuspensionWheel.HoldSpeed;
        // Near standstill the tyre model is not asked. The tyre may use its whole friction limit
        // to stop the slip, which lets a parked body stay put.
        if (t.Hold)
        {
            (t.MinX, t.MaxX, t.MinY, t.MaxY) = (-limit, limit, -limit, limit);
        }
        else
        {
            var force = (w.TyreModel ?? FrictionCircleTyre.Default).Compute(contact);
            // A model result that is not finite counts as no force on that axis. Otherwise the
            // bounds run from zero to the model's impulse: with fx = -3 the solver may apply -1.2
            // if that stops the slip, but not -5 and nothing forward.
            var fx = float.IsFinite(force.Longitudinal) ? force.Longitudinal * dt : 0f;
            var fy = float.IsFinite(force.Lateral) ? force.Lateral * dt : 0f;
            (t.MinX, t.MaxX, t.MinY, t.MaxY) = (MathF.Min(0f, fx), MathF.Max(0f, fx), MathF.Min(0f, fy), MathF.Max(0f, fy));
        }
        t.ImpulseX = 0f;
        t.ImpulseY = 0f;
    }

    /// <summary>One pass: the impulse that would stop the contact slipping, kept within the tyre's bounds.</summary>
    private static void SolveTyre(ref TyreState t, JRigidBody body, Vector3 gravityStep)
    {
        var w = t.Wheel;
        var radius = MathF.Max(w.Radius, 1e-3f);
        var arm = t.Point - body.Position.ToNumerics();
        var v = ContactVelocity(ref t, body) + gravityStep;
        // A forward impulse also slows the wheel's spin, so less of it is needed to end the slip;
        // a locked wheel gives no such help.
        var wheelTerm = t.Locked ? 0f : radius * radius / w.Inertia;
        var slipX = Vector3.Dot(v, t.Forward) - (t.Locked ? 0f : w.Omega * radius);
        var slipY = Vector3.Dot(v, t.Side);
        var newX = t.ImpulseX - slipX / (InverseMassAlong(body, arm, t.Forward) + wheelTerm);
        var newY = t.ImpulseY - slipY / InverseMassAlong(body, arm, t.Side);
        if (t.Hold)
        {
            var length = MathF.Sqrt(newX * newX + newY * newY);
            // In hold mode MaxX is the radius of the friction circle: with limit 5, a wanted (6,
            // 8) has length 10 and becomes (3, 4).
            if (length > t.MaxX && length > 0f) (newX, newY) = (newX * t.MaxX / length, newY * t.MaxX / length);
        }
        else
        {
            newX = Math.Clamp(newX, t.MinX, t.MaxX);
            newY = Math.Clamp(newY, t.MinY, t.MaxY);
        }
        // The total is bounded but only its change is applied, so a later pass can take back part
        // of an earlier impulse.
        var dx = newX - t.ImpulseX;
        var dy = newY - t.ImpulseY;
        t.ImpulseX = newX;
        t.ImpulseY = newY;
        var impulse = t.Forward * dx + t.Side * dy;
        ApplyImpulse(body, impulse, t.Point);
        if (t.Ground is not null) ApplyImpulse(t.Ground.Body, -impulse, t.Point);
        if (!t.Locked) w.Omega -= dx * radius / w.Inertia;
    }

    /// <summary>
    /// The brake acts on the spin the tyre has left, so it cannot turn the wheel backwards; a
    /// locked wheel is already at zero.
    /// </summary>
    private static void EndTyre(ref TyreState t, float dt)
    {
        var w = t.Wheel;
        if (!t.Locked) w.Omega = Brake(w.Omega, MathF.Max(0f, w.BrakeTorque) * dt / w.Inertia);
        w.SpinAngle = WrapAngle(w.SpinAngle + w.Omega * dt);
    }

    private static Vector3 ContactVelocity(ref TyreState t, JRigidBody body)
    {
        var v = PointVelocity(body, t.Point);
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
    /// The point is in world space; away from the centre of mass the impulse also turns the body.
    /// </summary>
    private static void ApplyImpulse(JRigidBody body, Vector3 impulse, Vector3 point)
    {
        var j = impulse.ToJ();
        var p = point.ToJ();
        body.ApplyImpulse(j, p);
    }

    private static void ApplyAngularImpulse(JRigidBody body, Vector3 angularImpulse)
    {
        // The world-space inverse inertia turns the angular impulse into a change of spin, leaving
        // linear velocity alone.
        var change = JVector.Transform(angularImpulse.ToJ(), body.Data.InverseInertiaWorld);
        body.AngularVelocity += change;
    }
}
