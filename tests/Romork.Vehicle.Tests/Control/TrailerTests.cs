/*
 * Tests the trailer both behind a tractor and on its own. The coupled cases use a ProvingGround
 * and a driver script, and Articulation measures the bend at the hitch from the two headings. The
 * lone trailer needs a scene of its own, which is built when the host loads it, so the trailer
 * variable is set only after Load.
 */
using System.Numerics;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;
using Romork.Vehicle.Vehicles;

namespace Romork.Vehicle.Tests.Control;

public class TrailerTests
{
    /// <summary>Angle between tractor and trailer headings, degrees, positive with the trailer swung to the tractor's left.</summary>
    private static float Articulation(ProvingGround g)
    {
        var a = g.Driver.Transform.Forward;
        var b = g.Trailer!.Transform.Forward;
        // Atan2 of the cross and dot products keeps the sign and works past 90 degrees. A tractor
        // heading along +Z with the trailer heading along -X gives Atan2(1, 0), or +90.
        return MathF.Atan2(a.X * b.Z - a.Z * b.X, Vector3.Dot(a, b)) * 180f / MathF.PI;
    }

    [Fact]
    public void Reversing_jack_knifes_and_driving_forward_straightens_the_combination()
    {
        using var g = new ProvingGround(Combination.EmptyTrailer);
        g.Run(1f);
        // The slight steering starts the bend, and the throttle is released at 1.2 m/s backwards
        // to keep the speed low.
        g.Drive(d => new DriverCommand(Throttle: d.Drivetrain.BodySpeed > -1.2f ? 0.5f : 0f, Steering: 0.15f, Gear: Gearbox.Reverse));
        Assert.True(g.RunUntil(() => Math.Abs(Articulation(g)) > 45f, 40f), $"articulation only {Articulation(g)} degrees");
        g.Run(5f);
        Assert.InRange(Math.Abs(Articulation(g)), 45f, 95f); // the hitch stops it near 90 degrees

        g.Drive(d => new DriverCommand(Throttle: d.Drivetrain.BodySpeed < 1.5f ? 0.5f : 0f, Gear: Gearbox.First));
        Assert.True(g.RunUntil(() => Math.Abs(Articulation(g)) < 5f, 60f), $"still {Articulation(g)} degrees");
        Assert.Empty(g.Engine.Log.Exceptions);
    }

    [Fact]
    public void Trailer_brakes_follow_the_truck_pedal()
    {
        using var g = new ProvingGround(Combination.LoadedTrailer);
        g.Drive(_ => new DriverCommand(Brake: 1f));
        g.Run(1f);
        var wheel = g.Trailer!.Chassis.Wheels[0];
        Assert.True(wheel.Physics.BrakeTorque > wheel.Axle.brakeFrictionTorque * 0.5f, $"trailer brake {wheel.Physics.BrakeTorque}");
    }

    [Fact]
    public void A_trailer_alone_stands_on_its_legs_and_parking_brakes()
    {
        Trailer? trailer = null;
        using var host = new HeadlessHost(new HeadlessOptions { FrameDuration = 0.02f }, engine => engine.Scenes.Register("yard", scene =>
        {
            var ground = scene.CreateObject("Terrain");
            // A slope of 5 in 100, about 2.9 degrees, so that the trailer would roll away if its
            // parking brakes did not hold.
            ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan(0.05f));
            ground.AddComponent<TerrainCollider>(t => t.Size = new Vector2(200f, 200f));
            trailer = VehicleFactory.CreateTrailer(scene, TrailerSetup.Loaded(), new Vector3(0f, 1.25f, 0f), 0f);
        }));
        host.Load("yard");
        // Two seconds to settle on the legs before the position is taken; the next 250 steps are
        // the five seconds in which it may not move.
        host.Step(100);
        var from = trailer!.Transform.Position;
        host.Step(250);
        Assert.True(trailer.Transform.Position.Y > 0.9f, $"kingpin dropped to {trailer.Transform.Position.Y}");
        Assert.True((trailer.Transform.Position - from).Length() < 0.01f, $"moved {(trailer.Transform.Position - from).Length()} m");
        Assert.Null(trailer.Tractor);
    }
}
