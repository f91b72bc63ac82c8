/*
 * Checks how the host's report groups trigger overlaps: records are keyed by the paths of the two
 * objects, not by the objects themselves. Two kinematic probes with the same path sit inside one
 * trigger zone, and renaming one of them halfway splits their shared record. Frames last 0.02 s,
 * one physics step each, so the step counts can be predicted.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Physics;

/// <summary>The report names trigger pairs by their objects' paths, however the log finds them each step.</summary>
public class ContactLogTests
{
    private static readonly string[] ProbeNames = ["probe", "probe"];

    [Fact]
    public void PairsWithTheSamePathsShareARecordAndARenameStartsANewOne()
    {
        var probes = new List<SceneObject>();
        using var host = TestEngine.Start(s =>
        {
            s.CreateObject("zone").AddComponent<BoxCollider>(c => { c.Size = new Vector3(4f, 4f, 4f); c.IsTrigger = true; });
            var group = s.CreateObject("group");
            foreach (var name in ProbeNames)
            {
                // The list's count serves as the index, which puts the probes at x = 0 and 0.5,
                // both well inside the 4 m zone.
                var probe = s.CreateObject(name, group, new Vector3(probes.Count * 0.5f, 0f, 0f));
                probe.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f, 0.2f, 0.2f));
                probe.AddComponent<RigidBody>(b => b.IsKinematic = true);
                probes.Add(probe);
            }
        }, frameDuration: 0.02f);
        host.Step(10);
        var shared = Assert.Single(Triggers(host));
        Assert.Equal(("zone", "group/probe"), ((string?)shared["trigger"], (string?)shared["other"]));
        var steps = (int)shared["steps"]!;
        // Both pairs add to the one record, so ten steps give up to 2 · 10 = 20; the range allows
        // for one step missed by each at the start.
        Assert.InRange(steps, 18, 20);

        probes[1].Name = "renamed";
        host.Step(10);
        var triggers = Triggers(host);
        Assert.Equal(["group/probe", "group/renamed"], triggers.Select(t => (string?)t["other"]));
        // Only the probe that kept its name still adds to the old record, so it grows by ten and
        // not by twenty.
        Assert.Equal(steps + 10, (int)triggers[0]["steps"]!);
        Assert.Equal(10, (int)triggers[1]["steps"]!);
        host.AssertNoExceptions();
    }

    /// <summary>
    /// The report is built anew on each call, so the counts are those at that moment. A missing
    /// section fails the test here.
    /// </summary>
    private static List<JsonNode> Triggers(Romork.Engine.Hosting.HeadlessHost host) =>
        host.Report()["contacts"]!["triggers"]!.AsArray().Select(t => t!).ToList();
}
