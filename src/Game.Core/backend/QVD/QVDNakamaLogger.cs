using OstraNakama;

namespace Common;

/// <summary>The game's backend logger: breadcrumbs and error reports of the game-server client reach the crash reporter.</summary>
public sealed class QVDNakamaLogger : NakamaLogger
{
    public override void LogToBugTracker(string message, IReadOnlyDictionary<string, object?> metaData) => BugTracker.LeaveBreadcrumb(Runtime, message, metaData);

    public override void LogToBugTracker(Exception e, MessageType messageSeverity) => BugTracker.Notify(Runtime, e, messageSeverity);
}
