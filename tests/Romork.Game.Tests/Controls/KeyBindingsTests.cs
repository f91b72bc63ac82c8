/*
 * Checks how key names from the settings are resolved into a full set of bindings. Each test
 * passes only the actions it changes to Resolve, which lays them over the defaults and adds a
 * message for each entry it refuses. The tests then compare both the messages and the resulting
 * bindings, because a refused entry must leave usable keys behind.
 */
using Romork.Engine.Input;
using Romork.Game.Controls;

namespace Romork.Game.Tests.Controls;

public class KeyBindingsTests
{
    /// <summary>
    /// Turns the pairs into the dictionary that KeyBindings.Resolve takes and returns the problem
    /// list it filled. An action may be named only once, as ToDictionary throws on a duplicate.
    /// </summary>
    private static (KeyBindings Keys, List<string> Problems) Resolve(params (string Action, string[] Keys)[] wanted)
    {
        var problems = new List<string>();
        var keys = KeyBindings.Resolve(wanted.ToDictionary(w => w.Action, w => (IReadOnlyList<string>)w.Keys), problems);
        return (keys, problems);
    }

    [Fact]
    public void TheDefaultsGiveEveryActionItsKeysAndNoKeyTwice()
    {
        // Flattens the keys of all actions into one list; a key used twice, even within one
        // action, would make the distinct count smaller.
        var all = Enum.GetValues<ControlAction>().SelectMany(a => KeyBindings.Default[a]).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Equal([Key.S, Key.Down], KeyBindings.Default[ControlAction.Brake]);
        Assert.Equal([Key.X], KeyBindings.Default[ControlAction.Centre]);
        Assert.Equal([Key.V], KeyBindings.Default[ControlAction.ParkingView]);
        Assert.Equal([Key.M], KeyBindings.Default[ControlAction.Mute]);
        Assert.Equal("gearUp", KeyBindings.SettingsName(ControlAction.GearUp));
    }

    [Fact]
    public void MovingTheBrakeFreesSForAnotherActionAndKeepsTheRest()
    {
        // The lower-case "k" shows that letter case does not matter. S is free for the handbrake
        // because clashes are judged on the brake's new keys and not on its defaults.
        var (keys, problems) = Resolve(("brake", ["k", "Down"]), ("handbrake", ["S"]));
        Assert.Empty(problems);
        Assert.Equal([Key.K, Key.Down], keys[ControlAction.Brake]);
        Assert.Equal([Key.S], keys[ControlAction.Handbrake]);
        Assert.Equal(KeyBindings.Default[ControlAction.Throttle], keys[ControlAction.Throttle]);
    }

    [Theory]
    [InlineData("steer", "K", "unknown action 'steer'")]
    [InlineData("brake", "Shiftt", "'Shiftt' is not a key name; brake keeps S or Down")]
    [InlineData("pause", "F11", "fullscreen key; pause keeps Escape or P")]
    public void AnUnusableEntryIsReportedAndChangesNothing(string action, string key, string problem)
    {
        var (keys, problems) = Resolve((action, [key]));
        Assert.Contains(problem, Assert.Single(problems));
        Assert.Equal(KeyBindings.Default, keys);
    }

    [Fact]
    public void AKeyTakenFromAnotherActionIsAClashAndTheChangedActionKeepsItsDefaults()
    {
        // The brake is not mentioned, so it still holds S by default; the action that was changed
        // gives way.
        var (keys, problems) = Resolve(("throttle", ["S"]));
        Assert.Contains("S is given to throttle and brake; throttle keeps the default keys", Assert.Single(problems));
        Assert.Equal(KeyBindings.Default, keys);
    }

    [Fact]
    public void AnActionSentBackToItsDefaultsSendsBackTheOneThatTookThemToo()
    {
        // Brake and handbrake both want K; the brake goes back to S, which the camera has taken.
        var (keys, problems) = Resolve(("brake", ["K"]), ("handbrake", ["K"]), ("camera", ["S"]));
        // One report is for K and one for S. The clash over S arises only after the brake has gone
        // back to its defaults, so a single check of the wanted keys would miss it.
        Assert.Equal(2, problems.Count);
        Assert.Equal(KeyBindings.Default, keys);
    }
}
