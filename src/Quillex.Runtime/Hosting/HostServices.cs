namespace Quillex.Runtime.Hosting;

/// <summary>The optional services of a host, by interface. One that the host lacks is "not available".</summary>
public sealed class HostServices
{
    private readonly Dictionary<Type, object> _services = [];

    public T? Find<T>() where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    public T Provide<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return service;
    }
}
