using System.Numerics;

namespace Romork.Engine.Mathematics;

/// <summary>Euler angles in degrees, applied Z first, then X, then Y; read back in 0..360.</summary>
public static class Euler
{
    /// <summary>The rotation the angles describe, in the order the engine applies them.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees) => Quaternion.CreateFromYawPitchRoll(
        degrees.Y * GameMath.Deg2Rad, degrees.X * GameMath.Deg2Rad, degrees.Z * GameMath.Deg2Rad);

    /// <summary>Angles in 0..360 that give the rotation back; at ±90° pitch the roll folds into the yaw.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        // The matrix terms below hold only for unit length.
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        var r12 = 2f * (y * z - w * x);
        float ex, ey, ez;
        // Near X = ±90 Y and Z turn about one axis, so Y takes the whole turn: (90, 50, 20) reads
        // back as (90, 30, 0).
        if (MathF.Abs(r12) > 0.99999f)
        {
            ex = r12 < 0 ? 90f : -90f;
            var r00 = 1f - 2f * (y * y + z * z);
            var r20 = 2f * (x * z - w * y);
            ey = MathF.Atan2(-r20, r00) * GameMath.Rad2Deg;
            ez = 0f;
        }
        else
        {
            ex = MathF.Asin(-r12) * GameMath.Rad2Deg;
            ey = MathF.Atan2(2f * (x * z + w * y), 1f - 2f * (x * x + y * y)) * GameMath.Rad2Deg;
            ez = MathF.Atan2(2f * (x * y + w * z), 1f - 2f * (x * x + z * z)) * GameMath.Rad2Deg;
        }
        return new Vector3(Wrap360(ex), Wrap360(ey), Wrap360(ez));
    }

    private static float Wrap360(float a)
    {
        a %= 360f;
        if (a < 0f) a += 360f;
        // A tiny negative angle plus 360 rounds to 360 itself, outside the range.
        return a >= 360f ? 0f : a;
    }
}
