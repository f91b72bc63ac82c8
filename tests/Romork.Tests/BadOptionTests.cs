/*
 * Gives the command line values it cannot use and checks how the process ends. Refusals before the
 * run share AssertRefused, which wants status 2, one error line and no output. Two cases go
 * another way: an unusable data folder from the settings file only moves preferences into memory
 * and the run succeeds, and a report that cannot be written after the run ends with status 1 and
 * goes to standard output.
 */
using System.Text.Json.Nodes;

namespace Romork.Tests;

/// <summary>Every option value that cannot be used ends with status 2 and one line naming the option and what it takes.</summary>
public class BadOptionTests
{
    /// <summary>
    /// 2147483648 is one more than an int can hold, and 1e3 is a number but not written as a whole
    /// one. The three report paths fail at different points: a missing parent folder, a path that
    /// is itself a folder, and a parent that exists but takes no new files.
    /// </summary>
    [Theory]
    [InlineData("--frames", "ten", "whole number")]
    [InlineData("--frames", "1e3", "whole number")]
    [InlineData("--frames", "2147483648", "whole number")]
    [InlineData("--frames", "-1", "whole number")]
    [InlineData("--dt", "abc", "number above 0")]
    [InlineData("--dt", "NaN", "number above 0")]
    [InlineData("--dt", "2", "number above 0")]
    [InlineData("--seed", "x", "whole number")]
    [InlineData("--screen", "16384x16384", "size")]
    [InlineData("--report", "/no/such/folder/report.json", "lies in a folder that does not exist")]
    [InlineData("--report", "/tmp", "is a folder")]
    [InlineData("--report", "/proc/romork-report.json", "cannot be written")]
    public void Headless(string option, string value, string takes) => AssertRefused(["headless", option, value], option, takes);

    [Theory]
    [InlineData("--frames", "x", "whole number")]
    [InlineData("--frames", "0", "whole number")]
    [InlineData("--fullscreen", "yes", "true or false")]
    [InlineData("--window", "16384x16384", "size")]
    [InlineData("--screenshot", "/proc/romork/shot.png", "")]
    public void Window(string option, string value, string takes)
    {
        var args = new List<string> { option, value };
        // The frame count is valid, which leaves the screenshot path as the value to be refused.
        if (option == "--screenshot") args.AddRange(["--frames", "1"]);
        AssertRefused(args.ToArray(), option, takes);
    }

    [Fact]
    public void ADataFolderOnTheCommandLineThatCannotBeUsedIsABadOption()
    {
        var file = Path.Combine(Path.GetTempPath(), $"romork-not-a-folder-{Guid.NewGuid():N}");
        // The text lets the last check show that the refusal neither replaced nor emptied the
        // file.
        File.WriteAllText(file, "kept");
        try
        {
            AssertRefused(["headless", "--data-dir", file], "--data-dir", "a folder that can be used");
            AssertRefused(["headless", "--data-dir", "/proc/romork-data"], "--data-dir", "a folder that can be used");
            Assert.Equal("kept", File.ReadAllText(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a NUL")]
    public void ADataFolderFromTheSettingsThatCannotBeUsedLeavesTheRunGoingWithPreferencesInMemory(string fault)
    {
        // Everything the run is given lies in this one folder, so its listing at the end shows
        // anything left behind.
        var folder = Path.Combine(Path.GetTempPath(), $"romork-settings-folder-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var file = Path.Combine(folder, "a-file");
            File.WriteAllText(file, "kept");
            // The settings file writes the NUL as the JSON escape.
            var dataDir = fault == "a file" ? file : Path.Combine(folder, @"ro\u0000mork");
            var settings = Path.Combine(folder, "settings.json");
            File.WriteAllText(settings, $$"""{ "dataDir": "{{dataDir}}" }""");
            var (exit, stdout, stderr) = CliRun.Run("headless", "--settings", settings, "--frames", "2", "--report", "-");
            Assert.True(exit == 0, stderr);
            // Other lines may appear on standard error, but the warning must come exactly once.
            Assert.Single(stderr.Split('\n'), l => l.Contains("cannot be used") && l.Contains("in memory"));
            Assert.Contains(JsonNode.Parse(stdout)!["log"]!.AsArray(), l => ((string)l!).Contains("cannot be used"));
            Assert.Equal("kept", File.ReadAllText(file));
            // Exactly the two files written above remain: no half-made data folder and no stray
            // preferences.
            Assert.Equal(["a-file", "settings.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AReportThatCannotReachItsFileAfterTheRunComesOnStandardOutputAndTheRunFails()
    {
        // /dev/full is a Linux device, so elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // Writes to /dev/full fail with "no space left on device", as on a disk that filled during the run.
        var (exit, stdout, stderr) = CliRun.Run("headless", "--frames", "2", "--report", "/dev/full");
        // Status 1 sets a failure after the run apart from a refused option, which gives 2.
        Assert.Equal(1, exit);
        Assert.Equal(2, (int)JsonNode.Parse(stdout)!["frame"]!);
        Assert.Contains("the report could not be written to '/dev/full'", stderr);
    }

    private static void AssertRefused(string[] args, string option, string takes)
    {
        var (exit, stdout, stderr) = CliRun.Run(args);
        Assert.True(exit == 2, $"exit {exit}: {stderr}");
        // Dropping empty entries removes the piece after the final line break, which would
        // otherwise count as a second line.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(option, line);
        Assert.Contains(takes, line);
        // .NET starts its crash message with this word, so a refusal must not come from an escaped
        // exception.
        Assert.DoesNotContain("Unhandled", stderr);
        Assert.Empty(stdout);
    }
}
