using Romork.Engine.Input;

namespace Romork.Game.Controls;

/// <summary>
/// The keys of every <see cref="ControlAction"/>: one or more each, no key serving two actions.
/// S is also the screenshot key of the levels and the level selection; that is not counted as a clash.
/// </summary>
public sealed class KeyBindings : IEquatable<KeyBindings>
{
    /// <summary>The window's own key: borderless fullscreen.</summary>
    public const Key Reserved = Key.F11;

    public static readonly KeyBindings Default = new(new Dictionary<ControlAction, Key[]>
    {
        [ControlAction.Throttle] = [Key.W, Key.Up],
        [ControlAction.Brake] = [Key.S, Key.Down],
        [ControlAction.Handbrake] = [Key.Space],
        [ControlAction.GearUp] = [Key.E],
        [ControlAction.GearDown] = [Key.Q],
        [ControlAction.SteerLeft] = [Key.A, Key.Left],
        [ControlAction.SteerRight] = [Key.D, Key.Right],
        [ControlAction.Centre] = [Key.X],
        [ControlAction.Pause] = [Key.Escape, Key.P],
        [ControlAction.Camera] = [Key.C],
        [ControlAction.ParkingView] = [Key.V],
        [ControlAction.Mute] = [Key.M],
    });

    private readonly IReadOnlyDictionary<ControlAction, Key[]> _keys;

    private KeyBindings(IReadOnlyDictionary<ControlAction, Key[]> keys) => _keys = keys;

    public Key[] this[ControlAction action] => _keys[action];

    /// <summary>Whether one of the action's keys went down in this frame.</summary>
    public bool Pressed(ControlAction action, InputState input)
    {
        foreach (var k in _keys[action])
            if (input.GetKeyDown(k)) return true;
        return false;
    }

    /// <summary>The action's keys for a player to read: "W or Up".</summary>
    public string Describe(ControlAction action) => string.Join(" or ", _keys[action]);

    public bool Equals(KeyBindings? other) => other is not null && _keys.All(p => other._keys[p.Key].SequenceEqual(p.Value));

    public override bool Equals(object? obj) => Equals(obj as KeyBindings);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var a in Enum.GetValues<ControlAction>())
            foreach (var k in _keys[a]) hash.Add(k);
        return hash.ToHashCode();
    }

    public static string SettingsName(ControlAction action)
    {
        var name = action.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>
    /// The defaults with the wanted keys (settings name → key names) put in. An unknown action is
    /// ignored, an action with an unknown key name keeps its keys, and actions whose keys clash with
    /// another's (or take the window's F11) keep theirs; each problem is one line.
    /// </summary>
    public static KeyBindings Resolve(IReadOnlyDictionary<string, IReadOnlyList<string>> wanted, List<string> problems)
    {
        var keys = Default._keys.ToDictionary(p => p.Key, p => p.Value);
        var changed = new HashSet<ControlAction>();
        foreach (var (name, keyNames) in wanted)
        {
            if (Find(name) is not { } action)
            {
                problems.Add($"'keys' names an unknown action '{name}', which is ignored; the actions are {string.Join(", ", Enum.GetValues<ControlAction>().Select(SettingsName))}.");
                continue;
            }
            var parsed = new List<Key>();
            foreach (var k in keyNames)
            {
                if (KeyNames.TryParse(k, out var key)) parsed.Add(key);
                else problems.Add($"'keys.{name}': '{k}' is not a key name; {name} keeps {Default.Describe(action)}.");
            }
            if (parsed.Count != keyNames.Count) continue;
            if (parsed.Count == 0)
            {
                problems.Add($"'keys.{name}' gives no key; {name} keeps {Default.Describe(action)}.");
                continue;
            }
            if (parsed.Contains(Reserved))
            {
                problems.Add($"'keys.{name}': {Reserved} is the window's fullscreen key; {name} keeps {Default.Describe(action)}.");
                continue;
            }
            keys[action] = parsed.Distinct().ToArray();
            changed.Add(action);
        }
        // An action that goes back to its defaults can clash with another changed one in turn: repeat
        // until none clash. The defaults never clash among themselves, so each round sends one back.
        while (Clash(keys) is var (key, actions))
        {
            var back = actions.Where(changed.Contains).ToList();
            if (back.Count == 0) break;
            problems.Add($"'keys': {key} is given to {string.Join(" and ", actions.Select(SettingsName))}; {string.Join(" and ", back.Select(SettingsName))} keep{(back.Count == 1 ? "s" : "")} the default keys.");
            foreach (var a in back)
            {
                keys[a] = Default._keys[a];
                changed.Remove(a);
            }
        }
        return new KeyBindings(keys);
    }

    private static ControlAction? Find(string settingsName)
    {
        foreach (var a in Enum.GetValues<ControlAction>())
            if (SettingsName(a) == settingsName) return a;
        return null;
    }

    /// <summary>The first key held by more than one action, with those actions.</summary>
    private static (Key, List<ControlAction>)? Clash(Dictionary<ControlAction, Key[]> keys)
    {
        foreach (var group in keys.SelectMany(p => p.Value.Select(k => (Key: k, Action: p.Key))).GroupBy(x => x.Key))
        {
            var actions = group.Select(x => x.Action).Distinct().ToList();
            if (actions.Count > 1) return (group.Key, actions);
        }
        return null;
    }
}
