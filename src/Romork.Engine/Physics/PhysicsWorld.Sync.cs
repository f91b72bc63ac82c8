namespace Romork.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Bodies whose object game code has moved since the last sync jump to the new pose.</summary>
    private void PushTransformsToBodies()
    {
        foreach (var p in _proxies)
        {
            if (p.Owner.Transform.Version == p.SyncedVersion) continue;
            p.PullPoseFromTransform();
            // A body put somewhere new must not be pulled back to where its tyres held it.
            foreach (var w in _wheels)
                if (w.Proxy == p) w.HoldAnchor = null;
        }
    }

    /// <summary>
    /// Writes the poses of moving bodies to their objects, parents before children so that a nested
    /// body lands where it should; then records their owners' versions, so that these writes do not
    /// count as moves by game code. A static collider never sits under a body (it would belong to it),
    /// so these writes move no static one.
    /// </summary>
    private void PullBodiesToTransforms()
    {
        _moving.Clear();
        _moving.AddRange(_bodyProxies);
        if (_moving.Count > 1) _moving.Sort(static (a, b) =>
        {
            var byDepth = Depth(a).CompareTo(Depth(b));
            return byDepth != 0 ? byDepth : a.Component!.Order.CompareTo(b.Component!.Order);
        });
        foreach (var p in _moving) p.PushPoseToTransform();
        foreach (var p in _moving) p.SyncedVersion = p.Owner.Transform.Version;
    }

    private readonly List<BodyProxy> _moving = new();

    private static int Depth(BodyProxy p)
    {
        var d = 0;
        for (var t = p.Owner.Transform.Parent; t is not null; t = t.Parent) d++;
        return d;
    }
}
