/*
 * Checks that polled contact lists, which say only which fingers are down and where, become
 * touches with phases by comparison with the previous poll.
 */
using System.Numerics;
using Romork.Engine.Hosting;
using Romork.Engine.Input;

namespace Romork.Engine.Tests.Input;

public class TouchSnapshotTests
{
    [Fact]
    public void PolledContactsBecomeBeganMovedAndEndedTouches()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var input = host.Engine.Input;
        // One instance serves all frames, since it has to remember the contacts of the last
        // report.
        var snapshot = new TouchSnapshot();
        var seen = new List<string>();
        foreach (var contacts in new (int, Vector2)[][]
        {
            [(1, new Vector2(10, 10))],
            [(1, new Vector2(12, 10)), (4, new Vector2(50, 50)), (4, new Vector2(99, 99))],
            [(4, new Vector2(50, 50))],
            [],
            [],
        })
        {
            // Reported before the step, so the events count in that frame. Finger 4 appears twice
            // in the second list and keeps its first position, 50; finger 1 ends at 12, where it
            // was last seen.
            snapshot.Report(input.Events, contacts);
            host.Step();
            seen.Add(string.Join(" ", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X}")));
        }
        Assert.Equal(["1:Began@10", "1:Moved@12 4:Began@50", "1:Ended@12 4:Stationary@50", "4:Ended@50", ""], seen);
    }
}
