/*
 * Answers the collections' season questions by reading the running event, pass and registry afresh
 * on each call, with null, false, zero or an empty sequence when they are absent.
 */
using Collection;
using Common.Skinning;

namespace Events2;

/// <summary>The season collection event, the season registry and the season pass, answering what the collections ask of the seasons.</summary>
public sealed class EventSeasonCollections : ISeasonCollections
{
    public NestedCollection? CurrentSeasonCollection => SeasonCollection2Event.Current?.SeasonCollection?.GetCollection();

    public bool IsSeasonActive => SeasonCollection2Event.Current?.IsActive() == true;

    public TimeSpan SeasonTimeRemaining => SeasonCollection2Event.Current?.GetTimeRemaining() ?? TimeSpan.Zero;

    public bool IsSecondChanceEnabled => SeasonCollection2Event.Current?.IsSecondChanceEnabled() == true;

    public bool IsInCurrentSeason(CollectionItem item) => SeasonCollection2Event.IsInCurrentSeasonCollection(item);

    public bool IsSeasonCollection(Collection.Collection collection) => SeasonCollection2Event.Current?.IsSeasonCollection(collection) == true;

    /// <summary>
    /// Oldest first; OfType drops seasons whose nested collection is not found. The query runs
    /// lazily over the registry's own list, so finish enumerating before Init rebuilds it.
    /// </summary>
    public IEnumerable<NestedCollection> PastSeasonCollections =>
        (PreviousSeasonCollectionsManager.Instance?.GetPreviousSeasons() ?? []).Select(static s => s.GetCollection()).OfType<NestedCollection>();

    /// <summary>
    /// Null without an active pass, so callers can tell that from a theme made of defaults.
    /// </summary>
    public SkinningConfig? ActiveSeasonPassTheme => SeasonPassEvent.Current is { } pass && pass.IsActive() ? ThemeSkin.WithDefaults(pass.GetSkinningConfig()) : null;
}
