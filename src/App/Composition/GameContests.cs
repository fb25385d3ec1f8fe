using Events2;

namespace App.Composition;

/// <summary>The voting contests: the game's two contest types under the events manager (schedules "EventSchedule_" + type,
/// configurations "EventConfig_" + type from remote configuration), their score bonuses, the ballots and the reminders.</summary>
public static class GameContests
{
    public const string CrownContest = "CrownContest";
    public const string RoRedoRodiContest = "RoRedoRodi";
    public const string AnalyticSource = "zelpNZado";

    public static void Register(ManagerList managers)
    {
        managers.Add("VotingEvents", AddContests).Requires<EventsManager>().Requires<EventInitialization>();
        managers.Add<QVDVotingEventAllBallotsManager>("VotingEventAllBallotsManager").Provides<VotingEventAllBallotsManager>();
        managers.Add<VotingEventReminderManager>("VotingEventReminderManager").Provides<VotingEventReminderManager>();
    }

    private static void AddContests(Runtime runtime)
    {
        var events = runtime.Singletons.Require<EventsManager>();
        var bonuses = events.GameObject.AddComponent<ZelpAndZadoBonusCalculator>();
        runtime.Singletons.Require<EventInitialization>().LeaderboardEventBonusCalculators.Add(bonuses);
        foreach (var type in new[] { CrownContest, RoRedoRodiContest })
        {
            var contest = events.AddEvent<VotingEvent>(type);
            contest.AnalyticSource = AnalyticSource;
            contest.BonusCalculator = bonuses;
        }
    }
}
