using Raylib_cs;
using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Rendering;

namespace Romork.Engine.Desktop;

/// <summary>
/// Runs the engine in a raylib window: one engine frame per window frame, capped at the engine's
/// target frame rate (60 when unset). F11 toggles borderless fullscreen; the mute keys (M) mute and unmute the
/// sound. Only one window can be open in a process at a time.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const int DefaultFrameRate = 60;

    private readonly DesktopOptions _options;
    private readonly RaylibRenderer _renderer;
    private readonly FontLibrary _fonts;
    private readonly KeyPressQueue _keyPresses = new();
    private readonly RaylibAudioOutput? _audio;
    private int _frameRate;
    private bool _disposed;

    public DesktopHost(DesktopOptions options, Action<GameEngine>? registerScenes = null)
    {
        _options = options;
        if (DisplayCheck.Problem() is { } problem) throw new InvalidOperationException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, DesktopOptions.Title);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window did not open: is there an X display with OpenGL 3.3 (DISPLAY set)?");
        // Esc belongs to the game (pause); F12 is left to raylib, which saves its own screenshot there.
        Raylib.SetExitKey(KeyboardKey.Null);
        Engine = new GameEngine(new EngineOptions
        {
            ScreenWidth = Math.Max(1, Raylib.GetRenderWidth()),
            ScreenHeight = Math.Max(1, Raylib.GetRenderHeight()),
            Platform = options.Platform,
            UserDataFolder = options.DataFolder,
            Seed = options.Seed,
            LogToStderr = options.LogToStderr,
            App = options.App,
            Audio = options.Audio,
        });
        _fonts = new FontLibrary(FontLocator.Choose(options.FontFile, Engine.Log), Engine.Log);
        _renderer = new RaylibRenderer(Engine.Graphics, Engine.Log, _fonts, options.ShaderFolder ?? ShaderCache.DefaultFolder);
        Engine.Graphics.Device = _renderer.Device;
        Engine.Application.Launcher = new SystemLinkLauncher();
        Engine.Renderer = _renderer;
        _audio = options.Audio.Enabled ? RaylibAudioOutput.Open(Engine.Log) : null;
        Engine.Audio.Output = _audio;
        Engine.Input.Sources.Add(new DesktopInput(Engine, _keyPresses));
        Engine.Input.Sources.Add(new VirtualFingers(Engine, new RaylibControls(_keyPresses)));
        Input = new ScriptedInput(Engine);
        Engine.Input.Sources.Add(Input);
        Engine.ReportSections.Add(RenderingReport.Key, RenderingReport.Build);
        registerScenes?.Invoke(Engine);
    }

    public GameEngine Engine { get; }

    /// <summary>Input planned by frame, as on the headless host, on top of the player's own: for scripted window runs.</summary>
    public ScriptedInput Input { get; }

    internal RaylibGraphicsDevice Device => _renderer.Device;

    /// <summary>Whether a TrueType face was found; without one texts use raylib's built-in font.</summary>
    public bool HasTrueTypeFont => _fonts.HasTrueTypeFont;

    internal FontLibrary Fonts => _fonts;

    /// <summary>The window's close button, or the game asked to quit.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || Engine.Application.QuitRequested;

    public void Load(string scene) => Engine.Scenes.LoadNow(scene);

    /// <summary>Runs one frame and shows it.</summary>
    public void Step()
    {
        try
        {
            RunFrame();
        }
        catch (Exception ex) when (Engine.Log.Crash(ex, $"window frame {Engine.Time.FrameCount}"))
        {
            // Never reached: the filter only logs.
        }
    }

    /// <summary>Runs one frame and returns its picture, read after everything is drawn, before it is shown.</summary>
    public ScreenImage StepAndCapture()
    {
        var capture = Engine.Graphics.RequestCapture();
        Step();
        return capture.Image ?? throw new InvalidOperationException("The frame was not drawn, so there is no picture of it.");
    }

    /// <summary>Runs until the window closes, or for the given number of frames.</summary>
    public void Run(int? frames = null)
    {
        for (var i = 0; frames is null || i < frames; i++)
        {
            if (CloseRequested) return;
            Step();
        }
    }

    private void RunFrame()
    {
        _keyPresses.Refresh();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (_options.MuteKeys.Any(k => Raylib.IsKeyPressed(KeyMap.ToRaylib(k))) && Engine.Gui.KeyboardControl == 0) Engine.Audio.Muted = !Engine.Audio.Muted;
        var (w, h) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (w > 0 && h > 0 && (w != Engine.Screen.Width || h != Engine.Screen.Height)) Engine.Screen.Resize(w, h);
        var rate = Engine.Time.TargetFrameRate > 0 ? Engine.Time.TargetFrameRate : DefaultFrameRate;
        if (rate != _frameRate)
        {
            Raylib.SetTargetFPS(rate);
            _frameRate = rate;
        }
        var dt = _options.FixedFrameDuration ?? (Engine.Time.FrameCount == 0 ? 1f / rate : Raylib.GetFrameTime());
        // A long stall (a dragged window, a debugger) counts as a quarter of a second at most.
        Engine.RunFrame(Math.Clamp(dt, 1e-4f, 0.25f));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.Dispose();
        _audio?.Dispose();
        _renderer.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}
