using System.Numerics;

namespace Romork.Engine.Rendering.Effects;

/// <summary>
/// A halo round the bright parts of the picture: what lies above <see cref="Threshold"/> is taken
/// down to a quarter of the size, blurred there (cheap), and added back over the picture. Three
/// passes of the one shader "Glow", chosen by its "_Pass" value.
/// </summary>
public sealed class GlowEffect : ImageEffect
{
    public const string ShaderName = "Glow";

    /// <summary>The halo is worked out at the picture's size divided by this.</summary>
    public const int Downsample = 4;

    /// <summary>Luminance (0..1) above which a pixel glows.</summary>
    public float Threshold { get; set; } = 0.8f;

    /// <summary>How strongly the halo is added; 0 leaves the picture as it is.</summary>
    public float Intensity { get; set; } = 0.6f;

    /// <summary>Spacing of the blur taps in pixels of the reduced picture.</summary>
    public float Spread { get; set; } = 1.5f;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var graphics = Graphics;
        var (w, h) = (Math.Max(1, source.Width / Downsample), Math.Max(1, source.Height / Downsample));
        var bright = graphics.GetTemporary(w, h);
        var halo = graphics.GetTemporary(w, h);
        var m = Material;
        m.SetFloat("_Threshold", Math.Clamp(Threshold, 0f, 1f));
        m.SetFloat("_Intensity", Math.Max(0f, Intensity));
        m.SetVector("_GlowParams", new Vector4(1f / w, 1f / h, Math.Max(0f, Spread), 0f));
        m.SetFloat("_Pass", 0f);
        graphics.Blit(source, bright, m);
        m.SetFloat("_Pass", 1f);
        graphics.Blit(bright, halo, m);
        m.SetFloat("_Pass", 2f);
        m.SetRenderTexture("_GlowTex", halo);
        graphics.Blit(source, destination, m);
        m.SetRenderTexture("_GlowTex", null);
        graphics.ReleaseTemporary(bright);
        graphics.ReleaseTemporary(halo);
    }
}
