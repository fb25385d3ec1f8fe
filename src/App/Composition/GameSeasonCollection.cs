using Events2;

namespace App.Composition;

/// <summary>The season collection: its seasonal event under the events manager (type "SeasonCollection": schedule
/// "EventSchedule_SeasonCollection", each manual window's configuration key names its season), the season registry that puts every
/// season's collection into the catalogue, the tokens front, and the token reward's type tags and icon.</summary>
public static class GameSeasonCollection
{
    public static void Register(ManagerList managers)
    {
        SeasonCollectionTypes.Register();
        managers.Add("SeasonCollectionEvent", static runtime =>
            runtime.Singletons.Require<EventsManager>().AddEvent<SeasonCollection2Event>(SeasonCollection2Event.DefaultEventType)).Requires<EventsManager>();
        managers.Add<PreviousSeasonCollectionsManager>("PreviousSeasonCollectionsManager").Provides<PreviousSeasonCollectionsManager>();
        managers.Add<Events2TokensManager>("Events2TokensManager").Provides<Events2TokensManager>();
        managers.Add("SeasonTokenIcons", static runtime => TokenRewardIcons.Configure(runtime.Singletons.Require<RewardsManager>(), runtime.Singletons.Require<IconManager>()))
            .Requires<RewardsManager>().Requires<IconManager>();
    }
}
