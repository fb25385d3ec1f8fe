namespace Engine.Logging;

/// <summary>The failures of one repeated operation (a file's writes, a store's saves) since it last went through. A failure is worth
/// a line only when its kind (exception type and error code) differs from the previous one's, since a full disk fails every write alike
/// and a message may name a different temporary file each time; the first success after failures is worth one, with their count.</summary>
public sealed class FailureStreak
{
    private string? _lastKind;
    private int _failures;

    /// <summary>Notes a failure; answers true when it is new (the first, or of another kind than the last).</summary>
    public bool Failed(Exception error)
    {
        _failures++;
        var kind = Kind(error);
        var isNew = kind != _lastKind;
        _lastKind = kind;
        return isNew;
    }

    /// <summary>Notes a success; answers the number of failures before it, or nothing when none failed.</summary>
    public int? Succeeded()
    {
        var failures = _failures;
        _failures = 0;
        _lastKind = null;
        return failures == 0 ? null : failures;
    }

    /// <summary>Runs a file write: its failure (an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>) goes to
    /// <paramref name="failed"/> when it is new, and the first success after failures to <paramref name="recovered"/> with their count.</summary>
    public void Write(Action write, Action<Exception> failed, Action<int> recovered)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (Failed(exception))
                failed(exception);
            return;
        }
        if (Succeeded() is { } failures)
            recovered(failures);
    }

    /// <summary>The kind of a failure: its exception type and error code.</summary>
    public static string Kind(Exception error) => error.GetType().FullName + ": " + error.HResult;
}
