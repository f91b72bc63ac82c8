using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;

namespace Romork.Engine.Tests.Support;

/// <summary>Small physics scenes: flat ground, boxes and a four-wheeled body; one physics step per frame.</summary>
internal static class PhysicsFixtures
{
    public const float Step = 0.02f;

    public static HeadlessHost Start(Action<Scene> build) => TestEngine.Start(build, frameDuration: Step);

    public static SceneObject Ground(Scene s, float y = 0f, string name = "Terrain")
    {
        var o = s.CreateObject(name, localPosition: new Vector3(0f, y, 0f));
        o.AddComponent<TerrainCollider>(t => t.Size = new Vector2(400f, 400f));
        return o;
    }

    public static SceneObject Box(Scene s, string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var o = s.CreateObject(name, localPosition: position);
        o.AddComponent<BoxCollider>(c => c.Size = size);
        o.AddComponent<RigidBody>(b => b.Mass = mass);
        return o;
    }

    public static SceneObject Trigger(Scene s, string name, Vector3 position, Vector3 size)
    {
        var o = s.CreateObject(name, localPosition: position);
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
        return o;
    }

    /// <summary>Spring and mass of <see cref="Car"/>; with TargetPosition 1 each spring carries a quarter of the weight.</summary>
    public const float CarMass = 1000f;
    public const float CarSpring = 40000f;
    public const float CarRadius = 0.35f;
    public const float CarTravel = 0.3f;

    /// <summary>A 1000 kg box on four suspension wheels, resting height about 0.84 m above the ground under it.</summary>
    public static SceneObject Car(Scene s, string name, Vector3 position, Quaternion? rotation = null, float targetPosition = 1f)
    {
        var car = s.CreateObject(name, localPosition: position);
        if (rotation is { } r) car.Transform.Rotation = r;
        car.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.8f, 0.5f, 4f));
        car.AddComponent<RigidBody>(b => b.Mass = CarMass);
        foreach (var (wheelName, x, z) in new[] { ("FL", -0.8f, 1.4f), ("FR", 0.8f, 1.4f), ("RL", -0.8f, -1.4f), ("RR", 0.8f, -1.4f) })
        {
            var w = s.CreateObject(wheelName, car, new Vector3(x, -0.25f, z));
            w.AddComponent<SuspensionWheel>(sw =>
            {
                sw.Radius = CarRadius;
                sw.SuspensionDistance = CarTravel;
                sw.Spring = CarSpring;
                sw.Damper = 4000f;
                sw.TargetPosition = targetPosition;
            });
        }
        return car;
    }

    public static List<SuspensionWheel> Wheels(this SceneObject car) => car.GetComponentsInChildren<SuspensionWheel>();
}

/// <summary>Builds a trailer hitched behind a <see cref="PhysicsFixtures.Car"/> and drives the pair.</summary>
internal static class TrailerFixtures
{
    /// <summary>A 5 m trailer of the given mass on two rear wheels, hitched by a ball joint 2.4 m behind the car's centre.</summary>
    public static SceneObject Trailer(Scene s, SceneObject car, float mass, float coneAngle = 90f)
    {
        var trailer = s.CreateObject("trailer", localPosition: car.Transform.Position + new Vector3(0f, 0f, -5f));
        trailer.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.8f, 0.6f, 5f));
        trailer.AddComponent<RigidBody>(b => b.Mass = mass);
        foreach (var (n, x) in new[] { ("TL", -0.8f), ("TR", 0.8f) })
            s.CreateObject(n, trailer, new Vector3(x, -0.25f, -1.5f)).AddComponent<SuspensionWheel>(w =>
            {
                w.Radius = PhysicsFixtures.CarRadius;
                w.SuspensionDistance = PhysicsFixtures.CarTravel;
                w.Spring = 60000f;
                w.Damper = 8000f;
                w.TargetPosition = 0.5f;
            });
        trailer.AddComponent<BallSocketJoint>(j =>
        {
            j.ConnectedBody = car.GetComponent<RigidBody>();
            j.Anchor = new Vector3(0f, 0f, 2.6f);
            j.ConeAngle = coneAngle;
        });
        return trailer;
    }

    /// <summary>Rear-wheel drive with the front wheels at a fixed steer angle.</summary>
    public static void Drive(SceneObject car, float torque, float steer)
    {
        foreach (var w in car.Wheels())
        {
            if (w.Name.StartsWith('R')) w.MotorTorque = torque;
            if (w.Name.StartsWith('F')) w.SteerAngle = steer;
        }
    }

    public static float Articulation(SceneObject car, SceneObject trailer) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(car.Transform.Forward, trailer.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;

    public static float HitchGap(SceneObject car, SceneObject trailer) =>
        Vector3.Distance(car.Transform.TransformPoint(new Vector3(0f, 0f, -2.4f)), trailer.Transform.TransformPoint(new Vector3(0f, 0f, 2.6f)));
}
