/*
 * Builds a new direct configuration from the source collection's settings and puts it in place of
 * the season's CollectionConfig, after checking that both ends are there.
 */
using Events2;

namespace Collection;

/// <summary>Gives the season collection event's configuration a direct copy of a nested collection's configuration, its single
/// collections embedded in order. Only the loaded configuration changes; the season reads its own again at the next start.</summary>
public sealed class DebugCopyCollectionToSeason : DebugRunnable
{
    public NestedCollection? CopyFrom;
    public SeasonCollection2Event? CopyTo;

    public override DebugOutcome Run()
    {
        if (CopyFrom is null)
            return DebugOutcome.Refused("No nested collection to copy");
        // One check covers two cases: no event was given, or the event has no configuration yet.
        if (CopyTo?.Config is not { } season)
            return DebugOutcome.Refused("No season collection event is loaded");
        var from = (NestedCollectionConfig)CopyFrom.GetConfig();
        // Values are handed over member by member, so a setting added to the nested configuration
        // reaches the season only when it is also listed here. ChildCollections is a new list in
        // the order of GetCollections, but its entries are the collections' own Config objects,
        // not clones. A source without children still succeeds and reports 0 collections.
        season.CollectionConfig = new NestedCollectionConfigDirect
        {
            MarkAsNewBehavior = from.MarkAsNewBehavior,
            DisplayName = from.DisplayName,
            CollectionID = from.CollectionID,
            AnalyticsID = from.AnalyticsID,
            IsHiddenCollection = from.IsHiddenCollection,
            IsItemSourceOfTruth = from.IsItemSourceOfTruth,
            IsLimitedTimeCollection = from.IsLimitedTimeCollection,
            Images = from.Images,
            AdditionalCurrenciesToDisplay = from.AdditionalCurrenciesToDisplay,
            AnalyticsCompleteSubsource = from.AnalyticsCompleteSubsource,
            CollectionSource = from.CollectionSource,
            DefaultRewardSource = from.DefaultRewardSource,
            CompletionRewardMilestones = from.CompletionRewardMilestones,
            UnlockSource = from.UnlockSource,
            HideWhenLocked = from.HideWhenLocked,
            ChildCollections = [.. CopyFrom.GetCollections().Select(static c => c.Config)],
        };
        return DebugOutcome.Done("The season configuration now holds " + from.DisplayName + " with " + season.CollectionConfig.ChildCollections.Count + " collections");
    }
}
