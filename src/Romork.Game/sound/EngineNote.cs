using Romork.Engine.Audio;

namespace Romork.Game.Sound;

/// <summary>
/// A six-cylinder diesel: a note at the firing frequency with its harmonics, brighter and louder under
/// load, a half-order throb and combustion noise pulsing with each firing. The owner sets rpm, load
/// and level each frame; they glide over a few hundredths of a second, so a gear change bends the
/// note instead of stepping it.
/// </summary>
public sealed class EngineNote : Voice
{
    public const int Cylinders = 6;

    /// <summary>Seconds over which the note follows a change of rpm, load or level.</summary>
    public const float Glide = 0.06f;

    private const int TableSize = 2048;

    /// <summary>Harmonic strengths of the firing note, light and under full load; the firing frequency itself leads both.</summary>
    private static readonly float[] Light = Table([1f, 0.42f, 0.3f, 0.2f, 0.14f, 0.1f, 0.07f, 0.05f, 0.035f, 0.025f]);
    private static readonly float[] Heavy = Table([1f, 0.62f, 0.5f, 0.4f, 0.32f, 0.25f, 0.2f, 0.15f, 0.12f, 0.09f, 0.07f, 0.05f]);

    private static readonly float[] Sine = Table([1f]);

    private static readonly float Follow = 1f - MathF.Exp(-1f / (Glide * AudioMixer.SampleRate));

    /// <summary>Engine speed, rpm.</summary>
    public float Rpm { get; set; }

    /// <summary>Throttle and load, 0 to 1.</summary>
    public float Load { get; set; }

    /// <summary>Loudness, 0 to 1; 0 for an engine that is not running.</summary>
    public float Level { get; set; } = 1f;

    private float _rpm = -1f, _load, _level;
    private double _phase, _halfPhase;
    private WhiteNoise _noise = new(0xD1E5E1);
    private StateVariableFilter _combustion = new(700f, 1.2f);

    /// <summary>Firing pulses per second of a four-stroke engine: rpm / 60 × cylinders / 2.</summary>
    public static float FiringFrequency(float rpm) => rpm / 60f * Cylinders / 2f;

    public override void Mix(Span<float> buffer)
    {
        if (_rpm < 0f) _rpm = Clean(Rpm, 0f, 10000f);
        var rpm = Clean(Rpm, 0f, 10000f);
        var load = Clean(Load, 0f, 1f);
        var level = Clean(Level, 0f, 1f);
        if (level <= 0f && _level < 1e-4f) return;
        for (var i = 0; i < buffer.Length; i++)
        {
            _rpm += (rpm - _rpm) * Follow;
            _load += (load - _load) * Follow;
            _level += (level - _level) * Follow;
            var f = FiringFrequency(_rpm) / AudioMixer.SampleRate;
            // Below 10000 rpm a step is far less than a cycle, so one wrap is enough.
            _phase += f;
            if (_phase >= 1.0) _phase -= 1.0;
            _halfPhase += f * 0.5;
            if (_halfPhase >= 1.0) _halfPhase -= 1.0;

            var at = _phase * TableSize;
            var whole = (int)at;
            var frac = (float)(at - whole);
            // A phase a hair below 1 can round up to the table's length.
            var k = whole & (TableSize - 1);
            var next = (k + 1) & (TableSize - 1);
            var light = Light[k] + (Light[next] - Light[k]) * frac;
            var heavy = Heavy[k] + (Heavy[next] - Heavy[k]) * frac;
            var tone = light + (heavy - light) * _load;
            var throb = 0.12f * Sine[(int)(_halfPhase * TableSize) & (TableSize - 1)];

            // Each firing starts a burst of noise that dies away before the next.
            var pulse = 1f - (float)_phase;
            _combustion.Process(_noise.Next());
            var noise = _combustion.Band * pulse * pulse * pulse * (0.15f + 0.35f * _load);

            var loudness = (0.35f + 0.45f * _load) * (0.8f + 0.2f * Math.Min(_rpm / 2200f, 1.5f));
            buffer[i] += 0.32f * _level * loudness * (tone + throb + noise);
        }
    }

    private static float Clean(float value, float min, float max) => float.IsFinite(value) ? Math.Clamp(value, min, max) : min;

    /// <summary>One firing cycle of the harmonics, scaled to a peak of 1; each harmonic starts at its own phase so the peaks do not pile up.</summary>
    private static float[] Table(float[] harmonics)
    {
        var table = new float[TableSize];
        var peak = 0f;
        for (var i = 0; i < TableSize; i++)
        {
            var x = 2.0 * Math.PI * i / TableSize;
            var s = 0.0;
            for (var h = 0; h < harmonics.Length; h++) s += harmonics[h] * Math.Sin((h + 1) * x + h * 0.9);
            table[i] = (float)s;
            peak = MathF.Max(peak, MathF.Abs(table[i]));
        }
        for (var i = 0; i < TableSize; i++) table[i] /= peak;
        return table;
    }
}
