using System.Numerics;
using Romork.Engine.Mathematics;

namespace Romork.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent.
/// Axes: +X right, +Y up, +Z forward; angles in degrees where they appear as Euler angles,
/// applied in the order Z, then X, then Y (roll, pitch, yaw).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // World poses as last worked out, valid while Version stays what it was then.
    private int _positionVersion = -1;
    private Vector3 _position;
    private int _rotationVersion = -1;
    private Quaternion _rotation;
    private int _matrixVersion = -1;
    private Matrix4x4 _localToWorld;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>The object this transform places.</summary>
    public SceneObject Object { get; }
    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? Parent { get; private set; }
    /// <summary>The transforms directly under this one, in order.</summary>
    public ListView<Transform> Children => new(_children);

    /// <summary>Bumped on every change of this transform or of an ancestor's, for caches of world poses.</summary>
    public int Version { get; private set; }

    /// <summary>Position in the parent's space.</summary>
    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Touch(); } }
    /// <summary>Rotation in the parent's space, kept normalised.</summary>
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Touch(); } }
    /// <summary>Scale in the parent's space.</summary>
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Touch(); } }

    /// <see cref="LocalRotation"/> as Euler degrees, in 0..360.
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>Position in world space; setting it moves the local position to match.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent is null) return _localPosition;
            if (_positionVersion != Version)
            {
                _position = Parent.TransformPoint(_localPosition);
                _positionVersion = Version;
            }
            return _position;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space; setting it turns the local rotation to match.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (Parent is null) return _localRotation;
            if (_rotationVersion != Version)
            {
                _rotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
                _rotationVersion = Version;
            }
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <see cref="Rotation"/> as Euler degrees, in 0..360.
    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>Product of the scales down the hierarchy; exact only without skewing rotations in between.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The object's forward axis (local +z) in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    /// <summary>The object's right axis (local +x) in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>The object's up axis (local +y) in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics: v' = v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_matrixVersion == Version) return _localToWorld;
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                        * Matrix4x4.CreateTranslation(_localPosition);
            _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
            _matrixVersion = Version;
            return _localToWorld;
        }
    }

    /// <summary>Where a point of the object's local space lies in the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    /// <summary>Where a world point lies in the object's local space; a zero scale maps that axis to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation));
        return SafeDivide(p, _localScale);
    }

    /// <summary>A local direction in world space, turned but not scaled.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    /// <summary>A world direction in the object's local space, turned but not scaled.</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the object so that its forward axis points at the target and its up axis leans toward worldUp.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(Vector3.Normalize(forward), worldUp);
    }

    /// <summary>Turns the object to face the target with its up axis leaning toward world up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Rotation whose forward axis is <paramref name="forward"/> and whose up axis leans toward <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the images of the basis axes in the row-vector convention.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Turns the object by Euler degrees about its own axes, or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    /// <summary>Moves the object along its own axes, or the world's.</summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Moves this transform under a new parent; keepWorldPose keeps it where it is on screen.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Object.Scene.HierarchyChanged();
        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
            _localScale = parent is null ? worldScale : SafeDivide(worldScale, parent.LossyScale);
        }
        Touch();
        Object.OnParentChanged();
    }

    /// <summary>Detaches or re-attaches without activation bookkeeping; used while tearing objects down.</summary>
    internal void SetParentQuiet(Transform? parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Object.Scene.HierarchyChanged();
        Touch();
    }

    /// <summary>Lets go of every child at once, without activation bookkeeping; used while tearing objects down.</summary>
    internal void DetachChildrenQuiet()
    {
        if (_children.Count == 0) return;
        foreach (var c in _children)
        {
            c.Parent = null;
            c.Touch();
        }
        _children.Clear();
        Object.Scene.HierarchyChanged();
    }

    /// <summary>The direct child of that name, or null.</summary>
    public Transform? Find(string childName)
    {
        foreach (var c in _children)
            if (c.Object.Name == childName) return c;
        return null;
    }

    private void Touch()
    {
        Version++;
        foreach (var c in _children) c.Touch();
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
