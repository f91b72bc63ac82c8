namespace Romork.Engine.Gui;

/// <summary>The styles controls use when none is given. Changes stay until changed again, across frames and scenes.</summary>
public sealed class GuiSkin
{
    /// <summary>Text style of buttons: centred.</summary>
    public GuiStyle Button { get; } = new() { Alignment = TextAlignment.MiddleCenter };
    /// <summary>Text style of labels: upper left.</summary>
    public GuiStyle Label { get; } = new();
    /// <summary>Text style of boxes: a title at the top centre.</summary>
    public GuiStyle Box { get; } = new() { Alignment = TextAlignment.UpperCenter };
    /// <summary>Text style of text fields: left, vertically centred.</summary>
    public GuiStyle TextField { get; } = new() { Alignment = TextAlignment.MiddleLeft };
}
