/*
 * Adds the items themselves to the shared settings and counts the collected ones by asking each
 * item's reward.
 */
namespace Collection;

/// <summary>A collection that holds items.</summary>
public sealed class SingleCollectionConfig : CollectionConfig
{
    public List<CollectionItemConfig> Items = [];
    public List<Reward> CompletionRewards = [];
    public bool ExpandInPlace;
    public MarkAsNewBehavior MarkAsNewBehavior = MarkAsNewBehavior.ON_CLICKED;

    public int GetTotalCount() => Items.Count;

    /// <summary>
    /// An item without a reward is not counted here but is in GetTotalCount.
    /// </summary>
    public int CalculateCollectedCount() => Items.Count(item => item.Reward?.IsCollected() == true);

    public List<EventRewardParameter> GetCompletionRewardsOld() => [.. CompletionRewards.Select(reward => reward.GetEventRewardParameter())];
}
