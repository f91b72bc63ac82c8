namespace Romork.Engine.Physics;

/// <summary>Delivered contacts of the scene for the headless report: every trigger pair seen, and the latest collision starts.</summary>
internal sealed class ContactLog
{
    public const int KeptCollisions = 32;

    private readonly List<TriggerRecord> _triggers = new();
    // Records are named by the two objects' paths; colliders with the same paths share one.
    private readonly Dictionary<(string Trigger, string Other), TriggerRecord> _byPaths = new();
    // A trigger-stay arrives every step, so each collider pair remembers the record it was counted in.
    private readonly Dictionary<(Collider Trigger, Collider Other), (string Trigger, string Other, TriggerRecord Record)> _byPair = new();
    private readonly Queue<CollisionRecord> _collisions = new();

    public IReadOnlyList<TriggerRecord> Triggers => _triggers;
    public IEnumerable<CollisionRecord> Collisions => _collisions;

    public void Record(ContactEvent e, int frame)
    {
        if (e.Points is null)
        {
            var (trigger, other) = e.A.IsTrigger ? (e.A, e.B) : (e.B, e.A);
            var record = TriggerRecordOf(trigger, other, frame);
            record.LastFrame = frame;
            record.Steps++;
            return;
        }
        if (_collisions.Count == KeptCollisions) _collisions.Dequeue();
        _collisions.Enqueue(new CollisionRecord(e.A.Object.Path, e.B.Object.Path, frame, e.RelativeVelocity?.Length() ?? 0f));
    }

    private TriggerRecord TriggerRecordOf(Collider trigger, Collider other, int frame)
    {
        var paths = (trigger.Object.Path, other.Object.Path);
        // Paths are cached strings: the same instances mean neither object was renamed or moved.
        if (_byPair.TryGetValue((trigger, other), out var known)
            && ReferenceEquals(known.Trigger, paths.Item1) && ReferenceEquals(known.Other, paths.Item2))
            return known.Record;
        if (!_byPaths.TryGetValue(paths, out var record))
        {
            record = new TriggerRecord(paths.Item1, paths.Item2, frame);
            _byPaths[paths] = record;
            _triggers.Add(record);
        }
        _byPair[(trigger, other)] = (paths.Item1, paths.Item2, record);
        return record;
    }

    public void Clear()
    {
        _triggers.Clear();
        _byPaths.Clear();
        _byPair.Clear();
        _collisions.Clear();
    }
}

/// <summary>A trigger pair by the objects' paths: when it was first and last seen, and in how many steps.</summary>
internal sealed class TriggerRecord(string trigger, string other, int firstFrame)
{
    public string Trigger { get; } = trigger;
    public string Other { get; } = other;
    public int FirstFrame { get; } = firstFrame;
    public int LastFrame { get; set; } = firstFrame;
    public int Steps { get; set; }
}

internal sealed record CollisionRecord(string A, string B, int Frame, float RelativeSpeed);
