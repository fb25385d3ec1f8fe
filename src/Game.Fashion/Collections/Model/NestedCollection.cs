/*
 * Builds its child collections in Initialize and answers counts and items by asking those children
 * on each call, so before Initialize the totals are 0 and the item list is empty.
 */
namespace Collection;

/// <summary>A top-level collection grouping single collections.</summary>
public sealed class NestedCollection : Collection
{
    private readonly List<SingleCollection> _collections = [];
    private NestedCollectionConfig _config = new();

    /// <summary>Builds the children from remote-configuration keys (a direct configuration: from its embedded children).</summary>
    public void Initialize(NestedCollectionConfig config, AllCollectionsManager builder)
    {
        _config = config;
        // Clearing first lets a repeated call rebuild the children instead of appending them a
        // second time.
        _collections.Clear();
        if (config is NestedCollectionConfigDirect direct)
            _collections.AddRange(direct.ChildCollections.Select(child => builder.CreateCollection(this, child)));
        else
        {
            foreach (var key in config.CollectionKeys)
            {
                // A key for which the builder returns null is skipped, so there can be fewer
                // children than keys.
                if (builder.CreateCollection(this, key) is { } child)
                    _collections.Add(child);
            }
        }
        Initialize(null);
    }

    /// <summary>
    /// Returns a copy, so adding to or removing from it leaves the children held here unchanged.
    /// </summary>
    public List<SingleCollection> GetCollections() => [.. _collections];

    public SingleCollection? GetCollection(string collectionID) => _collections.FirstOrDefault(c => c.GetCollectionID() == collectionID);

    public override CollectionConfig GetConfig() => _config;

    /// <summary>
    /// Sums without removing duplicates, so a reward listed in two children counts twice.
    /// </summary>
    public override int CalculateCollectedCount() => _collections.Sum(c => c.CalculateCollectedCount());

    public override int CalculateMaxedOutCount() => _collections.Sum(c => c.CalculateMaxedOutCount());

    public override int GetTotalItemCount() => _collections.Sum(c => c.GetTotalItemCount());

    public override List<CollectionItem> GetItems() => [.. _collections.SelectMany(c => c.GetItems())];

    public override bool IsNew() => IsNewBy(_config.MarkAsNewBehavior, () => _collections.Any(c => c.IsNew()));
}
