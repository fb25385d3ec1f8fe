using System.Collections;

namespace App.Composition;

/// <summary>A scene of the game: its key, its builder (yielding between its steps) and the services it needs from the persistent managers.</summary>
public sealed class SceneRegistration(string key, Func<Runtime, IEnumerable> build)
{
    private readonly List<ServiceKey> _requires = [];

    public string Key { get; } = key;

    public IReadOnlyList<ServiceKey> Required => _requires;

    /// <summary>Declares a service the scene cannot work without; a composition that does not provide it fails at start.</summary>
    public SceneRegistration Requires<T>() where T : class
    {
        _requires.Add(ServiceKey.Of<T>());
        return this;
    }

    /// <summary>Sprites whose files are decoded on a pool thread from the moment the scene's load is asked for.</summary>
    public IReadOnlyList<string> ArtAhead { get; private set; } = [];

    /// <summary>Has the files of <paramref name="spriteAddresses"/> decoded ahead of the scene's build, which then only uploads them.</summary>
    public SceneRegistration DecodesAhead(IReadOnlyList<string> spriteAddresses)
    {
        ArtAhead = spriteAddresses;
        return this;
    }

    internal IEnumerable Build(Runtime runtime) => build(runtime);
}
