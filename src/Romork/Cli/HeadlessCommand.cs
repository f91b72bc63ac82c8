using System.CommandLine;
using System.Text.Json;
using Romork.Ads;
using Romork.Engine.Audio;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Game.Cameras;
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
        var report = OptionValues.OutputFile("--report", "Where to write the report: a file, or - for standard output.", stdoutAllowed: true);
        var seed = CommonOptions.Seed();
        var settingsFile = CommonOptions.SettingsFile();
        var input = new Option<string?>("--input") { Description = "Input script: JSON lines, each with a 0-based frame and one event (see docs/headless.md)." };
        var audioOut = OptionValues.OutputFile("--audio-out", "Record the game's sound, one frame's worth per frame, to this WAV file.");

        var cmd = new Command("headless", "Run the game without a window for a number of frames.")
        {
            scene, frames, screen, dt, platform, dataDir, report, seed, input, settingsFile, audioOut,
        };
        cmd.SetAction(result =>
        {
            // Only a named settings file counts, so that the player's own settings never change a scripted run.
            var settings = CommonOptions.LoadSettings(result.GetValue(settingsFile), userFileByDefault: false);
            var size = result.GetValue(screen) ?? settings.Window;
            // Without a folder the run keeps a temporary one of its own.
            if (!CommonOptions.TryChooseDataFolder(result.GetValue(dataDir), settings.DataDir, platformDefault: false, out var folder))
                return RomorkCommandLine.BadOptionStatus;
            var options = new HeadlessOptions
            {
                ScreenWidth = size.W,
                ScreenHeight = size.H,
                Platform = result.GetValue(platform) ?? settings.Platform,
                App = settings.App,
                Audio = settings.Audio,
                DataFolder = folder,
                FrameDuration = result.GetValue(dt) ?? 1f / 60f,
                Seed = result.GetValue(seed) ?? 1,
                LogToStderr = true,
            };
            using var host = new HeadlessHost(options, GameScenes.Register);
            AdsService.Install(host.Engine, settings.Ads);
            RearViewSettings.Install(host.Engine, settings.Views);
            var recording = result.GetValue(audioOut);
            var recorder = recording is null ? null : new AudioRecorder();
            host.Engine.Audio.Output = recorder;
            var sceneName = result.GetValue(scene) ?? GameScenes.StartScene;
            if (!CommonOptions.CheckScene(host.Engine, sceneName)) return RomorkCommandLine.BadOptionStatus;
            host.Load(sceneName);
            var script = result.GetValue(input);
            if (script is not null && !LoadInputScript(script, host)) return RomorkCommandLine.BadOptionStatus;
            host.Step(result.GetValue(frames) ?? 1);
            var saved = recorder is null || SaveRecording(recorder, recording!);
            var target = result.GetValue(report);
            var status = target is null ? 0 : WriteReport(host.Report().ToJsonString(HeadlessReport.Indented), target);
            return saved ? status : 1;
        });
        return cmd;
    }

    /// <summary>The recording as a WAV file; false, with the reason on stderr, when the file cannot be written after the run.</summary>
    private static bool SaveRecording(AudioRecorder recorder, string path)
    {
        try
        {
            using (var file = File.Create(path)) WavFile.Write(file, recorder.Samples, AudioMixer.SampleRate);
            Console.Error.WriteLine($"Saved {recorder.Samples.Count / (float)AudioMixer.SampleRate:0.0} s of sound to {Path.GetFullPath(path)}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: the sound could not be written to '{path}' ({ex.Message}).");
            return false;
        }
    }

    /// <summary>A report that cannot reach its file (the disk filled during the run) goes to standard output instead.</summary>
    private static int WriteReport(string json, string target)
    {
        if (target != "-")
        {
            try
            {
                File.WriteAllText(target, json);
                return 0;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"warning: the report could not be written to '{target}' ({ex.Message}); it follows on standard output.");
            }
        }
        Console.Out.WriteLine(json);
        return target == "-" ? 0 : 1;
    }

    private static bool LoadInputScript(string path, HeadlessHost host)
    {
        try
        {
            InputScript.Load(File.ReadAllText(path), Path.GetFileName(path), host.Input);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot read the input script '{path}': {ex.Message}");
        }
        catch (InputScriptException ex)
        {
            Console.Error.WriteLine(ex.Message);
        }
        return false;
    }
}
