/*
 * Runs a crate into a cone in a small hand-built scene, records the audio output, and compares the
 * peaks of two separate runs, the second at twice the speed.
 */
using System.Numerics;
using Romork.Engine.Audio;
using Romork.Engine.Physics;
using Romork.Game.Sound;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Sound;

public class ImpactSoundsTests
{
    /// <summary>The loudest sample heard when a crate floating at the speed, m/s, runs into a cone.</summary>
    private static float Knock(float speed)
    {
        RigidBody? crate = null;
        using var host = GameHost.Start("yard", s =>
        {
            var cone = s.CreateObject("yasak");
            cone.Transform.Position = new Vector3(0f, 0.5f, 3f);
            cone.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.45f, 0.75f, 0.45f));
            cone.AddComponent<ImpactSurface>(i => i.kind = ImpactKind.Cone);
            var o = s.CreateObject("Crate");
            o.Transform.Position = new Vector3(0f, 0.5f, 0f);
            crate = o.AddComponent<RigidBody>(b =>
            {
                b.Mass = 2000f;
                // The scene has no floor, so without gravity the crate stays level with the cone.
                b.UseGravity = false;
            });
            o.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
            o.AddComponent<ImpactSounds>();
        });
        var heard = new AudioRecorder();
        host.Engine.Audio.Output = heard;
        host.Step();
        crate!.Velocity = new Vector3(0f, 0f, speed);
        // The facing sides start 3 - 0.5 - 0.225 = 2.275 m apart, so at 1 m/s they meet after
        // about 137 of these 200 frames.
        host.Step(200);
        host.AssertNoExceptions();
        return heard.Samples.Max(MathF.Abs);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void ACollisionAtTwiceTheSpeedIsLouder(float speed)
    {
        var slow = Knock(speed);
        // Were the slow run silent, the ratio below would pass on any sound at all.
        Assert.True(slow > 0.01f, "nothing heard");
        Assert.True(Knock(2f * speed) > 1.5f * slow);
    }
}
