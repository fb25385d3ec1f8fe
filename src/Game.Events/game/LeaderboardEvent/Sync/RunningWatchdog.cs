namespace Events2.LeaderboardEvent;

/// <summary>One timed request kind: its limit, the time it has run, and the requests it ends when the limit is reached.</summary>
public sealed class RunningWatchdog(string key, float totalSeconds, double startedAt)
{
    private readonly List<CancellationTokenSource> _requests = [];

    public string Key { get; } = key;

    public float TotalSeconds { get; set; } = totalSeconds;

    public float SecondsRunning { get; set; }

    public double StartedAt { get; set; } = startedAt;

    public int RequestCount => _requests.Count;

    public CancellationToken Add()
    {
        var source = new CancellationTokenSource();
        _requests.Add(source);
        return source.Token;
    }

    /// <summary>Forgets the finished request; true when none is left.</summary>
    public bool Remove(CancellationToken token)
    {
        var index = _requests.FindIndex(s => s.Token == token);
        if (index >= 0)
        {
            _requests[index].Dispose();
            _requests.RemoveAt(index);
        }
        return _requests.Count == 0;
    }

    public void EndAll()
    {
        foreach (var source in _requests)
        {
            source.Cancel();
            source.Dispose();
        }
        _requests.Clear();
    }
}
