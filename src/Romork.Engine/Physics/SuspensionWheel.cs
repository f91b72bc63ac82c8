using System.Numerics;

namespace Romork.Engine.Physics;

/// <summary>
/// The engine's raycast wheel, on the body's object or a child of it. Every physics sub-step it casts a
/// ray from <see cref="Center"/> (the wheel centre with the suspension fully compressed) down its object's
/// up axis over <see cref="SuspensionDistance"/> + <see cref="Radius"/>, pushes the body along the ground
/// normal at the mount with the strut's force (<see cref="SuspensionModel"/>, or the spring and damper), and puts the tyre force at the contact. The wheel spins from motor torque,
/// brake torque and the tyre's reaction with the inertia of a disc of <see cref="Mass"/>.
/// The vehicle sets <see cref="SteerAngle"/>, <see cref="MotorTorque"/> and <see cref="BrakeTorque"/>;
/// they act from the next physics step on.
/// </summary>
public sealed class SuspensionWheel : Core.Behaviour
{
    /// <summary>
    /// Below this contact speed, m/s, the wheel is held to the ground: it turns only when motor, brake and
    /// rolling resistance let it, and the contact holds like static friction up to friction × load.
    /// </summary>
    public const float HoldSpeed = 0.5f;

    /// <summary>Wheel centre at full compression, in the object's local space.</summary>
    public Vector3 Center;

    /// <summary>Metres.</summary>
    public float Radius = 0.4f;

    /// <summary>Full suspension travel, metres.</summary>
    public float SuspensionDistance = 0.3f;

    /// <summary>Spring rate, N/m.</summary>
    public float Spring = 35000f;

    /// <summary>Damper rate, N·s/m.</summary>
    public float Damper = 4500f;

    /// <summary>Where along the travel the spring is relaxed: 1 at full extension, 0 at full compression.</summary>
    public float TargetPosition = 0.5f;

    /// <summary>Wheel mass, kg, for its spin inertia (a disc: ½·m·r²).</summary>
    public float Mass = 20f;

    /// <summary>Degrees about the object's up axis, + to the right.</summary>
    public float SteerAngle;

    /// <summary>N·m, + drives forward.</summary>
    public float MotorTorque;

    /// <summary>N·m, never below 0; it slows the spin toward 0 and no further.</summary>
    public float BrakeTorque;

    /// <summary>Rolling resistance coefficient: a torque of coefficient × load × radius slows the spin, so a body on free wheels comes to rest.</summary>
    public float RollingResistance = 0.015f;

    /// <summary>Null uses <see cref="FrictionCircleTyre.Default"/>.</summary>
    public ITyreModel? TyreModel;

    /// <summary>Null uses <see cref="Spring"/>, <see cref="Damper"/> and <see cref="TargetPosition"/>.</summary>
    public ISuspensionModel? SuspensionModel;

    internal BodyProxy? Proxy { get; set; }

    /// <summary>Lets go of the body and ground of a world that is going.</summary>
    internal void ForgetWorld()
    {
        Proxy = null;
        HoldAnchor = null;
        IsGrounded = false;
        GroundHit = default;
        Compression = 0f;
    }

    /// <summary>Spin, rad/s, + rolling forward.</summary>
    internal float Omega { get; set; }

    /// <summary>Where the contact was when the wheel last began holding the body, world space.</summary>
    internal Vector3? HoldAnchor { get; set; }

    /// <summary>Accumulated spin angle, radians, for the wheel's pose.</summary>
    internal float SpinAngle { get; set; }

    /// <summary>Mount, up and forward in the body frame, set before every step.</summary>
    internal Vector3 MountInFrame { get; set; }
    internal Vector3 UpInFrame { get; set; } = Vector3.UnitY;
    internal Vector3 ForwardInFrame { get; set; } = Vector3.UnitZ;

    /// <summary>Rotation speed, revolutions per minute.</summary>
    public float Rpm => Omega * 60f / (2f * MathF.PI);

    /// <summary>True when the last sub-step's ray found ground within reach; only then do the spring and the tyre act.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>The contact of the last sub-step; all zero when the wheel is in the air.</summary>
    public WheelHit GroundHit { get; internal set; }

    /// <summary>Suspension compression, metres: 0 at full extension, <see cref="SuspensionDistance"/> at full compression.</summary>
    public float Compression { get; internal set; }

    /// <summary>The body the wheel pushes, or null while it has none.</summary>
    public RigidBody? AttachedBody => Proxy?.Component;

    /// <summary>Spin inertia of the wheel, kg·m²: a disc of <see cref="Mass"/> and <see cref="Radius"/>.</summary>
    public float Inertia => 0.5f * MathF.Max(Mass, 0.01f) * Radius * Radius;

    /// <summary>The strut's push on the body for this sub-step's state, N, never below 0.</summary>
    internal float StrutForce(in SuspensionState state)
    {
        var force = SuspensionModel?.Force(state) ?? SpringDamperForce(state);
        return float.IsFinite(force) ? MathF.Max(0f, force) : 0f;
    }

    /// <summary>The wheel's own linear spring, relaxed at <see cref="TargetPosition"/>, and damper.</summary>
    private float SpringDamperForce(in SuspensionState state)
    {
        var rest = (1f - Math.Clamp(TargetPosition, 0f, 1f)) * state.Travel;
        return Spring * (state.Compression - rest) + Damper * state.CompressionSpeed;
    }

    private bool _reportedBadInput;

    /// <summary>Replaces settings that are not finite numbers (which would poison the whole body) by safe values, saying so once.</summary>
    internal void KeepInputsFinite()
    {
        var bad = false;
        Fix(ref Radius, 0.4f, ref bad);
        Fix(ref SuspensionDistance, 0.3f, ref bad);
        Fix(ref Spring, 35000f, ref bad);
        Fix(ref Damper, 4500f, ref bad);
        Fix(ref TargetPosition, 0.5f, ref bad);
        Fix(ref Mass, 20f, ref bad);
        Fix(ref SteerAngle, 0f, ref bad);
        Fix(ref MotorTorque, 0f, ref bad);
        Fix(ref BrakeTorque, 0f, ref bad);
        Fix(ref RollingResistance, 0.015f, ref bad);
        if (!PhysicsWorld.IsFinite(Center))
        {
            Center = Vector3.Zero;
            bad = true;
        }
        if (!bad || _reportedBadInput) return;
        _reportedBadInput = true;
        Log.Error($"Suspension wheel on '{Object.Path}' was given a value that is not a finite number; it was replaced.");
    }

    private static void Fix(ref float value, float safe, ref bool bad)
    {
        if (float.IsFinite(value)) return;
        value = safe;
        bad = true;
    }

    /// <summary>
    /// Where the wheel's model goes: its centre one radius above the contact (or hanging at full travel),
    /// turned by the object's rotation, the steer angle and the spin.
    /// </summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var up = t.Up;
        position = t.TransformPoint(Center) - up * (SuspensionDistance - Compression);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Mathematics.GameMath.Deg2Rad);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
        rotation = Quaternion.Normalize(t.Rotation * steer * spin);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Physics.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Physics.Unregister(this);
}
