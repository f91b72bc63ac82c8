using Romork.Engine.Hosting;
using Romork.Engine.Input;

namespace Romork.Game.Tests.Support;

/// <summary>Keys held down, as a window's keyboard reports them; no gamepad.</summary>
internal sealed class HeldKeys : IControlState
{
    public readonly HashSet<Key> Down = [];

    public bool IsDown(Key key) => Down.Contains(key);

    public bool IsDown(PadButton button) => false;

    public float Axis(PadAxis axis) => 0f;

    /// <summary>
    /// In a level: waits for the controls (they show from the clock's first tick), puts the truck in
    /// first or reverse with the keys and holds the throttle from then on.
    /// </summary>
    public static HeldKeys DriveOff(HeadlessHost host, bool reverse = false)
    {
        var keys = new HeldKeys();
        host.Engine.Input.Sources.Add(new VirtualFingers(host.Engine, keys));
        host.Step(65);
        keys.Down.Add(reverse ? Key.Q : Key.E);
        host.Step(2);
        keys.Down.Clear();
        host.Step(40);
        keys.Down.Add(Key.W);
        return keys;
    }
}
