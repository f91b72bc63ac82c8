/*
 * Names the set-ups to measure; the enum's value order is the row order of
 * VehicleFigures.MeasureAll.
 */
namespace Romork.Vehicle.Figures;

/// <summary>The three ways the truck is measured.</summary>
public enum Combination
{
    TractorAlone,
    EmptyTrailer,
    LoadedTrailer,
}

public static class CombinationNames
{
    /// <summary>
    /// The last arm takes LoadedTrailer and any undefined value.
    /// </summary>
    public static string Name(this Combination c) => c switch
    {
        Combination.TractorAlone => "tractor alone",
        Combination.EmptyTrailer => "tractor with empty trailer",
        _ => "tractor with loaded trailer",
    };
}
