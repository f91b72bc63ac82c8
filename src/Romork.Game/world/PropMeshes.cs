using System.Numerics;
using Romork.Engine.Rendering;

namespace Romork.Game.World;

/// <summary>
/// Mesh shapes of the level world beyond the engine's primitives, and texture coordinates in metres,
/// so that a tiling picture keeps its size on objects of any size.
/// </summary>
internal static class PropMeshes
{
    /// <summary>
    /// A box whose faces repeat their picture every tile metres along each axis, counted from the
    /// box's lower corner (so a facade's windows start at the foot of the wall).
    /// </summary>
    public static Mesh Box(Vector3 size, Vector3 tile) => Projected(MeshBuilder.Box(size), tile);

    /// <summary>The four upright faces of a box, with texture coordinates as <see cref="Box"/>.</summary>
    public static Mesh Sides(Vector3 size, Vector3 tile) => Keep(Box(size, tile), n => MathF.Abs(n.Y) < 0.5f);

    /// <summary>A flat rectangle facing up, its picture repeated every tile metres.</summary>
    public static Mesh Flat(float width, float length, Vector2 tile) =>
        Projected(MeshBuilder.Plane(width, length), new Vector3(tile.X, 1f, tile.Y));

    /// <summary>A flat rectangle facing up that shows its picture once, top of the picture at +z.</summary>
    public static Mesh Decal(float width, float length) => MeshBuilder.Plane(width, length);

    /// <summary>
    /// Replaces the texture coordinates by a projection along each vertex's main normal axis: faces
    /// across x take (z, y), faces across z take (x, y), faces up or down take (x, z); in tiles.
    /// </summary>
    public static Mesh Projected(Mesh mesh, Vector3 tile)
    {
        var (min, _) = mesh.Bounds;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = (vertices[i] - min) / tile;
            var n = Vector3.Abs(normals[i]);
            uv[i] = n.Y >= n.X && n.Y >= n.Z ? new Vector2(p.X, p.Z) : n.X >= n.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
        }
        mesh.Uv = uv;
        return mesh;
    }

    /// <summary>The mesh with only the triangles whose first vertex's normal passes the test.</summary>
    private static Mesh Keep(Mesh mesh, Func<Vector3, bool> keep)
    {
        var triangles = mesh.Triangles;
        var kept = new List<int>();
        for (var i = 0; i < triangles.Length; i += 3)
            if (keep(mesh.Normals[triangles[i]])) kept.AddRange([triangles[i], triangles[i + 1], triangles[i + 2]]);
        mesh.Triangles = kept.ToArray();
        return mesh;
    }

    /// <summary>
    /// The inside of a dome of the given radius round the origin, from a little below the horizon
    /// to the zenith, for the sky: u runs once round from north, v from 0 at the horizon to 1 overhead.
    /// </summary>
    public static Mesh Dome(float radius)
    {
        const int segments = 32;
        const int rings = 10;
        const float below = -8f * MathF.PI / 180f;
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        for (var r = 0; r <= rings; r++)
        {
            var elevation = below + (MathF.PI / 2f - below) * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var azimuth = MathF.Tau * s / segments;
                vertices.Add(new Vector3(MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(azimuth) * MathF.Cos(elevation)) * radius);
                uv.Add(new Vector2(s / (float)segments, MathF.Max(0f, elevation) / (MathF.PI / 2f)));
            }
        }
        var triangles = new List<int>();
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                // Front faces towards the centre, where the camera is.
                triangles.AddRange([a, d, b, a, c, d]);
            }
        }
        return new Mesh("sky")
        {
            Vertices = vertices.ToArray(),
            Normals = vertices.Select(v => -Vector3.Normalize(v)).ToArray(),
            Uv = uv.ToArray(),
            Triangles = triangles.ToArray(),
        };
    }

    /// <summary>
    /// A boulder filling a box of the given size: a coarse sphere with every vertex pushed in or out
    /// by a seeded amount, flattened underneath, with flat faces. The same seed gives the same stone.
    /// </summary>
    public static Mesh Rock(Vector3 size, int seed)
    {
        const int rings = 5;
        const int segments = 8;
        var random = new Random(seed);
        var grid = new Vector3[rings + 1, segments];
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s < segments; s++)
            {
                var azimuth = MathF.Tau * (s + (r % 2) * 0.5f) / segments;
                var bump = r == 0 || r == rings ? 1f : 0.78f + 0.3f * (float)random.NextDouble();
                var p = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)) * bump;
                // The lower part sits flat on the ground instead of balancing on a point.
                grid[r, s] = new Vector3(p.X, MathF.Max(p.Y, -0.55f), p.Z);
            }
        }
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        void Face(Vector3 a, Vector3 b, Vector3 c)
        {
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-10f) return;
            // Outward from the centre; the engine's front faces wind so that this cross product points out.
            if (Vector3.Dot(n, a + b + c) < 0f) (b, c, n) = (c, b, -n);
            n = Vector3.Normalize(n);
            foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                triangles.Add(vertices.Count);
                vertices.Add(v);
                normals.Add(n);
            }
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var next = (s + 1) % segments;
                Vector3 a = grid[r, s], b = grid[r, next], c = grid[r + 1, s], d = grid[r + 1, next];
                Face(a, b, d);
                Face(a, d, c);
            }
        }
        // From a unit sphere (height −0.55..1) to the box, resting on its bottom face.
        var scale = new Vector3(size.X / 2f, size.Y / 1.55f, size.Z / 2f);
        var lift = -size.Y / 2f + 0.55f * scale.Y;
        var mesh = new Mesh("rock")
        {
            Vertices = vertices.Select(v => v * scale + new Vector3(0f, lift, 0f)).ToArray(),
            Normals = normals.Select(n => Vector3.Normalize(n / scale)).ToArray(),
            Triangles = triangles.ToArray(),
        };
        return Projected(mesh, new Vector3(1.5f));
    }
}
