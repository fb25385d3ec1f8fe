namespace Common;

/// <summary>Tells a key-value store's listeners which keys differ between the values it held and the values it holds now.</summary>
public static class StoredKeyChanges
{
    /// <summary>Raises <paramref name="changed"/> once for each key added, removed or given another value; nothing without a listener.</summary>
    public static void Raise<TValue>(Action<string>? changed, IDictionary<string, TValue> before, IDictionary<string, TValue> after,
        Func<TValue, TValue, bool> same)
    {
        if (changed is null)
            return;
        List<string> keys = [];
        foreach (var (key, value) in before)
            if (!after.TryGetValue(key, out var now) || !same(value, now))
                keys.Add(key);
        foreach (var (key, _) in after)
            if (!before.ContainsKey(key))
                keys.Add(key);
        foreach (var key in keys)
            changed(key);
    }
}
