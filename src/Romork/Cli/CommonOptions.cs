using System.CommandLine;
using System.CommandLine.Parsing;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Storage;
using Romork.Settings;

namespace Romork.Cli;

/// <summary>Options shared by the window and the headless run, with their parsing.</summary>
internal static class CommonOptions
{
    public static Option<string?> Scene() => new("--scene") { Description = "Scene to start in." };

    public static Option<string?> DataDir() => new("--data-dir") { Description = "Folder for preferences and logs (absolute)." };

    public static Option<int?> Seed() => new("--seed") { Description = "Seed of the random numbers, so runs repeat." };

    public static Option<RuntimePlatform?> Platform() => new("--platform")
    {
        Description = "android|iphone|desktop|editor",
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (RuntimePlatformNames.TryParse(text, out var p)) return p;
            r.AddError($"Unknown platform '{text}': use android, iphone, desktop or editor.");
            return null;
        },
    };

    /// <summary>An option of the form WxH with positive integers.</summary>
    public static Option<(int W, int H)?> Size(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = r => ParseSize(r, r.Tokens.Count > 0 ? r.Tokens[0].Value : ""),
    };

    private static (int, int)? ParseSize(ArgumentResult r, string text)
    {
        if (SizeText.TryParse(text, out var size)) return size;
        r.AddError($"'{text}' is not a size like 1280x720.");
        return null;
    }

    public static Option<string?> Input() => new("--input") { Description = "Input script: JSON lines, each with a 0-based frame and one event (see docs/headless.md)." };

    public static Option<string?> Report() => new("--report") { Description = "Where to write the report of the last frame: a file, or - for standard output." };

    /// <summary>Plans the script's input; false, with the reason on stderr, when it cannot be read or has a bad line.</summary>
    public static bool LoadInputScript(string path, ScriptedInput into)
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

    /// <summary>The report of the engine's state to a file, or to standard output for "-"; nothing for null.</summary>
    public static void WriteReport(GameEngine engine, string? target)
    {
        if (target is null) return;
        var json = HeadlessReport.Build(engine).ToJsonString(HeadlessReport.Indented);
        if (target == "-") Console.Out.WriteLine(json);
        else File.WriteAllText(target, json);
    }

    public static Option<string?> SettingsFile() => new("--settings") { Description = "Settings file (JSON) to use instead of the one in the user's config folder." };

    /// <summary>The settings of the given file, else of the user's own; every problem is printed as a warning.</summary>
    public static GameSettings LoadSettings(string? path, bool userFileByDefault)
    {
        var problems = new List<string>();
        if (path is not null && !File.Exists(path)) problems.Add($"{path}: no such settings file; using the default settings.");
        path ??= userFileByDefault ? Settings.SettingsFile.DefaultPath(Environment.GetEnvironmentVariable) : null;
        var settings = path is null ? new GameSettings() : Settings.SettingsFile.Load(path, problems);
        foreach (var p in problems) Console.Error.WriteLine("warning: " + p);
        return settings;
    }

    /// <summary>The data folder for the given one (the platform's default when null); false, with the reason on stderr, when there is none.</summary>
    public static bool TryResolveDataFolder(string? dir, out string folder)
    {
        try
        {
            folder = DataFolder.Resolve(dir);
            return true;
        }
        catch (DataFolderException ex)
        {
            Console.Error.WriteLine(ex.Message);
            folder = "";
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
