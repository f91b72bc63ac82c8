/*
 * Checks that MeshCombiner.Combine bakes each instance's matrix into one sub-mesh, copies only the
 * chosen sub-mesh's vertices and keeps normals true under uneven scale. Each test builds a box or
 * wedge with MeshBuilder, combines it and reads counts, bounds or normals from the result. The
 * tests share no state.
 */
using System.Numerics;
using Romork.Engine.Rendering;

namespace Romork.Engine.Tests.Rendering;

public class MeshCombinerTests
{
    [Fact]
    public void InstancesAreMovedByTheirMatricesIntoOneSubMesh()
    {
        var box = MeshBuilder.Box(1f, 1f, 1f);
        var combined = MeshCombiner.Combine(
        [
            new CombineInstance(box, 0, Matrix4x4.CreateTranslation(-5f, 0f, 0f)),
            new CombineInstance(box, 0, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f)),
        ]);
        combined.Validate();
        Assert.Equal(1, combined.SubMeshCount);
        Assert.Equal(2 * box.TriangleCount, combined.TriangleCount);
        // The first box reaches x = -5 - 0.5 = -5.5. The second is doubled before it is moved, so
        // it ends at 5 + 1 = 6 and sets the y and z limits of 1.
        var (min, max) = combined.Bounds;
        Assert.Equal(new Vector3(-5.5f, -1f, -1f), min);
        Assert.Equal(new Vector3(6f, 1f, 1f), max);
    }

    [Fact]
    public void OnlyTheChosenSubMeshIsTakenWithTheVerticesItUses()
    {
        var mesh = MeshBuilder.Box(1f, 1f, 1f);
        // Read before the split, so that the first 6 indices (2 triangles) and the remaining 10
        // triangles come from one whole list.
        var all = mesh.Triangles;
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(all[..6], 0);
        mesh.SetTriangles(all[6..], 1);
        var first = MeshCombiner.Combine([new CombineInstance(mesh, 0, Matrix4x4.Identity)]);
        Assert.Equal(2, first.TriangleCount);
        Assert.Equal(4, first.Vertices.Length);
        Assert.Equal(10, MeshCombiner.Combine([new CombineInstance(mesh, 1, Matrix4x4.Identity)]).TriangleCount);
    }

    [Fact]
    public void NormalsStayPerpendicularToTheirFacesUnderUnevenScaleAndRotation()
    {
        // A flat-shaded wedge: every vertex normal is its face's normal, the slope's included.
        var wedge = MeshBuilder.Wedge(new Vector3(2f, 2f, 2f));
        var m = Matrix4x4.CreateScale(1f, 3f, 0.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var combined = MeshCombiner.Combine([new CombineInstance(wedge, 0, m)]);
        var tris = combined.Triangles;
        for (var i = 0; i < tris.Length; i += 3)
        {
            var (a, b, c) = (combined.Vertices[tris[i]], combined.Vertices[tris[i + 1]], combined.Vertices[tris[i + 2]]);
            // Cross product order follows the winding, so a flipped triangle fails as surely as a
            // tilted normal; 0.9999 allows under one degree.
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            foreach (var v in tris.AsSpan(i, 3))
                Assert.True(Vector3.Dot(face, combined.Normals[v]) > 0.9999f, $"normal {combined.Normals[v]} off face {face}");
        }
    }
}
