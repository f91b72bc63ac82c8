/*
 * Pins the default values of Axle and PhysicMaterials, and the damper and brake formulas that Axle
 * builds on them. The formula tests start from a default Axle and override only the fields they
 * are about, so changing a default can also break their expected numbers.
 */
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Tests.Setup;

public class RecordDefaultsTests
{
    [Fact]
    public void Axle_defaults_suit_a_car()
    {
        var a = new Axle();
        // Tuples compare by position, so the expected values must keep the order of the fields
        // listed below them.
        Assert.Equal(
            (0.2f, 20000f, 4000f, 4000f, 0.3f, 0.3f, 10000f, 1500f, 1f, 1f, 200f, 200f),
            (a.suspensionTravel, a.suspensionRate, a.bumpRate, a.reboundRate, a.fastBumpFactor, a.fastReboundFactor,
                a.antiRollBarRate, a.brakeFrictionTorque, a.forwardGripFactor, a.sidewaysGripFactor, a.tyrePressure, a.optimalTyrePressure));
        Assert.Equal((false, 0f, 0f, 0f, 0f, TyreType.Road), (a.powered, a.handbrakeFrictionTorque, a.brakeReferenceLoad, a.maxSteeringAngle, a.camber, a.tyreType));
        Assert.Null(a.leftWheel);
        Assert.Null(a.rightWheel);
    }

    [Fact]
    public void Surfaces_default_to_their_grip_rolling_and_static_friction()
    {
        var m = new PhysicMaterials();
        Assert.Equal((1f, 0.018f, 1f), (m.track.grip, m.track.rollingFriction, m.track.staticFriction));
        Assert.Equal((0.6f, 0.05f, 0.6f), (m.grass.grip, m.grass.rollingFriction, m.grass.staticFriction));
        Assert.Equal((0.6f, 0.15f, 0.8f), (m.sand.grip, m.sand.rollingFriction, m.sand.staticFriction));
        Assert.Equal((0.6f, 0.05f, 0.9f), (m.offRoad.grip, m.offRoad.rollingFriction, m.offRoad.staticFriction));
    }

    [Theory]
    [InlineData(0.1f, 400f)] // slow: full rate
    [InlineData(-0.1f, -400f)]
    [InlineData(0.25f, 1000f)] // the knee
    [InlineData(1.25f, 2200f)] // 1000 + 4000 * 0.3 * 1.0
    [InlineData(-1.25f, -2200f)]
    public void Damper_softens_above_the_fast_speed(float speed, float force)
    {
        // Up to 0.25 the force is rate times speed (4000 * 0.25 = 1000); beyond that only the
        // excess speed is scaled by 0.3. The sign follows the speed.
        Assert.Equal(force, new Axle().DamperForce(speed), 2);
    }

    [Fact]
    public void Damper_uses_bump_rate_compressing_and_rebound_rate_extending()
    {
        // The default rates are equal and would hide a swap, so they differ here. A speed of 0.1
        // stays below the knee, which keeps the fast factors out: 1000 * 0.1 and 3000 * -0.1.
        var a = new Axle { bumpRate = 1000f, reboundRate = 3000f };
        Assert.Equal(100f, a.DamperForce(0.1f), 2);
        Assert.Equal(-300f, a.DamperForce(-0.1f), 2);
    }

    [Theory]
    [InlineData(1f, 10000f, 1500f)] // no reference load: full torque
    [InlineData(0.5f, 10000f, 750f)]
    [InlineData(2f, 10000f, 1500f)] // input beyond full counts as full
    public void Brake_torque_follows_the_pedal(float brake, float load, float torque)
    {
        // The default brakeReferenceLoad of 0 switches load sensing off, so the load has no
        // effect: 0.5 * 1500 = 750.
        Assert.Equal(torque, new Axle().BrakeTorque(brake, load), 2);
    }

    [Theory]
    [InlineData(5000f, 3000f)]
    [InlineData(20000f, 6000f)]
    [InlineData(0f, 0f)]
    public void Load_sensing_brakes_scale_with_load_up_to_the_reference(float load, float torque)
    {
        // 5000 / 10000 gives half of 6000; at 20000 the share stops at 1, and an unloaded wheel
        // gets no brake torque.
        var a = new Axle { brakeFrictionTorque = 6000f, brakeReferenceLoad = 10000f };
        Assert.Equal(torque, a.BrakeTorque(1f, load), 2);
    }
}
