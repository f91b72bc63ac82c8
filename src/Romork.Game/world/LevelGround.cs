using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Levels;

namespace Romork.Game.World;

/// <summary>
/// What the ground of a level looks like: meadow over the whole of "Terrain" and on to the horizon,
/// a fence where "Terrain" ends, an asphalt yard with kerbs round everything the level uses, and
/// painted parking bays with the goal bay marked in yellow and green.
/// </summary>
internal static class LevelGround
{
    /// <summary>Metres of asphalt beyond the outermost thing the level uses.</summary>
    public const float YardMargin = 6f;

    /// <summary>Heights of the layers, metres, so that none fights another for the same pixels.</summary>
    private const float MeadowHeight = -0.03f;
    private const float PaintHeight = 0.012f;
    private const float GoalHeight = 0.02f;

    private const float LineWidth = 0.15f;

    /// <summary>Painted neighbours of the goal bay on each side, for a car park's row.</summary>
    private const int NeighbourBays = 2;

    /// <summary>Ground planes first (they draw first), then paint into the batch.</summary>
    public static void Build(Scene scene, SceneObject parent, LevelDefinition level, LevelMaterials materials, StaticBatch paint, LevelProps props)
    {
        var yard = Yard(level);
        var half = level.GroundSize / 2f;
        var ground = new Rect(-half.X, -half.Y, level.GroundSize.X, level.GroundSize.Y);
        // Each layer leaves a hole where the next one lies, so every pixel of ground is drawn once.
        Plane(scene, parent, "Yard", [yard], 0f, materials.Asphalt, LevelMaterials.AsphaltTile);
        var far = new Rect(-FarFieldReach, -FarFieldReach, 2f * FarFieldReach, 2f * FarFieldReach);
        Plane(scene, parent, "Meadow", Around(ground, yard).Concat(Around(far, ground)), MeadowHeight, materials.Grass, LevelMaterials.GrassTile);

        Kerbs(yard, materials, paint);
        Fence(ground, props);
        Bays(level, yard, materials, paint);
        var goal = level.Goal;
        paint.Add(materials.GoalPaint, PropMeshes.Decal(goal.Size.X, goal.Size.Y), OnGround(goal.Pose, GoalHeight));
    }

    /// <summary>
    /// The asphalt: the rectangle round the start, the way to the goal, the goal, the obstacles and
    /// the gates, grown by the margin and kept on the ground.
    /// </summary>
    public static Rect Yard(LevelDefinition level)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Take(Vector2 p, float reach)
        {
            min = Vector2.Min(min, p - new Vector2(reach));
            max = Vector2.Max(max, p + new Vector2(reach));
        }
        Take(level.Truck.Position, RigGeometry.TruckLength / 2f);
        if (level.Trailer is { } trailer)
            Take(trailer.Pose.Position, RigGeometry.TrailerLength / 2f);
        foreach (var w in level.Solution) Take(w.Position, RigGeometry.TrailerLength / 2f);
        Take(level.Goal.Pose.Position, MathF.Max(level.Goal.Size.X, level.Goal.Size.Y) / 2f);
        foreach (var block in level.Forbidden) Take(block.Pose.Position, MathF.Max(block.Size.X, block.Size.Z) / 2f);
        foreach (var gate in level.Barriers) Take(gate.Pose.Position, gate.Width / 2f);

        var half = level.GroundSize / 2f;
        min = Vector2.Max(min - new Vector2(YardMargin), -half);
        max = Vector2.Min(max + new Vector2(YardMargin), half);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Metres the meadow runs on beyond the level's ground in every direction, past the haze.</summary>
    public const float FarFieldReach = 1000f;

    /// <summary>One object of flat rectangles, its picture repeated every tile metres from the world's origin, so pieces meet seamlessly.</summary>
    private static void Plane(Scene scene, SceneObject parent, string name, IEnumerable<Rect> areas, float height, Material material, float tile)
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var r in areas)
        {
            if (r.Width <= 0f || r.Height <= 0f) continue;
            var first = vertices.Count;
            // Clockwise seen from above, as the engine's front faces wind.
            foreach (var (x, z) in new[] { (r.XMin, r.YMax), (r.XMax, r.YMax), (r.XMax, r.YMin), (r.XMin, r.YMin) })
            {
                vertices.Add(new Vector3(x, 0f, z));
                uv.Add(new Vector2(x, z) / tile);
            }
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        var mesh = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Normals = vertices.Select(_ => Vector3.UnitY).ToArray(),
            Uv = uv.ToArray(),
            Triangles = triangles.ToArray(),
        };
        var o = scene.CreateObject(name, parent, new Vector3(0f, height, 0f));
        o.AddComponent<MeshHolder>(h => h.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    }

    /// <summary>The parts of outer that inner leaves uncovered, as up to four rectangles (inner lies within outer).</summary>
    public static IEnumerable<Rect> Around(Rect outer, Rect inner)
    {
        yield return new Rect(outer.XMin, outer.YMin, outer.Width, inner.YMin - outer.YMin);
        yield return new Rect(outer.XMin, inner.YMax, outer.Width, outer.YMax - inner.YMax);
        yield return new Rect(outer.XMin, inner.YMin, inner.XMin - outer.XMin, inner.Height);
        yield return new Rect(inner.XMax, inner.YMin, outer.XMax - inner.XMax, inner.Height);
    }

    /// <summary>A low concrete kerb along each edge of the yard where it meets the meadow.</summary>
    private static void Kerbs(Rect yard, LevelMaterials materials, StaticBatch paint)
    {
        const float width = 0.3f;
        const float height = 0.15f;
        var tile = new Vector3(1f, 0.5f, 1f);
        var across = new Vector3(yard.Width + width, height, width);
        var along = new Vector3(width, height, yard.Height + width);
        var cx = yard.X + yard.Width / 2f;
        var cz = yard.Y + yard.Height / 2f;
        paint.Add(materials.Kerb, PropMeshes.Box(across, tile), Matrix4x4.CreateTranslation(cx, height / 2f - 0.03f, yard.Y));
        paint.Add(materials.Kerb, PropMeshes.Box(across, tile), Matrix4x4.CreateTranslation(cx, height / 2f - 0.03f, yard.Y + yard.Height));
        paint.Add(materials.Kerb, PropMeshes.Box(along, tile), Matrix4x4.CreateTranslation(yard.X, height / 2f - 0.03f, cz));
        paint.Add(materials.Kerb, PropMeshes.Box(along, tile), Matrix4x4.CreateTranslation(yard.X + yard.Width, height / 2f - 0.03f, cz));
    }

    /// <summary>A post-and-rail fence along the edge of the ground, so the land visibly ends there.</summary>
    private static void Fence(Rect ground, LevelProps props)
    {
        const float height = 1.2f;
        var inset = 0.5f;
        var r = new Rect(ground.X + inset, ground.Y + inset, ground.Width - 2f * inset, ground.Height - 2f * inset);
        var size = (Across: new Vector3(0.1f, height, r.Width), Along: new Vector3(0.1f, height, r.Height));
        var y = height / 2f;
        props.Add(new BlockDefinition("fence", new Pose(new Vector2(r.Center.X, r.YMin), 90f), size.Across), Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(r.Center.X, y, r.YMin));
        props.Add(new BlockDefinition("fence", new Pose(new Vector2(r.Center.X, r.YMax), 90f), size.Across), Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(r.Center.X, y, r.YMax));
        props.Add(new BlockDefinition("fence", new Pose(new Vector2(r.XMin, r.Center.Y), 0f), size.Along), Matrix4x4.CreateTranslation(r.XMin, y, r.Center.Y));
        props.Add(new BlockDefinition("fence", new Pose(new Vector2(r.XMax, r.Center.Y), 0f), size.Along), Matrix4x4.CreateTranslation(r.XMax, y, r.Center.Y));
    }

    /// <summary>White outlines of the goal bay and of a few bays beside it, as long as they lie on the yard.</summary>
    private static void Bays(LevelDefinition level, Rect yard, LevelMaterials materials, StaticBatch paint)
    {
        var goal = level.Goal;
        var right = new Vector2(goal.Pose.Forward.Y, -goal.Pose.Forward.X);
        for (var i = -NeighbourBays; i <= NeighbourBays; i++)
        {
            var pose = goal.Pose with { Position = goal.Pose.Position + right * (i * goal.Size.X) };
            var reach = goal.Size.Y / 2f;
            if (!yard.Contains(pose.Position + pose.Forward * reach) || !yard.Contains(pose.Position - pose.Forward * reach)) continue;
            var place = OnGround(pose, PaintHeight);
            // The two long sides, shared with the neighbours, and the end line at the bay's head.
            foreach (var side in new[] { -0.5f, 0.5f })
                paint.Add(materials.Paint, PropMeshes.Decal(LineWidth, goal.Size.Y), Matrix4x4.CreateTranslation(side * goal.Size.X, 0f, 0f) * place);
            paint.Add(materials.Paint, PropMeshes.Decal(goal.Size.X + LineWidth, LineWidth), Matrix4x4.CreateTranslation(0f, 0f, reach) * place);
        }
    }

    /// <summary>The frame of a ground pose at a height.</summary>
    public static Matrix4x4 OnGround(Pose pose, float height) =>
        Matrix4x4.CreateRotationY(pose.Heading * GameMath.Deg2Rad) * Matrix4x4.CreateTranslation(pose.Position.X, height, pose.Position.Y);
}
