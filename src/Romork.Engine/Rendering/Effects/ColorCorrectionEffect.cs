using Romork.Engine.Resources;

namespace Romork.Engine.Rendering.Effects;

/// <summary>
/// A colour ramp over the picture: each channel's value v becomes the same channel of
/// <see cref="TextureRamp"/> at v across its width. Without a ramp the picture passes unchanged, at
/// no cost; behind a glow the glow's combine applies the ramp (<see cref="GlowEffect.TakesOver"/>).
/// </summary>
public sealed class ColorCorrectionEffect : ImageEffect
{
    /// <summary>The shader the scene gives this effect.</summary>
    public const string ShaderName = "ColorCorrection";
    /// <summary>The sampler the ramp is bound to.</summary>
    public const string RampProperty = "_RampTex";

    /// <summary>Entries of a ramp made by <see cref="Ramp"/>: one per 8-bit level.</summary>
    public const int RampWidth = 256;

    /// <summary>A picture one row high (any height works; the middle row is read).</summary>
    public Texture? TextureRamp { get; set; }

    /// <summary>Without a ramp the picture would pass unchanged: the chain passes the effect by.</summary>
    public override bool OnPrepareImage(RenderTexture source) => TextureRamp is not null;

    /// <inheritdoc/>
    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (TextureRamp is null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        Material.SetTexture(RampProperty, TextureRamp);
        Graphics.Blit(source, destination, Material);
    }

    /// <summary>A 256 x 1 ramp from a curve that maps a level 0..1 to the colour it becomes (channels clamped to 0..1).</summary>
    public static Texture Ramp(string name, Func<float, Color> curve)
    {
        var pixels = new byte[RampWidth * 4];
        for (var i = 0; i < RampWidth; i++)
        {
            var c = curve(i / (RampWidth - 1f));
            pixels[i * 4] = ToByte(c.R);
            pixels[i * 4 + 1] = ToByte(c.G);
            pixels[i * 4 + 2] = ToByte(c.B);
            pixels[i * 4 + 3] = 255;
        }
        return new Texture(name, RampWidth, 1, pixels);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * 255f);
}
