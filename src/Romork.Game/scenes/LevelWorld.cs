using System.Numerics;
using Romork.Engine.Animation;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;
using Romork.Game.Play;
using Barrier = Romork.Game.Play.Barrier;

namespace Romork.Game.Scenes;

/// <summary>
/// The level's world: the ground "Terrain", the parking bay with its goal trigger "WinPoint",
/// the forbidden objects "yasak", the barrier gates and the scenery.
/// </summary>
internal static class LevelWorld
{
    /// <summary>The goal trigger: a column at the bay's centre that the goal body has to cover.</summary>
    public static readonly Vector3 GoalTriggerSize = new(1f, 2f, 1f);

    public static void Build(Scene scene, LevelDefinition level)
    {
        var world = scene.CreateObject("World");
        scene.CreateObject(ObjectNames.Ground, world).AddComponent<TerrainCollider>(t => t.Size = level.GroundSize);

        var bay = Place(scene.CreateObject("ParkingBay", world), level.Goal.Pose, 0f);
        scene.CreateObject(ObjectNames.WinPoint, bay, new Vector3(0f, GoalTriggerSize.Y / 2f, 0f)).AddComponent<BoxCollider>(b =>
        {
            b.Size = GoalTriggerSize;
            b.IsTrigger = true;
        });

        var obstacles = scene.CreateObject("Obstacles", world);
        foreach (var block in level.Forbidden) Block(scene, obstacles, ObjectNames.Forbidden, block);

        var gates = scene.CreateObject("Barriers", world);
        foreach (var gate in level.Barriers) BarrierGate(scene, gates, gate);

        var scenery = scene.CreateObject("Scenery", world);
        foreach (var block in level.Scenery) Block(scene, scenery, block.Kind, block);
    }

    /// <summary>A gate: a post at each end and an arm that swings up about the road's direction from the left post.</summary>
    private static void BarrierGate(Scene scene, SceneObject parent, BarrierDefinition gate)
    {
        var o = Place(scene.CreateObject("Barrier", parent), gate.Pose, 0f);
        foreach (var post in BarrierPosts(gate))
        {
            var local = o.Transform.InverseTransformPoint(new Vector3(post.Pose.Position.X, post.Size.Y / 2f, post.Pose.Position.Y));
            scene.CreateObject(ObjectNames.Forbidden, o, local).AddComponent<BoxCollider>(b => b.Size = post.Size);
        }
        var pivot = scene.CreateObject("BarrierArm", o, new Vector3(-gate.Width / 2f, BarrierPostHeight, 0f));
        pivot.AddComponent<AnimationPlayer>(p => p.Clips.AddRange([ArmSwing(Barrier.UpClip, 0f, ArmUpAngle), ArmSwing(Barrier.DownClip, ArmUpAngle, 0f)]));
        scene.CreateObject(ObjectNames.Forbidden, pivot, new Vector3(gate.Width / 2f, 0f, 0f))
            .AddComponent<BoxCollider>(b => b.Size = new Vector3(gate.Width, 0.15f, 0.15f));
        o.AddComponent<Barrier>(b =>
        {
            b.barrierTube = pivot;
            b.timeUp = gate.TimeUp;
            b.timeDown = gate.TimeDown;
        });
    }

    /// <summary>The arm turns about the road's direction (local z); positive lifts its free end.</summary>
    private static AnimationClip ArmSwing(string name, float fromDegrees, float toDegrees) => new(name,
    [
        new AnimationKey(0f, Rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, fromDegrees * GameMath.Deg2Rad)),
        new AnimationKey(ArmSwingSeconds, Rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, toDegrees * GameMath.Deg2Rad)),
    ], KeyInterpolation.Smooth);

    /// <summary>A static box standing on the ground.</summary>
    private static SceneObject Block(Scene scene, SceneObject parent, string name, BlockDefinition block)
    {
        var o = Place(scene.CreateObject(name, parent), block.Pose, block.Size.Y / 2f);
        o.AddComponent<BoxCollider>(b => b.Size = block.Size);
        return o;
    }

    /// <summary>Degrees the arm stands up from level when the gate is open.</summary>
    public const float ArmUpAngle = 85f;

    /// <summary>Seconds the arm takes to swing between level and up.</summary>
    public const float ArmSwingSeconds = 1.5f;

    /// <summary>Height of a barrier's posts and of its arm's pivot, in metres.</summary>
    public const float BarrierPostHeight = 1.2f;

    /// <summary>The two posts of a gate, at the ends of its arm: forbidden like any obstacle.</summary>
    public static BlockDefinition[] BarrierPosts(BarrierDefinition gate)
    {
        var right = new Vector2(gate.Pose.Forward.Y, -gate.Pose.Forward.X);
        BlockDefinition Post(float side) => new("post", gate.Pose with { Position = gate.Pose.Position + right * (side * gate.Width / 2f) },
            new Vector3(0.4f, BarrierPostHeight, 0.4f));
        return [Post(-1f), Post(1f)];
    }

    /// <summary>Puts an object at a ground pose, lifted by height metres.</summary>
    private static SceneObject Place(SceneObject o, Pose pose, float height)
    {
        o.Transform.LocalPosition = new Vector3(pose.Position.X, height, pose.Position.Y);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Heading * GameMath.Deg2Rad);
        return o;
    }
}
