namespace Romork.Engine.Audio;

/// <summary>A short sound rendered once into samples at <see cref="AudioMixer.SampleRate"/>, played any number of times.</summary>
public sealed class SoundClip(string name, float[] samples)
{
    public string Name { get; } = name;

    internal float[] Samples { get; } = samples;

    public int Length => Samples.Length;
}
