using Engine.Logging;

namespace Common;

/// <summary>Reports each missing or wrong-typed key of a store once, not on every read.</summary>
internal sealed class KeyReadReport(string storeName)
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public void Missing(string key)
    {
        if (_reported.Add(key))
            Log.Debug($"[SaveData] {storeName}: no value under {key}; reading the default");
    }

    public void WrongType<TWhy>(string key, Type expected, TWhy why)
    {
        if (_reported.Add(key))
            Log.Warning($"[SaveData] {storeName}: the value under {key} is not a {expected.Name} ({why}); reading the default");
    }
}
