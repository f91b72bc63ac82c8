using System.Globalization;
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;

namespace Romork.Game.Vehicle;

/// <summary>
/// The truck's instruments over the driving view: tachometer and speedometer dials with turning
/// needles, the driving aids' warning lights, pedal bars, the gear and a digital speed; optionally the
/// needles and texts of a 3D cab. Reads the vehicle package and writes nothing back. Sits on a child
/// of the truck, whose drivetrain it finds on its parent when it starts.
/// Offsets are pixels with y counted up from the bottom edge; the GUI itself has y down.
/// </summary>
public class DashBoard : Behaviour
{
    public enum Docking
    {
        Left = 0,
        Right = 1,
    }

    public enum Unit
    {
        Kmh = 0,
        Mph = 1,
    }

    public enum SpeedoMeterType
    {
        /// <summary>Speed of the truck's body.</summary>
        RigidBody = 0,
        /// <summary>Speed at the driven tyres.</summary>
        Wheel = 1,
    }

    /// <summary>m/s to km/h.</summary>
    private const float KmhPerMetrePerSecond = 3.6f;

    /// <summary>m/s to miles per hour.</summary>
    private const float MphPerMetrePerSecond = 2.237f;

    /// <summary>Width of a pedal bar and the step from one bar to the next, pixels.</summary>
    private const float BarWidth = 10f;
    private const float BarPitch = 12f;

    /// <summary>Side of the gear and speed labels' squares, pixels.</summary>
    private const float LabelSize = 50f;

    /// <summary>GUI depth of everything the dashboard draws.</summary>
    public int depth = 2;

    public Texture? tachoMeter;
    /// <summary>Kept for the scenes that set it; the dial is drawn whenever it has a picture.</summary>
    public bool tachoMeterDisabled;
    public Vector2 tachoMeterPosition;
    public Docking tachoMeterDocking = Docking.Left;
    /// <summary>Scale of the dial and its needle.</summary>
    public float tachoMeterDimension = 1f;
    public Texture? tachoMeterNeedle;
    /// <summary>Needle size in pixels before scaling; (0, 0) takes the picture's size on the first pass.</summary>
    public Vector2 tachoMeterNeedleSize;
    /// <summary>Needle angle at 0 rpm, degrees clockwise.</summary>
    public float tachoMeterNeedleAngle;
    private float actualtachoMeterNeedleAngle;
    /// <summary>Needle degrees per ten rpm; never below 0.</summary>
    public float RPMFactor = 3.5714f;

    public Texture? speedoMeter;
    /// <summary>Kept for the scenes that set it; the dial is drawn whenever it has a picture.</summary>
    public bool speedoMeterDisabled;
    public Vector2 speedoMeterPosition;
    public Docking speedoMeterDocking = Docking.Right;
    public float speedoMeterDimension = 1f;
    public Texture? speedoMeterNeedle;
    public Vector2 speedoMeterNeedleSize;
    /// <summary>Needle angle at standstill, degrees clockwise.</summary>
    public float speedoMeterNeedleAngle;
    private float actualspeedoMeterNeedleAngle;
    /// <summary>Needle degrees per km/h; raised to 0.5 when below.</summary>
    public float speedoMeterFactor;
    public SpeedoMeterType speedoMeterType = SpeedoMeterType.RigidBody;

    /// <summary>Unit of the digital readouts; read when the component starts.</summary>
    public Unit digitalSpeedoUnit = Unit.Kmh;
    public GuiStyle? digitalSpeedoStyle;
    public Vector2 digitalSpeedoPosition;
    public Docking digitalSpeedoDocking = Docking.Left;

    public GuiStyle? gearMonitorStyle;
    public Vector2 gearMonitorPosition;
    public Docking gearMonitorDocking = Docking.Left;

    public Texture? clutchMonitor;
    public Texture? throttleMonitor;
    public Texture? brakeMonitor;
    public Vector2 pedalsMonitorPosition;

    public Texture? ABS;
    public Texture? TCS;
    public Texture? ESP;
    public Vector2 dashboardLightsPosition;
    public Docking dashboardLightsDocking = Docking.Left;
    public float dashboardLightsDimension = 1f;

    /// <summary>Cab object with a 3D text for the speed.</summary>
    public SceneObject? digitalSpeedoOnBoard;
    /// <summary>Cab object with a 3D text for the gear.</summary>
    public SceneObject? digitalGearOnBoard;
    public SceneObject? tachoMeterNeedleOnBoard;
    public SceneObject? speedoMeterNeedleOnBoard;
    private WorldTextElement? textMeshSpeed;
    private WorldTextElement? textMeshGear;

    /// <summary>Draw the screen instruments; the cab instruments follow either way.</summary>
    public bool showGUIDashboard = true;

    /// <summary>Source of the applied pedals and of the warning lights.</summary>
    public CarController? carController;
    private Drivetrain? drivetrain;

    private Rect tachoMeterRect;
    private Rect gearRect;
    private Rect speedoRect;
    private Vector2 pivot;

    /// <summary>km/h, whatever the unit, for the needle.</summary>
    private float speedoMeterVelo;
    /// <summary>Speed in the chosen unit, for the readouts.</summary>
    private float digitalSpeedoVelo;
    private float factor = KmhPerMetrePerSecond;
    /// <summary>m/s, never negative.</summary>
    private float absVelo;
    private int sign = 1;
    private int shift;

    protected override void OnStart()
    {
        drivetrain = Object.Parent?.GetComponent<Drivetrain>();
        if (drivetrain is null) Log.Error($"DashBoard on '{Object.Path}' finds no drivetrain on its parent: the instruments stand at zero.");
        textMeshSpeed = digitalSpeedoOnBoard?.GetComponent<WorldTextElement>();
        textMeshGear = digitalGearOnBoard?.GetComponent<WorldTextElement>();
        factor = digitalSpeedoUnit == Unit.Mph ? MphPerMetrePerSecond : KmhPerMetrePerSecond;
    }

    protected override void OnGui()
    {
        var speed = drivetrain is null ? 0f : speedoMeterType == SpeedoMeterType.Wheel ? drivetrain.TyreSpeed : drivetrain.BodySpeed;
        absVelo = MathF.Abs(speed);
        speedoMeterVelo = absVelo * KmhPerMetrePerSecond;
        digitalSpeedoVelo = absVelo * factor;
        Gui.Depth = depth;

        if (RPMFactor < 0f) RPMFactor = 0f;
        if (drivetrain is not null) actualtachoMeterNeedleAngle = tachoMeterNeedleAngle + drivetrain.Rpm * (RPMFactor / 10f);
        if (speedoMeterFactor < 0.5f) speedoMeterFactor = 0.5f;
        if (drivetrain is not null) actualspeedoMeterNeedleAngle = speedoMeterVelo * speedoMeterFactor + speedoMeterNeedleAngle;

        var speedText = GameMath.RoundToInt(digitalSpeedoVelo).ToString(CultureInfo.InvariantCulture);
        var gearText = drivetrain is null ? null : GearText(drivetrain.Gear, drivetrain.Neutral);

        if (showGUIDashboard)
        {
            if (tachoMeter is not null)
            {
                tachoMeterRect = DialRect(tachoMeter, tachoMeterPosition, tachoMeterDocking, tachoMeterDimension);
                Gui.DrawTexture(tachoMeterRect, tachoMeter);
                if (tachoMeterNeedle is not null)
                    DrawNeedle(tachoMeterRect, tachoMeterNeedle, ref tachoMeterNeedleSize, tachoMeterDimension, actualtachoMeterNeedleAngle);
            }
            if (speedoMeter is not null)
            {
                var dial = DialRect(speedoMeter, speedoMeterPosition, speedoMeterDocking, speedoMeterDimension);
                Gui.DrawTexture(dial, speedoMeter);
                if (speedoMeterNeedle is not null)
                    DrawNeedle(dial, speedoMeterNeedle, ref speedoMeterNeedleSize, speedoMeterDimension, actualspeedoMeterNeedleAngle);
            }
            DrawLights();
            DrawPedals();
            if (gearText is not null)
            {
                Dock(gearMonitorDocking);
                gearRect = LabelRect(gearMonitorPosition);
                Gui.Label(gearRect, gearText, gearMonitorStyle);
                Dock(digitalSpeedoDocking);
                speedoRect = LabelRect(digitalSpeedoPosition);
                Gui.Label(speedoRect, speedText, digitalSpeedoStyle);
            }
        }

        if (textMeshSpeed is not null) textMeshSpeed.Text = speedText;
        TurnOnBoard(tachoMeterNeedleOnBoard, actualtachoMeterNeedleAngle);
        TurnOnBoard(speedoMeterNeedleOnBoard, actualspeedoMeterNeedleAngle);
        if (textMeshGear is not null && gearText is not null) textMeshGear.Text = gearText;
    }

    /// <summary>"R" below neutral, "H" in neutral, else the forward gear counted from 1.</summary>
    public static string GearText(int gear, int neutral) =>
        gear < neutral ? "R" : gear == neutral ? "H" : (gear - neutral).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The dial's rectangle. Docking right and the height measure the picture unscaled, so a scaled
    /// dial keeps its top-left corner where the unscaled one would have it.
    /// </summary>
    private Rect DialRect(Texture dial, Vector2 position, Docking docking, float dimension)
    {
        var w = Screen.Width;
        var h = Screen.Height;
        var d = docking == Docking.Right ? w - dial.Width : 0;
        return new Rect(d + position.X, h - dial.Height - position.Y + 4, dial.Width * dimension, dial.Height * dimension);
    }

    /// <summary>Draws the needle centred on the dial, turned clockwise by the angle about its centre.</summary>
    private void DrawNeedle(Rect dial, Texture needle, ref Vector2 size, float dimension, float angle)
    {
        if (size == Vector2.Zero) size = new Vector2(needle.Width, needle.Height);
        var width = size.X * dimension;
        var height = size.Y * dimension;
        var centre = dial.Center;
        var rect = new Rect(centre.X - width / 2f, centre.Y - height / 2f, width, height);
        pivot = rect.Center;
        var saved = Gui.Matrix;
        Gui.RotateAroundPivot(angle, pivot);
        Gui.DrawTexture(rect, needle);
        Gui.Matrix = saved;
    }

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
        var clutch = drivetrain?.clutch.position ?? 0f;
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
        shift = Screen.Width - 25;
    }

    private Rect LabelRect(Vector2 position) =>
        new(sign * position.X + shift, Screen.Height - position.Y - LabelSize, LabelSize, LabelSize);

    /// <summary>Turns a cab needle about its local z, keeping its other two angles.</summary>
    private static void TurnOnBoard(SceneObject? needle, float angle)
    {
        if (needle is null) return;
        var e = needle.Transform.LocalEulerAngles;
        needle.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, angle);
    }
}
