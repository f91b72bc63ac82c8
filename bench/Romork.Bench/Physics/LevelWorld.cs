/*
 * Holds the measurements and positions shared by the two worlds that PhysicsStepBenchmark times,
 * and assembles the engine's one. BuildEngine registers a scene whose callback places the ground,
 * vehicles, cargo, obstacles and triggers, then loads it and returns the host, which the caller
 * disposes. BareJitterWorld.Build reads the same constants and position functions for its own
 * bodies. Masses, the hitch offset, the cargo gap and the counts 40 and 2 are literals repeated
 * there, so change them in both or the timings stop comparing like with like.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;

namespace Romork.Bench.Physics;

/// <summary>
/// A level-sized world: a truck on 6 wheels, a trailer on 4 hitched behind it, a cargo box, 40 static
/// obstacles and 2 triggers on flat ground. The same layout is built through the engine and as a bare
/// Jitter2 world, so one step of each can be timed side by side.
/// </summary>
internal static class LevelWorld
{
    /// <summary>
    /// Serves as the host's frame duration and as the bare world's step time; each of the 4
    /// sub-steps covers 0.005 s.
    /// </summary>
    public const float Step = 0.02f;
    public const int Substeps = 4;

    public static readonly Vector3 TruckSize = new(2.4f, 1.2f, 6f);
    public static readonly Vector3 TrailerSize = new(2.4f, 1.4f, 9f);
    public static readonly Vector3 CargoSize = new(1.2f, 1.2f, 1.2f);
    public static readonly Vector3 ObstacleSize = new(1f, 2f, 1f);
    public static readonly Vector3 TriggerSize = new(6f, 3f, 6f);

    /// <summary>
    /// Starting centre height of both vehicles. Truck mounts sit at 1.55 - 0.6 = 0.95, 0.1 beyond
    /// the reach of a wheel ray (0.35 + 0.5 = 0.85); trailer mounts start at exactly 0.85.
    /// </summary>
    public const float TruckY = 1.55f;
    public const float TrailerZ = -8f;

    public const float WheelRadius = 0.5f;
    public const float WheelTravel = 0.35f;
    public const float TruckSpring = 200000f;
    public const float TrailerSpring = 250000f;

    /// <summary>Wheel mounts in the truck's and the trailer's local space.</summary>
    public static readonly Vector3[] TruckWheels = Mounts([2f, -1.2f, -2.4f], -0.6f);
    public static readonly Vector3[] TrailerWheels = Mounts([-2.5f, -3.8f], -0.7f);

    private static Vector3[] Mounts(float[] zs, float y) => zs.SelectMany(z => new[] { new Vector3(-1.1f, y, z), new Vector3(1.1f, y, z) }).ToArray();

    /// <summary>
    /// Rows of ten; the integer division picks the row, so index 13 lands at x = (3 - 4.5) * 8 =
    /// -12, z = 38. Height 1 is half of ObstacleSize.Y, standing the box on the ground.
    /// </summary>
    public static Vector3 Obstacle(int i) => new((i % 10 - 4.5f) * 8f, 1f, 30f + (i / 10) * 8f);

    public static Vector3 Trigger(int i) => new(i == 0 ? -20f : 20f, 1.5f, -20f);

    public static HeadlessHost BuildEngine()
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDuration = Step });
        host.Engine.Scenes.Register("level", s =>
        {
            s.Engine.Physics.SubstepCount = Substeps;
            s.CreateObject("Terrain").AddComponent<TerrainCollider>(t => t.Size = new Vector2(400f, 400f));
            var truck = Body(s, "truck", new Vector3(0f, TruckY, 0f), TruckSize, 9000f);
            foreach (var mount in TruckWheels) Wheel(s, truck, mount, TruckSpring);
            var trailer = Body(s, "trailer", new Vector3(0f, TruckY, TrailerZ), TrailerSize, 15000f);
            foreach (var mount in TrailerWheels) Wheel(s, trailer, mount, TrailerSpring);
            trailer.AddComponent<BallSocketJoint>(j =>
            {
                // Needs the truck's RigidBody to exist already, so the truck is created before the
                // trailer.
                j.ConnectedBody = truck.GetComponent<RigidBody>();
                j.Anchor = new Vector3(0f, 0f, 4.7f);
            });
            // Centre at 1.55 + 0.7 + 0.6 + 0.05 = 2.9, leaving a 0.05 gap above the trailer's top
            // so the boxes don't start overlapped.
            Body(s, "cargo", new Vector3(0f, TruckY + TrailerSize.Y / 2f + CargoSize.Y / 2f + 0.05f, TrailerZ), CargoSize, 500f);
            for (var i = 0; i < 40; i++)
                s.CreateObject("yasak", localPosition: Obstacle(i)).AddComponent<BoxCollider>(c => c.Size = ObstacleSize);
            for (var i = 0; i < 2; i++)
                s.CreateObject("WinPoint", localPosition: Trigger(i)).AddComponent<BoxCollider>(c =>
                {
                    c.Size = TriggerSize;
                    c.IsTrigger = true;
                });
        });
        host.Load("level");
        return host;
    }

    private static SceneObject Body(Scene s, string name, Vector3 at, Vector3 size, float mass)
    {
        var o = s.CreateObject(name, localPosition: at);
        o.AddComponent<BoxCollider>(c => c.Size = size);
        o.AddComponent<RigidBody>(b => b.Mass = mass);
        return o;
    }

    private static void Wheel(Scene s, SceneObject body, Vector3 at, float spring) =>
        s.CreateObject("wheel", body, at).AddComponent<SuspensionWheel>(w =>
        {
            w.Radius = WheelRadius;
            w.SuspensionDistance = WheelTravel;
            w.Spring = spring;
            // The same spring / 8 ratio is written out in BareWheels.Step; keep them equal.
            w.Damper = spring / 8f;
            w.Mass = 60f;
        });
}
