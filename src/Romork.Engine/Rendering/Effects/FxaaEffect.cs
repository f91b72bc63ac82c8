namespace Romork.Engine.Rendering.Effects;

/// <summary>
/// Fast approximate anti-aliasing ("Fxaa" shader): smooths the stair-steps of edges in the finished
/// picture, in one full-screen pass. Multisampling does not survive the render textures the effects
/// work through, so this is how a picture with effects gets smooth edges. Belongs last in a chain.
/// </summary>
public sealed class FxaaEffect : ImageEffect
{
    public const string ShaderName = "Fxaa";

    public override void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination, Material);
}
