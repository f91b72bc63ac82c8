/*
 * Pins down how DashBoard turns drivetrain state into GUI draw commands and into cab objects'
 * rotations and texts. A test starts a rig whose callback sets the dashboard's fields, writes
 * engine, speed, gear or aid values, and only then asks for a pass, so those values are in place
 * when the instruments are drawn. Expected rectangles are worked out by hand for a 1280 by 720
 * screen with y running down. Pictures are recognised by reference and labels by their order, gear
 * first and speed second.
 */
using System.Numerics;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;
using Romork.Game.Vehicle;
using Romork.Game.Tests.Support;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;

namespace Romork.Game.Tests.Vehicle;

public class DashBoardTests
{
    /// <summary>
    /// The dial and needle pictures differ in size, so an expected rectangle also shows whose width
    /// and height were used.
    /// </summary>
    private static readonly Texture Tacho = DashRig.Picture("tacho", 200, 160);
    private static readonly Texture Speedo = DashRig.Picture("speedo", 180, 180);
    private static readonly Texture Needle = DashRig.Picture("needle", 20, 120);
    private static readonly Texture SpeedoNeedle = DashRig.Picture("speedoNeedle", 16, 100);

    /// <summary>
    /// Fails on no match as well as on two, so each lookup also proves that the picture was drawn
    /// exactly once in the pass.
    /// </summary>
    private static GuiDrawCommand Drawn(IReadOnlyList<GuiDrawCommand> pass, Texture picture) =>
        Assert.Single(pass, c => ReferenceEquals(c.Texture, picture));

    private static string[] Labels(IReadOnlyList<GuiDrawCommand> pass) =>
        pass.Where(c => c.Kind == GuiDrawKind.Label).Select(c => c.Text!).ToArray();

    private static void Gauges(DashBoard d)
    {
        d.tachoMeter = Tacho;
        d.tachoMeterNeedle = Needle;
        d.speedoMeter = Speedo;
        d.speedoMeterNeedle = SpeedoNeedle;
    }

    /// <summary>
    /// The tacho turns rpm × RPMFactor / 10 degrees: 600 × 0.9 / 10 = 54. The speedo turns km/h ×
    /// 0.5 whatever the digital unit: 10 m/s is 36 km/h, hence 18 degrees, while the text reads 22
    /// mph.
    /// </summary>
    public static TheoryData<string, float, float, float, float, DashBoard.Unit, DashBoard.SpeedoMeterType, float, float, string> Readings => new()
    {
        // name, rpm, body m/s, tyre m/s, RPMFactor, unit, type, expected tacho and speedo degrees past their zero, digital text
        { "defaults: 0.35714 degrees per rpm", 1000f, 0f, 0f, 3.5714f, DashBoard.Unit.Kmh, DashBoard.SpeedoMeterType.RigidBody, 357.14f, 0f, "0" },
        { "factor 0 raised to 0.5 at 100 km/h", 600f, 100f / 3.6f, 0f, 0.9f, DashBoard.Unit.Kmh, DashBoard.SpeedoMeterType.RigidBody, 54f, 50f, "100" },
        { "mph read-out, km/h needle", 0f, 10f, 0f, 0.9f, DashBoard.Unit.Mph, DashBoard.SpeedoMeterType.RigidBody, 0f, 18f, "22" },
        { "reversing reads as forwards", 0f, -3f, 0f, 0.9f, DashBoard.Unit.Kmh, DashBoard.SpeedoMeterType.RigidBody, 0f, 5.4f, "11" },
        { "wheel speed when asked for", 0f, 5f, 8f, 0.9f, DashBoard.Unit.Kmh, DashBoard.SpeedoMeterType.Wheel, 0f, 14.4f, "29" },
        { "negative RPMFactor stops the needle", 2000f, 0f, 0f, -1f, DashBoard.Unit.Kmh, DashBoard.SpeedoMeterType.RigidBody, 0f, 0f, "0" },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void NeedlesAndDigitalSpeedFollowTheDrivetrain(string name, float rpm, float body, float tyre, float rpmFactor,
        DashBoard.Unit unit, DashBoard.SpeedoMeterType type, float tachoPast, float speedoPast, string digital)
    {
        using var rig = DashRig.Start(d =>
        {
            Gauges(d);
            d.tachoMeterNeedleAngle = -135f;
            d.speedoMeterNeedleAngle = -120f;
            d.RPMFactor = rpmFactor;
            d.digitalSpeedoUnit = unit;
            d.speedoMeterType = type;
        });
        rig.Drivetrain.engine.Rpm = rpm;
        rig.Drivetrain.BodySpeed = body;
        rig.Drivetrain.TyreSpeed = tyre;
        var pass = rig.Pass();

        Assert.True(Math.Abs(DashRig.AngleBetween(Drawn(pass, Needle).RotationDegrees, -135f + tachoPast)) < 0.01f, name);
        Assert.True(Math.Abs(DashRig.AngleBetween(Drawn(pass, SpeedoNeedle).RotationDegrees, -120f + speedoPast)) < 0.01f, name);
        Assert.Equal(digital, Labels(pass)[1]);
        // No row sets this factor, yet the speedo angles above rest on it being 0.5 once the pass
        // has run.
        Assert.Equal(0.5f, rig.Dash.speedoMeterFactor);
        // A negative factor is written back as 0, which is why 2000 rpm leaves the needle at its
        // starting angle in the last row.
        Assert.Equal(Math.Max(0f, rpmFactor), rig.Dash.RPMFactor);
        Assert.All(pass, c => Assert.Equal(2, c.Depth));
        rig.Host.AssertNoExceptions();
    }

    /// <summary>
    /// The values ending in .5 are exact in a float, so they are true ties: 12.5 goes down to 12
    /// and 13.5 up to 14. The other two show ordinary rounding to the nearest.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    [InlineData(22.37f, "22")]
    [InlineData(0.5f, "0")]
    [InlineData(99.51f, "100")]
    public void DigitalSpeedRoundsHalvesToTheEvenNeighbour(float speed, string text) =>
        Assert.Equal(text, DashBoard.SpeedText(speed));

    /// <summary>
    /// Forward gears are numbered one below their gearbox index, so index 4 reads "3"; the
    /// two-digit row guards against a label limited to one character.
    /// </summary>
    [Theory]
    [InlineData(Gearbox.Reverse, "R")]
    [InlineData(Gearbox.Neutral, "H")]
    [InlineData(Gearbox.First, "1")]
    [InlineData(4, "3")]
    [InlineData(11, "10")]
    public void GearLabelShowsReverseNeutralOrTheForwardGear(int gear, string text)
    {
        using var rig = DashRig.Start();
        rig.Drivetrain.gearbox.Engage(gear);
        Assert.Equal(text, Labels(rig.Pass())[0]);
    }

    [Fact]
    public void DialsDockAndScaleAndNeedlesTurnAboutTheDialCentre()
    {
        using var rig = DashRig.Start(d =>
        {
            Gauges(d);
            d.tachoMeterPosition = new Vector2(30f, 20f);
            d.tachoMeterDimension = 0.5f;
            d.speedoMeterPosition = new Vector2(-40f, 10f);
            d.speedoMeterNeedleSize = new Vector2(10f, 80f);
            // With rpm at 0 the dial adds nothing, so the needle's whole rotation is this quarter
            // turn.
            d.tachoMeterNeedleAngle = 90f;
        });
        rig.Drivetrain.engine.Rpm = 0f;
        var pass = rig.Pass();

        // x from the left edge; the top from the unscaled height: 720 − 160 − 20 + 4.
        var tacho = Drawn(pass, Tacho).Rect;
        Assert.Equal(new Rect(30f, 544f, 100f, 80f), tacho);
        // Docked right: the picture's width in from the right edge.
        var speedo = Drawn(pass, Speedo).Rect;
        // The position is added to the docked x, so −40 moves the dial inwards to 1060.
        // Right-docked lights and labels subtract theirs instead, and need a positive value for
        // the same effect.
        Assert.Equal(new Rect(1280f - 180f - 40f, 720f - 180f - 10f + 4f, 180f, 180f), speedo);

        var needle = Drawn(pass, Needle);
        // The 20 by 120 needle takes the dial's 0.5 scale, becoming 10 by 60, and is centred on
        // the dial at (80, 584), which puts its corner at (75, 554).
        Assert.Equal(new Rect(tacho.Center.X - 5f, tacho.Center.Y - 30f, 10f, 60f), needle.Rect);
        // The test leaves the size unset, so it comes from the picture, and the field holds the
        // unscaled size.
        Assert.Equal(new Vector2(20f, 120f), rig.Dash.tachoMeterNeedleSize);
        // A quarter turn clockwise about the dial's centre lays the needle flat across it.
        var turned = needle.ScreenRect;
        Assert.Equal(tacho.Center.X, turned.Center.X, 3);
        Assert.Equal(tacho.Center.Y, turned.Center.Y, 3);
        // The needle's 60-pixel length has become the width of its bounds on screen.
        Assert.Equal(60f, turned.Width, 3);
        // A size set by the scene is kept.
        var speedoNeedle = Drawn(pass, SpeedoNeedle).Rect;
        Assert.Equal((10f, 80f), (speedoNeedle.Width, speedoNeedle.Height));
    }

    public static TheoryData<bool, bool, bool> AidCombinations => new()
    {
        { true, false, false },
        { false, true, false },
        { false, false, true },
        { true, true, true },
        { false, false, false },
    };

    /// <summary>
    /// A light keeps its slot when the others are dark: ABS alone still stands at 1174 + 32 = 1206,
    /// and ESP at 1206 + 40 = 1246.
    /// </summary>
    [Theory]
    [MemberData(nameof(AidCombinations))]
    public void WarningLightsShowWhileTheirAidActs(bool traction, bool antiLock, bool stability)
    {
        var tcs = DashRig.Picture("tcs", 32, 32);
        var abs = DashRig.Picture("abs", 40, 32);
        var esp = DashRig.Picture("esp", 32, 32);
        using var rig = DashRig.Start(d =>
        {
            (d.TCS, d.ABS, d.ESP) = (tcs, abs, esp);
            d.dashboardLightsDocking = DashBoard.Docking.Right;
            d.dashboardLightsPosition = new Vector2(10f, 6f);
        });
        var aids = rig.Truck.aids;
        // Each call feeds its aid a plain case for stepping in: full wheelspin, a locked wheel, or
        // a yaw rate of 1 with the steering straight. They must precede the pass, which reads the
        // result.
        if (traction) aids.Traction(1f, drivenSlip: 1f, dt: 0.02f);
        if (antiLock) aids.AntiLock(1000f, slipRatio: -1f, bodySpeed: 10f);
        if (stability) aids.Stability(speed: 10f, steerAngleDegrees: 0f, wheelbase: 3.8f, yawRate: 1f, grip: 1f);
        var pass = rig.Pass();

        // Docked right on 1280 with 32-pixel TCS: shift 1280 − 96 = 1184, sign −1, so TCS stands at 1174.
        var expected = new List<(Texture, Rect)>();
        if (traction) expected.Add((tcs, new Rect(1174f, 720f - 32f - 6f, 32f, 32f)));
        if (antiLock) expected.Add((abs, new Rect(1206f, 720f - 32f - 6f, 40f, 32f)));
        if (stability) expected.Add((esp, new Rect(1246f, 720f - 32f - 6f, 32f, 32f)));
        // The comparison is ordered, so the lights must be drawn as TCS, ABS, ESP; with no aid
        // acting the list must be empty.
        Assert.Equal(expected, pass.Where(c => c.Kind == GuiDrawKind.Texture).Select(c => (c.Texture!, c.Rect)));
    }

    [Fact]
    public void LightsStayOffWithoutAControllerAndAMissingPictureLeavesTheOthersInPlace()
    {
        var tcs = DashRig.Picture("tcs", 32, 32);
        var esp = DashRig.Picture("esp", 32, 32);
        using var rig = DashRig.Start(d => (d.TCS, d.ESP, d.dashboardLightsDimension) = (tcs, esp, 2f));
        var aids = rig.Truck.aids;
        aids.Traction(1f, 1f, 0.02f);
        aids.AntiLock(1000f, -1f, 10f);
        aids.Stability(10f, 0f, 3.8f, 1f, 1f);
        var pass = rig.Pass();
        // No ABS picture: its slot is 0 wide, so ESP follows TCS directly.
        Assert.Equal([new Rect(0f, 720f - 64f, 64f, 64f), new Rect(64f, 720f - 64f, 64f, 64f)],
            pass.Where(c => c.Kind == GuiDrawKind.Texture).Select(c => c.Rect));

        // The pass above showed both lights lit on this same rig, so their absence now comes from
        // the missing controller.
        rig.Dash.carController = null;
        Assert.DoesNotContain(rig.Pass(), c => c.Kind == GuiDrawKind.Texture);
    }

    [Fact]
    public void PedalBarsGrowUpFromTheirBottomEdgeByTheAppliedPedals()
    {
        var throttle = DashRig.Picture("throttle", 10, 64);
        var brake = DashRig.Picture("brake", 10, 64);
        var clutch = DashRig.Picture("clutch", 10, 48);
        using var rig = DashRig.Start(d =>
        {
            (d.throttleMonitor, d.brakeMonitor, d.clutchMonitor) = (throttle, brake, clutch);
            d.pedalsMonitorPosition = new Vector2(-100f, 20f);
        }, frozen: false, script: _ => new DriverCommand(Throttle: 0.5f, Brake: 0.25f));
        // The pedals come from the script here, so frames must run before the truck applies them;
        // the applied values are asserted first because the bar heights derive from them.
        rig.Host.Step(60);
        var pass = rig.Pass();

        Assert.Equal(0.5f, rig.Truck.AppliedThrottle);
        Assert.Equal(0.25f, rig.Truck.AppliedBrake);
        Assert.Equal(Gearbox.Neutral, rig.Drivetrain.Gear);
        // The rectangle starts at the bottom edge, 720 − 20 = 700, and its negative height makes
        // it grow upwards: 64 × 0.5 = 32. Neighbouring bars stand 12 pixels apart.
        Assert.Equal(new Rect(1280f - 10f - 100f, 700f, 10f, -32f), Drawn(pass, throttle).Rect);
        Assert.Equal(new Rect(1280f - 22f - 100f, 700f, 10f, -16f), Drawn(pass, brake).Rect);
        // In neutral the clutch is open: the clutch bar stands full.
        Assert.Equal(new Rect(1280f - 34f - 100f, 700f, 10f, -48f), Drawn(pass, clutch).Rect);
    }

    /// <summary>
    /// The bar shows how far the clutch is open, 1 − position: 64 × (1 − 0.75) = 16, negative
    /// because it grows upwards.
    /// </summary>
    [Fact]
    public void AnEngagedClutchEmptiesItsBar()
    {
        var clutch = DashRig.Picture("clutch", 10, 64);
        using var rig = DashRig.Start(d => d.clutchMonitor = clutch);
        rig.Drivetrain.clutch.position = 0.75f;
        Assert.Equal(-16f, Drawn(rig.Pass(), clutch).Rect.Height);
    }

    [Fact]
    public void LabelsDockLikeTheOtherInstruments()
    {
        using var rig = DashRig.Start(d =>
        {
            d.gearMonitorPosition = new Vector2(100f, 30f);
            d.gearMonitorDocking = DashBoard.Docking.Right;
            d.digitalSpeedoPosition = new Vector2(200f, 40f);
        });
        var labels = rig.Pass().Where(c => c.Kind == GuiDrawKind.Label).Select(c => c.Rect).ToArray();
        // Docked right, a label is set in by half its 50-pixel width, not all of it: 1280 − 25 −
        // 100 = 1155. Docked left, x is the position itself.
        Assert.Equal([new Rect(1280f - 25f - 100f, 720f - 30f - 50f, 50f, 50f), new Rect(200f, 720f - 40f - 50f, 50f, 50f)], labels);
    }

    [Fact]
    public void CabInstrumentsFollowEvenWithTheScreenInstrumentsHidden()
    {
        using var rig = DashRig.Start(d =>
        {
            Gauges(d);
            d.showGUIDashboard = false;
            d.RPMFactor = 1f;
            d.speedoMeterFactor = 2f;
        });
        // Before the first frame, so the dashboard finds the text elements when it starts.
        var d = rig.Dash;
        var scene = d.Object.Scene;
        d.tachoMeterNeedleOnBoard = scene.CreateObject("cabTacho");
        // Nonzero x and y angles let the test prove that the needle's update changes z alone.
        d.tachoMeterNeedleOnBoard.Transform.LocalEulerAngles = new Vector3(20f, 30f, 0f);
        d.speedoMeterNeedleOnBoard = scene.CreateObject("cabSpeedo");
        d.digitalSpeedoOnBoard = scene.CreateObject("cabSpeed");
        d.digitalSpeedoOnBoard.AddComponent<WorldTextElement>();
        d.digitalGearOnBoard = scene.CreateObject("cabGear");
        d.digitalGearOnBoard.AddComponent<WorldTextElement>();
        rig.Drivetrain.engine.Rpm = 800f;
        rig.Drivetrain.BodySpeed = 5f;
        rig.Drivetrain.gearbox.Engage(Gearbox.Reverse);
        var pass = rig.Pass();

        Assert.Empty(pass);
        var tacho = rig.Dash.tachoMeterNeedleOnBoard!.Transform.LocalEulerAngles;
        Assert.Equal(20f, tacho.X, 2);
        Assert.Equal(30f, tacho.Y, 2);
        // 800 rpm × 1 / 10 gives 80 degrees; the speedo below gets 5 m/s = 18 km/h, times its
        // factor 2, which is 36.
        Assert.Equal(80f, tacho.Z, 2);
        Assert.Equal(36f, rig.Dash.speedoMeterNeedleOnBoard!.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal("18", rig.Dash.digitalSpeedoOnBoard!.GetComponent<WorldTextElement>()!.Text);
        Assert.Equal("R", rig.Dash.digitalGearOnBoard!.GetComponent<WorldTextElement>()!.Text);
    }
}
