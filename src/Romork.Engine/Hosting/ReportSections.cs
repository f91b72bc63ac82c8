using System.Text.Json.Nodes;
using Romork.Engine.Core;

namespace Romork.Engine.Hosting;

/// <summary>Extra top-level keys of the headless report, contributed by engine modules and the game.</summary>
public sealed class ReportSections
{
    private readonly List<(string Key, Func<GameEngine, JsonNode?> Build)> _sections = new();

    /// <summary>Adds a top-level key built at every report; a key added again replaces the first.</summary>
    public void Add(string key, Func<GameEngine, JsonNode?> build)
    {
        _sections.RemoveAll(s => s.Key == key);
        _sections.Add((key, build));
    }

    internal IEnumerable<(string Key, Func<GameEngine, JsonNode?> Build)> All => _sections;
}
