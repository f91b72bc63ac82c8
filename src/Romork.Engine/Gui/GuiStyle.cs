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

/// <summary>The styles controls use when none is given. Changes stay until changed again, across frames and scenes.</summary>
public sealed class GuiSkin
{
    public GuiStyle Button { get; } = new() { Alignment = TextAlignment.MiddleCenter };
    public GuiStyle Label { get; } = new();
    public GuiStyle Box { get; } = new() { Alignment = TextAlignment.UpperCenter };
    public GuiStyle TextField { get; } = new() { Alignment = TextAlignment.MiddleLeft };
}
