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

    /// <summary>The volume and sound switch a recording of the mix is made with; without a recorder the run is silent.</summary>
    public Audio.AudioSettings Audio { get; init; } = new();
}
