using Romork.Engine.Core;

namespace Romork.Engine.Desktop;

/// <summary>
/// How the window host starts: the screen size is the window's at start, frames take the real time
/// unless a frame duration is fixed, no seed is set, and without a data folder preferences stay in memory.
/// </summary>
public sealed record DesktopOptions : EngineOptions
{
    /// <summary>Start in borderless fullscreen; F11 switches either way.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>A TrueType font to use first; null takes the game's own face (then a system font), "" raylib's built-in font.</summary>
    public string? FontFile { get; init; }

    /// <summary>Where the GLSL files are; null is the shaders folder beside the program.</summary>
    public string? ShaderFolder { get; init; }

    /// <summary>Keys that toggle the sound, unless a text field is taking the typing.</summary>
    public Input.Key[] MuteKeys { get; init; } = [Input.Key.M];
}
