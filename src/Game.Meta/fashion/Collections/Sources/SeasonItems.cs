using Events2;

namespace Collection;

/// <summary>Where an item stands among the seasons: in the current season's collection (running or not), in the running one,
/// and the first known season whose collection holds it.</summary>
public static class SeasonItems
{
    public static bool IsInCurrentSeason(CollectionItem item) => SeasonCollection2Event.IsInCurrentSeasonCollection(item);

    public static bool IsInActiveSeason(CollectionItem item) => SeasonCollection2Event.Current?.IsActive() == true && IsInCurrentSeason(item);

    public static SeasonCollection2? PastSeasonOf(CollectionItem item) =>
        item.Reward is { } reward ? PreviousSeasonCollectionsManager.Instance?.GetPreviousSeasons().FirstOrDefault(s => s.GetCollection()?.HasItem(reward) == true) : null;

    /// <summary>"Find in Winter Couture Collection when active", or the season collection's when no season holds it.</summary>
    public static string PastSeasonText(CollectionItem item) =>
        PastSeasonOf(item) is { } season ? "Find in " + season.GetDisplayName() + " Collection when active" : "Find in Season Collection when active";
}
