using Collection;

namespace Game.App;

public partial class QVDProgressionHandler : ICollectionProgression
{
    /// <summary>A season item comes from the chests while its season runs; an item no season holds always does.</summary>
    public bool IsAvailable(CollectionItem item, GachaRewardSource source) =>
        SeasonItems.IsInActiveSeason(item) || SeasonItems.PastSeasonOf(item) is null;

    /// <summary>"Winter Couture Season Chests" for an item of an earlier season, else the source's display name.</summary>
    public string GetRewardSourceText(CollectionItem item, GachaRewardSource source) =>
        SeasonItems.PastSeasonOf(item) is { } season ? season.GetDisplayName() + " " + source.DisplayName : source.DisplayName;

    /// <summary>The go button of an item of the running season, or of an active makeup box's collection.</summary>
    public bool ShouldShowGoButton(CollectionItem item, GachaRewardSource source) =>
        SeasonItems.IsInActiveSeason(item) || Events2.EventsManager.Instance?.Events.OfType<Events2.MakeupBoxEvent>().Any(e => e.IsActive() && item.Reward is { } reward && e.GetCollection()?.HasItem(reward) == true) == true;
}
