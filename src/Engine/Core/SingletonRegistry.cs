namespace Engine.Core;

/// <summary>The instances behind the static Instance accessors of the game's managers, one set per runtime.</summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, object> _instances = [];
    // How many entries hold each registered engine object, so that a torn-down one is dropped without a search.
    private readonly Dictionary<EngineObject, int> _entriesOf = new(ReferenceEqualityComparer.Instance);

    public void Register<T>(T instance) where T : class
    {
        if (_instances.TryGetValue(typeof(T), out var previous))
            CountEntry(previous, -1);
        _instances[typeof(T)] = instance;
        CountEntry(instance, +1);
    }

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
        CountEntry(found, -1);
        return _instances.Remove(typeof(T));
    }

    /// <summary>Drops every entry of a torn-down object: a destroyed instance counts as absent already, and the registry
    /// does not keep it, and what it references, alive until another instance takes its place.</summary>
    internal void ForgetTornDown(EngineObject instance)
    {
        if (!_entriesOf.Remove(instance))
            return;
        foreach (var (type, found) in _instances.ToArray())
            if (ReferenceEquals(found, instance))
                _instances.Remove(type);
    }

    public void Clear()
    {
        _instances.Clear();
        _entriesOf.Clear();
    }

    private void CountEntry(object instance, int change)
    {
        if (instance is not EngineObject engineObject)
            return;
        var count = _entriesOf.GetValueOrDefault(engineObject) + change;
        if (count > 0)
            _entriesOf[engineObject] = count;
        else
            _entriesOf.Remove(engineObject);
    }
}
