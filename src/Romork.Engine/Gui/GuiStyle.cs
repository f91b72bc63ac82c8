using Romork.Engine.Rendering;

namespace Romork.Engine.Gui;

/// <summary>Where a text sits inside its rectangle.</summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>How a control draws its text.</summary>
public sealed class GuiStyle
{
    /// <summary>Pixels; 0 takes the renderer's default size.</summary>
    public int FontSize;
    public Color TextColor = Color.White;
    public TextAlignment Alignment = TextAlignment.UpperLeft;
}
