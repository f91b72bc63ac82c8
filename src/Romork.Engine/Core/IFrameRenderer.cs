namespace Romork.Engine.Core;

/// <summary>Draws a frame from the engine's plain draw data; only window hosts have one.</summary>
public interface IFrameRenderer
{
    void Render(GameEngine engine);
}
