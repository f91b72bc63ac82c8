/*
 * Checks how the chase cameras place and turn themselves behind a target. Scene builds a target
 * and a camera of the requested type, and SpeedScene picks one of the two speed cameras by name so
 * that a theory can run on both. Each test wires the target in its setup, steps the host with a
 * fixed frame time and compares the camera with worked values. The speed cameras are tested for
 * turning, distance and aim, the plain one for its easing per frame.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;
using Romork.Game.Cameras;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Cameras;

public class ChaseCameraTests
{
    /// <summary>
    /// A turn about the vertical axis, in degrees: 0 faces +z and 90 faces +x.
    /// </summary>
    private static Quaternion Heading(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * GameMath.Deg2Rad);

    /// <summary>
    /// Leaves out the height, because the cameras keep their distance on the ground plane while
    /// their height is set separately.
    /// </summary>
    private static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>A target at the origin facing its heading, and a camera carrying the chase camera T, set up by the caller.</summary>
    private static (HeadlessHost Host, SceneObject Target, T Chase) Scene<T>(float targetHeading, Action<SceneObject, T> setup, float frame = 1f / 60f)
        where T : Behaviour, new()
    {
        SceneObject? target = null;
        T? chase = null;
        var host = new HeadlessHost(new HeadlessOptions { FrameDuration = frame });
        // The builder only runs during Load below, which fills in both variables before they are
        // returned. The camera does not get its target here; a setup that leaves it out tests the
        // camera without one.
        host.Engine.Scenes.Register("chase", s =>
        {
            target = s.CreateObject("Truck");
            target.Transform.Rotation = Heading(targetHeading);
            var cam = s.CreateObject("Camera");
            chase = cam.AddComponent<T>();
            setup(target, chase);
        });
        host.Load("chase");
        return (host, target!, chase!);
    }

    public static TheoryData<string> SpeedCameras => new() { nameof(SmoothFollow2), nameof(smootfolowcamera) };

    /// <summary>
    /// Any name other than SmoothFollow2 selects smootfolowcamera, so a further camera type needs
    /// its own branch here.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Target, SpeedChaseCamera Chase) SpeedScene(string type, float targetHeading, Action<SceneObject, SpeedChaseCamera> setup) =>
        type == nameof(SmoothFollow2)
            ? Scene<SmoothFollow2>(targetHeading, (t, c) => setup(t, c))
            : Scene<smootfolowcamera>(targetHeading, (t, c) => setup(t, c));

    [Theory]
    [MemberData(nameof(SpeedCameras))]
    public void TheSpeedCameraSwingsTheShortWayRoundFrom350To10Degrees(string type)
    {
        var (host, _, chase) = SpeedScene(type, 10f, (t, c) =>
        {
            c.target = t.Transform;
            c.Transform.Rotation = Heading(350f);
        });
        using var _ = host;
        var headings = new List<float>();
        // The heading is collected on every frame because a camera turning the long way round
        // would also end at 10 degrees.
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            headings.Add(chase.Transform.EulerAngles.Y);
        }
        // Every heading on the way lies in the 20-degree arc through north, never the long way round.
        Assert.All(headings, h => Assert.True(h >= 349.9f || h <= 10.1f, $"heading {h}"));
        Assert.Equal(10f, headings[^1], 0.5f);
        host.AssertNoExceptions();
    }

    /// <summary>
    /// The expected distance is 20 plus speed times multiplier: 10 m/s at 0.5 gives 25 m, while a
    /// multiplier of 0 leaves 20 m at any speed.
    /// </summary>
    public static TheoryData<string, float, float, float> Distances => new()
    {
        // camera, multiplier, speed in m/s, expected distance behind the target
        { nameof(SmoothFollow2), 0f, 0f, 20f },
        { nameof(SmoothFollow2), 0f, 10f, 20f },
        { nameof(SmoothFollow2), 0.5f, 10f, 25f },
        { nameof(smootfolowcamera), 0.5f, 10f, 25f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void TheSpeedCameraHangsItsDistancePlusSpeedTimesMultiplierBehind(string type, float multiplier, float speed, float expected)
    {
        RigidBody? body = null;
        var (host, target, chase) = SpeedScene(type, 0f, (t, c) =>
        {
            body = t.AddComponent<RigidBody>(b =>
            {
                b.UseGravity = false;
                // The body moves along x while the target faces +z, so a camera that hung behind
                // the direction of travel instead of the facing would fail. Without gravity the
                // speed stays as set.
                b.Velocity = new Vector3(speed, 0f, 0f);
            });
            c.target = t.Transform;
            c.parentRigidbody = body;
            c.distanceMultiplier = multiplier;
        });
        using var _ = host;
        host.Step(30);
        // Confirms that the body kept its speed, since the expected distance depends on it.
        Assert.Equal(speed, body!.Velocity.Length(), 0.01f);
        Assert.Equal(expected, HorizontalDistance(chase.Transform.Position, target.Transform.Position), 0.05f);
        // Behind: against the target's facing (+z).
        Assert.True(chase.Transform.Position.Z < target.Transform.Position.Z - expected + 0.1f);
    }

    [Fact]
    public void TheSpeedCameraLooksAtItsLookAtHeightAboveTheTarget()
    {
        var (host, target, chase) = SpeedScene(nameof(SmoothFollow2), 0f, (t, c) =>
        {
            c.target = t.Transform;
            c.lookAtHeight = 3f;
        });
        using var _ = host;
        // Five seconds let the height ease up to its 5 m before position and aim are measured.
        host.Step(300);
        var aim = target.Transform.Position + new Vector3(0f, 3f, 0f) - chase.Transform.Position;
        // The dot product of two unit vectors is the cosine of the angle between them; above
        // 0.9999 means less than about one degree off.
        Assert.True(Vector3.Dot(Vector3.Normalize(aim), chase.Transform.Forward) > 0.9999f);
        Assert.Equal(5f, chase.Transform.Position.Y, 0.01f);
    }

    /// <summary>
    /// The share is 2 × dt, held at 1: 0.25 s closes half the gap, while 0.6 s would give 1.2 and
    /// stops at the full gap. Without that limit a long frame would carry the camera past its
    /// height.
    /// </summary>
    public static TheoryData<float, float> HeightSteps => new()
    {
        // frame duration, share of the height gap closed in one frame at heightDamping 2
        { 0.02f, 0.04f },
        { 0.25f, 0.5f },
        { 0.6f, 1f },
        { 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(HeightSteps))]
    public void ThePlainCameraClosesHeightDampingTimesDtOfTheHeightGapPerFrame(float dt, float share)
    {
        var (host, _, chase) = Scene<SmoothFollow3>(0f, (t, c) => c.target = t.Transform, dt);
        using var _ = host;
        // Exactly one frame, because a second would close a share of what remains and no longer
        // match the table.
        host.Step();
        // From the ground up to the wanted 5 m.
        Assert.Equal(5f * share, chase.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void ThePlainCameraKeepsTenMetresBehindAndEasesRoundAtItsRotationDamping()
    {
        var (host, target, chase) = Scene<SmoothFollow3>(90f, (t, c) => c.target = t.Transform, 0.1f);
        using var _ = host;
        host.Step();
        // Heading: 30 % of the way from 0 towards 90 after one frame of 0.1 s.
        Assert.Equal(27f, chase.Transform.EulerAngles.Y, 0.5f);
        // If each frame leaves 70 % of the remaining turn, fifty more make it negligible, and the
        // camera ends up behind a target facing +x, at x = -10.
        host.Step(50);
        var at = chase.Transform.Position;
        Assert.Equal(10f, HorizontalDistance(at, target.Transform.Position), 0.001f);
        Assert.Equal(-10f, at.X, 0.05f);
        var aim = Vector3.Normalize(target.Transform.Position - at);
        Assert.True(Vector3.Dot(aim, chase.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void ThePlainCameraStaysStillWithoutATarget()
    {
        // A start away from the origin and from the usual height, so any easing towards a default
        // position would show.
        var start = new Vector3(3f, 7f, -2f);
        var (host, _, chase) = Scene<SmoothFollow3>(0f, (_, c) => c.Transform.Position = start);
        using var _ = host;
        host.Step(10);
        Assert.Equal(start, chase.Transform.Position);
        host.AssertNoExceptions();
    }
}
