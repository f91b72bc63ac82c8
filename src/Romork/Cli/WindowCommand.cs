using System.CommandLine;
using Romork.Ads;
using Romork.Engine.Core;
using Romork.Engine.Desktop;
using Romork.Game.Cameras;
using Romork.Game.Scenes;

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
        foreach (var o in new Option[] { scene, frames, screenshot, window, platform, dataDir, seed, fullscreen, settingsFile }) root.Options.Add(o);
        root.Validators.Add(r =>
        {
            if (r.GetResult(screenshot) is not null && r.GetResult(frames) is null) r.AddError("--screenshot needs --frames: the last frame is saved.");
        });

        root.SetAction(result =>
        {
            var settings = CommonOptions.LoadSettings(result.GetValue(settingsFile), userFileByDefault: true);
            if (!CommonOptions.TryChooseDataFolder(result.GetValue(dataDir), settings.DataDir, platformDefault: true, out var folder))
                return RomorkCommandLine.BadOptionStatus;
            var size = result.GetValue(window) ?? settings.Window;
            var frameCount = result.GetValue(frames);
            var options = new DesktopOptions
            {
                WindowWidth = size.W,
                WindowHeight = size.H,
                Fullscreen = OptionValues.Flag(result, fullscreen) ?? settings.Fullscreen,
                Platform = result.GetValue(platform) ?? settings.Platform,
                App = settings.App,
                Audio = settings.Audio,
                DataFolder = folder,
                Seed = result.GetValue(seed),
                // Scripted runs step fixed frames so that captures repeat.
                FixedFrameDuration = frameCount is null ? null : 1f / DesktopHost.DefaultFrameRate,
            };
            return Run(options, settings, result.GetValue(scene) ?? GameScenes.StartScene, frameCount, result.GetValue(screenshot));
        });
    }

    private static int Run(DesktopOptions options, Settings.GameSettings settings, string sceneName, int? frames, string? screenshot)
    {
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
            AdsService.Install(host.Engine, settings.Ads);
            RearViewSettings.Install(host.Engine, settings.Views);
            if (!CommonOptions.CheckScene(host.Engine, sceneName)) return RomorkCommandLine.BadOptionStatus;
            host.Load(sceneName);
            if (screenshot is null)
            {
                host.Run(frames);
                return 0;
            }
            host.Run(frames - 1);
            var image = host.StepAndCapture();
            var path = Path.GetFullPath(screenshot);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, image.EncodeToPng());
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The screenshot could not be written to '{path}': {ex.Message}");
                return 1;
            }
            Console.Out.WriteLine($"Saved {image.Width}x{image.Height} frame {host.Engine.Time.FrameCount} to {path}");
            return 0;
        }
    }
}
