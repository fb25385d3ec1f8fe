namespace App.Composition;

/// <summary>The persistent managers in the order they are built.</summary>
public sealed class ManagerList
{
    private readonly List<ManagerRegistration> _managers = [];

    public IReadOnlyList<ManagerRegistration> InOrder => _managers;

    /// <summary>Adds a manager built by <paramref name="build"/> after every manager added before it.</summary>
    public ManagerRegistration Add(string name, Action<Runtime> build) => Append(new ManagerRegistration(name, build));

    /// <summary>Leaves a registered manager out of the composition.</summary>
    public void Remove(string name)
    {
        if (_managers.RemoveAll(existing => existing.Name == name) == 0)
            throw new CompositionException($"no manager '{name}' is registered");
    }

    /// <summary>Adds a manager that is one component on its own object, kept across scene loads.</summary>
    public ComponentManagerRegistration<T> Add<T>(string name, Action<T>? configure = null) where T : Component, new() =>
        Append(new ComponentManagerRegistration<T>(name, configure));

    private TRegistration Append<TRegistration>(TRegistration registration) where TRegistration : ManagerRegistration
    {
        if (_managers.Any(existing => existing.Name == registration.Name))
            throw new CompositionException($"the manager '{registration.Name}' is registered twice");
        _managers.Add(registration);
        return registration;
    }

    /// <summary>Makes an object holding one component and keeps it across scene loads.</summary>
    public static T Spawn<T>(Runtime runtime, string name, Action<T>? configure = null) where T : Component, new()
    {
        var gameObject = new GameObject(runtime, name);
        var component = configure is null ? gameObject.AddComponent<T>() : gameObject.AddComponent(configure);
        if (gameObject.IsAlive())
            runtime.DontDestroyOnLoad(gameObject);
        return component;
    }
}
