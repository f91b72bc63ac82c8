using System.Numerics;
using Romork.Engine.Core;

namespace Romork.Engine.Physics;

/// <summary>One point where two colliders touch.</summary>
/// <param name="Point">World-space contact point.</param>
/// <param name="Normal">World-space unit normal, pointing from the other collider toward this one.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>A contact that has just begun, as seen from one of the two colliders.</summary>
public sealed class Collision
{
    internal Collision(Collider own, Collider other, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
    {
        OwnCollider = own;
        Collider = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider of the receiving side that touched.</summary>
    public Collider OwnCollider { get; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object; the game compares its name.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    /// <summary>Where the two touch, in world space.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>Velocity of the receiving side minus the other's at the first contact point, m/s.</summary>
    public Vector3 RelativeVelocity { get; }
}
