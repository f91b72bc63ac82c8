/*
 * Tests the poses used for drawing, which are kept apart from the physics poses in the transforms.
 * Frames last 1/60 s while physics steps last 0.02 s, so some frames contain no step, and
 * interpolation has to hide that. Sliding builds a moving box with a child, and DrawnTravel
 * measures how far something is drawn to move in each frame. Further tests cover moves by game
 * code, a pause and rotation.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Physics;

public class DrawnPoseTests
{
    private const float Speed = 17f;

    /// <summary>A weightless box sliding along +x at constant speed, with a child part; frames of 1/60 s against 50 steps a second.</summary>
    private static (HeadlessHost Host, SceneObject Box, SceneObject Part) Sliding(bool interpolate)
    {
        var host = TestEngine.Start(s =>
        {
            var box = PhysicsFixtures.Box(s, "box", new Vector3(0f, 5f, 0f), Vector3.One);
            s.CreateObject("part", box, new Vector3(0f, 1f, 0f));
            var body = box.GetComponent<RigidBody>()!;
            body.UseGravity = false;
            body.Velocity = new Vector3(Speed, 0f, 0f);
            body.Interpolate = interpolate;
        });
        var scene = host.Engine.Scenes.Current;
        return (host, scene.Find("box")!, scene.Find("part")!);
    }

    /// <summary>
    /// The starting position is read before the first frame, so the list holds exactly one distance
    /// along x for each frame stepped.
    /// </summary>
    private static List<float> DrawnTravel(HeadlessHost host, Transform t, int frames)
    {
        var travel = new List<float>();
        var last = host.Engine.DrawnPoses.Position(t);
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            var now = host.Engine.DrawnPoses.Position(t);
            travel.Add(now.X - last.X);
            last = now;
        }
        return travel;
    }

    [Fact]
    public void AtConstantSpeedTheDrawnTravelIsEvenFromFrameToFrame()
    {
        var (host, box, part) = Sliding(interpolate: true);
        using (host)
        {
            host.Step(10);
            // The child is measured instead of the box, which also shows that parts without a body
            // follow their parent's drawn pose.
            var travel = DrawnTravel(host, part.Transform, 60);
            var mean = travel.Average();
            Assert.Equal(Speed / 60f, mean, 3);
            // Each frame should show 17 / 60 = 0.283 m. Uneven frames would jump between 0 and the
            // 0.34 m of a whole step, far beyond the 5 percent allowed.
            for (var i = 1; i < travel.Count; i++)
                Assert.True(MathF.Abs(travel[i] - travel[i - 1]) < 0.05f * mean, $"frame {i}: {travel[i - 1]:F4} then {travel[i]:F4}");
            // The transform keeps the physics pose, a fraction of a step ahead of the drawn one.
            var drawn = host.Engine.DrawnPoses.Position(box.Transform);
            Assert.InRange(box.Transform.Position.X - drawn.X, 0f, Speed * PhysicsFixtures.Step);
            host.AssertNoExceptions();
        }
    }

    [Fact]
    public void WithoutTheSwitchABodyIsDrawnAtItsLastStepAndStandsStillOneFrameInSix()
    {
        var (host, box, _) = Sliding(interpolate: false);
        using (host)
        {
            host.Step(10);
            var travel = DrawnTravel(host, box.Transform, 60);
            // Sixty frames last one second and hold 50 steps, so ten frames pass without one, and
            // in those the drawn position does not change at all.
            Assert.Equal(10, travel.Count(d => d == 0f));
            Assert.Equal(box.Transform.Position, host.Engine.DrawnPoses.Position(box.Transform));
        }
    }

    [Fact]
    public void ABodyMovedByGameCodeIsDrawnWhereItWasPutNotSweptThere()
    {
        var (host, box, part) = Sliding(interpolate: true);
        using (host)
        {
            host.Step(10);
            var target = new Vector3(500f, 5f, 0f);
            // The target is far away, so a pose blended between the old place and the new one
            // would be off by many metres.
            box.Transform.Position = target;
            // Until the next step, and right after it, nothing is drawn between the old place and the new.
            Assert.Equal(target, host.Engine.DrawnPoses.Position(box.Transform));
            Assert.Equal(target + Vector3.UnitY, host.Engine.DrawnPoses.Position(part.Transform));
            host.Step(3);
            // The box keeps its speed after the move. Three frames last 0.05 s, at most three
            // steps, so four steps' travel of 1.36 m is a loose upper limit.
            Assert.InRange(host.Engine.DrawnPoses.Position(box.Transform).X, target.X, target.X + 4 * Speed * PhysicsFixtures.Step);
        }
    }

    [Fact]
    public void WhileTimeStandsStillTheDrawnPoseStandsStillToo()
    {
        var (host, box, _) = Sliding(interpolate: true);
        using (host)
        {
            // Seven frames are 7 / 60 · 50 = 5.83 steps, so the pause falls between two steps,
            // where the drawn pose must hold its blend and not slip to the latest step.
            host.Step(7);
            host.Engine.Time.TimeScale = 0f;
            var drawn = host.Engine.DrawnPoses.Position(box.Transform);
            host.Step(5);
            Assert.Equal(drawn, host.Engine.DrawnPoses.Position(box.Transform));
        }
    }

    [Fact]
    public void ATurningBodyIsDrawnTurnedPartWayAndItsChildrenTurnWithIt()
    {
        using var host = TestEngine.Start(s =>
        {
            var box = PhysicsFixtures.Box(s, "box", Vector3.Zero, Vector3.One);
            s.CreateObject("arm", box, new Vector3(0f, 0f, 2f));
            var body = box.GetComponent<RigidBody>()!;
            body.UseGravity = false;
            body.AngularVelocity = new Vector3(0f, 1f, 0f);
            body.AngularDrag = 0f;
            body.Interpolate = true;
        });
        var scene = host.Engine.Scenes.Current;
        var (box, arm) = (scene.Find("box")!.Transform, scene.Find("arm")!.Transform);
        host.Step(4);
        var drawn = host.Engine.DrawnPoses;
        // This is the rotation that leads from the drawn pose to the physics pose, so its angle is
        // how far drawing lags behind.
        var lag = Quaternion.Inverse(drawn.Rotation(box)) * box.Rotation;
        // At 1 rad/s a step turns 0.02 rad, the most the drawn pose may lag, with one percent of
        // slack. The clamp is needed because rounding can push W just above 1, where Acos returns
        // NaN.
        Assert.InRange(2f * MathF.Acos(Math.Clamp(lag.W, -1f, 1f)), 0f, PhysicsFixtures.Step * 1.01f);
        // The arm is drawn two metres out along the box's drawn forward axis.
        var expected = drawn.Position(box) + Vector3.Transform(new Vector3(0f, 0f, 2f), drawn.Rotation(box));
        Assert.True(Vector3.Distance(expected, drawn.Position(arm)) < 1e-4f, $"{drawn.Position(arm)} against {expected}");
        // The drawn matrix must agree with the drawn position: the arm's local origin, put through
        // it, has to land on the same point.
        Assert.True(Vector3.Distance(drawn.Position(arm), Vector3.Transform(Vector3.Zero, drawn.LocalToWorld(arm))) < 1e-4f);
    }
}
