namespace DoorDuty.Engine;

/// <summary>
/// Services the host or the game plugs into the runtime by interface (audio output, the simulated SDKs, a URL opener).
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Registers (or replaces) the service for <typeparamref name="T"/>.</summary>
    public void Register<T>(T service) where T : class => _services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>Removes the service for <typeparamref name="T"/>.</summary>
    public void Remove<T>() where T : class => _services.Remove(typeof(T));

    /// <summary>The service for <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service for <typeparamref name="T"/>.</summary>
    public bool TryGet<T>(out T service) where T : class
    {
        var s = Get<T>();
        service = s!;
        return s is not null;
    }

    /// <summary>The service for <typeparamref name="T"/>, or an error naming what is missing.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");
}
