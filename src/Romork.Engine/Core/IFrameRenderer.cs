namespace Romork.Engine.Core;

/// <summary>Draws a frame from the engine's plain draw data; only window hosts have one.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the frame just run; called once a frame after the GUI pass, before end-of-frame sequences.</summary>
    void Render(GameEngine engine);
}
