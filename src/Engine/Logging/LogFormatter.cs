namespace Engine.Logging;

public static class LogFormatter
{
    public static string Format(in LogEntry entry)
    {
        var line = $"{entry.UtcTime:yyyy-MM-dd HH:mm:ss.fff} {LevelName(entry.Level)} {RichTextStripper.Strip(entry.Message)}";
        return entry.Exception is null ? line : line + Environment.NewLine + entry.Exception;
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
