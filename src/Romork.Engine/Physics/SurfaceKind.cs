namespace Romork.Engine.Physics;

/// <summary>What a collider's surface is made of; the tyre model picks its grip from it.</summary>
public enum SurfaceKind
{
    Track,
    Grass,
    Sand,
    OffRoad,
}
