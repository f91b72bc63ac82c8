/*
 * Checks through the device's target count that render textures leave the GPU both after Release
 * and after garbage collection.
 */
using System.Runtime.CompilerServices;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Desktop;
using Romork.Engine.Rendering;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class RenderTargetTests(DisplayFixture display)
{
    /// <summary>
    /// Inlined, the two textures could stay reachable from the test's own frame and survive the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UseAndForget(DesktopHost host)
    {
        var forgotten = new RenderTexture(32, 32);
        host.Engine.Graphics.Blit(forgotten, new RenderTexture(32, 32));
    }

    [SkippableFact]
    public void RenderTexturesLeaveTheGpuWhenReleasedOrNoLongerReferenced()
    {
        display.RequireDisplay();
        using var host = Window.Open(_ => { });
        host.Step();
        // Counts are compared with this value, so targets the window itself holds do not matter.
        var baseline = host.Device.TargetCount;

        var kept = new RenderTexture(64, 64);
        var released = new RenderTexture(64, 64);
        host.Engine.Graphics.Blit(kept, released);
        Assert.Equal(baseline + 2, host.Device.TargetCount);
        released.Release();
        host.Step();
        Assert.Equal(baseline + 1, host.Device.TargetCount);

        UseAndForget(host);
        // One kept texture plus the two that UseAndForget left behind.
        Assert.Equal(baseline + 3, host.Device.TargetCount);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The count is read after another step, once the finalizers have run.
        host.Step();
        Assert.Equal(baseline + 1, host.Device.TargetCount);
        // Without this the runtime may treat kept as dead after its last use and collect it too,
        // which would spoil the expected count.
        GC.KeepAlive(kept);
    }
}
