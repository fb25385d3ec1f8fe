using Common;
using OstraNakama;
using Platform.CrashReporting;

namespace Game.Backend;

/// <summary>The game's backend logger: breadcrumbs and error reports of the game-server client reach the crash reporter.</summary>
public sealed class QVDNakamaLogger : NakamaLogger
{
    private ICrashReporter? Reporter => Runtime.Singletons.Get<ICrashReporter>();

    public override void LogToBugTracker(string message, IReadOnlyDictionary<string, object?> metaData) =>
        Reporter?.LeaveBreadcrumb(message, metaData, BreadcrumbType.Manual);

    public override void LogToBugTracker(Exception e, MessageType messageSeverity) =>
        Reporter?.NotifyHandled(e.GetType().Name, e.Message, e.StackTrace, messageSeverity == MessageType.WARNING ? CrashSeverity.Info : null);
}
