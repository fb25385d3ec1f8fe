using Collection;

namespace Events2;

/// <summary>An event that sells collection items for a currency.</summary>
public abstract class StoreEvent2 : Event
{
    public abstract List<CollectionItem> GetCollectionItems();

    /// <summary>How many of the store's items the player can pay for now under the source type.</summary>
    public int GetNumPurchaseableItems(string sourceType) =>
        GetCollectionItems().Count(item => item.GetCurrencyRewardSource(sourceType) is { } price && price.CanAfford());
}
