using BenchmarkDotNet.Attributes;
using Romork.Engine.Hosting;

namespace Romork.Bench.Vehicle;

/// <summary>
/// One engine frame of one fixed step in the level-sized world with the package's truck and loaded
/// trailer, with and without the package's work (controller input, drivetrain, aids, suspension and
/// brake settings for eight wheels). The target: the package adds at most 25 % to the step.
/// </summary>
[MemoryDiagnoser]
public class VehicleStepBenchmark
{
    private HeadlessHost _without = null!;
    private HeadlessHost _with = null!;

    [GlobalSetup]
    public void Setup()
    {
        _without = VehicleLevelWorld.Build(package: false);
        _with = VehicleLevelWorld.Build(package: true);
        // Settled on the springs, as a truck waits at the start of a level.
        _without.Step(150);
        _with.Step(150);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _without.Dispose();
        _with.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void WithoutPackage() => _without.Step(1);

    [Benchmark]
    public void WithPackage() => _with.Step(1);
}
