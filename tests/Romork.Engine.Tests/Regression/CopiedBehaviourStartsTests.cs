using System.Numerics;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Regression;

/// <summary>A copy of an object whose behaviours had already started used to get no enable, start or updates.</summary>
public class CopiedBehaviourStartsTests
{
    [Fact]
    public void CopyOfAStartedBehaviourIsEnabledStartedAndUpdated()
    {
        var journal = new List<string>();
        using var host = TestEngine.Start(s => s.CreateObject("template").AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Tag = "t";
        }));
        host.Step(2);
        var scene = host.Engine.Scenes.Current;
        var copy = scene.Instantiate(scene.Find("template")!, Vector3.Zero, Quaternion.Identity);
        // The copy's creation and enable ran inside the call, still under the template's tag.
        Assert.Equal(2, journal.Count(j => j == "t.enable"));
        copy.GetComponent<Recorder>()!.Tag = "c";
        host.Step(1);
        Assert.Equal(new[] { "c.start", "c.physics", "c.update" }, journal.Where(j => j.StartsWith("c.", StringComparison.Ordinal)).Take(3));
    }
}
