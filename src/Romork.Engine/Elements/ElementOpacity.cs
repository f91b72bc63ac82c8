using Romork.Engine.Core;

namespace Romork.Engine.Elements;

/// <summary>
/// Fades every screen-space element on its object and below it as a group, when drawn: the
/// elements' own colours stay as they are, so whatever sets them is not disturbed by the fade.
/// </summary>
public sealed class ElementOpacity : Behaviour
{
    /// <summary>0 hides the group, 1 (the default) draws it as its elements say.</summary>
    public float Opacity = 1f;

    /// <summary>The product of the enabled opacities on the element's object and its ancestors.</summary>
    public static float Of(Component element)
    {
        var opacity = 1f;
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<ElementOpacity>() is { Enabled: true } group) opacity *= Math.Clamp(group.Opacity, 0f, 1f);
        return opacity;
    }
}
