namespace Engine.Core;

/// <summary>Platform services a host is given (an audio device, a URL opener, ...), one per type.</summary>
public sealed class HostServices
{
    private readonly Dictionary<Type, object> services = [];

    public HostServices Add<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
