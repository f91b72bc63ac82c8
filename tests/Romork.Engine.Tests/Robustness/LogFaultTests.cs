/*
 * Checks that the log copes with a failing disk and that it records an exception escaping a frame.
 * The first test writes to a device that refuses all data; the second swaps in a renderer that
 * throws, then reads the log file from disk.
 */
using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Rendering.DrawData;
using Romork.Engine.Diagnostics;
using Romork.Engine.Hosting;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Robustness;

public class LogFaultTests
{
    [Fact]
    public void AFullDiskDropsTheLogFileWithOneWarningAndNothingThrows()
    {
        if (!OperatingSystem.IsLinux()) return;
        // /dev/full opens like any file and fails every write with "no space left on device".
        var log = new Log("/dev/full", echoToStderr: false);
        for (var i = 0; i < 5; i++) log.Info($"line {i}");
        // Disposing before the checks also covers a failure that shows only when buffered text is
        // flushed.
        log.Dispose();

        Assert.Null(log.FilePath);
        Assert.True(log.EchoToStderr);
        var warning = Assert.Single(log.Recent, l => l.Contains("cannot be written"));
        Assert.Contains("/dev/full", warning);
        // The five lines and the warning: losing the file loses no recent line.
        Assert.Equal(6, log.Recent.Count);
    }

    private sealed class FailingRenderer : IFrameRenderer
    {
        public void Render(FrameDrawData frame) => throw new InvalidOperationException("the renderer broke");
    }

    [Fact]
    public void AnExceptionThatEscapesAFrameIsInTheLogFileWithItsStackBeforeItGoesOn()
    {
        using var folder = new TempFolder();
        // The inner block closes the host, and its log with it, before the file is read.
        using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder.Path }))
        {
            host.Step();
            host.Engine.Renderer = new FailingRenderer();
            var thrown = Assert.Throws<InvalidOperationException>(() => host.Step());
            Assert.Equal("the renderer broke", thrown.Message);
            Assert.Single(host.Engine.Log.Exceptions);
        }
        var text = File.ReadAllText(folder.File(AppIdentity.Unnamed.LogFileName));
        Assert.Matches(@"error: Unhandled exception in frame \d+: System.InvalidOperationException: the renderer broke", text);
        // The exception's message doesn't hold the class name, so finding it shows that the stack
        // was written.
        Assert.Contains(nameof(FailingRenderer), text);
    }
}
