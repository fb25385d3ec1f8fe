/*
 * Supplies the settings shared by single and nested collections, with defaults that stay in place
 * for fields a record leaves out. The milestone methods use the number of rewards claimed, kept by
 * CollectionManager under CollectionID, as an index into CompletionRewardMilestones, so the list's
 * order is the order of claiming.
 */
namespace Collection;

/// <summary>What every collection configuration holds; read as a type-tagged record.</summary>
public abstract class CollectionConfig
{
    public string DisplayName = "Test Collection";
    public string CollectionID = "Unknown ID";
    public bool IsHiddenCollection;
    public bool IsItemSourceOfTruth = true;
    public bool IsLimitedTimeCollection;
    public CollectionCardImages Images = new();
    public List<CurrencyType> AdditionalCurrenciesToDisplay = [];
    public string AnalyticsID = "Unknown";
    public string AnalyticsCompleteSubsource = "Unknown";
    public CollectionSource CollectionSource = new AlwaysAvailableCollectionSource();
    public RewardSource DefaultRewardSource = new UndefinedRewardSource();
    public CollectionGameSpecificConfig GameSpecificConfig = new EmptyCollectionGameSpecificConfig();
    public List<CollectionRewardMilestone> CompletionRewardMilestones = [];
    public UnlockSource UnlockSource = new AlwaysUnlockedSource();
    public bool HideWhenLocked;

    public RewardSource GetDefaultRewardSource() => DefaultRewardSource;

    /// <summary>The next milestone to claim: the implicit full-collection one when none is configured, none once all are claimed.</summary>
    public CollectionRewardMilestone? GetCurrentMilestone()
    {
        var claimed = CollectionManager.Existing?.GetRewardsCollected(CollectionID) ?? 0;
        // With no milestones configured, zero claims gives the implicit one and one claim gives
        // null. With three configured, zero claims gives the first and three claims gives null.
        if (claimed == 0 && CompletionRewardMilestones.Count == 0)
            return ImplicitMilestone();
        return claimed < CompletionRewardMilestones.Count ? CompletionRewardMilestones[claimed] : null;
    }

    public CollectionRewardMilestone GetPreviousMilestone()
    {
        // The last claimed milestone sits one below the count: two claims give index 1. No claims
        // give -1, which falls back to the implicit milestone.
        var previous = (CollectionManager.Existing?.GetRewardsCollected(CollectionID) ?? 0) - 1;
        return previous >= 0 && previous < CompletionRewardMilestones.Count ? CompletionRewardMilestones[previous] : ImplicitMilestone();
    }

    /// <summary>
    /// Count can stay 0 because GetGoalCount uses the collection's total item count when
    /// FullCollection is set. Each call returns a new object, with no Reward.
    /// </summary>
    private static CollectionRewardMilestone ImplicitMilestone() => new()
    {
        UnlockType = UnlockType.UNLOCK,
        FullCollection = true,
        Count = 0,
    };
}
