namespace Collection;

/// <summary>The player's progress in one collection, stored under "COLLECTION_DATA_{id}".</summary>
public sealed class CollectionData
{
    public string CollectionID = "Unknown ID";
    public List<RewardPurchaseCounts> ItemsPurchased = [];
    public int CollectionRewardsClaimedCount;
    public int CollectionCompleteSentCount;
    public bool WasSeen;
    public bool WasPageSeen;
    public bool WasClicked;

    /// <summary>The entry of a reward's unique id, added empty when there is none yet.</summary>
    public RewardPurchaseCounts EntryOf(string identifier)
    {
        var entry = ItemsPurchased.FirstOrDefault(e => e.Identifier == identifier);
        if (entry is null)
        {
            entry = new RewardPurchaseCounts { Identifier = identifier };
            ItemsPurchased.Add(entry);
        }
        return entry;
    }

    /// <summary>Equal in id, claims, the seen mark and every purchase count; the other marks take no part.</summary>
    public bool SameRecord(CollectionData other) =>
        ReferenceEquals(this, other)
        || (CollectionID == other.CollectionID && CollectionRewardsClaimedCount == other.CollectionRewardsClaimedCount && WasSeen == other.WasSeen
            && ItemsPurchased.Count == other.ItemsPurchased.Count && ItemsPurchased.Zip(other.ItemsPurchased).All(pair => pair.First.SameAs(pair.Second)));
}
