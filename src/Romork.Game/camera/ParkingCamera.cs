using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Vehicle.Control;

namespace Romork.Game.Cameras;

/// <summary>
/// The parking view: high above and behind the rig's tail (the coupled trailer's, else the truck's),
/// turned with it and looking down at the tail: the tail shows mid-screen, the whole rig above it
/// below the task line, and the ground it backs into below it, some 10 m of it down to the dashboard.
/// </summary>
public sealed class ParkingCamera : Behaviour
{
    public CarController? truck;

    /// <summary>Distance of the tail behind each body's origin along its facing, metres.</summary>
    public float truckTail = 2.85f;
    public float trailerTail = 12.1f;

    /// <summary>Metres above the tail, metres behind it, and how far behind the tail the view aims.</summary>
    public float height = 30f;
    public float behind = 16f;
    public float aimBehind;

    /// <summary>Rate at which the view turns to the tail's heading, per second.</summary>
    public float rotationDamping = 4f;

    private float? _heading;

    protected override void OnEnable() => _heading = null;

    protected override void OnLateUpdate()
    {
        if (truck is null) return;
        var (body, tail) = truck.trailer is { } trailer ? (trailer.Transform, trailerTail) : (truck.Transform, truckTail);
        // The drawn pose, as the chase cameras follow it.
        var heading = ChaseMath.Heading(DrawnPoses.Rotation(body));
        // Snaps on the first frame, so switching the view never sweeps round from an old heading.
        _heading = _heading is { } h ? GameMath.LerpAngle(h, heading, rotationDamping * Time.DeltaTime) : heading;
        var at = DrawnPoses.Position(body) + ChaseMath.Behind(heading, tail);
        at.Y = 0f;
        Transform.Position = at + ChaseMath.Behind(_heading.Value, behind) + new Vector3(0f, height, 0f);
        Transform.LookAt(at + ChaseMath.Behind(_heading.Value, aimBehind));
    }
}
