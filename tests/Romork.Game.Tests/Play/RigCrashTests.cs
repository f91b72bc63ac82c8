using System.Numerics;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Vehicle.Control;
using Romork.Vehicle.Vehicles;
using Barrier = Romork.Game.Play.Barrier;

namespace Romork.Game.Tests.Play;

/// <summary>The whole rig crashes on a forbidden object, whichever of its bodies carries the goal.</summary>
public class RigCrashTests : ClassStateTest
{
    private static HeadlessHost Shipped(int number)
    {
        var host = new HeadlessHost(new HeadlessOptions(), GameScenes.Register);
        host.Load(SceneNames.Level(number));
        return host;
    }

    /// <summary>Drives off in first (or reverse) with the throttle held until the level ends.</summary>
    private static string DriveUntilTheEnd(HeadlessHost host, bool reverse = false, int frames = 900)
    {
        HeldKeys.DriveOff(host, reverse);
        host.StepUntil(_ => LevelManager.gameEnded, frames);
        host.AssertNoExceptions();
        return LevelManager.gameEnded ? host.Component<TextElement>("HUD/GUIResults/ResultLabel").Text : "still running";
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void TheCabDrivenStraightIntoTheConesOfTheBendCrashes()
    {
        using var host = Shipped(2);
        Assert.Equal(arabacarpma.CrashReason, DriveUntilTheEnd(host));
        // The cab met the cones of the bend, long before the trailer could reach its bay.
        var truck = host.Object(LevelVehicles.TruckName).Transform.Position;
        Assert.InRange(truck.Z, 10f, 40f);
    }

    [Fact]
    public void TheCabDrivenIntoTheLoweredBarrierArmCrashes()
    {
        var level = LevelFileReader.Load(8);
        var gate = level.Barriers[0];
        using var host = Shipped(8);
        var barrier = host.Engine.Scenes.Current.Objects.Select(o => o.GetComponent<Barrier>()).First(b => b is not null)!;
        // From where the truck stands the arm is reached within its down phase: wait for the arm to fall.
        host.StepUntil(_ => barrier.State == "down", 60 * (gate.TimeUp + 2));
        Assert.Equal(arabacarpma.CrashReason, DriveUntilTheEnd(host, frames: 60 * gate.TimeDown));
        Assert.Equal("down", barrier.State);
        var front = host.Object(LevelVehicles.TruckName).Transform.TransformPoint(new Vector3(0f, 0f, 3.3f));
        Assert.True(Vector2.Distance(Flat(front), gate.Pose.Position) < 1.5f, $"the cab's front is at {front}, the arm at {gate.Pose.Position}");
    }

    [Theory]
    // The body without the goal runs into a wall: the trailer backing, or the cab driving on.
    [InlineData(GoalBody.Truck, true)]
    [InlineData(GoalBody.Trailer, false)]
    public void TheBodyWithoutTheGoalCrashesToo(GoalBody goal, bool reverse)
    {
        using var host = GameHost.StartLevel(edit: l => l with
        {
            GoalBody = goal,
            Forbidden = [new BlockDefinition("wall", new Pose(l.Truck.Position + l.Truck.Forward * (reverse ? -16f : 12f), 90f), new Vector3(0.5f, 2f, 6f))],
        });
        Assert.Equal(arabacarpma.CrashReason, DriveUntilTheEnd(host, reverse));
        var other = goal == GoalBody.Truck ? LevelVehicles.TrailerName : LevelVehicles.TruckName;
        Assert.Null(host.Object(other).GetComponent<arabacarpma>());
    }

    [Fact]
    public void ATyreRollingOntoAForbiddenKerbCrashesThoughNoBodyTouchesIt()
    {
        // Lower than the frame, across the right-hand wheels' track only.
        using var host = GameHost.StartLevel(edit: l => l with
        {
            Forbidden = [new BlockDefinition("block", new Pose(l.Truck.Position + l.Truck.Forward * 8f + new Vector2(1.05f, 0f), 0f), new Vector3(0.5f, 0.25f, 1f))],
        });
        Assert.Equal(arabacarpma.CrashReason, DriveUntilTheEnd(host));
    }

    [Fact]
    public void AWaitingTrailerOnAForbiddenKerbIsNotTheTrucksCrashUntilItIsCoupled()
    {
        var level = LevelFileReader.Load(4);
        var trailer = level.Trailer!.Pose;
        var underWheels = trailer.Position + trailer.Forward * -4f + new Vector2(trailer.Forward.Y, -trailer.Forward.X) * 1.05f;
        using var host = GameHost.StartLevel("level_4", l => l with
        {
            Forbidden = [.. l.Forbidden, new BlockDefinition("block", new Pose(underWheels, trailer.Heading), new Vector3(0.5f, 0.1f, 3f))],
        }, file: 4);
        host.Step(240);
        Assert.False(LevelManager.gameEnded);
        var standing = host.Component<Trailer>(LevelVehicles.TrailerName);
        Assert.Null(standing.Tractor);
        // Coupled where it stands (the joint keeps the offset it finds), it is the truck's trailer.
        VehicleFactory.Couple(host.Component<CarController>(LevelVehicles.TruckName), standing);
        host.Step(5);
        Assert.True(LevelManager.gameEnded);
        Assert.Equal(arabacarpma.CrashReason, host.Component<TextElement>("HUD/GUIResults/ResultLabel").Text);
    }
}
