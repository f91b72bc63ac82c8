using System.Numerics;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;

namespace Romork.Game.Vehicle;

public partial class DashBoard
{
    /// <summary>Width of a pedal bar, pixels; bars stand 12 pixels apart from the right edge leftwards.</summary>
    public const float BarWidth = 10f;
    private const float BarPitch = 12f;

    /// <summary>Side of the gear and speed labels' squares, pixels.</summary>
    public const float LabelSize = 50f;

    /// <summary>x origin of a label docked right, pixels left of the right edge.</summary>
    private const int LabelRightInset = 25;

    private int sign = 1;
    private int shift;

    /// <summary>The gear label and the digital speed need the drivetrain, so a null gear text leaves both out.</summary>
    private void DrawScreenInstruments(string speedText, string? gearText)
    {
        DrawDial(tachoMeter, tachoMeterPosition, tachoMeterDocking, tachoMeterDimension, tachoMeterNeedle, ref tachoMeterNeedleSize, actualtachoMeterNeedleAngle);
        DrawDial(speedoMeter, speedoMeterPosition, speedoMeterDocking, speedoMeterDimension, speedoMeterNeedle, ref speedoMeterNeedleSize, actualspeedoMeterNeedleAngle);
        DrawLights();
        DrawPedals();
        if (gearText is null) return;
        Dock(gearMonitorDocking);
        Gui.Label(LabelRect(gearMonitorPosition), gearText, gearMonitorStyle);
        Dock(digitalSpeedoDocking);
        Gui.Label(LabelRect(digitalSpeedoPosition), speedText, digitalSpeedoStyle);
    }

    /// <summary>A dial and, when it has a picture, its needle; nothing without a dial picture.</summary>
    private void DrawDial(Texture? dial, Vector2 position, Docking docking, float dimension, Texture? needle, ref Vector2 needleSize, float angle)
    {
        if (dial is null) return;
        var rect = DialRect(dial, position, docking, dimension);
        Gui.DrawTexture(rect, dial);
        if (needle is not null) DrawNeedle(rect, needle, ref needleSize, dimension, angle);
    }

    /// <summary>
    /// The dial's rectangle. Docking right and the height measure the picture unscaled, so a scaled
    /// dial keeps its top-left corner where the unscaled one would have it.
    /// </summary>
    private Rect DialRect(Texture dial, Vector2 position, Docking docking, float dimension)
    {
        var d = docking == Docking.Right ? Screen.Width - dial.Width : 0;
        return new Rect(d + position.X, Screen.Height - dial.Height - position.Y + 4, dial.Width * dimension, dial.Height * dimension);
    }

    /// <summary>Draws the needle centred on the dial, turned clockwise by the angle about its centre.</summary>
    private void DrawNeedle(Rect dial, Texture needle, ref Vector2 size, float dimension, float angle)
    {
        if (size == Vector2.Zero) size = new Vector2(needle.Width, needle.Height);
        var width = size.X * dimension;
        var height = size.Y * dimension;
        var centre = dial.Center;
        var rect = new Rect(centre.X - width / 2f, centre.Y - height / 2f, width, height);
        var saved = Gui.Matrix;
        Gui.RotateAroundPivot(angle, rect.Center);
        Gui.DrawTexture(rect, needle);
        Gui.Matrix = saved;
    }

    /// <summary>TCS, ABS and ESP side by side, each while its aid acts; spacing follows the TCS and ABS pictures.</summary>
    private void DrawLights()
    {
        if (carController is null) return;
        var s = dashboardLightsDimension;
        var tcsWidth = TCS?.Width ?? 0;
        var absWidth = ABS?.Width ?? 0;
        sign = 1;
        shift = 0;
        if (dashboardLightsDocking == Docking.Right)
        {
            sign = -1;
            shift = GameMath.RoundToInt(Screen.Width - s * 3 * tcsWidth);
        }
        var x0 = sign * dashboardLightsPosition.X + shift;
        if (carController.TractionControlActive) DrawLight(TCS, x0);
        if (carController.AntiLockActive) DrawLight(ABS, x0 + tcsWidth * s);
        if (carController.StabilityControlActive) DrawLight(ESP, x0 + tcsWidth * s + absWidth * s);
    }

    private void DrawLight(Texture? light, float x)
    {
        if (light is null) return;
        var s = dashboardLightsDimension;
        Gui.DrawTexture(new Rect(x, Screen.Height - light.Height * s - dashboardLightsPosition.Y, light.Width * s, light.Height * s), light);
    }

    private void DrawPedals()
    {
        var throttle = carController?.AppliedThrottle ?? 0f;
        var brake = carController?.AppliedBrake ?? 0f;
        // An open clutch (or none) shows a full bar: the pedal is all the way down.
        var clutch = drivetrain?.clutch?.position ?? 0f;
        DrawBar(throttleMonitor, 0, throttle);
        DrawBar(brakeMonitor, 1, brake);
        DrawBar(clutchMonitor, 2, 1f - clutch);
    }

    /// <summary>A bar whose bottom edge stays put and which grows upwards by value times its picture's height.</summary>
    /// <param name="slot">0 for the rightmost bar, counting leftwards</param>
    private void DrawBar(Texture? bar, int slot, float value)
    {
        if (bar is null) return;
        var x = Screen.Width - BarWidth - slot * BarPitch + pedalsMonitorPosition.X;
        Gui.DrawTexture(new Rect(x, Screen.Height - pedalsMonitorPosition.Y, BarWidth, -(value * bar.Height)), bar);
    }

    private void Dock(Docking docking)
    {
        sign = 1;
        shift = 0;
        if (docking != Docking.Right) return;
        sign = -1;
        shift = Screen.Width - LabelRightInset;
    }

    private Rect LabelRect(Vector2 position) =>
        new(sign * position.X + shift, Screen.Height - position.Y - LabelSize, LabelSize, LabelSize);
}
