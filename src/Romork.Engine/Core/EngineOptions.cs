namespace Romork.Engine.Core;

/// <summary>How a host sets up an engine.</summary>
public sealed record EngineOptions
{
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>The user's data folder of the game (absolute); null keeps preferences in memory and writes no files.</summary>
    public string? UserDataFolder { get; init; }

    public int? Seed { get; init; }
    public float FixedDeltaTime { get; init; } = 0.02f;
    public bool LogToStderr { get; init; } = true;
    public Application.AppSettings App { get; init; } = new();
    public Audio.AudioSettings Audio { get; init; } = new();
}
