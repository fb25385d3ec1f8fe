using Common;
using Engine.Logging;

namespace OstraNakama;

/// <summary>The one logger of the game-server client: only errors reach the engine log; crash-reporter hooks for the game to fill.</summary>
public class NakamaLogger : MonoBehaviourSingleton<NakamaLogger>, IInGameDebugLogPoster
{
    protected List<string>? _storedMessages;

    public virtual void LogMessage(string logCode, string message, MessageType messageType)
    {
        if (messageType == MessageType.ERROR)
            Log.Error(logCode + message);
    }

    public virtual void AddStoredMessage(string message)
    {
    }

    public virtual List<string>? GetStoredMessages() => _storedMessages;

    public virtual void ClearStoredMessages() => _storedMessages?.Clear();

    public virtual void LogToBugTracker(string message, IReadOnlyDictionary<string, object?> metaData)
    {
    }

    public virtual void LogToBugTracker(Exception e, MessageType messageSeverity)
    {
    }

    /// <summary>Hands stored lines to the in-game debug log when there is one.</summary>
    public void DoClearStoreMessages()
    {
        var debugLog = Runtime.Singletons.Get<IInGameDebugLog>();
        if (debugLog is null || _storedMessages is not { Count: > 0 })
            return;
        foreach (var line in _storedMessages)
            debugLog.PostMessage(line);
        ClearStoredMessages();
    }
}
