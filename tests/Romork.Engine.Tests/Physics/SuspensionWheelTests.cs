/*
 * Checks the suspension wheels by putting a car on flat or tilted ground and letting it settle,
 * hold, roll or drive. The first steps of each test are settling time, because the car is placed
 * above its rest height. Expected values come from statics and rolling: a quarter of the weight on
 * each spring, and a wheel speed that matches the ground speed. One step is 0.02 s, so 500 steps
 * are the ten seconds named below.
 */
using System.Numerics;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;

namespace Romork.Engine.Tests.Physics;

public class SuspensionWheelTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void BodyOnFourWheelsSettlesWithEachSpringCarryingAQuarterOfItsWeight(float targetPosition)
    {
        using var host = Start(s =>
        {
            Ground(s);
            Car(s, "car", new Vector3(0f, 0.9f, 0f), targetPosition: targetPosition);
        });
        var car = host.Engine.Scenes.Current.Find("car")!;
        host.Step(250);
        // Compression counts from full extension. The load part is weight / 4 / spring rate; a
        // target position below 1 moves the spring's rest point up, so 0.5 adds half the travel.
        var expected = CarMass * 9.81f / 4f / CarSpring + (1f - targetPosition) * CarTravel;
        foreach (var w in car.Wheels())
        {
            Assert.True(w.IsGrounded, w.Name);
            Assert.Equal(expected, w.Compression, 3);
            Assert.Equal(CarMass * 9.81f / 4f, w.GroundHit.Force, 0);
            // The hit must name the very collider the wheel stands on, not just report that there
            // is ground.
            Assert.Same(host.Engine.Scenes.Current.Find("Terrain")!.GetComponent<TerrainCollider>(), w.GroundHit.Collider);
        }
        Assert.True(car.GetComponent<RigidBody>()!.Velocity.Length() < 1e-3f);
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    public void BrakedBodyStaysPutForTenSeconds(float slopeDegrees)
    {
        using var host = Start(s =>
        {
            var ground = Ground(s);
            // A negative turn about X lifts +Z, so on the 12 degree slope the car faces uphill. It
            // is given the same rotation as the ground, so all four wheels meet the surface
            // together.
            ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * MathF.PI / 180f);
            Car(s, "car", new Vector3(0f, 0.9f, 0f), ground.Transform.Rotation);
        });
        var car = host.Engine.Scenes.Current.Find("car")!;
        foreach (var w in car.Wheels()) w.BrakeTorque = 5000f;
        // Two seconds for springs and brakes to settle; the pose is recorded only after that, so
        // only later creep counts.
        host.Step(100);
        var start = car.Transform.Position;
        var turn = car.Transform.Rotation;
        host.Step(500);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 1e-3f, $"moved from {start} to {car.Transform.Position}");
        // A quaternion and its negative are the same rotation, hence the absolute value. The bound
        // allows a turn of about 0.16 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, car.Transform.Rotation)) > 0.999999f);
        Assert.All(car.Wheels(), w => Assert.Equal(0f, w.Rpm));
    }

    [Fact]
    public void UnbrakedBodyRollsDownASlopeWithItsWheelsTurningAtGroundSpeed()
    {
        using var host = Start(s =>
        {
            var ground = Ground(s);
            ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 8f * MathF.PI / 180f);
            Car(s, "car", new Vector3(0f, 0.9f, 0f), ground.Transform.Rotation);
        });
        var car = host.Engine.Scenes.Current.Find("car")!;
        host.Step(150);
        var body = car.GetComponent<RigidBody>()!;
        // Nose down the slope: rolling forward along +Z.
        var speed = Vector3.Dot(body.Velocity, car.Transform.Forward);
        Assert.True(speed > 2f, $"speed {speed}");
        foreach (var w in car.Wheels())
        {
            // Speed over radius is radians per second, and 60 / 2 pi turns that into revolutions
            // per minute: 3 m/s on a 0.3 m wheel is 10 rad/s, or about 95.5 rpm.
            var groundSpeedRpm = speed / CarRadius * 60f / (2f * MathF.PI);
            // The last argument is a tolerance, 3 percent of the expected speed, which leaves room
            // for a little slip.
            Assert.Equal(groundSpeedRpm, w.Rpm, groundSpeedRpm * 0.03f);
            Assert.True(MathF.Abs(w.GroundHit.SidewaysSlip) < 0.05f);
        }
    }

    [Fact]
    public void MotorTorqueDrivesTheBodyForwardAndSteeringTurnsIt()
    {
        using var host = Start(s =>
        {
            Ground(s);
            Car(s, "car", new Vector3(0f, 0.9f, 0f));
        });
        var car = host.Engine.Scenes.Current.Find("car")!;
        host.Step(50);
        var wheels = car.Wheels();
        // Wheels are chosen by the first letter of their names: those with R drive and those with
        // F steer.
        foreach (var w in wheels.Where(w => w.Name.StartsWith('R'))) w.MotorTorque = 300f;
        foreach (var w in wheels.Where(w => w.Name.StartsWith('F'))) w.SteerAngle = 20f;
        host.Step(100);
        var p = car.Transform.Position;
        // Forward is +Z and a right turn bends the path towards +X, so both must have grown.
        Assert.True(p.Z > 2f && p.X > 0.1f, $"position {p}");
        // Steering right turns the heading toward +X.
        Assert.True(car.Transform.Forward.X > 0.2f, $"forward {car.Transform.Forward}");
        Assert.True(wheels[2].Rpm > 10f);
    }
}
