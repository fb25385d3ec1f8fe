using System.Collections;

namespace Engine.Scenes;

/// <summary>A scene being built: the mode it was loaded in and its builder's steps, the builder called at the first step.</summary>
internal sealed class SceneBuild(Scene scene, LoadSceneMode mode, Func<Scene, IEnumerable> builder)
{
    private IEnumerator? _steps;

    public Scene Scene { get; } = scene;

    public LoadSceneMode Mode { get; } = mode;

    /// <summary>How many steps were begun, the one running or last run included.</summary>
    public int StepsBegun { get; private set; }

    /// <summary>Runs the next step; answers whether there was one.</summary>
    public bool RunStep()
    {
        StepsBegun++;
        return (_steps ??= builder(Scene).GetEnumerator()).MoveNext();
    }
}
