/*
 * Ends once through Succeed or Fail, which set the result before Finish publishes it by flag, task
 * and event. A failure completes the task with a null scene instead of faulting it, so awaiting
 * code has to check Error.
 */
namespace Engine.Scenes;

/// <summary>Handle of an asynchronous scene load: progress from 0 to 1, then done, or failed with an error.</summary>
public sealed class SceneLoadOperation
{
    /// <summary>
    /// Awaiting code resumes asynchronously, not inside Finish.
    /// </summary>
    private readonly TaskCompletionSource<Scene?> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneLoadOperation(string key, LoadSceneMode mode, int frames)
    {
        Key = key;
        Mode = mode;
        FramesLeft = frames;
    }

    public string Key { get; }
    public LoadSceneMode Mode { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }
    public string? Error { get; private set; }
    public Scene? Scene { get; private set; }
    public Task<Scene?> Task => _completion.Task;
    /// <summary>
    /// Handlers added after the end are not called, as when LoadAsync fails an unregistered key
    /// before returning; check IsDone first.
    /// </summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int FramesLeft { get; set; }
    internal int TotalFrames { get; init; }

    internal void Succeed(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        Finish();
    }

    internal void Fail(string error)
    {
        Error = error;
        Finish();
    }

    private void Finish()
    {
        IsDone = true;
        _completion.TrySetResult(Scene);
        Completed?.Invoke(this);
    }
}
