namespace Romork.Engine.Audio;

/// <summary>
/// A two-pole state-variable filter (the trapezoidal form, stable under fast changes of its cutoff)
/// giving low-, band- and high-pass outputs of one input at once.
/// </summary>
public struct StateVariableFilter
{
    private float _g, _k, _a1, _a2, _a3;
    private float _ic1, _ic2;

    /// <param name="cutoff">Hz, kept below the Nyquist frequency</param>
    /// <param name="q">resonance; 0.707 is flat, higher rings</param>
    public StateVariableFilter(float cutoff, float q) : this() => Tune(cutoff, q);

    /// <summary>Low-pass output of the last sample.</summary>
    public float Low { get; private set; }
    /// <summary>Band-pass output of the last sample.</summary>
    public float Band { get; private set; }
    /// <summary>High-pass output of the last sample.</summary>
    public float High { get; private set; }

    /// <summary>Moves the cutoff and resonance without resetting the filter's state, so a sweep does not click.</summary>
    public void Tune(float cutoff, float q)
    {
        var fc = Math.Clamp(cutoff, 10f, AudioMixer.SampleRate * 0.45f);
        _g = MathF.Tan(MathF.PI * fc / AudioMixer.SampleRate);
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    /// <summary>Filters one sample; read the outputs after.</summary>
    public void Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - _k * v1 - v2;
    }
}
