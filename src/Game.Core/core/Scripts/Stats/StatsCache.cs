using Engine.Logging;

namespace Common;

/// <summary>The named results of the level being played and of the current main-menu visit; held in memory only.</summary>
public sealed class StatsCache
{
    private readonly Dictionary<string, object?> _stats = [];

    /// <summary>The value under the key, or the default when there is none or it is of another type (logged).</summary>
    public T Get<T>(string key, T defaultVal)
    {
        if (!_stats.TryGetValue(key, out var value))
            return defaultVal;
        if (value is T typed)
            return typed;
        Log.Error($"Stats value is wrong type, cannot convert {value} to type {typeof(T).Name}");
        return defaultVal;
    }

    public void Set<T>(string key, T val) => _stats[key] = val;

    public void Increment(string key, int val) => Set(key, Get(key, 0) + val);

    public void Clear() => _stats.Clear();

    /// <summary>A copy of the whole-number values: the level's counts as they stand now.</summary>
    public IReadOnlyDictionary<string, int> Counts() =>
        _stats.Where(static entry => entry.Value is int).ToDictionary(static entry => entry.Key, static entry => (int)entry.Value!, StringComparer.Ordinal);
}
