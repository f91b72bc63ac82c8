using System.Numerics;

namespace Romork.Engine.Gui;

/// <summary>What the pointer or keyboard did in the frame of a GUI pass.</summary>
public enum GuiEventType
{
    /// <summary>The pointer went down this frame.</summary>
    MouseDown,
    /// <summary>The pointer went up this frame.</summary>
    MouseUp,
    /// <summary>The pointer moved while down.</summary>
    MouseDrag,
    /// <summary>A key went down or text was typed.</summary>
    KeyDown,
    /// <summary>Nothing happened: the pass only draws.</summary>
    Repaint,
    /// <summary>The pointer event belongs to another control, which holds the pointer.</summary>
    Ignore,
}

/// <summary>Whether a control can take the keyboard focus.</summary>
public enum FocusType
{
    /// <summary>The control never holds the keyboard focus, as a button.</summary>
    Passive,
    /// <summary>The control can hold the keyboard focus, as a text field.</summary>
    Keyboard,
}

/// <summary>The event of the current GUI pass; the pointer position is in GUI pixels (origin top left, y down).</summary>
public readonly record struct GuiEvent(GuiEventType Type, Vector2 MousePosition);
