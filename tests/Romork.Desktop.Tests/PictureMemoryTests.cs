using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;

namespace Romork.Desktop.Tests;

/// <summary>A drawn picture lives on the GPU only once shown, and is drawn again when its GPU copy was freed.</summary>
[Collection(WindowCollection.Name)]
public class PictureMemoryTests(DisplayFixture display)
{
    [SkippableFact]
    public void AShownPictureLetsItsPixelsGoAndIsDrawnAgainAfterItsGpuCopyWasFreed()
    {
        display.RequireDisplay();
        var draws = 0;
        var green = new Texture("green", 4, 4, () =>
        {
            draws++;
            return Window.Solid("pixels", 4, 4, 0, 255, 0).Pixels;
        });
        TextureElement element = null!;
        using var host = Window.Open(s => element = s.CreateObject("picture", localPosition: new Vector3(0.25f, 0.25f, 0f))
            .AddComponent<TextureElement>(e =>
            {
                e.Texture = green;
                e.PixelRect = new Rect(0, 0, 200, 100);
            }));
        Assert.Equal((byte)255, host.Capture().GetPixel(420, 490).G);
        Assert.Equal(1, draws);
        Assert.False(green.HasPixels);

        // Unseen for more than five seconds of frames, the GPU copy goes; shown again, the picture is drawn anew.
        element.Enabled = false;
        for (var i = 0; i < 420; i++) host.Step();
        element.Enabled = true;
        Assert.Equal(((byte)0, (byte)255, (byte)0), host.Capture().GetPixel(420, 490));
        Assert.Equal(2, draws);
        Assert.False(green.HasPixels);
    }
}
