using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Romork.Engine.Physics;

/// <summary>A static triangle mesh in the object's local space; on a moving body it is ignored with an error.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Triangle corners in the object's local space; a missing or bad mesh gives no shape and one error.</summary>
    public Vector3[]? Vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public int[]? Indices;

    internal override bool StaticOnly => true;

    internal override void CreateShapes(in BodyFrame frame, List<RigidBodyShape> into)
    {
        var problem = TriangleShapes.Problem(Vertices, Indices);
        if (problem is not null)
        {
            Log.Error($"Mesh collider on '{Object.Path}' has no shape: {problem}.");
            return;
        }
        TriangleShapes.Add(this, frame, Vertices!, Indices!, into);
    }
}
