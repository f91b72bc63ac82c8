using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Romork.Engine.Physics;

/// <summary>Builds the triangle shapes of a static mesh from local vertices, checking the index buffer first.</summary>
internal static class TriangleShapes
{
    /// <summary>Null when the mesh is valid, otherwise why it is not.</summary>
    public static string? Problem(IReadOnlyList<Vector3>? vertices, IReadOnlyList<int>? indices)
    {
        if (vertices is null || indices is null || indices.Count == 0) return "it has no triangles";
        if (indices.Count % 3 != 0) return $"its index count {indices.Count} is not a multiple of 3";
        foreach (var i in indices)
            if (i < 0 || i >= vertices.Count) return $"index {i} is outside its {vertices.Count} vertices";
        foreach (var v in vertices)
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) return "a vertex is not a finite number";
        return null;
    }

    /// <summary>Triangles in the body frame; degenerate ones are skipped.</summary>
    public static void Add(Collider owner, in BodyFrame frame, IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, List<RigidBodyShape> into)
    {
        var t = owner.Transform;
        var placed = new JVector[vertices.Count];
        for (var i = 0; i < placed.Length; i++) placed[i] = frame.ToFrame(t.TransformPoint(vertices[i])).ToJ();
        var index = indices as int[] ?? indices.ToArray();
        var mesh = new TriangleMesh(placed, index, ignoreDegenerated: true);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
