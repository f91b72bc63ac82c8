using BenchmarkDotNet.Attributes;
using Romork.Engine.Hosting;

namespace Romork.Bench.Vehicle;

/// <summary>
/// One engine frame of one fixed step in the level-sized world with the package's truck and loaded
/// trailer driving a circle on full lock, with and without the package's work (controller input,
/// drivetrain, traction control, anti-lock and stability aids, the tyre curves and struts of eight
/// wheels). Each iteration builds the world afresh and drives 3 s with the package; then 3 s of
/// timed steps go on with it, or with it switched off from that same state. The target: the package adds
/// at most 15 % to the step.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyStateConfig))]
[InvocationCount(Steps)]
public class VehicleStepBenchmark
{
    // Switched off, the package's anti-roll bars go too, and the pair rolls over some 4 s later.
    private const int Steps = 150;

    private HeadlessHost? _host;

    [IterationSetup(Target = nameof(WithoutPackage))]
    public void StartPlainDrive() => StartDriving(package: false);

    [IterationSetup(Target = nameof(WithPackage))]
    public void StartPackageDrive() => StartDriving(package: true);

    private void StartDriving(bool package)
    {
        _host?.Dispose();
        _host = VehicleLevelWorld.Build();
        // Rolling at a steady pace on full lock, out of the launch.
        _host.Step(150);
        if (!package) VehicleLevelWorld.SwitchPackageOff(_host);
    }

    [Benchmark(Baseline = true)]
    public void WithoutPackage() => _host!.Step(1);

    [Benchmark]
    public void WithPackage() => _host!.Step(1);

    /// <summary>A truck that stopped (stuck, or never pulled away) would time a parked step, one that rolled over a crash.</summary>
    [IterationCleanup]
    public void CheckStillDriving()
    {
        var speed = VehicleLevelWorld.TruckSpeed(_host!);
        var upright = VehicleLevelWorld.TruckUp(_host!).Y;
        if (speed < 1f || upright < 0.9f)
            throw new InvalidOperationException($"The truck rolls at {speed:F2} m/s, its up axis {upright:F2} high; it must drive upright through the iteration.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
