using Common.Skinning;

namespace Collection;

/// <summary>The seasons as the collections ask about them: the current season's collection and whether its season runs, for how
/// long and with its second-chance sources, the earlier seasons' collections, and the running season pass's theme. The season
/// events provide it; without it there is no season.</summary>
public interface ISeasonCollections
{
    /// <summary>The current season's collection, running or not; none while the catalogue lacks it.</summary>
    NestedCollection? CurrentSeasonCollection { get; }

    bool IsSeasonActive { get; }

    /// <summary>The running season's time left; zero while none runs.</summary>
    TimeSpan SeasonTimeRemaining { get; }

    bool IsSecondChanceEnabled { get; }

    /// <summary>Whether the current season's collection holds the item's reward.</summary>
    bool IsInCurrentSeason(CollectionItem item);

    /// <summary>The current season's collection or one of its direct child collections.</summary>
    bool IsSeasonCollection(Collection collection);

    /// <summary>The earlier seasons' collections that the catalogue holds, in the season registry's order.</summary>
    IEnumerable<NestedCollection> PastSeasonCollections { get; }

    /// <summary>The running season pass's theme over the defaults; none while no pass runs.</summary>
    SkinningConfig? ActiveSeasonPassTheme { get; }
}
