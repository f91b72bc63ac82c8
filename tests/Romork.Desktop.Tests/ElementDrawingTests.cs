/*
 * Checks the drawing order and the tint of texture elements by reading one pixel from a captured
 * window. Element places a 200 x 100 rectangle of one colour at the same spot each time, so
 * elements differ only in depth, colour and tint, and the pixel in the middle shows the result.
 */
using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class ElementDrawingTests(DisplayFixture display)
{
    private static void Element(Scene s, string name, float z, byte r, byte g, byte b, Color? tint = null) =>
        s.CreateObject(name, localPosition: new Vector3(0.25f, 0.25f, z)).AddComponent<TextureElement>(e =>
        {
            e.Texture = Window.Solid(name, 4, 4, r, g, b);
            e.PixelRect = new Rect(0, 0, 200, 100);
            if (tint is { } t) e.Color = t;
        });

    /// <summary>
    /// With equal z, blue wins because it is created second. The first two rows show that z
    /// outranks this order, since red, though created first, comes out on top with the higher z.
    /// </summary>
    [SkippableTheory]
    [InlineData(2f, 1f, "red")]
    [InlineData(1f, 2f, "blue")]
    [InlineData(1f, 1f, "blue")]
    public void HigherZIsDrawnOnTopAndEqualZKeepsCreationOrder(float redZ, float blueZ, string onTop)
    {
        display.RequireDisplay();
        using var host = Window.Open(s =>
        {
            Element(s, "red", redZ, 255, 0, 0);
            Element(s, "blue", blueZ, 0, 0, 255);
        });
        // Placement (320, 180) from the bottom left; the rectangle covers rows 440..540 from the top.
        var p = host.Capture().GetPixel(420, 490);
        Assert.Equal(onTop == "red" ? ((byte)255, (byte)0, (byte)0) : ((byte)0, (byte)0, (byte)255), p);
    }

    [SkippableFact]
    public void TheTintIsDoubledAndClampedSoHalfShowsThePictureAsItIs()
    {
        display.RequireDisplay();
        // Doubling takes red from 0.25 to 0.5, about 127 of 255, and green from 0.5 to exactly 1.
        // Blue would reach 1.8 and is clamped to 255. Alpha 0.5 becomes 1, so the background does
        // not mix in.
        using var host = Window.Open(s => Element(s, "white", 0f, 255, 255, 255, new Color(0.25f, 0.5f, 0.9f, 0.5f)));
        var p = host.Capture().GetPixel(420, 490);
        Assert.InRange(p.R, 126, 129);
        Assert.Equal((byte)255, p.G);
        Assert.Equal((byte)255, p.B);
    }
}
