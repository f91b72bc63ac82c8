/*
 * Maps platforms to lower-case names and back, so that parsing what ToName returns gives the same
 * platform, and tells phones from the rest.
 */
namespace Romork.Engine.Core;

/// <summary>What the game believes it runs on; the game's tap tests differ by it.</summary>
public enum RuntimePlatform
{
    Android,
    IPhone,
    /// <summary>The Windows editor.</summary>
    Editor,
    /// <summary>A desktop player.</summary>
    Desktop,
}

public static class RuntimePlatformNames
{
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

    /// <summary>
    /// A new member without its own arm would become "desktop" and parse back as Desktop.
    /// </summary>
    public static string ToName(this RuntimePlatform p) => p switch
    {
        RuntimePlatform.Android => "android",
        RuntimePlatform.IPhone => "iphone",
        RuntimePlatform.Editor => "editor",
        _ => "desktop",
    };

    public static bool IsHandheld(this RuntimePlatform p) => p is RuntimePlatform.Android or RuntimePlatform.IPhone;
}
