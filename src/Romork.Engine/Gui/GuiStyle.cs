using Romork.Engine.Rendering;

namespace Romork.Engine.Gui;

/// <summary>Where a text sits inside its rectangle.</summary>
public enum TextAlignment
{
#pragma warning disable CS1591 // Each value names the row and column of the rectangle the text sits in.
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
#pragma warning restore CS1591
}

/// <summary>How a control draws its text.</summary>
public sealed class GuiStyle
{
    /// <summary>Pixels; 0 takes the renderer's default size.</summary>
    public int FontSize;
    /// <summary>The text's colour, alpha included.</summary>
    public Color TextColor = Color.White;
    /// <summary>Where the text sits in the control's rectangle.</summary>
    public TextAlignment Alignment = TextAlignment.UpperLeft;
}
