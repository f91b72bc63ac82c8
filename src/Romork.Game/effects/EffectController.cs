using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.Effects;

namespace Romork.Game.Effects;

/// <summary>
/// Switches the screen effects with the graphics quality: all on above level 2, all off at 2 and
/// below. The choice is made again every frame, so a change of the quality level shows at once and
/// any other switching of these effects is overridden. An image effect that cannot run here (no
/// shader, or one the device cannot compile) stays off: switching it on would only fail every frame.
/// </summary>
public class EffectController : Behaviour
{
    /// <summary>Quality levels above this one run the effects.</summary>
    public const int EffectsAbove = 2;

    /// <summary>
    /// The planar reflection generator. The window draws one camera per frame and has no mirrored
    /// pass yet, so no reflection component exists; any behaviour set here is switched the same way.
    /// </summary>
    public Behaviour? generate2dReflection;

    public GlowEffect? glowEffect;
    public MotionBlurEdge? motionBlur;
    public ColorCorrectionEffect? colorCorrection;

    protected override void OnUpdate()
    {
        var on = Application.QualityLevel > EffectsAbove;
        Switch(generate2dReflection, on);
        Switch(glowEffect, on);
        Switch(motionBlur, on);
        Switch(colorCorrection, on);
    }

    private void Switch(Behaviour? effect, bool on)
    {
        if (effect is null) return;
        effect.Enabled = on && (effect is not ImageEffect image || CanRun(image));
    }

    private bool CanRun(ImageEffect effect) => Graphics.SupportsImageEffects && effect.Shader is { IsSupported: true };
}
