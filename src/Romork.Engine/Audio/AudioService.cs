using Romork.Engine.Core;

namespace Romork.Engine.Audio;

/// <summary>
/// The engine's sound: the mixer, the player's settings and mute, and the host's output. After each
/// frame the world bus follows the time scale (paused at 0, and while an overlay holds the screen)
/// and the output takes what it needs of the mix; without an output nothing is ever rendered.
/// </summary>
public sealed class AudioService
{
    private readonly GameEngine _engine;
    private bool _muted;

    internal AudioService(GameEngine engine, AudioSettings settings)
    {
        _engine = engine;
        Settings = settings with { Volume = Math.Clamp(settings.Volume, 0f, 1f) };
    }

    /// <summary>The player's volume and sound switch for this run, the volume already within 0..1.</summary>
    public AudioSettings Settings { get; }

    /// <summary>Where clips and voices are mixed.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>The host's device or recording; null (the headless host) keeps the game silent.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>The player's mute key: silences the mix without touching the settings; each change is logged.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            _engine.Log.Info(value ? "Sound muted." : "Sound unmuted.");
        }
    }

    /// <summary>The gain the mix leaves with: the volume, or 0 when the sound is off or muted.</summary>
    public float MasterGain => Settings.Enabled && !_muted ? Settings.Volume : 0f;

    /// <summary>Starts a clip; the world bus (the default) pauses with the game, the interface bus keeps sounding.</summary>
    public void Play(SoundClip clip, float gain = 1f, AudioBus bus = AudioBus.World) => Mixer.Play(clip, gain, bus);

    /// <inheritdoc cref="AudioMixer.Add"/>
    public void Add(Voice voice) => Mixer.Add(voice);

    /// <inheritdoc cref="AudioMixer.Remove"/>
    public void Remove(Voice voice) => Mixer.Remove(voice);

    internal void EndFrame(float unscaledDeltaTime)
    {
        Mixer.WorldPaused = _engine.Held || _engine.Time.TimeScale <= 0f;
        Mixer.Gain = MasterGain;
        try
        {
            Output?.Pump(Mixer, unscaledDeltaTime);
        }
        catch (Exception ex)
        {
            // A faulty sound must not take the game down: it and everything else playing go quiet.
            _engine.Log.Exception(ex, "mixing the sound");
            Mixer.StopAll();
        }
    }
}
