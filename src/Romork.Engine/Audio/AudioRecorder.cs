namespace Romork.Engine.Audio;

/// <summary>
/// An output that keeps everything: exactly one frame's worth of samples per frame, so a scripted
/// run records the same sound every time. For tests and for writing the mix to a file.
/// </summary>
public sealed class AudioRecorder : IAudioOutput
{
    private readonly List<float> _samples = new();
    private readonly float[] _block = new float[AudioMixer.BlockSize];
    private double _owed;

    /// <summary>Every sample mixed so far, from the first frame.</summary>
    public IReadOnlyList<float> Samples => _samples;

    /// <inheritdoc/>
    public void Pump(AudioMixer mixer, float frameSeconds)
    {
        _owed += Math.Max(0f, frameSeconds) * AudioMixer.SampleRate;
        var count = (int)_owed;
        _owed -= count;
        while (count > 0)
        {
            var block = _block.AsSpan(0, Math.Min(count, _block.Length));
            mixer.Render(block);
            foreach (var s in block) _samples.Add(s);
            count -= block.Length;
        }
    }

    /// <summary>The samples from the given one on, as an array.</summary>
    public float[] From(int start) => _samples.Skip(Math.Clamp(start, 0, _samples.Count)).ToArray();
}
