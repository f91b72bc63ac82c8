using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Rendering;
using Romork.Game.Effects;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Effects;

public class MotionBlurEdgeTests
{
    /// <summary>Moves its object by a fixed velocity in its own frame (x right, z forward) once a frame, after the updates, as the chase cameras do.</summary>
    private sealed class Mover : Behaviour
    {
        /// <summary>
        /// Units per second in the camera's own axes; the tests may change it between frames.
        /// </summary>
        public Vector3 LocalVelocity;

        protected override void OnLateUpdate() => Transform.Position += Transform.TransformDirection(LocalVelocity) * Time.DeltaTime;
    }

    private sealed record Rig(HeadlessHost Host, RecordingDevice Device, MotionBlurEdge Blur, Mover Mover)
    {
        public RecordingDevice.Copy LastBlend => Device.Through(MotionBlurEdge.ShaderName)[^1];

        /// <summary>Forward at 35 units per second: half way between the speed limits, so every frame from the second on blends.</summary>
        public void Drive(float forward = 35f) => Mover.LocalVelocity = new Vector3(0f, 0f, forward);
    }

    private static Rig Start(Action<MotionBlurEdge>? configure = null, int width = 1920, int height = 1080)
    {
        MotionBlurEdge blur = null!;
        Mover mover = null!;
        RecordingDevice device = null!;
        var host = GameHost.Start("blur", s =>
        {
            device = new RecordingDevice(s.Engine.Graphics);
            // Put in place while the scene is being built, so that the copies of the very first
            // frame are recorded too.
            s.Engine.Graphics.Device = device;
            // The camera starts at the origin, where the blur's last position starts, and faces 30 degrees off +z.
            var cam = s.CreateObject("Camera");
            cam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f);
            cam.AddComponent<Camera>();
            mover = cam.AddComponent<Mover>();
            blur = cam.AddComponent<MotionBlurEdge>(b =>
            {
                b.Shader = s.Engine.Graphics.FindShader(MotionBlurEdge.ShaderName);
                // Runs after the shader is set and before any frame, so a test can give values
                // that the blur has yet to correct.
                configure?.Invoke(b);
            });
        }, width: width, height: height);
        return new Rig(host, device, blur, mover);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]       // standing still
    [InlineData(0f, 10f, 1f)]      // at minSpeed: no blur yet
    [InlineData(0f, 35f, 0.6f)]    // half way: speed factor 0.5
    [InlineData(0f, -35f, 0.6f)]   // backwards counts as forwards
    [InlineData(35f, 0f, 1f)]      // sideways motion is no speed
    [InlineData(0f, 60f, 0.2f)]    // at maxSpeed: full blur, the new frame enters with 1 - 0.8
    [InlineData(0f, 150f, 0.2f)]   // beyond maxSpeed stays full
    [InlineData(20f, 46f, 0.424f)] // only the forward part counts: factor 0.72
    public void TheNewFrameWeighsLessTheFasterTheCameraMovesAlongItsView(float sideways, float forward, float expectedWeight)
    {
        var rig = Start();
        using var _ = rig.Host;
        rig.Mover.LocalVelocity = new Vector3(sideways, 0f, forward);
        rig.Host.Step(30);
        Assert.Equal(MathF.Abs(forward), rig.Blur.Speed, 2);
        // The weight goes to the shader every frame; a frame that would take the new picture whole runs no pass at all.
        Assert.Equal(expectedWeight, rig.Blur.NewFrameWeight, 4);
        if (expectedWeight < 1f) Assert.Equal(expectedWeight, rig.LastBlend.Floats["_AccumOrig"], 4);
        else Assert.Empty(rig.Device.Copies);
        rig.Host.AssertNoExceptions();
    }

    [Fact]
    public void TheWeightHoldsSteadyThoughFramesAndPhysicsStepsDoNotLineUp()
    {
        // 60 frames and 50 physics steps a second: some frames have no step.
        var rig = Start();
        using var _ = rig.Host;
        rig.Mover.LocalVelocity = new Vector3(0f, 0f, 35f);
        // These first frames are left out of the samples, which should hold the steady state only.
        rig.Host.Step(5);
        var weights = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            rig.Host.Step();
            weights.Add(rig.LastBlend.Floats["_AccumOrig"]);
        }
        Assert.All(weights, w => Assert.Equal(0.6f, w, 3));
    }

    [Fact]
    public void BlurAmountScalesTheWeightAndEqualSpeedLimitsMeanNoBlur()
    {
        var rig = Start(b => b.blurAmount = 0.5f);
        using var _ = rig.Host;
        rig.Drive();
        rig.Host.Step(10);
        Assert.Equal(0.75f, rig.LastBlend.Floats["_AccumOrig"], 4);
        rig.Blur.minSpeed = rig.Blur.maxSpeed = 35f;
        rig.Host.Step(2);
        rig.Device.Copies.Clear();
        rig.Host.Step(10);
        Assert.Equal(1f, rig.Blur.NewFrameWeight, 4);
        Assert.Empty(rig.Device.Copies);
    }

    /// <summary>
    /// A maximum below zero is raised to 0, and a minimum above the maximum is brought down to it:
    /// (10, -5) becomes (0, 0) and (80, 60) becomes (60, 60).
    /// </summary>
    [Theory]
    [InlineData(80f, 60f, 60f, 60f)]
    [InlineData(10f, -5f, 0f, 0f)]
    [InlineData(-3f, 60f, 0f, 60f)]
    public void SpeedLimitsAreKeptInOrderAtTheNextPhysicsStep(float min, float max, float expectedMin, float expectedMax)
    {
        var rig = Start(b => (b.minSpeed, b.maxSpeed) = (min, max));
        using var _ = rig.Host;
        // One frame may pass without a physics step, but two last 33 ms, longer than the 20 ms
        // between steps.
        rig.Host.Step(2);
        Assert.Equal((expectedMin, expectedMax), (rig.Blur.minSpeed, rig.Blur.maxSpeed));
    }

    [Fact]
    public void TheMaskCentreAndRadiiArePixelsOfTheSource()
    {
        var rig = Start();
        using var _ = rig.Host;
        rig.Drive();
        rig.Host.Step(2);
        var blend = rig.LastBlend;
        var centre = blend.Vectors["_CenterPos"];
        Assert.Equal(960f, centre.X, 3);
        Assert.Equal(540f, centre.Y, 3);
        Assert.Equal(1f / 162f, centre.Z, 6);
        Assert.Equal(0.6667f, centre.W, 4);
        Assert.Equal(1f, blend.Floats["_TransitionCurve"]);
        Assert.Equal(new Vector4(1920f, 1080f, 0f, 0f), rig.Host.Engine.Graphics.GetGlobalVector("_WindowsCorrection"));
    }

    [Theory]
    [InlineData(0f, 0.2f, 0.01f, 0.2f)]
    [InlineData(25f, -1f, 10f, 0.01f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    public void RadiiAreKeptWithinTheirLimitsBeforeUse(float end, float start, float expectedEnd, float expectedStart)
    {
        var rig = Start(b => (b.endRadius, b.startRadius, b.centerOffsetX, b.centerOffsetY) = (end, start, 0.25f, -0.5f));
        using var _ = rig.Host;
        rig.Drive();
        rig.Host.Step(2);
        Assert.Equal((expectedEnd, expectedStart), (rig.Blur.endRadius, rig.Blur.startRadius));
        var centre = rig.LastBlend.Vectors["_CenterPos"];
        Assert.Equal(new Vector2(1440f, 0f), new Vector2(centre.X, centre.Y));
        // Equal radii would divide by zero; the shader must still get finite numbers.
        Assert.True(float.IsFinite(centre.Z) && float.IsFinite(centre.W), $"centre {centre}");
        var rs = expectedStart * 540f;
        Assert.Equal(0f, rs * centre.Z - centre.W, 3);
    }

    [Fact]
    public void ExactlyOneKeywordPicksTheNormalOrTheDebugVariant()
    {
        var rig = Start();
        using var _ = rig.Host;
        rig.Drive();
        rig.Host.Step(2);
        Assert.Contains(MotionBlurEdge.NormalKeyword, rig.LastBlend.Keywords);
        Assert.DoesNotContain(MotionBlurEdge.DebugKeyword, rig.LastBlend.Keywords);
        rig.Blur.debugView = true;
        rig.Host.Step();
        Assert.Contains(MotionBlurEdge.DebugKeyword, rig.LastBlend.Keywords);
        Assert.DoesNotContain(MotionBlurEdge.NormalKeyword, rig.LastBlend.Keywords);
    }

    [Fact]
    public void FramesAccumulateThroughTwoTexturesInTurnStartingFromACopyOfTheFirstFrame()
    {
        var rig = Start(width: 320, height: 200);
        using var _ = rig.Host;
        rig.Drive();
        // The first frame knows no speed yet and passes the blur by; the second blurs.
        rig.Host.Step(2);
        var copies = rig.Device.Copies;
        // First blurred frame: seed the accumulation with the frame, blend into the other texture reading it, show that one.
        Assert.Equal(3, copies.Count);
        var (seed, blend, show) = (copies[0], copies[1], copies[2]);
        Assert.Null(seed.Shader);
        var first = seed.Destination;
        Assert.Equal((320, 200, 0), (first.Width, first.Height, first.DepthBits));
        Assert.Equal(MotionBlurEdge.ShaderName, blend.Shader);
        Assert.Same(seed.Source, blend.Source);
        Assert.Same(first, blend.RenderTextures[MotionBlurEdge.AccumulationProperty]);
        var second = blend.Destination;
        Assert.NotSame(first, second);
        Assert.Same(second, show.Source);
        Assert.Null(show.Shader);

        copies.Clear();
        rig.Host.Step();
        // Next frame: no new seed; the roles swap.
        Assert.Equal(2, copies.Count);
        Assert.Same(second, copies[0].RenderTextures[MotionBlurEdge.AccumulationProperty]);
        Assert.Same(first, copies[0].Destination);
        Assert.Same(first, copies[1].Source);
        rig.Host.AssertNoExceptions();
    }

    [Fact]
    public void ANewScreenSizeStartsAFreshAccumulationAndDisablingFreesIt()
    {
        var rig = Start(width: 320, height: 200);
        using var _ = rig.Host;
        rig.Drive();
        rig.Host.Step(2);
        var old = new[] { rig.Device.Copies[1].RenderTextures[MotionBlurEdge.AccumulationProperty], rig.Device.Copies[1].Destination };
        rig.Host.Engine.Screen.Resize(400, 300);
        rig.Device.Copies.Clear();
        rig.Host.Step();
        Assert.All(old, t => Assert.True(t.IsReleased));
        var seed = rig.Device.Copies[0];
        Assert.Null(seed.Shader);
        Assert.Equal((400, 300), (seed.Destination.Width, seed.Destination.Height));

        var current = new[] { rig.Device.Copies[1].RenderTextures[MotionBlurEdge.AccumulationProperty], rig.Device.Copies[1].Destination };
        rig.Blur.Enabled = false;
        Assert.All(current, t => Assert.True(t.IsReleased));
        rig.Device.Copies.Clear();
        rig.Host.Step();
        Assert.Empty(rig.Device.Through(MotionBlurEdge.ShaderName));
        rig.Host.AssertNoExceptions();
    }

    [Fact]
    public void BelowTheSpeedLimitTheBlurRunsNoPassAndStartsAfreshFromTheFrameWhenItBlursAgain()
    {
        var rig = Start(width: 320, height: 200);
        using var _ = rig.Host;
        rig.Drive();
        rig.Host.Step(10);
        var copies = rig.Device.Copies;
        Assert.NotEmpty(rig.Device.Through(MotionBlurEdge.ShaderName));

        rig.Drive(0f);
        rig.Host.Step(2);
        copies.Clear();
        rig.Host.Step(20);
        // Neither the blend nor the copy: the chain passes the blur by, and the keyword stays as it was.
        Assert.Empty(copies);
        Assert.Contains(MotionBlurEdge.NormalKeyword, rig.Host.Engine.Graphics.EnabledKeywords);
        Assert.Equal(1f, rig.Blur.NewFrameWeight, 4);

        rig.Drive();
        rig.Host.Step(2);
        // The accumulation still holds the last blurred frame, long gone: it starts again from this frame.
        var (seed, blend, show) = (copies[0], copies[1], copies[2]);
        Assert.Equal(3, copies.Count);
        Assert.Null(seed.Shader);
        Assert.Same(seed.Source, blend.Source);
        Assert.Same(seed.Destination, blend.RenderTextures[MotionBlurEdge.AccumulationProperty]);
        Assert.Same(blend.Destination, show.Source);
        Assert.Equal(0.6f, blend.Floats["_AccumOrig"], 3);
        rig.Host.AssertNoExceptions();
    }

    [Fact]
    public void TheDebugViewBlendsAtAnySpeed()
    {
        var rig = Start(b => b.debugView = true);
        using var _ = rig.Host;
        rig.Host.Step(3);
        Assert.Equal(1f, rig.LastBlend.Floats["_AccumOrig"], 4);
        Assert.Contains(MotionBlurEdge.DebugKeyword, rig.LastBlend.Keywords);
    }
}
