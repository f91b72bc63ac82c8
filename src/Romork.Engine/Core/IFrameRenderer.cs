using Romork.Engine.Rendering.DrawData;

namespace Romork.Engine.Core;

/// <summary>Draws a frame from the engine's plain draw data, and serves the captures it asks for.</summary>
public interface IFrameRenderer
{
    void Render(FrameDrawData frame);
}
