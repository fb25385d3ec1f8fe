namespace Collection;

/// <summary>A source whose copies are bought at a price.</summary>
public abstract class PurchaseableRewardSource : RewardSource
{
    public CurrencyRewardSource? Cost;
    public bool IsInfiniteItem;

    public virtual CurrencyRewardSource? GetCurrencyReward(Reward? reward) => Cost ?? CollectionManager.Existing?.DefaultCurrencyRewardSource;

    public virtual bool IsAvailable(CollectionItem item) => true;

    /// <summary>A short-lived pop-up store; the wardrobe lists the pieces it sells first.</summary>
    public virtual bool IsPopUpStore() => false;

    public abstract string GetAnalyticsSource(CollectionItem item);

    public abstract string GetAnalyticsSubSource(CollectionItem item);

    /// <summary>The id of the collection of the source-of-truth item of the reward, or the fallback.</summary>
    protected static string SourceOfTruthCollectionId(CollectionItem item, string fallback) =>
        item.Reward is { } reward && AllCollectionsManager.Existing?.GetCollectionItem(reward) is { } truth ? truth.Collection.GetCollectionID() : fallback;
}
