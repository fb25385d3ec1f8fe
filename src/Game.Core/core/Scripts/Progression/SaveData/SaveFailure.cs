using System.Runtime.CompilerServices;
using Engine.Logging;
using Engine.Storage;

namespace Common;

/// <summary>Reports a failed save or an unreadable save file: notes a user message on the error, logs it and tells the player
/// through the save-failed dialog. A save that keeps failing is retried with a back-off and logged only when its failure changes or clears.</summary>
public static class SaveFailure
{
    public const string UserMessageKey = "UserMessage";
    public const string OutOfSpaceReason = "OutOfSpace";
    public const string RestoredTitle = "Save restored";
    public const string RestoredText = "Your latest save could not be read.\nYour progress was restored from the last backup.";
    public const string LostTitle = "Save could not be read";
    public const string LostText = "Your save could not be read, so the game starts anew.\nThe unreadable copy is kept on this device.";

    private static readonly ConditionalWeakTable<ISaveData, SaveRetry> Retries = new();

    public static void Report(Exception error, string context)
    {
        var (text, reason) = Describe(error);
        AppendUserMessage(error, text);
        Log.Error($"[SaveData] {context}: {text}: {error.Message}", error);
        OpenDialog(reason);
    }

    /// <summary>Saves now unless a failed save waits out its back-off; a failed save is reported when its failure is new
    /// and the data stays in memory.</summary>
    public static void SaveOrReport(ISaveData store, string context)
    {
        var retry = Retries.GetValue(store, _ => new SaveRetry());
        var now = Runtime.Current.Time.UnscaledTime;
        if (!retry.IsDue(now))
            return;
        try
        {
            store.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            if (retry.Failed(exception, now))
                Report(exception, $"{context} (retrying in {retry.Delay.TotalSeconds:0.#} s while it fails)");
            return;
        }
        if (retry.Succeeded() is { } failedAttempts)
            Log.Info($"[SaveData] {context}: saved again after {failedAttempts} failed attempts");
    }

    /// <summary>Logs what reading a save recovered and tells the player; nothing when the file read as it was.</summary>
    public static void ReportRead<T>(SaveFileRead<T> read, string fileName) where T : class
    {
        if (!read.Recovered)
            return;
        var error = read.Error;
        var kept = read.KeptAside.Count == 0 ? "" : "; kept at " + string.Join(", ", read.KeptAside);
        var cause = error is null ? "was missing" : $"could not be read ({error.GetType().Name}: {error.Message})";
        if (read.Source == SaveFileSource.Backup)
        {
            Log.Error($"[SaveData] {fileName} {cause}{kept}; restored its last good backup");
            Tell(RestoredTitle, RestoredText);
            return;
        }
        if (error is not null)
            AppendUserMessage(error, "Save file could not be read and was kept at " + string.Join(", ", read.KeptAside));
        Log.Error($"[SaveData] {fileName} {cause}{kept}, and no backup could be read; starting with new data");
        Tell(LostTitle, LostText);
    }

    /// <summary>Moves an unreadable save aside so nothing overwrites it, and reports it; answers where it went.</summary>
    public static string MoveAside(string path, Exception parseError)
    {
        var runtime = Runtime.Current;
        var aside = UnreadableFile.MoveAside(path, runtime.Clock.UtcNow);
        AppendUserMessage(parseError, "Save file could not be read and was kept at " + aside);
        Log.Error($"[SaveData] {Path.GetFileName(path)} could not be read ({parseError.GetType().Name}); kept at {aside}, starting with new data", parseError);
        Tell(LostTitle, LostText);
        return aside;
    }

    public static void OpenDialog(string? reason)
    {
        if (Runtime.CurrentOrNull?.Singletons.Get<ISaveFailedDialog>() is { } dialog)
            dialog.Open(reason);
    }

    /// <summary>Shows a message to the player through the save-failed dialog's manager, now or as soon as it exists.</summary>
    public static void Tell(string title, string text)
    {
        if (Runtime.CurrentOrNull is { } runtime)
            runtime.Singletons.GetOrAdd(() => new SaveNotices()).Post(title, text);
    }

    private static (string Text, string? Reason) Describe(Exception error) => error switch
    {
        _ when OutOfSpace.Is(error) => ("Save failed because the device is out of space", OutOfSpaceReason),
        IOException or UnauthorizedAccessException => ("Save failed because IOException", "IOException"),
        NullReferenceException => ("Save failed because Null Reference", "Null"),
        OutOfMemoryException => ("Save failed because OutOFMemory", "Memory"),
        _ => ("Save failed because general failure", null),
    };

    private static void AppendUserMessage(Exception error, string text)
    {
        var previous = error.Data[UserMessageKey] as string;
        error.Data[UserMessageKey] = string.IsNullOrEmpty(previous) ? text : previous + "\n" + text;
    }
}
