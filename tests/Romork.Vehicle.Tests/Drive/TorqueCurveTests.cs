/*
 * Checks that TorqueCurve.At interpolates linearly between its points and holds the end values
 * outside them, and that the constructor refuses unusable point lists.
 */
using Romork.Vehicle.Drive;

namespace Romork.Vehicle.Tests.Drive;

public class TorqueCurveTests
{
    private static readonly TorqueCurve Curve = new((1000f, 1000f), (2000f, 2000f), (3000f, 1500f));

    [Theory]
    [InlineData(500f, 1000f)] // flat before the first point
    [InlineData(1000f, 1000f)]
    [InlineData(1500f, 1500f)]
    [InlineData(2500f, 1750f)]
    [InlineData(4000f, 1500f)] // flat after the last
    public void Interpolates_between_points(float rpm, float torque) => Assert.Equal(torque, Curve.At(rpm), 2);

    [Fact]
    public void Rejects_points_that_do_not_rise()
    {
        // Equal speeds are refused too: a segment of no width leaves nothing to interpolate over.
        Assert.Throws<ArgumentException>(() => new TorqueCurve((1000f, 1f), (1000f, 2f)));
        Assert.Throws<ArgumentException>(() => new TorqueCurve());
    }
}
