namespace Romork.Game.Levels;

/// <summary>
/// How much a level file may hold: far above what the shipped levels use (at most 108 obstacles,
/// 14 scenery blocks, 113 waypoints, titles of 19 characters), far below what would stall a load.
/// </summary>
internal static class LevelLimits
{
    /// <summary>Obstacles, and scenery blocks, each; every block costs about a millisecond to build.</summary>
    public const int MaxBlocks = 500;

    public const int MaxBarriers = 20;
    public const int MaxWaypoints = 2000;

    /// <summary>Bytes of a whole file; the shipped ones take about 16 KB.</summary>
    public const long MaxFileBytes = 1L << 20;

    /// <summary>Characters of any text field.</summary>
    public const int MaxTextLength = 100;
}
