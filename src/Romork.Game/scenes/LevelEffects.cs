using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.Effects;
using Romork.Engine.Resources;
using Romork.Game.Effects;

namespace Romork.Game.Scenes;

/// <summary>
/// The screen effects of a level's driving camera: edge motion blur on the camera's own forward
/// speed, then a glow round bright parts, then a warm colour ramp, all switched by the quality
/// level through one <see cref="EffectController"/> on the same object; and anti-aliasing of the
/// finished picture on its way to the screen, from <see cref="AntiAliasingFromQuality"/> up.
/// </summary>
public static class LevelEffects
{
    public const string RampName = "LevelColorRamp";

    /// <summary>
    /// The lowest quality level whose picture is smoothed: under a software renderer the smoothing
    /// takes milliseconds a frame that the default quality (3) has no room for (docs/window.md).
    /// </summary>
    public const int AntiAliasingFromQuality = 4;

    /// <summary>Adds the effects after any the camera already has; returns the controller.</summary>
    public static EffectController Attach(SceneObject camera)
    {
        var graphics = camera.Engine.Graphics;
        var blur = camera.AddComponent<MotionBlurEdge>(b => b.Shader = graphics.FindShader(MotionBlurEdge.ShaderName));
        var glow = camera.AddComponent<GlowEffect>(g =>
        {
            g.Shader = graphics.FindShader(GlowEffect.ShaderName);
            // Lit surfaces top out at 0.88 (the surface shader's roll-off): only lamps and the sky glow.
            g.Threshold = 0.9f;
        });
        var colour = camera.AddComponent<ColorCorrectionEffect>(c =>
        {
            c.Shader = graphics.FindShader(ColorCorrectionEffect.ShaderName);
            c.TextureRamp = WarmContrast();
        });
        camera.AddComponent<AntiAliasingSwitch>(a =>
        {
            a.target = camera.GetComponent<Camera>();
            a.fromQuality = AntiAliasingFromQuality;
        });
        return camera.AddComponent<EffectController>(e =>
        {
            e.motionBlur = blur;
            e.glowEffect = glow;
            e.colorCorrection = colour;
        });
    }

    /// <summary>A slight S-curve for contrast, a touch more red and a touch less blue: late afternoon light.</summary>
    internal static Texture WarmContrast() => ColorCorrectionEffect.Ramp(RampName, v =>
    {
        var s = v * v * (3f - 2f * v);
        var c = v + (s - v) * 0.35f;
        return new Color(c * 1.04f + 0.01f, c, c * 0.95f);
    });
}
