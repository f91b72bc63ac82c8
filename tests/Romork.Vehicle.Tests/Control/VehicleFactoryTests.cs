/*
 * Builds two tractors from the same TractorSetup in one scene and checks that neither shares
 * axles, wheels or engine with the other, as a shared part would let one truck's state leak into
 * its neighbour.
 */
using System.Numerics;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;
using Romork.Vehicle.Figures;
using Romork.Vehicle.Vehicles;

namespace Romork.Vehicle.Tests.Control;

public class VehicleFactoryTests
{
    [Fact]
    public void Two_trucks_from_one_setup_share_no_parts()
    {
        var setup = new TractorSetup();
        CarController? a = null, b = null;
        using var host = new HeadlessHost(new HeadlessOptions { FrameDuration = 0.02f }, e => e.Scenes.Register("yard", s =>
        {
            s.CreateObject("Terrain").AddComponent<TerrainCollider>(t => t.Size = new Vector2(200f, 200f));
            a = VehicleFactory.CreateTractor<ScriptedDriver>(s, setup, new Vector3(-5f, 0f, 0f), 0f, "a");
            // Only this truck gets throttle, so a shared engine would show as equal revs below.
            b = VehicleFactory.CreateTractor<ScriptedDriver>(s, setup, new Vector3(5f, 0f, 0f), 0f, "b", d => d.script = _ => new DriverCommand(Throttle: 1f));
        }));
        host.Load("yard");
        host.Step(100);
        Assert.NotSame(a!.axles[0], b!.axles[0]);
        Assert.NotSame(a.axles[0].leftWheel, b.axles[0].leftWheel);
        Assert.NotSame(a.Drivetrain.engine, b.Drivetrain.engine);
        Assert.True(b.Drivetrain.Rpm > a.Drivetrain.Rpm + 200f, "the revving truck's engine showed in the other");
        // The factory must put wheels on its own copy of the axle and leave the setup reusable.
        Assert.Null(setup.front.axle.leftWheel);
    }
}
