using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Engine.Hosting;

/// <summary>
/// Runs the engine without a window: fixed frame duration, chosen screen and platform, scripted input
/// only, links recorded and never started, and a temporary data folder unless one is named.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    /// <summary>A headless engine with the scenes registered; no scene is loaded until <see cref="EngineHost.Load"/>.</summary>
    public HeadlessHost(HeadlessOptions options, Action<GameEngine>? registerScenes = null)
        : base(options, launcher: null, temporaryFolderUse: "headless")
    {
        Engine.Renderer = new HeadlessRenderer(Engine.Graphics);
        Start(registerScenes);
    }
}
