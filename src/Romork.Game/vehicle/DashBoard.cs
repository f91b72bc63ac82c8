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
/// of the truck, whose drivetrain it finds on its parent when it starts; without one the screen
/// instruments that need it are left out and the speed reads 0.
/// Offsets are pixels with y counted up from the bottom edge; the GUI itself has y down.
/// </summary>
public partial class DashBoard : Behaviour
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
    public const float KmhPerMetrePerSecond = 3.6f;

    /// <summary>m/s to miles per hour.</summary>
    public const float MphPerMetrePerSecond = 2.237f;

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
    /// <summary>Needle degrees per km/h, whatever the digital unit; raised to 0.5 when below.</summary>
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

    /// <summary>Source of the applied pedals and of the warning lights; none leaves the lights off and the pedal bars empty.</summary>
    public CarController? carController;
    private Drivetrain? drivetrain;

    /// <summary>km/h, whatever the unit, for the needle.</summary>
    private float speedoMeterVelo;
    /// <summary>Speed in the chosen unit, for the readouts.</summary>
    private float digitalSpeedoVelo;
    private float factor = KmhPerMetrePerSecond;
    /// <summary>m/s, never negative.</summary>
    private float absVelo;

    protected override void OnStart()
    {
        drivetrain = Object.Parent?.GetComponent<Drivetrain>();
        textMeshSpeed = digitalSpeedoOnBoard?.GetComponent<WorldTextElement>();
        textMeshGear = digitalGearOnBoard?.GetComponent<WorldTextElement>();
        factor = UnitFactor(digitalSpeedoUnit);
        // Needles rest at their zero until a drivetrain moves them.
        actualtachoMeterNeedleAngle = tachoMeterNeedleAngle;
        actualspeedoMeterNeedleAngle = speedoMeterNeedleAngle;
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

        var speedText = SpeedText(digitalSpeedoVelo);
        var gearText = drivetrain is null ? null : GearText(drivetrain.Gear, Gearbox.Neutral);

        if (showGUIDashboard) DrawScreenInstruments(speedText, gearText);

        if (textMeshSpeed is not null) textMeshSpeed.Text = speedText;
        TurnOnBoard(tachoMeterNeedleOnBoard, actualtachoMeterNeedleAngle);
        TurnOnBoard(speedoMeterNeedleOnBoard, actualspeedoMeterNeedleAngle);
        if (textMeshGear is not null && gearText is not null) textMeshGear.Text = gearText;
    }

    /// <summary>m/s to the unit of the digital readouts.</summary>
    public static float UnitFactor(Unit unit) => unit == Unit.Mph ? MphPerMetrePerSecond : KmhPerMetrePerSecond;

    /// <summary>"R" below neutral, "H" in neutral, else the forward gear counted from 1.</summary>
    public static string GearText(int gear, int neutral) =>
        gear < neutral ? "R" : gear == neutral ? "H" : (gear - neutral).ToString(CultureInfo.InvariantCulture);

    /// <summary>A speed as whole units, halves to the even neighbour.</summary>
    public static string SpeedText(float speed) => GameMath.RoundToInt(speed).ToString(CultureInfo.InvariantCulture);

    /// <summary>Turns a cab needle about its local z, keeping its other two angles.</summary>
    private static void TurnOnBoard(SceneObject? needle, float angle)
    {
        if (needle is null) return;
        var e = needle.Transform.LocalEulerAngles;
        needle.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, angle);
    }
}
