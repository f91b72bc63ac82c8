using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;

namespace Romork.Engine.Hosting;

/// <summary>
/// Input planned by frame: the headless host's in-process API, and what an input script turns into.
/// Frames are 0-based indices of the frames the host runs; positions are screen pixels from the
/// bottom-left corner, y up. Gestures without a finger id take the lowest id not on the screen.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly GameEngine _engine;
    private readonly List<Gesture> _gestures = new();

    private readonly Predicate<Gesture> _isOver;
    private int _frameFed;

    /// <summary>Input planned by frame for this engine; it is fed after the host's own sources.</summary>
    public ScriptedInput(GameEngine engine)
    {
        _engine = engine;
        _isOver = g => _frameFed >= g.Start + g.Length;
    }

    /// <summary>One raw touch event in the given frame.</summary>
    public void Touch(int frame, int fingerId, TouchPhase phase, Vector2 position) =>
        PlanFinger(frame, 0, fingerId, (_, sink, id) => sink.Touch(id, phase, position));

    /// <summary>A finger that lands in the frame and lifts in the next one.</summary>
    public void Tap(int frame, Vector2 position, int? fingerId = null) =>
        Hold(frame, position, 1, fingerId);

    /// <summary>A finger that lands in the frame, stays for the given number of frames and lifts after them.</summary>
    public void Hold(int frame, Vector2 position, int frames, int? fingerId = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        PlanFinger(frame, frames, fingerId, (step, sink, id) =>
            sink.Touch(id, step == 0 ? TouchPhase.Began : step < frames ? TouchPhase.Stationary : TouchPhase.Ended, position));
    }

    /// <summary>A finger at path[i] in frame + i, lifting at the last point one frame after it.</summary>
    public void Drag(int frame, IReadOnlyList<Vector2> path, int? fingerId = null)
    {
        if (path.Count == 0) throw new ArgumentException("A drag needs at least one point.", nameof(path));
        var points = path.ToArray();
        PlanFinger(frame, points.Length, fingerId, (step, sink, id) =>
            sink.Touch(id, step == 0 ? TouchPhase.Began : step < points.Length ? TouchPhase.Moved : TouchPhase.Ended,
                points[Math.Min(step, points.Length - 1)]));
    }

    /// <summary>
    /// A tap at the centre of the texture element of the object with that path (or, failing that,
    /// name), where the element is in the frame the tap begins. A missing object or element is logged.
    /// </summary>
    public void TapElement(int frame, string objectPath, string origin = "tapElement")
    {
        Vector2? centre = null;
        PlanFinger(frame, 1, null, (step, sink, id) =>
        {
            if (step == 0) centre = ElementCentre(objectPath, frame, origin);
            if (centre is { } c) sink.Touch(id, step == 0 ? TouchPhase.Began : TouchPhase.Ended, c);
        });
    }

    /// <summary>Moves the pointer (when a position is given) and then presses or releases a button (when down is given).</summary>
    public void Mouse(int frame, Vector2? position, int button = 0, bool? down = null)
    {
        if (button is < 0 or >= InputState.MouseButtons)
            throw new ArgumentOutOfRangeException(nameof(button), $"Mouse button {button} is not 0, 1 or 2.");
        Plan(frame, sink =>
        {
            if (position is { } p) sink.MousePosition(p);
            if (down is { } d) sink.MouseButton(button, d);
        });
    }

    /// <summary>Scrolls the wheel in that frame by notches; positive scrolls up.</summary>
    public void Scroll(int frame, float delta) =>
        Plan(frame, sink => sink.Scroll(delta));

    /// <summary>Presses or releases a key in that frame.</summary>
    public void Key(int frame, Key key, bool down) =>
        Plan(frame, sink => sink.Key(key, down));

    /// <summary>Types text in that frame, as the text field receives it.</summary>
    public void Text(int frame, string text) =>
        Plan(frame, sink => sink.Text(text));

    void IInputSource.Feed(int frame, IInputSink sink)
    {
        foreach (var g in _gestures)
        {
            if (frame < g.Start || frame > g.Start + g.Length) continue;
            if (g.NeedsFinger && g.FingerId is null) g.FingerId = FreeFingerId(frame);
            g.Act(frame - g.Start, sink, g.FingerId ?? 0);
        }
        _frameFed = frame;
        _gestures.RemoveAll(_isOver);
    }

    private void Plan(int frame, Action<IInputSink> act)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        _gestures.Add(new Gesture(frame, 0, false, (_, sink, _) => act(sink)));
    }

    /// <summary>Plans a finger's events; step 0 acts in the given frame, step <paramref name="length"/> in the last.</summary>
    private void PlanFinger(int frame, int length, int? fingerId, Action<int, IInputSink, int> act)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        _gestures.Add(new Gesture(frame, length, true, act) { FingerId = fingerId });
    }

    private int FreeFingerId(int frame)
    {
        var used = new HashSet<int>();
        foreach (var t in _engine.Input.Touches)
            if (t.IsDown) used.Add(t.FingerId);
        foreach (var g in _gestures)
            if (g.FingerId is { } id && frame >= g.Start && frame <= g.Start + g.Length) used.Add(id);
        var free = 0;
        while (used.Contains(free)) free++;
        return free;
    }

    private Vector2? ElementCentre(string objectPath, int frame, string origin)
    {
        var o = _engine.Scenes.Current.Find(objectPath);
        var element = o?.GetComponent<TextureElement>();
        if (element is not null) return element.ScreenRect.Center;
        _engine.Log.Error(o is null
            ? $"{origin}: no object '{objectPath}' in scene '{_engine.Scenes.CurrentName}' at frame {frame}."
            : $"{origin}: object '{objectPath}' has no texture element at frame {frame}.");
        return null;
    }

    /// <summary>Input that acts from frame Start for Length more frames, given the step index, the sink and its finger.</summary>
    private sealed record Gesture(int Start, int Length, bool NeedsFinger, Action<int, IInputSink, int> Act)
    {
        public int? FingerId { get; set; }
    }
}
