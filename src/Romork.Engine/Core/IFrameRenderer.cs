using Romork.Engine.Rendering.DrawData;

namespace Romork.Engine.Core;

/// <summary>Draws a frame from the engine's plain draw data, and serves the captures it asks for.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the frame's draw data and serves its captures; called once a frame, after the end-of-frame sequences.</summary>
    void Render(FrameDrawData frame);
}
