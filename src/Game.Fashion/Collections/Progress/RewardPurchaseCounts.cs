namespace Collection;

/// <summary>The counts of one reward, per source type.</summary>
public sealed class RewardPurchaseCounts
{
    public string Identifier = "";
    public List<RewardPurchaseCount> Counts = [];

    /// <summary>The count of a source, added with 0 when there is none yet.</summary>
    public RewardPurchaseCount CountOf(string source)
    {
        var count = Counts.FirstOrDefault(c => c.Source == source);
        if (count is null)
        {
            count = new RewardPurchaseCount { Source = source };
            Counts.Add(count);
        }
        return count;
    }

    public bool SameAs(RewardPurchaseCounts other) =>
        Identifier == other.Identifier && Counts.Count == other.Counts.Count
        && Counts.Zip(other.Counts).All(pair => pair.First.Source == pair.Second.Source && pair.First.Count == pair.Second.Count);
}
