using System.Diagnostics;
using System.Globalization;

namespace GameServer.Storage;

/// <summary>What the database writer spent since its last report: each write's wait in the queue and its run inside the transaction,
/// and each commit with its full sync. Only the writer's thread uses it.</summary>
internal sealed class WriterTimings
{
    private readonly List<double> _waits = [];
    private readonly List<double> _runs = [];
    private readonly List<double> _commits = [];
    private long _since = Stopwatch.GetTimestamp();

    public bool IsEmpty => _runs.Count == 0 && _commits.Count == 0;

    /// <summary>The time since the last report.</summary>
    public TimeSpan Covered => Stopwatch.GetElapsedTime(_since);

    public void AddWrite(long queuedAt, long startedAt, long endedAt)
    {
        _waits.Add(Stopwatch.GetElapsedTime(queuedAt, startedAt).TotalMilliseconds);
        _runs.Add(Stopwatch.GetElapsedTime(startedAt, endedAt).TotalMilliseconds);
    }

    public void AddCommit(long startedAt, long endedAt) => _commits.Add(Stopwatch.GetElapsedTime(startedAt, endedAt).TotalMilliseconds);

    /// <summary>The figures since the last report, which starts a new one.</summary>
    public WriterReport TakeReport()
    {
        var report = new WriterReport(Covered.TotalSeconds, _runs.Count, _commits.Count, Spread(_waits), Spread(_runs), Spread(_commits));
        _waits.Clear();
        _runs.Clear();
        _commits.Clear();
        _since = Stopwatch.GetTimestamp();
        return report;
    }

    private static string Spread(List<double> milliseconds)
    {
        if (milliseconds.Count == 0)
            return "none";
        milliseconds.Sort();
        return string.Create(CultureInfo.InvariantCulture,
            $"p50 {At(milliseconds, 50):F2} ms, p99 {At(milliseconds, 99):F2} ms, max {milliseconds[^1]:F2} ms");
    }

    private static double At(List<double> sorted, double percent) =>
        sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Count) - 1, 0, sorted.Count - 1)];
}
