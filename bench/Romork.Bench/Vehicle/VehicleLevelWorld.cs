using System.Numerics;
using Romork.Bench.Physics;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;
using Romork.Vehicle.Figures;
using Romork.Vehicle.Vehicles;

namespace Romork.Bench.Vehicle;

/// <summary>
/// The level-sized world with the package's own truck: the tractor and a loaded trailer built by the
/// vehicle factory, a cargo box, 40 static obstacles and 2 triggers on flat ground. With
/// <paramref name="package"/> off, the controller and trailer components are switched off, so the same
/// bodies and wheels step without the package's per-frame and per-step work.
/// </summary>
internal static class VehicleLevelWorld
{
    public static HeadlessHost Build(bool package)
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
            truck.Enabled = package;
            trailer.Enabled = package;
        });
        host.Load("level");
        return host;
    }
}
