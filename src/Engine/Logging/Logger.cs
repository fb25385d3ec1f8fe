using System.Collections.Concurrent;

namespace Engine.Logging;

/// <summary>Fans log entries out to its sinks. A failing sink never breaks the caller.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = [];
    private readonly object _gate = new();
    // The sinks as an array made again only when they change, so writing an entry copies nothing.
    private volatile ILogSink[] _snapshot = [];
    // The kind of the last failure of each sink that is failing.
    private readonly ConcurrentDictionary<ILogSink, string> _failingSinks = new(ReferenceEqualityComparer.Instance);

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

    /// <summary>One console line per sink and kind of failure, until the sink writes again, so a full disk does not flood the console.</summary>
    private void ReportSinkFailure(ILogSink sink, Exception failure)
    {
        var kind = FailureStreak.Kind(failure);
        lock (_gate)
        {
            if (_failingSinks.TryGetValue(sink, out var known) && known == kind)
                return;
            _failingSinks[sink] = kind;
        }
        Console.Error.WriteLine($"log sink {sink.GetType().Name} failed: {failure.Message}; its further failures of this kind are not shown until it writes again");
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
                ReportSinkFailure(sink, sinkFailure);
                continue;
            }
            if (!_failingSinks.IsEmpty)
                _failingSinks.TryRemove(sink, out _);
        }
        if (level == LogLevel.Error)
            ErrorLogged?.Invoke(entry);
    }
}
