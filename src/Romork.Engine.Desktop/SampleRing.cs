namespace Romork.Engine.Desktop;

/// <summary>
/// Samples handed from the main thread, which writes, to the audio thread, which reads; lock-free
/// for exactly one writer and one reader. A reader that finds too few gets silence for the rest.
/// </summary>
internal sealed class SampleRing(int capacityPowerOfTwo)
{
    private readonly float[] _buffer = new float[capacityPowerOfTwo];
    private readonly int _mask = capacityPowerOfTwo - 1;
    private long _written;
    private long _read;

    public int Capacity => _buffer.Length;

    /// <summary>Samples written and not read yet.</summary>
    public int Count => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    /// <summary>Writes as many of the samples as there is room for; returns how many.</summary>
    public int Write(ReadOnlySpan<float> samples)
    {
        var write = _written;
        var n = Math.Min(samples.Length, _buffer.Length - (int)(write - Volatile.Read(ref _read)));
        for (var i = 0; i < n; i++) _buffer[(int)((write + i) & _mask)] = samples[i];
        Volatile.Write(ref _written, write + n);
        return n;
    }

    /// <summary>Fills the span: samples while there are any, then zeros. Returns how many were samples.</summary>
    public int Read(Span<float> output)
    {
        var read = _read;
        var n = Math.Min(output.Length, (int)(Volatile.Read(ref _written) - read));
        for (var i = 0; i < n; i++) output[i] = _buffer[(int)((read + i) & _mask)];
        output[n..].Clear();
        Volatile.Write(ref _read, read + n);
        return n;
    }
}
