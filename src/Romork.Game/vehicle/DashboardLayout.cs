using System.Numerics;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.Play;
using Romork.Game.Vehicle;

namespace Romork.Game.Vehicle;

/// <summary>
/// Where the level's instrument cluster goes on a screen of W x H pixels, in GUI pixels (y down):
/// along the bottom edge between the steering wheel's square in the lower left and the brake pedal,
/// tachometer left, speedometer right, and between them the warning lamps over the pedal bars.
/// </summary>
public readonly record struct DashboardLayout(Rect Panel, Rect Tachometer, Rect Speedometer, Vector2 LampsAt, float LampSize, float BarsCentre, float BarsBottom)
{
    /// <summary>Clearance from the neighbouring controls and the panel's rim, pixels.</summary>
    private const float Margin = 6f;
    private const float Padding = 4f;

    /// <summary>The column between the dials: three 10-pixel bars 12 apart, with a little air either side.</summary>
    private const float CentreColumn = 40f;

    public static DashboardLayout For(int w, int h)
    {
        var left = kontrolmobile.SquareFor(h).XMax + Margin;
        var brake = ButtonLayout.For(Boton.fren, w, h)!.Value;
        var right = brake.X - Margin;
        var centre = (left + right) / 2f;
        var dial = MathF.Max(0f, MathF.Min(0.3f * h, (right - left - CentreColumn - 2 * Padding) / 2f));
        var top = h - Padding - dial;
        var lamp = 0.16f * dial;
        return new DashboardLayout(
            Panel: new Rect(centre - dial - CentreColumn / 2 - Padding, top - Padding, 2 * (dial + Padding) + CentreColumn, dial + 2 * Padding),
            Tachometer: new Rect(centre - CentreColumn / 2 - dial, top, dial, dial),
            Speedometer: new Rect(centre + CentreColumn / 2, top, dial, dial),
            LampsAt: new Vector2(centre - 1.5f * lamp, top + 2f),
            LampSize: lamp,
            BarsCentre: centre,
            BarsBottom: h - Padding - 4f);
    }

    /// <summary>Centre of a dial's digital window, where the gear or the speed is written.</summary>
    public static Vector2 WindowCentre(Rect dial) =>
        dial.Center + new Vector2(0f, DashboardArt.WindowDrop * dial.Height / DashboardArt.DialSize);

    /// <summary>GUI rectangles of the three lamps, TCS, ABS and ESP.</summary>
    public Rect Lamp(int index) => new(LampsAt.X + index * LampSize, LampsAt.Y, LampSize, LampSize);

    /// <summary>The full-height rectangle of a pedal bar (0 throttle, rightmost; 1 brake; 2 clutch).</summary>
    public Rect Bar(int index, float height) => new(BarsCentre + 7f - 12f * index, BarsBottom - height, DashBoard.BarWidth, height);

    /// <summary>Writes the layout into the dashboard's offsets, which count y up from the bottom edge.</summary>
    public void ApplyTo(DashBoard dash, int w, int h)
    {
        Dial(Tachometer, dash.tachoMeter, h, out dash.tachoMeterPosition, out dash.tachoMeterDimension);
        Dial(Speedometer, dash.speedoMeter, h, out dash.speedoMeterPosition, out dash.speedoMeterDimension);
        dash.tachoMeterDocking = dash.speedoMeterDocking = DashBoard.Docking.Left;

        var lampPicture = dash.TCS?.Height ?? 64;
        dash.dashboardLightsDocking = DashBoard.Docking.Left;
        dash.dashboardLightsDimension = LampSize / lampPicture;
        dash.dashboardLightsPosition = new Vector2(LampsAt.X, h - LampSize - LampsAt.Y);

        // The throttle bar stands 10 pixels in from the right edge before the offset.
        dash.pedalsMonitorPosition = new Vector2(Bar(0, 0f).X - (w - DashBoard.BarWidth), h - BarsBottom);

        dash.gearMonitorDocking = dash.digitalSpeedoDocking = DashBoard.Docking.Left;
        dash.gearMonitorPosition = Label(WindowCentre(Tachometer), h);
        dash.digitalSpeedoPosition = Label(WindowCentre(Speedometer), h);
    }

    /// <summary>The dashboard places a dial's top by the unscaled picture height, 4 pixels lower, hence the terms.</summary>
    private static void Dial(Rect at, Engine.Resources.Texture? picture, int h, out Vector2 position, out float dimension)
    {
        var size = picture?.Height ?? DashboardArt.DialSize;
        dimension = at.Height / size;
        position = new Vector2(at.X, h - size + 4 - at.Y);
    }

    private static Vector2 Label(Vector2 centre, int h) =>
        new(centre.X - DashBoard.LabelSize / 2, h - centre.Y - DashBoard.LabelSize / 2);
}
