using Romork.Vehicle.Aids;

namespace Romork.Vehicle.Tests.Aids;

public class DrivingAidsTests
{
    private const float Dt = 0.02f;

    [Fact]
    public void Traction_control_cuts_drive_while_a_wheel_spins_and_gives_it_back_after()
    {
        var aids = new DrivingAids();
        var throttle = 1f;
        for (var i = 0; i < 5; i++) throttle = aids.Traction(1f, drivenSlip: 0.6f, Dt);
        Assert.True(aids.TractionControlActive);
        Assert.True(throttle < 0.1f, $"throttle {throttle}");

        for (var i = 0; i < 100; i++) throttle = aids.Traction(1f, drivenSlip: 0.05f, Dt);
        Assert.False(aids.TractionControlActive);
        Assert.Equal(1f, throttle);
    }

    [Fact]
    public void Traction_control_switched_off_or_without_throttle_never_acts()
    {
        var off = new DrivingAids { tractionControl = false };
        Assert.Equal(1f, off.Traction(1f, 2f, Dt));
        Assert.False(off.TractionControlActive);

        var idle = new DrivingAids();
        idle.Traction(0f, 2f, Dt);
        Assert.False(idle.TractionControlActive);
    }

    [Theory]
    [InlineData(true, 1000f, -0.5f, 10f, 0f, true)] // locking at speed: released
    [InlineData(true, 1000f, -0.1f, 10f, 1000f, false)] // gripping
    [InlineData(true, 1000f, -1f, 0.5f, 1000f, false)] // nearly stopped: may lock
    [InlineData(true, 0f, -1f, 10f, 0f, false)] // not braking
    [InlineData(false, 1000f, -1f, 10f, 1000f, false)] // switched off
    [InlineData(true, 1000f, 0.5f, -10f, 1000f, false)] // reversing, wheel not locking
    public void Anti_lock_releases_a_locking_wheel(bool on, float torque, float slip, float speed, float expected, bool active)
    {
        var aids = new DrivingAids { antiLockBrakes = on };
        aids.BeginStep();
        Assert.Equal(expected, aids.AntiLock(torque, slip, speed));
        Assert.Equal(active, aids.AntiLockActive);
    }

    [Theory]
    // speed, steer, yaw rate: turning right at 15 m/s with 4 m wheelbase and 3 degrees wants 0.197 rad/s
    [InlineData(15f, 3f, 0.5f, true, true)] // yawing too far right: outer (left) front
    [InlineData(15f, 3f, 0.05f, false, false)] // too little right yaw: inner (right) rear
    [InlineData(15f, -3f, -0.5f, true, false)] // too far left: outer (right) front
    [InlineData(15f, -3f, -0.05f, false, true)] // too little left yaw: inner (left) rear
    [InlineData(15f, 0f, 0.3f, true, true)] // straight ahead but spinning right
    public void Stability_control_brakes_the_wheel_that_turns_the_truck_back(float speed, float steer, float yaw, bool front, bool left)
    {
        var aids = new DrivingAids();
        var brake = aids.Stability(speed, steer, 4f, yaw, grip: 1f);
        Assert.True(aids.StabilityControlActive);
        Assert.Equal((front, left), (brake.Front, brake.Left));
        Assert.InRange(brake.Torque, 1f, aids.stabilityMaxTorque);
    }

    [Theory]
    [InlineData(true, 15f, 3f, 0.2f)] // on target
    [InlineData(true, 2f, 3f, 1f)] // too slow
    [InlineData(false, 15f, 3f, 1f)] // switched off
    public void Stability_control_rests_when_on_target_slow_or_off(bool on, float speed, float steer, float yaw)
    {
        var aids = new DrivingAids { stabilityControl = on };
        Assert.Equal(StabilityBrake.None, aids.Stability(speed, steer, 4f, yaw, 1f));
        Assert.False(aids.StabilityControlActive);
    }
}
