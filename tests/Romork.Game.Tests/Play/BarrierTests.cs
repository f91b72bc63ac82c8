/*
 * Checks the timing of the barrier: its arm rises at once, alternates between up and down, stops
 * at the end of a level and waits while time stands still. Gate builds a small scene of arm,
 * barrier and ClipLog, and the tests step it frame by frame, at 60 frames to the second, and read
 * the logged clip changes. The last test takes its barrier from a level definition instead.
 */
using System.Numerics;
using Romork.Engine.Animation;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Tests.Support;
using Barrier = Romork.Game.Play.Barrier;

namespace Romork.Game.Tests.Play;

public class BarrierTests : ClassStateTest
{
    /// <summary>Notes the frame of every clip change of the arm.</summary>
    private sealed class ClipLog : Behaviour
    {
        public AnimationPlayer? Player;
        public List<(int Frame, string Clip)> Changes = new();

        protected override void OnLateUpdate()
        {
            // The two clips alternate, so a change of name marks every new phase.
            var clip = Player!.CurrentClip;
            // A null clip is skipped, so the log starts with the first clip played; the same clip
            // played twice running would count as one change.
            if (clip is not null && (Changes.Count == 0 || Changes[^1].Clip != clip)) Changes.Add((Time.FrameCount, clip));
        }
    }

    /// <summary>
    /// The parts are captured while GameHost.Start builds the scene, so they are set by the time it
    /// returns. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, Barrier Gate, AnimationPlayer Arm, ClipLog Log) Gate()
    {
        Barrier? gate = null;
        AnimationPlayer? arm = null;
        ClipLog? log = null;
        var host = GameHost.Start("gate", s =>
        {
            var tube = s.CreateObject("arm");
            // Each clip lasts one second, and each starts at the angle where the other ends, so
            // the arm does not jump between phases.
            arm = tube.AddComponent<AnimationPlayer>(p => p.Clips.AddRange(
            [
                new AnimationClip(Barrier.UpClip, [new AnimationKey(0f, Rotation: Quaternion.Identity), new AnimationKey(1f, Rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.4f))]),
                new AnimationClip(Barrier.DownClip, [new AnimationKey(0f, Rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.4f)), new AnimationKey(1f, Rotation: Quaternion.Identity)]),
            ]));
            gate = s.CreateObject("gate").AddComponent<Barrier>(b => b.barrierTube = tube);
            log = s.CreateObject("log").AddComponent<ClipLog>(l => l.Player = arm);
        });
        return (host, gate!, arm!, log!);
    }

    [Fact]
    public void TheArmRisesInTheFirstFrameThenAlternatesEveryFiveSeconds()
    {
        var (host, gate, _, log) = Gate();
        using var _ = host;
        host.Step(11 * 60);
        Assert.Equal(3, log.Changes.Count);
        Assert.Equal((1, Barrier.UpClip), log.Changes[0]);
        Assert.Equal(Barrier.DownClip, log.Changes[1].Clip);
        // A wait may end a little late, and the delays add up: two frames are allowed after the
        // first wait and four after the second.
        Assert.InRange(log.Changes[1].Frame, 1 + 5 * 60, 1 + 5 * 60 + 2);
        Assert.Equal(Barrier.UpClip, log.Changes[2].Clip);
        Assert.InRange(log.Changes[2].Frame, 1 + 10 * 60, 1 + 10 * 60 + 4);
        Assert.Equal("up", gate.State);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheEndOfTheLevelFreezesTheArmAndStartsNoNewPhase()
    {
        var (host, gate, arm, log) = Gate();
        using var _ = host;
        // Half a second in, the arm is midway through its one-second swing, so a frozen pose
        // differs from both ends. The 12 seconds that follow outlast two full phases.
        host.Step(30);
        LevelManager.gameEnded = true;
        host.Step();
        Assert.False(arm.IsPlaying);
        var pose = arm.Transform.LocalRotation;
        host.Step(12 * 60);
        Assert.Single(log.Changes);
        Assert.Equal(pose, arm.Transform.LocalRotation);
        // The wait that was running still ran out.
        Assert.False(gate.Waiting);
    }

    [Fact]
    public void WaitsStandStillWhileTimeScaleIsZero()
    {
        var (host, _, _, log) = Gate();
        using var __ = host;
        // Two seconds of the five-second wait pass first. Ten seconds at scale zero must not
        // count, so the remaining three, plus a few spare frames, bring the arm down.
        host.Step(2 * 60);
        host.Engine.Time.TimeScale = 0f;
        host.Step(10 * 60);
        Assert.Single(log.Changes);
        host.Engine.Time.TimeScale = 1f;
        host.Step(3 * 60 + 3);
        Assert.Equal(Barrier.DownClip, log.Changes[^1].Clip);
    }

    [Fact]
    public void LevelGatesSwingTheirArmUpAndPassTheirTimesOn()
    {
        using var host = GameHost.StartLevel("level_8", d => d with
        {
            Barriers = [new BarrierDefinition(new Pose(new Vector2(0f, 20f), 0f), 10f, 4, 6)],
        });
        var gate = host.Engine.Scenes.Current.Objects.Single(o => o.GetComponent<Barrier>() is not null).GetComponent<Barrier>()!;
        Assert.Equal(4, gate.timeUp);
        Assert.Equal(6, gate.timeDown);
        // Two seconds is still inside the four-second up phase.
        host.Step(2 * 60);
        var arm = gate.barrierTube!;
        // Fully up after the swing: the free end points up.
        var up = Vector3.Transform(Vector3.UnitX, arm.Transform.LocalRotation);
        // The limit of 0.99 lets the arm stand about 8 degrees off the vertical.
        Assert.True(up.Y > 0.99f, $"arm direction {up}");
        host.AssertNoExceptions();
    }
}
