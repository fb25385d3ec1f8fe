using Collection;

namespace Events2;

/// <summary>An item's way of being bought in the limited-time store: each purchase in a period raises its price by the multiplier.</summary>
public sealed class LimitedTimeStoreRewardSource : PurchaseableRewardSource
{
    public const string SOURCE_TYPE = "LimitedTimeStoreRewardSource";

    public int SelectionWeight = 1;
    public float PurchaseMultiplier = 1.5f;
    public string DisplayName = "Limited Time Store";

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() =>
        CloneBase(new LimitedTimeStoreRewardSource { Cost = Cost?.Clone() as CurrencyRewardSource, SelectionWeight = SelectionWeight, PurchaseMultiplier = PurchaseMultiplier });

    public override string GetName(CollectionItem item) => DisplayName;

    public override string GetTooltip() => "Find in LIMITED TIME STORE";

    public override string GetWhereToFindText(CollectionItem item) => CountAvailable + " from " + DisplayName;

    public override bool IsAvailable(CollectionItem item) =>
        item.Reward is { } reward && EventsManager.Instance?.GetEvent<LimitedTimeStoreEvent2>() is { } store && store.IsItemAvailable(reward);

    /// <summary>The base price, or after n purchases in this period, the multiplier times n times the base, rounded half to even.</summary>
    public override CurrencyRewardSource? GetCurrencyReward(Reward? reward)
    {
        var price = base.GetCurrencyReward(reward);
        if (price is null || reward is null || EventsManager.Instance?.GetEvent<LimitedTimeStoreEvent2>() is not { } store)
            return price;
        var count = store.GetPurchaseCount(reward);
        return count == 0 ? price : RaisedPrice(price, count, PurchaseMultiplier);
    }

    public static CurrencyRewardSource RaisedPrice(CurrencyRewardSource price, int count, float multiplier)
    {
        var raised = (CurrencyRewardSource)price.Clone();
        raised.Amount = (int)MathF.Round(multiplier * count * price.Amount, MidpointRounding.ToEven);
        return raised;
    }

    public override string GetAnalyticsSource(CollectionItem item) => "limitedTimeStore";

    public override string GetAnalyticsSubSource(CollectionItem item) => SourceOfTruthCollectionId(item, "unknown limited time collection");
}
