using System.Numerics;
using Romork.Engine.Core;

namespace Romork.Engine.Input;

/// <summary>
/// Turns the keyboard and gamepad into fingers on the areas that the current scene declares with
/// <see cref="VirtualFinger"/>. Fed once per frame as an input source, after the window's own events.
/// </summary>
public sealed class VirtualFingers(GameEngine engine, IControlState controls) : IInputSource
{
    /// <summary>Finger ids of virtual fingers start here, well above any real finger's.</summary>
    public const int FirstFingerId = 100;

    private readonly Dictionary<VirtualFinger, State> _states = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<VirtualFinger> _seen = new(ReferenceEqualityComparer.Instance);

    /// <inheritdoc/>
    public void Feed(int frame, IInputSink sink)
    {
        var dt = engine.Time.UnscaledDeltaTime;
        _seen.Clear();
        foreach (var declaration in engine.Scenes.Current.ComponentsOfType<VirtualFinger>())
        {
            _seen.Add(declaration);
            if (!_states.TryGetValue(declaration, out var state))
            {
                state = new State();
                _states[declaration] = state;
            }
            Act(declaration, state, dt, sink);
        }
        // Declarations of a scene that is gone: their fingers lift with it, or the touches would stay
        // down for good and the next scene's presses would only move them instead of landing.
        if (_states.Count == _seen.Count) return;
        foreach (var gone in _states.Keys.Where(k => !_seen.Contains(k)).ToArray())
        {
            Lift(_states[gone], sink);
            _states.Remove(gone);
        }
    }

    private void Act(VirtualFinger d, State s, float dt, IInputSink sink)
    {
        var area = d.CurrentArea();
        if (area is not { } rect)
        {
            Lift(s, sink);
            s.Queued = 0;
            return;
        }
        var centre = rect.Center;
        switch (d.Kind)
        {
            case VirtualFingerKind.Hold:
                if (AnyDown(d.Keys, d.Buttons)) Press(s, sink, centre);
                else Lift(s, sink);
                break;
            case VirtualFingerKind.Tap:
                var down = AnyDown(d.Keys, d.Buttons);
                Lift(s, sink);
                if (down && !s.WasDown) s.Queued++;
                s.WasDown = down;
                if (s.Queued > 0 && (d.Ready?.Invoke() ?? true))
                {
                    s.Queued--;
                    Press(s, sink, centre);
                }
                break;
            case VirtualFingerKind.Wheel:
                Wheel(d, s, dt, sink, centre, rect);
                break;
        }
    }

    private void Wheel(VirtualFinger d, State s, float dt, IInputSink sink, Vector2 centre, Mathematics.Rect rect)
    {
        if (AnyDown(d.LetGoKeys, []))
        {
            Lift(s, sink);
            return;
        }
        var turn = (AnyDown(d.Keys, d.Buttons) ? 1f : 0f) - (AnyDown(d.AnticlockwiseKeys, d.AnticlockwiseButtons) ? 1f : 0f);
        if (d.Axis is { } axis) turn += StickTurn(controls.Axis(axis), d.AxisDeadZone, d.AxisCurve);
        turn = Math.Clamp(turn, -1f, 1f);
        if (turn == 0f)
        {
            if (!d.StaysOnRelease) Lift(s, sink);
            return;
        }
        if (s.FingerId is null) s.WheelAngle = 0f;
        else s.WheelAngle += turn * d.DegreesPerSecond * dt;
        var radius = MathF.Min(rect.XMax - rect.XMin, rect.YMax - rect.YMin) / 2f * d.RadiusFraction;
        // Degrees clockwise from straight up, on a y-up screen.
        var a = s.WheelAngle * MathF.PI / 180f;
        Press(s, sink, centre + radius * new Vector2(MathF.Sin(a), MathF.Cos(a)));
    }

    /// <summary>An axis value as a turn of −1..1: nothing inside the dead zone, the rest spread over 0..1 and shaped by the curve.</summary>
    public static float StickTurn(float value, float deadZone, float curve)
    {
        var v = Math.Clamp(value, -1f, 1f);
        var zone = Math.Clamp(deadZone, 0f, 0.95f);
        var beyond = (MathF.Abs(v) - zone) / (1f - zone);
        return beyond <= 0f ? 0f : MathF.Sign(v) * MathF.Pow(beyond, Math.Max(0.1f, curve));
    }

    private bool AnyDown(Key[] keys, PadButton[] buttons)
    {
        foreach (var k in keys)
            if (controls.IsDown(k)) return true;
        foreach (var b in buttons)
            if (controls.IsDown(b)) return true;
        return false;
    }

    /// <summary>Lands the finger, or moves it (the input state tells a move from a stay by the position).</summary>
    private void Press(State s, IInputSink sink, Vector2 at)
    {
        s.FingerId ??= FreeId();
        s.Position = at;
        sink.Touch(s.FingerId.Value, TouchPhase.Moved, at);
    }

    private static void Lift(State s, IInputSink sink)
    {
        if (s.FingerId is not { } id) return;
        sink.Touch(id, TouchPhase.Ended, s.Position);
        s.FingerId = null;
    }

    private int FreeId()
    {
        var id = FirstFingerId;
        while (InUse(id)) id++;
        return id;
    }

    private bool InUse(int id)
    {
        foreach (var s in _states.Values)
            if (s.FingerId == id) return true;
        return false;
    }

    private sealed class State
    {
        public int? FingerId;
        public Vector2 Position;
        public bool WasDown;
        public float WheelAngle;

        /// <summary>Tap presses that wait for the control to be ready.</summary>
        public int Queued;
    }
}
