namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Drawn over everything by the window host; null when no plug-in put one there.</summary>
    public IScreenOverlay? Overlay { get; set; }

    /// <summary>Services of plug-ins (the ads) that components look up by type.</summary>
    public PluginRegistry Plugins { get; } = new();

    /// <summary>True during a frame in which the overlay holds the screen and the game waits.</summary>
    public bool Held { get; private set; }

    /// <summary>A frame behind an overlay that holds the screen: real time passes, the game does not.</summary>
    private void RunHeldFrame(float unscaledDeltaTime)
    {
        Time.BeginFrame(unscaledDeltaTime, held: true);
        Http.PublishFinished();
        BeginFrameInput();
        Overlay!.BeginFrame(this);
        BuildDrawData();
        DrawFrame();
        EndFrameInput();
        _audio?.EndFrame(unscaledDeltaTime);
    }
}
