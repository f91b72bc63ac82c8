using System.Text.Json.Nodes;
using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Engine.Hosting;

/// <summary>Runs the engine without a window: fixed frame duration, chosen screen and platform, scripted input.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _tempFolder;

    public HeadlessHost(HeadlessOptions options, Action<GameEngine>? registerScenes = null)
    {
        Options = options;
        var folder = options.DataFolder;
        if (folder is null)
        {
            _tempFolder = Path.Combine(Path.GetTempPath(), "romork-headless-" + Guid.NewGuid().ToString("N"));
            folder = _tempFolder;
        }
        Engine = new GameEngine(new EngineOptions
        {
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Platform = options.Platform,
            UserDataFolder = folder,
            Seed = options.Seed,
            LogToStderr = options.LogToStderr,
            App = options.App,
            Audio = options.Audio,
        });
        Engine.Renderer = new HeadlessRenderer(Engine.Graphics);
        Engine.ReportSections.Add(RenderingReport.Key, RenderingReport.Build);
        Input = new ScriptedInput(Engine);
        Engine.Input.Sources.Add(Input);
        registerScenes?.Invoke(Engine);
    }

    public HeadlessOptions Options { get; }
    public GameEngine Engine { get; }

    /// <summary>Input planned by frame, from the test in-process or from an input script.</summary>
    public ScriptedInput Input { get; }

    public void Load(string scene) => Engine.Scenes.LoadNow(scene);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.RunFrame(Options.FrameDuration);
    }

    /// <summary>Steps until the condition holds after a frame; false if it never did within maxFrames.</summary>
    public bool StepUntil(Func<GameEngine, bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition(Engine)) return true;
        }
        return false;
    }

    public JsonObject Report() => HeadlessReport.Build(Engine);

    public void Dispose()
    {
        Engine.Dispose();
        if (_tempFolder is null) return;
        try
        {
            Directory.Delete(_tempFolder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
