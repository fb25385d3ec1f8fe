using System.Collections;

namespace App.Composition;

/// <summary>The game's scenes by key.</summary>
public sealed class SceneList
{
    private readonly List<SceneRegistration> _scenes = [];

    public IReadOnlyList<SceneRegistration> All => _scenes;

    public SceneRegistration Add(string key, Func<Runtime, object?> build) => AddInSteps(key, runtime => InOneStep(build, runtime));

    /// <summary>A scene whose builder yields between its steps, so that a window may build it across frames.</summary>
    public SceneRegistration AddInSteps(string key, Func<Runtime, IEnumerable> build)
    {
        if (_scenes.Any(existing => existing.Key == key))
            throw new CompositionException($"the scene '{key}' is registered twice");
        var registration = new SceneRegistration(key, build);
        _scenes.Add(registration);
        return registration;
    }

    private static IEnumerable InOneStep(Func<Runtime, object?> build, Runtime runtime)
    {
        build(runtime);
        yield break;
    }
}
