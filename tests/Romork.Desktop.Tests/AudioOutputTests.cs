/*
 * Takes the sample ring through a partial read, a wrapping write and an over-long read, with
 * numbered samples that show any loss or reordering.
 */
using Romork.Engine.Desktop;

namespace Romork.Desktop.Tests;

public class AudioOutputTests
{
    [Fact]
    public void TheRingHandsOverSamplesInOrderAcrossItsEndAndFillsAShortfallWithSilence()
    {
        var ring = new SampleRing(4096);
        var next = 0f;
        // The counter runs on between calls: the first batch is 0 to 2999, the second 3000 to
        // 6499. Only 3096 of the second fit, so the ring then holds 2000 to 6095.
        float[] Counting(int n) => Enumerable.Range(0, n).Select(_ => next++).ToArray();

        Assert.Equal(3000, ring.Write(Counting(3000)));
        var first = new float[2000];
        Assert.Equal(2000, ring.Read(first));
        // 1000 left and room for 3096: the write wraps round the end and stops when full.
        Assert.Equal(3096, ring.Write(Counting(3500)));
        Assert.Equal(4096, ring.Count);

        var rest = new float[5000];
        Assert.Equal(4096, ring.Read(rest));
        Assert.Equal(Enumerable.Range(0, 2000).Select(i => (float)i), first);
        Assert.Equal(Enumerable.Range(2000, 4096).Select(i => (float)i), rest[..4096]);
        Assert.All(rest[4096..], s => Assert.Equal(0f, s));
    }
}
