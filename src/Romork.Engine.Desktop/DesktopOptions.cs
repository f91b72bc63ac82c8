using Romork.Engine.Core;

namespace Romork.Engine.Desktop;

/// <summary>How the window host starts.</summary>
public sealed record DesktopOptions
{
    public const string Title = "Romork";

    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;

    /// <summary>Start in borderless fullscreen; F11 switches either way.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>A phone game by default: the mouse is a finger.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>The user's data folder (absolute); null keeps preferences in memory.</summary>
    public string? DataFolder { get; init; }

    public int? Seed { get; init; }

    /// <summary>Seconds of every frame for repeatable scripted runs; null takes the real frame time.</summary>
    public float? FixedFrameDuration { get; init; }

    /// <summary>A TrueType font to use first; null takes the game's own face (then a system font), "" raylib's built-in font.</summary>
    public string? FontFile { get; init; }

    /// <summary>Where the GLSL files are; null is the shaders folder beside the program.</summary>
    public string? ShaderFolder { get; init; }

    public bool LogToStderr { get; init; } = true;

    /// <summary>Keys that toggle the sound, unless a text field is taking the typing.</summary>
    public Input.Key[] MuteKeys { get; init; } = [Input.Key.M];

    /// <summary>Settings of the application services (links, HTTP, quality).</summary>
    public Application.AppSettings App { get; init; } = new();

    /// <summary>Sound on or off and its volume; off opens no audio device.</summary>
    public Audio.AudioSettings Audio { get; init; } = new();
}
