using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;

namespace Romork.Engine.Tests.Physics;

/// <summary>Values a scene or the game could get wrong: the step goes on, the rest of the world stays sound, and the log says what was wrong.</summary>
public class BadInputTests
{
    public enum Fault { WheelSteerNaN, WheelSpringInfinite, JointAnchorNaN, FlatMesh, RayFromNaN }

    [Theory]
    [InlineData(Fault.WheelSteerNaN, "not a finite number")]
    [InlineData(Fault.WheelSpringInfinite, "not a finite number")]
    [InlineData(Fault.JointAnchorNaN, "FixedJoint on 'car' is not built")]
    [InlineData(Fault.FlatMesh, "MeshCollider on 'flat' has no shape")]
    [InlineData(Fault.RayFromNaN, null)]
    public void BadValuesAreReportedAndTheWorldStaysSound(Fault fault, string? logged)
    {
        SceneObject car = null!;
        using var host = Start(s =>
        {
            Ground(s);
            car = Car(s, "car", new Vector3(0f, 0.9f, 0f));
            if (fault == Fault.JointAnchorNaN) car.AddComponent<FixedJoint>(j => j.Anchor = new Vector3(float.NaN, 0f, 0f));
            if (fault == Fault.FlatMesh)
                s.CreateObject("flat").AddComponent<MeshCollider>(m => (m.Vertices, m.Indices) = ([Vector3.Zero, Vector3.UnitX, 2f * Vector3.UnitX], [0, 1, 2]));
        });
        var wheel = car.Wheels()[0];
        if (fault == Fault.WheelSteerNaN) wheel.SteerAngle = float.NaN;
        if (fault == Fault.WheelSpringInfinite) wheel.Spring = float.PositiveInfinity;
        if (fault == Fault.RayFromNaN) Assert.False(host.Engine.Physics.RayCast(new Vector3(float.NaN, 1f, 0f), -Vector3.UnitY, 5f, out _));
        host.Step(100);
        Assert.True(PhysicsWorld.IsFinite(car.Transform.Position), $"{car.Transform.Position}");
        Assert.InRange(car.Transform.Position.Y, 0.5f, 1f);
        host.AssertNoExceptions();
        if (logged is not null) Assert.Single(host.Engine.Log.Recent, l => l.Contains(logged, StringComparison.Ordinal));
    }
}
