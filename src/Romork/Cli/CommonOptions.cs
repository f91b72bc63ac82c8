using System.CommandLine;
using Romork.Engine.Core;
using Romork.Engine.Diagnostics;
using Romork.Engine.Storage;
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
                folder = DataFolder.Resolve(commandLine);
                if (DataFolder.Problem(folder) is not { } problem) return true;
                Console.Error.WriteLine($"--data-dir takes a folder that can be used: '{LogText.Quote(folder)}' cannot ({problem}).");
                return false;
            }
            // The settings file has checked that its folder is absolute; the engine checks that it can be used.
            folder = fromSettings ?? (platformDefault ? DataFolder.Resolve(null) : null);
            return true;
        }
        catch (DataFolderException ex)
        {
            Console.Error.WriteLine(commandLine is null ? ex.Message : "--data-dir takes an absolute folder: " + ex.Message);
            return false;
        }
    }

    /// <summary>Whether the scene can be loaded; otherwise says on stderr which ones can.</summary>
    public static bool CheckScene(GameEngine engine, string name)
    {
        if (engine.Scenes.IsRegistered(name)) return true;
        Console.Error.WriteLine($"Unknown scene '{name}'. Registered scenes: {string.Join(", ", engine.Scenes.Registered)}.");
        return false;
    }
}
