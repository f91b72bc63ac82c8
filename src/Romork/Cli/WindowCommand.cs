/*
 * Adds the game window's options to the root command and sets the action that runs when no
 * subcommand is chosen. The action merges typed options over the settings file, picks the data
 * folder, and hands a DesktopOptions and a ScriptedRun to Run. Run creates the host, installs the
 * game, begins the scene, then runs the frames, through Capture when a screenshot is wanted, and
 * writes the report last. Exit status 2 is a value that cannot be used, 3 a host that could not be
 * created and 1 a screenshot that could not be saved.
 */
using System.CommandLine;
using Romork.Engine.Desktop;
using Romork.Game.Controls;
using Romork.Game.Scenes;
using Romork.Settings;

namespace Romork.Cli;

/// <summary>`romork` itself: the game in a window; with --frames and --screenshot, a scripted capture.</summary>
internal static class WindowCommand
{
    public static void Configure(RootCommand root)
    {
        var scene = CommonOptions.Scene();
        var frames = OptionValues.WholeNumber("--frames", "Close the window after this many frames.", 1, int.MaxValue);
        var screenshot = OptionValues.OutputFile("--screenshot", "Save the last frame as a PNG file (needs --frames).", createsFolders: true);
        var window = CommonOptions.Size("--window", "Window size in pixels, WxH (default 1280x720).");
        var platform = CommonOptions.Platform();
        var dataDir = CommonOptions.DataDir();
        var seed = CommonOptions.Seed();
        var fullscreen = OptionValues.TrueOrFalse("--fullscreen", "Start in borderless fullscreen (true or false); F11 switches.");
        var settingsFile = CommonOptions.SettingsFile();
        var input = CommonOptions.Input();
        var report = CommonOptions.Report();
        foreach (var o in new Option[] { scene, frames, screenshot, window, platform, dataDir, seed, fullscreen, settingsFile, input, report }) root.Options.Add(o);
        // Runs while parsing, so a lone --screenshot ends as a parse error before any window
        // opens. Run relies on this when it reads run.Frames without a null check.
        root.Validators.Add(r =>
        {
            if (r.GetResult(screenshot) is not null && r.GetResult(frames) is null) r.AddError("--screenshot needs --frames: the last frame is saved.");
        });

        root.SetAction(result =>
        {
            var settings = CommonOptions.LoadSettings(result.GetValue(settingsFile), userFileByDefault: true);
            if (!CommonOptions.TryChooseDataFolder(result.GetValue(dataDir), settings.DataDir, platformDefault: true, out var folder))
                return RomorkCommandLine.BadOptionStatus;
            // A typed option wins over the settings file. Null means "not typed", so an explicit
            // --fullscreen false below still overrides a true in the file.
            var size = result.GetValue(window) ?? settings.Window;
            var frameCount = result.GetValue(frames);
            var defaults = new DesktopOptions
            {
                Fullscreen = OptionValues.Flag(result, fullscreen) ?? settings.Fullscreen,
                MuteKeys = settings.Controls.Keys[ControlAction.Mute],
                // Scripted runs step fixed frames so that captures repeat.
                FrameDuration = frameCount is null ? null : 1f / DesktopHost.DefaultFrameRate,
            };
            var options = CommonOptions.ForGame(defaults, settings, size, result.GetValue(platform), folder, result.GetValue(seed));
            var run = new ScriptedRun(result.GetValue(scene) ?? GameScenes.StartScene, frameCount, result.GetValue(screenshot), result.GetValue(input), result.GetValue(report));
            return Run(options, settings, run);
        });
    }

    /// <summary>What a run of the window is asked to do besides showing the game.</summary>
    private sealed record ScriptedRun(string Scene, int? Frames, string? Screenshot, string? Input, string? Report);

    private static int Run(DesktopOptions options, GameSettings settings, ScriptedRun run)
    {
        // Declared outside the try so that the catch covers creation alone; an
        // InvalidOperationException thrown later by the running game is not mistaken for a window
        // that failed to open.
        DesktopHost host;
        try
        {
            host = new DesktopHost(options, GameScenes.Register);
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 3;
        }
        using (host)
        {
            CommonOptions.InstallGame(host.Engine, settings);
            if (!CommonOptions.Begin(host, run.Scene, run.Input)) return RomorkCommandLine.BadOptionStatus;
            if (run.Screenshot is null) host.Run(run.Frames);
            else if (!Capture(host, run.Frames!.Value, run.Screenshot)) return 1;
            return CommonOptions.WriteReport(host.Engine, run.Report);
        }
    }

    /// <summary>Runs the frames and saves the last one; false, with the reason on stderr, when the file cannot be written.</summary>
    private static bool Capture(DesktopHost host, int frames, string screenshot)
    {
        // The last frame is stepped by StepAndCapture, so --frames 10 runs 9 here and captures the
        // tenth. The option's minimum of 1 keeps this count from going negative.
        host.Run(frames - 1);
        var image = host.StepAndCapture();
        var path = Path.GetFullPath(screenshot);
        try
        {
            // The option check accepts a path whose folders are missing, so they are made here;
            // folders that exist are left as they are.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, image.EncodeToPng());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The path was checked at parsing, but the disk can change during the run. False makes
            // Run return 1 before the report is written.
            Console.Error.WriteLine($"The screenshot could not be written to '{path}': {ex.Message}");
            return false;
        }
        Console.Out.WriteLine($"Saved {image.Width}x{image.Height} frame {host.Engine.Time.FrameCount} to {path}");
        return true;
    }
}
