/*
 * Fills a plain Jitter2 world from the sizes, positions and substep count in LevelWorld, so a
 * change there reaches this build too. Masses, the hitch offset and the object counts are literals
 * repeated from LevelWorld.BuildEngine and have to be changed in both. The caller steps the
 * returned world and disposes it.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Romork.Bench.Physics;

/// <summary>The bodies and shapes of <see cref="LevelWorld"/> straight in Jitter2, the truck and trailer resting on their boxes.</summary>
internal static class BareJitterWorld
{
    public static World Build()
    {
        // With deactivation off, resting bodies don't fall asleep, so a settled world still costs
        // a full step.
        var w = new World { SubstepCount = LevelWorld.Substeps, AllowDeactivation = false };
        // Centred 5 below zero and 10 thick, so its top face is at y = 0.
        Static(w, new BoxShape(400f, 10f, 400f), new JVector(0f, -5f, 0f));
        // Without wheels the boxes sit on the ground at half their height.
        var truck = Dynamic(w, LevelWorld.TruckSize, new JVector(0f, LevelWorld.TruckSize.Y / 2f, 0f), 9000f);
        var trailer = Dynamic(w, LevelWorld.TrailerSize, new JVector(0f, LevelWorld.TrailerSize.Y / 2f, LevelWorld.TrailerZ), 15000f);
        // z = -8 + 4.7 = -3.3, in the gap between the trailer's front at -3.5 and the truck's rear
        // at -3.
        var hitch = new JVector(0f, LevelWorld.TrailerSize.Y / 2f, LevelWorld.TrailerZ + 4.7f);
        w.CreateConstraint<BallSocket>(trailer, truck).Initialize(hitch);
        w.CreateConstraint<ConeLimit>(trailer, truck).Initialize(JVector.UnitZ, AngularLimit.FromDegree(0f, 90f));
        Dynamic(w, LevelWorld.CargoSize, new JVector(0f, LevelWorld.TrailerSize.Y + LevelWorld.CargoSize.Y / 2f + 0.05f, LevelWorld.TrailerZ), 500f);
        for (var i = 0; i < 40; i++) Static(w, Box(LevelWorld.ObstacleSize), LevelWorld.Obstacle(i));
        for (var i = 0; i < 2; i++) Static(w, Box(LevelWorld.TriggerSize), LevelWorld.Trigger(i));
        return w;
    }

    private static BoxShape Box(System.Numerics.Vector3 size) => new(size.X, size.Y, size.Z);

    private static void Static(World w, RigidBodyShape shape, JVector at)
    {
        var b = w.CreateRigidBody();
        b.AddShape(shape, MassInertiaUpdateMode.Preserve);
        b.Position = at;
        b.MotionType = MotionType.Static;
    }

    private static RigidBody Dynamic(World w, System.Numerics.Vector3 size, JVector at, float mass)
    {
        var b = w.CreateRigidBody();
        b.AddShape(Box(size));
        // Comes after AddShape, which works out a mass from the shape and would overwrite this
        // one.
        b.SetMassInertia(mass);
        b.Position = at;
        return b;
    }
}
