namespace Platform.CrashReporting;

/// <summary>What the game asks of a crash reporter: a user, breadcrumbs leading up to a problem, and handled-error reports.</summary>
public interface ICrashReporter
{
    /// <summary>The product name, as in the loading event "3_" + name + "_Started".</summary>
    string ProductName { get; }

    void SetUser(string id, string email, string name);

    void LeaveBreadcrumb(string name, IReadOnlyDictionary<string, object?>? metadata, BreadcrumbType type);

    void NotifyHandled(string name, string message, string? stackTrace, CrashSeverity? severity = null);
}
