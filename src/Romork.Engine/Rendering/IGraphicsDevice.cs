namespace Romork.Engine.Rendering;

/// <summary>
/// What the engine and the frame's renderer ask of the GPU: copies (the renderer makes a frame's
/// recorded passes with them) and screen reads (for captures). The headless host's device draws nothing.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>Whether render textures and full-screen shaders work here.</summary>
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
    /// <summary>The one device of every headless engine: it keeps no state.</summary>
    public static NullGraphicsDevice Instance { get; } = new();

    /// <inheritdoc/>
    public bool SupportsImageEffects => true;

    /// <inheritdoc/>
    public bool CanRun(Shader shader) => true;

    /// <inheritdoc/>
    public void Blit(RenderTexture source, RenderTexture destination, Material? material)
    {
        // Nothing is drawn without a window; the copy is a no-op by design.
    }

    /// <inheritdoc/>
    public ScreenImage ReadScreen(int width, int height) => new(width, height);
}
