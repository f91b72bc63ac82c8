using System.Numerics;

namespace Romork.Engine.Gui;

/// <summary>What the pointer or keyboard did in the frame of a GUI pass.</summary>
public enum GuiEventType
{
    MouseDown,
    MouseUp,
    MouseDrag,
    KeyDown,
    /// <summary>Nothing happened: the pass only draws.</summary>
    Repaint,
    /// <summary>The pointer event belongs to another control, which holds the pointer.</summary>
    Ignore,
}

/// <summary>Whether a control can take the keyboard focus.</summary>
public enum FocusType
{
    Passive,
    Keyboard,
}

/// <summary>The event of the current GUI pass; the pointer position is in GUI pixels (origin top left, y down).</summary>
public readonly record struct GuiEvent(GuiEventType Type, Vector2 MousePosition);
