/*
 * Checks the steering arithmetic on plain numbers, without a vehicle: the angles of the two front
 * wheels, the lock at speed and the pedal smoothing.
 */
using Romork.Vehicle.Control;

namespace Romork.Vehicle.Tests.Control;

public class SteeringTests
{
    [Fact]
    public void The_outer_wheel_turns_less_so_both_roll_round_one_centre()
    {
        const float wheelbase = 3.8f, track = 2f;
        var (left, right) = Steering.WheelAngles(40f, wheelbase, track);
        Assert.Equal(40f, right);
        Assert.InRange(left, 25f, 39f);
        // Distance from the turning centre to each wheel. The inner one is 3.8 / tan 40° = 4.53 m,
        // so the outer must be 6.53 m, which takes about 30.2 degrees.
        var innerCentre = wheelbase / MathF.Tan(right * MathF.PI / 180f);
        var outerCentre = wheelbase / MathF.Tan(left * MathF.PI / 180f);
        Assert.Equal(track, outerCentre - innerCentre, 3);

        Assert.Equal((-right, -left), Steering.WheelAngles(-40f, wheelbase, track));
        Assert.Equal((0f, 0f), Steering.WheelAngles(0f, wheelbase, track));
    }

    [Theory]
    [InlineData(0f, 0f, 40f)]
    [InlineData(10f, 0f, 40f)] // no reduction asked
    [InlineData(50f / 3.6f, 50f, 20f)]
    [InlineData(-50f / 3.6f, 50f, 20f)]
    public void Lock_falls_with_speed_when_asked(float speed, float halfLockKmh, float expected) =>
        Assert.Equal(expected, Steering.LockAtSpeed(40f, speed, halfLockKmh), 3);

    /// <summary>
    /// Rising adds 3 * 0.1 = 0.3 and falling takes off 6 * 0.1 = 0.6; from 0.9 the step would reach
    /// 1.2 and is cut at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.3f)]
    [InlineData(1f, 0f, 0.4f)]
    [InlineData(0.9f, 1f, 1f)] // never past the target
    public void Pedals_follow_at_their_rates(float from, float to, float expected) =>
        Assert.Equal(expected, Steering.Approach(from, to, rise: 3f, fall: 6f, dt: 0.1f), 4);
}
