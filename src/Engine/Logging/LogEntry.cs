/*
 * Holds one logged event as an immutable value; Exception may be null.
 */
namespace Engine.Logging;

public readonly record struct LogEntry(DateTime UtcTime, LogLevel Level, string Message, Exception? Exception);
