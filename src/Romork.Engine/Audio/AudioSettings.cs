namespace Romork.Engine.Audio;

/// <summary>What the player sets of the sound, once for every run.</summary>
public sealed record AudioSettings
{
    public const float DefaultVolume = 0.8f;

    /// <summary>Master volume, 0 (silent) to 1.</summary>
    public float Volume { get; init; } = DefaultVolume;

    /// <summary>Off: the window opens no audio device at all.</summary>
    public bool Enabled { get; init; } = true;

    public static bool IsVolume(double value) => value is >= 0 and <= 1;
}
