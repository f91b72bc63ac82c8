using Romork.Engine.Hosting;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Top-level keys that modules and the game add to the headless report.</summary>
    public ReportSections ReportSections { get; } = new();
}
