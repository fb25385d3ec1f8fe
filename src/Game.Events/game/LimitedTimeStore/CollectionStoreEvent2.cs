using Collection;

namespace Events2;

/// <summary>A store that sells one whole collection: it keeps the collection, whose items save the run's record when bought.</summary>
public abstract class CollectionStoreEvent2 : StoreEvent2
{
    private Collection.Collection? _collection;

    protected Collection.Collection? KeptCollection => _collection;

    /// <summary>Keeps the sold collection; each of its items' rewards saves the run's record when bought.</summary>
    protected void KeepCollection(Collection.Collection? collection)
    {
        _collection = collection;
        foreach (var item in collection?.GetItems() ?? [])
            item.Reward?.AddPurchaseCallback(OnPurchased);
    }

    /// <summary>Saves the run's record on the device and to the game server, with the storage the reward touched.</summary>
    public void OnPurchased(Reward reward) => SaveRunningData(true, [reward]);

    public bool IsCollectionActive(Collection.Collection collection) => IsActive() && ReferenceEquals(_collection, collection);

    public bool IsCurrentlyShowing(Reward reward) => _collection?.HasItem(reward) == true;

    /// <summary>With a configuration, whether the kept collection sells the reward.</summary>
    protected bool SellsReward(Reward reward) => GetConfig() is not null && _collection?.GetItems().Any(i => i.Reward?.SameAs(reward) == true) == true;

    public List<CollectionItem> GetItems() => GetConfig() is null || _collection is null ? [] : [.. _collection.GetItems()];
}
