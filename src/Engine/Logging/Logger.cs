namespace Engine.Logging;

/// <summary>Fans log entries out to its sinks. A failing sink never breaks the caller.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = [];
    private readonly object _gate = new();
    // The sinks as an array made again only when they change, so writing an entry copies nothing.
    private volatile ILogSink[] _snapshot = [];

    public static Logger CreateConsole()
    {
        var logger = new Logger();
        logger.AddSink(new ConsoleLogSink());
        return logger;
    }

    /// <summary>Raised for every error entry; the crash-reporter stand-in listens here.</summary>
    public event Action<LogEntry>? ErrorLogged;

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
            _snapshot = [.. _sinks];
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
            _snapshot = [.. _sinks];
        }
    }

    public void Write(LogLevel level, string message, Exception? exception = null)
    {
        var entry = new LogEntry(DateTime.UtcNow, level, message, exception);
        foreach (var sink in _snapshot)
        {
            try
            {
                sink.Write(entry);
            }
            catch (Exception sinkFailure)
            {
                Console.Error.WriteLine($"log sink {sink.GetType().Name} failed: {sinkFailure.Message}");
            }
        }
        if (level == LogLevel.Error)
            ErrorLogged?.Invoke(entry);
    }
}
