using System.Numerics;
using Romork.Engine.Core;

namespace Romork.Engine.Input;

/// <summary>
/// The input of the current frame: touches in the order their fingers landed, the mouse, keys and
/// typed text. Sources write raw events through <see cref="IInputSink"/>; at the start of each frame
/// the engine folds them into this state. A release in the same frame as its press (a finger that
/// begins and ends, a click, a key tap) is held over to the next frame, so every press is seen
/// for one frame before its release.
/// </summary>
public sealed class InputState : IInputSink
{
    /// <summary>Mouse buttons tracked: primary, right and middle.</summary>
    public const int MouseButtons = 3;

    private List<RawEvent> _pending = new();
    private List<RawEvent> _folding = new();
    private readonly List<Finger> _fingers = new();
    private readonly List<Touch> _touches = new();
    private readonly bool[] _buttonHeld = new bool[MouseButtons];
    private readonly bool[] _buttonDown = new bool[MouseButtons];
    private readonly bool[] _buttonUp = new bool[MouseButtons];
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysDown = new();
    private Vector2 _mouseAtFrameStart;

    /// <summary>Asked for events at the start of every frame, in order.</summary>
    public List<IInputSource> Sources { get; } = new();

    /// <summary>The fingers on the screen this frame, without a copy.</summary>
    public ListView<Touch> Touches => new(_touches);
    /// <summary>How many fingers are on the screen this frame.</summary>
    public int TouchCount => _touches.Count;
    /// <summary>The finger at an index below <see cref="TouchCount"/>.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Pointer position in screen pixels from the bottom-left corner, y up.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement of this frame in pixels (x right, y up).</summary>
    public Vector2 MouseMotion { get; private set; }

    /// <summary>Wheel notches of this frame; positive scrolls up.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed during this frame.</summary>
    public string TextInput { get; private set; } = "";

    /// <summary>True in the frame the primary button went down.</summary>
    public bool PrimaryButtonDown => _buttonDown[0];
    /// <summary>True while the primary button is held, from the frame it went down.</summary>
    public bool PrimaryButtonHeld => _buttonHeld[0];
    /// <summary>True in the frame the primary button came up.</summary>
    public bool PrimaryButtonUp => _buttonUp[0];
    /// <summary>True while the middle button is held, which turns the free camera.</summary>
    public bool MiddleButtonHeld => _buttonHeld[2];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);
    /// <summary>True while the key is held, from the frame it went down.</summary>
    public bool GetKey(Key key) => _keysHeld.Contains(key);
    /// <summary>True in a frame when any key went down, so a GUI can answer a key press without knowing which.</summary>
    public bool AnyKeyDown => _keysDown.Count > 0;

    private static bool InRange(int button) => button is >= 0 and < MouseButtons;

    void IInputSink.Touch(int fingerId, TouchPhase phase, Vector2 position) =>
        _pending.Add(new RawEvent(RawKind.Touch) { Id = fingerId, Phase = phase, Position = position });

    void IInputSink.MousePosition(Vector2 position) => _pending.Add(new RawEvent(RawKind.MousePosition) { Position = position });

    void IInputSink.MouseButton(int button, bool down)
    {
        if (InRange(button)) _pending.Add(new RawEvent(RawKind.MouseButton) { Id = button, Down = down });
    }

    void IInputSink.Scroll(float delta)
    {
        if (float.IsFinite(delta)) _pending.Add(new RawEvent(RawKind.Scroll) { Amount = delta });
    }

    void IInputSink.Key(Key key, bool down) => _pending.Add(new RawEvent(RawKind.Key) { Key = key, Down = down });

    void IInputSink.Text(string text)
    {
        if (!string.IsNullOrEmpty(text)) _pending.Add(new RawEvent(RawKind.Text) { Text = text });
    }

    /// <summary>Events written here land in the next frame, after anything held over.</summary>
    public IInputSink Events => this;

    /// <summary>Retires the previous frame, asks the sources, and builds this frame's state.</summary>
    internal void BeginFrame(int frame)
    {
        foreach (var source in Sources) source.Feed(frame, this);
        (_folding, _pending) = (_pending, _folding);
        _pending.Clear();

        RetirePreviousFrame();
        foreach (var e in _folding) Apply(e);
        _folding.Clear();

        MouseMotion = MousePosition - _mouseAtFrameStart;
        _touches.Clear();
        foreach (var f in _fingers)
            _touches.Add(new Touch(f.Id, f.Position, f.Phase == TouchPhase.Began ? Vector2.Zero : f.Position - f.Previous, f.Phase));
    }

    private void RetirePreviousFrame()
    {
        _fingers.RemoveAll(f => f.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        foreach (var f in _fingers)
        {
            f.Previous = f.Position;
            f.Phase = TouchPhase.Stationary;
        }
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        _keysDown.Clear();
        TextInput = "";
        ScrollDelta = 0;
        _mouseAtFrameStart = MousePosition;
    }

    private void Apply(RawEvent e)
    {
        switch (e.Kind)
        {
            case RawKind.Touch: ApplyTouch(e); break;
            case RawKind.MousePosition: MousePosition = e.Position; break;
            case RawKind.MouseButton: ApplyButton(e); break;
            case RawKind.Scroll: ScrollDelta += e.Amount; break;
            case RawKind.Key: ApplyKey(e); break;
            case RawKind.Text: TextInput += e.Text; break;
        }
    }

    private void ApplyTouch(RawEvent e)
    {
        var f = FingerOf(e.Id);
        var lifting = e.Phase is TouchPhase.Ended or TouchPhase.Cancelled;
        if (f is null)
        {
            if (lifting) return;
            _fingers.Add(new Finger { Id = e.Id, Position = e.Position, Previous = e.Position, Phase = TouchPhase.Began });
            return;
        }
        if (f.Phase is TouchPhase.Ended or TouchPhase.Cancelled || (lifting && f.Phase == TouchPhase.Began))
        {
            _pending.Add(e);
            return;
        }
        f.Position = e.Position;
        if (lifting) f.Phase = e.Phase;
        else if (f.Phase != TouchPhase.Began) f.Phase = f.Position != f.Previous ? TouchPhase.Moved : TouchPhase.Stationary;
    }

    private Finger? FingerOf(int id)
    {
        foreach (var f in _fingers)
            if (f.Id == id) return f;
        return null;
    }

    private void ApplyButton(RawEvent e)
    {
        var b = e.Id;
        if (e.Down)
        {
            if (_buttonHeld[b]) return;
            _buttonHeld[b] = true;
            _buttonDown[b] = true;
        }
        else if (_buttonHeld[b])
        {
            if (_buttonDown[b])
            {
                _pending.Add(e);
                return;
            }
            _buttonHeld[b] = false;
            _buttonUp[b] = true;
        }
    }

    private void ApplyKey(RawEvent e)
    {
        if (e.Down)
        {
            if (_keysHeld.Add(e.Key)) _keysDown.Add(e.Key);
        }
        else if (_keysDown.Contains(e.Key)) _pending.Add(e);
        else _keysHeld.Remove(e.Key);
    }

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Previous;
        public TouchPhase Phase;
    }

    private enum RawKind { Touch, MousePosition, MouseButton, Scroll, Key, Text }

    private readonly record struct RawEvent(RawKind Kind)
    {
        public int Id { get; init; }
        public TouchPhase Phase { get; init; }
        public Vector2 Position { get; init; }
        public bool Down { get; init; }
        public float Amount { get; init; }
        public Key Key { get; init; }
        public string Text { get; init; } = "";
    }
}
