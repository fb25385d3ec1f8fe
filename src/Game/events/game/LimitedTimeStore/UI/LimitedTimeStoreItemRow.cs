using Collection;
using Engine.UI;

namespace Events2.LimitedTimeStore;

/// <summary>One item on sale: its picture and name, and a button with its current price that reacts only while the price can
/// be paid; an owned item shows "Owned" instead.</summary>
public sealed class LimitedTimeStoreItemRow : Component
{
    public CollectionItem? Item { get; set; }
    public PurchaseButton? Purchase { get; set; }
    public TextElement? OwnedText { get; set; }

    public int Price => Item?.Reward is { } reward ? Item.GetSource<LimitedTimeStoreRewardSource>()?.GetCurrencyReward(reward)?.Amount ?? 0 : 0;

    public void Refresh()
    {
        if (Item?.Reward is not { } reward || Item.GetSource<LimitedTimeStoreRewardSource>()?.GetCurrencyReward(reward) is not { } price)
            return;
        var buyable = Item.IsAvailable(LimitedTimeStoreRewardSource.SOURCE_TYPE);
        if (buyable)
            Purchase?.Show(price, setButtonText: true, setButtonCurrencyIcon: true);
        else
            Purchase?.Hide();
        OwnedText?.GameObject.SetActive(!buyable);
    }
}
