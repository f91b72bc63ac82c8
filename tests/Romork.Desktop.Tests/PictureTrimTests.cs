using System.Numerics;
using Romork.Engine.Desktop;

namespace Romork.Desktop.Tests;

/// <summary>The visible area of a picture, the texels round it that sampling may read, and the minification that decides both.</summary>
public class PictureTrimTests
{
    /// <summary>A clear picture of the size with the listed texels given alpha.</summary>
    private static byte[] Picture(int width, int height, params (int X, int Y, byte A)[] texels)
    {
        var rgba = new byte[width * height * 4];
        // Colour without alpha must not count as visible.
        for (var i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2]) = (255, 255, 255);
        foreach (var (x, y, a) in texels) rgba[(y * width + x) * 4 + 3] = a;
        return rgba;
    }

    public static TheoryData<byte[], int[]> VisibleCases => new()
    {
        { Picture(8, 6), [0, 0, 0, 0] },
        { Picture(8, 6, (3, 2, 1)), [3, 2, 4, 3] },
        { Picture(8, 6, (5, 1, 200), (2, 4, 9)), [2, 1, 6, 5] },
        // A row's last visible texel left of another row's first still widens the box.
        { Picture(8, 6, (6, 0, 255), (1, 5, 255), (7, 3, 255)), [1, 0, 8, 6] },
    };

    [Theory]
    [MemberData(nameof(VisibleCases))]
    public void TheVisibleBoxHoldsExactlyTheTexelsWithAlpha(byte[] rgba, int[] box) =>
        Assert.Equal(new PixelBox(box[0], box[1], box[2], box[3]), PixelBox.Visible(rgba, 8, 6));

    [Theory]
    [InlineData(10, 20, 30, 40, 2, 8, 18, 32, 42)]
    // Reaching an edge takes the whole axis, since samples there wrap round to the other side.
    [InlineData(1, 20, 30, 40, 2, 0, 18, 64, 42)]
    [InlineData(10, 20, 30, 62, 2, 8, 0, 32, 64)]
    [InlineData(10, 20, 30, 40, 40, 0, 0, 64, 64)]
    public void WideningGrowsEachSideAndTakesTheWholeAxisAtAnEdge(int x0, int y0, int x1, int y1, int margin, int ex0, int ey0, int ex1, int ey1) =>
        Assert.Equal(new PixelBox(ex0, ey0, ex1, ey1), new PixelBox(x0, y0, x1, y1).Widened(margin, 64, 64));

    [Fact]
    public void AClearPictureStaysEmptyWhenWidened() => Assert.True(PixelBox.None.Widened(5, 64, 64).IsEmpty);

    public static TheoryData<int, int, float, float, Matrix3x2, float> TexelCases => new()
    {
        { 256, 256, 512, 512, Matrix3x2.Identity, 0.5f },
        { 256, 128, 128, 256, Matrix3x2.Identity, 2f },
        // Turning does not change the step; the GUI's own scale does.
        { 256, 256, 128, 128, Matrix3x2.CreateRotation(0.7f), 2f },
        { 256, 256, 128, 128, Matrix3x2.CreateScale(4f), 0.5f },
        // A quarter turn moves the picture's long step onto the other window axis; the larger still counts.
        { 100, 400, 100, 100, Matrix3x2.CreateRotation(MathF.PI / 2f), 4f },
        { 64, 64, 64, 0, Matrix3x2.Identity, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(TexelCases))]
    public void TexelsPerPixelIsTheLargerStepUnderTheTransformation(int tw, int th, float w, float h, Matrix3x2 m, float expected) =>
        Assert.Equal(expected, PictureQuad.TexelsPerPixel(tw, th, w, h, m), 3);

    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(1f, 1)]
    // Trilinear between levels 0 and 1: a level-1 texel sampled bilinearly reaches three texels, one more for uneven halving.
    [InlineData(1.16f, 5)]
    [InlineData(2f, 10)]
    [InlineData(3.9f, 10)]
    [InlineData(4f, 20)]
    public void TheMarginCoversTheMipLevelsThatTheMinificationReads(float texelsPerPixel, int margin) =>
        Assert.Equal(margin, PictureQuad.Margin(texelsPerPixel));
}
