using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshHolder : Component
{
    /// <summary>The mesh, shared with every holder that was given the same one.</summary>
    public Mesh? Mesh { get; set; }
}
