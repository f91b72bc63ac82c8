using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Vehicle.Control;

namespace Romork.Game.Play;

/// <summary>
/// On each body of the rig: a forbidden object touched by its colliders or rolled onto by its tyres
/// fails the level with "Crashed !!". It never wins, so it can sit on the body that does not carry
/// the goal; on the goal body, whose <see cref="arabacarpma"/> reports the colliders, it watches the
/// tyres only. A trailer standing alone is not the truck's: it reports once coupled.
/// </summary>
public class RigCrashReporter : Behaviour
{
    public LevelManager? levelManager;

    /// <summary>Reports the body's own collisions; off where <see cref="arabacarpma"/> already does.</summary>
    public bool collisions = true;

    private List<SuspensionWheel> wheels = [];
    private Trailer? trailer;

    protected override void OnStart()
    {
        wheels = Object.GetComponentsInChildren<SuspensionWheel>();
        trailer = GetComponent<Trailer>();
    }

    protected override void OnPhysicsStep()
    {
        foreach (var w in wheels)
            if (w.IsGrounded && w.GroundHit.Collider?.Object.Name == ObjectNames.Forbidden) Crash();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collisions && collision.Object.Name == ObjectNames.Forbidden) Crash();
    }

    private void Crash()
    {
        if (trailer is { Tractor: null } || LevelManager.gameEnded) return;
        levelManager?.GameOver(arabacarpma.CrashReason);
    }
}
