/*
 * Multiplying factors between rpm and rad/s (3000 rpm is about 314 rad/s), plus gravity in m/s².
 */
namespace Romork.Vehicle.Drive;

internal static class Units
{
    /// <summary>rad/s per rpm.</summary>
    public const float RpmToRadPerSecond = MathF.PI / 30f;

    public const float RadPerSecondToRpm = 30f / MathF.PI;

    public const float Gravity = 9.81f;
}
