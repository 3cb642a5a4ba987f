using Engine.Services;

namespace Engine.Core;

/// <summary>
/// Platform services a host is given (an audio device, a URL opener, ...), one per type. Those that are
/// <see cref="IFrameService"/>s are updated at the start of every frame, in the order they were added.
/// </summary>
public sealed class HostServices
{
    private readonly Dictionary<Type, object> services = [];
    private readonly List<IFrameService> ticking = [];

    public HostServices Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (services.TryGetValue(typeof(T), out var old) && old is IFrameService oldTicking && !ReferenceEquals(old, service))
            ticking.Remove(oldTicking);
        services[typeof(T)] = service;
        if (service is IFrameService frameService && !ticking.Contains(frameService)) ticking.Add(frameService);
        return this;
    }

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal void Update(float deltaTime)
    {
        // a service may add another while it updates; that one starts next frame
        var count = ticking.Count;
        for (var i = 0; i < count; i++) ticking[i].Update(deltaTime);
    }
}
