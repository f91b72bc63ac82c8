/*
 * Checks WheelDynamics, which advances one wheel's spin by a time step and returns the tyre's
 * forward and side force. MassOnWheel closes the loop: each Step passes in the current speeds,
 * then moves the mass with the force that comes back, so overshoot, shaking or creep shows up in
 * its speed and position. The wheel starts with no spin; a test that wants it rolling from the
 * start must set AngularVelocity to speed / radius first.
 */
using Romork.Vehicle.Setup;
using Romork.Vehicle.Tyres;

namespace Romork.Vehicle.Tests.Tyres;

public class WheelDynamicsTests
{
    private const float Dt = 0.02f;

    /// <summary>A mass on one wheel sliding along a line, with a share of gravity pulling it (a slope).</summary>
    private sealed class MassOnWheel(float mass, float velocity = 0f, float pull = 0f)
    {
        /// <summary>
        /// Radius 0.5 and inertia 12; the tests use the same 0.5 to turn spin into rim speed.
        /// </summary>
        public readonly WheelDynamics Wheel = new(TyreCurve.For(TyreType.Truck), 0.5f, 12f);
        public float Velocity = velocity;
        public float Position;
        public float SideVelocity;

        public (float X, float Y) Step(float drive = 0f, float brake = 0f, float mu = 1f)
        {
            // The wheel carries the full weight of the mass, so with mu = 1 the grip limit is
            // about mass * 9.81.
            var f = Wheel.Step(new WheelStepInput
            {
                Dt = Dt, Load = mass * 9.81f, ForwardVelocity = Velocity, SideVelocity = SideVelocity, DriveTorque = drive,
                BrakeTorque = brake, MassShare = mass, ForwardMu = mu, SideMu = mu, RollingFriction = 0.01f, StaticFriction = 1f,
            });
            // pull is an acceleration, hence the factor mass. Position is advanced with the speed
            // already updated.
            Velocity += (f.Forward + pull * mass) / mass * Dt;
            SideVelocity += f.Side / mass * Dt;
            Position += Velocity * Dt;
            return f;
        }
    }

    [Fact]
    public void A_locked_wheel_stays_locked_and_slides_the_mass_to_a_stop()
    {
        var m = new MassOnWheel(2000f, velocity: 14f);
        var steps = 0;
        // The cap of 500 steps (10 s) makes a mass that never stops fail the time check instead of
        // looping forever.
        while (m.Velocity > 0.01f && steps < 500)
        {
            // Grip can turn the wheel with about 2000 * 9.81 * 0.5 = 9810 at most, so this brake
            // torque is sure to lock it.
            m.Step(brake: 1e6f);
            Assert.Equal(0f, m.Wheel.AngularVelocity);
            steps++;
        }
        var seconds = steps * Dt;
        // Sliding friction of a truck tyre: between its sliding share and its peak.
        Assert.InRange(seconds, 14f / 9.81f, 14f / (9.81f * 0.75f));
        // Two more seconds of braking at rest: the locked wheel must hold the mass and not push it
        // back.
        for (var i = 0; i < 100; i++) m.Step(brake: 1e6f);
        Assert.InRange(m.Velocity, -0.001f, 0.001f);
    }

    [Fact]
    public void A_free_wheel_set_down_on_moving_ground_spins_up_without_overshooting()
    {
        var m = new MassOnWheel(2000f, velocity: 10f);
        var worst = 0f;
        for (var i = 0; i < 50; i++)
        {
            m.Step();
            // How far the rim speed gets ahead of the ground; a wheel that is only dragged along
            // should catch up and never lead noticeably.
            worst = Math.Max(worst, m.Wheel.AngularVelocity * 0.5f - m.Velocity);
        }
        Assert.InRange(m.Wheel.AngularVelocity * 0.5f, m.Velocity - 0.05f, m.Velocity + 0.001f);
        Assert.True(worst < 0.01f, $"rim ran {worst} m/s ahead of the ground");
    }

    [Fact]
    public void Drive_torque_below_the_grip_limit_pushes_with_torque_over_radius()
    {
        var m = new MassOnWheel(2000f, velocity: 5f);
        // 10 * 0.5 matches the speed of 5, so the wheel starts out rolling and not skidding.
        m.Wheel.AngularVelocity = 10f;
        for (var i = 0; i < 50; i++) m.Step(drive: 2000f);
        var (x, _) = m.Step(drive: 2000f);
        var rolling = 0.01f * 2000f * 9.81f;
        // 4000 less about 196 of rolling drag. The tolerance of 100 leaves room for the roughly 90
        // that goes into spinning up the wheel's own inertia.
        Assert.Equal(2000f / 0.5f - rolling, x, 100f);
        Assert.InRange(m.Wheel.SlipRatio, 0f, 0.05f);
    }

    [Fact]
    public void Full_drive_from_standstill_launches_at_the_grip_limit_without_shaking()
    {
        var m = new MassOnWheel(2000f);
        var previous = 0f;
        for (var i = 0; i < 100; i++)
        {
            // 40000 / 0.5 asks for 80000 where the tyre can pass on about 19620, so grip sets the
            // acceleration, not torque.
            m.Step(drive: 40000f);
            Assert.True(m.Velocity >= previous - 1e-4f, $"speed fell from {previous} to {m.Velocity} at step {i}");
            previous = m.Velocity;
        }
        // Two seconds at between the sliding share and the peak of μ = 1.
        Assert.InRange(m.Velocity, 2f * 9.81f * 0.75f, 2f * 9.81f * 1.02f);
    }

    [Fact]
    public void A_braked_wheel_holds_a_mass_on_a_12_percent_slope()
    {
        // 12 percent is the tangent of the slope, and gravity pulls with the sine: 0.12 / √(1 +
        // 0.12²) ≈ 0.119, so about -1.17 m/s².
        var pull = -9.81f * 0.12f / MathF.Sqrt(1f + 0.12f * 0.12f);
        var m = new MassOnWheel(2000f, pull: pull);
        for (var i = 0; i < 500; i++) m.Step(brake: 20000f);
        Assert.True(Math.Abs(m.Position) < 0.005f, $"moved {m.Position} m");
    }

    [Fact]
    public void A_free_wheel_on_the_same_slope_rolls_away()
    {
        var pull = -9.81f * 0.12f / MathF.Sqrt(1f + 0.12f * 0.12f);
        var m = new MassOnWheel(2000f, pull: pull);
        for (var i = 0; i < 100; i++) m.Step();
        // Less rolling drag, about 1.07 m/s² remains, roughly 2 m in two seconds, so the limit of
        // 0.5 has plenty of room.
        Assert.True(m.Position < -0.5f, $"moved {m.Position} m");
    }

    [Fact]
    public void At_rest_nothing_moves_and_a_side_push_dies_out_without_reversing()
    {
        var m = new MassOnWheel(2000f);
        for (var i = 0; i < 100; i++) m.Step();
        // Exact zeros without a tolerance: with no torque or pull the step must not create even a
        // tiny speed.
        Assert.Equal(0f, m.Velocity);
        Assert.Equal(0f, m.Wheel.AngularVelocity);

        var s = new MassOnWheel(2000f, velocity: 10f);
        s.Wheel.AngularVelocity = 20f;
        s.SideVelocity = 2f;
        for (var i = 0; i < 100; i++)
        {
            s.Step();
            // Checked at each step, because a swing through zero could have died out by the end.
            Assert.True(s.SideVelocity >= -0.01f, $"side velocity reversed to {s.SideVelocity}");
        }
        Assert.InRange(s.SideVelocity, -0.01f, 0.01f);
    }

    [Fact]
    public void An_airborne_wheel_spins_up_under_drive_and_gives_no_force()
    {
        var w = new WheelDynamics(TyreCurve.For(TyreType.Truck), 0.5f, 10f);
        var f = w.Step(new WheelStepInput { Dt = Dt, Load = 0f, DriveTorque = 100f, MassShare = 1000f, ForwardMu = 1f, SideMu = 1f });
        Assert.Equal((0f, 0f), f);
        // Without load only torque over inertia acts: 100 / 10 * 0.02 = 0.2.
        Assert.Equal(100f / 10f * Dt, w.AngularVelocity, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => new WheelDynamics(TyreCurve.For(TyreType.Road), 0f, 1f));
    }
}
