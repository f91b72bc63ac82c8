namespace Romork.Engine.Physics;

/// <summary>
/// The engine's plain tyre: the force opposes the slip velocity, grows linearly up to
/// <see cref="FullSlipSpeed"/> and is then limited to Friction × Load in every direction together.
/// </summary>
public sealed class FrictionCircleTyre : ITyreModel
{
    /// <summary>The tyre of a wheel that names no model of its own.</summary>
    public static readonly FrictionCircleTyre Default = new();

    /// <summary>Slip speed, m/s, at which the full grip is used.</summary>
    public float FullSlipSpeed { get; init; } = 0.5f;

    /// <inheritdoc/>
    public TyreForce Compute(in TyreContact contact)
    {
        var sx = contact.LongitudinalSlipSpeed;
        var sy = -contact.LateralSpeed;
        var slip = MathF.Sqrt(sx * sx + sy * sy);
        if (slip < 1e-6f) return default;
        var limit = MathF.Max(0f, contact.Friction) * MathF.Max(0f, contact.Load);
        var scale = limit * MathF.Min(1f, slip / MathF.Max(FullSlipSpeed, 1e-4f)) / slip;
        return new TyreForce(sx * scale, sy * scale);
    }
}
