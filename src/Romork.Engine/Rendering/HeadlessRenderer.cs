using Romork.Engine.Core;
using Romork.Engine.Rendering.DrawData;

namespace Romork.Engine.Rendering;

/// <summary>
/// The headless host's renderer: draws no picture, but makes the frame's recorded post-process
/// copies on the graphics device (which draws nothing either, unless a test gives it one that
/// records) and serves captures with what the device's screen reads.
/// </summary>
public sealed class HeadlessRenderer(Graphics graphics) : IFrameRenderer
{
    /// <inheritdoc/>
    public void Render(FrameDrawData frame)
    {
        foreach (var pass in frame.Passes) graphics.Device.Blit(pass.Source, pass.Destination, pass.Material);
        foreach (var capture in frame.Captures) capture.Complete(graphics.CaptureScreen());
    }
}
