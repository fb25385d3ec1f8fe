using System.Net.Sockets;

namespace Engine.Logging;

public static class LogFormatter
{
    public static string Format(in LogEntry entry)
    {
        var line = $"{entry.UtcTime:yyyy-MM-dd HH:mm:ss.fff} {LevelName(entry.Level)} {RichTextStripper.Strip(entry.Message)}";
        if (entry.Exception is not { } exception)
            return line;
        if (!IsRefusal(exception))
            return line + Environment.NewLine + exception;
        var reason = exception.GetBaseException().Message;
        return line.Contains(reason, StringComparison.Ordinal) ? line : line + ": " + reason;
    }

    /// <summary>An expected failure (missing or unreadable file, network down or refusing, bad input, time-out) is one line;
    /// any other exception is a fault in the code and keeps its stack trace.</summary>
    public static bool IsRefusal(Exception exception) => exception switch
    {
        AggregateException aggregate => aggregate.InnerExceptions.Count > 0 && aggregate.InnerExceptions.All(IsRefusal),
        IRefusal or IOException or UnauthorizedAccessException or HttpRequestException or SocketException or OperationCanceledException
            or TimeoutException or FormatException or System.Text.Json.JsonException or Newtonsoft.Json.JsonException => true,
        _ => false,
    };

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
