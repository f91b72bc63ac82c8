using Romork.Engine.Audio;

namespace Romork.Game.Tests.Support;

/// <summary>What a rendered buffer contains: the strength of single frequencies (Goertzel), its loudest one, its level.</summary>
internal static class Tone
{
    /// <summary>Amplitude of the component at the frequency, Hz, over the whole buffer (a Hann window keeps neighbours out).</summary>
    public static double Amplitude(IReadOnlyList<float> samples, double frequency)
    {
        var n = samples.Count;
        var w = 2.0 * Math.PI * frequency / AudioMixer.SampleRate;
        var coefficient = 2.0 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        for (var i = 0; i < n; i++)
        {
            var hann = 0.5 - 0.5 * Math.Cos(2.0 * Math.PI * i / (n - 1));
            var s0 = samples[i] * hann + coefficient * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        var power = s1 * s1 + s2 * s2 - coefficient * s1 * s2;
        return 4.0 * Math.Sqrt(Math.Max(0, power)) / n;
    }

    /// <summary>The strongest frequency between low and high, searched in steps of step Hz.</summary>
    public static double Peak(IReadOnlyList<float> samples, double low, double high, double step)
    {
        var best = low;
        var bestAmplitude = -1.0;
        for (var f = low; f <= high; f += step)
        {
            var a = Amplitude(samples, f);
            if (a > bestAmplitude) (best, bestAmplitude) = (f, a);
        }
        return best;
    }

    public static double Rms(IReadOnlyList<float> samples) =>
        samples.Count == 0 ? 0 : Math.Sqrt(samples.Sum(s => (double)s * s) / samples.Count);

    /// <summary>A voice alone in a mixer, rendered for the given seconds.</summary>
    public static float[] Render(Voice voice, float seconds)
    {
        var mixer = new AudioMixer();
        mixer.Add(voice);
        var buffer = new float[(int)(seconds * AudioMixer.SampleRate)];
        mixer.Render(buffer);
        return buffer;
    }
}
