using Romork.Engine.Core;

namespace Romork.Game.Cameras;

/// <summary>When the level shows its rear-view mirrors.</summary>
public enum MirrorMode
{
    /// <summary>While the truck is in reverse gear.</summary>
    Reverse,
    Always,
    Off,
}

/// <summary>The player's choices for the level's extra views, installed by the executable; absent, the defaults.</summary>
public sealed record RearViewSettings
{
    public MirrorMode Mirrors { get; init; } = MirrorMode.Reverse;

    /// <summary>The names the settings file uses, in the order of <see cref="MirrorMode"/>.</summary>
    private static readonly string[] MirrorModeNames = ["reverse", "always", "off"];

    /// <summary>The mode of a settings file's name for it; an unknown name gives the default.</summary>
    public static bool TryParseMirrors(string? text, out MirrorMode mode)
    {
        var i = text is null ? -1 : Array.IndexOf(MirrorModeNames, text);
        mode = i < 0 ? MirrorMode.Reverse : (MirrorMode)i;
        return i >= 0;
    }

    public static void Install(GameEngine engine, RearViewSettings settings) => engine.Plugins.Set(settings);

    public static RearViewSettings Of(GameEngine engine) => engine.Plugins.Get<RearViewSettings>() ?? Default;

    private static readonly RearViewSettings Default = new();
}
