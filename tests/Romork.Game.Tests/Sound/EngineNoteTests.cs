/*
 * Checks the pitch of the synthesised engine note and its smoothness when revs and load change
 * abruptly. Samples are rendered straight into arrays, and Tone.Peak finds the strongest frequency
 * in them.
 */
using Romork.Game.Sound;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Sound;

public class EngineNoteTests
{
    [Theory]
    [InlineData(600f, 0f)]
    [InlineData(1200f, 0.5f)]
    [InlineData(2100f, 1f)]
    public void TheStrongestFrequencyIsTheFiringFrequencyOfTheRevs(float rpm, float load)
    {
        var note = new EngineNote { Rpm = rpm, Load = load };
        // Past the glide in from silence, one second gives 1 Hz resolution.
        var samples = Tone.Render(note, 1.3f)[(int)(0.3f * 44100)..];

        // Works out to rpm / 20: 600 gives 30 Hz, 1200 gives 60 Hz and 2100 gives 105 Hz.
        var expected = rpm / 60f * 6f / 2f;
        // A coarse search in 1 Hz steps finds the neighbourhood, and the next line refines it in
        // 0.1 Hz steps.
        var coarse = Tone.Peak(samples, 10, 1000, 1);
        Assert.InRange(Tone.Peak(samples, coarse - 1, coarse + 1, 0.1), expected - 0.5, expected + 0.5);
    }

    [Fact]
    public void AGearChangeBendsTheNoteInsteadOfBreakingIt()
    {
        var note = new EngineNote { Rpm = 1850f, Load = 1f };
        var mixer = new Engine.Audio.AudioMixer();
        mixer.Add(note);
        var before = new float[22050];
        mixer.Render(before);
        // An upshift: the revs fall by a third and the throttle closes, both at once.
        (note.Rpm, note.Load) = (1250f, 0f);
        var after = new float[22050];
        // The same mixer goes on, so the note has to carry over from the sound already playing.
        mixer.Render(after);

        static float Steepest(float[] s) => s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // The first 2000 samples, about 45 ms, cover the change. Their largest step between
        // neighbours may exceed that of the steady note by a fifth at most.
        Assert.True(Steepest(after[..2000]) <= Steepest(before[2000..]) * 1.2f, "the change jumps");
        var settled = after[4410..];
        Assert.InRange(Tone.Peak(settled, 10, 1000, 1), 1250f / 20f - 1.5, 1250f / 20f + 1.5);
    }
}
