using Romork.Engine.Audio;

namespace Romork.Game.Sound;

/// <summary>Building blocks of the game's short sounds: decaying partials, filtered noise bursts and enveloped notes, added into a buffer.</summary>
internal static class ClipSynth
{
    private const float Rate = AudioMixer.SampleRate;

    /// <summary>Which output of the noise filter a burst takes.</summary>
    public enum Band { Low, Band, High }

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A sine starting at start seconds and dying away with the time constant decay, gliding from freq to glideTo over it.</summary>
    public static void Partial(float[] b, float freq, float amp, float decay, float start = 0f, float? glideTo = null)
    {
        var end = glideTo ?? freq;
        var phase = 0.0;
        for (var i = (int)(start * Rate); i < b.Length; i++)
        {
            var t = i / Rate - start;
            var envelope = MathF.Exp(-t / decay);
            if (envelope < 1e-4f) break;
            var f = end + (freq - end) * envelope;
            phase += f / Rate;
            b[i] += amp * envelope * MathF.Sin((float)(2.0 * Math.PI * phase));
        }
    }

    /// <summary>Filtered white noise rising over attack seconds from start and dying away with the time constant decay.</summary>
    public static void Noise(float[] b, float amp, float decay, float cutoff, float q, Band band, float start = 0f, float attack = 0.001f, uint seed = 1)
    {
        var noise = new WhiteNoise(seed);
        var filter = new StateVariableFilter(cutoff, q);
        for (var i = (int)(start * Rate); i < b.Length; i++)
        {
            var t = i / Rate - start;
            var envelope = Math.Min(1f, t / attack) * MathF.Exp(-t / decay);
            if (t > attack && envelope < 1e-4f) break;
            filter.Process(noise.Next());
            var s = band switch { Band.Low => filter.Low, Band.High => filter.High, _ => filter.Band };
            b[i] += amp * envelope * s;
        }
    }

    /// <summary>A held note with the given harmonic strengths, a quick attack, a gentle vibrato and a short release.</summary>
    public static void Note(float[] b, float freq, float start, float length, float amp, float[] harmonics, float droop = 0f)
    {
        const float attack = 0.012f, release = 0.08f;
        var phase = 0.0;
        var last = Math.Min(b.Length, (int)((start + length + release) * Rate));
        for (var i = (int)(start * Rate); i < last; i++)
        {
            var t = i / Rate - start;
            var envelope = Math.Min(1f, t / attack) * (t > length ? MathF.Max(0f, 1f - (t - length) / release) : 1f);
            var f = freq * (1f + 0.004f * MathF.Sin(2f * MathF.PI * 5.5f * t)) * (1f - droop * t / length);
            phase += f / Rate;
            var x = (float)(2.0 * Math.PI * (phase - Math.Floor(phase)));
            var s = 0f;
            for (var h = 0; h < harmonics.Length; h++) s += harmonics[h] * MathF.Sin((h + 1) * x);
            b[i] += amp * envelope * s;
        }
    }

    /// <summary>The buffer as a clip, scaled so that its loudest sample is peak.</summary>
    public static SoundClip Finish(string name, float[] b, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in b) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
            for (var i = 0; i < b.Length; i++) b[i] *= peak / max;
        return new SoundClip(name, b);
    }
}
