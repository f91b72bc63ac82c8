namespace Romork.Engine.Elements;

/// <summary>Which point of a text's box sits on its element's screen point.</summary>
public enum TextAnchor
{
    /// <summary>The top-left corner.</summary>
    UpperLeft,
    /// <summary>The middle of the top edge.</summary>
    UpperCenter,
    /// <summary>The top-right corner.</summary>
    UpperRight,
    /// <summary>The middle of the left edge.</summary>
    MiddleLeft,
    /// <summary>The centre.</summary>
    MiddleCenter,
    /// <summary>The middle of the right edge.</summary>
    MiddleRight,
    /// <summary>The bottom-left corner.</summary>
    LowerLeft,
    /// <summary>The middle of the bottom edge.</summary>
    LowerCenter,
    /// <summary>The bottom-right corner.</summary>
    LowerRight,
}

/// <summary>Where an anchor sits in a text's box.</summary>
public static class TextAnchorExtensions
{
    /// <summary>The anchor as fractions of the text box, from its top-left corner: x to the right, y down.</summary>
    public static (float X, float Y) Fraction(this TextAnchor anchor)
    {
        var i = (int)anchor;
        return (i % 3 * 0.5f, i / 3 * 0.5f);
    }
}
