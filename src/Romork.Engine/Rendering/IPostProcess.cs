namespace Romork.Engine.Rendering;

/// <summary>
/// A full-screen effect on a camera's object: reads the picture in source and writes the processed
/// one into destination, usually with <see cref="Graphics.Blit(RenderTexture, RenderTexture, Material?)"/>.
/// Only enabled behaviours on active objects take part.
/// </summary>
public interface IPostProcess
{
    /// <summary>Writes the processed picture of source into destination; called once a frame, in the chain's order.</summary>
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}
