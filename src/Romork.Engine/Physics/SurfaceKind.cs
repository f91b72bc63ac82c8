namespace Romork.Engine.Physics;

/// <summary>What a collider's surface is made of; the tyre model picks its grip from it.</summary>
public enum SurfaceKind
{
    /// <summary>Paved road, the default.</summary>
    Track,
    /// <summary>Grass beside the road.</summary>
    Grass,
    /// <summary>Loose sand.</summary>
    Sand,
    /// <summary>Rough ground away from the road.</summary>
    OffRoad,
}
