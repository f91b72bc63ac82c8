using System.Numerics;
using Romork.Bench.Physics;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;
using Romork.Vehicle.Vehicles;

namespace Romork.Bench.Vehicle;

/// <summary>
/// The level-sized world with the package's own truck: the tractor and a loaded trailer built by the
/// vehicle factory, a cargo box, 40 static obstacles and 2 triggers on flat ground. The package's
/// driver holds full throttle in first gear on full lock, so the pair drives a circle.
/// </summary>
internal static class VehicleLevelWorld
{
    public static HeadlessHost Build()
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDuration = LevelWorld.Step });
        host.Engine.Scenes.Register("level", s =>
        {
            s.Engine.Physics.SubstepCount = LevelWorld.Substeps;
            s.CreateObject("Terrain").AddComponent<TerrainCollider>(t => t.Size = new Vector2(400f, 400f));
            var tractorSetup = new TractorSetup();
            var truck = VehicleFactory.CreateTractor<ScriptedDriver>(s, tractorSetup, Vector3.Zero, 0f);
            var trailer = VehicleFactory.CreateCoupledTrailer(s, TrailerSetup.Loaded(), truck, tractorSetup);
            var cargo = s.CreateObject("cargo", localPosition: trailer.Transform.TransformPoint(new Vector3(0f, 1.1f, -6f)));
            cargo.AddComponent<BoxCollider>(c => c.Size = LevelWorld.CargoSize);
            cargo.AddComponent<RigidBody>(b => b.Mass = 500f);
            for (var i = 0; i < 40; i++)
                s.CreateObject("yasak", localPosition: LevelWorld.Obstacle(i)).AddComponent<BoxCollider>(c => c.Size = LevelWorld.ObstacleSize);
            for (var i = 0; i < 2; i++)
                s.CreateObject("WinPoint", localPosition: LevelWorld.Trigger(i)).AddComponent<BoxCollider>(c =>
                {
                    c.Size = LevelWorld.TriggerSize;
                    c.IsTrigger = true;
                });
            truck.script = static _ => new DriverCommand(Throttle: 1f, Steering: 1f, StartEngine: true, Gear: Gearbox.First);
        });
        host.Load("level");
        return host;
    }

    /// <summary>
    /// Takes the package out of a drive: the controller and the trailer stop, and the wheels lose its
    /// tyre curves and struts for the engine's own tyre and spring. The bodies roll on as they were,
    /// with the torques and steer angles the package last set, so the same world steps on without
    /// the package's per-frame and per-step work.
    /// </summary>
    public static void SwitchPackageOff(HeadlessHost host)
    {
        var scene = host.Engine.Scenes.Current;
        scene.Find("truck")!.GetComponent<ScriptedDriver>()!.Enabled = false;
        scene.Find("trailer")!.GetComponent<Trailer>()!.Enabled = false;
        foreach (var w in host.Engine.Physics.Wheels)
        {
            w.TyreModel = null;
            w.SuspensionModel = null;
        }
    }

    /// <summary>The tractor's up axis, world space.</summary>
    public static Vector3 TruckUp(HeadlessHost host) => host.Engine.Scenes.Current.Find("truck")!.Transform.Up;

    /// <summary>The tractor's speed over the ground, m/s.</summary>
    public static float TruckSpeed(HeadlessHost host) =>
        host.Engine.Scenes.Current.Find("truck")!.GetComponent<RigidBody>()!.Velocity.Length();
}
