using System.CommandLine;
using Romork.Ads;
using Romork.Engine.Core;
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

        var cmd = new Command("headless", "Run the game without a window for a number of frames.")
        {
            scene, frames, screen, dt, platform, dataDir, report, seed, input, settingsFile,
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
                DataFolder = folder,
                FrameDuration = result.GetValue(dt) ?? 1f / 60f,
                Seed = result.GetValue(seed) ?? 1,
                LogToStderr = true,
            };
            using var host = new HeadlessHost(options, GameScenes.Register);
            AdsService.Install(host.Engine, settings.Ads);
            settings.Controls.Install(host.Engine);
            var sceneName = result.GetValue(scene) ?? GameScenes.StartScene;
            if (!CommonOptions.CheckScene(host.Engine, sceneName)) return RomorkCommandLine.BadOptionStatus;
            host.Load(sceneName);
            if (result.GetValue(input) is { } script && !CommonOptions.LoadInputScript(script, host.Input)) return RomorkCommandLine.BadOptionStatus;
            host.Step(result.GetValue(frames) ?? 1);
            return CommonOptions.WriteReport(host.Engine, result.GetValue(report));
        });
        return cmd;
    }
}
