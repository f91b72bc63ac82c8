using Romork.Engine.Input;

namespace Romork.Bench.Engine;

/// <summary>Keys held down, as a window's keyboard reports them; no gamepad.</summary>
internal sealed class HeldKeys : IControlState
{
    public readonly HashSet<Key> Down = [];

    public bool IsDown(Key key) => Down.Contains(key);

    public bool IsDown(PadButton button) => false;

    public float Axis(PadAxis axis) => 0f;
}
