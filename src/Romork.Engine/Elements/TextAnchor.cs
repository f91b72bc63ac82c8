namespace Romork.Engine.Elements;

/// <summary>Which point of a text's box sits on its element's screen point.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>The anchor as fractions of the text box, from its top-left corner: x to the right, y down.</summary>
    public static (float X, float Y) Fraction(this TextAnchor anchor)
    {
        var i = (int)anchor;
        return (i % 3 * 0.5f, i / 3 * 0.5f);
    }
}
