using System.Numerics;
using Romork.Game.Levels;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Levels;

/// <summary>The 26 shipped levels: each loads, and the rig can drive its solution into the goal in time.</summary>
public class LevelFilesTests
{
    /// <summary>Careful driving: 3 m/s forward, 1.2 m/s in reverse, 5 s for each change of direction.</summary>
    private static float CarefulSeconds(LevelDefinition l, RigSweep.Result r) => r.ForwardMetres / 3f + r.ReverseMetres / 1.2f + 5f * Changes(l);

    /// <summary>
    /// Brisk driving: 6 m/s forward, 1.7 m/s in reverse (6 km/h, the slowest a truck backing a trailer
    /// may be held to), 3 s for each change of direction.
    /// </summary>
    private static float BriskSeconds(LevelDefinition l, RigSweep.Result r) => r.ForwardMetres / 6f + r.ReverseMetres / 1.7f + 3f * Changes(l);

    /// <summary>Stops to change between forward and reverse, the start in reverse included.</summary>
    private static int Changes(LevelDefinition l) =>
        l.Solution.Zip(l.Solution.Skip(1)).Count(p => p.First.Reverse != p.Second.Reverse) + (l.Solution[0].Reverse ? 1 : 0);

    public static TheoryData<int> Levels => new(Enumerable.Range(1, LevelSceneBuilder.LevelCount));

    [Theory]
    [MemberData(nameof(Levels))]
    public void SolutionReachesTheGoalWithoutTouchingAnObstacle(int number)
    {
        var level = LevelFileReader.Load(number);
        Assert.Equal(number, level.Level);

        var run = RigSweep.Drive(level);
        Assert.Null(run.Fault);
        var body = level.GoalBody == GoalBody.Truck ? run.Truck : run.Trailer!.Value;
        if (level.Romorkgereklimi)
        {
            Assert.True(body.Contains(level.Goal.Pose.Position), $"the truck ends at {body.Centre}, off the king pin at {level.Goal.Pose.Position}");
            return;
        }
        // The path ends with the rig in the bay and its leading end just short of the far end's trigger,
        // which the autopilot reaches by driving on.
        Assert.Empty(BayCheck.Outside(level, run.Trailer is { } t ? [run.Truck, t] : [run.Truck]));
        var (centre, size) = LevelWorld.GoalTrigger(level);
        var trigger = level.Goal.Pose.Position + level.Goal.Pose.Forward * (centre.Z - size.Z / 2f);
        var lead = body.Corners().Max(c => Vector2.Dot(c - trigger, level.Goal.Pose.Forward));
        Assert.InRange(lead, -1.5f, 0f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ClockLeavesRoomForCarefulDrivingAndThreeStarsForBriskDriving(int number)
    {
        var level = LevelFileReader.Load(number);
        var run = RigSweep.Drive(level);
        // A gate may be down when the rig arrives: allow one down phase per gate.
        var gateWaits = level.Barriers.Sum(b => b.TimeDown);
        Assert.True(CarefulSeconds(level, run) + gateWaits < level.Time, $"careful driving needs {CarefulSeconds(level, run) + gateWaits:0} s of {level.Time} s");
        Assert.True(level.Time - BriskSeconds(level, run) - gateWaits >= level.TimeFor3Stars,
            $"brisk driving leaves {level.Time - BriskSeconds(level, run) - gateWaits:0} s, 3 stars need {level.TimeFor3Stars} s");
    }

    [Fact]
    public void SweepCatchesAnObstacleOnTheWayATightTurnAndAShortPath()
    {
        var level = LevelFileReader.Load(1);
        var cone = level.Forbidden[0] with { Pose = new Pose(level.Solution[5].Position, 0f) };
        Assert.Contains("truck meets an obstacle", RigSweep.Drive(level with { Forbidden = [.. level.Forbidden, cone] }).Fault);

        // Just behind the truck's start only the hitched trailer can meet it.
        var behind = cone with { Pose = new Pose(level.Truck.Position - level.Truck.Forward * 9f, 0f) };
        Assert.Contains("trailer meets an obstacle", RigSweep.Drive(level with { Forbidden = [.. level.Forbidden, behind] }).Fault);
        var hook = new Waypoint(level.Solution[0].Position + new System.Numerics.Vector2(3f, 0f), false);
        Assert.Contains("turn of radius", RigSweep.Drive(level with { Solution = [level.Solution[0], hook, level.Solution[1]] }).Fault);

        var short_ = RigSweep.Drive(level with { Solution = level.Solution.Take(3).ToList() });
        Assert.Null(short_.Fault);
        Assert.False(short_.Trailer!.Value.Contains(level.Goal.Pose.Position));
    }

    /// <summary>Whether the level ends backing the trailer into its bay.</summary>
    private static bool Backs(LevelDefinition l) => l.GoalBody == GoalBody.Trailer && l.Solution[^1].Reverse;

    [Fact]
    public void TheLevelsRampUpToBackingATrailerIntoTightDocks()
    {
        var levels = Enumerable.Range(1, LevelSceneBuilder.LevelCount).Select(LevelFileReader.Load).ToList();
        // The first four teach driving forward, the gears and a first bay; the first backing comes by level 6.
        Assert.DoesNotContain(levels.Take(4), Backs);
        Assert.Contains(levels.Take(6), Backs);
        var later = levels.Skip(6).Where(Backs).ToList();
        Assert.True(later.Count >= 10, $"{later.Count} later levels back the trailer");
        Assert.Contains(later, l => l.Trailer is { Attached: false });
        Assert.Contains(later, l => l.Barriers.Count > 0);
        Assert.Contains(later, l => l.Cargo is not null);
        // At an angle to the road the rig starts on.
        Assert.Contains(later, l => MathF.Abs(Vector2.Dot(l.Goal.Pose.Forward, l.Truck.Forward)) < 0.9f);
        // The last ones tight: at most a metre wider than the trailer.
        Assert.All(levels.TakeLast(2), l => Assert.InRange(l.Goal.Size.X, 0f, RigGeometry.TrailerWidth + 1f));
    }

    [Fact]
    public void TheFirstLevelRunsOnTheDefaultThirtySecondClock() => Assert.Equal(30, LevelFileReader.Load(1).Time);

    [Fact]
    public void LevelsMixParkingAndPickUpTasksAndGrowHarder()
    {
        var levels = Enumerable.Range(1, LevelSceneBuilder.LevelCount).Select(LevelFileReader.Load).ToList();
        Assert.Contains(levels, l => l.Romorkgereklimi);
        Assert.Contains(levels, l => !l.Romorkgereklimi);
        Assert.Contains(levels, l => l.Barriers.Count > 0);
        Assert.Contains(levels, l => l.Cargo is not null);
        // Harder means longer ways among more obstacles: the last third against the first third.
        static float Length(LevelDefinition l) => RigSweep.Drive(l) is var r ? r.ForwardMetres + r.ReverseMetres : 0;
        Assert.True(levels.Skip(17).Average(Length) > 1.5f * levels.Take(9).Average(Length));
        Assert.True(levels.Skip(17).Average(l => l.Forbidden.Count) > levels.Take(9).Average(l => l.Forbidden.Count));
    }
}
