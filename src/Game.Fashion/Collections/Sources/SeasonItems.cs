namespace Collection;

/// <summary>Where an item stands among the seasons: in the current season's collection (running or not), in the running one,
/// and the first known season whose collection holds it. Without the seasons it is in none.</summary>
public static class SeasonItems
{
    private static ISeasonCollections? Seasons => Runtime.CurrentOrNull?.Singletons.Get<ISeasonCollections>();

    public static bool IsInCurrentSeason(CollectionItem item) => Seasons?.IsInCurrentSeason(item) == true;

    public static bool IsInActiveSeason(CollectionItem item) => Seasons?.IsSeasonActive == true && IsInCurrentSeason(item);

    /// <summary>The collection of the first earlier season that holds the item.</summary>
    public static NestedCollection? PastSeasonOf(CollectionItem item) =>
        item.Reward is { } reward ? Seasons?.PastSeasonCollections.FirstOrDefault(c => c.HasItem(reward)) : null;

    /// <summary>"Find in Winter Couture Collection when active", or the season collection's when no season holds it.</summary>
    public static string PastSeasonText(CollectionItem item) =>
        PastSeasonOf(item) is { } season ? "Find in " + season.GetDisplayName() + " Collection when active" : "Find in Season Collection when active";
}
