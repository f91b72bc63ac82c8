using System.CommandLine;
using System.Diagnostics;

namespace Romork.Cli;

/// <summary>`romork monkey` (hidden): the long random-input run over every scene; the tests run a short one.</summary>
internal static class MonkeyCommand
{
    public static Command Build()
    {
        var events = OptionValues.WholeNumber("--events", "Events in all, shared out over the scenes and seeds (default 100000).", 1, int.MaxValue);
        var seeds = OptionValues.WholeNumber("--seeds", "How many seeds, 1 to N (default 3).", 1, 1000);
        var cmd = new Command("monkey", "Random taps, drags, holds and keys over every scene; lists every rule broken.") { events, seeds };
        cmd.Hidden = true;
        cmd.SetAction(result =>
        {
            var count = result.GetValue(seeds) ?? 3;
            var total = result.GetValue(events) ?? 100_000;
            var clock = Stopwatch.StartNew();
            var failed = 0;
            for (var seed = 1; seed <= count; seed++)
            {
                var run = Monkey.Run(seed, total / count + (seed <= total % count ? 1 : 0));
                foreach (var f in run.Failures) Console.Out.WriteLine(f);
                failed += run.Failures.Count;
                Console.Out.WriteLine($"seed {seed}: {run.Events} events, {run.Frames} frames, {run.SceneLoads} scene loads, {run.Failures.Count} faults ({clock.Elapsed.TotalSeconds:F0} s)");
            }
            return failed == 0 ? 0 : 1;
        });
        return cmd;
    }
}
