namespace Romork.Vehicle.Tyres;

/// <summary>How pressure away from the optimum changes a tyre: grip falls either way, rolling drag rises when soft.</summary>
public static class TyrePressure
{
    /// <summary>1 at the optimum, falling with the square of the relative error, never below 0.5.</summary>
    public static float GripFactor(float pressure, float optimal)
    {
        if (!(optimal > 0f) || !(pressure > 0f)) return 0.5f;
        var error = (pressure - optimal) / optimal;
        return Math.Clamp(1f - 0.5f * error * error, 0.5f, 1f);
    }

    /// <summary>Rolling drag multiplier: a soft tyre flexes more; 0.5 to 2.</summary>
    public static float RollingFactor(float pressure, float optimal)
    {
        if (!(optimal > 0f) || !(pressure > 0f)) return 2f;
        return Math.Clamp(optimal / pressure, 0.5f, 2f);
    }
}
