namespace Romork.Engine.Audio;

/// <summary>
/// Sums the voices and clips of both buses into one mono signal, block by block: the world bus only
/// while it is not paused, then the master gain (ramped over a block, so muting does not click) and
/// a soft limiter above <see cref="LimiterKnee"/>. Rendering allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Samples per second of every clip, voice and output: one rate, so nothing is ever resampled.</summary>
    public const int SampleRate = 44100;

    /// <summary>Samples mixed at a time; voices see blocks of at most this length.</summary>
    public const int BlockSize = 256;

    /// <summary>Clips that sound at once; a further one takes the place of the one nearest its end.</summary>
    public const int ClipSlots = 24;

    /// <summary>Output level above which the limiter bends the signal towards ±1.</summary>
    public const float LimiterKnee = 0.7f;

    private readonly List<Voice> _voices = new(16);
    private readonly ClipSlot[] _clips = new ClipSlot[ClipSlots];
    private readonly float[] _world = new float[BlockSize];
    private readonly float[] _interface = new float[BlockSize];
    private float _appliedGain;

    /// <summary>While true the world bus is silent and its sounds keep their place, to go on where they stopped.</summary>
    public bool WorldPaused { get; set; }

    /// <summary>Master gain, 0 to 1.</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>The voices mixing now, in the order they were added.</summary>
    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>Clips sounding now on the bus, paused ones included.</summary>
    public int ClipsPlaying(AudioBus bus)
    {
        var n = 0;
        foreach (var c in _clips)
            if (c.Clip is not null && c.Bus == bus) n++;
        return n;
    }

    /// <summary>Starts mixing a voice every block until it is removed; adding it twice mixes it once.</summary>
    public void Add(Voice voice)
    {
        if (!_voices.Contains(voice)) _voices.Add(voice);
    }

    /// <summary>Stops mixing the voice; its owner keeps it for later.</summary>
    public void Remove(Voice voice) => _voices.Remove(voice);

    /// <summary>Starts a clip at the gain (0 to 1; anything else is clamped, a gain of 0 plays nothing).</summary>
    public void Play(SoundClip clip, float gain, AudioBus bus)
    {
        gain = float.IsFinite(gain) ? Math.Clamp(gain, 0f, 1f) : 0f;
        if (gain <= 0f || clip.Length == 0) return;
        var slot = 0;
        var leastLeft = int.MaxValue;
        for (var i = 0; i < _clips.Length; i++)
        {
            if (_clips[i].Clip is not { } playing)
            {
                slot = i;
                break;
            }
            var left = playing.Length - _clips[i].Position;
            if (left < leastLeft) (slot, leastLeft) = (i, left);
        }
        _clips[slot] = new ClipSlot { Clip = clip, Gain = gain, Bus = bus };
    }

    /// <summary>Drops every voice and clip of the world bus: its scene is gone.</summary>
    public void StopWorld()
    {
        _voices.RemoveAll(static v => v.Bus == AudioBus.World);
        for (var i = 0; i < _clips.Length; i++)
            if (_clips[i].Bus == AudioBus.World) _clips[i] = default;
    }

    /// <summary>Drops every voice and clip of both buses.</summary>
    public void StopAll()
    {
        _voices.Clear();
        Array.Clear(_clips);
    }

    /// <summary>Renders the next samples of the mix, each in −1..1.</summary>
    public void Render(Span<float> output)
    {
        var target = float.IsFinite(Gain) ? Math.Clamp(Gain, 0f, 1f) : 0f;
        while (output.Length > 0)
        {
            var n = Math.Min(BlockSize, output.Length);
            var world = _world.AsSpan(0, n);
            var menus = _interface.AsSpan(0, n);
            world.Clear();
            menus.Clear();
            foreach (var v in _voices)
            {
                if (v.Bus == AudioBus.Interface) v.Mix(menus);
                else if (!WorldPaused) v.Mix(world);
            }
            MixClips(world, menus);
            var block = output[..n];
            var step = (target - _appliedGain) / n;
            for (var i = 0; i < n; i++)
            {
                _appliedGain += step;
                block[i] = Limit((world[i] + menus[i]) * _appliedGain);
            }
            _appliedGain = target;
            output = output[n..];
        }
    }

    private void MixClips(Span<float> world, Span<float> menus)
    {
        for (var c = 0; c < _clips.Length; c++)
        {
            ref var slot = ref _clips[c];
            if (slot.Clip is not { } clip) continue;
            if (slot.Bus == AudioBus.World && WorldPaused) continue;
            var target = slot.Bus == AudioBus.Interface ? menus : world;
            var source = clip.Samples.AsSpan(slot.Position, Math.Min(target.Length, clip.Length - slot.Position));
            for (var i = 0; i < source.Length; i++) target[i] += source[i] * slot.Gain;
            slot.Position += source.Length;
            if (slot.Position >= clip.Length) slot = default;
        }
    }

    /// <summary>Unchanged up to the knee, then bent smoothly so that no sum ever passes ±1.</summary>
    private static float Limit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= LimiterKnee) return x;
        const float room = 1f - LimiterKnee;
        return MathF.CopySign(LimiterKnee + room * MathF.Tanh((a - LimiterKnee) / room), x);
    }

    private struct ClipSlot
    {
        public SoundClip? Clip;
        public int Position;
        public float Gain;
        public AudioBus Bus;
    }
}
