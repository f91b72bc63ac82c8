using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>
/// The headless host's renderer: draws nothing, but runs the active camera's effects on placeholder
/// pictures of the screen's size so that their code runs as it does in the window.
/// </summary>
public sealed class HeadlessRenderer : IFrameRenderer
{
    private readonly List<IPostProcess> _effects = new();

    /// <inheritdoc/>
    public void Render(GameEngine engine)
    {
        // Behind an overlay that holds the screen the window draws none of the game, so no effect runs either.
        if (engine.Held) return;
        var camera = Camera.Active(engine.Scenes.Current);
        if (camera is null) return;
        PostProcessChain.Effects(camera, _effects);
        if (_effects.Count == 0) return;
        var graphics = engine.Graphics;
        var source = graphics.GetTemporary(engine.Screen.Width, engine.Screen.Height, 24);
        var destination = graphics.GetTemporary(engine.Screen.Width, engine.Screen.Height);
        PostProcessChain.Run(camera, _effects, source, destination);
        _effects.Clear();
        graphics.ReleaseTemporary(source);
        graphics.ReleaseTemporary(destination);
    }
}
