using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.Tests.Vehicle;

public class MobileCarControllerTests
{
    /// <summary>
    /// Neighbouring centres are 120 pixels apart and the buttons 100 wide, so a touch on one cannot
    /// press another, and the small offsets used in the tests stay inside the 50 pixels to the
    /// edge.
    /// </summary>
    private static readonly Vector2 Throttle = new(750, 50);
    private static readonly Vector2 Brake = new(630, 50);
    private static readonly Vector2 Handbrake = new(510, 50);
    private static readonly Vector2 GearUp = new(750, 250);
    private static readonly Vector2 GearDown = new(630, 250);
    private static readonly Vector2 Nowhere = new(100, 400);

    private static float Alpha(MobileCarController.TouchButton? b) => b!.texture!.Color.A;

    /// <summary>A tractor on flat ground with five 100-pixel buttons centred on the points above and the wheel's text.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host;
        /// <summary>
        /// Filled in by the scene callback in the constructor, like Wheel, so both are set by the
        /// time a test gets the rig.
        /// </summary>
        public MobileCarController Car = null!;
        public TextElement Wheel = null!;

        public Rig(bool withButtons = true)
        {
            Host = GameHost.Start("drive", s =>
            {
                s.CreateObject("Terrain").AddComponent<TerrainCollider>(t => t.Size = new Vector2(200, 200));
                Wheel = s.CreateObject("WheelAngle").AddComponent<TextElement>(t => t.Text = "");
                // Without buttons the array holds five nulls, so the controller's button fields
                // are null themselves, which differs from a button that has no texture.
                var buttons = withButtons
                    ? new[] { Throttle, Brake, Handbrake, GearUp, GearDown }.Select(p => Button(s, p)).ToArray()
                    : new MobileCarController.TouchButton?[5];
                Car = VehicleFactory.CreateTractor<MobileCarController>(s, new TractorSetup(), Vector3.Zero, 0f, "Truck", c =>
                {
                    (c.throttleButton, c.brakeButton, c.handbrakeButton, c.gearUpButton, c.gearDownButton) =
                        (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
                    c.volante = Wheel;
                });
            });
            // The controller has updated once without touches before a test acts, so touches
            // queued at Frame are first seen by the test's own first step.
            Host.Step();
        }

        private static MobileCarController.TouchButton Button(Scene s, Vector2 centre) => new()
        {
            texture = s.CreateObject("Button").AddComponent<TextureElement>(e => e.PixelRect = new Rect(centre.X - 50, centre.Y - 50, 100, 100)),
        };

        public int Frame => Host.Engine.Time.FrameCount;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void WithoutTouchesEveryInputIsReleasedAndTheGearStays()
    {
        using var rig = new Rig();
        rig.Host.Step();
        var c = rig.Car;
        Assert.Equal((0f, 0f, 0f, 0f, false), (c.throttleInput, c.brakeInput, c.handbrakeInput, c.clutchInput, c.startEngineInput));
        Assert.Equal(c.Drivetrain.Gear, c.targetGear);
        foreach (var b in new[] { c.throttleButton, c.brakeButton, c.handbrakeButton, c.gearUpButton, c.gearDownButton })
            Assert.Equal(MobileCarController.ReleasedAlpha, Alpha(b));
    }

    /// <summary>
    /// Steering is the angle divided by -500, so 250 gives -0.5 and -90 gives 0.18. There is no
    /// clamp: 1000 gives -2. Exponent notation must parse too.
    /// </summary>
    [Theory]
    [InlineData("250", -0.5f)]
    [InlineData("-500", 1f)]
    [InlineData("0", 0f)]
    [InlineData("-90", 0.18f)]
    // A wheel whose limit was raised passes its larger angle on unchanged.
    [InlineData("1000", -2f)]
    [InlineData("-1E3", 2f)]
    public void TheWheelTextBecomesTheSteeringByTheFixedDivisor(string text, float steering)
    {
        using var rig = new Rig();
        rig.Wheel.Text = text;
        rig.Host.Step();
        Assert.Equal(steering, rig.Car.steerInput, 5);
    }

    /// <summary>
    /// NaN and Infinity parse as floats, so a successful parse is not enough and the value must
    /// also be finite. The comma must be refused, not skipped as a group separator, which would
    /// read 12,5 as 125.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("left")]
    [InlineData("12,5")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void TextThatIsNoFiniteNumberKeepsTheLastSteering(string text)
    {
        using var rig = new Rig();
        rig.Wheel.Text = "250";
        rig.Host.Step();
        rig.Wheel.Text = text;
        rig.Host.Step();
        Assert.Equal(-0.5f, rig.Car.steerInput);
    }

    /// <summary>
    /// The rig's wheel text starts empty, so with no earlier angle to keep, the steering stays at
    /// 0.
    /// </summary>
    [Fact]
    public void UnreadableTextBeforeTheWheelsFirstWordSteersStraight()
    {
        using var rig = new Rig();
        Assert.Equal(0f, rig.Car.steerInput);
    }

    public static TheoryData<TouchPhase, float> HeldPhases => new()
    {
        { TouchPhase.Moved, 1f },
        { TouchPhase.Stationary, 1f },
        // A cancelled touch still counts in its last frame; an ended one does not.
        { TouchPhase.Cancelled, 1f },
        { TouchPhase.Ended, 0f },
    };

    [Theory]
    [MemberData(nameof(HeldPhases))]
    public void PedalsAndHandbrakeFollowEveryTouchThatHasNotEnded(TouchPhase phase, float value)
    {
        using var rig = new Rig();
        var f = rig.Frame;
        foreach (var (id, at) in new[] { (1, Throttle), (2, Brake), (3, Handbrake) })
        {
            rig.Host.Input.Touch(f, id, TouchPhase.Began, at);
            // Stationary is what a finger that sends nothing becomes.
            if (phase != TouchPhase.Stationary) rig.Host.Input.Touch(f + 1, id, phase, phase == TouchPhase.Moved ? at + new Vector2(5, 5) : at);
        }
        rig.Host.Step();
        Assert.Equal((1f, 1f, 1f), (rig.Car.throttleInput, rig.Car.brakeInput, rig.Car.handbrakeInput));
        rig.Host.Step();
        Assert.Equal((value, value, value), (rig.Car.throttleInput, rig.Car.brakeInput, rig.Car.handbrakeInput));
        var alpha = value == 1f ? MobileCarController.PressedAlpha : MobileCarController.ReleasedAlpha;
        Assert.Equal(alpha, Alpha(rig.Car.throttleButton));
        Assert.Equal(alpha, Alpha(rig.Car.handbrakeButton));
    }

    [Fact]
    public void AFingerThatSlidesOntoAPedalPressesItAndTwoOnOneCountAsOne()
    {
        using var rig = new Rig();
        rig.Host.Input.Drag(rig.Frame, [Nowhere, Nowhere, Throttle, Throttle]);
        rig.Host.Input.Hold(rig.Frame, Throttle + new Vector2(10, 0), 4);
        rig.Host.Input.Hold(rig.Frame, Brake, 4);
        rig.Host.Step(3);
        Assert.Equal((1f, 1f), (rig.Car.throttleInput, rig.Car.brakeInput));
        Assert.Equal(MobileCarController.PressedAlpha, Alpha(rig.Car.throttleButton));
    }

    [Fact]
    public void AGearButtonShiftsOncePerTapHowLongItIsHeld()
    {
        using var rig = new Rig();
        var start = rig.Car.Drivetrain.Gear;
        rig.Host.Input.Hold(rig.Frame, GearUp, 30);
        rig.Host.Step();
        Assert.Equal(start + 1, rig.Car.targetGear);
        Assert.Equal(MobileCarController.PressedAlpha, Alpha(rig.Car.gearUpButton));
        rig.Host.Step();
        // Still held: no second request, and the button shows released.
        Assert.Equal(rig.Car.Drivetrain.Gear, rig.Car.targetGear);
        Assert.Equal(MobileCarController.ReleasedAlpha, Alpha(rig.Car.gearUpButton));
        rig.Host.Step(40);
        Assert.Equal(start + 1, rig.Car.Drivetrain.Gear);
    }

    [Fact]
    public void BothGearButtonsTappedTogetherCancelOut()
    {
        using var rig = new Rig();
        rig.Host.Input.Tap(rig.Frame, GearUp);
        rig.Host.Input.Tap(rig.Frame, GearDown);
        rig.Host.Step();
        Assert.Equal(rig.Car.Drivetrain.Gear, rig.Car.targetGear);
        Assert.Equal((MobileCarController.PressedAlpha, MobileCarController.PressedAlpha), (Alpha(rig.Car.gearUpButton), Alpha(rig.Car.gearDownButton)));
    }

    /// <summary>
    /// The tractor starts at the origin with heading 0, so backing moves it towards negative z. The
    /// 40 frames give the shift time to finish before the throttle goes down.
    /// </summary>
    [Fact]
    public void GearDownFromNeutralSelectsReverseAndTheThrottleThenBacksTheTruck()
    {
        using var rig = new Rig();
        Assert.Equal(Gearbox.Neutral, rig.Car.Drivetrain.Gear);
        rig.Host.Input.Tap(rig.Frame, GearDown);
        rig.Host.Step(40);
        Assert.Equal(Gearbox.Reverse, rig.Car.Drivetrain.Gear);
        rig.Host.Input.Hold(rig.Frame, Throttle, 120);
        rig.Host.Step(120);
        Assert.True(rig.Car.Transform.Position.Z < -0.5f, $"the truck is at {rig.Car.Transform.Position}");
    }

    /// <summary>
    /// Covers both kinds of missing button: the throttle is an object without a texture, the others
    /// are null. Touches where the buttons would be must give no throttle, no gear request and no
    /// exception.
    /// </summary>
    [Fact]
    public void MissingButtonsGiveNothingAndAreNotRecoloured()
    {
        using var rig = new Rig(withButtons: false);
        rig.Car.throttleButton = new MobileCarController.TouchButton();
        rig.Host.Input.Hold(rig.Frame, Throttle, 5);
        rig.Host.Input.Tap(rig.Frame, GearUp);
        rig.Host.Step(2);
        rig.Host.AssertNoExceptions();
        Assert.Equal((0f, rig.Car.Drivetrain.Gear), (rig.Car.throttleInput, rig.Car.targetGear));
    }

    /// <summary>
    /// The starting alpha of 0.9 is replaced by PressedAlpha, not multiplied by it, while red,
    /// green and blue keep the values the scene gave them.
    /// </summary>
    [Fact]
    public void OnlyTheAlphaOfAButtonsColourChanges()
    {
        using var rig = new Rig();
        var element = rig.Car.brakeButton!.texture!;
        element.Color = new Engine.Rendering.Color(0.1f, 0.2f, 0.3f, 0.9f);
        rig.Host.Input.Hold(rig.Frame, Brake, 2);
        rig.Host.Step();
        Assert.Equal(new Engine.Rendering.Color(0.1f, 0.2f, 0.3f, MobileCarController.PressedAlpha), element.Color);
    }
}
