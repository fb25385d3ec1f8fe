/*
 * Labels an item as a season pass reward. The season's name is added only when the running pass
 * holds the reward and a season collection is loaded, active or not.
 */
using Collection;

namespace Events2;

/// <summary>An item of the season pass's free track.</summary>
public sealed class SeasonPassFreeRewardSource : RewardSource
{
    public const string SOURCE_TYPE = SeasonPassEvent.FreeCollectionSource;

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new SeasonPassFreeRewardSource());

    public override string GetName(CollectionItem item) =>
        SeasonPassNaming.PassHolds(item) && SeasonCollection2Event.Current?.SeasonCollection is { } season ? season.GetDisplayName() + " Season Pass" : "Season Pass";
}
