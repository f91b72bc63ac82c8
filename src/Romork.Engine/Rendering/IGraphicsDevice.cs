namespace Romork.Engine.Rendering;

/// <summary>
/// What the engine and the frame's renderer ask of the GPU: copies (the renderer makes a frame's
/// recorded passes with them) and screen reads (for captures). The headless host's device draws nothing.
/// </summary>
public interface IGraphicsDevice
{
    bool SupportsImageEffects { get; }

    /// <summary>Whether the shader of that name exists and compiles here.</summary>
    bool CanRun(Shader shader);

    /// <summary>Draws source over the whole of destination, through the material's shader when one is given.</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material? material);

    /// <summary>The frame drawn so far, width x height pixels, rows from the top.</summary>
    ScreenImage ReadScreen(int width, int height);
}

/// <summary>The headless device: copies do nothing and the screen reads as black.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public static NullGraphicsDevice Instance { get; } = new();

    public bool SupportsImageEffects => true;

    public bool CanRun(Shader shader) => true;

    public void Blit(RenderTexture source, RenderTexture destination, Material? material)
    {
        // Nothing is drawn without a window; the copy is a no-op by design.
    }

    public ScreenImage ReadScreen(int width, int height) => new(width, height);
}
