using Romork.Engine.Physics;
using Romork.Engine.Timing;

namespace Romork.Engine.Core;

/// <summary>
/// A component with an enabled flag and the engine's per-frame hooks. Hooks run in creation order;
/// see <see cref="GameEngine"/> for the order of one frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>A disabled behaviour gets no hooks but create and destroy; its timers keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Created && Object.ActiveInHierarchy) Engine.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True while enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && Object.ActiveInHierarchy && Created && !Destroyed;

    internal bool Started { get; set; }
    internal bool EnableNotified { get; set; }

    /// <summary>Called when the behaviour starts taking hooks: on creation while enabled, and each time it or its object is switched back on.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once, before the behaviour's first update, after every component created with it exists.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Called every frame after the physics steps; the place for game logic.</summary>
    protected internal virtual void OnUpdate() { }
    /// <summary>Called every frame after all updates, timers and sequences, so cameras follow where things ended up.</summary>
    protected internal virtual void OnLateUpdate() { }
    /// <summary>Called after every physics step, which may be several or none in a frame; <see cref="Component.Time"/> gives the step's length.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>Called in the frame's GUI pass (and again for its events), to lay out immediate-mode controls.</summary>
    protected internal virtual void OnGui() { }
    /// <summary>Called when the behaviour stops taking hooks: when it or its object is switched off or destroyed.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called after every physics step in which another collider overlaps a trigger of, or on, this object.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Called once when a collider of this object or body starts touching another collider.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Runs the first step now, inside this call; later steps as their waits complete.</summary>
    public StepSequence StartSequence(IEnumerator<Wait?> steps) => Engine.Sequences.Start(this, steps);

    /// <summary>Stops every step sequence of this behaviour before its next step.</summary>
    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    /// <summary>Calls the action after delay seconds and then every period seconds, on scaled time.</summary>
    public RepeatingTimer StartRepeating(Action action, float delay, float period) =>
        Engine.Timers.Start(this, action, delay, period);

    /// <summary>Cancels every repeating timer of this behaviour.</summary>
    public void CancelRepeating() => Engine.Timers.CancelAll(this);

    /// <summary>Whether a repeating timer of this behaviour calls that method, so a behaviour does not start it twice.</summary>
    public bool IsRepeating(Action action) => Engine.Timers.IsRunning(this, action);
}
