/*
 * Runs image effects on a camera in a real window and checks that they keep the picture upright,
 * chain correctly, follow shader keywords and cope with a missing shader. Open builds the shared
 * test scene, adds a green probe box high in the picture and attaches the wanted number of
 * InvertEffect components to the camera. The tests then find boxes through Window.Pixel and
 * compare the captured colours with what one or two inversions would give. Open hands back the
 * host, and each test disposes of it.
 */
using Romork.Desktop.Tests.Support;
using Romork.Engine.Rendering;

namespace Romork.Desktop.Tests;

/// <summary>Inverts the camera's picture through the test shader; optionally through a texture kept across frames.</summary>
internal sealed class InvertEffect : ImageEffect
{
    public float Amount = 1f;
    public bool ThroughAccumulator;
    /// <summary>
    /// Owned by the effect and kept between frames; it is replaced when the source changes size.
    /// </summary>
    private RenderTexture? _accumulator;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        Material.SetFloat("_Amount", Amount);
        if (!ThroughAccumulator)
        {
            Graphics.Blit(source, destination, Material);
            return;
        }
        if (_accumulator is null || _accumulator.Width != source.Width || _accumulator.Height != source.Height)
        {
            _accumulator?.Release();
            _accumulator = new RenderTexture(source.Width, source.Height);
            // A new texture starts from the plain picture, so the material never draws onto
            // undefined contents.
            Graphics.Blit(source, _accumulator);
        }
        Graphics.Blit(source, _accumulator, Material);
        // On this path the picture passes through a second blit, so a flip in either one would
        // show in the upright test.
        Graphics.Blit(_accumulator, destination);
    }
}

[Collection(WindowCollection.Name)]
public class PostProcessWindowTests(DisplayFixture display)
{
    /// <summary>A green box high in the picture: where it shows tells an upright picture from a flipped one.</summary>
    private static readonly System.Numerics.Vector3 HighBox = new(0f, 3.4f, 0f);

    /// <summary>
    /// The effects are returned in the order they were added, so a test can look at the state of a
    /// particular one.
    /// </summary>
    private static (TestScene Scene, List<InvertEffect> Effects) Open(out Engine.Desktop.DesktopHost host, int effects, string shader = "TestInvert", bool accumulate = false)
    {
        var scene = new TestScene();
        var list = new List<InvertEffect>();
        host = Window.Open(s =>
        {
            scene.Build(s);
            // Unlit, so lighting does not change the green and its inversion is a plain magenta.
            TestScene.AddBox(s, "high box", HighBox, new Material(s.Engine.Graphics.FindShader(Shader.Unlit)) { Color = new Color(0f, 1f, 0f) });
            for (var i = 0; i < effects; i++)
                list.Add(scene.Camera.Object.AddComponent<InvertEffect>(e =>
                {
                    e.Shader = s.Engine.Graphics.FindShader(shader);
                    e.ThroughAccumulator = accumulate;
                }));
        });
        return (scene, list);
    }

    /// <summary>
    /// Covers one effect drawn directly, one through the kept texture, and two in a chain.
    /// </summary>
    [SkippableTheory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void EffectsProcessTheSceneUprightAndInOrder(int effects, bool accumulate)
    {
        display.RequireDisplay();
        var (scene, _) = Open(out var host, effects, accumulate: accumulate);
        using (host)
        {
            var image = host.Capture();
            var (x, y) = Window.Pixel(scene.Camera, TestScene.RedBox);
            var p = image.GetPixel(x, y);
            var (hx, hy) = Window.Pixel(scene.Camera, HighBox);
            var high = image.GetPixel(hx, hy);
            // The probe can only reveal a flipped picture if it lies well away from the middle, so
            // that is checked first.
            Assert.True(hy < Window.Height / 3, "the probe box is not high in the picture");
            // One inversion turns red cyan and green magenta; two give them back. Upside down, background would show at the probe.
            if (effects % 2 == 1)
            {
                Assert.True(p.R < 90 && p.G > 180 && p.B > 180, $"inverted red box is {p}");
                Assert.True(high.R > 200 && high.G < 60 && high.B > 200, $"inverted green box is {high}");
            }
            else
            {
                Assert.True(p.R > 150 && p.G < 90, $"twice-inverted red box is {p}");
                Assert.True(high.G > 200 && high.R < 60, $"twice-inverted green box is {high}");
            }
            // Screen elements are drawn after the effects, unprocessed.
            var (x0, y0, x1, y1) = TestScene.PictureArea;
            // The middle of the screen picture is green. Had the effects reached it, a single
            // inversion would have made it magenta.
            Assert.True(image.GetPixel((x0 + x1) / 2, (y0 + y1) / 2) is { R: < 15, G: > 240 });
            Assert.Empty(host.Engine.Log.Exceptions);
        }
    }

    [SkippableFact]
    public void GlobalKeywordsPickTheShaderVariant()
    {
        display.RequireDisplay();
        var (scene, _) = Open(out var host, 1);
        using (host)
        {
            host.Engine.Graphics.EnableKeyword("TEST_BLUE");
            var (x, y) = Window.Pixel(scene.Camera, TestScene.RedBox);
            // With the keyword on, the shader gives pure blue instead of the inverted red, which
            // would be cyan.
            Assert.Equal(((byte)0, (byte)0, (byte)255), host.Capture().GetPixel(x, y));
            host.Engine.Graphics.DisableKeyword("TEST_BLUE");
            // Switching the keyword off takes effect by the next captured frame: the red box is
            // cyan again, with high green.
            Assert.True(host.Capture(1).GetPixel(x, y).G > 180);
        }
    }

    [SkippableFact]
    public void AnEffectWhoseShaderIsMissingSwitchesItselfOff()
    {
        display.RequireDisplay();
        var (scene, effects) = Open(out var host, 1, shader: "NoSuchShader");
        using (host)
        {
            var (x, y) = Window.Pixel(scene.Camera, TestScene.RedBox);
            // An inverted red box would have red below 90, so a value above 150 shows the scene
            // passed through unprocessed.
            Assert.True(host.Capture().GetPixel(x, y).R > 150);
            Assert.False(effects[0].Enabled);
            Assert.Contains(host.Engine.Log.Recent, l => l.Contains("NoSuchShader"));
        }
    }
}
