/*
 * Derives unlocking, newness, progress and purchase currencies from a few abstract members that
 * the subclasses supply: the configuration, the items and the counts. The only state kept here is
 * the parent link; answers are worked out again on each call, so they follow changes in rewards
 * and records at the cost of walking the items. Unlocking feeds newness, and the counts feed the
 * milestone checks.
 */
namespace Collection;

/// <summary>A node of the collection tree: a nested (top-level) collection or a single collection of items.</summary>
public abstract class Collection
{
    public Collection? ParentCollection { get; private set; }

    public abstract CollectionConfig GetConfig();

    public abstract int CalculateCollectedCount();

    public abstract int CalculateMaxedOutCount();

    public abstract int GetTotalItemCount();

    public abstract List<CollectionItem> GetItems();

    public abstract bool IsNew();

    public string GetDisplayName() => GetConfig().DisplayName;

    public string GetCollectionID() => GetConfig().CollectionID;

    public bool IsHiddenCollection() => GetConfig().IsHiddenCollection;

    public void Initialize(Collection? parent = null) => ParentCollection = parent;

    /// <summary>
    /// The parent's own check includes its parent, so a lock anywhere up the chain counts.
    /// </summary>
    public bool IsParentLocked() => ParentCollection is not null && !ParentCollection.IsUnlocked();

    /// <summary>
    /// Comparing with true makes a collection without an unlock source locked. Passing false
    /// ignores the parents, which is what IsAvailable does.
    /// </summary>
    public bool IsUnlocked(bool includeParent = true) => (!includeParent || !IsParentLocked()) && GetConfig().UnlockSource?.IsUnlocked() == true;

    public bool IsAvailable() => GetConfig().UnlockSource?.IsUnlocked() == true;

    public bool IsLimitedTime() => GetConfig().UnlockSource?.IsLimitedTime() == true;

    public bool UsesLockedOverlay() => GetConfig().UnlockSource?.ShouldUseLockedOverlay() == true;

    public string GetLockedSourceText() => GetConfig().UnlockSource?.GetInstructionText() ?? "Locked";

    public bool HasAvailableItems() => GetItems().Any(item => item.IsAvailable());

    public bool HasItem(Reward reward) => FindCollectionItem(reward) is not null;

    /// <summary>
    /// An item without a reward never matches.
    /// </summary>
    public CollectionItem? FindCollectionItem(Reward reward) => GetItems().FirstOrDefault(item => item.Reward?.SameAs(reward) == true);

    /// <summary>
    /// True for a collection with no items; a single item without a reward makes it false.
    /// </summary>
    public bool IsCompleted() => GetItems().All(item => item.Reward?.IsFulyUpgraded() == true);

    public int GetTotalUpgradeCount() => GetItems().Sum(item => item.Reward?.GetMaxUpgradeCount() ?? 0);

    public int GetCurrentUpgradeCount() => GetItems().Sum(item => item.Reward?.GetUpgradeLevel() ?? 0);

    /// <summary>The currencies of the items' purchases in first-seen order, then the configured extras.</summary>
    public List<CurrencyType> GetPurchaseCurrencies(string? rewardSourceType = null)
    {
        var currencies = new List<CurrencyType>();
        foreach (var item in GetItems())
        {
            // Items with no available purchase source, or with no price, add nothing. Prices in A,
            // B, A with extras B, C give A, B, C.
            if (item.GetPurchaseableSource(rewardSourceType)?.GetCurrencyReward(item.Reward) is { } cost && !currencies.Contains(cost.GetCurrencyType()))
                currencies.Add(cost.GetCurrencyType());
        }
        currencies.AddRange(GetConfig().AdditionalCurrenciesToDisplay.Distinct().Where(c => !currencies.Contains(c)));
        return currencies;
    }

    /// <summary>
    /// An UNLOCK milestone counts items collected, any other type counts items maxed out, and no
    /// current milestone gives 0.
    /// </summary>
    public int GetCurrentMilestoneProgress() => GetConfig().GetCurrentMilestone() switch
    {
        null => 0,
        { UnlockType: UnlockType.UNLOCK } => CalculateCollectedCount(),
        _ => CalculateMaxedOutCount(),
    };

    /// <summary>
    /// Reaching the goal exactly is enough: progress 5 against a goal of 5 can be claimed.
    /// </summary>
    public bool CanClaimRewards() => GetConfig().GetCurrentMilestone() is { } milestone && GetCurrentMilestoneProgress() >= milestone.GetGoalCount(this);

    public bool AreAllRewardsClaimed() => GetConfig().GetCurrentMilestone() is null;

    protected bool IsNewBy(MarkAsNewBehavior behavior, Func<bool> useChildren)
    {
        // A locked collection, or one under a locked parent, is never new, and nothing is new
        // without a manager to hold the records.
        if (!IsUnlocked() || CollectionManager.Existing is not { } manager)
            return false;
        // The children are passed as a function so that they are examined only for USE_CHILDREN.
        return behavior switch
        {
            MarkAsNewBehavior.ON_CLICKED => !manager.WasClicked(this),
            MarkAsNewBehavior.ON_PAGE_SEEN => !manager.WasPageSeen(this),
            MarkAsNewBehavior.ON_SEEN => !manager.WasSeen(this),
            MarkAsNewBehavior.USE_CHILDREN => useChildren(),
            _ => false,
        };
    }
}
