namespace Grillside.Engine.Hosting;

/// <summary>
/// The outside services a host provides to the game (files, links, share sheet, ad network), one
/// instance per interface type. Kept deliberately small: the host fills it before the first scene,
/// and the game asks for the narrow interface it needs.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The service, or null when the host provides none.</summary>
    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
