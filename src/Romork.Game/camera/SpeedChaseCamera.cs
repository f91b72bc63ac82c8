using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;

namespace Romork.Game.Cameras;

/// <summary>
/// A chase camera that hangs behind and above its target, swings round behind it along the shorter
/// way and backs off with the speed of a body. It moves after all per-frame updates, so it sees the
/// target's final pose of the frame, as the target is drawn.
/// </summary>
public abstract class SpeedChaseCamera : Behaviour
{
    /// <summary>The followed object (the truck).</summary>
    public Transform? target;

    /// <summary>Base distance behind the target, metres.</summary>
    public float distance = 20f;

    /// <summary>Height of the camera above the target's origin, metres.</summary>
    public float height = 5f;

    /// <summary>Rate of the height interpolation, per second.</summary>
    public float heightDamping = 2f;

    /// <summary>Height above the target's origin at which the camera looks.</summary>
    public float lookAtHeight;

    /// <summary>Body whose speed lengthens the distance; without one the speed counts as 0.</summary>
    public RigidBody? parentRigidbody;

    /// <summary>Smoothing time of the heading, seconds.</summary>
    public float rotationSnapTime = 0.3f;

    /// <summary>Smoothing time of the distance, seconds.</summary>
    public float distanceSnapTime;

    /// <summary>Extra distance per metre per second of speed.</summary>
    public float distanceMultiplier;

    private Vector3 lookAtVector;
    private float usedDistance;
    private float wantedRotationAngle;
    private float wantedHeight;
    private float currentRotationAngle;
    private float currentHeight;
    private Vector3 wantedPosition;
    private float yVelocity;
    private float zVelocity;

    protected override void OnStart() => lookAtVector = new Vector3(0f, lookAtHeight, 0f);

    protected override void OnLateUpdate()
    {
        if (target is null) return;
        var dt = Time.DeltaTime;
        // The drawn pose: a truck drawn between physics steps would judder against a camera that followed its physics pose.
        var at = DrawnPoses.Position(target);
        wantedHeight = at.Y + height;
        currentHeight = Transform.Position.Y;
        wantedRotationAngle = ChaseMath.Heading(DrawnPoses.Rotation(target));
        currentRotationAngle = Transform.EulerAngles.Y;

        currentRotationAngle = GameMath.SmoothDampAngle(currentRotationAngle, wantedRotationAngle, ref yVelocity, rotationSnapTime, dt);
        currentHeight = GameMath.Lerp(currentHeight, wantedHeight, heightDamping * dt);

        wantedPosition = new Vector3(at.X, currentHeight, at.Z);
        var speed = parentRigidbody?.Velocity.Length() ?? 0f;
        // The distance goes through the angular smoothing too: a gap is wrapped into −180…180 first.
        usedDistance = GameMath.SmoothDampAngle(usedDistance, distance + speed * distanceMultiplier, ref zVelocity, distanceSnapTime, dt);
        wantedPosition += ChaseMath.Behind(currentRotationAngle, usedDistance);

        Transform.Position = wantedPosition;
        Transform.LookAt(at + lookAtVector);
    }
}

/// <summary>The speed-dependent chase camera.</summary>
public sealed class SmoothFollow2 : SpeedChaseCamera;

/// <summary>The same chase camera under the name other scenes use.</summary>
public sealed class smootfolowcamera : SpeedChaseCamera;
