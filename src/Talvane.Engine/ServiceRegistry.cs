namespace Talvane.Engine;

/// <summary>The services one runtime offers, one instance per type.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is set up.");

    /// <summary>The service of this type, made by <paramref name="create"/> and kept the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class => Get<T>() ?? Add(create());

    /// <summary>The same, with <paramref name="arg"/> handed to <paramref name="create"/>: given a static
    /// lambda, a call that finds the service allocates nothing, which every-frame callers need.</summary>
    public T GetOrAdd<T, TArg>(TArg arg, Func<TArg, T> create) where T : class => Get<T>() ?? Add(create(arg));

    T Add<T>(T service) where T : class
    {
        Set(service);
        return service;
    }
}
