namespace Common;

/// <summary>Owns the one statistics cache of the process; a second one destroys its object and the first keeps its values.</summary>
public sealed class InGameStats : MonoBehaviourSingleton<InGameStats>
{
    public static new InGameStats? Instance => Existing;

    public StatsCache StatsCache { get; } = new();

    public void ClearCache() => StatsCache.Clear();
}
