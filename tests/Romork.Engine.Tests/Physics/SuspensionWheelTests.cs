/*
 * Runs a car on suspension wheels in the engine and compares the wheels' readings with values
 * worked out from mass, spring rate, travel and radius. Each test builds its scene in the callback
 * given to Start, steps the host, and then reads the wheels and the rigid body. Fifty steps make
 * one second of simulated time, so step counts double as durations. The two recording models at
 * the end plug into the wheels: they keep what a wheel passes to them and return a force the test
 * knows beforehand.
 */
using System.Numerics;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;
using static Romork.Engine.Tests.Support.TrailerFixtures;

namespace Romork.Engine.Tests.Physics;

public class SuspensionWheelTests
{
    /// <summary>
    /// A target of 1 leaves the spring relaxed at full extension, while 0.5 moves its relaxed point
    /// up by half the travel.
    /// </summary>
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
        // At rest the spring pushes with a quarter of the weight, which gives load / rate of
        // compression. It is counted from full extension, so the spring's relaxed point adds (1 -
        // target) of the travel: nothing for 1, half the travel for 0.5.
        var expected = CarMass * 9.81f / 4f / CarSpring + (1f - targetPosition) * CarTravel;
        foreach (var w in car.Wheels())
        {
            Assert.True(w.IsGrounded, w.Name);
            // The last argument is a number of decimals here, so compression must agree to a
            // thousandth and the force below to the nearest newton.
            Assert.Equal(expected, w.Compression, 3);
            Assert.Equal(CarMass * 9.81f / 4f, w.GroundHit.Force, 0);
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
            // A negative turn about X lifts the +Z side, so on the 12 degree row the car stands
            // nose up. It gets the same rotation, which puts its wheels square to the ground.
            ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * MathF.PI / 180f);
            Car(s, "car", new Vector3(0f, 0.9f, 0f), ground.Transform.Rotation);
        });
        var car = host.Engine.Scenes.Current.Find("car")!;
        foreach (var w in car.Wheels()) w.BrakeTorque = 5000f;
        // Two seconds let the springs settle first; otherwise the drop onto them would count as
        // movement.
        host.Step(100);
        var start = car.Transform.Position;
        var turn = car.Transform.Rotation;
        host.Step(500);
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 1e-3f, $"moved from {start} to {car.Transform.Position}");
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows a turn of about 0.16 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, car.Transform.Rotation)) > 0.999999f);
        // The comparison is exact: a held wheel has to read zero, not merely a small speed.
        Assert.All(car.Wheels(), w => Assert.Equal(0f, w.Rpm));
    }

    [Fact]
    public void ParkedPairOnFreeWheelsNeitherCreepsNorTurnsItsWheels()
    {
        // The callback fills these in while Start runs, so they are set before the first step.
        Romork.Engine.Core.SceneObject car = null!, trailer = null!;
        using var host = Start(s =>
        {
            Ground(s);
            car = Car(s, "car", new Vector3(0f, 0.9f, 0f));
            trailer = Trailer(s, car, mass: 3000f);
        });
        host.Step(250);
        var (carAt, trailerAt) = (car.Transform.Position, trailer.Transform.Position);
        host.Step(500);
        Assert.True(Vector3.Distance(carAt, car.Transform.Position) < 1e-3f, $"car crept from {carAt} to {car.Transform.Position}");
        Assert.True(Vector3.Distance(trailerAt, trailer.Transform.Position) < 1e-3f);
        Assert.All(car.Wheels().Concat(trailer.Wheels()), w => Assert.Equal(0f, w.Rpm));
    }

    [Fact]
    public void UnbrakedBodyRollsDownASlopeWithItsWheelsTurningAtGroundSpeed()
    {
        using var host = Start(s =>
        {
            var ground = Ground(s);
            // The positive angle tips +Z downwards, the opposite of the braked test.
            ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 8f * MathF.PI / 180f);
            Car(s, "car", new Vector3(0f, 0.9f, 0f), ground.Transform.Rotation);
        });
        var car = host.Engine.Scenes.Current.Find("car")!;
        // Three seconds at 9.81 · sin 8° = 1.37 m/s² would give about 4.1 m/s without losses, well
        // over the 2 m/s asked for below.
        host.Step(150);
        var body = car.GetComponent<RigidBody>()!;
        // Nose down the slope: rolling forward along +Z.
        var speed = Vector3.Dot(body.Velocity, car.Transform.Forward);
        Assert.True(speed > 2f, $"speed {speed}");
        foreach (var w in car.Wheels())
        {
            // Rolling without slip means angular speed = speed / radius. At 2 m/s on a 0.35 m
            // wheel that is 5.7 rad/s, or about 55 rpm.
            var groundSpeedRpm = speed / CarRadius * 60f / (2f * MathF.PI);
            // A float as the last argument is a tolerance, not a number of decimals, so the wheel
            // may differ from pure rolling by 3 percent.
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
        // Wheels are told apart by the first letter of their names: those with R are driven and
        // those with F are steered.
        foreach (var w in wheels.Where(w => w.Name.StartsWith('R'))) w.MotorTorque = 300f;
        foreach (var w in wheels.Where(w => w.Name.StartsWith('F'))) w.SteerAngle = 20f;
        host.Step(100);
        var p = car.Transform.Position;
        Assert.True(p.Z > 2f && p.X > 0.1f, $"position {p}");
        // Steering right turns the heading toward +X.
        Assert.True(car.Transform.Forward.X > 0.2f, $"forward {car.Transform.Forward}");
        Assert.True(wheels[2].Rpm > 10f);
    }

    [Fact]
    public void PluggedTyreModelGetsTheContactAndItsForceDrivesTheBody()
    {
        var tyre = new RecordingTyre();
        using var host = Start(s =>
        {
            Ground(s).GetComponent<TerrainCollider>()!.Surface = SurfaceKind.Sand;
            Car(s, "car", new Vector3(0f, 0.9f, 0f));
        });
        var car = host.Engine.Scenes.Current.Find("car")!;
        // The car settles on the built-in tyre first, so the recorded loads start near the static
        // one.
        host.Step(50);
        var body = car.GetComponent<RigidBody>()!;
        // The speed is set directly because a tyre that returns no force could not bring the body
        // up to it.
        body.Velocity = new Vector3(0f, 0f, 6f);
        foreach (var w in car.Wheels())
        {
            // One recorder serves the four wheels, so Seen mixes their contacts and its last entry
            // belongs to whichever wheel was computed last.
            w.TyreModel = tyre;
            w.SteerAngle = w.Name.StartsWith('F') ? 30f : 0f;
        }
        host.Step(50);
        // A tyre without grip neither turns nor slows the body, whatever the steering.
        Assert.Equal(6f, body.Velocity.Z, 1);
        Assert.True(MathF.Abs(car.Transform.Position.X) < 0.05f);
        var seen = tyre.Seen[^1];
        Assert.Equal(SurfaceKind.Sand, seen.Surface);
        Assert.Equal(CarMass * 9.81f / 4f, seen.Load, 0);
        Assert.Equal(0.6f, seen.Friction, 3);
        Assert.Equal(CarRadius, seen.Radius);
        // The front tyres, turned 30 degrees off the 6 m/s path, slide sideways at 6 · sin 30° = 3 m/s.
        Assert.Contains(tyre.Seen, c => MathF.Abs(MathF.Abs(c.LateralSpeed) - 3f) < 0.1f);
    }

    [Fact]
    public void PluggedSuspensionModelCarriesTheBodyInsteadOfTheWheelsSpring()
    {
        // Twice the wheel's own rate, relaxed at full extension: half the compression of the wheel's spring.
        var strut = new RecordingStrut(state => 2f * CarSpring * state.Compression + 4000f * state.CompressionSpeed);
        using var host = Start(s =>
        {
            Ground(s);
            foreach (var w in Car(s, "car", new Vector3(0f, 0.9f, 0f)).Wheels()) w.SuspensionModel = strut;
        });
        var car = host.Engine.Scenes.Current.Find("car")!;
        host.Step(250);
        // At rest the compression speed is zero, so the damping term drops out and 2 · rate ·
        // compression alone balances the load.
        foreach (var w in car.Wheels())
        {
            Assert.Equal(CarMass * 9.81f / 4f / (2f * CarSpring), w.Compression, 3);
            Assert.Equal(CarMass * 9.81f / 4f, w.GroundHit.Force, 0);
        }
        var seen = strut.Seen[^1];
        Assert.Equal(CarTravel, seen.Travel);
        // Equal without tolerance: the last state recorded is that of the last wheel in the list,
        // and the wheel reports the very compression it handed to the strut.
        Assert.Equal(car.Wheels()[^1].Compression, seen.Compression);
        host.AssertNoExceptions();
    }

    /// <summary>
    /// NaN and a negative force are the two ways a strut can fail to push.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-5000f)]
    public void StrutForceThatIsNotAPushHoldsNothingAndTheBodyRestsOnTheBumpStops(float force)
    {
        using var host = Start(s =>
        {
            Ground(s);
            foreach (var w in Car(s, "car", new Vector3(0f, 0.9f, 0f)).Wheels()) w.SuspensionModel = new RecordingStrut(_ => force);
        });
        var car = host.Engine.Scenes.Current.Find("car")!;
        host.Step(150);
        Assert.All(car.Wheels(), w => Assert.Equal(CarTravel, w.Compression, 2));
        Assert.True(PhysicsWorld.IsFinite(car.Transform.Position), $"position {car.Transform.Position}");
        // This also fails for a NaN velocity, since comparisons with NaN are false.
        Assert.True(car.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void WheelInTheAirHangsAtFullTravelAndSpinsFromItsTorques()
    {
        // Without gravity or ground the car floats, so the wheel stays clear of any contact for
        // the whole test.
        using var host = Start(s => Car(s, "car", new Vector3(0f, 10f, 0f)).GetComponent<RigidBody>()!.UseGravity = false);
        var car = host.Engine.Scenes.Current.Find("car")!;
        var wheel = car.Wheels()[0];
        wheel.MotorTorque = 50f;
        host.Step(50);
        Assert.False(wheel.IsGrounded);
        Assert.Equal(default, wheel.GroundHit);
        Assert.Equal(0f, wheel.Compression);
        wheel.GetWorldPose(out var pose, out _);
        // With zero compression the wheel sits a full travel below its centre, measured along the
        // wheel's own up direction.
        Assert.Equal(wheel.Transform.TransformPoint(wheel.Center) - wheel.Transform.Up * CarTravel, pose);
        // 50 N·m for 1 s on a 20 kg, 0.35 m disc: 50 / (0.5 · 20 · 0.35²) = 40.8 rad/s.
        var spun = 50f / (0.5f * 20f * CarRadius * CarRadius) * 60f / (2f * MathF.PI);
        // 40.8 rad/s is about 390 rpm, and the tolerance is 1 percent of it.
        Assert.Equal(spun, wheel.Rpm, spun * 0.01f);
        wheel.MotorTorque = 0f;
        wheel.BrakeTorque = 100f;
        // The brake slows the disc by 100 / 1.225 = 81.6 rad/s², so 40.8 rad/s is gone after 0.5
        // s, or 25 steps. The remaining steps show that the brake holds at zero instead of
        // spinning the wheel backwards.
        host.Step(30);
        Assert.Equal(0f, wheel.Rpm);
    }

    /// <summary>
    /// Keeps each state before asking the delegate for the force, so a test chooses the spring law
    /// and can still inspect its input.
    /// </summary>
    private sealed class RecordingStrut(Func<SuspensionState, float> force) : ISuspensionModel
    {
        public List<SuspensionState> Seen = new();

        public float Force(in SuspensionState state)
        {
            Seen.Add(state);
            return force(state);
        }
    }

    private sealed class RecordingTyre : ITyreModel
    {
        public List<TyreContact> Seen = new();

        /// <summary>
        /// The default result is a zero force, which makes the contact free of grip.
        /// </summary>
        public TyreForce Compute(in TyreContact contact)
        {
            Seen.Add(contact);
            return default;
        }
    }
}
