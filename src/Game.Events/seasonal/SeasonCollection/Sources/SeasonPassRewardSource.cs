/*
 * Labels an item as a reward of the paid pass and leads the player to the pass dialog. It is
 * enabled only for items of the current season's collection, a check the free track's source does
 * not override.
 */
using Collection;

namespace Events2;

/// <summary>An item of the season pass's paid track.</summary>
public sealed class SeasonPassRewardSource : RewardSource
{
    public const string SOURCE_TYPE = SeasonPassEvent.PaidCollectionSource;

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new SeasonPassRewardSource());

    public override string GetName(CollectionItem item)
    {
        if (!SeasonPassNaming.PassHolds(item))
            return "VIP Pass";
        return SeasonCollection2Event.Current?.SeasonCollection is { } season ? season.GetDisplayName() + " VIP Pass" : "VIP PASS";
    }

    public override void GoToUI() => SeasonPassViewManager.Instance?.ShowMainDialogImmediate();

    protected override bool IsEnabledInternal(CollectionItem item) => SeasonCollection2Event.IsInCurrentSeasonCollection(item);
}
