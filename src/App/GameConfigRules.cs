using Events2;
using GameServer.Config;

namespace App;

/// <summary>The game's rules for remote values, for the server the game runs and for the game's "--check-config": classic event
/// texts, event schedules (the season pass's and the season collection's against each other too) and the win-streak test.</summary>
public sealed class GameConfigRules(ClassicEventRules classicEvents) : IRemoteValueRules
{
    private const string SchedulePrefix = "EventSchedule_";

    /// <summary>The rules with the content's built-in classic events; the reward tags that configurations name are registered, so
    /// that a check run outside the game reads the seasons as the game does.</summary>
    public static GameConfigRules FromContent()
    {
        Common.SharedRewardTypes.Register();
        return new(ClassicEventRules.FromContent());
    }

    public IEnumerable<RemoteValueProblem> Problems(string key, string value, Func<string, string?> valueOf)
    {
        if (key == Match3.Match3WinStreakABTest.KEY)
            return Faults(Match3.Match3WinStreakABTest.Problems(value), Match3.Match3WinStreakABTest.SkippedFields(value));
        if (key.StartsWith(SchedulePrefix, StringComparison.Ordinal))
        {
            return Faults(EventScheduleCheck.TextProblems(value).Concat(SeasonScheduleCheck.Refusals(key, value, valueOf)),
                EventScheduleCheck.SkippedFields(value).Concat(SeasonScheduleCheck.Warnings(key, value, valueOf)));
        }
        return classicEvents.Problems(key, value, valueOf);
    }

    /// <summary>The refusals, then what the game takes but cannot do.</summary>
    private static IEnumerable<RemoteValueProblem> Faults(IEnumerable<string> refusals, IEnumerable<string> warnings) =>
        [.. refusals.Select(static p => (RemoteValueProblem)p), .. warnings.Select(static p => new RemoteValueProblem(p, Refused: false))];
}
