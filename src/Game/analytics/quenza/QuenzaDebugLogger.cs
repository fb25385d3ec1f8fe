using Common;
using Engine.Logging;

namespace Dravik.Quenza;

/// <summary>The in-house client's debug logger: errors reach the engine log; the crash-reporter hooks are the game's to fill.</summary>
public class QuenzaDebugLogger : MonoBehaviourSingleton<QuenzaDebugLogger>, IInGameDebugLogPoster
{
    public virtual void LogMessage(string logCode, string message, MessageType messageType)
    {
        if (messageType == MessageType.ERROR)
            Log.Error(logCode + message);
    }

    public virtual void AddStoredMessage(string message)
    {
    }

    public virtual List<string>? GetStoredMessages() => null;

    public virtual void ClearStoredMessages()
    {
    }

    public virtual void LogToBugTracker(string message, IReadOnlyDictionary<string, object?> metaData)
    {
    }

    public virtual void LogToBugTracker(Exception e, MessageType messageSeverity)
    {
    }
}
