/*
 * Plays a headless level and judges its sound by measuring the recorded samples: the strength of
 * one pitch tells a beep, click or tune apart, and the overall level tells sound from silence.
 * Each test builds its own level, acts through touches or direct calls, then steps frames and
 * examines only the samples those frames added.
 */
using System.Numerics;
using Romork.Engine.Audio;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Game.Play;
using Romork.Game.Sound;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;
using Romork.Vehicle.Drive;

namespace Romork.Game.Tests.Sound;

/// <summary>
/// The base class resets the game's static fields before each test and keeps these tests from
/// running in parallel, since the level manager's state is shared.
/// </summary>
public class LevelSoundTests : ClassStateTest
{
    /// <summary>Level 1 with what it plays recorded frame by frame.</summary>
    private sealed class Level : IDisposable
    {
        public readonly HeadlessHost Host = GameHost.StartLevel(before: ButtonSounds.Install);
        private readonly AudioRecorder _heard = new();

        public Level()
        {
            // The recorder is attached before this first step, so the samples of each frame
            // stepped here are kept.
            Host.Engine.Audio.Output = _heard;
            Host.Step();
        }

        public int Frame => Host.Engine.Time.FrameCount;

        public MobileCarController Truck => Host.Component<MobileCarController>("Truck");

        public Vector2 Centre(string path) => Host.Component<TextureElement>(path).ScreenRect.Center;

        /// <summary>What is heard over the next frames.</summary>
        public float[] Listen(int frames)
        {
            // Marking the sample count before stepping leaves out everything heard earlier.
            var start = _heard.Samples.Count;
            Host.Step(frames);
            return _heard.From(start);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(Gearbox.Reverse, true, true)]
    [InlineData(Gearbox.Reverse, false, false)]
    [InlineData(Gearbox.First, true, false)]
    public void TheBeeperSoundsOnlyInReverseWhileTheTruckMoves(int gear, bool throttle, bool beeps)
    {
        using var level = new Level();
        level.Truck.Drivetrain.gearbox.Engage(gear);
        // The hold of 200 outlasts the 120 frames of driving and the 60 listened to, 180 in all.
        if (throttle) level.Host.Input.Hold(level.Frame, level.Centre("HUD/GUIGameControls/Throttle"), 200);
        level.Host.Step(120);

        // One second holds a whole beep and the pause after it.
        var beeper = Tone.Amplitude(level.Listen(60), ReverseBeeper.Pitch);
        level.Host.AssertNoExceptions();
        if (beeps) Assert.True(beeper > 0.05, $"beeper {beeper}");
        else Assert.True(beeper < 0.01, $"beeper {beeper}");
    }

    [Fact]
    public void NothingOfTheWorldIsHeardWhilePausedYetTheMenuStillClicks()
    {
        using var level = new Level();
        Assert.True(Tone.Rms(level.Listen(30)) > 0.01, "the engine idles");

        level.Host.Input.TapElement(level.Frame, "HUD/PauseButton");
        var pressing = level.Listen(1);
        Assert.Equal(0f, level.Host.Engine.Time.TimeScale);
        // The press's frame is already paused: what sounds in it is the click.
        Assert.True(Tone.Amplitude(pressing, 2300) > 0.01, "no click");
        // The first 2000 samples are skipped to let the click die away; after them each sample
        // must be exactly zero.
        Assert.All(level.Listen(40)[2000..], s => Assert.Equal(0f, s));

        // The menu's GUI button clicks too, and the world comes back with it.
        var resume = level.Host.Engine.Gui.LastPass.Single(c => c.Kind == GuiDrawKind.Button && c.Text == "Resume Game").Rect;
        // GUI rectangles count y down from the top while touches count it up from the bottom, so
        // on this 480-pixel screen a button centred at 100 is tapped at 380.
        level.Host.Input.Tap(level.Frame, new Vector2(resume.Center.X, level.Host.Engine.Screen.Height - resume.Center.Y));
        var resuming = level.Listen(3);
        Assert.Equal(1f, level.Host.Engine.Time.TimeScale);
        Assert.True(Tone.Amplitude(resuming, 2300) > 0.01, "no click");
        Assert.True(Tone.Rms(level.Listen(30)) > 0.01, "the engine goes on after the pause");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWinPlaysTheRisingFanfareAndAFailureTheLowFallingTone(bool win)
    {
        using var level = new Level();
        var manager = level.Host.Component<LevelManager>("LevelManager");
        if (win) manager.Win();
        else manager.GameOver(LevelManager.TimeOutReason);
        var heard = level.Listen(60);

        // The fanfare's notes start at G4 (392 Hz); the low tone stays around G3 (196 Hz).
        var high = Tone.Amplitude(heard, 523.25);
        var low = Tone.Amplitude(heard, 196);
        // Comparing the two pitches with each other makes the result independent of volume: with
        // the weaker at 0.01, the expected one must exceed 0.05.
        Assert.True(win ? high > 5 * low : low > 5 * high, $"523 Hz {high}, 196 Hz {low}");
    }
}
