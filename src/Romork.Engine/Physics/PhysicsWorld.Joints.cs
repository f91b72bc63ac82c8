/*
 * Keeps a count of joints for each unordered pair of bodies, so a pair stays joined until the last
 * of its joints has been taken off through Join.
 */
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Romork.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<(ulong, ulong), int> _joinedPairs = new();

    private static (ulong, ulong) PairKey(JRigidBody a, JRigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    /// <summary>Counts joints between two bodies; joined bodies do not collide.</summary>
    internal void Join(JRigidBody a, JRigidBody b, bool joined)
    {
        var key = PairKey(a, b);
        var n = _joinedPairs.GetValueOrDefault(key) + (joined ? 1 : -1);
        // The key's presence alone means joined: with two joints, removing one leaves 1, removing
        // the second drops the key.
        if (n > 0) _joinedPairs[key] = n;
        else _joinedPairs.Remove(key);
    }

    internal bool AreJoined(JRigidBody? a, JRigidBody? b) =>
        a is not null && b is not null && _joinedPairs.Count > 0 && _joinedPairs.ContainsKey(PairKey(a, b));
}
