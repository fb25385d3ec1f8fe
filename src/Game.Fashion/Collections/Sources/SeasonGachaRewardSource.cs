namespace Collection;

/// <summary>A season item won from the season chests or box; a clone is a plain gacha source.</summary>
public sealed class SeasonGachaRewardSource : Common.GachaRewardSource
{
    public override string GetWhereToFindText(CollectionItem item) => SeasonItems.IsInCurrentSeason(item)
        ? CountAvailable + " from " + item.Collection.GetDisplayName() + " Season Chests or Box"
        : UNAVAILABLE;
}
