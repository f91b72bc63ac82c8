/*
 * Checks the headless command from the outside: the report on standard output and in a file, the
 * refusal of unknown scenes and bad options, and the handling of a damaged preference file. Each
 * test starts its own process through CliRun and reads only the exit code, the two streams and the
 * files left on disk. Tests that need files use a fresh GUID name in the temp folder and delete it
 * in a finally block.
 */
using System.Text.Json.Nodes;

namespace Romork.Tests;

public class HeadlessCommandTests
{
    [Fact]
    public void ReportsTheFramesRunOnStandardOutput()
    {
        var (exit, stdout, stderr) = CliRun.Run("headless", "--frames", "3", "--report", "-");
        Assert.True(exit == 0, stderr);
        var report = JsonNode.Parse(stdout)!.AsObject();
        Assert.Equal(3, (int)report["frame"]!);
        // Only the presence of these keys is checked, not their values.
        foreach (var key in new[] { "scene", "time", "timeScale", "prefs", "objects", "log", "sceneLoads" })
            Assert.True(report.ContainsKey(key), $"missing {key}");
    }

    [Fact]
    public void UnknownSceneExitsWithStatusTwoAndListsTheScenes()
    {
        var (exit, _, stderr) = CliRun.Run("headless", "--scene", "no_such_scene");
        Assert.Equal(2, exit);
        Assert.Contains("no_such_scene", stderr);
        // "empty" is the name of a scene, so finding it shows that the message lists the valid
        // choices.
        Assert.Contains("empty", stderr);
    }

    /// <summary>
    /// Each value fails in its own way: 12x has no height, amiga is not an accepted platform, 0 is
    /// no length for a step and the folder is not an absolute path.
    /// </summary>
    [Theory]
    [InlineData("--screen", "12x")]
    [InlineData("--platform", "amiga")]
    [InlineData("--dt", "0")]
    [InlineData("--data-dir", "relative/folder")]
    public void BadOptionsAreRefusedWithAMessage(string option, string value)
    {
        var (exit, _, stderr) = CliRun.Run("headless", option, value);
        Assert.NotEqual(0, exit);
        Assert.False(string.IsNullOrWhiteSpace(stderr));
    }

    [Fact]
    public void ReportCanBeWrittenToAFile()
    {
        var file = Path.Combine(Path.GetTempPath(), $"romork-report-{Guid.NewGuid():N}.json");
        try
        {
            var (exit, _, stderr) = CliRun.Run("headless", "--frames", "2", "--report", file);
            Assert.True(exit == 0, stderr);
            Assert.Equal(2, (int)JsonNode.Parse(File.ReadAllText(file))!["frame"]!);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void ACorruptPreferenceFileIsKeptBesideTheNewOneAndLogged()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"romork-data-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "prefs.json"), "{ not json");
            var (exit, stdout, stderr) = CliRun.Run("headless", "--frames", "1", "--data-dir", folder, "--report", "-");
            Assert.True(exit == 0, stderr);
            // The end of the name is not fixed, so the file is found by pattern; there must be
            // exactly one copy.
            var aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
            Assert.Equal("{ not json", File.ReadAllText(aside));
            var log = JsonNode.Parse(stdout)!["log"]!.AsArray().Select(l => (string)l!).ToList();
            // The log has to name the kept file, so that its owner can find it.
            Assert.Contains(log, l => l.Contains(Path.GetFileName(aside)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
