using System.Numerics;
using Romork.Bench.Physics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;
using Romork.Vehicle.Vehicles;

namespace Romork.Bench.Vehicle;

/// <summary>
/// The level-sized world with the package's own truck: the tractor and a loaded trailer built by the
/// vehicle factory, a cargo box, 40 static obstacles and 2 triggers on flat ground. The truck drives a
/// circle on full lock. With <paramref name="package"/> on, the package's driver holds full throttle in
/// first gear through the controller (drivetrain, aids, tyre curves, struts); with it off, the
/// controller and trailer components are switched off and a plain drive puts a fixed torque on the
/// driven wheels and the lock on the steered ones, so the same bodies and wheels roll, slip and turn
/// on the engine's own tyres and springs without the package's per-frame and per-step work.
/// </summary>
internal static class VehicleLevelWorld
{
    /// <summary>Drive torque of the plain drive on each driven wheel, N·m: about what first gear gives at the start.</summary>
    private const float PlainTorque = 9000f;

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
            if (package)
            {
                truck.script = static _ => new DriverCommand(Throttle: 1f, Steering: 1f, StartEngine: true, Gear: Gearbox.First);
                return;
            }
            truck.Enabled = false;
            trailer.Enabled = false;
            foreach (var axle in truck.axles)
                foreach (var w in new[] { axle.leftWheel!, axle.rightWheel! })
                {
                    w.SteerAngle = axle.maxSteeringAngle;
                    w.MotorTorque = axle.powered ? PlainTorque : 0f;
                }
        });
        host.Load("level");
        return host;
    }

    /// <summary>The tractor's speed over the ground, m/s.</summary>
    public static float TruckSpeed(HeadlessHost host) =>
        host.Engine.Scenes.Current.Find("truck")!.GetComponent<RigidBody>()!.Velocity.Length();
}
