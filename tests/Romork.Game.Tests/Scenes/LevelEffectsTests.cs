using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.Effects;
using Romork.Engine.Resources;
using Romork.Game.Effects;
using Romork.Game.Scenes;
using Romork.Game.Services;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Scenes;

public class LevelEffectsTests : ClassStateTest
{
    [Theory]
    [InlineData(4, new[] { "MotionBlurEdge", "GlowEffect", "ColorCorrectionEffect" }, true)]
    [InlineData(3, new[] { "MotionBlurEdge", "GlowEffect", "ColorCorrectionEffect" }, false)]
    [InlineData(2, new string[0], false)]
    public void TheDrivingCameraGetsItsEffectsInOrderSwitchedByQuality(int quality, string[] expected, bool smoothed)
    {
        using var host = GameHost.Start("drive", s =>
        {
            var camera = s.CreateObject("Camera");
            camera.AddComponent<Camera>();
            LevelEffects.Attach(camera);
        });
        // Set after Attach has run, so the effects must follow the quality level while the scene
        // is running.
        host.Engine.Application.QualityLevel = quality;
        host.Step(3);
        var effects = host.Report()["rendering"]!["camera"]!["postProcesses"]!.AsArray().Select(n => n!.GetValue<string>());
        // Compares the sequence, so the right effects in another order fail too.
        Assert.Equal(expected, effects);
        Assert.Equal(smoothed, host.Report()["rendering"]!["camera"]!["antiAliasing"]!.GetValue<bool>());
        var controller = host.Component<EffectController>("Camera");
        // Holds at the low qualities as well: the effects stay attached to the controller and are
        // only left out of the drawing.
        Assert.NotNull(controller.motionBlur);
        Assert.NotNull(controller.glowEffect);
        Assert.NotNull(controller.colorCorrection);
        host.AssertNoExceptions();
    }

    /// <summary>Moves the camera forward at a set speed once a frame, after the updates, as the chase cameras do.</summary>
    private sealed class Forward : Behaviour
    {
        public float Speed;

        protected override void OnLateUpdate() => Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
    }

    [Theory]
    // One entry per 8-bit level: the combine reads the ramp's entries itself.
    [InlineData(ColorCorrectionEffect.RampWidth, new[] { "GlowBright", "GlowBlur", "GlowBlur", "GlowRamp" })]
    // Any other ramp mixes neighbouring entries, in a pass of its own.
    [InlineData(16, new[] { "GlowBright", "GlowBlur", "GlowBlur", "Glow", "ColorCorrection" })]
    public void TheGlowTakesOverOnlyARampOfOneEntryPerLevel(int rampWidth, string[] passes)
    {
        EffectController controller = null!;
        using var host = GameHost.Start("ramp", s =>
        {
            var camera = s.CreateObject("Camera");
            camera.AddComponent<Camera>();
            controller = LevelEffects.Attach(camera);
        });
        controller.colorCorrection!.TextureRamp = new Texture("ramp", rampWidth, 1, new byte[rampWidth * 4]);
        host.Engine.Application.QualityLevel = 3;
        host.Step(5);
        Assert.Equal(passes, host.Engine.DrawData.Passes.Select(p => p.Material?.Shader.Name ?? "copy"));
        Assert.True(host.Engine.DrawData.Passes[^1].Destination.IsScreen);
        host.AssertNoExceptions();
    }

    [Theory]
    // The blur runs across and then down.
    [InlineData(0f, new[] { "GlowBright", "GlowBlur", "GlowBlur", "GlowRamp" })]
    // At speed the glow reads the blur's accumulated picture itself, with no copy of it in between.
    [InlineData(35f, new[] { "MotionBlurEdge", "GlowBright", "GlowBlur", "GlowBlur", "GlowRamp" })]
    public void AtQualityThreeTheGlowTakesFourPassesWithTheRampInItsLastAndTheBlurOnlyAtSpeed(float speed, string[] passes)
    {
        using var host = GameHost.Start("drive", s =>
        {
            var camera = s.CreateObject("Camera");
            camera.AddComponent<Camera>();
            camera.AddComponent<Forward>(f => f.Speed = speed);
            LevelEffects.Attach(camera);
        });
        host.Engine.Application.QualityLevel = 3;
        host.Step(5);
        var frame = host.Engine.DrawData;
        Assert.Equal(passes, frame.Passes.Select(p => p.Material?.Shader.Name ?? "copy"));
        // The halo is worked out at a quarter of the size; only the blend and the combine cover the screen.
        Assert.Equal(passes.Length - 3, frame.Passes.Count(p => p.Destination.Width == 800));
        // The glow reads the scene's picture, or the blur's own one, in its first and last pass.
        var glowInput = frame.Passes[^4].Source;
        Assert.Same(speed > 0f ? frame.Passes[0].Destination : frame.SceneTarget, glowInput);
        Assert.Same(glowInput, frame.Passes[^1].Source);
        // Smoothing starts at quality 4: at 3 the last pass draws onto the screen, and no copy follows.
        Assert.True(frame.Passes[^1].Destination.IsScreen);
        Assert.Null(frame.FinalPicture);
        Assert.Null(frame.FinalShader);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheLevelCameraDrawsThroughTheEffects()
    {
        using var host = new HeadlessHost(new HeadlessOptions(), GameScenes.Register);
        host.Load("level_3");
        host.Step(3);
        var camera = host.Report()["rendering"]!["camera"]!;
        Assert.Equal("Camera", camera["object"]!.GetValue<string>());
        Assert.Equal(["MotionBlurEdge", "GlowEffect", "ColorCorrectionEffect"], camera["postProcesses"]!.AsArray().Select(n => n!.GetValue<string>()));
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData("level_1")]
    [InlineData("level_26")]
    [InlineData("main_menu")]
    public void ThePlayersScreensCanBeSavedWithS(string scene)
    {
        using var host = new HeadlessHost(new HeadlessOptions(), GameScenes.Register);
        host.Load(scene);
        host.Step();
        // Single fails on none and on two, so a scene must carry exactly one object with the
        // component.
        Assert.Single(host.Engine.Scenes.Current.Objects, o => o.GetComponent<screen_shot>() is not null);
    }
}
