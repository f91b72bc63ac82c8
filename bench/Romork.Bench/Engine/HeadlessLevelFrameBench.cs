using BenchmarkDotNet.Attributes;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Physics;
using Romork.Game.Controls;
using Romork.Game.Scenes;

namespace Romork.Bench.Engine;

/// <summary>
/// One frame of a level on the headless host, in process, at 60 frames a second: standing still, or
/// driving a curve with the throttle held and the wheel turned about three quarters of the way to
/// full lock through the keyboard's virtual fingers (steering keys that leave the wheel where they
/// put it), so the tyre model, the drivetrain and the aids are at work. Level 15 has room for that
/// curve; level 25 has the most objects. Each iteration starts the level afresh and times the frames
/// from 2.5 s after the throttle went down. On full lock the tyres would slide and drop skid marks,
/// each a new object; this curve stays below that. Targets: 0 bytes a frame, and driving at least
/// 400 times faster than real time (under 41.7 us).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyStateConfig))]
[InvocationCount(Frames)]
public class HeadlessLevelFrameBench : IDisposable
{
    private const int Frames = 300;

    private HeadlessHost _host = null!;
    private HeldKeys _keys = null!;

    /// <summary>A level and whether the truck drives.</summary>
    public sealed record Run(int Level, bool Driving)
    {
        public override string ToString() => $"level {Level} {(Driving ? "driving" : "standing")}";
    }

    public static IEnumerable<Run> Runs => [new(5, false), new(25, false), new(15, true)];

    [ParamsSource(nameof(Runs))]
    public Run Case = null!;

    [GlobalSetup]
    public void Setup()
    {
        _keys = new HeldKeys();
        _host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1280, ScreenHeight = 720 }, GameScenes.Register);
        _host.Engine.Input.Sources.Add(new VirtualFingers(_host.Engine, _keys));
        new ControlSettings { SteeringKeys = SteeringKeyMode.Hold }.Install(_host.Engine);
    }

    [IterationSetup]
    public void StartLevel()
    {
        _keys.Down.Clear();
        _host.Load(SceneNames.Level(Case.Level));
        // The controls show from the clock's first tick; then first gear, then the throttle and the wheel.
        _host.Step(65);
        if (!Case.Driving) return;
        _keys.Down.Add(Key.E);
        _host.Step(2);
        _keys.Down.Clear();
        _host.Step(40);
        // The wheel turns 360 degrees a second of the 500 to full lock, and stays there.
        _keys.Down.UnionWith([Key.W, Key.D]);
        _host.Step(60);
        _keys.Down.Remove(Key.D);
        _host.Step(90);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>A drive that ran into something (after a change of the level, say) would measure a truck pinned against it.</summary>
    [IterationCleanup]
    public void CheckStillDriving()
    {
        if (!Case.Driving) return;
        var speed = _host.Engine.Scenes.Current.Find("Truck")?.GetComponent<RigidBody>()?.Velocity.Length() ?? 0f;
        if (_host.Engine.Input.TouchCount < 2 || _host.Engine.Held || speed < 1f)
            throw new InvalidOperationException($"The drive in {Case} ended before the iteration did (the truck rolls at {speed:F2} m/s); pick a level with room for the circle.");
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }
}
