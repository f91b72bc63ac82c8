using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;

namespace Romork.Game.Vehicle;

/// <summary>
/// Keeps one wheel model in step with its physics wheel: on the ground under the tyre (or hanging at full
/// travel), steered and spun like it, dropping a copy of <see cref="SlipPrefab"/> while the tyre slides sideways.
/// </summary>
public class wheelnew : Behaviour
{
    /// <summary>Sideways slip, m/s, above which a slip mark is dropped.</summary>
    public const float SlipThreshold = 1.5f;

    public SuspensionWheel? CorrespondingCollider;
    public SuspensionWheel? CorrespondingColliderRotation;
    public SceneObject? SlipPrefab;

    /// <summary>Kept with the scene data; not used.</summary>
    public PhysicsJoint? cfgJoint;

    /// <summary>When set, <see cref="CorrespondingColliderRotation"/> keeps its scene value.</summary>
    public bool acoplado;

    /// <summary>Accumulated spin, degrees; only its use as an angle matters.</summary>
    public float RotationValue;

    protected override void OnStart()
    {
        if (!acoplado) CorrespondingColliderRotation = CorrespondingCollider;
    }

    protected override void OnUpdate()
    {
        if (CorrespondingCollider is not { } wheel) return;
        var t = wheel.Transform;
        var centre = Chassis.Mount(wheel);
        var up = t.Up;
        // The wheel's own body is skipped: the ray starts inside its chassis.
        Transform.Position = Physics.RayCast(centre, -up, wheel.SuspensionDistance + wheel.Radius, out var hit, wheel.AttachedBody)
            ? hit.Point + up * wheel.Radius
            : centre - up * wheel.SuspensionDistance;
        Transform.Rotation = t.Rotation * Euler.ToQuaternion(new Vector3(RotationValue, wheel.SteerAngle, 0f));
        RotationValue += wheel.Rpm * 6f * Time.DeltaTime;

        var contact = wheel.GroundHit;
        if (MathF.Abs(contact.SidewaysSlip) > SlipThreshold && SlipPrefab is not null)
            // Where the tyre is drawn, so the mark lies under it rather than where physics will have it next.
            Object.Scene.Instantiate(SlipPrefab, DrawnPoses.Point(Transform, contact.Point), Quaternion.Identity).SetActive(true);
    }
}
