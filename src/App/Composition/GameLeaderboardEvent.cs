using Events2;
using Events2.LeaderboardEvent;

namespace App.Composition;

/// <summary>The game's leaderboard event: its seasonal event under the events manager (type "LeaderboardEvent": schedule
/// "EventSchedule_LeaderboardEvent", configuration "EventConfig_LeaderboardEvent") and the watchdog that bounds its requests.</summary>
public static class GameLeaderboardEvent
{
    public static void Register(ManagerList managers)
    {
        managers.Add<LeaderboardWatchdog>("LeaderboardWatchdog").Provides<LeaderboardWatchdog>();
        managers.Add("LeaderboardEvent", static runtime =>
            runtime.Singletons.Require<EventsManager>().AddEvent<Events2.LeaderboardEvent.LeaderboardEvent>(Events2.LeaderboardEvent.LeaderboardEvent.DefaultEventType))
            .Requires<EventsManager>().Requires<LeaderboardWatchdog>();
    }
}
