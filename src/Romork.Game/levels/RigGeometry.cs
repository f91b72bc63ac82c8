using System.Numerics;

namespace Romork.Game.Levels;

/// <summary>
/// Footprint of the truck and trailer, in metres, that level layouts are drawn for: about 15.7 m
/// from the truck's bumper to the trailer's tail when straight. Offsets run along the body's
/// facing from the centre of its footprint.
/// </summary>
public static class RigGeometry
{
    public const float TruckLength = 6.6f;
    public const float TruckWidth = 2.5f;

    public const float TruckRearAxle = -1.6f;

    /// <summary>From the truck's front axle to its rear axle.</summary>
    public const float TruckWheelbase = 3.8f;

    /// <summary>The coupling on the truck, a little ahead of its rear axle.</summary>
    public const float TruckHitch = -1.4f;

    public const float TrailerLength = 12.0f;
    public const float TrailerWidth = 2.55f;

    /// <summary>The trailer's king pin, one metre behind its front.</summary>
    public const float TrailerKingPin = 5.0f;

    public const float TrailerAxle = -4.0f;

    /// <summary>Tightest turn of the truck's rear axle at full lock, in metres.</summary>
    public const float TruckMinTurnRadius = 6.5f;

    public static Vector2 HitchOf(Pose truck) => truck.Position + truck.Forward * TruckHitch;

    public static Vector2 KingPinOf(Pose trailer) => trailer.Position + trailer.Forward * TrailerKingPin;

    /// <summary>The trailer's pose when its king pin sits on the truck's coupling.</summary>
    public static Pose HitchedTrailer(Pose truck, float trailerHeading)
    {
        var forward = new Pose(Vector2.Zero, trailerHeading).Forward;
        return new Pose(HitchOf(truck) - forward * TrailerKingPin, trailerHeading);
    }
}
