namespace Common;

public static class RemoteSaveKeys
{
    /// <summary>The union of the rewards' records: each subscriber once, each of its keys once, in first-seen order; empty keys are left out.</summary>
    public static Dictionary<string, List<string>> Union(IEnumerable<Reward> rewards)
    {
        var union = new Dictionary<string, List<string>>();
        foreach (var (subscriber, keys) in rewards.SelectMany(static r => r.GetRemoteSaveKeyDict()))
        {
            if (string.IsNullOrEmpty(subscriber))
                continue;
            if (!union.TryGetValue(subscriber, out var known))
                union[subscriber] = known = [];
            known.AddRange(keys.Where(k => !string.IsNullOrEmpty(k) && !known.Contains(k)));
        }
        return union;
    }
}
