using Gacha;

namespace Events2;

/// <summary>A collection pool over the running season's collection; without a season collection event it offers nothing.</summary>
public sealed class SeasonCollectionGachaPrizePool : CollectionGachaPrizePool
{
    public override Collection.Collection? GetCollection() =>
        EventsManager.Instance?.GetEvent<SeasonCollection2Event>()?.SeasonCollection?.GetCollection();
}
