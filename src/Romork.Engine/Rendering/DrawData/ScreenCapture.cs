using Romork.Engine.Timing;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// A request for the finished picture of a frame: the backend that draws the frame reads the screen
/// once everything is drawn, before it is shown, and hands the picture over here. A step sequence
/// waits for it with <c>Wait.For(capture)</c> and goes on in the same frame.
/// </summary>
public sealed class ScreenCapture : IAsyncOperation
{
    /// <summary>The screen, rows from the top; null until the frame is drawn.</summary>
    public ScreenImage? Image { get; private set; }

    /// <summary>Whether the backend has served the capture.</summary>
    public bool IsDone => Image is not null;

    /// <summary>Called by the backend with what it drew; a capture is served once.</summary>
    public void Complete(ScreenImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (Image is not null) throw new InvalidOperationException("This capture has been served already.");
        Image = image;
    }
}
