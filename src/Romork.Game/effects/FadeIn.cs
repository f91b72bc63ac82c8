using Romork.Engine.Core;
using Romork.Engine.Elements;

namespace Romork.Game.Effects;

/// <summary>
/// Eases a group of elements in each time its object is switched on: the group's opacity rises
/// from 0 to 1 over <see cref="seconds"/> of real time, while every element stands at its final
/// place from the first frame (a press lands on a button whether or not it has faded in).
/// </summary>
public class FadeIn : Behaviour
{
    public const float DefaultSeconds = 0.3f;

    public float seconds = DefaultSeconds;

    /// <summary>The opacity of the group that fades; set by the scene.</summary>
    public ElementOpacity? group;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        if (group is not null) group.Opacity = 0f;
    }

    protected override void OnUpdate()
    {
        if (group is null) return;
        _elapsed += Time.UnscaledDeltaTime;
        var t = seconds > 0f ? Math.Clamp(_elapsed / seconds, 0f, 1f) : 1f;
        // Ease out: quick at first, settling gently.
        group.Opacity = 1f - (1f - t) * (1f - t);
    }
}
