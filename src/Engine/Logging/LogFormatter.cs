using System.Globalization;
using System.Net.Sockets;

namespace Engine.Logging;

/// <summary>One log line: the time in UTC as ISO 8601 with its "Z", the level and the message without colour markup.</summary>
public static class LogFormatter
{
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    public static string Format(in LogEntry entry)
    {
        var line = $"{entry.UtcTime.ToString(TimeFormat, CultureInfo.InvariantCulture)} {LevelName(entry.Level)} {RichTextStripper.Strip(entry.Message)}";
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
