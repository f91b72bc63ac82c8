using System.CommandLine;
using Romork.Ads;
using Romork.Engine.Core;
using Romork.Engine.Diagnostics;
using Romork.Engine.Hosting;
using Romork.Engine.Storage;
using Romork.Game.Cameras;
using Romork.Game.Product;
using Romork.Game.Services;
using Romork.Settings;

namespace Romork.Cli;

/// <summary>Options shared by the window and the headless run, with their parsing.</summary>
internal static class CommonOptions
{
    public static Option<string?> Scene() => new("--scene") { Description = "Scene to start in." };

    public static Option<string?> DataDir() => new("--data-dir") { Description = "Folder for preferences and logs (absolute)." };

    public static Option<int?> Seed() => OptionValues.WholeNumber("--seed", "Seed of the random numbers, so runs repeat.", int.MinValue, int.MaxValue);

    public static Option<RuntimePlatform?> Platform() => new("--platform")
    {
        Description = "android|iphone|desktop|editor",
        CustomParser = r =>
        {
            var text = OptionValues.Token(r);
            if (RuntimePlatformNames.TryParse(text, out var p)) return p;
            r.AddError($"--platform takes android, iphone, desktop or editor, not '{text}'.");
            return null;
        },
    };

    /// <summary>An option of the form WxH with positive integers.</summary>
    public static Option<(int W, int H)?> Size(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = r =>
        {
            var text = OptionValues.Token(r);
            if (SizeText.TryParse(text, out var size)) return size;
            r.AddError($"{name} takes {SizeText.Rule}, not '{text}'.");
            return null;
        },
    };

    public static Option<string?> Input() => new("--input") { Description = "Input script: JSON lines, each with a 0-based frame and one event (see docs/headless.md)." };

    public static Option<string?> Report() =>
        OptionValues.OutputFile("--report", "Where to write the report of the last frame: a file, or - for standard output.", stdoutAllowed: true);

    /// <summary>
    /// A host's options with what every run takes from the settings and the command line: the game's
    /// identity, the screen, the platform, the data folder and the seed (the host's default when none is given).
    /// </summary>
    public static T ForGame<T>(T hostDefaults, GameSettings settings, (int W, int H) screen, RuntimePlatform? platform, string? dataFolder, int? seed)
        where T : EngineOptions =>
        (T)((EngineOptions)hostDefaults with
        {
            Identity = RomorkProduct.Identity,
            ScreenWidth = screen.W,
            ScreenHeight = screen.H,
            Platform = platform ?? settings.Platform,
            App = settings.App,
            Audio = settings.Audio,
            DataFolder = dataFolder,
            Seed = seed ?? hostDefaults.Seed,
        });

    /// <summary>The game's own services in a new host's engine: ads, controls, rear views and the online extras.</summary>
    public static void InstallGame(GameEngine engine, GameSettings settings)
    {
        AdsService.Install(engine, settings.Ads, HouseAds.Inventory());
        settings.Controls.Install(engine);
        RearViewSettings.Install(engine, settings.Views);
        OnlineSettings.Install(engine, settings.Online);
    }

    /// <summary>Loads the start scene and plans the input script; false, with the reason on stderr, when either cannot be used.</summary>
    public static bool Begin(EngineHost host, string scene, string? inputScript)
    {
        if (!CheckScene(host.Engine, scene)) return false;
        host.Load(scene);
        return inputScript is null || LoadInputScript(inputScript, host.Input);
    }

    /// <summary>Plans the script's input; false, with the reason on stderr, when it cannot be read or has a bad line.</summary>
    private static bool LoadInputScript(string path, ScriptedInput into)
    {
        try
        {
            InputScript.Load(File.ReadAllText(path), System.IO.Path.GetFileName(path), into);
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

    /// <summary>
    /// The report of the engine's state to a file, or to standard output for "-"; nothing for null. A
    /// report that cannot reach its file (the disk filled during the run) goes to standard output
    /// instead, with status 1.
    /// </summary>
    public static int WriteReport(GameEngine engine, string? target)
    {
        if (target is null) return 0;
        var json = HeadlessReport.Build(engine).ToJsonString(HeadlessReport.Indented);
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

    public static Option<string?> SettingsFile() => new("--settings") { Description = "Settings file (JSON) to use instead of the one in the user's config folder." };

    /// <summary>The settings of the given file, else of the user's own; every problem is printed as a warning.</summary>
    public static GameSettings LoadSettings(string? path, bool userFileByDefault)
    {
        var problems = new List<string>();
        if (path is not null && !Path.Exists(path)) problems.Add($"{path}: no such settings file; using the default settings.");
        path ??= userFileByDefault ? Settings.SettingsFile.DefaultPath(Environment.GetEnvironmentVariable) : null;
        var settings = path is null ? new GameSettings() : Settings.SettingsFile.Load(path, problems);
        foreach (var p in problems) Console.Error.WriteLine("warning: " + p);
        return settings;
    }

    /// <summary>
    /// The data folder. One named on the command line must be usable, else the reason goes to stderr and
    /// the result is false. One from the settings, else the platform's (when <paramref name="platformDefault"/>),
    /// is handed on as it is: the engine keeps preferences in memory when it cannot be used, and says so.
    /// </summary>
    public static bool TryChooseDataFolder(string? commandLine, string? fromSettings, bool platformDefault, out string? folder)
    {
        folder = null;
        try
        {
            if (commandLine is not null)
            {
                folder = DataFolder.Resolve(commandLine, RomorkProduct.Identity);
                if (DataFolder.Problem(folder, RomorkProduct.Identity) is not { } problem) return true;
                Console.Error.WriteLine($"--data-dir takes a folder that can be used: '{LogText.Quote(folder)}' cannot ({problem}).");
                return false;
            }
            // The settings file has checked that its folder is absolute; the engine checks that it can be used.
            folder = fromSettings ?? (platformDefault ? DataFolder.Resolve(null, RomorkProduct.Identity) : null);
            return true;
        }
        catch (DataFolderException ex)
        {
            Console.Error.WriteLine(commandLine is null ? ex.Message : "--data-dir takes an absolute folder: " + ex.Message);
            return false;
        }
    }

    /// <summary>Whether the scene can be loaded; otherwise says on stderr which ones can.</summary>
    private static bool CheckScene(GameEngine engine, string name)
    {
        if (engine.Scenes.IsRegistered(name)) return true;
        Console.Error.WriteLine($"Unknown scene '{name}'. Registered scenes: {string.Join(", ", engine.Scenes.Registered)}.");
        return false;
    }
}
