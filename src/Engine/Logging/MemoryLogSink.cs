namespace Engine.Logging;

/// <summary>Keeps entries in memory, for tests and for on-screen diagnostics.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (entries)
            entries.Add(entry);
    }

    public int Count(LogLevel level, string containing) =>
        Entries.Count(e => e.Level == level && e.Message.Contains(containing, StringComparison.Ordinal));
}
