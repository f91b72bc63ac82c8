using System.Numerics;
using Romork.Vehicle.Drive;

namespace Romork.Vehicle.Figures;

/// <summary>
/// The truck's test drives, each in a fresh world with a scripted driver, and the figures they give.
/// Every drive first lets the truck settle on its springs for <see cref="SettleSeconds"/>.
/// </summary>
public static class VehicleFigures
{
    public const float SettleSeconds = 3f;
    public const float FiftyKmh = 50f / 3.6f;
    public const float Gradient = 0.12f;

    /// <summary>A wheel counts as locked while it stands still with the truck faster than this, m/s.</summary>
    public const float LockSpeed = 1.5f;

    public static IReadOnlyList<FigureRow> MeasureAll() =>
        Enum.GetValues<Combination>().Select(Measure).ToList();

    public static FigureRow Measure(Combination c)
    {
        var (zeroTo50, stop, lockS) = AccelerateAndStop(c);
        var (drift, jitter) = StandOnFlat(c);
        return new FigureRow(c.Name(), zeroTo50, stop, TurningCircle(c), TopSpeed(c, Gearbox.First), TopSpeed(c, Gearbox.Reverse),
            SlopeDrift(c), drift, jitter, lockS);
    }

    private static ProvingGround Settled(Combination c, float gradient = 0f, DriverCommand? settle = null)
    {
        var g = new ProvingGround(c, gradient);
        var hold = settle ?? new DriverCommand();
        g.Drive(_ => hold);
        g.Run(SettleSeconds);
        return g;
    }

    /// <summary>
    /// Full throttle from first gear with automatic shifting up to 50 km/h, then full brake to a stop:
    /// the time to 50, the distance from the first braking frame, and the longest a wheel stayed locked.
    /// </summary>
    public static (float? ZeroTo50s, float StopM, float LongestLockS) AccelerateAndStop(Combination c, float maxSeconds = 45f)
    {
        using var g = Settled(c);
        g.Driver.Drivetrain.gearbox.automatic = true;
        g.Driver.Drivetrain.Reset(Gearbox.First);
        var start = g.Time;
        g.Drive(_ => new DriverCommand(Throttle: 1f));
        if (!g.RunUntil(() => g.Speed >= FiftyKmh, maxSeconds)) return (null, float.NaN, 0f);
        var zeroTo50 = (float)(g.Time - start);

        var from = g.Position;
        var locks = new LockWatch(g);
        g.Drive(_ => new DriverCommand(Brake: 1f));
        g.RunUntil(() => Math.Abs(g.Speed) < 0.05f, 20f, locks.Sample);
        return (zeroTo50, Flat(g.Position - from).Length(), locks.Longest);
    }

    /// <summary>Top speed over eight seconds of full throttle in one gear, automatic off, km/h.</summary>
    public static float TopSpeed(Combination c, int gear)
    {
        using var g = Settled(c);
        g.Driver.Drivetrain.gearbox.automatic = false;
        g.Driver.Drivetrain.Reset(gear);
        var top = 0f;
        g.Drive(_ => new DriverCommand(Throttle: 1f));
        g.Run(8f, () => top = Math.Max(top, Math.Abs(g.Speed)));
        return top * 3.6f;
    }

    /// <summary>
    /// Full right lock at walking pace in first gear: the diameter of the circle the outer (left)
    /// front tyre's contact draws over one full turn, after a quarter turn to settle into it.
    /// </summary>
    public static float TurningCircle(Combination c)
    {
        using var g = Settled(c);
        g.Driver.Drivetrain.gearbox.automatic = false;
        g.Driver.Drivetrain.Reset(Gearbox.First);
        g.Drive(d => new DriverCommand(Throttle: d.Drivetrain.BodySpeed < 1.2f ? 0.5f : 0f, Steering: 1f));
        var wheel = g.Driver.SteeringAxle!.leftWheel!;
        var turned = 0f;
        var heading = Heading(g);
        void Track()
        {
            var h = Heading(g);
            var d = h - heading;
            if (d > MathF.PI) d -= 2f * MathF.PI;
            if (d < -MathF.PI) d += 2f * MathF.PI;
            turned += d;
            heading = h;
        }
        g.RunUntil(() => turned >= MathF.PI / 2f, 60f, Track);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        g.RunUntil(() => turned >= MathF.PI * 2.5f, 120f, () =>
        {
            Track();
            var p = wheel.IsGrounded ? wheel.GroundHit.Point : Control.Chassis.Mount(wheel);
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        });
        var size = max - min;
        return (size.X + size.Y) / 2f;
    }

    /// <summary>Handbrake on, neutral, nose uphill on a 12 % gradient: distance moved over ten seconds.</summary>
    public static float SlopeDrift(Combination c)
    {
        using var g = Settled(c, Gradient, new DriverCommand(Handbrake: 1f));
        var from = g.Position;
        g.Run(10f);
        return (g.Position - from).Length();
    }

    /// <summary>No input on flat ground: horizontal drift over ten seconds and the body's vertical range.</summary>
    public static (float DriftM, float JitterM) StandOnFlat(Combination c)
    {
        using var g = Settled(c);
        g.Drive(null);
        var from = g.Position;
        float low = from.Y, high = from.Y;
        g.Run(10f, () =>
        {
            low = Math.Min(low, g.Position.Y);
            high = Math.Max(high, g.Position.Y);
        });
        return (Flat(g.Position - from).Length(), high - low);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float Heading(ProvingGround g)
    {
        var f = g.Driver.Transform.Forward;
        return MathF.Atan2(f.X, f.Z);
    }

    /// <summary>Longest time any wheel of the combination stood still while the truck moved.</summary>
    private sealed class LockWatch(ProvingGround g)
    {
        private readonly Dictionary<Engine.Physics.SuspensionWheel, float> _locked = new();

        public float Longest { get; private set; }

        public void Sample()
        {
            var wheels = g.Driver.Chassis.Wheels.Concat(g.Trailer?.Chassis.Wheels ?? []);
            foreach (var w in wheels)
            {
                var locked = Math.Abs(g.Speed) > LockSpeed && w.Physics.IsGrounded && w.Physics.Rpm == 0f;
                var t = locked ? _locked.GetValueOrDefault(w.Physics) + ProvingGround.Step : 0f;
                _locked[w.Physics] = t;
                Longest = Math.Max(Longest, t);
            }
        }
    }
}
