namespace GameServer.Http;

/// <summary>An allowance for each key (a client address, a player on a board) that holds at most <see cref="Capacity"/> and refills
/// evenly by that much every <see cref="Period"/> of the server's clock; a key not seen holds it all. Only keys that used some of
/// theirs are kept, and those whose allowance is whole again are forgotten as the table grows. Kept in memory: a restart fills them.</summary>
public sealed class KeyedAllowance(double capacity, TimeSpan period, TimeProvider clock)
{
    private const int FirstSweep = 1024;

    private readonly Dictionary<string, (double Left, DateTimeOffset At)> _used = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private int _sweepAt = FirstSweep;

    public double Capacity { get; } = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    public TimeSpan Period { get; } = period > TimeSpan.Zero ? period : throw new ArgumentOutOfRangeException(nameof(period));

    /// <summary>Whether the key has at least <paramref name="amount"/> left now.</summary>
    public bool Has(string key, double amount)
    {
        lock (_gate)
            return Left(key, clock.GetUtcNow()) >= amount;
    }

    /// <summary>Takes <paramref name="amount"/> when the key has that much left; false, taking nothing, when it has not.</summary>
    public bool TryTake(string key, double amount)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            var left = Left(key, now);
            if (left < amount)
                return false;
            Keep(key, left - amount, now);
            return true;
        }
    }

    /// <summary>Takes <paramref name="amount"/>, or what is left when that is less; answers what is left then.</summary>
    public double Take(string key, double amount)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            var left = Math.Max(0, Left(key, now) - amount);
            Keep(key, left, now);
            return left;
        }
    }

    /// <summary>Takes <paramref name="amount"/>, or the whole units left when that is less; answers what it took.</summary>
    public double TakeWholeUpTo(string key, double amount)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            var left = Left(key, now);
            var taken = Math.Clamp(Math.Floor(left), 0, Math.Max(0, amount));
            if (taken > 0)
                Keep(key, left - taken, now);
            return taken;
        }
    }

    /// <summary>Returns what a taking that did not go through took.</summary>
    public void GiveBack(string key, double amount)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            Keep(key, Left(key, now) + amount, now);
        }
    }

    private double Left(string key, DateTimeOffset now) =>
        _used.TryGetValue(key, out var used) ? Refilled(used, now) : Capacity;

    private double Refilled((double Left, DateTimeOffset At) used, DateTimeOffset now) =>
        Math.Min(Capacity, used.Left + Capacity * Math.Max(0, (now - used.At).Ticks) / Period.Ticks);

    private void Keep(string key, double left, DateTimeOffset now)
    {
        if (left >= Capacity)
        {
            _used.Remove(key);
            return;
        }

        _used[key] = (left, now);
        if (_used.Count < _sweepAt)
            return;
        foreach (var whole in _used.Where(entry => Refilled(entry.Value, now) >= Capacity).Select(static entry => entry.Key).ToList())
            _used.Remove(whole);
        _sweepAt = Math.Max(FirstSweep, _used.Count * 2);
    }
}
