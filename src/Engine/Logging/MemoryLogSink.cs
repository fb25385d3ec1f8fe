/*
 * Collects log entries in a list whose own lock guards both adding and copying, so a reader gets a
 * snapshot that later writes leave unchanged.
 */
namespace Engine.Logging;

/// <summary>Keeps entries in memory, for tests and for on-screen diagnostics.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
                return [.. _entries];
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }

    /// <summary>
    /// Copies the list once through Entries; the match is case-sensitive.
    /// </summary>
    public int Count(LogLevel level, string containing) =>
        Entries.Count(e => e.Level == level && e.Message.Contains(containing, StringComparison.Ordinal));
}
