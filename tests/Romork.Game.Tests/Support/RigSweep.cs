using System.Numerics;
using Romork.Game.Levels;
using Romork.Game.Scenes;

namespace Romork.Game.Tests.Support;

/// <summary>
/// Drives the rig along a level's solution path with low-speed kinematics: the truck's rear axle
/// follows the path exactly, the trailer's axle is dragged by the coupling (a tractrix). Reports the
/// first pose where a body's footprint meets an obstacle, a turn too tight for the truck, or the end pose.
/// </summary>
internal static class RigSweep
{
    private const float Step = 0.25f;

    public sealed record Result(string? Fault, Footprint Truck, Footprint? Trailer, float ForwardMetres, float ReverseMetres);

    /// <summary>A rectangle on the ground: centre, unit facing, length along it and width across.</summary>
    public readonly record struct Footprint(Vector2 Centre, Vector2 Forward, float Length, float Width)
    {
        private Vector2 Right => new(Forward.Y, -Forward.X);

        public bool Contains(Vector2 p)
        {
            var d = p - Centre;
            return MathF.Abs(Vector2.Dot(d, Forward)) <= Length / 2 && MathF.Abs(Vector2.Dot(d, Right)) <= Width / 2;
        }

        /// <summary>Separating-axis test of two rectangles.</summary>
        public bool Overlaps(Footprint o)
        {
            foreach (var axis in (ReadOnlySpan<Vector2>)[Forward, Right, o.Forward, o.Right])
            {
                var distance = MathF.Abs(Vector2.Dot(o.Centre - Centre, axis));
                if (distance > Extent(axis) + o.Extent(axis)) return false;
            }
            return true;
        }

        public Vector2[] Corners()
        {
            var ahead = Forward * (Length / 2);
            var side = Right * (Width / 2);
            return [Centre + ahead + side, Centre + ahead - side, Centre - ahead - side, Centre - ahead + side];
        }

        private float Extent(Vector2 axis) =>
            MathF.Abs(Vector2.Dot(Forward, axis)) * Length / 2 + MathF.Abs(Vector2.Dot(Right, axis)) * Width / 2;

        public static Footprint Of(BlockDefinition b) => new(b.Pose.Position, b.Pose.Forward, b.Size.Z, b.Size.X);
    }

    public static Result Drive(LevelDefinition level)
    {
        var obstacles = level.Forbidden.Concat(level.Barriers.SelectMany(LevelWorld.BarrierPosts)).Select(Footprint.Of).ToList();
        var hitched = level.Trailer is { Attached: true };
        var start = level.Truck.Position + level.Truck.Forward * RigGeometry.TruckRearAxle;
        var points = new List<(Vector2 P, bool Reverse)> { (start, false) };
        points.AddRange(level.Solution.Select(w => (w.Position, w.Reverse)));

        var truckForward = level.Truck.Forward;
        var coupling = RigGeometry.TruckHitch - RigGeometry.TruckRearAxle;
        var trailerLength = RigGeometry.TrailerKingPin - RigGeometry.TrailerAxle;
        var trailerAxle = hitched ? start + truckForward * coupling - level.Trailer!.Pose.Forward * trailerLength : Vector2.Zero;
        float forward = 0, reverse = 0;
        Vector2? previousFacing = null;
        var truck = TruckAt(start, truckForward);
        Footprint? trailer = hitched ? TrailerAt(start + truckForward * coupling, trailerAxle) : null;

        for (var i = 1; i < points.Count; i++)
        {
            var (a, (b, backwards)) = (points[i - 1].P, points[i]);
            if (backwards && hitched)
            {
                // Backing, the rest of the path is the trailer's axles', and the rig is steered onto it.
                if (points.Skip(i).Any(p => !p.Reverse)) return new Result($"backing the trailer at solution[{i - 1}] must end the path", truck, trailer, forward, reverse);
                return Back([trailerAxle, .. points.Skip(i).Select(p => p.P)], a, truckForward, trailerAxle, obstacles, forward, reverse);
            }
            var length = Vector2.Distance(a, b);
            if (length < 1e-4f) continue;
            var direction = (b - a) / length;
            // The truck's facing, which a change between forward and reverse keeps.
            var facing = backwards ? -direction : direction;
            if (previousFacing is { } pf)
            {
                var turn = MathF.Acos(Math.Clamp(Vector2.Dot(pf, facing), -1f, 1f));
                if (turn > 1e-3f && length / turn < RigGeometry.TruckMinTurnRadius * 0.95f)
                    return new Result($"turn of radius {length / turn:0.0} m at solution[{i - 1}]", truck, trailer, forward, reverse);
            }
            previousFacing = facing;
            truckForward = facing;
            for (var s = Step; s <= length + Step / 2; s += Step)
            {
                var axle = a + direction * MathF.Min(s, length);
                truck = TruckAt(axle, truckForward);
                if (!hitched && level.Trailer is { Attached: false } waiting && Vector2.Distance(axle + truckForward * coupling, RigGeometry.KingPinOf(waiting.Pose)) < CouplingReach)
                {
                    // The fifth wheel has come under the waiting trailer's king pin: from here on it is towed.
                    hitched = true;
                    trailerAxle = RigGeometry.KingPinOf(waiting.Pose) - waiting.Pose.Forward * trailerLength;
                }
                if (hitched)
                {
                    var pin = axle + truckForward * coupling;
                    trailerAxle = pin - Vector2.Normalize(pin - trailerAxle) * trailerLength;
                    trailer = TrailerAt(pin, trailerAxle);
                }
                foreach (var o in obstacles)
                {
                    if (truck.Overlaps(o)) return new Result($"truck meets an obstacle at {o.Centre} near solution[{i - 1}]", truck, trailer, forward, reverse);
                    if (trailer is { } t && t.Overlaps(o)) return new Result($"trailer meets an obstacle at {o.Centre} near solution[{i - 1}]", truck, trailer, forward, reverse);
                }
            }
            if (backwards) reverse += length;
            else forward += length;
        }
        return new Result(null, truck, trailer, forward, reverse);
    }

    /// <summary>How near, m, the truck's coupling must pass a waiting trailer's king pin to pick it up.</summary>
    private const float CouplingReach = 0.3f;

    /// <summary>Furthest the hitch may fold while backing before the rig counts as jackknifed, radians.</summary>
    private const float Jackknife = 1f;

    /// <summary>How far the trailer's axles may stray from the path while backing, m.</summary>
    private const float Stray = 1.2f;

    private const float BackingLookAhead = 7f;

    /// <summary>
    /// Backs the rig with the autopilot's hitch control on the truck's kinematics, from the truck's
    /// rear axle and facing, until the trailer's axles pass the path's end.
    /// </summary>
    private static Result Back(Vector2[] path, Vector2 axle, Vector2 truckForward, Vector2 trailerAxle, List<Footprint> obstacles, float forward, float reverse)
    {
        var coupling = RigGeometry.TruckHitch - RigGeometry.TruckRearAxle;
        var trailerLength = RigGeometry.TrailerKingPin - RigGeometry.TrailerAxle;
        var maxSteer = MathF.Atan(RigGeometry.TruckWheelbase / RigGeometry.TruckMinTurnRadius);
        var leg = new PathLeg(path, reverse: true);
        var nearest = 0;
        var truck = TruckAt(axle, truckForward);
        var pin = axle + truckForward * coupling;
        var trailer = TrailerAt(pin, trailerAxle);
        var pathLength = path.Zip(path.Skip(1), Vector2.Distance).Sum();
        for (var travelled = 0f; travelled < 2f * pathLength + 40f; travelled += Step)
        {
            var (at, remaining) = leg.Progress(trailerAxle, ref nearest);
            if (remaining <= 0f) return new Result(null, truck, trailer, forward, reverse);
            var trailerForward = Vector2.Normalize(pin - trailerAxle);
            var hitch = HitchControl.Angle(trailerForward, truckForward);
            if (MathF.Abs(hitch) > Jackknife) return new Result($"the trailer jackknifes backing near solution point {at}", truck, trailer, forward, reverse);
            if (leg.Distance(trailerAxle, at) > Stray) return new Result($"the trailer strays {leg.Distance(trailerAxle, at):0.0} m off the path near {path[at]}", truck, trailer, forward, reverse);
            var wanted = HitchControl.DesiredHitch(trailerAxle, trailerForward, leg.PointAhead(at, BackingLookAhead, extendBeyondEnd: true), trailerLength);
            var steer = Math.Clamp(HitchControl.Steer(hitch, wanted, RigGeometry.TruckWheelbase, trailerLength, coupling), -maxSteer, maxSteer);
            // Tail first: the axle goes back along the truck, which turns by the steer as it goes.
            axle -= truckForward * Step;
            var turn = -Step * MathF.Tan(steer) / RigGeometry.TruckWheelbase;
            truckForward = Vector2.Normalize(truckForward * MathF.Cos(turn) + HitchControl.Left(truckForward) * MathF.Sin(turn));
            pin = axle + truckForward * coupling;
            trailerAxle = pin - Vector2.Normalize(pin - trailerAxle) * trailerLength;
            truck = TruckAt(axle, truckForward);
            trailer = TrailerAt(pin, trailerAxle);
            reverse += Step;
            foreach (var o in obstacles)
            {
                if (truck.Overlaps(o)) return new Result($"truck meets an obstacle at {o.Centre} backing", truck, trailer, forward, reverse);
                if (trailer.Overlaps(o)) return new Result($"trailer meets an obstacle at {o.Centre} backing", truck, trailer, forward, reverse);
            }
        }
        return new Result("backing never reaches the path's end", truck, trailer, forward, reverse);
    }

    private static Footprint TruckAt(Vector2 rearAxle, Vector2 forward) =>
        new(rearAxle - forward * RigGeometry.TruckRearAxle, forward, RigGeometry.TruckLength, RigGeometry.TruckWidth);

    private static Footprint TrailerAt(Vector2 kingPin, Vector2 axle)
    {
        var forward = Vector2.Normalize(kingPin - axle);
        return new(kingPin - forward * RigGeometry.TrailerKingPin, forward, RigGeometry.TrailerLength, RigGeometry.TrailerWidth);
    }
}
