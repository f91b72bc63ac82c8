using System.Numerics;
using System.Text;
using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Input;

namespace Romork.Engine.Desktop;

/// <summary>
/// The window's mouse, keys and typed text as engine input. The mouse always drives the mouse state;
/// on handheld platforms the left button is also finger 0 (began on press, moved while held, ended
/// on release), as a phone's touch screen would report it.
/// </summary>
internal sealed class DesktopInput(GameEngine engine, KeyPressQueue presses) : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>Editing keys whose held repeat counts as further presses, so a held Backspace keeps deleting.</summary>
    private static readonly Key[] Repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right];

    public void Feed(int frame, IInputSink sink)
    {
        Emit(ReadPointer(), engine.Platform.IsHandheld(), engine.Screen.Height, sink);
        foreach (var (key, rl) in KeyMap.Keys)
        {
            var (pressed, released) = KeyPressQueue.Edges(Raylib.IsKeyPressed(rl), Raylib.IsKeyReleased(rl), Raylib.IsKeyDown(rl), presses.WasPressed(rl));
            EmitKey(key, pressed, Raylib.IsKeyPressedRepeat(rl), released, sink);
        }
        FeedText(sink);
    }

    private static PointerFrame ReadPointer()
    {
        var pressed = new bool[Buttons.Length];
        var released = new bool[Buttons.Length];
        for (var b = 0; b < Buttons.Length; b++)
        {
            pressed[b] = Raylib.IsMouseButtonPressed(Buttons[b]);
            released[b] = Raylib.IsMouseButtonReleased(Buttons[b]);
        }
        return new PointerFrame(Raylib.GetMousePosition(), pressed, released, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove());
    }

    /// <summary>One frame of the pointer as engine events; window positions are from the top left, y down.</summary>
    internal static void Emit(PointerFrame p, bool handheld, int screenHeight, IInputSink sink)
    {
        var position = new Vector2(p.Position.X, screenHeight - p.Position.Y);
        sink.MousePosition(position);
        for (var b = 0; b < p.Pressed.Length; b++)
        {
            if (p.Pressed[b]) sink.MouseButton(b, true);
            if (p.Released[b]) sink.MouseButton(b, false);
        }
        if (handheld)
        {
            // A press and release within one window frame still gives a began, then an ended frame.
            if (p.Pressed[0]) sink.Touch(0, TouchPhase.Began, position);
            else if (p.LeftDown) sink.Touch(0, TouchPhase.Moved, position);
            if (p.Released[0]) sink.Touch(0, TouchPhase.Ended, position);
        }
        if (p.Wheel != 0f) sink.Scroll(p.Wheel);
    }

    /// <summary>One key's edges of a frame; a repeat of an editing key is a release and a new press.</summary>
    internal static void EmitKey(Key key, bool pressed, bool repeated, bool released, IInputSink sink)
    {
        if (pressed) sink.Key(key, true);
        else if (repeated && Repeating.Contains(key))
        {
            sink.Key(key, false);
            sink.Key(key, true);
        }
        if (released) sink.Key(key, false);
    }

    private static void FeedText(IInputSink sink)
    {
        StringBuilder? text = null;
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 32 || c > 0x10FFFF || c is >= 0xD800 and <= 0xDFFF) continue;
            (text ??= new StringBuilder()).Append(char.ConvertFromUtf32(c));
        }
        if (text is not null) sink.Text(text.ToString());
    }
}

/// <summary>What the window reported of the mouse in one frame: buttons left, right, middle.</summary>
internal readonly record struct PointerFrame(Vector2 Position, bool[] Pressed, bool[] Released, bool LeftDown, float Wheel);
