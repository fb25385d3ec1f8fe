using Engine.Logging;

namespace Collection;

/// <summary>Buying a collection item with currency: the price is taken first, and nothing is granted when it cannot be taken.</summary>
public static class CollectionPurchase
{
    /// <summary>Buys one copy through the item's buyable source; false when there is none, the item is bought out under it, or
    /// the price cannot be paid or was not taken.</summary>
    public static bool Buy(CollectionItem item, string spendSource, string spendSubsource)
    {
        if (item.GetPurchaseableSource() is not { } source || !item.IsAvailable(source.GetSourceType()) || source.GetCurrencyReward(item.Reward) is not { } price
            || !TakePrice(item, price, spendSource, spendSubsource))
            return false;
        return item.Purchase(source.GetAnalyticsSource(item), source.GetAnalyticsSubSource(item), source.GetSourceType());
    }

    /// <summary>Takes the price when it can be paid and shows the new balance on the menu's counters; false, with a line, when the
    /// store refuses the spend.</summary>
    public static bool TakePrice(CollectionItem item, CurrencyRewardSource price, string spendSource, string spendSubsource)
    {
        if (!price.CanAfford())
            return false;
        if (!price.Spend(spendSource, spendSubsource))
        {
            Log.Warning($"[Collections] {price.Amount} {price.GetCurrencyName(item)} for {item.GetDisplayName()} could not be taken; nothing is granted");
            return false;
        }
        Common.MainMenuMetaController.Instance?.UpdateCoinsText();
        return true;
    }
}
