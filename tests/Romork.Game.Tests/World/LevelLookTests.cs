using System.Numerics;
using Romork.Engine.Animation;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Game.World;
using Barrier = Romork.Game.Play.Barrier;

namespace Romork.Game.Tests.World;

public class LevelLookTests : ClassStateTest
{
    private static readonly string[] Kinds = ["block", "wall", "cone", "barrel", "container", "car", "tree", "building", "lamp", "rock", "fence", "unknown"];

    /// <summary>Level 1 on wide ground with one block of every kind in a row far from the origin, each long and turned 60 degrees, so a part that misses the turn lies well off its box.</summary>
    private static LevelDefinition EveryKind(LevelDefinition level)
    {
        var blocks = Kinds.Select((kind, i) => new BlockDefinition(kind, new Pose(new Vector2(-60f + i * 12f, 40f), 60f),
            kind switch
            {
                "building" => new Vector3(4f, 6f, 5f),
                "tree" or "lamp" => new Vector3(0.4f, 6f, 0.4f),
                _ => new Vector3(1.5f, 1.2f, 8f),
            })).ToList();
        return level with { GroundSize = new Vector2(300f, 300f), Forbidden = [], Scenery = blocks, Barriers = [] };
    }

    private static IEnumerable<MeshRenderer> Renderers(HeadlessHost host) =>
        host.Engine.Scenes.Current.Objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<MeshRenderer>()).Where(r => r.IsActiveAndEnabled);

    private static IEnumerable<Vector3> WorldVertices(MeshRenderer r)
    {
        var m = r.Transform.LocalToWorld;
        return r.GetComponent<MeshHolder>()!.Mesh!.Vertices.Select(v => Vector3.Transform(v, m));
    }

    [Fact]
    public void EveryKindOfBlockDrawsInsideItsOwnBoxAndNothingDrawsAnywhereElse()
    {
        using var host = GameHost.StartLevel(edit: EveryKind);
        host.Step();
        host.AssertNoExceptions();
        var level = EveryKind(LevelFileReader.Load(1));
        var boxes = host.Engine.Scenes.Current.Find("World/Scenery")!.Transform.Children.Select(c => c.Object).ToList();
        Assert.Equal(Kinds, boxes.Select(b => b.Name));

        var solids = Renderers(host).Where(r => r.Object.Name.StartsWith("Solid", StringComparison.Ordinal)).SelectMany(WorldVertices).ToList();
        Assert.NotEmpty(solids);
        // Parts may reach a little past their collider (a lamp's arm, a tree's boughs), never further.
        const float reach = 1.5f;
        bool Within(SceneObject box, BlockDefinition block, Vector3 p, float grow)
        {
            var local = box.Transform.InverseTransformPoint(p);
            var half = block.Size / 2f + new Vector3(grow, 0.6f, grow);
            return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
        }
        for (var i = 0; i < boxes.Count; i++)
        {
            // Something of each block lies within its box, not just near it.
            var (box, block) = (boxes[i], level.Scenery[i]);
            Assert.True(solids.Count(p => Within(box, block, p, 0.01f)) >= 8, $"{block.Kind} draws nothing inside its box");
        }
        // Within 120 m of the origin, that is: the fence along the ground's edge stands 150 m out.
        var stray = solids.Where(p => new Vector2(p.X, p.Z).Length() < 120f && !boxes.Select((b, i) => Within(b, level.Scenery[i], p, reach)).Any(x => x)).ToList();
        Assert.Empty(stray);
    }

    public static TheoryData<int> Levels => new(Enumerable.Range(1, LevelSceneBuilder.LevelCount));

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryShippedLevelDrawsWithAFewDozenRenderersWhateverItsNumberOfObjects(int number)
    {
        using var host = GameHost.StartLevel("level_" + number, _ => LevelFileReader.Load(number));
        host.Step();
        host.AssertNoExceptions();
        var level = LevelFileReader.Load(number);
        // The world's: the sky, the ground's layers, one merged mesh per material, and each gate's moving arm.
        Assert.InRange(Renderers(host).Count(r => r.Object.Path.StartsWith("World/", StringComparison.Ordinal)), 10, 40 + level.Barriers.Count);
    }

    [Fact]
    public void TheGoalBayIsPaintedAtTheBaysPlaceSizeAndHeading()
    {
        var goal = new GoalDefinition(new Pose(new Vector2(12f, 30f), 90f), new Vector2(4f, 14f));
        using var host = GameHost.StartLevel(edit: l => l with { Goal = goal });
        host.Step();
        var paint = Assert.Single(Renderers(host), r => r.SharedMaterial!.Name == "goal paint");
        var corners = WorldVertices(paint).ToList();
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        // Turned to face +x: the bay's 14 m run along x, its 4 m along z, with the trigger at its far end.
        Assert.Equal(new Vector2(14f, 4f), new Vector2(max.X - min.X, max.Z - min.Z));
        var centre = (min + max) / 2f;
        Assert.Equal(goal.Pose.Position, new Vector2(centre.X, centre.Z));
        var win = host.Object(ObjectNames.WinPoint).Transform.Position;
        Assert.InRange(win.X, max.X - 1f, max.X);
        Assert.True(centre.Y > 0f, "the paint lies above the asphalt");
    }

    [Fact]
    public void TheYardCoversEverythingTheLevelUsesAndStaysOnTheGround()
    {
        var level = LevelFileReader.Load(1);
        var yard = LevelGround.Yard(level);
        foreach (var p in level.Solution.Select(w => w.Position).Concat(level.Forbidden.Select(b => b.Pose.Position)).Append(level.Goal.Pose.Position))
            Assert.True(yard.Contains(p), $"{p} lies off the yard {yard}");

        // A cone right at the ground's edge pulls the yard out to that edge, not past it.
        var edge = level.GroundSize / 2f - new Vector2(0.5f);
        var wide = LevelGround.Yard(level with { Forbidden = [.. level.Forbidden, level.Forbidden[0] with { Pose = new Pose(edge, 0f) }] });
        Assert.Equal(level.GroundSize / 2f, new Vector2(wide.XMax, wide.YMax));
    }

    [Fact]
    public void TheGroundLayersMeetWithoutOverlapping()
    {
        var outer = new Rect(-50f, -60f, 100f, 120f);
        var inner = new Rect(-10f, -20f, 30f, 40f);
        var pieces = LevelGround.Around(outer, inner).ToList();
        Assert.Equal(outer.Width * outer.Height - inner.Width * inner.Height, pieces.Sum(p => p.Width * p.Height), 0.01f);
        var all = pieces.Append(inner).ToList();
        for (var i = 0; i < all.Count; i++)
            for (var j = i + 1; j < all.Count; j++)
                Assert.False(all[i].Overlaps(all[j]),
                    $"{all[i]} overlaps {all[j]}");
    }

    [Fact]
    public void TheGatesArmDrawsOnTheObjectItsClipsSwing()
    {
        using var host = GameHost.StartLevel(edit: l => l with { Barriers = [new BarrierDefinition(new Pose(new Vector2(0f, 20f), 0f), 8f, 5, 5)] });
        var gate = host.Engine.Scenes.Current.Objects.Single(o => o.GetComponent<Barrier>() is not null).GetComponent<Barrier>()!;
        var arm = Assert.Single(Renderers(host), r => r.Transform.Parent?.Object == gate.barrierTube);
        Assert.NotNull(gate.barrierTube!.GetComponent<AnimationPlayer>());
        var lowTop = WorldVertices(arm).Max(v => v.Y);
        host.Step(2 * 60);
        // Swung up, the arm's free end stands nearly its length above the pivot.
        Assert.True(WorldVertices(arm).Max(v => v.Y) > lowTop + 7f);
    }

    [Fact]
    public void TheLevelHasASunAmbientLightAndHazeInTheSkysColour()
    {
        using var host = GameHost.StartLevel();
        host.Step();
        Assert.NotNull(Light.Main(host.Engine.Scenes.Current));
        var settings = host.Engine.Graphics.Settings;
        Assert.True(settings.Fog);
        Assert.Equal(Camera.Active(host.Engine.Scenes.Current)!.ClearColor, settings.FogColor);
        Assert.True(settings.FogStartDistance < settings.FogEndDistance);
    }
}
