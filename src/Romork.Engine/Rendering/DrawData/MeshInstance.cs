using System.Numerics;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// One draw of a mesh renderer's: sub-mesh <see cref="SubMesh"/> of <see cref="Mesh"/> with one of
/// its materials, placed by <see cref="World"/> (the drawn pose, row vectors: v' = v * World, engine
/// axes). A renderer with three materials is three instances, in material order.
/// </summary>
/// <param name="Mesh">The renderer's mesh.</param>
/// <param name="SubMesh">Which of its triangle lists this draw covers.</param>
/// <param name="World">The drawn local-to-world matrix.</param>
/// <param name="Material">A copy of the renderer's material as it stood when the frame was built.</param>
public readonly record struct MeshInstance(Mesh Mesh, int SubMesh, Matrix4x4 World, Material Material);
