using Collection;

namespace Events2;

/// <summary>Takes the player from a limited-time store source to the shop, where the store's current items are sold; an open
/// shop dialog is kept and no second shop opens.</summary>
public sealed class LimitedTimeStoreGoButton : WhereToFindGoButton
{
    public override string GetSourceType() => LimitedTimeStoreRewardSource.SOURCE_TYPE;

    public override bool ShouldUndo(NavigationNode node) => !IsShopDialog(node);

    protected override bool ShouldShowInternal(CollectionItem item, RewardSource source) =>
        EventsManager.Instance?.GetEvent<LimitedTimeStoreEvent2>() is { } store && store.IsActive() && item.Reward is { } reward && store.IsItemAvailable(reward);

    public override void GoToUI()
    {
        if (NavigationStack.Instance?.Peek() is { } top && IsShopDialog(top))
            return;
        BaseInstantiatedPopupDialogController.Instance?.OpenShop?.Invoke();
    }

    private static bool IsShopDialog(NavigationNode node) => node is DialogNavigationNode { Dialog: ShopDialogController };
}
