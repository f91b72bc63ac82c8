/*
 * Builds a command whose action splits a total event count over seeds and hands each share to
 * Monkey.Run, one seed after another. A start scene is first checked against Monkey.Scenes, then
 * becomes the only scene passed to the runs. Failures are printed when their seed finishes,
 * followed by a summary line. Their sum decides the exit status: 0 for none, 1 otherwise, and
 * BadOptionStatus for an unknown start scene.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Romork.Cli;

/// <summary>`romork monkey` (hidden): the long random-input run over every scene; the tests run a short one.</summary>
internal static class MonkeyCommand
{
    public static Command Build()
    {
        var events = OptionValues.WholeNumber("--events", "Events in all, shared out over the seeds and then the start scenes (default 100000).", 1, int.MaxValue);
        var seeds = OptionValues.WholeNumber("--seeds", "Seeds 1 to N (default 3).", 1, 1000);
        var seed = CommonOptions.Seed();
        var start = new Option<string?>("--start") { Description = "Only this start scene, with all the events: with --seed, plays the events of one start of a longer run." };
        var cmd = new Command("monkey", "Random taps, drags, holds and keys over every scene; lists every rule broken.") { events, seeds, seed, start };
        cmd.Hidden = true;
        cmd.SetAction(result =>
        {
            var scenes = Monkey.Scenes();
            if (result.GetValue(start) is { } only && !scenes.Contains(only))
            {
                Console.Error.WriteLine($"--start takes a registered scene, not '{only}'. Registered scenes: {string.Join(", ", scenes)}.");
                return RomorkCommandLine.BadOptionStatus;
            }
            if (result.GetValue(start) is { } one) scenes = [one];
            // A given --seed wins over --seeds and leaves a single run, which then gets the whole
            // event total.
            var list = result.GetValue(seed) is { } s ? [s] : Enumerable.Range(1, result.GetValue(seeds) ?? 3).ToArray();
            var total = result.GetValue(events) ?? 100_000;
            var clock = Stopwatch.StartNew();
            var failed = 0;
            for (var i = 0; i < list.Length; i++)
            {
                // The remainder goes to the first seeds, one event each, so the shares add up to
                // the total: 100000 over 3 seeds gives 33334, 33333 and 33333.
                var run = Monkey.Run(list[i], total / list.Length + (i < total % list.Length ? 1 : 0), scenes);
                foreach (var f in run.Failures) Console.Out.WriteLine(f);
                failed += run.Failures.Count;
                Console.Out.WriteLine($"seed {list[i]}: {run.Events} events, {run.Frames} frames, {run.SceneLoads} scene loads, {run.Failures.Count} faults ({clock.Elapsed.TotalSeconds:F0} s)");
            }
            return failed == 0 ? 0 : 1;
        });
        return cmd;
    }
}
