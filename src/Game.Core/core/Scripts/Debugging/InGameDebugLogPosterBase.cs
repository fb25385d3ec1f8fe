using Engine.Logging;

namespace Common;

/// <summary>A client kit's debug logger: its lines reach the engine log (plain lines as debug ones); stored lines go to the in-game
/// debug log when there is one; the crash-reporter hooks are the game's to fill.</summary>
public abstract class InGameDebugLogPosterBase<T> : MonoBehaviourSingleton<T>, IInGameDebugLogPoster where T : InGameDebugLogPosterBase<T>
{
    protected List<string>? _storedMessages;

    public virtual void LogMessage(string logCode, string message, MessageType messageType)
    {
        switch (messageType)
        {
            case MessageType.ERROR:
                Log.Error(logCode + message);
                break;
            case MessageType.WARNING:
                Log.Warning(logCode + message);
                break;
            default:
                Log.Debug(logCode + message);
                break;
        }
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
