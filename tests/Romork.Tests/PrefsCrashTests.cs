using System.Diagnostics;
using Romork.Cli;
using Romork.Engine.Diagnostics;
using Romork.Engine.Storage;

namespace Romork.Tests;

/// <summary>
/// Kills a process that writes preferences in a loop at random moments: after every kill the file
/// loads and holds exactly the state after the last set that returned, or after the one under way.
/// </summary>
public sealed class PrefsCrashTests : IDisposable
{
    private const int Kills = 60;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "romork-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    // Sixty child processes take far longer than the rest of the suite; the inner loop filters it out.
    [Fact]
    [Trait("Category", "Slow")]
    public void EveryKillLeavesTheOldOrTheNewValueOfEachKey()
    {
        var random = new Random(4711);
        var previous = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var lastReturned = RunAndKill(TimeSpan.FromMilliseconds(random.Next(0, 40)));

            using var log = new Log(null, echoToStderr: false);
            var store = new PreferenceStore(_folder, log);
            var done = PrefsStressCommand.SetsDone(store);
            var lowest = lastReturned is null ? previous : lastReturned.Value + 1;
            Assert.InRange(done, lowest, lowest + 1);
            Assert.Equal(PrefsStressCommand.StateAfter(done), store.Snapshot());
            Assert.Equal(0, log.ErrorCount);
            previous = done;
        }
        Assert.True(previous > Kills, $"the writer made only {previous} sets in {Kills} runs");
    }

    /// <summary>Starts the writer, kills it once it has written for a while; the last set number it reported, if any.</summary>
    private int? RunAndKill(TimeSpan writeFor)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "romork.dll"));
        psi.ArgumentList.Add("prefs-stress");
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(_folder);
        using var process = Process.Start(psi)!;
        _ = process.StandardError.ReadToEndAsync();
        int? last = null;
        var first = process.StandardOutput.ReadLine();
        if (first is not null)
        {
            last = int.Parse(first);
            var until = Stopwatch.StartNew();
            while (until.Elapsed < writeFor && process.StandardOutput.ReadLine() is { } line) last = int.Parse(line);
        }
        process.Kill();
        process.WaitForExit();
        // Lines already in the pipe were printed after their set returned.
        while (process.StandardOutput.ReadLine() is { } rest) last = int.Parse(rest);
        return last;
    }
}
