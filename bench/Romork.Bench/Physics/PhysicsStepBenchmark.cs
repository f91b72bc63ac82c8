using BenchmarkDotNet.Attributes;
using Jitter2;
using Romork.Engine.Hosting;

namespace Romork.Bench.Physics;

/// <summary>
/// One physics step of a level-sized world through the engine (bodies, colliders, triggers, 10 raycast
/// wheels with their tyres, transform sync, contact delivery) against the same bodies in a bare Jitter2
/// world that casts the same 10 wheel rays every sub-step and rides on them. Targets: at most 1.3 times
/// the bare step, and no allocation.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyStateConfig))]
public class PhysicsStepBenchmark
{
    private HeadlessHost _engine = null!;
    private World _bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = LevelWorld.BuildEngine();
        _bare = BareJitterWorld.Build();
        // Let both settle so that the timed steps are resting contacts, as in a level.
        _engine.Step(100);
        for (var i = 0; i < 100; i++) _bare.Step(LevelWorld.Step, multiThread: false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _bare.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareJitter2() => _bare.Step(LevelWorld.Step, multiThread: false);

    /// <summary>One engine frame of one fixed step: the physics step and its hooks.</summary>
    [Benchmark]
    public void Engine() => _engine.Step(1);
}
