namespace Romork.Engine.Core;

/// <summary>One service object per type, installed by the executable so that components of one engine find theirs.</summary>
public sealed class PluginRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Installs the service, replacing any earlier one of the same type.</summary>
    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The installed service of that type, or null when none is.</summary>
    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
