using System.Numerics;

namespace Romork.Engine.Rendering;

/// <summary>
/// Primitive meshes centred on their bounding box, flat-shaded where edges are sharp, with
/// front faces wound clockwise seen from outside (the engine's left-handed convention).
/// </summary>
public static class MeshBuilder
{
    /// <summary>Sides of a round primitive when the caller names none.</summary>
    public const int DefaultSegments = 24;

    /// <summary>A box of the given size with six separately textured faces.</summary>
    public static Mesh Box(Vector3 size)
    {
        CheckSize(size, nameof(size));
        var b = new Builder("box");
        var h = size / 2f;
        // Each face: corners top-left, top-right, bottom-right, bottom-left as seen from outside.
        b.Quad(new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, -h.Z)); // back (−Z)
        b.Quad(new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z));     // front (+Z)
        b.Quad(new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z), new(-h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z)); // left (−X)
        b.Quad(new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z));     // right (+X)
        b.Quad(new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z));     // top (+Y)
        b.Quad(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z)); // bottom (−Y)
        return b.Build();
    }

    /// <inheritdoc cref="Box(Vector3)"/>
    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>A flat rectangle in the XZ plane facing +Y, split into subdivisions × subdivisions quads.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        CheckSize(new Vector3(width, 1f, depth), nameof(width));
        ArgumentOutOfRangeException.ThrowIfLessThan(subdivisions, 1);
        var b = new Builder("plane");
        for (var i = 0; i < subdivisions; i++)
        {
            for (var j = 0; j < subdivisions; j++)
            {
                float x0 = -width / 2 + width * i / subdivisions, x1 = -width / 2 + width * (i + 1) / subdivisions;
                float z0 = -depth / 2 + depth * j / subdivisions, z1 = -depth / 2 + depth * (j + 1) / subdivisions;
                b.Quad(new(x0, 0, z1), new(x1, 0, z1), new(x1, 0, z0), new(x0, 0, z0),
                    new(i / (float)subdivisions, (j + 1) / (float)subdivisions),
                    new((i + 1) / (float)subdivisions, j / (float)subdivisions));
            }
        }
        return b.Build();
    }

    /// <summary>An upright cylinder (axis Y) with smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = DefaultSegments) =>
        Revolved("cylinder", radius, radius, height, segments);

    /// <summary>An upright cone (axis Y, apex up) with smooth sides and a flat base.</summary>
    public static Mesh Cone(float radius, float height, int segments = DefaultSegments) =>
        Revolved("cone", radius, 0f, height, segments);

    /// <summary>
    /// A ramp: the footprint of a box of the given size whose top slopes from the bottom at −Z
    /// to full height at +Z (a vehicle drives up it going forward).
    /// </summary>
    public static Mesh Wedge(Vector3 size)
    {
        CheckSize(size, nameof(size));
        var b = new Builder("wedge");
        var h = size / 2f;
        Vector3 backLeft = new(-h.X, -h.Y, -h.Z), backRight = new(h.X, -h.Y, -h.Z);
        Vector3 frontBottomLeft = new(-h.X, -h.Y, h.Z), frontBottomRight = new(h.X, -h.Y, h.Z);
        Vector3 frontTopLeft = new(-h.X, h.Y, h.Z), frontTopRight = new(h.X, h.Y, h.Z);
        b.Quad(frontTopLeft, frontTopRight, backRight, backLeft);                   // slope
        b.Quad(frontTopRight, frontTopLeft, frontBottomLeft, frontBottomRight);     // front (+Z)
        b.Quad(backLeft, backRight, frontBottomRight, frontBottomLeft);             // bottom (−Y)
        b.Triangle(frontTopLeft, backLeft, frontBottomLeft,
            new(1, 1), new(0, 0), new(1, 0));                                        // left (−X)
        b.Triangle(frontTopRight, frontBottomRight, backRight,
            new(0, 1), new(0, 0), new(1, 0));                                        // right (+X)
        return b.Build();
    }

    private static Mesh Revolved(string name, float bottomRadius, float topRadius, float height, int segments)
    {
        if (!(bottomRadius > 0f) || !(height > 0f) || !float.IsFinite(bottomRadius) || !float.IsFinite(height))
            throw new ArgumentOutOfRangeException(nameof(bottomRadius), $"A {name} needs a positive radius and height, not {bottomRadius} and {height}.");
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var b = new Builder(name);
        var y0 = -height / 2f;
        var y1 = height / 2f;
        // The side normal leans up by the slope of the side (a cone's points up and out).
        var lean = (bottomRadius - topRadius) / height;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            Vector3 d0 = new(MathF.Cos(a0), 0, MathF.Sin(a0)), d1 = new(MathF.Cos(a1), 0, MathF.Sin(a1));
            Vector3 n0 = Vector3.Normalize(d0 + new Vector3(0, lean, 0)), n1 = Vector3.Normalize(d1 + new Vector3(0, lean, 0));
            float u0 = 1f - i / (float)segments, u1 = 1f - (i + 1) / (float)segments;
            var top0 = d0 * topRadius + new Vector3(0, y1, 0);
            var top1 = d1 * topRadius + new Vector3(0, y1, 0);
            var bottom0 = d0 * bottomRadius + new Vector3(0, y0, 0);
            var bottom1 = d1 * bottomRadius + new Vector3(0, y0, 0);
            // Angles grow towards the right of a viewer outside the side (left-handed frame).
            if (topRadius > 0f)
            {
                b.Smooth(top0, n0, new(u0, 1), top1, n1, new(u1, 1), bottom1, n1, new(u1, 0));
                b.Smooth(top0, n0, new(u0, 1), bottom1, n1, new(u1, 0), bottom0, n0, new(u0, 0));
                b.Triangle(new(0, y1, 0), top1, top0, new(0.5f, 0.5f), Cap(d1), Cap(d0));
            }
            else
            {
                var apexNormal = Vector3.Normalize(n0 + n1);
                b.Smooth(top0, apexNormal, new((u0 + u1) / 2, 1), bottom1, n1, new(u1, 0), bottom0, n0, new(u0, 0));
            }
            b.Triangle(new(0, y0, 0), bottom0, bottom1, new(0.5f, 0.5f), Cap(d0), Cap(d1));
        }
        return b.Build();
    }

    private static Vector2 Cap(Vector3 d) => new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f);

    private static void CheckSize(Vector3 size, string name)
    {
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f) || !float.IsFinite(size.X + size.Y + size.Z))
            throw new ArgumentOutOfRangeException(name, $"Mesh sizes must be positive and finite, not {size}.");
    }

    /// <summary>Collects vertices and clockwise triangles.</summary>
    private sealed class Builder(string name)
    {
        private readonly List<Vector3> _v = [];
        private readonly List<Vector3> _n = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _t = [];

        /// <summary>A flat quad from corners in clockwise order seen from the front.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2? uvTopLeft = null, Vector2? uvBottomRight = null)
        {
            var tl = uvTopLeft ?? new Vector2(0, 1);
            var br = uvBottomRight ?? new Vector2(1, 0);
            var n = FaceNormal(a, b, c);
            var i = Add(a, n, tl);
            Add(b, n, new(br.X, tl.Y));
            Add(c, n, br);
            Add(d, n, new(tl.X, br.Y));
            _t.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
        {
            var n = FaceNormal(a, b, c);
            var i = Add(a, n, uvA);
            Add(b, n, uvB);
            Add(c, n, uvC);
            _t.AddRange([i, i + 1, i + 2]);
        }

        public void Smooth(Vector3 a, Vector3 na, Vector2 ua, Vector3 b, Vector3 nb, Vector2 ub, Vector3 c, Vector3 nc, Vector2 uc)
        {
            var i = Add(a, na, ua);
            Add(b, nb, ub);
            Add(c, nc, uc);
            _t.AddRange([i, i + 1, i + 2]);
        }

        private int Add(Vector3 v, Vector3 n, Vector2 uv)
        {
            _v.Add(v);
            _n.Add(n);
            _uv.Add(uv);
            return _v.Count - 1;
        }

        private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Normalize(Vector3.Cross(b - a, c - a));

        public Mesh Build() => new(name) { Vertices = _v.ToArray(), Normals = _n.ToArray(), Uv = _uv.ToArray(), Triangles = _t.ToArray() };
    }
}
