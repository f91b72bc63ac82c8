using System.Numerics;

namespace Romork.Game.Tests.Support;

/// <summary>
/// Backing a semi-trailer the standard way: the trailer's axle pursues a point on the path behind it,
/// which gives the hitch angle it needs, and the truck's steering holds that angle. Angles are
/// radians, positive to the left; directions are unit vectors on the ground plane as (x, z).
/// </summary>
internal static class HitchControl
{
    /// <summary>The widest hitch angle asked for, radians: beyond it a backing rig jackknifes.</summary>
    public const float MaxHitch = 0.6f;

    /// <summary>How fast a hitch angle error is taken out, per metre travelled.</summary>
    public const float Gain = 0.6f;

    /// <summary>Signed angle from a to b, positive when b points to the left of a.</summary>
    public static float Angle(Vector2 a, Vector2 b) => MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b));

    public static Vector2 Left(Vector2 d) => new(-d.Y, d.X);

    /// <summary>
    /// The hitch angle (truck from trailer) that curves the backing trailer's axle through target:
    /// pure pursuit of the point by the axle moving tail first.
    /// </summary>
    /// <param name="trailerLength">king pin to the trailer's axles, m</param>
    public static float DesiredHitch(Vector2 axle, Vector2 trailerForward, Vector2 target, float trailerLength)
    {
        var toTarget = target - axle;
        var curvature = 2f * Vector2.Dot(toTarget, Left(-trailerForward)) / MathF.Max(toTarget.LengthSquared(), 1f);
        return Math.Clamp(MathF.Atan(-curvature * trailerLength), -MaxHitch, MaxHitch);
    }

    /// <summary>
    /// The truck's steer angle (positive left) that brings the hitch angle to the wanted one while
    /// backing: the steady angle that holds the current hitch, plus a correction of its error.
    /// </summary>
    /// <param name="wheelbase">the truck's, m</param>
    /// <param name="couplingAhead">how far the coupling sits ahead of the truck's rear axle, m</param>
    public static float Steer(float hitch, float wanted, float wheelbase, float trailerLength, float couplingAhead)
    {
        var turn = MathF.Sin(hitch) / trailerLength + Gain * (hitch - wanted);
        return MathF.Atan(wheelbase * turn / (1f - couplingAhead * MathF.Cos(hitch) / trailerLength));
    }
}
