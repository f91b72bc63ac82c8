/*
 * Drives a lone tractor up to speed on a chosen surface, then gives full brake or full steering
 * and looks for an aid stepping in. AtSpeed returns a ground that is still moving and that the
 * caller must dispose. BrakeToStop then swaps the driving script for a braking one, so each ground
 * serves one run.
 */
using Romork.Engine.Physics;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;

namespace Romork.Vehicle.Tests.Aids;

/// <summary>The aids wired to the truck on the engine's wheels, not just their arithmetic.</summary>
public class AidsOnTheRoadTests
{
    private static ProvingGround AtSpeed(float kmh, SurfaceKind surface, bool antiLock)
    {
        var g = new ProvingGround(Combination.TractorAlone, surface: surface);
        g.Driver.aids.antiLockBrakes = antiLock;
        g.Run(1f);
        // Puts the box straight into first after a second of settling, so the run-up needs no gear
        // request from the script.
        g.Driver.Drivetrain.Reset(Gearbox.First);
        g.Drive(_ => new DriverCommand(Throttle: 1f));
        Assert.True(g.RunUntil(() => g.Speed * 3.6f >= kmh, 40f), $"reached only {g.Speed * 3.6f} km/h");
        return g;
    }

    /// <summary>Longest run of steps, in seconds, in which a front wheel stood still while the truck moved.</summary>
    private static float BrakeToStop(ProvingGround g)
    {
        var wheel = g.Driver.SteeringAxle!.leftWheel!;
        float locked = 0f, longest = 0f;
        g.Drive(_ => new DriverCommand(Brake: 1f));
        g.RunUntil(() => g.Speed < 0.05f, 20f, () =>
        {
            // The count starts again at zero as soon as the wheel turns or the truck is at or
            // below LockSpeed, so short locks are not added up and the final standstill does not
            // count.
            locked = wheel.Rpm == 0f && g.Speed > VehicleFigures.LockSpeed ? locked + ProvingGround.Step : 0f;
            longest = Math.Max(longest, locked);
        });
        return longest;
    }

    [Fact]
    public void On_grass_anti_lock_keeps_the_wheels_turning_and_without_it_they_lock()
    {
        using (var on = AtSpeed(40f, SurfaceKind.Grass, antiLock: true))
        {
            Assert.True(BrakeToStop(on) < 0.2f);
            Assert.True(on.Driver.AntiLockSteps > 0, "anti-lock never acted on grass");
        }
        using var off = AtSpeed(40f, SurfaceKind.Grass, antiLock: false);
        Assert.True(BrakeToStop(off) > 0.5f, "without anti-lock the front wheels should lock on grass");
        Assert.Equal(0, off.Driver.AntiLockSteps);
    }

    [Fact]
    public void Full_lock_at_speed_wakes_stability_control()
    {
        using var g = AtSpeed(45f, SurfaceKind.Track, antiLock: true);
        g.Drive(_ => new DriverCommand(Steering: 1f));
        g.Run(2f);
        Assert.True(g.Driver.StabilityControlSteps > 0, "stability control never acted");
        Assert.Empty(g.Engine.Log.Exceptions);
    }
}
