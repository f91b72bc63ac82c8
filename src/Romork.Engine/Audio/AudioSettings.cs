namespace Romork.Engine.Audio;

/// <summary>What the player sets of the sound, once for every run.</summary>
public sealed record AudioSettings
{
    /// <summary>The volume until the player sets one.</summary>
    public const float DefaultVolume = 0.8f;

    /// <summary>Master volume, 0 (silent) to 1.</summary>
    public float Volume { get; init; } = DefaultVolume;

    /// <summary>Off: the window opens no audio device at all.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>Whether a settings value is a volume (0 to 1), so a bad one is refused instead of clamped.</summary>
    public static bool IsVolume(double value) => value is >= 0 and <= 1;
}
