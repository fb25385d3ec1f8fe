/*
 * Lets a component log coded messages, store messages for later, and report to a bug tracker;
 * InGameDebugLogPosterBase implements it.
 */
namespace Common;

/// <summary>Components that post to the in-game debug log.</summary>
public interface IInGameDebugLogPoster
{
    void LogMessage(string logCode, string message, MessageType messageType);

    void AddStoredMessage(string message);

    /// <summary>
    /// May be null: InGameDebugLogPosterBase returns its list even when none was created.
    /// </summary>
    List<string>? GetStoredMessages();

    void ClearStoredMessages();

    void LogToBugTracker(string message, IReadOnlyDictionary<string, object?> metaData);

    void LogToBugTracker(Exception e, MessageType messageSeverity);
}
