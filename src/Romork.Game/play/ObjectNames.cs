namespace Romork.Game.Play;

/// <summary>Scene object names that carry meaning; contacts compare them exactly, letter case included.</summary>
public static class ObjectNames
{
    /// <summary>The goal zone, a trigger volume.</summary>
    public const string WinPoint = "WinPoint";

    /// <summary>A forbidden object: touching it is a crash.</summary>
    public const string Forbidden = "yasak";

    /// <summary>The ground: touching it is fatal for the cargo only.</summary>
    public const string Ground = "Terrain";
}
