namespace Engine.Logging;

/// <summary>Static log entry points; they write to the logger of the runtime current here, or to the console when none is.</summary>
public static class Log
{
    private static readonly Logger Fallback = Logger.CreateConsole();

    private static Logger Current => Runtime.CurrentOrNull?.Logger ?? Fallback;

    public static void Debug(string message) => Current.Write(LogLevel.Debug, message);

    public static void Info(string message) => Current.Write(LogLevel.Info, message);

    public static void Warning(string message, Exception? exception = null) => Current.Write(LogLevel.Warning, message, exception);

    public static void Error(string message, Exception? exception = null) => Current.Write(LogLevel.Error, message, exception);
}
