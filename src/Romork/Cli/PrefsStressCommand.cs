using System.CommandLine;
using Romork.Engine.Diagnostics;
using Romork.Engine.Storage;

namespace Romork.Cli;

/// <summary>
/// `romork prefs-stress --data-dir DIR` (hidden): writes preferences in an endless sequence, printing the
/// number of each set once it has returned, so that a test can kill it at any moment and check the file.
/// Set number s writes key s % 10 with round s / 10 + 1; a restart resumes where the file left off.
/// </summary>
public static class PrefsStressCommand
{
    public const int KeyCount = 10;

    public static string Key(int index) => "k" + index;

    /// <summary>Even keys hold integers, odd keys texts beyond ASCII.</summary>
    public static PrefValue Value(int index, int round) =>
        index % 2 == 0 ? PrefValue.OfInt(round) : PrefValue.OfText($"round {round} · çğış ✓ 🚚");

    /// <summary>What the store holds after the first <paramref name="sets"/> sets of the sequence.</summary>
    public static Dictionary<string, PrefValue> StateAfter(int sets)
    {
        var state = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        for (var i = 0; i < KeyCount; i++)
        {
            var round = sets / KeyCount + (i < sets % KeyCount ? 1 : 0);
            if (round > 0) state[Key(i)] = Value(i, round);
        }
        return state;
    }

    /// <summary>How many sets of the sequence the store already holds.</summary>
    public static int SetsDone(PreferenceStore store)
    {
        var round = store.GetInt(Key(0), 0);
        if (round <= 0) return 0;
        var values = store.Snapshot();
        var done = 1;
        while (done < KeyCount && values.TryGetValue(Key(done), out var v) && v == Value(done, round)) done++;
        return (round - 1) * KeyCount + done;
    }

    internal static Command Build()
    {
        var dataDir = CommonOptions.DataDir();
        dataDir.Required = true;
        var cmd = new Command("prefs-stress", "Write preferences in an endless loop (crash tests of the store).") { dataDir };
        cmd.Hidden = true;
        cmd.SetAction(result =>
        {
            if (!CommonOptions.TryChooseDataFolder(result.GetValue(dataDir) ?? "", null, platformDefault: false, out var folder) || folder is null)
                return RomorkCommandLine.BadOptionStatus;
            using var log = new Log(null, echoToStderr: true);
            var store = new PreferenceStore(folder, log);
            for (var set = SetsDone(store); ; set++)
            {
                var index = set % KeyCount;
                var value = Value(index, set / KeyCount + 1);
                if (value.IsInt) store.SetInt(Key(index), value.Int);
                else store.SetText(Key(index), value.Text);
                Console.Out.WriteLine(set);
            }
        });
        return cmd;
    }
}
