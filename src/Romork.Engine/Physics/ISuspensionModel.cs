namespace Romork.Engine.Physics;

/// <summary>
/// The strut of a <see cref="SuspensionWheel"/>, pluggable per wheel (its <c>SuspensionModel</c>; null
/// uses the wheel's own <see cref="SuspensionWheel.Spring"/>, <see cref="SuspensionWheel.Damper"/> and
/// <see cref="SuspensionWheel.TargetPosition"/>). Called once per grounded wheel per physics sub-step;
/// returns the force with which the strut pushes the body off the ground. The wheel takes a force below
/// zero (or not a finite number) as none, since a tyre cannot pull on the ground, and adds the bump stop
/// past full travel itself.
/// </summary>
public interface ISuspensionModel
{
    /// <summary>The strut's push on the body for this sub-step's state, N.</summary>
    float Force(in SuspensionState state);
}

/// <summary>The strut's state in one sub-step.</summary>
/// <param name="Compression">Metres: 0 at full extension, <paramref name="Travel"/> at full compression.</param>
/// <param name="CompressionSpeed">m/s, + compressing: the mount's speed toward the ground relative to it.</param>
/// <param name="Travel">Full suspension travel, m.</param>
public readonly record struct SuspensionState(float Compression, float CompressionSpeed, float Travel);
