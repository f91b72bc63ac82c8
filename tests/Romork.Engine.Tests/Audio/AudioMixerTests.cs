/*
 * Checks how sounds are summed, limited, scaled, paused and stopped by a scene load. Some tests
 * call a mixer directly and read the rendered buffer; others step a headless host whose audio
 * output is a recorder. The input is a steady voice, which makes expected samples simple sums, a
 * voice that throws, or a short clip. Gain ramps up from silence, so level checks look past the
 * first samples.
 */
using Romork.Engine.Audio;
using Romork.Engine.Hosting;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Audio;

public class AudioMixerTests
{
    private sealed class Constant : Voice
    {
        private readonly float _value;

        public Constant(float value, AudioBus bus = AudioBus.World)
        {
            _value = value;
            Bus = bus;
        }

        public override void Mix(Span<float> buffer)
        {
            // Adds to the buffer instead of overwriting it, since voices share it: two voices of
            // 0.15 come out as 0.3.
            for (var i = 0; i < buffer.Length; i++) buffer[i] += _value;
        }
    }

    private sealed class Faulty : Voice
    {
        public override void Mix(Span<float> buffer) => throw new InvalidOperationException("broken voice");
    }

    /// <summary>
    /// The buffer starts at zero each time, but the mixer keeps its place, so successive calls give
    /// successive stretches of sound.
    /// </summary>
    private static float[] Render(AudioMixer mixer, int samples)
    {
        var buffer = new float[samples];
        mixer.Render(buffer);
        return buffer;
    }

    /// <summary>
    /// The count covers the whole run, so a fraction dropped in each frame would add up and be
    /// caught. 29 frames of 1/30 s make about 0.967 s of samples.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 50f, 50)]
    [InlineData(1f / 30f, 29)]
    public void ARecordingGetsExactlyOneFramesWorthOfSoundPerFrame(float frameSeconds, int frames)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDuration = frameSeconds });
        var recorder = new AudioRecorder();
        host.Engine.Audio.Output = recorder;
        host.Step(frames);
        Assert.InRange(recorder.Samples.Count, (int)(frames * frameSeconds * AudioMixer.SampleRate) - 1, (int)(frames * frameSeconds * AudioMixer.SampleRate) + 1);
    }

    [Fact]
    public void ASceneLoadStopsTheWorldsSoundsButNotTheMenus()
    {
        using var host = TestEngine.Start(_ => { });
        host.Engine.Scenes.Register("next", _ => { });
        var recorder = new AudioRecorder();
        var audio = host.Engine.Audio;
        audio.Output = recorder;
        audio.Add(new Constant(0.1f));
        // One-second clips outlast the few frames stepped here, so one that falls silent was
        // stopped and had not run out.
        audio.Play(new SoundClip("long world", Enumerable.Repeat(0.2f, AudioMixer.SampleRate).ToArray()));
        audio.Play(new SoundClip("long menu", Enumerable.Repeat(0.3f, AudioMixer.SampleRate).ToArray()), 1f, AudioBus.Interface);
        host.Step(2);
        Assert.Equal((0.1f + 0.2f + 0.3f) * audio.MasterGain, recorder.Samples[^1], 4);

        host.Engine.Scenes.Load("next");
        host.Step(2);
        // Clips are not listed among the voices: this is empty although the menu clip still
        // sounds.
        Assert.Empty(audio.Mixer.Voices);
        Assert.Equal(0, audio.Mixer.ClipsPlaying(AudioBus.World));
        Assert.Equal(0.3f * audio.MasterGain, recorder.Samples[^1], 4);
    }

    [Fact]
    public void APausedWorldIsSilentAndGoesOnWhereItStopped()
    {
        var mixer = new AudioMixer();
        // Past the master gain's first ramp up from silence.
        Render(mixer, AudioMixer.BlockSize);
        // Each sample has its own value, so the output shows the clip's position: playback must
        // resume at sample 100, which is 0.05.
        var ramp = Enumerable.Range(0, 1000).Select(i => i / 2000f).ToArray();
        mixer.Play(new SoundClip("ramp", ramp), 1f, AudioBus.World);
        var before = Render(mixer, 100);
        mixer.WorldPaused = true;
        Assert.All(Render(mixer, 300), s => Assert.Equal(0f, s));
        mixer.WorldPaused = false;
        var after = Render(mixer, 100);
        Assert.Equal(ramp[..100], before);
        Assert.Equal(ramp[100..200], after);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(5f, 1f)]
    [InlineData(-40f, -1f)]
    public void TheLimiterLeavesQuietSoundAloneAndNeverPassesFullScale(float sum, float limit)
    {
        var mixer = new AudioMixer();
        // Half the sum goes on each bus, so the limit must hold for both together: 5 is 2.5 and
        // 2.5, heard as 1.
        mixer.Add(new Constant(sum / 2f));
        mixer.Add(new Constant(sum / 2f, AudioBus.Interface));
        var heard = Render(mixer, 2 * AudioMixer.BlockSize)[AudioMixer.BlockSize..];
        Assert.All(heard, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(limit, heard[^1], 2);
    }

    [Theory]
    [InlineData(0.5f, true, false, 0.5f)]
    [InlineData(1f, true, true, 0f)]
    [InlineData(1f, false, false, 0f)]
    public void TheVolumeScalesTheMixAndMutingOrSwitchingOffSilencesIt(float volume, bool enabled, bool muted, float gain)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Audio = new AudioSettings { Volume = volume, Enabled = enabled } });
        var recorder = new AudioRecorder();
        host.Engine.Audio.Output = recorder;
        host.Engine.Audio.Muted = muted;
        host.Engine.Audio.Add(new Constant(0.4f, AudioBus.Interface));
        host.Step(3);
        Assert.Equal(0.4f * gain, recorder.Samples[^1], 4);
    }

    [Fact]
    public void AVoiceThatFailsIsLoggedAndSilencedAndTheGameGoesOn()
    {
        using var host = TestEngine.Start(_ => { });
        var recorder = new AudioRecorder();
        host.Engine.Audio.Output = recorder;
        host.Engine.Audio.Add(new Faulty());
        host.Step(3);
        // The voice's exception must not escape from the step, or the third frame would not be
        // reached.
        Assert.Equal(3, host.Engine.Time.FrameCount);
        Assert.Contains(host.Engine.Log.Exceptions, e => e.Contains("broken voice"));
        Assert.Empty(host.Engine.Audio.Mixer.Voices);
        Assert.Equal(0f, recorder.Samples[^1]);
    }
}
