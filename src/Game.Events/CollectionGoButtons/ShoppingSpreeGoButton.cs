/*
 * Shows the button only while the deals are active and contain the item's reward, so an item
 * without one hides it; opening does nothing when no view manager exists.
 */
using Collection;

namespace Events2;

/// <summary>Takes the player from an endless-deals source to the deals ladder's dialog.</summary>
public sealed class ShoppingSpreeGoButton : WhereToFindGoButton
{
    public override string GetSourceType() => EndlessDealsRewardSource.SOURCE;

    public override bool ShouldUndo(NavigationNode node) => true;

    protected override bool ShouldShowInternal(CollectionItem item, RewardSource source) =>
        EndlessMunchiesEvent.Current is { } deals && deals.IsActive() && item.Reward is { } reward && deals.HasReward(reward);

    public override void GoToUI() => EndlessMunchiesEventViewManager.Instance?.ShowStartingDialog();
}
