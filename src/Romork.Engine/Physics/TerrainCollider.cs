using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Romork.Engine.Physics;

/// <summary>
/// The ground: a flat plane at the object's height (a thick slab, so fast bodies do not tunnel), or a
/// height field of <see cref="SamplesX"/> × <see cref="SamplesZ"/> heights spread evenly over <see cref="Size"/>,
/// centred on <see cref="Collider.Center"/>. Heights are local y values, row by row along x.
/// </summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>Extent along local x and z, metres.</summary>
    public Vector2 Size = new(1000f, 1000f);

    /// <summary>Depth of the flat slab below the surface, metres.</summary>
    public float Thickness = 10f;

    /// <summary>Local heights, <see cref="SamplesX"/> per row; null gives the flat slab.</summary>
    public float[]? Heights;
    /// <summary>Heights per row, along x; at least 2 for a height field.</summary>
    public int SamplesX;
    /// <summary>Rows, along z; at least 2 for a height field.</summary>
    public int SamplesZ;

    internal override bool StaticOnly => true;

    internal override Vector3 StaticFrameCenter => Heights is null ? SlabCenter : Center;

    /// <summary>The slab's centre, local: half its thickness (in world units) below the surface.</summary>
    private Vector3 SlabCenter => Transform.InverseTransformPoint(Transform.TransformPoint(Center) - Transform.Up * (Thickness / 2f));

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        if (Heights is null)
        {
            var s = WorldScale;
            var slab = new BoxShape(MathF.Max(Size.X * s.X, 1e-3f), MathF.Max(Thickness, 1e-3f), MathF.Max(Size.Y * s.Z, 1e-3f));
            into.Add(Place(slab, frame, SlabCenter, Quaternion.Identity));
            return;
        }
        if (SamplesX < 2 || SamplesZ < 2 || Heights.Length != SamplesX * SamplesZ)
        {
            Log.Error($"Terrain on '{Object.Path}' has no shape: {Heights.Length} heights do not fill a {SamplesX} x {SamplesZ} grid of at least 2 x 2.");
            return;
        }
        var (vertices, indices) = Grid();
        TriangleShapes.Add(this, frame, vertices, indices, into);
    }

    private (Vector3[] Vertices, int[] Indices) Grid()
    {
        var vertices = new Vector3[SamplesX * SamplesZ];
        for (var z = 0; z < SamplesZ; z++)
        for (var x = 0; x < SamplesX; x++)
        {
            var fx = x / (float)(SamplesX - 1) - 0.5f;
            var fz = z / (float)(SamplesZ - 1) - 0.5f;
            vertices[z * SamplesX + x] = Center + new Vector3(fx * Size.X, Heights![z * SamplesX + x], fz * Size.Y);
        }
        var indices = new List<int>((SamplesX - 1) * (SamplesZ - 1) * 6);
        for (var z = 0; z < SamplesZ - 1; z++)
        for (var x = 0; x < SamplesX - 1; x++)
        {
            var a = z * SamplesX + x;
            var b = a + 1;
            var c = a + SamplesX;
            var d = c + 1;
            // Wound so that the faces look up: Jitter2 culls rays and contacts on the back face.
            indices.AddRange([a, c, b, b, c, d]);
        }
        return (vertices, indices.ToArray());
    }
}
