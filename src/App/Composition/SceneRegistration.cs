using Engine;

namespace App.Composition;

/// <summary>A scene of the game: its key, its builder and the services it needs from the persistent managers.</summary>
public sealed class SceneRegistration(string key, Func<Runtime, object?> build)
{
    private readonly List<ServiceKey> requires = [];

    public string Key { get; } = key;

    public IReadOnlyList<ServiceKey> Required => requires;

    /// <summary>Declares a service the scene cannot work without; a composition that does not provide it fails at start.</summary>
    public SceneRegistration Requires<T>() where T : class
    {
        requires.Add(ServiceKey.Of<T>());
        return this;
    }

    internal void Build(Runtime runtime) => build(runtime);
}
