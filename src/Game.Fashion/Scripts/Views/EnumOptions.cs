namespace Fashion;

/// <summary>One scene object per member of an enumeration; setting an option shows its object and hides the others.
/// Missing or destroyed objects are skipped.</summary>
public sealed class EnumOptions<TKey> where TKey : struct, Enum
{
    private readonly List<(TKey Key, GameObject Value)> _entries = [];

    public IEnumerable<GameObject> Objects => _entries.Select(e => e.Value).Where(o => o.IsAlive());

    public void Add(TKey key, GameObject value) => _entries.Add((key, value));

    /// <summary>The object of the option <paramref name="key"/>; none when it has none or it was destroyed.</summary>
    public GameObject? Get(TKey key) =>
        _entries.FirstOrDefault(e => EqualityComparer<TKey>.Default.Equals(e.Key, key)).Value is { } found && found.IsAlive() ? found : null;

    public void SetOption(TKey value)
    {
        foreach (var (key, option) in _entries)
        {
            if (option.IsAlive())
                option.SetActive(EqualityComparer<TKey>.Default.Equals(key, value));
        }
    }
}
