/*
 * Checks the mesh builders and the mesh type by geometry alone, with no engine running. Solids are
 * tested for size, centring and outward winding, the plane for its triangle count and facing, and
 * bad sizes for refusal. Triangles are read as three indexes at a time, and the cross product of
 * two edges gives the side they face. Direct Mesh tests cover sub-meshes, validation and
 * recalculated normals.
 */
using System.Numerics;
using Romork.Engine.Rendering;

namespace Romork.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Each row holds a function, so the mesh is built inside the test and a builder that throws
    /// fails there. The vector is the full size expected: a radius of 0.5 and a height of 3 give 1
    /// x 3 x 1.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, Vector3> Primitives => new()
    {
        { "box", () => MeshBuilder.Box(2f, 1f, 4f), new Vector3(2f, 1f, 4f) },
        { "cylinder", () => MeshBuilder.Cylinder(0.5f, 3f, 12), new Vector3(1f, 3f, 1f) },
        { "cone", () => MeshBuilder.Cone(1f, 2f, 16), new Vector3(2f, 2f, 2f) },
        { "wedge", () => MeshBuilder.Wedge(new Vector3(3f, 1f, 2f)), new Vector3(3f, 1f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void ClosedPrimitivesAreCentredWoundOutwardsAndConsistent(string name, Func<Mesh> build, Vector3 size)
    {
        var mesh = build();
        mesh.Validate();
        var (min, max) = mesh.Bounds;
        AssertClose(size, max - min, name);
        AssertClose(Vector3.Zero, (min + max) / 2f, name);
        var tris = mesh.Triangles;
        Assert.NotEmpty(tris);
        // Convex solids: the mean of the corners is inside, and every front face looks away from it.
        var distinct = mesh.Vertices.Distinct().ToArray();
        var inside = distinct.Aggregate(Vector3.Zero, (sum, v) => sum + v) / distinct.Length;
        for (var i = 0; i < tris.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[tris[i]], mesh.Vertices[tris[i + 1]], mesh.Vertices[tris[i + 2]]);
            // The length is twice the triangle's area, so a value near zero means its corners
            // coincide or lie in a line.
            var winding = Vector3.Cross(b - a, c - a);
            Assert.True(winding.Length() > 1e-6f, $"{name}: triangle {i / 3} is degenerate");
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(winding, centroid - inside) > 0f, $"{name}: triangle {i / 3} faces inwards");
            // The normals only need to lean the same way as the triangle, since smooth sides share
            // normals that are not square to any one face.
            foreach (var v in tris.AsSpan(i, 3))
                Assert.True(Vector3.Dot(mesh.Normals[v], winding) > 0f, $"{name}: normal of vertex {v} disagrees with its triangle");
        }
        Assert.All(mesh.Uv, uv => Assert.InRange(uv.X, 0f, 1f));
    }

    [Fact]
    public void PlaneFacesUpWithOneQuadPerSubdivision()
    {
        var mesh = MeshBuilder.Plane(10f, 4f, subdivisions: 3);
        mesh.Validate();
        // Three subdivisions give 3 x 3 quads of two triangles, 18 in all.
        Assert.Equal(3 * 3 * 2, mesh.TriangleCount);
        var tris = mesh.Triangles;
        for (var i = 0; i < tris.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[tris[i]], mesh.Vertices[tris[i + 1]], mesh.Vertices[tris[i + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
        }
        var (min, max) = mesh.Bounds;
        AssertClose(new Vector3(10f, 0f, 4f), max - min, "plane");
    }

    /// <summary>
    /// Each row keeps its bad value in x or y, because the cylinder below takes only those two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(float.NaN, 1f, 1f)]
    [InlineData(1f, float.PositiveInfinity, 1f)]
    public void BadSizesAreRefused(float x, float y, float z)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Box(x, y, z));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Cylinder(x, y));
    }

    [Fact]
    public void SubMeshesKeepTheirOwnTrianglesAndValidationNamesTheFault()
    {
        var mesh = MeshBuilder.Box(1f, 1f, 1f);
        var all = mesh.Triangles;
        mesh.SubMeshCount = 2;
        // The box has 36 indexes. The first 6 make two triangles and the other 30 make ten, and
        // reading Triangles must join them again in sub-mesh order.
        mesh.SetTriangles(all[..6], 0);
        mesh.SetTriangles(all[6..], 1);
        Assert.Equal(all, mesh.Triangles);
        Assert.Equal(12, mesh.TriangleCount);

        // Setting an index past the last vertex is accepted here; it is Validate that finds it and
        // names it.
        mesh.SetTriangles([0, 1, 99], 1);
        var ex = Assert.Throws<InvalidOperationException>(mesh.Validate);
        Assert.Contains("vertex 99", ex.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(2));
    }

    [Fact]
    public void RecalculatedNormalsOfAFlatQuadPointAlongTheWinding()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        // For the first triangle the edges are (0, 0, 1) and (1, 0, 1), and their cross product is
        // (0, 1, 0), straight up.
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => AssertClose(Vector3.UnitY, n, "normal"));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, string what)
    {
        // A NaN in either vector makes the distance NaN, and the comparison then fails as it
        // should.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");
    }
}
