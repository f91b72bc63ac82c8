using BenchmarkDotNet.Attributes;
using Romork.Engine.Hosting;
using Romork.Game.Scenes;

namespace Romork.Bench;

/// <summary>
/// One frame of the level selection: 26 level buttons each reading 51 preference keys and looking
/// up two pictures, the level state table's 51 reads, the layout and page switch. Target: under 0.2 ms.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyStateConfig))]
public class LevelSelectionFrameBench : IDisposable
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool SecondPage;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1280, ScreenHeight = 720 }, GameScenes.Register);
        var prefs = _host.Engine.Prefs;
        for (var n = 2; n <= 12; n++) prefs.SetText("level" + n, "unlocked");
        for (var n = 1; n <= 11; n++) prefs.SetText("level" + n + "star", (n % 3 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        _host.Load(SceneNames.LevelSelection);
        if (SecondPage) _host.Input.TapElement(1, "NextPage");
        _host.Step(5);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }
}
