using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;

namespace Romork.Game.Cameras;

/// <summary>
/// The plain chase camera: a fixed distance behind its target, easing to the target's heading and to
/// a height above it. The view switch changes <see cref="height"/> while the level runs.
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
        var at = target.Position;
        var heading = GameMath.LerpAngle(Transform.EulerAngles.Y, target.EulerAngles.Y, rotationDamping * dt);
        var lift = GameMath.Lerp(Transform.Position.Y, at.Y + height, heightDamping * dt);
        Transform.Position = (at + ChaseMath.Behind(heading, distance)) with { Y = lift };
        Transform.LookAt(at);
    }
}
