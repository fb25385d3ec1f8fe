using Collection;

namespace Gacha;

/// <summary>A collection pool over the catalogue collection at the end of a path of collection ids.</summary>
public sealed class MainCollectionGachaPrizePool : CollectionGachaPrizePool
{
    public CollectionDescription CollectionDescription = new();

    public override Collection.Collection? GetCollection() => AllCollectionsManager.Existing?.GetCollection(CollectionDescription);
}
