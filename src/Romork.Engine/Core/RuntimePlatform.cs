namespace Romork.Engine.Core;

/// <summary>What the game believes it runs on; the game's tap tests differ by it.</summary>
public enum RuntimePlatform
{
    /// <summary>An Android phone: taps come from fingers.</summary>
    Android,
    /// <summary>An iPhone: taps come from fingers.</summary>
    IPhone,
    /// <summary>The Windows editor.</summary>
    Editor,
    /// <summary>A desktop player.</summary>
    Desktop,
}

/// <summary>The platform names the command line and the settings use.</summary>
public static class RuntimePlatformNames
{
    /// <summary>Reads a platform name, any case and surrounding space; false (and Android) for anything else.</summary>
    public static bool TryParse(string? text, out RuntimePlatform platform)
    {
        // Invariant casing lets "IPHONE" match even under a Turkish culture; null text stays null
        // and reaches the default.
        switch (text?.Trim().ToLowerInvariant())
        {
            case "android": platform = RuntimePlatform.Android; return true;
            case "iphone": platform = RuntimePlatform.IPhone; return true;
            case "editor": platform = RuntimePlatform.Editor; return true;
            case "desktop": platform = RuntimePlatform.Desktop; return true;
            // Platform is Android here too, so only the false result tells unknown text from
            // "android".
            default: platform = RuntimePlatform.Android; return false;
        }
    }

    /// <summary>The name <see cref="TryParse"/> reads back.</summary>
    public static string ToName(this RuntimePlatform p) => p switch
    {
        RuntimePlatform.Android => "android",
        RuntimePlatform.IPhone => "iphone",
        RuntimePlatform.Editor => "editor",
        _ => "desktop",
    };

    /// <summary>True for the phones, where the game expects fingers rather than a mouse.</summary>
    public static bool IsHandheld(this RuntimePlatform p) => p is RuntimePlatform.Android or RuntimePlatform.IPhone;
}
