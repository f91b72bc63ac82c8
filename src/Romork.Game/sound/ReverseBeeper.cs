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
            _phase -= Math.Floor(_phase);
            var x = (float)(2.0 * Math.PI * _phase);
            buffer[i] += 0.26f * _gate * (MathF.Sin(x) + 0.3f * MathF.Sin(3f * x));
        }
    }
}
