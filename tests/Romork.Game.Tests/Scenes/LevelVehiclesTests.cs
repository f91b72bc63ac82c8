/*
 * Checks that truck, trailer and load stand where the level file puts them, are wired to the HUD
 * controls and to the components that end the level, and respond to input. Level loads a numbered
 * level without stepping it, so each test can add an input source first and choose how long the
 * bodies settle. The key tests change a HeldKeys set between steps, and VirtualFingers turns it
 * into touches on the HUD, so a change takes effect only when the host is stepped.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Physics;
using Romork.Engine.Rendering;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;

namespace Romork.Game.Tests.Scenes;

public class LevelVehiclesTests : ClassStateTest
{
    private static HeadlessHost Level(int number)
    {
        var host = new HeadlessHost(new HeadlessOptions(), GameScenes.Register);
        host.Load(SceneNames.Level(number));
        return host;
    }

    /// <summary>
    /// Drops the height so that world positions can be compared with the level's flat coordinates,
    /// whose second component is the world's z.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Theory]
    // Parking with the trailer hitched, picking up a waiting trailer, and a load on the deck.
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void TheTruckTrailerAndLoadStandWhereTheLevelPutsThemWiredToTheControlsAndTriggers(int number)
    {
        var level = LevelFileReader.Load(number);
        using var host = Level(number);
        // Lets the bodies settle before they are measured; the gameEnded check then shows that
        // settling alone neither wins nor fails the level.
        host.Step(90);
        host.AssertNoExceptions();
        Assert.False(LevelManager.gameEnded);

        var truck = host.Component<MobileCarController>(LevelVehicles.TruckName);
        Assert.Null(truck.Object.Parent);
        Assert.Same(host.Component<TextureElement>("HUD/GUIGameControls/Throttle"), truck.throttleButton!.texture);
        Assert.Same(host.Component<TextureElement>("HUD/GUIGameControls/GearDown"), truck.gearDownButton!.texture);
        Assert.Same(host.Component<kontrolmobile>("HUD/GUIGameControls/SteeringWheel").kol, truck.volante);

        // The solution path is drawn for the rear axle from the footprint's rear axle.
        var axle = truck.Transform.TransformPoint(new Vector3(0, 0, truck.RearAxle!.leftWheel!.Transform.LocalPosition.Z));
        // The level's position plus TruckRearAxle along its forward direction gives the middle of
        // the rear axle, the same point as the one taken from the wheel's local z above.
        var expected = level.Truck.Position + level.Truck.Forward * RigGeometry.TruckRearAxle;
        Assert.True(Vector2.Distance(expected, Flat(axle)) < 0.05f, $"rear axle at {axle}, the level draws it at {expected}");

        var trailer = host.Component<Trailer>(LevelVehicles.TrailerName);
        // A hitched trailer is the one truck.trailer refers to, and the truck then has no
        // TrailerHitch; for a waiting trailer both conditions are reversed.
        Assert.Equal(level.Trailer!.Attached, truck.trailer == trailer);
        Assert.Equal(!level.Trailer.Attached, truck.GetComponent<TrailerHitch>() is not null);
        if (!level.Trailer.Attached)
        {
            // A waiting trailer must have its king pin where the level's pose puts it, since that
            // is the point the truck has to reach, and it stands on its landing gear.
            var pin = Flat(trailer.Transform.TransformPoint(trailer.kingpin));
            Assert.True(Vector2.Distance(RigGeometry.KingPinOf(level.Trailer.Pose), pin) < 0.05f);
            Assert.True(trailer.landingGear!.ActiveSelf);
        }

        // Only the body that the goal judges may carry arabacarpma. Choosing the two bodies by
        // GoalBody lets the same assertions serve both kinds of level.
        var goal = level.GoalBody == GoalBody.Truck ? truck.Object : trailer.Object;
        var other = level.GoalBody == GoalBody.Truck ? trailer.Object : truck.Object;
        Assert.NotNull(goal.GetComponent<arabacarpma>()?.levelManager);
        Assert.Null(other.GetComponent<arabacarpma>());
        // Both bodies crash; only the one without arabacarpma reports its own collisions.
        Assert.False(goal.GetComponent<RigCrashReporter>()!.collisions);
        Assert.True(other.GetComponent<RigCrashReporter>()!.collisions);

        var cargo = host.Engine.Scenes.Current.Find(LevelVehicles.CargoName);
        Assert.Equal(level.Cargo is not null, cargo is not null);
        if (cargo is not null)
        {
            Assert.NotNull(cargo.GetComponent<k_yeredustu>()?.levelManager);
            // Resting on the deck: above the trailer's king pin, between it and the axles.
            var onDeck = trailer.Transform.InverseTransformPoint(cargo.Transform.Position);
            // The position is in the trailer's own axes, so these ranges hold whichever way the
            // trailer faces. A load 1.5 high may sit between 0.4 and 1.9 up.
            Assert.InRange(onDeck.Y, 0.4f, 0.4f + level.Cargo!.Size.Y);
            Assert.InRange(onDeck.Z, -9f, -2f);
        }

        // One model per physics wheel, each with a mesh to draw.
        foreach (var body in new[] { truck.Object, trailer.Object })
        {
            var wheels = body.GetComponentsInChildren<SuspensionWheel>();
            var models = body.GetComponentsInChildren<wheelnew>();
            Assert.Equal(wheels.Count, models.Count);
            // Equal counts would still pass if two models followed the same wheel; equal sets as
            // well mean that each wheel has exactly one model.
            Assert.Equal(wheels.ToHashSet(), models.Select(m => m.CorrespondingCollider!).ToHashSet());
            Assert.All(models, m => Assert.NotEmpty(m.Object.GetComponentsInChildren<MeshRenderer>()));
        }
        Assert.True(truck.Object.GetComponentsInChildren<MeshRenderer>().Count > 10);
    }

    [Fact]
    public void KeysActAsFingersOnTheControlsThatDriveTheTruck()
    {
        var keys = new HeldKeys();
        using var host = Level(1);
        host.Engine.Input.Sources.Add(new VirtualFingers(host.Engine, keys));
        // The start position is read after these steps, so movement from settling isn't mistaken
        // for driving.
        host.Step(65);
        var truck = host.Component<MobileCarController>(LevelVehicles.TruckName);
        var start = truck.Transform.Position;

        // E is held briefly and released to ask for one gear change, and the 40 steps that follow
        // let the gearbox reach first before the throttle is pressed.
        keys.Down.Add(Key.E);
        host.Step(2);
        keys.Down.Clear();
        host.Step(40);
        Assert.Equal(Gearbox.First, truck.Drivetrain.Gear);

        keys.Down.UnionWith([Key.W, Key.D]);
        host.Step(120);
        Assert.Equal(1f, truck.throttleInput);
        // D circles the finger clockwise: the wheel turns negative and the truck steers right.
        Assert.True(host.Component<kontrolmobile>("HUD/GUIGameControls/SteeringWheel").angle < -100f);
        Assert.True(truck.steerInput > 0.2f);
        Assert.True(truck.Transform.Forward.X > 0.02f, $"the truck faces {truck.Transform.Forward}, not to the right of +z");
        // Projects the distance travelled onto the truck's forward direction, so rolling backwards
        // gives a negative number and fails.
        Assert.True(Vector3.Dot(truck.Transform.Position - start, truck.Transform.Forward) > 1f);

        keys.Down.Clear();
        // W and D are released in the same moment, so the throttle must fall to 0 within the two
        // steps in which brake and handbrake reach 1.
        keys.Down.UnionWith([Key.S, Key.Space]);
        host.Step(2);
        Assert.Equal((0f, 1f, 1f), (truck.throttleInput, truck.brakeInput, truck.handbrakeInput));
        Assert.Equal(1, elfreni.durum);
        host.AssertNoExceptions();
    }

    [Fact]
    public void EscapeTapsThePauseButton()
    {
        var keys = new HeldKeys();
        using var host = Level(1);
        host.Engine.Input.Sources.Add(new VirtualFingers(host.Engine, keys));
        host.Step();
        keys.Down.Add(Key.Escape);
        host.Step(2);
        // A time scale of 0 shows that the tap reached the pause button and stopped the game's
        // time.
        Assert.Equal(0f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheLoadThatSlidesOffOntoTheGroundFailsTheLevel()
    {
        using var host = Level(10);
        host.Step(30);
        var cargo = host.Engine.Scenes.Current.Find(LevelVehicles.CargoName)!;
        // Gives the load a sideways speed instead of moving it, so the physics carries it over the
        // deck's edge and onto the ground within the next 120 steps.
        cargo.GetComponent<RigidBody>()!.Velocity = cargo.Transform.Right * 6f;
        host.Step(120);
        Assert.True(LevelManager.gameEnded);
        // The text tells this failure from a crash, which would also have set gameEnded.
        Assert.Equal(k_yeredustu.CargoReason, host.Component<TextElement>("HUD/GUIResults/ResultLabel").Text);
    }
}
