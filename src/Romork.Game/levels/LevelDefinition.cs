using System.Numerics;

namespace Romork.Game.Levels;

/// <summary>
/// One level as its file describes it. Positions are on the ground plane in metres, as (x, z) with
/// y up; headings are degrees about the vertical, 0 facing +z and 90 facing +x.
/// </summary>
public sealed record LevelDefinition
{
    /// <summary>The version of the level format this build reads.</summary>
    public const int CurrentFormat = 1;

    public required int Format { get; init; }
    public required int Level { get; init; }
    public required string Title { get; init; }

    /// <summary>Seconds on the clock at the start.</summary>
    public required int Time { get; init; }

    public required int TimeFor3Stars { get; init; }
    public required int TimeFor2Stars { get; init; }

    /// <summary>The task: true attaches the trailer, false parks in the parking zone.</summary>
    public required bool Romorkgereklimi { get; init; }

    /// <summary>The body that has to reach the goal zone.</summary>
    public required GoalBody GoalBody { get; init; }

    public required Vector2 GroundSize { get; init; }
    public required Pose Truck { get; init; }
    public required TrailerDefinition? Trailer { get; init; }
    public required GoalDefinition Goal { get; init; }
    public required IReadOnlyList<BlockDefinition> Forbidden { get; init; }
    public required IReadOnlyList<BarrierDefinition> Barriers { get; init; }
    public required CargoDefinition? Cargo { get; init; }
    public required IReadOnlyList<BlockDefinition> Scenery { get; init; }

    /// <summary>A way from the start to the goal that the rig can drive, for the autopilot and the checks.</summary>
    public required IReadOnlyList<Waypoint> Solution { get; init; }


    /// <summary>The file name of a level number: "level_" and the number in two digits.</summary>
    public static string FileName(int level) => $"level_{level:00}.json";
}

public enum GoalBody
{
    Truck,
    Trailer,
}

/// <summary>A place and a facing on the ground plane.</summary>
public readonly record struct Pose(Vector2 Position, float Heading)
{
    /// <summary>Unit vector of the facing on the ground plane, as (x, z).</summary>
    public Vector2 Forward => new(MathF.Sin(Heading * MathF.PI / 180f), MathF.Cos(Heading * MathF.PI / 180f));
}

/// <summary>The trailer: hitched to the truck at the start, or parked where the truck has to pick it up.</summary>
public sealed record TrailerDefinition(bool Attached, Pose Pose);

/// <summary>The parking bay; the goal trigger "WinPoint" stands at its centre.</summary>
public sealed record GoalDefinition(Pose Pose, Vector2 Size);

/// <summary>A box-shaped object: an obstacle named "yasak", or a piece of scenery. Size is (width, height, length).</summary>
public sealed record BlockDefinition(string Kind, Pose Pose, Vector3 Size);

/// <summary>A barrier gate across the road: posts at both ends, an arm of the gate's width between them.</summary>
public sealed record BarrierDefinition(Pose Pose, float Width, int TimeUp, int TimeDown);

/// <summary>A load on the trailer's bed; touching the ground or an obstacle fails the level.</summary>
public sealed record CargoDefinition(Vector3 Size, float Mass);

/// <summary>A point of the solution path and whether the rig reverses to reach it.</summary>
public sealed record Waypoint(Vector2 Position, bool Reverse);
