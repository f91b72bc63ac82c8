/*
 * Checks that a text's anchor decides on which side of its point the text lies. InkAround draws
 * one caption placed at the exact centre of the window, then counts bright pixels in the left,
 * right, upper and lower halves of the capture. The tests compare these counts, so they need no
 * knowledge of glyph widths.
 */
using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Elements;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class TextAnchorTests(DisplayFixture display)
{
    private const int Size = 40;

    /// <summary>Left and right ink around the screen's centre column, and above and below its centre row.</summary>
    private static (int Left, int Right, int Above, int Below) InkAround(TextAnchor anchor, DisplayFixture display)
    {
        display.RequireDisplay();
        using var host = Window.Open(s => s.CreateObject("caption", localPosition: new Vector3(0.5f, 0.5f, 0f))
            .AddComponent<TextElement>(t =>
            {
                t.Text = "MMMMMM";
                t.FontSize = Size;
                t.Anchor = anchor;
            }));
        var image = host.Capture();
        int cx = Window.Width / 2, cy = Window.Height / 2;
        // The halves overlap, so each bright pixel is counted once across and once down. Upper
        // bounds are exclusive: column 640 belongs to the right and row 360 to the lower half.
        return (image.Count(0, 0, cx, Window.Height, Picture.Bright),
            image.Count(cx, 0, Window.Width, Window.Height, Picture.Bright),
            image.Count(0, 0, Window.Width, cy, Picture.Bright),
            image.Count(0, cy, Window.Width, Window.Height, Picture.Bright));
    }

    [SkippableFact]
    public void ACentredTextSitsAroundItsPoint()
    {
        var (left, right, above, below) = InkAround(TextAnchor.MiddleCenter, display);
        Assert.True(left > 200 && right > 200, $"left {left}, right {right}");
        // Glyph edges need not fall evenly about the centre, so 30 percent is allowed: with 1000
        // on the right, 700 to 1300 may be on the left.
        Assert.InRange(left, right * 0.7, right * 1.3);
        Assert.True(above > 100 && below > 100, $"above {above}, below {below}");
    }

    [SkippableFact]
    public void AnUpperLeftTextHangsRightOfAndBelowItsPoint()
    {
        var (left, right, above, below) = InkAround(TextAnchor.UpperLeft, display);
        // Exactly zero, so not one bright pixel may cross the point to the left or, below,
        // upwards.
        Assert.Equal(0, left);
        Assert.Equal(0, above);
        Assert.True(right > 200 && below > 200, $"right {right}, below {below}");
    }

    [SkippableFact]
    public void ALowerRightTextEndsLeftOfAndAboveItsPoint()
    {
        var (left, right, above, below) = InkAround(TextAnchor.LowerRight, display);
        // The mirrored case: the last bright column is 639 at most, and the last bright row 359.
        Assert.Equal(0, right);
        Assert.Equal(0, below);
        Assert.True(left > 200 && above > 200, $"left {left}, above {above}");
    }
}
