using Romork.Engine.Audio;

namespace Romork.Game.Sound;

/// <summary>The reversing alarm: a hard tone, half a second on and half off, starting with a beep when switched on.</summary>
public sealed class ReverseBeeper : Voice
{
    public const float Pitch = 1150f;

    /// <summary>Seconds of one beep and of the pause after it.</summary>
    public const float BeepSeconds = 0.5f;

    private const int Period = (int)(2 * BeepSeconds * AudioMixer.SampleRate);
    private const int Beep = (int)(BeepSeconds * AudioMixer.SampleRate);

    /// <summary>Edges of the beep take about a millisecond, so they do not click.</summary>
    private static readonly float Follow = 1f - MathF.Exp(-1f / (0.001f * AudioMixer.SampleRate));

    public bool On { get; set; }

    private int _position;
    private float _gate;
    private double _phase;

    public override void Mix(Span<float> buffer)
    {
        if (!On && _gate < 1e-4f)
        {
            (_gate, _position) = (0f, 0);
            return;
        }
        for (var i = 0; i < buffer.Length; i++)
        {
            var open = On && _position < Beep;
            _position = (_position + 1) % Period;
            _gate += ((open ? 1f : 0f) - _gate) * Follow;
            _phase += Pitch / AudioMixer.SampleRate;
            if (_phase >= 1.0) _phase -= 1.0;
            // sin 3x = 3 sin x − 4 sin³ x: the third harmonic without a second sine.
            var s = MathF.Sin((float)(2.0 * Math.PI * _phase));
            buffer[i] += 0.26f * _gate * (s + 0.3f * (3f * s - 4f * s * s * s));
        }
    }
}
