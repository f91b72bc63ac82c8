/*
 * Checks when a tractor picks up a parked trailer and that the trailer then follows it. Yard
 * builds the scene in a headless host and hands back the truck and trailer made inside the setup
 * callback. The theory starts the fifth wheel at a set offset and lets the hitch decide; the
 * backing test drives by script, reversing until the truck has a trailer and then pulling forward.
 */
using System.Numerics;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.Tests.Vehicle;

public class TrailerHitchTests
{
    /// <summary>A trailer standing on its legs facing +z, and a tractor in line whose fifth wheel stops short of the king pin by gap metres.</summary>
    private static (HeadlessHost Host, ScriptedDriver Truck, Trailer Trailer) Yard(float gap, float legs = LevelVehicles.StandingLegLength, Func<ScriptedDriver, DriverCommand>? script = null)
    {
        ScriptedDriver? truck = null;
        Trailer? trailer = null;
        var host = GameHost.Start("drive", s =>
        {
            s.CreateObject("Terrain").AddComponent<TerrainCollider>(t => t.Size = new Vector2(300, 300));
            var setup = new TractorSetup();
            trailer = VehicleFactory.CreateTrailer(s, LevelVehicles.Waiting(TrailerSetup.Empty(), legs), new Vector3(0, legs + 0.02f, 0), 0f, "Trailer");
            // Adding the fifth wheel's own offset back gives world z = gap, so the truck stands
            // ahead of the trailer and has to reverse towards -z to close the distance.
            truck = VehicleFactory.CreateTractor<ScriptedDriver>(s, setup, new Vector3(0, 0, -setup.fifthWheel.Z + gap), 0f, "Truck", d => d.script = script);
            truck.Object.AddComponent<TrailerHitch>(h =>
            {
                h.trailer = trailer;
                h.fifthWheel = setup.fifthWheel;
            });
        });
        return (host, truck!, trailer!);
    }

    [Theory]
    [InlineData(0.2f, LevelVehicles.StandingLegLength, true)]
    [InlineData(0.6f, LevelVehicles.StandingLegLength, false)]
    // Under the king pin but far below it: a trailer on long legs.
    [InlineData(0.1f, 2f, false)]
    public void AStandingTrailerCouplesWhenTheFifthWheelIsUnderItsKingPin(float gap, float legs, bool coupled)
    {
        var (host, truck, trailer) = Yard(gap, legs);
        using var _ = host;
        host.Step(10);
        Assert.Equal(coupled, truck.trailer == trailer);
        Assert.Equal(coupled, trailer.Tractor == truck);
        // Coupling folds the legs away and puts the joint on the trailer's object, so both must
        // change together with the two references above.
        Assert.Equal(!coupled, trailer.landingGear!.ActiveSelf);
        Assert.Equal(coupled, trailer.GetComponent<BallSocketJoint>() is not null);
    }

    [Fact]
    public void BackingUnderTheTrailerCouplesItAndItFollowsTheTruckAway()
    {
        // Goes from true to false once and is never set again, so the script can't start reversing
        // a second time after coupling.
        var backing = true;
        var (host, truck, trailer) = Yard(3f, script: d =>
        {
            if (d.trailer is not null) backing = false;
            if (backing) return new DriverCommand(Throttle: d.Drivetrain.BodySpeed > -1f ? 0.4f : 0f, Gear: Gearbox.Reverse);
            // At -0.5 the truck stays in reverse with full brake; from -0.1 upwards the brake is
            // off and Math.Max lifts the gear to at least first while leaving a higher gear alone.
            return new DriverCommand(Throttle: d.Drivetrain.BodySpeed < 2f ? 0.6f : 0f, Gear: d.Drivetrain.BodySpeed < -0.1f ? Gearbox.Reverse : Math.Max(Gearbox.First, d.Drivetrain.Gear),
                Brake: d.Drivetrain.BodySpeed < -0.1f ? 1f : 0f);
        });
        using var _ = host;
        Assert.True(host.StepUntil(_ => truck.trailer == trailer, 600), $"not coupled; the truck is at {truck.Transform.Position}");
        // Taken after coupling, so the 3 m below measure the pull away and not the approach.
        var start = trailer.Transform.Position;
        host.Step(600);
        host.AssertNoExceptions();
        Assert.True(trailer.Transform.Position.Z - start.Z > 3f, $"the trailer moved from {start} to {trailer.Transform.Position}");
        // The frame went under the deck without touching it.
        var contacts = host.Report()["contacts"]!["collisions"]!.AsArray().Select(c => $"{c!["a"]} {c["b"]}");
        // Both names are joined in one string, so the pair is found whichever body is listed
        // first.
        Assert.DoesNotContain(contacts, c => c.Contains("Truck/") && c.Contains("Trailer/deck"));
    }
}
