using Romork.Engine.Application;

namespace Romork.Engine.Core;

/// <summary>
/// How a host sets up an engine and steps it: what every host takes. A host's own record derives from
/// this one and adds what only that host has, with that host's defaults.
/// </summary>
public record EngineOptions
{
    /// <summary>Drawable width in pixels at start; a window host follows its window from then on.</summary>
    public int ScreenWidth { get; init; } = 1280;
    /// <summary>Drawable height in pixels at start; a window host follows its window from then on.</summary>
    public int ScreenHeight { get; init; } = 720;
    /// <summary>What the game believes it runs on, which decides how it reads taps.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>Whose engine this is: the names of its files, folders and window.</summary>
    public AppIdentity Identity { get; init; } = AppIdentity.Unnamed;

    /// <summary>The user's data folder of the game (absolute); what null means is the host's to say (the engine alone keeps preferences in memory and writes no files).</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seeds the engine's random numbers so that runs repeat; null gives different numbers every run.</summary>
    public int? Seed { get; init; }

    /// <summary>Seconds of every frame a host runs, fixed so that runs repeat; null takes the real time between frames.</summary>
    public float? FrameDuration { get; init; }

    /// <summary>Seconds of one physics step.</summary>
    public float FixedDeltaTime { get; init; } = 0.02f;
    /// <summary>Whether log lines also go to stderr.</summary>
    public bool LogToStderr { get; init; } = true;
    /// <summary>Settings of the application services and of HTTP.</summary>
    public AppSettings App { get; init; } = new();
    /// <summary>The player's sound settings.</summary>
    public Audio.AudioSettings Audio { get; init; } = new();
}
