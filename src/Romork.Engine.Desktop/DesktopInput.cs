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
internal sealed class DesktopInput(GameEngine engine) : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public void Feed(int frame, IInputSink sink)
    {
        var raw = Raylib.GetMousePosition();
        var position = new Vector2(raw.X, engine.Screen.Height - raw.Y);
        sink.MousePosition(position);
        for (var b = 0; b < Buttons.Length; b++)
        {
            if (Raylib.IsMouseButtonPressed(Buttons[b])) sink.MouseButton(b, true);
            if (Raylib.IsMouseButtonReleased(Buttons[b])) sink.MouseButton(b, false);
        }
        if (engine.Platform.IsHandheld()) FeedFinger(sink, position);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) sink.Scroll(wheel);
        foreach (var (key, rl) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(rl)) sink.Key(key, true);
            if (Raylib.IsKeyReleased(rl)) sink.Key(key, false);
        }
        FeedText(sink);
    }

    private static void FeedFinger(IInputSink sink, Vector2 position)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) sink.Touch(0, TouchPhase.Began, position);
        else if (Raylib.IsMouseButtonDown(MouseButton.Left)) sink.Touch(0, TouchPhase.Moved, position);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) sink.Touch(0, TouchPhase.Ended, position);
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
