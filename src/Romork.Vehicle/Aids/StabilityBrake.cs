namespace Romork.Vehicle.Aids;

/// <summary>One wheel that stability control brakes, and how hard (N·m); no wheel when torque is 0.</summary>
public readonly record struct StabilityBrake(bool Front, bool Left, float Torque)
{
    public static readonly StabilityBrake None = new(false, false, 0f);
}
