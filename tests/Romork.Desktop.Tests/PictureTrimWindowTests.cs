using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;

namespace Romork.Desktop.Tests;

/// <summary>Draws one picture in the GUI at the rectangles given, each under its own turn about its centre.</summary>
internal sealed class PicturePanel : Behaviour
{
    public Texture Picture = null!;
    public (Rect Rect, float Turn)[] Draws = [];

    protected override void OnGui()
    {
        var gui = Engine.Gui;
        foreach (var (rect, turn) in Draws)
        {
            var saved = gui.Matrix;
            gui.RotateAroundPivot(turn, rect.Center);
            gui.DrawTexture(rect, Picture);
            gui.Matrix = saved;
        }
    }
}

/// <summary>Pictures drawn only round their visible texels.</summary>
[Collection(WindowCollection.Name)]
public class PictureTrimWindowTests(DisplayFixture display)
{
    private static bool Red((byte R, byte G, byte B) p) => p is { R: > 200, G: < 60, B: < 60 };

    /// <summary>64 x 64, clear but for a red block over texels 4..11 in the top-left corner.</summary>
    private static Texture CornerBlock()
    {
        var rgba = new byte[64 * 64 * 4];
        for (var y = 4; y < 12; y++)
            for (var x = 4; x < 12; x++)
                (rgba[(y * 64 + x) * 4], rgba[(y * 64 + x) * 4 + 3]) = (255, 255);
        return new Texture("corner", 64, 64, rgba);
    }

    [SkippableTheory]
    // Rectangle 200,200 at twice the size: the block covers 8..24 from its near corner.
    [InlineData(128f, 128f, 0f, 216, 216)]
    [InlineData(-128f, 128f, 0f, 312, 216)]
    [InlineData(128f, -128f, 0f, 216, 312)]
    [InlineData(128f, 128f, 90f, 312, 216)]
    [InlineData(128f, 128f, 180f, 312, 312)]
    public void ATrimmedPictureKeepsItsPlaceWhenMirroredOrTurned(float width, float height, float turn, int x, int y)
    {
        display.RequireDisplay();
        // A negative size spans back from the given corner, so the rectangle is placed to cover 200..328 either way.
        var rect = new Rect(width < 0 ? 328 : 200, height < 0 ? 328 : 200, width, height);
        using var host = Window.Open(s => s.CreateObject("panel").AddComponent<PicturePanel>(p =>
        {
            p.Picture = CornerBlock();
            p.Draws = [(rect, turn)];
        }));
        var image = host.Capture();
        // Its outer ring is blended half with the clear texels round it.
        var there = image.Count(x - 12, y - 12, x + 12, y + 12, Red);
        Assert.InRange(there, 14 * 14, 16 * 16);
        Assert.Equal(there, image.Count(190, 190, 340, 340, Red));
    }
}
