namespace Romork.Engine.Audio;

/// <summary>
/// A sound that plays for as long as it is in the mixer and whose parameters its owner changes from
/// frame to frame (an engine's note, a beeper). Mixing runs on the main thread, block by block; a
/// voice must not allocate while it mixes.
/// </summary>
public abstract class Voice
{
    /// <summary>Which bus the voice mixes into: the world bus pauses with the game, the interface bus does not.</summary>
    public AudioBus Bus { get; init; } = AudioBus.World;

    /// <summary>Adds the voice's next samples, at <see cref="AudioMixer.SampleRate"/>, to the buffer.</summary>
    public abstract void Mix(Span<float> buffer);
}
