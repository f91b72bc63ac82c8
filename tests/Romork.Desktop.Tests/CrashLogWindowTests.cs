/*
 * Makes a window frame throw and checks that the exception reaches the caller of Step and is also
 * written to the log file. One frame runs with the working renderer before the failing one takes
 * its place.
 */
using Romork.Desktop.Tests.Support;
using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Rendering.DrawData;
using Romork.Engine.Desktop;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class CrashLogWindowTests(DisplayFixture display)
{
    private sealed class FailingRenderer : IFrameRenderer
    {
        public void Render(FrameDrawData frame) => throw new InvalidOperationException("drawing broke");
    }

    [SkippableFact]
    public void AnExceptionThatEscapesAWindowFrameIsInTheLogFileWithItsStack()
    {
        display.RequireDisplay();
        var folder = Path.Combine(Path.GetTempPath(), "romork-crash-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The host is disposed at the end of this block, before the log is read and its folder
            // deleted.
            using (var host = new DesktopHost(new DesktopOptions { FrameDuration = 1f / 60f, LogToStderr = false, DataFolder = folder }))
            {
                host.Engine.Scenes.Register("test", static _ => { });
                host.Load("test");
                host.Step();
                host.Engine.Renderer = new FailingRenderer();
                Assert.Equal("drawing broke", Assert.Throws<InvalidOperationException>(host.Step).Message);
            }
            var log = File.ReadAllText(Path.Combine(folder, AppIdentity.Unnamed.LogFileName));
            Assert.Contains("Unhandled exception in frame", log);
            Assert.Contains("System.InvalidOperationException: drawing broke", log);
            // The exception's message does not hold this type name, so finding it shows that the
            // stack trace was written too.
            Assert.Contains(nameof(FailingRenderer), log);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
