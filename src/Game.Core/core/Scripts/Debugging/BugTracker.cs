using Platform.CrashReporting;
using ICrashReporter = Platform.CrashReporting.ICrashReporter;

namespace Common;

/// <summary>The game's loggers' way to the crash reporter: breadcrumbs, and handled errors reported as info when only a warning.
/// Nothing happens before the crash reporter has started.</summary>
public static class BugTracker
{
    public static void LeaveBreadcrumb(Runtime runtime, string message, IReadOnlyDictionary<string, object?> metaData) =>
        runtime.Singletons.Get<ICrashReporter>()?.LeaveBreadcrumb(message, metaData, BreadcrumbType.Manual);

    public static void Notify(Runtime runtime, Exception e, MessageType messageSeverity) =>
        runtime.Singletons.Get<ICrashReporter>()?.NotifyHandled(e.GetType().Name, e.Message, e.StackTrace, messageSeverity == MessageType.WARNING ? CrashSeverity.Info : null);
}
