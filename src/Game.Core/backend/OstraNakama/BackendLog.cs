namespace OstraNakama;

/// <summary>Writes one class's lines through the backend logger with its tag; lines are skipped while there is no logger.</summary>
public sealed class BackendLog(string logCode)
{
    public string LogCode { get; } = logCode;

    public void Info(string message) => Write(message, MessageType.NONE);

    public void Warning(string message) => Write(message, MessageType.WARNING);

    public void Error(string message) => Write(message, MessageType.ERROR);

    /// <summary>A breadcrumb with the failure text, then the failure itself as an error report.</summary>
    public void Report(string breadcrumb, Exception failure)
    {
        var logger = NakamaLogger.Existing;
        if (logger is null)
            return;
        logger.LogToBugTracker(breadcrumb, new Dictionary<string, object?>());
        logger.LogToBugTracker(failure, MessageType.ERROR);
    }

    private void Write(string message, MessageType type) => NakamaLogger.Existing?.LogMessage(LogCode, message, type);
}
