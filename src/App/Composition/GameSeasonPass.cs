using Events2;

namespace App.Composition;

/// <summary>The season pass: its seasonal event under the events manager (type "SeasonPass": schedule "EventSchedule_SeasonPass",
/// configuration "EventConfig_SeasonPass"), which also raises the lives cap while its paid track is bought.</summary>
public static class GameSeasonPass
{
    public static void Register(ManagerList managers) =>
        managers.Add("SeasonPassEvent", static runtime =>
        {
            var pass = runtime.Singletons.Require<EventsManager>().AddEvent<Events2.SeasonPassEvent>(Events2.SeasonPassEvent.DefaultEventType);
            ExtraMaxLivesSources.Of(runtime.Singletons).Add(pass);
        }).Requires<EventsManager>().Provides<IExtraMaxLivesSource>();
}
