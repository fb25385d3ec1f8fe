namespace Collection;

/// <summary>A completion reward and the count of items that earns it.</summary>
public sealed class CollectionRewardMilestone
{
    public UnlockType UnlockType = UnlockType.UNLOCK;
    public bool FullCollection;
    public int Count = 10;
    public Reward? Reward;

    public int GetGoalCount(Collection collection) => FullCollection ? collection.GetTotalItemCount() : Count;

    /// <summary>The items that count toward the collection-complete event.</summary>
    public int GetCompletedCount(Collection collection) => UnlockType switch
    {
        UnlockType.UNLOCK => collection.GetItems().Count(item => item.Reward?.IsCollected() == true),
        UnlockType.MAX_OUT => collection.GetItems().Count(item => item.Reward?.IsFulyUpgraded() == true),
        _ => 0,
    };
}
