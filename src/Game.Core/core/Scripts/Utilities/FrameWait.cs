namespace Common;

/// <summary>Awaitable frame boundaries for asynchronous code that runs on the main thread.</summary>
public static class FrameWait
{
    /// <summary>Completes at the end of the current frame, so an awaiting main-thread continuation resumes on the next one.</summary>
    public static Task NextFrame(Runtime runtime)
    {
        var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        runtime.AtEndOfFrame(completion.SetResult);
        return completion.Task;
    }
}
