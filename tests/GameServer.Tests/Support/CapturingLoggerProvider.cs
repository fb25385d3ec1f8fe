/*
 * Collects the server's log in memory so that tests can search it. The loggers it creates add to
 * one thread-safe queue, which Lines exposes live, so a test may read it while the server is still
 * writing.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace GameServer.Tests.Support;

/// <summary>Keeps every log line written by the server, with its exception text.</summary>
public sealed class CapturingLoggerProvider : ILoggerProvider
{
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public ILogger CreateLogger(string categoryName) => new CapturingLogger(_lines);

    public void Dispose()
    {
    }

    private sealed class CapturingLogger(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Without an exception the line just ends in a space, so tests search for parts of lines
        /// instead of comparing whole ones.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception) + " " + exception);
    }
}
