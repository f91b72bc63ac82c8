using System.Numerics;

namespace Romork.Engine.Physics;

/// <summary>The local axis along which a capsule or cylinder lies.</summary>
public enum ShapeAxis
{
    /// <summary>The object's local x axis.</summary>
    X,
    /// <summary>The object's local y axis (up).</summary>
    Y,
    /// <summary>The object's local z axis (forward).</summary>
    Z,
}

internal static class ShapeAxisTurn
{
    /// <summary>The turn that lays a shape built along Y onto the axis.</summary>
    public static Quaternion FromY(ShapeAxis axis) => axis switch
    {
        ShapeAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        ShapeAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    /// <summary>Scale along the axis and the largest scale across it.</summary>
    public static (float Along, float Across) Scales(ShapeAxis axis, Vector3 s) => axis switch
    {
        ShapeAxis.X => (s.X, MathF.Max(s.Y, s.Z)),
        ShapeAxis.Z => (s.Z, MathF.Max(s.X, s.Y)),
        _ => (s.Y, MathF.Max(s.X, s.Z)),
    };
}
