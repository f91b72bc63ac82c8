using System.Numerics;
using Romork.Game.Levels;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Vehicle.Vehicles;
using Footprint = Romork.Game.Tests.Support.RigSweep.Footprint;

namespace Romork.Game.Tests.Scenes;

/// <summary>A parking level is won only with the whole rig in the painted bay, however the bay is approached.</summary>
public class GoalBayTests
{
    /// <summary>A box of a body in plan, with the heights it spans.</summary>
    private readonly record struct Solid(Footprint Plan, float Bottom, float Top)
    {
        public bool Meets(Solid o) => Bottom < o.Top && o.Bottom < Top && Plan.Overlaps(o.Plan);
    }

    /// <summary>A box of a body's frame: centre and size, y up, as the vehicle setups give them.</summary>
    private readonly record struct Part(Vector3 Centre, Vector3 Size)
    {
        public Solid At(Vector2 origin, float heading, float lift)
        {
            var forward = new Pose(Vector2.Zero, heading).Forward;
            var right = new Vector2(forward.Y, -forward.X);
            var centre = origin + forward * Centre.Z + right * Centre.X;
            return new Solid(new Footprint(centre, forward, Size.Z, Size.X), lift + Centre.Y - Size.Y / 2, lift + Centre.Y + Size.Y / 2);
        }
    }

    private static readonly TractorSetup Tractor = new();
    private static readonly TrailerSetup Semi = TrailerSetup.Empty();
    private static readonly Part[] TruckParts = [new(Tractor.chassisCenter, Tractor.chassisSize), new(Tractor.cabCenter, Tractor.cabSize)];
    private static readonly Part[] TrailerParts = [new(Semi.deckCenter, Semi.deckSize)];

    /// <summary>A hitched trailer's king pin rides on the fifth wheel.</summary>
    private static float KingPinHeight => Tractor.fifthWheel.Y;

    public static TheoryData<int> ParkingLevels => new(Enumerable.Range(1, LevelSceneBuilder.LevelCount).Where(n => !LevelFileReader.Load(n).Romorkgereklimi));

    /// <summary>
    /// Every pose of the goal body that overlaps "WinPoint", with the other body at any hitch angle,
    /// where no box of the rig meets an obstacle (a pose a player can reach without crashing first),
    /// has every corner of the rig in the bay. The trailer's wheels are left out, which only adds poses.
    /// </summary>
    [Theory]
    [MemberData(nameof(ParkingLevels))]
    public void EveryPoseThatTouchesTheGoalHasTheWholeRigInTheBay(int number)
    {
        var level = LevelFileReader.Load(number);
        var bay = level.Goal.Pose;
        var (centre, size) = LevelWorld.GoalTrigger(level);
        var trigger = new Solid(new Footprint(bay.Position + bay.Forward * centre.Z, bay.Forward, size.Z, size.X), 0f, size.Y);
        var truckGoal = level.GoalBody == GoalBody.Truck;
        var goalParts = truckGoal ? TruckParts : TrailerParts;
        var reach = goalParts.Max(p => new Vector2(p.Centre.Z, p.Centre.X).Length() + p.Size.Length() / 2) + trigger.Plan.Length + trigger.Plan.Width;
        // Only what a rig touching the trigger can reach: within its length of the trigger.
        var obstacles = level.Forbidden.Concat(level.Barriers.SelectMany(LevelWorld.BarrierPosts))
            .Select(b => new Solid(Footprint.Of(b), 0f, b.Size.Y))
            .Where(o => Vector2.Distance(o.Plan.Centre, trigger.Plan.Centre) < reach + 20f + MathF.Max(o.Plan.Length, o.Plan.Width)).ToArray();

        var touching = 0;
        var failures = new List<string>();
        for (var turn = 0f; turn < 360f; turn += 10f)
        for (var x = -reach; x <= reach; x += 0.5f)
        for (var z = -reach; z <= reach; z += 0.5f)
        {
            var heading = bay.Heading + turn;
            var origin = trigger.Plan.Centre + new Vector2(x, z);
            var goal = Solids(goalParts, origin, heading, truckGoal ? 0f : KingPinHeight);
            if (!goal.Any(trigger.Meets) || goal.Any(g => obstacles.Any(g.Meets))) continue;
            for (var hitch = -60f; hitch <= 60f; hitch += 10f)
            {
                var (truck, trailer) = truckGoal ? (goal, Hitched(origin, heading, hitch)) : (Pulling(origin, heading, hitch), goal);
                if (truck.Concat(trailer).Any(s => obstacles.Any(s.Meets))) continue;
                touching++;
                var outside = BayCheck.Outside(level, truck.Concat(trailer).Select(s => s.Plan));
                if (outside.Count > 0 && failures.Count < 5) failures.Add($"{level.GoalBody} at {origin} heading {heading}, hitch {hitch}: {outside[0]} outside");
            }
        }
        Assert.True(touching > 0, "no pose reaches the goal");
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    private static Solid[] Solids(Part[] parts, Vector2 origin, float heading, float lift) => [.. parts.Select(p => p.At(origin, heading, lift))];

    /// <summary>The trailer on the truck's fifth wheel, turned hitch degrees from the truck.</summary>
    private static Solid[] Hitched(Vector2 truck, float heading, float hitch)
    {
        var pin = truck + new Pose(Vector2.Zero, heading).Forward * Tractor.fifthWheel.Z;
        return Solids(TrailerParts, pin, heading + hitch, KingPinHeight);
    }

    /// <summary>The truck whose fifth wheel carries the trailer's king pin, turned hitch degrees from the trailer.</summary>
    private static Solid[] Pulling(Vector2 pin, float trailerHeading, float hitch)
    {
        var heading = trailerHeading - hitch;
        var origin = pin - new Pose(Vector2.Zero, heading).Forward * Tractor.fifthWheel.Z;
        return Solids(TruckParts, origin, heading, 0f);
    }
}
