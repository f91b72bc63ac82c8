using System.Text.RegularExpressions;

namespace Romork.Game.Services;

/// <summary>Store package identifiers from the promotion record, which doubles them as preference keys.</summary>
public static partial class StoreKey
{
    /// <summary>
    /// Dotted names of letters, digits and underscores ("com.maker.game"), as stores name packages.
    /// The dot keeps a package from ever matching one of the game's own keys ("level7", "carpmak").
    /// </summary>
    public static bool IsPackage(string? text) => text is { Length: <= 150 } && PackagePattern().IsMatch(text);

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(?:\.[A-Za-z][A-Za-z0-9_]*)+\z", RegexOptions.CultureInvariant)]
    private static partial Regex PackagePattern();
}
