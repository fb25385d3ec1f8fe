namespace Common;

/// <summary>The open question of an on-screen stand-in sheet: one at a time, a new question answers the old one with the refusal,
/// and an asker that stops waiting gets the refusal too.</summary>
public sealed class SheetAnswer<T>(T refusal)
{
    private TaskCompletionSource<T>? _answer;

    /// <summary>The asker stopped waiting (cancelled or timed out) while the sheet still shows.</summary>
    public bool IsAbandoned => _answer is { Task.IsCompleted: true };

    public Task<T> Ask(CancellationToken cancellation)
    {
        _answer?.TrySetResult(refusal);
        var answer = new TaskCompletionSource<T>();
        _answer = answer;
        cancellation.Register(() => answer.TrySetResult(refusal));
        return answer.Task;
    }

    public void Give(T value)
    {
        var answer = _answer;
        _answer = null;
        answer?.TrySetResult(value);
    }
}
