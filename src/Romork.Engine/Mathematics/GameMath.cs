namespace Romork.Engine.Mathematics;

/// <summary>The game's shared numeric helpers, all in single precision; angles in degrees.</summary>
public static class GameMath
{
    /// <summary>Multiply degrees by this for radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Multiply radians by this for degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Keeps a blend factor within 0..1.</summary>
    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    /// <summary>Keeps v within min..max; unlike Math.Clamp it never throws, even when min is above max.</summary>
    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    /// <summary>a + (b − a)·t with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Shortest signed difference from one angle to another, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d < 0f) d += 360f;
        if (d > 180f) d -= 360f;
        return d;
    }

    /// <see cref="Lerp"/> for angles: turns the short way round.
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>
    /// Critically damped approach of current to target over about smoothTime seconds, one step of dt.
    /// The caller keeps velocity between calls; there is no speed limit.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var t = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / t;
        var x = omega * dt;
        var k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var m = (velocity + omega * change) * dt;
        velocity = (velocity - omega * m) * k;
        var result = target + (change + m) * k;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    /// <see cref="SmoothDamp"/> for angles: approaches the short way round.
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float dt) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, dt);

    /// <summary>Rounds halves to the even neighbour: 12.5 → 12, 13.5 → 14.</summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    /// <summary>One step from current towards target, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Where v lies between a and b as 0..1, clamped; 0 when a and b are the same.</summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
}
