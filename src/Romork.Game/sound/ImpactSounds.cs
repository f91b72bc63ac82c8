using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Game.Play;

namespace Romork.Game.Sound;

/// <summary>
/// On a body of the rig (truck, trailer, load): a knock, thump or clang for each collision, by what
/// was struck and louder the faster the two met. The ground is left out: tyres roll on it.
/// </summary>
public class ImpactSounds : Behaviour
{
    /// <summary>Relative speeds, m/s: below the first nothing is heard, at the second and above the knock is full.</summary>
    public const float QuietestSpeed = 0.25f;
    public const float FullSpeed = 8f;

    /// <summary>Seconds in which further contacts with the same object (another of our colliders meeting it) make no new sound.</summary>
    public const float Settle = 0.15f;

    private SceneObject? _lastStruck;
    private double _lastTime = double.NegativeInfinity;

    /// <summary>Gain of a knock at a relative speed: in proportion to it, up to full.</summary>
    public static float GainFor(float relativeSpeed) =>
        relativeSpeed < QuietestSpeed || !float.IsFinite(relativeSpeed) ? 0f : Math.Min(1f, relativeSpeed / FullSpeed);

    protected override void OnCollisionEnter(Collision collision)
    {
        var struck = collision.Object;
        if (struck.Name == ObjectNames.Ground) return;
        // Two parts of the rig meeting: one sound, from the side whose path sorts first.
        if (struck.GetComponent<ImpactSounds>() is not null && string.CompareOrdinal(struck.Path, Object.Path) < 0) return;
        if (struck == _lastStruck && Time.Time - _lastTime < Settle) return;
        var gain = GainFor(collision.RelativeVelocity.Length());
        if (gain <= 0f) return;
        (_lastStruck, _lastTime) = (struck, Time.Time);
        var kind = struck.GetComponent<ImpactSurface>()?.kind ?? (collision.Body is null ? ImpactKind.Hard : ImpactKind.Metal);
        Engine.Audio.Play(SoundBank.Impact(kind), gain);
    }
}
