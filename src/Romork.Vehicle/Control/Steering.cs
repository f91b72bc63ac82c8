namespace Romork.Vehicle.Control;

/// <summary>Steer angles of the two front wheels from one steering value (Ackermann geometry).</summary>
public static class Steering
{
    /// <summary>
    /// The inner wheel turns by the commanded angle; the outer one less, so both roll round the
    /// same centre on the rear axle's line. Angles in degrees, positive right.
    /// </summary>
    public static (float Left, float Right) WheelAngles(float angle, float wheelbase, float track)
    {
        if (angle == 0f || !(wheelbase > 0f) || !(track >= 0f)) return (angle, angle);
        var inner = Math.Abs(angle);
        if (inner >= 89f) return (angle, angle);
        var innerRadius = wheelbase / MathF.Tan(inner * MathF.PI / 180f);
        var outer = MathF.Atan(wheelbase / (innerRadius + track)) * 180f / MathF.PI;
        return angle > 0f ? (outer, angle) : (angle, -outer);
    }

    /// <summary>Lock left at a speed: full below, then falling so that half remains at <paramref name="halfLockSpeedKmh"/>; 0 keeps full lock.</summary>
    public static float LockAtSpeed(float maxLock, float speedMetresPerSecond, float halfLockSpeedKmh)
    {
        if (!(halfLockSpeedKmh > 0f)) return maxLock;
        return maxLock / (1f + Math.Abs(speedMetresPerSecond) * 3.6f / halfLockSpeedKmh);
    }

    /// <summary>Moves a value towards a target at most rise (going up) or fall (going down) per second.</summary>
    public static float Approach(float current, float target, float rise, float fall, float dt)
    {
        if (target > current) return Math.Min(target, current + rise * dt);
        return Math.Max(target, current - fall * dt);
    }
}
