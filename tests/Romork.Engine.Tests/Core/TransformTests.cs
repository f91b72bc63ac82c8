/*
 * Checks the geometry of transforms: how parent and child poses combine, what reparenting keeps,
 * how Euler angles convert, and where LookAt points. Expected vectors are worked out by hand and
 * compared through Near, because rotation in floating point rarely gives exact values. The tests
 * on scene objects start a host with an empty scene and set poses directly, without running
 * frames.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance applies to the whole vector and not to each
    /// component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPoseComposesParentPositionRotationAndScale()
    {
        using var host = TestEngine.Start(_ => { });
        var scene = host.Engine.Scenes.Current;
        var parent = scene.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = scene.CreateObject("c", parent, new Vector3(0, 0, 1));
        // Yaw 90 turns forward (+Z) to the right (+X).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        child.Transform.Position = new Vector3(10, 4, 0);
        // The reverse way: the world offset from the parent is (0, 4, 0), yaw leaves it alone, and
        // dividing by the scale of 2 gives (0, 2, 0).
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
        Near(new Vector3(10, 4, 0), parent.Transform.TransformPoint(child.Transform.LocalPosition));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        using var host = TestEngine.Start(_ => { });
        var scene = host.Engine.Scenes.Current;
        var a = scene.CreateObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var b = scene.CreateObject("b");
        b.Transform.Position = new Vector3(5, 5, 5);
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(5, 5, 5), b.Transform.Position);
        // "b" is already a child of "a", so this would close a loop in the hierarchy and has to be
        // refused.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    /// <summary>
    /// Angles must come back in the 0 to 360 range, so 350 stays 350 and does not become -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 120f, 0f)]
    [InlineData(0f, 0f, 300f)]
    [InlineData(20f, 200f, 45f)]
    [InlineData(350f, 10f, 5f)]
    public void EulerAnglesRoundTripInZeroTo360(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        var back = Euler.FromQuaternion(q);
        var q2 = Euler.ToQuaternion(back);
        // A quaternion and its negative describe the same rotation, so only the size of the dot
        // product counts.
        Assert.True(MathF.Abs(Quaternion.Dot(q, q2)) > 0.99999f);
        Assert.InRange(back.X, 0f, 360f);
        Near(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTargetWithUpKeptUp()
    {
        using var host = TestEngine.Start(_ => { });
        var o = host.Engine.Scenes.Current.CreateObject("cam");
        o.Transform.Position = new Vector3(0, 5, -10);
        o.Transform.LookAt(new Vector3(0, 0, 0), Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(0, -5, 10)), o.Transform.Forward);
        // The view direction has length of about 11.18, so the up vector's Y is 10 / 11.18,
        // roughly 0.89. An upside-down camera would give a negative value.
        Assert.True(o.Transform.Up.Y > 0.8f);
        Near(Vector3.UnitX, o.Transform.Right);
    }
}
