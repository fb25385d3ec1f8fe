namespace Match3;

/// <summary>The board's crash reports, sent through the analytics hub.</summary>
public sealed class AnalyticsHubCrashReporter(AnalyticsManager hub) : ICrashReporter
{
    public void SendCrashReport(string message, int reloadCount) => hub.SendCrashReport(message, reloadCount);
}
