using System.Numerics;

namespace Romork.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals and texture coordinates, split into sub-meshes
/// (one material each). Front faces wind clockwise seen from outside, in the engine's left-handed
/// frame. Arrays are kept as given; after changing one in place call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private readonly List<int[]> _subMeshes = [[]];

    /// <summary>An empty mesh of one sub-mesh.</summary>
    public Mesh(string name = "mesh") => Name = name;

    /// <summary>Names the mesh in the report and log lines.</summary>
    public string Name { get; set; }

    /// <summary>Bumped on every change, so that a backend knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions in the mesh's own space; setting them marks the mesh changed.</summary>
    public Vector3[] Vertices { get => _vertices; set { _vertices = value ?? []; MarkChanged(); } }

    /// <summary>Unit normals, one per vertex; empty means "compute them" (see <see cref="RecalculateNormals"/>).</summary>
    public Vector3[] Normals { get => _normals; set { _normals = value ?? []; MarkChanged(); } }

    /// <summary>Texture coordinates, one per vertex, (0, 0) at the bottom left of the picture; may be empty.</summary>
    public Vector2[] Uv { get => _uv; set { _uv = value ?? []; MarkChanged(); } }

    /// <summary>How many triangle lists the mesh has, one per material of its renderer; at least 1.</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            while (_subMeshes.Count < value) _subMeshes.Add([]);
            if (_subMeshes.Count > value) _subMeshes.RemoveRange(value, _subMeshes.Count - value);
            MarkChanged();
        }
    }

    /// <summary>All triangles of every sub-mesh in order; setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get => _subMeshes.Count == 1 ? _subMeshes[0] : _subMeshes.SelectMany(t => t).ToArray();
        set
        {
            _subMeshes.Clear();
            _subMeshes.Add(value ?? []);
            MarkChanged();
        }
    }

    /// <summary>The triangle list (three vertex indices per triangle) of one sub-mesh.</summary>
    public int[] GetTriangles(int subMesh) => _subMeshes[CheckSubMesh(subMesh)];

    /// <summary>Replaces the triangle list of one sub-mesh.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        _subMeshes[CheckSubMesh(subMesh)] = triangles ?? [];
        MarkChanged();
    }

    /// <summary>Triangles over every sub-mesh.</summary>
    public int TriangleCount => _subMeshes.Sum(t => t.Length) / 3;

    /// <summary>Tells backends that arrays changed in place, so they upload the mesh again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Axis-aligned box around the vertices in the mesh's own space (zero size for an empty mesh).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (_vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return (min, max);
        }
    }

    /// <summary>Area-weighted face normals averaged at each vertex; shared vertices are smoothed.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var (a, b, c) = (tris[i], tris[i + 1], tris[i + 2]);
                // Clockwise from the front in a left-handed frame: this cross product points outwards.
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    /// <summary>Throws with a clear message when the arrays do not fit together.</summary>
    public void Validate()
    {
        if (_normals.Length != 0 && _normals.Length != _vertices.Length)
            throw new InvalidOperationException($"Mesh '{Name}' has {_normals.Length} normals for {_vertices.Length} vertices.");
        if (_uv.Length != 0 && _uv.Length != _vertices.Length)
            throw new InvalidOperationException($"Mesh '{Name}' has {_uv.Length} texture coordinates for {_vertices.Length} vertices.");
        for (var s = 0; s < _subMeshes.Count; s++)
        {
            var tris = _subMeshes[s];
            if (tris.Length % 3 != 0)
                throw new InvalidOperationException($"Mesh '{Name}' sub-mesh {s} has {tris.Length} indices, not a multiple of 3.");
            foreach (var index in tris)
                if ((uint)index >= (uint)_vertices.Length)
                    throw new InvalidOperationException($"Mesh '{Name}' sub-mesh {s} refers to vertex {index} of {_vertices.Length}.");
        }
    }

    private int CheckSubMesh(int subMesh) =>
        (uint)subMesh < (uint)_subMeshes.Count ? subMesh
            : throw new ArgumentOutOfRangeException(nameof(subMesh), $"Mesh '{Name}' has {_subMeshes.Count} sub-meshes, not {subMesh + 1}.");
}
