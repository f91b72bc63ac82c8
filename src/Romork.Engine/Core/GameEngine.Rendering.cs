using Romork.Engine.Rendering;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    private Graphics? _graphics;

    /// <summary>Shader keywords and values, lighting settings, copies and screen capture.</summary>
    public Graphics Graphics => _graphics ??= new Graphics(Screen);
}
