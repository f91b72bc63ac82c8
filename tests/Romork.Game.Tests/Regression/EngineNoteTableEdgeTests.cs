using Romork.Game.Sound;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Regression;

public class EngineNoteTableEdgeTests
{
    [Fact]
    public void ANoteWhoseCycleIsAWholeNumberOfSamplesPlays()
    {
        // 8820 rpm fires at 441 Hz, a cycle of exactly 100 samples: the summed phase ends a hair
        // below 1, which once rounded up past the end of the wave table.
        var samples = Tone.Render(new EngineNote { Rpm = 8820f, Load = 1f }, 0.5f);
        Assert.True(Tone.Rms(samples) > 0.01);
    }
}
