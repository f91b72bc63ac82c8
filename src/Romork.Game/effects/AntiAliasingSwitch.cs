using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Game.Effects;

/// <summary>
/// Smooths the edges of a camera's picture from a graphics quality level up, every frame, so a
/// change of the level shows at once; below it the picture goes to the screen as drawn.
/// </summary>
public class AntiAliasingSwitch : Behaviour
{
    public Camera? target;

    /// <summary>The lowest quality level that smooths the picture.</summary>
    public int fromQuality = 2;

    protected override void OnUpdate()
    {
        if (target is not null) target.AntiAliasing = Application.QualityLevel >= fromQuality;
    }
}
