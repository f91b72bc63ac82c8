using System.Buffers;
using Romork.Engine.Diagnostics;

namespace Romork.Engine.Core;

/// <summary>
/// Creation, enable, start, disable and destroy of components, and the guarded calls of every hook.
/// Creation and enable hooks run inside the call that activates an object; starts that become due
/// while a hook runs are carried out as soon as that hook has returned to the engine.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameEngine _engine;
    private readonly List<Behaviour> _updates = new();
    private readonly List<Behaviour> _lateUpdates = new();
    private readonly List<Behaviour> _physicsSteps = new();
    private readonly List<Behaviour> _guis = new();
    private readonly Queue<Behaviour> _pendingStart = new();
    private readonly List<Component> _deferredCreate = new();
    private long _nextOrder;
    private bool _building;
    private bool _runningStarts;
    private bool _compactNeeded;

    internal Lifecycle(GameEngine engine) => _engine = engine;

    /// <summary>Behaviours whose type has a GUI hook, in creation order (destroyed ones are dropped at the end of the frame).</summary>
    internal List<Behaviour> GuiBehaviours => _guis;

    /// <summary>True while the engine runs a frame: starts then happen right after the hook that caused them.</summary>
    internal bool InFrame { get; set; }

    internal void BeginBuild() => _building = true;

    /// <summary>Ends scene construction: creation and enable hooks of the new objects run now, in creation order.</summary>
    internal void EndBuild()
    {
        _building = false;
        var list = _deferredCreate.ToArray();
        _deferredCreate.Clear();
        foreach (var c in list)
            if (!c.Created && !c.Destroyed && c.Object.ActiveInHierarchy) Create(c);
    }

    internal void ComponentAdded(Component c)
    {
        c.Order = _nextOrder++;
        if (c is Behaviour b) Track(b);
        if (_building) _deferredCreate.Add(c);
        else if (c.Object.ActiveInHierarchy) Create(c);
    }

    internal void ComponentCloned(Component c) => ComponentAdded(c);

    /// <summary>Files the behaviour under each hook its type implements, so a hook visits only those.</summary>
    private void Track(Behaviour b)
    {
        var hooks = BehaviourHookTable.Of(b.GetType());
        if ((hooks & BehaviourHooks.Update) != 0) _updates.Add(b);
        if ((hooks & BehaviourHooks.LateUpdate) != 0) _lateUpdates.Add(b);
        if ((hooks & BehaviourHooks.PhysicsStep) != 0) _physicsSteps.Add(b);
        if ((hooks & BehaviourHooks.Gui) != 0) _guis.Add(b);
    }

    internal void RunUpdates() => ForEachStarted(_updates, "update", static b => b.OnUpdate());

    internal void RunLateUpdates() => ForEachStarted(_lateUpdates, "late update", static b => b.OnLateUpdate());

    internal void RunPhysicsSteps() => ForEachStarted(_physicsSteps, "physics step", static b => b.OnPhysicsStep());

    private void Create(Component c)
    {
        c.Created = true;
        Guard(c, "create", static x => x.OnCreate());
        if (c is Behaviour b && !b.Destroyed && b.Enabled && b.Object.ActiveInHierarchy && !b.EnableNotified) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        b.EnableNotified = true;
        Guard(b, "enable", static x => ((Behaviour)x).OnEnable());
        if (!b.Started) _pendingStart.Enqueue(b);
    }

    private void Disable(Behaviour b)
    {
        b.EnableNotified = false;
        Guard(b, "disable", static x => ((Behaviour)x).OnDisable());
    }

    internal void EnabledChanged(Behaviour b) => Reconcile(b);

    internal void HierarchyActivationChanged(SceneObject root, bool nowActive) => ReconcileActivation(root);

    /// <summary>Brings enable and disable hooks of a subtree in line with its activation.</summary>
    internal void ReconcileActivation(SceneObject root) => ReconcileTree(root);

    private void ReconcileTree(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
        {
            if (c.Destroyed) continue;
            if (!c.Created)
            {
                if (!_building && o.ActiveInHierarchy) Create(c);
                continue;
            }
            if (c is Behaviour b)
            {
                Reconcile(b);
                if (!o.ActiveInHierarchy) _engine.Sequences.StopAll(b);
            }
        }
        foreach (var child in o.Transform.Children.ToArray()) ReconcileTree(child.Object);
    }

    private void Reconcile(Behaviour b)
    {
        if (!b.Created || b.Destroyed) return;
        var wanted = b.Enabled && b.Object.ActiveInHierarchy;
        if (wanted && !b.EnableNotified) Enable(b);
        else if (!wanted && b.EnableNotified) Disable(b);
    }

    internal void Destroy(SceneObject o) => Destroy(o, detach: true);

    /// <summary>Children go first, each with its hooks; the parent lets go of them all at once, so a wide object goes in linear time.</summary>
    private void Destroy(SceneObject o, bool detach)
    {
        if (o.IsDestroyed) return;
        foreach (var child in o.Transform.Children.ToArray()) Destroy(child.Object, detach: false);
        o.Transform.DetachChildrenQuiet();
        foreach (var c in o.Components)
        {
            if (c.Destroyed) continue;
            if (c is Behaviour b)
            {
                if (b.EnableNotified) Disable(b);
                _engine.Sequences.StopAll(b);
                _engine.Timers.CancelAll(b);
            }
            if (c.Created) Guard(c, "destroy", static x => x.OnDestroy());
            c.Destroyed = true;
        }
        o.IsDestroyed = true;
        if (detach && o.Transform.Parent is not null) o.Transform.SetParentQuiet(null);
        o.Scene.Forget(o);
        _compactNeeded = true;
    }

    /// <summary>Tears down every object of a scene: disable, then destroy hooks, in creation order.</summary>
    internal void DestroyAll(Scene scene)
    {
        foreach (var o in scene.Objects.Where(x => x.Transform.Parent is null).ToArray()) Destroy(o);
        _updates.Clear();
        _lateUpdates.Clear();
        _physicsSteps.Clear();
        _guis.Clear();
        _pendingStart.Clear();
        _deferredCreate.Clear();
        _compactNeeded = false;
    }

    internal void RunPendingStarts()
    {
        if (_runningStarts) return;
        _runningStarts = true;
        try
        {
            while (_pendingStart.TryDequeue(out var b))
            {
                if (b.Started || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                Guard(b, "start", static x => ((Behaviour)x).OnStart());
            }
        }
        finally
        {
            _runningStarts = false;
        }
    }

    /// <summary>Calls a hook on every started, active and enabled behaviour of the list, in its order; those added meanwhile wait for the next round.</summary>
    private void ForEachStarted(List<Behaviour> behaviours, string hookName, Action<Behaviour> hook)
    {
        var count = behaviours.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<Behaviour>.Shared.Rent(count);
        behaviours.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var b = snapshot[i];
                if (!b.Started || !b.IsActiveAndEnabled) continue;
                Guard(b, hookName, static (x, h) => h((Behaviour)x), hook);
                AfterHook();
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Behaviour>.Shared.Return(snapshot);
        }
    }

    /// <summary>Calls code on behalf of a component with the engine's guard: an exception is logged, never rethrown.</summary>
    public void Call(Component c, string what, Action action) => Call(c, what, static (_, a) => a(), action);

    /// <summary>As <see cref="Call(Component, string, Action)"/>, with the state passed in, so a static callback needs no closure.</summary>
    public void Call<TState>(Component c, string what, Action<Component, TState> call, TState state)
    {
        Guard(c, what, call, state);
        AfterHook();
    }

    /// <summary>Asks a component a question with the engine's guard: an exception is logged and the answer is <paramref name="otherwise"/>.</summary>
    public bool Ask<TState>(Component c, string what, Func<Component, TState, bool> ask, TState state, bool otherwise)
    {
        var answer = otherwise;
        try
        {
            answer = ask(c, state);
        }
        catch (Exception ex)
        {
            Report(c, what, ex);
        }
        AfterHook();
        return answer;
    }

    private void AfterHook()
    {
        if (InFrame && !_building) RunPendingStarts();
    }

    private void Guard(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            Report(c, hook, ex);
        }
    }

    private void Guard<TState>(Component c, string hook, Action<Component, TState> call, TState state)
    {
        try
        {
            call(c, state);
        }
        catch (Exception ex)
        {
            Report(c, hook, ex);
        }
    }

    private void Report(Component c, string hook, Exception ex)
    {
        var path = c.Object.Path;
        _engine.Log.Exception(ex, $"{c.GetType().Name} on '{path}' ({hook})");
    }

    private static readonly Predicate<Behaviour> IsDestroyed = static b => b.Destroyed;

    internal void EndOfFrameCompact()
    {
        if (!_compactNeeded) return;
        _engine.Scenes.Current.DropDestroyedComponents();
        _updates.RemoveAll(IsDestroyed);
        _lateUpdates.RemoveAll(IsDestroyed);
        _physicsSteps.RemoveAll(IsDestroyed);
        _guis.RemoveAll(IsDestroyed);
        _compactNeeded = false;
    }
}
