using System.Numerics;
using Romork.Engine.Rendering;
using Romork.Game.Levels;

namespace Romork.Game.World;

/// <summary>
/// What each kind of block in a level file looks like. A block's parts fill the box that its collider
/// takes (size is width, height, length about the box's centre); the parts go into the static batch
/// in world space, and the solid ones leave a soft patch of shade on the ground.
/// </summary>
internal sealed class LevelProps(LevelMaterials materials, StaticBatch solids, StaticBatch shade)
{
    /// <summary>How far the shade patch falls from its object, as a share of the object's height, along the ground.</summary>
    internal static readonly Vector2 ShadeOffset = LevelSky.ShadeDirection * 0.35f;

    public void Add(BlockDefinition block, Matrix4x4 centre)
    {
        var s = block.Size;
        var at = block.Pose.Position;
        switch (block.Kind)
        {
            case "cone":
                Part(materials.ConeFoot, MeshBuilder.Box(s.X, 0.04f, s.Z), 0f, centre, s);
                Part(materials.Cone, MeshBuilder.Cone(s.X * 0.4f, s.Y - 0.04f), 0.04f, centre, s);
                break;
            case "barrel":
                Part(LevelMaterials.Pick(materials.Barrels, at), MeshBuilder.Cylinder(s.X / 2f, s.Y, 16), 0f, centre, s);
                Shade(s, centre, 1.1f);
                break;
            case "wall":
                Part(materials.Concrete, PropMeshes.Box(s, new Vector3(2f)), 0f, centre, s, full: true);
                // A painted band along the top third, so an obstacle reads as one from far off.
                var band = new Vector3(s.X + 0.02f, s.Y * 0.3f, s.Z + 0.02f);
                Part(materials.RedWhite, PropMeshes.Box(band, new Vector3(0.6f, band.Y * 2f, 0.6f)), s.Y * 0.55f, centre, s);
                Shade(s, centre, 1f);
                break;
            case "container":
                // Levels stack containers into overlapping rows; a few centimetres of height apart,
                // neighbours' roofs do not fight over the same pixels.
                var tall = s with { Y = s.Y + 0.03f * LevelMaterials.Pick([0, 1, 2, 3], at) };
                Part(LevelMaterials.Pick(materials.Containers, at), PropMeshes.Box(tall, new Vector3(1.2f, tall.Y, 1.2f)), 0f, centre, s);
                Shade(s, centre, 1f);
                break;
            case "building":
                Building(s, at, centre);
                break;
            case "tree":
                Tree(s, centre);
                break;
            case "lamp":
                Lamp(s, centre);
                break;
            case "rock":
                Part(materials.Rock, PropMeshes.Rock(s, (int)(at.X * 7f + at.Y * 13f)), 0f, centre, s, full: true);
                Shade(s, centre, 1f);
                break;
            case "car":
                Car(s, at, centre);
                break;
            case "fence":
                Fence(s, centre);
                break;
            default:
                // A concrete block with warning stripes: "block" and any kind this build does not know.
                Part(materials.YellowBlack, PropMeshes.Box(s, new Vector3(1f)), 0f, centre, s, full: true);
                Shade(s, centre, 1f);
                break;
        }
    }

    /// <summary>A barrier's post: a striped box standing where its collider is.</summary>
    public void Post(Vector3 size, Matrix4x4 centre)
    {
        Part(materials.YellowBlack, PropMeshes.Box(size, new Vector3(0.5f)), 0f, centre, size, full: true);
        Shade(size, centre, 1.4f);
    }

    private void Building(Vector3 s, Vector2 at, Matrix4x4 centre)
    {
        // Whole storeys and bays of about 3 m, so no window is cut at a corner or under the roof.
        static float Fit(float length) => length / MathF.Max(1f, MathF.Round(length / 3f));
        var facade = LevelMaterials.Pick(materials.Facades, at);
        solids.Add(facade, PropMeshes.Sides(s, new Vector3(Fit(s.X), Fit(s.Y), Fit(s.Z))), centre);
        var roof = PropMeshes.Flat(s.X, s.Z, new Vector2(2f));
        solids.Add(materials.Roof, roof, Matrix4x4.CreateTranslation(0f, s.Y / 2f, 0f) * centre);
        // A parapet round the roof's edge.
        var rim = 0.25f;
        foreach (var (size, offset) in new[]
                 {
                     (new Vector3(s.X + 0.1f, 0.5f, rim), new Vector3(0f, 0f, (s.Z - rim) / 2f)),
                     (new Vector3(s.X + 0.1f, 0.5f, rim), new Vector3(0f, 0f, -(s.Z - rim) / 2f)),
                     (new Vector3(rim, 0.5f, s.Z), new Vector3((s.X - rim) / 2f, 0f, 0f)),
                     (new Vector3(rim, 0.5f, s.Z), new Vector3(-(s.X - rim) / 2f, 0f, 0f)),
                 })
            solids.Add(materials.Concrete, PropMeshes.Box(size, new Vector3(2f)), Matrix4x4.CreateTranslation(offset + new Vector3(0f, s.Y / 2f + 0.25f, 0f)) * centre);
        Shade(s, centre, 1.05f);
    }

    private void Tree(Vector3 s, Matrix4x4 centre)
    {
        var trunk = MathF.Max(0.12f, s.X * 0.12f);
        Part(materials.Bark, MeshBuilder.Cylinder(trunk, s.Y * 0.4f, 8), 0f, centre, s);
        // Three tiers of a conifer, each overlapping the one below.
        (float Radius, float Height, float Base)[] tiers = [(0.85f, 0.42f, 0.26f), (0.68f, 0.36f, 0.46f), (0.46f, 0.3f, 0.7f)];
        foreach (var (radius, height, foot) in tiers)
        {
            var cone = PropMeshes.Projected(MeshBuilder.Cone(s.X * radius, s.Y * height, 10), new Vector3(1.5f));
            Part(materials.Leaves, cone, s.Y * foot, centre, s);
        }
        // The canopy's shade, round and close to the trunk: the sun is high.
        Shade(s, centre, 1f, s.Y * 0.3f, new Vector2(s.X * 1.4f));
    }

    private void Lamp(Vector3 s, Matrix4x4 centre)
    {
        var pole = MathF.Max(0.06f, s.X * 0.3f);
        Part(materials.Concrete, PropMeshes.Box(new Vector3(s.X * 1.2f, 0.3f, s.Z * 1.2f), new Vector3(1f)), 0f, centre, s);
        Part(materials.Steel, MeshBuilder.Cylinder(pole, s.Y, 8), 0f, centre, s);
        // The arm reaches out along the lamp's heading and carries the head at its end.
        var top = s.Y / 2f;
        solids.Add(materials.Steel, MeshBuilder.Box(0.08f, 0.08f, 1.3f), Matrix4x4.CreateTranslation(0f, top - 0.1f, 0.65f) * centre);
        solids.Add(materials.Steel, MeshBuilder.Box(0.32f, 0.12f, 0.6f), Matrix4x4.CreateTranslation(0f, top - 0.12f, 1.3f) * centre);
        solids.Add(materials.LampGlow, MeshBuilder.Box(0.26f, 0.02f, 0.5f), Matrix4x4.CreateTranslation(0f, top - 0.19f, 1.3f) * centre);
    }

    private void Car(Vector3 s, Vector2 at, Matrix4x4 centre)
    {
        var wheel = s.Y * 0.22f;
        var body = new Vector3(s.X, s.Y * 0.42f, s.Z);
        solids.Add(LevelMaterials.Pick(materials.CarBodies, at), MeshBuilder.Box(body), Matrix4x4.CreateTranslation(0f, -s.Y / 2f + wheel + body.Y / 2f - 0.05f, 0f) * centre);
        var cabin = new Vector3(s.X * 0.86f, s.Y - wheel - body.Y + 0.05f, s.Z * 0.5f);
        solids.Add(materials.Glass, MeshBuilder.Box(cabin), Matrix4x4.CreateTranslation(0f, s.Y / 2f - cabin.Y / 2f, -s.Z * 0.05f) * centre);
        var axle = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        foreach (var (x, z) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            var place = axle * Matrix4x4.CreateTranslation(x * (s.X / 2f - 0.12f), -s.Y / 2f + wheel, z * s.Z * 0.32f) * centre;
            solids.Add(materials.Tyre, MeshBuilder.Cylinder(wheel, 0.25f, 10), place);
        }
        Shade(s, centre, 1.05f);
    }

    private void Fence(Vector3 s, Matrix4x4 centre)
    {
        var posts = Math.Max(2, (int)MathF.Ceiling(s.Z / 2.5f) + 1);
        for (var i = 0; i < posts; i++)
        {
            var z = -s.Z / 2f + s.Z * i / (posts - 1);
            solids.Add(materials.Steel, MeshBuilder.Cylinder(0.05f, s.Y, 6), Matrix4x4.CreateTranslation(0f, 0f, z) * centre);
        }
        foreach (var y in new[] { 0.25f, 0.75f })
            solids.Add(materials.Wood, PropMeshes.Box(new Vector3(0.05f, 0.1f, s.Z), new Vector3(1f)), Matrix4x4.CreateTranslation(0f, -s.Y / 2f + s.Y * y, 0f) * centre);
    }

    /// <summary>A mesh standing on the floor of the block's box, lifted by foot metres (a full-size mesh is centred already).</summary>
    private void Part(Material material, Mesh mesh, float foot, Matrix4x4 centre, Vector3 block, bool full = false)
    {
        if (full)
        {
            solids.Add(material, mesh, centre);
            return;
        }
        var (min, _) = mesh.Bounds;
        var lift = -block.Y / 2f + foot - min.Y;
        solids.Add(material, mesh, Matrix4x4.CreateTranslation(0f, lift, 0f) * centre);
    }

    /// <summary>
    /// A soft dark patch on the ground under a block of the given size: its footprint grown by spread
    /// and pushed away from the sun by a share of the shading height (the block's own by default).
    /// </summary>
    private void Shade(Vector3 size, Matrix4x4 centre, float spread, float? shadingHeight = null, Vector2? footprint = null)
    {
        var area = (footprint ?? new Vector2(size.X, size.Z)) * spread + new Vector2(1.2f);
        var patch = PropMeshes.Decal(area.X, area.Y);
        // The patch lies in the block's frame on its floor; the push runs along the ground in world space.
        var world = Matrix4x4.CreateTranslation(0f, -size.Y / 2f + ShadeHeight, 0f) * centre;
        var push = ShadeOffset * (shadingHeight ?? size.Y);
        world.Translation += new Vector3(push.X, 0f, push.Y);
        shade.Add(materials.Shadow, patch, world);
    }

    /// <summary>Height of the shade patches over the yard, above the paint.</summary>
    public const float ShadeHeight = 0.03f;
}
