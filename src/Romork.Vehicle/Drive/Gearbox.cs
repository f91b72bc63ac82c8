namespace Romork.Vehicle.Drive;

/// <summary>
/// Gears by index: reverse below neutral, then the forward gears (reverse 0, neutral 1, first 2, ...).
/// A shift opens the drive for <see cref="shiftTime"/> seconds; requests during it are ignored.
/// </summary>
public sealed class Gearbox
{
    public const int Reverse = 0;
    public const int Neutral = 1;
    public const int First = 2;

    /// <summary>Ratio per index; reverse negative, neutral 0.</summary>
    public float[] ratios = [-14.5f, 0f, 14.5f, 10.6f, 7.9f, 5.9f, 4.5f, 3.4f, 2.6f, 2.0f, 1.5f, 1.15f];

    public float finalDriveRatio = 2.85f;

    /// <summary>
    /// Engine speed the governor holds in reverse, rpm: backing a trailer tops out at a walking pace
    /// (about 7 km/h) with the pull of first gear, as truck engine controls limit reverse speed.
    /// </summary>
    public float reverseMaxRpm = 1500f;

    /// <summary>Seconds during which a shift carries no torque.</summary>
    public float shiftTime = 0.4f;

    /// <summary>Shift among the forward gears by itself; never into or out of first, neutral or reverse.</summary>
    public bool automatic;

    public float upshiftRpm = 1850f;
    public float downshiftRpm = 1050f;

    /// <summary>Seconds after a shift before the automatic may shift again, so it does not hunt.</summary>
    public float automaticHoldTime = 0.6f;

    private float _shiftLeft;
    private float _holdLeft;

    public int Gear { get; private set; } = Neutral;
    public bool Shifting => _shiftLeft > 0f;
    public int TopGear => ratios.Length - 1;

    /// <summary>Engine turns per wheel turn in the engaged gear; 0 in neutral and while shifting.</summary>
    public float TotalRatio => Shifting ? 0f : ratios[Gear] * finalDriveRatio;

    /// <summary>The ratio of the selected gear even while the shift runs, for speed read-outs.</summary>
    public float SelectedRatio => ratios[Gear] * finalDriveRatio;

    /// <summary>Starts a shift to the target; false and nothing changes when it is out of range, already engaged or a shift is running.</summary>
    public bool RequestShift(int target)
    {
        if (target < 0 || target >= ratios.Length || target == Gear || Shifting) return false;
        Gear = target;
        _shiftLeft = shiftTime;
        _holdLeft = shiftTime + automaticHoldTime;
        return true;
    }

    /// <summary>Puts the box in a gear at once, for setting a vehicle up.</summary>
    public void Engage(int gear)
    {
        if (gear < 0 || gear >= ratios.Length) throw new ArgumentOutOfRangeException(nameof(gear), gear, $"Gear index must be 0..{ratios.Length - 1}.");
        Gear = gear;
        _shiftLeft = 0f;
        _holdLeft = 0f;
    }

    public void Advance(float dt)
    {
        _shiftLeft = Math.Max(0f, _shiftLeft - dt);
        _holdLeft = Math.Max(0f, _holdLeft - dt);
    }

    /// <summary>The forward gear the automatic wants at this engine speed, or the current gear.</summary>
    public int AutomaticChoice(float rpm, float throttle)
    {
        if (!automatic || Gear < First || Shifting || _holdLeft > 0f) return Gear;
        // Under throttle the engine pulls from lower down, so it holds the gear longer.
        var down = downshiftRpm * (1f - 0.25f * Math.Clamp(throttle, 0f, 1f));
        if (rpm > upshiftRpm && Gear < TopGear && throttle > 0f && rpm * ratios[Gear + 1] / ratios[Gear] > down + 150f) return Gear + 1;
        if (rpm < down && Gear > First) return Gear - 1;
        return Gear;
    }

    /// <summary>A fresh copy of these settings, for another vehicle.</summary>
    public Gearbox Copy() => (Gearbox)MemberwiseClone();
}
