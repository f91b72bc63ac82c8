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
        Effects(camera, list);
        return list;
    }

    /// <summary>Fills a list the caller keeps with the effects that take part now.</summary>
    public static void Effects(Camera camera, List<IPostProcess> into)
    {
        into.Clear();
        var components = camera.Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPostProcess effect and Behaviour { IsActiveAndEnabled: true }) into.Add(effect);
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
            engine.Lifecycle.Call((Component)effect, "post-process", static (c, pass) => ((IPostProcess)c).OnRenderImage(pass.Input, pass.Target), (Input: current, Target: target));
            if (current != source) graphics.ReleaseTemporary(current);
            current = target;
        }
    }
}
