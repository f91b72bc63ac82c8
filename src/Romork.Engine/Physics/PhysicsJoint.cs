using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Romork.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Romork.Engine.Physics;

/// <summary>
/// Joins the body of this object to <see cref="ConnectedBody"/> (or to the world when that is null).
/// Anchors and axes are in this object's local space, taken when the joint is built, so the pose of
/// both bodies at that moment is the joint's rest pose.
/// </summary>
public abstract class PhysicsJoint : Behaviour
{
    /// <summary>The body joined to this object's; null joins it to the world.</summary>
    public RigidBody? ConnectedBody;

    /// <summary>Joint point in this object's local space.</summary>
    public Vector3 Anchor;

    /// <summary>Whether the two joined bodies still collide with each other (a hitched trailer must not).</summary>
    public bool EnableCollision;

    private JRigidBody? _builtBody1;
    private JRigidBody? _builtBody2;
    private bool _builtJoined;
    private PhysicsWorld? _physics;
    private PhysicsJoint? _builtBy;

    /// <inheritdoc/>
    protected internal sealed override void OnEnable()
    {
        // A copy of a template comes with the template's constraint; it builds its own.
        if (_builtBy != this) (_builtBody1, _builtBody2, _physics) = (null, null, null);
        Physics.Register(this);
    }

    /// <inheritdoc/>
    protected internal sealed override void OnDisable() => Physics.Unregister(this);

    /// <summary>(Re)creates the Jitter constraint when either body is new; removes it while a body is missing.</summary>
    internal void EnsureConstraint(PhysicsWorld physics)
    {
        var own = physics.FindBody(this)?.Proxy?.Body;
        var other = ConnectedBody is null ? physics.JitterWorld.NullBody : ConnectedBody.Proxy?.Body;
        if (own == _builtBody1 && other == _builtBody2 && own is not null) return;
        RemoveConstraint();
        if (own is null || other is null || own == other) return;
        try
        {
            Create(physics.JitterWorld, own, other);
        }
        catch (ArgumentException ex)
        {
            Log.Error($"{GetType().Name} on '{Object.Path}' is not built: {ex.Message}");
            return;
        }
        _builtBody1 = own;
        _builtBody2 = other;
        _builtJoined = !EnableCollision;
        if (_builtJoined) physics.Join(own, other, true);
        _physics = physics;
        _builtBy = this;
    }

    internal void RemoveConstraint()
    {
        if (_builtBody1 is not null)
        {
            Remove();
            if (_builtJoined) _physics?.Join(_builtBody1, _builtBody2!, false);
        }
        _builtBody1 = null;
        _builtBody2 = null;
    }

    /// <summary>Forgets the constraint without touching its world, which is being disposed with it.</summary>
    internal void ForgetConstraint()
    {
        _builtBody1 = null;
        _builtBody2 = null;
        _physics = null;
        Forget();
    }

    /// <see cref="Anchor"/> in world space, for building the constraint.
    protected Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    /// <summary>A local axis of this object in world space, normalised; a zero axis falls back to the object's forward.</summary>
    protected Vector3 WorldAxis(Vector3 localAxis)
    {
        var axis = Transform.TransformDirection(localAxis);
        return axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Transform.Forward;
    }

    private protected abstract void Create(Jitter2.World world, JRigidBody own, JRigidBody other);

    private protected abstract void Remove();

    /// <summary>Drops the references to the Jitter constraints without removing them.</summary>
    private protected abstract void Forget();

    /// <summary>Jitter2 drops the constraints of a removed body by itself, so only live ones are removed here.</summary>
    private protected static void RemoveLive(params IEnumerable<Constraint?> constraints)
    {
        foreach (var c in constraints)
            if (c is { IsValid: true }) c.Body1.World.Remove(c);
    }
}
