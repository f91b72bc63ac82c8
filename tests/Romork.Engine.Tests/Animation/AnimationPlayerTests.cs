using System.Numerics;
using Romork.Engine.Animation;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Animation;

public class AnimationPlayerTests
{
    private static readonly Quaternion Down = Quaternion.Identity;
    private static readonly Quaternion Up = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    private static AnimationPlayer Arm(Romork.Engine.Hosting.HeadlessHost host) =>
        host.Engine.Scenes.Current.Find("arm")!.GetComponent<AnimationPlayer>()!;

    private static Romork.Engine.Hosting.HeadlessHost Gate(KeyInterpolation interpolation = KeyInterpolation.Linear) =>
        TestEngine.Start(s => s.CreateObject("arm").AddComponent<AnimationPlayer>(p => p.Clips =
        [
            new AnimationClip("BarrierUp", [new(0f, Rotation: Down), new(2f, Rotation: Up)], interpolation),
            new AnimationClip("BarrierDown", [new(0f, Rotation: Up), new(2f, Rotation: Down)], interpolation),
            new AnimationClip("Slide", [new(0f, new Vector3(0f, 0f, 0f)), new(1f, new Vector3(4f, 0f, 0f))]),
        ]), frameDuration: 0.1f);

    private static float AngleDeg(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(KeyInterpolation.Linear, 10, 45f)]
    [InlineData(KeyInterpolation.Linear, 15, 67.5f)]
    [InlineData(KeyInterpolation.Smooth, 10, 45f)]
    [InlineData(KeyInterpolation.Smooth, 4, 9.36f)]   // smoothstep(0.2) = 0.104 of 90 degrees: slower than linear at the start
    [InlineData(KeyInterpolation.Linear, 30, 90f)]    // past the end it holds the last key
    public void ClipTurnsTheArmOnScaledTime(KeyInterpolation interpolation, int frames, float expectedDegrees)
    {
        using var host = Gate(interpolation);
        var arm = Arm(host);
        Assert.True(arm.Play("BarrierUp"));
        host.Step(frames);
        Assert.Equal(expectedDegrees, AngleDeg(arm.Transform.LocalRotation), 1);
    }

    [Fact]
    public void StopFreezesThePoseAndTimeScaleZeroHoldsIt()
    {
        using var host = Gate();
        var arm = Arm(host);
        arm.Play("BarrierUp");
        host.Step(5);
        Assert.True(arm.IsPlaying);
        host.Engine.Time.TimeScale = 0f;
        var held = arm.Transform.LocalRotation;
        host.Step(10);
        Assert.Equal(held, arm.Transform.LocalRotation);
        Assert.True(arm.IsPlaying);
        host.Engine.Time.TimeScale = 1f;
        host.Step(2);
        arm.Stop();
        var stopped = arm.Transform.LocalRotation;
        host.Step(10);
        Assert.False(arm.IsPlaying);
        Assert.Equal(stopped, arm.Transform.LocalRotation);
        // 0.7 s of the 2 s quarter turn ran before the stop.
        Assert.Equal(31.5f, AngleDeg(stopped), 1);
    }

    [Fact]
    public void ClipEndsAtItsLastKeyAndOnlyTouchesItsOwnTracks()
    {
        using var host = Gate();
        var arm = Arm(host);
        arm.Play("BarrierUp");
        host.Step(25);
        Assert.False(arm.IsPlaying);
        arm.Play("Slide");
        host.Step(20);
        Assert.Equal(new Vector3(4f, 0f, 0f), arm.Transform.LocalPosition);
        Assert.Equal(90f, AngleDeg(arm.Transform.LocalRotation), 2);
        Assert.Equal("Slide", arm.CurrentClip);
    }

    [Fact]
    public void UnknownClipIsLoggedAndChangesNothing()
    {
        using var host = Gate();
        var arm = Arm(host);
        arm.Play("BarrierUp");
        host.Step(3);
        Assert.False(arm.Play("barrierup"));
        Assert.Equal("BarrierUp", arm.CurrentClip);
        Assert.True(arm.IsPlaying);
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("'barrierup' is not on 'arm'", StringComparison.Ordinal));
    }
}
