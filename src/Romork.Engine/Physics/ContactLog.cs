namespace Romork.Engine.Physics;

/// <summary>Delivered contacts of the scene for the headless report: every trigger pair seen, and the latest collision starts.</summary>
internal sealed class ContactLog
{
    public const int KeptCollisions = 32;

    private readonly List<TriggerRecord> _triggers = new();
    private readonly Queue<CollisionRecord> _collisions = new();

    public IReadOnlyList<TriggerRecord> Triggers => _triggers;
    public IEnumerable<CollisionRecord> Collisions => _collisions;

    public void Record(ContactEvent e, int frame)
    {
        if (e.Points is null)
        {
            var (trigger, other) = e.A.IsTrigger ? (e.A, e.B) : (e.B, e.A);
            var path = (trigger.Object.Path, other.Object.Path);
            var i = _triggers.FindIndex(t => (t.Trigger, t.Other) == path);
            if (i < 0) _triggers.Add(new TriggerRecord(path.Item1, path.Item2, frame, frame, 1));
            else _triggers[i] = _triggers[i] with { LastFrame = frame, Steps = _triggers[i].Steps + 1 };
            return;
        }
        if (_collisions.Count == KeptCollisions) _collisions.Dequeue();
        _collisions.Enqueue(new CollisionRecord(e.A.Object.Path, e.B.Object.Path, frame, e.RelativeVelocity?.Length() ?? 0f));
    }

    public void Clear()
    {
        _triggers.Clear();
        _collisions.Clear();
    }
}

internal sealed record TriggerRecord(string Trigger, string Other, int FirstFrame, int LastFrame, int Steps);

internal sealed record CollisionRecord(string A, string B, int Frame, float RelativeSpeed);
