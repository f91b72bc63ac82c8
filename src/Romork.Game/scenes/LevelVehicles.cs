using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Sound;
using Romork.Game.Vehicle;
using Romork.Game.World;
using Romork.Vehicle.Control;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.Scenes;

/// <summary>
/// The level's vehicles: the tractor "Truck" driven by the on-screen controls, the trailer "Trailer"
/// (hitched, or waiting to be picked up) and the load "Cargo" on the trailer's deck, each with its
/// model. The goal body carries the goal and crash trigger, every body of the rig a crash reporter,
/// the load its own. All three are drawn between physics steps, so they and the camera that follows
/// them move evenly.
/// </summary>
internal static class LevelVehicles
{
    public const string TruckName = "Truck";
    public const string TrailerName = "Trailer";
    public const string CargoName = "Cargo";

    /// <summary>Grip of the load on the deck: a strapped load that still shifts when driven roughly.</summary>
    public const float CargoFriction = 0.8f;

    /// <summary>
    /// Legs of a waiting trailer, m below the king pin: long enough that its deck stands clear of the
    /// tractor's frame and the fifth wheel slides under the king pin.
    /// </summary>
    public const float StandingLegLength = 1.32f;

    /// <summary>The setup changed to stand on legs reaching legLength metres below the king pin.</summary>
    public static TrailerSetup Waiting(TrailerSetup setup, float legLength = StandingLegLength)
    {
        setup.legsSize = setup.legsSize with { Y = legLength };
        setup.legsCenter = setup.legsCenter with { Y = -legLength / 2f };
        return setup;
    }

    /// <summary>Where the tractor's origin goes so that its rear axle sits where the level's footprint puts it.</summary>
    public static Vector3 TractorOrigin(Pose truck, TractorSetup setup)
    {
        var p = truck.Position + truck.Forward * (RigGeometry.TruckRearAxle - setup.rear.z);
        return new Vector3(p.X, 0f, p.Y);
    }

    /// <param name="goal">the goal trigger; a pick-up's stays off until the trailer is on the fifth wheel</param>
    public static MobileCarController Build(Scene scene, LevelDefinition level, LevelControls.Driving controls, LevelManager manager, SceneObject goal)
    {
        var models = new VehicleModels(scene);
        var skid = models.SkidTemplate();
        var tractorSetup = new TractorSetup();
        var truck = VehicleFactory.CreateTractor<MobileCarController>(scene, tractorSetup, TractorOrigin(level.Truck, tractorSetup),
            Yaw(level.Truck.Heading), TruckName, c =>
            {
                c.throttleButton = Button(controls.Throttle);
                c.brakeButton = Button(controls.Brake);
                c.handbrakeButton = Button(controls.Handbrake);
                c.gearUpButton = Button(controls.GearUp);
                c.gearDownButton = Button(controls.GearDown);
                c.volante = controls.WheelAngle;
            });
        models.Tractor(truck.Object, tractorSetup, skid);
        models.GroundShade(truck.Object, new Vector3(RigGeometry.TruckWidth, 3.9f, RigGeometry.TruckLength), new Vector3(0f, 0f, tractorSetup.chassisCenter.Z));
        controls.HandbrakeFace.far = models.ParkingLamps(truck.Object, tractorSetup);

        Trailer? trailer = null;
        SceneObject? load = null;
        if (level.Trailer is { } t)
        {
            var trailerSetup = t.Attached ? TrailerSetup.Empty() : Waiting(TrailerSetup.Empty());
            if (t.Attached)
            {
                trailer = VehicleFactory.CreateTrailer(scene, trailerSetup, truck.Transform.TransformPoint(tractorSetup.fifthWheel), Yaw(t.Pose.Heading), TrailerName);
                VehicleFactory.Couple(truck, trailer);
            }
            else
            {
                var pin = RigGeometry.KingPinOf(t.Pose);
                trailer = VehicleFactory.CreateTrailer(scene, trailerSetup, new Vector3(pin.X, StandingLegLength + 0.02f, pin.Y), Yaw(t.Pose.Heading), TrailerName);
                // The truck's frame passes under the pin before the fifth wheel gets there: the goal
                // opens on coupling, so brushing the pin on the way in wins nothing.
                goal.SetActive(false);
                truck.Object.AddComponent<TrailerHitch>(h =>
                {
                    h.trailer = trailer;
                    h.fifthWheel = tractorSetup.fifthWheel;
                    h.goal = goal;
                });
            }
            RigTolerances.Axles(level, trailer);
            models.Trailer(trailer, trailerSetup, flatbed: level.Cargo is not null, skid);
            models.GroundShade(trailer.Object, new Vector3(RigGeometry.TrailerWidth, level.Cargo is null ? 4.2f : 1.6f, trailerSetup.deckSize.Z),
                new Vector3(0f, 0f, trailerSetup.deckCenter.Z));
            if (level.Cargo is { } cargo) load = Load(scene, models, trailer, trailerSetup, cargo, manager);
        }

        truck.Object.AddComponent<TruckSounds>();
        truck.Object.AddComponent<ImpactSounds>();
        trailer?.Object.AddComponent<ImpactSounds>();
        foreach (var body in new[] { truck.Object, trailer?.Object, load })
            if (body?.GetComponent<RigidBody>() is { } b) b.Interpolate = true;

        var goalBody = level.GoalBody == GoalBody.Trailer && trailer is not null ? trailer.Object : truck.Object;
        goalBody.AddComponent<arabacarpma>(a => a.levelManager = manager);
        // Whichever body carries the goal, the whole rig crashes on a forbidden object.
        SceneObject[] rig = trailer is null ? [truck.Object] : [truck.Object, trailer.Object];
        foreach (var body in rig)
            body.AddComponent<RigCrashReporter>(r =>
            {
                r.levelManager = manager;
                r.collisions = body != goalBody;
            });
        return truck;
    }

    /// <summary>The load, a body of its own resting on the deck over the trailer's axles.</summary>
    private static SceneObject Load(Scene scene, VehicleModels models, Trailer trailer, TrailerSetup setup, CargoDefinition cargo, LevelManager manager)
    {
        var deckTop = setup.deckCenter.Y + setup.deckSize.Y / 2f;
        var local = new Vector3(0f, deckTop + cargo.Size.Y / 2f + 0.01f, setup.cargoCenter.Z);
        var o = scene.CreateObject(CargoName);
        o.Transform.Position = trailer.Transform.TransformPoint(local);
        o.Transform.Rotation = trailer.Transform.Rotation;
        o.AddComponent<RigidBody>(b => b.Mass = cargo.Mass);
        o.AddComponent<BoxCollider>(b =>
        {
            b.Size = cargo.Size;
            b.Friction = CargoFriction;
        });
        o.AddComponent<k_yeredustu>(k => k.levelManager = manager);
        o.AddComponent<ImpactSounds>();
        models.Load(o, cargo.Size);
        return o;
    }

    private static MobileCarController.TouchButton? Button(Engine.Elements.TextureElement? element) =>
        element is null ? null : new MobileCarController.TouchButton { texture = element };

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * GameMath.Deg2Rad);
}
