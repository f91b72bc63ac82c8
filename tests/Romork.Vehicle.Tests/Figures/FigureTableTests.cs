/*
 * Checks the measured driving figures of the tractor alone, with an empty trailer and with a
 * loaded one against the ranges expected of a truck. xUnit builds one MeasuredTable as the class
 * fixture and passes it to each test instance, so the tests share its rows and only look them up
 * by combination.
 */
using Romork.Vehicle.Figures;

namespace Romork.Vehicle.Tests.Figures;

/// <summary>The whole table measured once; each drive runs in its own world.</summary>
public sealed class MeasuredTable
{
    /// <summary>
    /// Set by an initialiser; an expression body would run the drives again at each read.
    /// </summary>
    public IReadOnlyList<FigureRow> Rows { get; } = VehicleFigures.MeasureAll();

    /// <summary>
    /// Single throws when a name is missing or occurs twice, so a test cannot pass on the wrong
    /// row.
    /// </summary>
    public FigureRow this[Combination c] => Rows.Single(r => r.Name == c.Name());
}

public class FigureTableTests(MeasuredTable table) : IClassFixture<MeasuredTable>
{
    [Theory]
    [InlineData(Combination.TractorAlone, 6f, 12f)]
    [InlineData(Combination.EmptyTrailer, 6f, 25f)]
    [InlineData(Combination.LoadedTrailer, 12f, 25f)]
    public void Full_throttle_from_first_reaches_50_kmh_in_time(Combination c, float min, float max)
    {
        var t = table[c].ZeroTo50s;
        Assert.NotNull(t);
        Assert.InRange(t.Value, min, max);
    }

    [Theory]
    [InlineData(Combination.TractorAlone)]
    [InlineData(Combination.EmptyTrailer)]
    [InlineData(Combination.LoadedTrailer)]
    public void Every_combination_stops_holds_and_crawls_as_a_truck_should(Combination c)
    {
        var r = table[c];
        Assert.InRange(r.Stop50m, 14f, 22f);
        Assert.InRange(r.LongestWheelLockS, 0f, 0.2f); // anti-lock: no wheel stays locked
        Assert.InRange(r.FirstGearTopKmh, 5f, 12f);
        Assert.InRange(r.ReverseTopKmh, 6f, 8f); // backing up at a walking pace, however loaded
        Assert.InRange(r.SlopeDriftM, 0f, 0.05f);
        Assert.InRange(r.FlatDriftM, 0f, 0.01f);
        Assert.InRange(r.FlatJitterM, 0f, 0.001f);
    }

    [Fact]
    public void The_tractor_turns_within_a_street()
    {
        Assert.InRange(table[Combination.TractorAlone].TurningCircleM, 11f, 16f);
    }

    [Fact]
    public void A_heavier_load_takes_longer_to_reach_50()
    {
        // Comparing with a null time gives false, so a run that never reached 50 fails here too.
        Assert.True(table[Combination.LoadedTrailer].ZeroTo50s > table[Combination.TractorAlone].ZeroTo50s);
    }
}
