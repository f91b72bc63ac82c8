/*
 * Checks which way up a material's main texture appears and that its offset scrolls it with
 * wrap-around. The texture is half red and half blue, put on a plane seen from straight above, so
 * one pixel above the centre and one below tell which half is where. The offset is set after the
 * scene is built and before the capture.
 */
using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class TextureOffsetTests(DisplayFixture display)
{
    /// <summary>Red in the top half of the picture, blue in the bottom half.</summary>
    private static Texture TopRedBottomBlue()
    {
        var pixels = new byte[8 * 8 * 4];
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++)
            {
                // Four bytes a pixel, with row 0 as the picture's top: x = 3, y = 5 starts at (5 *
                // 8 + 3) * 4 = 172 and is blue.
                var i = (y * 8 + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = y < 4 ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)255, (byte)255);
            }
        return new Texture("halves", 8, 8, pixels);
    }

    /// <summary>
    /// Half a texture swaps the halves. An offset of -2.5 is 0.5 less three whole turns, so it must
    /// look the same, which covers negative offsets and those beyond one.
    /// </summary>
    [SkippableTheory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    [InlineData(-2.5f, false)]
    public void TheMainTextureShowsUprightAndScrollsByItsOffset(float offsetY, bool redOnTop)
    {
        display.RequireDisplay();
        MeshRenderer plane = null!;
        using var host = Window.Open(s =>
        {
            // Looking straight down with +Z up on the screen: the plane's far edge is the picture's top.
            var cam = s.CreateObject("camera", localPosition: new Vector3(0f, 10f, 0f));
            // The up direction has to be given as +Z, because the usual +Y is parallel to the view
            // here and could not fix the camera's roll.
            cam.Transform.Rotation = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
            cam.AddComponent<Camera>(c => c.ClearColor = Color.Black);
            var o = s.CreateObject("plane");
            o.AddComponent<MeshHolder>(h => h.Mesh = MeshBuilder.Plane(6f, 6f));
            plane = o.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(s.Engine.Graphics.FindShader(Shader.Unlit)) { MainTexture = TopRedBottomBlue() });
        });
        plane.Material!.MainTextureOffset = new Vector2(0f, offsetY);
        var image = host.Capture();
        // Points 100 pixels either side of the centre row lie well inside a half, away from the
        // seam where the colours may be blended.
        var top = image.GetPixel(640, 360 - 100);
        var bottom = image.GetPixel(640, 360 + 100);
        var (upper, lower) = redOnTop ? (top, bottom) : (bottom, top);
        Assert.True(upper is { R: > 200, B: < 50 }, $"expected red, got {upper} (offset {offsetY})");
        Assert.True(lower is { B: > 200, R: < 50 }, $"expected blue, got {lower} (offset {offsetY})");
    }
}
