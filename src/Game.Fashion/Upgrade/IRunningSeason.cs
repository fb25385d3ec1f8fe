using Common.Skinning;

namespace Fashion;

/// <summary>The running season as the piece presentations show it: whether a look is the season's, the season's names and the
/// skin of its pass; the season events answer.</summary>
public interface IRunningSeason
{
    /// <summary>The season collection event's name, running or not; none without the event.</summary>
    string? CollectionName { get; }

    /// <summary>The season pass's title; none without the pass.</summary>
    string? PassTitle { get; }

    /// <summary>The running season pass's skin; an empty skin while no pass runs.</summary>
    SkinningConfig PassSkinning { get; }

    /// <summary>The skin of the season's chest (its images' "RewardChestID"), kept to the season's end; none without the event.</summary>
    string? ChestSkin { get; }

    /// <summary>Whether the season collection event runs and counts the collection as its season's.</summary>
    bool IsRunningSeasonLook(Collection.Collection collection);
}
