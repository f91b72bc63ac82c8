using System.Collections.Concurrent;
using System.Reflection;

namespace Romork.Engine.Core;

/// <summary>The per-frame hooks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    PhysicsStep = 4,
    Gui = 8,
}

internal static class BehaviourHookTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Known = new();

    /// <summary>The hooks that <paramref name="type"/> or one of its bases below <see cref="Behaviour"/> overrides.</summary>
    public static BehaviourHooks Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.OnUpdate)) ? BehaviourHooks.Update : 0)
        | (Overrides(t, nameof(Behaviour.OnLateUpdate)) ? BehaviourHooks.LateUpdate : 0)
        | (Overrides(t, nameof(Behaviour.OnPhysicsStep)) ? BehaviourHooks.PhysicsStep : 0)
        | (Overrides(t, nameof(Behaviour.OnGui)) ? BehaviourHooks.Gui : 0));

    private static bool Overrides(Type type, string hook)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var method = type.GetMethod(hook, flags, Type.EmptyTypes);
        // Unsure means called: a hook skipped by mistake is worse than a wasted call.
        return method is null || method.DeclaringType != typeof(Behaviour);
    }
}
