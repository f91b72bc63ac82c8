using System.CommandLine;
using System.Text.Json;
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
        var frames = new Option<int>("--frames") { Description = "Frames to run.", DefaultValueFactory = _ => 1 };
        var screen = CommonOptions.Size("--screen", "Screen size in pixels, WxH (default 1280x720).");
        var dt = new Option<float>("--dt") { Description = "Seconds of every frame.", DefaultValueFactory = _ => 1f / 60f };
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
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() < 0) r.AddError("--frames must be 0 or more.");
        });
        dt.Validators.Add(r =>
        {
            var v = r.GetValueOrDefault<float>();
            if (!(v > 0f && v <= 1f)) r.AddError("--dt must be in (0, 1] seconds.");
        });
        cmd.SetAction(result =>
        {
            // Only a named settings file counts, so that the player's own settings never change a scripted run.
            var settings = CommonOptions.LoadSettings(result.GetValue(settingsFile), userFileByDefault: false);
            var size = result.GetValue(screen) ?? settings.Window;
            string? folder = null;
            // Without a folder the run keeps a temporary one of its own.
            if ((result.GetValue(dataDir) ?? settings.DataDir) is { } dir)
            {
                if (!CommonOptions.TryResolveDataFolder(dir, out var resolved)) return 2;
                folder = resolved;
            }
            var options = new HeadlessOptions
            {
                ScreenWidth = size.W,
                ScreenHeight = size.H,
                Platform = result.GetValue(platform) ?? settings.Platform,
                App = settings.App,
                DataFolder = folder,
                FrameDuration = result.GetValue(dt),
                Seed = result.GetValue(seed) ?? 1,
                LogToStderr = true,
            };
            using var host = new HeadlessHost(options, GameScenes.Register);
            AdsService.Install(host.Engine, settings.Ads);
            settings.Controls.Install(host.Engine);
            var sceneName = result.GetValue(scene) ?? GameScenes.StartScene;
            if (!CommonOptions.CheckScene(host.Engine, sceneName)) return 2;
            host.Load(sceneName);
            if (result.GetValue(input) is { } script && !CommonOptions.LoadInputScript(script, host.Input)) return 2;
            host.Step(result.GetValue(frames));
            CommonOptions.WriteReport(host.Engine, result.GetValue(report));
            return 0;
        });
        return cmd;
    }
}
