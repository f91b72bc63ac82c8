/*
 * Runs an EffectController on a headless host and checks which of its four behaviours are enabled
 * at a given quality level. Start builds one scene with the camera, the effects and the controller
 * that refers to them; States then reads the Enabled flags in a fixed order. A new quality level
 * or a changed flag has no effect until a frame is stepped, so each test steps the host between a
 * change and its check.
 */
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.Effects;
using Romork.Game.Effects;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Effects;

public class EffectControllerTests
{
    /// <summary>Stands in for the reflection generator: any behaviour is switched the same way.</summary>
    private sealed class Reflection : Behaviour;

    private static (Engine.Hosting.HeadlessHost Host, EffectController Controller) Start(bool withGlow = true)
    {
        EffectController controller = null!;
        var host = GameHost.Start("effects", s =>
        {
            var g = s.Engine.Graphics;
            var cam = s.CreateObject("Camera");
            cam.AddComponent<Camera>();
            var blur = cam.AddComponent<MotionBlurEdge>(b => b.Shader = g.FindShader(MotionBlurEdge.ShaderName));
            // Without the glow the controller's field stays null, and States then gives null, not
            // false, in second place.
            var glow = withGlow ? cam.AddComponent<GlowEffect>(e => e.Shader = g.FindShader(GlowEffect.ShaderName)) : null;
            var colour = cam.AddComponent<ColorCorrectionEffect>(e => e.Shader = g.FindShader(ColorCorrectionEffect.ShaderName));
            var reflection = s.CreateObject("Water").AddComponent<Reflection>();
            // Added last, because its set-up takes references to the components created above.
            controller = cam.AddComponent<EffectController>(c =>
            {
                c.generate2dReflection = reflection;
                c.glowEffect = glow;
                c.motionBlur = blur;
                c.colorCorrection = colour;
            });
        });
        return (host, controller);
    }

    private static bool?[] States(EffectController c) =>
        [c.generate2dReflection?.Enabled, c.glowEffect?.Enabled, c.motionBlur?.Enabled, c.colorCorrection?.Enabled];

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void EffectsRunAboveQualityLevelTwo(int quality, bool on)
    {
        var (host, controller) = Start();
        using var _ = host;
        host.Engine.Application.QualityLevel = quality;
        host.Step();
        Assert.Equal([on, on, on, on], States(controller));
        host.AssertNoExceptions();
    }

    [Fact]
    public void AQualityChangeOrAnyOtherSwitchingIsSettledAtTheNextFrame()
    {
        var (host, controller) = Start(withGlow: false);
        using var _ = host;
        host.Engine.Application.QualityLevel = 3;
        host.Step();
        // Switched off by hand while the level stays at 3. The next frame must turn it on again,
        // so the controller cannot act on level changes alone.
        controller.motionBlur!.Enabled = false;
        host.Step();
        Assert.Equal([true, null, true, true], States(controller));
        host.Engine.Application.QualityLevel = 1;
        host.Step();
        Assert.Equal([false, null, false, false], States(controller));
        Assert.Equal([], Camera.Active(host.Engine.Scenes.Current)!.Object.GetComponents<IPostProcess>().Where(e => ((Behaviour)e).Enabled));
    }

    [Fact]
    public void AnEffectThatCannotRunStaysOff()
    {
        var (host, controller) = Start();
        using var _ = host;
        // The shader is taken away before the first frame. Three frames at level 4 then show that
        // the effect is still off after repeated updates, while the other three run.
        controller.glowEffect!.Shader = null;
        host.Engine.Application.QualityLevel = 4;
        host.Step(3);
        Assert.Equal([true, false, true, true], States(controller));
        host.AssertNoExceptions();
    }
}
