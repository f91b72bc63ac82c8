using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Tyres;

/// <summary>
/// Slip to force for one tyre family. Longitudinal slip ratio and lateral slip (tangent of the slip
/// angle) are each measured against their peak, combined into one slip, and the force follows a
/// saturating curve that peaks at 1 and falls to <see cref="SlidingShare"/> of the peak when sliding;
/// the force points along the combined slip, so braking or driving hard leaves less side grip.
/// </summary>
public sealed class TyreCurve
{
    /// <param name="peakSlipRatio">slip ratio of the highest drive or brake force</param>
    /// <param name="peakSlipAngleDegrees">slip angle of the highest side force</param>
    /// <param name="shape">curve shape between 1 and 2; higher drops more after the peak</param>
    /// <param name="nominalLoad">load in N at which the tyre gives its rated grip</param>
    /// <param name="loadSensitivity">share of grip lost per load above nominal, relative to nominal</param>
    public TyreCurve(float peakSlipRatio, float peakSlipAngleDegrees, float shape, float nominalLoad, float loadSensitivity)
    {
        if (!(peakSlipRatio > 0f) || !(peakSlipAngleDegrees > 0f)) throw new ArgumentOutOfRangeException(nameof(peakSlipRatio), "Peak slips must be above 0.");
        if (!(shape > 1f && shape < 2f)) throw new ArgumentOutOfRangeException(nameof(shape), shape, "Curve shape must lie between 1 and 2.");
        if (!(nominalLoad > 0f)) throw new ArgumentOutOfRangeException(nameof(nominalLoad), nominalLoad, "Nominal load must be above 0.");
        PeakSlipRatio = peakSlipRatio;
        PeakSlipTangent = MathF.Tan(peakSlipAngleDegrees * MathF.PI / 180f);
        Shape = shape;
        NominalLoad = nominalLoad;
        LoadSensitivity = loadSensitivity;
        _stiffness = MathF.Tan(MathF.PI / (2f * shape));
    }

    private readonly float _stiffness;

    public float PeakSlipRatio { get; }
    public float PeakSlipTangent { get; }
    public float Shape { get; }
    public float NominalLoad { get; }
    public float LoadSensitivity { get; }

    public float SlidingShare => MathF.Sin(Shape * MathF.PI / 2f);

    public static TyreCurve For(TyreType type) => type switch
    {
        TyreType.Truck => new TyreCurve(0.12f, 7f, 1.35f, 25000f, 0.08f),
        TyreType.OffRoad => new TyreCurve(0.16f, 9f, 1.25f, 8000f, 0.1f),
        _ => new TyreCurve(0.1f, 6f, 1.4f, 4000f, 0.1f),
    };

    /// <summary>Share of the peak force at a combined slip, where 1 is the peak.</summary>
    public float Share(float combinedSlip) => MathF.Sin(Shape * MathF.Atan(_stiffness * Math.Abs(combinedSlip)));

    /// <summary>Friction coefficient factor for a load: heavier loads grip a little less per newton.</summary>
    public float LoadFactor(float load) => Math.Clamp(1f - LoadSensitivity * (load / NominalLoad - 1f), 0.7f, 1.15f);

    /// <summary>
    /// Forces in N at a slip ratio (positive: tyre turns faster than the ground) and lateral slip
    /// (positive: sliding to the tyre's right); longitudinal force drives forwards, lateral force
    /// opposes the slide.
    /// </summary>
    public (float Longitudinal, float Lateral) Forces(float slipRatio, float lateralSlip, float load, float forwardMu, float sideMu)
    {
        if (!(load > 0f)) return (0f, 0f);
        var sx = slipRatio / PeakSlipRatio;
        var sy = lateralSlip / PeakSlipTangent;
        var s = MathF.Sqrt(sx * sx + sy * sy);
        if (s < 1e-6f) return (0f, 0f);
        var force = load * LoadFactor(load) * Share(s);
        return (forwardMu * force * sx / s, -sideMu * force * sy / s);
    }
}
