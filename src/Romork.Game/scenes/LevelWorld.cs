using System.Numerics;
using Romork.Engine.Animation;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;
using Romork.Engine.Rendering;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Sound;
using Romork.Game.World;
using Barrier = Romork.Game.Play.Barrier;

namespace Romork.Game.Scenes;

/// <summary>
/// The level's world: the ground "Terrain", the parking bay with its goal trigger "WinPoint",
/// the forbidden objects "yasak", the barrier gates and the scenery, with what each looks like.
/// Everything that stands still is merged into one mesh per material; only the gates' arms,
/// which their clips swing, draw on their own.
/// </summary>
internal static class LevelWorld
{
    /// <summary>A pick-up's goal trigger: a column on the waiting trailer's king pin.</summary>
    public static readonly Vector3 PickUpTriggerSize = new(1f, 2f, 1f);

    /// <summary>Depth and height, m, of a parking bay's goal trigger; tall enough for the cab, the frame and the trailer's deck.</summary>
    public const float BayTriggerDepth = 0.5f;
    public const float BayTriggerHeight = 2.5f;

    /// <summary>
    /// Where "WinPoint" stands in the bay's frame (centre and size, y up): a pick-up's column on the
    /// king pin, or a parking bay's slab across its far end (ahead along its heading), which the
    /// rig's leading end reaches only once all of it has come in through the open end.
    /// </summary>
    public static (Vector3 Centre, Vector3 Size) GoalTrigger(LevelDefinition level)
    {
        if (level.Romorkgereklimi) return (new Vector3(0f, PickUpTriggerSize.Y / 2f, 0f), PickUpTriggerSize);
        var bay = level.Goal.Size;
        return (new Vector3(0f, BayTriggerHeight / 2f, bay.Y / 2f - BayTriggerDepth / 2f), new Vector3(bay.X, BayTriggerHeight, BayTriggerDepth));
    }

    /// <returns>the goal trigger "WinPoint"</returns>
    public static SceneObject Build(Scene scene, LevelDefinition level)
    {
        var world = scene.CreateObject("World");
        LevelSky.Build(scene, world, LevelGround.Yard(level).Center);
        var materials = new LevelMaterials(scene);
        var paint = new StaticBatch();
        var shade = new StaticBatch();
        var solids = new StaticBatch();
        var props = new LevelProps(materials, solids, shade);

        var ground = scene.CreateObject(ObjectNames.Ground, world);
        ground.AddComponent<TerrainCollider>(t => t.Size = level.GroundSize);
        RigTolerances.Ground(level, ground);
        LevelGround.Build(scene, world, level, materials, paint, props);

        var bay = Place(scene.CreateObject("ParkingBay", world), level.Goal.Pose, 0f);
        var trigger = GoalTrigger(level);
        var goal = scene.CreateObject(ObjectNames.WinPoint, bay, trigger.Centre);
        goal.AddComponent<BoxCollider>(b =>
        {
            b.Size = trigger.Size;
            b.IsTrigger = true;
        });

        var obstacles = scene.CreateObject("Obstacles", world);
        foreach (var block in level.Forbidden) props.Add(block, Block(scene, obstacles, ObjectNames.Forbidden, block).Transform.LocalToWorld);

        var gates = scene.CreateObject("Barriers", world);
        foreach (var gate in level.Barriers) BarrierGate(scene, gates, gate, props, materials);

        var scenery = scene.CreateObject("Scenery", world);
        foreach (var block in level.Scenery) props.Add(block, Block(scene, scenery, block.Kind, block).Transform.LocalToWorld);

        // Draw order: the ground's paint, then the shade lying on it, then what stands on it.
        var look = scene.CreateObject("Look", world);
        paint.Build(scene, look, "Paint");
        shade.Build(scene, look, "Shade");
        solids.Build(scene, look, "Solid");
        return goal;
    }

    /// <summary>A gate: a post at each end and an arm that swings up about the road's direction from the left post.</summary>
    private static void BarrierGate(Scene scene, SceneObject parent, BarrierDefinition gate, LevelProps props, LevelMaterials materials)
    {
        var o = Place(scene.CreateObject("Barrier", parent), gate.Pose, 0f);
        foreach (var post in BarrierPosts(gate))
        {
            var local = o.Transform.InverseTransformPoint(new Vector3(post.Pose.Position.X, post.Size.Y / 2f, post.Pose.Position.Y));
            var placed = scene.CreateObject(ObjectNames.Forbidden, o, local);
            placed.AddComponent<BoxCollider>(b => b.Size = post.Size);
            props.Post(post.Size, placed.Transform.LocalToWorld);
        }
        var pivot = scene.CreateObject("BarrierArm", o, new Vector3(-gate.Width / 2f, BarrierPostHeight, 0f));
        pivot.AddComponent<AnimationPlayer>(p => p.Clips.AddRange([ArmSwing(Barrier.UpClip, 0f, ArmUpAngle), ArmSwing(Barrier.DownClip, ArmUpAngle, 0f)]));
        var armSize = new Vector3(gate.Width, ArmThickness, ArmThickness);
        var arm = scene.CreateObject(ObjectNames.Forbidden, pivot, new Vector3(gate.Width / 2f, 0f, 0f));
        arm.AddComponent<BoxCollider>(b => b.Size = armSize);
        arm.AddComponent<ImpactSurface>(s => s.kind = ImpactKind.Barrier);
        // The arm moves, so it keeps a renderer of its own: a little stouter than its collider so it
        // reads from the high view, with stripes of about a metre along it.
        var armMesh = PropMeshes.Box(armSize + new Vector3(0f, 0.07f, 0.07f), new Vector3(1.2f, 0.44f, 0.44f));
        arm.AddComponent<MeshHolder>(h => h.Mesh = armMesh);
        arm.AddComponent<MeshRenderer>(r => r.SharedMaterial = materials.RedWhite);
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
        o.AddComponent<ImpactSurface>(s => s.kind = ImpactSurface.ForBlock(block.Kind));
        return o;
    }

    /// <summary>Degrees the arm stands up from level when the gate is open.</summary>
    public const float ArmUpAngle = 85f;

    /// <summary>Seconds the arm takes to swing between level and up.</summary>
    public const float ArmSwingSeconds = 1.5f;

    /// <summary>Height and depth of a barrier's arm, in metres.</summary>
    public const float ArmThickness = 0.15f;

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
