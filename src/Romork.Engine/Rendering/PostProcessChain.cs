using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>
/// Runs a camera's full-screen effects in component order: the first reads the camera's picture,
/// each next one reads the previous one's output, the last writes the destination. Between effects
/// the picture travels through temporaries of the source's size.
/// </summary>
public static class PostProcessChain
{
    /// <summary>The effects that take part now: enabled behaviours on the camera's object.</summary>
    public static List<IPostProcess> Effects(Camera camera)
    {
        var list = new List<IPostProcess>();
        foreach (var c in camera.Object.Components)
            if (c is IPostProcess effect and Behaviour { IsActiveAndEnabled: true }) list.Add(effect);
        return list;
    }

    /// <summary>Processes source into destination; without effects it is a plain copy.</summary>
    public static void Run(Camera camera, RenderTexture source, RenderTexture destination) => Run(camera, Effects(camera), source, destination);

    /// <summary>Processes source into destination through effects the caller has gathered this frame.</summary>
    public static void Run(Camera camera, IReadOnlyList<IPostProcess> effects, RenderTexture source, RenderTexture destination)
    {
        var engine = camera.Engine;
        var graphics = engine.Graphics;
        if (effects.Count == 0)
        {
            graphics.Blit(source, destination);
            return;
        }
        var current = source;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            var target = i == effects.Count - 1 ? destination : graphics.GetTemporary(source.Width, source.Height);
            var input = current;
            engine.Lifecycle.Call((Component)effect, "post-process", () => effect.OnRenderImage(input, target));
            if (current != source) graphics.ReleaseTemporary(current);
            current = target;
        }
    }
}
