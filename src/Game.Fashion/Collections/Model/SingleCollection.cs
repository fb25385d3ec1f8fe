/*
 * Wraps each configured item in a CollectionItem tied to this collection and counts by asking the
 * items' rewards on each call.
 */
namespace Collection;

/// <summary>A collection that holds the items of one single-collection configuration.</summary>
public sealed class SingleCollection : Collection
{
    private readonly List<CollectionItem> _items = [];
    private SingleCollectionConfig _config = new();

    public SingleCollectionConfig Config => _config;

    public void Initialize(SingleCollectionConfig config, Collection? parent = null)
    {
        _config = config;
        _items.Clear();
        foreach (var item in config.Items)
            _items.Add(new CollectionItem(item, this));
        Initialize(parent);
    }

    public override CollectionConfig GetConfig() => _config;

    public override int CalculateCollectedCount() => _items.Count(item => item.Reward?.IsCollected() == true);

    /// <summary>
    /// An item without a reward is left out, as null is not false, yet GetTotalItemCount includes
    /// it: three items, one without a reward, give at most 2 of 3.
    /// </summary>
    public override int CalculateMaxedOutCount() => _items.Count(item => item.Reward?.IsPurchasable() == false);

    public override int GetTotalItemCount() => _config.Items.Count;

    /// <summary>
    /// Hands out the live list, so a caller still holding it sees the next Initialize empty and
    /// refill it.
    /// </summary>
    public override List<CollectionItem> GetItems() => _items;

    public override bool IsNew() => IsNewBy(_config.MarkAsNewBehavior, static () => false);

    public bool ShouldShowNotifications() => false;
}
