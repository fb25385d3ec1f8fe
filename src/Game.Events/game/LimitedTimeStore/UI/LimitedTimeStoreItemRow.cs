using Collection;
using Engine.UI;

namespace Events2.LimitedTimeStore;

/// <summary>One item on sale in an event's store: its picture (with its owned level) and name, and a button with its current
/// price under the store's source that reacts only while the price can be paid; an owned item shows "Owned" instead.</summary>
public sealed class LimitedTimeStoreItemRow : Component
{
    public CollectionItem? Item { get; set; }
    public RewardIcon? Icon { get; set; }
    public PurchaseButton? Purchase { get; set; }
    public TextElement? OwnedText { get; set; }
    public string SourceType { get; set; } = LimitedTimeStoreRewardSource.SOURCE_TYPE;
    public Func<CollectionItem, PurchaseableRewardSource?> SourceOf { get; set; } = static item => item.GetSource<LimitedTimeStoreRewardSource>();

    public int Price => PriceSource()?.Amount ?? 0;

    public CurrencyType PriceCurrency => PriceSource()?.GetCurrencyType() ?? CurrencyType.NONE;

    private CurrencyRewardSource? PriceSource() => Item?.Reward is { } reward ? SourceOf(Item)?.GetCurrencyReward(reward) : null;

    public void Refresh()
    {
        if (Item?.Reward is not { } reward || SourceOf(Item)?.GetCurrencyReward(reward) is not { } price)
            return;
        Icon?.Init(reward);
        var buyable = Item.IsAvailable(SourceType);
        if (buyable)
            Purchase?.Show(price, setButtonText: true, setButtonCurrencyIcon: true);
        else
            Purchase?.Hide();
        OwnedText?.GameObject.SetActive(!buyable);
    }
}
