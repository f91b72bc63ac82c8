using BenchmarkDotNet.Attributes;
using Romork.Engine.Audio;
using Romork.Game.Sound;

namespace Romork.Bench.Audio;

/// <summary>
/// One second of the busiest mix a level makes: the engine note under load, the squeal and the beeper,
/// with eight knocks and a click sounding all the time, mixed in the frame-sized pieces the device
/// takes. The target: well under 1 % of a core, 10 ms per second of sound, and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmark
{
    /// <summary>About one 60 Hz frame of samples.</summary>
    private const int Piece = 735;

    private readonly float[] _piece = new float[Piece];
    private AudioMixer _mixer = null!;
    private SoundClip _knock = null!;
    private SoundClip _click = null!;

    [GlobalSetup]
    public void Setup()
    {
        _mixer = new AudioMixer();
        _mixer.Add(new EngineNote { Rpm = 1800f, Load = 0.8f });
        _mixer.Add(new TyreSqueal { Amount = 0.7f });
        _mixer.Add(new ReverseBeeper { On = true });
        var noise = new WhiteNoise(7);
        _knock = new SoundClip("knock", Enumerable.Range(0, AudioMixer.SampleRate / 4).Select(_ => noise.Next() * 0.3f).ToArray());
        _click = new SoundClip("click", new float[AudioMixer.SampleRate / 30]);
    }

    [Benchmark]
    public void OneSecondOfSound()
    {
        for (var done = 0; done < AudioMixer.SampleRate; done += Piece)
        {
            // Keeps eight knocks going: a new one takes the place of the one nearest its end.
            if (done % (Piece * 8) == 0)
                for (var k = 0; k < 8; k++) _mixer.Play(_knock, 0.5f, AudioBus.World);
            _mixer.Play(_click, 0.3f, AudioBus.Interface);
            _mixer.Render(_piece);
        }
    }
}
