/*
 * Serves as the crash reporter in tests by appending the name and message of each handled error to
 * a list in call order; stack traces, severities, users and breadcrumbs are dropped.
 */
using Platform.CrashReporting;

namespace Game.Tests.Events.Live.Support;

/// <summary>Keeps the handled-error reports the game sends.</summary>
public sealed class RecordingCrashReporter : ICrashReporter
{
    public List<(string Name, string Message)> Handled { get; } = [];

    public string ProductName => "Recording";

    public void SetUser(string id, string email, string name)
    {
    }

    public void LeaveBreadcrumb(string name, IReadOnlyDictionary<string, object?>? metadata, BreadcrumbType type)
    {
    }

    public void NotifyHandled(string name, string message, string? stackTrace, CrashSeverity? severity = null) => Handled.Add((name, message));
}
