using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Game.Effects;

/// <summary>
/// The object's own copy of one of its renderer's materials, for animators that change material
/// values every frame. A missing renderer or material is a scene mistake: it is logged once and
/// the animator does nothing, rather than failing every frame.
/// </summary>
internal struct OwnMaterial
{
    private bool _warned;

    public Material? Get(Behaviour owner, MeshRenderer? renderer, int index)
    {
        if (renderer is not null && index >= 0 && index < renderer.SharedMaterials.Length) return renderer.GetMaterial(index);
        if (!_warned)
        {
            owner.Log.Warning(renderer is null
                ? $"{owner.GetType().Name} on '{owner.Object.Path}' has no mesh renderer to animate."
                : $"{owner.GetType().Name} on '{owner.Object.Path}' wants material {index}, but its renderer has {renderer.SharedMaterials.Length}.");
            _warned = true;
        }
        return null;
    }
}
