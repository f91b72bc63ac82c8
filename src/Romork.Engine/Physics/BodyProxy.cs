using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Romork.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Romork.Engine.Physics;

/// <summary>
/// One Jitter2 body: a rigid body component with its colliders, or a single static collider. Its frame
/// is the owner object's pose shifted to the centre of mass, so the Jitter body's origin is the centre of mass.
/// </summary>
internal sealed class BodyProxy
{
    private readonly PhysicsWorld _physics;

    public BodyProxy(PhysicsWorld physics, World world, RigidBody? component, Collider? staticCollider)
    {
        _physics = physics;
        Component = component;
        StaticCollider = staticCollider;
        Owner = component?.Object ?? staticCollider!.Object;
        _body = world.CreateRigidBody();
        _body.Tag = this;
        _body.Damping = (0f, 0f);
        if (component is null) _body.MotionType = MotionType.Static;
    }

    private JRigidBody? _body;

    /// <summary>
    /// The Jitter body; once its world is reset or disposed, reading it throws instead of touching the
    /// freed memory behind a disposed Jitter world.
    /// </summary>
    public JRigidBody Body => _body ?? throw new ObjectDisposedException(nameof(BodyProxy),
        $"The body of '{Owner.Path}' belonged to a physics world that has been reset; it can no longer be used.");

    /// <summary>False once the world that made this body is gone.</summary>
    public bool IsLive => _body is not null;

    /// <summary>Cuts the tie to the Jitter body; called for every body when its world goes.</summary>
    public void Release() => _body = null;
    public RigidBody? Component { get; }
    public Collider? StaticCollider { get; }
    public SceneObject Owner { get; }
    public List<Collider> Colliders { get; } = new();
    public bool ShapesDirty { get; private set; } = true;

    /// <summary>The owner transform's version at the last sync; a different version means game code moved it.</summary>
    public int SyncedVersion { get; set; } = -1;

    /// <summary>Velocities when the current step began, for the impact speed of new contacts.</summary>
    public Vector3 VelocityBeforeStep { get; private set; }
    public Vector3 AngularVelocityBeforeStep { get; private set; }

    public void RememberVelocities()
    {
        VelocityBeforeStep = Velocity;
        AngularVelocityBeforeStep = AngularVelocity;
    }

    public bool IsDynamic => Component is { IsKinematic: false };

    public BodyFrame Frame => new(Body.Position.ToNumerics(), Body.Orientation.ToNumerics());

    public Vector3 Velocity
    {
        get => Body.Velocity.ToNumerics();
        set
        {
            if (Body.MotionType != MotionType.Static) Body.Velocity = value.ToJ();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity.ToNumerics();
        set
        {
            if (Body.MotionType != MotionType.Static) Body.AngularVelocity = value.ToJ();
        }
    }

    public void MarkShapesDirty()
    {
        ShapesDirty = true;
        _physics.MarkDirty();
    }

    /// <summary>Local centre of mass of the owner; for a static collider, where its shape sits.</summary>
    private Vector3 LocalCenterOfMass => Component?.CenterOfMass ?? StaticCollider!.StaticFrameCenter;

    /// <summary>Moves the body to where its owner's transform now is.</summary>
    public void PullPoseFromTransform()
    {
        var t = Owner.Transform;
        Body.Position = t.TransformPoint(LocalCenterOfMass).ToJ();
        Body.Orientation = t.Rotation.ToJ();
        SyncedVersion = t.Version;
    }

    /// <summary>Writes the body's pose to its owner's transform.</summary>
    public void PushPoseToTransform()
    {
        var t = Owner.Transform;
        var rotation = Body.Orientation.ToNumerics();
        var scaledCom = LocalCenterOfMass * t.LossyScale;
        t.Position = Body.Position.ToNumerics() - Vector3.Transform(scaledCom, rotation);
        t.Rotation = rotation;
    }

    /// <summary>Motion type, gravity and rotation lock from the component.</summary>
    public void ApplySettings()
    {
        if (Component is null) return;
        var type = Component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType != type) Body.MotionType = type;
        Body.AffectedByGravity = Component.UseGravity;
        // Jitter2 damps by a factor per step; this gives e^(−drag·t) over time.
        var dt = _physics.StepSeconds;
        Body.Damping = (1f - MathF.Exp(-Component.Drag * dt), 1f - MathF.Exp(-Component.AngularDrag * dt));
        var motion = Component.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (Body.AllowedMotion != motion) Body.AllowedMotion = motion;
    }

    /// <summary>Recreates the Jitter shapes of every collider, then mass and inertia.</summary>
    public void RebuildShapes()
    {
        ShapesDirty = false;
        foreach (var c in Colliders) _physics.ForgetShapes(c);
        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        PullPoseFromTransform();
        var frame = Frame;
        var solid = new List<RigidBodyShape>();
        var triggers = new List<RigidBodyShape>();
        foreach (var c in Colliders)
        {
            if (c.StaticOnly && Component is not null)
            {
                c.Log.Error($"{c.GetType().Name} on '{c.Object.Path}' can only be static; it is ignored on the body of '{Owner.Path}'.");
                continue;
            }
            var shapes = new List<RigidBodyShape>();
            try
            {
                c.CreateShapes(frame, shapes);
            }
            catch (ArgumentException ex)
            {
                // Jitter2 refuses shapes it cannot use (a mesh of only degenerate triangles, say).
                c.Log.Error($"{c.GetType().Name} on '{c.Object.Path}' has no shape: {ex.Message}");
                shapes.Clear();
            }
            _physics.RememberShapes(c, shapes);
            (c.IsTrigger ? triggers : solid).AddRange(shapes);
        }
        // Mass and inertia come from the solid shapes only (static bodies have none to compute).
        if (solid.Count > 0) Body.AddShapes(solid, MassInertiaUpdateMode.Preserve);
        if (Component is not null) Body.SetMassInertia(Component.Mass);
        if (triggers.Count > 0) Body.AddShapes(triggers, MassInertiaUpdateMode.Preserve);
        // Jitter2 keeps one friction and restitution per body; per-collider values are set on each contact.
        if (Colliders.Count > 0)
        {
            Body.Friction = Colliders[0].Friction;
            Body.Restitution = Math.Clamp(Colliders[0].Bounciness, 0f, 1f);
        }
    }
}
