using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace OstraNakama;

/// <summary>The data this run last wrote of each storage object and the version the server acknowledged for it, for one account
/// at a time. A save that checks for differences leaves out an object whose data and stored version are still those: the server
/// already holds it as it is.</summary>
public sealed class WrittenObjects
{
    private readonly Dictionary<string, (string Data, string Version)> _written = new(StringComparer.Ordinal);
    private string _account = "";

    public void Remember(string account, string identity, string data, string version)
    {
        if (account != _account)
        {
            _written.Clear();
            _account = account;
        }
        _written[identity] = (data, version);
    }

    /// <summary>Whether the account's server holds <paramref name="data"/> as the object's latest version: this run wrote it, and the
    /// version stored since is the one acknowledged then (a pull, a conflict or a deletion changes or removes it).</summary>
    public bool HoldsAlready(string account, string identity, string? data, string storedVersion) =>
        account == _account && data is not null && _written.TryGetValue(identity, out var written) && written.Data == data && written.Version == storedVersion;

    /// <summary>What a write of <paramref name="data"/> carries beside the object's last written data: the names of the top-level
    /// fields that differ, "nothing new" when none does.</summary>
    public string Carried(string account, string identity, string data)
    {
        if (account != _account || !_written.TryGetValue(identity, out var written))
            return "its first write in this run";
        if (ReadObject(written.Data) is not { } before || ReadObject(data) is not { } after)
            return written.Data == data ? "nothing new" : "new data";
        var changed = after.Properties().Select(static p => p.Name).Union(before.Properties().Select(static p => p.Name))
            .Where(name => !JToken.DeepEquals(before[name], after[name])).ToList();
        return changed.Count == 0 ? "nothing new" : string.Join(", ", changed);
    }

    private static JObject? ReadObject(string text)
    {
        try
        {
            return JToken.Parse(text) as JObject;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }
}
