using System.Numerics;
using Romork.Engine.Hosting;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Vehicle;

/// <summary>A hitched trailer wanders when it is backed straight and left alone, and holds its line when steered.</summary>
public class TrailerBackingTests : ClassStateTest
{
    private const float Run = 30f;

    /// <summary>An empty yard with the rig hitched and straight, and a straight path of the trailer's axles along +z or −z.</summary>
    private static (HeadlessHost Host, Autopilot Pilot) Yard(int seed, bool reverse, bool steer)
    {
        LevelDefinition? edited = null;
        var host = GameHost.StartLevel(edit: l =>
        {
            var start = l.Truck.Position + l.Truck.Forward * RigGeometry.TruckRearAxle;
            var way = reverse ? -1f : 1f;
            edited = l with
            {
                Level = seed,
                Time = 600,
                Forbidden = [],
                Scenery = [],
                Goal = l.Goal with { Pose = new Pose(start + new Vector2(0f, way * 70f), 0f) },
                Solution = [.. Enumerable.Range(1, 30).Select(i => new Waypoint(start + new Vector2(0f, way * (reverse ? 11f : 0f) + way * 2f * i), reverse))],
            };
            return edited;
        });
        var pilot = new Autopilot(host.Engine, edited!) { SteerWhileBacking = steer };
        host.Engine.Input.Sources.Add(pilot);
        return (host, pilot);
    }

    /// <summary>
    /// Drives until the trailer has gone the run; the hitch angle (degrees) a third of the way and at
    /// the end, and the trailer's drift off its line (m).
    /// </summary>
    private static (float Early, float Hitch, float Drift) Drive(HeadlessHost host, Autopilot pilot)
    {
        var trailer = host.Object(LevelVehicles.TrailerName).Transform;
        var start = trailer.Position;
        float Gone() => Vector3.Distance(trailer.Position, start);
        host.StepUntil(_ => Gone() >= Run / 3f || LevelManager.gameEnded, 60 * 60);
        var early = pilot.HitchDegrees;
        host.StepUntil(_ => Gone() >= Run || LevelManager.gameEnded, 60 * 60);
        host.AssertNoExceptions();
        Assert.False(LevelManager.gameEnded, pilot.Status);
        Assert.True(Gone() >= Run, pilot.Status);
        return (early, pilot.HitchDegrees, MathF.Abs(trailer.Position.X - start.X));
    }

    public static TheoryData<int> Seeds => new(1, 2, 7);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void LeftAloneTheTrailerBackedStraightSwingsAFewDegreesOffItsLine(int seed)
    {
        var (host, pilot) = Yard(seed, reverse: true, steer: false);
        using var _ = host;
        var (early, hitch, _) = Drive(host, pilot);
        Assert.InRange(MathF.Abs(hitch), 2f, 15f);
        // Growing, as a backed trailer's angle does: not a fixed offset.
        Assert.True(MathF.Abs(hitch) > 2f * MathF.Abs(early), $"{early:0.00}° after {Run / 3f} m, {hitch:0.00}° after {Run} m");
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void SteeredAgainstItTheBackingTrailerHoldsItsLine(int seed)
    {
        var (host, pilot) = Yard(seed, reverse: true, steer: true);
        using var _ = host;
        var (_, hitch, drift) = Drive(host, pilot);
        Assert.InRange(MathF.Abs(hitch), 0f, 1.5f);
        Assert.InRange(drift, 0f, 0.4f);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void PulledForwardTheTrailerFollowsStraight(int seed)
    {
        var (host, pilot) = Yard(seed, reverse: false, steer: true);
        using var _ = host;
        var (_, hitch, drift) = Drive(host, pilot);
        Assert.InRange(MathF.Abs(hitch), 0f, 0.5f);
        Assert.InRange(drift, 0f, 0.3f);
    }
}
