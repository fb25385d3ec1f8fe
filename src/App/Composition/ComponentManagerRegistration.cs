namespace App.Composition;

/// <summary>A persistent manager that is one component on its own object, kept across scene loads: the services it receives are
/// required of the managers built before it and handed to the component before it wakes.</summary>
public sealed class ComponentManagerRegistration<T> : ManagerRegistration where T : Component, new()
{
    private readonly List<Action<T, Runtime>> _handIns;

    public ComponentManagerRegistration(string name, Action<T>? configure)
        : this(name, configure, [])
    {
    }

    private ComponentManagerRegistration(string name, Action<T>? configure, List<Action<T, Runtime>> handIns)
        : base(name, runtime => ManagerList.Spawn<T>(runtime, name, component =>
        {
            foreach (var handIn in handIns)
                handIn(component, runtime);
            configure?.Invoke(component);
        }))
        => _handIns = handIns;

    /// <summary>Requires <typeparamref name="TService"/> and hands it to the component with <paramref name="handIn"/>.</summary>
    public ComponentManagerRegistration<T> Receives<TService>(Action<T, TService> handIn) where TService : class
    {
        Requires<TService>();
        _handIns.Add((component, runtime) => handIn(component, runtime.Singletons.Require<TService>()));
        return this;
    }
}
