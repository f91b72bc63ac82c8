using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>
/// Runs a camera's full-screen effects in component order: the first reads the camera's picture,
/// each next one reads the previous one's output, the last writes the destination. Between effects
/// the picture travels through temporaries of the source's size. An effect that would leave the
/// picture as it is this frame (<see cref="IPostProcess.OnPrepareImage"/>), or whose work the effect
/// before it takes over (<see cref="IPostProcess.TakesOver"/>), is passed by and costs no pass.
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

    /// <summary>Processes source into destination; without effects it is a plain copy. Returns the texture that holds the result (see the other overload).</summary>
    public static RenderTexture Run(Camera camera, RenderTexture source, RenderTexture destination) => Run(camera, Effects(camera), source, destination);

    /// <summary>
    /// Processes source into destination through effects the caller has gathered this frame. Returns
    /// the texture that holds the result: destination, or, when the last effects were passed by, the
    /// picture they would have read (source itself when every effect was); a temporary returned so
    /// is the caller's to release.
    /// </summary>
    public static RenderTexture Run(Camera camera, IReadOnlyList<IPostProcess> effects, RenderTexture source, RenderTexture destination)
    {
        var engine = camera.Engine;
        var graphics = engine.Graphics;
        if (effects.Count == 0)
        {
            graphics.Blit(source, destination);
            return destination;
        }
        var current = source;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = (Component)effects[i];
            if (!engine.Lifecycle.Ask(effect, "post-process", static (c, picture) => ((IPostProcess)c).OnPrepareImage(picture), current, otherwise: true)) continue;
            var takesOverNext = i + 1 < effects.Count
                && engine.Lifecycle.Ask(effect, "post-process", static (c, next) => ((IPostProcess)c).TakesOver(next), effects[i + 1], otherwise: false);
            var last = i == effects.Count - 1 || (takesOverNext && i + 1 == effects.Count - 1);
            var target = last ? destination : graphics.GetTemporary(source.Width, source.Height);
            engine.Lifecycle.Call(effect, "post-process", static (c, pass) => ((IPostProcess)c).OnRenderImage(pass.Input, pass.Target), (Input: current, Target: target));
            if (current != source) graphics.ReleaseTemporary(current);
            current = target;
            if (takesOverNext) i++;
        }
        return current;
    }
}
