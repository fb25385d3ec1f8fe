namespace Engine.Core;

/// <summary>The instances behind the static Instance accessors of the game's managers, one set per runtime.</summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, object> _instances = [];

    public void Register<T>(T instance) where T : class => _instances[typeof(T)] = instance;

    public bool TryGet<T>(out T instance) where T : class
    {
        if (_instances.TryGetValue(typeof(T), out var found) && found is not EngineObject { IsDestroyed: true })
        {
            instance = (T)found;
            return true;
        }
        instance = null!;
        return false;
    }

    public T? Get<T>() where T : class => TryGet<T>(out var instance) ? instance : null;

    /// <summary>The instance of a service its caller cannot work without; throws naming the service when none is registered.</summary>
    public T Require<T>() where T : class =>
        TryGet<T>(out var instance) ? instance : throw new InvalidOperationException($"Required service {typeof(T).Name} is not registered");

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (TryGet<T>(out var instance))
            return instance;
        instance = create();
        Register(instance);
        return instance;
    }

    /// <summary>Removes the entry only when it is still the given instance.</summary>
    public bool Unregister<T>(T instance) where T : class
    {
        if (!_instances.TryGetValue(typeof(T), out var found) || !ReferenceEquals(found, instance))
            return false;
        return _instances.Remove(typeof(T));
    }

    public void Clear() => _instances.Clear();
}
