using System.Text.Json.Nodes;

namespace Romork.Tests;

public class PhysicsDemoTests
{
    [Fact]
    public void HeadlessRunShowsTheRollingWheelsAndTheTriggerContacts()
    {
        var (exit, stdout, stderr) = CliRun.Run("headless", "--scene", "physics_demo", "--frames", "600", "--dt", "0.02", "--report", "-");
        Assert.True(exit == 0, stderr);
        var report = JsonNode.Parse(stdout)!.AsObject();

        var trigger = Assert.Single(report["contacts"]!["triggers"]!.AsArray())!;
        Assert.Equal("WinPoint", (string?)trigger["trigger"]);
        Assert.Equal("truck", (string?)trigger["other"]);
        // The 4 m truck passes the 4 m zone at several metres per second: some tens of steps of overlap.
        Assert.InRange((int)trigger["steps"]!, 20, 200);

        var wheels = report["wheels"]!.AsArray();
        Assert.Equal(4, wheels.Count);
        var truck = report["bodies"]!.AsArray().Single(b => (string?)b!["object"] == "truck")!;
        var speed = (float)truck["velocity"]![2]!;
        Assert.True(speed > 2f, $"truck speed {speed}");
        foreach (var w in wheels)
        {
            Assert.True((bool)w!["grounded"]!);
            // Rolling without slip: rpm = speed / radius in revolutions per minute.
            Assert.Equal(speed / 0.35f * 60f / (2f * MathF.PI), (float)w["rpm"]!, 1f);
        }
    }
}
