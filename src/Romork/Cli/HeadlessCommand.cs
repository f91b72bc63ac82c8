/*
 * Builds the headless command: the options are declared first, and the action closes over them to
 * read their values when the command runs. A run goes from settings and data folder to engine
 * options, then a host with the game's services, the start scene and input script, the frames, and
 * last the outputs. Options that cannot be used end it before the first frame, with nothing
 * written; a failed output still lets the other be tried.
 */
using System.CommandLine;
using Romork.Engine.Audio;
using Romork.Engine.Hosting;
using Romork.Game.Scenes;

namespace Romork.Cli;

/// <summary>`romork headless`: runs scenes without a window and writes a JSON report of the final state.</summary>
internal static class HeadlessCommand
{
    public static Command Build()
    {
        var scene = CommonOptions.Scene();
        var frames = OptionValues.WholeNumber("--frames", "Frames to run (default 1).", 0, int.MaxValue);
        var screen = CommonOptions.Size("--screen", "Screen size in pixels, WxH (default 1280x720).");
        var dt = OptionValues.Number("--dt", "Seconds of every frame (default 1/60).", 0f, 1f);
        var platform = CommonOptions.Platform();
        var dataDir = CommonOptions.DataDir();
        var report = CommonOptions.Report();
        var seed = CommonOptions.Seed();
        var settingsFile = CommonOptions.SettingsFile();
        var input = CommonOptions.Input();
        var audioOut = OptionValues.OutputFile("--audio-out", "Record the game's sound, one frame's worth per frame, to this WAV file.");

        var cmd = new Command("headless", "Run the game without a window for a number of frames.")
        {
            scene, frames, screen, dt, platform, dataDir, report, seed, input, settingsFile, audioOut,
        };
        cmd.SetAction(result =>
        {
            // Only a named settings file counts, so that the player's own settings never change a scripted run.
            var settings = CommonOptions.LoadSettings(result.GetValue(settingsFile), userFileByDefault: false);
            // The command line wins over the settings' window size.
            var size = result.GetValue(screen) ?? settings.Window;
            // Without a folder the run keeps a temporary one of its own.
            if (!CommonOptions.TryChooseDataFolder(result.GetValue(dataDir), settings.DataDir, platformDefault: false, out var folder))
                return RomorkCommandLine.BadOptionStatus;
            // The log goes to stderr because a report target of "-" puts the JSON on standard
            // output, where log lines would spoil it.
            var defaults = new HeadlessOptions { FrameDuration = result.GetValue(dt) ?? HeadlessOptions.DefaultFrameDuration, LogToStderr = true };
            var options = CommonOptions.ForGame(defaults, settings, size, result.GetValue(platform), folder, result.GetValue(seed));
            using var host = new HeadlessHost(options, GameScenes.Register);
            CommonOptions.InstallGame(host.Engine, settings);
            var recording = result.GetValue(audioOut);
            var recorder = recording is null ? null : new AudioRecorder();
            // Set before the scene loads and the frames run, so the recorder is in place for the
            // first of them; null when no recording was asked for.
            host.Engine.Audio.Output = recorder;
            if (!CommonOptions.Begin(host, result.GetValue(scene) ?? GameScenes.StartScene, result.GetValue(input))) return RomorkCommandLine.BadOptionStatus;
            host.Step(result.GetValue(frames) ?? 1);
            // A recorder exists only when a path was given, which is why the path cannot be null
            // here.
            var saved = recorder is null || SaveRecording(recorder, recording!);
            var status = CommonOptions.WriteReport(host.Engine, result.GetValue(report));
            // Either failure gives 1: with the sound lost and the report written (status 0), the
            // result is still 1.
            return saved ? status : 1;
        });
        return cmd;
    }

    /// <summary>The recording as a WAV file; false, with the reason on stderr, when the file cannot be written after the run.</summary>
    private static bool SaveRecording(AudioRecorder recorder, string path)
    {
        try
        {
            // The inner block closes the file before success is announced, so an I/O error on the
            // final flush also lands in the catch below.
            using (var file = File.Create(path)) WavFile.Write(file, recorder.Samples, AudioMixer.SampleRate);
            // The cast keeps fractions: samples for half a second show as 0.5, where integer
            // division would give 0.
            Console.Error.WriteLine($"Saved {recorder.Samples.Count / (float)AudioMixer.SampleRate:0.0} s of sound to {Path.GetFullPath(path)}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: the sound could not be written to '{path}' ({ex.Message}).");
            return false;
        }
    }
}
