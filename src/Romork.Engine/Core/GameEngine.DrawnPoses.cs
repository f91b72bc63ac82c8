using Romork.Engine.Physics;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    private DrawnPoses? _drawnPoses;

    /// <summary>Where moving bodies are drawn between physics steps; renderers and cameras read it.</summary>
    public DrawnPoses DrawnPoses => _drawnPoses ??= new DrawnPoses(this);
}
