using Engine.Logging;

namespace Fashion.Services;

/// <summary>Notes why a save failed on the error, logs it and opens the save-failed dialog when there is one.</summary>
public static class SaveFailureHandler
{
    public const string UserMessageKey = "UserMessage";

    public static void Handle(Exception exception)
    {
        var (text, reason) = exception switch
        {
            IOException or UnauthorizedAccessException => ("Save failed because IOException", "IOException"),
            NullReferenceException => ("Save failed because Null Reference", "Null"),
            OutOfMemoryException => ("Save failed because OutOFMemory", "Memory"),
            _ => ("Save failed because general failure", (string?)null),
        };
        var previous = exception.Data[UserMessageKey] as string;
        exception.Data[UserMessageKey] = string.IsNullOrEmpty(previous) ? text : previous + "\n" + text;
        Log.Error($"{text}: {exception.Message}", exception);
        FashionServices.SaveFailedDialog?.Open(reason);
    }
}
