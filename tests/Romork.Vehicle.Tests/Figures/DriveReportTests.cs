/*
 * Drives a tractor through a scripted run without a display and checks the JSON vehicle report
 * against what happened. ScriptedDriver takes its commands from AccelerateCircleStop.Next, which
 * also moves Stage on. After stepping, the StepUntil predicate builds a report, keeps the fastest
 * one, and ends the run once Stage is 3 and the vehicle stands. The assertions then compare the
 * report at rest, the kept one and the angle turned.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;
using Romork.Vehicle.Vehicles;

namespace Romork.Vehicle.Tests.Figures;

public class DriveReportTests
{
    /// <summary>Accelerate, a full circle at full right lock, then brake to a stop; the script's stage by what has happened.</summary>
    private sealed class AccelerateCircleStop
    {
        public int Stage;
        public float Turned;
        private float _heading;

        public DriverCommand Next(ScriptedDriver d)
        {
            var f = d.Transform.Forward;
            var heading = MathF.Atan2(f.X, f.Z);
            // Atan2 jumps between π and -π: going from 3.1 to -3.1 gives -6.2, and adding 2π
            // restores the real turn of about 0.08. This holds while one call turns less than half
            // a circle.
            var delta = heading - _heading;
            if (delta > MathF.PI) delta -= 2f * MathF.PI;
            if (delta < -MathF.PI) delta += 2f * MathF.PI;
            // Kept up to date in every stage, so the first delta of the circle covers one step and
            // not the whole drive before it.
            _heading = heading;
            var speed = d.Drivetrain.BodySpeed;
            switch (Stage)
            {
                case 0:
                    if (speed * 3.6f >= 25f) Stage = 1;
                    // First is asked for only out of neutral; afterwards null leaves the gear to
                    // the automatic, which the test expects to shift up.
                    return new DriverCommand(Throttle: 1f, Gear: d.Drivetrain.Gear == Gearbox.Neutral ? Gearbox.First : null);
                case 1:
                    if (speed * 3.6f <= 8f) Stage = 2;
                    return new DriverCommand(Brake: 0.6f);
                case 2:
                    // Heading grows from Z towards X, so the right-hand circle adds up positively
                    // to 2π.
                    Turned += delta;
                    if (Turned >= 2f * MathF.PI) Stage = 3;
                    return new DriverCommand(Throttle: speed < 2f ? 0.6f : 0f, Steering: 1f);
                default:
                    return new DriverCommand(Brake: 1f);
            }
        }
    }

    [Fact]
    public void A_scripted_drive_shows_speed_rpm_gear_and_the_aids_in_the_report()
    {
        var script = new AccelerateCircleStop();
        using var host = new HeadlessHost(new HeadlessOptions { FrameDuration = 0.02f }, engine => engine.Scenes.Register("drive", scene =>
        {
            var ground = scene.CreateObject("Terrain");
            ground.AddComponent<TerrainCollider>(t => t.Size = new Vector2(2000f, 2000f));
            VehicleFactory.CreateTractor<ScriptedDriver>(scene, new TractorSetup(), Vector3.Zero, 0f, init: d => d.script = script.Next);
        }));
        host.Load("drive");
        var topKmh = 0f;
        JsonObject? moving = null;
        Assert.True(host.StepUntil(e =>
        {
            var v = (JsonObject)VehicleReport.Build(e)[0]!;
            var kmh = (float)v["speedKmh"]!;
            if (kmh > topKmh)
            {
                topKmh = kmh;
                moving = v;
            }
            // The speed is also near zero before the launch, so the stage has to be checked as
            // well.
            return script.Stage == 3 && Math.Abs(kmh) < 0.1f;
        }, 3000), $"stuck in stage {script.Stage}");

        var report = host.Report();
        var truck = (JsonObject)report[VehicleReport.Key]![0]!;
        Assert.Equal("truck", (string)truck["object"]!);
        Assert.InRange((float)truck["speedKmh"]!, -0.1f, 0.1f);
        Assert.InRange((float)truck["rpm"]!, 500f, 1000f); // ticking over
        foreach (var key in new[] { "gear", "neutral", "clutch", "throttle", "brake", "tractionControl", "antiLock", "stabilityControl" })
            Assert.True(truck.ContainsKey(key), $"missing {key}");
        Assert.True((int)truck["gear"]! >= Gearbox.First);
        // Read at standstill, so the count must have been kept since the launch.
        Assert.True((int)truck["tractionControlSteps"]! > 0, "traction control never acted on a full-throttle launch of an empty tractor");

        // Comes before moving is read: a top speed of at least 25 proves that the predicate stored
        // a report, so moving is not null.
        Assert.InRange(topKmh, 25f, 35f);
        Assert.True((int)moving!["gear"]! > Gearbox.First + 1, "the automatic did not shift up");
        Assert.True((float)moving["rpm"]! > 1000f);
        Assert.True(script.Turned >= 2f * MathF.PI);
        Assert.Empty(host.Engine.Log.Exceptions);
    }
}
