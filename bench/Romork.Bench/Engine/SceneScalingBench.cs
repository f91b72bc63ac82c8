using System.Numerics;
using BenchmarkDotNet.Attributes;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;

namespace Romork.Bench.Engine;

/// <summary>
/// Costs that should grow with the scene, not faster: a scene of N objects three levels
/// deep, each with a box collider, every eighth a kinematic trigger lying on the collider before it
/// (a trigger-stay every physics step). Results are per object: a flat column from 1k to 16k objects
/// means linear. Build: loading the scene and the first frame, which builds the physics world. Frame:
/// one frame after that, with its physics step, hooks, trigger stays and their log.
/// </summary>
[MemoryDiagnoser]
public class SceneScalingBench : IDisposable
{
    private HeadlessHost _built = null!;
    private HeadlessHost _fresh = null!;

    [Params(1000, 4000, 16000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        _built = Host();
        _built.Load("grid");
        _built.Step(3);
        _fresh = Host();
    }

    private HeadlessHost Host()
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDuration = 0.02f });
        host.Engine.Scenes.Register("grid", Build);
        return host;
    }

    private void Build(Scene scene)
    {
        SceneObject? group = null;
        for (var i = 0; i < Objects; i++)
        {
            // Blocks of rows of cells, so that activity and paths have ancestors to ask.
            if (i % 64 == 0) group = scene.CreateObject("block" + i / 64);
            if (i % 16 == 0) group = scene.CreateObject("row" + i / 16, group!.Transform.Parent?.Object ?? group);
            var cell = scene.CreateObject("cell" + i, group, Position(i));
            if (i % 8 == 7)
            {
                cell.Transform.Position = Position(i - 1);
                cell.AddComponent<BoxCollider>(c => c.IsTrigger = true);
                cell.AddComponent<RigidBody>(b => b.IsKinematic = true);
            }
            else
            {
                cell.AddComponent<BoxCollider>();
            }
        }
    }

    private static Vector3 Position(int i) => new(i % 128 * 3f, 0.5f, i / 128 * 3f);

    [Benchmark]
    public void Build()
    {
        _fresh.Load("grid");
        _fresh.Step();
    }

    [Benchmark]
    public void Frame() => _built.Step();

    [GlobalCleanup]
    public void Dispose()
    {
        _built.Dispose();
        _fresh.Dispose();
        GC.SuppressFinalize(this);
    }
}
