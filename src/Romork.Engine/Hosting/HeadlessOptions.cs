using Romork.Engine.Core;

namespace Romork.Engine.Hosting;

public sealed record HeadlessOptions
{
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>The user's data folder; null uses a fresh temporary folder removed on dispose.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seconds of every frame; fixed so that runs repeat.</summary>
    public float FrameDuration { get; init; } = 1f / 60f;

    public int Seed { get; init; } = 1;
    public bool LogToStderr { get; init; }
    public Application.AppSettings App { get; init; } = new();
}
