/*
 * Checks the --audio-out option on the command line: one run writes a WAV file whose header,
 * length and loudness are read from the raw bytes, and the other names a path that cannot be
 * opened and must end with status 2.
 */
namespace Romork.Tests;

public class AudioOutCommandTests
{
    [Fact]
    public void AHeadlessRunRecordsOneFramesWorthOfSoundPerFrameAsAWavFile()
    {
        var wav = Path.Combine(Path.GetTempPath(), $"romork-sound-{Guid.NewGuid():N}.wav");
        try
        {
            var (exit, _, stderr) = CliRun.Run("headless", "--scene", "level_1", "--frames", "60", "--audio-out", wav);
            Assert.True(exit == 0, stderr);
            var bytes = File.ReadAllBytes(wav);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
            // Bytes 24 to 27 of the header hold the sample rate.
            Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
            // One second of mono 16-bit samples after the 44-byte header, and the engine can be heard idling.
            Assert.Equal(44 + 2 * 44100, bytes.Length);
            // The cast to int comes first because Math.Abs throws on the lowest short, -32768.
            var loudest = Enumerable.Range(0, 44100).Max(i => Math.Abs((int)BitConverter.ToInt16(bytes, 44 + 2 * i)));
            Assert.True(loudest > 1000, $"loudest sample {loudest}");
        }
        finally
        {
            File.Delete(wav);
        }
    }

    [Fact]
    public void AFileThatCannotBeWrittenStopsTheRunBeforeItStarts()
    {
        var (exit, stdout, stderr) = CliRun.Run("headless", "--frames", "5", "--audio-out", "/no/such/folder/sound.wav", "--report", "-");
        Assert.Equal(2, exit);
        Assert.Contains("/no/such/folder/sound.wav", stderr);
        // A report on standard output was asked for, so its absence shows that no run took place.
        Assert.Equal("", stdout);
    }
}
