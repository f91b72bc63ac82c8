using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Game.Levels;
using Romork.Game.Scenes;

namespace Romork.Game.Tests.Support;

/// <summary>Whether a rig stands in its painted bay: every corner of every solid box of its bodies, against the bay grown by the tolerance.</summary>
internal static class BayCheck
{
    /// <summary>How far, m, a corner may lie outside the painted bay.</summary>
    public const float Tolerance = 0.3f;

    public static RigSweep.Footprint Bay(LevelDefinition level) =>
        new(level.Goal.Pose.Position, level.Goal.Pose.Forward, level.Goal.Size.Y + 2f * Tolerance, level.Goal.Size.X + 2f * Tolerance);

    /// <summary>The plan corners of the footprints that lie outside the grown bay.</summary>
    public static List<Vector2> Outside(LevelDefinition level, IEnumerable<RigSweep.Footprint> footprints)
    {
        var bay = Bay(level);
        return footprints.SelectMany(f => f.Corners()).Where(c => !bay.Contains(c)).ToList();
    }

    /// <summary>The corners of the level's truck and trailer, as they stand now, that lie outside the grown bay.</summary>
    public static List<Vector2> RigOutside(LevelDefinition level, Scene scene) =>
        Outside(level, Footprints(new[] { LevelVehicles.TruckName, LevelVehicles.TrailerName }.Select(scene.Find).OfType<SceneObject>()));

    /// <summary>The plan outlines of the solid boxes of scene bodies as they stand now.</summary>
    private static IEnumerable<RigSweep.Footprint> Footprints(IEnumerable<SceneObject> bodies) =>
        from body in bodies
        from box in body.GetComponentsInChildren<BoxCollider>()
        where box.IsActiveAndEnabled && !box.IsTrigger
        select Plan(box);

    private static RigSweep.Footprint Plan(BoxCollider box)
    {
        var t = box.Transform;
        var centre = t.TransformPoint(box.Center);
        var forward = t.TransformPoint(box.Center + Vector3.UnitZ) - centre;
        var flat = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        return new RigSweep.Footprint(new Vector2(centre.X, centre.Z), flat, box.Size.Z, box.Size.X);
    }
}
