using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Desktop.Platform;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Platform;
using Romork.Engine.Rendering;

namespace Romork.Engine.Desktop;

/// <summary>
/// Runs the engine in a raylib window: one engine frame per window frame, capped at the engine's
/// target frame rate (60 when unset). F11 toggles borderless fullscreen; the mute keys (M) mute and unmute the
/// sound. Only one window can be open in a process at a time.
/// </summary>
public sealed class DesktopHost : EngineHost
{
    public const int DefaultFrameRate = 60;

    private readonly Key[] _muteKeys;
    private readonly RaylibRenderer _renderer;
    private readonly FontLibrary _fonts;
    private readonly KeyPressQueue _keyPresses = new();
    private readonly RaylibAudioOutput? _audio;
    private int _frameRate;

    public DesktopHost(DesktopOptions options, Action<GameEngine>? registerScenes = null)
        : base(OpenWindow(options), new SystemLinkLauncher())
    {
        _muteKeys = options.MuteKeys;
        _fonts = new FontLibrary(FontLocator.Choose(options.FontFile, Engine.Log), Engine.Log);
        _renderer = new RaylibRenderer(Engine.Graphics, Engine.Log, _fonts, options.ShaderFolder ?? ShaderCache.DefaultFolder);
        Engine.Graphics.Device = _renderer.Device;
        Engine.Renderer = _renderer;
        _audio = options.Audio.Enabled ? RaylibAudioOutput.Open(Engine.Log) : null;
        Engine.Audio.Output = _audio;
        Engine.Input.Sources.Add(new DesktopInput(Engine, _keyPresses));
        Engine.Input.Sources.Add(new VirtualFingers(Engine, new RaylibControls(_keyPresses)));
        Start(registerScenes);
    }

    internal RaylibGraphicsDevice Device => _renderer.Device;

    /// <summary>Whether a TrueType face was found; without one texts use raylib's built-in font.</summary>
    public bool HasTrueTypeFont => _fonts.HasTrueTypeFont;

    internal FontLibrary Fonts => _fonts;

    /// <summary>The window's close button, or the game asked to quit.</summary>
    public override bool CloseRequested => Raylib.WindowShouldClose() || base.CloseRequested;

    protected override string FrameName => "window frame";

    /// <summary>Runs one frame and captures it after everything is drawn, before it is shown.</summary>
    public ScreenImage StepAndCapture()
    {
        var capture = Engine.Graphics.RequestCapture();
        Step();
        return capture.Image ?? throw new InvalidOperationException("The frame was not drawn, so there is no picture of it.");
    }

    /// <summary>Opens the window the engine's screen is; the engine starts at the size the window drew at.</summary>
    private static DesktopOptions OpenWindow(DesktopOptions options)
    {
        if (DisplayCheck.Problem() is { } problem) throw new InvalidOperationException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.ScreenWidth, options.ScreenHeight, options.Identity.Title);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window did not open: is there an X display with OpenGL 3.3 (DISPLAY set)?");
        // Esc belongs to the game (pause); F12 is left to raylib, which saves its own screenshot there.
        Raylib.SetExitKey(KeyboardKey.Null);
        return options with { ScreenWidth = Math.Max(1, Raylib.GetRenderWidth()), ScreenHeight = Math.Max(1, Raylib.GetRenderHeight()) };
    }

    protected override void BeginFrame()
    {
        _keyPresses.Refresh();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (_muteKeys.Any(k => Raylib.IsKeyPressed(KeyMap.ToRaylib(k))) && Engine.Gui.KeyboardControl == 0) Engine.Audio.Muted = !Engine.Audio.Muted;
        var (w, h) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (w > 0 && h > 0 && (w != Engine.Screen.Width || h != Engine.Screen.Height)) Engine.Screen.Resize(w, h);
        var rate = FrameRate;
        if (rate != _frameRate)
        {
            Raylib.SetTargetFPS(rate);
            _frameRate = rate;
        }
    }

    protected override float MeasuredFrameSeconds() => Engine.Time.FrameCount == 0 ? 1f / FrameRate : Raylib.GetFrameTime();

    private int FrameRate => Engine.Time.TargetFrameRate > 0 ? Engine.Time.TargetFrameRate : DefaultFrameRate;

    protected override void DisposeHost()
    {
        _audio?.Dispose();
        _renderer.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}
