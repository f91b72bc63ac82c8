using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>
/// Base of full-screen effects: holds the effect's shader, makes a material for it on first use,
/// drops that material when disabled, and switches itself off at start when the device cannot run
/// image effects or the shader is missing or unsupported.
/// </summary>
public abstract class ImageEffect : Behaviour, IPostProcess
{
    private Material? _material;

    /// <summary>Set by the scene.</summary>
    public Shader? Shader { get; set; }

    /// <summary>This effect's material for <see cref="Shader"/>, made on first use.</summary>
    protected Material Material => _material ??= new Material(Shader ?? throw new InvalidOperationException($"{GetType().Name} on '{Object.Path}' has no shader."), GetType().Name);

    /// <summary>Whether the material exists now (it is made on first use and dropped on disable).</summary>
    protected bool HasMaterial => _material is not null;

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (!Engine.Graphics.SupportsImageEffects || Shader is not { IsSupported: true }) Enabled = false;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => _material = null;

    /// <inheritdoc/>
    public abstract void OnRenderImage(RenderTexture source, RenderTexture destination);

    /// <inheritdoc cref="IPostProcess.OnPrepareImage"/>
    public virtual bool OnPrepareImage(RenderTexture source) => true;

    /// <inheritdoc cref="IPostProcess.TakesOver"/>
    public virtual bool TakesOver(IPostProcess following) => false;
}
