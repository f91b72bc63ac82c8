using Raylib_cs;

namespace Romork.Engine.Desktop;

/// <summary>
/// The keys pressed since the last frame, from raylib's press queue. Raylib's key state only holds
/// the state at the end of the frame, so a key pressed and let go between two frames would look
/// untouched; the queue still has it.
/// </summary>
internal sealed class KeyPressQueue
{
    private readonly HashSet<KeyboardKey> _pressed = [];

    /// <summary>Drains raylib's queue; once a frame, before the frame's input is read.</summary>
    public void Refresh()
    {
        _pressed.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)k);
    }

    public bool WasPressed(KeyboardKey key) => _pressed.Contains(key);

    /// <summary>
    /// A key's edges of a frame from raylib's state and the queue: a press the state missed is a
    /// press, and if the key is up again by the end of the frame, a release too.
    /// </summary>
    public static (bool Pressed, bool Released) Edges(bool pressedEdge, bool releasedEdge, bool down, bool queued) =>
        (pressedEdge || queued, releasedEdge || (queued && !down));
}
