using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Game.Sound;

namespace Romork.Game.Common;

/// <summary>Which presses a tap test takes, by platform.</summary>
public enum TapVariant
{
    /// <summary>Touches on Android and iPhone, the primary mouse button everywhere else.</summary>
    Full,
    /// <summary>Touches on every platform; the mouse never presses.</summary>
    TouchOnly,
    /// <summary>The mouse in the Windows editor, touches on every other platform.</summary>
    EditorMouse,
}

/// <summary>How a screen-space texture element detects presses in the current frame.</summary>
public static class TapTest
{
    /// <summary>True where the variant reads the primary mouse button instead of touches.</summary>
    public static bool UsesMouse(TapVariant variant, RuntimePlatform platform) => variant switch
    {
        TapVariant.Full => !platform.IsHandheld(),
        TapVariant.EditorMouse => platform == RuntimePlatform.Editor,
        _ => false,
    };

    /// <summary>
    /// Presses of the element in this frame: every touch that began inside it counts once, so two
    /// fingers landing together count twice; on the mouse path, the primary button going down inside
    /// counts once. A missing, disabled or inactive element is never pressed. A press clicks.
    /// </summary>
    public static int Presses(TextureElement? element, TapVariant variant)
    {
        if (element is null) return 0;
        var presses = Count(element, variant);
        if (presses > 0) ButtonSounds.Click(element.Engine);
        return presses;
    }

    private static int Count(TextureElement element, TapVariant variant)
    {
        var input = element.Input;
        if (UsesMouse(variant, element.Engine.Platform))
            return input.PrimaryButtonDown && element.HitTest(input.MousePosition) ? 1 : 0;
        var presses = 0;
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began && element.HitTest(touch.Position)) presses++;
        return presses;
    }
}
