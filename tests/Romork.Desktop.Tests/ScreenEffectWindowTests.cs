using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Core;
using Romork.Engine.Desktop;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.Effects;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class ScreenEffectWindowTests(DisplayFixture display)
{
    /// <summary>An unlit box of the colour straight ahead of a camera over black, with the effect on the camera.</summary>
    private static (DesktopHost Host, Camera Camera, T Effect) Open<T>(Color box, Action<T, Graphics> configure) where T : ImageEffect, new()
    {
        Camera camera = null!;
        T effect = null!;
        var host = Window.Open(s =>
        {
            var o = s.CreateObject("Camera");
            camera = o.AddComponent<Camera>(c => c.ClearColor = Color.Black);
            effect = o.AddComponent<T>(e => configure(e, s.Engine.Graphics));
            TestScene.AddBox(s, "box", new Vector3(0f, 0f, 10f), new Material(s.Engine.Graphics.FindShader(Shader.Unlit)) { Color = box });
        });
        return (host, camera, effect);
    }

    [SkippableFact]
    public void TheColourRampMapsEveryChannelAndNoRampLeavesThePicture()
    {
        display.RequireDisplay();
        var (host, camera, effect) = Open<ColorCorrectionEffect>(new Color(1f, 0.2f, 0f), (e, g) => e.Shader = g.FindShader(ColorCorrectionEffect.ShaderName));
        using (host)
        {
            var (x, y) = Window.Pixel(camera, new Vector3(0f, 0f, 9.2f));
            effect.TextureRamp = ColorCorrectionEffect.Ramp("invert", v => new Color(1f - v, 1f - v, 1f - v));
            var inverted = host.Capture().GetPixel(x, y);
            Assert.True(inverted is { R: < 6, G: > 195 and < 215, B: > 249 }, $"inverted box {inverted}");
            // A short ramp is read between its entries: black, white, black makes a tent.
            effect.TextureRamp = new Engine.Resources.Texture("tent", 3, 1, [0, 0, 0, 255, 255, 255, 255, 255, 0, 0, 0, 255]);
            var tent = host.Capture(1).GetPixel(x, y);
            Assert.True(tent is { R: < 3, G: > 95 and < 110, B: < 3 }, $"box through the tent ramp {tent}");
            effect.TextureRamp = null;
            var plain = host.Capture(1).GetPixel(x, y);
            Assert.True(plain is { R: > 249, G: > 45 and < 58, B: < 6 }, $"plain box {plain}");
            Assert.Empty(host.Engine.Log.Exceptions);
        }
    }

    [SkippableFact]
    public void GlowSpillsLightOverTheDarkRoundABrightObject()
    {
        display.RequireDisplay();
        var (host, camera, glow) = Open<GlowEffect>(Color.White, (e, g) => (e.Shader, e.Intensity) = (g.FindShader(GlowEffect.ShaderName), 0f));
        using (host)
        {
            var (cx, cy) = Window.Pixel(camera, new Vector3(0f, 0f, 9.2f));
            var without = host.Capture();
            var edge = cx;
            while (edge < Window.Width - 1 && without.GetPixel(edge, cy).R > 128) edge++;
            Assert.True(edge - cx > 20, "the box is not where it should be");
            Assert.True(without.GetPixel(edge + 6, cy).R < 3, $"black beside the box without glow: {without.GetPixel(edge + 6, cy)}");

            glow.Intensity = 1f;
            var with = host.Capture(1);
            var halo = with.GetPixel(edge + 6, cy);
            Assert.True(halo.R > 25 && halo.R == halo.G && halo.G == halo.B, $"halo beside the box {halo}");
            Assert.True(with.GetPixel(edge + 200, cy).R < 3, "the halo reaches too far");

            // A saturated sky does not glow, and a white box cut by the bottom edge lights nothing at the top edge.
            camera.ClearColor = new Color(0.25f, 0.45f, 1f);
            TestScene.AddBox(host.Engine.Scenes.Current, "low box", new Vector3(0f, -5.8f, 10f),
                new Material(host.Engine.Graphics.FindShader(Shader.Unlit)) { Color = Color.White });
            glow.Intensity = 0f;
            var sky = host.Capture(1);
            glow.Intensity = 1f;
            var glowingSky = host.Capture(1);
            Assert.True(sky.GetPixel(cx, Window.Height - 2) is { R: > 250, G: > 250 }, "the low box is not at the bottom edge");
            foreach (var (x, y) in new[] { (cx, 0), (cx, 1), (100, 300) })
            {
                var (a, b) = (sky.GetPixel(x, y), glowingSky.GetPixel(x, y));
                Assert.True(Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.B - b.B) <= 2, $"sky at ({x}, {y}) {a} became {b}");
            }
            Assert.Empty(host.Engine.Log.Exceptions);
        }
    }

    [SkippableFact]
    public void AntiAliasingSoftensTheStairsOfASlantedEdgeAndLeavesFlatAreas()
    {
        display.RequireDisplay();
        Camera camera = null!;
        using var host = Window.Open(s =>
        {
            camera = s.CreateObject("Camera").AddComponent<Camera>(c => c.ClearColor = Color.Black);
            TestScene.AddBox(s, "box", new Vector3(0f, 0f, 10f), new Material(s.Engine.Graphics.FindShader(Shader.Unlit)) { Color = Color.White })
                .Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        });
        var hard = host.Capture();
        camera.AntiAliasing = true;
        var soft = host.Capture(1);
        static bool Grey((byte R, byte G, byte B) p) => p.R is > 40 and < 215;
        var (before, after) = (hard.Count(0, 0, Window.Width, Window.Height, Grey), soft.Count(0, 0, Window.Width, Window.Height, Grey));
        Assert.True(after > before + 300, $"grey edge pixels: {before} without, {after} with anti-aliasing");
        var (cx, cy) = Window.Pixel(camera, new Vector3(0f, 0f, 9.2f));
        Assert.Equal(255, soft.GetPixel(cx, cy).R);
        Assert.Equal(0, soft.GetPixel(20, 20).R);
        Assert.Empty(host.Engine.Log.Exceptions);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }
}
