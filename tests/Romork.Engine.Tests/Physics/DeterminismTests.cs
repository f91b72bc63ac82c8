/*
 * Checks that the simulation is repeatable by running the same drive twice in one process and
 * comparing the results without tolerance. DriveOnce builds a fresh world each time, and its
 * inputs depend only on the step index.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;
using static Romork.Engine.Tests.Support.TrailerFixtures;

namespace Romork.Engine.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void TwoRunsOfTheSameDriveEndAtTheSamePoseBitForBit()
    {
        var first = DriveOnce();
        // Another world in between shifts Jitter2's global ids; the result must not depend on them.
        using (Start(s => Box(s, "noise", new Vector3(0f, 1f, 0f), Vector3.One))) { }
        var second = DriveOnce();
        // Two cars that never moved would also match, so the drive must first prove that it went
        // somewhere.
        Assert.True(first.Item1.Length() > 5f, $"the drive went nowhere: {first.Item1}");
        Assert.Equal(first, second);
    }

    private static (Vector3, Quaternion, Vector3, Quaternion, float) DriveOnce()
    {
        SceneObject car = null!, trailer = null!;
        using var host = Start(s =>
        {
            Ground(s);
            Box(s, "cargo", new Vector3(3f, 3f, 6f), new Vector3(1f, 1f, 1f), mass: 200f);
            car = Car(s, "car", new Vector3(0f, 0.9f, 0f));
            trailer = Trailer(s, car, mass: 2500f);
        });
        // The first four seconds drive with swinging steering and the last two brake hard, so that
        // tyres, trailer and suspension all have a chance to diverge.
        for (var i = 0; i < 300; i++)
        {
            Drive(car, torque: i < 200 ? 800f : 0f, steer: MathF.Sin(i * 0.05f) * 25f);
            foreach (var w in car.Wheels()) w.BrakeTorque = i >= 200 ? 3000f : 0f;
            host.Step(1);
        }
        // A wheel's speed is returned along with the poses because it could differ before the
        // difference shows in a position.
        return (car.Transform.Position, car.Transform.Rotation, trailer.Transform.Position, trailer.Transform.Rotation, car.Wheels()[0].Rpm);
    }
}
