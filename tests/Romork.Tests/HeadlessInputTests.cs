/*
 * Drives headless runs with JSON-lines input scripts and checks what the report and the error text
 * say. The first test taps a button and a texture in gui_demo and compares the reported elements
 * with exact figures; the others check that a bad script line or a missing script ends with status
 * 2. WriteScript makes the temporary script, and the calling test deletes it.
 */
using System.Text.Json.Nodes;

namespace Romork.Tests;

public class HeadlessInputTests
{
    private static string WriteScript(string text)
    {
        var file = Path.Combine(Path.GetTempPath(), $"romork-input-{Guid.NewGuid():N}.jsonl");
        File.WriteAllText(file, text);
        return file;
    }

    [Fact]
    public void AScriptedTapOnTheGuiButtonIsAPressAndTheReportShowsElementsAndButton()
    {
        // On 1280 x 720 the demo button is GUI (540, 500, 200, 80): its centre is screen (640, 180), y up.
        var script = WriteScript("""
            {"frame":1,"tap":{"x":640,"y":180}}
            {"frame":4,"tapElement":"logo"}
            """);
        try
        {
            var (exit, stdout, stderr) = CliRun.Run("headless", "--scene", "gui_demo", "--frames", "7", "--input", script, "--report", "-");
            Assert.True(exit == 0, stderr);
            var report = JsonNode.Parse(stdout)!.AsObject();

            var caption = Assert.Single(report["textElements"]!.AsArray())!;
            Assert.Equal("presses: 1", (string?)caption["text"]);
            Assert.Equal("caption", (string?)caption["path"]);

            var logo = Assert.Single(report["textureElements"]!.AsArray())!;
            Assert.Equal("gui_demo_logo", (string?)logo["texture"]);
            // The two rectangles differ by (640, 432), which is half the width and 0.6 of the
            // height of a 1280 x 720 screen; the size is the same in both.
            Assert.Equal("[576,368,128,128]", logo["screenRect"]!.ToJsonString());
            Assert.Equal("[-64,-64,128,128]", logo["pixelRect"]!.ToJsonString());

            var button = Assert.Single(report["gui"]!.AsArray())!;
            Assert.Equal(("button", "Press", 24), ((string?)button["kind"], (string?)button["text"], (int)button["fontSize"]!));
            Assert.Equal("[540,500,200,80]", button["rect"]!.ToJsonString());
            Assert.DoesNotContain(report["log"]!.AsArray(), l => ((string?)l)!.Contains("error", StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void ABadScriptLineStopsTheRunNamingTheFileAndLine()
    {
        var script = WriteScript("{\"frame\":0,\"tap\":{\"x\":1,\"y\":2}}\n{\"frame\":0,\"swipe\":{}}\n");
        try
        {
            var (exit, _, stderr) = CliRun.Run("headless", "--input", script);
            Assert.Equal(2, exit);
            Assert.Contains($"{Path.GetFileName(script)} line 2", stderr);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Fact]
    public void AMissingScriptFileIsRefused()
    {
        // The script path alone must stop the run; the message has to carry the file name.
        var (exit, _, stderr) = CliRun.Run("headless", "--input", "/no/such/folder/input.jsonl");
        Assert.Equal(2, exit);
        Assert.Contains("input.jsonl", stderr);
    }
}
