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

    /// <summary>How long a pause or a quit waits for a store's last write.</summary>
    public static readonly TimeSpan WriteTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Saves now unless a failed save waits out its back-off; a failed save is reported when its failure is new
    /// and the data stays in memory. A store written on a pool thread counts its finished writes first.</summary>
    public static void SaveOrReport(ISaveData store, string context)
    {
        var retry = Retries.GetValue(store, _ => new SaveRetry());
        var now = Runtime.Current.Time.UnscaledTime;
        if (store is ISaveData_Background background && background.TryTakeWriteOutcome(out var written))
            Note(retry, written, now, context);
        if (!retry.IsDue(now))
            return;
        try
        {
            store.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            Note(retry, exception, now, context);
            return;
        }
        if (store is not ISaveData_Background)
            Note(retry, null, now, context);
    }

    /// <summary>Waits for the writes of a store written on a pool thread, and reports how the last one ended; nothing for a store
    /// that writes as it saves.</summary>
    public static void AwaitWrites(ISaveData? store, string context)
    {
        if (store is not ISaveData_Background background)
            return;
        if (!background.WaitUntilWritten(WriteTimeout))
        {
            Log.Error($"[SaveData] {context} was not written within {WriteTimeout.TotalSeconds:0} s");
            return;
        }
        if (background.TryTakeWriteOutcome(out var written))
            Note(Retries.GetValue(store, _ => new SaveRetry()), written, Runtime.Current.Time.UnscaledTime, context);
    }

    /// <summary>Saves now and waits until the file is written, past any back-off; answers what failed, nothing when the file holds the save.
    /// The caller reports the failure.</summary>
    public static Exception? SaveAndAwaitWrite(ISaveData store)
    {
        try
        {
            store.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception;
        }
        if (store is not ISaveData_Background background)
            return null;
        if (!background.WaitUntilWritten(WriteTimeout))
            return new IOException($"the save was not written within {WriteTimeout.TotalSeconds:0} s");
        return background.TryTakeWriteOutcome(out var failure) ? failure : null;
    }

    private static void Note(SaveRetry retry, Exception? failure, double now, string context)
    {
        if (failure is null)
        {
            if (retry.Succeeded() is { } failedAttempts)
                Log.Info($"[SaveData] {context}: saved again after {failedAttempts} failed attempts");
            return;
        }
        if (retry.Failed(failure, now))
            Report(failure, $"{context} (retrying in {retry.Delay.TotalSeconds:0.#} s while it fails)");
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
