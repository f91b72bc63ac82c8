namespace Romork.Engine.Audio;

/// <summary>A short sound rendered once into samples at <see cref="AudioMixer.SampleRate"/>, played any number of times.</summary>
public sealed class SoundClip(string name, float[] samples)
{
    /// <summary>Names the clip in the log and the report.</summary>
    public string Name { get; } = name;

    internal float[] Samples { get; } = samples;

    /// <summary>Samples in the clip, at <see cref="AudioMixer.SampleRate"/>.</summary>
    public int Length => Samples.Length;
}
