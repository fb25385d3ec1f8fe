using Common.Skinning;
using Fashion;

namespace Events2;

/// <summary>The season collection event and the season pass as the piece presentations ask about them.</summary>
public sealed class RunningSeason : IRunningSeason
{
    public string? CollectionName => SeasonCollection2Event.Current?.GetDisplayName();

    public string? PassTitle => SeasonPassEvent.Current?.GetEventTitleLocalized();

    public string? ChestSkin => SeasonCollection2Event.Current?.Config?.Images?.RewardChestID;

    public SkinningConfig PassSkinning => SeasonPassEvent.GetActiveSkinningConfig();

    public bool IsRunningSeasonLook(Collection.Collection collection) =>
        SeasonCollection2Event.Current is { } season && season.IsActive() && season.IsSeasonCollection(collection);
}
