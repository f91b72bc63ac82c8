using System.CommandLine;
using System.CommandLine.Parsing;
using Romork.Engine.Core;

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
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0 && w <= 16384 && h <= 16384)
            return (w, h);
        r.AddError($"'{text}' is not a size like 1280x720.");
        return null;
    }
}
