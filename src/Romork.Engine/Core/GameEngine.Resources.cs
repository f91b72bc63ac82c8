using Romork.Engine.Resources;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Pictures registered by name; they outlive scene loads.</summary>
    public ResourceLibrary Resources { get; } = new();
}
