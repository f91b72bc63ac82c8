using System.Diagnostics;
using System.Text.Json.Nodes;
using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Engine.Hosting;

/// <summary>
/// What every host of the engine does alike: builds the engine from its options, keeps the user's
/// files, runs the loop on its clock, feeds scripted input beside its own and hands links to its
/// launcher. A host adds only what is its own: where frames are drawn and shown, where input comes
/// from, and what stands in for a data folder that the options do not name.
/// </summary>
public abstract class EngineHost : IDisposable
{
    /// <summary>Longest and shortest real frame the clock passes on: a stall (a dragged window, a debugger) counts as a quarter of a second.</summary>
    private const float MaxMeasuredFrame = 0.25f, MinMeasuredFrame = 1e-4f;

    private readonly string? _temporaryFolder;
    private readonly Stopwatch _clock = new();
    private bool _disposed;

    /// <param name="options">The engine's options, as the host has completed them.</param>
    /// <param name="launcher">Opens links in the system; null records them and starts nothing.</param>
    /// <param name="temporaryFolderUse">
    /// With no data folder in the options: null keeps preferences in memory; a word for what the run
    /// is ("headless") keeps its files in a fresh temporary folder named after it, removed on dispose.
    /// </param>
    protected EngineHost(EngineOptions options, ILinkLauncher? launcher, string? temporaryFolderUse = null)
    {
        if (options.DataFolder is null && temporaryFolderUse is not null)
        {
            _temporaryFolder = Path.Combine(Path.GetTempPath(), options.Identity.TemporaryFolderName(temporaryFolderUse));
            options = options with { DataFolder = _temporaryFolder };
        }
        Engine = new GameEngine(options);
        Engine.Application.Launcher = launcher;
        Input = new ScriptedInput(Engine);
    }

    /// <summary>The game this host runs.</summary>
    public GameEngine Engine { get; }

    /// <summary>Input planned by frame, from a test in-process or an input script, on top of the host's own.</summary>
    public ScriptedInput Input { get; }

    /// <summary>The game asked to quit; a window host also ends when its window closes.</summary>
    public virtual bool CloseRequested => Engine.Application.QuitRequested;

    /// <summary>What the crash log calls one of this host's frames.</summary>
    protected virtual string FrameName => "frame";

    /// <summary>
    /// Ends the set-up, once the host's own renderer and input sources are in: the scripted input
    /// comes after them, then the game's scenes.
    /// </summary>
    protected void Start(Action<GameEngine>? registerScenes)
    {
        Engine.Input.Sources.Add(Input);
        Engine.ReportSections.Add(RenderingReport.Key, RenderingReport.Build);
        registerScenes?.Invoke(Engine);
    }

    /// <summary>Replaces the scene at once, outside a frame: the first scene, or a test's jump to another.</summary>
    public void Load(string scene) => Engine.Scenes.LoadNow(scene);

    /// <summary>Runs one frame and shows it.</summary>
    public void Step() => Step(1);

    /// <summary>Runs frames, each on the clock's duration, and shows each one.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            try
            {
                BeginFrame();
                Engine.RunFrame(NextFrameDuration());
                EndFrame();
            }
            catch (Exception ex) when (Engine.Log.Crash(ex, $"{FrameName} {Engine.Time.FrameCount}"))
            {
                // Never reached: the filter only logs.
            }
        }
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

    /// <summary>Runs until the host is asked to close, or for the given number of frames.</summary>
    public void Run(int? frames = null)
    {
        for (var i = 0; frames is null || i < frames; i++)
        {
            if (CloseRequested) return;
            Step();
        }
    }

    /// <summary>The headless report of the state after the last frame.</summary>
    public JsonObject Report() => HeadlessReport.Build(Engine);

    /// <summary>Before the engine's frame: the host's own events of the frame.</summary>
    protected virtual void BeginFrame()
    {
    }

    /// <summary>After the engine's frame: shows what it drew.</summary>
    protected virtual void EndFrame()
    {
    }

    /// <summary>Real seconds since the last frame, for a clock without a fixed frame duration.</summary>
    protected virtual float MeasuredFrameSeconds()
    {
        var seconds = (float)_clock.Elapsed.TotalSeconds;
        _clock.Restart();
        return seconds;
    }

    /// <summary>Closes what only this host holds, after the engine is gone.</summary>
    protected virtual void DisposeHost()
    {
    }

    private float NextFrameDuration() =>
        Engine.Options.FrameDuration ?? Math.Clamp(MeasuredFrameSeconds(), MinMeasuredFrame, MaxMeasuredFrame);

    /// <summary>Disposes the engine, then what only this host holds, then the temporary data folder if the host made one.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        GC.SuppressFinalize(this);
        Engine.Dispose();
        DisposeHost();
        if (_temporaryFolder is null) return;
        try
        {
            Directory.Delete(_temporaryFolder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
