namespace Collection;

/// <summary>The cell library of the collection screens: one cell template per reward type.</summary>
public sealed class CollectionItemIcons
{
    public List<CollectionItemIconTemplate> Icons { get; } = [];

    /// <summary>The first template for the item's reward type; none when no template serves it.</summary>
    public CollectionItemIconTemplate? GetIcon(CollectionItemConfig item) =>
        item.Reward?.GetRewardType() is { } type ? Icons.FirstOrDefault(t => t.RewardType == type) : null;
}
