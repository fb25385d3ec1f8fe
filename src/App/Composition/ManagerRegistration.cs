namespace App.Composition;

/// <summary>One persistent manager of the composition: its name, how it is built, the services it needs from the managers built
/// before it, and the services it makes available.</summary>
public class ManagerRegistration(string name, Action<Runtime> build)
{
    private readonly List<ServiceKey> _requires = [];
    private readonly List<ServiceKey> _provides = [];

    public string Name { get; } = name;

    public IReadOnlyList<ServiceKey> Required => _requires;

    public IReadOnlyList<ServiceKey> Provided => _provides;

    /// <summary>Declares a service this manager cannot start without; a manager built before it must provide it, or the composition fails before anything is built.</summary>
    public ManagerRegistration Requires<T>() where T : class
    {
        _requires.Add(ServiceKey.Of<T>());
        return this;
    }

    /// <summary>Declares a service this manager registers; the composition checks that it is there once the manager is built.</summary>
    public ManagerRegistration Provides<T>() where T : class
    {
        _provides.Add(ServiceKey.Of<T>());
        return this;
    }

    internal void Build(Runtime runtime) => build(runtime);
}
