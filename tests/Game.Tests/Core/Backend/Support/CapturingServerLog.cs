/*
 * Collects the text of each log entry in one thread-safe queue, which the provider shares with the
 * loggers it creates, whatever their category. Lines are never removed, so a count covers the
 * provider's whole life.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Game.Tests.Core.Backend.Support;

/// <summary>Keeps the game server's request lines, so tests can count the calls that reached it.</summary>
public sealed class CapturingServerLog : ILoggerProvider
{
    private readonly ConcurrentQueue<string> _lines = new();

    public int Count(string containing) => _lines.Count(l => l.Contains(containing, StringComparison.Ordinal));

    public ILogger CreateLogger(string categoryName) => new Writer(_lines);

    /// <summary>
    /// Leaves the lines in place, so they can still be counted after a host that used this provider
    /// has shut down.
    /// </summary>
    public void Dispose()
    {
    }

    private sealed class Writer(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception));
    }
}
