/*
 * Checks how Gearbox accepts, times and refuses shifts, and which gear its automatic would pick.
 * RequestShift starts a shift that Advance has to run down, and its result says whether the
 * request was taken. AutomaticChoice only answers with a gear, so the tests compare the answer
 * with the current gear and the box stays where it was.
 */
using Romork.Vehicle.Drive;

namespace Romork.Vehicle.Tests.Drive;

public class GearboxTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    [InlineData(Gearbox.Neutral)] // already engaged
    public void Ignores_a_target_it_cannot_take(int target)
    {
        var box = new Gearbox();
        Assert.False(box.RequestShift(target));
        Assert.Equal(Gearbox.Neutral, box.Gear);
        Assert.False(box.Shifting);
    }

    [Fact]
    public void Ignores_requests_while_a_shift_runs_and_carries_no_torque_meanwhile()
    {
        var box = new Gearbox { shiftTime = 0.4f };
        Assert.True(box.RequestShift(Gearbox.First));
        Assert.Equal(0f, box.TotalRatio);
        // Half of the 0.4 s has passed, so the next request is refused, though Gear already names
        // the new gear.
        box.Advance(0.2f);
        Assert.False(box.RequestShift(Gearbox.First + 1));
        Assert.Equal(Gearbox.First, box.Gear);
        // 0.2 + 0.21 = 0.41 s clears the 0.4 s shift without relying on float sums that land
        // exactly on it.
        box.Advance(0.21f);
        Assert.Equal(box.ratios[Gearbox.First] * box.finalDriveRatio, box.TotalRatio);
        Assert.True(box.RequestShift(Gearbox.Reverse));
        // The shift to reverse has only begun and TotalRatio is 0 during a shift, so the sign is
        // read from SelectedRatio.
        Assert.True(box.SelectedRatio < 0f);
    }

    [Theory]
    [InlineData(Gearbox.First, 2000f, 1f, Gearbox.First + 1)]
    [InlineData(Gearbox.First, 2000f, 0f, Gearbox.First)] // no upshift while coasting
    [InlineData(Gearbox.First + 3, 800f, 0f, Gearbox.First + 2)]
    [InlineData(Gearbox.First, 800f, 0f, Gearbox.First)] // never below first
    [InlineData(Gearbox.Neutral, 2000f, 1f, Gearbox.Neutral)] // neutral and reverse are the player's
    [InlineData(Gearbox.Reverse, 2000f, 1f, Gearbox.Reverse)]
    [InlineData(11, 2100f, 1f, 11)] // top gear stays
    [InlineData(Gearbox.First + 2, 1500f, 1f, Gearbox.First + 2)]
    [InlineData(Gearbox.First + 3, 900f, 1f, Gearbox.First + 3)] // under full throttle it pulls from lower down
    [InlineData(Gearbox.First + 3, 900f, 0f, Gearbox.First + 2)]
    public void Automatic_shifts_only_among_forward_gears(int gear, float rpm, float throttle, int expected)
    {
        var box = new Gearbox { automatic = true };
        box.Engage(gear);
        Assert.Equal(expected, box.AutomaticChoice(rpm, throttle));
    }

    [Fact]
    public void Automatic_holds_after_a_shift_and_is_off_unless_asked()
    {
        var box = new Gearbox { automatic = true, shiftTime = 0.4f, automaticHoldTime = 0.6f };
        box.Engage(Gearbox.First);
        box.RequestShift(Gearbox.First + 1);
        // 0.5 s ends the 0.4 s shift but not the hold; the later 0.6 s makes 1.1 s, past shift and
        // hold together (1.0 s).
        box.Advance(0.5f);
        Assert.Equal(Gearbox.First + 1, box.AutomaticChoice(2100f, 1f));
        box.Advance(0.6f);
        Assert.Equal(Gearbox.First + 2, box.AutomaticChoice(2100f, 1f));
        box.automatic = false;
        Assert.Equal(Gearbox.First + 1, box.AutomaticChoice(2100f, 1f));
    }
}
