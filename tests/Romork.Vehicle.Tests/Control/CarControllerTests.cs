/*
 * Runs the car controller on a ProvingGround with a lone tractor, where a script stands in for the
 * driver and returns a DriverCommand. The tests step the simulation and compare what the script
 * asked for with what reached the pedals, gearbox, steered wheels, brakes and engine. Ground sets
 * the script before the first step, and a null script means nobody drives.
 */
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;

namespace Romork.Vehicle.Tests.Control;

public class CarControllerTests
{
    private static ProvingGround Ground(Func<ScriptedDriver, DriverCommand>? script)
    {
        var g = new ProvingGround(Combination.TractorAlone);
        g.Drive(script);
        return g;
    }

    [Fact]
    public void Without_a_driver_the_base_asks_for_nothing_and_the_truck_stays_in_neutral()
    {
        using var g = Ground(null);
        g.Run(2f);
        var d = g.Driver;
        Assert.Equal((0f, 0f, 0f, 0f, 0f, false), (d.throttleInput, d.brakeInput, d.steerInput, d.handbrakeInput, d.clutchInput, d.startEngineInput));
        Assert.Equal(Gearbox.Neutral, d.targetGear);
        Assert.Equal(Gearbox.Neutral, d.Drivetrain.Gear);
        Assert.Equal((0f, 0f), (d.AppliedThrottle, d.AppliedBrake));
    }

    [Fact]
    public void Pedals_are_smoothed_into_the_applied_values()
    {
        using var g = Ground(_ => new DriverCommand(Throttle: 1f, Brake: 1f));
        g.StepFrame();
        // The pedal starts at zero, so after one frame it has risen by exactly rate times step;
        // this holds only while a frame is one physics step long.
        Assert.Equal(g.Driver.throttleRise * ProvingGround.Step, g.Driver.AppliedThrottle, 4);
        Assert.Equal(g.Driver.brakeRise * ProvingGround.Step, g.Driver.AppliedBrake, 4);
        g.Run(1f);
        // Exact equality is meant: the smoothing must land on the target and not creep towards it.
        Assert.Equal((1f, 1f), (g.Driver.AppliedThrottle, g.Driver.AppliedBrake));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_target_gear_outside_the_box_is_ignored(int gear)
    {
        using var g = Ground(_ => new DriverCommand(Gear: gear));
        g.Run(0.5f);
        Assert.Equal(Gearbox.Neutral, g.Driver.Drivetrain.Gear);
    }

    [Fact]
    public void A_request_while_a_shift_runs_is_ignored()
    {
        // The counter relies on the script being asked once per step: the first call wants first
        // gear, and each later one wants reverse.
        var frame = 0;
        using var g = Ground(_ => new DriverCommand(Gear: frame++ == 0 ? Gearbox.First : Gearbox.Reverse));
        g.StepFrame();
        g.StepFrame();
        Assert.Equal(Gearbox.First, g.Driver.Drivetrain.Gear);
        g.Run(1f); // the shift is over: the standing request now goes through
        Assert.Equal(Gearbox.Reverse, g.Driver.Drivetrain.Gear);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)] // beyond full lock: passed on unchanged
    [InlineData(-0.5f)]
    public void Steering_turns_the_inner_front_wheel_by_the_value_times_the_lock(float steering)
    {
        using var g = Ground(_ => new DriverCommand(Steering: steering));
        g.StepFrame();
        var d = g.Driver;
        var lock_ = d.SteeringAxle!.maxSteeringAngle;
        // The inner wheel is the one on the side of the turn, right for positive steering, and it
        // gets the full requested angle. At -0.5 the left wheel stands at minus half the lock.
        var inner = steering > 0f ? d.SteerAngleRight : d.SteerAngleLeft;
        var outer = steering > 0f ? d.SteerAngleLeft : d.SteerAngleRight;
        Assert.Equal(steering * lock_, inner, 3);
        Assert.True(Math.Abs(outer) < Math.Abs(inner) && MathF.Sign(outer) == MathF.Sign(inner));
        Assert.Equal(inner, steering > 0f ? d.SteeringAxle.rightWheel!.SteerAngle : d.SteeringAxle.leftWheel!.SteerAngle);
    }

    [Fact]
    public void Positive_steering_turns_the_truck_right()
    {
        // Throttle is given only below 1.5 m/s, which holds the truck at a crawl while it turns.
        using var g = Ground(d => new DriverCommand(Throttle: d.Drivetrain.BodySpeed < 1.5f ? 0.5f : 0f, Steering: 0.5f, Gear: Gearbox.First));
        g.Run(6f);
        Assert.True(g.Driver.Transform.Forward.X > 0.2f, $"forward {g.Driver.Transform.Forward}");
        Assert.True(g.Position.X > 0.5f);
    }

    [Fact]
    public void The_handbrake_holds_the_rear_axle_only()
    {
        using var g = Ground(_ => new DriverCommand(Handbrake: 1f));
        g.Run(0.2f);
        var d = g.Driver;
        Assert.True(d.RearAxle!.leftWheel!.BrakeTorque >= d.RearAxle.handbrakeFrictionTorque);
        Assert.True(d.SteeringAxle!.leftWheel!.BrakeTorque < 1000f); // rolling drag only
    }

    [Fact]
    public void The_start_request_starts_a_stopped_engine()
    {
        // Without a script nothing asks for a start, so the engine has to stay off and run down.
        using var g = Ground(null);
        g.Driver.Drivetrain.engine.Stop();
        g.Run(1f);
        Assert.False(g.Driver.Drivetrain.engine.Running);
        Assert.True(g.Driver.Drivetrain.Rpm < 300f, $"a stopped engine still turns at {g.Driver.Drivetrain.Rpm} rpm");
        g.Drive(_ => new DriverCommand(StartEngine: true));
        g.Run(0.5f);
        Assert.True(g.Driver.Drivetrain.engine.Running);
        Assert.InRange(g.Driver.Drivetrain.Rpm, 500f, 700f);
    }
}
