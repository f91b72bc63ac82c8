using Romork.Engine.Audio;

namespace Romork.Game.Sound;

/// <summary>Rubber scrubbing sideways: a wavering whistle over a narrow band of noise, growing with the slip.</summary>
public sealed class TyreSqueal : Voice
{
    private static readonly float Follow = 1f - MathF.Exp(-1f / (0.05f * AudioMixer.SampleRate));

    /// <summary>How hard the tyres slide, 0 (silent) to 1.</summary>
    public float Amount { get; set; }

    private float _amount;
    private double _phase, _wobble;
    private WhiteNoise _noise = new(0x5C2EA1);
    private StateVariableFilter _band = new(1800f, 6f);

    public override void Mix(Span<float> buffer)
    {
        var target = float.IsFinite(Amount) ? Math.Clamp(Amount, 0f, 1f) : 0f;
        if (target <= 0f && _amount < 1e-4f)
        {
            _amount = 0f;
            return;
        }
        // The whistle wavers at 5.3 Hz; following it once a block is fine enough.
        _wobble = (_wobble + 5.3 * buffer.Length / AudioMixer.SampleRate) % 1.0;
        var step = (880.0 + 140.0 * Math.Sin(2.0 * Math.PI * _wobble) + 300.0 * _amount) / AudioMixer.SampleRate;
        for (var i = 0; i < buffer.Length; i++)
        {
            _amount += (target - _amount) * Follow;
            _phase += step;
            if (_phase >= 1.0) _phase -= 1.0;
            _band.Process(_noise.Next());
            var gain = _amount * _amount;
            buffer[i] += gain * (0.22f * MathF.Sin((float)(2.0 * Math.PI * _phase)) + 0.4f * _band.Band);
        }
    }
}
