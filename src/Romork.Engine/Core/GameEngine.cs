using Romork.Engine.Diagnostics;
using Romork.Engine.Mathematics;
using Romork.Engine.Storage;
using Romork.Engine.Timing;

namespace Romork.Engine.Core;

/// <summary>
/// One running game: clocks, scenes, components and the services they reach.
/// One frame runs in this order:
/// 1. input; 2. physics steps on scaled time, each followed by the physics-step hooks and contacts;
/// 3. pending starts; 4. every-frame hooks, then due timers and step sequences; 5. after-update hooks;
/// 6. the GUI pass, then the frame's draw data (<see cref="DrawData"/>: the scene, its effects' passes,
/// the elements, the GUI, an overlay last); 7. end-of-frame step sequences; the renderer draws the
/// draw data and serves captures, and sequences waiting for a capture go on; 8. a requested scene
/// load; then the sound output takes the frame's share of the mix.
/// Starts that become due during any hook run as soon as that hook returns. While an overlay holds
/// the screen, a frame reads input, lets the overlay act and draws, and nothing else.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    /// <summary>At most this many physics steps catch up in one frame, so a stall cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 12;

    private double _physicsAccumulator;

    /// <summary>A game with empty scenes and the services of the options; an unusable data folder leaves it running with preferences in memory, logged.</summary>
    public GameEngine(EngineOptions options)
    {
        Options = options;
        // A folder that cannot be used leaves the game running, with nothing written and preferences in memory.
        var problem = options.DataFolder is { } folder ? DataFolder.Problem(folder, options.Identity) : null;
        UserDataFolder = problem is null ? options.DataFolder : null;
        Log = new Log(UserDataFolder is null ? null : Path.Combine(UserDataFolder, options.Identity.LogFileName), options.LogToStderr);
        if (problem is not null)
            Log.Warning($"The data folder '{LogText.Quote(options.DataFolder!)}' cannot be used ({problem}); preferences are kept in memory for this run.");
        Time = new GameTime { FixedDeltaTime = options.FixedDeltaTime };
        Log.FrameSource = () => Time.FrameCount;
        Random = new GameRandom(options.Seed);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Platform = options.Platform;
        Prefs = new PreferenceStore(UserDataFolder, Log);
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Timers = new TimerRunner(this);
        Scenes = new SceneManager(this);
        InitApplicationServices();
        Hosting.ScreenReport.Register(this);
        InitModules();
    }

    /// <summary>The options the host built the engine with, defaults completed.</summary>
    public EngineOptions Options { get; }

    /// <summary>The user's data folder of the game, or null for an engine that writes no files.</summary>
    public string? UserDataFolder { get; }

    /// <summary>The frame, physics-step and scaled clocks.</summary>
    public GameTime Time { get; }
    /// <summary>The log of this run.</summary>
    public Log Log { get; }
    /// <summary>Random numbers, seeded from the options.</summary>
    public GameRandom Random { get; }
    /// <summary>The drawable size, kept current by the host.</summary>
    public Screen Screen { get; }
    /// <summary>What the game believes it runs on; a test may switch it between frames.</summary>
    public RuntimePlatform Platform { get; set; }
    /// <summary>The saved preferences of this run's data folder, or kept in memory without one.</summary>
    public PreferenceStore Prefs { get; }
    /// <summary>Calls the behaviours' hooks in the frame's order and keeps a faulty hook from taking the game down.</summary>
    public Lifecycle Lifecycle { get; }
    /// <summary>The running step sequences.</summary>
    public SequenceRunner Sequences { get; }
    /// <summary>The running repeating timers.</summary>
    public TimerRunner Timers { get; }
    /// <summary>The registered scenes and the one being shown.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Runs one frame of the given real duration in seconds. What escapes it is logged, with its stack, before it goes on.</summary>
    public void RunFrame(float unscaledDeltaTime)
    {
        try
        {
            RunFrameParts(unscaledDeltaTime);
        }
        catch (Exception ex) when (Log.Crash(ex, $"frame {Time.FrameCount}"))
        {
            // Never reached: the filter only logs.
        }
    }

    private void RunFrameParts(float unscaledDeltaTime)
    {
        Held = Overlay?.HoldsScreen == true;
        if (Held)
        {
            RunHeldFrame(unscaledDeltaTime);
            return;
        }
        Time.BeginFrame(unscaledDeltaTime);
        // Downloads that finished since the last frame become visible now, to every component alike.
        Http.PublishFinished();
        Lifecycle.InFrame = true;
        try
        {
            BeginFrameInput();
            Overlay?.BeginFrame(this);
            RunPhysics();
            Lifecycle.RunPendingStarts();
            Lifecycle.RunUpdates();
            Timers.RunDue();
            Sequences.ResumeDue();
            Lifecycle.RunLateUpdates();
            RunGuiPass();
            BuildDrawData();
            Sequences.ResumeEndOfFrame();
            DrawFrame();
            Lifecycle.RunPendingStarts();
        }
        finally
        {
            Lifecycle.InFrame = false;
        }
        EndFrameInput();
        Lifecycle.EndOfFrameCompact();
        Scenes.ApplyPendingLoad();
        _audio?.EndFrame(unscaledDeltaTime);
    }

    private void RunPhysics()
    {
        var step = Time.FixedDeltaTime;
        if (Time.TimeScale <= 0f || step <= 0f) return;
        _physicsAccumulator = Math.Min(_physicsAccumulator + Time.DeltaTime, step * MaxPhysicsStepsPerFrame);
        // A hair of tolerance so that 0.02 s frames give exactly one step despite float rounding.
        while (_physicsAccumulator >= step - 1e-6)
        {
            _physicsAccumulator -= step;
            Time.InPhysicsStep = true;
            try
            {
                DrawnPoses.BeforeStep();
                StepPhysicsWorld(step);
                Lifecycle.RunPhysicsSteps();
                DeliverPhysicsContacts();
                DrawnPoses.AfterStep();
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
        DrawnPoses.SetFraction(_physicsAccumulator / step);
    }

    internal void UnloadScene(Scene scene)
    {
        Lifecycle.DestroyAll(scene);
        Sequences.StopEverything();
        Timers.CancelEverything();
        _physicsAccumulator = 0;
        Graphics.ResetSceneSettings();
        _audio?.Mixer.StopWorld();
        ResetSceneModules();
    }

    /// <summary>Creates the modules of the partial parts (input, GUI, physics) when an engine is built.</summary>
    partial void InitModules();

    /// <summary>Hands this frame's input to the input state.</summary>
    partial void BeginFrameInput();

    /// <summary>Retires ended touches and per-frame edges after the frame.</summary>
    partial void EndFrameInput();

    partial void StepPhysicsWorld(float dt);

    partial void DeliverPhysicsContacts();

    /// <summary>Clears per-scene module state (physics world, GUI focus) when a scene goes.</summary>
    partial void ResetSceneModules();

    /// <summary>Tears down the scene (disable and destroy hooks), stops downloads and closes the log.</summary>
    public void Dispose()
    {
        UnloadScene(Scenes.Current);
        Http.Dispose();
        Log.Dispose();
    }
}
