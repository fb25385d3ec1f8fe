using Engine;
using Engine.Logging;

namespace Common;

/// <summary>Reports a failed save or an unreadable save file: notes a user message on the error, logs it and opens the save-failed dialog.</summary>
public static class SaveFailure
{
    public const string UserMessageKey = "UserMessage";

    public static void Report(Exception error, string context)
    {
        var (text, reason) = error switch
        {
            IOException or UnauthorizedAccessException => ("Save failed because IOException", "IOException"),
            NullReferenceException => ("Save failed because Null Reference", "Null"),
            OutOfMemoryException => ("Save failed because OutOFMemory", "Memory"),
            _ => ("Save failed because general failure", (string?)null),
        };
        AppendUserMessage(error, text);
        Log.Error($"[SaveData] {context}: {text}: {error.Message}", error);
        OpenDialog(reason);
    }

    /// <summary>Saves now; a failed save is reported and the data stays in memory.</summary>
    public static void SaveOrReport(ISaveData store, string context)
    {
        try
        {
            store.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            Report(exception, context);
        }
    }

    /// <summary>Moves an unreadable save aside so nothing overwrites it, and reports it; answers where it went.</summary>
    public static string MoveAside(string path, Exception parseError)
    {
        var runtime = Runtime.Current;
        var aside = Engine.Storage.UnreadableFile.MoveAside(path, runtime.Clock.UtcNow);
        AppendUserMessage(parseError, "Save file could not be read and was kept at " + aside);
        Log.Error($"[SaveData] {Path.GetFileName(path)} could not be read ({parseError.GetType().Name}); kept at {aside}, starting with new data", parseError);
        OpenDialog(null);
        return aside;
    }

    public static void OpenDialog(string? reason)
    {
        if (Runtime.CurrentOrNull?.Singletons.Get<ISaveFailedDialog>() is { } dialog)
            dialog.Open(reason);
    }

    private static void AppendUserMessage(Exception error, string text)
    {
        var previous = error.Data[UserMessageKey] as string;
        error.Data[UserMessageKey] = string.IsNullOrEmpty(previous) ? text : previous + "\n" + text;
    }
}
