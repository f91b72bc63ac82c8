using Romork.Engine.Mathematics;

namespace Romork.Engine.Tests.Mathematics;

public class RectTests
{
    [Theory]
    [InlineData(5f, 5f, 10f, 10f, true)]
    [InlineData(10f, 0f, 5f, 5f, false)] // sharing the right edge only
    [InlineData(0f, 10f, 5f, 5f, false)] // sharing the top edge only
    [InlineData(20f, 20f, 1f, 1f, false)]
    [InlineData(12f, 12f, -4f, -4f, true)] // a negative size spans back into the square
    public void TwoRectanglesOverlapOnlyWhereTheyShareArea(float x, float y, float width, float height, bool overlaps)
    {
        var square = new Rect(0f, 0f, 10f, 10f);
        var other = new Rect(x, y, width, height);
        Assert.Equal(overlaps, square.Overlaps(other));
        Assert.Equal(overlaps, other.Overlaps(square));
    }
}
