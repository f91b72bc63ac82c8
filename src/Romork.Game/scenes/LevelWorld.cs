using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;

namespace Romork.Game.Scenes;

/// <summary>
/// The level's world: the ground "Terrain", the parking bay with its goal trigger "WinPoint",
/// the forbidden objects "yasak", the barrier gates and the scenery.
/// </summary>
internal static class LevelWorld
{
    public const string GroundName = "Terrain";
    public const string GoalName = "WinPoint";
    public const string ForbiddenName = "yasak";

    public static void Build(Scene scene, LevelDefinition level)
    {
        var world = scene.CreateObject("World");
        scene.CreateObject(GroundName, world);

        var bay = Place(scene.CreateObject("ParkingBay", world), level.Goal.Pose, 0f);
        scene.CreateObject(GoalName, bay, new Vector3(0f, 1f, 0f));

        var obstacles = scene.CreateObject("Obstacles", world);
        foreach (var block in level.Forbidden) Place(scene.CreateObject(ForbiddenName, obstacles), block.Pose, block.Size.Y / 2f);

        var scenery = scene.CreateObject("Scenery", world);
        foreach (var block in level.Scenery) Place(scene.CreateObject(block.Kind, scenery), block.Pose, block.Size.Y / 2f);
    }

    /// <summary>Puts an object at a ground pose, lifted by height metres.</summary>
    private static SceneObject Place(SceneObject o, Pose pose, float height)
    {
        o.Transform.LocalPosition = new Vector3(pose.Position.X, height, pose.Position.Y);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Heading * GameMath.Deg2Rad);
        return o;
    }
}
