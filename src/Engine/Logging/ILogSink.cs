/*
 * Receives log entries one at a time, passed by read-only reference.
 */
namespace Engine.Logging;

public interface ILogSink
{
    void Write(in LogEntry entry);
}
