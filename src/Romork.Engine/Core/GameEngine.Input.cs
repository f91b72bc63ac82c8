using Romork.Engine.Input;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Touches, mouse, keys and text of the current frame.</summary>
    public InputState Input { get; } = new();

    partial void BeginFrameInput() => Input.BeginFrame(Time.FrameCount - 1);
}
