namespace Match3;

/// <summary>Sends a crash report with the level's reload count.</summary>
public interface ICrashReporter
{
    void SendCrashReport(string message, int reloadCount);
}
