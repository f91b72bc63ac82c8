/*
 * Steps a Drivetrain by hand, with no vehicle or physics engine around it. InGear gives a fresh
 * one with the gear already in, and Run holds both driven wheels at a fixed speed, as if on a test
 * bench. Where the truck has to gather speed, the test integrates the wheel speed itself from the
 * torque of each step. Torques are per driven wheel, so the axle total is twice WheelTorque.
 */
using Romork.Vehicle.Drive;

namespace Romork.Vehicle.Tests.Drive;

public class DrivetrainTests
{
    private const float Dt = 0.02f;
    /// <summary>
    /// Turns rpm into rad/s, as 2π / 60 = π / 30; 1500 rpm is about 157 rad/s.
    /// </summary>
    private const float ToRad = MathF.PI / 30f;

    private static Drivetrain InGear(int gear)
    {
        var d = new Drivetrain();
        d.Reset(gear);
        return d;
    }

    private static void Run(Drivetrain d, float seconds, float throttle, float wheelSpeed, float clutchPedal = 0f)
    {
        for (var t = 0f; t < seconds; t += Dt) d.Step(Dt, throttle, clutchPedal, wheelSpeed, wheelSpeed);
    }

    [Fact]
    public void In_gear_at_idle_the_clutch_stays_open_so_a_standing_truck_does_not_creep()
    {
        var d = InGear(Gearbox.First);
        Run(d, 5f, throttle: 0f, wheelSpeed: 0f);
        Assert.Equal(0f, d.WheelTorque);
        Assert.InRange(d.Rpm, d.engine.idleRpm - 60f, d.engine.idleRpm + 1f);
    }

    [Fact]
    public void Full_throttle_against_held_wheels_slips_the_clutch_instead_of_stalling()
    {
        var d = InGear(Gearbox.First);
        Run(d, 3f, throttle: 1f, wheelSpeed: 0f);
        Assert.True(d.Rpm > d.engine.idleRpm, $"rpm {d.Rpm}");
        Assert.False(d.ClutchLocked);
        Assert.True(d.WheelTorque > 0f);
        // The most a slipping clutch can pass, multiplied by the gears and shared between two
        // wheels, with 1 Nm for rounding.
        Assert.True(d.WheelTorque <= d.clutch.maxTorque * d.gearbox.TotalRatio / 2f + 1f);
    }

    [Fact]
    public void Launching_a_mass_locks_the_clutch_and_the_engine_then_follows_the_wheels()
    {
        var d = InGear(Gearbox.First);
        // Mass times wheel radius squared, halved for two wheels: 7000 * 0.52 * 0.52 / 2 is about
        // 946 kg m².
        const float wheelInertia = 7000f * 0.52f * 0.52f / 2f; // the truck's mass seen at each driven wheel
        var omega = 0f;
        var lowest = float.MaxValue;
        var stepped = 0f;
        for (var i = 0; i < 250; i++)
        {
            // Keeps the wheel speed that the step is given. Omega moves on afterwards, so the
            // final rpm matches this value and not the newer one.
            stepped = omega;
            d.Step(Dt, 1f, 0f, omega, omega);
            // The engine's share of the inertia has to be added, because it speeds up together
            // with the wheels once the clutch grips.
            omega += d.WheelTorque / (wheelInertia + d.CoupledInertiaPerWheel) * Dt;
            lowest = Math.Min(lowest, d.Rpm);
        }
        Assert.True(d.ClutchLocked);
        Assert.Equal(stepped * d.gearbox.TotalRatio / ToRad, d.Rpm, 1f);
        Assert.True(lowest > d.engine.idleRpm - 60f, $"rpm fell to {lowest}");
        Assert.InRange(d.Rpm, d.engine.maxRpm - 150f, d.engine.maxRpm + 50f); // held at the limiter
    }

    [Fact]
    public void Neutral_revs_freely_to_the_limiter_without_driving()
    {
        var d = InGear(Gearbox.Neutral);
        Run(d, 3f, throttle: 1f, wheelSpeed: 0f);
        Assert.Equal(0f, d.WheelTorque);
        Assert.InRange(d.Rpm, d.engine.maxRpm - 100f, d.engine.maxRpm + 100f);
        Assert.Equal(0f, d.clutch.position);
    }

    [Fact]
    public void A_closed_throttle_brakes_a_rolling_truck_and_the_limiter_cuts_drive()
    {
        var d = InGear(Gearbox.First + 3);
        // The wheel speed that matches 1500 rpm in this gear, so the clutch has no difference in
        // speed to make up and the torque is the engine's own drag.
        var wheel = 1500f * ToRad / d.gearbox.TotalRatio;
        Run(d, 1f, throttle: 0f, wheelSpeed: wheel);
        Assert.True(d.WheelTorque < 0f, $"coasting torque {d.WheelTorque}");

        var over = (d.engine.maxRpm + 100f) * ToRad / d.gearbox.TotalRatio;
        Run(d, 1f, throttle: 1f, wheelSpeed: over);
        Assert.True(d.WheelTorque <= 0f, $"torque above the limiter {d.WheelTorque}");
    }

    [Fact]
    public void Pressed_clutch_and_reverse()
    {
        var d = InGear(Gearbox.First);
        // The pedal is fully down, so even full throttle must not reach the wheels.
        Run(d, 2f, throttle: 1f, wheelSpeed: 0f, clutchPedal: 1f);
        Assert.Equal(0f, d.WheelTorque);

        var r = InGear(Gearbox.Reverse);
        Run(r, 2f, throttle: 1f, wheelSpeed: 0f);
        Assert.True(r.WheelTorque < 0f);
    }

    [Fact]
    public void Automatic_box_shifts_up_from_first_as_the_truck_gathers_speed()
    {
        var d = InGear(Gearbox.First);
        d.gearbox.automatic = true;
        const float wheelInertia = 7000f * 0.52f * 0.52f / 2f;
        var omega = 0f;
        // 1500 steps of 0.02 s are 30 s of full throttle.
        for (var i = 0; i < 1500; i++)
        {
            d.Step(Dt, 1f, 0f, omega, omega);
            omega += d.WheelTorque / (wheelInertia + d.CoupledInertiaPerWheel) * Dt;
            Assert.InRange(d.Gear, Gearbox.First, d.gearbox.TopGear);
        }
        Assert.True(d.Gear >= Gearbox.First + 4, $"gear {d.Gear}");
    }

    [Fact]
    public void The_automatic_clutch_slips_no_harder_than_the_tyres_take_but_a_pressed_pedal_is_the_drivers()
    {
        var d = InGear(Gearbox.First + 2);
        d.engine.Rpm = 2000f; // just after an upshift: the engine far above the wheels
        d.Step(Dt, 1f, 0f, 1f, 1f, gripTorque: 4000f);
        Assert.False(d.ClutchLocked);
        // The grip limit is for the whole axle, hence twice the torque of one wheel.
        Assert.InRange(2f * d.WheelTorque, 0f, 4000f + 1f);

        var manual = InGear(Gearbox.First + 2);
        manual.engine.Rpm = 2000f;
        // One hundredth of pedal travel is enough to make the clutch the driver's, and the grip
        // limit no longer applies.
        manual.Step(Dt, 1f, 0.01f, 1f, 1f, gripTorque: 4000f);
        Assert.True(2f * manual.WheelTorque > 4000f * 2f, $"pedal clutch passed only {2f * manual.WheelTorque}");
    }

    [Theory]
    [InlineData(800f, 500f)]
    [InlineData(1400f, 1800f)]
    [InlineData(2000f, -200f)] // engine braking
    public void The_engine_finds_the_throttle_for_a_torque(float rpm, float torque)
    {
        var e = new CombustionEngine { Rpm = rpm };
        // A round trip: the throttle found for a torque must give that torque back at the same
        // rpm, within 1 Nm.
        Assert.Equal(torque, e.Torque(e.ThrottleFor(torque)), 1f);
    }
}
