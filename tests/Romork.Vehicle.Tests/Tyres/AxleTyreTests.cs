/*
 * Checks how AxleTyre lets the axle's grip factors, the tyre pressure and the ground scale the
 * tyre force and the rolling drag. Force runs one fixed sliding contact through a new AxleTyre,
 * and the tests mostly compare the ratio of two such results, so they don't depend on the absolute
 * size of the force.
 */
using Romork.Engine.Physics;
using Romork.Vehicle.Setup;
using Romork.Vehicle.Tyres;

namespace Romork.Vehicle.Tests.Tyres;

public class AxleTyreTests
{
    /// <summary>
    /// The rim runs 0.5 faster than the ground and the wheel also slides sideways, so both force
    /// components are non-zero and can be divided.
    /// </summary>
    private static readonly TyreContact Sliding = new(Load: 20000f, LongitudinalSpeed: 10f, LateralSpeed: 0.5f, WheelSurfaceSpeed: 10.5f,
        Friction: 0.6f, Surface: SurfaceKind.Track, Radius: 0.5f);

    /// <summary>
    /// Only the surface and the axle vary; load, speeds and Friction stay equal and drop out of the
    /// ratios.
    /// </summary>
    private static TyreForce Force(Axle axle, SurfaceKind surface = SurfaceKind.Track) =>
        new AxleTyre(axle, new PhysicMaterials()).Compute(Sliding with { Surface = surface });

    [Theory]
    [InlineData(SurfaceKind.Grass, 0.6f)]
    [InlineData(SurfaceKind.Sand, 0.6f)]
    [InlineData(SurfaceKind.OffRoad, 0.6f)]
    [InlineData(SurfaceKind.Track, 1f)]
    public void The_ground_scales_grip(SurfaceKind surface, float share)
    {
        var track = Force(new Axle());
        var f = Force(new Axle(), surface);
        Assert.Equal(share, f.Longitudinal / track.Longitudinal, 3);
        Assert.Equal(share, f.Lateral / track.Lateral, 3);
    }

    [Fact]
    public void Grip_factors_scale_each_direction_and_pressure_off_the_optimum_costs_both()
    {
        var plain = Force(new Axle());
        var factors = Force(new Axle { forwardGripFactor = 0.5f, sidewaysGripFactor = 0.8f });
        Assert.Equal(0.5f, factors.Longitudinal / plain.Longitudinal, 3);
        Assert.Equal(0.8f, factors.Lateral / plain.Lateral, 3);

        var soft = Force(new Axle { tyrePressure = 100f });
        Assert.Equal(0.875f, soft.Longitudinal / plain.Longitudinal, 3);
        // A ratio hides a sign shared by both results, so the directions are checked here.
        Assert.True(plain.Longitudinal > 0f && plain.Lateral < 0f, "drives forward, pushes against the slide");
    }

    [Theory]
    [InlineData(SurfaceKind.Track, 200f, 0.018f)]
    [InlineData(SurfaceKind.Sand, 200f, 0.15f)]
    [InlineData(SurfaceKind.Track, 100f, 0.036f)] // a soft tyre drags twice as hard
    public void Rolling_drag_follows_the_surface_and_the_pressure(SurfaceKind surface, float pressure, float coefficient)
    {
        // The surface's coefficient is multiplied by optimal over actual pressure: 0.018 * 200 /
        // 100 = 0.036.
        var tyre = new AxleTyre(new Axle { tyrePressure = pressure }, new PhysicMaterials());
        Assert.Equal(coefficient, tyre.RollingCoefficient(surface), 4);
    }
}
