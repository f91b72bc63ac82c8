/*
 * Checks when the cache uploads a GPU copy, hands out the one it has, or frees it. Cache builds
 * one whose uploads and frees are recorded in a Counts object, so each test reads the effects from
 * there. One test follows a version change, the other follows ageing through EndFrame and the
 * final Dispose.
 */
using Romork.Engine.Desktop;

namespace Romork.Desktop.Tests;

/// <summary>The GPU copy bookkeeping, with counting stand-ins for upload and free; no window needed.</summary>
public class GpuCacheTests
{
    private sealed class Item
    {
        public int Version;
    }

    private sealed class Counts
    {
        public int Uploads;
        public readonly List<string> Freed = new();
    }

    private static GpuCache<Item, string> Cache(Counts c) =>
        new(i => $"copy{++c.Uploads}(v{i.Version})", v => c.Freed.Add(v), i => i.Version);

    [Fact]
    public void ACopyIsReusedUntilItsVersionChangesAndThenReplaced()
    {
        var c = new Counts();
        using var cache = Cache(c);
        var item = new Item();
        Assert.Equal("copy1(v0)", cache.Get(item));
        Assert.Equal("copy1(v0)", cache.Get(item));
        item.Version++;
        Assert.Equal("copy2(v1)", cache.Get(item));
        Assert.Equal(new[] { "copy1(v0)" }, c.Freed);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void UnusedCopiesAreFreedAfterFiveSecondsAndEverythingOnDispose()
    {
        var c = new Counts();
        var cache = Cache(c);
        var idle = new Item();
        var busy = new Item();
        cache.Get(idle);
        // Only busy is fetched in each frame; idle was last used before the loop, so it alone ages
        // out.
        for (var frame = 0; frame < 420; frame++)
        {
            cache.Get(busy);
            cache.EndFrame();
        }
        Assert.Equal(new[] { "copy1(v0)" }, c.Freed);
        Assert.Equal("copy2(v0)", cache.Get(busy));
        cache.Dispose();
        Assert.Equal(new[] { "copy1(v0)", "copy2(v0)" }, c.Freed);
        Assert.Equal(0, cache.Count);
    }
}
