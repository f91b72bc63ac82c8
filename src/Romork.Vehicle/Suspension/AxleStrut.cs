using Romork.Engine.Physics;
using Romork.Vehicle.Setup;

namespace Romork.Vehicle.Suspension;

/// <summary>
/// The suspension model the package plugs into one engine wheel: the axle's spring, relaxed at full
/// extension, and its damper with separate bump and rebound rates that soften above
/// <see cref="Axle.FastDamperSpeed"/>. The damper's rate is picked once a physics step from how the
/// strut moved over the whole step, so the contact's jitter within a step does not flip it between
/// bump and rebound.
/// </summary>
public sealed class AxleStrut : ISuspensionModel
{
    private readonly Axle _axle;
    private float _lastCompression;

    public AxleStrut(Axle axle)
    {
        _axle = axle;
        DamperRate = axle.bumpRate;
    }

    /// <summary>The damper's rate for this step, N·s/m.</summary>
    public float DamperRate { get; private set; }

    /// <summary>Picks the damper's rate for the compression the wheel reached after a step of dt seconds.</summary>
    public void Follow(float compression, float dt)
    {
        var speed = dt > 0f ? (compression - _lastCompression) / dt : 0f;
        _lastCompression = compression;
        DamperRate = Math.Abs(speed) > 1e-4f
            ? _axle.DamperForce(speed) / speed
            : (speed >= 0f ? _axle.bumpRate : _axle.reboundRate);
    }

    public float Force(in SuspensionState state) => _axle.suspensionRate * state.Compression + DamperRate * state.CompressionSpeed;
}
