using System.Numerics;
using Raylib_cs;
using Romork.Engine.Diagnostics;
using RlMesh = Raylib_cs.Mesh;

namespace Romork.Engine.Desktop;

/// <summary>
/// Engine meshes to GPU meshes, one per sub-mesh, as plain triangle lists: raylib's index buffers are
/// 16-bit, and combined meshes can pass 65535 vertices. A mesh without normals gets flat ones.
/// The vertex arrays handed to raylib are freed once the GPU holds them: nothing reads them back,
/// and the engine's mesh keeps its own data for a later upload.
/// </summary>
internal static unsafe class MeshUpload
{
    private static readonly int[] Reversed = [0, 2, 1];

    public static RlMesh[] Upload(Rendering.Mesh mesh, Log log)
    {
        try
        {
            mesh.Validate();
        }
        catch (InvalidOperationException ex)
        {
            log.Error(ex.Message);
            return [];
        }
        var result = new RlMesh[mesh.SubMeshCount];
        for (var s = 0; s < mesh.SubMeshCount; s++) result[s] = UploadSubMesh(mesh, mesh.GetTriangles(s));
        return result;
    }

    private static RlMesh UploadSubMesh(Rendering.Mesh mesh, int[] tris)
    {
        var gpu = new RlMesh { VertexCount = tris.Length, TriangleCount = tris.Length / 3 };
        if (tris.Length == 0) return gpu;
        gpu.Vertices = Raylib.New<float>((uint)(tris.Length * 3));
        gpu.Normals = Raylib.New<float>((uint)(tris.Length * 3));
        gpu.TexCoords = Raylib.New<float>((uint)(tris.Length * 2));
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uv;
        for (var i = 0; i < tris.Length; i++)
        {
            // Front faces wind clockwise on screen in the engine and counter-clockwise in OpenGL;
            // z is negated on the way, which leaves the picture as it is, so each triangle is reversed.
            var index = tris[i - i % 3 + Reversed[i % 3]];
            var p = v[index];
            var normal = n.Length > 0 ? n[index] : FaceNormal(v, tris, i - i % 3);
            var t = uv.Length > 0 ? uv[index] : Vector2.Zero;
            gpu.Vertices[i * 3] = p.X;
            gpu.Vertices[i * 3 + 1] = p.Y;
            gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = normal.X;
            gpu.Normals[i * 3 + 1] = normal.Y;
            gpu.Normals[i * 3 + 2] = normal.Z;
            gpu.TexCoords[i * 2] = t.X;
            gpu.TexCoords[i * 2 + 1] = t.Y;
        }
        Raylib.UploadMesh(ref gpu, false);
        DropCpuArrays(ref gpu);
        return gpu;
    }

    private static void DropCpuArrays(ref RlMesh gpu)
    {
        // UnloadMesh frees these again; freeing null there does nothing.
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
    }

    private static Vector3 FaceNormal(Vector3[] v, int[] tris, int first)
    {
        var c = Vector3.Cross(v[tris[first + 1]] - v[tris[first]], v[tris[first + 2]] - v[tris[first]]);
        return c.LengthSquared() > 0f ? Vector3.Normalize(c) : Vector3.UnitY;
    }

    public static void Free(RlMesh[] meshes)
    {
        foreach (var m in meshes)
            if (m.VertexCount > 0) Raylib.UnloadMesh(m);
    }

    public static GpuCache<Rendering.Mesh, RlMesh[]> NewCache(Log log) => new(m => Upload(m, log), Free, m => m.Version);
}
