/*
 * Checks the shape of the truck tyre's force curve and the factors for tyre pressure. Share maps
 * slip, scaled so that 1 is the peak, to a share of the peak force. Forces combines slip ratio and
 * slip tangent with the load and one grip factor per direction, and returns the forward and side
 * force.
 */
using Romork.Vehicle.Setup;
using Romork.Vehicle.Tyres;

namespace Romork.Vehicle.Tests.Tyres;

public class TyreCurveTests
{
    private static readonly TyreCurve Truck = TyreCurve.For(TyreType.Truck);

    [Fact]
    public void Force_rises_to_the_peak_slip_then_saturates_at_the_sliding_share()
    {
        Assert.Equal(0f, Truck.Share(0f));
        Assert.Equal(1f, Truck.Share(1f), 3);
        var previous = 0f;
        // Adding 0.1 repeatedly need not land exactly on 1, so the peak itself is checked
        // separately above.
        for (var s = 0.1f; s <= 1f; s += 0.1f)
        {
            Assert.True(Truck.Share(s) > previous);
            previous = Truck.Share(s);
        }
        // Past the peak the share falls towards SlidingShare but not below it; a slip of 1000 is
        // practically at that limit.
        Assert.InRange(Truck.Share(3f), Truck.SlidingShare, 1f);
        Assert.Equal(Truck.SlidingShare, Truck.Share(1000f), 2);
    }

    [Fact]
    public void Slipping_forwards_drives_and_sliding_right_pushes_left()
    {
        var (drive, _) = Truck.Forces(0.05f, 0f, 20000f, 1f, 1f);
        var (brake, _) = Truck.Forces(-0.05f, 0f, 20000f, 1f, 1f);
        var (_, side) = Truck.Forces(0f, 0.05f, 20000f, 1f, 1f);
        Assert.True(drive > 0f);
        Assert.Equal(-drive, brake, 2);
        Assert.True(side < 0f);
    }

    [Fact]
    public void Combined_slip_shares_one_friction_circle()
    {
        const float load = 25000f;
        // Side slip alone at its peak gives the full side force. With both slips at their peaks
        // the circle splits evenly, about 1 / √2 = 0.71 each, which is under the 0.8 allowed. The
        // extra 1 in the circle check is for rounding.
        var (_, pureSide) = Truck.Forces(0f, Truck.PeakSlipTangent, load, 1f, 1f);
        var (x, y) = Truck.Forces(Truck.PeakSlipRatio, Truck.PeakSlipTangent, load, 1f, 1f);
        Assert.True(Math.Abs(y) < Math.Abs(pureSide) * 0.8f, $"side {y} with braking vs {pureSide} alone");
        Assert.True(MathF.Sqrt(x * x + y * y) <= load * Truck.LoadFactor(load) + 1f);
    }

    [Fact]
    public void Load_raises_force_less_than_in_proportion_and_grip_factors_scale_each_direction()
    {
        var (light, _) = Truck.Forces(0.2f, 0f, 10000f, 1f, 1f);
        var (heavy, _) = Truck.Forces(0.2f, 0f, 40000f, 1f, 1f);
        // Four times the load must give less than four times the force, but still at least three
        // times.
        Assert.InRange(heavy / light, 3f, 3.99f);

        // Both calls use the same slips, so exact ratios show that one direction's factor does not
        // leak into the other's force.
        var (x, y) = Truck.Forces(0.2f, 0.2f, 20000f, 0.5f, 0.25f);
        var (x1, y1) = Truck.Forces(0.2f, 0.2f, 20000f, 1f, 1f);
        Assert.Equal(0.5f, x / x1, 3);
        Assert.Equal(0.25f, y / y1, 3);
    }

    [Fact]
    public void No_load_no_force_and_bad_shapes_are_refused()
    {
        Assert.Equal((0f, 0f), Truck.Forces(0.5f, 0.5f, 0f, 1f, 1f));
        // Each call puts a different argument out of range: the first at 0, the third at 2.5, the
        // fourth at 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => new TyreCurve(0f, 5f, 1.3f, 1000f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TyreCurve(0.1f, 5f, 2.5f, 1000f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TyreCurve(0.1f, 5f, 1.3f, 0f, 0f));
    }

    [Theory]
    [InlineData(200f, 200f, 1f, 1f)]
    [InlineData(100f, 200f, 0.875f, 2f)] // soft: less grip, twice the rolling drag
    [InlineData(300f, 200f, 0.875f, 0.6667f)]
    [InlineData(1000f, 200f, 0.5f, 0.5f)] // far off: clamped
    [InlineData(0f, 200f, 0.5f, 2f)] // flat tyre
    public void Pressure_away_from_optimum_costs_grip(float pressure, float optimal, float grip, float rolling)
    {
        // Grip falls equally on both sides of the optimum (100 and 300 both give 0.875). Rolling
        // is optimal / pressure kept within 0.5 to 2, so 200 / 1000 = 0.2 becomes 0.5 and a
        // pressure of 0 gives 2.
        Assert.Equal(grip, TyrePressure.GripFactor(pressure, optimal), 3);
        Assert.Equal(rolling, TyrePressure.RollingFactor(pressure, optimal), 3);
    }
}
