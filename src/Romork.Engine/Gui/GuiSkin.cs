namespace Romork.Engine.Gui;

/// <summary>The styles controls use when none is given. Changes stay until changed again, across frames and scenes.</summary>
public sealed class GuiSkin
{
    public GuiStyle Button { get; } = new() { Alignment = TextAlignment.MiddleCenter };
    public GuiStyle Label { get; } = new();
    public GuiStyle Box { get; } = new() { Alignment = TextAlignment.UpperCenter };
    public GuiStyle TextField { get; } = new() { Alignment = TextAlignment.MiddleLeft };
}
