using System.Numerics;

namespace Romork.Engine.Rendering;

/// <summary>One piece of a combined mesh: a sub-mesh of a mesh placed by a matrix (row vectors, v * M).</summary>
public readonly record struct CombineInstance(Mesh Mesh, int SubMeshIndex, Matrix4x4 Transform);

/// <summary>Merges sub-meshes of many meshes into one mesh with a single sub-mesh.</summary>
public static class MeshCombiner
{
    /// <summary>
    /// All instances' triangles of the given sub-meshes, with positions moved by their matrices and
    /// normals turned by the matching normal matrix. The result is always a triangle list: strips buy
    /// nothing with the window's drawing, so <paramref name="generateTriangleStrips"/> changes nothing.
    /// </summary>
    public static Mesh Combine(IEnumerable<CombineInstance> instances, bool generateTriangleStrips = true)
    {
        _ = generateTriangleStrips;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var (mesh, subMesh, transform) in instances)
        {
            var source = mesh.GetTriangles(subMesh);
            if (source.Length == 0) continue;
            var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            var hasNormals = mesh.Normals.Length == mesh.Vertices.Length;
            var hasUv = mesh.Uv.Length == mesh.Vertices.Length;
            // Only the vertices this sub-mesh uses, each once.
            var remap = new Dictionary<int, int>();
            foreach (var index in source)
            {
                if (!remap.TryGetValue(index, out var mapped))
                {
                    mapped = vertices.Count;
                    remap[index] = mapped;
                    vertices.Add(Vector3.Transform(mesh.Vertices[index], transform));
                    var n = hasNormals ? Vector3.TransformNormal(mesh.Normals[index], normalMatrix) : Vector3.Zero;
                    normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : n);
                    uv.Add(hasUv ? mesh.Uv[index] : Vector2.Zero);
                }
                triangles.Add(mapped);
            }
        }
        var combined = new Mesh("Combined mesh") { Vertices = vertices.ToArray(), Uv = uv.ToArray(), Triangles = triangles.ToArray() };
        if (normals.Any(n => n == Vector3.Zero)) combined.RecalculateNormals();
        else combined.Normals = normals.ToArray();
        return combined;
    }
}
