using Romork.Engine.Core;

namespace Romork.Game.Effects;

/// <summary>
/// Switches one screen effect on from a graphics quality level up and off below it, every frame, as
/// <see cref="EffectController"/> does for its four; an effect that cannot run here stays off.
/// </summary>
public class QualitySwitch : Behaviour
{
    public Behaviour? effect;

    /// <summary>The lowest quality level that runs the effect.</summary>
    public int fromQuality = 2;

    protected override void OnUpdate() => EffectController.Switch(effect, Application.QualityLevel >= fromQuality, Graphics);
}
