using Engine.Logging;

namespace Match3.Bench;

/// <summary>The warnings and errors of every bot run, kept apart from the table and printed after it once per distinct line.</summary>
public sealed class BotLog
{
    private readonly Dictionary<string, int> _counts = [];

    public void Add(IEnumerable<LogEntry> entries, string contentRoot)
    {
        foreach (var entry in entries.Where(e => e.Level >= LogLevel.Warning))
        {
            var line = LogFormatter.Format(entry);
            line = line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..].Replace(contentRoot, "<content>", StringComparison.Ordinal);
            _counts[line] = _counts.GetValueOrDefault(line) + 1;
        }
    }

    public void Print()
    {
        BenchBoard.Print("");
        BenchBoard.Print(_counts.Count == 0 ? "log: no warnings or errors" : $"log: {_counts.Values.Sum()} warnings and errors, {_counts.Count} distinct");
        foreach (var (line, count) in _counts.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            BenchBoard.Print($"  {count,4} x {line}");
    }
}
