using System.Numerics;
using Romork.Engine.Resources;

namespace Romork.Engine.Rendering.Effects;

/// <summary>
/// A halo round the bright areas of the picture in four passes: what lies above
/// <see cref="Threshold"/> is taken down to a quarter of the size ("GlowBright"), blurred there across
/// and then down ("GlowBlur", a kernel that splits into the two), and added back over the picture at
/// full size ("Glow", the effect's own shader).
/// Each pass is its own shader: a software renderer runs every branch of a shader for every pixel,
/// so one shader with a branch per pass would run the blur over the whole picture. A colour ramp
/// right behind the glow in the chain is applied by the last pass ("GlowRamp"), which saves the
/// ramp's own full-size pass.
/// </summary>
public sealed class GlowEffect : ImageEffect
{
    /// <summary>The shader the scene gives this effect: adds the halo back over the picture.</summary>
    public const string ShaderName = "Glow";
    /// <summary>Keeps what lies above the threshold, at the reduced size.</summary>
    public const string BrightShaderName = "GlowBright";
    /// <summary>Blurs the reduced picture into the halo.</summary>
    public const string BlurShaderName = "GlowBlur";

    /// <summary>The last pass with the colour ramp of a <see cref="ColorCorrectionEffect"/> that follows the glow.</summary>
    public const string RampShaderName = "GlowRamp";

    /// <summary>The halo is worked out at the picture's size divided by this.</summary>
    public const int Downsample = 4;

    private Material? _bright;
    private Material? _blur;
    private Material? _combineWithRamp;
    // The ramp of the effect behind this one, applied in this frame's last pass; null when it runs on its own.
    private Texture? _ramp;

    /// <summary>Luminance (0..1) above which a pixel glows.</summary>
    public float Threshold { get; set; } = 0.8f;

    /// <summary>How strongly the halo is added; 0 leaves the picture as it is.</summary>
    public float Intensity { get; set; } = 0.6f;

    /// <summary>Spacing of the blur taps in pixels of the reduced picture.</summary>
    public float Spread { get; set; } = 1.5f;

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        base.OnStart();
        var g = Graphics;
        if (!g.FindShader(BrightShaderName).IsSupported || !g.FindShader(BlurShaderName).IsSupported) Enabled = false;
    }

    /// <summary>
    /// A colour ramp of one entry per 8-bit level takes no pass of its own behind the glow, where the
    /// shader for it runs; the last pass reads such a ramp entry by entry. Other ramps keep their pass.
    /// </summary>
    public override bool TakesOver(IPostProcess following)
    {
        _ramp = following is ColorCorrectionEffect { TextureRamp: { Width: ColorCorrectionEffect.RampWidth } ramp } && Graphics.FindShader(RampShaderName).IsSupported ? ramp : null;
        return _ramp is not null;
    }

    /// <inheritdoc/>
    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var graphics = Graphics;
        _bright ??= new Material(graphics.FindShader(BrightShaderName), BrightShaderName);
        _blur ??= new Material(graphics.FindShader(BlurShaderName), BlurShaderName);
        var (w, h) = (Math.Max(1, source.Width / Downsample), Math.Max(1, source.Height / Downsample));
        var bright = graphics.GetTemporary(w, h);
        var across = graphics.GetTemporary(w, h);
        var halo = graphics.GetTemporary(w, h);
        _bright.SetFloat("_Threshold", Math.Clamp(Threshold, 0f, 1f));
        graphics.Blit(source, bright, _bright);
        _blur.SetVector("_GlowParams", new Vector4(1f / w, 1f / h, Math.Max(0f, Spread), 0f));
        _blur.SetVector("_GlowDirection", new Vector4(1f, 0f, 0f, 0f));
        graphics.Blit(bright, across, _blur);
        _blur.SetVector("_GlowDirection", new Vector4(0f, 1f, 0f, 0f));
        graphics.Blit(across, halo, _blur);
        var combine = Combine();
        combine.SetFloat("_Intensity", Math.Max(0f, Intensity));
        combine.SetRenderTexture("_GlowTex", halo);
        graphics.Blit(source, destination, combine);
        combine.SetRenderTexture("_GlowTex", null);
        graphics.ReleaseTemporary(bright);
        graphics.ReleaseTemporary(across);
        graphics.ReleaseTemporary(halo);
        _ramp = null;
    }

    /// <summary>The last pass's material: the effect's own, or the one that applies the ramp taken over.</summary>
    private Material Combine()
    {
        if (_ramp is null) return Material;
        _combineWithRamp ??= new Material(Graphics.FindShader(RampShaderName), RampShaderName);
        _combineWithRamp.SetTexture(ColorCorrectionEffect.RampProperty, _ramp);
        return _combineWithRamp;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        _bright = null;
        _blur = null;
        _combineWithRamp = null;
    }
}
