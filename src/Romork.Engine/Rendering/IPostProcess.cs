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

    /// <summary>
    /// Called in every drawn frame just before the effect's turn, with the picture it would read.
    /// False says the effect would leave that picture as it is: the chain then passes it by, and it
    /// costs no pass (the next effect, or the screen, reads the same picture).
    /// </summary>
    bool OnPrepareImage(RenderTexture source) => true;

    /// <summary>
    /// Whether this effect does the work of the effect after it in its own last pass this frame
    /// (a colour ramp folded into a combine), saving that effect's pass; the next effect is then
    /// passed by. Asked after <see cref="OnPrepareImage"/> said yes, when there is a next effect.
    /// </summary>
    bool TakesOver(IPostProcess following) => false;
}
