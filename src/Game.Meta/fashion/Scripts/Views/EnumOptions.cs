using Engine;

namespace Fashion;

/// <summary>One scene object per member of an enumeration; setting an option shows its object and hides the others.
/// Missing or destroyed objects are skipped.</summary>
public sealed class EnumOptions<TKey> where TKey : struct, Enum
{
    private readonly List<(TKey Key, GameObject Value)> _entries = [];

    public IEnumerable<GameObject> Objects => _entries.Select(e => e.Value).Where(o => o.IsAlive());

    public void Add(TKey key, GameObject value) => _entries.Add((key, value));

    public void SetOption(TKey value)
    {
        foreach (var (key, option) in _entries)
        {
            if (option.IsAlive())
                option.SetActive(EqualityComparer<TKey>.Default.Equals(key, value));
        }
    }
}
