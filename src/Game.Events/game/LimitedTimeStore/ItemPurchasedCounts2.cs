namespace Events2;

/// <summary>How often each item was bought in the store's current period.</summary>
public sealed class ItemPurchasedCounts2
{
    public List<ItemPurchasedCount2> Counts = [];

    /// <summary>The entry of the reward, added with a count of 0 when there is none.</summary>
    public ItemPurchasedCount2 GetCount(Reward reward)
    {
        if (Counts.FirstOrDefault(c => c.Reward is not null && c.Reward.SameAs(reward)) is { } found)
            return found;
        var added = new ItemPurchasedCount2 { Reward = reward };
        Counts.Add(added);
        return added;
    }

    public int GetPurchaseCount(Reward reward) => GetCount(reward).Count;

    public void OnPurchased(Reward reward) => GetCount(reward).Count++;

    public void Clear() => Counts.Clear();
}
