using System.Numerics;

namespace Romork.Engine.Input;

/// <summary>
/// Turns "these fingers are on the screen now" into touch events, for backends that can only poll
/// the current contacts: a finger not reported last time begins, a known one moves, and one that
/// is missing ends where it was last seen.
/// </summary>
public sealed class TouchSnapshot
{
    private Dictionary<int, Vector2> _previous = new();
    private Dictionary<int, Vector2> _current = new();

    /// <summary>Writes this frame's events for the contacts now on the screen, in their given order.</summary>
    public void Report(IInputSink sink, IEnumerable<(int FingerId, Vector2 Position)> contacts)
    {
        _current.Clear();
        foreach (var (id, position) in contacts)
        {
            if (!_current.TryAdd(id, position)) continue;
            sink.Touch(id, _previous.ContainsKey(id) ? TouchPhase.Moved : TouchPhase.Began, position);
        }
        foreach (var (id, position) in _previous)
            if (!_current.ContainsKey(id)) sink.Touch(id, TouchPhase.Ended, position);
        (_previous, _current) = (_current, _previous);
    }
}
