namespace Common;

public abstract partial class ProgressionHandler
{
    /// <summary>Top-level collections the game adds to the configured tree; none in the framework.</summary>
    public virtual IReadOnlyList<Collection.CollectionConfig> GetAdditionalCollectionConfigs() => [];

    /// <summary>Whether a gacha source gives the item at all; no in the framework.</summary>
    public virtual bool IsAvailable(Collection.CollectionItem item, GachaRewardSource source) => false;

    /// <summary>The name of a gacha source on the item's where-to-find line: its box name in the framework.</summary>
    public virtual string GetRewardSourceText(Collection.CollectionItem item, GachaRewardSource source) => source.BoxName;

    /// <summary>Whether a gacha source's go button shows for the item; no in the framework.</summary>
    public virtual bool ShouldShowGoButton(Collection.CollectionItem item, GachaRewardSource source) => false;
}
