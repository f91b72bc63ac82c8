using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.Effects;
using Romork.Game.Effects;

namespace Romork.Bench.Rendering;

/// <summary>
/// What the edge motion blur costs a frame of the real window at 1280 x 720, uncapped (under Xvfb:
/// vblank_mode=0 xvfb-run -s "-screen 0 1280x720x24"). The scene is 200 lit boxes; the effects are
/// none, the blur alone, the blur with the glow or the colour ramp, or all three as a level has them. The
/// blur's cost is its row minus the row without effects. In process: the GL context is this thread's.
/// </summary>
[Config(typeof(Config))]
public class MotionBlurBench : WindowBench
{
    private sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
                .WithWarmupCount(3).WithIterationCount(20).WithInvocationCount(60).WithUnrollFactor(1));
            AddColumn(StatisticColumn.Median, StatisticColumn.P95);
        }
    }

    public enum Effects
    {
        None,
        Blur,
        BlurGlow,
        BlurRamp,
        BlurGlowRamp,
    }

    [Params(Effects.None, Effects.Blur, Effects.BlurGlow, Effects.BlurRamp, Effects.BlurGlowRamp)]
    public Effects Chain;

    protected override string Register(GameEngine engine)
    {
        engine.Scenes.Register("bench", Build);
        return "bench";
    }

    /// <summary>Drives the camera forward at a steady 40 units per second, once a frame as the chase cameras move, so the blur works at most of its strength.</summary>
    private sealed class Drive : Behaviour
    {
        protected override void OnLateUpdate()
        {
            Transform.Position += Transform.Forward * (40f * Time.DeltaTime);
            // Loop over the same stretch of road so that every frame draws a like picture.
            if (Transform.Position.Z > 20f) Transform.Position -= new Vector3(0f, 0f, 40f);
        }
    }

    private void Build(Scene s)
    {
        var g = s.Engine.Graphics;
        var cam = s.CreateObject("Camera", localPosition: new Vector3(0f, 3f, -30f));
        cam.AddComponent<Camera>();
        cam.AddComponent<Drive>();
        if (Chain != Effects.None) cam.AddComponent<MotionBlurEdge>(b => b.Shader = g.FindShader(MotionBlurEdge.ShaderName));
        if (Chain is Effects.BlurGlow or Effects.BlurGlowRamp)
            cam.AddComponent<GlowEffect>(e => e.Shader = g.FindShader(GlowEffect.ShaderName));
        if (Chain is Effects.BlurRamp or Effects.BlurGlowRamp)
        {
            cam.AddComponent<ColorCorrectionEffect>(e =>
            {
                e.Shader = g.FindShader(ColorCorrectionEffect.ShaderName);
                e.TextureRamp = ColorCorrectionEffect.Ramp("bench ramp", v => new Color(v, v * 0.95f, v * 0.9f));
            });
        }
        s.CreateObject("sun").AddComponent<Light>();
        var standard = g.FindShader(Shader.Standard);
        var box = MeshBuilder.Box(1.5f, 2f, 1.5f);
        for (var i = 0; i < 200; i++)
        {
            var o = s.CreateObject($"box {i}", localPosition: new Vector3(i % 2 == 0 ? -6f : 6f, 1f, i * 0.6f - 60f));
            o.AddComponent<MeshHolder>(h => h.Mesh = box);
            o.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(standard) { Color = new Color(0.3f + i % 7 * 0.1f, 0.5f, 0.4f) });
        }
    }
}
