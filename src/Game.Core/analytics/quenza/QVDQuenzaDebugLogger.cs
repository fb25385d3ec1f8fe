namespace Dravik.Quenza;

/// <summary>The game's in-house debug logger: mirrored events reach the crash reporter once it has started.</summary>
public sealed class QVDQuenzaDebugLogger : QuenzaDebugLogger
{
    public override void LogToBugTracker(string message, IReadOnlyDictionary<string, object?> metaData) => BugTracker.LeaveBreadcrumb(Runtime, message, metaData);

    public override void LogToBugTracker(Exception e, MessageType messageSeverity) => BugTracker.Notify(Runtime, e, messageSeverity);
}
