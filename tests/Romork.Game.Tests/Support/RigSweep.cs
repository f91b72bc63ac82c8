using System.Numerics;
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
        Vector2? previousDirection = null;
        var truck = TruckAt(start, truckForward);
        Footprint? trailer = hitched ? TrailerAt(start + truckForward * coupling, trailerAxle) : null;

        for (var i = 1; i < points.Count; i++)
        {
            var (a, (b, backwards)) = (points[i - 1].P, points[i]);
            var length = Vector2.Distance(a, b);
            if (length < 1e-4f) continue;
            var direction = (b - a) / length;
            if (previousDirection is { } pd)
            {
                var turn = MathF.Acos(Math.Clamp(Vector2.Dot(pd, direction), -1f, 1f));
                if (turn > 1e-3f && length / turn < RigGeometry.TruckMinTurnRadius * 0.95f)
                    return new Result($"turn of radius {length / turn:0.0} m at solution[{i - 1}]", truck, trailer, forward, reverse);
            }
            previousDirection = direction;
            if (backwards && hitched) return new Result($"reversing with the trailer at solution[{i - 1}] is not modelled", truck, trailer, forward, reverse);
            truckForward = backwards ? -direction : direction;
            for (var s = Step; s <= length + Step / 2; s += Step)
            {
                var axle = a + direction * MathF.Min(s, length);
                truck = TruckAt(axle, truckForward);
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

    private static Footprint TruckAt(Vector2 rearAxle, Vector2 forward) =>
        new(rearAxle - forward * RigGeometry.TruckRearAxle, forward, RigGeometry.TruckLength, RigGeometry.TruckWidth);

    private static Footprint TrailerAt(Vector2 kingPin, Vector2 axle)
    {
        var forward = Vector2.Normalize(kingPin - axle);
        return new(kingPin - forward * RigGeometry.TrailerKingPin, forward, RigGeometry.TrailerLength, RigGeometry.TrailerWidth);
    }
}
