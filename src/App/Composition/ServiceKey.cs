namespace App.Composition;

/// <summary>A service a manager makes available and a scene may require, found in the runtime's singleton registry.</summary>
public sealed class ServiceKey
{
    private readonly Func<Runtime, bool> _isPresent;

    private ServiceKey(Type type, Func<Runtime, bool> isPresent)
    {
        Type = type;
        this._isPresent = isPresent;
    }

    public Type Type { get; }

    public string Name => Type.Name;

    public static ServiceKey Of<T>() where T : class => new(typeof(T), static runtime => runtime.Singletons.Get<T>() is not null);

    public bool IsPresent(Runtime runtime) => _isPresent(runtime);

    public override bool Equals(object? obj) => obj is ServiceKey other && other.Type == Type;

    public override int GetHashCode() => Type.GetHashCode();

    public override string ToString() => Name;
}
