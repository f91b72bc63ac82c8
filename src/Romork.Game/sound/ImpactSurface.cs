using Romork.Engine.Core;

namespace Romork.Game.Sound;

/// <summary>What a struck object sounds like.</summary>
public enum ImpactKind
{
    /// <summary>Concrete and stone: walls, blocks, rocks, posts, buildings; also anything unmarked.</summary>
    Hard,
    Cone,
    /// <summary>A barrier gate's arm.</summary>
    Barrier,
    /// <summary>Containers, barrels, cars, lamps, fences and the rig itself.</summary>
    Metal,
}

/// <summary>Marks a collider's object with the sound it makes when the rig hits it.</summary>
public class ImpactSurface : Component
{
    public ImpactKind kind;

    /// <summary>The sound of a level block by its kind in the level file.</summary>
    public static ImpactKind ForBlock(string blockKind) => blockKind switch
    {
        "cone" => ImpactKind.Cone,
        "barrel" or "container" or "car" or "lamp" or "fence" => ImpactKind.Metal,
        _ => ImpactKind.Hard,
    };
}
