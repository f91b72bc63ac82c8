namespace Romork.Engine.Audio;

/// <summary>Where the mix goes: a sound device or a recording. The host sets one; without one nothing is rendered.</summary>
public interface IAudioOutput
{
    /// <summary>Called on the main thread after every frame of the given real seconds: renders what the output needs next.</summary>
    void Pump(AudioMixer mixer, float frameSeconds);
}
