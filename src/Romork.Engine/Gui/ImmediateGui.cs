using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Input;
using Romork.Engine.Rendering;

namespace Romork.Engine.Gui;

/// <summary>
/// The immediate-mode GUI: one pass per frame over every behaviour's GUI hook, ordered by GUI depth
/// (higher depth first, so lower depth is drawn later, on top; ties in creation order). Controls
/// draw at rectangles in GUI pixels (origin top left, y down) and record draw commands.
/// The pointer is the left mouse button, or on Android and iPhone the first touch. A pointer press
/// goes to the topmost control under it, which becomes the hot control; a button is pressed when
/// the pointer goes up over it while it is hot.
/// </summary>
public sealed partial class ImmediateGui
{
    private readonly GameEngine _engine;
    private readonly Dictionary<Behaviour, int> _depths = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(long Owner, int Hint, int Occurrence), int> _ids = new();
    private readonly Dictionary<(long Owner, int Hint), int> _occurrences = new();
    private readonly Dictionary<int, FocusType> _focusTypes = new();
    private readonly Dictionary<int, string> _names = new();
    private readonly List<(int Id, int Depth, int Sequence)> _candidates = new();
    private readonly List<Behaviour> _passOrder = new();
    private readonly Comparison<Behaviour> _byDepth;
    // Two lists in turn: the last pass stays readable while the next one records.
    private List<GuiDrawCommand> _recording = new();
    private List<GuiDrawCommand> _lastPass = new();
    private Scene? _scene;
    private Behaviour? _owner;
    private Pointer _pointer;
    private int _sequence;
    private int _nextId = 1;
    private int _hot;
    private string? _nextControlName;
    private string? _focusRequest;
    private int _caretOwner;
    private int _caret;

    internal ImmediateGui(GameEngine engine)
    {
        _engine = engine;
        // Higher depth first; creation order among equals.
        _byDepth = (a, b) =>
        {
            var byDepth = _depths.GetValueOrDefault(b).CompareTo(_depths.GetValueOrDefault(a));
            return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
        };
    }

    /// <summary>The default styles of controls drawn without one.</summary>
    public GuiSkin Skin { get; } = new();

    /// <summary>Background of boxes, buttons and fields drawn from now on; it stays until changed, across frames.</summary>
    public Color BackgroundColor { get; set; } = Color.White;

    /// <summary>The GUI transformation (row vectors: p' = p * Matrix); identity at the start of every behaviour's hook.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>GUI depth of the behaviour whose hook runs; it orders that behaviour from the next pass on.</summary>
    public int Depth
    {
        get => _owner is null ? 0 : _depths.GetValueOrDefault(_owner);
        set => _depths[RequireOwner()] = value;
    }

    /// <summary>The control that holds the pointer (0: none). Setting it during a press claims the pointer.</summary>
    public int HotControl
    {
        get => _hot;
        set
        {
            _hot = value;
            if (_owner is not null && _pointer.Down && value != 0) AddCandidate(value);
        }
    }

    /// <summary>Raised when a button or a grid cell is pressed, as the control returns its press (a click sound listens).</summary>
    public event Action? ControlPressed;

    /// <summary>The control with the keyboard focus (0: none).</summary>
    public int KeyboardControl { get; private set; }

    /// <summary>The event of this frame's pass.</summary>
    public GuiEvent CurrentEvent { get; private set; } = new(GuiEventType.Repaint, Vector2.Zero);

    /// <summary>What the last completed pass drew, in drawing order; valid until the pass after the next one begins.</summary>
    public IReadOnlyList<GuiDrawCommand> LastPass => _lastPass;

    /// <summary>A deterministic hint for <see cref="GetControlId"/> from a text (FNV-1a).</summary>
    public static int HintOf(string text)
    {
        var h = 2166136261u;
        foreach (var c in text) h = (h ^ c) * 16777619u;
        return unchecked((int)h);
    }

    /// <summary>
    /// An identifier for a control of the running hook. The same calls in the same order get the same
    /// identifiers in every pass, so a control is recognised from frame to frame.
    /// </summary>
    public int GetControlId(int hint, FocusType focus)
    {
        var owner = RequireOwner().Order;
        var occurrence = _occurrences.GetValueOrDefault((owner, hint));
        _occurrences[(owner, hint)] = occurrence + 1;
        if (!_ids.TryGetValue((owner, hint, occurrence), out var id))
        {
            id = _nextId++;
            _ids[(owner, hint, occurrence)] = id;
        }
        _focusTypes[id] = focus;
        if (_nextControlName is { } name)
        {
            _names[id] = name;
            _nextControlName = null;
            if (name == _focusRequest)
            {
                KeyboardControl = id;
                _focusRequest = null;
            }
        }
        return id;
    }

    /// <summary>The event type as a control sees it: pointer events of another hot control are ignored.</summary>
    public GuiEventType GetTypeForControl(int id)
    {
        var type = CurrentEvent.Type;
        if (type is GuiEventType.MouseUp or GuiEventType.MouseDrag && _hot != 0 && _hot != id) return GuiEventType.Ignore;
        return type;
    }

    /// <summary>Names the next control, for <see cref="FocusControl"/> and <see cref="GetNameOfFocusedControl"/>.</summary>
    public void SetNextControlName(string name) => _nextControlName = name;

    /// <summary>Gives the keyboard focus to the named control when it is next drawn.</summary>
    public void FocusControl(string name) => _focusRequest = name;

    /// <summary>The name given with <see cref="SetNextControlName"/> of the control that has the keyboard focus; empty when none has.</summary>
    public string GetNameOfFocusedControl() => _names.GetValueOrDefault(KeyboardControl) ?? "";

    /// <summary>Turns what is drawn from now on by degrees clockwise on screen around a point in GUI pixels.</summary>
    public void RotateAroundPivot(float degrees, Vector2 pivot) =>
        Matrix *= Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f), pivot);

    /// <summary>Whether the pointer lies in a rectangle drawn with the current transformation.</summary>
    public bool IsPointerOver(Mathematics.Rect rect) =>
        Matrix3x2.Invert(Matrix, out var inverse) && rect.Contains(Vector2.Transform(_pointer.Position, inverse));

    internal void RunPass()
    {
        BeginPass();
        _passOrder.Clear();
        foreach (var b in _engine.Lifecycle.GuiBehaviours)
            if (b.Started && b.IsActiveAndEnabled) _passOrder.Add(b);
        _passOrder.Sort(_byDepth);
        foreach (var b in _passOrder)
        {
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            _owner = b;
            Matrix = Matrix3x2.Identity;
            _nextControlName = null;
            try
            {
                _engine.Lifecycle.Call(b, "gui", static (x, _) => ((Behaviour)x).OnGui(), 0);
            }
            finally
            {
                _owner = null;
            }
        }
        _passOrder.Clear();
        Matrix = Matrix3x2.Identity;
        EndPass();
    }

    private void BeginPass()
    {
        if (_scene is null) _scene = _engine.Scenes.Current;
        else if (!ReferenceEquals(_scene, _engine.Scenes.Current)) ForgetScene();
        _pointer = ReadPointer();
        CurrentEvent = new GuiEvent(EventType(), _pointer.Position);
        _occurrences.Clear();
        _candidates.Clear();
        _recording.Clear();
        _sequence = 0;
    }

    private void EndPass()
    {
        if (_pointer.Down)
        {
            var winner = Topmost();
            _hot = winner ?? 0;
            KeyboardControl = winner is { } w && _focusTypes.GetValueOrDefault(w) == FocusType.Keyboard ? w : 0;
        }
        else if (_pointer.Up || _pointer.Cancelled) _hot = 0;
        SortByDepth(_recording);
        (_recording, _lastPass) = (_lastPass, _recording);
    }

    /// <summary>Higher depth first, keeping drawing order within one depth; passes come nearly sorted, so insertion is linear.</summary>
    private static void SortByDepth(List<GuiDrawCommand> commands)
    {
        for (var i = 1; i < commands.Count; i++)
        {
            var c = commands[i];
            var j = i - 1;
            if (commands[j].Depth >= c.Depth) continue;
            while (j >= 0 && commands[j].Depth < c.Depth)
            {
                commands[j + 1] = commands[j];
                j--;
            }
            commands[j + 1] = c;
        }
    }

    /// <summary>Control state belongs to a scene: a new scene starts with no hot, focused or named control.</summary>
    private void ForgetScene()
    {
        _scene = _engine.Scenes.Current;
        _depths.Clear();
        _ids.Clear();
        _focusTypes.Clear();
        _names.Clear();
        _hot = 0;
        KeyboardControl = 0;
        _focusRequest = null;
        _caretOwner = 0;
    }

    private void AddCandidate(int id) => _candidates.Add((id, Depth, _sequence++));

    /// <summary>The candidate drawn last: lowest depth, then latest.</summary>
    private int? Topmost()
    {
        if (_candidates.Count == 0) return null;
        var best = _candidates[0];
        foreach (var c in _candidates)
            if (c.Depth < best.Depth || (c.Depth == best.Depth && c.Sequence > best.Sequence)) best = c;
        return best.Id;
    }

    private Behaviour RequireOwner() =>
        _owner ?? throw new InvalidOperationException("GUI controls are only drawn inside a GUI hook.");

    private GuiEventType EventType()
    {
        if (_pointer.Down) return GuiEventType.MouseDown;
        if (_pointer.Up) return GuiEventType.MouseUp;
        if (_pointer.Held && _pointer.Moved) return GuiEventType.MouseDrag;
        var input = _engine.Input;
        if (input.TextInput.Length > 0 || input.AnyKeyDown) return GuiEventType.KeyDown;
        return GuiEventType.Repaint;
    }

    private Pointer ReadPointer()
    {
        var input = _engine.Input;
        var height = _engine.Screen.Height;
        Vector2 Gui(Vector2 p) => new(p.X, height - p.Y);
        if (_engine.Platform.IsHandheld())
        {
            if (input.TouchCount == 0) return _pointer with { Down = false, Up = false, Cancelled = false, Held = false, Moved = false };
            var t = input.GetTouch(0);
            return new Pointer(t.Phase == TouchPhase.Began, t.Phase == TouchPhase.Ended, t.Phase == TouchPhase.Cancelled,
                t.IsDown, t.Phase == TouchPhase.Moved, Gui(t.Position));
        }
        return new Pointer(input.PrimaryButtonDown, input.PrimaryButtonUp, false, input.PrimaryButtonHeld,
            input.MouseMotion != Vector2.Zero, Gui(input.MousePosition));
    }

    /// <summary>The GUI's pointer in this frame; the position is in GUI pixels.</summary>
    private readonly record struct Pointer(bool Down, bool Up, bool Cancelled, bool Held, bool Moved, Vector2 Position);
}
