namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// One full-screen copy of a post-process, recorded while the effects ran: <see cref="Source"/> drawn
/// over the whole of <see cref="Destination"/>, through <see cref="Material"/> when there is one (a
/// copy of the effect's material as it was at that moment), a plain copy otherwise.
/// </summary>
public readonly record struct BlitPass(RenderTexture Source, RenderTexture Destination, Material? Material);
