using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;

namespace Romork.Game.Cameras;

/// <summary>
/// The plain chase camera: a fixed distance behind its target, easing to the target's heading and to
/// a height above it, as the target is drawn. The view switch changes <see cref="height"/> while the level runs.
/// </summary>
public sealed class SmoothFollow3 : Behaviour
{
    /// <summary>The followed object; while there is none the camera stays still.</summary>
    public Transform? target;

    /// <summary>Horizontal distance behind the target, metres.</summary>
    public float distance = 10f;

    /// <summary>Height above the target's origin, metres.</summary>
    public float height = 5f;

    /// <summary>Rate of the height interpolation, per second.</summary>
    public float heightDamping = 2f;

    /// <summary>Rate of the heading interpolation, per second.</summary>
    public float rotationDamping = 3f;

    protected override void OnLateUpdate()
    {
        if (target is null) return;
        var dt = Time.DeltaTime;
        // The drawn pose: a truck drawn between physics steps would judder against a camera that followed its physics pose.
        var at = DrawnPoses.Position(target);
        var heading = GameMath.LerpAngle(Transform.EulerAngles.Y, ChaseMath.Heading(DrawnPoses.Rotation(target)), rotationDamping * dt);
        var lift = GameMath.Lerp(Transform.Position.Y, at.Y + height, heightDamping * dt);
        Transform.Position = (at + ChaseMath.Behind(heading, distance)) with { Y = lift };
        Transform.LookAt(at);
    }
}
