using Engine;

namespace App.Composition;

/// <summary>The game's scenes by key.</summary>
public sealed class SceneList
{
    private readonly List<SceneRegistration> _scenes = [];

    public IReadOnlyList<SceneRegistration> All => _scenes;

    public SceneRegistration Add(string key, Func<Runtime, object?> build)
    {
        if (_scenes.Any(existing => existing.Key == key))
            throw new CompositionException($"the scene '{key}' is registered twice");
        var registration = new SceneRegistration(key, build);
        _scenes.Add(registration);
        return registration;
    }
}
