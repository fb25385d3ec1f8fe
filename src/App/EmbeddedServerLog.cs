/*
 * Adapts the platform's logging interfaces to the game's log sink: the provider hands out writers
 * that turn each call into one entry with a UTC time and a mapped level.
 */
using Engine.Logging;
using Microsoft.Extensions.Logging;
using EngineLevel = Engine.Logging.LogLevel;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace App;

/// <summary>Puts the embedded game server's log lines (the warnings and errors its options let through) in the game's log file,
/// marked "[GameServer]".</summary>
public sealed class EmbeddedServerLog(ILogSink gameLog) : ILoggerProvider
{
    /// <summary>
    /// The category name is dropped, so entries do not show which server class wrote them.
    /// </summary>
    public ILogger CreateLogger(string categoryName) => new Writer(gameLog);

    /// <summary>
    /// Nothing is released here, so the sink stays open for the game after the server stops.
    /// </summary>
    public void Dispose()
    {
    }

    private sealed class Writer(ILogSink gameLog) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// Does not filter by severity; the minimum level in the server's options does that.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            gameLog.Write(new LogEntry(DateTime.UtcNow, LevelOf(logLevel), "[GameServer] " + formatter(state, exception), exception));

        /// <summary>
        /// Critical has no level of its own here and becomes Error through the default case.
        /// </summary>
        private static EngineLevel LevelOf(LogLevel level) => level switch
        {
            LogLevel.Trace or LogLevel.Debug => EngineLevel.Debug,
            LogLevel.Information => EngineLevel.Info,
            LogLevel.Warning => EngineLevel.Warning,
            _ => EngineLevel.Error,
        };
    }
}
