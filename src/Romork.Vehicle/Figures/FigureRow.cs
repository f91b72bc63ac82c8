namespace Romork.Vehicle.Figures;

/// <summary>
/// The measured figures of one combination. Times in s, distances in m, speeds in km/h;
/// <see cref="ZeroTo50s"/> is null when 50 km/h was not reached within the drive's time.
/// </summary>
public sealed record FigureRow(
    string Name,
    float? ZeroTo50s,
    float Stop50m,
    float TurningCircleM,
    float FirstGearTopKmh,
    float ReverseTopKmh,
    float SlopeDriftM,
    float FlatDriftM,
    float FlatJitterM,
    float LongestWheelLockS);
