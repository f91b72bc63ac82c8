using Romork.Engine.Gui;

namespace Romork.Engine.Core;

/// <summary>
/// Something the host draws over everything, after the GUI: an ad, say. While it holds the screen
/// the game is paused the way a phone pauses an app behind a full-screen activity: no hooks,
/// physics, timers or scaled time run, and the frame's input goes to the overlay alone.
/// </summary>
public interface IScreenOverlay
{
    /// <summary>True while the overlay covers the game; read at the start of every frame.</summary>
    bool HoldsScreen { get; }

    /// <summary>Called at the start of every frame, after the input is read, whether or not it holds the screen.</summary>
    void BeginFrame(GameEngine engine);

    /// <summary>What to draw on top this frame, in GUI pixels (origin top left, y down), in drawing order.</summary>
    IReadOnlyList<GuiDrawCommand> Draw(GameEngine engine);
}
