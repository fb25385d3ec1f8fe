namespace GameServer.Load;

/// <summary>Latencies of one kind of request under load, with its failures.</summary>
public sealed class Latencies(string name)
{
    private readonly List<double> _milliseconds = [];
    private int _failures;

    public string Name { get; } = name;

    public int Count
    {
        get
        {
            lock (_milliseconds)
                return _milliseconds.Count;
        }
    }

    public int Failures => Volatile.Read(ref _failures);

    public void Add(TimeSpan elapsed)
    {
        lock (_milliseconds)
            _milliseconds.Add(elapsed.TotalMilliseconds);
    }

    public void Fail() => Interlocked.Increment(ref _failures);

    /// <summary>The latency below which <paramref name="percent"/> of the requests answered, in milliseconds.</summary>
    public double Percentile(double percent)
    {
        lock (_milliseconds)
        {
            if (_milliseconds.Count == 0)
                return double.NaN;
            var sorted = _milliseconds.Order().ToList();
            return sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Count) - 1, 0, sorted.Count - 1)];
        }
    }
}
