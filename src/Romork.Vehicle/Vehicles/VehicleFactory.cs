using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Vehicles;

/// <summary>Builds the tractor and the trailer as scene objects and couples them.</summary>
public static class VehicleFactory
{
    /// <summary>Articulation the hitch allows between tractor and trailer, degrees either way.</summary>
    public const float HitchAngle = 90f;

    /// <summary>
    /// A tractor standing with its origin at <paramref name="position"/>, heading degrees about +Y
    /// (0 faces +Z, positive turns right), driven by a controller of type T.
    /// </summary>
    public static T CreateTractor<T>(Scene scene, TractorSetup setup, Vector3 position, float heading, string name = "truck", Action<T>? init = null)
        where T : CarController, new() =>
        CreateTractor(scene, setup, position, Yaw(heading), name, init);

    public static T CreateTractor<T>(Scene scene, TractorSetup setup, Vector3 position, Quaternion rotation, string name = "truck", Action<T>? init = null)
        where T : CarController, new()
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        o.AddComponent<RigidBody>(b =>
        {
            b.Mass = setup.mass;
            b.CenterOfMass = setup.centerOfMass;
        });
        AddBox(o, "chassis", setup.chassisCenter, setup.chassisSize);
        AddBox(o, "cab", setup.cabCenter, setup.cabSize);
        var front = BuildAxle(o, setup.front, "front");
        var rear = BuildAxle(o, setup.rear, "rear");
        var drivetrain = o.AddComponent<Drivetrain>(d =>
        {
            d.engine = setup.engine.Copy();
            d.clutch = setup.clutch.Copy();
            d.gearbox = setup.gearbox.Copy();
            d.Reset(Gearbox.Neutral);
        });
        return o.AddComponent<T>(c =>
        {
            c.axles = [front, rear];
            c.drivetrain = drivetrain;
            init?.Invoke(c);
        });
    }

    /// <summary>A trailer standing alone on its legs with the kingpin at <paramref name="kingpin"/>.</summary>
    public static Trailer CreateTrailer(Scene scene, TrailerSetup setup, Vector3 kingpin, float heading, string name = "trailer") =>
        CreateTrailer(scene, setup, kingpin, Yaw(heading), name);

    public static Trailer CreateTrailer(Scene scene, TrailerSetup setup, Vector3 kingpin, Quaternion rotation, string name = "trailer")
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = kingpin;
        o.Transform.Rotation = rotation;
        o.AddComponent<RigidBody>(b =>
        {
            b.Mass = setup.TotalMass;
            b.CenterOfMass = setup.CenterOfMass;
        });
        AddBox(o, "deck", setup.deckCenter, setup.deckSize);
        var legs = AddBox(o, "legs", setup.legsCenter, setup.legsSize);
        var front = BuildAxle(o, setup.front, "front");
        var rear = BuildAxle(o, setup.rear, "rear");
        return o.AddComponent<Trailer>(t =>
        {
            t.axles = [front, rear];
            t.landingGear = legs;
        });
    }

    /// <summary>A trailer already on the tractor's fifth wheel, in line with it, and coupled.</summary>
    public static Trailer CreateCoupledTrailer(Scene scene, TrailerSetup setup, CarController tractor, TractorSetup tractorSetup, string name = "trailer")
    {
        var t = tractor.Transform;
        var trailer = CreateTrailer(scene, setup, t.TransformPoint(tractorSetup.fifthWheel), t.Rotation, name);
        Couple(tractor, trailer);
        return trailer;
    }

    /// <summary>
    /// Joins the trailer's kingpin to the tractor with the engine's ball joint, its cone keeping the two
    /// within <see cref="HitchAngle"/> of each other; the legs go up and the brakes follow the truck.
    /// </summary>
    public static BallSocketJoint Couple(CarController tractor, Trailer trailer)
    {
        var body = tractor.Body ?? throw new InvalidOperationException($"Tractor '{tractor.Name}' has no rigid body.");
        var joint = trailer.Object.AddComponent<BallSocketJoint>(j =>
        {
            j.ConnectedBody = body;
            j.Anchor = trailer.kingpin;
            j.ConeAxis = Vector3.UnitZ;
            j.ConeAngle = HitchAngle;
        });
        trailer.landingGear?.SetActive(false);
        trailer.Tractor = tractor;
        tractor.trailer = trailer;
        return joint;
    }

    private static SceneObject AddBox(SceneObject parent, string name, Vector3 center, Vector3 size)
    {
        var o = parent.Scene.CreateObject(name, parent, center);
        o.AddComponent<BoxCollider>(b => b.Size = size);
        return o;
    }

    private static Axle BuildAxle(SceneObject body, AxleLayout layout, string name)
    {
        var axle = layout.axle.Copy();
        axle.leftWheel = BuildWheel(body, layout, name + "_left", -layout.track / 2f);
        axle.rightWheel = BuildWheel(body, layout, name + "_right", layout.track / 2f);
        return axle;
    }

    private static SuspensionWheel BuildWheel(SceneObject body, AxleLayout layout, string name, float x)
    {
        var o = body.Scene.CreateObject("wheel_" + name, body, new Vector3(x, layout.mountHeight, layout.z));
        return o.AddComponent<SuspensionWheel>(w =>
        {
            w.Radius = layout.wheelRadius;
            w.Mass = layout.wheelMass;
            Chassis.Spring(w, layout.axle);
        });
    }

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
