/*
 * Checks the way from the main menu into a level, and the art command that writes the pictures as
 * PNG files. The menu test taps Level1 by its element path and follows the scene loads in the
 * report. The art tests look at the files on disk and at the message given when no output folder
 * is named.
 */
using System.Text.Json.Nodes;

namespace Romork.Tests;

public class LevelSelectionCommandTests
{
    [Fact]
    public void ATapOnLevelOneLoadsItThroughTheLoadingScene()
    {
        var script = Path.Combine(Path.GetTempPath(), $"romork-tap-{Guid.NewGuid():N}.jsonl");
        // The line break is added separately because a raw string would keep \n as two plain
        // characters.
        File.WriteAllText(script, """{"frame":1,"tapElement":"Page1/Level1"}""" + "\n");
        try
        {
            var (exit, stdout, stderr) = CliRun.Run("headless", "--scene", "main_menu", "--platform", "android",
                "--input", script, "--frames", "10", "--report", "-");
            Assert.True(exit == 0, stderr);
            var report = JsonNode.Parse(stdout)!.AsObject();
            Assert.Equal("level_1", (string?)report["classState"]!["GameManager"]!["levelToLoad"]);
            Assert.Equal(1, (int)report["prefs"]!["carpmak"]!["value"]!);
            // The order matters: the level must be reached through the loading scene, and both
            // changes must fit in the ten frames.
            Assert.Equal(["main_menu", "loading", "level_1"], report["sceneLoads"]!.AsArray().Select(n => (string)n!));
            Assert.Equal("level_1", (string?)report["scene"]);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void ArtWritesEveryPictureAsAPng()
    {
        // The folder is only named here, not created, so the command has to make it.
        var folder = Path.Combine(Path.GetTempPath(), $"romork-art-{Guid.NewGuid():N}");
        try
        {
            var (exit, stdout, stderr) = CliRun.Run("art", "--out", folder);
            Assert.True(exit == 0, stderr);
            Assert.Contains("pictures", stdout);
            var files = Directory.GetFiles(folder, "*.png").Select(Path.GetFileName).ToList();
            Assert.Contains("BotonLevel29.png", files);
            Assert.Contains("BotonLevelCandado.png", files);
            Assert.Contains("Stars_.png", files);
            var png = File.ReadAllBytes(Path.Combine(folder, "Stars_3.png"));
            // A PNG file starts with the byte 0x89 followed by the letters PNG, so this tells a
            // real picture from a file with just the right ending.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        }
        finally
        {
            // If the command failed before making the folder, deleting it would throw and hide the
            // real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ArtWithoutAnOutputFolderIsRefused()
    {
        var (exit, _, stderr) = CliRun.Run("art");
        Assert.NotEqual(0, exit);
        // The message must name the option that is missing.
        Assert.Contains("--out", stderr);
    }
}
