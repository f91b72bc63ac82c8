using System.Numerics;
using Romork.Engine.Mathematics;

namespace Romork.Game.Cameras;

/// <summary>Offsets the chase cameras share.</summary>
internal static class ChaseMath
{
    /// <summary>The offset that lies the given distance behind a heading (degrees about the vertical), on the ground plane.</summary>
    public static Vector3 Behind(float headingDegrees, float distance) =>
        Vector3.Transform(new Vector3(0f, 0f, -distance), Quaternion.CreateFromAxisAngle(Vector3.UnitY, headingDegrees * GameMath.Deg2Rad));

    /// <summary>A rotation's heading: its yaw about the vertical, degrees.</summary>
    public static float Heading(Quaternion rotation) => Euler.FromQuaternion(rotation).Y;
}
