using System.Numerics;
using Romork.Engine.Core;

namespace Romork.Game.Effects;

/// <summary>
/// Keeps its object, a soft dark patch, on the ground under a moving body: under the body's
/// footprint, turned with its heading only (a body that pitches or rolls does not tilt its shade),
/// and pushed along the ground away from the sun. The level's ground is flat, at
/// <see cref="groundHeight"/>.
/// </summary>
public class GroundShadow : Behaviour
{
    public Transform? body;

    /// <summary>The middle of the body's footprint, in the body's own space.</summary>
    public Vector3 footprintCentre;

    /// <summary>World height of the ground plus the patch's lift over the paint.</summary>
    public float groundHeight;

    /// <summary>The push away from the sun along the ground (x, z), metres.</summary>
    public Vector2 sunOffset;

    protected override void OnLateUpdate()
    {
        if (body is null) return;
        // Where the body is drawn, between physics steps, so the shade does not trail it.
        var centre = DrawnPoses.Point(body, body.TransformPoint(footprintCentre));
        var forward = Vector3.Transform(Vector3.UnitZ, DrawnPoses.Rotation(body));
        var heading = MathF.Atan2(forward.X, forward.Z);
        Transform.Position = new Vector3(centre.X + sunOffset.X, groundHeight, centre.Z + sunOffset.Y);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
    }
}
