/*
 * Runs the built romork.dll as a separate process and judges it by what a user would see: exit
 * status, output streams and the files it writes. RomorkOn starts the process and waits for it;
 * Romork does the same on the fixture's display. Tests that open a window call RequireDisplay
 * first, while those that expect a refusal in parsing or a missing display run without one. Runs
 * that write files are given a temporary folder with a random name, which is removed in a finally
 * block even when an assertion fails. The statuses expected are 0 for success, 2 for a scene or
 * input script that cannot be used and 3 for a display that cannot be opened.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Romork.Desktop.Tests.Support;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class ScreenshotCommandTests(DisplayFixture display)
{
    private (int Exit, string Out, string Err) Romork(params string[] args) => RomorkOn(display.Display, args);

    /// <summary>
    /// A null display name leaves the child with the DISPLAY it inherits; any other value replaces
    /// it for the child alone, so the test process and its own windows are not affected.
    /// </summary>
    private static (int Exit, string Out, string Err) RomorkOn(string? displayName, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "romork.dll"));
        // ArgumentList passes each entry as one argument, so paths with spaces need no quoting.
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (displayName is not null) psi.Environment["DISPLAY"] = displayName;
        using var p = Process.Start(psi)!;
        // Both streams are read while the process runs. Waiting first could hang, because a child
        // that fills one pipe blocks until somebody reads it.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            // Ends the child and anything it started, so a hung run does not keep its window on
            // the shared display for later tests.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"romork {string.Join(' ', args)} did not finish");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// The null case leaves --window out and so checks the default size of 1280 x 720.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, 1280, 720)]
    [InlineData("640x360", 640, 360)]
    public void ScriptedRunSavesTheLastFrameAsRgbPng(string? window, int width, int height)
    {
        display.RequireDisplay();
        var folder = Path.Combine(Path.GetTempPath(), "romork-shot-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Neither the temporary folder nor \"shots\" exists yet, so the command has to create
            // the path to the picture itself.
            var file = Path.Combine(folder, "shots", "out.png");
            var args = new List<string> { "--scene", "empty", "--frames", "30", "--screenshot", file, "--data-dir", Path.Combine(folder, "data") };
            if (window is not null) args.AddRange(["--window", window]);
            var (exit, stdout, stderr) = Romork(args.ToArray());
            // The error output is the assertion's message, so a failed run explains itself in the
            // test report.
            Assert.True(exit == 0, stderr);
            Assert.Contains("frame 30", stdout);
            var png = File.ReadAllBytes(file);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            // After the 8 signature bytes and a 4-byte chunk length comes the chunk's name, at
            // offset 12. Its data starts at 16 with width and height, both big-endian.
            Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
            Assert.Equal((width, height), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
            // Bit depth 8 and colour type 2, which is RGB without alpha.
            Assert.Equal((8, 2), ((int)png[24], (int)png[25]));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void AnInputScriptBringsTheWindowToThePauseMenuAndTheReportAndCaptureShowIt()
    {
        display.RequireDisplay();
        var folder = Path.Combine(Path.GetTempPath(), "romork-script-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var script = Path.Combine(folder, "pause.jsonl");
            // The tap falls at frame 10 of 20, which leaves the menu ten frames to open and be
            // drawn before the report and the picture are made.
            File.WriteAllText(script, "{\"frame\":10,\"tapElement\":\"HUD/PauseButton\"}\n");
            var (shot, report) = (Path.Combine(folder, "pause.png"), Path.Combine(folder, "report.json"));
            var (exit, _, stderr) = Romork("--scene", "level_1", "--frames", "20", "--input", script, "--screenshot", shot, "--report", report,
                "--window", "640x360", "--data-dir", Path.Combine(folder, "data"));
            Assert.True(exit == 0, stderr);

            var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(report))!;
            Assert.Equal(20, (int)json["frame"]!);
            // Opening the menu stops game time, yet the frame count above still reaches 20: frames
            // go on while the game is paused.
            Assert.Equal(0f, (float)json["timeScale"]!);
            var buttons = json["gui"]!.AsArray().Where(c => (string?)c!["kind"] == "button").Select(c => (string?)c!["text"]).ToList();
            // The order counts as well as the texts, and a button left over from the playing
            // screen would fail the comparison.
            Assert.Equal(["Resume Game", "Restart Game", "Main Menu"], buttons);

            // The menu's labels are drawn over the scene: light text across the middle of the capture.
            var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlue);
            var light = 0;
            // The region is 140 x 30 pixels, centred on column 320 of the 640 wide window, so it
            // holds only for that window size.
            for (var y = 70; y < 100; y++)
                for (var x = 250; x < 390; x++)
                {
                    // Three bytes a pixel, row by row from the top: x = 250, y = 70 gives (70 *
                    // 640 + 250) * 3 = 135150.
                    var i = (y * image.Width + x) * 3;
                    if (image.Data[i] > 220 && image.Data[i + 1] > 220 && image.Data[i + 2] > 220) light++;
                }
            Assert.True(light > 100, $"{light} light pixels where \"Resume Game\" is written");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void BadKeySettingsAreWarnedAboutAndTheWindowStillRuns()
    {
        display.RequireDisplay();
        var folder = Path.Combine(Path.GetTempPath(), "romork-keys-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var settings = Path.Combine(folder, "settings.json");
            // Holds one bad mode, one misspelt key, one key that clashes and one valid entry, so a
            // single run shows that each problem is reported on its own.
            File.WriteAllText(settings, """{ "steeringKeys": "sticky", "keys": { "brake": "Shiftt", "throttle": "S", "handbrake": "LeftShift" } }""");
            var (exit, _, stderr) = Romork("--scene", "level_1", "--frames", "2", "--settings", settings, "--window", "320x180", "--data-dir", Path.Combine(folder, "data"));
            Assert.True(exit == 0, stderr);
            Assert.Contains("'steeringKeys' must be \"return\" or \"hold\"", stderr);
            Assert.Contains("'Shiftt' is not a key name", stderr);
            // The settings never give S to brake. The clash shows that the unreadable entry leaves
            // brake on S, where the new throttle key meets it.
            Assert.Contains("S is given to throttle and brake", stderr);
            // The valid entry must not be mentioned, or the warnings would be of no help in
            // finding the bad ones.
            Assert.DoesNotContain("handbrake", stderr);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void AnInputScriptThatCannotBeReadEndsTheRunWithStatus2()
    {
        display.RequireDisplay();
        var folder = Path.Combine(Path.GetTempPath(), "romork-noscript-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The scene and window options are valid, so the missing script is the one thing that
            // can end this run.
            var (exit, _, stderr) = Romork("--scene", "empty", "--frames", "1", "--input", "no-such-script.jsonl", "--window", "320x180", "--data-dir", folder);
            Assert.Equal(2, exit);
            Assert.Contains("no-such-script.jsonl", stderr);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A plain Theory, so these cases run on machines without a display too. They cover
    /// --screenshot given on its own, a frame count of zero, a window of zero width and an unknown
    /// platform name.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--frames", "0")]
    [InlineData("--window", "0x10")]
    [InlineData("--platform", "amiga")]
    public void BadWindowOptionsAreRefusedBeforeAnyWindowOpens(string option, string value)
    {
        // These fail in parsing, so they need no display.
        var (exit, _, stderr) = Romork(option, value);
        Assert.NotEqual(0, exit);
        Assert.False(string.IsNullOrWhiteSpace(stderr));
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoInsteadOfCrashing()
    {
        // The bad display name goes to the child alone; the fixture's display is neither needed
        // nor changed.
        var (exit, _, stderr) = RomorkOn(":59999", "--frames", "1", "--data-dir", Path.Combine(Path.GetTempPath(), "romork-nodisplay"));
        Assert.Equal(3, exit);
        Assert.Contains("':59999' cannot be opened", stderr);
    }

    [SkippableFact]
    public void AnUnknownSceneIsRefusedWithTheList()
    {
        display.RequireDisplay();
        var folder = Path.Combine(Path.GetTempPath(), "romork-unknown-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (exit, _, stderr) = Romork("--scene", "no_such_scene", "--frames", "1", "--data-dir", folder);
            Assert.Equal(2, exit);
            // \"empty\" is a scene that other tests here load by name and is not part of the
            // request, so finding it shows that the known scenes were listed.
            Assert.Contains("empty", stderr);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
