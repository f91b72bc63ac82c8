using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Common;

namespace Romork.Game.Cameras;

/// <summary>
/// The parking view button: a tap on its own texture element switches the parking camera on or off;
/// a tap on the chase camera's button goes back to the chase view too, so that button always shows
/// its effect.
/// </summary>
public sealed class ParkingViewButton : Behaviour
{
    /// <summary>The parking camera: enabled, it draws the frame instead of the chase camera.</summary>
    public Camera? parkingCamera;

    public TextureElement? chaseButton;

    /// <summary>The button's rectangle: the camera button's size, just left of it at the top right corner (pixels, bottom left, y up).</summary>
    public static Rect Layout(int w, int h)
    {
        var side = w / 13f;
        return new Rect(w - 3 - w / 12f - side - w / 80f, h - 2 - w / 12f, side, side);
    }

    protected override void OnUpdate()
    {
        var element = GetComponent<TextureElement>();
        if (element is not null) element.PixelRect = Layout(Screen.Width, Screen.Height);
        if (parkingCamera is null) return;
        var presses = TapTest.Presses(element, TapVariant.TouchOnly);
        if (presses % 2 == 1) parkingCamera.Enabled = !parkingCamera.Enabled;
        if (parkingCamera.Enabled && TapTest.Presses(chaseButton, TapVariant.TouchOnly) > 0) parkingCamera.Enabled = false;
    }
}
